/*
 * Collects the texts that content shows and the literals passed to display calls in the game's
 * source, and yields a problem for each one with no entry in the other language's table. Problems
 * reads the two tables, then chains the content texts from TextsOf with the source texts from
 * TextsInCode and drops repeats. Texts serve as the keys of both tables, so a lookup needs the
 * exact wording. The regular expressions at the end decide which literals are found and which
 * texts count as words.
 */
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
        var inContent = ShippedContent.Things(game).Where(found => Looks(found.Written))
            .SelectMany(found => TextsOf(found.Thing).Select(text =>
                (Place: At(ShippedContent.MemberOf(found.Written, text.Member), $"in '{found.Place}'"), text.Text)));
        // A fixture run skips the source scan, so it reports on content alone.
        var inCode = IsFixture ? [] : TextsInCode();
        // Repeats are dropped by text alone, so a missing translation is reported once, at the
        // first place found, with content ahead of code.
        foreach (var (place, text) in inContent.Concat(inCode).DistinctBy(found => found.Text))
        {
            bool isChinese = LocalizationManager.IsChinese(text);
            // Chinese text must be a key of the English table. Other text must be a key of the
            // Chinese table, but only if it has words, so a bare "12 / 30" passes.
            if (isChinese ? !english.ContainsKey(text) : HasWords(text) && !chinese.ContainsKey(text))
                yield return $"{place}: no {(isChinese ? "English" : "Chinese")} for \"{text}\"";
        }
    }

    /// <summary>The texts that it shows, each with the member that holds it.</summary>
    private static IEnumerable<(string Member, string Text)> TextsOf(object thing) => thing switch
    {
        Label { Translate: true } label when label.Object.Parent?.Find("Top") is null => [("text", label.Text)], // key caps aside
        DropDown choices => choices.Options.Select(option => ("options", option)),
        HorizontalSelector { selectorTag: not ("Language" or "Dialogue language") } selector =>
            selector.itemList.Select(item => ("itemList", item.itemTitle)),
        InteractableObject usable => [("title", usable.Title)],
        ItemData item =>
            [("name", item.Name), ("displayName", item.DisplayName), ("category", item.Category),
                .. item.Descriptions.Select(line => ("descriptions", line))],
        PackItem pack => [("packName", pack.PackName)],
        ItemPropertyType property => [("name", property.Name)],
        _ => [],
    };

    /// <summary>Each at the file and line of the call, from the checkout's top.</summary>
    private static IEnumerable<(string Place, string Text)> TextsInCode() =>
        from file in Directory.EnumerateFiles(GameSources, "*.cs", SearchOption.AllDirectories)
        let text = File.ReadAllText(file)
        from Match call in ShownLiteral().Matches(text)
        let line = text.AsSpan(0, call.Index).Count('\n') + 1
        select ($"{Path.GetRelativePath(Path.Combine(Content.Library.Directory, ".."), file)}:{line}", call.Groups["text"].Value);

    /// <summary>
    /// Markup goes first so that tag and placeholder names don't count as words:
    /// "&lt;color=red&gt;{count}&lt;/color&gt;" becomes empty and needs no translation.
    /// </summary>
    internal static bool HasWords(string text) => Word().IsMatch(Markup().Replace(text, ""));

    /// <summary>
    /// The literal must directly follow the call's bracket or the assignment, and be followed by a
    /// comma, semicolon or bracket. Interpolated strings, joined strings and literals with a
    /// backslash are therefore not matched.
    /// </summary>
    [GeneratedRegex(
        """(?:(?:PushErrMessage|TitleMessage|GetValue|Translate|Translation\.Of|\.Show|SetText)\(|\.Text = )"(?<text>[^"\\]+)"[,;)]""")]
    private static partial Regex ShownLiteral();

    /// <summary>
    /// Three letters in a row, or a capital followed by a small letter: "use" and "Ok" count, "kg"
    /// and "HP" don't.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3}|[A-Z][a-z]")]
    private static partial Regex Word();

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup();
}
