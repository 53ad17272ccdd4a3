/*
 * Copies a sampler state's settings into a record with Of and turns them back into a state with
 * Make, so samplers compare by their settings, not by reference.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>A sampler state by value.</summary>
public sealed record SamplerDescription(TextureFilter Filter, TextureAddressMode AddressU, TextureAddressMode AddressV, TextureAddressMode AddressW,
    int MaxAnisotropy, int MaxMipLevel, float MipMapLevelOfDetailBias, uint BorderColor, CompareFunction Comparison, TextureFilterMode FilterMode)
{
    /// <summary>
    /// The border colour is kept as its packed uint, a plain number that Make passes to the
    /// colour's constructor to get the same colour back.
    /// </summary>
    public static SamplerDescription Of(SamplerState s) => new(s.Filter, s.AddressU, s.AddressV, s.AddressW, s.MaxAnisotropy, s.MaxMipLevel,
        s.MipMapLevelOfDetailBias, s.BorderColor.PackedValue, s.ComparisonFunction, s.FilterMode);

    /// <summary>
    /// Each call creates a new sampler state, owned by the caller.
    /// </summary>
    public SamplerState Make() => new()
    {
        Filter = Filter,
        AddressU = AddressU,
        AddressV = AddressV,
        AddressW = AddressW,
        MaxAnisotropy = MaxAnisotropy,
        MaxMipLevel = MaxMipLevel,
        MipMapLevelOfDetailBias = MipMapLevelOfDetailBias,
        BorderColor = new XnaColor(BorderColor),
        ComparisonFunction = Comparison,
        FilterMode = FilterMode,
    };
}
