/*
 * Pins down how command-line arguments become DesktopOptions and what DesktopApp.Run does with
 * them before a window opens. Most tests call OptionsParser.Parse and look at the options it
 * returns or at the start of the OptionsException message. Two pass options on to a RunSetup to
 * see when it runs flat out. The last ones go through Run with string writers in place of the
 * console and check the exit code: 2 for a bad command line, 1 for a script that does not parse, 0
 * for help.
 */
using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class OptionsParserTests
{
    [Fact]
    public void No_options_means_every_default()
    {
        var o = OptionsParser.Parse([]);

        // This comparison alone would pass whatever the defaults are, so the next line pins the
        // window size in numbers.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal((540, 1170), (o.WindowWidth, o.WindowHeight));
    }

    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // The arguments mix "--name value" with "--name=value". The seed is negative to show that
        // "-42" is taken as a value although it starts with a dash.
        var o = OptionsParser.Parse(["--data-dir", "/tmp/pa", "--service-url=https://cards.example.org/api/", "--seed", "-42",
            "--fixed-dt", "0.02", "--script=run.txt", "--size", "720x1560", "--turn-seconds=12", "--legal-url", "https://passaround.example/legal",
            "--download-url=https://passaround.example/get", "--rate-url", "https://passaround.example/reviews", "--console"]);

        Assert.Equal("/tmp/pa", o.DataDir);
        Assert.Equal(new Uri("https://cards.example.org/api/"), o.ServiceUrl);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(0.02, o.FixedDt);
        Assert.Equal("run.txt", o.ScriptPath);
        Assert.Equal(12, o.TurnSeconds);
        Assert.Equal((720, 1560, true), (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven));
        // The legal address comes back with a slash at its end, unlike the download and rate
        // addresses below. The slash matters when a relative address is resolved: against
        // "/legal/" the name "a" gives "/legal/a", against "/legal" it gives "/a".
        Assert.Equal(new Uri("https://passaround.example/legal/"), o.LegalUrl);
        Assert.Equal(new Uri("https://passaround.example/get"), o.DownloadUrl);
        Assert.Equal(new Uri("https://passaround.example/reviews"), o.RateUrl);
        Assert.True(o.Console);
    }

    /// <summary>
    /// Both limits are inclusive: 444x960 and 8192x8192 pass here, while 443x960, 1920x959 and
    /// 8193x1080 are refused further down. The separator may be a capital X.
    /// </summary>
    [Theory]
    [InlineData("444x960", 444, 960)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("8192x8192", 8192, 8192)]
    public void A_window_size_from_the_smallest_readable_one_up_is_taken_as_given(string size, int width, int height)
    {
        var o = OptionsParser.Parse(["--size", size]);

        Assert.Equal((width, height, true), (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag) => Assert.True(OptionsParser.Parse([flag]).ShowHelp);

    [Theory]
    [InlineData("--bench-first-frame", BenchMode.FirstFrame)]
    [InlineData("--bench-idle", BenchMode.Idle)]
    public void Bench_hooks_are_flags(string flag, BenchMode mode) => Assert.Equal(mode, OptionsParser.Parse([flag]).Bench);

    [Fact]
    public void The_frame_bench_records_its_draw_list_where_told()
    {
        var o = OptionsParser.Parse(["--bench-frames", "240", "--bench-dump-draws", "out/card.json"]);

        Assert.Equal((BenchMode.Frames, "out/card.json"), (o.Bench, o.BenchDrawList));
    }

    [Fact]
    public void Smoothing_every_shape_is_asked_for_by_its_flag_only()
    {
        Assert.True(OptionsParser.Parse(["--bench-smooth-shapes"]).SmoothEveryShape);
        Assert.False(OptionsParser.Parse(["--bench-frames", "10"]).SmoothEveryShape);
    }

    /// <summary>
    /// With a script present, None and Frames both run flat out and Idle does not, so the bench
    /// mode decides here and not the script alone.
    /// </summary>
    [Theory]
    [InlineData(BenchMode.Idle, false)]
    [InlineData(BenchMode.Frames, true)]
    [InlineData(BenchMode.None, true)]
    public void A_script_runs_flat_out_except_where_it_leads_to_an_idle_measure(BenchMode mode, bool flatOut)
    {
        using var log = new PassAround.Engine.Diagnostics.Log(toStderr: false);
        var script = PassAround.Desktop.Scripting.ScriptParser.Parse("wait 1");

        Assert.Equal(flatOut, new RunSetup(new DesktopOptions { Bench = mode }, new DataFolders("prefs.json", "data"), log, script).FlatOut);
    }

    [Fact]
    public void The_frame_bench_takes_its_frame_count_and_runs_flat_out()
    {
        var o = OptionsParser.Parse(["--bench-frames", "240"]);

        // The draw list stays null because "--bench-dump-draws" was not given.
        Assert.Equal((BenchMode.Frames, 240, null), (o.Bench, o.BenchFrames, o.BenchDrawList));
        using var log = new PassAround.Engine.Diagnostics.Log(toStderr: false);
        // No script is passed, so the frame bench by itself is enough to run flat out.
        Assert.True(new RunSetup(o, new DataFolders("prefs.json", "data"), log).FlatOut);
    }

    /// <summary>
    /// Some rows sit on an edge. "--seed --fixed-dt" shows that an option name is not swallowed as
    /// the value before it, and "--data-dir=" that an empty value counts as none. NaN parses as a
    /// double in .NET, yet must be refused as not a number of seconds. Four turn seconds are
    /// refused because that limit is exclusive.
    /// </summary>
    [Theory]
    [InlineData("--colour", "unknown option '--colour'")]
    [InlineData("extra", "unexpected argument 'extra'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed --fixed-dt", "--seed needs a value")]
    [InlineData("--seed 1.5", "--seed must be a whole number, not '1.5'")]
    [InlineData("--fixed-dt zero", "--fixed-dt must be a number of seconds, not 'zero'")]
    [InlineData("--fixed-dt 0", "--fixed-dt must be above 0 and at most 1 second")]
    [InlineData("--fixed-dt 5", "--fixed-dt must be above 0 and at most 1 second")]
    [InlineData("--fixed-dt NaN", "--fixed-dt must be a number of seconds")]
    [InlineData("--service-url ftp://files.example.org", "--service-url must be an http or https address")]
    [InlineData("--service-url cards", "--service-url must be an http or https address")]
    [InlineData("--legal-url http://passaround.example/legal/", "--legal-url must use https for a server on another machine")]
    [InlineData("--download-url file:///tmp/x", "--download-url must be an http or https address")]
    [InlineData("--rate-url market://details?id=x", "--rate-url must be an http or https address")]
    [InlineData("--size 540", "--size must be WIDTHxHEIGHT")]
    [InlineData("--size 540x-3", "--size must be WIDTHxHEIGHT in pixels, not '540x-3'")]
    [InlineData("--size 10x10", "--size must be at least 444x960, the smallest window whose text is still readable, not '10x10'")]
    [InlineData("--size 443x960", "--size must be at least 444x960")]
    [InlineData("--size 1920x959", "--size must be at least 444x960")]
    [InlineData("--size 8193x1080", "--size must be at most 8192x8192, not '8193x1080'")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--help=yes", "--help takes no value")]
    [InlineData("--console=1", "--console takes no value")]
    [InlineData("--bench-frames 0", "--bench-frames must be above zero")]
    [InlineData("--bench-dump-draws", "--bench-dump-draws needs a value")]
    [InlineData("--bench-wheel-frames 600", "unknown option '--bench-wheel-frames'")]
    [InlineData("--turn-seconds 4", "--turn-seconds must be more than 4 seconds, not '4'")]
    [InlineData("--turn-seconds 1.5", "--turn-seconds must be a whole number")]
    public void A_bad_command_line_is_refused_with_a_clear_message(string line, string message)
    {
        // The line is split at each space, so "--seed 1.5" arrives as two arguments and no value
        // in the rows can hold a space itself.
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(line.Split(' ')));
        // Only the start is compared, so a row may stop early: "--size 443x960" leaves out the
        // reason that the 10x10 row spells out.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A script path that does not exist counts as a bad command line and gives 2; a script that
    /// exists but does not parse gives 1 in the next test.
    /// </summary>
    [Theory]
    [InlineData("--nope")]
    [InlineData("--script /no/such/script.txt")]
    public void The_program_exits_2_on_a_bad_command_line_before_opening_a_window(string line)
    {
        var stderr = new StringWriter();

        var code = DesktopApp.Run(line.Split(' '), new StringWriter(), stderr);

        Assert.Equal(2, code);
        Assert.StartsWith("PassAround: ", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_that_does_not_parse_fails_with_its_line_before_opening_a_window()
    {
        var file = Path.Combine(Path.GetTempPath(), $"pa-bad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "wait 1\nwiggle\n");
        try
        {
            var stderr = new StringWriter();
            Assert.Equal(1, DesktopApp.Run(["--script", file], new StringWriter(), stderr));
            Assert.Contains($"{file}:2: unknown command 'wiggle'", stderr.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        var stdout = new StringWriter();

        Assert.Equal(0, DesktopApp.Run(["--help"], stdout, new StringWriter()));

        // Only the presence of each name is checked, so the wording and order of the help text may
        // change freely.
        foreach (var option in new[] { "--data-dir", "--service-url", "--legal-url", "--download-url", "--rate-url", "--seed", "--fixed-dt", "--script", "--turn-seconds", "--console", "--help" })
            Assert.Contains(option, stdout.ToString(), StringComparison.Ordinal);
    }
}
