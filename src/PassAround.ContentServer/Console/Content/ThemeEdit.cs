using System.Text.Json.Nodes;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Console.Content;

/// <summary>
/// One change an operator makes to a language file of the pack (a theme's, or a texts file), applied to the file's own JSON tree: keys the console
/// does not know, and their order, stay as they were. What the change leaves is judged by the import's reader and
/// check afterwards, not here.
/// </summary>
internal abstract record ThemeEdit
{
    public const string Questions = "questions";
    public const string Bunches = "bunches";
    public const string Rows = "rows";

    /// <returns>False when the card, bunch or task it names is not in the file (any more).</returns>
    public abstract bool ApplyTo(JsonObject file);

    /// <summary>
    /// One line as a card shows it: a text area's line breaks and tabs become spaces, other control characters
    /// (which no card can show) are dropped.
    /// </summary>
    protected static string Clean(string? text)
    {
        char[] breaks = ['\r', '\n', '\t', '\u0085', '\u2028', '\u2029'];
        var kept = new string([.. (text ?? "").Where(c => !char.IsControl(c) || breaks.Contains(c))]);
        return string.Join(' ', kept.Split(breaks, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    protected static JsonObject? At(JsonObject file, string list, int index) =>
        file[list] is JsonArray items && index >= 0 && index < items.Count ? items[index] as JsonObject : null;

    protected static JsonArray ListOf(JsonObject file, string list)
    {
        if (file[list] is JsonArray items)
            return items;
        var created = new JsonArray();
        file[list] = created;
        return created;
    }
}

internal sealed record TitleEdit(string Title, string Description) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        file["title"] = Clean(Title);
        file["description"] = Clean(Description);
        return true;
    }
}

internal sealed record QuestionEdit(int Index, string Level, string Text) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        if (At(file, Questions, Index) is not { } question)
            return false;
        question["level"] = Clean(Level);
        question["text"] = Clean(Text);
        return true;
    }
}

internal sealed record QuestionAdd(string Level, string Text) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        ListOf(file, Questions).Add(new JsonObject { ["level"] = Clean(Level), ["text"] = Clean(Text) });
        return true;
    }
}

/// <summary>Takes out a question (normal, wheel), a bunch (team) or a texts row by its place in the file.</summary>
internal sealed record ItemRemoval(int Index) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        if (new[] { Questions, Bunches, Rows }.Select(key => file[key]).OfType<JsonArray>().FirstOrDefault() is not { } items
            || Index < 0 || Index >= items.Count)
            return false;
        items.RemoveAt(Index);
        return true;
    }
}

internal sealed record BunchTitleEdit(int Bunch, string Title) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        if (At(file, Bunches, Bunch) is not { } bunch)
            return false;
        bunch["title"] = Clean(Title);
        return true;
    }
}

internal sealed record TaskEdit(int Bunch, int Task, string Text, int Point) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        if (At(file, Bunches, Bunch) is not { } bunch || bunch["tasks"] is not JsonArray tasks
            || Task < 0 || Task >= tasks.Count || tasks[Task] is not JsonObject task)
            return false;
        task["task"] = Clean(Text);
        task["point"] = Point;
        return true;
    }
}

internal sealed record BunchAdd(string Title, IReadOnlyList<PackTask> Tasks) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        var tasks = new JsonArray([.. Tasks.Select(t => new JsonObject { ["task"] = Clean(t.Text), ["point"] = t.Point })]);
        ListOf(file, Bunches).Add(new JsonObject { ["title"] = Clean(Title), ["tasks"] = tasks });
        return true;
    }
}

internal sealed record RowEdit(int Index, string Text) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        if (file[Rows] is not JsonArray rows || Index < 0 || Index >= rows.Count)
            return false;
        rows[Index] = Clean(Text);
        return true;
    }
}

internal sealed record RowAdd(string Text) : ThemeEdit
{
    public override bool ApplyTo(JsonObject file)
    {
        ListOf(file, Rows).Add(Clean(Text));
        return true;
    }
}
