/*
 * Follows a push token from the service to the game's preferences and into its later requests. The
 * games run against a PushServer whose Front records each request, and the tests compare those
 * forms in order of arrival. A Preferences object stands for the storage of one installation:
 * passing the same one to a second harness is a restart, while a new one is a separate game. Tests
 * that turn push messages on also dispose the game's Push when done.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Device;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Device;

public class PushTokenTests
{
    /// <summary>
    /// Gives null when the form has no such field, which is how a registration without a token
    /// shows up. A form with the field twice makes SingleOrDefault throw.
    /// </summary>
    private static string? Token(List<KeyValuePair<string, string>> form) =>
        form.Where(kv => kv.Key == "push_token").Select(kv => kv.Value).SingleOrDefault();

    [Fact]
    public void A_first_start_registers_without_a_token_then_with_the_one_handed_out_and_a_restart_reuses_it()
    {
        using var push = PushServer.Start();
        var prefs = new Preferences();
        // This static reference outlives a test, so it is cleared for the first game's manager to
        // take; the assertions below depend on that.
        notificationManager.Instance = null;

        var first = new GameHarness(prefs, service: push.BaseAddress, push: true);
        // The wait covers the third registration, the one that carries the new token; being
        // connected is not enough on its own.
        first.RunUntil(() => first.Session.Push.Connected && push.Front.Count("v1/get_device") == 3);
        first.Settle();

        var forms = push.Front.FormsTo("v1/get_device");
        var token = prefs.GetString("push_token");
        // The first two registrations go out without a token and the third with the one that was
        // stored.
        Assert.Equal([null, null, token], forms.Select(Token));
        // The order of the fields is checked as well, with the token last.
        Assert.Equal(["device_id", "device_type", "lang", "push_token"], forms[2].Select(kv => kv.Key));
        Assert.True(token.Length >= 22, token);
        Assert.Equal(token, first.Session.Notifications.tokenString);
        Assert.Same(first.Session.Notifications, notificationManager.Instance);
        Assert.Equal(1, push.Front.Count("v1/push_token"));
        first.Session.Push.Dispose();

        // The same preferences make this a restart. The request count runs on, so three more
        // registrations bring it to 6.
        var again = new GameHarness(prefs, service: push.BaseAddress, push: true);
        again.RunUntil(() => again.Session.Push.Connected && push.Front.Count("v1/get_device") == 6);
        again.Settle();

        Assert.Equal([token, token, token], push.Front.FormsTo("v1/get_device").Skip(3).Select(Token));
        // Still one request for a token in total, so the restart used the stored one.
        Assert.Equal(1, push.Front.Count("v1/push_token"));
        Assert.Equal(token, prefs.GetString("push_token"));
        Assert.All(push.Front.Requests.Where(r => r.Path == "v1/push_stream"), r => Assert.Equal(token, r.Headers["X-Push-Token"]));
        // The first manager of the thread keeps the shared reference.
        Assert.Same(first.Session.Notifications, notificationManager.Instance);
        again.Session.Push.Dispose();
    }

    [Fact]
    public void A_stored_token_the_service_does_not_know_is_replaced_by_a_new_one()
    {
        using var push = PushServer.Start();
        var prefs = new Preferences();
        // Stored before the game is built, so the game starts with a token this server never
        // handed out.
        prefs.SetString("push_token", "a-token-from-a-lost-database");

        var game = new GameHarness(prefs, service: push.BaseAddress, push: true);
        game.RunUntil(() => game.Session.Push.Connected && push.Front.Count("v1/get_device") == 3);
        game.Settle();

        var fresh = prefs.GetString("push_token");
        Assert.NotEqual("a-token-from-a-lost-database", fresh);
        // The old token is sent twice, and the third registration carries its replacement.
        Assert.Equal(["a-token-from-a-lost-database", "a-token-from-a-lost-database", fresh], push.Front.FormsTo("v1/get_device").Select(Token));
        Assert.Equal(1, push.Front.Count("v1/push_token"));
        // These are the values of the token request in the order the form sends them, beginning
        // with the device id.
        Assert.Equal(["test-device", "android", "en"], push.Front.FormsTo("v1/push_token")[0].Select(kv => kv.Value));
        game.Session.Push.Dispose();
    }

    [Fact]
    public void A_game_whose_token_another_game_with_the_same_device_id_took_registers_again_with_an_id_of_its_own()
    {
        using var push = PushServer.Start();
        var firstPrefs = new Preferences();
        var first = new GameHarness(firstPrefs, service: push.BaseAddress, push: true);
        first.RunUntil(() => first.Session.Push.Connected);
        first.Settle();
        var firstToken = firstPrefs.GetString("push_token");

        // A second game on the same machine, with a data folder of its own and the same device id.
        var secondPrefs = new Preferences();
        // Separate preferences mean this game has no token, yet it reports the same device id, so
        // the token it gets displaces the first game's.
        var second = new GameHarness(secondPrefs, service: push.BaseAddress, push: true);
        second.RunUntil(() => second.Session.Push.Connected);
        second.Settle();
        var secondToken = secondPrefs.GetString("push_token");
        // The token is compared too, because Connected could still be true from before the first
        // game lost its place.
        first.RunUntil(() => first.Session.Push.Connected && firstPrefs.GetString("push_token") != firstToken, timeoutSeconds: 30);
        first.Settle();

        var renewedToken = firstPrefs.GetString("push_token");
        var tokenForms = push.Front.FormsTo("v1/push_token");
        // The requests are the first game's, the second game's, and the first game's again, now
        // with "-1" added to its id.
        Assert.Equal(["test-device", "test-device", "test-device-1"], tokenForms.Select(f => f.Single(kv => kv.Key == "device_id").Value));
        Assert.Equal("test-device-1", first.Api.deviceid);
        // The last registration must pair the new id with the new token; a mix of old and new
        // would tie the token to the wrong device.
        var lastRegistration = push.Front.FormsTo("v1/get_device")[^1];
        Assert.Equal(("test-device-1", renewedToken), (lastRegistration.Single(kv => kv.Key == "device_id").Value, Token(lastRegistration)));
        // Each game keeps its own token now: no more taking turns.
        Assert.Equal(secondToken, secondPrefs.GetString("push_token"));
        // Both games are registered and both are reached, hence 2 and 2.
        Assert.Equal((2, 2), push.Push(("all", "1"), ("title", "Both"), ("body", "games")));
        first.RunUntil(() => first.Notifications.Scheduled.Count == 1);
        second.RunUntil(() => second.Notifications.Scheduled.Count == 1);
        // Counted again after the delivery: a fourth request would mean the games were still
        // displacing each other.
        Assert.Equal(3, push.Front.Count("v1/push_token"));
        first.Session.Push.Dispose();
        second.Session.Push.Dispose();
    }

    [Fact]
    public void Without_push_messages_turned_on_the_game_asks_for_no_token_and_opens_no_stream()
    {
        using var push = PushServer.Start();
        // The push argument is left out, which leaves push messages off.
        var game = new GameHarness(service: push.BaseAddress);
        game.Settle();
        game.Seconds(1);
        game.Settle();

        // Counts cannot be negative, so a sum of zero means that neither path was requested.
        Assert.Equal(0, push.Front.Count("v1/push_token") + push.Front.Count("v1/push_stream"));
        Assert.False(game.Session.Push.Started);
        // The manager still listens and has its channel, as on a device whose push service is quiet.
        var channel = Assert.Single(game.Notifications.Channels);
        Assert.Equal(new Engine.Platform.NotificationChannel("LocalChannel", "Local", "Local", Engine.Platform.NotificationImportance.High), channel);
        // Pins the number behind the enum name, so that reordering the enum's members is noticed.
        Assert.Equal(4, (int)channel.Importance);
    }
}
