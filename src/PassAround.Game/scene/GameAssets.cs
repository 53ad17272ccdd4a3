/*
 * Finds pictures under the application's base directory, so loading does not depend on the current
 * working directory.
 */
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>Pictures shipped beside the game.</summary>
public static class GameAssets
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets");

    public static Picture Picture(string name, string file) =>
        Engine.Scene.Picture.FromFile(name, Path.Combine(Folder, "Pictures", file));
}
