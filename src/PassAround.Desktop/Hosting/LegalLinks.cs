using PassAround.ContentServer;
using PassAround.Engine.Diagnostics;
using PassAround.Game.Language;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The terms and privacy pages the game opens, one per language position: below the public address when one is
/// configured, else files in the data folder, written at start from the content pack. Either outlives the game;
/// the embedded server, and the address its pages had, end with it.
/// </summary>
public sealed class LegalLinks
{
    private readonly Uri? publicAddress;

    public LegalLinks(Uri? publicAddress, string dataFolder)
    {
        this.publicAddress = publicAddress;
        Folder = Path.Combine(dataFolder, "legal");
        Terms = [.. LanguageList.Entries.Select(e => Address("terms", e.Code))];
        Privacy = [.. LanguageList.Entries.Select(e => Address("privacy", e.Code))];
    }

    public static LegalLinks For(RunSetup setup) => new(setup.Options.LegalUrl, setup.Folders.DataFolder);

    /// <summary>Where the page files go; the browser is let open files there and nowhere else.</summary>
    public string Folder { get; }

    public bool FromFiles => publicAddress == null;

    public IReadOnlyList<string> Terms { get; }
    public IReadOnlyList<string> Privacy { get; }

    /// <summary>Writes the page files when the links lead to them; a failure is logged once and the links then open nothing.</summary>
    public void WriteFiles(Log log, string? contentFolder = null)
    {
        if (!FromFiles) return;
        try
        {
            LegalPageFiles.Write(Folder, contentFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the terms and privacy pages to {Folder}: {e.Message}");
        }
    }

    private string Address(string page, string code) => publicAddress is { } root
        ? new Uri(root, $"{page}/{code}").AbsoluteUri
        : new Uri(LegalPageFiles.PathOf(Folder, page, code)).AbsoluteUri;
}
