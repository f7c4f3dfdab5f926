namespace Corvanth.Tools;

/// <summary>Every file can be read, no name is given twice, and every asset, template and scene can be read.</summary>
public sealed class AssetsLoad : ContentCheck
{
    protected override IEnumerable<string> Problems(Playtest game) => Content.Library.Problems
        .Where(problem => !IsFixture || problem.StartsWith(FixtureFile))
        .Concat(Content.Concrete(typeof(Asset)).Where(definition => Looks(definition.Node)).SelectMany(definition =>
            Attempt(() => Content.Load(definition).Check(), definition.Node, $"{definition.Name}: ")));
}
