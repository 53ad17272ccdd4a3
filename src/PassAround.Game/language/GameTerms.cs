using PassAround.Game.Roster;
using PassAround.Game.Service;

namespace PassAround.Game.Language;

/// <summary>
/// Every text the game's code shows through the translations (fixed captions of the screens carry their own
/// terms). The English text is the term.
/// </summary>
public static class GameTerms
{
    public const string Players = "Players";
    public const string AddPlayer = "Add Player";
    public const string ChangeName = "Change Name";
    public const string AddTeamname = "Add Teamname";
    public const string Team1 = "Team 1";
    public const string Team2 = "Team 2";
    public const string PleaseValueToStart = "Please {Value} to start game!";
    public const string SelectMinimumTwo = " Select minimum 2 players";

    /// <summary>The notice after a fault, when the game has gone back to the player list.</summary>
    public const string SomethingWentWrong = "Something went wrong. The players are still here.";

    // The team game's texts.
    public const string From = "from";
    public const string AreYouReady = "are you ready?";
    public const string Round = "Round";
    public const string Level = "Level";
    public const string AddPlayersToStart = "Add players to start the party!";
    public const string WinsTheGame = "wins the game!";

    /// <summary>The normal game's halfway prompt, in a theme played with drinks and in one played without.</summary>
    public const string RateOrSip = "Rate us in the store, or take a sip and play on!";
    public const string RateOrPlayOn = "Rate us in the store, or just play on!";

    /// <summary>A team's turn that scored nothing.</summary>
    public const string NoPointsThisTime = "No points this time.";

    // Counts, worded by each language's plural rules ("{n}" is the number; a caption beside a number badge has none).
    public const string PlayerCount = "{n} Players";
    public const string PlayersCaption = "Players";
    public const string MembersCaption = "members";
    public const string HandOutSips = "Hand out {n} sips.";
    public const string GiveAwaySips = "give away {n} sips.";

    /// <summary>A team's points in a theme played without drinks, after the team's name.</summary>
    public const string PointsForTheTeam = "{n} points for the team!";
    public const string CardsPlayed = "{n} cards played";
    public const string SecondsPlayed = "{n} seconds played";
    public const string MinutesPlayed = "{n} minutes played";
    public const string MoreMessages = Device.notificationManager.MoreMessages;

    /// <summary>Every count term, looked up with <c>TranslateCount</c> in the tables' "counts".</summary>
    public static readonly string[] Counts = [PlayerCount, PlayersCaption, MembersCaption, HandOutSips, GiveAwaySips, PointsForTheTeam, CardsPlayed, SecondsPlayed, MinutesPlayed, MoreMessages];

    /// <summary>Praise shown with the sips a team hands out.</summary>
    public static readonly string[] Complements = ["Great job!", "Well played!", "Amazing!", "On fire!", "Unstoppable!"];

    public static IEnumerable<string> All()
    {
        string[] fixedTerms =
        [
            Players, AddPlayer, ChangeName, AddTeamname, Team1, Team2, PleaseValueToStart, SelectMinimumTwo, SomethingWentWrong,
            From, AreYouReady, Round, WinsTheGame, NoPointsThisTime, RateOrSip, RateOrPlayOn,
            IEApiCall.NoConnection, IEApiCall.NoDataLower, IEApiCall.NoDataUpper, "No Data Found!",
            RosterNotices.MaxTeamsText, RosterNotices.MaxPlayersText, RosterNotices.EighthPlayerText,
        ];
        return fixedTerms.Concat(Complements).Concat(RosterNotices.Texts.Values).Distinct();
    }
}
