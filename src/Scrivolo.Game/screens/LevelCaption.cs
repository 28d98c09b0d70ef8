using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The level's title as the player reads it. The controller writes its own caption in the system's words ("Level "
/// and the number); the game screen keeps that one undrawn and shows the number through this one, in the player's
/// language, whenever the controller writes it again.
/// </summary>
public sealed class LevelCaption : Behaviour
{
    private const string SystemWords = "Level ";

    /// <summary>The controller's caption, which this one follows.</summary>
    public Text? source;

    private LocalizedText? shown;
    private string? followed;

    protected override void Awake() => shown = Node.GetBehaviour<Text>() is { } text ? LocalizedText.For(text) : null;

    protected override void Start() => Follow();

    // A reference check each frame: the text is formatted only when the controller has written a new caption.
    protected override void LateUpdate()
    {
        if (source is not null && !ReferenceEquals(source.Content, followed))
            Follow();
    }

    private void Follow()
    {
        if (source is null || shown is null)
            return;
        followed = source.Content;
        var number = followed.StartsWith(SystemWords, StringComparison.Ordinal) ? followed[SystemWords.Length..] : followed;
        shown.Show(ScreenTexts.LevelCaption, number);
    }
}
