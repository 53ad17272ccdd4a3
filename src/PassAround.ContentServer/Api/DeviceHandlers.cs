using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>Device registration: remembers the device and hands back its rating switches.</summary>
internal static class DeviceHandlers
{
    private const int MaxDeviceTypeLength = 32;

    /// <summary>Real ids are 16 (Android), 32 (desktop) or 36 (iOS) characters; what is stored per device stays small.</summary>
    public const int MaxDeviceIdLength = 128;

    /// <summary>Push tokens run to about 160 characters (FCM) or 64 (APNs); room to spare, not room to fill a disk.</summary>
    public const int MaxPushTokenLength = 512;

    public static async Task<IResult> GetDevice(HttpRequest request, DeviceStore devices, ServerSettings settings, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("device_id", out var deviceId, out error, MaxDeviceIdLength)
            || !input.TryOptionalText("push_token", out var pushToken, out error, MaxPushTokenLength))
            return error!;
        var deviceType = (input.Optional("device_type") ?? "android").ToLowerInvariant();
        if (deviceType.Length > MaxDeviceTypeLength)
            return ApiResults.Error(StatusCodes.Status400BadRequest, "\"device_type\" is too long");

        await devices.RegisterAsync(deviceId, deviceType, ContentLanguages.Resolve(input.Optional("lang")), pushToken, ct);
        return ApiResults.Device(new DeviceSettings(settings.RateReviewAndroid, settings.RateReviewIos));
    }
}
