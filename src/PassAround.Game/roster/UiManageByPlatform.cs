using PassAround.Engine.Scene;

namespace PassAround.Game.Roster;

/// <summary>Picks this platform's variants of the team game's score screens, once at start.</summary>
public sealed class UiManageByPlatform
{
    public Node InteremScoreScreenAndroid = null!;
    public Node LeaderboardAndroid = null!;

    public void Start()
    {
        InteremScoreScreenAndroid.Active = true;
        LeaderboardAndroid.Active = true;
    }
}
