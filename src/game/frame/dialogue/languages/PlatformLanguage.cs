namespace WENDRIL;

/// <summary>The languages that dialogue could be offered in. The numbers are stored, so new ones go at the end.</summary>
public enum PlatformLanguage
{
    English, Polish, Chinese, ChineseSimplified, ChineseTraditional, Japanese, Korean, Vietnamese, Thai, Indonesian,
    German, Dutch, Afrikaans, Danish, Swedish, Norwegian, Icelandic, Faroese, Finnish, Estonian, Latvian, Lithuanian,
    French, Spanish, Portuguese, Italian, Catalan, Romanian, Basque, Hungarian, Greek, Turkish,
    Czech, Slovak, Slovenian, SerboCroatian, Bulgarian, Russian, Ukrainian, Belarusian, Arabic, Hebrew,
}
