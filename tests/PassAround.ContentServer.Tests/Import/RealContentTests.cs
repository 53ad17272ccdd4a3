using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>The pack the game ships, in the repository's content/ folder.</summary>
public sealed class RealContentTests
{
    [Fact]
    public void The_shipped_pack_imports_cleanly_and_every_theme_speaks_every_language()
    {
        var folder = ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

        var (pack, _) = ContentPackReader.Read(folder);

        Assert.NotEmpty(pack.Themes);
        Assert.All([1, 2, 3], mode => Assert.Contains(pack.Themes, t => t.ModeId == mode));
        Assert.All(pack.Themes, theme =>
            Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), theme.Languages.Select(l => l.Language).Order(StringComparer.Ordinal)));
        Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), pack.Information.Select(r => r.Language).Order(StringComparer.Ordinal));
        Assert.Equal(ContentLanguages.All.Order(StringComparer.Ordinal), pack.Rules.Select(r => r.Language).Order(StringComparer.Ordinal));
    }
}
