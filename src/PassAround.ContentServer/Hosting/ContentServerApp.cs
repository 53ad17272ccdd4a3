using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Http.Features;
using PassAround.ContentServer.Api;
using PassAround.ContentServer.Console;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Postgres;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Hosting;

/// <summary>The one way the server is put together, for the standalone program and the embedded host alike.</summary>
internal static class ContentServerApp
{
    /// <summary>Requests are a handful of short fields; anything bigger is not from our client.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    private const string RequestLogCategory = "Microsoft.AspNetCore.Hosting.Diagnostics";

    public static WebApplicationBuilder CreateBuilder(string[] args) =>
        WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            // appsettings.json is found beside the program, wherever it is started from.
            ContentRootPath = AppContext.BaseDirectory,
            ApplicationName = typeof(ContentServerApp).Assembly.GetName().Name,
        });

    /// <summary>
    /// For the server inside the game: none of the defaults (configuration files and environment, console logging,
    /// host filtering, Kestrel's settings section), which the embedded host replaces anyway; they would only stay
    /// loaded in the game's memory. Kestrel and routing are the two it needs.
    /// </summary>
    public static WebApplicationBuilder CreateEmbeddedBuilder()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            ApplicationName = typeof(ContentServerApp).Assembly.GetName().Name,
        });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        return builder;
    }

    /// <param name="builder">The host's builder, with its settings already in place.</param>
    /// <param name="time">The clock of the server's own records; the system's unless a test sets one.</param>
    /// <param name="secret">For the embedded server: the path segment every request must start with.</param>
    public static WebApplication Build(WebApplicationBuilder builder, TimeProvider? time = null, PathSecret? secret = null)
    {
        var settings = SettingsProblem.Read(() => builder.Configuration.GetSection(ContentServerSettings.SectionName).Get<ContentServerSettings>() ?? new());
        var rateLimit = SettingsProblem.Read(() => builder.Configuration.GetSection(RateLimitSettings.SectionName).Get<RateLimitSettings>() ?? new());
        var limited = SettingsProblem.Read(() => ClientRateLimit.Add(builder.Services, rateLimit));
        var wrongKeys = new WrongKeyLimit(rateLimit);
        // Through a factory, so the container disposes it with the server.
        builder.Services.AddSingleton(_ => wrongKeys);
        builder.Services.AddSingleton(SettingsProblem.Read(() => ServerSettings.From(settings)));
        builder.Services.AddSingleton(new ContentSource(ContentPaths.ContentFolder(settings)));
        var database = SettingsProblem.Read(() => ContentStores.Open(settings, builder.Configuration.GetConnectionString(PostgresSettings.ConnectionStringName)));
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton<ContentCache>();
        builder.Services.AddSingleton<ContentReader>();
        builder.Services.AddSingleton<DeviceStore>();
        builder.Services.AddSingleton<ContentMaintenance>();
        SettingsProblem.Read(() => builder.Services.AddPushMessages(settings));
        var console = OperatorConsole.IsOn(settings);
        if (console)
        {
            OperatorConsole.Add(builder.Services, rateLimit);
            builder.Services.AddConsoleContent();
        }
        if (database is PostgresContentDatabase postgres)
            builder.Services.AddSharedDatabase(postgres);
        else
            builder.Services.AddSingleton<IPushRelay, LocalPushRelay>();

        // The host's own request lines carry the query, where a browser's message stream has its token.
        builder.Logging.AddFilter(RequestLogCategory, LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueCountLimit = 64;
            form.KeyLengthLimit = 256;
            form.ValueLengthLimit = MaxBodyBytes;
            form.MultipartBodyLengthLimit = MaxBodyBytes;
        });

        builder.Services.AddAnswerCompression();

        var app = builder.Build();
        secret?.Guard(app);
        // Before the error pages, so refusals shrink too.
        app.UseResponseCompression();
        app.UseExceptionHandler(new ExceptionHandlerOptions
        {
            // Logged by the middleware; the client still gets the protocol's JSON shape.
            ExceptionHandler = context => context.Response.StatusCode == StatusCodes.Status503ServiceUnavailable
                ? DatabaseUnavailable.WriteAsync(context)
                : ApiResults.WriteErrorAsync(context, context.Response.StatusCode, "the server failed on this request"),
            StatusCodeSelector = ex => ex switch
            {
                BadHttpRequestException bad => bad.StatusCode,
                _ when database.IsUnavailable(ex) => StatusCodes.Status503ServiceUnavailable,
                _ => StatusCodes.Status500InternalServerError,
            },
            // An outage fails every request alike: one line each, not a stack trace each.
            SuppressDiagnosticsCallback = diagnostics => DatabaseUnavailable.LogInstead(diagnostics, database),
        });
        // Routing's own refusals (404, 405) come without a body; give them the same JSON as ours.
        app.UseStatusCodePages(context => console && ConsoleStatusPage.Owns(context.HttpContext.Request)
            ? ConsoleStatusPage.WriteAsync(context.HttpContext)
            : ApiResults.WriteErrorAsync(context.HttpContext, context.HttpContext.Response.StatusCode, StatusMessage(context.HttpContext.Response.StatusCode)));
        if (limited)
            app.UseRateLimiter();
        // Here, not first as by default: routes must be matched on the path the secret's guard leaves.
        app.UseRouting();
        if (PushStreamCors.IsOn(app.Services.GetRequiredService<PushSettings>()))
            app.UseCors();
        app.MapContentApi();
        if (console)
            OperatorConsole.Map(app);
        return app;
    }

    private static string StatusMessage(int status) => status switch
    {
        StatusCodes.Status404NotFound => "no such operation",
        StatusCodes.Status405MethodNotAllowed => "this operation takes a POST of a form",
        _ => "the request was refused",
    };
}
