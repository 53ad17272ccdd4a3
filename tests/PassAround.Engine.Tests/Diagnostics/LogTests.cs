/*
 * Checks that Log writes each line to its file and, when asked, to stderr, and that it keeps
 * working when the file cannot be written. Stderr is passed in as a StringWriter so that its text
 * can be counted, and each case has its own folder.
 */
using PassAround.Engine.Diagnostics;

namespace PassAround.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "passaround-log-" + Guid.NewGuid().ToString("N"));

    public LogTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Lines_go_to_the_file_and_to_stderr()
    {
        var path = Path.Combine(dir, "game.log");
        var stderr = new StringWriter();
        // The block ends before the file is read, so the log is closed and its lines are on disk
        // by then.
        using (var log = new Log(path, toStderr: true, stderr))
        {
            log.Info("one");
            log.Error("two");
        }

        Assert.Equal(["[INFO] one", "[ERROR] two"], File.ReadAllLines(path));
        Assert.Equal("[INFO] one\n[ERROR] two\n", stderr.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>/dev/full opens fine and fails every write with "no space left on device", as a full disk does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_full_disk_the_log_says_once_that_its_file_is_off_and_goes_on(bool toStderr)
    {
        Assert.True(File.Exists("/dev/full"), "this test needs /dev/full");
        var stderr = new StringWriter();
        var log = new Log("/dev/full", toStderr, stderr);

        for (int i = 0; i < 50; i++) log.Warning($"line {i}");
        log.Dispose();
        // Logging after Dispose must not throw, and the line still goes to stderr if that is on.
        log.Info("after dispose");

        var off = stderr.ToString().Split('\n').Where(l => l.Contains("log file is off", StringComparison.Ordinal)).ToList();
        // The notice reaches stderr in both cases, even when ordinary lines are kept off it.
        Assert.Single(off);
        Assert.Contains("/dev/full", off[0], StringComparison.Ordinal);
        // 50 warnings and the line after Dispose make 51.
        Assert.Equal(toStderr ? 51 : 0, stderr.ToString().Split('\n').Count(l => l.Contains("line ", StringComparison.Ordinal) || l.Contains("after dispose", StringComparison.Ordinal)));
        // The lines are still kept in memory for the game's own diagnostics.
        Assert.True(log.Contains("line 49"));
    }
}
