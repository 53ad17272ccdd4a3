/*
 * Turns a content folder into a ContentPack, or into one exception that lists the errors found.
 * Read drives it: themes first, then the two kinds of texts, then the checks that need the texts
 * or the glossary. The steps share two lists, one for errors and one for warnings, and carry on
 * after a mistake so that a single run reports as much as it can. A piece that cannot be used is
 * returned as null or left out, and Read throws at the end if the error list holds anything.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PassAround.ContentServer.Import;

/// <summary>Reads and checks a content folder (layout in content/README.md).</summary>
internal sealed partial class ContentPackReader
{
    private const string ThemesFolder = "themes";
    private const string TextsFolder = "texts";

    /// <summary>
    /// A full path, made so by Read; Relative measures the names shown in messages from it.
    /// </summary>
    private readonly string _root;
    /// <summary>
    /// Also handed to PackFile, GlossaryReader and the check classes, which add to the same list. A
    /// single entry is enough to make Read throw.
    /// </summary>
    private readonly List<ContentProblem> _problems = [];
    /// <summary>
    /// These do not stop an import; ContentImporter puts them in its report.
    /// </summary>
    private readonly List<ContentProblem> _warnings = [];

    private ContentPackReader(string root) => _root = root;

    /// <summary>The checked pack and its warnings; every error found is thrown together.</summary>
    /// <exception cref="ContentPackException">The pack has errors.</exception>
    public static (ContentPack Pack, IReadOnlyList<ContentProblem> Warnings) Read(string contentFolder)
    {
        var root = Path.GetFullPath(contentFolder);
        // Thrown at once, unlike later errors, because without the folder there is nothing more to
        // check.
        if (!Directory.Exists(root))
            throw new ContentPackException(root, [new ContentProblem(".", "the content folder does not exist")]);
        var reader = new ContentPackReader(root);
        var themes = reader.ReadThemes();
        var information = reader.ReadTexts("information");
        var rules = reader.ReadTexts("rules");
        RowTagCheck.Check("information", information, reader._problems);
        RowTagCheck.Check("rules", rules, reader._problems);
        var glossary = GlossaryReader.Read(root, reader._problems, reader._warnings);
        // A pack may come without a glossary; there are then no level names to check the texts
        // against.
        if (glossary is not null)
        {
            LevelNameCheck.Check(glossary, "information", information, reader._problems);
            LevelNameCheck.Check(glossary, "rules", rules, reader._problems);
        }
        // Tested only after all the passes, so errors in themes, texts and glossary come out
        // together. Until here the lists may be missing pieces that failed, and must not leave
        // this method.
        if (reader._problems.Count > 0)
            throw new ContentPackException(root, reader._problems);
        return (new ContentPack(themes, information, rules, glossary), reader._warnings);
    }

    /// <summary>
    /// Digits, a hyphen, then a name without white space: "01-icebreakers" gives "01" in group 1,
    /// while "icebreakers", "1-" and "01-ice breakers" do not match.
    /// </summary>
    [GeneratedRegex(@"^(\d+)-[^\s]+$")]
    private static partial Regex ThemeFolderName();

    /// <summary>
    /// One letter or digit, then up to 63 more characters, which makes the 64 that ReadTheme's
    /// message states. An id that starts with '-' or '_' does not match.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_-]{0,63}$")]
    private static partial Regex UniqueIdForm();

    /// <summary>
    /// Group 1 is the kind and group 2 the language code, so "rules.en.json" gives "rules" and
    /// "en". The code may hold no dot, so "rules.en.old.json" does not match, and capitals in the
    /// kind do not either.
    /// </summary>
    [GeneratedRegex(@"^(information|rules)\.([^.]+)\.json$")]
    private static partial Regex TextFileName();

    /// <summary>
    /// Forward slashes on every platform, so a message or a theme's stored folder reads the same
    /// wherever the pack is imported.
    /// </summary>
    private string Relative(string path) => Path.GetRelativePath(_root, path).Replace('\\', '/');

    /// <summary>
    /// Returns the themes that could be read, by mode in the order of ContentModes.Folders and then
    /// by folder number. ContentImporter numbers theme ids by this order.
    /// </summary>
    private List<PackTheme> ReadThemes()
    {
        var themesDir = Path.Combine(_root, ThemesFolder);
        if (!Directory.Exists(themesDir))
        {
            _problems.Add(new ContentProblem(ThemesFolder, "folder is missing"));
            return [];
        }
        // Catches a misspelt mode folder, whose themes would otherwise be left out silently. The
        // comparison is exact, so "Normal" is reported too.
        foreach (var dir in Directory.GetDirectories(themesDir))
        {
            if (!ContentModes.Folders.Any(f => f.Folder == Path.GetFileName(dir)))
                _problems.Add(new ContentProblem(Relative(dir), "is not a mode folder; use normal, wheel or team"));
        }

        var themes = new List<PackTheme>();
        foreach (var (folder, modeId) in ContentModes.Folders)
        {
            var modeDir = Path.Combine(themesDir, folder);
            if (!Directory.Exists(modeDir))
            {
                _warnings.Add(new ContentProblem(Relative(modeDir), "folder is missing; the mode has no themes"));
                continue;
            }
            // Counts positions within the mode, not folder numbers: 01-a, 05-b and 10-c get 1, 2
            // and 3. A theme that fails to read still uses up its position.
            var order = 0;
            foreach (var dir in OrderedThemeFolders(modeDir))
            {
                if (ReadTheme(dir, modeId, ++order) is { } theme)
                    themes.Add(theme);
            }
        }

        // Ids must be unique across all modes, not just within one. Case counts, so "Ice" and
        // "ice" are two ids. Themes that failed to read are not in the list and are not compared.
        foreach (var twins in themes.GroupBy(t => t.UniqueId, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            // The first keeps its id; the later ones are the copies to rename.
            var first = twins.First();
            foreach (var theme in twins.Skip(1))
                _problems.Add(new ContentProblem($"{theme.Folder}/theme.json", $"unique_id \"{twins.Key}\" is already used by {first.Folder}"));
        }
        return themes;
    }

    /// <summary>Theme folders by their number, so "10-x" comes after "9-y" whatever the padding.</summary>
    private List<string> OrderedThemeFolders(string modeDir)
    {
        var numbered = new List<(long Number, string Name, string Path)>();
        foreach (var dir in Directory.GetDirectories(modeDir))
        {
            var name = Path.GetFileName(dir);
            var match = ThemeFolderName().Match(name);
            // The parse can fail where the pattern matched: on a number too large for a long, or
            // on digits of other scripts, which \d accepts.
            if (!match.Success || !long.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                _problems.Add(new ContentProblem(Relative(dir), "folder name must be its number and a name, like 01-icebreakers"));
                continue;
            }
            numbered.Add((number, name, dir));
        }
        // Two folders may share a number, such as "1-b" and "01-a"; the ordinal name then decides,
        // here "01-a" first, so the order does not hang on how the file system lists them.
        return [.. numbered.OrderBy(n => n.Number).ThenBy(n => n.Name, StringComparer.Ordinal).Select(n => n.Path)];
    }

    /// <summary>
    /// Null when any part of the theme fails. The language files are read before theme.json is
    /// given up on, so the errors of both show in one run.
    /// </summary>
    private PackTheme? ReadTheme(string dir, int modeId, int order)
    {
        var folder = Relative(dir);
        var file = PackFile.Load(Path.Combine(dir, "theme.json"), $"{folder}/theme.json", _problems);
        var languages = ReadThemeLanguages(dir, folder, modeId);
        if (file is null)
            return null;

        var uniqueId = file.Text(file.Root, "unique_id");
        if (uniqueId is not null && !UniqueIdForm().IsMatch(uniqueId))
        {
            // It travels in addresses and forms; keep it plain.
            file.Problem($"unique_id \"{uniqueId}\" may hold only letters, digits, '-' and '_' (at most 64)");
            // Null marks a field as failed while the remaining fields are still checked; the test
            // before the return turns any such null into a rejected theme.
            uniqueId = null;
        }
        var picture = ReadPicture(file, dir, folder);
        // A missing value counts as 0, which is accepted in the other modes and refused for a team
        // theme, where it is the score to reach.
        var winningPoints = file.Count(file.Root, "winning_points", fallback: 0);
        if (modeId == ContentModes.Team && winningPoints == 0)
        {
            file.Problem("winning_points must be more than 0 for a team theme");
            winningPoints = null;
        }
        // Falls back to ThemePenalty.Sip when theme.json does not give one. A given value must
        // match an entry of ThemePenalty.All exactly, case included.
        var penalty = file.OptionalText(file.Root, "penalty", ThemePenalty.Sip);
        if (penalty is not null && !ThemePenalty.All.Contains(penalty, StringComparer.Ordinal))
        {
            file.Problem($"penalty \"{penalty}\" is not one of {string.Join(", ", ThemePenalty.All)}");
            penalty = null;
        }
        if (uniqueId is null || picture is null || winningPoints is null || penalty is null || languages is null)
            return null;
        return new PackTheme(uniqueId, modeId, order, folder, picture, winningPoints.Value, penalty, languages);
    }

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private byte[]? ReadPicture(PackFile file, string dir, string folder)
    {
        var name = file.OptionalText(file.Root, "picture", "picture.png");
        if (name is null)
            return null;
        // Keeps the picture inside the theme's folder: "img/a.png" differs from its file name
        // "a.png" and is refused. \"..\" is its own file name, so it needs a test of its own.
        if (name.Length == 0 || name != Path.GetFileName(name) || name == "..")
        {
            file.Problem($"picture \"{name}\" must be a file name in the theme's folder");
            return null;
        }
        var path = Path.Combine(dir, name);
        var shownAs = $"{folder}/{name}";
        if (!File.Exists(path))
        {
            _problems.Add(new ContentProblem(shownAs, "picture file is missing"));
            return null;
        }
        var bytes = File.ReadAllBytes(path);
        // Goes by the first bytes, not the extension, so a JPEG renamed to .png is refused. The
        // rest of the picture is not decoded.
        if (!bytes.AsSpan().StartsWith(PngSignature))
        {
            _problems.Add(new ContentProblem(shownAs, "is not a PNG picture"));
            return null;
        }
        return bytes;
    }

    /// <summary>
    /// Returns null if a single language fails, so a theme is never built with part of its
    /// languages; the loop still goes through the remaining files to report their errors.
    /// </summary>
    private List<PackThemeLanguage>? ReadThemeLanguages(string dir, string folder, int modeId)
    {
        var languages = new List<PackThemeLanguage>();
        var failed = false;
        // Sorted so the languages have the same order on every file system. ContentImporter gives
        // out bunch ids in this order, so it affects the stored ids as well as the order of
        // messages.
        foreach (var path in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var code = Path.GetFileNameWithoutExtension(path);
            if (code == "theme")
                continue;
            var name = $"{folder}/{Path.GetFileName(path)}";
            if (!ContentLanguages.IsKnown(code))
            {
                _problems.Add(new ContentProblem(name, $"\"{code}\" is not a language code; use one of {string.Join(' ', ContentLanguages.All)}"));
                failed = true;
                continue;
            }
            var file = PackFile.Load(path, name, _problems);
            var language = file is null ? null : ThemeLanguageReader.Read(file, code, modeId);
            if (language is null)
                failed = true;
            else
                languages.Add(language);
        }

        // Null both when the English file is absent and when it could not be read. The tests below
        // ask the disk which it is, so an unreadable file is not also reported as missing.
        var english = languages.FirstOrDefault(l => l.Language == ContentLanguages.Fallback);
        var englishName = $"{folder}/{ContentLanguages.Fallback}.json";
        if (!File.Exists(Path.Combine(dir, ContentLanguages.Fallback + ".json")))
        {
            _problems.Add(new ContentProblem(englishName, "file is missing; every other language falls back to English"));
            failed = true;
        }
        else if (english is not null && english.Questions.Count == 0 && english.Bunches.Count == 0)
        {
            var what = modeId == ContentModes.Team ? "bunches" : "questions";
            _problems.Add(new ContentProblem(englishName, $"has no {what}; English must have them, other languages borrow them"));
            failed = true;
        }

        // Needs a readable English file to compare with; without one the theme has already failed.
        if (english is not null && !LevelsInEveryLanguage(folder, english, languages))
            failed = true;

        // Looks at which files exist, not at which were read, so a broken file is not listed here.
        // When no language has a file there is no warning, as the missing English file is already
        // an error.
        var missing = ContentLanguages.All.Where(code => !File.Exists(Path.Combine(dir, code + ".json"))).ToList();
        if (missing.Count > 0 && missing.Count < ContentLanguages.All.Count)
            _warnings.Add(new ContentProblem(folder, $"no file for {string.Join(' ', missing)}; English is served for them"));
        return failed ? null : languages;
    }

    /// <summary>
    /// A theme names its levels in English first, then in every language it has a file for, as it gives each a
    /// title: a badge must never switch to the glossary's names, which may speak of drinking, in one language.
    /// </summary>
    private bool LevelsInEveryLanguage(string folder, PackThemeLanguage english, List<PackThemeLanguage> languages)
    {
        var others = languages.Where(l => l.Language != ContentLanguages.Fallback).ToList();
        // Without English names the other languages may not name levels either. The error goes to
        // the English file and lists the languages that do, since adding the names there settles
        // it.
        if (english.Levels is null)
        {
            var naming = others.Where(l => l.Levels is not null).Select(l => l.Language).ToList();
            if (naming.Count == 0)
                return true;
            _problems.Add(new ContentProblem($"{folder}/{ContentLanguages.Fallback}.json", $"\"levels\" is missing; {string.Join(' ', naming)} name the levels, so English must too"));
            return false;
        }
        // Goes on past the first gap, so each language without level names gets its own message.
        var ok = true;
        foreach (var language in others.Where(l => l.Levels is null))
        {
            _problems.Add(new ContentProblem($"{folder}/{language.Language}.json", "\"levels\" is missing; English names the theme's levels, so every language does"));
            ok = false;
        }
        return ok;
    }

    /// <summary>
    /// Run once for each kind over the same folder; files of the other kind are skipped. A file
    /// that fails is left out of the result, and Read then refuses the pack because of the recorded
    /// error.
    /// </summary>
    private List<PackTextRows> ReadTexts(string kind)
    {
        var textsDir = Path.Combine(_root, TextsFolder);
        var found = new List<PackTextRows>();
        if (!Directory.Exists(textsDir))
        {
            _problems.Add(new ContentProblem($"{TextsFolder}/{kind}.{ContentLanguages.Fallback}.json", "file is missing"));
            return found;
        }
        foreach (var path in Directory.GetFiles(textsDir, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Relative(path);
            var match = TextFileName().Match(Path.GetFileName(path));
            if (!match.Success)
            {
                // Reported once, on the information pass, so a stray file is not named twice.
                if (kind == "information")
                    _problems.Add(new ContentProblem(name, "is not a text file of the pack; name it information.<lang>.json or rules.<lang>.json"));
                continue;
            }
            if (match.Groups[1].Value != kind)
                continue;
            var code = match.Groups[2].Value;
            if (!ContentLanguages.IsKnown(code))
            {
                _problems.Add(new ContentProblem(name, $"\"{code}\" is not a language code; use one of {string.Join(' ', ContentLanguages.All)}"));
                continue;
            }
            if (PackFile.Load(path, name, _problems) is { } file && ReadRows(file) is { } rows)
                found.Add(new PackTextRows(code, rows));
        }
        // Checks for the file on disk rather than in the result, so an English file that exists
        // but has errors is not called missing too.
        var englishName = $"{TextsFolder}/{kind}.{ContentLanguages.Fallback}.json";
        if (!File.Exists(Path.Combine(_root, englishName)))
            _problems.Add(new ContentProblem(englishName, "file is missing; every other language falls back to English"));
        return found;
    }

    /// <summary>
    /// Returns the trimmed rows, or null if a single one is bad.
    /// </summary>
    private static List<string>? ReadRows(PackFile file)
    {
        if (!file.Has("rows"))
        {
            file.Problem("\"rows\" is missing");
            return null;
        }
        // List is only reached when "rows" is present, which keeps a missing key apart from a
        // value that cannot be read as a list.
        var items = file.List(file.Root, "rows");
        if (items is null)
            return null;
        var rows = new List<string>();
        var ok = true;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Anything but a string becomes empty text, so the number 5 and a string of blanks
            // both get the message below.
            var text = item.ValueKind == System.Text.Json.JsonValueKind.String ? item.GetString()!.Trim() : "";
            if (text.Length == 0)
            {
                file.Problem($"row {i + 1} must be non-empty text in quotes");
                ok = false;
            }
            rows.Add(text);
        }
        // Only an empty list gets here with no rows, as bad rows are added too; those have already
        // cleared ok and the whole list is dropped.
        if (ok && rows.Count == 0)
        {
            file.Problem("\"rows\" is empty");
            ok = false;
        }
        return ok ? rows : null;
    }
}
