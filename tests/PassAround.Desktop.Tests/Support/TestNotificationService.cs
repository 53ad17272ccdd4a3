/*
 * Answers desktop notification calls on a given bus and records them for a test to inspect.
 * StartAsync connects, registers the handler and claims the service name; from then on the
 * connection passes calls to HandleMethodAsync, which queues each Notify and replies.
 * Notifications is a concurrent queue because calls may be handled on another thread than the
 * test's.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// A notification service of the test's own on a bus: it owns org.freedesktop.Notifications, keeps every
/// notification it is sent and answers with ids from 1.
/// </summary>
public sealed class TestNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection connection;
    private readonly string[] capabilities;
    private uint lastId;

    private TestNotificationService(DBusConnection connection, string[] capabilities)
    {
        this.connection = connection;
        this.capabilities = capabilities;
    }

    public ConcurrentQueue<Received> Notifications { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<TestNotificationService> StartAsync(string address, params string[] capabilities)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new TestNotificationService(connection, capabilities);
        // The handler goes in before the name is requested, so a client that sees the name owned
        // finds something answering.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        switch (request.MemberAsString)
        {
            case "Notify":
                {
                    // The body has to be read in exactly the order of Notify's arguments, since
                    // the reader only moves forward; unused values cannot be skipped.
                    var body = request.GetBodyReader();
                    var app = body.ReadString();
                    var replaces = body.ReadUInt32();
                    var icon = body.ReadString();
                    var summary = body.ReadString();
                    var text = body.ReadString();
                    var actions = body.ReadArrayOfString();
                    var hints = body.ReadDictionaryOfStringToVariantValue();
                    var timeout = body.ReadInt32();
                    // Increment returns the new value, so the first id is 1. A call that replaces
                    // an earlier notification also gets a new id.
                    var id = Interlocked.Increment(ref lastId);
                    // Queued before the reply is sent, so a client that has its id can rely on the
                    // entry being there. A missing image-path or urgency hint is kept as null,
                    // which tells it apart from an urgency of 0.
                    Notifications.Enqueue(new Received(app, replaces, icon, summary, text, actions,
                        hints.TryGetValue("image-path", out var image) ? image.GetString() : null,
                        hints.TryGetValue("urgency", out var urgency) ? urgency.GetByte() : null, timeout));
                    // The signature "u" promises one unsigned 32-bit integer, and the value
                    // written next has to match it.
                    using var reply = context.CreateReplyWriter("u");
                    reply.WriteUInt32(id);
                    context.Reply(reply.CreateMessage());
                    break;
                }
            case "GetCapabilities":
                {
                    // The signature "as" is an array of strings: the capabilities the test chose
                    // at the start, possibly none.
                    using var reply = context.CreateReplyWriter("as");
                    reply.WriteArray(capabilities);
                    context.Reply(reply.CreateMessage());
                    break;
                }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();

    /// <summary>One Notify call as the service got it.</summary>
    public sealed record Received(string App, uint Replaces, string AppIcon, string Summary, string Body, string[] Actions,
        string? ImagePath, byte? Urgency, int Timeout);
}
