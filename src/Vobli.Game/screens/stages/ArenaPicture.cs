namespace Vobli;

/// <summary>A still picture of an arena, made from the level's own template so that it never goes out of date.</summary>
public sealed class ArenaPicture : Component
{
    private Entity? picture;

    /// <summary>Shows a stage, counted from 0. A locked one stays a secret.</summary>
    public void Show(int stage, bool locked)
    {
        picture?.Destroy();
        picture = locked ? null : Runtime.Content.Template($"Levels/Level{stage + 1}").BuildStill().Place(Transform);
    }
}
