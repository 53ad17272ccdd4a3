using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// How the pointer changes a button as it is drawn: hovered, it is lighter and lifted; held down, darker and pressed
/// in; refused, it shakes. A button with a lip under its face moves the face (up off the lip, down onto it); any other
/// grows or shrinks a little. Only the drawing moves: the scene and its layout stay as they are.
/// </summary>
public sealed class ButtonLook(PointerFeedback pointer)
{
    public const float HoverShade = 0.12f;
    public const float PressedShade = -0.14f;

    /// <summary>Canvas units a lipped button's face rises when hovered and sinks when pressed.</summary>
    public const float FaceLift = 6;
    public const float FaceSink = 8;

    /// <summary>How much a button without a lip grows when hovered and shrinks when pressed: a share of its size, at most so many canvas units, so a whole card only breathes.</summary>
    public const float HoverGrowth = 0.03f;
    public const float HoverGrowthUnits = 10;
    public const float PressedShrink = 0.04f;
    public const float PressedShrinkUnits = 16;

    private Node? face;
    private float faceShift;

    /// <summary>
    /// The node's local transform as drawn, and the shade for its subtree (<paramref name="shade"/> comes in as the
    /// parent's and leaves as this node's).
    /// </summary>
    public Matrix3x2 Local(Node node, Matrix3x2 local, ref float shade)
    {
        if (node == face) local *= Matrix3x2.CreateTranslation(0, faceShift);
        if (node == pointer.Shaking) local *= Matrix3x2.CreateTranslation(pointer.ShakeOffset, 0);
        if (node.Button is not { Interactable: true }) return local;
        var pressed = node == pointer.Pressed;
        if (!pressed && (node != pointer.Hovered || pointer.HeldAt != null)) return local;

        shade = pressed ? PressedShade : HoverShade;
        if (LippedFace(node) is { } lipped)
        {
            face = lipped;
            faceShift = pressed ? -FaceSink : FaceLift;
            return local;
        }
        var side = MathF.Max(1, MathF.Max(node.Width, node.Height));
        var scale = pressed
            ? 1 - MathF.Min(PressedShrink, PressedShrinkUnits / side)
            : 1 + MathF.Min(HoverGrowth, HoverGrowthUnits / side);
        return Matrix3x2.CreateScale(scale) * local;
    }

    /// <summary>Forgets the face moved in the last frame; called before each drawing pass.</summary>
    public void Begin() => face = null;

    private static Node? LippedFace(Node button) =>
        button.Find("Lip") != null && button.Find("Face") is { } f ? f : null;
}
