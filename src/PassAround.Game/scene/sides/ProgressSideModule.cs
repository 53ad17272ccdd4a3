/*
 * Draws the right-hand panel beside the canvas from one SideFacts reading, building a fresh card
 * each time instead of updating the old one. SidePanels calls Build from its frame step when the
 * facts have changed, and Remove when the window becomes too narrow. Build picks a layout by the
 * stage, and each layout first adds up the heights of its pieces, because SideCard needs its full
 * height on creation. It then calls Take piece by piece from top to bottom, so the sum and the
 * Take calls must be changed together. The only state kept between calls is the card now standing.
 */
using System.Globalization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Scene.Sides;

/// <summary>
/// The side panel that shows how far the game is: between games the game's own card with the number of players;
/// in a card game the cards played of the deck on a bar and the level of the card on screen; in the team game the
/// round, the standings and the turn's countdown.
/// </summary>
public sealed class ProgressSideModule(ILocalization localization)
{
    public const string CardName = "SideProgress";
    public const string GameName = "PassAround";
    /// <summary>
    /// Serves as both the text size of the large figures and the height taken for them, so changing
    /// it also changes the card heights.
    /// </summary>
    public const float FigureSize = 120;
    public const float TextSize = 48;
    public const float BarHeight = 40;
    public const float StandingHeight = 100;
    public const float ModeHeight = 110;

    /// <summary>The bar's empty part: the ink faded onto the card.</summary>
    public static readonly Rgba Track = Rgba.Hex("#E3D6C6");

    /// <summary>The last seconds of a turn are counted in the alarm colour.</summary>
    public const int WarningSeconds = 10;

    /// <summary>
    /// Null before the first Build and after Remove; otherwise the root node of the panel, which
    /// the next Build destroys.
    /// </summary>
    public Node? Card { get; private set; }

    /// <summary>Takes the panel away (the window has no room for it now).</summary>
    public void Remove()
    {
        Card?.Destroy();
        Card = null;
    }

    public void Build(Node parent, float x, float top, float width, SideFacts facts, Picture? emblem)
    {
        // The old card goes first, or two panels would stand on the same spot.
        Card?.Destroy();
        Card = facts.Stage switch
        {
            SideStage.Cards => Cards(parent, x, top, width, facts),
            SideStage.Teams => Teams(parent, x, top, width, facts),
            _ => Welcome(parent, x, top, width, facts, emblem),
        };
    }

    private Node Welcome(Node parent, float x, float top, float width, SideFacts facts, Picture? emblem)
    {
        const float art = 300;
        var modes = ModeChoiceModule.Modes;
        // Teams win over the player list when there are any: teams of 3 and 4 members give 7,
        // whatever Players holds.
        var count = facts.Teams.Count > 0 ? facts.Teams.Sum(t => t.Members.Count) : facts.Players.Count;
        // Mirrors the Take calls below, gaps included; the count line's 114 is left out when
        // nobody is listed, matching the early return.
        var pieces = art + 40 + modes.Length * (ModeHeight + 16) + (count > 0 ? 24 + 90 : 0);
        var card = new SideCard(parent, CardName, x, top, width, SideCard.HeightFor(pieces), Palette.Coral, GameName, titleIsTerm: false, localization);
        var picture = Ui.Group(card.Card, "GameArt", 0, card.Take(art, 40), art, art);
        picture.Image = new ImageComponent { Picture = emblem, Color = emblem == null ? Palette.Plum : Rgba.White, RaycastTarget = false, CornerRadius = 48 };
        var i = 0;
        foreach (var (_, title, _, icon, face, lip) in modes)
        {
            var row = Ui.Decor(card.Card, "Mode" + i++, 0, card.Take(ModeHeight, 16), card.Inner, ModeHeight, RosterSideModule.Row, ModeHeight / 2);
            var disc = Ui.Circle(row, "IconDisc", -card.Inner / 2 + ModeHeight / 2, 0, ModeHeight - 16, face);
            Icons.Draw(disc, icon, 0, 0, ModeHeight * 0.45f, Palette.White, lip);
            var name = Ui.Text(row, "ModeTitle", title, ModeHeight / 2, 0, card.Inner - ModeHeight - 60, ModeHeight, 50, Palette.Ink, FontKind.Display, TextAlign.Left);
            name.Label!.Text = localization.Translate(title);
        }
        if (count == 0) return card.Card;
        var counted = Ui.CountText(card.Card, "PlayerCount", GameTerms.PlayerCount, 0, card.Take(90), card.Inner, 90, TextSize, Palette.Ink);
        counted.Count = count;
        counted.Text = localization.TranslateCount(GameTerms.PlayerCount, count);
        return card.Card;
    }

