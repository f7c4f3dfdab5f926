namespace Corvanth.Tools;

/// <summary>
/// Every scene opens and runs, and every template is created, run and removed, without an error; and every component of the
/// game has a place in a shipped scene.
/// </summary>
public sealed class EverythingRuns : ContentCheck
{
    private const string ProvingGround = "Training";

    // Opening the proving ground is slow, so templates share it, and only a batch that fails is tried one by one.
    private const int BatchSize = 25;

    private static readonly Vector3 ProvingSpot = new(60f, 40f, 60f);

    public override bool IsQuick => false;

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var reach = new Reach();
        return [.. RunScenes(game, reach), .. RunTemplates(game, reach), .. Homeless(reach)];
    }

    private static IEnumerable<string> RunScenes(Playtest game, Reach reach) =>
        Content.All<SceneFile>().SelectMany(scene => Attempt(
        () =>
        {
            game.Relaunch().Open(scene.Name);
            if (scene.Index >= 0)
                reach.FollowOpenScene();
            game.Wait(1f);
        },
        $"in the scene '{scene.Name}': "));

    /// <summary>A template that is only ever a part of others may need them, and is run when they are.</summary>
    private static IEnumerable<string> RunTemplates(Playtest game, Reach reach)
    {
        HashSet<string> parts = [.. Content.Library.Definitions
            .Where(definition => definition.Is(typeof(PlannedAsset)))
            .SelectMany(definition => Included(definition.Node))];

        return Content.Names<Template>()
            .Where(name => (reach.Templates.Contains(name) || !parts.Contains(name)) && !Excuse.Covers(name))
            .ToList()
            .Chunk(BatchSize)
            .Where(batch => Attempt(() => Try(game, batch)).Any())
            .SelectMany(batch => batch)
            .SelectMany(name => Attempt(() => Try(game, name), $"in the template '{name}': "));
    }

    private static IEnumerable<string> Included(DataNode node) =>
        !node.IsMap ? [] : node.Entries.SelectMany(entry => entry.Key switch
    {
        "base" or "use" => entry.Value.OneOrMany.Select(named => named.ToString().Trim('\'')),
        _ => Included(entry.Value),
    });

    private static void Try(Playtest game, params string[] templates)
    {
        game.Relaunch();
        if (Scenes.Has(ProvingGround))
            game.Open(ProvingGround);

        foreach (string template in templates)
        {
            SceneObject made = game.Spawn(template, ProvingSpot);
            game.Step(5);
            made.Remove();
            game.Step(2);
        }
    }

    private static IEnumerable<string> Homeless(Reach reach) => Content.Library.Types.All(typeof(Component))
        .Where(type =>
            type.Assembly == typeof(Game).Assembly && !reach.Components.Any(type.IsAssignableFrom) && !Excuse.Covers(type.Name))
        .Select(type => $"no shipped scene can come to hold a {type.FullName}");
}
