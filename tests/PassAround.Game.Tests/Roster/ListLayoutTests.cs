/*
 * Checks sizes and positions that the game sets from code rather than from the scene: question
 * text, summed section heights, the team lists and the score screen variants. Several of these
 * settle over some frames, so the tests look both straight after the call and after time has
 * passed.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Roster;

public class ListLayoutTests
{
    [Theory]
    [InlineData(150, 0.5f)]
    [InlineData(151, 1f)]
    public void Question_text_sits_in_the_middle_up_to_150_characters_and_at_the_top_beyond(int length, float pivot)
    {
        var game = new GameHarness();
        var card = game.Gui.NormalQuestionScreens[0];
        game.Gui.CurrenctNormalQuestion = card;
        game.Gui.Question = new string('x', length);
        var view = card.GetChild(0).FindDeep("Scroll View")!;
        // Moves the content off its place first, so that the reset to zero below is seen to
        // happen.
        card.GetChild(0).GetChild(0).LocalPosition = new(5, 5, 0);

        game.Gui.resetScrollContent();
        Assert.Equal(pivot, view.ScrollView!.ContentPivotY);
        // The layout is switched off at once and comes back on a little later, so both states are
        // checked.
        Assert.False(view.ScrollView.Content!.Layout!.Enabled);
        game.Seconds(0.2);

        Assert.True(view.ScrollView.Content.Layout.Enabled);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 0), card.GetChild(0).GetChild(0).LocalPosition);
    }

    [Fact]
    public void Sizer_with_no_sections_takes_the_offset_at_once_and_otherwise_sums_one_section_a_frame()
    {
        var game = new GameHarness();
        // Starts at height 999, so a sizer that does nothing cannot pass.
        var element = new Node("Element", 100, 999);
        var sections = new Node("Sections");
        var sizer = new VemryContainSizer(element, sections, game.Session.Loop) { offset = new(0, 40) };

        sizer.ResetSizer();
        Assert.Equal(40, element.Height);

        sections.Add(new Node("A", 10, 100));
        sections.Add(new Node("B", 10, 250));
        var run = sizer.ResetSizer();
        // The height stays at the old 40 until the sections have been summed: two frames for two
        // sections, then 100 + 250 + 40 = 390.
        Assert.Equal(40, element.Height);
        game.Frames(1);
        Assert.True(run.IsRunning);
        game.Frames(1);
        Assert.Equal(390, element.Height);
    }

    [Fact]
    public void Opening_a_team_with_many_other_players_ends_with_both_lists_sized_to_their_rows()
    {
        var game = TeamFixture.OnTeamList(null, "A", "B", "C", "D", "E", "F");
        TeamFixture.AddTeam(game, "Red");
        TeamFixture.OpenTeam(game, 0);
        game.Seconds(0.4);

        var others = game.Gui.addOtherplayerParent;
        var members = game.Gui.addTeamplayerParent;
        Assert.Equal(others.Layout!.PreferredHeight(), others.Height, 1);
        Assert.Equal(others.Height, others.Parent!.Height, 1);
        Assert.Equal(FitMode.PreferredSize, members.Fitter!.Vertical);
        Assert.True(members.Fitter.Enabled);
        // Six rows of 120 with five gaps of 14 make 790.
        Assert.Equal(6 * 120 + 5 * 14, others.Height, 1);
        var sections = game.Gui.TeamOptionsScreenMainScrollParent;
        // The outer list adds 160 to the heights of its sections, so it is right only once the
        // inner lists have their final sizes.
        Assert.Equal(sections.Children.Sum(c => c.Height) + 160, sections.Height, 1);
    }

    [Fact]
    public void Score_screens_show_this_platform_s_variants_from_the_start()
    {
        var game = new GameHarness();
        Assert.True(game.Node("InteremScoreScreenAndroid").Active);
        Assert.True(game.Node("LeaderboardAndroid").Active);
    }
}
