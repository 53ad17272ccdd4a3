using PassAround.Engine.Scene;

namespace PassAround.Monkey;

/// <summary>One purposeful move: a tap on a button, a name typed and entered, the back key, or a wait of some frames.</summary>
public readonly record struct PlayMove(PlayMoveKind Kind, string What, Node? Button = null, string Text = "", int Frames = 0)
{
    public static PlayMove Tap(Node button) => new(PlayMoveKind.Tap, $"tap {button.Button!.Operation} ({button.Name})", button);

    public static PlayMove Type(string text) => new(PlayMoveKind.Type, $"type '{text}' and enter", Text: text);

    public static PlayMove Back(string why) => new(PlayMoveKind.Back, $"back ({why})");

    public static PlayMove Wait(int frames, string why) => new(PlayMoveKind.Wait, $"wait {frames} frames ({why})", Frames: frames);
}
