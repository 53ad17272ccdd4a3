namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public const string LanguageCodeKey = "LanguageCode";
    public const string LanguageCodeAmericaKey = "LanguageCodeAmerica";
    public const string RateKey = "RATE";
    public const string PushTokenKey = "push_token";

    /// <summary>"7" until a language has been chosen or taken from the device.</summary>
    public const string NoLanguageYet = "7";

    // Every read goes to the store and every write is stored at once; nothing is cached here.
    public string LanguageCode
    {
        get => Prefs.GetString(LanguageCodeKey, NoLanguageYet);
        set => Prefs.SetString(LanguageCodeKey, value);
    }

    public string LanguageCodeAmerica
    {
        get => Prefs.GetString(LanguageCodeAmericaKey, "");
        set => Prefs.SetString(LanguageCodeAmericaKey, value);
    }

    public int RATE
    {
        get => Prefs.GetInt(RateKey, 0);
        set => Prefs.SetInt(RateKey, value);
    }
}
