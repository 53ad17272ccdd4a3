namespace PassAround.Desktop.Tests.Window;

/// <summary>The opening every played script shares: from the start screen into the player entry, names typed in.</summary>
internal static class EntryScript
{
    /// <summary>On the entry screen: the language at <paramref name="index"/> of the list chosen, and its captions and themes loaded.</summary>
    public static string Language(int index) =>
        $"press OnClickLanguageSettingOpenButton\nwait 0.4\npress OnSelectLanguage({index})\npress SelectLanguageDoneButton\nwait-idle 30\nwait 0.5";

    /// <param name="setup">Lines run on the entry screen before the names (a language change, say), or "".</param>
    /// <param name="names">The players, typed in this order.</param>
    public static string Players(string setup, params string[] names)
    {
        var lines = new List<string> { "wait-idle 30", "press OnClickTapToAddNewPlayerButton", "wait 0.6" };
        if (setup.Length > 0) lines.Add(setup);
        foreach (var name in names) lines.AddRange(["press OnClickEnterigPlayerAddButton", "type " + name, "key Enter"]);
        return string.Join('\n', lines);
    }
}
