using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>Fills and empties the demo bar for ever, and writes how full it is under it.</summary>
public sealed class StackDemoBar : Behaviour
{
    /// <summary>Seconds from empty to full.</summary>
    public const float FillSeconds = 1.8f;

    // Built once, so a caption that changes every frame does not make a new string every frame.
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(p => $"{p}%")];

    public Image? Fill { get; set; }

    /// <summary>Written after the tweens of the frame have run, so it matches the bar drawn.</summary>
    public Text? Caption { get; set; }

    protected override void Start() =>
        Fill?.TweenFill(1f, FillSeconds).SetEase(Ease.EaseOutCubic).SetLoops(-1, LoopType.PingPong);

    protected override void LateUpdate()
    {
        if (Fill is not null && Caption is not null)
            Caption.Content = Percentages[(int)MathF.Round(Math.Clamp(Fill.FillAmount, 0f, 1f) * 100f)];
    }
}
