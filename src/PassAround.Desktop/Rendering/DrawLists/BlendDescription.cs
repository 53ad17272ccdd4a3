/*
 * Copies a blend state's settings into a record that compares by value, so equal settings can
 * share one dictionary key and one device state in a replay.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A blend state by value, so a replay can make the same one.</summary>
public sealed record BlendDescription(BlendFunction ColorFunction, Blend ColorSource, Blend ColorDestination,
    BlendFunction AlphaFunction, Blend AlphaSource, Blend AlphaDestination, uint Factor, ColorWriteChannels WriteChannels, int MultiSampleMask)
{
    /// <summary>
    /// Reads the colour factor as its packed number, which Make turns back into a colour.
    /// </summary>
    public static BlendDescription Of(BlendState s) => new(s.ColorBlendFunction, s.ColorSourceBlend, s.ColorDestinationBlend,
        s.AlphaBlendFunction, s.AlphaSourceBlend, s.AlphaDestinationBlend, s.BlendFactor.PackedValue, s.ColorWriteChannels, s.MultiSampleMask);

    /// <summary>
    /// Gives a new state on every call; whoever calls it has to dispose it, as the replay does.
    /// </summary>
    public BlendState Make() => new()
    {
        ColorBlendFunction = ColorFunction,
        ColorSourceBlend = ColorSource,
        ColorDestinationBlend = ColorDestination,
        AlphaBlendFunction = AlphaFunction,
        AlphaSourceBlend = AlphaSource,
        AlphaDestinationBlend = AlphaDestination,
        BlendFactor = new XnaColor(Factor),
        ColorWriteChannels = WriteChannels,
        MultiSampleMask = MultiSampleMask,
    };
}
