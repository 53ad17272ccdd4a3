using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>
/// Motion blur for a wheel turning fast: copies of its face at the rotations it passed during the last frame lie
/// under the face, which turns partly see-through, so each sector smears along its path and fades with age. That
/// shows the way the wheel turns when a frame moves it more than half a sector, where the eye would lose it.
/// </summary>
public sealed class WheelGhosts
{
    /// <summary>Below this speed (degrees a second) the wheel is drawn sharp.</summary>
    public const float FromSpeed = 360;

    /// <summary>From this speed on the blur is whole.</summary>
    public const float FullSpeed = 1080;

    /// <summary>How much the face and each copy, nearest first, weigh in what is seen once the blur is whole.</summary>
    private static readonly float[] Weights = [0.4f, 0.27f, 0.2f, 0.13f];

    public static int Copies => Weights.Length - 1;

    private readonly Node face;
    private readonly IReadOnlyList<LabelComponent> names;

    /// <param name="face">The face the copies follow.</param>
    /// <param name="names">Its name labels.</param>
    /// <param name="copies">The copies, nearest first, each drawn before the nearer ones and before the face.</param>
    /// <param name="copyNames">Each copy's name labels, sector by sector.</param>
    public WheelGhosts(Node face, IReadOnlyList<LabelComponent> names, IReadOnlyList<Node> copies, IReadOnlyList<IReadOnlyList<LabelComponent>> copyNames)
    {
        if (copies.Count != Copies) throw new ArgumentException($"A face has {Copies} copies", nameof(copies));
        this.face = face;
        this.names = names;
        Nodes = copies;
        Names = copyNames;
        Still();
    }

    /// <summary>The copies, nearest first.</summary>
    public IReadOnlyList<Node> Nodes { get; }

    public IReadOnlyList<IReadOnlyList<LabelComponent>> Names { get; }

    /// <summary>How blurred the wheel is drawn now, from 0 (sharp) to 1.</summary>
    public float Amount { get; private set; }

    /// <summary>The wheel turned by <paramref name="turned"/> degrees in a frame of <paramref name="dt"/> seconds.</summary>
    public void Show(float turned, double dt)
    {
        var speed = dt > 0 ? MathF.Abs(turned) / (float)dt : 0;
        Amount = Math.Clamp((speed - FromSpeed) / (FullSpeed - FromSpeed), 0, 1);
        if (Amount <= 0)
        {
            Still();
            return;
        }
        face.Opacity = Weight(0);
        // Each layer shows through what is drawn over it: its opacity is its weight in what is left.
        var left = 1 - Weight(0);
        for (int k = 1; k <= Copies; k++)
        {
            var copy = Nodes[k - 1];
            copy.Active = true;
            copy.Opacity = k == Copies ? 1 : Weight(k) / left;
            left -= Weight(k);
            // Where the face stood a share of the frame ago.
            copy.Rotation = new System.Numerics.Vector3(0, 0, -turned * k / Copies);
            for (int i = 0; i < names.Count; i++)
            {
                var name = Names[k - 1][i];
                name.Text = names[i].Text;
                name.Owner!.Rotation = names[i].Owner!.Rotation;
            }
        }
    }

    /// <summary>The wheel drawn sharp: the face whole, no copies.</summary>
    public void Still()
    {
        Amount = 0;
        face.Opacity = 1;
        foreach (var copy in Nodes) copy.Active = false;
    }

    private float Weight(int layer) => (layer == 0 ? 1 - Amount : 0) + Amount * Weights[layer];
}
