/*
 * Holds the help text for the command line, the keys, the script commands and the exit codes. It
 * is plain text that nothing checks against the code, so a change to OptionsParser's options or
 * limits has to be repeated here by hand. The parser also takes -h and several --bench- options
 * that the text does not list.
 */
namespace PassAround.Desktop.Hosting;

public static class UsageText
{
    /// <summary>
    /// The closing quotes set the margin: their indentation is cut from every line, and a line of
    /// text indented less does not compile. Without a leading $ on the literal, $XDG_CONFIG_HOME
    /// and the like are printed as they stand. The turn length and window size limits are typed in,
    /// while the parser compares with TurnCountdown and WindowLimits.
    /// </summary>
    public const string Text = """
        PassAround: the pass-the-phone party game, desktop edition.

        Usage: PassAround.Desktop [options]

          --data-dir DIR      keep preferences, logs and caches in DIR
                              (default: preferences in $XDG_CONFIG_HOME/PassAround or ~/.config/PassAround,
                              logs and caches in $XDG_DATA_HOME/PassAround or ~/.local/share/PassAround)
          --service-url URL   base address of the content service (http or https)
          --legal-url URL     public address of the terms and privacy pages (default: pages written
                              into the data folder)
          --download-url URL  the page the update notice opens
          --rate-url URL      the page the rate buttons open (default: the game's own rating page)
          --seed N            seed the game's random numbers, for repeatable runs
          --fixed-dt SECONDS  advance every frame by exactly this much game time
          --script FILE       run an automation script, then quit (exit 0 when every expectation held)
          --turn-seconds N    length of a team turn in seconds (default 60, more than 4)
          --console           offer the content server's operator console to this machine's browser
          --size WxH          window size in pixels, at least 444x960 (default: the size it had last
                              time, else fitted to the screen)
          --help              show this text

        Keys: click = tap, wheel or drag = scroll, Esc = back (or cancel typing), Enter = OK, F11 = fullscreen.

        Script commands, one a line (# starts a comment):
          wait SECONDS | wait-screen NAME SECONDS | tap X Y | press NAME | type TEXT
          key Enter|Escape|Backspace | expect screen NAME | expect text NODE TEXT
          expect shown NODE | expect hidden NODE | shot FILE.png | dump FILE.json |
          dump-draws FILE.json [FRAMES] | quit
          if screen NAME COMMAND... | repeat N ... end | break

        Exit codes: 0 done, 1 a script line failed, 2 bad command line, 3 no display to open the window on.
        """;
}
