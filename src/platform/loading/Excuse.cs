namespace Corvanth.Platform;

/// <summary>Why the content check should pass over the component, template or item of this name.</summary>
[Unchanging]
public sealed class Excuse : Asset
{
    /// <summary>What an excuse can pass over.</summary>
    public enum Kind
    {
        Component,
        Template,
        Item,
    }

    public Kind Excuses { get; private set; }
    public string Reason { get; private set; } = "";

    public static bool Covers(Kind kind, string name) => Content.Find<Excuse>(name) is { } excuse && excuse.Excuses == kind;

    /// <summary>Written as <c>Name: { component: reason }</c>, or template or item.</summary>
    protected override void Read(DataNode node)
    {
        if (node is not { IsMap: true, Entries: [(var kind, var reason)] })
            throw node.Error("an excuse is written as 'Name: { component, template or item: the reason }'");

        Excuses = new DataNode(node.File, node.Line, kind).Read<Kind>();
        Reason = reason.Text;
    }
}
