using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>Builds every screen of the game under the root, each placed where its first transition expects it.</summary>
public static partial class SceneBuilder
{
    public static GameScene Build(SceneRoot root)
    {
        var scene = new GameScene(root);
        return scene;
    }
}
