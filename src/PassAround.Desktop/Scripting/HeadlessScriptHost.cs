using PassAround.Game;

namespace PassAround.Desktop.Scripting;

/// <summary>Runs a script on a session without a window (tests, quick checks): frames only step the game; there is nothing to shoot.</summary>
public sealed class HeadlessScriptHost(GameSession session, double frameTime = 1.0 / 60) : IScriptHost
{
    public GameSession Session { get; } = session;

    public void StepFrame() => Session.Step(frameTime);

    public void SaveShot(string path) => throw new NotSupportedException("shots need a window; this run has none");

    public void DumpDraws(string path, int frames) => throw new NotSupportedException("draw lists need a window; this run has none");
}
