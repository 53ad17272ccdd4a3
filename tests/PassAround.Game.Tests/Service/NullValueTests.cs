/*
 * Plays answers with null or missing values through the game's start, catalogue, question game,
 * text panels, registration and team bunches. Each theory pairs a raw body with what must survive
 * of it. The test puts that body on a scripted server, drives the game, and compares the labels,
 * the stored records, the current screen or the log. Server() already answers the start requests,
 * so a test about one of those replaces its answer before the harness is built.
 */
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

/// <summary>
/// Answers with null or missing values, played through the real game: a null reads as empty, an item the
/// game cannot use is left out with one log line, and nothing throws out of a frame.
/// </summary>
public class NullValueTests
{
    /// <summary>
    /// Matched anywhere in the log, so the answers in Server() must not cause such a line
    /// themselves, or the cases that expect none would fail.
    /// </summary>
    private const string LeftOut = "left out";

    private static ScriptedServer Server()
    {
        var server = new ScriptedServer();
        server.Answer("v1/get_device", 200, """{"data":{"rate_review_android":1}}""");
        server.Answer("v1/get_information", 200, """{"data":[{"description":"Pass the phone."}]}""");
        server.Answer("v1/get_rule", 200, """{"data":[{"description":"Play fair."}]}""");
        return server;
    }

    /// <summary>
    /// A destroyed tile can still be listed under its parent, so those are filtered out before the
    /// cast.
    /// </summary>
    private static List<AddTheme> Tiles(GameHarness game) =>
        [.. game.Gui.ThemeParent.Children.Where(c => !c.IsDestroyed).Select(c => (AddTheme)c.Behaviour!)];

    /// <summary>
    /// The key decides whether a theme is kept, not its title: t1 with a null title becomes a tile
    /// with an empty title, while "No key" with a null unique_id is dropped.
    /// </summary>
    public static TheoryData<string, string[], bool> ThemeAnswers => new()
    {
        // theme list answer -> tile titles, whether an item was left out
        { """{"status":200,"data":null}""", [], false },
        { """{"status":200}""", [], false },
        { """{"data":[null]}""", [], true },
        { """{"data":[null,{"unique_id":"t1","title":null,"description":null,"image":null,"type":null}]}""", [""], true },
        { """{"data":[{"unique_id":null,"title":"No key"},{"unique_id":"t2","title":"Kept"}]}""", ["Kept"], true },
        { """{"status":null,"message":null,"data":[{"id":null,"unique_id":"t3","title":"Counts","question_count":null,"bunches_count":null}]}""", ["Counts"], false },
    };

    [Theory]
    [MemberData(nameof(ThemeAnswers))]
    public void Theme_lists_with_nulls_build_the_tiles_they_can(string body, string[] titles, bool leftOut)
    {
        using var server = Server();
        server.Answer("v1/get_theme", 200, body);
        var game = PlayFlow.Started(server.BaseAddress);

        PlayFlow.ToCatalogue(game, 0);

        Assert.Equal("CategoriesScreen", game.Screen);
        Assert.Equal(titles, Tiles(game).Select(t => t.Title.Text));
        Assert.All(Tiles(game), t => Assert.Equal("", t.Description.Text.Trim()));
        // The message depends on the tiles built, not on whether the answer had items: a list
        // holding only null logs both this message and a left-out line, and an answer without data
        // logs this message alone.
        Assert.Equal(titles.Length == 0, game.Platform.Log.Contains("message bar: No data Found"));
        Assert.Equal(leftOut, game.Platform.Log.Contains(LeftOut));
        Assert.False(game.Api.LoadingBar.Active);
    }

    private const string OneTheme = """{"data":[{"unique_id":"t1","title":"One"}]}""";

    /// <summary>
    /// Only the text makes a question usable. In the fifth row the null item and the one without
    /// text are dropped, and the question with a null type is still dealt.
    /// </summary>
    public static TheoryData<string, string?> QuestionAnswers => new()
    {
        // question list answer -> the card's text once the game starts, or null when it cannot start
        { """{"data":null}""", null },
        { """{"status":200}""", null },
        { """{"data":[null]}""", null },
        { """{"data":[{"question_android":null,"type":"Easy"}]}""", null },
        { """{"data":[null,{"question_android":null,"type":"Fire"},{"question_android":"Who laughs first?","type":null}]}""", "Who laughs first?" },
        { """{"data":[{"question_android":"Who sings?","question_ios":null,"type":"Tovla","is_player":null}]}""", "Who sings?" },
    };

    [Theory]
    [MemberData(nameof(QuestionAnswers))]
    public void Question_lists_with_nulls_start_a_game_only_with_questions_that_have_a_text(string body, string? card)
    {
        using var server = Server();
        server.Answer("v1/get_theme", 200, OneTheme);
        server.Answer("v1/get_question", 200, body);
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);

        PlayFlow.StartTheme(game, 0);

