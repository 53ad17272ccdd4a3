/*
 * Checks the roster's limits and name lookups directly on RosterState and RosterNotices, without
 * running a game. Roster builds a state whose counts can be set apart from each other, and
 * Requests feeds such states to RefusalToAdd. The other tests arrange records by hand and then
 * look at state left behind by a call: SameNameFound, LastText, or the restored player list. Order
 * matters there, because a later call can replace what an earlier one left.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Tests.Roster;

public class RosterStateTests
{
    /// <summary>A roster of <paramref name="players"/> players and <paramref name="teams"/> teams, the first one picked with <paramref name="picked"/> members.</summary>
    private static RosterState Roster(int players, int teams = 0, int inTeams = 0, int picked = 0)
    {
        // The total is set on its own and is not derived from the members added below, so a case
        // can claim seven players in teams while the picked team holds five.
        var roster = new RosterState { TeamMemberTotal = inTeams };
        for (int i = 0; i < players; i++) roster.Records._otherplayerName.Add(new Player { PlayerName = $"P{i}" });
        for (int t = 0; t < teams; t++) roster.Records._TeamData.Add(new TeamData { TeamName = $"T{t}" });
        // Without teams no row is selected and the picked count is ignored; with teams, row id 0
        // makes the first team the selected one.
        if (teams > 0)
        {
            for (int m = 0; m < picked; m++) roster.Records._TeamData[0]._TeamPlayers.Add(new TeamPlayer { PlayerName = $"M{m}" });
            roster.SelectedTeamRow = new AddTeam(new Node("Row")) { id = 0 };
        }
        return roster;
    }

    /// <summary>
    /// Columns after the state are team mode, on the team list, expected code and expected text;
    /// two nulls mean the request is allowed. The member cases separate the limits: six in the
    /// picked team gives TeamFull, while eight in teams or eight in the roster gives
    /// MaxPlayersReached even with two in the team.
    /// </summary>
    public static TheoryData<string, RosterState, bool, bool, int?, string?> Requests => new()
    {
        { "a seventh player", Roster(7), false, false, null, null },
        { "a ninth player outside the team game", Roster(8), false, false, RosterNotices.MaxPlayersReached, null },
        { "a fourth team", Roster(6, teams: 3, inTeams: 6), true, true, null, null },
        { "a fifth team", Roster(2, teams: 4, inTeams: 2), true, true, null, RosterNotices.MaxTeamsText },
        { "a team with every place taken", Roster(8, teams: 2, inTeams: 8), true, true, null, RosterNotices.MaxPlayersText },
        { "a team for the last place", Roster(7, teams: 2, inTeams: 7), true, true, null, RosterNotices.EighthPlayerText },
        { "a member into a team of five", Roster(7, teams: 2, inTeams: 7, picked: 5), true, false, null, null },
        { "a member into a team of six", Roster(6, teams: 2, inTeams: 6, picked: 6), true, false, RosterNotices.TeamFull, null },
        { "a member once eight are in teams", Roster(4, teams: 2, inTeams: 8, picked: 2), true, false, RosterNotices.MaxPlayersReached, null },
        { "a member once the roster holds eight", Roster(8, teams: 2, inTeams: 3, picked: 2), true, false, RosterNotices.MaxPlayersReached, null },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_add_request_is_refused_by_the_first_limit_it_breaks(string request, RosterState roster, bool teamMode, bool onTeamList, int? code, string? text)
    {
        var refusal = roster.RefusalToAdd(teamMode, onTeamList);

        if (code == null && text == null)
        {
            Assert.True(refusal == null, $"{request} was refused with \"{refusal?.Term}\"");
            return;
        }
        Assert.NotNull(refusal);
        Assert.Equal(code, refusal.Value.Code);
        // A refusal by text carries a null code and its own term; a refusal by code must carry the
        // term that Texts holds under that code.
        Assert.Equal(text ?? RosterNotices.Texts[code!.Value], refusal.Value.Term);
    }

    /// <summary>
    /// With "Anna" stored, "Ann" fails the whole-name test but passes the team test because "Anna"
    /// contains it. Neither test ignores case or trims, so "anna" and "Anna " match nowhere.
    /// </summary>
    [Theory]
    [InlineData("Anna", true, true)]
    [InlineData("Ann", false, true)]
    [InlineData("anna", false, false)]
    [InlineData("Anna ", false, false)]
    public void The_roster_test_matches_whole_names_and_the_team_test_any_member_containing_the_name(string typed, bool inRoster, bool inTeam)
    {
        var roster = Roster(0, teams: 1);
        roster.Records._otherplayerName.Add(new Player { PlayerName = "Anna" });
        roster.Records._TeamData[0]._TeamPlayers.Add(new TeamPlayer { PlayerName = "Anna" });

        Assert.Equal(inRoster, roster.HasPlayerNamed(typed));
        // SameNameFound holds the result of the latest lookup, so it is read after each one; for
        // "Ann" it goes from false to true.
        Assert.Equal(inRoster, roster.SameNameFound);
        Assert.Equal(inTeam, roster.SelectedTeamHasNameContaining(typed));
        Assert.Equal(inTeam, roster.SameNameFound);
    }

    [Fact]
    public void A_picked_row_stands_for_no_team_once_its_team_is_gone()
    {
        var roster = Roster(2, teams: 2);
        roster.SelectedTeamRow = new AddTeam(new Node("Row")) { id = 1 };
        Assert.Same(roster.Records._TeamData[1], roster.SelectedTeam);

        // The row still says id 1 while one team is left at index 0, so the lookup has to yield
        // null instead of failing on the index.
        roster.Records._TeamData.RemoveAt(1);

        Assert.Null(roster.SelectedTeam);
        Assert.False(roster.SelectedTeamHasNameContaining(""));
    }

    [Fact]
    public void Only_a_refusal_by_code_becomes_the_last_notice()
    {
        // The angle brackets show that a term went through the translating function.
        var notices = new RosterNotices(term => $"<{term}>");

        Assert.Equal($"<{RosterNotices.MaxTeamsText}>", notices.TextOf(RosterRefusal.ByText(RosterNotices.MaxTeamsText)));
        Assert.Equal("", notices.LastText);
        Assert.Equal($"<{RosterNotices.Texts[5]}>", notices.TextOf(RosterRefusal.ByCode(RosterNotices.NameTaken)));
        Assert.Equal($"<{RosterNotices.Texts[5]}>", notices.LastText);
        // A code without a notice returns null and leaves the previous LastText in place.
        Assert.Null(notices.Choose(7));
        Assert.Equal($"<{RosterNotices.Texts[5]}>", notices.LastText);
    }

    /// <summary>The kept players share their records with the roster, so a rename made meanwhile comes back with them.</summary>
    [Theory]
    [InlineData("Dora", new[] { "Ann", "Dora", "Cleo" })]
    [InlineData("Ann", new[] { "Ann", "Cleo" })]
    [InlineData("Cleo", new[] { "Ann", "Cleo" })]
    public void Kept_players_come_back_each_name_once_after_a_rename(string bobRenamedTo, string[] restored)
    {
        var roster = Roster(0);
        roster.SpareOtherPlayers = [.. new[] { "Ann", "Bob", "Cleo" }.Select(n => new Player { PlayerName = n })];
        // The roster gets the same Player object as the spare list, so the rename below is seen
        // through both.
        roster.Records._otherplayerName = [roster.SpareOtherPlayers[1]];

        roster.SpareOtherPlayers[1].PlayerName = bobRenamedTo;
        Assert.True(roster.HasSparePlayerNamed("Ann"));
        roster.RestoreSparePlayers();

        // Renaming Bob to "Ann" makes the spares Ann, Ann, Cleo, which come back as Ann, Cleo; the
        // first record of a repeated name is kept, as the identity check below confirms.
        Assert.Equal(restored, roster.Records._otherplayerName.Select(p => p.PlayerName));
        Assert.Same(roster.SpareOtherPlayers[0], roster.Records._otherplayerName[0]);
    }
}
