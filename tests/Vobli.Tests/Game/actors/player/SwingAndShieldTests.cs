/*
 * Checks the shield button in both of its uses: a press swings, which can kick an egg, parry one
 * or shove a neighbour, and a hold raises the shield. Most fights run in a lane where one duck
 * kicks an egg along a row at another. Kick lays and strikes the egg, and the test then waits for
 * a state or a blast before it reads health and stamina. Several tests turn stamina refill off so
 * that costs can be read exactly.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class SwingAndShieldTests
{
    /// <summary>
    /// Ducks 1 and 2 share row 2, in columns 2 and 9, and duck 3 stands right below duck 2, so it
    /// is next to the hit but out of the line.
    /// </summary>
    private const string Lane = """
        ###############
        #.............#
        #.1......2....#
        #........3....#
        #.............#
        ###############
        """;

    [Fact]
    public void A_kicked_bomb_takes_two_from_the_duck_it_hits_and_nothing_from_its_neighbour()
    {
        using var game = Match(Lane);
        Kick(game).RunUntil(() => game.Blasts == 1);
        Assert.Equal([3, 1, 3], game.Ducks.Select(duck => duck.health));
    }

    [Fact]
    public void Shield_straight_after_Bomb_lays_and_kicks_one_bomb_for_one_stamina()
    {
        using var game = Match(Lane, tuning: "VOBLI_FILL_RATE: 0");
        // Nothing runs between the two presses, so the swing is asked for before the laying is
        // over and has to wait for the egg.
        game.Press(Actions.Bomb).Press(Actions.Shield).Run(0.3f);
        Assert.True(Assert.Single(game.Bombs).IsCurrentState<BombState_Moving>());
        Assert.Equal(2, game.Me.stamina);
    }

    /// <summary>
    /// The egg lies on (3, 2), between the two ducks. In the second row the cost of 4 is more than
    /// the 3 stamina that a duck has.
    /// </summary>
    [Theory]
    [InlineData(1, "")] // somebody else's bomb
    [InlineData(0, "BOMB_PUSH_STAMINA_COST: 4")]
    public void A_swing_kicks_only_an_own_bomb_and_only_with_stamina(int swinger, string tuning)
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (4, 2), tuning: tuning);
        game.Press(Actions.Bomb).Run(0.6f).Press(Actions.Shield, swinger).Step(2);
        Assert.True(game.Bombs[0].IsCurrentState<BombState_Idle>());
    }

    [Fact]
    public void A_raised_shield_stops_a_kicked_bomb_and_breaks_in_its_blast()
    {
        using var game = Match(Lane, tuning: "VOBLI_SHIELD_COST: 0");
        game.Hold(Actions.Shield, player: 1);
        // Kick runs before the argument with Bombs[0] is evaluated, so the egg already exists when
        // it is looked up.
        Kick(game).RunUntil(game.Bombs[0].IsCurrentState<BombState_Stop>).RunUntil(() => game.Blasts == 1);
        Assert.True(game.Rival.IsCurrentState<PlayerState_ShieldBreak>());
        Assert.Equal(3, game.Rival.health);

        game.Release(Actions.Shield, player: 1).Run(1).Press(Actions.Shield, player: 1);
        Assert.True(game.Rival.IsCurrentState<PlayerState_ShieldFail>());
        // A swing fails about one second after the break, and works again after 2.1 seconds more.
        game.Run(2.1f).Press(Actions.Shield, player: 1);
        Assert.True(game.Rival.IsCurrentState<PlayerState_Reflect>());
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(260, false)] // the window has closed by the time that the bomb is there
    public void A_timed_swing_parries_unharmed(int unitsAway, bool parried)
    {
        using var game = Match(Lane, tuning: "BOMB_SPEED: 520");
        // Positions are centres and a tile is 64 wide, so 32 takes the distance from the near edge
        // of the rival's tile. A value of 60 swings when the centres are less than 92 apart.
        Kick(game).RunUntil(() => game.Rival.Transform.Position.X - game.Bombs[0].Transform.Position.X < unitsAway + 32);
        game.Press(Actions.Shield, player: 1);
        Assert.Equal(parried, game.TryRunUntil(game.Bombs[0].IsCurrentState<BombState_Parry>, 0.6f));
        game.RunUntil(() => game.Blasts == 1);
        Assert.Equal(parried ? 3 : 1, game.Rival.health);
    }

    [Fact]
    public void The_shield_needs_an_unbroken_hold_and_falls_when_stamina_runs_out()
    {
        using var game = Match(Lane, tuning: "VOBLI_FILL_RATE: 0");
        // Letting go for three frames breaks the hold, so the swing from the first press must not
        // turn into a shield.
        game.Press(Actions.Shield).Step(3).Hold(Actions.Shield);
        Assert.False(game.TryRunUntil(game.Me.IsCurrentState<PlayerState_Shield>, 0.3f));

        // Still held when that swing ends, the button starts another.
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Shield>, 0.3f).Press(Actions.Left);
        // An arrow key turns the duck behind its raised shield without a step.
        Assert.Equal((Dir.Left, (2, 2)), (game.Me.facingDir, CellOf(game.Me)));
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 1);
        Assert.Equal(0, game.Me.stamina);
    }

    [Theory]
    [InlineData("false", 3, 3)]
    [InlineData("true", 4, 2)]
    public void A_swing_shoves_a_neighbour_if_the_tuning_allows(string canPush, int column, float stamina)
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (3, 2), tuning: $"VOBLI_SHIELD_CAN_PUSH: {canPush}, VOBLI_FILL_RATE: 0");
        game.Press(Actions.Shield).Run(0.5f);
        Assert.Equal(((column, 2), stamina), (CellOf(game.Rival), game.Me.stamina));
    }

    /// <summary>
    /// The half second lets the egg reach its tile before the swing; the caller gets the chain back
    /// just as the swing has been asked for.
    /// </summary>
    private static Playthrough Kick(TestGame game) => game.Press(Actions.Bomb).Run(0.5f).Press(Actions.Shield);
}
