using PassAround.Engine.Scene;
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Modes;

/// <summary>The artwork that turns on its edge like a coin, each piece carrying its own <see cref="Rotate"/>.</summary>
public sealed class SpinningDecorations
{
    private readonly List<(Node Node, Rotate Turn)> pieces = [];

    /// <summary>Starts turning a node from the rotation it has now.</summary>
    public void Add(Node node) => pieces.Add((node, new Rotate(node.Rotation)));

    public int Count => pieces.Count;

    /// <summary>The per-frame step: every piece turns by the frame's time.</summary>
    public void Update(double dt)
    {
        foreach (var (node, turn) in pieces)
        {
            turn.Update(dt);
            // Hidden pieces keep their angle; only drawing them costs anything.
            if (node.ActiveInHierarchy) node.Rotation = turn.angle;
        }
    }
}
