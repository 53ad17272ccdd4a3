/*
 * Pins down what the game and its service say to each other: which form fields are sent and in
 * what order, which answers are accepted, when an update is demanded, and which addresses may be
 * used. Most tests get a settled game from Started(), then script a further answer, run one
 * request as a coroutine, settle again and compare the recorded forms with the game's state. The
 * version tests build their own server, because the answer under test has to be in place before
 * the game starts.
 */
using PassAround.Game.Service;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

public class ProtocolTests
{
    private static readonly string Themes = """{"status":200,"message":"ok","data":[{"id":1,"unique_id":"t1","title":"One","description":"d","image":"","type":"x","question_count":"3","bunches_count":"0"}]}""";

    /// <summary>
    /// Returns a game whose start requests have been answered. The caller takes over the server and
    /// disposes it, which is why the tests bind it with using. The version answer is "0", so no
    /// update popup is raised.
    /// </summary>
    private static (ScriptedServer Server, GameHarness Game) Started(string pushToken = "")
    {
        var server = new ScriptedServer();
        server.Answer("v1/get_device", 200, """{"status":200,"message":"","data":{"rate_review_android":1,"rate_review_ios":0}}""");
        server.Answer("v1/get_information", 200, """{"data":[]}""");
        server.Answer("v1/get_rule", 200, """{"data":[]}""");
        server.Answer("v1/version_checker", 200, """{"status":200,"data":{"is_force_update":"0"}}""");
        var prefs = new Engine.Storage.Preferences();
        // Stored before the harness is built, because registration runs during the start and reads
        // the token then.
        if (pushToken.Length > 0) prefs.SetString("push_token", pushToken);
        var game = new GameHarness(prefs, service: server.BaseAddress);
        game.Settle();
        return (server, game);
    }

    [Theory]
    [InlineData("", new[] { "device_id", "device_type", "lang" })]
    [InlineData("tok-1", new[] { "device_id", "device_type", "lang", "push_token" })]
    public void Registration_sends_the_push_token_only_when_one_is_stored(string token, string[] keys)
    {
        var (server, game) = Started(token);
        using var _ = server;

        var forms = server.FormsTo("v1/get_device");
        Assert.Equal(2, forms.Count);
        // Sequences are compared in order, so a field that moves fails the test just as a missing
        // one does.
        Assert.All(forms, f => Assert.Equal(keys, f.Select(kv => kv.Key)));
        Assert.Equal(["test-device", "android", "en"], forms[0].Take(3).Select(kv => kv.Value));
        // The token is the fourth field, after the three that are sent in both cases.
        if (token.Length > 0) Assert.Equal(token, forms[0][3].Value);
        Assert.Equal(1, game.Gui.rate_review);
    }

    [Fact]
    public void Every_successful_registration_is_followed_by_a_rules_request()
    {
        var (server, _) = Started();
        using var __ = server;
        // Registration is sent twice during the start, so two of the three requests follow from it
        // and one is made besides.
        Assert.Equal(3, server.Count("v1/get_rule"));
        Assert.Equal(["language", "device_type", "mode_id"], server.FormsTo("v1/get_rule")[0].Select(kv => kv.Key));
        Assert.Equal("3", server.FormsTo("v1/get_rule")[0][2].Value);
        Assert.Equal(["version", "type"], server.FormsTo("v1/version_checker")[0].Select(kv => kv.Key));
        Assert.Equal(["1.0.0", "android"], server.FormsTo("v1/version_checker")[0].Select(kv => kv.Value));
    }

    [Fact]
    public void Team_mode_asks_for_its_themes_with_mode_id_3_in_field_order()
    {
        var (server, game) = Started();
        using var _ = server;
        server.Answer("v1/get_theme", 200, Themes);

        // ModeId turns the game's mode 2 into the service's "3", the value expected last in the
        // form.
        game.Api.StartCoroutine(game.Api.IEApiCallGetTheme(ServiceForms.ModeId(2)));
        game.Settle();

        var form = Assert.Single(server.FormsTo("v1/get_theme"));
        Assert.Equal(["device_id", "device_type", "limit", "offset", "language", "mode_id"], form.Select(kv => kv.Key));
        Assert.Equal(["test-device", "android", "10", "0", "en", "3"], form.Select(kv => kv.Value));
    }

