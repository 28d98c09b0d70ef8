/*
 * Covers saving an asset's fields to a file in the host's data folder and loading them back.
 * ScriptableObjectBase turns the fields into JSON, and ObjectStreamString wraps that text in a
 * binary string record or reads it out again. The small TuningAsset below supplies fields to save.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Storage;
using Xunit;

namespace Scrivolo.Tests.Core;

public sealed class ObjectStreamFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_saved_asset_is_one_string_record_of_indented_json_and_loads_into_a_fresh_copy()
    {
        var saved = new TuningAsset(host.Engine.Files) { savePath = "/tuning.dat", speed = 2.5f, names = ["é", "b"] };

        saved.Save();
        var loaded = new TuningAsset(host.Engine.Files) { savePath = "/tuning.dat" };
        // OnEnable must load the file by itself, as Load is not called here.
        loaded.OnEnable();

        var bytes = File.ReadAllBytes(Path.Combine(host.DataFolder, "tuning.dat"));
        // The leading bytes and the last one are compared literally, so a change to the record's
        // framing fails even if the code can still read its own files.
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0 }, bytes[..22]);
        Assert.Equal(11, bytes[^1]);
        Assert.Equal(2.5f, loaded.speed);
        Assert.Equal(["é", "b"], loaded.names);
        using var stream = new MemoryStream(bytes);
        Assert.Contains("\n", ObjectStreamString.Read(stream));
    }

    [Fact]
    public void Fields_absent_from_the_file_keep_their_values_and_a_missing_file_changes_nothing()
    {
        // The block closes the file before Load opens it.
        using (var file = File.Create(Path.Combine(host.DataFolder, "part.dat")))
            ObjectStreamString.Write(file, """{ "speed": 4 }""");
        var asset = new TuningAsset(host.Engine.Files) { savePath = "/part.dat", names = ["kept"] };
        var untouched = new TuningAsset(host.Engine.Files) { savePath = "/absent.dat", speed = 9f };

        asset.Load();
        untouched.Load();

        Assert.Equal(4f, asset.speed);
        Assert.Equal(["kept"], asset.names);
        Assert.Equal(9f, untouched.speed);
    }

    /// <summary>
    /// The second path enters a subfolder first, so checking only how the path begins would not
    /// catch it.
    /// </summary>
    [Theory]
    [InlineData("/../outside.dat")]
    [InlineData("/sub/../../outside.dat")]
    public void A_save_path_that_leads_out_of_the_data_folder_is_refused(string savePath)
    {
        var asset = new TuningAsset(host.Engine.Files) { savePath = savePath };

        Assert.ThrowsAny<ArgumentException>(asset.Save);
        Assert.ThrowsAny<ArgumentException>(asset.Load);
        // Looks beside the data folder, where both paths would have ended up.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(host.DataFolder)!, "outside.dat")));
    }

    /// <summary>
    /// Empty input must fail with the same exception as wrong bytes, not read as an empty string.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { })]
    public void A_file_that_is_not_one_string_record_is_refused(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);

        Assert.Throws<InvalidDataException>(() => ObjectStreamString.Read(stream));
    }

    private sealed class TuningAsset(DataFiles files) : ScriptableObjectBase(files)
    {
        public float speed;
        public List<string> names = [];
    }
}
