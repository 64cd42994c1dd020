namespace Vobli;

/// <summary>What darts and tentacles share: they are pooled, play clips, and are placed by the corner of their tile.</summary>
public abstract class PooledHazard : GameElement
{
    public Transform spriteParent = null!;

    /// <summary>The sprite's width as the template made it, which mirroring keeps.</summary>
    protected float scaleAtStart;

    private Animator animator = null!;

    private static int TileSize => GameConfig.instance.TILE_SIZE;

    public void SetPosition(Vec2 pos) => Transform.Position = Cells.Corner(pos.x, pos.y);

    public int GetCurrentTileX() => TileGeometry.GetTileFromPosition(Transform.Position.X + (TileSize / 2f));

    public int GetCurrentTileY() => -TileGeometry.GetTileFromPosition(Transform.Position.Y - (TileSize / 2f));

    public Vec2 GetCurrentPosition() => new(GetCurrentTileX(), GetCurrentTileY());

    public void SetAnimation(string animationName) => animator.Play(animationName, 0);

    /// <summary>The one-time set-up when the pool makes the object.</summary>
    protected void SetUpPooled()
    {
        animator = Entity.Require<Animator>(includeInactive: true);
        AnimationHandler.BindAll(Entity, this);
        scaleAtStart = spriteParent.Scale.X;
    }
}