    /// <summary>
    /// The HTTP status decides here, not the status inside the body: 200 with an inner 500 is used,
    /// 404 with an inner 200 is not. A number where unique_id should be text makes the whole answer
    /// unusable, not just that item.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":500,"message":"oops","data":[{"unique_id":"t1","title":"One"}]}""", 1)]
    [InlineData(404, """{"status":200,"data":[{"unique_id":"t1"}]}""", null)]
    [InlineData(500, "", null)]
    [InlineData(200, "this is not json", null)]
    [InlineData(200, """{"data":[{"unique_id":5}]}""", null)]
    public void An_answer_is_used_only_below_status_400_and_when_it_fits_its_record(int status, string body, int? themes)
    {
        var (server, game) = Started();
        using var _ = server;
        server.Answer("v1/get_theme", status, body);
        game.Gui.CurrentString = "CategoriesScreen";

        game.Api.StartCoroutine(game.Api.IEApiCallGetTheme("1"));
        game.Settle();

        // Null means that no theme record was stored at all, which differs from a stored record
        // with an empty list, whose count would be 0.
        Assert.Equal(themes, game.Api.allThemeData?.data.Count);
        Assert.Equal(themes == null, game.Platform.Log.Contains("message bar: No data Found"));
        Assert.False(game.Api.LoadingBar.Active);
    }

    /// <summary>
    /// The winning points stay a string in the record while a task's point is a number, so the two
    /// must not be given the same type.
    /// </summary>
    [Fact]
    public void Winning_points_travel_as_text()
    {
        var (server, game) = Started();
        using var _ = server;
        server.Answer("v1/get_bunch", 200, """{"status":200,"winning_points":"12","data":[{"title":"b","tasks":[{"task":"t","point":3}]}]}""");

        game.Api.StartCoroutine(game.Api.IEApiCallGetBunch("team-1"));
        game.Settle();

        Assert.Equal("12", game.Api.Mytask!.winning_points);
        Assert.Equal(3, game.Api.Mytask.data[0].tasks[0].point);
        Assert.Equal(["language", "theme_unique_id", "device_type", "offset"], server.FormsTo("v1/get_bunch")[0].Select(kv => kv.Key));
    }

    /// <summary>
    /// Unlike the theme list, this check also needs the body's own status to be 200: 201 or no
    /// status shows nothing. The flag must be text holding a number, so "2" demands an update as
    /// "1" does, while " 1", "yes", an empty text and a bare 1 do not.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":200,"data":{"is_force_update":"1"}}""", true)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":"0"}}""", false)]
    [InlineData(200, """{"status":201,"data":{"is_force_update":"1"}}""", false)]
    [InlineData(500, """{"status":200,"data":{"is_force_update":"1"}}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":"2"}}""", true)]
    [InlineData(200, """{"status":200,"data":{}}""", false)]
    [InlineData(200, """{"status":200,"data":null}""", false)]
    [InlineData(200, """{"status":200}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":null}}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":""}}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":"yes"}}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":" 1"}}""", false)]
    [InlineData(200, """{"status":200,"data":{"is_force_update":1}}""", false)]
    [InlineData(200, """{"data":{"is_force_update":"1"}}""", false)]
    public void Version_check_shows_the_update_popup_only_for_a_valid_demand(int status, string body, bool popup)
    {
        using var server = new ScriptedServer();
        server.Answer("v1/version_checker", status, body);
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        Assert.Equal(popup, game.Session.Updates.ForceUpdatePopup.Active);
        if (!popup) return;
        game.Press("UpdateClicked");
        // The game's own download page, not a phone store's.
        Assert.Equal(["https://passaround.example/download"], game.Opener.Opened);
        // Opening the page does not close the popup, so the demand still stands when the player
        // comes back.
        Assert.True(game.Session.Updates.ForceUpdatePopup.Active);
    }

    [Fact]
    public void The_update_button_opens_the_configured_download_page()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/version_checker", 200, """{"status":200,"data":{"is_force_update":"1"}}""");
        // The address is handed over as a task, here one already completed, so the start does not
        // have to wait for it.
        var game = new GameHarness(settings: new GameSettings
        {
            ServiceAddress = Task.FromResult(server.BaseAddress),
            DownloadPageUrl = "https://downloads.example/passaround",
        });
        game.Settle();

        game.Press("UpdateClicked");

        Assert.Equal(["https://downloads.example/passaround"], game.Opener.Opened);
    }

    [Theory]
    [InlineData("https://content.example.com/api/", true)]
    [InlineData("http://127.0.0.1:5080/api/", true)]
    [InlineData("http://localhost:5080/api/", true)]
    [InlineData("http://[::1]:5080/api/", true)]
    [InlineData("http://content.example.com/api/", false)]
    [InlineData("ftp://127.0.0.1/api/", false)]
    public void Plain_http_is_only_for_a_service_on_this_machine(string address, bool allowed) =>
        Assert.Equal(allowed, ServiceTransport.IsAllowed(new Uri(address)));
}
