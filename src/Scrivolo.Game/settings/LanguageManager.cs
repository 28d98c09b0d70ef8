using System.Globalization;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Foundation;

namespace Scrivolo.Settings;

/// <summary>Chooses the game's language once, from the device's language, and remembers the choice.</summary>
public sealed class LanguageManager : Behaviour
{
    public static LanguageManager? instance;

    static LanguageManager() => StaticState.Register(static () =>
    {
        instance = null;
        OnStateLanguage = null;
    });

    /// <summary>Raised once the player's new choice of language is stored and its table loaded.</summary>
    public static event Action? OnStateLanguage;

    public Definitions language = Definitions.Vietnamese;

    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
            instance = this;
        else
            Engine.Destroy(this);
        Engine.DontDestroyOnLoad(Node);
    }

    /// <summary>Takes the stored choice, or picks one from the device's language and stores it.</summary>
    public void SetLanguage()
    {
        var preferences = Engine.Preferences;
        if (preferences.HasKey(Config.Language))
        {
            language = (Definitions)preferences.GetInt(Config.Language);
            return;
        }
        language = FromDevice(Engine.DeviceCulture);
        preferences.SetInt(Config.Language, (int)language);
    }

    /// <summary>The player's choice: stored under "Language", its table loaded, and every shown text told at once.</summary>
    public void ChangeLanguage(Definitions chosen)
    {
        Engine.Preferences.SetInt(Config.Language, (int)chosen);
        Localization.Load();
        OnStateLanguage?.Invoke();
    }

    // The two-letter name is the language's whatever the region: "pt-BR" counts as Portuguese.
    private static Definitions FromDevice(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "en" => Definitions.English,
            "de" => Definitions.Germany,
            "id" => Definitions.Indonesian,
            "it" => Definitions.Italian,
            "ja" => Definitions.Japanese,
            "ko" => Definitions.Korean,
            "pt" => Definitions.Portuguese,
            "ru" => Definitions.Russian,
            "es" => Definitions.Espano,
            "th" => Definitions.Thailand,
            "vi" => Definitions.Vietnamese,
            _ => Definitions.English,
        };
}
