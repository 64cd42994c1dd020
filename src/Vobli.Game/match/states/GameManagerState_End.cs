/*
 * Ranks the players on entry or at the end of that frame, puts the survivors into their end state
 * and runs a countdown in OnFrame. The mode picks what is compared: coins, painted tiles or, in
 * all other modes, lives. When the time is up, the banner and its sound come once and the
 * countdown stops.
 */
namespace Vobli;

/// <summary>The match is decided: ranks the players, lingers on them for a moment and shows the closing banner.</summary>
public sealed class GameManagerState_End : GameManagerState
{
    private bool checkTimer;
    private float currentTimer;

    /// <summary>
    /// Like the two below, sorts upwards, so the worst comes first, as Ranking expects.
    /// </summary>
    public static int SortByHealth(LiveThing a, LiveThing b) => a.lives.CompareTo(b.lives);

    public static int SortByCoins(LiveThing a, LiveThing b) => a.coinsCollected.CompareTo(b.coinsCollected);

    public static int SortByTilesPainted(LiveThing a, LiveThing b) => a.paintedTiles.CompareTo(b.paintedTiles);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"Enter GameManagerState_End");
        checkTimer = true;
        currentTimer = Config.TIMER_TO_RESULTSCREEN;
        // True ranks at once. Anything else, a missing record included, puts the ranking off to
        // the end of the frame.
        if (data is { boolData: true })
        {
            SortRemainingPlayers();
        }
        else
        {
            Log.Info($"dbr all dead, no players remaining to sort - players.COUNT: {game.players.Count} "
                + $"dead: {Carried.deadPlayers.Count}");
            StartRoutine(WaitAndCheckDeath());
        }

        if (Room.applyZoom)
        {
            GameCamera.instance.SetEndValues();
        }

        foreach (LiveThing survivor in game.players.Where(actor => !actor.isDead))
        {
            survivor.SetState<PlayerState_End>();
        }
    }

    /// <summary>Team-mates rank together, by their team's tiles.</summary>
    public void SetPaintResults() =>
        game.players.ForEach(actor => actor.paintedTiles = MatchData.instance.paintedTilesByTeam[actor.teamColor]);

    public void SortRemainingPlayers()
    {
        if (Config.gameMode == GameMode.Paint)
        {
            // Overwrites each player's own count with the team's total, so it must come before the
            // sort. With totals of 30 and 20, both members of the first team compare as 30 and
            // tie.
            SetPaintResults();
        }

        Comparison<LiveThing> worstFirst = Config.gameMode switch
        {
            GameMode.Coins => SortByCoins,
            GameMode.Paint => SortByTilesPainted,
            _ => SortByHealth,
        };
        new Ranking(game, Carried, worstFirst).Record();
    }

    /// <summary>The blast that decided the match may still take the last survivor in this same frame.</summary>
    public IEnumerator<Wait> WaitAndCheckDeath()
    {
        // Holds the countdown back, so the banner cannot come before the results are recorded.
        checkTimer = false;
        yield return Wait.EndOfFrame;
        SortRemainingPlayers();
        checkTimer = true;
    }

    protected override void OnFrame()
    {
        if (!checkTimer)
        {
            return;
        }

        if (Countdown.HasRunOut(ref currentTimer))
        {
            checkTimer = false;
            Hud.ShowBanner("TimesUp", "finish");
            SoundManager.Play(s => s.SFX_BOMBS_OFF);
        }
        else if (game.players.Count > 0)
        {
            // Skipped once nobody is left in the list.
            GameCamera.instance.UpdateCamera();
        }
    }
}
