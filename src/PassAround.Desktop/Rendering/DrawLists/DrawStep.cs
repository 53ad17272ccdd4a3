using System.Text.Json.Serialization;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>One thing a frame does to the graphics device, in the order it did it.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "op")]
[JsonDerivedType(typeof(TargetStep), "target")]
[JsonDerivedType(typeof(ClearStep), "clear")]
[JsonDerivedType(typeof(ViewportStep), "viewport")]
[JsonDerivedType(typeof(ScissorStep), "scissor")]
[JsonDerivedType(typeof(BeginStep), "begin")]
[JsonDerivedType(typeof(SpriteStep), "draw")]
[JsonDerivedType(typeof(EndStep), "end")]
public abstract record DrawStep;
