namespace Vobli.Engine;

/// <summary>A connected pad.</summary>
/// <param name="Id">The number of the input player that it belongs to, kept across unplugging.</param>
/// <param name="Device">The host's own number for it.</param>
public sealed record Gamepad(int Id, string Name, bool CanRumble, int Device);
