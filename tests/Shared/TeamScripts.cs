namespace PassAround.Scripts;

/// <summary>Script lines the window tests and the bench both play: written once, so the two reach the same screens.</summary>
public static class TeamScripts
{
    /// <summary>
    /// On the team list of four players (Ann, Bob, Cleo, Dan, in that order), two teams of two formed: Ann and Bob in
    /// Red, Cleo and Dan in Blue; it ends back on the team list.
    /// </summary>
    public static readonly string TwoTeamsOfTwo = Teams("Red", "Blue");

    /// <summary>
    /// On the team list, the teams named formed from the players in entry order, two each: the first two players in
    /// the first team, the next two in the second, and so on; it ends back on the team list.
    /// </summary>
    public static string Teams(params string[] names)
    {
        var lines = new List<string>();
        foreach (var name in names) lines.AddRange(["press AddTeamRow", "type " + name, "key Enter"]);
        for (int t = 0; t < names.Length; t++)
        {
            lines.AddRange([$"press AddTeam.OnClick({t})", "wait 0.8"]);
            lines.AddRange([$"press AddPlayer.OnClickCheckBox({2 * t})", $"press AddPlayer.OnClickCheckBox({2 * t + 1})"]);
            lines.AddRange(["press OnClickAddedPlayerPlayButtonClick", "wait 0.5", "press OnClickBackButton", "wait 0.6"]);
        }
        lines.Add("expect screen ManageTeamScreen");
        return string.Join('\n', lines) + "\n";
    }

}
