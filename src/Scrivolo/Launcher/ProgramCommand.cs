namespace Scrivolo.Desktop.Launcher;

/// <summary>
/// How a desktop starts this copy of the program: its own executable, or the dotnet host with the program's
/// assembly when it was started that way.
/// </summary>
internal sealed record ProgramCommand(string Executable, string? Assembly)
{
    public static ProgramCommand Current()
    {
        var process = Environment.ProcessPath ?? throw new LauncherException("The path of this program is not known, so no launcher entry can point at it.");
        if (!Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return new ProgramCommand(process, null);
        var assembly = typeof(ProgramCommand).Assembly.Location;
        return new ProgramCommand(process, assembly.Length > 0 ? assembly : Path.Combine(AppContext.BaseDirectory, "Scrivolo.dll"));
    }

    public IReadOnlyList<string> Arguments => Assembly is null ? [Executable] : [Executable, Assembly];
}
