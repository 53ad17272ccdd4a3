namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// One sector of a wheel. Entry i of a table is sector i of the wheel for that many players; its highlight is a
/// child of that sector, whose first child is the name label.
/// </summary>
/// <param name="Angle">Degrees; the spin ends at rotation -(Angle + whole turns), which puts this sector under the pointer.</param>
/// <param name="ResultItemIndex">Item number of the sector; the spin does not read it.</param>
public sealed record WheelDataClass(int Angle, int ResultItemIndex);
