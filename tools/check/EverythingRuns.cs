using System.Text.RegularExpressions;

namespace Corvanth.Tools;

/// <summary>
/// Every scene opens and runs, and every template is created, run and removed, without an error; and every component of the
/// game has a place in a shipped scene. An excused template must fail alone, and an excused component have no place.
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
        return [.. RunScenes(game, reach), .. RunTemplates(game, reach), .. Homeless(reach), .. ExcusedTemplatesThatRun(game)];
    }

    /// <summary>In a test, the scenes that the test writes are the whole game, and what has a place is what they hold.</summary>
    private IEnumerable<string> RunScenes(Playtest game, Reach reach) =>
        Content.All<SceneFile>().Where(scene => Looks(scene.Source)).SelectMany(scene => Attempt(
        () =>
        {
            game.Relaunch().Open(scene.Name);
            if (scene.Index >= 0)
                reach.FollowOpenScene();
            game.Wait(1f);
        },
        scene.Source,
        $"in the scene '{scene.Name}': "));

    /// <summary>A template that is only ever a part of others may need them, and is run when they are.</summary>
    private IEnumerable<string> RunTemplates(Playtest game, Reach reach)
    {
        HashSet<string> parts = [.. Content.Library.Definitions
            .Where(definition => definition.Is(typeof(PlannedAsset)))
            .SelectMany(definition => Included(definition.Node))];

        return Content.All<Template>()
            .Where(template => Looks(template.Source) && (reach.Templates.Contains(template.Name) || !parts.Contains(template.Name))
                && !Excuse.Covers(Excuse.Kind.Template, template.Name))
            .ToList()
            .Chunk(BatchSize)
            .Where(batch => Attempt(() => Try(game, batch)).Any())
            .SelectMany(batch => batch)
            .SelectMany(template => Attempt(() => Try(game, template), template.Source, $"in the template '{template.Name}': "));
    }

    private static IEnumerable<string> Included(DataNode node) =>
        !node.IsMap ? [] : node.Entries.SelectMany(entry => entry.Key switch
    {
        "base" or "use" => entry.Value.OneOrMany.Select(named => named.ToString().Trim('\'')),
        _ => Included(entry.Value),
    });

    private static void Try(Playtest game, params Template[] templates)
    {
        game.Relaunch();
        if (Scenes.Has(ProvingGround))
            game.Open(ProvingGround);

        foreach (Template template in templates)
        {
            SceneObject made = template.Create(ProvingSpot, Quaternion.Identity);
            game.Step(5);
            made.Remove();
            game.Step(2);
        }
    }

    private static IEnumerable<string> Homeless(Reach reach)
    {
        var components = Content.Library.Types.All(typeof(Component)).Where(type => type.Assembly == typeof(Game).Assembly);
        foreach (Type type in components.Where(type => !reach.Components.Any(type.IsAssignableFrom)))
        {
            if (!Excuse.Covers(Excuse.Kind.Component, type.Name))
                yield return $"{WhereDeclared(type)}: no shipped scene can come to hold the component {type.FullName}";
        }

        foreach (Excuse excuse in Content.All<Excuse>().Where(excuse => excuse.Excuses == Excuse.Kind.Component))
        {
            if (components.FirstOrDefault(type => type.Name == excuse.Name) is not { } type)
                yield return At(excuse.Source, $"the game has no component named {excuse.Name} to excuse");
            else if (reach.Components.Any(type.IsAssignableFrom))
                yield return At(excuse.Source, $"a shipped scene can come to hold the component {excuse.Name}, so its excuse excuses nothing");
        }
    }

    /// <summary>An excused template that runs alone after all excuses nothing; one that doesn't exist, still less.</summary>
    private IEnumerable<string> ExcusedTemplatesThatRun(Playtest game)
    {
        foreach (Excuse excuse in Content.All<Excuse>().Where(excuse => excuse.Excuses == Excuse.Kind.Template && Looks(excuse.Source)))
        {
            if (Content.Find<Template>(excuse.Name) is not { } template)
                yield return At(excuse.Source, $"there is no template named {excuse.Name} to excuse");
            else if (!Attempt(() => Try(game, template)).Any())
                yield return At(excuse.Source, $"the template {excuse.Name} runs alone, so its excuse excuses nothing");
        }
    }

    /// <summary>The source file and line that declare a type of the game, from the checkout's top.</summary>
    private static string WhereDeclared(Type type) => Declarations.Value.GetValueOrDefault(type.Name, type.FullName!);

    private static readonly Lazy<Dictionary<string, string>> Declarations = new(() =>
    {
        string top = Path.GetFullPath(Path.Combine(Content.Library.Directory, ".."));
        var declaration = new Regex(@"\b(?:class|record|struct)\s+(?<name>\w+)");
        Dictionary<string, string> found = [];
        foreach (string file in Directory.EnumerateFiles(Path.Combine(top, "src/game"), "*.cs", SearchOption.AllDirectories))
        {
            string place = Path.GetRelativePath(top, file).Replace('\\', '/');
            foreach (var (line, text) in File.ReadAllLines(file).Index())
            {
                foreach (Match named in declaration.Matches(text))
                    found.TryAdd(named.Groups["name"].Value, $"{place}:{line + 1}");
            }
        }

        return found;
    });
}
