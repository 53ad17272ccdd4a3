using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using PassAround.Engine.Scene;
using PassAround.Game;

namespace PassAround.Desktop.Scripting;

/// <summary>
/// Writes the scene as JSON for people and tools checking a run: the screen name, the canvas's tree and, in a wide
/// window, the sides' tree; for every node its name, whether it is shown, its place (local and on the canvas), size,
/// scale, turn, opacity, text and button.
/// </summary>
public static class SceneDump
{
    public static void Save(GameSession session, string path)
    {
        // Made absolute first, so a bare name such as "a.json" still has a folder part for the
        // next line to create.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        Write(session, stream);
    }

    public static void Write(GameSession session, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteString("screen", session.ScreenName);
        json.WriteNumber("frame", session.Loop.Frame);
        json.WriteNumber("time", Math.Round(session.Loop.Time, 4));
        json.WritePropertyName("root");
        WriteNode(json, session.Root, Matrix3x2.Identity, session.Gui.Focus.Focused);
        // A wide window's sides: their scene is the window's width, the canvas in its middle, so places line up.
        if (session.Sides.Shown)
        {
            json.WritePropertyName("sides");
            WriteNode(json, session.Sides.Root, Matrix3x2.Identity, focused: null);
        }
        json.WriteEndObject();
    }

    private static void WriteNode(Utf8JsonWriter json, Node node, Matrix3x2 parentWorld, Node? focused)
    {
        var world = Transform2D.Local(node) * parentWorld;
        var centre = Vector2.Transform(Vector2.Zero, world);
        json.WriteStartObject();
        json.WriteString("name", node.Name);
        json.WriteBoolean("shown", node.Active);
        Pair(json, "position", node.LocalPosition.X, node.LocalPosition.Y);
        Pair(json, "canvas", centre.X, centre.Y);
        Pair(json, "size", node.Width, node.Height);
        Pair(json, "scale", node.Scale.X, node.Scale.Y);
        json.WriteNumber("rotation", Round(node.Rotation.Z));
        json.WriteNumber("opacity", Round(node.Opacity));
        if (node.Label is { } label) json.WriteString("text", label.Text);
        if (node.Button is { } button)
        {
            json.WriteString("button", button.Operation);
            json.WriteBoolean("interactable", button.Interactable);
            if (node == focused) json.WriteBoolean("focused", true);
        }
        if (node.ChildCount > 0)
        {
            json.WriteStartArray("children");
            foreach (var child in node.Children) WriteNode(json, child, world, focused);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    private static void Pair(Utf8JsonWriter json, string name, float a, float b)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Round(a));
        json.WriteNumberValue(Round(b));
        json.WriteEndArray();
    }

    /// <summary>
    /// Widened before rounding, so 0.1f is written as 0.1 and not with the float's stray digits.
    /// </summary>
    private static double Round(float v) => Math.Round((double)v, 3);
}
