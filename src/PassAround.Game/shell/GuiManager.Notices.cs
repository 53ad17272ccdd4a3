using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public static IReadOnlyDictionary<int, string> NoticeTexts => RosterNotices.Texts;

    public const string MaxTeamsText = RosterNotices.MaxTeamsText;
    public const string MaxPlayersText = RosterNotices.MaxPlayersText;
    public const string EighthPlayerText = RosterNotices.EighthPlayerText;

    /// <summary>The roster's notice texts, chosen by code.</summary>
    public RosterNotices Notices => notices ??= new RosterNotices(T);

    private RosterNotices? notices;

    /// <summary>The text of the last notice, translated.</summary>
    public string s { get => Notices.LastText; set => Notices.LastText = value; }

    /// <summary>Puts notice <paramref name="type"/> into the popup's label; the caller opens the popup.</summary>
    public void notificationdisplay(int type)
    {
        if (Notices.Choose(type) is { } text) WarningText.Text = text;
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

    /// <summary>The two default team names are shown translated; any other name as typed.</summary>
    public string TeamDisplayName(string name) => name is Language.GameTerms.Team1 or Language.GameTerms.Team2 ? T(name) : name;
}
