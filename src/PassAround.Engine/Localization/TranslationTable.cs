using System.Text.Json.Serialization;

namespace PassAround.Engine.Localization;

/// <summary>One language's translations as stored in its file: the English text of each term and what to show instead.</summary>
public sealed class TranslationTable
{
    /// <summary>The language's English name ("German"), as the device reports it.</summary>
    [JsonPropertyName("language")]
    public string Language { get; set; } = "";

    /// <summary>The code the game selects it by ("de").</summary>
    [JsonPropertyName("code")]
    public string Code { get; set; } = "";

    [JsonPropertyName("enabled")]
    public bool Enabled { get; set; } = true;

    [JsonPropertyName("terms")]
    public Dictionary<string, string> Terms { get; set; } = [];

    /// <summary>
    /// Texts that show a number: for each term (the English text, "{n} Players"), the text of each plural form
    /// of the language ("one", "few", "many", "other"), with "{n}" where the number goes.
    /// </summary>
    [JsonPropertyName("counts")]
    public Dictionary<string, Dictionary<string, string>> Counts { get; set; } = [];
}
