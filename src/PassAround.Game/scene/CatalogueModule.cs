using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The theme catalogue: a top bar and the list the theme tiles are built into.</summary>
public sealed class CatalogueModule : ScreenModule
{
    /// <summary>Where the catalogue's list rests and waits.</summary>
    public static class Places
    {
        public const float ListIn = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
    }

    public sealed record Nodes(Node Screen, Node TopButtons, Node List, Node Tiles, Node Retry, Node NoneAlcoholFree);

    public const string NoConnection = "No connection to the game server";
    public const string TryAgain = "Try again";
    public const string NoAlcoholFreeThemes = "No alcohol-free themes here yet. Switch off “Alcohol-free” in the settings to see every theme.";

    public CatalogueModule(Node root, GuiManager gui)
        : base(ScreenNames.CategoriesScreen)
    {
        Passing(ScreenNames.CategoriesScreenWheel, from: ScreenNames.WheelScreen);
        Passing(ScreenNames.CategoriesScreenTeamBack, from: ScreenNames.ManageTeamScreen);
        var themes = Ui.Screen(root, "CategoriesScreen");
        var top = Ui.TopBar(themes, "CategoriesScreenTopButtons", "Pick a theme", 0, gui.OnClickBackButton);
        top.Active = false;
        var themeList = Ui.Group(themes, "CategoriesScreenScrollBar", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var (_, tiles) = Ui.ScrollList(themeList, "ThemeList", 0, -60, 980, 1900, spacing: 36);
        tiles.Name = "ThemeParent";

        // Shown instead of an empty list when the themes could not be fetched.
        var retry = Ui.Box(themeList, "ThemeRetry", 0, 0, 900, 560, Palette.Plum, 56);
        Ui.Text(retry, "ThemeRetryText", NoConnection, 0, 120, 780, 240, 56, Palette.White, FontKind.Display, wrap: true);
        Ui.Button(retry, "ThemeRetryButton", TryAgain, 0, -140, 520, 150, Palette.Sun, Palette.SunDark)
            .Bind("RetryThemes", gui.RetryThemes);
        retry.Active = false;

        // Shown instead of an empty list when the alcohol-free switch leaves none of the mode's themes; back still leads out.
        var none = Ui.Box(themeList, "ThemeNoneAlcoholFree", 0, 0, 900, 560, Palette.Plum, 56);
        Ui.Text(none, "ThemeNoneAlcoholFreeText", NoAlcoholFreeThemes, 0, 0, 780, 460, 52, Palette.White, FontKind.Display, wrap: true);
        none.Active = false;
        Parts = new Nodes(themes, top, themeList, tiles, retry, none);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>The first theme, the retry button when the themes did not come, or back when none may be shown.</summary>
    public override Node? Primary(string name) =>
        FocusOrders.ReadingOrder([Parts.Tiles]) is [var first, ..] ? first
        : Parts.Retry.ActiveInHierarchy ? Parts.Retry.FindDeep("ThemeRetryButton")
        : Parts.NoneAlcoholFree.ActiveInHierarchy ? Parts.TopButtons.FindDeep("BackButton") : null;

    /// <summary>The tiles come in from the right as the mode cards leave to the left.</summary>
    public override void Enter(string name, string from)
    {
        var modes = Screens.ModeChoice.Parts;
        modes.TopButtons.Active = false;
        Tweens.MoveX(modes.List, ModeChoiceModule.Places.OffLeft, 0.4f);
        Moves.ShowHeader(Tweens, Parts.TopButtons, afterLeaving: false);
        Tweens.MoveX(Parts.List, Places.ListIn, 0.4f);
        Tweens.MoveX(Screens.TeamList.Parts.Contain, TeamListModule.Places.OffRight, 0.4f);
    }

    /// <summary>Back from the rules panel, a card, the wheel or the team list: the tiles come back in and the game's screen leaves.</summary>
    public override void Return(string name, string from)
    {
        if (from == ScreenNames.WheelScreen)
        {
            BackIn(afterLeaving: true);
            HideAfter(Screens.Wheel.Parts.Screen, 0.3f);
            Animator.WheelPartsOut();
            return;
        }
        if (from == ScreenNames.ManageTeamScreen)
        {
            BackIn(afterLeaving: true);
            HideAfter(Screens.Wheel.Parts.Screen, 0.3f);
            var team = Screens.TeamList.Parts;
            Tweens.MoveY(team.BottomButton, TeamListModule.Places.BottomParked, 0.4f);
            Tweens.MoveX(team.Contain, TeamListModule.Places.OffRight, 0.4f);
            return;
        }
        BackIn(afterLeaving: CurrentCard is { } shown && shown.Card.Active);
        if (CurrentCard is { } card)
        {
            Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerShrunk, 0.4f);
            Tweens.MoveX(card.Card, QuestionCardModule.Places.OffRight, 0.4f);
            HideAfter(card.Card, 0.3f);
        }
    }

    /// <summary>Back to the mode choice: the theme list is let go.</summary>
    public override bool Back(string name)
    {
        Gui.EndRound();
        Gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        Gui.themedataclear();
        Nav.Set(ScreenNames.GameModeScreen);
        return true;
    }

    /// <summary>The catalogue leaves to the left as a game opens.</summary>
    public void LeaveForGame()
    {
        Parts.TopButtons.Active = false;
        Tweens.MoveX(Parts.List, Places.OffLeft, 0.4f);
    }

    private void BackIn(bool afterLeaving)
    {
        Moves.ShowHeader(Tweens, Parts.TopButtons, afterLeaving);
        Tweens.MoveX(Parts.List, Places.ListIn, 0.4f);
    }
}
