namespace PassAround.ContentServer.Api.Wire;

/// <summary>
/// A refused request. It keeps the list shape with an empty "data", so a client that maps every body onto
/// its list record still reads "no items" rather than failing.
/// </summary>
internal sealed record ErrorAnswer(int Status, string Message, IReadOnlyList<string> Data);
