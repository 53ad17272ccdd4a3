using PassAround.Engine.Localization;
using PassAround.Engine.Platform;

namespace PassAround.Game.Tests.Support;

/// <summary>A localisation with a few fixed translations, to see which texts go through the lookup.</summary>
public sealed class TableLocalization(Dictionary<string, string> table) : ILocalization
{
    public string CurrentLanguageCode { get; private set; } = "en";
    public void SetLanguageByCode(string code) => CurrentLanguageCode = code;
    public void SetLanguageByName(string name) { }
    public bool HasLanguage(string name) => true;
    public string Translate(string term) => table.TryGetValue(term, out var t) ? t : term;
    public string TranslateCount(string term, int count) => CountText.Fill(Translate(term), count);
}
