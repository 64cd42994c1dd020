/*
 * Checks when the forest boss can be hurt and how its roots rise. Each test opens the room through
 * Tree and waits for the boss's steps, for canBeHit or for roots, and two of them shorten the
 * fight with Brief.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

public sealed class ForestBossTests
{
    private const string Brief = "BOSS_FOREST_ATTACK_TIMES: 1, BOSS_FOREST_RECOVERY_TIME_1: 20, BOSS_FOREST_TENTACLE_SPAWN_RATE_3: 0.05";

    private static BossForest Oak => (BossForest)BossRoom.Boss;

    /// <summary>
    /// The query is lazy, so Roots.Any used as a condition filters the pool afresh on each call.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Roots => ObjectPool.instance.pooledTentacles
        .Where(root => root.Entity.IsActive)
        .Select(root => (root.GetCurrentTileX(), root.GetCurrentTileY()));

    [Fact]
    public void It_is_hurt_only_while_slumped_and_its_arm_is_deadly_only_while_it_stands()
    {
        using TestGame game = Tree(me: (5, 12), Brief);
        PutEgg(14, 6).Explode();
        Assert.Equal((100, Level.SPIKES_ID), (Oak.health, TestGame.Tile(17, 4, Level.PAINT_FLOOR)));

        game.RunUntil(() => Oak.canBeHit);
        PutEgg(14, 6).Explode();

        Assert.Equal((80, 0), (Oak.health, TestGame.Tile(17, 4, Level.PAINT_FLOOR)));
    }

    [Fact]
    public void Enough_damage_ends_a_slump_and_then_roots_come_in_a_line_the_way_the_duck_faces()
    {
        using TestGame game = Tree(me: (5, 12), Brief);
        game.RunUntil(() => Step == Kind.Forest_Recovery);
        Assert.Equal([(5, 12)], Roots);
        // One step to the left makes the duck face left, which sets the direction of the later
        // line.
        new Pilot(game).WalkTo(new Vec2(4, 12));
        game.RunUntil(() => Oak.canBeHit);

        Hit(times: 2);
        // Brief sets the recovery time to 20, so an attack within 4 seconds shows that the damage
        // ended the slump.
        game.RunUntil(() => Step == Kind.Forest_Attack, seconds: 4);
        Assert.Equal((2, Level.SPIKES_ID), (Oak.currentAttack, TestGame.Tile(21, 4, Level.PAINT_FLOOR)));
        game.RunUntil(Roots.Any).Run(0.5f);

        // The line runs from the duck's cell to the last cell before the wall; sorting makes the
        // pool's order irrelevant.
        Assert.Equal([(1, 12), (2, 12), (3, 12), (4, 12)], Roots.Order());
    }

    [Fact]
    public void A_root_does_not_rise_under_the_pause()
    {
        using TestGame game = Tree(me: (5, 12));
        // Paused after the root has appeared but before it blocks its cell.
        game.RunUntil(Roots.Any).Press(Actions.Start).Run(5);
        Assert.Equal(0, TestGame.Tile(5, 12));

        game.Press(Actions.Start).RunUntil(() => TestGame.Tile(5, 12) == Level.LASER_WALL_ID, seconds: 1);
    }
}
