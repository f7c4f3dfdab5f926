/*
 * Builds each matching window on a bare stage, once in English and once in Chinese, and saves a
 * picture of it. DrawWindow also prints the labels whose text is cut off, so a run doubles as a
 * check of the layout. DrawSymbols fills one sheet with the pictures that have a path or a stroke.
 */
namespace Corvanth.Tools;

/// <summary>Pictures every <see cref="WindowShot"/> in both languages, and the stock of symbols. It needs no display.</summary>
public sealed class WindowGallery : Gallery
{
    private const float SettleSeconds = 0.5f;

    public override string Name => "windows";

    protected override void Draw(string directory, string filter)
    {
        List<string> names;
        // The names are read in a short game that is disposed before DrawWindow stages its own.
        using (Playtest.Begin())
            names = Content.Names<WindowShot>().FindAll(name => Matches(name, filter));

        foreach (string name in names)
        {
            DrawWindow(name, inChinese: false, Path.Combine(directory, $"{name}.en.png"));
            DrawWindow(name, inChinese: true, Path.Combine(directory, $"{name}.zh.png"));
        }

        if (Matches("symbols", filter))
            DrawSymbols(Path.Combine(directory, "symbols.png"));
    }

    private static void DrawWindow(string name, bool inChinese, string path)
    {
        using var game =
            Playtest.Stage("Gallery: { Canvas: {} }", adjust: options => options with { Language = inChinese ? "zh" : "en" });
        // The translation is set before the window is created, so that its labels find it in place
        // from the start.
        if (inChinese)
            UseChinese();
        var shot = Content.Get<WindowShot>(name);
        shot.show.CreateInactive(game.Find("Gallery")).Active = true;
        game.Wait(SettleSeconds);
        foreach (string control in shot.click)
            game.Click(control).Wait(SettleSeconds);

        // This runs after the clicks and their waits, so it judges the same state that the picture
        // shows.
        foreach (Label label in Scene.FindAll<Label>().Where(label => label.IsLive && label.IsCutOff))
            Console.WriteLine($"cut off: \"{label.Shown}\" in {label.Object.Path}");
        InterfacePhoto.Save(path);
        Console.WriteLine(path);
    }

    private static void UseChinese()
    {
        Dictionary<string, string> texts = [];
        string[] lines = (Content.Text("Chinese") ?? "").Split('\n');
        // Lines without an equals sign are passed over, and the first entry for a key wins.
        foreach (string[] entry in lines.Select(line => line.Split('=')).Where(entry => entry.Length > 1))
            texts.TryAdd(entry[0], entry[1]);
        // A key without an entry is shown as it is, so an untranslated text stays readable.
        Translation.Use(key => texts.GetValueOrDefault(key, key));
    }

    private static void DrawSymbols(string path)
    {
        using var game = Playtest.Stage("""
            Sheet: { Canvas: {}, Image: { colour: cell }, GridLayout: { cell: [96, 80], padding: 16 } }
            Tile:
              active: false
              Label: { size: 14, colour: dim, align: bottom, wrap: false }
              children: { Symbol: { use: Symbol, with: { size: 40 }, Rect: { offset: [0, 8] } } }
            """);
        List<Picture> symbols = Content.All<Picture>().FindAll(picture => (picture.path ?? picture.stroke) is not null);
        foreach (Picture symbol in symbols)
        {
            // The staged tile is an inactive pattern; each copy under the sheet is named, switched
            // on and given its symbol.
            SceneObject tile = game.Find("Tile").Copy(game.Find("Sheet"));
            (tile.Name, tile.Active) = (symbol.Name, true);
            tile.Require<Label>().Text = symbol.Name;
            tile.Children[0].Require<Image>().Picture = symbol;
        }

        const int SymbolsPerScreen = 96;
        // The screen only grows, and in step with the count: up to 84 symbols keep the usual
        // height, while 180 give (180 + 12) / 96 = 2 times that.
        Display.Resize(Display.Width, Display.Height * Math.Max(SymbolsPerScreen, symbols.Count + 12) / SymbolsPerScreen);
        InterfacePhoto.Save(path);
        Console.WriteLine(path);
    }
}
