/*
 * Answers the engine's questions about the machine from values given at construction and a version
 * read from this assembly. The keep-awake setting is stored here and passed to an optional
 * callback.
 */
using System.Reflection;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

public sealed class DesktopDeviceInfo(string deviceId, string systemLanguageName, Action<bool>? applyKeepAwake = null) : IDeviceInfo
{
    private bool keepScreenAwake;

    public string DeviceId { get; } = deviceId;
    public string SystemLanguageName { get; } = systemLanguageName;
    public string AppVersion { get; } = VersionOf(typeof(DesktopDeviceInfo).Assembly);
    public string PlatformName => "Desktop";

    public bool KeepScreenAwake
    {
        get => keepScreenAwake;
        set
        {
            // Stored before the callback runs, which happens on each set, even to the same value,
            // but not at construction.
            keepScreenAwake = value;
            applyKeepAwake?.Invoke(value);
        }
    }

    /// <summary>The informational version without the build metadata the SDK appends ("1.0.0+3cadb13" gives "1.0.0").</summary>
    public static string VersionOf(Assembly assembly)
    {
        // Without the attribute, the first three parts of the assembly version are used, then
        // "0.0.0".
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? info[..plus] : info;
    }
}
