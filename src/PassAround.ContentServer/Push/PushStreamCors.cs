using PassAround.ContentServer.Api;

namespace PassAround.ContentServer.Push;

/// <summary>
/// Web pages of the origins in the settings may open message streams from a browser (EventSource, or fetch with
/// the token header). Only the stream takes part, and with no origin set nothing does: no preflight is answered
/// and no Access-Control header is sent.
/// </summary>
internal static class PushStreamCors
{
    public const string PolicyName = "push-stream";

    public static void Add(IServiceCollection services, PushSettings settings)
    {
        if (settings.StreamOrigins.Count == 0)
            return;
        services.AddCors(cors => cors.AddPolicy(PolicyName, policy => policy
            .WithOrigins([.. settings.StreamOrigins])
            .WithMethods(HttpMethods.Get)
            .WithHeaders(PushHandlers.TokenHeader, PushHandlers.LastEventIdHeader)
            .SetPreflightMaxAge(TimeSpan.FromHours(1))));
    }

    /// <summary>True when the middleware is wanted.</summary>
    public static bool IsOn(PushSettings settings) => settings.StreamOrigins.Count > 0;

    public static void Allow(IEndpointConventionBuilder stream, PushSettings settings)
    {
        if (IsOn(settings))
            stream.RequireCors(PolicyName);
    }
}
