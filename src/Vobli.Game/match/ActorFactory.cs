/*
 * Builds actors from templates on the level's middle layer, fills in their starting values and
 * files ducks and bosses in the lists of the GameManager. Both kinds of duck pass through NewDuck,
 * then get a skin and a special bomb, and only then reach Enlist, which needs the skin number to
 * load the sprites. Ids come from the length of a list at the moment of creation, so the order of
 * calls decides them. CreatePlayer uses up botsIdToUse as it goes, while CreateBot looks at the
 * skins that the listed actors wear.
 */
namespace Vobli;

/// <summary>Makes the ducks, enemies and bosses that a level asks for, and deals out the ducks' skins and special bombs.</summary>
internal sealed class ActorFactory(GameManager game)
{
    private const int SkinCount = 4;

    /// <summary>The skins, counted from 0, that nobody in the match wears yet.</summary>
    private readonly List<int> botsIdToUse = [.. Enumerable.Range(0, SkinCount)];

    private static GameConfig Config => GameConfig.instance;

    /// <summary>
    /// A skin is settled in up to three steps, each overriding the last: the place in the list, the
    /// saved slot, and for a bot outside the tutorial a random pick from the skins left. Humans
    /// should be made before bots, since a bot picks only from what earlier calls have not removed.
    /// </summary>
    public void CreatePlayer(int posX, int posY, int dir, bool isBot)
    {
        // Read before Enlist adds the duck, so it is the place that this duck will take.
        int index = game.players.Count;
        Player duck = NewDuck(posX, posY, dir);
        // Skin numbers start at 1: the duck at index 0 gets 1 and the one at index 3 gets 4. Later
        // ducks get a random one.
        duck.playerNameId = index < SkinCount ? index + 1 : Rng.Int(1, SkinCount);
        duck.Entity.Name = $"Player_{index + 1}";
        // With no saved players at all, the bomb comes from the else branch and the skin by place
        // stands.
        if (Persistence.instance.playersData?.ElementAtOrDefault(index) is { } slot)
        {
            duck.specialBombType = slot.bombType;
            duck.playerNameId = slot.playerId + 1;
            Log.Info($"new player {index} - {duck.playerNameId} - bomb: {duck.specialBombType}");
        }
        else
        {
            duck.specialBombType = isBot ? SpecialBombForBot() : Config.bombToTest;
        }

        if (!Config.isTutorial)
        {
            // The pool counts from 0 and playerNameId from 1, so a pick of 2 gives skin 3 and the
            // next line takes 2 out again. For a human whose skin has already gone, Remove changes
            // nothing.
            duck.playerNameId = isBot ? Rng.Pick(botsIdToUse) + 1 : duck.playerNameId;
            botsIdToUse.Remove(duck.playerNameId - 1);
        }

        // The skin must be final here, because Enlist instantiates the sprites by its number.
        Enlist(duck, game.GetHealthForGameMode(Config.gameMode), isBot);
        duck.SetLives(Config.VOBLI_LIVES, true);
        if (isBot)
        {
            Level.instance.oneBotPresent = true;
        }
        else
        {
            duck.indicatorFill.Colour = HudManager.instance.vobliColors[duck.playerNameId - 1];
        }
    }

    /// <summary>A story bot, which sleeps until its deathmatch or its boss calls it.</summary>
    public void CreateBot(int posX, int posY, int dir, bool isBot)
    {
        Player bot = NewDuck(posX, posY, dir);
        // Chosen before Enlist, so the bot's own number is not yet among the skins in use.
        bot.playerNameId = SkinForStoryBot();
        bot.Entity.Name = $"Player_{bot.playerNameId}";
        bot.specialBombType = SpecialBombForBot();
        Enlist(bot, Config.BOSS_DUCK_BOTS_HEALTH, isBot);
        bot.SetLives(1, false);
        bot.startSleep = true;
        Level.instance.oneBotPresent = true;
    }

    /// <summary>The enemy joins the list of actors by itself, on its first frame.</summary>
    public void CreateEnemy(Vec2 cell, EnemyType kind, int faceDir, int health, Vec2? detectionRange, float timeToAttack, int floor)
    {
        // The template path contains the name of the enum member, so renaming a member of
        // EnemyType means renaming its template too.
        Enemy enemy = PlaceOnCorner<Enemy>($"Enemy/{kind}", cell);
        enemy.facingDir = faceDir;
        enemy.playerId = game.players.Count;
        enemy.SetHealth(health);
        enemy.detectionRange = detectionRange;
        // A negative time is raised to 0.
        enemy.timeToAttack = Math.Max(timeToAttack, 0);
        enemy.currentFloor = floor;
    }

