/*
 * Builds the screen for one team and moves it in and out over the team list. The constructor makes
 * the whole node tree once, with its sliding part parked off to the right, and binds the buttons
 * to GuiManager handlers; Parts hands out the nodes that are filled, shown or moved later. Enter
 * slides this part in while it pushes the team list's part out to the left. Back only refreshes,
 * hides and navigates: the slide back to the right is done by TeamListModule.Return, so the two
 * modules must agree on Places.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// One team's screen, a scroll of three sections: the team's name, its members (ending in an add row),
/// and the panel of other players to tick and move in.
/// </summary>
public sealed class TeamOptionsModule : ScreenModule
{
    /// <summary>Where the member list rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        /// <summary>
        /// TeamListModule.Return also slides the part to this place, so a later Enter starts from
        /// the same spot as the first one.
        /// </summary>
        public const float OffRight = 1500;
    }

    /// <summary>
    /// The screen, its sliding part and the scroll's sections; the team name and member count labels; the member rows;
    /// the other-players toggle icon, its panel (shown row by row), the other players' rows and their count label.
    /// </summary>
    public sealed record Nodes(Node Screen, Node Contain, Node Sections, LabelComponent TeamName, LabelComponent MemberCount,
        LabelComponent MemberCaption, Node MemberRows, Node OthersToggleIcon, Node OthersPanel, Node OtherRows, LabelComponent OtherCount);

    public TeamOptionsModule(Node root, GuiManager gui)
        : base(ScreenNames.TeamOptionScreen)
    {
        var members = Ui.Screen(root, "TeamOptionScreen");
        var contain = Ui.Group(members, "TeamPlayerScreenContain", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.TopBar(contain, "MemberTopBar", "Team", 0, gui.OnClickBackButton);
        var view = Ui.Group(contain, "MemberScroll", 0, -90, 1000, 1980);
        view.ScrollView = new ScrollViewComponent();
        var sections = Ui.Group(view, "TeamOptionsScreenMainScrollParent", 0, 0, 1000, 0);
        sections.Layout = new VerticalLayout();
        view.ScrollView.Content = sections;

        // The card is 260 high in a 300 high section, which leaves 20 above and below it; the
        // layout of the sections sets no spacing of its own.
        var name = Ui.Group(sections, "NameSection", 0, 0, 940, 300);
        Ui.Box(name, "NameCard", 0, 0, 940, 260, Palette.Cream, 56);
        var teamName = Ui.Text(name, "DisplayTeamName", "", -90, 50, 640, 100, 64, Palette.Ink, FontKind.Display, TextAlign.Left);
        Ui.RoundButton(name, "RenameTeamButton", IconKind.Edit, 380, 50, 110, Palette.Sky)
            .Bind(nameof(GuiManager.editTeamName), gui.editTeamName);
        var count = Ui.Circle(name, "MemberCountBadge", -370, -60, 90, Palette.Sun);
        var memberCount = Ui.Text(count, "TeamTotalPlayer", "0", 0, 2, 90, 90, 46, Palette.Ink, FontKind.Display).Label!;
        var memberCaption = Ui.CountText(name, "MembersCaption", GameTerms.MembersCaption, -170, -60, 300, 70, 40, Palette.InkSoft, align: TextAlign.Left);
        Ui.Button(name, "DeleteTeamButton", "Delete team", 220, -60, 400, 100, Palette.Coral, Palette.CoralDark, textSize: 40)
            .Bind(nameof(GuiManager.onDeleteTeam), gui.onDeleteTeam);

        // Height 0 is only a start: the fitters size the inner rows first and then this section
        // around them. With the add row alone, that is 140 for the rows and 10 + 140 + 30 = 180
        // for the section.
        var list = Ui.Group(sections, "MembersSection", 0, 0, 960, 0);
        list.Layout = new VerticalLayout { Spacing = 20, PaddingTop = 10, PaddingBottom = 30 };
        list.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var rows = Ui.Group(list, "addTeamplayerParent", 0, 0, 960, 0);
        rows.Layout = new VerticalLayout { Spacing = 20 };
        rows.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        // This row shares its parent with the member rows, so code that clears, counts or appends
        // rows there has to allow for it and keep it last. Its handler also serves the team list's
        // add row, so a change to that handler reaches both screens.
        var addMember = Ui.Group(rows, "AddMemberRow", 0, 0, 900, 140);
        addMember.Button = new ButtonComponent();
        addMember.Image = new ImageComponent { Color = Palette.Plum, CornerRadius = 44, OutlineColor = Palette.Cream.WithAlpha(0.5f), OutlineWidth = 5 };
        Ui.Caption(addMember, "AddMemberCaption", "Type a new player", 800, 110, 48, Palette.Cream, Palette.Plum, leading: IconKind.Plus);
        addMember.Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);

        var others = Ui.Group(sections, "OthersSection", 0, 0, 960, 0);
        others.Layout = new VerticalLayout { Spacing = 16, PaddingBottom = 20 };
        others.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var toggle = Ui.Group(others, "OtherPlayersToggle", 0, 0, 940, 130);
        toggle.Button = new ButtonComponent();
        toggle.Image = new ImageComponent { Color = Palette.Sky, CornerRadius = 44 };
        Ui.Text(toggle, "OthersCaption", "Add players already entered", -60, 0, 720, 110, 46, Palette.White, FontKind.BodyBold, TextAlign.Left);
        // The arrow is drawn inside a group of its own, so turning the group turns the whole icon;
        // Parts hands out this group.
        var icon = Ui.Group(toggle, "Addplayer", 390, 0, 110, 110);
        Icons.Draw(icon, IconKind.Forward, 0, 0, 70, Palette.White, Palette.Sky);
        icon.Rotation = new(0, 0, -90);
        toggle.Bind(nameof(GuiManager.AddPlayerOtherToTeam), gui.AddPlayerOtherToTeam);

        var panel = Ui.Group(others, "OtherPlayerList", 0, 0, 940, 0);
        panel.Layout = new VerticalLayout { Spacing = 16 };
        panel.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var header = Ui.Group(panel, "OtherHeader", 0, 0, 900, 80);
        var otherCount = Ui.CountText(header, "OtherTotalPlayer", GameTerms.PlayerCount, 0, 0, 860, 80, 42, Palette.White, FontKind.BodyBold, TextAlign.Left);
        // The holder gives the panel a single child to switch on or off for the whole list,
        // however many player rows it contains.
        var holder = Ui.Group(panel, "OtherListHolder", 0, 0, 900, 0);
        holder.Layout = new VerticalLayout();
        holder.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var otherRows = Ui.Group(holder, "addOtherplayerParent", 0, 0, 900, 0);
        otherRows.Layout = new VerticalLayout { Spacing = 14 };
        otherRows.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        Ui.Button(panel, "ConfirmOthersButton", "Add ticked to team", 0, 0, 640, 140, Palette.Mint, Palette.MintDark, textSize: 48)
            .Bind(nameof(GuiManager.OnClickAddedPlayerPlayButtonClick), gui.OnClickAddedPlayerPlayButtonClick);
        // The panel itself stays active and its children (header, holder and button) are switched
        // off, so each can be shown separately. Keep this after the last child is added, or a
        // later one would start out visible.
        foreach (var child in panel.Children) child.Active = false;

        // The arguments go by position and many share a type, so two swapped nodes would still
        // compile.
        Parts = new Nodes(members, contain, sections, teamName.Label!, memberCount, memberCaption, rows, icon, panel, otherRows, otherCount);
    }

    public Nodes Parts { get; }

    /// <summary>A team's members open over the team list, which stays underneath.</summary>
    public override bool IsOverlay => true;

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>The members come in from the right as the team list leaves to the left.</summary>
    public override void Enter(string name, string from)
    {
        // Both parts travel 1500 in the same 0.4 seconds, one from 0 to -1500 and the other from
        // 1500 to 0, so they move as one strip.
        Tweens.MoveX(Screens.TeamList.Parts.Contain, TeamListModule.Places.OffLeft, 0.4f);
        Tweens.MoveX(Parts.Contain, Places.In, 0.4f);
    }

    /// <summary>Back to the team list, whose row of this team shows it as it now stands.</summary>
    public override bool Back(string name)
    {
        Gui.IsTeamPLayerAdd = false;
        // Done before navigating, so the row is already up to date when the list slides in.
        Gui.RefreshSelectedTeamRow();
        // Enter only moves the sliding part and does not switch the screen on again, so opening
        // the screen has to include that.
        HideAfter(Parts.Screen, 0.2f);
        Nav.Return(ScreenNames.ManageTeamScreen, from: ScreenNames.TeamOptionScreen);
        // False goes with Nav.Return here, as in TeamListModule.Back; TextPanelModule.Back pairs
        // true with Nav.Set instead.
        return false;
    }
}
