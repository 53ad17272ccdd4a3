namespace PassAround.ContentServer.Tests.Support;

/// <summary>The stores every store test runs against.</summary>
internal static class Stores
{
    public static IReadOnlyList<ContentStoreKind> All { get; } = [ContentStoreKind.Sqlite, ContentStoreKind.Postgres];
}
