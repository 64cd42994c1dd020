namespace Vobli;

/// <summary>The duck thrown against the ring's wall by the boxer, which costs it hearts.</summary>
public sealed class PlayerState_WallBounce : PlayerState_Beaten
{
    private int bossDmg;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        bossDmg = data!.intData;
        RestoreSprite(data.vector3Data.AsVector2());
        player.playerSpriteObject.SetActive(true);
        Play("wall_bounce");
        (GameManager.instance.enemies.FirstOrDefault() as BossBoxer)?.DestroyBlackBar();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "wall_bounce")
        {
            player.ReceiveDamageBossLevel(bossDmg);
        }
    }
}
