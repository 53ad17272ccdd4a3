using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Postgres;

/// <summary>What a database shared with other servers adds: this run's name, the relay of streams and the listener.</summary>
internal static class SharedDatabaseServices
{
    public static IServiceCollection AddSharedDatabase(this IServiceCollection services, PostgresContentDatabase database)
    {
        services.AddSingleton(database);
        services.AddSingleton<ServerInstance>();
        services.AddSingleton<PostgresPushRelay>();
        services.AddSingleton<IPushRelay>(provider => provider.GetRequiredService<PostgresPushRelay>());
        services.AddSingleton<PostgresListener>();
        services.AddHostedService(provider => provider.GetRequiredService<PostgresListener>());
        return services;
    }
}
