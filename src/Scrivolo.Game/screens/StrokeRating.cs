using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// After a win, under the title: one to three stars and a word for how well the stroke matched, in the player's
/// language. It stays with the win and goes when the next level comes or the end of the levels shows.
/// </summary>
public sealed class StrokeRating : Behaviour
{
    public static readonly string[] Words = [ScreenTexts.RatingGood, ScreenTexts.RatingGreat, ScreenTexts.RatingPerfect];

    /// <summary>The three stars, left to right.</summary>
    public Image[] stars = [];

    public Sprite? lit;
    public Sprite? unlit;
    public LocalizedText? word;

    /// <summary>The panel that shows at the end of the levels, where no rating belongs.</summary>
    public Node? comingSoon;

    private bool shown;

    /// <summary>The stars last shown, 1 to 3; 0 while hidden.</summary>
    public int Shown { get; private set; }

    protected override void Awake() => Hide();

    protected override void OnEnable() => GameManager.OnStateGame += OnStateGame;

    protected override void OnDisable() => GameManager.OnStateGame -= OnStateGame;

    protected override void LateUpdate()
    {
        if (shown && (GameManager.Instance is not { IsWin: true } || comingSoon is { ActiveSelf: true }))
            Hide();
    }

    private void OnStateGame()
    {
        if (GameManager.Instance is not { item: { } item } game || game.IsTool)
            return;
        var count = MatchRating.Stars(game.judgement, item);
        for (var i = 0; i < stars.Length; i++)
            stars[i].Sprite = i < count ? lit : unlit;
        word?.Show(Words[count - 1]);
        Shown = count;
        shown = true;
        Engine.Tweens.KillAll(Node);
        Node.LocalScale = Vector3.Zero;
        Node.TweenScale(Vector3.One, 0.35f).SetEase(Ease.EaseOutBack);
    }

    private void Hide()
    {
        shown = false;
        Shown = 0;
        Engine.Tweens.KillAll(Node);
        Node.LocalScale = Vector3.Zero;
    }
}
