/*
 * Reads a response into a value that outlives it: ReadAsync takes the body as text, parses it, and
 * keeps status, media type and retry header beside it. A body that is not JSON, an empty one
 * included, throws.
 */
using System.Net;
using System.Text.Json;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>One HTTP answer with its body read as JSON.</summary>
internal sealed record Answer(HttpStatusCode Status, string? ContentType, JsonElement Json, string Body, string? RetryAfter = null)
{
    public JsonElement Data => Json.GetProperty("data");

    public static IReadOnlyList<string> Keys(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    public static async Task<Answer> ReadAsync(HttpResponseMessage response)
    {
        var body = await response.Content.ReadAsStringAsync();
        using var document = JsonDocument.Parse(body);
        // The document is disposed on return; Clone gives the element memory of its own.
        return new Answer(response.StatusCode, response.Content.Headers.ContentType?.MediaType, document.RootElement.Clone(), body, response.Headers.RetryAfter?.ToString());
    }
}
