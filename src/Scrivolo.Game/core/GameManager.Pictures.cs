using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    // The level expected next, its pictures being made ready on the renderer's workers; at most one at a time.
    private IPictureHold? preparedLevel;

    /// <summary>The template resource of play position <paramref name="position"/>; null outside the play order.</summary>
    public static string? LevelResourceName(IReadOnlyList<int> playOrder, int position, bool halloween)
    {
        if (position < 1 || position > playOrder.Count)
            return null;
        var number = playOrder[position - 1];
        return halloween ? $"Levels/Halloween/LevelHW{number}" : $"Levels/Level{number}";
    }

    /// <summary>
    /// Starts getting the pictures of play position <paramref name="position"/> ready to draw; null when there is no
    /// such level. The hold keeps them until it is released; a level shown holds its own as long as it lives.
    /// </summary>
    public static IPictureHold? PrepareLevel(GameEngine engine, IReadOnlyList<int> playOrder, int position, bool halloween) =>
        LevelResourceName(playOrder, position, halloween) is { } name && engine.Resources.Exists(name)
            ? engine.PreparePictures(name)
            : null;

    protected override void OnDestroy() => ReleasePreparedLevel();

    // What the next level shown will be, as far as the controller can tell: the one it starts with, or after a win
    // the one the next button moves to. A level picked from the list instead is simply made ready when shown.
    private void PrepareLevelShownNext(int position)
    {
        ReleasePreparedLevel();
        if (!IsSetFinished)
            preparedLevel = PrepareLevel(Engine, ListLevels, position, IsHalloween);
    }

    private void ReleasePreparedLevel()
    {
        preparedLevel?.Dispose();
        preparedLevel = null;
    }
}
