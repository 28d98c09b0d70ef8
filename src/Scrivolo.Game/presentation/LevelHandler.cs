using System.Collections;
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Rigs;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;
using Scrivolo.Settings;

namespace Scrivolo.Presentation;

/// <summary>
/// Makes a level's pictures react to the game: hides the target and win layer at the start, shows the hint layer on
/// a hint, plays the win presentation on a win and announces how long the next button must wait.
/// </summary>
public sealed class LevelHandler : Behaviour
{
    static LevelHandler() => StaticState.Register(static () => OnTimeWin = null);

    /// <summary>Raised at a win with the seconds before the next button.</summary>
    public static event TimeWinState? OnTimeWin;

    public Node? objResult;
    [RequiredReference] public SpriteRenderer spr = null!;
    [RequiredReference] public Node vWin = null!;
    [RequiredReference] public Node hintNode = null!;
    [RequiredReference] public Node hand = null!;
    public SkeletonRig? animBoyWin;
    public SkeletonRig? animGirlWin;
    public Image? img1;
    public Image? img2;
    public Sprite? sprWin1;
    public bool offImg1;
    public bool noNative;
    public bool IsLoopAnim;
    public float timeWin = 1f;
    public AudioClip? bgMusic;
    public AudioClip? bgMusicWin;

    private Routine? firstLevelHint;

    protected override void OnEnable()
    {
        GameManager.OnStateGame += HandleStateGame;
        GameManager.OnStateGameHint += HandleStateGameHint;
    }

    protected override void OnDisable()
    {
        GameManager.OnStateGame -= HandleStateGame;
        GameManager.OnStateGameHint -= HandleStateGameHint;
    }

    protected override void Start()
    {
        vWin.LocalScale = Vector3.Zero;
        if (vWin.GetBehaviour<CanvasGroup>() is { } group)
            group.Alpha = 0f;
        spr.Color = new Color(1f, 1f, 1f, 0f);
        // The first level teaches itself: the test is on the progress, not on the level shown.
        if (GameManager.Instance?.playerData.level == 1)
            firstLevelHint = StartRoutine(Hint());
        var audio = AudioManager.Instance;
        audio.SwitchBgMusic(bgMusic ?? audio.musicBgDefault);
    }

    /// <summary>The automatic hint of the first level: the hint layer, then the pointing hand.</summary>
    public IEnumerator Hint()
    {
        yield return new WaitForSeconds(1.5f);
        hintNode.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        hand.SetActive(true);
    }

    public void OnTimeWinHandle() => OnTimeWin?.Invoke(timeWin);

    private void HandleStateGame()
    {
        objResult?.SetActive(true);
        // The hint and the pointing hand end with the win, and the first level's own hint never comes after it.
        StopRoutine(firstLevelHint);
        firstLevelHint = null;
        hintNode.SetActive(false);
        hand.SetActive(false);
        OnTimeWinHandle();
        if (animBoyWin?.Node.GetBehaviour<CharacterRig>() is { } boy)
            animBoyWin.State.SetAnimation(0, boy.animWin, IsLoopAnim);
        if (animGirlWin?.Node.GetBehaviour<CharacterRig>() is { } girl)
            animGirlWin.AnimationName = girl.animWin;
        if (img1 is not null)
        {
            img1.Sprite = sprWin1;
            if (!noNative)
                img1.SetNativeSize();
            if (offImg1)
                img1.Node.SetActive(false);
        }
        if (img2 is not null)
        {
            img2.Node.SetActive(true);
            if (!noNative)
                img2.SetNativeSize();
        }
        vWin.GetBehaviour<CanvasGroup>()?.TweenAlpha(1f, 0.3f);
        vWin.TweenScale(Vector3.One, 0.3f).SetEase(Ease.EaseOutBounce);
        var audio = AudioManager.Instance;
        audio.SwitchBgMusic(bgMusic is null ? audio.musicBgDefault : bgMusicWin);
    }

    private void HandleStateGameHint() => hintNode.SetActive(true);
}
