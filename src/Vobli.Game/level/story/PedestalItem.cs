namespace Vobli;

/// <summary>Something on a pedestal that the player takes, once, by walking into it.</summary>
public abstract class PedestalItem : TileElement
{
    /// <summary>The item itself. Its object is switched off when the room is rebuilt after it was taken.</summary>
    public abstract Animator ItemAnimator { get; }

    public override void CheckContent() => ItemAnimator.ExpectClips("grab");
}
