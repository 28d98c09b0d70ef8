namespace Scrivolo.Core;

/// <summary>Which typed names the design tool takes for a template: each becomes a file name in the template folder.</summary>
public static class TemplateName
{
    // Characters that some desktop's file system refuses in a name; a template made on one must open on the others.
    private const string Forbidden = "<>:\"|?*";

    /// <summary>Why <paramref name="name"/> cannot name a template, as a sentence for the designer; null when it can.</summary>
    public static string? Refusal(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "Type a name for the template first.";
        if (name.Contains('/') || name.Contains('\\'))
            return "A template name cannot hold / or \\.";
        if (name.Contains("..", StringComparison.Ordinal))
            return "A template name cannot hold \"..\".";
        foreach (var c in name)
        {
            if (char.IsControl(c))
                return $"A template name cannot hold the control character U+{(int)c:X4}.";
            if (Forbidden.Contains(c))
                return $"A template name cannot hold {c}.";
        }
        if (name[0] == ' ' || name[^1] is ' ' or '.')
            return "A template name cannot start or end with a space, or end with a dot.";
        return null;
    }
}
