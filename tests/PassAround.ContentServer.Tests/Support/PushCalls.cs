/*
 * Extends TestServer with the push endpoints: a device first gets a token from IssueTokenAsync,
 * then hands it to OpenStreamAsync, while PushAsync sends as the operator.
 */
namespace PassAround.ContentServer.Tests.Support;

/// <summary>The push calls a device and an operator make, over the test server's client.</summary>
internal static class PushCalls
{
    public const string Key = "operator-key-for-the-tests-0123456789";

    public static async Task<string> IssueTokenAsync(this TestServer server, string deviceId, string lang = "en")
    {
        var answer = await server.PostAsync("push_token", ("device_id", deviceId), ("device_type", "android"), ("lang", lang));
        // Any other status fails the test here, before the token is looked up in a body that may
        // lack it.
        Assert.Equal(System.Net.HttpStatusCode.OK, answer.Status);
        return answer.Data.GetProperty("push_token").GetString()!;
    }

    /// <summary>An operator's push; <paramref name="key"/> null sends no key header.</summary>
    public static async Task<Answer> PushAsync(this TestServer server, string? key, params (string Key, string Value)[] fields)
    {
        // The status is left for the caller to judge, so refused pushes can be tested too. Fields
        // are pairs, not a dictionary, so a name may repeat.
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/admin/push")
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))),
        };
        if (key is not null)
            request.Headers.Add("X-Operator-Key", key);
        using var response = await server.Client.SendAsync(request);
        return await Answer.ReadAsync(response);
    }

    /// <summary>
    /// The caller disposes the stream; a refused one is returned as well, with its status.
    /// </summary>
    public static Task<EventStream> OpenStreamAsync(this TestServer server, string? token, long? lastEventId = null) =>
        EventStream.OpenAsync(server.Client, token, lastEventId);
}
