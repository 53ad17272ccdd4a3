/*
 * Runs the standalone command in process with --import and --check and judges it by exit code,
 * output and error text. Run captures these three, and Args points the command at a content folder
 * and at the database of a TempFolder. Where the database matters, a TestServer is then started on
 * the same folder: its StartupImport is null if the command already stored the pack and set if it
 * did not. A plain server start on the same incomplete pack gives the contrast, since it imports
 * and only warns.
 */
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>The command line's --import --check: the coverage table, and an import only when no language falls short.</summary>
public sealed class CheckCommandTests
{
    /// <summary>
    /// Passes its own writers, so the table on output and the complaints on errors can be told
    /// apart.
    /// </summary>
    private static async Task<(int Exit, string Output, string Errors)> Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exit = await StandaloneCommand.RunAsync(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Puts the switches first and then the two settings, so that command and later server share
    /// one database.
    /// </summary>
    private static string[] Args(string root, TempFolder temp, params string[] switches) =>
        [.. switches, $"--Content:ContentFolder={root}", $"--Content:DatabasePath={temp.Database}"];

    [Fact]
    public async Task A_complete_pack_is_shown_complete_and_imported()
    {
        using var temp = new TempFolder();
        var root = TranslatedPack.Create(temp);

        var (exit, output, errors) = await Run(Args(root, temp, "--import", "--check"));

        Assert.Equal((0, ""), (exit, errors));
        Assert.Contains("team/01-rounds     2 bunches      ok  ok  ok  ok  ok  ok  ok  ok  ok  ok", output, StringComparison.Ordinal);
        await using var server = await TestServer.StartAsync(root, temp);
        // Null means this start had nothing to import, so the deck below comes from what the
        // command stored.
        Assert.Null(server.Server.StartupImport);
        var deck = await server.PostAsync("get_question", ("language", "nb"), ("theme_unique_id", "normal-cards"));
        Assert.Equal(TranslatedPack.Say("nb", TranslatedPack.Cards[0].Text), deck.Data[0].GetProperty("question_android").GetString());
    }

    [Fact]
    public async Task A_pack_with_a_language_falling_short_is_shown_and_not_imported()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();

        var (exit, output, errors) = await Run(Args(root, temp, "--import", "--check"));

        // Falling short gives 1, the same code as a broken pack; here the table is still printed.
        Assert.Equal(1, exit);
        Assert.Contains("normal/01-warmup     4 questions    1!  EN", output, StringComparison.Ordinal);
        Assert.Contains("  themes/normal/01-warmup/de.json: has 3 questions; English has 4", output, StringComparison.Ordinal);
        Assert.Contains("Not imported", errors, StringComparison.Ordinal);
        // The database never got the pack, so the next start is a first import.
        await using var server = await TestServer.StartAsync(root, temp);
        Assert.NotNull(server.Server.StartupImport);
    }

    [Fact]
    public async Task A_plain_import_of_that_pack_still_imports_and_reports_the_shortfalls_as_warnings()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        await using var server = await TestServer.StartAsync(root, temp);

        var report = server.Server.StartupImport!;

        Assert.Contains(report.Warnings, w => w.ToString() == "themes/normal/01-warmup/de.json: has 3 questions; English has 4");
        Assert.Contains(report.Warnings, w => w.ToString() == "themes/team/02-brains: de have no bunches of their own; English is served for them");
        Assert.Contains(report.Warnings, w => w.ToString() == "themes/team/01-olympics/de.json: has 1 bunch; English has 2");
    }

    [Fact]
    public async Task A_broken_pack_is_refused_with_its_problems_before_any_table()
    {
        using var temp = new TempFolder();
        var root = TranslatedPack.Create(temp);
        // Takes one of the five tasks from the first bunch, which is index 0 here and "bunch 1" in
        // the message.
        PackBreakage.Edit(root, "themes/team/01-rounds/de.json", json => json["bunches"]![0]!["tasks"]!.AsArray().RemoveAt(0));

        var (exit, output, errors) = await Run(Args(root, temp, "--import", "--check"));

        // Empty output proves that validation stopped the command before the table was written.
        Assert.Equal((1, ""), (exit, output));
        Assert.Contains("themes/team/01-rounds/de.json: bunch 1: has 4 tasks", errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_check_switch_alone_is_refused_rather_than_starting_the_server()
    {
        using var temp = new TempFolder();

        var (exit, _, errors) = await Run(Args(temp.CopyOfFixturePack(), temp, "--check"));

        // Code 2 sets a wrong use of the switches apart from the 1 given for a pack that was not
        // imported.
        Assert.Equal(2, exit);
        Assert.Contains("--import --check", errors, StringComparison.Ordinal);
    }
}
