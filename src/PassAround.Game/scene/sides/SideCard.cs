using PassAround.Engine.Platform;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene.Sides;

/// <summary>
/// The frame of a side panel, drawn like the game's own cards (cream face, coloured title band), with the
/// pieces the panels stack down it from just under the band.
/// </summary>
internal sealed class SideCard
{
    public const float Band = 180;
    public const float Padding = 50;

    private float next;

    public SideCard(Node parent, string name, float x, float top, float width, float height, Rgba accent, string title, bool titleIsTerm,
        ILocalization localization)
    {
        Width = width;
        Card = Ui.Card(parent, name, title, x, top - height / 2, width, height, accent);
        var titleLabel = Card.Find("CardTitle")!.Label!;
        titleLabel.Term = titleIsTerm ? title : null;
        titleLabel.Text = titleIsTerm ? localization.Translate(title) : title;
        next = height / 2 - Band - Padding;
    }

    public Node Card { get; }
    public float Width { get; }

    /// <summary>Room inside the card's edges.</summary>
    public float Inner => Width - 2 * Padding;

    /// <summary>The centre of the next piece of <paramref name="height"/>; the one after it starts <paramref name="gap"/> lower.</summary>
    public float Take(float height, float gap = 24)
    {
        var y = next - height / 2;
        next -= height + gap;
        return y;
    }

    /// <summary>How tall a card holding pieces of these heights (and their gaps) is.</summary>
    public static float HeightFor(float pieces) => Band + 2 * Padding + pieces;
}
