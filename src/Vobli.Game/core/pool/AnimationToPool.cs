namespace Vobli;

/// <summary>A one-shot effect's template, and how many of it the pool makes at the start.</summary>
public sealed class AnimationToPool
{
    public Template animationTemplate = null!;
    public int amount;

    /// <summary>The id that the template carries; null if it carries none.</summary>
    public int? AnimationId => (Sample ??= animationTemplate.Build()).Find<OneTimeAnimation>()?.animationId;

    private Entity? Sample { get; set; }
}
