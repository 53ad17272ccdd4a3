/*
 * Sends malformed, oversized, mistyped and misdirected requests to the content server and checks
 * the status and JSON of each answer. The tests share the servers of one class fixture and pick
 * one by store kind, so a test must not rely on an untouched store. Most build the raw HTTP body
 * themselves, to control its exact bytes and media type, and pass the response to AssertRefusal.
 * Where the outcome may be success or refusal, only the status range and the JSON status are
 * checked.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>Whatever arrives, the server answers in JSON with a fitting status and never fails with a 500.</summary>
public sealed class BadInputTests(FixtureServer fixture) : IClassFixture<FixtureServer>
{
    /// <summary>
    /// Kept as a plain array because it serves twice: as theory rows through Operations and as the
    /// loop in the media type test. An operation added here is covered by both.
    /// </summary>
    private static readonly string[] OperationNames =
        ["get_device", "get_theme", "get_question", "get_bunch", "get_rule", "get_information", "version_checker"];

    public static TheoryData<string> Operations => [.. OperationNames];

    /// <summary>
    /// Checks the shape every refusal shares: the status repeated in the JSON, a text message and
    /// an empty data array. EnumerateArray throws when data is not an array, so null or an object
    /// fails as well.
    /// </summary>
    private static async Task AssertRefusal(HttpResponseMessage response, HttpStatusCode expected)
    {
        var answer = await Answer.ReadAsync(response);
        Assert.Equal(expected, answer.Status);
        Assert.Equal("application/json", answer.ContentType);
        Assert.Equal((int)expected, answer.Json.GetProperty("status").GetInt32());
        Assert.Equal(JsonValueKind.String, answer.Json.GetProperty("message").ValueKind);
        Assert.Empty(answer.Data.EnumerateArray());
    }

    /// <summary>
    /// Each row leaves out a required field or spoils one: blank (%20%20 is two spaces), not a
    /// number, a fraction, zero, negative, or too large. The 20-digit mode_id does not fit even a
    /// 64-bit integer, so the parser has to refuse it without an overflow error.
    /// </summary>
    [Theory]
    [OnEachStore("get_device", "device_type=android&lang=en")]
    [OnEachStore("get_device", "device_id=&device_type=android")]
    [OnEachStore("get_device", "device_id=%20%20")]
    [OnEachStore("get_theme", "language=en&limit=10&offset=0")]
    [OnEachStore("get_theme", "mode_id=x")]
    [OnEachStore("get_theme", "mode_id=1.5")]
    [OnEachStore("get_theme", "mode_id=-1")]
    [OnEachStore("get_theme", "mode_id=0")]
    [OnEachStore("get_theme", "mode_id=99999999999999999999")]
    [OnEachStore("get_theme", "mode_id=1&limit=ten")]
    [OnEachStore("get_theme", "mode_id=1&offset=-3")]
    [OnEachStore("get_question", "language=en")]
    [OnEachStore("get_bunch", "language=en&offset=0")]
    [OnEachStore("get_bunch", "theme_unique_id=team-olympics&offset=x")]
    [OnEachStore("get_rule", "language=en")]
    [OnEachStore("get_rule", "mode_id=three")]
    [OnEachStore("version_checker", "type=android")]
    public async Task A_missing_or_malformed_field_is_a_400(ContentStoreKind store, string operation, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");

        using var response = await fixture.Server(store).Client.PostAsync("v1/" + operation, content);

        await AssertRefusal(response, HttpStatusCode.BadRequest);
    }

    [Theory]
    [OnEachStore("get_question", "theme_unique_id")]
    [OnEachStore("get_device", "device_id")]
    [OnEachStore("get_device", "push_token")]
    public async Task An_overlong_field_is_a_400(ContentStoreKind store, string operation, string field)
    {
        // In the device_id row the field is sent twice, first as "d" and then with 5000
        // characters, so the long value must be caught even when a short one precedes it.
        var answer = await fixture.Server(store).PostAsync(operation, ("device_id", "d"), (field, new string('a', 5000)));

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
    }

    [Theory]
    [OnEachStore(From = nameof(Operations))]
    public async Task A_body_over_the_limit_is_a_413(ContentStoreKind store, string operation)
    {
        // 10 characters of name and equals sign plus 102,400 of value make 102,410 bytes. The
        // limit has to hold for every operation, including those that do not use device_id.
        using var content = new StringContent("device_id=" + new string('a', 100 * 1024), Encoding.UTF8, "application/x-www-form-urlencoded");

        using var response = await fixture.Server(store).Client.PostAsync("v1/" + operation, content);

        await AssertRefusal(response, HttpStatusCode.RequestEntityTooLarge);
    }

    [Theory]
    [OnEachStore]
    public async Task A_form_with_too_many_fields_is_a_400(ContentStoreKind store)
    {
        // Builds f0=1&f1=1 up to f199=1, about 1.3 KB. That is far below the size refused with a
        // 413, so the expected status is 400.
        var body = string.Join('&', Enumerable.Range(0, 200).Select(i => $"f{i}=1"));
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");

        using var response = await fixture.Server(store).Client.PostAsync("v1/get_question", content);

        await AssertRefusal(response, HttpStatusCode.BadRequest);
    }

    /// <summary>
    /// The bodies carry a plausible mode_id, so the refusal has to come from the media type and not
    /// from a missing field.
    /// </summary>
    [Theory]
    [OnEachStore("application/json", "{\"mode_id\":\"1\"}")]
    [OnEachStore("text/plain", "mode_id=1")]
    [OnEachStore("application/xml", "<mode_id>1</mode_id>")]
    public async Task A_body_that_is_not_a_form_is_a_415(ContentStoreKind store, string mediaType, string body)
    {
        // All operations run within one case, so the first that fails hides the result of those
        // after it.
        foreach (var operation in OperationNames)
        {
            using var content = new StringContent(body, Encoding.UTF8, mediaType);

            using var response = await fixture.Server(store).Client.PostAsync("v1/" + operation, content);

            await AssertRefusal(response, HttpStatusCode.UnsupportedMediaType);
        }
    }

    [Theory]
    [OnEachStore(From = nameof(Operations))]
    public async Task A_post_without_any_body_is_a_415(ContentStoreKind store, string operation)
    {
        // With null content the request has no Content-Type header, so it counts as an unsupported
        // type and not as a form with missing fields.
        using var response = await fixture.Server(store).Client.PostAsync("v1/" + operation, content: null);

        await AssertRefusal(response, HttpStatusCode.UnsupportedMediaType);
    }

    /// <summary>
    /// The path exists and only the method is wrong, so the answer must be 405 and not the 404 of
    /// an unknown address.
    /// </summary>
    [Theory]
    [OnEachStore(From = nameof(Operations))]
    public async Task A_get_on_an_operation_is_a_405(ContentStoreKind store, string operation)
    {
        using var response = await fixture.Server(store).Client.GetAsync("v1/" + operation);

        await AssertRefusal(response, HttpStatusCode.MethodNotAllowed);
    }

    /// <summary>
    /// Covers an unknown operation, an unknown version, an unknown image and an image name ending
    /// in a cut-off UTF-8 sequence, which must not break the lookup.
    /// </summary>
    [Theory]
    [OnEachStore("v1/get_everything")]
    [OnEachStore("v2/get_theme")]
    [OnEachStore("v1/theme_image/no-such-theme")]
    [OnEachStore("v1/theme_image/%F0%9F%8D%BA%E2%82")]
    public async Task An_unknown_address_is_a_404(ContentStoreKind store, string path)
    {
        using var response = await fixture.Server(store).Client.GetAsync(path);

        await AssertRefusal(response, HttpStatusCode.NotFound);
    }

    /// <summary>
    /// The rows hold broken percent escapes, NUL and other control characters, cut-off UTF-8, empty
    /// pairs and a field sent twice. NUL is worth keeping on each store, since storage engines
    /// differ in whether text may contain it.
    /// </summary>
    [Theory]
    [OnEachStore("get_device", "device_id=%ZZ%&lang=%")]
    [OnEachStore("get_question", "theme_unique_id=%00%01%02")]
    [OnEachStore("get_device", "device_id=phone%00one&device_type=and%00roid&push_token=t%00k")]
    [OnEachStore("push_token", "device_id=phone%00two")]
    [OnEachStore("get_theme", "mode_id=1&&&==&language=%E2%82")]
    [OnEachStore("get_information", "language=" + "%F0%9F%8D%BA")]
    [OnEachStore("get_bunch", "theme_unique_id=team-olympics&theme_unique_id=team-brains")]
    public async Task Odd_encodings_are_answered_without_a_server_error(ContentStoreKind store, string operation, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");

        using var response = await fixture.Server(store).Client.PostAsync("v1/" + operation, content);

        var answer = await Answer.ReadAsync(response);
        // Whether such input is accepted or refused is left open. Only a status outside 200 to 499
        // fails, which rules out every server error.
        Assert.InRange((int)answer.Status, 200, 499);
        Assert.Equal((int)answer.Status, answer.Json.GetProperty("status").GetInt32());
    }
}
