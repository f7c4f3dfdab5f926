using WENDRIL;

namespace Corvanth.Tools;

/// <summary>
/// Every line and caption of a conversation, and whatever else is written once for each dialogue language, has a Chinese
/// entry of its own. A speaker's name is left out: it shows nowhere, and the orders' names must be the same in every language.
/// </summary>
public sealed class DialogueIsTranslated : ContentCheck
{
    protected override IEnumerable<string> Problems(Playtest game)
    {
        var inConversations = Content.All<DialogueContainerSO>().Where(graph => Looks(graph.Source))
            .SelectMany(graph => graph.AllNodes.OfType<BranchNodeData>().SelectMany(node => TextsOf(node).Select(found =>
                (graph.Name, found.Member, found.Texts, graph.Source))));
        var elsewhere = ShippedContent.Things(game)
            .Where(found => Looks(found.Written) && found.Thing is not (DialogueCharacterSO or BaseNodeData or DialogueNodePort))
            .SelectMany(found => Written(found.Thing).Select(written =>
                (found.Place, written.Member, written.Texts, ShippedContent.MemberOf(found.Written, written.Member))));
        foreach (var (place, member, texts, at) in inConversations.Concat(elsewhere))
        {
            if (!HasChinese(texts))
                yield return At(at, $"in '{place}': no Chinese for \"{texts.Pick(LocalizationEnum.English)}\" ({member})");
        }
    }

    private static IEnumerable<(string Member, LanguageList<string> Texts)> TextsOf(BranchNodeData node) =>
        Written(node).Concat(node.DialogueNodePorts.SelectMany(port => Written(port)));

    private static IEnumerable<(string Member, LanguageList<string> Texts)> Written(object thing) =>
        from member in AuthoredMember.Of(thing.GetType())
        where member.Get(thing) is LanguageList<string>
        select (member.Name, (LanguageList<string>)member.Get(thing)!);

    private static bool HasChinese(LanguageList<string> texts) =>
        texts.Pick(LocalizationEnum.Chinese) is not { } chinese || Corvanth.LocalizationManager.IsChinese(chinese)
        || !TextsAreTranslated.HasWords(chinese);
}
