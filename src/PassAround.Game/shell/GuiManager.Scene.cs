/*
 * Hands the built scene to the controller and fills what depends on it: tap routing, key focus,
 * team colours, roster rows and language data. AttachScreens has to run before Start, which
 * already reads Screens.
 */
using PassAround.Game.Language;
using PassAround.Game.Roster;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Which screens take taps under the current name.</summary>
    public ScreenTaps Taps { get; private set; } = null!;

    /// <summary>The control the keys act on.</summary>
    public FocusKeeper Focus { get; private set; } = null!;

    /// <summary>Takes the built screens, and the settings that come with the scene: team colours and the language table.</summary>
    public void AttachScreens(SceneBuilder screens)
    {
        // Set first: accessors such as timer, Scroll and Parent read through Screens on each use.
        Screens = screens;
        Taps = new ScreenTaps(this);
        Focus = new FocusKeeper(Navigator, Loop.Input, Loop.Root);
        // Takes is read from this ScreenTaps once, so replacing Taps later means assigning it here
        // again.
        Loop.Input.ScreensTakingTaps = Taps.Takes;

        // Palette order decides team colours; with three, NextTeamColor gives 1, 2, 3, 1, 1, 2.
        teamColor = [.. RowTemplatesModule.TeamPalette];
        Rows = new RosterRows(screens.Templates.Parts, Roster, ShowCount);
        currentLanguageImages.Add(screens.Entry.Parts.LanguageFlag);
        onAlphaLanguage = LanguageModule.ChosenTint;
        offAlphaLanguage = LanguageModule.OtherTint;
        // Names keep the order of Entries, so one index fits both.
        LanguageName = [.. LanguageList.Entries.Select(e => e.Name)];
        DefaultlangNo = 0;
        selectedLanguageSprite = screens.Language.Parts.Badges;
        Languages.Buttons = screens.Language.Parts.Buttons;
        Languages.Marks = screens.Language.Parts.SelectionMarks;
        var sections = screens.TeamOptions.Parts.Sections;
        TeamOptionsSizer = new VemryContainSizer(sections, sections, Loop) { offset = new(0, 160) };
        uiManageByPlatform = new UiManageByPlatform
        {
            InteremScoreScreenAndroid = screens.InterimScore.Parts.PlatformVariant,
            LeaderboardAndroid = screens.Leaderboard.Parts.PlatformVariant,
        };
        StartDecorations(screens);
    }
}
