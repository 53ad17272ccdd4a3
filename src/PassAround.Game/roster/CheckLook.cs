using PassAround.Engine.Scene;

namespace PassAround.Game.Roster;

/// <summary>How a check box looks in one state: its face colour and its mark.</summary>
public sealed record CheckLook(Rgba Face, string Mark);
