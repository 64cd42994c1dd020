namespace Vobli;

/// <summary>One player's place in a match. The winner's is 1, and several may share one.</summary>
public sealed record ResultData(int playerID, int position);
