/*
 * Follows bombs from the drop to the blast: how long each kind burns, what shortens a fuse, what
 * is shown meanwhile, and what is left on the grid and in the pool afterwards. Fuse lengths are
 * counted in frames from the moment a bomb is idle, with a little slack. The later tests turn to
 * drills, which lie buried on layer 1 under whatever holds layer 0, and to the story's nest, where
 * an egg never goes off within the time watched.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class FuseTests
{
    [Theory]
    [InlineData(BombType.Normal, 3)]
    [InlineData(BombType.Remote, 10)]
    [InlineData(BombType.Poison, 1)]
    [InlineData(BombType.Ice, 8)]
    [InlineData(BombType.Drill, 15)]
    public void A_fuse_burns_from_the_end_of_the_drop_and_the_bomb_then_returns_to_the_pool(BombType type, int seconds)
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9), egg: type == BombType.Normal ? BombType.Remote : type);
        // A normal bomb has its own key; the other kinds are the player's special, which Match
        // sets through egg.
        game.Press(type == BombType.Normal ? Actions.Bomb : Actions.Special).RunUntil(() => game.Bombs.Count == 1);
        Bomb bomb = game.Bombs[0];
        // Timing starts only once the bomb is idle, so the drop itself is not counted in the fuse.
        game.RunUntil(bomb.IsCurrentState<BombState_Idle>);
        Assert.Equal([(2, 1)], Eggs.CellsTaken());

        Assert.InRange(game.FramesUntil(() => game.Blasts == 1), FramesIn(seconds), FramesIn(seconds) + 2);

        Assert.Empty(Eggs.CellsTaken());
        game.RunUntil(() => game.Bombs.Count == 0, 1);
        Assert.Null(game.Me.specialOnMap);
        // Getting the very same object back shows that the bomb was returned to the pool and not
        // replaced.
        Assert.Same(bomb, ObjectPool.instance.GetPooledObject(type));
    }

    [Fact]
    public void A_blast_cuts_a_neighbours_fuse_but_never_lengthens_it()
    {
        using var game = Match(OpenArena, me: (4, 5), rival: (9, 9));
        Bomb first = game.Lay();
        // The two seconds' head start leaves the later bombs far from due when the first goes off
        // on (5, 5).
        game.Run(2);
        Bomb diagonal = Eggs.Place(6, 6);
        Bomb outOfReach = Eggs.Place(5, 3);
        Bomb nearlyDue = Eggs.Place(6, 4);
        game.RunUntil(() => first.currentTimer <= 0);
        // Shortened only now, with the first fuse already out, so that this bomb cannot go off
        // early by itself. A plain reset to 0.3 would lengthen its 0.1, which the check below
        // rules out.
        nearlyDue.currentTimer = 0.1f;
        game.AwaitBlast(first);
        Assert.True(nearlyDue.currentTimer <= 0.1f);
        // It lies two cells above the blast, so it keeps what is left of its own three seconds.
        Assert.True(outOfReach.currentTimer > 1);

        Assert.InRange(game.FramesUntil(() => diagonal.HasGoneOff), FramesIn(0.3f) - 2, FramesIn(0.3f) + 2);
    }

    [Theory]
    [InlineData(false, "circle")]
    [InlineData(true, "cross")]
    public void A_lying_bomb_sparks_and_then_outlines_its_reach_in_its_owners_colour(bool strong, string outline)
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        Bomb bomb = Eggs.Place(5, 5, owner: 1, strong: strong);

        game.RunUntil(() => bomb.sparkAnimator.IsPlaying("play"));
        // The timer counts down: sparks start with 0.6 seconds left and the outline follows at
        // 0.4.
        Assert.Equal(0.6f, bomb.currentTimer, 0.02f);
        game.RunUntil(() => bomb.anticipationAnimator.IsPlaying(outline));
        Assert.Equal(0.4f, bomb.currentTimer, 0.02f);
        Assert.Equal(HudManager.instance.vobliColors[1], bomb.anticipationAnimator.Entity.Require<Image>().Colour);

        game.AwaitBlast(bomb);
        Assert.True(bomb.explosionAnimator.IsPlaying("explode2"));
        Assert.False(bomb.sparkAnimator.IsRunning || bomb.anticipationAnimator.IsRunning);
    }

    [Fact]
    public void A_special_stays_its_owners_while_the_pool_makes_another()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        Bomb remote = game.Lay(Actions.Special);

        // Making a second remote must not disturb the owner's link to the one already lying on the
        // map.
        ObjectPool.instance.CreateObject(BombType.Remote);

        Assert.Same(remote, game.Me.specialOnMap);
    }

    [Fact]
    public void A_buried_drill_blocks_nobody_and_goes_off_under_a_rival()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (3, 1), egg: BombType.Drill);
        Bomb drill = game.Lay(Actions.Special);
        game.RunUntil(drill.IsCurrentState<BombState_Idle>).Press(Actions.Shield).Run(1);
        // Once buried, the drill leaves layer 0 free to walk on and is marked on layer 1, and the
        // shield pressed towards it has not moved it.
        Assert.Equal((0, Level.BURIED_ID), (Tile(2, 1), Tile(2, 1, layer: 1)));

        game.Press(Actions.Left, player: 1).Run(0.5f);

        Assert.Equal((1, 2), (game.Blasts, game.Rival.health));
        Assert.Empty(Eggs.CellsTaken());
    }

    [Fact]
    public void A_buried_drills_blast_leaves_the_egg_above_it_on_the_grid()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        Bomb drill = game.Bury(5, 5);
        Bomb egg = Eggs.Place(5, 5);

        drill.Explode();

        // Egg and drill share the cell on different layers, so the drill's blast may clear only
        // layer 1.
        Assert.Equal((Level.BOMB_ID, 0), (Tile(5, 5), Tile(5, 5, layer: 1)));
        Assert.Same(egg, Level.instance.GetBombInArray(5, 5, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drill_that_comes_to_rest_beside_the_spike_ring_goes_off_once_and_leaves_no_mark(bool rolled)
    {
        using var game = Match(Put(OpenArena, (4, 1), '%'), me: (7, 5), rival: (8, 5));
        GameManager.instance.isSuddenDeath = true;
        Level.instance.SetTileValue(3, 0, Level.SPIKE_ID, 0);
        // Both ways end on (3, 1), under the spike: the rolled drill is stopped there by the
        // pillar on (4, 1).
        _ = rolled ? Eggs.Roll(1, 1, Dir.Right, BombType.Drill) : Eggs.Place(3, 1, BombType.Drill);

        // Two seconds is far less than a drill's fuse of 15, so the blast cannot come from the
        // timer.
        game.Run(2);

        Assert.Equal(1, game.Blasts);
        Assert.Empty(Eggs.CellsTaken());
    }

    [Fact]
    public void An_egg_in_a_nest_saves_the_place_and_costs_no_special()
    {
        using var game = Story(Put(Put(OpenArena, (2, 2), '@'), (3, 2), 'C'), """legend: { "@": { dir: Right } }""");
        Bomb egg = game.Lay(Actions.Special);

        // Twelve seconds outlasts the fuses of normal, poison, ice and remote bombs.
        game.Run(12);

        Assert.True(egg.IsCurrentState<BombState_Checkpoint>());
        Assert.Equal((Level.CHECKPOINT_ID, 0), (Tile(3, 2), game.Blasts));
        Assert.Null(game.Me.specialOnMap);
    }
}
