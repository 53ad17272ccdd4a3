/*
 * Drives the player entry through its buttons and text entry: adding, renaming and deleting
 * players, the limit of eight, and the way back from the mode choice. The roster in _mydata and
 * the rows under addplayerParent hold the same names separately, so tests compare both after a
 * change. Refusals show up as the WarningScreen with its text. The flags isMsgSend and
 * IsEditPlayerName tell whether an entry or a rename is under way and must be cleared when it
 * ends.
 */
using PassAround.Engine.Text;
using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Roster.EntryFixture;

namespace PassAround.Game.Tests.Roster;

public class PlayerEntryTests
{
    [Fact]
    public void Typed_names_become_numbered_rows_and_roster_entries_once_each()
    {
        var game = OnEntryScreen("Ann", "Bob");
        Add(game, "Cleo");
        game.Frames(10);

        var rows = Rows(game.Gui.addplayerParent);
        Assert.Equal(["Ann", "Bob", "Cleo"], Names(game));
        // Ids count from 0 and are what the row buttons pass on, while the labels count from 1.
        Assert.Equal([0, 1, 2], rows.Select(r => r.id));
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.NumberLabel!.Text));
        Assert.Equal(["Ann", "Bob", "Cleo"], rows.Select(r => r.NameLabel.Text));
        Assert.Equal("3", game.Gui.tottlePlayer.Text);
        Assert.False(game.Gui.isMsgSend);
        Assert.True(game.Gui.AddPlayerOffWhite.Active);
        Assert.True(game.Node("PlayButton").Active);
        Assert.False(game.Gui.EntryEmptyHint.Active);
    }

    [Fact]
    public void Text_entry_opens_with_the_placeholder_and_the_name_limit()
    {
        var game = OnEntryScreen();
        game.Press("OnClickEnterigPlayerAddButton");

        var entry = game.Session.Loop.Input.TextEntry.Current!;
        Assert.Equal("Add Player", entry.Options.Placeholder);
        Assert.Equal(game.Gui.maxChatLimit, entry.Options.CharacterLimit);
        // The Gui keeps the open entry itself, not a copy, and isMsgSend stays set for as long as
        // the entry is open.
        Assert.Same(entry, game.Gui.keyboard);
        Assert.True(game.Gui.isMsgSend);
    }

    [Fact]
    public void Ninth_player_is_refused_with_the_notice_and_the_entry_stays_closed()
    {
        // Seven players are added first, so that the eighth is seen to be accepted. The limit is
        // met by the next press, before any text entry opens.
        var game = OnEntryScreen("A", "B", "C", "D", "E", "F", "G");
        game.Press("OnClickEnterigPlayerAddButton");
        Assert.True(game.TextEntryOpen);
        game.TypeAndConfirm("H");

        game.Press("OnClickEnterigPlayerAddButton");

        Assert.False(game.TextEntryOpen);
        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal("You have reached the maximum of 8 players.", game.Gui.WarningText.Text);
        Assert.Equal(8, game.Gui._mydata._otherplayerName.Count);
    }

    /// <summary>
    /// Only an exact match is refused: a different case, a trailing space or a shorter name makes
    /// another player.
    /// </summary>
    [Theory]
    [InlineData("Bob", true)]
    [InlineData("bob", false)]
    [InlineData("Bob ", false)]
    [InlineData("Bo", false)]
    public void A_name_already_in_the_roster_is_refused_exactly(string typed, bool refused)
    {
        var game = OnEntryScreen("Bob");
        Add(game, typed);

        Assert.Equal(refused ? ["Bob"] : ["Bob", typed], Names(game));
        Assert.Equal(refused, game.Screen == "WarningScreen");
        if (refused) Assert.Equal("Already This player name added", game.Gui.WarningText.Text);
        // The flag must be cleared after a refusal too, not just after a name was accepted.
        Assert.False(game.Gui.isMsgSend);
    }

    [Fact]
    public void Empty_or_cancelled_entry_changes_nothing_and_shows_nothing()
    {
        // Confirming an empty text and cancelling are two separate ways out of the entry; neither
        // may add a row or raise the notice.
        var game = OnEntryScreen("Ann");
        Add(game, "");
        game.Press("OnClickEnterigPlayerAddButton");
        game.Session.Loop.Input.TextEntry.Current!.Cancel();
        game.Frames(2);

        Assert.Equal(["Ann"], Names(game));
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.False(game.Gui.isMsgSend);
    }

    /// <summary>
    /// The player renamed is Ann, in row 0. Typing Ann again gives the notice, because the own name
    /// is not left out of the duplicate check. Cid is taken by the other player, and an empty text
    /// keeps the old name without a notice.
    /// </summary>
    [Theory]
    [InlineData("Bea", "Bea", false)]
    [InlineData("Ann", "Ann", true)]
    [InlineData("Cid", "Ann", true)]
    [InlineData("", "Ann", false)]
    public void Renaming_applies_the_name_rules_with_the_own_name_taking_part(string typed, string expected, bool notice)
    {
        var game = OnEntryScreen("Ann", "Cid");
        game.Press("AddPlayer.EditUserName(0)");
        Assert.Equal("Change Name", game.Session.Loop.Input.TextEntry.Current!.Options.Placeholder);
        game.TypeAndConfirm(typed);

        Assert.Equal(expected, game.Gui._mydata._otherplayerName[0].PlayerName);
        Assert.Equal(expected, Rows(game.Gui.addplayerParent)[0].NameLabel.Text);
        Assert.Equal(notice, game.Screen == "WarningScreen");
        Assert.False(game.Gui.IsEditPlayerName);
    }

    [Fact]
    public void Cancelled_rename_leaves_no_rename_pending()
    {
        var game = OnEntryScreen("Ann");
        game.Press("AddPlayer.EditUserName(0)");
        // If the rename stayed pending after the cancel, the next name typed would replace Ann
        // instead of adding Bea.
        game.Session.Loop.Input.TextEntry.Current!.Cancel();
        game.Frames(1);

        Add(game, "Bea");

        Assert.Equal(["Ann", "Bea"], Names(game));
    }

    [Fact]
    public void Deleting_a_player_rebuilds_the_list_with_fresh_numbers_and_ids()
    {
        var game = OnEntryScreen("A", "B", "C", "D");
        // The argument is the row id, so 1 deletes B. C and D then move up, and their ids and
        // numbers must follow, or their buttons would act on the wrong player.
        game.Press("AddPlayer.OnClickDeletButton(1)");

        var rows = Rows(game.Gui.addplayerParent);
        Assert.Equal(["A", "C", "D"], Names(game));
        Assert.Equal([0, 1, 2], rows.Select(r => r.id));
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.NumberLabel!.Text));
        Assert.Equal(["A", "C", "D"], rows.Select(r => r.NameLabel.Text));
        Assert.Equal("3", game.Gui.tottlePlayer.Text);
        // Counts the children directly, without the filter in Rows, so old rows left in the list
        // would be noticed.
        Assert.Equal(3, game.Gui.addplayerParent.ChildCount);
    }

    [Fact]
    public void Deleting_a_player_removes_the_team_members_of_exactly_its_name()
    {
        var game = OnEntryScreen("Ann", "Bob");
        // The team is put straight into the data, with Anna beside Ann, so that matching by prefix
        // would remove one member too many.
        game.Gui._mydata._TeamData.Add(new TeamData
        {
            TeamName = "Red",
            _TeamPlayers = [new() { PlayerName = "Ann" }, new() { PlayerName = "Anna" }, new() { PlayerName = "Bob" }],
        });

        game.Press("AddPlayer.OnClickDeletButton(0)");

        Assert.Equal(["Anna", "Bob"], game.Gui._mydata._TeamData[0]._TeamPlayers.Select(m => m.PlayerName));
        Assert.Equal(["Bob"], Names(game));
    }

    /// <summary>
    /// Up to five existing players need no scrolling. From the sixth on the target grows by 200 a
    /// player: 200 for six, 400 for seven.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, 200f)]
    [InlineData(7, 400f)]
    public void Adding_to_a_long_list_scrolls_it_down_first(int existing, float? target)
    {
        var game = OnEntryScreen([.. Enumerable.Range(0, existing).Select(i => "P" + i)]);
        game.Press("OnClickEnterigPlayerAddButton");
        game.TypeAndConfirm("New");

        // Looks only at unfinished tweens on the list. Adding the earlier players may have left
        // some too, so the last one belongs to the name just typed.
        var scroll = game.Session.Loop.Tweens.Active.Where(t => t.Target == game.Gui.addplayerParent && !t.Finished).ToList();
        if (target is { } to) Assert.Equal(to, scroll[^1].To.X);
        else Assert.Empty(scroll);
    }

    [Fact]
    public void Longest_names_are_drawn_whole_and_smaller_inside_their_row()
    {
        // Twenty wide letters make the label overflow at its normal size.
        var name = new string('W', 20);
        var game = OnEntryScreen(name);
        var label = Rows(game.Gui.addplayerParent)[0].NameLabel;
        var box = label.Owner!;

        var lines = TextLayout.Lines(label, box.Width, box.Height, game.Session.Loop.Measurer);

        // The name must stay on one line and uncut. The checks after it show that this comes from
        // a smaller font size, and that the line at that size fits the width of the box.
        var line = Assert.Single(lines);
        Assert.Equal(name, line);
        var drawn = TextLayout.FittedSize(label, box.Width, game.Session.Loop.Measurer);
        Assert.True(drawn < label.FontSize);
        Assert.True(game.Session.Loop.Measurer.Measure(line, drawn, label.Font).X <= box.Width);
    }

    [Fact]
    public void Back_from_the_mode_choice_resets_the_mode_and_rebuilds_the_entry_list_a_moment_later()
    {
        var game = OnEntryScreen("Ann", "Bob");
        // Puts the game on the mode choice by setting its state directly, with a mode other than 0
        // so that the reset can be seen.
        game.Gui.selectedMode = 2;
        game.Gui.OpenPanelName = "GameModeScreen";
        game.Gui.GameModeScreen.Active = true;

        game.Back();

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Equal(0, game.Gui.selectedMode);
        // The rebuild is a delayed call due 0.1 seconds after the back press. The wait of 0.15
        // seconds runs past it, after which it must be gone and the rows must be there once each.
        var pending = Assert.Single(game.Session.Loop.Pending, c => c.Name == "DisplayEnterScreenPLayer");
        Assert.Equal(game.Session.Loop.Time + 0.1, pending.DueTime, 5);
        game.Seconds(0.15);
        Assert.DoesNotContain(game.Session.Loop.Pending, c => c.Name == "DisplayEnterScreenPLayer");
        Assert.Equal(["Ann", "Bob"], Rows(game.Gui.addplayerParent).Select(r => r.NameLabel.Text));
    }
}
