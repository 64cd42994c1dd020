/*
 * Keeps the grid in step with the laser boss's ring, body and beams. The idle state raises the
 * ring, the chase state moves it along, and BossState_TurnLasers lowers it and calls CreateLasers.
 * Beams that have come on are listed in laserObjects; they go one by one when a blast reaches a
 * switch, or all together in RemoveLasersByTime, which also reports the step's end.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The laser boss: it walks inside a shield ring, and drops it to fence the room off with beams.</summary>
public sealed class BossLaser : Boss
{
    private const int LaserSetCount = 4;
    /// <summary>
    /// These limits serve RemoveBorderTiles: a path node at (1, 2) becomes (4, 6). The level needs
    /// at least 8 rows, or Math.Clamp throws because its lower limit exceeds the upper one.
    /// </summary>
    private const int LeftmostColumn = 4;
    private const int RightmostColumn = 27;
    private const int TopRow = 6;

    public BossShield shield = null!;
    public List<BossShield> extraShields = [];
    public Template[] lasersTemplates = [];

    /// <summary>For each set of beams, the cell from which the boss fires it.</summary>
    public List<Vec2> bossPositionsForLasers = [];

    public int laserToUse;
    public Entity? lasersGO;

    /// <summary>The beams that are on.</summary>
    public List<LaserObject> laserObjects = [];

    /// <summary>The beams' hum is playing.</summary>
    public bool lasersOn;

    public List<LaserAsset> laserCorners = [];

    /// <summary>
    /// The cells that the ring really took. ClearRing works from this list, not from a position.
    /// </summary>
    private readonly List<Vec2> tilesForShieldCollision = [];
    /// <summary>
    /// Set when the set begins to fade and reset only by CreateLasers, so switches stay dead in
    /// between.
    /// </summary>
    private bool switchingOff;

    protected override bool IsFightOver => isDead || MainPlayer.isDead;

    public override void SetUpActor()
    {
        base.SetUpActor();
        SetShield(false);
        laserCorners = GetLaserCorners();
    }

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        if (animationName == "no_laser")
        {
            // "no_laser" is the clip that ReelFromLosingTheBeams plays; its end takes the boss out
            // of the looping hit pose.
            SetSkeletonAnimation("idle_01", loop: true);
        }
    }

    public override void OnAnimationEnd()
    {
        Log.Info($"OnAnimationEnd from boss laser!");
        base.OnAnimationEnd();
    }

    /// <summary>The body's old cells keep their code: the ring wipes them as it moves on.</summary>
    public override void SetVulnerability(bool b)
    {
        tilesForCollision.Clear();
        if (!b)
        {
            return;
        }

        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        // The boss's own cell lies just below the body. With a bossSize of 2 by 4 and the boss at
        // (10, 12), the body fills columns 8 to 11 and rows 8 to 11.
        foreach (var (column, row) in new CellBlock(x - bossSize.x, y - bossSize.y, x + bossSize.x - 1, y - 1))
        {
            Occupy(column, row, Level.BOSS_ID, tilesForCollision);
        }
    }

    public void SetShield(bool b) => shield.Entity.SetActive(b);

    public void SetShieldCollision(bool b, Vec2 pos)
    {
        if (b)
        {
            // One cell wider than the body on each side: in the same example columns 7 to 12 and
            // rows 7 to 12, so the boss's own cell is on the bottom edge.
            WriteRing(new CellBlock(pos.x - bossSize.x - 1, pos.y - bossSize.y - 1, pos.x + bossSize.x, pos.y));
        }
        else
        {
            ClearRing();
        }
    }

    /// <summary>Drops the main shield and leaves the body open to blasts.</summary>
    public void LowerShield()
    {
        shield.SetAnimation("off_btn");
        ClearRing();
        SetVulnerability(true);
    }

    public List<LaserAsset> GetLaserCorners() => Level.instance.backgroundLayer.Entity.FindAll<LaserAsset>();

    public void ChooseRandomLaser() => laserToUse = Rng.Int(0, LaserSetCount);

    /// <summary>Pulls the path in from the room's edge, so that the ring stays inside the fence.</summary>
    public void RemoveBorderTiles() => walkPath = walkPath.ConvertAll(node =>
        new Node(Math.Clamp(node.X, LeftmostColumn, RightmostColumn), Math.Clamp(node.Y, TopRow, Level.instance.levelHeight - 2)));

    public void CreateLasers()
    {
        // Uses the set picked last by ChooseRandomLaser, or set 0 if none was picked.
        lasersGO = lasersTemplates[laserToUse].Instantiate(Level.instance.backgroundLayer);
        switchingOff = false;
        lasersOn = true;
        StartRoutine(LaserSounds());
    }

    /// <summary>A beam has come on.</summary>
    public void SetLaserCollision(Vec2 pos, int dir, Entity laserGO)
    {
        Log.Info($"SetLaserCollision in {pos} in dir: {dir}");
        laserObjects.Add(new LaserObject
        {
            laser = laserGO.Require<Laser>(),
            dir = dir,
            switchPositions = BeamCells.Write(pos, dir),
            laserAssets = laserGO.FindAll<LaserAsset>(),
        });
    }

    /// <summary>A blast has reached a switch.</summary>
    public void RemoveOneLaser(Vec2 switchPos)
    {
        // The script waits for a fading beam's clip to end, so that clip is not to be replaced.
        if (switchingOff)
        {
            return;
        }

        if (laserObjects.Find(beam => beam.switchPositions.Exists(switchPos.IsEqualTo)) is { } broken)
        {
            broken.laser.SetAnimation("laser_break");
            PlayOn(broken.laserAssets, "off");
            // Needs the beam's switchPositions and dir, from which BeamCells works out the line to
            // free.
            RemoveLaserCollision(broken);
            laserObjects.Remove(broken);
        }

        if (laserObjects.Count == 0)
        {
            ReelFromLosingTheBeams();
        }
    }

    public void RemoveLaserCollision(LaserObject laserObj) => BeamCells.Clear(laserObj);

    /// <summary>Lets the set fade. The first beam to have faded removes it.</summary>
    public void TurnOffLasersOnStage()
    {
        if (!lasersGO.IsAlive())
        {
            return;
        }

        switchingOff = true;
        List<Laser> beams = lasersGO.FindAll<Laser>();
        beams.ForEach(beam => beam.SetAnimation("laser_off"));
        laserObjects.ForEach(beam => PlayOn(beam.laserAssets, "off"));
        // With no beam left in the set, no clip would end and remove it, so it is removed at once.
        if (beams.Count == 0)
        {
            RemoveLasersByTime();
        }
    }

    public void RemoveLasersByTime()
    {
        lasersOn = false;
        StopAllRoutines();
        PlayOn(laserCorners, "off");
        // Several beams may finish fading. The first call destroys the set, and later ones stop
        // here, so the step is reported once.
        if (!lasersGO.IsAlive())
        {
            return;
        }

        // BeamCells.Clear turns a beam's ends back into fence. After a boss's death that would put
        // walls into a room that TurnOffStageLasers has emptied.
        if (!isDead)
        {
            laserObjects.ForEach(RemoveLaserCollision);
        }

        laserObjects.Clear();
        lasersGO.Destroy();
        lasersGO = null;
        OnAnimationEnd();
    }

    /// <summary>Switches the room's own fence off, and clears whatever the boss has left on the grid.</summary>
    public void TurnOffStageLasers()
    {
        Level level = Level.instance;
        foreach (Laser laser in level.backgroundLayer.Entity.FindAll<Laser>().Where(laser => laser.isStageLaser))
        {
            laser.SetAnimation("laser_off");
        }

        foreach (var (x, y) in new CellBlock(0, 0, level.levelWidth - 1, level.levelHeight - 1))
        {
            if (Ground.At(x, y) is Level.LASER_WALL_ID or Level.LASER_SWITCH_ID or Level.BOSS_ID)
            {
                Ground.Set(x, y, Ground.Empty);
            }
        }
    }

    public override void EndAttacks()
    {
        TurnOffLasersOnStage();
        // Has to come before TurnOffStageLasers: ClearRing writes fence cells back in column 0,
        // and the sweep then removes them.
        ClearRing();
        TurnOffStageLasers();
    }

    public override void CheckContent()
    {
        base.CheckContent();
        if (!shield.IsAlive() || lasersTemplates.Length != LaserSetCount || bossPositionsForLasers.Count != LaserSetCount)
        {
            throw Source.Error($"the laser boss needs a shield, and {LaserSetCount} sets of beams with a firing cell each");
        }

        var clips = new BossClips(this);
        clips.Poses("idle_intro", "idle_01", "vulnerable", "hit_01");
        clips.Ending("no_laser");
    }

    protected override bool ChangesPhaseAfter(Kind step) => step == Kind.Laser_TurnOffLasers;

    /// <summary>
    /// The set hangs under the background layer, not under the boss, so it does not go with the
    /// boss by itself.
    /// </summary>
    protected override void OnDestroy() => lasersGO.IfAlive()?.Destroy();

    private static IEnumerator<Wait> LaserSounds() => PlayTime.LoopSound(s => s.SFX_BOSS3_LASERS_ON_LOOP);

    private static void PlayOn(List<LaserAsset> decorations, string clipName) =>
        decorations.ForEach(decoration => decoration.IfAlive()?.PlayAnimation(clipName));

    private void WriteRing(CellBlock ring)
    {
        foreach (var (x, y) in ring)
        {
            // Fence cells keep their code and stay out of the list, so ClearRing does not open
            // gaps in the fence.
            if (!ring.IsOnEdge(x, y) || Ground.At(x, y) == Level.LASER_WALL_ID)
            {
                continue;
            }

            Occupy(x, y, Level.BOSS_SHIELD_ID, tilesForShieldCollision);
            // The ring takes the cell even under an invulnerable player, who is only spared the
            // damage.
            if (ActorQueries.IsAnyPlayerInPosition(x, y) && !MainPlayer.invulnerable)
            {
                Log.Info($"dbg dmg - shield movement");
                MainPlayer.ReceiveDamage(Config.VOBLI_HEALTH_STORY_MODE);
            }
        }
    }

    private void ClearRing()
    {
        foreach (Vec2 cell in tilesForShieldCollision)
        {
            // Column 0 belongs to the fence, so it gets its wall back. Elsewhere a cell that now
            // holds a bomb is left as it is.
            if (cell.x == 0)
            {
                Ground.Set(cell.x, cell.y, Level.LASER_WALL_ID);
            }
            else if (Ground.At(cell.x, cell.y) != Level.BOMB_ID)
            {
                Ground.Set(cell.x, cell.y, Ground.Empty);
            }
        }

        tilesForShieldCollision.Clear();
    }

    private void ReelFromLosingTheBeams()
    {
        // The current state may be waiting for the clip that is about to be replaced.
        if (animator is { IsFinished: false, Current: { Loops: false } interrupted })
        {
            // Reports the cut-off clip as ended. BossState_TurnLasers, for example, would
            // otherwise wait for ever for "push_button" if the last beam broke during that clip.
            // Looping or finished clips are passed over, as their end is not awaited.
            AnimationComplete(interrupted.Name);
        }

        shield.SetAnimation("no_lasers");
        SetSkeletonAnimation("hit_01", loop: true);
        animator.Play("no_laser");
        lasersOn = false;
        // Ends the hum, which LaserSounds would go on looping.
        StopAllRoutines();
    }
}
