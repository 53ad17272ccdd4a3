using FontStashSharp.Interfaces;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// FontStashSharp reads a font the moment it is added. The library adds each face by its token instead of its
/// bytes, and this loader hands back a view of the shared face, so a fallback is read once, when first needed,
/// however many font systems use it.
/// </summary>
internal sealed class FontFaceLoader : IFontLoader
{
    private readonly Dictionary<byte[], FontFace> faces = new(ReferenceEqualityComparer.Instance);

    public void Register(FontFace face) => faces[face.Token] = face;

    public IFontSource Load(byte[] data) =>
        faces.TryGetValue(data, out var face) ? new FontFaceView(face) : throw new ArgumentException("not a registered font face", nameof(data));
}
