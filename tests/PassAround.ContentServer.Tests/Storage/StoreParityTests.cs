/*
 * Asks two servers, one on SQLite and one on PostgreSQL, the same long list of requests and
 * compares the answers as text. Everything walks through languages, modes, themes and offsets, and
 * stores each answer from Body under a key built from the request. The test then compares the two
 * dictionaries, first by keys and then by values. The servers come from the class fixture, so they
 * are shared and only read from here.
 */
using System.Globalization;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Storage;

/// <summary>
/// The shipped pack imported into each store answers every request with the same bytes; only the server's own
/// address in the picture links differs.
/// </summary>
public sealed class StoreParityTests(ShippedContentServer shipped) : IClassFixture<ShippedContentServer>
{
    /// <summary>
    /// The extra code "xx" puts a language from outside the content list through the same requests.
    /// </summary>
    private static readonly string[] Languages = [.. ContentLanguages.All, "xx"];

    /// <summary>
    /// Returns the status and body as one string, such as "200 {...}", so a differing status counts
    /// as a difference too. The server's own address becomes "{base}", since the two servers listen
    /// at different ones and their picture links would never match.
    /// </summary>
    private static async Task<string> Body(TestServer server, string operation, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value)));
        using var response = await server.Client.PostAsync("v1/" + operation, form);
        var body = await response.Content.ReadAsStringAsync();
        return $"{(int)response.StatusCode} {body.Replace(server.Server.BaseAddress.AbsoluteUri, "{base}", StringComparison.Ordinal)}";
    }

    /// <summary>Every answer a game can ask for, by what was asked.</summary>
    private static async Task<Dictionary<string, string>> Everything(TestServer server)
    {
        var answers = new Dictionary<string, string>();
        // The key holds the operation and all its fields, so the same get_theme call with and
        // without limit and offset gives two entries.
        async Task Ask(string operation, params (string Key, string Value)[] fields) =>
            answers[$"{operation} {string.Join('&', fields.Select(f => f.Key + "=" + f.Value))}"] = await Body(server, operation, fields);

        var themes = new List<string>();
        foreach (var mode in new[] { ContentModes.Normal, ContentModes.Wheel, ContentModes.Team })
        {
            // Theme ids come from the server being asked, not from a fixed list. A theme missing
            // from one store therefore shows up as missing keys in the comparison.
            var list = await server.PostAsync("get_theme", ("language", "en"), ("mode_id", mode.ToString(CultureInfo.InvariantCulture)));
            themes.AddRange(list.Data.EnumerateArray().Select(t => t.GetProperty("unique_id").GetString()!));
        }
        foreach (var language in Languages)
        {
            foreach (var mode in new[] { "1", "2", "3", "7" })
            {
                await Ask("get_theme", ("language", language), ("mode_id", mode));
                await Ask("get_theme", ("language", language), ("mode_id", mode), ("limit", "2"), ("offset", "1"));
                await Ask("get_rule", ("language", language), ("mode_id", mode));
            }
            await Ask("get_information", ("language", language));
            // The unknown theme id makes both stores answer for something they do not have, so
            // those answers must match as well.
            foreach (var theme in themes.Append("no-such-theme"))
            {
                await Ask("get_question", ("language", language), ("theme_unique_id", theme));
                foreach (var offset in new[] { "0", "1", "3" })
                    await Ask("get_bunch", ("language", language), ("theme_unique_id", theme), ("offset", offset));
            }
        }
        foreach (var theme in themes)
        {
            using var picture = await server.Client.GetAsync($"v1/theme_image/{theme}");
            // Hex text lets the picture's bytes be compared as strings like the other answers.
            answers[$"theme_image {theme}"] = Convert.ToHexString(await picture.Content.ReadAsByteArrayAsync());
        }
        return answers;
    }

    [Fact]
    public async Task Both_stores_give_the_same_bytes_for_every_request()
    {
        var sqlite = await Everything(shipped.Server(ContentStoreKind.Sqlite));
        var postgres = await Everything(shipped.Server(ContentStoreKind.Postgres));

        // Equal key sets come first: they make the lookup of postgres[k] below safe and catch
        // answers that only PostgreSQL has.
        Assert.Equal(sqlite.Keys.Order(StringComparer.Ordinal), postgres.Keys.Order(StringComparer.Ordinal));
        var differing = sqlite.Keys.Where(k => sqlite[k] != postgres[k]).ToList();
        Assert.True(differing.Count == 0,
            $"{differing.Count} of {sqlite.Count} answers differ, first {differing.FirstOrDefault()}:\n"
            + (differing.Count > 0 ? $"sqlite:   {sqlite[differing[0]]}\npostgres: {postgres[differing[0]]}" : ""));
        // The comparison means something only where there was content to compare.
        Assert.Equal(12, sqlite.Keys.Count(k => k.StartsWith("theme_image", StringComparison.Ordinal)));
        // Successful answers must include both kinds of content named here, or two equally empty
        // stores would pass.
        Assert.Contains(sqlite.Values, v => v.StartsWith("200 ", StringComparison.Ordinal) && v.Contains("\"question_android\"", StringComparison.Ordinal));
        Assert.Contains(sqlite.Values, v => v.StartsWith("200 ", StringComparison.Ordinal) && v.Contains("\"tasks\"", StringComparison.Ordinal));
    }
}
