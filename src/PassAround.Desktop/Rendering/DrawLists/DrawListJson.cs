using System.Text.Json.Serialization;

namespace PassAround.Desktop.Rendering.DrawLists;

[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(DrawList))]
internal sealed partial class DrawListJson : JsonSerializerContext;
