/*
 * Holds the pack's writer to the layout the shipped files already have. Every language and texts
 * file is parsed and written back and must come out the same; then single edits are applied to the
 * parsed tree and must change one line each. A last test, on a small file of its own, pins the
 * layout and the order of keys the console has no use for. All of them take the same path: Parse
 * to a tree, perhaps ApplyTo, then Write.
 */
using System.Text.Json.Nodes;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>The console writes pack files as the writers keep them, so git shows only what an operator changed.</summary>
public sealed class PackFileFormatTests
{
    private static string Shipped => ContentPaths.DefaultContentFolder(AppContext.BaseDirectory);

    /// <summary>The files the console writes: every language file of every theme, and the texts rows.</summary>
    public static TheoryData<string> ShippedFiles()
    {
        var files = new TheoryData<string>();
        // theme.json is left out because it is not a language file; what remains under themes is
        // one file per language.
        var themes = Directory.GetFiles(Path.Combine(Shipped, "themes"), "*.json", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != "theme.json");
        var texts = Directory.GetFiles(Path.Combine(Shipped, "texts"), "*.json");
        // Directory listings come in no promised order and with the system's own separator;
        // sorting and using / gives the cases the same names and order on each system.
        foreach (var path in themes.Concat(texts).Order(StringComparer.Ordinal))
            files.Add(Path.GetRelativePath(Shipped, path).Replace('\\', '/'));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_comes_out_byte_for_byte_as_it_went_in(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Shipped, file));

        var written = PackFileFormat.Write(PackFileFormat.Parse(bytes)!);

        // Compared as decoded text, a failure shows the words around the first difference and not
        // just the number of a byte.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(bytes), System.Text.Encoding.UTF8.GetString(written));
    }

    /// <summary>
    /// The expected text is in the file's form and not the operator's: quotes carry a backslash,
    /// while umlauts, „“ and Cyrillic stand unescaped.
    /// </summary>
    public static TheoryData<string, string, string> OneLineEdits() => new()
    {
        // file, edit, the text the one changed line must hold
        { "themes/normal/01-icebreakers/de.json", "question", "Ein neuer Text für [player] mit „Anführungszeichen“ und \\\"JSON\\\"." },
        { "themes/team/01-party-olympics/fr.json", "task", "[player] fait une tâche toute neuve" },
        { "themes/wheel/01-hot-seat/ru.json", "title", "Новое название" },
    };

    [Theory]
    [MemberData(nameof(OneLineEdits))]
    public void An_edit_changes_the_one_line_it_is_on(string file, string edit, string expected)
    {
        var before = File.ReadAllText(Path.Combine(Shipped, file));
        var tree = PackFileFormat.Parse(System.Text.Encoding.UTF8.GetBytes(before))!;
        // The title edit also takes a description, so it is given the file's own; any other would
        // change more than the title.
        ThemeEdit change = edit switch
        {
            "question" => new QuestionEdit(2, "Fire", "Ein neuer Text für [player] mit „Anführungszeichen“ und \"JSON\"."),
            "task" => new TaskEdit(1, 3, "[player] fait une tâche toute neuve", 9),
            _ => new TitleEdit("Новое название", tree["description"]!.GetValue<string>()),
        };
        // False would mean that the edit found no place in the tree, and the comparison below
        // would then be about an unchanged file.
        Assert.True(change.ApplyTo(tree));

        var after = System.Text.Encoding.UTF8.GetString(PackFileFormat.Write(tree));

        var (old, now) = (before.Split('\n'), after.Split('\n'));
        // The counts must agree first: with a line added or lost, every line after it would be
        // compared with the wrong one.
        Assert.Equal(old.Length, now.Length);
        var changed = Enumerable.Range(0, old.Length).Where(i => old[i] != now[i]).ToList();
        // Single fails on none as well as on several, so an edit that changed nothing does not
        // pass.
        var line = Assert.Single(changed);
        Assert.Contains(expected, now[line], StringComparison.Ordinal);
        // Still the same JSON apart from the change: the file reads back to the edited tree.
        Assert.True(JsonNode.DeepEquals(tree, PackFileFormat.Parse(System.Text.Encoding.UTF8.GetBytes(after))));
    }

    [Fact]
    public void Keys_the_console_does_not_know_keep_their_place()
    {
        // The input is one line, with the description after the questions and two keys, note and
        // why, that the edit does not name.
        var tree = PackFileFormat.Parse("""{ "note": "kept", "title": "A", "questions": [ { "text": "x", "level": "Easy", "why": 1 } ], "description": "B" }"""u8.ToArray())!;
        Assert.True(new QuestionEdit(0, "Fire", "y").ApplyTo(tree));

        var written = System.Text.Encoding.UTF8.GetString(PackFileFormat.Write(tree));

        // The order of keys is the input's, text before level, though the edit is given the level
        // first. Plain values share a line until the list, each question gets a line of its own,
        // and the file ends in a newline.
        Assert.Equal("{ \"note\": \"kept\", \"title\": \"A\",\n  \"questions\": [\n    { \"text\": \"y\", \"level\": \"Fire\", \"why\": 1 }\n  ],\n  \"description\": \"B\"\n}\n", written);
    }
}
