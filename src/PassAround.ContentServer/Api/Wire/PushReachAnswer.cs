namespace PassAround.ContentServer.Api.Wire;

/// <summary>The operator's answer: how many devices one message reached.</summary>
internal sealed record PushReachAnswer(int Status, string Message, PushReach Data);
