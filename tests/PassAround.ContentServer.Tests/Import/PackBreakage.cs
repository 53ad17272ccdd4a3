/*
 * Damages a copy of the fixture pack on disk in one named way at a time. Apply finds the name in a
 * switch and then writes, deletes, copies or moves files below the root. Changes within readable
 * JSON go through Edit, which loads a file, hands its tree to a callback and writes it back;
 * AddRows uses it for the English and German file of one kind of text. Nothing is undone, so the
 * root must be a copy that belongs to the test. Paths, indexes and keys have to match the fixture
 * pack.
 */
using System.Text.Json.Nodes;

namespace PassAround.ContentServer.Tests.Import;

/// <summary>Named ways to break a copy of the fixture pack, so validation cases read as a table.</summary>
internal static class PackBreakage
{
    /// <summary>
    /// The name must match a case letter for letter. An unknown one throws, so a misspelt row in a
    /// test fails instead of trying an intact pack.
    /// </summary>
    public static void Apply(string name, string root)
    {
        switch (name)
        {
            case "bad json":
                // Written as raw text, because Edit can only produce valid JSON. The bare word
                // oops on the second line is what a parser stumbles over.
                File.WriteAllText(Path.Combine(root, "themes/normal/01-warmup/en.json"), "{ \"title\": \"Warm-up\",\n  \"description\": oops }");
                break;
            case "missing title":
                Edit(root, "themes/wheel/01-spin/de.json", json => json.AsObject().Remove("title"));
                break;
            case "empty description":
                // Two blanks instead of an empty string, so a check of the length alone would let
                // it through.
                Edit(root, "themes/normal/01-warmup/de.json", json => json["description"] = "  ");
                break;
            case "bunch with four tasks":
                // Takes the first task from the second bunch, which leaves the four of the case's
                // name.
                Edit(root, "themes/team/01-olympics/en.json", json => json["bunches"]![1]!["tasks"]!.AsArray().RemoveAt(0));
                break;
            case "task without points":
                // The key stays and its value becomes text, so the type is wrong and not merely
                // something missing.
                Edit(root, "themes/team/02-brains/en.json", json => json["bunches"]![0]!["tasks"]![2]!["point"] = "two");
                break;
            case "unknown level":
                Edit(root, "themes/normal/02-afterdark/en.json", json => json["questions"]![1]!["level"] = "Spicy");
                break;
            case "questions in a team theme":
                // The array is empty on purpose: having the key at all is the mistake, whatever it
                // holds.
                Edit(root, "themes/team/02-brains/de.json", json => json["questions"] = new JsonArray());
                break;
            case "missing picture":
                File.Delete(Path.Combine(root, "themes/wheel/02-dare/picture.png"));
                break;
            case "picture not a png":
                // The file keeps its .png name and gets the opening characters of a GIF, so only a
                // look at the content can tell.
                File.WriteAllText(Path.Combine(root, "themes/wheel/02-dare/picture.png"), "GIF89a");
                break;
            case "duplicate unique id":
                // This id already belongs to themes/normal/01-warmup, so the clash is between
                // themes of different modes.
                Edit(root, "themes/wheel/01-spin/theme.json", json => json["unique_id"] = "normal-warmup");
                break;
            case "unknown language file":
                // The content is a valid German file, which leaves the language code in the file
                // name as the only mistake.
                File.Copy(Path.Combine(root, "themes/normal/01-warmup/de.json"), Path.Combine(root, "themes/normal/01-warmup/xx.json"));
                break;
            case "missing english":
                File.Delete(Path.Combine(root, "themes/wheel/01-spin/en.json"));
                break;
            case "team theme without winning points":
                Edit(root, "themes/team/02-brains/theme.json", json => json["winning_points"] = 0);
                break;
            case "folder without number":
                // Moving the folder keeps its content intact; only the leading number is lost.
                Directory.Move(Path.Combine(root, "themes/team/02-brains"), Path.Combine(root, "themes/team/brains"));
                break;
            case "missing rules":
                File.Delete(Path.Combine(root, "texts/rules.en.json"));
                break;
            case "empty row":
                Edit(root, "texts/information.de.json", json => json["rows"]!.AsArray().Add(""));
                break;
            case "level key in a row":
                // Tovla is the key of a level in the pack's files, not the name a reader should
                // see.
                Edit(root, "texts/information.de.json", json => json["rows"]!.AsArray().Add("Ab Tovla wird es lustig."));
                break;
            case "levels row without the language's names":
                // Both languages gain a row here, so the German row is not alone. The mistake is
                // in the German one, which has the key Tovla in the place of a German name.
                Edit(root, "texts/information.en.json", json => json["rows"]!.AsArray().Add("Four levels: Easy, Tipsy, Fire and Extreme."));
                Edit(root, "texts/information.de.json", json => json["rows"]!.AsArray().Add("Vier Stufen: Locker, Tovla, Scharf und Extrem."));
                break;
            case "glossary without a language":
                Edit(root, "glossary.json", json => json["levels"]!.AsObject().Remove("nb"));
                break;
            case "glossary with two levels alike":
                // The names clash only while another Swedish level in the glossary is called this.
                // The key has to be spelt Extrime as in the pack, or a new key would be added
                // instead.
                Edit(root, "glossary.json", json => json["levels"]!["sv"]!["Extrime"] = "hett");
                break;
            case "glossary with an unknown level":
                Edit(root, "glossary.json", json => json["levels"]!["it"]!["Spicy"] = "Piccantissimo");
                break;
            case "unknown penalty":
                Edit(root, "themes/wheel/02-dare/theme.json", json => json["penalty"] = "beer");
                break;
            case "penalty in capitals":
                // Differs from the valid "point" only in its capital, so a comparison that ignores
                // case would let it pass.
                Edit(root, "themes/wheel/01-spin/theme.json", json => json["penalty"] = "Point");
                break;
            case "penalty not text":
                Edit(root, "themes/wheel/02-dare/theme.json", json => json["penalty"] = 1);
                break;
            case "levels not an object":
                Edit(root, "themes/wheel/01-spin/de.json", json => json["levels"] = "Gemütlich");
                break;
            case "level name missing":
                // One name goes and the object stays, whereas the two "level names missing" cases
                // further down remove the whole object from one language.
                Edit(root, "themes/wheel/01-spin/de.json", json => json["levels"]!.AsObject().Remove("Fire"));
                break;
            case "unknown level name":
                Edit(root, "themes/wheel/01-spin/en.json", json => json["levels"]!["Spicy"] = "Hot");
                break;
            case "blank level name":
                Edit(root, "themes/wheel/01-spin/de.json", json => json["levels"]!["Tovla"] = " ");
                break;
            case "two level names alike":
                // Clashes only while another level in this file carries the same name, so a new
                // name in the fixture must be followed here.
                Edit(root, "themes/wheel/01-spin/en.json", json => json["levels"]!["Extrime"] = "spicy");
                break;
            case "level names missing in a language":
                Edit(root, "themes/wheel/01-spin/de.json", json => json.AsObject().Remove("levels"));
                break;
            case "level names missing in English":
                Edit(root, "themes/wheel/01-spin/en.json", json => json.AsObject().Remove("levels"));
                break;
            case "row tag left out":
                // As in the other cases for information, the German file first gets a plain row
                // and then the counterpart of the English one. Here that counterpart lacks the
                // [sip] tag.
                AddRows(root, "information", ["[sip] Take a sip to pass."], ["Tippt für die nächste Karte.", "Trinkt einen Schluck, um zu passen."]);
                break;
            case "row tags swapped":
                // Both rows carry a tag, but [point] in English meets [sip] in German, so checking
                // that a tag is present would not be enough.
                AddRows(root, "information", ["[point] Take a penalty point to pass."], ["Tippt für die nächste Karte.", "[sip] Nehmt einen Strafpunkt, um zu passen."]);
                break;
            case "mode tag left out":
                // The English row has two tags and the German one keeps only [sip], so a
                // comparison has to cover all tags of a row.
                AddRows(root, "information", ["[wheel] [sip] Spin, then sip."], ["Tippt für die nächste Karte.", "[sip] Dreht, dann trinkt."]);
                break;
            case "tagged row left out":
                // English gets two tagged rows and German only the second, so the [sip] row has no
                // counterpart at all.
                AddRows(root, "rules", ["[sip] The losing team sips.", "[point] The losing team takes a point."], ["[point] Das Verliererteam bekommt einen Punkt."]);
                break;
            case "point row naming a level":
                // The tags agree in both languages this time; what is wrong is the level name Easy
                // in the English [point] row.
                AddRows(root, "information", ["[point] Easy cards come first."], ["Tippt für die nächste Karte.", "[point] Erst kommen die leichten Karten."]);
                break;
            case "empty question in a translation":
                Edit(root, "themes/normal/01-warmup/de.json", json => json["questions"]![0]!["text"] = "");
                break;
            default:
                throw new ArgumentException($"no breakage called {name}", nameof(name));
        }
    }

    /// <summary>Adds rows to the English and German file of a texts kind.</summary>
    public static void AddRows(string root, string kind, string[] english, string[] german)
    {
        // Rows go to the end of the list in the order given. The two arrays may differ in length,
        // which several cases above make use of.
        Edit(root, $"texts/{kind}.en.json", json => Array.ForEach(english, row => json["rows"]!.AsArray().Add(row)));
        Edit(root, $"texts/{kind}.de.json", json => Array.ForEach(german, row => json["rows"]!.AsArray().Add(row)));
    }

    /// <summary>
    /// The callback changes the tree in place, and whatever it leaves is written over the file. The
    /// file must exist and hold valid JSON, so this cannot follow "bad json" on the same file.
    /// Layout is not kept, and letters such as ü may be written as escapes, which read back as the
    /// same text.
    /// </summary>
    public static void Edit(string root, string file, Action<JsonNode> change)
    {
        var path = Path.Combine(root, file);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }
}
