using System.Numerics;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Platform;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Hosting;

/// <summary>
/// Runs the engine with no window: a fixed frame step, a scripted pointer, a settable clock, in-memory preferences,
/// a temporary data folder, and a renderer and audio device that record what they were asked.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The fixed frame step, 60 frames a second.</summary>
    public const float FrameDelta = 1f / 60f;

    private Vector2 pointer;
    private bool pointerDown;
    private bool clickPending;
    private int backspacesPending;
    private bool backPending;
    private string typedPending = "";
    private bool enterPending;
    private float wheelPending;
    private NavigationKeys navigationPending;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Clock = new ManualClock(options.Start);
        Storage = options.Storage ?? new MemoryPreferenceStorage();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("scrivolo-test-").FullName;
        ownsDataFolder = options.DataFolder is null;
        Renderer = new RecordingRenderer();
        Audio = new RecordingAudioDevice { SecondsPerUpdate = FrameDelta };
        IsTouch = options.Platform != RuntimePlatform.Desktop;
        UrlOpener = new RecordingUrlOpener();
        Engine = new GameEngine(new EngineServices(
            Clock,
            new PreferenceStore(Storage),
            new ResourceStore(options.AssetsRoot ?? ResourceStore.DefaultRoot),
            Renderer,
            Audio,
            DataFolder) { Platform = options.Platform, DeviceCulture = options.DeviceCulture, PackageId = options.PackageId, UrlOpener = UrlOpener });
    }

    private readonly bool ownsDataFolder;

    public GameEngine Engine { get; }
    public ManualClock Clock { get; }
    public MemoryPreferenceStorage Storage { get; }
    public RecordingRenderer Renderer { get; }
    public RecordingAudioDevice Audio { get; }

    /// <summary>Keeps the links the game asked to open.</summary>
    public RecordingUrlOpener UrlOpener { get; }
    public string DataFolder { get; }

    /// <summary>Whether the scripted pointer is reported as a touch.</summary>
    public bool IsTouch { get; set; }

    /// <summary>Runs frames with the pointer as it stands; the clock moves with game frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (clickPending)
                Engine.Input.FeedClick(pointer, IsTouch);
            else
                Engine.Input.Feed(pointer, pointerDown, IsTouch);
            Engine.Input.FeedKeys(backPending, typedPending, backspacesPending, enterPending);
            clickPending = false;
            backspacesPending = 0;
            Engine.Input.FeedWheel(wheelPending);
            Engine.Input.FeedNavigation(navigationPending);
            backPending = false;
            typedPending = "";
            enterPending = false;
            wheelPending = 0f;
            navigationPending = NavigationKeys.None;
            Engine.Frame(FrameDelta);
            Clock.Advance(TimeSpan.FromSeconds(FrameDelta));
        }
    }

    /// <summary>Runs enough frames to cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds - TimingTolerance.Seconds) / FrameDelta));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Puts the pointer down at a point and runs the frame of the press.</summary>
    public void Press(Vector2 at)
    {
        pointer = at;
        pointerDown = true;
        Step();
    }

    /// <summary>Moves the held (or hovering) pointer through the points, one frame per point.</summary>
    public void MoveAlong(IEnumerable<Vector2> path)
    {
        foreach (var point in path)
        {
            pointer = point;
            Step();
        }
    }

    /// <summary>Lifts the pointer and runs the frame of the release.</summary>
    public void Release()
    {
        pointerDown = false;
        Step();
    }

    /// <summary>Moves the pointer to <paramref name="at"/> and lifts it there, both in one frame: a quick flick.</summary>
    public void ReleaseAt(Vector2 at)
    {
        pointer = at;
        Release();
    }

    /// <summary>Press at the first point, move through the rest, release.</summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        if (path.Count == 0)
            return;
        Press(path[0]);
        MoveAlong(path.Skip(1));
        Release();
    }

    /// <summary>Presses and releases at one point: a click or tap.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Presses and releases at one point within one frame, as a quick click between two frames arrives, and runs that frame.</summary>
    public void Click(Vector2 at)
    {
        if (pointerDown)
            throw new InvalidOperationException("Release the pointer before a click.");
        pointer = at;
        clickPending = true;
        Step();
    }

    /// <summary>Presses Backspace <paramref name="times"/> times within one frame and runs it.</summary>
    public void Backspace(int times = 1)
    {
        backspacesPending = times;
        Step();
    }

    /// <summary>Asks for the back action (Esc) in the next frame.</summary>
    public void Back() => backPending = true;

    /// <summary>Types <paramref name="text"/> and runs the frame it arrives in.</summary>
    public void Type(string text)
    {
        typedPending = text;
        Step();
    }

    /// <summary>Presses Enter and runs the frame it arrives in.</summary>
    public void PressEnter()
    {
        enterPending = true;
        Step();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) and runs the frame it arrives in.</summary>
    public void Wheel(float notches)
    {
        wheelPending = notches;
        Step();
    }

    /// <summary>Presses the navigation keys <paramref name="keys"/> and runs the frame they arrive in.</summary>
    public void PressKeys(NavigationKeys keys)
    {
        navigationPending = keys;
        Step();
    }

    /// <summary>Reports that the game lost (false) or gained (true) the input focus; behaviours hear it in the next frame.</summary>
    public void Focus(bool hasFocus) => Engine.SetFocus(hasFocus);

    public void Dispose()
    {
        if (!ownsDataFolder)
            return;
        // A service's writer thread may still be closing a file in the folder; give it a moment, then leave the
        // temporary folder behind rather than fail the run over it.
        for (var attempt = 0; attempt < 3 && Directory.Exists(DataFolder); attempt++)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
        }
    }
}
