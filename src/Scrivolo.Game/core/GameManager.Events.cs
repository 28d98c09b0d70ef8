namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>A stroke won the level.</summary>
    public static event StateGame? OnStateGame;

    /// <summary>A long attempt failed.</summary>
    public static event StateGame? OnStateGameLose;

    /// <summary>A hint was given.</summary>
    public static event StateGame? OnStateGameHint;

    /// <summary>The gem count stepped.</summary>
    public static event StateGame? OnStateGemWin;

    public static event StateGame? OnStateCheck;

    /// <summary>A stroke with a length failed: the screen shows it fading and says how it failed.</summary>
    public static event StateStrokeFail? OnStateStrokeFail;

    /// <summary>A panel or dialog opened over the board (true) or closed (false).</summary>
    public static event StateClickButton? OnClickButtonDlg;

    public static void OnStateClickButton(bool state) => OnClickButtonDlg?.Invoke(state);

    public static void OnUpdateStateGameWin() => OnStateGame?.Invoke();

    public static void OnUpdateStateGameLose() => OnStateGameLose?.Invoke();

    public static void OnUpdateStateGameHint() => OnStateGameHint?.Invoke();

    public static void OnUpdateStateCheck() => OnStateCheck?.Invoke();

    public static void OnUpdateStateStrokeFail(StrokeFailure failure) => OnStateStrokeFail?.Invoke(failure);

    /// <summary>One step of the gem counting routines.</summary>
    public static void OnUpdateStateGemWin() => OnStateGemWin?.Invoke();

    private static void ClearEvents()
    {
        OnStateGame = null;
        OnStateGameLose = null;
        OnStateGameHint = null;
        OnStateGemWin = null;
        OnStateCheck = null;
        OnStateStrokeFail = null;
        OnClickButtonDlg = null;
    }
}
