/*
 * Covers what ducks pick up from the ground: power-ups, which are created beside the first player
 * and eaten, and coins, which are spilt, dropped by blocks or created directly. Most tests use
 * Arena, with the first player on (2, 2) and the rival on (7, 5). Lifetimes are measured in frames
 * with a small allowance. Coins come from a shared pool and are also recorded per cell in the
 * level, so the coin tests check both sides.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class PickUpTests
{
    /// <summary>
    /// The amount is 0, so the setting asks for no power-ups of its own and a test creates those
    /// that it needs.
    /// </summary>
    private const string WithPowerUps = "settings: { powerUpsInLevel: [{ powerUpType: Speed, amount: 0 }] }";

    private static readonly string Arena = Put(Put(OpenArena, (2, 2), '1'), (7, 5), '2');

    /// <summary>
    /// Filtered afresh on each read, because the pool's list can also hold coins that are no longer
    /// active.
    /// </summary>
    private static List<Coin> Coins => ObjectPool.instance.pooledCoins.FindAll(coin => coin.Entity.IsActive);

    [Fact]
    public void A_power_up_left_lying_is_past_eating_once_it_starts_to_fade()
    {
        using var game = Match(Arena, more: WithPowerUps);
        Level.instance.CreatePowerUp(3, 2, PowerUpType.Strength);
        PowerUp powerUp = Surroundings.GetPowerupsAround(3, 2).Single();
        game.RunUntil(powerUp.IsCurrentState<PowerUpState_Idle>);

        Assert.InRange(game.FramesUntil(powerUp.IsCurrentState<PowerUpState_Exit>), FramesIn(2), FramesIn(2) + 2);

        // The player walks onto (3, 2) during the fade, so the unchanged strength shows that
        // touching it no longer counts.
        game.Press(Actions.Right).Run(1);
        Assert.Equal((false, false, 0), (game.Me.extraStrength, powerUp.Entity.IsActive, Tile(3, 2, Level.PAINT_FLOOR)));
    }

    [Fact]
    public void Speed_and_strength_run_side_by_side_and_a_second_helping_only_restarts_the_time()
    {
        using var game = Match(Arena, more: WithPowerUps, tuning: "POWER_UP_SPEED_TIMER: 5, POWER_UP_STRENGTH_TIMER: 9");
        Eat(game, PowerUpType.Speed);
        Eat(game, PowerUpType.Strength);
        Eat(game, PowerUpType.Speed);
        int lastEaten = Time.Frame;
        // Two helpings of speed have been eaten by now, and the bomb just laid must carry the
        // strength as well.
        Assert.Equal((500, true), (game.Me.extraSpeed, game.Lay().extraStrength));

        game.RunUntil(() => game.Me.extraSpeed == 0);

        // Eat returns some frames after the speed took hold, so the lower bound allows the boost
        // to end slightly early by this clock. Strength, with its 9 seconds, has to outlast it.
        Assert.InRange(Time.Frame - lastEaten, FramesIn(5) - 3, FramesIn(5) + 2);
        Assert.True(game.Me.extraStrength);
        game.RunUntil(() => !game.Me.extraStrength, 4);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void A_heart_heals_by_one_up_to_full_health(int before, int after)
    {
        using var game = Match(Arena, more: WithPowerUps);
        game.Me.SetHealth(before);

        Eat(game, PowerUpType.Health);

        Assert.Equal(after, game.Me.health);
    }

    [Theory]
    [InlineData(23, 0, 10, 23)]
    [InlineData(1, 60, 6, 6)]
    public void A_fallen_duck_spills_its_coins_onto_the_cells_around_it(int carried, int secondsPlayed, int coins, int worth)
    {
        using var game = Match(Put(Arena, (8, 5), '%'), GameMode.Coins);
        game.Run(secondsPlayed);
        game.Rival.coinsCollected = carried;

        game.Rival.ReceiveDamage(1);
        Assert.InRange(game.FramesUntil(Coins[0].IsCurrentState<CoinState_Idle>), FramesIn(0.64f) - 2, FramesIn(0.64f) + 2);

        Assert.Equal((coins, 0, 3), (Coins.Count, game.Rival.coinsCollected, game.Rival.lives));
        // The worth is summed cell by cell, with 0 for a cell without coins, so a coin that landed
        // elsewhere would be missed from the total. In the first case ten coins share a worth of
        // 23; in the second, after a minute of play, six coins are spilt although only one was
        // carried.
        Assert.Equal(worth, Cells.Block(7, 5).Sum(cell => Level.instance.GetCoinCollectionInArray(cell.x, cell.y)?.coinAmount ?? 0));
        Assert.Null(Level.instance.GetCoinCollectionInArray(8, 5));
    }

    [Fact]
    public void A_blasted_block_drops_its_coin()
    {
        using var game = Match(
            Put(Arena, (11, 8), '$'), GameMode.Coins, more: """legend: { "$": { tile: block, spawnCoinOnBreak: true } }""");

        game.AwaitBlast(Eggs.Place(11, 7));

        Assert.Equal(1, Assert.Single(Coins).coinValue);
    }

    [Fact]
    public void A_coin_that_timed_out_is_not_collected_from_afar_when_it_is_used_again()
    {
        // With the first player's own cell walled off too, coins land where they are spilt.
        using var game = Match("""
            #######
            #1.####
            #######
            ####2##
            #######
            """, GameMode.Coins);
        Level.instance.SetTileValue(1, 1, Level.WALL_ID, 0);
        GameManager.instance.CreateCoin(new Vec2(2, 1), 1);
        Coin first = Coins[0];
        // The four seconds set the two coins apart in age, so the first times out while the second
        // still lies on (2, 1).
        game.Run(4);
        GameManager.instance.CreateCoin(new Vec2(2, 1), 2);
        game.RunUntil(() => !first.Entity.IsActive);
        // The pool hands out the first coin's object again, now far away on (6, 0). If (2, 1)
        // still listed that object, the player stepping there would collect it too.
        GameManager.instance.CreateCoin(new Vec2(6, 0), 1);
        game.RunUntil(first.IsCurrentState<CoinState_Idle>).Press(Actions.Right).Run(0.3f);

        // The second coin alone is worth 2; a total of 3 would mean that the reused coin had been
        // taken along.
        Assert.Equal(2, game.Me.coinsCollected);
        Assert.True(first.IsCurrentState<CoinState_Idle>());
        Assert.Null(Level.instance.GetCoinCollectionInArray(2, 1));
    }

    /// <summary>The first player steps right onto a fresh power-up and finishes eating it.</summary>
    private static void Eat(TestGame game, PowerUpType type)
    {
        // Needs an open cell to the right. Each call moves the player one cell on, so three calls
        // from (2, 2) end on (5, 2).
        Level.instance.CreatePowerUp(game.Me.GetCurrentTileX() + 1, game.Me.GetCurrentTileY(), type);
        // The eating state is awaited first because the player may still be idle just after the
        // press, and a wait for Idle alone could end too early.
        game.Press(Actions.Right).RunUntil(game.Me.IsCurrentState<PlayerState_EatPowerUp>, 1)
            .RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 2).Step();
    }
}
