using Tmds.DBus.Protocol;

namespace PassAround.Desktop.Services;

/// <summary>
/// Sends notifications to the freedesktop notification service (org.freedesktop.Notifications on the session
/// bus). It connects on first use and again after the bus went away; where there is no bus, or nothing on it
/// answers for notifications, a send fails with <see cref="NotificationServiceException"/>.
/// </summary>
public sealed class FreedesktopNotifier : IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string AppName = "PassAround";

    /// <summary>A service that takes longer than this to answer is as good as none.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    private readonly string? address;
    private readonly SemaphoreSlim gate = new(1, 1);
    private DBusConnection? connection;
    private bool? bodyMarkup;

    /// <param name="address">The bus address; null or empty: there is no session bus.</param>
    public FreedesktopNotifier(string? address) => this.address = address;

    /// <summary>The notifier for this login's session bus (DBUS_SESSION_BUS_ADDRESS and its usual fallbacks).</summary>
    public static FreedesktopNotifier ForSession() => new(DBusAddress.Session);

    /// <summary>Shows the notice; returns the id the service gave it.</summary>
    /// <exception cref="NotificationServiceException">No service took it.</exception>
    public async Task<uint> Notify(DesktopNotice notice, CancellationToken ct = default)
    {
        try
        {
            var bus = await Connect(ct).ConfigureAwait(false);
            // A service that reads markup in the body would take "<3" or "Tom & Jerry" for broken markup.
            var body = await BodyMarkup(bus, ct).ConfigureAwait(false) ? EscapeMarkup(notice.Body) : notice.Body;
            return await bus.CallMethodAsync(NotifyCall(bus, notice, body), static (message, _) => message.GetBodyReader().ReadUInt32(), null)
                .WaitAsync(AnswerTimeout, ct).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException or System.Net.Sockets.SocketException or ArgumentException or NotSupportedException)
        {
            await Forget().ConfigureAwait(false);
            throw new NotificationServiceException(address is { Length: > 0 } ? e.Message : "there is no session bus", e);
        }
    }

    private async Task<DBusConnection> Connect(CancellationToken ct)
    {
        if (string.IsNullOrEmpty(address)) throw new NotSupportedException("there is no session bus");
        await gate.WaitAsync(ct).ConfigureAwait(false);
        try
        {
            if (connection != null) return connection;
            var made = new DBusConnection(address);
            try
            {
                await made.ConnectAsync().AsTask().WaitAsync(AnswerTimeout, ct).ConfigureAwait(false);
            }
            catch
            {
                made.Dispose();
                throw;
            }
            connection = made;
            return made;
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Asks once per connection whether the service reads markup in the body.</summary>
    private async Task<bool> BodyMarkup(DBusConnection bus, CancellationToken ct)
    {
        if (bodyMarkup is { } known) return known;
        var capabilities = await bus.CallMethodAsync(CapabilitiesCall(bus), static (message, _) => message.GetBodyReader().ReadArrayOfString(), null)
            .WaitAsync(AnswerTimeout, ct).ConfigureAwait(false);
        bodyMarkup = capabilities.Contains("body-markup", StringComparer.Ordinal);
        return bodyMarkup.Value;
    }

    private static MessageBuffer NotifyCall(DBusConnection bus, DesktopNotice notice, string body)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString(notice.AppIcon);
        writer.WriteString(notice.Summary);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = new Dictionary<string, VariantValue> { ["urgency"] = VariantValue.Byte(notice.Urgency) };
        if (notice.Image.Length > 0) hints["image-path"] = VariantValue.String(notice.Image);
        writer.WriteDictionary(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static string EscapeMarkup(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    private static MessageBuffer CapabilitiesCall(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "GetCapabilities");
        return writer.CreateMessage();
    }

    /// <summary>Drops a connection that failed, so the next send connects afresh.</summary>
    private async Task Forget()
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            connection?.Dispose();
            connection = null;
            bodyMarkup = null;
        }
        finally
        {
            gate.Release();
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        gate.Dispose();
    }
}
