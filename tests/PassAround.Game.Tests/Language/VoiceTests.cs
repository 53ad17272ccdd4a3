/*
 * Checks the voice of the shipped texts by looking for words that address one person or a group.
 * ShippedTexts supplies the texts, VoiceForms finds the telling words, and AssertNone collects
 * each offending text into one failure. Screen texts may hold no form from the one-person list,
 * while a card may use either voice but not both. The later tests pin down the word matching that
 * these checks depend on.
 */
using PassAround.Game.Language;

namespace PassAround.Game.Tests.Language;

/// <summary>The screens speak to the group in every language; a card speaks to the players it names, in one voice.</summary>
public class VoiceTests
{
    /// <summary>Terms shown right after one player's name ("Anna from Team 1, are you ready?"): they speak to that player.</summary>
    private static readonly string[] AfterOnePlayersName = [GameTerms.AreYouReady];

    /// <summary>
    /// Tables without a list of one-person forms are left out, as the lookup by language in the
    /// test would throw for them.
    /// </summary>
    public static TheoryData<string> TablesWithAVoice() =>
        [.. TranslationCoverageTests.Tables.Where(code => VoiceForms.ToOne.ContainsKey(code))];

    public static TheoryData<string> PackLanguagesWithAVoice() => [.. VoiceForms.ToOne.Keys];

    /// <summary>
    /// The card test looks a language up in ToOne as well, so a language added to ToGroup needs an
    /// entry there too.
    /// </summary>
    public static TheoryData<string> PackLanguagesWithBothVoices() => [.. VoiceForms.ToGroup.Keys];

    [Theory]
    [MemberData(nameof(TablesWithAVoice))]
    public void The_game_table_speaks_to_the_group(string code)
    {
        // Terms that follow a single player's name are taken out first, since the one-person voice
        // is right for them.
        var texts = ShippedTexts.Table(code).Where(t => !AfterOnePlayersName.Contains(t.Term)).Select(t => t.Text);

        AssertNone(texts, text => VoiceForms.Used(text, VoiceForms.ToOne[code]));
    }

    [Theory]
    [MemberData(nameof(PackLanguagesWithAVoice))]
    public void The_packs_screen_texts_speak_to_the_group(string language) =>
        AssertNone(ShippedTexts.PackScreens(language), text => VoiceForms.Used(text, VoiceForms.ToOne[language]));

    [Theory]
    [MemberData(nameof(PackLanguagesWithBothVoices))]
    public void No_card_mixes_the_voices(string language) =>
        AssertNone(ShippedTexts.Cards(language), text =>
        {
            var one = VoiceForms.Used(text, VoiceForms.ToOne[language]);
            // The group side also recognises verb endings, so a card can be caught without a
            // listed pronoun: "fais" together with "apprenez-la" counts as mixed.
            var group = VoiceForms.UsedToGroup(language, text);
            // A card in one voice returns an empty list, which AssertNone takes as passing; a
            // mixed one returns the words of both sides for the message.
            return one.Count > 0 && group.Count > 0 ? [.. one, .. group] : [];
        });

    /// <summary>Words the style rules out of cards: officialese for "that person", a gendered form for any player.</summary>
    [Theory]
    [InlineData("nb", "vedkommende")]
    [InlineData("es", "encerrado")]
    public void No_card_uses_a_word_the_style_rules_out(string language, string word) =>
        AssertNone(ShippedTexts.Cards(language), text => VoiceForms.Used(text, [word]));

    /// <summary>The word matching the checks above rely on: whole words, hyphenated words kept whole, elisions kept.</summary>
    [Theory]
    [InlineData("fr", "Vérifie ta connexion.", "vérifie ta")]
    [InlineData("fr", "Vérifiez votre connexion.", "votre")]
    [InlineData("fr", "Raconte-nous un rendez-vous.", "")]
    [InlineData("fr", "Qu’est-ce que t’as fait ?", "t'")]
    [InlineData("de", "Prüfe deine Verbindung, bevor ihr spielt.", "prüfe deine")]
    [InlineData("de", "Dunkle Dünen", "")]
    [InlineData("ru", "Проверь подключение, а потом вы играете.", "проверь вы")]
    [InlineData("nb", "Dere har det gøy", "")]
    public void The_forms_are_found_as_whole_words(string language, string text, string expected)
    {
        // Norwegian has no group list, so the lookup falls back to an empty one.
        var forms = VoiceForms.ToOne[language].Concat(VoiceForms.ToGroup.GetValueOrDefault(language, []));

        // The forms come in the order of the text, without repeats, and an empty string means none
        // was found.
        Assert.Equal(expected, string.Join(' ', VoiceForms.Used(text, forms)));
    }

    /// <summary>
    /// A hyphen may follow the French ending, so "apprenez-la" is caught, while "chez", "nez",
    /// "assez" and "rendez-vous" end the same way and are held back by an exception list. The
    /// German row finds its form through the word list, as that language has no ending rule.
    /// </summary>
    [Theory]
    [InlineData("fr", "Invente une poignée de main et apprenez-la à la table.", "apprenez-la")]
    [InlineData("fr", "Un rendez-vous chez moi, le nez au vent, assez tard.", "")]
    [InlineData("ru", "Придумай рукопожатие и научите ему стол.", "научите")]
    [InlineData("ru", "Скажи «здравствуйте» соседу.", "")]
    [InlineData("de", "Schaut euch in die Augen.", "euch")]
    public void Group_verbs_are_told_from_words_that_only_look_like_them(string language, string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', VoiceForms.UsedToGroup(language, text)));

    private static void AssertNone(IEnumerable<ShippedTexts.Text> texts, Func<string, IReadOnlyList<string>> wrongForms)
    {
        // Each offender is gathered before the assertion, so one run reports them all, with place,
        // forms found and full text.
        var wrong = texts.Select(t => (t, forms: wrongForms(t.Value))).Where(x => x.forms.Count > 0)
            .Select(x => $"{x.t.Where}: [{string.Join(", ", x.forms)}] {x.t.Value}").ToList();

        Assert.True(wrong.Count == 0, $"{wrong.Count} texts in the other voice:\n" + string.Join('\n', wrong));
    }
}
