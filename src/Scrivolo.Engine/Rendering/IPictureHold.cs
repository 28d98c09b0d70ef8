namespace Scrivolo.Engine.Rendering;

/// <summary>
/// A claim on pictures. While any claim on a picture is held, the renderer keeps it ready to draw: parsed and
/// rasterised ahead, off the main thread, and uploaded in small steps between frames. Releasing the last claim on a
/// picture frees it at once. Claims are made and released on the main thread.
/// </summary>
public interface IPictureHold : IDisposable
{
    /// <summary>Every picture is ready, so the first frame that shows them does no picture work.</summary>
    bool IsReady { get; }
}
