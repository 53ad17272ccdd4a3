using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The built scene: the screen objects and elements the controller and the animator are wired to.</summary>
public sealed class GameScene(SceneRoot root)
{
    public SceneRoot Root { get; } = root;
}