    private Node Cards(Node parent, float x, float top, float width, SideFacts facts)
    {
        // A level outside the table drops the whole level section, which also keeps the index into
        // Levels below within range.
        var levelShown = facts.Level >= 0 && facts.Level < QuestionCardModule.Levels.Length;
        var pieces = FigureSize + 24 + BarHeight + 24 + 80 + (levelShown ? 40 + 70 + 24 + 120 : 0);
        var card = new SideCard(parent, CardName, x, top, width, SideCard.HeightFor(pieces), Palette.Sun, Title(facts), titleIsTerm: false, localization);
        var figure = $"{Number(facts.Played)} / {Number(facts.Total)}";
        Ui.Text(card.Card, "CardsFigure", figure, 0, card.Take(FigureSize), card.Inner, FigureSize, FigureSize, Palette.Ink, FontKind.Display, term: false);
        // The cast avoids integer division, which would leave the bar empty until the deck was
        // finished: 3 of 12 gives 0.25. A total of zero gives an empty bar instead of a division
        // by zero.
        Bar(card, "DeckBar", facts.Total > 0 ? facts.Played / (float)facts.Total : 0, Palette.Mint);
        var played = Ui.CountText(card.Card, "CardsPlayed", GameTerms.CardsPlayed, 0, card.Take(80), card.Inner, 80, TextSize, Palette.Ink);
        played.Count = facts.Played;
        played.Text = localization.TranslateCount(GameTerms.CardsPlayed, facts.Played);
        if (!levelShown) return card.Card;

        // Takes no height, only moves the cursor 40 further down to set the level section apart.
        card.Take(0, 40);
        var caption = Ui.Text(card.Card, "LevelCaption", GameTerms.Level, 0, card.Take(70), card.Inner, 70, TextSize, Palette.InkSoft);
        caption.Label!.Text = localization.Translate(GameTerms.Level);
        var (name, face, _, emblem) = QuestionCardModule.Levels[facts.Level];
        var pill = Ui.Decor(card.Card, "LevelPill", 0, card.Take(120), card.Inner, 120, face, 60);
        var ink = Palette.TextOn(face);
        var level = Ui.Caption(pill, "LevelName", name, card.Inner - 60, 120, 60, ink, face, leading: emblem);
        if (facts.OwnLevelName.Length > 0)
        {
            // The theme's own name comes in the players' language already: it is no term.
            level.Label!.Term = null;
            level.Label.Text = facts.OwnLevelName;
        }
        else level.Label!.Text = localization.Translate(name);
        return card.Card;
    }

