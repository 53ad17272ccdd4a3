namespace PassAround.ContentServer.Api.Wire;

/// <summary>The notification part of a message on the stream.</summary>
internal sealed record PushPayloadNotification(string Title, string Body);
