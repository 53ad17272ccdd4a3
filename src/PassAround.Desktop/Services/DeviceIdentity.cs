using System.Security.Cryptography;
using System.Text;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Services;

/// <summary>
/// The game's id for this machine: the system's machine id passed through HMAC-SHA256 with the game's own key,
/// so the raw id never leaves the machine and other programs cannot link it. A machine without one gets a
/// random id kept in the data folder.
/// </summary>
public static class DeviceIdentity
{
    private static readonly byte[] AppKey = Encoding.UTF8.GetBytes("PassAround device id / v1");

    public static readonly IReadOnlyList<string> MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public const string FallbackFileName = "device-id";

    public static string Derive(string machineId)
    {
        var mac = HMACSHA256.HashData(AppKey, Encoding.UTF8.GetBytes(machineId.Trim()));
        return Convert.ToHexStringLower(mac, 0, 16);
    }

    public static string Resolve(IEnumerable<string> machineIdFiles, string dataFolder, Log? log = null)
    {
        foreach (var file in machineIdFiles)
        {
            var id = ReadFirstLine(file);
            if (!string.IsNullOrEmpty(id)) return Derive(id);
        }
        return StoredRandomId(Path.Combine(dataFolder, FallbackFileName), log);
    }

    private static string StoredRandomId(string path, Log? log)
    {
        var stored = ReadFirstLine(path);
        if (stored is { Length: 32 } && stored.All(Uri.IsHexDigit)) return stored;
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
