/*
 * Checks how level catalogues are read, looked up and written back, and the default order in which
 * levels are played. Tests with their own JSON go through Load, which puts it in a temporary
 * folder laid out like the resource root. The round trip of the shipped catalogues reads the real
 * resources instead.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Resources;
using Xunit;

namespace Scrivolo.Tests.Core;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose deletes
    /// with its contents.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("scrivolo-catalogue-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Missing_fields_take_the_new_record_values_and_the_first_record_of_an_id_wins()
    {
        var data = Load("""{ "levels": [ { "id": 6, "percentInside": 0.25 }, { "id": 6, "percentInside": 0.9 }, { "id": 7, "isRT": false, "IsLine": true, "libName": ["a"] } ] }""");

        var six = data.Find(6)!;
        Assert.Equal(0.25f, six.percentInside);
        Assert.Equal((0f, 0f, false, null), (six.percentDifficult, six.lineLength, six.IsLine, six.libName));
        Assert.True(six.isLB && six.isLT && six.isRB && six.isRT);
        var seven = data.Find(7)!;
        Assert.False(seven.isRT);
        Assert.True(seven.IsLine);
        Assert.Equal(["a"], seven.libName);
        Assert.Null(data.Find(8));
    }

    /// <summary>
    /// The cases are a field of the wrong type, a null record and JSON that breaks off; each must
    /// surface as InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [ { "id": "six" } ] }""")]
    [InlineData("""{ "levels": [ null ] }""")]
    [InlineData("""{ "levels": """)]
    public void A_bad_catalogue_is_one_sentence_naming_it(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load(json));

        Assert.StartsWith("The level catalogue \"Levels/DataLevels\" is not a valid catalogue: ", error.Message);
    }

    [Fact]
    public void The_default_play_order_puts_template_83_at_position_6_and_skips_it_later()
    {
        var order = GameManager.DefaultPlayOrder();

        Assert.Equal(150, order.Count);
        Assert.Equal([1, 2, 3, 4, 5, 83, 6, 7], order[..8]);
        // Template 83 sits at index 5, which pushes templates 6 to 82 one place later. Index 82
        // thus holds 82, and from index 83, holding 84, the numbers run one ahead of the index
        // again.
        Assert.Equal(82, order[82]);
        Assert.Equal(84, order[83]);
        Assert.Equal(150, order[^1]);
        Assert.Equal(150, order.Distinct().Count());
    }

    [Theory]
    [InlineData(DataLevels.NormalResource)]
    [InlineData(DataLevels.HalloweenResource)]
    public void A_shipped_catalogue_written_back_is_the_same_file_byte_for_byte(string name)
    {
        var shipped = new ResourceStore(ResourceStore.DefaultRoot);

        var written = DataLevels.Load(shipped, name).ToJson();

        Assert.Equal(File.ReadAllText(shipped.PathOf(name)), written);
    }

    [Fact]
    public void Noted_names_are_written_and_read_back_in_order_with_quotes_and_accents_kept()
    {
        var data = Load("""{ "levels": [ { "id": 1, "libName": ["circle"] } ] }""");
        // The names are added to the loaded record's own list, so ToJson has to write its current
        // state.
        data.Find(1)!.libName!.AddRange(["say \"hi\"", "étoile", "five_point_star~03"]);

        var again = Load(data.ToJson());

        Assert.Equal(["circle", "say \"hi\"", "étoile", "five_point_star~03"], again.Find(1)!.libName);
    }

    /// <summary>
    /// A second call in one test overwrites the first file, so the names read back can only come
    /// from the JSON just written.
    /// </summary>
    private DataLevels Load(string json)
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Levels"));
        File.WriteAllText(Path.Combine(folder.FullName, "Levels", "DataLevels.json"), json);
        return DataLevels.Load(new ResourceStore(folder.FullName), DataLevels.NormalResource);
    }
}
