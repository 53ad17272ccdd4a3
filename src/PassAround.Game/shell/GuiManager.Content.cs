using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>0 normal, 1 wheel, 2 team.</summary>
    public int selectedMode;

    public QuestionType questionType = new();

    /// <summary>The chosen theme's index in the stored theme list.</summary>
    public int selectthemeid;

    // Each mode's first-time screen is offered once per run.
    public bool IsInfoNormal;
    public bool IsInfoSpin;
    public bool IsRulesShow;

    /// <summary>The tiles' picture downloads.</summary>
    public List<Sequence> ThemeImage = [];

    /// <summary>The list the theme tiles are built into, and the tile template.</summary>
    public Node ThemeParent => Screens.Catalogue.Parts.Tiles;
    public Node ThemeTileTemplate => Screens.Templates.Parts.ThemeTile;

    public Node PlayBtnFromInfo => Screens.Info.Parts.PlayBottom;
    public Node PlayBtnFromInfoTop => Screens.Info.Parts.PlayTop;
    public Node PlayBtnFromRules => Screens.Rules.Parts.PlayBottom;
    public Node PlayBtnFromRulesTop => Screens.Rules.Parts.PlayTop;

    /// <summary>A mode button: opens the catalogue and asks for the mode's themes.</summary>
    public void OnSelectModeButtonClick(int modeindex)
    {
        if (modeindex is < 0 or > 2) return;
        CategoriesScreen.Active = true;
        selectedMode = modeindex;
        OpenPanelName = ScreenNames.CategoriesScreen;
        _GuiAnimationManger.AnimationForword();
        CurrentString = ScreenNames.CategoriesScreen;
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGetTheme(ServiceForms.ModeId(modeindex)));
        StartCoroutine(HidePanel(GameModeScreen, 0.3f));
    }

    /// <summary>Builds one tile per theme of the list that just arrived, each loading its picture.</summary>
    public void themeClone()
    {
        if (_IEApiCall.allThemeData is not { } themes) return;
        ThemeRetry.Active = false;
        ThemeImage = [];
        foreach (var old in ThemeParent.Children) old.Destroy();
        for (int i = 0; i < themes.data.Count; i++)
        {
            var theme = themes.data[i];
            var tile = ThemeTileTemplate.Clone();
            tile.Active = true;
            tile.SetParent(ThemeParent, i);
            var component = new AddTheme(tile) { id = i };
            tile.Behaviour = component;
            tile.Button!.Bind($"AddTheme.onclick({i.ToString(System.Globalization.CultureInfo.InvariantCulture)})", component.onclick);
            component.Title.Text = theme.title;
            component.Description.Text = theme.description;
            ThemeImage.Add(_IEApiCall.StartPictureDownload(component.Picture, theme.image));
        }
    }

    /// <summary>Stops the picture downloads and removes every theme tile.</summary>
    public void themedataclear()
    {
        foreach (var download in ThemeImage) download.Stop();
        _IEApiCall.StopDownloads();
        foreach (var tile in ThemeParent.Children) tile.Destroy();
        ThemeRetry.Active = false;
    }

    /// <summary>A tile: the mode's first-time screen the first time, the theme's content otherwise.</summary>
    public void OnClickSelectTheme(int themIndex)
    {
        var texts = selectedMode == 2 ? _IEApiCall.Rules?.data : _IEApiCall.Info?.data;
        if (!FirstTimeSeen && (texts?.Count ?? 0) == 0)
        {
            _IEApiCall.netCheckingShow(IEApiCall.NoDataUpper);
            FirstTimeSeen = true;
            return;
        }
        selectthemeid = themIndex;
        if (!FirstTimeSeen)
        {
            Node screen;
            if (selectedMode == 2)
            {
                PlayBtnFromRules.Active = true;
                ShowAgain(GameRuleScreen);
                PlayBtnFromRulesTop.Active = true;
                screen = GameRuleScreen;
            }
            else
            {
                PlayBtnFromInfo.Active = true;
                Gameinfo.Active = true;
                PlayBtnFromInfoTop.Active = true;
                screen = Gameinfo;
            }
            Tweens.MoveX(screen, TextPanelModule.Places.In, 0.4f);
            _GuiAnimationManger.CategoriesScreenTopButtons.Active = false;
            Tweens.MoveX(_GuiAnimationManger.CategoriesScreenScrollBar, CatalogueModule.Places.OffLeft, 0.4f);
            CurrentString = ScreenNames.CategoriesScreen;
            OpenPanelName = ScreenNames.GameRuleFirstTime;
            return;
        }
        CurrentString = ScreenNames.CategoriesScreen;
        PlayBtnFromInfo.Active = PlayBtnFromInfoTop.Active = PlayBtnFromRules.Active = PlayBtnFromRulesTop.Active = false;
        RequestThemeContent();
    }

    /// <summary>The play buttons of the first-time screens: marks the screen seen and asks for the content.</summary>
    public void PlayFromeRules()
    {
        FirstTimeSeen = true;
        CurrentString = ScreenNames.CategoriesScreen;
        RequestThemeContent();
    }

    /// <summary>The current mode's seen-flag.</summary>
    private bool FirstTimeSeen
    {
        get => selectedMode switch { 0 => IsInfoNormal, 1 => IsInfoSpin, _ => IsRulesShow };
        set
        {
            if (selectedMode == 0) IsInfoNormal = value;
            else if (selectedMode == 1) IsInfoSpin = value;
            else IsRulesShow = value;
        }
    }

    private void RequestThemeContent()
    {
        var themes = _IEApiCall.allThemeData?.data;
        if (themes == null || selectthemeid < 0 || selectthemeid >= themes.Count) return;
        var id = themes[selectthemeid].unique_id;
        _IEApiCall.StartCoroutine(selectedMode == 2 ? _IEApiCall.IEApiCallGetBunch(id) : _IEApiCall.IEApiCallGeQuestion(id));
    }

    /// <summary>
    /// The theme's questions or task bunches have arrived: the game starts if the players still wait for it on the
    /// theme list or its first-time screen, under the loading screen or not. An answer that comes after they left
    /// (another request took the loading screen down meanwhile) starts nothing over the screen they went to.
    /// </summary>
    public void ThemeContentArrived()
    {
        var waiting = OpenPanelName == ScreenNames.LoadingBar ? _IEApiCall.CoveredScreen : OpenPanelName;
        if (waiting is not (ScreenNames.CategoriesScreen or ScreenNames.GameRuleFirstTime))
        {
            Log.Info($"a theme's content came after its theme list was left, on {OpenPanelName}: no game starts");
            return;
        }
        selecttheme();
    }

    /// <summary>Starts the game of the chosen mode once its questions or task bunches have arrived.</summary>
    public void selecttheme()
    {
        EndRound();
        EndTeamRound();
        switch (selectedMode)
        {
            case 1:
                StartWheelGame();
                break;
            case 0:
                HideInfoPanel();
                StartNormalRound();
                if (CurrenctNormalQuestion is { } previous && previous == NormalQuestionScreens[questionType.questionNumber])
                {
                    previous.Active = false;
                    Tweens.MoveX(previous, QuestionCardModule.Places.In, 0.1f);
                }
                questionGet();
                CurrenctNormalQuestion = NormalQuestionScreens[questionType.questionNumber];
                OpenPanelName = CurrentString = ScreenNames.NormalQuestionScreen;
                _GuiAnimationManger.AnimationForword();
                break;
            default:
                GameRuleScreen.Active = false;
                Tweens.MoveX(GameRuleScreen, TextPanelModule.Places.RulesParked, 0.4f);
                ShowAgain(ManageTeamScreen);
                OpenPanelName = CurrentString = ScreenNames.ManageTeamScreen;
                DisplayTeamData();
                StartTeamGame();
                if (_mydata._TeamData.Count == 0)
                {
                    TeamContinueBtn.Button!.Interactable = false;
                    TeamContinueBtn.Opacity = 0.5f;
                }
                _GuiAnimationManger.AnimationForword();
                break;
        }
    }

    private void HideInfoPanel()
    {
        Gameinfo.Active = false;
        ParkInfoPanel();
    }

    /// <summary>The team list's rules button: the rules panel for reading.</summary>
    public void OnClickSpinWheelOpenGameRuleScreen()
    {
        if (selectedMode == 2 && (_IEApiCall.Rules?.data.Count ?? 0) == 0)
        {
            _IEApiCall.netCheckingShow(IEApiCall.NoDataUpper);
            return;
        }
        ShowAgain(GameRuleScreen);
        PlayBtnFromRulesTop.Active = false;
        PlayBtnFromRules.Active = false;
        gamerulersParent?.Parent?.ScrollView?.ScrollTo(0);
        OpenPanelName = ScreenNames.GameRuleScreen;
        Tweens.MoveX(ManageTeamScreen, TeamListModule.Places.OffLeft, 0.4f);
        Tweens.MoveX(GameRuleScreen, TextPanelModule.Places.In, 0.4f);
        Panel = gamerulersParent;
        resetScrollGV();
    }
}
