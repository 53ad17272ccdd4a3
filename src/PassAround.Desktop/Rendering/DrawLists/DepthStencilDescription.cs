/*
 * Copies a depth and stencil state's settings into a record compared by value, and builds a fresh
 * state from them. The replay uses the record as a dictionary key, so steps with equal settings
 * share one state.
 */
using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A depth and stencil state by value.</summary>
public sealed record DepthStencilDescription(bool DepthEnable, bool DepthWrite, CompareFunction DepthFunction,
    bool StencilEnable, CompareFunction StencilFunction, StencilOperation StencilPass, StencilOperation StencilFail,
    StencilOperation StencilDepthFail, int ReferenceStencil, int StencilMask, int StencilWriteMask, bool TwoSided,
    CompareFunction BackFunction, StencilOperation BackPass, StencilOperation BackFail, StencilOperation BackDepthFail)
{
    /// <summary>
    /// Arguments go by position, and neighbours often share a type: swapping StencilPass and
    /// StencilFail would still compile. The last four, the counter-clockwise settings, land in the
    /// Back values.
    /// </summary>
    public static DepthStencilDescription Of(DepthStencilState s) => new(s.DepthBufferEnable, s.DepthBufferWriteEnable, s.DepthBufferFunction,
        s.StencilEnable, s.StencilFunction, s.StencilPass, s.StencilFail, s.StencilDepthBufferFail, s.ReferenceStencil, s.StencilMask,
        s.StencilWriteMask, s.TwoSidedStencilMode, s.CounterClockwiseStencilFunction, s.CounterClockwiseStencilPass,
        s.CounterClockwiseStencilFail, s.CounterClockwiseStencilDepthBufferFail);

    /// <summary>
    /// Must mirror Of setting by setting, or a replayed state would differ from the recorded one.
    /// Each call gives a new object for the caller to dispose.
    /// </summary>
    public DepthStencilState Make() => new()
    {
        DepthBufferEnable = DepthEnable,
        DepthBufferWriteEnable = DepthWrite,
        DepthBufferFunction = DepthFunction,
        StencilEnable = StencilEnable,
        StencilFunction = StencilFunction,
        StencilPass = StencilPass,
        StencilFail = StencilFail,
        StencilDepthBufferFail = StencilDepthFail,
        ReferenceStencil = ReferenceStencil,
        StencilMask = StencilMask,
        StencilWriteMask = StencilWriteMask,
        TwoSidedStencilMode = TwoSided,
        CounterClockwiseStencilFunction = BackFunction,
        CounterClockwiseStencilPass = BackPass,
        CounterClockwiseStencilFail = BackFail,
        CounterClockwiseStencilDepthBufferFail = BackDepthFail,
    };
}
