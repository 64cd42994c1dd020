/*
 * Follows the boxer's combination by clip events, each blow playing a matching clip on the
 * sprite's own animator. The attack type from the entry data decides the opening clip and which
 * finished clip ends the beating. The sprite's scale is saved on entry, because the blows may
 * distort it and whichever way out is taken needs the old value.
 */
namespace Vobli;

/// <summary>The duck caught in one of the boxer's combinations. The boxer's clips drive it, blow by blow.</summary>
public sealed class PlayerState_AttackedByBoxer : PlayerState_Beaten
{
    public const int PushBack = 0;
    public const int FirstAttack = 1;
    public const int SecondAttack = 2;

    private int attackType;
    private Vector2 startScale;
    private int hitCount;
    private bool lastHit;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        attackType = data!.intData;
        (hitCount, lastHit) = (0, false);
        startScale = player.playerSpriteObject.Transform.Scale;
        Play(attackType == PushBack ? "idle_back" : "attacked_by_boxer");
        player.vobliSpriteAnimator?.Enabled = true;
    }

    public override void PrintEvent(string eventName)
    {
        // The count goes up further down, so this holds only if no blow has landed yet: the first
        // one turns the push back into the beating.
        if (eventName == "hit_right" && attackType == PushBack && hitCount == 0)
        {
            Play("attacked_by_boxer");
        }

        switch (eventName)
        {
            case "hit_left" or "hit_right" or "hit_back":
                player.vobliSpriteAnimator?.Play("vobli_" + eventName);
                hitCount++;
                break;
            case "last_hit":
                lastHit = true;
                break;
            case "hit_sound" when attackType == PushBack:
                SoundManager.Play(s => s.SFX_BOSS4_CHARGED_PUNCH);
                break;
        }
    }

    public override void AnimationComplete(string animationName)
    {
        switch (animationName)
        {
            case "hit_back" when attackType == SecondAttack:
            // A left blow can come several times in this attack, so it ends the state only after
            // "last_hit" has been seen.
            case "hit_left" when attackType == FirstAttack && lastHit:
                BackToIdle();
                break;
            case "black_bar":
                // The sprite is not restored here; its starting scale travels on to
                // PlayerState_WallBounce instead.
                player.SetState<PlayerState_WallBounce>(new FSMData { intData = 1, vector3Data = new Vector3(startScale, 1) });
                break;
        }
    }

    public void BackToIdle()
    {
        RestoreSprite(startScale);
        player.ReceiveDamageBossLevel(1);
    }
}
