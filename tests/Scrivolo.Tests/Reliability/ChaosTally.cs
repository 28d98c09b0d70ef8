using System.Text;

namespace Scrivolo.Tests.Reliability;

/// <summary>What one chaos run did and met, counted as it went; <see cref="ToString"/> is its table of figures.</summary>
internal sealed class ChaosTally
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public int this[string name] => counts.GetValueOrDefault(name);

    public void Add(string name, int by = 1) => counts[name] = counts.GetValueOrDefault(name) + by;

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (name, count) in counts)
            text.AppendLine($"  {name,-44} {count,7}");
        return text.ToString();
    }
}
