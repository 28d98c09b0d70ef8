using System.Text.Json;
using Scrivolo.Engine;
using Scrivolo.Engine.Storage;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// Runs once, off the main thread, what showing the level <paramref name="name"/> runs for the first time, on a
    /// copy that is then dropped: building its tree from its document (reflection over the behaviours' members, their
    /// types' first use) and reading its shapes into point clouds (code that is compiled on first use). The game
    /// scene's opening frame, which shows the first level, then pays none of it. The document is read on the way.
    /// </summary>
    public static void WarmUpLevel(GameEngine engine, string name)
    {
        var copy = engine.BuildDetached(name);
        // Shapes without an answer are left to the real load, which says so once.
        if (copy.GetBehaviourInChildren<LevelShapes>() is { answers.Count: > 0 } shapes)
            _ = ShapeCheck.For(shapes, name);
    }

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
