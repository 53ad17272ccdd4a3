using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// Starts and ends the wheel rounds, and shows on the wheel screen what the running one does: the spinner's turn,
/// the indicator's place, the chosen sector and its player.
/// </summary>
public sealed class WheelRounds(GuiManager gui)
{
    /// <summary>The wheel game being played; null between games.</summary>
    public WheelRound? Current { get; private set; }

    private WheelModule Screen => gui.Screens.Wheel;

    /// <summary>A fresh wheel game for the players now in the roster; any game still running is ended first.</summary>
    public WheelRound Start()
    {
        gui.EndRound();
        var round = new WheelRound(gui.Loop, gui.Platform.Sound, gui.Platform.Random, gui._mydata._otherplayerName.Count, WheelModule.Places.IndicatorStops)
        {
            Words = gui.GameStart.Words,
        };
        round.Wheel.SpinStarted += OnSpinStarted;
        round.Wheel.Awarded += GiveAward;
        round.Wheel.HighlightsHidden += HideHighlights;
        round.Wheel.SpinButtonReset += () => Screen.Parts.SpinButton.Rotation = default;
        round.Stepped += dt => Show(round, dt);
        Current = round;
        Show(round, 0);
        return round;
    }

    /// <summary>Ends the wheel game, if any: the spin, the swing, its sounds and its delayed calls stop, and its state goes.</summary>
    public void End()
    {
        Current?.Stop();
        Current = null;
    }

    /// <summary>The wheel face on screen: the one for the players the wheel was last built for.</summary>
    public WheelModule.WheelFace? ShownFace =>
        gui.playercount is >= WheelLayout.MinPlayers and <= WheelLayout.MaxPlayers ? Screen.FaceFor(gui.playercount) : null;

    public void HideChosenPlayer()
    {
        var chosen = Screen.Parts.Chosen;
        gui.Tweens.Cancel(chosen);
        chosen.Active = false;
    }

    /// <summary>The wheel and the indicator where the round has them after a frame of <paramref name="dt"/> seconds; a fast wheel blurs.</summary>
    private void Show(WheelRound round, double dt)
    {
        var spinner = Screen.Parts.Spinner;
        // A frame turns the wheel less than half a turn; whole turns come from the next spin starting over from its rest.
        var turned = (float)Math.IEEERemainder(round.Wheel.CurrentAngle - spinner.Rotation.Z, 360);
        spinner.Rotation = new System.Numerics.Vector3(0, 0, round.Wheel.CurrentAngle);
        Screen.Parts.Indicator.X = round.Indicator.X;
        if (ShownFace is not { } face) return;
        face.Ghosts.Show(turned, dt);
        // Under the blur the names turn, unseen, to read upright where the wheel will stop.
        if (round.Wheel._isStarted && face.Ghosts.Amount >= 1) WheelModule.SetNamesUpright(face, round.Wheel._finalAngle);
    }

    /// <summary>The spin has chosen its sector: its player is the one the question names first.</summary>
    private void OnSpinStarted(int index)
    {
        if (ShownFace is { } face && index < face.Names.Count) gui.P_name = face.Names[index].Text;
        HideChosenPlayer();
    }

    /// <summary>The end of a spin: the question is drawn, and the chosen sector lights up with its player's name below.</summary>
    private void GiveAward(int index)
    {
        gui.DotStop();
        // The last question may have been drawn already, which ended the game.
        if (Current is not { } round || ShownFace is not { } face || index >= face.Highlights.Count) return;
        var tweens = gui.Tweens;
        face.Ghosts.Still();
        WheelModule.SetNamesUpright(face, round.Wheel._finalAngle);
        var highlight = face.Highlights[index];
        var name = face.Names[index];
        var litName = face.LitNames[index];
        litName.Text = name.Text;
        litName.Owner!.Rotation = name.Owner!.Rotation;
        // The light comes on at once, with the name redrawn over it in a colour that reads on it; faded in, the
        // light would pass through shades on which neither colour reads. The name under it would show round its letters.
        highlight.Active = true;
        highlight.Opacity = 1;
        name.Owner.Opacity = 0;
        var glow = face.Glows[index];
        glow.Opacity = 0;
        tweens.Fade(round.Scope.Tweened(glow), 1, 0.25f);
        tweens.Fade(glow, 0.55f, 0.45f).SetDelay(0.25f).SetPingPong();

        var chosen = Screen.Parts.Chosen;
        Screen.Parts.ChosenName.Text = gui.P_name;
        chosen.Active = true;
        chosen.UniformScale = WheelModule.Places.ChosenHidden;
        tweens.ScaleTo(round.Scope.Tweened(chosen), WheelModule.Places.ChosenShown, 0.35f);
    }

    /// <summary>Hides every highlight, of the wheel in use and of any wheel shown before the players changed; every name shows again.</summary>
    private void HideHighlights()
    {
        foreach (var face in Screen.Parts.Faces)
        {
            foreach (var node in face.Highlights.Concat(face.Glows).Concat(face.Names.Select(n => n.Owner!))) gui.Tweens.Cancel(node);
            foreach (var highlight in face.Highlights) highlight.Active = false;
            foreach (var name in face.Names) name.Owner!.Opacity = 1;
        }
    }
}
