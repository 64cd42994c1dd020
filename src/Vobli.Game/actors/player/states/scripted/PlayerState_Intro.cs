namespace Vobli;

/// <summary>Waiting for play to begin.</summary>
public sealed class PlayerState_Intro : PlayerState;
