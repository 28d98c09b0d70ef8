/*
 * Measures the managed memory the game's classification allocates once it is warm, and checks that
 * its result equals classifying a newly built Gesture over the same points and training set.
 */
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ClassifyAllocationTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(2000)]
    public void The_games_classification_of_a_stroke_allocates_nothing_and_matches_a_fresh_gesture(int points)
    {
        using var play = new PlayHost(beforeLoad: host =>
        {
            GestureIO.WriteGesture([.. PlayHost.Circle().Select(p => new Point(p.X, -p.Y, 0))], "circle", Path.Combine(host.DataFolder, "circle.xml"));
            GestureIO.WriteGesture([new(0f, 0f, 0), new(300f, 0f, 0)], "line", Path.Combine(host.DataFolder, "line.xml"));
        });
        var game = play.Game;
        game.points.AddRange(PlayHost.Circle(points: points).Select(p => new Point(p.X + 7f, -p.Y, 0)));
        // Worked out before the measurement starts, because building this Gesture and the array
        // allocates.
        var expected = PointCloudRecognizer.Classify(new Gesture([.. game.points]), [.. game.trainingSet]);
        // A first call outside the measured span keeps one-time costs, such as JIT compilation,
        // out of the count.
        game.Classify();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            game.Classify();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(expected, game.gestureResult);
        Assert.Equal("circle", expected.GestureClass);
    }
}
