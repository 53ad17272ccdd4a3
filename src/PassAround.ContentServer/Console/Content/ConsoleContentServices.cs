using System.Text.Encodings.Web;
using System.Text.Unicode;
using Microsoft.Extensions.WebEncoders;

namespace PassAround.ContentServer.Console.Content;

internal static class ConsoleContentServices
{
    /// <summary>What the console's content pages need: the editor of the pack's theme files.</summary>
    public static IServiceCollection AddConsoleContent(this IServiceCollection services)
    {
        services.AddSingleton<ThemeEditor>();
        // Cards in eleven languages: letters stay letters in the page source (markup characters are still
        // escaped), so a form sends back exactly what it showed and the pages read in a source view.
        services.Configure<WebEncoderOptions>(options => options.TextEncoderSettings = new TextEncoderSettings(UnicodeRanges.All));
        return services;
    }
}
