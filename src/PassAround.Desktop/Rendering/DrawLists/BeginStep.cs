using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A sprite batch begins with these states (no effect, no transform: the renderer uses neither).</summary>
public sealed record BeginStep(SpriteSortMode Sort, BlendDescription Blend, SamplerDescription Sampler,
    DepthStencilDescription DepthStencil, RasterizerDescription Rasterizer) : DrawStep;
