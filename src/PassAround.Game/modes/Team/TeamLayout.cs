using System.Collections;
using PassAround.Engine.Timing;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The task and score screens' parts going back to their waiting places after a turn, so the next turn's moves start
/// from there. The reset waits while the screens that leave are still seen.
/// </summary>
public sealed class TeamLayout(GuiManager gui)
{
    // The reset after a turn, while it waits.
    private Sequence? pending;

    private SceneBuilder Screens => gui.Screens;

    /// <summary>Puts the parts back <paramref name="seconds"/> from now, as part of the round.</summary>
    public void ResetAfter(TeamRound round, float seconds) => pending = round.Scope.Start(ResetRouletUi(seconds), "layout reset");

    /// <summary>A turn that starts before the last one's reset is due has it done first, so it cannot undo the turn's own moves.</summary>
    public void Settle()
    {
        if (pending is not { IsRunning: true } waiting) return;
        waiting.Stop();
        ResetTaskAndScoreParts();
    }

    /// <summary>After <paramref name="time"/> seconds, the task and score screens' parts go back to their waiting places.</summary>
    public IEnumerator ResetRouletUi(float time)
    {
        yield return Wait.Seconds(time);
        ResetTaskAndScoreParts();
    }

    /// <summary>The task and score screens' parts to their waiting places, and the team list aside, at once.</summary>
    public void ResetTaskAndScoreParts()
    {
        var task = Screens.Task;
        gui.Tweens.Move(task.Parts.Contain, TaskModule.Places.ListIn, 0.4f);
        task.Parts.Bottle.Active = true;
        task.Parts.Top.Active = true;
        task.ParkTop();
        var teams = Screens.TeamList.Parts;
        gui.Tweens.MoveY(teams.BottomButton, TeamListModule.Places.BottomParked, 0.1f);
        gui.Tweens.MoveX(teams.Contain, TeamListModule.Places.OffLeft, 0.1f);
        Screens.InterimScore.Park();
        gui.Tweens.MoveX(Screens.TimeUp.Parts.Screen, TimeUpModule.Places.OffRight, 0.4f);
        gui.Tweens.MoveX(Screens.Checking.Parts.Panel, CheckingModule.Places.OffRight, 0.4f);
    }
}
