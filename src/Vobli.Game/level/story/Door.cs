namespace Vobli;

/// <summary>A way into another room: a doorway, a boss door or a hole.</summary>
public class Door : TileElement
{
    public string targetLevel = "";
    public Vec2 targetPosition = new(0, 0);
    public int targetFloor;

    /// <summary>The player falls in instead of walking through.</summary>
    public bool fallAnimation;

    public Animator? doorToOpen;

    /// <summary>Which way the player faces on arrival; by default as before.</summary>
    public int vobliLook = Dir.None;

    public Animator? holeAnimator;

    private bool holeAnimatorPlayed;

    /// <summary>Breaks the crust of a hole that has one.</summary>
    public void PlayHoleAnimation()
    {
        if (!holeAnimatorPlayed && holeAnimator.IsAlive())
        {
            holeAnimatorPlayed = true;
            holeAnimator.Play("play", 0);
        }
    }

    public override void CheckContent()
    {
        holeAnimator?.ExpectClips("play");
        if (tileType == TileType.Door_Boss)
        {
            (doorToOpen ?? throw Source.Error("a boss door needs a doorToOpen")).ExpectClips("open");
        }
    }
}
