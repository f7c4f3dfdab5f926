using Corriwen.UI.Dravik;

namespace Corvanth.Tools;

/// <summary>Every tab of a row that dims its other tabs is in the row's list, or it alone would stay bright.</summary>
public sealed class TabsAreListed : ContentCheck
{
    protected override IEnumerable<string> Problems(Playtest game) =>
        from found in ShippedContent.Things(game)
        where found.Thing is MainPanelButtonParent && Looks(found.Written)
        let row = (MainPanelButtonParent)found.Thing
        from tab in row.Object.Children.Select(child => child.Get<MainPanelButton>()).OfType<MainPanelButton>()
        where !row.mainButtons.Exists(listed => listed.Object == tab.Object)
        select At(ShippedContent.MemberOf(found.Written, "mainButtons"),
            $"in '{found.Place}': the tab '{tab.Object.Name}' is missing from mainButtons, so it would not dim with the rest");
}
