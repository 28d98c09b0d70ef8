using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Scrolls a content node up and down inside the rectangle of the <see cref="UiElement"/> on its own node, the
/// viewport (give it a <see cref="RectMask"/> to clip the content): by a drag that starts anywhere on it (with an
/// elastic edge, and a fling that slows down after the release), by the mouse wheel over it, and by the navigation
/// keys. Wheel and keys reach it only while it is inside the topmost entry of the back stack, or that stack is empty.
/// <para>
/// Positions are in the viewport's own pixels: 0 shows the top of the content, <see cref="MaxPosition"/> its bottom.
/// The content node's origin is the content's top edge; at position 0 it sits on the viewport's top edge.
/// Motion runs on unscaled time, so a paused game still scrolls.
/// </para>
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    // Past an edge a drag moves the content by less and less; this is the share it moves by right at the edge.
    private const float RubberStiffness = 0.55f;
    private const float StopSpeed = 5f;
    private const float SettleDistance = 0.5f;
    private const float GlideRate = 20f;

    private float position;
    private float velocity;
    private float? glideTarget;
    private bool dragging;
    private bool draggedThisFrame;
    private float dragRaw;

    /// <summary>The node that moves; its origin is the content's top edge.</summary>
    public Node? Content { get; set; }

    /// <summary>The content's height in the viewport's pixels.</summary>
    public float ContentHeight { get; set; }

    /// <summary>Pixels one notch of the mouse wheel scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Pixels an arrow key scrolls; Page Up and Down scroll the viewport's height less one of these.</summary>
    public float KeyStep { get; set; } = 80f;

    /// <summary>The share of a fling's speed left after one second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>About how long, in seconds, the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>How far the content is scrolled, 0 at its top; past the ends while it springs back.</summary>
    public float Position => position;

    /// <summary>Scroll speed in pixels per second, positive towards the bottom.</summary>
    public float Velocity => velocity;

    /// <summary>The pointer is dragging the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Nothing moves the content: no drag, fling, glide or spring back is under way.</summary>
    public bool IsSettled => !dragging && glideTarget is null && velocity == 0f && position >= 0f && position <= MaxPosition;

    public float ViewportHeight => Node.GetBehaviour<UiElement>()?.Size.Y ?? 0f;

    public float MaxPosition => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>Jumps to <paramref name="fraction"/> of the way from the top (0) to the bottom (1), ending any motion.</summary>
    public void ScrollToNormalized(float fraction) => ScrollTo(Math.Clamp(fraction, 0f, 1f) * MaxPosition);

    /// <summary>Jumps to <paramref name="to"/> pixels from the top (kept within the ends), ending any motion.</summary>
    public void ScrollTo(float to)
    {
        velocity = 0f;
        glideTarget = null;
        dragging = false;
        position = Math.Clamp(to, 0f, MaxPosition);
        Apply();
    }

    /// <summary>Glides to <paramref name="to"/> pixels from the top (kept within the ends), as the wheel and the keys do.</summary>
    public void GlideTo(float to)
    {
        velocity = 0f;
        glideTarget = Math.Clamp(to, 0f, MaxPosition);
    }

    public void OnBeginDrag(Vector2 pressedAt)
    {
        dragging = true;
        glideTarget = null;
        velocity = 0f;
        dragRaw = RawOf(position);
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (!dragging)
            return;
        var scale = Node.LossyScale.Y;
        if (scale <= 0f)
            return;
        var before = this.position;
        dragRaw += delta.Y / scale;
        this.position = Elastic(dragRaw);
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dt > 0f)
            velocity = Lerp(velocity, (this.position - before) / dt, MathF.Min(1f, dt * 10f));
        draggedThisFrame = true;
        Apply();
    }

    public void OnEndDrag(Vector2 position) => dragging = false;

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
        glideTarget = null;
    }

    protected override void Update()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        ReadWheelAndKeys();
        if (dragging)
        {
            // Held still, the fling it would give dies away.
            if (!draggedThisFrame)
                velocity = Lerp(velocity, 0f, MathF.Min(1f, dt * 10f));
            draggedThisFrame = false;
            return;
        }
        if (dt <= 0f)
            return;
        var max = MaxPosition;
        if (glideTarget is { } target)
        {
            position += (target - position) * (1f - MathF.Exp(-GlideRate * dt));
            if (MathF.Abs(target - position) < SettleDistance)
            {
                position = target;
                glideTarget = null;
            }
        }
        else if (position < 0f || position > max)
        {
            position = SpringBack(position, position < 0f ? 0f : max, dt);
        }
        else if (velocity != 0f)
        {
            position += velocity * dt;
            velocity *= MathF.Pow(Deceleration, dt);
            if (MathF.Abs(velocity) < StopSpeed)
                velocity = 0f;
        }
        else
        {
            return;
        }
        Apply();
    }

    private void ReadWheelAndKeys()
    {
        var input = Engine.Input;
        if (input.Wheel == 0f && input.Navigation == NavigationKeys.None)
            return;
        if (dragging || !InTopmostOverlay())
            return;
        var from = glideTarget ?? Math.Clamp(position, 0f, MaxPosition);
        var to = from;
        if (input.Wheel != 0f && ViewportContains(input.Position))
            to -= input.Wheel * WheelStep;
        var keys = input.Navigation;
        var page = MathF.Max(KeyStep, ViewportHeight - KeyStep);
        if ((keys & NavigationKeys.Down) != 0)
            to += KeyStep;
        if ((keys & NavigationKeys.Up) != 0)
            to -= KeyStep;
        if ((keys & NavigationKeys.PageDown) != 0)
            to += page;
        if ((keys & NavigationKeys.PageUp) != 0)
            to -= page;
        if ((keys & NavigationKeys.Home) != 0)
            to = 0f;
        if ((keys & NavigationKeys.End) != 0)
            to = MaxPosition;
        if (to != from)
            GlideTo(to);
    }

    private bool ViewportContains(Vector2 point) =>
        Node.GetBehaviour<UiElement>() is { } viewport && viewport.CanvasQuad.Contains(point);

    // Keys and the wheel belong to the overlay on top; a list under a popup keeps still.
    private bool InTopmostOverlay()
    {
        var top = Engine.Back.Top;
        if (top is null)
            return true;
        if (top is not Node overlay)
            return false;
        for (var node = Node; node is not null; node = node.Parent)
            if (node == overlay)
                return true;
        return false;
    }

    private void Apply()
    {
        if (Content is null || Node.GetBehaviour<UiElement>() is not { } viewport)
            return;
        var top = (1f - viewport.Pivot.Y) * viewport.Size.Y;
        var at = Content.LocalPosition;
        Content.LocalPosition = new Vector3(at.X, top + position, at.Z);
    }

    // The position a drag would reach with no edges, from where the content is shown; the inverse of Elastic.
    private float RawOf(float shown)
    {
        var max = MaxPosition;
        if (shown < 0f)
            return -Unrubber(-shown);
        if (shown > max)
            return max + Unrubber(shown - max);
        return shown;
    }

    private float Elastic(float raw)
    {
        var max = MaxPosition;
        if (raw < 0f)
            return -Rubber(-raw);
        if (raw > max)
            return max + Rubber(raw - max);
        return raw;
    }

    // Goes from a stiffness share of the overshoot near the edge towards at most one viewport height far past it.
    private float Rubber(float overshoot)
    {
        var view = MathF.Max(1f, ViewportHeight);
        return (1f - 1f / (overshoot * RubberStiffness / view + 1f)) * view;
    }

    private float Unrubber(float shown)
    {
        var view = MathF.Max(1f, ViewportHeight);
        var share = MathF.Min(shown / view, 0.999f);
        return (1f / (1f - share) - 1f) * view / RubberStiffness;
    }

    // A critically damped spring towards the edge, carrying the fling's speed into it.
    private float SpringBack(float from, float edge, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, Elasticity);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - edge;
        var pull = (velocity + omega * change) * dt;
        velocity = (velocity - omega * pull) * decay;
        var to = edge + (change + pull) * decay;
        if (MathF.Abs(to - edge) < SettleDistance)
        {
            velocity = 0f;
            return edge;
        }
        return to;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
