namespace Vobli.Workbench;

/// <summary>The duck died before the boss: the fighter played badly, which says nothing of the game.</summary>
public sealed class FightLost(string message) : PlayFailure(message);
