namespace PassAround.ContentServer.Api.Wire;

/// <summary>One team round: five tasks for the player on turn.</summary>
internal sealed record BunchItem(string Title, IReadOnlyList<TaskItem> Tasks);
