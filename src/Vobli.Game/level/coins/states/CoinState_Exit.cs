namespace Vobli;

/// <summary>A coin that nobody collected in time.</summary>
public sealed class CoinState_Exit() : CoinState_Leaving("coin_exit");
