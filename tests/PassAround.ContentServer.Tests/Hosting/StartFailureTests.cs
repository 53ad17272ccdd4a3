/*
 * Checks how a start that has to fail comes to its end: exit code 1, a message that names the
 * setting at fault, and no trace of the value given for it. Two of the tests call
 * StandaloneCommand.RunAsync inside the test process and read the writers they passed in. The
 * other two run the server through ServerProcess and read its output lines, where a stack trace or
 * the host's own report would show up. The wrong settings come from two theory tables, one for
 * each way of starting. Patience goes to every wait for an exit.
 */
using System.Text.RegularExpressions;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Hosting;

/// <summary>A start that cannot work ends with one line naming the setting, never its value, and exit code 1.</summary>
public sealed class StartFailureTests
{
    /// <summary>
    /// How long a start may take to end. WaitAsync throws a TimeoutException once this has passed,
    /// so a server that starts after all and keeps running fails the test instead of blocking it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The setting given, its wrong value, what of it must not show, and what the line names.</summary>
    public static TheoryData<string, string, string, string> Mistakes => new()
    {
        { "--Content:OperatorKey", "short-secret", "short-secret", "Content:OperatorKey" },
        { "--Content:PoolSize", "plenty", "plenty", "Content:PoolSize must be a whole number" },
        { "--Content:PushKeepHours", "three-days", "three-days", "Content:PushKeepHours must be a number" },
        { "--Content:PushKeepCount", "0", "0", "Content:PushKeepCount must be at least 1" },
        { "--RateLimit:WindowSeconds", "a-minute", "a-minute", "RateLimit:WindowSeconds must be a whole number" },
        { "--RateLimit:WindowSeconds", "0", "0", "RateLimit:WindowSeconds must be at least 1" },
        { "--Content:Store", "mysql-server", "mysql-server", "Content:Store must be sqlite or postgres" },
        { "--Content:MinimumVersion", "latest-one", "latest-one", "Content:MinimumVersion must be a dotted version" },
        { "--ConnectionStrings:Content", "Host=127.0.0.1;Passwort=hunter2-pw", "hunter2-pw", "ConnectionStrings:Content cannot be read" },
        { "--Content:DatabasePath", "/proc/self/no-such-folder/content.db", "no-such-folder", "Content:DatabasePath" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public async Task A_setting_that_cannot_work_ends_the_start_with_one_line_naming_it(string setting, string value, string secret, string named)
    {
        using var temp = new TempFolder();
        // The row with the broken connection string has to run with postgres, the store such a
        // string belongs to. The other rows begin from a sqlite file in the temp folder.
        var store = setting.StartsWith("--ConnectionStrings", StringComparison.Ordinal) ? "postgres" : "sqlite";
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // The row's own setting must stay last: on the command line a later key replaces an
        // earlier one, so the rows for Content:Store and Content:DatabasePath override the working
        // values before them. Port 0 leaves the choice of a free port to the system.
        var exit = await StandaloneCommand.RunAsync(
            ["--urls", "http://127.0.0.1:0", "--Content:ContentFolder", FixturePack.Folder, "--Content:DatabasePath", temp.Database, "--Content:Store", store, setting, value],
            output, errors).WaitAsync(Patience);

        Assert.Equal(1, exit);
        // Dropping empty entries keeps the final line break from counting as a second line.
        // Assert.Single fails on no line as well as on two, and hands back the one it found.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line, StringComparison.Ordinal);
        // A digit alone would also be found in "at least 1".
        if (secret.Length > 1) Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        // The message belongs to the error writer alone; a start that got far enough to report
        // anything as normal output fails here.
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// Arguments, environment variables, the text one line must contain, and the value no line may
    /// contain. A double underscore in a variable's name stands for the colon of a configuration
    /// key, so Content__PoolSize sets Content:PoolSize.
    /// </summary>
    public static TheoryData<string[], Dictionary<string, string>, string, string> ProgramMistakes => new()
    {
        { ["--Content:OperatorKey", "too-short-key"], [], "Content:OperatorKey", "too-short-key" },
        { [], new() { ["Content__PoolSize"] = "forty-two" }, "Content:PoolSize must be a whole number", "forty-two" },
        { [], new() { ["Content__Store"] = "oracle-db" }, "Content:Store must be sqlite or postgres", "oracle-db" },
    };

    [Theory]
    [MemberData(nameof(ProgramMistakes))]
    public async Task The_program_exits_with_1_and_at_most_three_lines_without_a_stack_trace(string[] args, Dictionary<string, string> environment, string named, string value)
    {
        using var temp = new TempFolder();
        // The working arguments come first and the row's are spread in after them. Rows with an
        // empty argument list make their mistake through the environment alone.
        await using var server = ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--Content:ContentFolder", FixturePack.Folder, "--Content:DatabasePath", temp.Database, .. args],
            environment);

        // Wait for the exit before reading Lines, so that the checks see the output of the whole
        // run.
        var exit = await server.ExitCodeAsync(Patience);

        var lines = server.Lines;
        Assert.Equal(1, exit);
        // The lower bound makes a silent exit fail, the upper one a long report. Which of the
        // lines names the setting is left open.
        Assert.InRange(lines.Count, 1, 3);
        Assert.Contains(lines, l => l.Contains(named, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(value, StringComparison.Ordinal));
        // The pattern finds a line that opens with white space and then "at ", as .NET prints a
        // stack frame. The anchor matters: without it the message "must be at least 1" would match
        // too.
        Assert.DoesNotContain(lines, l => l.Contains("Unhandled exception", StringComparison.Ordinal) || Regex.IsMatch(l, @"^\s+at "));
    }

    [Fact]
    public async Task An_address_already_taken_ends_the_program_with_one_line_and_exit_code_1()
    {
        using var temp = new TempFolder();
        // The listener holds a free port chosen by the system until the finally block, so the
        // server is sure to find its address taken.
        var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            // The real port is known only after Start has bound the socket; before that the
            // endpoint still says 0.
            var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
            await using var server = ServerProcess.Start(
                ["--urls", $"http://127.0.0.1:{port}", "--Content:ContentFolder", FixturePack.Folder, "--Content:DatabasePath", temp.Database]);

            var exit = await server.ExitCodeAsync(Patience);

            var lines = server.Lines;
            Assert.Equal(1, exit);
            // Before it, the first start's import has its log lines; the failure is said once, without the host's own report.
            Assert.StartsWith("Cannot listen where urls", lines[^1], StringComparison.Ordinal);
            Assert.Contains($":{port}", lines[^1], StringComparison.Ordinal);
            // The console logger opens an error entry with "fail:", so this catches a failure that
            // is logged in addition to the last line. The number of lines is not checked here
            // because the import may log as well.
            Assert.DoesNotContain(lines, l => l.StartsWith("fail:", StringComparison.Ordinal) || l.Contains("Unhandled exception", StringComparison.Ordinal) || Regex.IsMatch(l, @"^\s+at "));
        }
        finally
        {
            taken.Stop();
        }
    }

    [Fact]
    public async Task An_import_by_hand_says_at_once_that_the_database_cannot_be_reached()
    {
        // Port 1 on loopback: nothing listens, so the connection is refused at once.
        const string Unreachable = "Host=127.0.0.1;Port=1;Database=content;Username=operator;Password=never-shown-pw";
        using var errors = new StringWriter();

        // The content folder is a good one, so the database is the only thing that can stop this
        // import. Normal output is thrown away, since only the error line is judged.
        var exit = await StandaloneCommand.RunAsync(
            ["--import", "--Content:ContentFolder", FixturePack.Folder, "--Content:Store", "postgres", "--ConnectionStrings:Content", Unreachable],
            TextWriter.Null, errors).WaitAsync(Patience);

        Assert.Equal(1, exit);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("The content database (ConnectionStrings:Content) cannot be reached", line, StringComparison.Ordinal);
        // The password is part of the connection string, so the message may name the setting but
        // must not quote what it holds.
        Assert.DoesNotContain("never-shown-pw", line, StringComparison.Ordinal);
    }
}