        if (card == null)
        {
            // The first-time panel stays over the catalogue, and its name with it, so back closes it.
            Assert.Equal("GameRuleFirsttime", game.Screen);
            Assert.Equal(TextPanelModule.Places.In, game.Gui.Gameinfo.X, 3);
            Assert.True(game.Platform.Log.Contains("message bar: No Data Found"));
            // The stored list must be empty, not null, even when the answer's data was null or
            // absent.
            Assert.Empty(game.Api.themeQuestion!.data);
            return;
        }
        Assert.Equal("NormalQuestionScreen", game.Screen);
        Assert.Equal(card, game.Gui.QuestionLabel(game.Gui.CurrenctNormalQuestion!)!.Text);
        // Dropped items do not count towards the total: the fifth row sends three items and leaves
        // one question.
        Assert.Equal(1, game.Gui.TotalQuestion);
    }

    /// <summary>
    /// A null item gives no row, but an item with a null description gives an empty one, so [null,
    /// null description, "Play fair."] shows two rows.
    /// </summary>
    public static TheoryData<string, string, string[]> TextAnswers => new()
    {
        // path, answer -> the texts of the rows shown
        { "v1/get_rule", """{"data":null}""", [] },
        { "v1/get_rule", """{"data":[null,{"description":null},{"description":"Play fair."}]}""", ["", "Play fair."] },
        { "v1/get_information", """{"message":null,"data":[{"description":null}]}""", [""] },
        { "v1/get_information", """{"status":null,"data":[null,null]}""", [] },
    };

    [Theory]
    [MemberData(nameof(TextAnswers))]
    public void Rules_and_information_with_nulls_fill_the_rows_they_can(string path, string body, string[] rows)
    {
        using var server = Server();
        server.Answer(path, 200, body);

        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        var parent = path == "v1/get_rule" ? game.Gui.RulesParent! : game.Gui.InfoParent!;
        // Rows that are not active are skipped, and the line break that ends a row's text is
        // trimmed so the plain texts can be compared.
        var shown = parent.Children.Where(r => r.Active).Select(r => r.Label!.Text.TrimEnd('\n'));
        // Visible rows are compared only when the answer yields some; for the others the stored
        // count below must be zero.
        if (rows.Length > 0) Assert.Equal(rows, shown);
        var stored = path == "v1/get_rule" ? game.Api.Rules : game.Api.Info;
        Assert.Equal(rows.Length, stored!.data.Count);
        Assert.Equal("StartScreen", game.Screen);
    }

    /// <summary>
    /// A null or missing rating flag reads as 0, and the answer is still stored as the device
    /// record.
    /// </summary>
    [Theory]
    [InlineData("""{"data":null}""", 0)]
    [InlineData("""{"status":null,"message":null}""", 0)]
    [InlineData("""{"data":{"rate_review_android":null,"rate_review_ios":null}}""", 0)]
    [InlineData("""{"data":{"rate_review_android":1,"rate_review_ios":null}}""", 1)]
    public void A_registration_answer_with_nulls_counts_as_answered(string body, int rateReview)
    {
        using var server = Server();
        server.Answer("v1/get_device", 200, body);

        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        Assert.Equal(rateReview, game.Gui.rate_review);
        Assert.NotNull(game.Api._Deviceinfo);
        // Each of the two registrations is answered and followed by a rules request.
        Assert.Equal(3, server.Count("v1/get_rule"));
    }

    /// <summary>
    /// In the third row the null task and the task without text are dropped, while "Sing, [player]"
    /// stays and its null point reads as 0, which gives [0]. Missing winning points read as empty
    /// text.
    /// </summary>
    public static TheoryData<string, int[], string> BunchAnswers => new()
    {
        // bunch answer -> points of each kept bunch's tasks, winning points
        { """{"winning_points":null,"data":null}""", [], "" },
        { """{"winning_points":"8","data":[null,{"title":null,"tasks":null}]}""", [], "8" },
        { """{"winning_points":"8","data":[{"title":"b","tasks":[null,{"task":null,"point":3},{"task":"Sing, [player]","point":null}]}]}""", [0], "8" },
        { """{"data":[{"title":null,"tasks":[{"task":"Dance","point":2},{"task":"Hum","point":1}]}]}""", [2, 1], "" },
    };

    [Theory]
    [MemberData(nameof(BunchAnswers))]
    public void Bunches_with_nulls_keep_the_tasks_that_have_a_text(string body, int[] points, string winning)
    {
        using var server = Server();
        server.Answer("v1/get_theme", 200, OneTheme);
        server.Answer("v1/get_bunch", 200, body);
        var game = PlayFlow.Started(server.BaseAddress);
        // Set before the theme is started, so that a game that cannot start is expected on the
        // catalogue itself and not on the first-time rules panel seen in the question test.
        game.Gui.IsRulesShow = true;
        PlayFlow.ToCatalogue(game, 2);

        PlayFlow.StartTheme(game, 0);

        var bunches = game.Api.Mytask!.data;
        // The tasks of all bunches are flattened into one list, so this checks their points and
        // order, not which bunch holds them.
        Assert.Equal(points, bunches.SelectMany(b => b.tasks).Select(t => t.point));
        Assert.All(bunches, b => Assert.NotNull(b.title));
        Assert.Equal(winning, game.Api.Mytask.winning_points);
        // One kept task is enough to go on to the teams; with none left the game stays on the
        // catalogue.
        Assert.Equal(points.Length > 0 ? "ManageTeamScreen" : "CategoriesScreen", game.Screen);
    }
}
