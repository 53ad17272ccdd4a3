using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Api;

/// <summary>The content service's routes; new pages (legal texts, say) join the same group.</summary>
public static class ContentApi
{
    public const string Prefix = "/api/v1";

    /// <summary>
    /// What every resource a client reads takes. The push stream alone is GET only: its headers promise an
    /// endless body, which a HEAD would open a stream for and end at once.
    /// </summary>
    private static readonly string[] ReadMethods = [HttpMethods.Get, HttpMethods.Head];

    public static RouteGroupBuilder MapContentApi(this IEndpointRouteBuilder app)
    {
        var v1 = app.MapGroup(Prefix);
        v1.MapPost("get_device", DeviceHandlers.GetDevice);
        v1.MapPost("get_theme", ThemeHandlers.GetTheme);
        v1.MapPost("get_question", QuestionHandlers.GetQuestion);
        v1.MapPost("get_bunch", BunchHandlers.GetBunch);
        v1.MapPost("get_rule", TextHandlers.GetRule);
        v1.MapPost("get_information", TextHandlers.GetInformation);
        v1.MapPost("version_checker", VersionHandlers.VersionChecker);
        v1.MapMethods(PictureAddress.Route, ReadMethods, ThemeHandlers.GetThemeImage);
        v1.MapPost("push_token", PushHandlers.GetPushToken);
        PushStreamCors.Allow(v1.MapGet("push_stream", PushHandlers.OpenStream), app.ServiceProvider.GetRequiredService<PushSettings>());
        v1.MapPost("admin/push", AdminPushHandlers.Push);
        app.MapMethods(LegalPages.Route, ReadMethods, LegalPages.Get);
        return v1;
    }
}
