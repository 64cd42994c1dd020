/*
 * Drives short tile effects by the names of their clips. PlayInTile or PlayAnimation places the
 * effect, and UpdateAnimations must then be called regularly, because it counts down both the
 * start delay and the smoke's loop. AnimationComplete answers the end of a clip by parking the
 * effect or starting the next clip. Poison smoke thus runs from smoke_enter through smoke_loop to
 * smoke_exit, which also wipes the cells gathered through SetClearList and AddTileToClearList.
 */
namespace Vobli;

/// <summary>
/// A pooled effect: it plays a clip on a tile, at once or after a delay, and frees itself when the clip reports its end.
/// </summary>
public sealed class OneTimeAnimation : Component
{
    public int animationId;
    public Animator animator = null!;
    public AnimationHandler animationHandler = null!;

    private float currentTimer;
    private bool isWaitingToPlay;
    private string animationToPlay = "play";
    private bool isWaitingToEndLoop;
    private float currentLoopTimer;
    private List<Vec2> tilesToClear = [];

    public void PlayAnimation(Vec2 pos, string animationName)
    {
        AppearOn(pos);
        animator.Play(animationName, 0);
    }

    /// <param name="pos">The tile.</param>
    /// <param name="waitBeforePlay">The delay in steps of a blast's spread; below 0 for none.</param>
    /// <param name="animationName">The clip.</param>
    /// <param name="playerID">Whose effect it is.</param>
    /// <param name="usePlayerSuffix">Play the clip's variant for that player's character.</param>
    public void PlayInTile(Vec2 pos, int waitBeforePlay, string animationName, int playerID, bool usePlayerSuffix)
    {
        AppearOn(pos);
        // Hides the clip during the delay, while this entity stays active so that it does not
        // count as free for reuse.
        animationHandler.Entity.SetActive(false);
        animationToPlay = usePlayerSuffix ? animationName + SuffixFor(playerID, animationName) : animationName;
        // A delay of 0 still starts through UpdateAnimations; only a negative one begins within
        // this call. With 3, the timer is three times BOMB_WAIT_FOR_MINI_EXPLOSIONS.
        isWaitingToPlay = waitBeforePlay >= 0;
        currentTimer = GameConfig.instance.BOMB_WAIT_FOR_MINI_EXPLOSIONS * waitBeforePlay;
        if (!isWaitingToPlay)
        {
            Begin();
        }
    }

    public void UpdateAnimations()
    {
        if (isWaitingToPlay && Countdown.HasRunOut(ref currentTimer))
        {
            isWaitingToPlay = false;
            Begin();
        }

        if (isWaitingToEndLoop && Countdown.HasRunOut(ref currentLoopTimer))
        {
            isWaitingToEndLoop = false;
            animator.Play("smoke_exit");
        }
    }

    public void AnimationComplete(string animationName)
    {
        switch (animationName)
        {
            case "explosion_end" or "unfreeze_start":
                animationHandler.Entity.SetActive(false);
                // The overload for OneTimeAnimation is chosen here, so the effect is moved in
                // world coordinates.
                this.Park();
                break;
            case "smoke_exit":
                animationHandler.Entity.SetActive(false);
                this.Park();
                ClearTiles(Level.POISON_ID);
                break;
            case "smoke_enter":
                animator.Play("smoke_loop");
                // smoke_loop has no case in this switch, so the countdown is what ends it.
                isWaitingToEndLoop = true;
                currentLoopTimer = GameConfig.instance.POSION_SMOKE_LOOP_TIME;
                break;
            case "jump_smoke" or "land_smoke" or "death" or "hit" or "dash_dust" or "powerup_fx":
                this.Park();
                break;
        }
    }

    public void SetClearList() => tilesToClear = [];

    public void AddTileToClearList(Vec2 pos) => tilesToClear.Add(pos);

    public void ClearTiles(int tileToClear)
    {
        foreach (var (x, y) in tilesToClear)
        {
            // A cell that has since been given another code is left alone, and one outside the
            // grid reads as -1, so it is skipped too.
            if (Level.instance.GetTileValue(x, y, Level.PoisonLayer) == tileToClear)
            {
                Level.instance.SetTileValue(x, y, 0, Level.PoisonLayer);
            }
        }
    }

    private static string SuffixFor(int playerID, string animationName)
    {
        if (Persistence.instance.IfAlive()?.playersData is not { } slots || playerID >= slots.Count)
        {
            // Without a slot for the player, the suffix comes from playerID itself: 0 gives none,
            // 1 gives "2" and 3 gives "4".
            return playerID is >= 1 and <= 3 ? $"{playerID + 1}" : "";
        }

        PlayerData slot = slots[playerID];
        string suffix = slot.playerId > 0 ? $"{slot.playerId + 1}" : "";
        Log.Info($"PlayInTile - animationName: {animationName} - playerSuffix: {suffix} - playerName: {slot}");
        return suffix;
    }

    private void AppearOn(Vec2 pos)
    {
        // Drops a loop countdown left from an earlier use, which would otherwise play smoke_exit
        // over the new clip.
        isWaitingToEndLoop = false;
        Transform.Position = Cells.Corner(pos.x, pos.y);
        Entity.SetActive(true);
    }

    private void Begin()
    {
        Entity.SetActive(true);
        animationHandler.Entity.SetActive(true);
        animator.Play(animationToPlay, 0);
    }
}
