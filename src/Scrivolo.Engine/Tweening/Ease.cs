namespace Scrivolo.Engine.Tweening;

/// <summary>
/// Easing curves: how a tween's progress (0 to 1 in time) maps to progress in value. Every curve gives exactly 0 at
/// t = 0 and exactly 1 at t = 1; <see cref="EaseInBack"/>, <see cref="EaseOutBack"/>, <see cref="EaseInOutBack"/> and
/// <see cref="Spring"/> leave the 0..1 range in between. See <see cref="Easing"/> for the formulas.
/// </summary>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseOutBack,
    EaseInBack,
    EaseOutBounce,
    EaseInBounce,
    EaseInOutBounce,
    Spring,
    EaseInOutBack,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
}
