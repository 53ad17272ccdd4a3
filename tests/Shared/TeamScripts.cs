namespace PassAround.Scripts;

/// <summary>Script lines the window tests and the bench both play: written once, so the two reach the same screens.</summary>
public static class TeamScripts
{
    /// <summary>
    /// On the team list of four players (Ann, Bob, Cleo, Dan, in that order), two teams of two formed: Ann and Bob in
    /// Red, Cleo and Dan in Blue; it ends back on the team list.
    /// </summary>
    public const string TwoTeamsOfTwo = """
        press AddTeamRow
        type Red
        key Enter
        press AddTeamRow
        type Blue
        key Enter
        press AddTeam.OnClick(0)
        wait 0.8
        press AddPlayer.OnClickCheckBox(0)
        press AddPlayer.OnClickCheckBox(1)
        press OnClickAddedPlayerPlayButtonClick
        wait 0.5
        press OnClickBackButton
        wait 0.6
        press AddTeam.OnClick(1)
        wait 0.8
        press AddPlayer.OnClickCheckBox(2)
        press AddPlayer.OnClickCheckBox(3)
        press OnClickAddedPlayerPlayButtonClick
        wait 0.5
        press OnClickBackButton
        wait 0.6
        expect screen ManageTeamScreen
        """;
}
