using PassAround.Engine.Scene;

namespace PassAround.Game.Roster;

/// <summary>How a check box looks in one state: its face colour and whether its tick shows.</summary>
public sealed record CheckLook(Rgba Face, bool Ticked);
