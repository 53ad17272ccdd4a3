using PassAround.Engine.Scene;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The wheel game being played; null between games.</summary>
    public WheelRound? CurrentWheelRound { get; private set; }

    /// <summary>The wheel of the game being played.</summary>
    public FortuneWheelManager? _fortuneWheelManager => CurrentWheelRound?.Wheel;

    /// <summary>Wheel artwork for 2 to 8 players; entry k is the wheel for k + 2 players.</summary>
    public Node[] wheels => [.. Screens.Wheel.Parts.Faces.Select(f => f.Wheel)];

    public Node WheelButton => Screens.Wheel.Parts.SpinButton;
    public Node WheelEditButton => Screens.Wheel.Parts.EditButton;

    /// <summary>The level indicator; only its local x moves.</summary>
    public Node WheelScreenQuestionMonitor => Screens.Wheel.Parts.Indicator;

    /// <summary>A fresh wheel game for the players now in the roster; any game still running is ended first.</summary>
    public WheelRound StartWheelRound()
    {
        EndRound();
        var round = new WheelRound(Loop, Platform.Sound, Platform.Random, _mydata._otherplayerName.Count, WheelModule.Places.IndicatorStops);
        round.Wheel.SpinStarted += OnSpinStarted;
        round.Wheel.Awarded += GiveAward;
        round.Wheel.HighlightsHidden += HideHighlights;
        round.Wheel.SpinButtonReset += () => WheelButton.Rotation = default;
        round.Stepped += () => ShowWheelRound(round);
        CurrentWheelRound = round;
        ShowWheelRound(round);
        return round;
    }

    /// <summary>Ends the wheel game, if any: the spin, the swing, its sounds and its delayed calls stop, and its state goes.</summary>
    public void EndWheelRound()
    {
        CurrentWheelRound?.Stop();
        CurrentWheelRound = null;
    }

    /// <summary>The wheel face on screen: the one for the players the wheel was last built for.</summary>
    private WheelModule.WheelFace? ShownFace =>
        playercount is >= WheelLayout.MinPlayers and <= WheelLayout.MaxPlayers ? Screens.Wheel.FaceFor(playercount) : null;

    private void ShowWheelRound(WheelRound round)
    {
        Screens.Wheel.Parts.Spinner.Rotation = new System.Numerics.Vector3(0, 0, round.Wheel.CurrentAngle);
        WheelScreenQuestionMonitor.X = round.Indicator.X;
    }

    /// <summary>The spin has chosen its sector: its player is the one the question names first.</summary>
    private void OnSpinStarted(int index)
    {
        if (ShownFace is { } face && index < face.Names.Count) P_name = face.Names[index].Text;
        HideChosenPlayer();
    }

    /// <summary>The end of a spin: the question is drawn, and the chosen sector lights up with its player's name below.</summary>
    private void GiveAward(int index)
    {
        DotStop();
        // The last question may have been drawn already, which ended the game.
        if (CurrentWheelRound is not { } round || ShownFace is not { } face || index >= face.Highlights.Count) return;
        var highlight = face.Highlights[index];
        highlight.Active = true;
        highlight.Opacity = 0;
        Tweens.Fade(round.Scope.Tweened(highlight), 1, 0.25f);
        Tweens.Fade(highlight, 0.55f, 0.45f).SetDelay(0.25f).SetPingPong();

        var chosen = Screens.Wheel.Parts.Chosen;
        Screens.Wheel.Parts.ChosenName.Text = P_name;
        chosen.Active = true;
        chosen.UniformScale = WheelModule.Places.ChosenHidden;
        Tweens.ScaleTo(round.Scope.Tweened(chosen), WheelModule.Places.ChosenShown, 0.35f);
    }

    /// <summary>Hides every highlight, of the wheel in use and of any wheel shown before the players changed.</summary>
    private void HideHighlights()
    {
        foreach (var highlight in Screens.Wheel.Parts.Faces.SelectMany(f => f.Highlights))
        {
            Tweens.Cancel(highlight);
            highlight.Active = false;
        }
    }

    private void HideChosenPlayer()
    {
        var chosen = Screens.Wheel.Parts.Chosen;
        Tweens.Cancel(chosen);
        chosen.Active = false;
    }
}
