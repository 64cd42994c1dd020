namespace Vobli;

/// <summary>The frame in which a player died, or -1 if none was booked.</summary>
public sealed record DeathData(int playerID, int deathFrame);
