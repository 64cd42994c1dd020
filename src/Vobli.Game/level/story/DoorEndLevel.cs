namespace Vobli;

/// <summary>The door that the level's key opens. Its opening clip ends the level.</summary>
public sealed class DoorEndLevel : TileElement
{
    public Animator doorToOpen = null!;

    public override void CheckContent() => doorToOpen.ExpectEvent("open", nameof(AnimationHandler.ExitLevel));
}
