namespace PassAround.Engine.Timing;

/// <summary>An exception that one handler of a frame threw: which handler it was, and the exception with its stack.</summary>
public sealed record FrameFault(string Handler, Exception Error);
