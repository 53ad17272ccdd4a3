/*
 * Copies a rasterizer state's settings into a record with Of and builds a state from them with
 * Make, so two states with the same settings compare equal.
 */
using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A rasterizer state by value.</summary>
public sealed record RasterizerDescription(CullMode Cull, FillMode Fill, bool ScissorTest, bool MultiSample, float DepthBias,
    float SlopeScaleDepthBias, bool DepthClip)
{
    public static RasterizerDescription Of(RasterizerState s) => new(s.CullMode, s.FillMode, s.ScissorTestEnable, s.MultiSampleAntiAlias,
        s.DepthBias, s.SlopeScaleDepthBias, s.DepthClipEnable);

    /// <summary>
    /// Each call creates a new graphics resource, which the caller owns and disposes.
    /// </summary>
    public RasterizerState Make() => new()
    {
        CullMode = Cull,
        FillMode = Fill,
        ScissorTestEnable = ScissorTest,
        MultiSampleAntiAlias = MultiSample,
        DepthBias = DepthBias,
        SlopeScaleDepthBias = SlopeScaleDepthBias,
        DepthClipEnable = DepthClip,
    };
}
