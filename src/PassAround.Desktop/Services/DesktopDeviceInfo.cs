using System.Reflection;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>The desktop's facts about the machine.</summary>
/// <param name="deviceId">The game's id on this machine and data folder.</param>
/// <param name="systemLanguageName">The system language's English name.</param>
/// <param name="applyKeepAwake">Turns the screen saver off or on.</param>
/// <param name="renewDeviceId">Draws and keeps a device id of this data folder's own; without it the id stays as it is.</param>
public sealed class DesktopDeviceInfo(string deviceId, string systemLanguageName, Action<bool>? applyKeepAwake = null,
    Func<string>? renewDeviceId = null) : IDeviceInfo
{
    private bool keepScreenAwake;

    public string DeviceId { get; private set; } = deviceId;

    public string RenewDeviceId() => DeviceId = renewDeviceId?.Invoke() ?? DeviceId;
    public string SystemLanguageName { get; } = systemLanguageName;
    public string AppVersion { get; } = VersionOf(typeof(DesktopDeviceInfo).Assembly);
    public string PlatformName => "Desktop";

    public bool KeepScreenAwake
    {
        get => keepScreenAwake;
        set
        {
            keepScreenAwake = value;
            applyKeepAwake?.Invoke(value);
        }
    }

    /// <summary>The informational version without the build metadata the SDK appends ("1.0.0+3cadb13" gives "1.0.0").</summary>
    public static string VersionOf(Assembly assembly)
    {
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? info[..plus] : info;
    }
}
