namespace Vobli;

/// <summary>Who is on the field: the actors that leave the list when they die or their room goes, and the bots that come back.</summary>
internal sealed class Roster(GameManager game)
{
    private static GameConfig Config => GameConfig.instance;

    private List<LiveThing> Players => game.players;

    /// <summary>Books a death and decides what follows it: the story's game over, a room's open doors or the end of the match.</summary>
    public void ReportDeath(int playerDeadId)
    {
        Persistence.instance.IfAlive()?.deadPlayers.Add(playerDeadId);
        if (Config.isTutorial)
        {
            TutorialManager.instance.OnPlayerKilled(playerDeadId);
            return;
        }

        bool story = Config.gameMode == GameMode.SinglePlayer;
        if (story && playerDeadId == 0)
        {
            game.SetState<GameManagerState_SinglePlayerEnd>();
            return;
        }

        if (Players.Find(actor => actor.playerId == playerDeadId) is { } dead)
        {
            Players.Remove(dead);
        }

        if (Players.Count == 1 && !story)
        {
            game.EndMatch(byTime: false);
        }
        else if (Players.Count == 1 && !Level.instance.levelConfig.HasUnbeatenBoss)
        {
            Level.instance.OpenLockableDoors("open", true);
        }
    }

    /// <summary>Takes the first actor on a tile off the list, unless that is the main player. Its object stays.</summary>
    public void RemoveAt(Vec2 cell)
    {
        if (Players.Skip(1).FirstOrDefault(actor => actor.IsOnTile(cell.x, cell.y)) is { } found)
        {
            Players.Remove(found);
        }
    }

    /// <summary>Destroys everybody who belongs to the room. The main player and the bots go on to the next one.</summary>
    public void RemoveRoomActors()
    {
        game.enemies.ForEach(boss => boss.IfAlive()?.Entity.Destroy());
        for (int i = Players.Count - 1; i > 0; i--)
        {
            if (!Players[i].isAI || Players[i].isEnemy)
            {
                Players[i].IfAlive()?.Entity.Destroy();
                Players.RemoveAt(i);
            }
        }
    }

    /// <summary>Bots that fell in earlier deathmatches come back first, and new ones make up the number.</summary>
    public void GatherBots(int count)
    {
        List<LiveThing> fallen = Persistence.instance.botsCreated;
        fallen.RemoveAll(bot => !bot.IsAlive());
        while (Players.Count <= count && fallen is [var bot, ..])
        {
            fallen.RemoveAt(0);
            ReviveBot(bot);
        }

        while (Players.Count <= count)
        {
            game.CreateBot(0, 0, Dir.Left, true);
        }
    }

    /// <summary>Lists a dead bot again, under an id that no living actor has.</summary>
    public void ReviveBot(LiveThing bot)
    {
        bot.playerId = Players.Max(actor => actor.playerId) + 1;
        bot.isDead = false;
        bot.Transform.SetParent(Level.instance.middleLayer);
        Players.Add(bot);
    }

    public void KillAllBots()
    {
        for (int i = Players.Count - 1; i >= 0; i--)
        {
            if (Players[i] is { isAI: true, isDead: false } bot)
            {
                bot.StopInvulnerability();
                bot.isRespawning = false;
                bot.ReceiveDamage(GameManager.LethalDamage);
            }
        }
    }

    /// <summary>A paint match's bots paint, team 0's first.</summary>
    public void SetBotStrategies()
    {
        List<Player> ducks = [.. Players.OfType<Player>()];
        foreach (Player duck in ducks)
        {
            Log.Info($"SetBotStrategies IS AI: {duck.isAI} - aiManager: {duck.aiManager} - team: {duck.teamColor}");
        }

        foreach (Player bot in ducks.Where(duck => duck.isAI).OrderBy(duck => duck.teamColor))
        {
            bot.aiManager!.ChangeBaseStrategy(AIStrategy.PaintTiles, false);
        }
    }
}
