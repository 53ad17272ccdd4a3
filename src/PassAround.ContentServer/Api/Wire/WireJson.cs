using System.Text.Json.Serialization;

namespace PassAround.ContentServer.Api.Wire;

/// <summary>Compile-time JSON for every answer; property names become the protocol's snake-case keys.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
[JsonSerializable(typeof(ListAnswer<ThemeItem>))]
[JsonSerializable(typeof(ListAnswer<QuestionItem>))]
[JsonSerializable(typeof(ListAnswer<TextRow>))]
[JsonSerializable(typeof(BunchAnswer))]
[JsonSerializable(typeof(DeviceAnswer))]
[JsonSerializable(typeof(VersionAnswer))]
[JsonSerializable(typeof(ErrorAnswer))]
[JsonSerializable(typeof(PushTokenAnswer))]
[JsonSerializable(typeof(PushReachAnswer))]
[JsonSerializable(typeof(PushPayload))]
internal sealed partial class WireJson : JsonSerializerContext;
