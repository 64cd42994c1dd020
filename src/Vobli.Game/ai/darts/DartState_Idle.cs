namespace Vobli;

/// <summary>A dart that hangs where it is and does no harm.</summary>
public sealed class DartState_Idle : DartState;
