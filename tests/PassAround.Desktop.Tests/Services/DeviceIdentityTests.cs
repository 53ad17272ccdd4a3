/*
 * Checks DeviceIdentity against real files in a temporary folder. xUnit builds the class anew for
 * each test case, so the constructor and Dispose give every case an empty folder of its own. Write
 * puts id files there, Resolve gets a list of candidate paths plus a data folder, and expected
 * values come from Derive on the same text. Tests of kept ids call Resolve or Renew again on the
 * same data folder to see what the earlier call left.
 */
using PassAround.Desktop.Services;

namespace PassAround.Desktop.Tests.Services;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"pa-id-{Guid.NewGuid():N}");

    public DeviceIdentityTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_id_comes_from_the_machine_id_but_never_shows_it()
    {
        const string machine = "4f6c2b0d9a8e47a1b3c5d7e9f1a2b3c4";
        // The newline is part of the test: the id equals Derive of the bare text only if Resolve
        // strips it.
        var file = Write("machine-id", machine + "\n");

        var id = DeviceIdentity.Resolve([file], folder);

        Assert.Equal(DeviceIdentity.Derive(machine), id);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.DoesNotContain(machine[..8], id, StringComparison.Ordinal);
        // This input differs only in its last digit, 5 for 4, so ids must depend on the whole
        // machine id.
        Assert.NotEqual(DeviceIdentity.Derive("4f6c2b0d9a8e47a1b3c5d7e9f1a2b3c5"), id);
        Assert.False(File.Exists(Path.Combine(folder, DeviceIdentity.FallbackFileName)));
    }

    [Fact]
    public void The_second_file_is_used_when_the_first_is_missing_or_empty()
    {
        // A file holding only a newline must count as empty, just as the absent path before it is
        // skipped.
        var empty = Write("etc-machine-id", "\n");
        var dbus = Write("dbus-machine-id", "abc123");

        Assert.Equal(DeviceIdentity.Derive("abc123"), DeviceIdentity.Resolve([Path.Combine(folder, "missing"), empty, dbus], folder));
    }

    [Fact]
    public void A_machine_without_an_id_gets_a_random_one_kept_for_later_runs()
    {
        var data = Path.Combine(folder, "data");

        var first = DeviceIdentity.Resolve([Path.Combine(folder, "missing")], data);
        // With no candidate files, the id can come only from what the first call stored in the
        // data folder.
        var again = DeviceIdentity.Resolve([], data);
        var elsewhere = DeviceIdentity.Resolve([], Path.Combine(folder, "other"));

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_renewed_id_is_the_data_folders_own_kept_for_later_runs_and_leaves_other_folders_theirs(bool machineHasId)
    {
        string[] machine = machineHasId ? [Write("machine-id", "4f6c2b0d9a8e47a1b3c5d7e9f1a2b3c4\n")] : [];
        var mine = Path.Combine(folder, "mine");
        var other = Path.Combine(folder, "other");
        var before = DeviceIdentity.Resolve(machine, mine);
        var othersBefore = DeviceIdentity.Resolve(machine, other);

        var renewed = DeviceIdentity.Renew(machine, mine);
        var again = DeviceIdentity.Renew(machine, mine);

        Assert.Matches("^[0-9a-f]{32}$", renewed);
        // Distinct keeps first occurrences in order, so this passes only when all three ids
        // differ: a second renewal must not repeat the first.
        Assert.Equal([before, renewed, again], new[] { before, renewed, again }.Distinct());
        Assert.Equal(again, DeviceIdentity.Resolve(machine, mine));
        Assert.Equal(othersBefore, DeviceIdentity.Resolve(machine, other));
        if (machineHasId)
            Assert.Equal(DeviceIdentity.Derive("4f6c2b0d9a8e47a1b3c5d7e9f1a2b3c4"), othersBefore);
    }

    [Fact]
    public void A_damaged_kept_id_is_replaced()
    {
        // The bad text sits where a kept id would be, since this folder is passed as the data
        // folder.
        Write(DeviceIdentity.FallbackFileName, "not-an-id");

        var id = DeviceIdentity.Resolve([], folder);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder, DeviceIdentity.FallbackFileName)).Trim());
    }
}
