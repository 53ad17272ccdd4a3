using System.Text.Json.Serialization;

namespace PassAround.ContentServer.Api.Wire;

/// <summary>One message on the stream; a message without a notification part is "{}".</summary>
internal sealed record PushPayload(
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] PushPayloadNotification? Notification);
