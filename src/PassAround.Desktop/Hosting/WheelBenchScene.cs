using PassAround.Game;
using PassAround.Game.Roster;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The benchmark's wheel: a wheel game of eight players on a deck that outlasts the run, spun as soon as the spin
/// button takes taps and answered as soon as the done button does, as a quick group would play it.
/// </summary>
public sealed class WheelBenchScene
{
    public const int Players = 8;
    private const int Questions = 500;

    /// <summary>Starts the game straight from the start screen, as the theme's questions arriving would.</summary>
    public static void Prepare(GameSession session)
    {
        var gui = session.Gui;
        for (int i = 0; i < Players; i++) gui._mydata._otherplayerName.Add(new Player { PlayerName = $"Player {i + 1}" });
        session.Api.themeQuestion = new QuestionMain
        {
            data = [.. Enumerable.Range(0, Questions).Select(i => new Question
            {
                question_android = $"[player], question {i + 1}.",
                type = GuiManager.Levels.Keys.ElementAt(i % GuiManager.Levels.Count),
            })],
        };
        gui.StartScreen.Active = false;
        gui.selectedMode = 1;
        gui.selecttheme();
    }

    /// <summary>The wheel is turning.</summary>
    public bool Spinning(GameSession session) => session.Gui._fortuneWheelManager?._isStarted == true;

    /// <summary>Before a frame: spin or answer when the game lets the players.</summary>
    public void BeforeFrame(GameSession session)
    {
        var gui = session.Gui;
        if (gui.OpenPanelName == ScreenNames.WheelScreen && gui.WheelButton.Button!.Interactable) gui.OnclickPlayWheelButton();
        else if (gui.OpenPanelName == ScreenNames.WheelQuestionScreen
            && gui.Screens.CardOf(gui.CurrenctNormalQuestion)?.Parts.DoneButton.Button!.Interactable == true)
            gui.OnClickDoneWheelQuestion();
    }
}
