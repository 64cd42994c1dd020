/*
 * The curtain's clips call the two handlers through animation events, and each handler passes the
 * news on to GameManager. The fade-out also ends the curtain's life, by destroying the parent's
 * entity once GameManager has been told.
 */
namespace Vobli;

/// <summary>Tells the game how far the curtain of a room change has come.</summary>
public sealed class DoorTransitionManager : Component
{
    public Transform transitionParent = null!;

    public void OnFadeInComplete()
    {
        Log.Info($"OnFadeInComplete");
        GameManager.instance.DoorTransitionFadeInComplete();
    }

    public void OnFadeOutComplete()
    {
        Log.Info($"OnFadeOutComplete");
        GameManager.instance.DoorTransitionFadeOutComplete();
        transitionParent.Entity.Destroy();
    }

    public override void CheckContent()
    {
        Animator curtain = Entity.Require<Animator>();
        // The default clip counts as a fade-in, so it must report like the checkpoint's.
        curtain.ExpectEvent(curtain.Default ?? throw Source.Error("the curtain needs a default clip"), nameof(OnFadeInComplete));
        curtain.ExpectEvent("DoorTransitionCheckpointIn", nameof(OnFadeInComplete));
        curtain.ExpectEvent("DoorTransitionFadeOut", nameof(OnFadeOutComplete));
        curtain.ExpectEvent("DoorTransitionCheckpointOut", nameof(OnFadeOutComplete));
    }
}
