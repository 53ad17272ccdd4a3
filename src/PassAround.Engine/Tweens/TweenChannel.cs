namespace PassAround.Engine.Tweens;

/// <summary>What a tween drives; the flags say which coordinates it claims.</summary>
[Flags]
public enum TweenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    ScaleX = 8,
    ScaleY = 16,
    ScaleZ = 32,
    RotationX = 64,
    RotationY = 128,
    RotationZ = 256,

    /// <summary>A value of the caller's own (a scroll offset, say), read and written through functions.</summary>
    Custom = 512,

    /// <summary>The node's opacity.</summary>
    Opacity = 1024,

    /// <summary>The colour of the node's image, or of its label when it has no image.</summary>
    Color = 2048,
    Position = PositionX | PositionY | PositionZ,
    Scale = ScaleX | ScaleY | ScaleZ,
    Rotation = RotationX | RotationY | RotationZ,
}
