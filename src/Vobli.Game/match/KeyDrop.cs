namespace Vobli;

/// <summary>Lays down the key that a boss or a room's last enemy leaves behind.</summary>
internal static class KeyDrop
{
    public static void Drop(Vec2 from, bool playAnimation)
    {
        Level level = Level.instance;
        bool hasRoomToFall = level.GetTileValue(from.x, from.y + 1, 0) == 0;
        var (x, y) = NearestBareCell((from.x, hasRoomToFall ? from.y + 1 : from.y));

        // Right above a wall the key would be half hidden by it.
        Key key = Entity.Instantiate("KeyBoss", hasRoomToFall ? level.middleLayer : level.frontLayer).Require<Key>();
        key.Transform.Position = Cells.Corner(x, y);
        level.SetTileValue(x, y, Level.KEY_ID, Level.PAINT_FLOOR);
        level.singlePlayerTileElements[y][x] = key;
        if (playAnimation)
        {
            SoundManager.Play(s => s.SFX_KEY_DROP);
        }
        else
        {
            key.SetAnimation("drop", 1);
        }
    }

    /// <summary>A cell holds one feature, so the key keeps off doors, holes, stairs and traps. It never rolls through a wall.</summary>
    private static (int X, int Y) NearestBareCell((int X, int Y) wanted)
    {
        Level level = Level.instance;
        List<(int X, int Y)> reached = [wanted];
        for (int i = 0; i < reached.Count; i++)
        {
            var (x, y) = reached[i];
            if (level.GetTileValue(x, y, Level.PAINT_FLOOR) == 0 && level.GetTileValue(x, y, Level.PATH_FLOOR) == 0)
            {
                return (x, y);
            }

            (int X, int Y)[] neighbours = [(x, y + 1), (x - 1, y), (x + 1, y), (x, y - 1)];
            reached.AddRange([.. neighbours.Where(cell => level.GetTileValue(cell.X, cell.Y, 0) == 0).Except(reached)]);
        }

        return wanted;
    }
}
