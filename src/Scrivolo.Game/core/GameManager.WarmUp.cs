using System.Text.Json;
using Scrivolo.Engine.Storage;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    // The first win runs code nothing has run before (classification, the progress and preference writers): tens of
    // milliseconds of first-time work. Running it once on a worker while the level is looked at keeps it out of the
    // win's frame; none of it touches the game's state.
    private void WarmUpWinPath()
    {
        var templates = trainingSet.ToArray();
        Task.Run(() =>
        {
            Point[] stroke = [new(0f, 0f, 0), new(40f, -30f, 0), new(80f, 0f, 0), new(40f, 30f, 0)];
            PointCloudRecognizer.Classify(stroke, templates);
            JsonSerializer.Serialize(new PlayerData(), CoreJsonContext.Default.PlayerData);
            PreferenceStore.WarmUpWriter();
        });
    }
}
