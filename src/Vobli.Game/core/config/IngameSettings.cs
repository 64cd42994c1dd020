namespace Vobli;

/// <summary>Settings of play that are not tuning; those are in <see cref="GameConfig"/>.</summary>
public sealed class IngameSettings
{
    public bool DebugEnabled { get; set; } = true;
}
