/*
 * Holds the help text as one constant, laid out as the ways to start the program, then the
 * options, then the keys. The parser does not read it: it only sets ShowHelp, and its own error
 * messages send people to --help, so this text is where they learn what is accepted. Nothing ties
 * the two together at build time, so an option, command or limit changed in CommandLineParser has
 * to be changed here by hand.
 */
namespace Scrivolo.Desktop.CommandLine;

/// <summary>The text printed by --help.</summary>
internal static class Usage
{
    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is removed from each line, so
    /// every line of text must be indented at least that far or the code does not compile. Double
    /// quotes can stand unescaped as long as fewer than three come together. Nothing is
    /// interpolated, so the figures are typed out: the 100000 for --frames repeats
    /// CommandLineParser.MaxFrames, and the "-tool" suffix repeats the one LaunchOptions.DataFolder
    /// adds when no --data-dir is given. Descriptions are wrapped and aligned by hand with spaces,
    /// so a longer option name means realigning its lines.
    /// </summary>
    public const string Text = """
        Scrivolo: a draw-one-stroke puzzle game.

        Usage:
          Scrivolo [--data-dir DIR] [--scene NAME] [--ads SETTINGS] [--remote-config URL] [--package-id ID] [--frame-log FILE]
              Play in a window, starting on the loading screen.
          Scrivolo --autoplay N [--frame-log FILE]
              Let the game play N levels by itself (from fresh progress in a temporary folder), then stay on the
              last win until the window is closed: for measuring frames.
          Scrivolo --tool [--templates DIR] [--data-dir DIR]
              The level design tool: draw, judge and record gesture templates.
          Scrivolo --screenshot FILE --frames N [--script FILE] [play options]
              Run N frames (each 1/60 s), save the canvas (720 x 1280) as a PNG and exit; without
              --data-dir it plays on a temporary data folder of its own.
          Scrivolo levels verify
              Play every level's stored solutions and decoy strokes through the judge; exit 1 on a failure.
          Scrivolo levels judge
              Judge strokes read from standard input, as the level tools send them, through the game's judge.
          Scrivolo levels safe-area
              Print the parts of the canvas the game screen's controls cover, as JSON, for the level tools.
          Scrivolo levels sheet --out FILE [--levels LIST] [--large]
              Draw every level before, with its hint and after its win, target outlined, into one PNG.
          Scrivolo analytics report [--png FILE] [--data-dir DIR]
              Summarise the analytics events kept in the data folder; --png also draws the level funnel.
          Scrivolo install
              Add Scrivolo to this user's desktop menu (Linux): a launcher entry for this copy of the
              program and its icon, in $XDG_DATA_HOME (or ~/.local/share); it lists what it wrote.
          Scrivolo uninstall
              Remove exactly what install wrote, while unchanged.
          Scrivolo --version
              Print the version.
          Scrivolo --help
              Show this text.

        Options:
          --data-dir DIR    Where preferences and progress live (default: $XDG_DATA_HOME/scrivolo,
                            or ~/.local/share/scrivolo).
          --scene NAME      Start in that scene: Loading (the default), Gameplay, StackDemo,
                            AdPreview/Interstitial, AdPreview/Rewarded, AdPreview/AppOpen, AdPreview/Banner.
          --tool            Open the game scene in the level design tool. It writes templates to
                            assets/GestureSet/Templates and saves catalogues to assets/Levels under the
                            working directory, and keeps its data in its own folder (the usual one + "-tool").
          --templates DIR   With --tool: record the templates in DIR instead (made when missing).
          --ads SETTINGS    The simulated ad networks, as key=value pairs: fill, load-fail, display-fail
                            (0 to 1, each also per kind as interstitial.fill, rewarded.fill, banner.fill,
                            app-open.fill), latency, video-seconds, countdown (seconds), seed,
                            network (on or off: off leaves the game without a network).
          --remote-config URL  Fetch the tuned values from this http or https address
                            (default: remote-config.json in the data folder, if there is one).
          --package-id ID   The game's package identifier, which names its store page
                            (default: com.scrivolo.game).
          --frame-log FILE  When the window closes, write the timing of every frame to FILE, one line each:
                            update, draw, present and wait in milliseconds, and what happened (see README).
          --screenshot FILE The PNG to write.
          --frames N        How many frames to run before saving, 1 to 100000.
          --out FILE        With levels sheet: the PNG to write.
          --levels LIST     With levels sheet: only these levels, e.g. 3,11-20,H1-3 (H for Halloween).
          --large           With levels sheet: pictures at half size instead of a quarter.
          --script FILE     Pointer moves to play during those frames, one per line:
                              FRAME down X Y | FRAME move X Y | FRAME up
                            in canvas pixels, origin bottom-left; '#' starts a comment.

        Keys: Esc goes back, F11 or Alt+Enter toggles fullscreen.
        """;
}
