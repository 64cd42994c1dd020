namespace Vobli;

/// <summary>The settings that every kind of game element has.</summary>
public class GameElementSettings
{
    public float ZCoordOffset { get; init; }
}
