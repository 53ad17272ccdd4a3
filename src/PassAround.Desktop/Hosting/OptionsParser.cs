/*
 * Turns the command line into one DesktopOptions record, starting from its defaults and replacing
 * it with a changed copy as each argument is read. Parse walks the arguments once and picks the
 * option, and a small checker per kind of value converts the text or throws. Nothing is gathered
 * up: the first bad argument ends the parse with an OptionsException, whose message names the
 * option. When an option is repeated, the later one wins.
 */
using System.Globalization;

namespace PassAround.Desktop.Hosting;

/// <summary>Reads the command line. A bad option is an <see cref="OptionsException"/> with a message for the user.</summary>
public static class OptionsParser
{
    /// <summary>
    /// An empty list gives the defaults. --help does not end the loop, so a bad argument after it
    /// still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Splits "--seed=5" into "--seed" and "5" at the first '=', so a value may hold more
            // of them, as web addresses do. With nothing between the dashes and '=' the argument
            // stays whole and ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=', StringComparison.Ordinal) is var eq and > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string Value()
            {
                if (inline != null) return inline;
                // Only a double dash marks the next argument as another option, so "--seed -5"
                // reads -5. A value that itself starts with "--" has to be given with '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{arg} needs a value");
                // Moves the loop's own index, so the value is not read again as an argument.
                return args[++i];
            }

            // Only the matching arm runs, so Value() takes an argument just for options that need
            // one. The '-' arm must stay ahead of the last one, which would otherwise report a
            // mistyped option as a stray argument.
            options = arg switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--data-dir" => options with { DataDir = NonEmpty(arg, Value()) },
                "--service-url" => options with { ServiceUrl = WebAddress(arg, Value()) },
                "--legal-url" => options with { LegalUrl = WebAddress(arg, Value()) },
                "--download-url" => options with { DownloadUrl = PageAddress(arg, Value()) },
                "--rate-url" => options with { RateUrl = PageAddress(arg, Value()) },
                "--seed" => options with { Seed = Integer(arg, Value()) },
                "--fixed-dt" => options with { FixedDt = Seconds(arg, Value()) },
                "--script" => options with { ScriptPath = NonEmpty(arg, Value()) },
                "--turn-seconds" => options with { TurnSeconds = TurnLength(arg, Value()) },
                "--console" => options with { Console = true },
                "--size" => WithSize(options, arg, Value()),
                "--bench-first-frame" => options with { Bench = BenchMode.FirstFrame },
                "--bench-idle" => options with { Bench = BenchMode.Idle },
                "--bench-frames" => options with { Bench = BenchMode.Frames, BenchFrames = Positive(arg, Value()) },
                "--bench-smooth-shapes" => options with { SmoothEveryShape = true },
                "--bench-dump-draws" => options with { BenchDrawList = NonEmpty(arg, Value()) },
                _ when arg.StartsWith('-') => throw new OptionsException($"unknown option '{arg}'"),
                _ => throw new OptionsException($"unexpected argument '{arg}'"),
            };
            // The flag arms never look at the inline text, so without this check "--console=no"
            // would switch the console on.
            if (inline != null && arg is "--help" or "-h" or "--console" or "--bench-first-frame" or "--bench-idle" or "--bench-smooth-shapes")
                throw new OptionsException($"{arg} takes no value");
        }
        return options;
    }

    /// <summary>
    /// Catches "--data-dir=" and blank quoted values, which Value() lets through.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionsException($"{option} needs a value") : value;

    private static Uri WebAddress(string option, string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new OptionsException($"{option} must be an http or https address, not '{value}'");
        // Plain http only ever goes to a server on this machine.
        if (!Game.Service.ServiceTransport.IsAllowed(uri))
            throw new OptionsException($"{option} must use https for a server on another machine ('{value}')");
        return uri.AbsoluteUri.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    /// <summary>A page to open in the browser, as given.</summary>
    private static Uri PageAddress(string option, string value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new OptionsException($"{option} must be an http or https address, not '{value}'");
        return uri;
    }

    /// <summary>
    /// Takes a leading sign but no group separators, whatever the system's language. A number
    /// beyond the int range fails like any other bad text.
    /// </summary>
    private static int Integer(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new OptionsException($"{option} must be a whole number, not '{value}'");

    private static int Positive(string option, string value) =>
        Integer(option, value) is var n and > 0 ? n : throw new OptionsException($"{option} must be above zero, not '{value}'");

    /// <summary>
    /// The limit itself is refused: a turn has to last longer than the warning lead.
    /// </summary>
    private static int TurnLength(string option, string value) =>
        Integer(option, value) is var n and > (int)Game.Modes.Team.TurnCountdown.WarningLead
            ? n
            : throw new OptionsException($"{option} must be more than {Game.Modes.Team.TurnCountdown.WarningLead} seconds, not '{value}'");

    private static double Seconds(string option, string value)
    {
        // NaN parses as a double and would pass both comparisons below, so it has to be stopped
        // here.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw new OptionsException($"{option} must be a number of seconds, not '{value}'");
        if (s <= 0 || s > 1) throw new OptionsException($"{option} must be above 0 and at most 1 second, not '{value}'");
        return s;
    }

    /// <summary>
    /// "1000x1200" splits into two parts of plain digits; signs, spaces or a third part are
    /// refused. WindowSizeGiven records that the size was asked for, which the numbers alone cannot
    /// show.
    /// </summary>
    private static DesktopOptions WithSize(DesktopOptions options, string option, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new OptionsException($"{option} must be WIDTHxHEIGHT in pixels, not '{value}'");
        // Smaller, the smallest text the screens draw could no longer be read.
        if (w < WindowLimits.MinimumWidth || h < WindowLimits.MinimumHeight)
            throw new OptionsException($"{option} must be at least {WindowLimits.MinimumWidth}x{WindowLimits.MinimumHeight}, " +
                $"the smallest window whose text is still readable, not '{value}'");
        if (w > MaximumSide || h > MaximumSide)
            throw new OptionsException($"{option} must be at most {MaximumSide}x{MaximumSide}, not '{value}'");
        return options with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
    }

    /// <summary>
    /// Largest width or height in pixels that --size accepts; the limit itself is allowed.
    /// </summary>
    private const int MaximumSide = 8192;
}
