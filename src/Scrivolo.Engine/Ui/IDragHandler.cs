using System.Numerics;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// A behaviour that takes over a press that moves: once the pointer pressed on its element (or on a descendant's) has
/// travelled past <see cref="UiEventSystem.DragThreshold"/>, the press is taken from whatever it went down on (which
/// hears it go up outside, so no click comes of it) and the drag goes here until the pointer is released.
/// </summary>
public interface IDragHandler
{
    /// <summary>The drag began; <paramref name="pressedAt"/> is where the pointer went down.</summary>
    void OnBeginDrag(Vector2 pressedAt);

    /// <summary>The pointer moved by <paramref name="delta"/> canvas pixels to <paramref name="position"/>.</summary>
    void OnDrag(Vector2 position, Vector2 delta);

    /// <summary>The pointer was released at <paramref name="position"/>.</summary>
    void OnEndDrag(Vector2 position);
}