    private Node Teams(Node parent, float x, float top, float width, SideFacts facts)
    {
        // Null means no countdown, while zero seconds still counts as timed and shows 0:00.
        var timed = facts.SecondsLeft != null;
        // The round's label, or once the game is won the winner's line, which may take two lines with a long team name.
        var label = facts.Won ? 140f : 80f;
        // With three teams and a running clock: 80 + 24 + 3 × 116 + 224 = 676, which HeightFor
        // turns into a card 956 tall.
        var pieces = label + 24 + facts.Teams.Count * (StandingHeight + 16) + (timed ? 40 + FigureSize + 24 + BarHeight : 0);
        var card = new SideCard(parent, CardName, x, top, width, SideCard.HeightFor(pieces), Palette.Sun, Title(facts), titleIsTerm: false, localization);
        Ui.Text(card.Card, "RoundLabel", facts.RoundLabel, 0, card.Take(label), card.Inner, label, 56, Palette.Ink, FontKind.Display, wrap: facts.Won,
            term: false);
        var i = 0;
        // The index is attached before sorting, so a team keeps its number on the badge wherever
        // it ranks. Equal scores stay in team order, and the row names follow the rank, Standing0
        // being the leader.
        foreach (var team in facts.Teams.Select((t, n) => (Team: t, Number: n)).OrderByDescending(t => t.Team.Score).ThenBy(t => t.Number))
        {
            var row = Ui.Decor(card.Card, "Standing" + i++, 0, card.Take(StandingHeight, 16), card.Inner, StandingHeight,
                team.Team.OnTurn ? Palette.Sun : RosterSideModule.Row, StandingHeight / 2);
            TeamBadge.Build(row, "Badge", -card.Inner / 2 + StandingHeight / 2, 0, StandingHeight - 24).Paint(team.Team.Colour, Number(team.Number + 1));
            // With 900 inside the card the name spans -330 to 250, between the badge ending at
            // -362 and the score starting at 290. Names are the players' own text, hence no term,
            // and long ones are cut with an ellipsis.
            var name = Ui.Text(row, "Name", team.Team.Name, -40, 0, card.Inner - 2 * StandingHeight - 120, StandingHeight, TextSize, Palette.Ink,
                FontKind.Body, TextAlign.Left, term: false).Label!;
            name.ShrinkToFit = false;
            name.Ellipsis = true;
            Ui.Text(row, "Score", Number(team.Team.Score), card.Inner / 2 - 90, 0, 140, StandingHeight, 60, Palette.Ink, FontKind.Display,
                TextAlign.Right, term: false);
        }
        if (!timed) return card.Card;

        card.Take(0, 40);
        var seconds = facts.SecondsLeft!.Value;
        // Seconds are padded to two digits and minutes are not: 65 gives 1:05.
        var clock = $"{seconds / 60}:{(seconds % 60).ToString("00", CultureInfo.InvariantCulture)}";
        var low = seconds <= WarningSeconds;
        Ui.Text(card.Card, "Countdown", clock, 0, card.Take(FigureSize), card.Inner, FigureSize, FigureSize, low ? Palette.CoralDark : Palette.Ink,
            FontKind.Display, term: false);
        Bar(card, "TimeBar", facts.TimeShare, low ? Palette.Coral : Palette.Mint);
        return card.Card;
    }

    /// <summary>
    /// Expects a share from 0 to 1; anything above is drawn as full, and zero or less leaves the
    /// bare track.
    /// </summary>
    private static void Bar(SideCard card, string name, float share, Rgba fill)
    {
        var width = card.Inner;
        var track = Ui.Decor(card.Card, name, 0, card.Take(BarHeight), width, BarHeight, Track, BarHeight / 2);
        // Any progress at all shows as at least a round dot at the start.
        var filled = share > 0 ? MathF.Max(BarHeight, Math.Clamp(share, 0, 1) * width) : 0;
        // Shifted left by half the empty part so the fill starts at the track's left edge: a share
        // of 0.01 on a 900 track is raised from 9 to 40 and centred at -430.
        if (filled > 0) Ui.Decor(track, "Fill", -(width - filled) / 2, 0, filled, BarHeight, fill, BarHeight / 2);
    }

    /// <summary>
    /// An empty title falls back to the game's name, so the band is not left blank.
    /// </summary>
    private string Title(SideFacts facts) => facts.Title.Length > 0 ? facts.Title : GameName;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
