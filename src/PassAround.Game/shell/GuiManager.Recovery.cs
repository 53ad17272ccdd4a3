using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// Puts the game back on its feet after a fault in a handler: the game being played ends, every screen but the
    /// player list goes, and the player list opens with the roster as it was, so the group plays on from there. A
    /// notice says so. What was left half done (a tween, an open text entry) is dropped.
    /// </summary>
    public void RecoverFromFault()
    {
        EndRound();
        EndTeamRound();
        Tweens.CancelAll();
        if (Loop.Input.TextEntry.Current is { Active: true } open) open.Cancel();
        isMsgSend = IsEditPlayerName = isEditteamName = false;
        IsTeamPLayerAdd = isEmpltyTeam = false;
        selectedMode = 0;

        var kept = new HashSet<Node>
        {
            Screens.Backdrop.Backdrop, Screens.Templates.Parts.Templates, TopLevel(Screens.MessageBar.Parts.Bar),
            // A demanded update still stands.
            Screens.UpdatePopup.Parts.Screen,
        };
        foreach (var screen in Root.Children)
            if (!kept.Contains(screen)) screen.Active = false;
        Screens.MessageBar.Parts.Bar.Y = MessageBarModule.Places.Parked;
        InfoPanel.Reset();

        var entry = Screens.Entry.Parts;
        entry.Screen.Active = true;
        entry.TopButtons.Y = EntryModule.Places.TopBarIn;
        entry.BottomButtons.Y = EntryModule.Places.BottomBarIn;
        entry.PlayerCount.LocalPosition = entry.PlayerCount.LocalPosition with { X = EntryModule.Places.CountIn, Y = EntryModule.Places.CountIn };
        entry.PlayerList.X = EntryModule.Places.ListIn;
        DisplayEnterScreenPLayer();
        CheckEnteringScreenTotalPlayer();
        CurrentString = ScreenNames.EnteringPlayersScreen;
        Navigator.Set(ScreenNames.EnteringPlayersScreen);

        WarningText.Text = T(GameTerms.SomethingWentWrong);
        DisplayWarningScreen();
    }

    private SceneRoot Root => Loop.Root;

    private Node TopLevel(Node node)
    {
        while (node.Parent is { } parent && parent != Root) node = parent;
        return node;
    }
}
