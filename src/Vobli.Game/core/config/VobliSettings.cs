namespace Vobli;

/// <summary>The settings that hold in every scene.</summary>
public sealed class VobliSettings
{
    public IngameSettings IngameSettings { get; init; } = new();

    public BombSettings BombSettings { get; init; } = new();

    public MPPlayerSettings PlayerSettings { get; init; } = new();
}
