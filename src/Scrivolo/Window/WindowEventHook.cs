using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Hears every press and release of the left mouse button, every key press and repeat, and every character typed,
/// as the window receives them. Raylib looks at the button once a frame, so a click whose press and release both land
/// between two frames (a quick click, a touchpad tap) never shows there, and it keeps one repeat a frame of a key
/// pressed again quickly and its characters apart from its keys. Its window layer (GLFW, built into the native library
/// raylib ships) tells each one to a callback: this puts its own callbacks in front of raylib's, notes each press or
/// release (the button's with where the pointer was) and each character in one queue with the keys, so a Backspace
/// stays after the letter it takes back, and hands it on. GLFW's functions are not exported, so they are found in the
/// library's symbol table; anything unexpected there (another platform, a stripped build) leaves raylib's own view as
/// the only source.
/// </summary>
internal static unsafe class WindowEventHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static PointerEvents? buttons;
    private static KeyPresses? keys;
    private static delegate* unmanaged<nint, int, int, int, void> raylibButtonCallback;
    private static delegate* unmanaged<nint, int, int, int, int, void> raylibKeyCallback;
    private static delegate* unmanaged<nint, uint, void> raylibCharCallback;

    /// <summary>
    /// Sends the button's presses and releases to <paramref name="buttonEvents"/>, and key presses (repeats included)
    /// and typed characters to <paramref name="keyPresses"/>; returns why not when it cannot.
    /// </summary>
    public static string? TryInstall(PointerEvents buttonEvents, KeyPresses keyPresses)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return "this platform's window library is not reachable";
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var initWindow = NativeLibrary.GetExport(library, "InitWindow");
            var closeWindow = NativeLibrary.GetExport(library, "CloseWindow");
            var path = MappedFileOf(initWindow) ?? throw new InvalidDataException("the raylib library is not among the process's mapped files");
            var symbols = ElfSymbols.Read(path, ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback"]);
            if (symbols.Count < 6)
                return $"{path} does not name the window library's functions";
            // The library's load address, checked against a second export, so a symbol table that does not match the
            // code in memory is never called into.
            var origin = initWindow - (nint)symbols["InitWindow"];
            if (origin + (nint)symbols["CloseWindow"] != closeWindow)
                return $"the symbol table of {path} does not match the library in memory";
            var currentContext = (delegate* unmanaged<nint>)(origin + (nint)symbols["glfwGetCurrentContext"]);
            var setButtonCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)
                (origin + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setKeyCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)
                (origin + (nint)symbols["glfwSetKeyCallback"]);
            var setCharCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, uint, void>, delegate* unmanaged<nint, uint, void>>)
                (origin + (nint)symbols["glfwSetCharCallback"]);
            var window = currentContext();
            if (window == 0)
                return "the window has no current context";
            buttons = buttonEvents;
            keys = keyPresses;
            raylibButtonCallback = setButtonCallback(window, &OnButton);
            raylibKeyCallback = setKeyCallback(window, &OnKey);
            raylibCharCallback = setCharCallback(window, &OnChar);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            return e.Message;
        }
    }

    // Called by GLFW on the main thread while raylib polls the window's events.
    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
            buttons?.Add(action == Press, Raylib.GetMousePosition());
        if (raylibButtonCallback != null)
            raylibButtonCallback(window, button, action, mods);
    }

    // A repeat counts like a press: a key pressed again before its release was seen comes as one, and so does a held key.
    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action != Release)
            keys?.Add((KeyboardKey)key);
        if (raylibKeyCallback != null)
            raylibKeyCallback(window, key, scancode, action, mods);
    }

    // GLFW tells a character right after the key press that typed it.
    [UnmanagedCallersOnly]
    private static void OnChar(nint window, uint codepoint)
    {
        keys?.AddTyped((int)codepoint);
        if (raylibCharCallback != null)
            raylibCharCallback(window, codepoint);
    }

    // The file whose mapping holds the address, from the process's own memory map.
    private static string? MappedFileOf(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0)
                continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end)
                return line[slash..];
        }
        return null;
    }
}
