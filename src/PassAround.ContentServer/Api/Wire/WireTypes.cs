using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace PassAround.ContentServer.Api.Wire;

/// <summary>
/// The answers' JSON contracts. Letters of every script are written as they are, not as \u escapes: a Russian
/// deck would otherwise travel at several times its size.
/// </summary>
internal static class WireTypes
{
    private static readonly JsonSerializerOptions Options = new(WireJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static JsonTypeInfo<ListAnswer<ThemeItem>> Themes { get; } = Get<ListAnswer<ThemeItem>>();

    public static JsonTypeInfo<ListAnswer<QuestionItem>> Questions { get; } = Get<ListAnswer<QuestionItem>>();

    public static JsonTypeInfo<ListAnswer<TextRow>> Rows { get; } = Get<ListAnswer<TextRow>>();

    public static JsonTypeInfo<BunchAnswer> Bunches { get; } = Get<BunchAnswer>();

    public static JsonTypeInfo<DeviceAnswer> Device { get; } = Get<DeviceAnswer>();

    public static JsonTypeInfo<VersionAnswer> Version { get; } = Get<VersionAnswer>();

    public static JsonTypeInfo<ErrorAnswer> Error { get; } = Get<ErrorAnswer>();

    public static JsonTypeInfo<PushTokenAnswer> PushToken { get; } = Get<PushTokenAnswer>();

    public static JsonTypeInfo<PushReachAnswer> PushReach { get; } = Get<PushReachAnswer>();

    public static JsonTypeInfo<PushPayload> PushPayload { get; } = Get<PushPayload>();

    private static JsonTypeInfo<T> Get<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
}
