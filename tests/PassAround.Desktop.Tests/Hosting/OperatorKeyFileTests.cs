/*
 * Checks how OperatorKeyFile.ReadOrCreate makes, keeps and replaces the key of a data folder, and
 * what it returns when the folder cannot be made. The tests use real files in a temp folder and
 * judge by the returned key, the file's mode and the log. Mode checks are left out on Windows,
 * which has no Unix file modes.
 */
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class OperatorKeyFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Log log = new(toStderr: false);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_first_start_makes_a_long_random_key_only_this_user_can_read_and_later_starts_keep_it()
    {
        var folder = temp.File("data");

        var made = OperatorKeyFile.ReadOrCreate(folder, log);
        var kept = OperatorKeyFile.ReadOrCreate(folder, log);
        var other = OperatorKeyFile.ReadOrCreate(temp.File("elsewhere"), log);

        // 64 hex digits make 32 bytes.
        Assert.Matches("^[0-9a-f]{64}$", made);
        Assert.Equal(made, kept);
        Assert.NotEqual(made, other);
        var path = Path.Combine(folder, OperatorKeyFile.FileName);
        Assert.Equal(made, File.ReadAllText(path).Trim());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // Checked after creating and re-reading, so neither path may write the key to the log.
        Assert.DoesNotContain(log.Recent, l => l.Text.Contains(made!, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    public void A_key_file_too_short_to_be_safe_is_replaced(string content)
    {
        var folder = temp.File("data");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, OperatorKeyFile.FileName);
        File.WriteAllText(path, content);
        // These bits are rw-r--r--, so the file starts out readable by everyone and the last
        // assert shows that replacing it also narrows the mode.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);

        var key = OperatorKeyFile.ReadOrCreate(folder, log);

        Assert.Matches("^[0-9a-f]{64}$", key);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_key_leaves_pushing_off()
    {
        // A plain file sits where a parent folder is needed, so making the folder fails whatever
        // rights the user has.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");

        var key = OperatorKeyFile.ReadOrCreate(Path.Combine(blocker, "data"), log);

        Assert.Null(key);
        Assert.True(log.Contains("pushing messages to this game is off"));
    }
}
