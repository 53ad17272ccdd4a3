/*
 * Opens the panel that stands before a mode's first game and checks its rows, its play button and
 * the place of its bullets. AtFirstTimeScreen does the walking for the tests that need a running
 * game, and ShownRows reads the texts that are visible. The last two theories call ModeRows
 * directly, without a game: Read splits the leading tags from a row, and ShownFor decides whether
 * the row appears for a mode and a penalty.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Content;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The first-time panel before a game: one play button, the rows of the mode about to be played (a row tagged for
/// another mode stays out), and each bullet beside its row's first line.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class FirstTimePanelTests(ContentServerFixture server)
{
    private const string WheelRow = "The wheel picks who answers.";

    /// <summary>
    /// Starts a new game each time, so the mode counts as unseen and the tap stops at the panel.
    /// Settle lets the requests finish and the half second lets the panel slide in, so positions
    /// can be measured afterwards.
    /// </summary>
    private GameHarness AtFirstTimeScreen(int mode)
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, mode);
        game.Press("AddTheme.onclick(0)");
        game.Settle();
        game.Seconds(0.5);
        Assert.Equal("GameRuleFirsttime", game.Screen);
        return game;
    }

    /// <summary>
    /// Filters on visibility, since a row left out for the mode may still be a child of the panel;
    /// the line break ending a label's text is trimmed for comparison.
    /// </summary>
    private static List<string> ShownRows(GameHarness game) =>
        [.. game.Gui.InfoParent!.Children.Where(r => r.ActiveInHierarchy).Select(r => r.Label!.Text.TrimEnd('\n'))];

    public static TheoryData<int, string[]> RowsByMode => new()
    {
        { 0, ["Pass the phone around.", "Read the card out loud."] },
        { 1, ["Pass the phone around.", "Read the card out loud.", WheelRow] },
    };

    [Theory]
    [MemberData(nameof(RowsByMode))]
    public void The_panel_shows_the_rows_of_the_mode_about_to_be_played(int mode, string[] rows)
    {
        var game = AtFirstTimeScreen(mode);

        Assert.Equal(rows, ShownRows(game));
    }

    [Fact]
    public void Read_outside_a_game_the_panel_shows_every_row_without_its_tag()
    {
        // The normal game's first-time screen left the wheel row out; reading brings it back.
        var game = AtFirstTimeScreen(0);
        // At most five steps back, so a way out that leads nowhere fails the assertion after the
        // loop.
        for (int i = 0; i < 5 && game.Screen != "EnteringPlayersScreen"; i++)
        {
            game.Back();
            game.Seconds(0.6);
        }
        Assert.Equal("EnteringPlayersScreen", game.Screen);

        game.Press("OnClickGameInfo");
        game.Seconds(0.6);

        Assert.Equal(["Pass the phone around.", "Read the card out loud.", WheelRow], ShownRows(game));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_first_time_panel_has_one_play_button(int mode)
    {
        var game = AtFirstTimeScreen(mode);

        // Searches the whole tree by button name and counts only the visible ones, so a hidden
        // button of the same name does no harm.
        var play = TapRouter.ButtonsNamed(game.Root, "PlayFromeRules").Where(b => b.ActiveInHierarchy).ToList();

        Assert.Single(play);
    }

    [Fact]
    public void Each_bullet_sits_beside_its_rows_first_line()
    {
        var game = AtFirstTimeScreen(1);
        game.Frames(2);

        var rows = game.Gui.InfoParent!.Children.Where(r => r.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Lays the label out again with the game's own measurer and the row's size, to get the
            // line height its text is drawn with.
            var block = TextLayout.Arrange(row.Label!, row.Width, row.Height, game.Session.Loop.Measurer);
            // On a single line the row's middle and its first line's middle could coincide, and a
            // bullet centred on the row would pass unnoticed.
            Assert.True(block.Lines.Count >= 2, $"\"{row.Label!.Text}\" is laid out on {block.Lines.Count} line");
            var bullet = row.Find("Bullet")!;
            // Y grows upwards: half the row's height above its centre is the top edge, and half a
            // line below that is the first line's middle. For a row 100 high with lines of 40 that
            // is 50 - 20 = 30 above the centre.
            var firstLineMiddle = Transform2D.WorldCentre(row).Y + row.Height / 2 - block.LineHeight / 2;
            Assert.Equal(firstLineMiddle, Transform2D.WorldCentre(bullet).Y, 1);
        }
    }

    /// <summary>
    /// Tags are read in any letter case, in either order and with or without a space after them.
    /// One of each kind is taken: in "[sip] [point] Both." the second penalty tag stays in the
    /// text. A tag after other words is plain text.
    /// </summary>
    [Theory]
    [InlineData("[wheel] Spin it.", "Spin it.", 1, null)]
    [InlineData("[Team]Tick them.", "Tick them.", 2, null)]
    [InlineData("[normal] Read.", "Read.", 0, null)]
    [InlineData("Pass it on.", "Pass it on.", null, null)]
    [InlineData("A [wheel] inside", "A [wheel] inside", null, null)]
    [InlineData("[sip] Sip or pass.", "Sip or pass.", null, Penalty.Sip)]
    [InlineData("[team] [point] Points.", "Points.", 2, Penalty.Point)]
    [InlineData("[POINT][wheel]Forfeit.", "Forfeit.", 1, Penalty.Point)]
    [InlineData("[sip] [point] Both.", "[point] Both.", null, Penalty.Sip)]
    public void Leading_tags_name_the_rows_mode_and_kind_of_theme_and_are_not_shown(string row, string text, int? mode, Penalty? penalty)
    {
        Assert.Equal((text, mode, penalty), ModeRows.Read(row));
    }

    /// <summary>
    /// A missing tag sets no condition, and the tags present must all fit: "[team][point] Points."
    /// is refused in mode 0 although its penalty matches.
    /// </summary>
    [Theory]
    [InlineData("[sip] Drink.", null, Penalty.Sip, true)]
    [InlineData("[sip] Drink.", null, Penalty.Point, false)]
    [InlineData("[point] Forfeit.", 0, Penalty.Point, true)]
    [InlineData("[point] Forfeit.", 0, Penalty.Sip, false)]
    [InlineData("[team][point] Points.", 0, Penalty.Point, false)]
    [InlineData("Everyone.", 2, Penalty.Point, true)]
    public void A_row_shows_only_before_its_mode_and_kind_of_theme(string row, int? playing, Penalty penalty, bool shown)
    {
        Assert.Equal(shown, ModeRows.ShownFor(row, playing, penalty));
    }
}
