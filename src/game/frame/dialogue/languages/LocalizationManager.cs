namespace WENDRIL;

/// <summary>The language of conversations, which is chosen apart from that of the interface.</summary>
public sealed class LocalizationManager : Asset
{
    private const string PreferenceKey = "SelectedLocalization";

    /// <summary>In the order of <see cref="PlatformLanguage"/>.</summary>
    private static readonly string[] OwnNames =
    [
        "English", "Polski", "中国语", "中国语 简体字", "中国语 繁體字", "日本語", "한국어", "Tiếng Việt", "ไทย", "Bahasa Indonesia",
        "Deutsch", "Nederlands", "Afrikaans", "Dansk", "Svenska", "Norsk", "Íslenska", "Føroyskt", "Suomi", "Eesti",
        "Latviešu", "Lietuvių", "Français", "Español", "Português", "Italiano", "Català", "Română", "Euskara", "Magyar",
        "Ελληνικά", "Türkçe", "Čeština", "Slovenčina", "Slovenščina", "Srpskohrvatski", "Български", "Русский",
        "Українська", "Беларуская", "العربية", "עברית",
    ];

    /// <summary>The languages besides English, in the order of <see cref="LocalizationEnum"/>.</summary>
    public List<PlatformLanguage> lang = [];

    /// <summary>The language conversations are in.</summary>
    public PlatformLanguage selectedLang = PlatformLanguage.English;

    public static LocalizationManager? Languages => Content.Find<LocalizationManager>("Languages");

    /// <summary>A language's name for itself, or the name in code of one that has none.</summary>
    public static string LocalizationLocalizationName(PlatformLanguage language) =>
        OwnNames.ElementAtOrDefault((int)language) ?? language.ToString();

    /// <summary>Counts from 1, so that a language which isn't listed gives 0: English.</summary>
    public int SelectedLang() => lang.IndexOf(selectedLang) + 1;

    public void SaveLocalization(PlatformLanguage language)
    {
        selectedLang = language;
        Preferences.Set(PreferenceKey, (int)language);
    }

    public void LoadLocalization() => selectedLang = (PlatformLanguage)Preferences.GetInt(PreferenceKey);
}
