using System.Reflection;

namespace Scrivolo.Desktop;

/// <summary>The program's version, set once for the whole project in Directory.Build.props.</summary>
internal static class ProgramVersion
{
    public static string Text { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
