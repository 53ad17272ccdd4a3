using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>The start of a game once the chosen theme's questions or task bunches have arrived.</summary>
public sealed class GameStart(GuiManager gui)
{
    /// <summary>
    /// The theme's content has arrived: the game starts if the players still wait for it on the theme list or its
    /// first-time screen, under the loading screen or not. An answer that comes after they left (another request
    /// took the loading screen down meanwhile) starts nothing over the screen they went to.
    /// </summary>
    public void ContentArrived()
    {
        var name = gui.OpenPanelName;
        var waiting = name == ScreenNames.LoadingBar ? gui._IEApiCall.CoveredScreen : name;
        if (waiting is not (ScreenNames.CategoriesScreen or ScreenNames.GameRuleFirstTime))
        {
            gui.Log.Info($"a theme's content came after its theme list was left, on {name}: no game starts");
            return;
        }
        Start();
    }

    /// <summary>
    /// The words of the theme of the game started last, taken from its catalogue tile as the game starts: a
    /// catalogue refreshed during the game changes nothing in it.
    /// </summary>
    public ThemeWords Words { get; private set; } = ThemeWords.Default;

    /// <summary>Starts the game of the chosen mode; <paramref name="again"/>: of the theme just played, with its words.</summary>
    public void Start(bool again = false)
    {
        gui.EndRound();
        gui.EndTeamRound();
        if (!again) Words = gui.ThemeChoice.Words;
        ThemeWordsShown.Show(gui.Screens, Words, gui.Platform.Localization.Translate);
        switch (gui.selectedMode)
        {
            case 1:
                gui.StartWheelGame();
                break;
            case 0:
                StartNormalGame();
                break;
            default:
                StartTeamGame();
                break;
        }
    }

    private void StartNormalGame()
    {
        gui.InfoPanel.Hide();
        gui.StartNormalRound();
        var level = gui.questionType.questionNumber;
        if (gui.CurrenctNormalQuestion is { } previous && previous == gui.NormalQuestionScreens[level])
        {
            previous.Active = false;
            gui.Tweens.MoveX(previous, QuestionCardModule.Places.In, 0.1f);
        }
        gui.questionGet();
        gui.CurrenctNormalQuestion = gui.NormalQuestionScreens[gui.questionType.questionNumber];
        gui.CurrentString = ScreenNames.NormalQuestionScreen;
        gui.Navigator.Open(ScreenNames.NormalQuestionScreen);
    }

    private void StartTeamGame()
    {
        gui.GameRuleScreen.Active = false;
        gui.Screens.Rules.SlideOut();
        gui.ShowAgain(gui.ManageTeamScreen);
        gui.CurrentString = ScreenNames.ManageTeamScreen;
        gui.Navigator.Set(ScreenNames.ManageTeamScreen);
        gui.DisplayTeamData();
        gui.StartTeamGame();
        if (gui._mydata._TeamData.Count == 0)
        {
            gui.TeamContinueBtn.Button!.Interactable = false;
            gui.TeamContinueBtn.Opacity = 0.5f;
        }
        // The name is already the team list's: this runs its forward transition.
        gui.Navigator.Open(ScreenNames.ManageTeamScreen);
    }
}
