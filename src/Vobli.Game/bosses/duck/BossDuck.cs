using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The giant duck: always open to blasts, it punches the stage and calls bots in to keep the player busy.</summary>
public sealed class BossDuck : EscalatingBoss
{
    /// <summary>The row on which the arm comes down.</summary>
    public const int ArmRow = 13;

    /// <summary>Bots keep outside this frame, and so out of the body.</summary>
    private static readonly CellBlock Frame = new(10, 4, 20, ArmRow);

    private static readonly CellBlock Arm = new(13, ArmRow, 20, ArmRow);

    /// <summary>The bots are still being brought in, one with each punch.</summary>
    public bool isFirstSpawn = true;

    public List<LiveThing> bots = [];

    /// <summary>What the arm lies on; empty while it is up.</summary>
    private readonly List<TileUnderArm> tilesUnderArm = [];

    public override void SetUpActor()
    {
        base.SetUpActor();
        startingPos = GetCurrentPosition();
        SetDuckCollision(Footprint.Hittable);
        SoundManager.Play(s => s.SFX_BOSS6_BANANDOSE);
        foreach (var (x, y) in Frame)
        {
            if (Frame.IsOnEdge(x, y))
            {
                Level.instance.SetTileValue(x, y, Level.BLOCKER_WALL_ID, Level.PATH_FLOOR);
            }
        }

        Log.Info($"DBBOTS - Count botsCreated {Persistence.instance.botsCreated.Count}");
        Log.Info($"GameManager.instance.players.Count: {GameManager.instance.players.Count}");
        GameManager.instance.GatherBots(Config.BOSS_DUCK_BOTS_TO_SPAWN);
    }

    public void SetDuckCollision(Footprint state)
    {
        if (isDead)
        {
            return;
        }

        Log.Info($"BOSS VUL!! state {(int)state} - tileToSet: {Ground.CodeOf(state)}");
        canBeHit = state == Footprint.Hittable;
        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        foreach (var (column, row) in new CellBlock(x - bossSize.x, y - bossSize.y + 1, x + bossSize.x, y))
        {
            Crush(column, row, state);
        }
    }

    /// <summary>Makes the cells under the arm solid. The blow sets off every bomb, so a bomb's cell is remembered as empty.</summary>
    public void LowerArm()
    {
        LiftArm();
        foreach (var (x, y) in Arm)
        {
            Ground.SetOffBombAt(x, y);
        }

        if (!isDead)
        {
            RefreshTilesUnderArmValues();
            tilesUnderArm.ForEach(tile => Ground.Set(tile.position.x, tile.position.y, Level.LASER_WALL_ID));
        }
    }

    public void LiftArm()
    {
        tilesUnderArm.ForEach(tile => Ground.Set(tile.position.x, tile.position.y, tile.value));
        tilesUnderArm.Clear();
    }

    public override void EndAttacks()
    {
        LiftArm();
        GameManager.instance.KillAllBots();
    }

    protected override bool ChangesPhaseAfter(Kind step) => step is Kind.Wait or Kind.Duck_SpawnVoblis;

    private void RefreshTilesUnderArmValues()
    {
        foreach (var (x, y) in Arm)
        {
            int code = Ground.At(x, y);
            tilesUnderArm.Add(new TileUnderArm(new Vec2(x, y), code == Level.BOMB_ID ? Ground.Empty : code));
        }
    }
}
