namespace Vobli.Tests;

/// <summary>Ways to get a bomb into a test: by a duck's buttons, or straight onto the grid.</summary>
public static class Eggs
{
    /// <summary>Puts a bomb on a cell as if a duck had just laid it there.</summary>
    public static Bomb Place(int x, int y, BombType type = BombType.Normal, int owner = 0, bool strong = false)
    {
        Bomb bomb = ObjectPool.instance.GetPooledObject(type);
        bomb.Drop(x, y, 0, owner, owner + 1, strong);
        return bomb;
    }

    /// <summary>Sends a bomb off from a cell as if a duck had just kicked it.</summary>
    public static Bomb Roll(int x, int y, int dir, BombType type = BombType.Normal, int owner = 0)
    {
        Bomb bomb = Place(x, y, type, owner);
        bomb.SetState<BombState_Moving>(new FSMData { intData = dir });
        return bomb;
    }

    /// <summary>The cells that the grid says hold a bomb, lying or buried.</summary>
    public static List<(int X, int Y)> CellsTaken() =>
    [
        .. Cells.Block(0, 0, radius: Math.Max(Level.instance.levelWidth, Level.instance.levelHeight))
            .Where(cell => TestGame.Tile(cell.x, cell.y) == Level.BOMB_ID || TestGame.Tile(cell.x, cell.y, 1) == Level.BURIED_ID)
            .Select(cell => (cell.x, cell.y)),
    ];

    extension(Bomb bomb)
    {
        public (int X, int Y) Cell => (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());

        public bool HasGoneOff => bomb.IsCurrentState<BombState_Explode>() || bomb.IsCurrentState<BombState_Sleep>();
    }

    extension(TestGame game)
    {
        /// <summary>The first player lays an egg, and is ready for the next button.</summary>
        public Bomb Lay(string button = Actions.Bomb)
        {
            List<Bomb> before = game.Bombs;
            game.Press(button).RunUntil(() => game.Bombs.Except(before).Any() && game.Me.IsCurrentState<PlayerState_Idle>(), 1);
            return game.Bombs.Except(before).Single();
        }

        /// <summary>The first player lays an egg and kicks it away.</summary>
        public Bomb Kick(string button = Actions.Bomb)
        {
            Bomb bomb = game.Lay(button);
            game.Press(Actions.Shield).RunUntil(bomb.IsCurrentState<BombState_Moving>, 1);
            return bomb;
        }

        public void AwaitBlast(Bomb bomb) => game.RunUntil(() => bomb.HasGoneOff);

        /// <summary>Lays a drill on a cell and waits until it has dug itself in.</summary>
        public Bomb Bury(int x, int y)
        {
            Bomb drill = Place(x, y, BombType.Drill);
            game.RunUntil(drill.IsCurrentState<BombState_Idle>);
            return drill;
        }
    }
}
