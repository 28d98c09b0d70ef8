namespace Scrivolo.Engine.Rendering;

/// <summary>A behaviour drawn in world space, ordered by <see cref="SortingOrder"/> and then creation order.</summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }
    void Draw(IRenderer renderer, Camera camera);
}
