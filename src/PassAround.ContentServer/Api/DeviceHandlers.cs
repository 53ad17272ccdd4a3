using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>Device registration: remembers the device and hands back its rating switches.</summary>
internal static class DeviceHandlers
{
    private const int MaxDeviceTypeLength = 32;

    public static async Task<IResult> GetDevice(HttpRequest request, DeviceStore devices, ServerSettings settings, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("device_id", out var deviceId, out error)
            || !input.TryOptionalText("push_token", out var pushToken, out error))
            return error!;
        var deviceType = (input.Optional("device_type") ?? "android").ToLowerInvariant();
        if (deviceType.Length > MaxDeviceTypeLength)
            return ApiResults.Error(StatusCodes.Status400BadRequest, "\"device_type\" is too long");

        devices.Register(deviceId, deviceType, ContentLanguages.Resolve(input.Optional("lang")), pushToken);
        return ApiResults.Device(new DeviceSettings(settings.RateReviewAndroid, settings.RateReviewIos));
    }
}
