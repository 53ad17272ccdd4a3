namespace PassAround.ContentServer.Push;

/// <summary>A message waiting for its device; <see cref="Notice"/> is null for a message without a notification part.</summary>
internal sealed record KeptMessage(long Id, PushNotice? Notice, bool Sent);
