using System.Text.RegularExpressions;
using Corriwen.UI.Dravik;

namespace Corvanth.Tools;

/// <summary>Every text that content shows, or that the game's code plainly shows, exists in both languages.</summary>
public sealed partial class TextsAreTranslated : ContentCheck
{
    private static string GameSources => Path.Combine(Content.Library.Directory, "../src/game");

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var chinese = LocalizationManager.ReadTexts("Chinese");
        var english = LocalizationManager.ReadTexts("English");
        var inContent = ShippedContent.Things(game)
            .SelectMany(found => TextsOf(found.Thing).Select(text => (found.Place, Text: text)));
        foreach (var (place, text) in inContent.Concat(TextsInCode()).DistinctBy(found => found.Text))
        {
            bool isChinese = LocalizationManager.IsChinese(text);
            if (isChinese ? !english.ContainsKey(text) : HasWords(text) && !chinese.ContainsKey(text))
                yield return $"in '{place}': no {(isChinese ? "English" : "Chinese")} for \"{text}\"";
        }
    }

    private static IEnumerable<string> TextsOf(object thing) => thing switch
    {
        Label { Translate: true } label when label.Object.Parent?.Find("Top") is null => [label.Text],  // key caps aside
        DropDown choices => choices.Options,
        HorizontalSelector { selectorTag: not ("Language" or "Dialogue language") } selector =>
            selector.itemList.Select(item => item.itemTitle),
        InteractableObject usable => [usable.Title],
        ItemData item => [item.Name, item.DisplayName, item.Category, .. item.Descriptions],
        PackItem pack => [pack.PackName],
        ItemPropertyType property => [property.Name],
        _ => [],
    };

    private static IEnumerable<(string Place, string Text)> TextsInCode() =>
        from file in Directory.EnumerateFiles(GameSources, "*.cs", SearchOption.AllDirectories)
        from Match call in ShownLiteral().Matches(File.ReadAllText(file))
        select (Path.GetFileName(file), call.Groups["text"].Value);

    internal static bool HasWords(string text) => Word().IsMatch(Markup().Replace(text, ""));

    [GeneratedRegex(
        """(?:(?:PushErrMessage|TitleMessage|GetValue|Translate|Translation\.Of|\.Show|SetText)\(|\.Text = )"(?<text>[^"\\]+)"[,;)]""")]
    private static partial Regex ShownLiteral();

    [GeneratedRegex("[A-Za-z]{3}|[A-Z][a-z]")]
    private static partial Regex Word();

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup();
}
