using System.Text;

namespace Scrivolo.Desktop.Launcher;

/// <summary>The launcher entry desktops read from applications/ (the freedesktop.org desktop entry format).</summary>
internal static class DesktopEntry
{
    /// <summary>The entry's file name without ".desktop", and the icon's name in the icon theme.</summary>
    public const string Id = "com.scrivolo.game";

    /// <summary>GLFW names the window's class after its title; docks match the window to the entry by it.</summary>
    public const string WindowClass = "Scrivolo";

    public static string Text(ProgramCommand command, string version)
    {
        foreach (var argument in command.Arguments)
            if (argument.Any(char.IsControl))
                throw new LauncherException($"The program's path \"{argument.ReplaceLineEndings(" ")}\" holds a control character, which a launcher entry cannot carry; move the program to a plainer folder.");
        return $"""
            [Desktop Entry]
            Type=Application
            Version=1.4
            Name=Scrivolo
            GenericName=Drawing Puzzle
            Comment=Complete each picture with one stroke of the pen
            Icon={Id}
            Exec={string.Join(' ', command.Arguments.Select(ExecArgument))}
            TryExec={Escaped(command.Executable)}
            Terminal=false
            Categories=Game;LogicGame;
            Keywords=puzzle;drawing;pen;stroke;
            StartupWMClass={WindowClass}
            X-Scrivolo-Version={Escaped(version)}

            """;
    }

    /// <summary>
    /// One argument of Exec, always quoted: inside the quotes ", `, $ and \ take a backslash, then the value as a whole
    /// is escaped like any string value (so a backslash in a path ends up as four), and % is doubled.
    /// </summary>
    private static string ExecArgument(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
                quoted.Append('\\');
            quoted.Append(c);
        }
        return Escaped(quoted.Append('"').ToString()).Replace("%", "%%", StringComparison.Ordinal);
    }

    /// <summary>A string value: a backslash is written twice, and a leading space as \s so it is not trimmed.</summary>
    private static string Escaped(string value)
    {
        var escaped = value.Replace("\\", "\\\\", StringComparison.Ordinal);
        return escaped.StartsWith(' ') ? "\\s" + escaped[1..] : escaped;
    }
}
