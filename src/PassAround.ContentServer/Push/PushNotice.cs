namespace PassAround.ContentServer.Push;

/// <summary>The notification part of a message: what the device shows.</summary>
internal sealed record PushNotice(string Title, string Body);
