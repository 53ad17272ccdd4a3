using Microsoft.AspNetCore.ResponseCompression;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// Brotli or gzip for the JSON answers and the legal pages, for a client that asks. Pictures are PNGs, already
/// compressed, and the push stream's events must leave as they are written, so neither is listed.
/// </summary>
internal static class AnswerCompression
{
    public static readonly string[] Types = ["application/json", "text/html"];

    public static IServiceCollection AddAnswerCompression(this IServiceCollection services)
    {
        services.AddResponseCompression(options =>
        {
            // Off over HTTPS, as by default: a push token in an answer beside what a page sends is what
            // compression-length attacks read out.
            options.EnableForHttps = false;
            options.MimeTypes = Types;
            options.Providers.Add<BrotliCompressionProvider>();
            options.Providers.Add<GzipCompressionProvider>();
        });
        // Both providers keep their default level, the fastest: an answer is small and made often.
        return services;
    }
}
