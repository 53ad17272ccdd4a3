/*
 * Builds one language's version of a theme from its file, or returns null when a field it needs is
 * faulty. The mode decides which list is read: bunches with their tasks for a team theme,
 * questions for any other. The helpers write each mistake to the PackFile, go on with the next
 * item and return null at the end. Read weighs their results only once all of them have run, so a
 * writer sees the mistakes of the whole file at once.
 */
using System.Text.Json;

namespace PassAround.ContentServer.Import;

/// <summary>Reads one language file of a theme: title, description, its own level names if any, and the questions or bunches of its mode.</summary>
internal static class ThemeLanguageReader
{
    public static PackThemeLanguage? Read(PackFile file, string language, int modeId)
    {
        var title = file.Text(file.Root, "title");
        var description = file.Text(file.Root, "description");
        // Both start empty rather than null, because null means a faulty list in the test below
        // and the mode fills only one of them.
        IReadOnlyList<PackQuestion>? questions = [];
        IReadOnlyList<PackBunch>? bunches = [];
        if (modeId == ContentModes.Team)
        {
            if (file.Has("questions"))
                file.Problem("\"questions\" belong to normal and wheel themes; a team theme has \"bunches\"");
            bunches = ReadBunches(file);
        }
        else
        {
            if (file.Has("bunches"))
                file.Problem("\"bunches\" belong to team themes; a normal or wheel theme has \"questions\"");
            questions = ReadQuestions(file);
        }
        // Read before the test below, so faulty level names are reported even when the title or
        // the questions already failed.
        var levels = ReadLevels(file, out var levelsOk);
        if (title is null || description is null || questions is null || bunches is null || !levelsOk)
            return null;
        return new PackThemeLanguage(language, title, description, questions, bunches, levels);
    }

    /// <summary>The optional "levels"; null when absent, and <paramref name="ok"/> false after a problem.</summary>
    private static Dictionary<string, string>? ReadLevels(PackFile file, out bool ok)
    {
        ok = true;
        if (!file.Root.TryGetProperty("levels", out var levels) || levels.ValueKind == JsonValueKind.Null)
            return null;
        var names = LevelNamesReader.Read(file, levels, "levels: ");
        // Absent and faulty names both return null; only ok tells them apart.
        ok = names is not null;
        return names;
    }

    private static List<PackQuestion>? ReadQuestions(PackFile file)
    {
        // An absent or null list comes back empty and passes as a theme without questions; null
        // here means the value was not a list, already reported.
        var items = file.List(file.Root, "questions");
        if (items is null)
            return null;
        var questions = new List<PackQuestion>();
        var ok = true;
        for (var i = 0; i < items.Count; i++)
        {
            var where = $"question {i + 1}: ";
            if (items[i].ValueKind != JsonValueKind.Object)
            {
                file.Problem($"{where}must be an object, {{ \"level\": ..., \"text\": ... }}");
                ok = false;
                continue;
            }
            // Both fields are read before either is tested, so a question lacking both gets two
            // problems.
            var level = Level(file, items[i], where);
            var text = file.Text(items[i], "text", where);
            if (level is null || text is null)
                ok = false;
            else
                questions.Add(new PackQuestion(level, text));
        }
        // One faulty question drops the whole list, so a shortened one is never returned.
        return ok ? questions : null;
    }

    /// <summary>The level in its canonical spelling; the client picks the question screen by exact name.</summary>
    private static string? Level(PackFile file, JsonElement question, string where)
    {
        var level = file.Text(question, "level", where);
        if (level is null)
            return null;
        // Case is ignored in the search but the stored spelling is returned: "easy" in the file
        // becomes "Easy".
        var known = ContentModes.QuestionLevels.FirstOrDefault(l => string.Equals(l, level, StringComparison.OrdinalIgnoreCase));
        if (known is null)
            file.Problem($"{where}level \"{level}\" is not one of {string.Join(", ", ContentModes.QuestionLevels)}");
        return known;
    }

    private static List<PackBunch>? ReadBunches(PackFile file)
    {
        var items = file.List(file.Root, "bunches");
        if (items is null)
            return null;
        var bunches = new List<PackBunch>();
        var ok = true;
        for (var i = 0; i < items.Count; i++)
        {
            var where = $"bunch {i + 1}: ";
            if (items[i].ValueKind != JsonValueKind.Object)
            {
                file.Problem($"{where}must be an object, {{ \"title\": ..., \"tasks\": [ ... ] }}");
                ok = false;
                continue;
            }
            // Without a title the third bunch is called "Round 3"; null is left for a title that
            // is not text.
            var title = file.OptionalText(items[i], "title", $"Round {i + 1}", where);
            var tasks = ReadTasks(file, items[i], where);
            if (title is null || tasks is null)
                ok = false;
            else
                bunches.Add(new PackBunch(title, tasks));
        }
        return ok ? bunches : null;
    }

    private static List<PackTask>? ReadTasks(PackFile file, JsonElement bunch, string where)
    {
        // List would turn a missing key into an empty list, so it is caught here to be reported as
        // missing and not as 0 tasks.
        if (!bunch.TryGetProperty("tasks", out _))
        {
            file.Problem($"{where}\"tasks\" is missing");
            return null;
        }
        var items = file.List(bunch, "tasks", where);
        if (items is null)
            return null;
        var ok = true;
        if (items.Count != ContentModes.TasksPerBunch)
        {
            // A round's screen has five task rows; more or fewer would break the round.
            file.Problem($"{where}has {items.Count} tasks; a bunch has exactly {ContentModes.TasksPerBunch}");
            // No return here: the tasks present are still read, so their own mistakes show up in
            // the same run.
            ok = false;
        }
        var tasks = new List<PackTask>();
        for (var i = 0; i < items.Count; i++)
        {
            // Prefixes add up, giving "bunch 2: task 3: " before the message.
            var taskWhere = $"{where}task {i + 1}: ";
            if (items[i].ValueKind != JsonValueKind.Object)
            {
                file.Problem($"{taskWhere}must be an object, {{ \"task\": ..., \"point\": ... }}");
                ok = false;
                continue;
            }
            var text = file.Text(items[i], "task", taskWhere);
            // The null fallback makes the points required. 0 is accepted, while -1, 1.5 or "2" in
            // quotes is a problem and gives null.
            var point = file.Count(items[i], "point", fallback: null, taskWhere);
            if (text is null || point is null)
                ok = false;
            else
                tasks.Add(new PackTask(text, point.Value));
        }
        // A returned list holds exactly TasksPerBunch tasks, since a wrong count or a skipped task
        // has cleared ok.
        return ok ? tasks : null;
    }
}
