using System.Globalization;
using System.Text.Json;
using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>Reads the progress; no entry starts from the first-run values, an unreadable one is kept aside.</summary>
    public void LoadPlayerData()
    {
        var preferences = Engine.Preferences;
        var text = preferences.GetString(SAVEDPLAYERDATA);
        if (string.IsNullOrEmpty(text))
        {
            playerData = new PlayerData();
            return;
        }
        try
        {
            playerData = JsonSerializer.Deserialize(text, CoreJsonContext.Default.PlayerData)
                ?? throw new JsonException("the entry is null");
            playerData.pencilDrawList ??= [];
        }
        catch (JsonException e)
        {
            var aside = SAVEDPLAYERDATA + "_unreadable_" + Engine.Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            preferences.SetString(aside, text);
            playerData = new PlayerData();
            Log.Error($"The saved progress is not valid JSON ({e.Message}); kept it under \"{aside}\" and started from the first level.");
        }
    }

    /// <summary>Stores the progress as compact JSON under <see cref="SAVEDPLAYERDATA"/>.</summary>
    public void SavePlayerData() =>
        Engine.Preferences.SetString(SAVEDPLAYERDATA, JsonSerializer.Serialize(playerData, CoreJsonContext.Default.PlayerData));
}
