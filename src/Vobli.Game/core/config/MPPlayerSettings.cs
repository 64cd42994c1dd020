namespace Vobli;

/// <summary>The players' share of <see cref="VobliSettings"/>.</summary>
public sealed class MPPlayerSettings : GameElementSettings;
