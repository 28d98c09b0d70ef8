namespace Scrivolo.Desktop.CommandLine;

/// <summary>The text printed by --help.</summary>
internal static class Usage
{
    public const string Text = """
        Scrivolo: a draw-one-stroke puzzle game.

        Usage:
          Scrivolo [--data-dir DIR]
              Play in a window.
          Scrivolo --screenshot FILE --frames N [--script FILE] [--data-dir DIR]
              Run N frames (each 1/60 s), save the canvas (720 x 1280) as a PNG and exit.
          Scrivolo --help
              Show this text.

        Options:
          --data-dir DIR    Where preferences and progress live (default: $XDG_DATA_HOME/scrivolo,
                            or ~/.local/share/scrivolo).
          --screenshot FILE The PNG to write.
          --frames N        How many frames to run before saving, 1 to 100000.
          --script FILE     Pointer moves to play during those frames, one per line:
                              FRAME down X Y | FRAME move X Y | FRAME up
                            in canvas pixels, origin bottom-left; '#' starts a comment.

        Keys: Esc goes back, F11 or Alt+Enter toggles fullscreen.
        """;
}
