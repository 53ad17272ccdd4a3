using System.Collections;
using System.Globalization;
using PassAround.Engine.Timing;
using PassAround.Game.Service;
using PassAround.Game.Service.UpdateModule;
using PassAround.Game.Shell;

namespace PassAround.Game.Service;

public sealed partial class IEApiCall
{
    public const string NoConnection = "Check internet connection!";
    public const string NoDataLower = "No data Found";
    public const string NoDataUpper = "No Data Found";

    /// <summary>Retries of the texts wait longer after each failure, up to a minute.</summary>
    public const double FirstRetryDelay = 1;
    public const double LongestRetryDelay = 60;

    private double infoRetryDelay = FirstRetryDelay;
    private double rulesRetryDelay = FirstRetryDelay;

    /// <summary>A service on this machine is always reachable; one elsewhere needs a network.</summary>
    public bool HasNetwork()
    {
        var known = transport.KnownBase;
        if (known.Length == 0) return true; // the embedded server is still starting on this machine
        return ServiceTransport.IsLoopback(new Uri(known)) || gui.Platform.Network.HasExternalNetwork;
    }

    private readonly List<Task> inFlight = [];

    /// <summary>Requests sent whose answer has not arrived yet.</summary>
    public int PendingRequests
    {
        get
        {
            inFlight.RemoveAll(t => t.IsCompleted);
            return inFlight.Count;
        }
    }

    private Task<ServiceAnswer> Send(string path, List<KeyValuePair<string, string>> form)
    {
        if (MasterUrl.Length == 0) MasterUrl = transport.KnownBase;
        var request = transport.PostForm(path, form);
        inFlight.Add(request);
        return request;
    }

    /// <summary>The answer as its record, with nulls read as empty and unusable items left out; null when it failed.</summary>
    private T? Read<T>(Wait.TaskWait<ServiceAnswer> reply, string path) where T : class =>
        reply.Succeeded && reply.Result.Read<T>() is { } answer ? AnswerRepair.Repair(answer, path, gui.Log) : null;

    /// <summary>
    /// The shape every request shares: no network, a message and nothing sent; otherwise the loading screen (when
    /// the flow shows it), the form sent, and the answer handed on, or the failure path when none came that fits.
    /// </summary>
    private IEnumerator Request<T>(string path, Func<List<KeyValuePair<string, string>>> form, bool showLoading,
        Action onFailure, Action<T> onSuccess) where T : class
    {
        if (!HasNetwork()) { netCheckingShow(NoConnection); yield break; }
        var fields = form();
        if (showLoading) loadingBar(true);
        var request = Send(path, fields);
        var reply = Wait.For(request);
        yield return reply;
        if (Read<T>(reply, path) is { } answer) onSuccess(answer);
        else onFailure();
    }

    public IEnumerator IEApiCallGetDevice() => Request<Devicemain>(URLGetDevice,
        () => ServiceForms.Device(deviceid, _device_type, gui.LanguageCode, push_token), showLoading: false,
        onFailure: () => { },
        onSuccess: answer =>
        {
            _Deviceinfo = answer;
            gui.rate_review = _device_type == "ios" ? answer.data?.rate_review_ios ?? 0 : answer.data?.rate_review_android ?? 0;
            StartCoroutine(IEApiCallGeRules());
        });

    public IEnumerator IEApiCallGeInfo() => TextsRequest(rules: false, retry: false);

    public IEnumerator IEApiCallGeRules() => TextsRequest(rules: true, retry: false);

    /// <summary>
    /// The information or rules texts. A failure asks again after a growing pause; those retries run quietly,
    /// without the loading screen, so a service that is down never blocks the game. These requests also leave
    /// on their own (at start, after a registration), over whatever screen is open: when the loading screen
    /// goes down it gives back the screen it covered, not a return name some earlier flow left behind.
    /// </summary>
    private IEnumerator TextsRequest(bool rules, bool retry)
    {
        if (!HasNetwork()) { netCheckingShow(NoConnection); yield break; }
        var form = rules ? ServiceForms.Rules(gui.LanguageCode, _device_type) : ServiceForms.Information(gui.LanguageCode, _device_type);
        if (!retry) loadingBar(true);
        var request = Send(rules ? URlGetRules : URlGetInfo, form);
        var reply = Wait.For(request);
        yield return reply;
        if (Read<MainRules>(reply, rules ? URlGetRules : URlGetInfo) is not { } answer)
        {
            if (rules) RetryLater(nameof(IEApiCallGeRules), ref rulesRetryDelay, () => TextsRequest(true, retry: true));
            else RetryLater(nameof(IEApiCallGeInfo), ref infoRetryDelay, () => TextsRequest(false, retry: true));
            if (!retry) loadingBar(false);
            yield break;
        }
        if (rules)
        {
            rulesRetryDelay = FirstRetryDelay;
            Rules = answer;
            if (answer.data.Count > 0)
            {
                Rulesbtn();
                FillLabels(gui.RulesParent, answer.data, RulesBreakLength);
            }
        }
        else
        {
            infoRetryDelay = FirstRetryDelay;
            Info = answer;
            if (answer.data.Count > 0)
            {
                Infobtn();
                FillLabels(gui.InfoParent, answer.data, InfoBreakLength);
            }
        }
        if (!retry) loadingBar(false);
    }

