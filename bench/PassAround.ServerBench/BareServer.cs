/*
 * Starts a minimal web app that answers POST /bare with a constant JSON text, without reading the
 * posted form, and hands the caller the running app, which the caller must dispose, together with
 * the full address to post to.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace PassAround.ServerBench;

/// <summary>The floor to compare with: Kestrel on loopback answering a fixed string, nothing else.</summary>
internal static class BareServer
{
    public static async Task<(WebApplication App, Uri Address)> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        app.MapPost("/bare", () => Results.Text("{\"status\":200,\"message\":\"success\",\"data\":[]}", "application/json"));
        await app.StartAsync().ConfigureAwait(false);
        // Port 0 lets the system pick a free port, so the real address can be read only after
        // StartAsync.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return (app, new Uri(address.TrimEnd('/') + "/bare"));
    }
}
