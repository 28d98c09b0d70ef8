using System.Text;

namespace Scrivolo.Tests.Desktop;

/// <summary>Reads desktop entry values back the way a desktop does, to check what the launcher writes.</summary>
internal static class DesktopEntryText
{
    /// <summary>A string value with its escapes (\s \n \t \r \\) undone.</summary>
    public static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\' || i + 1 == value.Length)
            {
                text.Append(value[i]);
                continue;
            }
            text.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
        }
        return text.ToString();
    }

    /// <summary>The program and arguments an "Exec=" line starts: string escapes first, then the quoting rules, then %%.</summary>
    public static IReadOnlyList<string> ExecArguments(string line)
    {
        var value = Unescape(line["Exec=".Length..]);
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        var started = false;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (quoted && c == '\\' && i + 1 < value.Length && value[i + 1] is '"' or '`' or '$' or '\\')
                current.Append(value[++i]);
            else if (c == '"')
                (quoted, started) = (!quoted, true);
            else if (c == ' ' && !quoted)
            {
                if (started)
                    arguments.Add(current.ToString());
                current.Clear();
                started = false;
            }
            else if (c == '%' && i + 1 < value.Length && value[i + 1] == '%')
                (current, started, i) = (current.Append('%'), true, i + 1);
            else
                (current, started) = (current.Append(c), true);
        }
        if (started)
            arguments.Add(current.ToString());
        return arguments;
    }
}
