namespace PassAround.ContentServer.Import;

/// <summary>The pack's mode folders and the mode numbers the client sends for them.</summary>
internal static class ContentModes
{
    public const int Normal = 1;
    public const int Wheel = 2;
    public const int Team = 3;

    public static IReadOnlyList<(string Folder, int ModeId)> Folders { get; } =
        [("normal", Normal), ("wheel", Wheel), ("team", Team)];

    public static string FolderOf(int modeId) => Folders.First(f => f.ModeId == modeId).Folder;

    public static IReadOnlyList<string> QuestionLevels { get; } = ["Easy", "Tovla", "Fire", "Extrime"];

    public const int TasksPerBunch = 5;
}
