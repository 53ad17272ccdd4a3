/*
 * Bends JSON text through one shared path: each public method hands Twist a change, which Twist
 * applies to the parsed tree before writing it back as text. All walks that tree for the changes
 * that need its nodes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PassAround.Monkey;

/// <summary>Real answers bent out of their shape: data taken away, a value of the wrong type, lists emptied.</summary>
public static class JsonTwists
{
    public static string NullData(string json) => Twist(json, root =>
    {
        // The indexer adds "data" where it is missing; a root that is no object stays as it is.
        if (root is JsonObject o) o["data"] = null;
        return root;
    });

    public static string EmptyLists(string json) => Twist(json, root =>
    {
        // Listed before clearing, as emptying an outer array mid-walk would hide the arrays inside
        // it.
        foreach (var array in All(root).OfType<JsonArray>().ToList()) array.Clear();
        return root;
    });

    /// <summary>One value somewhere in the answer replaced by one of another type (or the whole answer, now and then).</summary>
    public static string WrongShape(string json, Random dice) => Twist(json, root =>
    {
        // JSON nulls are never targets, since All skips them: {"a":1,"b":null} leaves only the 1.
        var nodes = All(root).Where(n => n != root).ToList();
        JsonNode? Wrong() => dice.Pick<Func<JsonNode?>>(
            () => null, () => JsonValue.Create(42), () => JsonValue.Create(-1.5), () => JsonValue.Create("x"),
            () => JsonValue.Create(true), () => new JsonObject(), () => new JsonArray(JsonValue.Create(1)))();
        // An empty object, a bare value or null has nothing inside to replace, so the whole answer
        // goes.
        if (nodes.Count == 0 || dice.Next(8) == 0) return Wrong();
        var target = nodes[dice.Next(nodes.Count)];
        switch (target.Parent)
        {
            case JsonObject parent: parent[target.GetPropertyName()] = Wrong(); break;
            case JsonArray array: array[target.GetElementIndex()] = Wrong(); break;
        }
        return root;
    });

    private static string Twist(string json, Func<JsonNode?, JsonNode?> change)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(json); }
        catch (JsonException) { return json; }
        // A null node stands for JSON null, hence the literal text.
        return change(root)?.ToJsonString() ?? "null";
    }

    private static IEnumerable<JsonNode> All(JsonNode? node)
    {
        if (node == null) yield break;
        yield return node;
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (var c in children.ToList())
            foreach (var d in All(c)) yield return d;
    }
}
