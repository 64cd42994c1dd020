namespace Vobli;

/// <summary>What a sliding bomb does to the actors that it reaches: it strikes, is parried, or is stopped by a shield.</summary>
public static class SlideEncounters
{
    /// <summary>The actors are met in the game's order, on the bomb's own tile or guarding the next.</summary>
    /// <returns>Whether an actor has ended the slide.</returns>
    public static bool CheckHitPlayer(BombSlide slide)
    {
        foreach (LiveThing actor in GameManager.instance.players)
        {
            if (actor.IsOnTile(slide.here.X, slide.here.Y))
            {
                return RunInto(slide, actor);
            }

            if (actor.IsOnTile(slide.Ahead.X, slide.Ahead.Y) && MeetGuardOf(slide, actor))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsPlayerUsingReflect(LiveThing actor) => actor.IsCurrentState<PlayerState_Reflect>();

    public static bool IsPlayerUsingShield(LiveThing actor) => actor.IsCurrentState<PlayerState_Shield>();

    /// <summary>An actor on the next tile may parry the bomb or stop it.</summary>
    /// <remarks>
    /// A shield would hold the bomb inside a reinforced block, and the blast there would clear the cell but leave the
    /// block standing in the picture, so such a block pops the bomb first. A parry takes the bomb out of the block.
    /// </remarks>
    private static bool MeetGuardOf(BombSlide slide, LiveThing actor)
    {
        if (slide.bomb.wasParry)
        {
            return false;
        }

        if (IsPlayerUsingReflect(actor) && actor.parryAllowed)
        {
            return TryParry(slide, actor);
        }

        if (IsPlayerUsingShield(actor) && slide.CodeHere != Level.WEAK_STRONGER_ID)
        {
            StopAtShield(slide);
            return true;
        }

        return false;
    }

    private static bool TryParry(BombSlide slide, LiveThing parrier)
    {
        Log.Info($"PARRY TYPE: {parrier.parryType}");
        if (parrier.parryType < 0)
        {
            return false;
        }

        slide.ReleaseCell();
        slide.bomb.MarkParried(parrier.playerId);
        slide.bomb.SetPosition(slide.Ahead.X, slide.Ahead.Y);
        slide.bomb.SetState<BombState_Parry>(new FSMData { intData = slide.movementDir, intData2 = parrier.playerId });
        return true;
    }

    private static void StopAtShield(BombSlide slide)
    {
        var (x, y) = slide.here;

        // Held inside a weak block, the bomb would go off and free the cell, and leave the block standing in the picture.
        slide.BreakWeakTile();
        slide.ReleaseCell();
        slide.bomb.SetPosition(x, y);
        slide.bomb.Register(x, y);
        if (slide.IsDrill)
        {
            slide.bomb.Explode(x, y);
        }
        else
        {
            slide.bomb.SetState<BombState_Stop>(new FSMData { intData = slide.movementDir });
        }

        if (GameConfig.instance.isTutorial)
        {
            TutorialManager.instance.OnActionPerformed();
        }
    }

    private static bool RunInto(BombSlide slide, LiveThing actor)
    {
        Bomb bomb = slide.bomb;
        if (bomb.wasParry && bomb.parryById == actor.playerId)
        {
            return false;
        }

        bool canBeCarried = !actor.isEnemy && !actor.isDead && !actor.IsCurrentState<PlayerState_Respawn>();
        if (slide.IsDrill && !bomb.wasParry && canBeCarried && bomb.HasRoomForDuck(slide.Ahead.X, slide.Ahead.Y))
        {
            slide.ReleaseCell();
            Vec2 direction = TileGeometry.GetVecFromMovementDir(slide.movementDir);
            bomb.SetState<BombState_DrillPush>(
                new FSMData { intData = slide.here.X, intData2 = slide.here.Y, vec2Data = direction, actorData = actor });
        }
        else
        {
            bomb.Explode(new FSMData { intData = slide.registered.X, intData2 = slide.registered.Y, boolData = true, actorData = actor });
        }

        return true;
    }
}
