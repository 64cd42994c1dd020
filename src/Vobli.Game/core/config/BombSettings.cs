namespace Vobli;

/// <summary>The bombs' share of <see cref="VobliSettings"/>.</summary>
public sealed class BombSettings : GameElementSettings;
