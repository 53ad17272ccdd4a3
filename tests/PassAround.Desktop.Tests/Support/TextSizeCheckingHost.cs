using PassAround.Desktop.Scripting;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// Runs a script headless, and where the script takes a shot looks at the frame's texts instead: each look keeps,
/// under the shot's name, the texts drawn under the floor and those drawn cut.
/// </summary>
public sealed class TextSizeCheckingHost(GameSession session, ITextMeasurer measurer, float floor, Func<Node, bool> mayBeCut,
    double frameTime = 1.0 / 60) : IScriptHost
{
    public sealed record Look(string Name, string Screen, IReadOnlyList<string> Small, IReadOnlyList<string> Cut);

    public GameSession Session { get; } = session;

    public List<Look> Looks { get; } = [];

    public void StepFrame() => Session.Step(frameTime);

    public void SaveShot(string path) => Looks.Add(new Look(Path.GetFileNameWithoutExtension(path), Session.ScreenName,
        [.. DrawnTextSizes.Under(Session.Root, measurer, floor)], [.. DrawnTextSizes.Cut(Session.Root, measurer, mayBeCut)]));

    public void DumpDraws(string path, int frames) => throw new NotSupportedException("this run draws nothing");
}
