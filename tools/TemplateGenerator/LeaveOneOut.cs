using Scrivolo.Recognizer;

namespace Scrivolo.Tools.TemplateGenerator;

/// <summary>
/// How well a template set recognises itself: each template in turn is classified against all the others, and counts
/// as right when the best match carries its class name.
/// </summary>
public static class LeaveOneOut
{
    /// <summary>The templates that came out wrong, with what they were taken for, and the number that came out right.</summary>
    public static (int Correct, IReadOnlyList<(int Index, Result Taken)> Misses) Measure(IReadOnlyList<Gesture> templates)
    {
        var misses = new List<(int, Result)>();
        for (int i = 0; i < templates.Count; i++)
        {
            Gesture[] others = [.. templates.Where((_, j) => j != i)];
            Result result = PointCloudRecognizer.Classify(templates[i], others);
            if (result.GestureClass != templates[i].Name)
            {
                misses.Add((i, result));
            }
        }

        return (templates.Count - misses.Count, misses);
    }

    /// <summary>One line: right out of all, as a percentage.</summary>
    public static string Describe(string what, int correct, int count) =>
        $"{what}: leave-one-out accuracy {correct}/{count} = {100.0 * correct / count:F1}%";
}
