using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.DataProtection;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Console;

/// <summary>
/// The operator's pages under /admin/: Razor Pages rendered on the server, behind a sign-in with the operator key.
/// Without a key nothing of it is added, so every /admin/ path is as unknown as any other.
/// </summary>
internal static class OperatorConsole
{
    public const string PathPrefix = "/admin";

    /// <summary>The authorization policy every page but the sign-in requires; pages under Pages/ get it by folder.</summary>
    public const string Policy = "Operator";

    public const string Scheme = "Operator";

    private const string CookieName = "PassAround.Operator";
    private const string AntiforgeryCookieName = "PassAround.Operator.Form";

    /// <summary>A sign-in lasts a working day of quiet; each page seen extends it.</summary>
    private static readonly TimeSpan SessionLength = TimeSpan.FromHours(8);

    /// <summary>The console is there when an operator key is set, as admin/push is, unless the settings leave it out.</summary>
    public static bool IsOn(ContentServerSettings settings) => settings.Console && OperatorKey.From(settings.OperatorKey).IsSet;

    public static void Add(IServiceCollection services, RateLimitSettings rateLimit)
    {
        services.AddSingleton(_ => new SignInLimit(rateLimit));
        services.AddSingleton<OperatorSessions>();
        services.AddSingleton<PushSending>();
        services.AddSingleton<DeviceFigures>();
        // Sessions live in this process (OperatorSessions), so the keys that seal their cookies may as well:
        // nothing is written to the machine's profile, and a restart signs everyone out either way.
        services.AddDataProtection().UseEphemeralDataProtectionProvider();
        services.AddRazorPages(pages =>
        {
            pages.RootDirectory = "/Console/Pages";
            pages.Conventions.AddFolderRouteModelConvention("/", ConsoleRoutes.UnderPrefix);
            pages.Conventions.AuthorizeFolder("/", Policy);
            pages.Conventions.AllowAnonymousToPage("/Index");
        });
        services.Configure<RouteOptions>(routes => routes.LowercaseUrls = true);
        services.AddAntiforgery(forms =>
        {
            forms.Cookie = new LoopbackAwareCookie { Name = AntiforgeryCookieName, HttpOnly = true, SameSite = SameSiteMode.Strict, IsEssential = true };
            forms.FormFieldName = "__form";
        });
        services.AddAuthentication(Scheme).AddCookie(Scheme, cookie =>
        {
            cookie.Cookie = new LoopbackAwareCookie { Name = CookieName, HttpOnly = true, SameSite = SameSiteMode.Strict, IsEssential = true };
            cookie.LoginPath = PathPrefix + "/";
            cookie.LogoutPath = PathPrefix + "/signout";
            cookie.AccessDeniedPath = PathPrefix + "/";
            cookie.ExpireTimeSpan = SessionLength;
            cookie.SlidingExpiration = true;
            cookie.Events = new CookieAuthenticationEvents { OnValidatePrincipal = OperatorSessions.ValidateAsync };
        });
        services.AddAuthorizationBuilder().AddPolicy(Policy, policy => policy
            .AddAuthenticationSchemes(Scheme)
            .RequireAuthenticatedUser()
            .RequireClaim(OperatorSessions.SessionClaim));
    }

    public static void Map(WebApplication app)
    {
        app.UseWhen(context => context.Request.Path.StartsWithSegments(PathPrefix), ConsoleHeaders.Use);
        app.UseAuthentication();
        app.UseAuthorization();
        app.MapRazorPages();
        ConsoleAssets.Map(app);
    }
}
