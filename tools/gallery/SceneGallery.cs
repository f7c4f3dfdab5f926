namespace Corvanth.Tools;

/// <summary>Pictures each <see cref="Viewpoint"/> of every scene, at the lowest quality and at a high one.</summary>
public sealed class SceneGallery : Gallery
{
    private const float SettleSeconds = 0.6f;

    /// <summary>Game seconds after which a structure still rising is pictured as it stands.</summary>
    private const float MaxRaiseSeconds = 60f;

    private static readonly int[] Levels = [0, 4];

    public override string Name => "scenes";

    protected override void Draw(string directory, string filter)
    {
        List<string> scenes;
        using (Playtest.Begin())
            scenes = Content.Names<SceneFile>();

        // Each part of the filter is "scene" or "scene/viewpoint".
        string[][] wishes = [.. filter.Split(',').Select(wish => wish.Split('/', 2))];
        foreach (string scene in scenes)
        {
            string[] views = [.. wishes.Where(wish => Matches(scene, wish[0])).Select(wish => wish.ElementAtOrDefault(1) ?? "")];
            if (views.Length > 0)
                DrawScene(scene, string.Join(',', views), Path.Combine(directory, scene));
        }
    }

    private static void DrawScene(string scene, string filter, string stem)
    {
        using var game = Playtest.Start(scene);
        AwaitStructures(game);
        Viewpoint[] viewpoints = [.. Scene.FindAll<Viewpoint>()];
        if (viewpoints.Length == 0)
            DrawLevels(game, stem);

        foreach (Viewpoint viewpoint in viewpoints.Where(viewpoint => Matches(viewpoint.Object.Name, filter)))
        {
            foreach (Canvas canvas in Scene.FindAll<Canvas>().ToArray())
                canvas.Enabled = viewpoint.showsInterface || canvas is WorldCanvas;

            viewpoint.Visit();
            DrawLevels(game, $"{stem} - {viewpoint.Object.Name}");
        }
    }

    /// <summary>Ready-made houses rise a piece at a time; a picture taken before would show them half built.</summary>
    private static void AwaitStructures(Playtest game)
    {
        var loaders = Scene.FindAll<Building.BuildingLoader>().ToArray();
        for (float waited = 0f; waited < MaxRaiseSeconds && !loaders.All(loader => loader.IsRaised); waited += 0.5f)
            game.Wait(0.5f);
    }

    private static void DrawLevels(Playtest game, string stem)
    {
        game.Wait(SettleSeconds);
        foreach (int level in Levels)
        {
            GraphicsSettings.Current.Level = level;
            string path = $"{stem}.{level}.png";
            game.Picture(path);
            var tally = game.Window.Renderer.Tally;
            Console.WriteLine($"{path}: {tally.Triangles} triangles, {tally.Draws} draws");
        }
    }
}
