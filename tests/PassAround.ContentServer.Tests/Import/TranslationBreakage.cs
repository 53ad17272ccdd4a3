/*
 * Changes a translated pack on disk in one named way, by editing or deleting its JSON files. Tests
 * pass the name to Apply, and several names can be applied in turn to the same folder. The edits
 * rely on the cards, rows and points that TranslatedPack writes, so a change there may need one
 * here. Not every name is a fault: the allow-listed and numbers-only cases make texts equal to
 * English that the check must accept.
 */
using System.Text.Json.Nodes;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>Named ways a translation of the <see cref="Support.TranslatedPack"/> falls short, so the check's cases read as a table.</summary>
internal static class TranslationBreakage
{
    private static void Edit(string root, string file, Action<JsonNode> change) => PackBreakage.Edit(root, file, change);

    /// <summary>Gives every language of a theme level names, the mildest as <paramref name="mildest"/> says.</summary>
    private static void NameLevels(string root, string theme, Func<string, string> mildest)
    {
        // English is included, and all files must be written together: the reader refuses a pack
        // in which only some languages name the levels. It also wants all four keys filled with
        // names that differ, so only the mildest is left to the caller.
        foreach (var code in ContentLanguages.All)
        {
            Edit(root, $"themes/{theme}/{code}.json", json => json["levels"] = new JsonObject
            {
                ["Easy"] = mildest(code),
                ["Tovla"] = Support.TranslatedPack.Say(code, "Bold"),
                ["Fire"] = Support.TranslatedPack.Say(code, "Spicy"),
                ["Extrime"] = Support.TranslatedPack.Say(code, "Wild"),
            });
        }
    }

    public static void Apply(string name, string root)
    {
        switch (name)
        {
            case "missing placeholder":
                // Indexes count from zero, while the check's messages count from one, so this is
                // question 1. The text still differs from English, which leaves the lost [player]
                // as the only fault.
                Edit(root, "themes/normal/01-cards/de.json", json => json["questions"]![0]!["text"] = "(de) Nenne drei Früchte.");
                break;
            case "misspelt placeholder":
                // Only the exact [player] is counted, so this text has one where English has two.
                Edit(root, "themes/wheel/01-spin/fr.json", json => json["questions"]![0]!["text"] = "(fr) [player], change de place avec [joueur].");
                break;
            case "extra placeholder":
                Edit(root, "themes/wheel/01-spin/pt.json", json => json["questions"]![1]!["text"] = "(pt) [player], canta com [player].");
                break;
            case "extra question":
                // Added at the end, so the existing cards still line up with the English ones and
                // only the count is off.
                Edit(root, "themes/normal/01-cards/fr.json", json => json["questions"]!.AsArray().Add(new JsonObject { ["level"] = "Fire", ["text"] = "(fr) Encore une." }));
                break;
            case "untranslated question":
                // Must be the English card word for word, or the check would see a translation.
                Edit(root, "themes/wheel/01-spin/es.json", json => json["questions"]![1]!["text"] = "[player], hum a song.");
                break;
            case "untranslated question in capitals":
                // The English sentence in capitals, to show that the comparison ignores case.
                Edit(root, "themes/normal/01-cards/it.json", json => json["questions"]![1]!["text"] = "EVERYONE CLAPS TWICE.");
                break;
            case "level moved":
                Edit(root, "themes/normal/01-cards/it.json", json => json["questions"]![1]!["level"] = "Fire");
                break;
            case "untranslated title":
                Edit(root, "themes/team/01-rounds/ru.json", json => json["title"] = "Rounds");
                break;
            case "untranslated task":
                // Second bunch, third task: reported as "bunch 2: task 3".
                Edit(root, "themes/team/01-rounds/da.json", json => json["bunches"]![1]!["tasks"]![2]!["task"] = "[player] hums song 3 of the second round");
                break;
            case "changed points":
                Edit(root, "themes/team/01-rounds/sv.json", json => json["bunches"]![0]!["tasks"]![1]!["point"] = 5);
                break;
            case "missing bunch":
                // Takes the last of two bunches. Removing the first would set the second against
                // the wrong English bunch and add further problems.
                Edit(root, "themes/team/01-rounds/nb.json", json => json["bunches"]!.AsArray().RemoveAt(1));
                break;
            case "untranslated row":
                Edit(root, "texts/rules.nl.json", json => json["rows"]![0] = "Make two teams.");
                break;
            case "extra row":
                Edit(root, "texts/information.de.json", json => json["rows"]!.AsArray().Add("(de) Noch eine Zeile."));
                break;
            case "untranslated level name":
                // Only Danish repeats the English "Chill"; the other languages get their own word,
                // so one cell is at fault.
                NameLevels(root, "wheel/01-spin", code => code == "da" ? "Chill" : Support.TranslatedPack.Say(code, "Chill"));
                break;
            case "allow-listed level name":
                // Italian shares "Quiz" with English, a word the check lets stand.
                NameLevels(root, "normal/01-cards", code => code is "en" or "it" ? "Quiz" : Support.TranslatedPack.Say(code, "Chill"));
                break;
            case "allow-listed bunch title":
                // English has to change as well, because the case needs both titles to be equal.
                foreach (var code in new[] { "en", "nb" })
                    Edit(root, $"themes/team/01-rounds/{code}.json", json => json["bunches"]![0]!["title"] = "Quiz");
                break;
            case "numbers only":
                // Apart from the placeholder there are no letters left to translate. The single
                // [player] stays, so the placeholder count still agrees with the other languages.
                foreach (var code in new[] { "en", "sv" })
                    Edit(root, $"themes/wheel/01-spin/{code}.json", json => json["questions"]![1]!["text"] = "[player]: 3, 2, 1!");
                break;
            case "cards removed":
                // Removes the whole property but leaves the file, so the title and description
                // stay translated while the cards fall back to English.
                Edit(root, "themes/normal/01-cards/sv.json", json => json.AsObject().Remove("questions"));
                break;
            case "bunches removed":
                Edit(root, "themes/team/01-rounds/it.json", json => json.AsObject().Remove("bunches"));
                break;
            case "file removed":
                File.Delete(Path.Combine(root, "themes/wheel/01-spin/ru.json"));
                break;
            case "rows removed":
                File.Delete(Path.Combine(root, "texts/rules.da.json"));
                break;
            default:
                // A misspelt name fails loudly; otherwise the test would go on to check an
                // unbroken pack.
                throw new ArgumentException($"no breakage called {name}", nameof(name));
        }
    }
}
