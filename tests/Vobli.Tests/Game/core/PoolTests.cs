/*
 * Checks how bombs and one-shot effects are handed out from the shared pool, return to it and are
 * reused. An object counts as free again when its bomb sleeps or its effect's entity goes
 * inactive, and the pool grows only if none of the wanted kind is free. The tests read the pool's
 * lists directly, because objects that are not in use stay in them as well.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class PoolTests
{
    private static ObjectPool Pool => ObjectPool.instance;

    [Fact]
    public void A_pool_grows_only_when_all_of_a_kind_are_out()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        int made = Pool.pooledObjects.Count;
        int icy = Pool.pooledObjects.Count(bomb => bomb.bombType == BombType.Ice);

        // Lays one ice bomb more than the pool holds, which forces it to make exactly one.
        List<Bomb> laid = [.. Enumerable.Range(0, icy + 1).Select(i => Eggs.Place(3 + i, 5, BombType.Ice))];
        // With all of them out, the bomb put to sleep is the only free one, so the next request
        // must return it without growing the pool.
        laid[1].SetState<BombState_Sleep>();

        Assert.Same(laid[1], Pool.GetPooledObject(BombType.Ice));
        Assert.Equal(made + 1, Pool.pooledObjects.Count);
    }

    [Fact]
    public void Every_effect_frees_itself_and_shows_again_when_it_is_reused()
    {
        using var game = Story(Put(OpenArena, (1, 1), '@'));
        // A clip's place in this array is the id of its effect: four named clips and eight times
        // "play" cover ids 0 to 11.
        string[] clipsById = ["explosion_mini", "smoke_enter", "unfreeze_start_hit", "dust_dash_play", .. Enumerable.Repeat("play", 8)];
        Assert.Equal(Enumerable.Range(0, 12), Pool.pooledAnimations.Select(effect => effect.animationId).Distinct().Order());

        // The whole list runs twice, so that the second pass meets effects which have already
        // ended once. Effects 3 and 8 are then played again with their other clip.
        foreach (var (id, clip) in clipsById.Index().Concat(clipsById.Index()).Append((3, "dust_dash_vertical")).Append((8, "biker_dead")))
        {
            OneTimeAnimation effect = Pool.GetPooledAnimation(id);
            effect.PlayInTile(new Vec2(5, 5), -1, clip, 0, usePlayerSuffix: false);
            Assert.True(effect.animator.IsPlaying(clip), $"effect {id} did not start");
            game.RunUntil(() => !effect.Entity.IsActive, 4, $"the end of effect {id}");
        }
    }

    [Fact]
    public void A_poison_cloud_stays_behind_in_its_room()
    {
        string first = Room(
            Put(Put(OpenArena, (13, 5), '@'), (14, 5), '>'), """legend: { ">": { targetLevel: Level1_2_2, targetPosition: [2, 2] } }""");
        // The long smoke time keeps the cloud alive well beyond the walk, so only the room change
        // can have removed it.
        using var game = Story([first, Room(OpenArena)], tuning: "POSION_SMOKE_LOOP_TIME: 20");
        Eggs.Place(2, 2, BombType.Poison).Explode();

        game.Press(Actions.Right).RunUntil(() => CellOf(game.Me) == (2, 2));

        Assert.DoesNotContain(Pool.pooledAnimations, effect => effect.Entity.IsActive);
    }

    [Fact]
    public void Holding_the_clips_stops_only_the_bombs_and_effects_that_are_out()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        Eggs.Place(3, 5, BombType.Remote);
        Pool.GetPooledAnimation(2).PlayInTile(new Vec2(5, 5), -1, "unfreeze_start_hit", 0, usePlayerSuffix: false);

        Pool.SetBombAnimationsSpeed(0);
        Pool.SetActiveAnimationsSpeed(0);

        static IEnumerable<(bool, float)> Speeds(IEnumerable<Component> pool) => pool.SelectMany(pooled =>
            pooled.Entity.FindAll<Animator>(includeInactive: true).Select(animator => (pooled.Entity.IsActive, animator.Speed)));
        // Pairs each animator's speed with whether its owner is out. Just two pairs may remain: a
        // pooled object that was slowed, or one in play that was missed, would add a third.
        Assert.Equal([(false, 1f), (true, 0f)], Speeds(Pool.pooledObjects).Concat(Speeds(Pool.pooledAnimations)).Distinct().Order());
    }

    [Fact]
    public void A_delayed_effect_counts_only_frames_of_play_and_takes_its_owners_colour()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        OneTimeAnimation effect = Pool.GetPooledAnimation(0);
        effect.PlayInTile(new Vec2(5, 5), 3, "explosion_mini", 1, usePlayerSuffix: true);

        // The game is held for a whole second, longer than the delay, so a delay that counted held
        // frames would be over before the measurement starts.
        GameConfig.instance.stopUpdate = true;
        game.Run(1);
        GameConfig.instance.stopUpdate = false;

        // The delay of 3 comes to 0.3 seconds of play, and owner 1 turns the clip's name into
        // explosion_mini2.
        Assert.InRange(game.FramesUntil(() => effect.animator.IsPlaying("explosion_mini2")), FramesIn(0.3f), FramesIn(0.3f) + 2);
    }
}
