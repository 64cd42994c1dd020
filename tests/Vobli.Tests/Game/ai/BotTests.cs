/*
 * Sets a computer-controlled duck against an idle one and checks that its planner always finds
 * something to do next. Tests let it play freely or force a strategy for a number of passes, then
 * take away what the strategy needs: a target, a free tile, the shield or room for an egg. Some
 * fallbacks are read straight after the call, as they happen inside it, while others are waited
 * for with a time limit that is itself the check.
 */
namespace Vobli.Tests;

public sealed class BotTests
{
    /// <summary>
    /// Keeps special eggs out of the bots' choices, so that fights are settled with plain ones at a
    /// known speed.
    /// </summary>
    private const string PlainEggs = "BOT_CHANCE_TO_USE_SPECIAL: -1, BOMB_SPEED: 520";

    /// <summary>
    /// The ducks stand at (1, 1) and (7, 4), sharing neither row nor column, so the bot has to move
    /// before it can hit.
    /// </summary>
    private const string Field = """
        #########
        #1......#
        #.......#
        #.......#
        #......2#
        #########
        """;

    [Fact]
    public void A_bot_gets_in_line_and_kicks_an_egg_at_its_rival()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);

        game.RunUntil(() => game.Me.health < 3, seconds: 5);

        Assert.Equal(1, game.Me.health);
        // The bot has gone up its own column from (7, 4) to row 1, the row of its rival, and hit
        // from there for two health.
        Assert.Equal((7, 1), TestGame.CellOf(game.Rival));
    }

    [Fact]
    public void A_walled_in_bot_breaks_a_weak_wall_and_steps_out_of_the_line()
    {
        // The weak wall at (4, 2) is the one way out of the bot's chamber and lies in its own row,
        // so it has to leave row 2 for (8, 1) to avoid the blast.
        using var game = TestGame.Match(
            """
            ##########
            #1..#....#
            #...w...2#
            #...######
            ##########
            """,
            tuning: PlainEggs,
            bots: 1);

        game.RunUntil(() => game.Rival.IsCurrentState<EnemyState_Wait>(), seconds: 3);

        Assert.Equal((8, 1), TestGame.CellOf(game.Rival));
        Assert.Equal(0, TestGame.Tile(4, 2));
        game.RunUntil(() => game.Me.health < 3);
    }

    [Fact]
    public void A_strategy_runs_its_passes_and_then_gives_way_to_the_base_one()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        AIManager planner = game.Rival.aiManager;

        planner.ChangeStrategy(AIStrategy.Wait, 3);

        // Three passes in 90 to 96 frames come to about 30 frames each.
        Assert.InRange(game.FramesUntil(() => planner.strategy == AIStrategy.Offensive), 90, 96);
    }

    [Theory]
    [InlineData('R')] // The path search passes reinforced blocks, but no walk does.
    [InlineData('#')]
    public void A_bot_with_nowhere_to_go_keeps_planning_and_leaves_once_it_can(char block)
    {
        // The bot at (5, 4) has walls on three sides and the tested block on the fourth, at (4,
        // 4).
        using var game = TestGame.Match(
            $"""
            #######
            #1....#
            #.....#
            #...###
            #...{block}2#
            #######
            """,
            tuning: PlainEggs,
            bots: 1);
        game.Run(3);
        Assert.Equal((5, 4), TestGame.CellOf(game.Rival));

        // Clearing the tile code is enough to open the way; the bot must notice it on a later plan
        // without any other push.
        Level.instance.SetTileValue(4, 4, 0, 0);

        game.RunUntil(() => TestGame.CellOf(game.Rival) != (5, 4), seconds: 3);
    }

    [Fact]
    public void A_roam_that_finds_no_tile_ends_all_the_same()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        // The list supplies the tiles to roam to, so emptying it leaves the roam without a goal.
        Level.instance.emptyTilesList.Clear();

        game.Rival.aiManager.ChangeStrategy(AIStrategy.FreeRoam, 1);

        game.RunUntil(() => game.Rival.aiManager.strategy == AIStrategy.Offensive, seconds: 1);
    }

    [Fact]
    public void A_bot_whose_target_is_gone_by_the_end_of_its_walk_waits_and_fights_on()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        AIManager planner = game.Rival.aiManager;
        game.RunUntil(game.Rival.IsCurrentState<EnemyState_Move>);

        // The target is taken away in mid-walk, so its absence is met when the walk ends. The
        // later hit proves that the bot has picked a target again.
        planner.playerToAttack = null;

        game.RunUntil(() => planner.strategy == AIStrategy.Wait, seconds: 3).RunUntil(() => game.Me.health < 3, seconds: 5);
    }

    [Fact]
    public void A_bot_whose_shield_is_broken_goes_on_with_its_plan()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        Player bot = game.Rival;
        bot.canUseShield = false;

        // With the shield unavailable, the defensive pass ends in a failed shield, and that state
        // must hand control back to the planner.
        bot.aiManager.ChangeStrategy(AIStrategy.Defensive, 1);

        game.RunUntil(bot.IsCurrentState<PlayerState_ShieldFail>, seconds: 3);
        game.RunUntil(() => bot.aiManager.strategy == AIStrategy.Offensive, seconds: 2);
    }

    [Fact]
    public void A_lessons_shooter_facing_a_taken_tile_waits_and_shoots_once_it_is_free()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        Player bot = game.Rival;
        // Right of the bot is the wall, so there is no tile to lay on.
        bot.Face(Dir.Right);
        // The base is replaced as well, so that the planner returns to shooting after a wait and
        // not to its usual attack.
        bot.aiManager.ChangeBaseStrategy(AIStrategy.Tutorial_ShootingForParry, modifyOnlyBase: true);

        bot.aiManager.ChangeStrategy(AIStrategy.Tutorial_ShootingForParry, AIManager.Endless);
        Assert.Equal(AIStrategy.Wait, bot.aiManager.strategy);

        // The tile on the left is free, so the same strategy can now lay its egg.
        bot.Face(Dir.Left);
        game.RunUntil(() => game.Bombs.Count > 0, seconds: 2);
    }

    [Theory]
    [InlineData(GameMode.Normal, AIStrategy.BreakTile)]
    [InlineData(GameMode.Paint, AIStrategy.FreeRoamAndShoot)]
    public void A_bot_that_cannot_lay_its_egg_roams(GameMode mode, AIStrategy layingAtOnce)
    {
        // The weak wall goes right above the bot, which then faces it, so laying is impossible
        // from the start.
        using var game = TestGame.Match(TestGame.Put(Field, (7, 3), 'w'), mode, tuning: PlainEggs, bots: 1);
        game.Rival.Face(Dir.Up);

        game.Rival.aiManager.ChangeStrategy(layingAtOnce, 1);

        Assert.Equal(AIStrategy.FreeRoam, game.Rival.aiManager.strategy);
    }

    [Fact]
    public void A_bot_felled_by_its_own_remote_egg_respawns_and_can_be_hurt_again()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1);
        Player bot = game.Rival;
        // The planner is switched off so that it does not interfere while the egg is laid by hand
        // on (6, 4), next to the bot.
        bot.aiManager.DisableBot();
        bot.SetState<PlayerState_DropBomb>(new FSMData { vec2Data = new Vec2(6, 4), intData = (int)BombType.Remote });
        game.RunUntil(() => bot.specialOnMap.IfAlive()?.IsCurrentState<BombState_Idle>() == true);
        // With one health left the bot's own blast is sure to cost it a life.
        bot.SetHealth(1);

        bot.aiManager.ChangeStrategy(AIStrategy.ActivateSpecialOnMap, 1);

        Assert.True(bot.IsCurrentState<PlayerState_Respawn>());
        // All three conditions must hold before the hit: damage during the respawn or the
        // protection after it would prove nothing.
        game.RunUntil(() => bot is { isRespawning: false, invulnerable: false, lives: 2 });
        bot.ReceiveDamage(1);
        // Health is back at 3 after the respawn, so one point of damage leaves 2.
        Assert.Equal(2, bot.health);
    }

    [Fact]
    public void A_walking_bot_finishes_the_power_up_that_it_meets_even_as_its_walk_ends()
    {
        using var game = TestGame.Match(Field, tuning: PlainEggs, bots: 1, more: "settings: { powerUpsInLevel: [{ powerUpType: Speed }] }");
        game.RunUntil(() => TestGame.CellOf(game.Rival) == (7, 1));
        // The cell changes before the duck has reached its centre; snapping it there makes the
        // power-up appear just as the walk is ending.
        game.Rival.SnapToTile();
        Level.instance.CreatePowerUp(7, 1, PowerUpType.Speed);

        game.RunUntil(() => game.Rival.extraSpeed > 0, seconds: 2).RunUntil(() => game.Bombs.Count > 0, seconds: 3);
    }

    [Fact]
    public void A_painter_without_rivals_goes_back_to_painting()
    {
        using var game = TestGame.Match(Field, GameMode.Paint, tuning: PlainEggs, bots: 1);
        // One shared colour leaves the painter with nobody to attack.
        game.Me.teamColor = game.Rival.teamColor;

        game.Rival.aiManager.ChangeStrategy(AIStrategy.OffensivePaint, 3);

        Assert.NotEqual(AIStrategy.OffensivePaint, game.Rival.aiManager.strategy);
        game.RunUntil(() => MatchData.instance.paintedTilesByTeam[game.Rival.teamColor] > 0);
    }

    [Fact]
    public void A_coin_hunter_attacks_the_richest_duck_and_then_gathers_what_it_spills()
    {
        // The bot is the last duck, so the third one takes the old place at (7, 4) and the rival
        // moves to (7, 1).
        string grid = TestGame.Put(TestGame.Put(Field, (7, 4), '3'), (7, 1), '2');
        using var game = TestGame.Match(grid, GameMode.Coins, tuning: PlainEggs, bots: 1);
        Player bot = game.Ducks[2];
        game.Rival.coinsCollected = 20;

        bot.aiManager.ReturnToBaseStrategy();

        Assert.Same(game.Rival, bot.aiManager.playerToAttack);
        // Both conditions are needed: the rival has lost coins and the bot has picked some up.
        game.RunUntil(() => bot.coinsCollected > 0 && game.Rival.coinsCollected < 20);
    }
}
