namespace PassAround.ContentServer.Tests.Support;

/// <summary>The small pack under Fixtures/content: two languages (en, de), two themes per mode.</summary>
internal static class FixturePack
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");

    public static string File(string relative) => Path.Combine(Folder, relative);
}
