/*
 * Checks how many holds the renderer counts on each picture as scene documents are prepared,
 * copied and destroyed. Preparing returns a hold that is released by Dispose, while a copy's holds
 * end with the copy. The tests read the counts from the headless renderer and use one fixture
 * document, with behaviour types registered from the test assembly.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Foundation;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>Pictures are held by what shows them: a document's copy for as long as it lives, or a preparation ahead of it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PictureHoldTests : IDisposable
{
    private readonly HeadlessHost host;

    public PictureHoldTests()
    {
        // Runs before the registration and the host, so that it cannot undo what they set up.
        StaticState.ResetAll();
        BehaviourTypes.Register(typeof(PictureHoldTests).Assembly);
        host = new HeadlessHost(new HeadlessOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures") });
    }

    public void Dispose() => host.Dispose();

    private IReadOnlyDictionary<string, int> Held => host.Renderer.HeldPictures;

    [Fact]
    public void Preparing_a_document_holds_every_picture_its_behaviours_are_given_on_every_node_until_released()
    {
        // A preparation counts a picture once, however many members name it.
        var hold = host.Engine.PreparePictures("Scenes/Gallery");

        // A member, a list, a record's field, an inactive node's sprite and a screen image; text members are not pictures.
        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1, ["Art/ring"] = 1, ["Art/star"] = 1 }, Held);
        Assert.True(hold.IsReady);
        Assert.Empty(host.Engine.Scenes.Active.Roots);

        hold.Dispose();
        // A second Dispose does nothing, so a hold cannot be released twice.
        hold.Dispose();
        Assert.Empty(Held);
        Assert.False(hold.IsReady);
    }

    [Fact]
    public void A_copy_of_a_document_holds_its_pictures_until_it_is_destroyed_at_the_end_of_the_frame()
    {
        var first = host.Engine.Instantiate("Scenes/Gallery");
        var second = host.Engine.Instantiate("Scenes/Gallery");
        Assert.Equal(2, Held["Art/star"]);

        host.Engine.Destroy(first);
        Assert.Equal(2, Held["Art/star"]);
        host.Step();
        Assert.Equal(1, Held["Art/star"]);

        host.Engine.Destroy(second);
        host.Step();
        Assert.Empty(Held);
    }

    [Fact]
    public void A_prepared_document_shares_its_pictures_with_its_copy_and_each_lets_go_on_its_own()
    {
        var hold = host.Engine.PreparePictures("Scenes/Gallery");
        var copy = host.Engine.Instantiate("Scenes/Gallery");
        hold.Dispose();
        // The copy has its own hold, so the count falls from 2 to 1 and not to 0.
        Assert.Equal(1, Held["Art/dot"]);

        host.Engine.Destroy(copy);
        host.Step();
        Assert.Empty(Held);
    }
}
