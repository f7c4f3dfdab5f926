namespace Corvanth.Platform;

/// <summary>Why the content check should pass over the component, template or item of this name.</summary>
[Unchanging]
public sealed class Excuse : Asset
{
    public string Reason { get; private set; } = "";

    public static bool Covers(string name) => Content.Find<Excuse>(name) is not null;

    protected override void Read(DataNode node) => Reason = node.Text;
}
