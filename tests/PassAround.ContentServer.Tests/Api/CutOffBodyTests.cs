/*
 * Posts multipart forms that stop before their closing boundary and checks that the answer is a
 * 400 in the protocol's JSON shape. It also checks that the refusal leaves exactly one log line of
 * warning level or above. Each case starts its own server with its own LogLines, so lines from
 * other tests cannot disturb the count.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>A body that ends before its form does: refused like any malformed form, in one log line.</summary>
public sealed class CutOffBodyTests
{
    /// <summary>
    /// The bodies and the Content-Type header must use the same boundary, or the cases would test a
    /// mismatched boundary instead of a cut.
    /// </summary>
    private const string Boundary = "cut-here";

    public static TheoryData<string, string> CutOffForms => new()
    {
        // The last part's value never reaches its closing boundary.
        { "get_question", $"--{Boundary}\r\nContent-Disposition: form-data; name=\"theme_unique_id\"\r\n\r\nnormal-war" },
        // Cut inside a part's headers.
        { "get_theme", $"--{Boundary}\r\nContent-Disposition: form-data; name=\"mode_id\"\r\n\r\n1\r\n--{Boundary}\r\nContent-Dispos" },
        // Nothing after the first boundary.
        { "get_device", $"--{Boundary}\r\n" },
        { "get_information", $"--{Boundary}\r\nContent-Disposition: form-data; name=\"language\"\r\n\r\nen\r\n" },
    };

    [Theory]
    [MemberData(nameof(CutOffForms))]
    public async Task A_cut_off_multipart_form_is_a_400_in_the_protocol_shape_and_one_log_line(string operation, string body)
    {
        var logs = new LogLines();
        await using var server = await TestServer.StartAsync(logs: logs);
        // Raw bytes keep the cut: MultipartFormDataContent would add the closing boundary itself.
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.TryAddWithoutValidation("Content-Type", $"multipart/form-data; boundary={Boundary}");
        // Counted after startup, so warnings written while the server starts are left out.
        var before = logs.All.Count;

        using var response = await server.Client.PostAsync("v1/" + operation, content);

        var answer = await Answer.ReadAsync(response);
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Equal("application/json", answer.ContentType);
        Assert.Equal(400, answer.Json.GetProperty("status").GetInt32());
        Assert.Empty(answer.Data.EnumerateArray());
        var warnings = logs.All.Skip(before).Where(l => l.Level >= LogLevel.Warning).ToList();
        var line = Assert.Single(warnings);
        Assert.Null(line.Exception);
        Assert.DoesNotContain('\n', line.Text);
        Assert.Contains(operation, line.Text, StringComparison.Ordinal);
    }
}
