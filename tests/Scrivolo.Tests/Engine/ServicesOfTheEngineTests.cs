/*
 * Checks three services of the engine through a headless host: text resources, work posted from
 * another thread, and audio sources. xUnit builds a new instance for each test case, so each one
 * gets its own host and disposes it afterwards. Frames pass only when a test steps them, so a test
 * can assert the state just before and just after a frame.
 */
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Resources;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class ServicesOfTheEngineTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures") });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Scenes/Nope")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void A_missing_or_outside_resource_is_an_error_that_names_it(string name)
    {
        // A name that climbs out of the assets folder, or is rooted, must fail with the same
        // exception and message as a missing one, repeating the name as given.
        var error = Assert.Throws<ResourceNotFoundException>(() => host.Engine.Resources.LoadText(name));
        Assert.Equal($"The resource \"{name}\" is missing from the game's assets.", error.Message);
    }

    [Fact]
    public void A_folder_yields_all_its_text_resources_by_name()
    {
        var all = host.Engine.Resources.LoadAllText("Scenes");
        // Names keep their folder prefix and carry no extension. An absent folder gives an empty
        // result, where LoadText would throw.
        Assert.Contains(all, r => r.Name == "Scenes/Board" && r.Text.Contains("BoardProbe"));
        Assert.Empty(host.Engine.Resources.LoadAllText("NoSuchFolder"));
    }

    [Fact]
    public void Posted_work_runs_on_the_main_thread_at_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => host.Engine.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // The worker has been joined, so the post has happened; still seeing -1 proves the action
        // was queued and not run at once on the worker.
        Assert.Equal(-1, ranOn);

        host.Step();

        Assert.Equal(mainThread, ranOn);
        Assert.Equal(0, host.Engine.Dispatcher.Pending);
    }

    [Fact]
    public void Muting_keeps_a_clip_running_and_a_finished_one_shot_source_removes_itself()
    {
        var music = new AudioClip("music", new short[44100]);
        var source = host.Engine.CreateNode("music").AddBehaviour<AudioSource>();
        source.Clip = music;
        source.Loop = true;
        source.Play();
        source.Mute = true;
        source.Mute = false;
        // Muting sends volume 0 and unmuting volume 1 to the same voice, with no stop or second
        // play between. The whole list is compared, so this must precede the blip's own requests.
        Assert.Equal(
            [new AudioRequest("play", "music", 1, 1f, true), new AudioRequest("volume", "", 1, 0f, false), new AudioRequest("volume", "", 1, 1f, false)],
            host.Audio.Requests);

        var blip = host.Engine.CreateNode("blip").AddBehaviour<AudioSource>();
        blip.DestroyWhenDone = true;
        blip.PlayOneShot(new AudioClip("blip", new short[4410]));
        // The blip must outlive five frames and be gone by the eighth, while the looping music
        // plays on.
        host.Step(5);
        Assert.False(blip.IsDestroyed);
        host.Step(3);
        Assert.True(blip.IsDestroyed);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_a_sound_device_sources_stay_silent()
    {
        using var silent = new HeadlessHost();
        var device = new RecordingAudioDevice(isReady: false);
        // A second engine borrows the silent host's services but gets a device that reports it is
        // not ready.
        var engine = new Scrivolo.Engine.GameEngine(new Scrivolo.Engine.EngineServices(
            silent.Clock, silent.Engine.Preferences, silent.Engine.Resources, silent.Renderer, device, silent.DataFolder));
        var source = engine.CreateNode().AddBehaviour<AudioSource>();
        source.Clip = new AudioClip("x", new short[10]);
        source.Play();
        source.PlayOneShot(source.Clip);
        engine.Frame(1f / 60f);

        Assert.Empty(device.Requests);
        Assert.False(source.IsPlaying);
    }
}
