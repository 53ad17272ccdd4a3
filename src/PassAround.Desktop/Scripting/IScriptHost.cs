using PassAround.Game;

namespace PassAround.Desktop.Scripting;

/// <summary>What a script runs against: a game session, a way to run one frame, a way to keep the frame as drawn.</summary>
public interface IScriptHost
{
    GameSession Session { get; }

    /// <summary>Runs one frame: the game steps by the host's fixed frame time and, with a window, draws.</summary>
    void StepFrame();

    /// <summary>Saves the current frame as drawn to a PNG file.</summary>
    void SaveShot(string path);

    /// <summary>
    /// Runs the next frames, each drawn whether or not it changed, and saves what they drew as a draw list (with its
    /// images and each frame as shown beside it).
    /// </summary>
    void DumpDraws(string path, int frames);
}
