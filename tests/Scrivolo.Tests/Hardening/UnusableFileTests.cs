using Scrivolo.Core;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Recognizer;
using Scrivolo.Services.Ads;
using Scrivolo.Services.Notifications;
using Xunit;

namespace Scrivolo.Tests.Hardening;

/// <summary>
/// Every reader of the data folder meets, in place of its file, a link to a device that never ends, a pipe nobody
/// writes to, and a file past its limit: it refuses each at once, with one log line, and the game goes on from its
/// defaults. None may wait, and none may read more than its limit.
/// </summary>
public sealed class UnusableFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TempFolder assets = new();
    private readonly RecordingLogSink log = new();

    public void Dispose()
    {
        folder.Dispose();
        assets.Dispose();
    }

    public static TheoryData<string, HostileFileKind> Cases
    {
        get
        {
            var cases = new TheoryData<string, HostileFileKind>();
            foreach (var reader in new[] { "preferences", "reminders", "ad settings", "template" })
                foreach (var kind in Enum.GetValues<HostileFileKind>())
                    cases.Add(reader, kind);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reader_refuses_what_is_not_a_file_it_can_take_with_one_line_and_goes_on(string reader, HostileFileKind kind)
    {
        var (name, limit, read) = Reader(reader);
        var path = folder.File(name);
        HostileFiles.Plant(kind, path, limit);

        bool fresh;
        using (Log.Capture(log))
            fresh = HostileFiles.Within(read, path);

        Assert.True(fresh, $"the {reader} did not go on from its defaults");
        var line = Assert.Single(log.Lines);
        Assert.Contains(kind switch
        {
            HostileFileKind.LinkToEndless => "it is a link, which is never followed",
            HostileFileKind.Pipe => "it is not a regular file",
            _ => $"it is larger than {limit} bytes",
        }, line);
    }

    [Fact]
    public void A_file_of_exactly_the_limit_is_read()
    {
        File.WriteAllText(folder.File(AdsSettings.FileName), "{\"seed\": 7}" + new string(' ', AdsSettings.MaxBytes - 11));

        var settings = AdsSettings.Load(folder.Files, AdsOverrides.None);

        Assert.Equal(7, settings.Seed);
    }

    // The file each reader reads, its limit, and the reader itself, which says whether it went on from its defaults.
    private (string Name, int Limit, Func<bool> Read) Reader(string reader) => reader switch
    {
        "preferences" => (FilePreferenceStorage.FileName, FilePreferenceStorage.MaxBytes, () =>
            !new PreferenceStore(new FilePreferenceStorage(folder.File(FilePreferenceStorage.FileName), new ManualClock(DateTime.Now))).HasKey("Session_Open")),
        "reminders" => (LocalNotifications.FileName, LocalNotifications.MaxBytes, () =>
            new LocalNotifications(folder.Files, new Silent()).Schedule.Scheduled.Count == 0),
        "ad settings" => (AdsSettings.FileName, AdsSettings.MaxBytes, () =>
            AdsSettings.Load(folder.Files, AdsOverrides.None) == new AdsSettings()),
        _ => ("circle-1.xml", GestureIO.MaxFileBytes, () =>
            GameManager.ReadTemplates(new ResourceStore(assets.Path), folder.Files).Count == 0),
    };

    private sealed class Silent : IDesktopNotifier
    {
        public void Show(string title, string body) { }
    }
}
