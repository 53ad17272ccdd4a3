using System.Security.Cryptography;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The embedded server's operator key, kept in the data folder as "operator-key", readable by this user only.
/// It is made on the first start and kept after, so an operator's script keeps working across runs; it is
/// never written to the log.
/// </summary>
public static class OperatorKeyFile
{
    public const string FileName = "operator-key";

    /// <summary>Long enough for the server, with room to spare.</summary>
    private const int MinimumLength = 32;

    /// <summary>The key, made when there is none; null when the folder cannot hold it (pushing is then off).</summary>
    public static string? ReadOrCreate(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= MinimumLength } kept) return kept;
            Directory.CreateDirectory(dataFolder);
            var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new StreamWriter(path, options)) file.WriteLine(key);
            // A file left from before keeps its mode on create; make sure only this user reads it.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            log.Info($"Made a new operator key for pushing messages to this game: {path}");
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No operator key ({e.Message}); pushing messages to this game is off");
            return null;
        }
    }
}
