namespace Vobli;

/// <summary>A cell that the duck boss's arm covers, and the code to give back to it when the arm lifts.</summary>
public sealed record TileUnderArm(Vec2 position, int value);
