namespace Corvanth.Tools;

/// <summary>Every asset, template and scene can be read.</summary>
public sealed class AssetsLoad : ContentCheck
{
    protected override IEnumerable<string> Problems(Playtest game) => Content.Concrete(typeof(Asset))
        .SelectMany(definition =>
            Attempt(() => Content.Load(definition).Check(), $"{definition.Node.File}: {definition.Name}: "));
}
