namespace Vobli;

/// <summary>A still picture of an arena, made from the level's own template so that it never goes out of date.</summary>
public sealed class ArenaPicture : Component
{
    private Entity? picture;

    /// <param name="stage">From 0.</param>
    public void Show(int stage)
    {
        picture?.Destroy();
        picture = Runtime.Content.Template($"Levels/Level{stage + 1}").Build(keep: component => component is Image).Place(Transform);
    }
}
