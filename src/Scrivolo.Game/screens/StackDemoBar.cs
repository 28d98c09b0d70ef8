using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>Fills and empties the demo bar for ever, and writes how full it is under it.</summary>
public sealed class StackDemoBar : Behaviour
{
    /// <summary>Seconds from empty to full.</summary>
    public const float FillSeconds = 1.8f;

    // Built once, so a caption that changes every frame does not make a new string every frame.
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(p => $"{p}%")];

    private double elapsed;

    public Image? Fill { get; set; }

    /// <summary>Written after the fill has moved for the frame, so it matches the bar drawn.</summary>
    public Text? Caption { get; set; }

    // Drives the fill itself until the engine's tweens arrive; ease-out cubic, ping-pong.
    protected override void Update()
    {
        if (Fill is null)
            return;
        elapsed += Engine.Time.DeltaTime;
        var legs = elapsed / FillSeconds;
        var t = (float)(legs - Math.Floor(legs));
        var progress = (long)Math.Floor(legs) % 2 == 0 ? t : 1f - t;
        Fill.FillAmount = 1f - MathF.Pow(1f - progress, 3f);
    }

    protected override void LateUpdate()
    {
        if (Fill is not null && Caption is not null)
            Caption.Content = Percentages[(int)MathF.Round(Math.Clamp(Fill.FillAmount, 0f, 1f) * 100f)];
    }
}
