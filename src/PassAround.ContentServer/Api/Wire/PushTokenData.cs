namespace PassAround.ContentServer.Api.Wire;

/// <summary>The token that opens the device's message stream.</summary>
internal sealed record PushTokenData(string PushToken);
