using System.Text.RegularExpressions;

namespace PassAround.Game.Tests.Language;

/// <summary>
/// Per language, the forms that speak to one person and those that speak to a group. Only forms that cannot be
/// read otherwise are listed: German "ihr" is also "her", so it is left out, as are verb forms shared with the
/// third person ("la roue tourne").
/// </summary>
public static partial class VoiceForms
{
    public static readonly IReadOnlyDictionary<string, string[]> ToOne = new Dictionary<string, string[]>
    {
        ["de"] = Split("du dich dir dein deine deinen deinem deiner deines hast spielst lieferst wähle füge prüfe tippe bewerte nimm gib summ beschreib buchstabier stell"),
        ["nl"] = Split("je jij jou jouw"),
        ["es"] = Split("tú te ti tu tus contigo has puedes decides esquivas añade selecciona inténtalo valóranos escribe actualiza revisa dibújalo deletréalo descríbelo"),
        ["fr"] = Split("tu te toi ton ta tes t' réponds fais choisis saisis réessaie vérifie ajoute sélectionne bois mets-la note-nous mime-le fredonne-le épelle-le décris-le dessine-moi"),
        ["pt"] = Split("tu te ti teu tua teus tuas estás atingiste continuares podes cumpres alinhas tenta avalia-nos"),
        ["it"] = Split("tu te ti tuo tua tuoi tue hai puoi canticchialo descrivilo"),
        ["ru"] = Split("ты тебя тебе тобой твой твоя твоё твое твои твою твоего твоей твоих твоим выбираешь выполняешь подыгрываешь " +
                       "увильнёшь получишь добавь выбери проверь обнови попробуй оцени нажми введи сделай играй крути покажи нарисуй напой опиши"),
        ["da"] = Split("du dig din dit dine"),
        ["sv"] = Split("du dig din ditt dina"),
        ["nb"] = Split("du deg din ditt dine"),
    };

    public static readonly IReadOnlyDictionary<string, string[]> ToGroup = new Dictionary<string, string[]>
    {
        ["de"] = Split("euch euer eure euren eurem eurer seid habt"),
        ["es"] = Split("vosotros vosotras os vuestro vuestra vuestros vuestras"),
        ["fr"] = Split("vous votre vos"),
        ["pt"] = Split("vocês vosso vossa vossos vossas"),
        ["it"] = Split("voi vostro vostra vostri vostre"),
        ["ru"] = Split("вы вас вам вами ваш ваша ваше ваши вашу вашего вашей ваших"),
        ["nl"] = Split("jullie"),
    };

    /// <summary>Verb endings that speak to a group, with the words that only look like it.</summary>
    private static readonly IReadOnlyDictionary<string, (Regex Ending, string[] Otherwise)> GroupVerbs = new Dictionary<string, (Regex, string[])>
    {
        ["fr"] = (new Regex(@"^\p{L}+ez(-|$)"), ["chez", "nez", "assez", "rendez-vous"]),
        ["ru"] = (new Regex(@"^\p{L}+(йте|ите)(сь)?$"), ["здравствуйте"]),
    };

    /// <summary>The forms in <paramref name="text"/> that speak to a group: the listed ones and the group verb endings.</summary>
    public static IReadOnlyList<string> UsedToGroup(string language, string text)
    {
        var listed = Used(text, ToGroup.GetValueOrDefault(language, []));
        if (!GroupVerbs.TryGetValue(language, out var verbs)) return listed;
        var endings = Word().Matches(text.ToLowerInvariant()).Select(m => m.Value)
            .Where(w => verbs.Ending.IsMatch(w) && !verbs.Otherwise.Contains(w));
        return [.. listed.Concat(endings).Distinct()];
    }

    /// <summary>The listed forms that <paramref name="text"/> uses as words of their own, in the order it uses them.</summary>
    public static IReadOnlyList<string> Used(string text, IEnumerable<string> forms)
    {
        // A hyphenated word is one word ("rendez-vous" is no "vous"); an elided pronoun keeps its apostrophe ("t'as").
        var listed = forms.ToHashSet(StringComparer.Ordinal);
        return Word().Matches(text.Replace('’', '\'').ToLowerInvariant()).Select(m => m.Value).Where(listed.Contains).Distinct().ToList();
    }

    private static string[] Split(string forms) => forms.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [GeneratedRegex(@"\p{L}+(?:-\p{L}+)*'?")]
    private static partial Regex Word();
}
