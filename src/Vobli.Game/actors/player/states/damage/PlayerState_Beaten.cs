namespace Vobli;

/// <summary>The base of the states in which the boxer knocks the duck's sprite about.</summary>
public abstract class PlayerState_Beaten : PlayerState
{
    /// <summary>Takes the sprite back from the animator that shows the punches.</summary>
    protected void RestoreSprite(Vector2 scale)
    {
        player.vobliSpriteAnimator?.Enabled = false;
        player.playerSpriteObject.Transform.Position = Vector2.Zero;
        player.playerSpriteObject.Transform.Scale = scale;
    }
}
