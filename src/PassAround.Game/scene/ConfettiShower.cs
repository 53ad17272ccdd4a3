using System.Numerics;
using PassAround.Engine;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>
/// A burst of confetti that falls once across the screen, tumbling as it goes. Moved by the frame time it is given;
/// it ends by itself once every piece has left the bottom of the screen.
/// </summary>
public sealed class ConfettiShower
{
    public const int PieceCount = 56;

    private static readonly Rgba[] Colours = [Palette.Sun, Palette.Coral, Palette.Mint, Palette.Sky, Palette.Berry, Palette.White];
    private const float Bottom = -GameSession.CanvasHeight / 2 - 60;

    private readonly Node[] pieces;
    private readonly Vector2[] velocity = new Vector2[PieceCount];
    private readonly float[] spin = new float[PieceCount];

    private readonly Func<bool> still;

    /// <param name="parent">Where the pieces fall.</param>
    /// <param name="still">Whether the players asked for less motion: then no confetti falls.</param>
    public ConfettiShower(Node parent, Func<bool> still)
    {
        this.still = still;
        Layer = Ui.Group(parent, "Confetti", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        pieces = new Node[PieceCount];
        for (int i = 0; i < PieceCount; i++)
        {
            pieces[i] = Ui.Decor(Layer, "Piece" + i, 0, 0, 22 + i % 3 * 6, 34 + i % 4 * 5, Colours[i % Colours.Length], 4);
            pieces[i].Active = false;
        }
    }

    public Node Layer { get; }

    public bool IsFalling { get; private set; }

    /// <summary>Throws every piece up above the top edge, each with its own drift and spin; the same burst every time (none with motion reduced).</summary>
    public void Start()
    {
        if (still()) return;
        // Its own seed: the burst looks the same in every run and leaves the game's random numbers alone.
        var random = new GameRandom(17);
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = pieces[i];
            piece.LocalPosition = new Vector3(random.Range(-520f, 520f), random.Range(1200f, 1800f), 0);
            piece.Rotation = new Vector3(0, 0, random.Range(0f, 360f));
            piece.Active = true;
            velocity[i] = new Vector2(random.Range(-90f, 90f), -random.Range(600f, 900f));
            spin[i] = random.Range(-260f, 260f);
        }
        IsFalling = true;
    }

    /// <summary>Moves the pieces on by <paramref name="deltaTime"/>; false once the last piece has fallen out of sight.</summary>
    public bool Update(double deltaTime)
    {
        if (!IsFalling) return false;
        var dt = (float)deltaTime;
        var falling = false;
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = pieces[i];
            if (!piece.Active) continue;
            var p = piece.LocalPosition;
            piece.LocalPosition = new Vector3(p.X + velocity[i].X * dt, p.Y + velocity[i].Y * dt, 0);
            piece.Rotation = piece.Rotation with { Z = (piece.Rotation.Z + spin[i] * dt) % 360 };
            if (piece.Y < Bottom) piece.Active = false;
            else falling = true;
        }
        IsFalling = falling;
        return falling;
    }

    /// <summary>Clears the screen of confetti at once.</summary>
    public void Stop()
    {
        foreach (var piece in pieces) piece.Active = false;
        IsFalling = false;
    }
}
