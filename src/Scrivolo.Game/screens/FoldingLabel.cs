using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>
/// The word beside a settings entry: it shows only while its entry is out of the settings button, fading in over the
/// first <see cref="FadeDistance"/> pixels of the way out and fading out over the last ones of the way back.
/// </summary>
public sealed class FoldingLabel : Behaviour
{
    public const float FadeDistance = 48f;

    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (group is null || Node.Parent is not { } entry)
            return;
        var away = MathF.Abs(entry.LocalPosition.Y - UIManager.FoldedPosition.Y);
        group.Alpha = Math.Clamp(away / FadeDistance, 0f, 1f);
    }
}
