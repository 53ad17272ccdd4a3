/*
 * Compares a pack's translations with its English content and returns the result as a coverage
 * table plus a list of warnings. Run builds one row per theme, then one each for the information
 * and rules texts, and each row gets a cell for every language but English. For a language that
 * has a file, Theme and Texts open a TextComparison, feed it English and translated texts in
 * pairs, and let the problems it has gathered decide the cell's status. Both also write to the
 * warnings list that Run passes in. Differences are reported, not thrown, but each theme and text
 * kind must hold exactly one English entry, or Single throws.
 */
namespace PassAround.ContentServer.Import;

/// <summary>
/// Holds every language of a read pack against English: the same cards in the same order, each with as many
/// players named, none left in English. A language without cards of its own falls back to English.
/// </summary>
internal static class TranslationCheck
{
    public static TranslationCoverage Run(ContentPack pack)
    {
        var rows = new List<CoverageRow>();
        var warnings = new List<ContentProblem>();
        foreach (var theme in pack.Themes)
            rows.Add(Theme(theme, pack.Glossary, warnings));
        rows.Add(Texts("information", pack.Information, pack.Glossary, warnings));
        rows.Add(Texts("rules", pack.Rules, pack.Glossary, warnings));
        // Runs after all rows are built, so the notices about borrowed English come first and the
        // problems of the cells follow in row order. The same problems stay in their cells as
        // well.
        warnings.AddRange(rows.SelectMany(r => r.Languages).SelectMany(l => l.Problems));
        return new TranslationCoverage(rows, warnings);
    }

    private static readonly (string One, string Many) Question = ("question", "questions");
    private static readonly (string One, string Many) Bunch = ("bunch", "bunches");
    private static readonly (string One, string Many) Row = ("row", "rows");

    private static IEnumerable<string> Translations => ContentLanguages.All.Where(code => code != ContentLanguages.Fallback);

    private static CoverageRow Theme(PackTheme theme, PackGlossary? glossary, List<ContentProblem> warnings)
    {
        // English is the yardstick for the whole row; none or two of it would throw here.
        var english = theme.Languages.Single(l => l.Language == ContentLanguages.Fallback);
        var team = theme.ModeId == ContentModes.Team;
        // Picks the noun for the warning and the row's size; the same team flag picks which card
        // list is compared.
        var what = team ? Bunch : Question;
        var cells = new List<LanguageCoverage>();
        var borrowing = new List<string>();
        foreach (var code in Translations)
        {
            if (theme.Languages.FirstOrDefault(l => l.Language == code) is not { } language)
            {
                // The reader has already warned about the missing file.
                cells.Add(new LanguageCoverage(code, CoverageStatus.Fallback, []));
                continue;
            }
            var comparison = new TextComparison($"{theme.Folder}/{code}.json", glossary);
            comparison.Text("title ", english.Title, language.Title);
            comparison.Text("description ", english.Description, language.Description);
            // The reader has held every language to English's choice of naming the levels or not.
            if (english.Levels is not null && language.Levels is not null)
            {
                foreach (var level in ContentModes.QuestionLevels)
                    comparison.Text($"level {level} ", english.Levels[level], language.Levels[level]);
            }
            // A file may translate only the title, description and levels. Either list counts
            // here, whatever the theme's mode, so a team theme with questions but no bunches still
            // goes to Bunches and is measured there.
            var ownCards = language.Questions.Count > 0 || language.Bunches.Count > 0;
            if (!ownCards)
                borrowing.Add(code);
            else if (team)
                Bunches(comparison, english.Bunches, language.Bunches);
            else
                Questions(comparison, english.Questions, language.Questions);
            // Problems are weighed first: a file without cards whose title raises one is
            // Incomplete, not Fallback, though its code is also in borrowing. With no problems, 20
            // matching cards give Complete and no cards give Fallback.
            var status = comparison.Problems.Count > 0 ? CoverageStatus.Incomplete
                : ownCards ? CoverageStatus.Complete : CoverageStatus.Fallback;
            cells.Add(new LanguageCoverage(code, status, comparison.Problems));
        }
        if (borrowing.Count > 0)
            warnings.Add(new ContentProblem(theme.Folder, $"{string.Join(' ', borrowing)} have no {what.Many} of their own; English is served for them"));
        // The size is English's count, so it stays the same however many cards a translation has.
        var size = team ? english.Bunches.Count : english.Questions.Count;
        return new CoverageRow(RowName(theme.Folder), TextComparison.Counted(size, what), cells);
    }

