using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// What the player sees after a stroke that did not win: the stroke stays a moment, shakes a little and fades, and a
/// short line says whether it was the right place but another shape or not the place at all. It never says what the
/// answer is.
/// </summary>
public sealed class FailedStrokeFeedback : Behaviour
{
    /// <summary>Seconds the failed stroke shakes, then the second it has faded by.</summary>
    public const float ShakeSeconds = 0.35f;
    public const float FadeEnd = 0.8f;

    /// <summary>Seconds the line stays readable, then the second it has faded by.</summary>
    public const float LineSeconds = 1.6f;
    public const float LineFadeEnd = 2f;

    /// <summary>How far the stroke shakes each way, world units.</summary>
    public const float ShakeAmplitude = 0.07f;

    /// <summary>The copy of the failed stroke, on a node of its own in the world.</summary>
    public LineRenderer? ghost;

    public LocalizedText? line;
    public CanvasGroup? lineGroup;

    private float age = float.PositiveInfinity;
    private float ghostAlpha;
    private int failedOn;

    /// <summary>The key of the line last shown; empty before any failure.</summary>
    public string LineKey { get; private set; } = "";

    /// <summary>True while the failed stroke is still on screen.</summary>
    public bool ShowsStroke => ghost is { PositionCount: > 0 };

    protected override void Awake() => Clear();

    protected override void OnEnable() => GameManager.OnStateStrokeFail += OnStateStrokeFail;

    protected override void OnDisable() => GameManager.OnStateStrokeFail -= OnStateStrokeFail;

    protected override void Update()
    {
        if (float.IsPositiveInfinity(age))
            return;
        var game = GameManager.Instance;
        // A new level, a win or a new stroke takes the old stroke's place.
        if (game is null || game.currentLevel != failedOn || game.IsWin || game.points.Count > 0)
            ghost?.PositionCount = 0;
        age += Engine.Time.DeltaTime;
        if (ghost is { PositionCount: > 0 })
        {
            var shake = age < ShakeSeconds ? ShakeAmplitude * MathF.Sin(age * 55f) * (1f - age / ShakeSeconds) : 0f;
            ghost.Node.LocalPosition = new Vector3(shake, 0f, 0f);
            var fade = Math.Clamp((FadeEnd - age) / (FadeEnd - ShakeSeconds), 0f, 1f);
            ghost.Color = ghost.Color.WithAlpha(ghostAlpha * fade);
            if (age >= FadeEnd)
                ghost.PositionCount = 0;
        }
        if (lineGroup is not null)
            lineGroup.Alpha = game is not null && game.currentLevel == failedOn && !game.IsWin
                ? Math.Clamp((LineFadeEnd - age) / (LineFadeEnd - LineSeconds), 0f, 1f)
                : 0f;
        if (age >= LineFadeEnd && !ShowsStroke)
            age = float.PositiveInfinity;
    }

    private void OnStateStrokeFail(StrokeFailure failure)
    {
        var game = GameManager.Instance;
        if (game is null || game.IsTool)
            return;
        failedOn = game.currentLevel;
        age = 0f;
        Copy(failure.Line);
        LineKey = failure.WrongShape ? ScreenTexts.FailShape : ScreenTexts.FailPlace;
        line?.Show(LineKey);
        if (lineGroup is not null)
            lineGroup.Alpha = 1f;
    }

    // The stroke's look and vertices; its line goes when the frame ends.
    private void Copy(LineRenderer source)
    {
        if (ghost is null)
            return;
        ghost.Width = source.Width;
        ghost.Pattern = source.Pattern;
        ghost.Glow = source.Glow;
        ghost.SortingOrder = source.SortingOrder;
        ghostAlpha = source.Color.A;
        ghost.Color = source.Color;
        var vertices = source.Positions;
        ghost.PositionCount = vertices.Length;
        for (var i = 0; i < vertices.Length; i++)
            ghost.SetPosition(i, vertices[i]);
        ghost.Node.LocalPosition = Vector3.Zero;
    }

    private void Clear()
    {
        ghost?.PositionCount = 0;
        if (lineGroup is not null)
            lineGroup.Alpha = 0f;
    }
}
