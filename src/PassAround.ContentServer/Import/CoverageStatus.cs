namespace PassAround.ContentServer.Import;

/// <summary>How far one language carries one theme or text kind.</summary>
internal enum CoverageStatus
{
    /// <summary>Everything translated, matching English card for card.</summary>
    Complete,

    /// <summary>No cards or rows of its own: English ones are served.</summary>
    Fallback,

    /// <summary>Its own cards or rows, but they differ from English or look untranslated.</summary>
    Incomplete,
}
