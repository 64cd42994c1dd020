/*
 * Enter puts up the credits if this was the last level, and OnFrame waits for them to complete
 * before it shows the end card. Other levels have no credits, so their card comes on the first
 * frame.
 */
namespace Vobli;

/// <summary>A story level is won: shows its end card, and after the last level the credits first.</summary>
public sealed class GameManagerState_LevelEnd : GameManagerState
{
    private const int LastLevel = 1;

    private Entity? creditsGO;
    private bool endAnimationShowed;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"Enter GameManagerState_LevelEnd");
        endAnimationShowed = false;
        if (Carried is { worldSelected: Persistence.LastWorld, levelSelected: LastLevel })
        {
            creditsGO = Hud.ShowOverlay("Credits");
            // Touch controls stay hidden during the credits and return when these are complete.
            Touch?.SetVisible(false);
        }
    }

    protected override void OnFrame()
    {
        if (creditsGO.IsAlive() && creditsGO.Require<Credits>().complete)
        {
            Touch?.SetVisible(true);
            creditsGO.Destroy();
            // Lets the check below pass in this same frame, so the card follows without a gap.
            creditsGO = null;
        }

        if (!creditsGO.IsAlive() && !endAnimationShowed)
        {
            // Keeps the card, the secrets and the sound to one time per entry.
            endAnimationShowed = true;
            Hud.ShowOverlay("EndAnimation_SinglePlayer");
            StartAnimationHandler.instance.SendSecretsToAlpha();
            SoundManager.Play(s => s.SFX_LEVEL_WON);
        }
    }
}
