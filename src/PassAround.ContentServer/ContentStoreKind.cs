namespace PassAround.ContentServer;

/// <summary>Where a content server keeps its data.</summary>
public enum ContentStoreKind
{
    /// <summary>One file beside the server: the embedded server, and a standalone server on one machine.</summary>
    Sqlite,

    /// <summary>A PostgreSQL database that several server instances share.</summary>
    Postgres,
}
