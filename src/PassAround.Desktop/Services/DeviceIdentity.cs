using System.Security.Cryptography;
using System.Text;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Services;

/// <summary>
/// The game's id for this machine: the system's machine id passed through HMAC-SHA256 with the game's own key,
/// so the raw id never leaves the machine and other programs cannot link it. A machine without one gets a
/// random id kept in the data folder. Two data folders on one machine (two users, a cloned system) start with
/// the same id; once the content service shows that another game uses it, <see cref="Renew"/> gives this data
/// folder an id of its own (a random folder id beside the machine's), kept there from then on. An existing
/// data folder keeps the id it had, so its registration stays.
/// </summary>
public static class DeviceIdentity
{
    private static readonly byte[] AppKey = Encoding.UTF8.GetBytes("PassAround device id / v1");

    public static readonly IReadOnlyList<string> MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public const string FallbackFileName = "device-id";

    /// <summary>The data folder's own part of the id, once it needed one.</summary>
    public const string FolderIdFileName = "folder-id";

    public static string Derive(string machineId)
    {
        var mac = HMACSHA256.HashData(AppKey, Encoding.UTF8.GetBytes(machineId.Trim()));
        return Convert.ToHexStringLower(mac, 0, 16);
    }

    public static string Resolve(IEnumerable<string> machineIdFiles, string dataFolder, Log? log = null)
    {
        if (MachineId(machineIdFiles) is not { } machine) return StoredRandomId(Path.Combine(dataFolder, FallbackFileName), log);
        var folderId = ReadFirstLine(Path.Combine(dataFolder, FolderIdFileName));
        return IsRandomId(folderId) ? Derive(machine + "/" + folderId) : Derive(machine);
    }

    /// <summary>A new id for this data folder, kept for later runs; the other data folders on the machine keep theirs.</summary>
    public static string Renew(IEnumerable<string> machineIdFiles, string dataFolder, Log? log = null)
    {
        if (MachineId(machineIdFiles) is not { } machine) return StoredRandomId(Path.Combine(dataFolder, FallbackFileName), log, renew: true);
        return Derive(machine + "/" + StoredRandomId(Path.Combine(dataFolder, FolderIdFileName), log, renew: true));
    }

    private static string? MachineId(IEnumerable<string> machineIdFiles) =>
        machineIdFiles.Select(ReadFirstLine).FirstOrDefault(id => !string.IsNullOrEmpty(id));

    private static bool IsRandomId(string? text) => text is { Length: 32 } && text.All(Uri.IsHexDigit);

    private static string StoredRandomId(string path, Log? log, bool renew = false)
    {
        var stored = ReadFirstLine(path);
        if (!renew && IsRandomId(stored)) return stored!;
        var fresh = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, fresh + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Could not keep the device id in {path}: {e.Message}");
        }
        return fresh;
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var reader = new StreamReader(path);
            return reader.ReadLine()?.Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
