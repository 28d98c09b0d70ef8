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
            ClampOutOfRange(playerData);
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

    // Valid JSON can still hold a position the game cannot show (position 0 is refused and nothing is judged again)
    // or a negative gem balance: a position starts again at the first one, the balance at 0, with one line saying so.
    private static void ClampOutOfRange(PlayerData data)
    {
        var clamped = new List<string>(3);
        if (data.level < 1)
            clamped.Add($"level {data.level}");
        if (data.levelHw < 1)
            clamped.Add($"levelHw {data.levelHw}");
        if (data.coin < 0)
            clamped.Add($"coin {data.coin}");
        if (clamped.Count == 0)
            return;
        data.level = Math.Max(data.level, 1);
        data.levelHw = Math.Max(data.levelHw, 1);
        data.coin = Math.Max(data.coin, 0);
        Log.Error($"The saved progress held {string.Join(", ", clamped)}, out of range; a position starts again at the first one and the gem balance at 0.");
    }
}