    /// <summary>The name of a theme's row in the coverage table, its folder under themes/.</summary>
    public static string RowName(string folder) => folder.StartsWith("themes/", StringComparison.Ordinal) ? folder["themes/".Length..] : folder;

    private static void Questions(TextComparison comparison, IReadOnlyList<PackQuestion> english, IReadOnlyList<PackQuestion> translated)
    {
        // Cards are paired by position alone. With 20 English and 19 translated, the last index
        // would overrun the shorter list, and one dropped card would shift all pairs after it, so
        // unequal lists are not compared card by card.
        if (!comparison.SameCount(english.Count, translated.Count, Question))
            return;
        for (var i = 0; i < english.Count; i++)
        {
            // Positions are reported from 1: index 0 is "question 1: ".
            var where = $"question {i + 1}: ";
            if (english[i].Level != translated[i].Level)
                comparison.Problem($"{where}level {translated[i].Level}, English has {english[i].Level}");
            comparison.Text(where, english[i].Text, translated[i].Text);
        }
    }

    private static void Bunches(TextComparison comparison, IReadOnlyList<PackBunch> english, IReadOnlyList<PackBunch> translated)
    {
        if (!comparison.SameCount(english.Count, translated.Count, Bunch))
            return;
        for (var i = 0; i < english.Count; i++)
        {
            var where = $"bunch {i + 1}: ";
            comparison.Text($"{where}title ", english[i].Title, translated[i].Title);
            // The reader holds every bunch to five tasks.
            for (var t = 0; t < english[i].Tasks.Count; t++)
            {
                var task = $"{where}task {t + 1}: ";
                // The translated list is read with English's index and no count check here, so
                // this relies on both bunches having equally many tasks.
                var (englishTask, translatedTask) = (english[i].Tasks[t], translated[i].Tasks[t]);
                if (englishTask.Point != translatedTask.Point)
                    comparison.Problem($"{task}scores {translatedTask.Point}, English scores {englishTask.Point}");
                comparison.Text(task, englishTask.Text, translatedTask.Text);
            }
        }
    }

    private static CoverageRow Texts(string kind, IReadOnlyList<PackTextRows> files, PackGlossary? glossary, List<ContentProblem> warnings)
    {
        var english = files.Single(f => f.Language == ContentLanguages.Fallback);
        var cells = new List<LanguageCoverage>();
        var missing = new List<string>();
        foreach (var code in Translations)
        {
            if (files.FirstOrDefault(f => f.Language == code) is not { } file)
            {
                missing.Add(code);
                cells.Add(new LanguageCoverage(code, CoverageStatus.Fallback, []));
                continue;
            }
            var comparison = new TextComparison($"texts/{kind}.{code}.json", glossary);
            // Unlike a theme without cards, a file that exists but has no rows is not treated as a
            // fallback; its count is held against English like any other.
            if (comparison.SameCount(english.Rows.Count, file.Rows.Count, Row))
            {
                for (var i = 0; i < english.Rows.Count; i++)
                    comparison.Text($"row {i + 1} ", english.Rows[i], file.Rows[i]);
            }
            cells.Add(new LanguageCoverage(code, comparison.Problems.Count > 0 ? CoverageStatus.Incomplete : CoverageStatus.Complete, comparison.Problems));
        }
        // One warning names all languages without a file, rather than one warning for each.
        if (missing.Count > 0)
            warnings.Add(new ContentProblem($"texts/{kind}", $"no file for {string.Join(' ', missing)}; English is served for them"));
        return new CoverageRow($"texts/{kind}", TextComparison.Counted(english.Rows.Count, Row), cells);
    }
}
