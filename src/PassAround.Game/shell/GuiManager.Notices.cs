namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The roster's refusals, by code; the English text is the translation term.</summary>
    public static readonly IReadOnlyDictionary<int, string> NoticeTexts = new Dictionary<int, string>
    {
        [1] = "Please Select minimum 2 players to start game!",
        [2] = "Please Add minimum 2 Team to start game!",
        [3] = "You have reached the maximum of 8 players.",
        [4] = "You have nearly reached the maximum of 8 players. It is not possible to add new players in this team. Please add the other players in an other team.",
        [5] = "Already This player name added",
        [6] = "Select Required Player to complete Team",
    };

    public const string MaxTeamsText = "You have reached the maximum of 4 teams.";
    public const string MaxPlayersText = "You have reached the maximum of 8 players.";
    public const string EighthPlayerText = "Please add the 8th player in an existing team.";

    /// <summary>Puts notice <paramref name="type"/> into the popup's label; the caller opens the popup.</summary>
    public void notificationdisplay(int type)
    {
        if (!NoticeTexts.TryGetValue(type, out var term)) return;
        s = T(term);
        WarningText.Text = s;
    }

    private void Notice(int type)
    {
        notificationdisplay(type);
        DisplayWarningScreen();
    }

    private void NoticeText(string term)
    {
        WarningText.Text = T(term);
        DisplayWarningScreen();
    }

    /// <summary>Whether the roster already holds exactly this name.</summary>
    public bool returnsameneme(string Playername)
    {
        isfoudsameName = false;
        foreach (var p in _mydata._otherplayerName)
        {
            if (p.PlayerName == Playername)
            {
                isfoudsameName = true;
                break;
            }
        }
        return isfoudsameName;
    }

    /// <summary>Whether a member of the selected team has a name that contains this one.</summary>
    public bool returnTeamsameneme(string teamname)
    {
        isfoudsameName = false;
        foreach (var m in SelectedTeam?._TeamPlayers ?? [])
        {
            if (m.PlayerName.Contains(teamname, StringComparison.Ordinal))
            {
                isfoudsameName = true;
                break;
            }
        }
        return isfoudsameName;
    }

    /// <summary>The two default team names are shown translated; any other name as typed.</summary>
    public string TeamDisplayName(string name) => name is Language.GameTerms.Team1 or Language.GameTerms.Team2 ? T(name) : name;
}
