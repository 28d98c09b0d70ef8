using System.Reflection;
using System.Runtime.CompilerServices;
using Scrivolo.Boot;
using Scrivolo.Engine;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Compiles the game's own code on a worker while the loading screen shows, in a build that carries no precompiled
/// code (a debug build, or one run with <c>dotnet run</c>): the game scene's opening frame runs hundreds of methods
/// for the first time, and compiling them there made it two frames long. A published build is precompiled
/// (ReadyToRun) and skips it, since walking every method would only map pages it never uses.
/// </summary>
internal static class CodeWarmUp
{
    /// <summary>The metadata a precompiled build carries (see the desktop project file).</summary>
    internal const string PrecompiledKey = "Scrivolo.Precompiled";

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool IsPrecompiled => typeof(CodeWarmUp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Any(a => a.Key == PrecompiledKey && a.Value == "true");

    /// <summary>Starts compiling the desktop program's, the game's and the engine's methods on a worker, unless the build is precompiled.</summary>
    public static void StartUnlessPrecompiled()
    {
        if (!IsPrecompiled)
            _ = Task.Run(() => Compile([typeof(CodeWarmUp).Assembly, typeof(GameBoot).Assembly, typeof(GameEngine).Assembly]));
    }

    /// <summary>Compiles every method with a body of the assemblies' non-generic types; returns how many.</summary>
    internal static int Compile(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared))
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null && TryCompile(method))
                        compiled++;
                foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
                    if (TryCompile(constructor))
                        compiled++;
            }
        }
        return compiled;
    }

    private static bool TryCompile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead (an unusual signature): it is compiled when first called, as ever.
            return false;
        }
    }
}
