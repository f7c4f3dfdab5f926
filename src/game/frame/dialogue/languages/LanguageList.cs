namespace WENDRIL;

/// <summary>The languages that conversations are written in.</summary>
public enum LocalizationEnum { English, Polish, Chinese }

/// <summary>A line, caption, name or voice clip in one language.</summary>
public sealed record LanguageGeneric<T>(LocalizationEnum languageEnum, T LanguageGenericType);

/// <summary>One thing in every language. Written as <c>[English, Polish, Chinese]</c>, or as one value that serves them all.</summary>
public sealed class LanguageList<T> : List<LanguageGeneric<T>>, IFromData<LanguageList<T>> where T : class
{
    public static LanguageList<T> Read(DataNode node)
    {
        var languages = Enum.GetValues<LocalizationEnum>();
        if (node.IsList && node.Items.Count != languages.Length)
            throw node.Error($"expected one entry each for {string.Join(", ", languages)}");

        return [.. languages.Select(language =>
            new LanguageGeneric<T>(language, (node.IsList ? node.Items[(int)language] : node).Read<T>()))];
    }

    /// <summary>The entry in the selected language, if there is one.</summary>
    public T? Pick(LocalizationManager languages) => Pick((LocalizationEnum)languages.SelectedLang());

    public T? Pick(LocalizationEnum language) => Find(entry => entry.languageEnum == language)?.LanguageGenericType;
}