    /// <summary>
    /// Bosses are numbered within their own list, so the first gets 0 whatever ducks exist. That
    /// first one is also the boss that GameManager.RoomBoss returns.
    /// </summary>
    public void CreateBoss(Vec2 cell, TileElement.TileType kind)
    {
        Boss boss = PlaceOnCorner<Boss>(BossTemplate(kind), cell);
        boss.playerId = game.enemies.Count;
        boss.isBoss = true;
        game.enemies.Add(boss);
    }

    /// <summary>
    /// The switch binds tighter than the plus, so its result is the ending: BossLaser gives
    /// "BossLaser", Boss2 gives "Boss_2", and a kind without an arm gives plain "Boss".
    /// </summary>
    private static string BossTemplate(TileElement.TileType kind) => "Boss" + kind switch
    {
        TileElement.TileType.BossLaser => "Laser",
        TileElement.TileType.BossBoxer => "Boxer",
        TileElement.TileType.BossForest => "Forest",
        TileElement.TileType.BossDuck => "Duck",
        TileElement.TileType.Boss2 => "_2",
        TileElement.TileType.BossForest2 => "Forest2",
        TileElement.TileType.BossBiker => "Biker",
        TileElement.TileType.BossLaser2 => "Laser2",
        TileElement.TileType.BossBoxer2 => "Boxer2",
        _ => "",
    };

    /// <summary>
    /// Outside paint mode the draw runs over the enum's numbers, so the order of the members from
    /// Remote to Drill decides which bombs a bot can get.
    /// </summary>
    private static BombType SpecialBombForBot() => Persistence.instance.gameMode == GameMode.Paint
        ? BombType.Poison
        : (BombType)Rng.Int((int)BombType.Remote, (int)BombType.Drill + 1);

    private static T Place<T>(string template, int posX, int posY)
        where T : LiveThing
    {
        T actor = Entity.Instantiate(template, Level.instance.middleLayer).Require<T>();
        actor.SetInitialPlayerPosition(posX, posY);
        return actor;
    }

    private static T PlaceOnCorner<T>(string template, Vec2 cell)
        where T : LiveThing
    {
        T actor = Place<T>(template, cell.x, cell.y);
        // Written after Place has run SetInitialPlayerPosition, so the cell's corner is the
        // position that stands.
        actor.Transform.Position = Cells.Corner(cell.x, cell.y);
        return actor;
    }

    /// <summary>
    /// Leaves the duck out of the list. Its playerId matches its place there only if the caller
    /// enlists it before anything else is added.
    /// </summary>
    private Player NewDuck(int posX, int posY, int dir)
    {
        Player duck = Place<Player>("Player", posX, posY);
        duck.facingDir = dir;
        duck.playerId = game.players.Count;
        // The sprite is mirrored for every direction but left, up and down included.
        duck.playerSpriteObject.Transform.Scale = new Vector2(dir == Dir.Left ? 1 : -1, 1);
        return duck;
    }

    /// <summary>
    /// Expects playerNameId to be set, as the last step builds the name of the sprite template from
    /// it.
    /// </summary>
    private void Enlist(Player duck, int health, bool isBot)
    {
        game.players.Add(duck);
        duck.SetHealth(health);
        duck.SetStamina(Config.VOBLI_STAMINA);
        duck.SetInvulnerableTime(false);
        duck.isAI = isBot;
        Entity.Instantiate($"Sprite/sprites{duck.playerNameId}", duck.playerSpriteObject.Transform);
    }

    private int SkinForStoryBot()
    {
        int[] skins = [.. Enumerable.Range(1, SkinCount)];
        // Except keeps the order of the skins, so with 1 and 3 worn the free ones are 2 and 4 and
        // the bot gets 2. With all four worn it shares a random skin, but not the main player's.
        return skins.Except(game.players.Select(actor => actor.playerNameId)).ToList() is [int firstFree, ..]
            ? firstFree
            : Rng.Pick([.. skins.Where(skin => skin != game.MainPlayer.playerNameId)]);
    }
}
