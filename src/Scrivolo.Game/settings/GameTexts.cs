using Scrivolo.Engine;

namespace Scrivolo.Settings;

/// <summary>The shown texts in the player's language, by key: what every screen asks the tables through.</summary>
public static class GameTexts
{
    /// <summary>The language the texts are shown in; English until a table is loaded.</summary>
    public static Definitions Current => LanguageManager.instance?.language ?? Definitions.English;

    /// <summary>
    /// The text of <paramref name="key"/> in the chosen language. The first look-up loads the table, choosing the
    /// language on a first start; a scene opened without the loading screen gets the language service here.
    /// </summary>
    public static string Of(GameEngine engine, string key)
    {
        if (!Localization.localizationHasBeenSet)
        {
            if (LanguageManager.instance is null || LanguageManager.instance.IsDestroyed)
                engine.CreateNode(nameof(LanguageManager)).AddBehaviour<LanguageManager>();
            Localization.Load();
        }
        return Localization.Get(LanguageNames.Column(Current), key) ?? key;
    }
}
