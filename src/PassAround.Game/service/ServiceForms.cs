/*
 * Builds the field lists that ServiceTransport.PostForm can send as URL-encoded forms. Each
 * builder returns a fresh list and keeps no state, and the form is encoded in list order, so the
 * order written here is the order sent. Theme takes its mode as text, in the numbering ModeId
 * gives.
 */
using System.Globalization;

namespace PassAround.Game.Service;

/// <summary>The form of each operation, fields in the order the service expects them.</summary>
public static class ServiceForms
{
    private static KeyValuePair<string, string> F(string key, string value) => new(key, value);

    public static List<KeyValuePair<string, string>> Device(string deviceId, string deviceType, string language, string pushToken)
    {
        var form = new List<KeyValuePair<string, string>> { F("device_id", deviceId), F("device_type", deviceType), F("lang", language) };
        // An empty token leaves the key out altogether instead of sending it blank; a null one
        // would throw here.
        if (pushToken.Length > 0) form.Add(F("push_token", pushToken));
        return form;
    }

    /// <summary>
    /// The paging fields are fixed, so repeated calls ask for the same window: 10 entries from
    /// offset 0.
    /// </summary>
    public static List<KeyValuePair<string, string>> Theme(string deviceId, string deviceType, string language, string modeId) =>
        [F("device_id", deviceId), F("device_type", deviceType), F("limit", "10"), F("offset", "0"), F("language", language), F("mode_id", modeId)];

    public static List<KeyValuePair<string, string>> Question(string language, string deviceType, string themeUniqueId) =>
        [F("language", language), F("device_type", deviceType), F("theme_unique_id", themeUniqueId)];

    public static List<KeyValuePair<string, string>> Bunch(string language, string themeUniqueId, string deviceType) =>
        [F("language", language), F("theme_unique_id", themeUniqueId), F("device_type", deviceType), F("offset", "0")];

    /// <summary>
    /// The mode is fixed at 3, the value ModeId gives for selected mode 2.
    /// </summary>
    public static List<KeyValuePair<string, string>> Rules(string language, string deviceType) =>
        [F("language", language), F("device_type", deviceType), F("mode_id", "3")];

    public static List<KeyValuePair<string, string>> Information(string language, string deviceType) =>
        [F("language", language), F("device_type", deviceType)];

    public static List<KeyValuePair<string, string>> Version(string version) => [F("version", version), F("type", "android")];

    /// <summary>The service numbers the modes from 1.</summary>
    public static string ModeId(int selectedMode) => (selectedMode + 1).ToString(CultureInfo.InvariantCulture);
}
