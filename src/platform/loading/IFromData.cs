namespace Corvanth.Platform;

/// <summary>A value with its own way of being written in content. Copies of an object share it, so it must not change.</summary>
public interface IFromData<TSelf> where TSelf : IFromData<TSelf>
{
    static abstract TSelf Read(DataNode node);
}
