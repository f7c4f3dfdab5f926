using Corriwen.UI.Dravik;

namespace WENDRIL;

/// <summary>Fills the selector beside it with the dialogue languages, before that looks at its list.</summary>
[CreatedEarly(60)]
public sealed class DialogueLanguageSelector : Component
{
    /// <summary>The languages it offers, and where the choice is kept.</summary>
    public required LocalizationManager languages;

    protected override void OnCreate()
    {
        languages.LoadLocalization();
        var selector = Require<HorizontalSelector>();
        foreach (var language in languages.lang.Prepend(PlatformLanguage.English))
        {
            selector.CreateNewItem(LocalizationManager.LocalizationLocalizationName(language));
            selector.itemList[^1].onValueChanged.Add(() => languages.SaveLocalization(language));
        }

        selector.defaultIndex = languages.SelectedLang();

        // Conversations follow a change of the interface's language, and so must this.
        if (Corvanth.LocalizationManager.Instance.Exists)
            Corvanth.LocalizationManager.Instance.ChangeLanguage.AddChangeListener(() => selector.Show(languages.SelectedLang()));
    }
}
