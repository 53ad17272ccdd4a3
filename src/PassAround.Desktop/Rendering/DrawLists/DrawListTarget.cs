using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A render target a frame drew into.</summary>
public sealed record DrawListTarget(int Width, int Height, bool Mipmap, SurfaceFormat Format, DepthFormat Depth, int MultiSampleCount,
    RenderTargetUsage Usage);
