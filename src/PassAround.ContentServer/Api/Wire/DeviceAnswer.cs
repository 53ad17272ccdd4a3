namespace PassAround.ContentServer.Api.Wire;

/// <summary>The answer to a registration: the rating switch for each device type.</summary>
internal sealed record DeviceAnswer(int Status, string Message, DeviceSettings Data);
