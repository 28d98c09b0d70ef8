namespace Scrivolo.Engine.Ui;

/// <summary>A behaviour that reacts to the pointer on the UI element of its node (or of a descendant).</summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down on the element.</summary>
    void OnPointerDown();

    /// <summary>The pointer went up after going down on the element; <paramref name="inside"/> when it is still over it.</summary>
    void OnPointerUp(bool inside);
}
