using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Scene.Sides;

namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>
/// The pieces of a wide window's side panels as they stand: each panel's rows, figures and bars must lie inside the
/// panel's face, below its title band, and apart from one another; the panels keep off the canvas.
/// </summary>
public static class SidePieces
{
    /// <summary>An overlap thinner than this (canvas units) is an edge touching.</summary>
    private const float Touch = 2;

    private static readonly HashSet<string> Frame = ["Shadow", "Face", "Band", "CardTitle"];

    public static List<string> Faults(SidePanels sides)
    {
        var faults = new List<string>();
        if (!sides.PanelsShown) return faults;
        foreach (var card in new[] { sides.Players.Card, sides.Progress.Card })
        {
            if (card is not { IsDestroyed: false }) continue;
            var face = BoxOf(card.Find("Face")!, card);
            var band = BoxOf(card.Find("Band")!, card);
            if (MathF.Abs(card.X) - card.Width / 2 < GameSession.CanvasWidth / 2) faults.Add($"{card.Name} reaches over the canvas");
            var pieces = card.Children.Where(n => n.Active && !Frame.Contains(n.Name)).Select(n => (Node: n, Box: BoxOf(n, card))).ToList();
            foreach (var (node, box) in pieces)
            {
                if (!Inside(box, face)) faults.Add($"{card.Name}/{node.Name} runs out of the panel");
                if (Overlap(box, band)) faults.Add($"{card.Name}/{node.Name} runs into the title band");
            }
            for (int i = 0; i < pieces.Count; i++)
                for (int j = i + 1; j < pieces.Count; j++)
                    if (Overlap(pieces[i].Box, pieces[j].Box)) faults.Add($"{card.Name}: {pieces[i].Node.Name} and {pieces[j].Node.Name} overlap");
        }
        return faults;
    }

    private static (Vector2 Min, Vector2 Max) BoxOf(Node node, Node card)
    {
        var centre = new Vector2(node.X, node.Y) + (node.Parent == card ? Vector2.Zero : new Vector2(node.Parent!.X, node.Parent.Y));
        return (centre - node.Size / 2, centre + node.Size / 2);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X >= b.Min.X - Touch && a.Min.Y >= b.Min.Y - Touch && a.Max.X <= b.Max.X + Touch && a.Max.Y <= b.Max.Y + Touch;

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Touch && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Touch;
}