    private void RetryLater(string name, ref double delay, Func<IEnumerator> request)
    {
        var wait = delay;
        delay = Math.Min(delay * 2, LongestRetryDelay);
        gui.Log.Warning($"{name} failed; asking again in {wait} s");
        Loop.Schedule(name, wait, () => StartCoroutine(request()));
    }

    public IEnumerator IEApiCallGetTheme(string mode_id) => Request<Main>(URLGetTheme,
        () => ServiceForms.Theme(deviceid, _device_type, gui.LanguageCode, mode_id), showLoading: true,
        onFailure: () =>
        {
            netCheckingShow(NoDataLower);
            loadingBar(false);
            gui.OfferThemeRetry();
        },
        onSuccess: answer =>
        {
            allThemeData = answer;
            if (answer.data.Count > 0)
            {
                loadingBar(false);
                gui.themeClone();
            }
            else
            {
                netCheckingShow(NoDataLower);
                loadingBar(false);
                gui.OfferThemeRetry();
            }
        });

    public IEnumerator IEApiCallGeQuestion(string theme_unique_id) => Request<QuestionMain>(URLGetQuestion,
        () => ServiceForms.Question(gui.LanguageCode, _device_type, theme_unique_id), showLoading: true,
        onFailure: () =>
        {
            netCheckingShow(NoDataLower);
            loadingBar(false);
        },
        onSuccess: answer =>
        {
            themeQuestion = answer;
            loadingBar(false);
            if (answer.data.Count > 0) gui.ThemeContentArrived();
            else netCheckingShow(NoDataUpper);
        });

    public IEnumerator IEApiCallGetBunch(string theme_id) => Request<Mytask>(URLGetbunch,
        () => ServiceForms.Bunch(gui.LanguageCode, theme_id, _device_type), showLoading: true,
        onFailure: () =>
        {
            netCheckingShow(NoDataLower);
            loadingBar(false);
        },
        onSuccess: answer =>
        {
            Mytask = answer;
            if (answer.data.Count > 0) gui.ThemeContentArrived();
            else netCheckingShow(NoDataUpper);
            loadingBar(false);
        });

    public IEnumerator IEApiCallGetBunchRefresh(string theme_id) => Request<Mytask>(URLGetbunch,
        () => ServiceForms.Bunch(gui.LanguageCode, theme_id, _device_type), showLoading: true,
        onFailure: () => netCheckingShow(NoDataUpper),
        onSuccess: answer =>
        {
            Mytask = answer;
            if (answer.data.Count > 0)
            {
                gui.TakeFreshBunches(answer);
                loadingBar(false);
                gui.OnClickEditButton();
            }
            else
            {
                netCheckingShow(NoDataUpper);
                loadingBar(false);
            }
        });

    /// <summary>
    /// Asks once whether this version may still run. The check fails open: only a valid answer whose
    /// "is_force_update" is a number other than 0 demands the update; a missing or unreadable value is a
    /// failed check, and a failed check lets the game run.
    /// </summary>
    public IEnumerator CheckVersion()
    {
        // The first frame lets the client's own start-up settle the address.
        yield return null;
        if (!HasNetwork()) { netCheckingShow(NoConnection); yield break; }
        var request = Send(URLVersionCheck, ServiceForms.Version(gui.Platform.Device.AppVersion));
        var reply = Wait.For(request);
        yield return reply;
        if (Read<Root>(reply, URLVersionCheck) is not { status: 200 } answer) yield break;
        if (!int.TryParse(answer.data?.is_force_update, NumberStyles.None, CultureInfo.InvariantCulture, out var verdict))
        {
            gui.Log.Warning($"{URLVersionCheck}: the answer has no readable verdict; the game runs");
            yield break;
        }
        if (verdict != 0) UpdateManager.instance?.ShowForceUpdate(gui.Platform.Device.AppVersion, answer.data!.minimum_version ?? "");
    }
}
