namespace PassAround.ContentServer.Api.Wire;

/// <summary>The answer that hands a device its push token.</summary>
internal sealed record PushTokenAnswer(int Status, string Message, PushTokenData Data);
