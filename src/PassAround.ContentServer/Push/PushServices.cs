/*
 * Registers the push store, hub and log as singletons, so that all requests share one set of open
 * streams.
 */
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Push;

/// <summary>What push messages add to the server.</summary>
internal static class PushServices
{
    public static IServiceCollection AddPushMessages(this IServiceCollection services, ContentServerSettings settings)
    {
        // Checked before anything is registered: a bad setting throws here, not at the first push.
        var push = PushSettings.From(settings);
        services.AddSingleton(push);
        PushStreamCors.Add(services, push);
        services.AddSingleton<PushStore>();
        services.AddSingleton<PushHub>();
        services.AddSingleton<PushLog>();
        return services;
    }
}
