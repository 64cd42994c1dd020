namespace Vobli;

/// <summary>A bomb sliding along a row or a column. It moves smoothly, but decides everything on the grid, tile by tile.</summary>
public sealed class BombState_Moving : BombState
{
    private BombSlide slide = null!;

    /// <summary>Of a drill and an ordinary egg that meet, the egg goes off where the drill is.</summary>
    public static void BombsColliding(Bomb firstBomb, Bomb secondBomb, Vec2 firstBombPosition, Vec2 secondBombPosition)
    {
        (Bomb egg, Bomb drill, Vec2 drillPosition) = firstBomb.bombType == BombType.Normal
            ? (firstBomb, secondBomb, secondBombPosition)
            : (secondBomb, firstBomb, firstBombPosition);
        Log.Info($"bombs colliding - bombDrill: {drill.bombType} - bombNormal: {egg.bombType}");
        egg.Explode(drillPosition.x, drillPosition.y);
    }

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        int movementDir = data!.intData;
        Log.Info($"ENTER BombState_Moving dir: {movementDir}");
        SetBombSpriteDirection(movementDir);
        slide.Begin(movementDir);
        Play("moving" + DrillSuffix(movementDir));
    }

    public override void UpdateBomb()
    {
        if (Countdown())
        {
            Move(slide.NextSpeed());
        }

        bomb.bombIndicator.SetImageSprite(slide.movementDir);
    }

    public override void ActivateSpecial()
    {
        if (bomb.bombType == BombType.Remote)
        {
            bomb.Explode(slide.registered.X, slide.registered.Y);
        }
    }

    public override int GetMovingDir() => slide.movementDir;

    public override void PrintEvent(string eventName) => Log.Info($"EVENT NAME: {eventName}");

    /// <summary>Frees the cell that the slide holds, which may be one behind the tile where the bomb is seen.</summary>
    public void ReleaseCell() => slide.ReleaseCell();

    protected override void OnCreate()
    {
        base.OnCreate();
        slide = new BombSlide(bomb);
    }

    private void SetBombSpriteDirection(int dir) => bomb.Transform.Scale = new Vector2(dir == Dir.Left ? -1 : 1, 1);

    /// <summary>Burns the fuse; a bomb whose fuse has run out goes off from the cell that it holds.</summary>
    /// <returns>Whether the slide goes on.</returns>
    private bool Countdown()
    {
        if (!FuseHasRunOut())
        {
            return true;
        }

        bomb.Explode(slide.registered.X, slide.registered.Y);
        return false;
    }

    /// <summary>A bomb that has just rebounded or stuck still strikes whoever is on its tile, and still takes that tile.</summary>
    private void Move(float speed)
    {
        slide.Look();
        var ahead = slide.Ahead;
        int codeAhead = bomb.CodeAt(ahead.X, ahead.Y);
        if (SlideObstacles.IsOpen(slide, codeAhead))
        {
            slide.ApplyMovement(speed);
        }
        else
        {
            bomb.SetPosition(slide.here.X, slide.here.Y);
            SlideObstacles.MeetObstacle(slide, codeAhead);
        }

        if (bomb.IsCurrentState<BombState_Explode>())
        {
            slide.ReleaseCell();
        }
        else if (!SlideEncounters.CheckHitPlayer(slide) && slide.here != slide.registered)
        {
            SlideArrival.EnterTile(slide, codeAhead);
        }
    }
}
