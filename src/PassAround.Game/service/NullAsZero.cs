using System.Text.Json;
using System.Text.Json.Serialization;

namespace PassAround.Game.Service;

/// <summary>Reads a JSON null where a number is expected as 0: a missing or null value reads as empty.</summary>
internal sealed class NullAsZero : JsonConverter<int>
{
    public override bool HandleNull => true;

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? 0 : reader.GetInt32();

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
