/*
 * Runs ContentPackReader.Read on real folders: the fixture pack itself, copies of it that were
 * damaged or edited, and a path that does not exist. Tests that change files first copy the
 * fixture into a TempFolder, so the shared one stays intact for the others. The reader answers in
 * two ways, and the tests keep them apart: problems that stop the import arrive in a
 * ContentPackException, while warnings are returned beside the pack. Breakages are chosen by name
 * and carried out by PackBreakage, so a name used here must be known there.
 */
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Import;

public sealed class PackValidationTests
{
    [Fact]
    public void The_fixture_pack_reads_with_a_warning_for_each_theme_missing_languages()
    {
        // Reads the fixture in place, without a copy, because nothing here writes to it.
        var (pack, warnings) = ContentPackReader.Read(FixturePack.Folder);

        // The counts describe the fixture's files, so adding a theme or a text language to the
        // fixture means changing them here too.
        Assert.Equal(6, pack.Themes.Count);
        Assert.Equal(2, pack.Rules.Count);
        Assert.Equal(2, pack.Information.Count);
        Assert.Equal(6, warnings.Count);
        // The missing codes are listed in one message with a space between them, so this holds
        // only while de and nl are neighbours in that list.
        Assert.Contains(warnings, w => w.File == "themes/normal/02-afterdark" && w.Message.Contains("de nl", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives the breakage, the path that must be blamed and a part of the message. The
    /// path has to match exactly and may name a folder or a file that is not there, as for the
    /// missing English file; the message is only searched for the given words.
    /// </summary>
    [Theory]
    [InlineData("bad json", "themes/normal/01-warmup/en.json", "is not valid JSON at line 2")]
    [InlineData("missing title", "themes/wheel/01-spin/de.json", "\"title\" is missing")]
    [InlineData("empty description", "themes/normal/01-warmup/de.json", "\"description\" is empty")]
    [InlineData("bunch with four tasks", "themes/team/01-olympics/en.json", "bunch 2: has 4 tasks; a bunch has exactly 5")]
    [InlineData("task without points", "themes/team/02-brains/en.json", "bunch 1: task 3: \"point\" must be a whole number")]
    [InlineData("unknown level", "themes/normal/02-afterdark/en.json", "question 2: level \"Spicy\" is not one of Easy, Tovla, Fire, Extrime")]
    [InlineData("questions in a team theme", "themes/team/02-brains/de.json", "\"questions\" belong to normal and wheel themes")]
    [InlineData("missing picture", "themes/wheel/02-dare/picture.png", "picture file is missing")]
    [InlineData("picture not a png", "themes/wheel/02-dare/picture.png", "is not a PNG picture")]
    [InlineData("duplicate unique id", "themes/wheel/01-spin/theme.json", "unique_id \"normal-warmup\" is already used by themes/normal/01-warmup")]
    [InlineData("unknown language file", "themes/normal/01-warmup/xx.json", "\"xx\" is not a language code")]
    [InlineData("missing english", "themes/wheel/01-spin/en.json", "file is missing; every other language falls back to English")]
    [InlineData("team theme without winning points", "themes/team/02-brains/theme.json", "winning_points must be more than 0")]
    [InlineData("folder without number", "themes/team/brains", "folder name must be its number and a name")]
    [InlineData("missing rules", "texts/rules.en.json", "file is missing")]
    [InlineData("empty row", "texts/information.de.json", "row 3 must be non-empty text")]
    [InlineData("empty question in a translation", "themes/normal/01-warmup/de.json", "question 1: \"text\" is empty")]
    [InlineData("level key in a row", "texts/information.de.json", "row 3 names the level key \"Tovla\"; players see it as \"Beschwipst\"")]
    [InlineData("glossary without a language", "glossary.json", "levels: \"nb\" is missing")]
    [InlineData("glossary with two levels alike", "glossary.json", "levels: sv: Fire and Extrime are both called \"Hett\"")]
    [InlineData("glossary with an unknown level", "glossary.json", "levels: it: \"Spicy\" is not a level")]
    [InlineData("unknown penalty", "themes/wheel/02-dare/theme.json", "penalty \"beer\" is not one of sip, point")]
    [InlineData("penalty in capitals", "themes/wheel/01-spin/theme.json", "penalty \"Point\" is not one of sip, point")]
    [InlineData("penalty not text", "themes/wheel/02-dare/theme.json", "\"penalty\" must be text in quotes")]
    [InlineData("levels not an object", "themes/wheel/01-spin/de.json", "levels: must be an object, { \"Easy\": ...")]
    [InlineData("level name missing", "themes/wheel/01-spin/de.json", "levels: \"Fire\" is missing")]
    [InlineData("unknown level name", "themes/wheel/01-spin/en.json", "levels: \"Spicy\" is not a level; use Easy, Tovla, Fire, Extrime")]
    [InlineData("blank level name", "themes/wheel/01-spin/de.json", "levels: \"Tovla\" is empty")]
    [InlineData("two level names alike", "themes/wheel/01-spin/en.json", "levels: Fire and Extrime are both called \"Spicy\"")]
    [InlineData("level names missing in a language", "themes/wheel/01-spin/de.json", "\"levels\" is missing; English names the theme's levels, so every language does")]
    [InlineData("row tag left out", "texts/information.de.json", "row 4 has no tag, English has [sip]")]
    [InlineData("row tags swapped", "texts/information.de.json", "row 4 has [sip], English has [point]")]
    [InlineData("mode tag left out", "texts/information.de.json", "row 4 has [sip], English has [wheel] [sip]")]
    [InlineData("tagged row left out", "texts/rules.de.json", "its tagged rows are [point]; English's are [sip], [point]")]
    [InlineData("point row naming a level", "texts/information.en.json", "row 4 is for alcohol-free themes, whose levels may go by other names, but names the level \"Easy\"")]
    [InlineData("level names missing in English", "themes/wheel/01-spin/en.json", "\"levels\" is missing; de name the levels, so English must too")]
    public void A_broken_pack_names_the_file_and_what_is_wrong(string breakage, string file, string message)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // The order matters: the breakage edits the copy, so it comes after the copying and before
        // the read.
        PackBreakage.Apply(breakage, root);

        var error = Assert.Throws<ContentPackException>(() => ContentPackReader.Read(root));

        // One breakage must give exactly one problem. A fault that also sets off follow-on
        // complaints, such as unreadable JSON reported again as a missing title, would fail here.
        var problem = Assert.Single(error.Problems);
        Assert.Equal(file, problem.File);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        // The exception's own text must repeat the problem as "file: message", so that whoever
        // sees only that text still learns which file to open.
        Assert.Contains($"{file}: {problem.Message}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_row_naming_the_levels_in_English_asks_every_language_for_its_own_names()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // This one edit leads to two problems, so it cannot be a row of the table above, where
        // Assert.Single allows one. The expected list also fixes their order.
        PackBreakage.Apply("levels row without the language's names", root);

        var error = Assert.Throws<ContentPackException>(() => ContentPackReader.Read(root));

        // The English row itself is fine; German keeps a key and so names only three of its four levels.
        Assert.Equal(
            [
                "texts/information.de.json: row 3 names the level key \"Tovla\"; players see it as \"Beschwipst\"",
                "texts/information.de.json: no row names the four levels as the cards do: Locker, Beschwipst, Scharf, Extrem",
            ],
            error.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Near misses that must not count as level keys: a longer word that starts with one
    /// (Fireworks), a key in another case (extrime), keys used as plain words in an English row,
    /// and a Swedish row that contains no key at all.
    /// </summary>
    [Theory]
    [InlineData("de", "Um Mitternacht gibt es ein Feuerwerk (Fireworks).")]
    [InlineData("de", "Wer „extrime“ schreibt, verliert.")]
    [InlineData("en", "Easy does it, and Fire means spicy.")]
    [InlineData("sv", "Nivåerna heter lugnt, på snusen, hett och extremt.")]
    public void Rows_that_only_look_like_level_keys_pass(string language, string row)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        var file = $"texts/rules.{language}.json";
        // The fixture has rules in only two languages, English and German. For "sv" the German
        // file is copied first, so that the edit below finds a rows array to add to.
        if (!File.Exists(Path.Combine(root, file)))
            File.Copy(Path.Combine(root, "texts/rules.de.json"), Path.Combine(root, file));
        PackBreakage.Edit(root, file, json => json["rows"]!.AsArray().Add(row));

        var (pack, _) = ContentPackReader.Read(root);

        // Read throws on any problem, so getting this far already shows the row was accepted. The
        // assertion adds that it reached the right language unchanged.
        Assert.Contains(row, pack.Rules.Single(r => r.Language == language).Rows);
    }

    /// <summary>
    /// The German tags may come in another order, in another case and without a space between them:
    /// "[TEAM][Point]" agrees with "[point] [team]". The last pair shows that a point row may speak
    /// of mild and wild cards without naming a level.
    /// </summary>
    [Theory]
    [InlineData("[wheel] [sip] Spin, then sip.", "[sip] [wheel] Dreht, dann trinkt.")]
    [InlineData("[point] [team] Losers take a point.", "[TEAM][Point] Die Verlierer bekommen einen Punkt.")]
    [InlineData("[point] Cards go from mild to wild.", "[point] Die Karten gehen von harmlos bis wild.")]
    public void Row_tags_agree_in_either_order_and_any_case(string english, string german)
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // The German list also gets an untagged row. It must come before the tagged one, because
        // the assertion below looks at the last row.
        PackBreakage.AddRows(root, "information", [english], ["Tippt für die nächste Karte.", german]);

        var (pack, _) = ContentPackReader.Read(root);

        // The expected value still holds the tags as they were typed, so reading neither strips
        // them nor tidies their case.
        Assert.Equal(german, pack.Information.Single(r => r.Language == "de").Rows[^1]);
    }

    [Fact]
    public void A_pack_without_a_glossary_imports_with_a_warning_and_its_rows_unchecked()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        File.Delete(Path.Combine(root, "glossary.json"));
        // With a glossary this breakage stops the import, as the table above shows. Here the same
        // row has to pass, since nothing says how players see "Tovla" in German.
        PackBreakage.Apply("level key in a row", root);

        var (pack, warnings) = ContentPackReader.Read(root);

        Assert.Null(pack.Glossary);
        // The expected problem is a new object, so this relies on ContentProblem being compared by
        // value; both file and message must match in full.
        Assert.Contains(new ContentProblem("glossary.json", "file is missing; the level names in the texts are not checked"), warnings);
    }

    [Fact]
    public void Every_problem_of_a_pack_is_reported_at_once()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // The three breakages hit three different files, so none hides another. A reader that
        // stopped at the first fault would report one file instead of three.
        PackBreakage.Apply("bad json", root);
        PackBreakage.Apply("bunch with four tasks", root);
        PackBreakage.Apply("missing rules", root);

        var error = Assert.Throws<ContentPackException>(() => ContentPackReader.Read(root));

        // Sorted before comparing, so the test does not depend on the order in which the reader
        // finds the problems.
        Assert.Equal(
            ["texts/rules.en.json", "themes/normal/01-warmup/en.json", "themes/team/01-olympics/en.json"],
            error.Problems.Select(p => p.File).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_content_folder_is_reported_as_such()
    {
        using var temp = new TempFolder();

        // The temp folder exists but "nowhere" is never created in it, so the path is sure to be
        // absent on any machine.
        var error = Assert.Throws<ContentPackException>(() => ContentPackReader.Read(Path.Combine(temp.Path, "nowhere")));

        Assert.Contains("does not exist", Assert.Single(error.Problems).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Hand_edited_files_may_carry_comments_trailing_commas_and_a_byte_order_mark()
    {
        using var temp = new TempFolder();
        var root = temp.CopyOfFixturePack();
        // The byte order mark is the first character of the string, and the encoding is told not
        // to write one of its own; otherwise the file would start with two. The line break after
        // the comment matters as well, since a // comment runs to the end of its line and would
        // swallow the rows.
        File.WriteAllText(
            Path.Combine(root, "texts/rules.de.json"),
            "\uFEFF{ // translated by Ana\n \"rows\": [ \"Eins.\", \"Zwei.\", ], }",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var (pack, _) = ContentPackReader.Read(root);

        // Exactly two rows: the comma after "Zwei." must not add an empty third one.
        Assert.Equal(["Eins.", "Zwei."], pack.Rules.Single(r => r.Language == "de").Rows);
    }
}
