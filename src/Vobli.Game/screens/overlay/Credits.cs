namespace Vobli;

/// <summary>The credits roll, which the end of the last level waits for.</summary>
public sealed class Credits : Component
{
    public bool complete;

    /// <summary>The clip event at the end of the roll.</summary>
    public void MarkComplete()
    {
        Log.Info("Credits complete");
        complete = true;
    }

    public override void CheckContent()
    {
        Animator roll = Entity.Require<Animator>();
        roll.ExpectEvent(roll.Default!, nameof(MarkComplete));
    }
}
