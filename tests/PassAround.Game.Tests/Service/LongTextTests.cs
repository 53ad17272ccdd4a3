/*
 * Sends over-long titles, descriptions, questions and rows from a scripted server through the
 * running game, then reads the labels and the log. Server() supplies answers for the start
 * requests, each test adds its own long text, and PlayFlow or GameHarness brings the game to the
 * point where that text is on a label.
 */
using PassAround.Game.Content;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

/// <summary>The game takes at most 2,000 characters of any text from the service; the rest is cut with one log line.</summary>
public class LongTextTests
{
    private const int Cap = 2000;
    /// <summary>
    /// The number is repeated here as text, so this must change together with Cap.
    /// </summary>
    private const string CutLine = "longer than 2000 characters cut";

    private static string Long(int length) => new('a', length);

    private static ScriptedServer Server()
    {
        var server = new ScriptedServer();
        server.Answer("v1/get_device", 200, """{"data":{"rate_review_android":1}}""");
        server.Answer("v1/get_information", 200, """{"data":[{"description":"Pass the phone."}]}""");
        server.Answer("v1/get_rule", 200, """{"data":[{"description":"Play fair."}]}""");
        return server;
    }

    /// <summary>
    /// The last row puts an emoji, two UTF-16 units long, at indexes 1999 and 2000. A cut at 2000
    /// would keep half of it, so the expected length is 1999.
    /// </summary>
    public static TheoryData<string, int, bool> Titles => new()
    {
        // title -> length shown, whether a cut is logged
        { Long(1999), 1999, false },
        { Long(2000), 2000, false },
        { Long(2001), 2000, true },
        { Long(3000), 2000, true },
        { Long(1999) + "😀" + Long(100), 1999, true },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_theme_title_is_kept_to_2000_characters(string title, int shown, bool logged)
    {
        using var server = Server();
        server.Answer("v1/get_theme", 200, $$"""{"data":[{"unique_id":"t1","title":"{{title}}","description":"{{Long(5000)}}"}]}""");
        var game = PlayFlow.Started(server.BaseAddress);

        PlayFlow.ToCatalogue(game, 0);
        game.Frames(10);

        var tile = (AddTheme)game.Gui.ThemeParent.GetChild(0).Behaviour!;
        Assert.Equal(title[..shown], tile.Title.Text);
        Assert.Equal(Cap, tile.Description.Text.Length);
        // One line for the whole answer, however many of its texts were cut.
        var line = Assert.Single(game.Platform.Log.Recent, l => l.Text.Contains(CutLine, StringComparison.Ordinal));
        // The 5,000-character description is cut in each case, so the count is 1 with a title that
        // fits and 2 when the title is cut as well.
        Assert.Equal($"v1/get_theme: {(logged ? 2 : 1)} text(s) {CutLine}", line.Text);
    }

    [Fact]
    public void A_question_of_200000_characters_is_dealt_cut_to_2000()
    {
        using var server = Server();
        server.Answer("v1/get_theme", 200, """{"data":[{"unique_id":"t1","title":"One"}]}""");
        server.Answer("v1/get_question", 200, $$"""{"data":[{"question_android":"{{Long(200_000)}} [player]","type":"Easy"}]}""");
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);

        PlayFlow.StartTheme(game, 0);
        game.Frames(30);

        Assert.Equal("NormalQuestionScreen", game.Screen);
        // The [player] mark comes after the 200,000 characters, so it goes with the cut and the
        // card shows only the letters.
        Assert.Equal(Long(Cap), game.Gui.QuestionLabel(game.Gui.CurrenctNormalQuestion!)!.Text);
        Assert.True(game.Platform.Log.Contains("v1/get_question: 1 text(s) " + CutLine));
    }

    [Theory]
    [InlineData("v1/get_rule")]
    [InlineData("v1/get_information")]
    public void A_rules_or_information_row_is_kept_to_2000_characters(string path)
    {
        using var server = Server();
        server.Answer(path, 200, $$"""{"data":[{"description":"{{Long(50_000)}}"},{"description":"Short."}]}""");

        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        game.Frames(5);

        var rows = path == "v1/get_rule" ? game.Gui.RulesParent! : game.Gui.InfoParent!;
        Assert.Equal(Long(Cap), rows.GetChild(0).Label!.Text);
        // A short row ends with an added line break, while the row at the cap shows exactly 2,000
        // characters without one.
        Assert.Equal("Short.\n", rows.GetChild(1).Label!.Text);
        Assert.True(game.Platform.Log.Contains($"{path}: 1 text(s) {CutLine}"));
    }
}
