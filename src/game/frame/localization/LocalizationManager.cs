namespace Corvanth;

/// <summary>Turns text keys into the player's language. Every label follows it by itself.</summary>
[CreatedEarly(20)]
public sealed class LocalizationManager : MonoSingleton<LocalizationManager>
{
    public const string PreferenceKey = "LanguageHSelectorValue";

    public enum Language { Chinese, English }

    /// <summary>The choice until the player has made one: 0 is English, anything else Chinese.</summary>
    public int defaultIndex = 1;

    public readonly Value<Language> ChangeLanguage = new(Language.Chinese);

    private Dictionary<string, string> EnglishDic = [];
    private Dictionary<string, string> ChineseDic = [];
    private Dictionary<string, string>? Dic;

    public Language language { get; private set; } = Language.Chinese;

    /// <summary><see cref="GetValue"/> for code that may run in a scene with no manager.</summary>
    public static string Translate(string key) => Instance.Exists ? Instance.GetValue(key) : key;

    /// <summary>Reads a text resource. A line without "=" is skipped, and of a repeated key the first wins.</summary>
    public static Dictionary<string, string> ReadTexts(string resource)
    {
        var texts = new Dictionary<string, string>();
        string? lines = Content.Text(resource);
        if (lines is null)
            Log.Error($"[LocalizationManager] - The text resource '{resource}' is missing.");

        foreach (string line in lines?.Split('\n') ?? [])
        {
            if (line.Split('=') is [var key, var text, ..])
                texts.TryAdd(key, text);
        }

        return texts;
    }

    public static bool IsChinese(string text) => text.AsSpan().ContainsAnyInRange('\u4E00', '\u9FFF');

    protected override void OnCreate()
    {
        // An English key shows as itself, so only the keys that are Chinese or misspelt need their English line.
        EnglishDic = ReadTexts("English");
        ChineseDic = ReadTexts("Chinese");
        defaultIndex = Preferences.GetInt(PreferenceKey, defaultIndex);
        Use(defaultIndex == 0 ? Language.English : Language.Chinese);
    }

    /// <summary>The text for the key, or the key itself when there is none.</summary>
    public string GetValue(string key)
    {
        if (Dic is not null && Dic.TryGetValue(key, out string? text))
            return text;

        // Blueprints are made as the database loads, so none has a line of its own.
        bool isBlueprint = language == Language.Chinese && key.EndsWith(ItemData.BlueprintSuffix, StringComparison.Ordinal);
        return isBlueprint ? GetValue(key[..^ItemData.BlueprintSuffix.Length]) + GetValue("Blueprint") : key;
    }

    /// <summary>Takes "Chinese" or "English"; any other name changes nothing.</summary>
    public void OnChangeLanguage(string name)
    {
        if (name is nameof(Language.Chinese) or nameof(Language.English))
            Use(Enum.Parse<Language>(name));

        Log.Debug($"{name} {language}");
    }

    /// <summary>The language asked for, unless it is Chinese and there is no font for it: English beats rows of boxes.</summary>
    public static Language Showable(Language chosen) =>
        chosen == Language.Chinese && Translation.CanShow("中文") ? Language.Chinese : Language.English;

    private void Use(Language chosen)
    {
        language = Showable(chosen);
        Dic = language == Language.Chinese ? ChineseDic : EnglishDic;
        Translation.Use(GetValue);
        ChangeLanguage.Set(language);
    }
}
