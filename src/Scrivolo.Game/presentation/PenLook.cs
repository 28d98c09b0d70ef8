using Scrivolo.Engine.Rendering;

namespace Scrivolo.Presentation;

/// <summary>The ink of one pen: colour, width in world units, pattern, and an optional glow or sparkling trail.</summary>
public sealed record PenLook(Color Ink, float Width, LinePattern Pattern = LinePattern.Solid, Color? Glow = null, Color? Sparkles = null)
{
    /// <summary>Makes <paramref name="line"/> draw in this ink.</summary>
    public void ApplyTo(LineRenderer line)
    {
        line.Color = Ink;
        line.Width = Width;
        line.Pattern = Pattern;
        line.Glow = Glow;
        line.Sparkles = Sparkles;
    }
}
