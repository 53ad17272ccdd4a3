using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Game.Language;

namespace PassAround.Game.Scene.Sides;

/// <summary>
/// The side panel that lists who plays: every player, or every team with its members, the one the game is
/// naming now on a bright row with an arrow. Rebuilt whenever the roster or the turn changes.
/// </summary>
public sealed class RosterSideModule(ILocalization localization)
{
    public const string CardName = "SidePlayers";
    public const float RowHeight = 100;
    public const float MemberHeight = 88;
    public const float RowGap = 16;
    public const float NameSize = 50;
    public const float MemberSize = 46;
    public const float TextSizeHint = 44;

    /// <summary>The quiet rows: a shade darker than the card, so each name sits on its own strip.</summary>
    public static readonly Rgba Row = Rgba.Hex("#F1E3CF");

    public Node? Card { get; private set; }

    /// <summary>Takes the panel away (the window has no room for it now).</summary>
    public void Remove()
    {
        Card?.Destroy();
        Card = null;
    }

    public void Build(Node parent, float x, float top, float width, SideFacts facts)
    {
        Card?.Destroy();
        var pieces = facts.Teams.Count > 0
            ? facts.Teams.Sum(t => RowHeight + RowGap + t.Members.Count * (MemberHeight + RowGap))
            : Math.Max(1, facts.Players.Count) * (RowHeight + RowGap);
        var card = new SideCard(parent, CardName, x, top, width, SideCard.HeightFor(pieces), Palette.Sky, GameTerms.Players, titleIsTerm: true, localization);
        Card = card.Card;
        if (facts.Teams.Count > 0)
        {
            var i = 0;
            foreach (var team in facts.Teams) TeamRows(card, team, i++);
        }
        else if (facts.Players.Count == 0)
        {
            var hint = Ui.Text(card.Card, "NoPlayers", GameTerms.AddPlayersToStart, 0, card.Take(RowHeight), card.Inner, RowHeight, TextSizeHint,
                Palette.InkSoft, wrap: true);
            hint.Label!.Text = localization.Translate(GameTerms.AddPlayersToStart);
        }
        else
        {
            var i = 0;
            foreach (var player in facts.Players) PlayerRow(card, "Player" + i++, player, RowHeight, NameSize, indent: 0);
        }
    }

    private static void TeamRows(SideCard card, SideTeam team, int index)
    {
        var y = card.Take(RowHeight, RowGap);
        var row = Ui.Decor(card.Card, "Team" + index, 0, y, card.Inner, RowHeight, team.OnTurn ? Palette.Sun : Row, RowHeight / 2);
        var badge = TeamBadge.Build(row, "Badge", -card.Inner / 2 + RowHeight / 2, 0, RowHeight - 24);
        badge.Paint(team.Colour, TeamTextsNumber(index));
        var name = Ui.Text(row, "Name", team.Name, RowHeight / 2, 0, card.Inner - RowHeight - 60, RowHeight, NameSize, Palette.Ink, FontKind.Display,
            TextAlign.Left, term: false).Label!;
        name.ShrinkToFit = false;
        name.Ellipsis = true;
        var m = 0;
        foreach (var member in team.Members) PlayerRow(card, $"Team{index}Member{m++}", member, MemberHeight, MemberSize, indent: 80);
    }

    private static void PlayerRow(SideCard card, string name, SidePlayer player, float height, float size, float indent)
    {
        var width = card.Inner - indent;
        var row = Ui.Decor(card.Card, name, indent / 2, card.Take(height, RowGap), width, height, player.OnTurn ? Palette.Sun : Row, height / 2);
        if (player.OnTurn) Icons.Draw(row, IconKind.Forward, -width / 2 + height / 2, 0, height * 0.5f, Palette.Ink, Palette.Sun);
        var label = Ui.Text(row, "Name", player.Name, height / 2, 0, width - height - 40, height, size, Palette.Ink,
            player.OnTurn ? FontKind.BodyBold : FontKind.Body, TextAlign.Left, term: false).Label!;
        // A name too long for the row ends in "…" at its own size rather than shrinking past a readable one.
        label.ShrinkToFit = false;
        label.Ellipsis = true;
    }

    private static string TeamTextsNumber(int index) => Modes.Team.TeamTexts.Number(index + 1);
}
