namespace PassAround.Engine.Platform;

/// <summary>The one list of sounds the game may ask for; every host has a clip for each name.</summary>
public static class SoundClips
{
    /// <summary>A tap on a button.</summary>
    public const string Click = "click";

    /// <summary>The chime that comes with a notice (its name is the one the notice has always played).</summary>
    public const string Chime = "notice";

    /// <summary>One tick of the turning wheel, a short rest included, meant for looping while it turns.</summary>
    public const string WheelTick = "wheel-tick";

    /// <summary>The wheel coming to rest.</summary>
    public const string WheelStop = "wheel-stop";

    /// <summary>One step of the swinging level indicator: a soft knock.</summary>
    public const string IdentifierSound = "indicator";

    /// <summary>A task ticked as done.</summary>
    public const string TaskTick = "task-tick";

    /// <summary>One second of the team countdown: a short tick and its rest, meant for looping.</summary>
    public const string Countdown = "countdown";

    /// <summary>The warning a few seconds before the countdown ends.</summary>
    public const string TimeUp = "time-up";

    /// <summary>A team has won.</summary>
    public const string Win = "win";

    public static readonly IReadOnlyList<string> All = [Click, Chime, WheelTick, WheelStop, IdentifierSound, TaskTick, Countdown, TimeUp, Win];

    public static bool IsKnown(string clip) => All.Contains(clip);
}
