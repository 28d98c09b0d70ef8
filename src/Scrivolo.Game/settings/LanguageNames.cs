namespace Scrivolo.Settings;

/// <summary>
/// Each language's column in its text table, and its own name for itself, which the language choice shows as it is
/// whatever language the rest of the screen speaks.
/// </summary>
public static class LanguageNames
{
    /// <summary>The languages in the order the choice lists them.</summary>
    public static readonly Definitions[] All = Enum.GetValues<Definitions>();

    /// <summary>The header name of the language's column; a value with no table of its own reads the English one.</summary>
    public static string Column(Definitions language) => language switch
    {
        Definitions.Vietnamese => "Vietnamese",
        Definitions.Germany => "German",
        Definitions.Espano => "Spanish",
        Definitions.Japanese => "Japanese",
        Definitions.Korean => "Korean",
        Definitions.Italian => "Italian",
        Definitions.Russian => "Russian",
        Definitions.Thailand => "Thai",
        Definitions.Portuguese => "Portuguese",
        Definitions.Indonesian => "Indonesian",
        _ => "English",
    };

    public static string Endonym(Definitions language) => language switch
    {
        Definitions.Vietnamese => "Tiếng Việt",
        Definitions.Germany => "Deutsch",
        Definitions.Espano => "Español",
        Definitions.Japanese => "日本語",
        Definitions.Korean => "한국어",
        Definitions.Italian => "Italiano",
        Definitions.Russian => "Русский",
        Definitions.Thailand => "ไทย",
        Definitions.Portuguese => "Português",
        Definitions.Indonesian => "Bahasa Indonesia",
        _ => "English",
    };
}
