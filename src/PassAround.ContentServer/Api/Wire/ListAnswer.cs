namespace PassAround.ContentServer.Api.Wire;

/// <summary>The answer shape shared by themes, questions, rules and information: a status, a message and a list.</summary>
internal sealed record ListAnswer<T>(int Status, string Message, IReadOnlyList<T> Data);
