namespace Vobli;

/// <summary>The extremes of the living ducks and of the coin piles, which the camera keeps in view.</summary>
public static class Framing
{
    private const int Nobody = -1;
    private const int NoPileYet = 99;

    private static Level Grid => Level.instance;

    private static List<LiveThing> Actors => GameManager.instance.players;

    public static float GetLeftestPlayerX() => PositionOf(FarthestDuck(-Vector2.UnitX)).X;

    public static float GetRightestPlayerX() => PositionOf(FarthestDuck(Vector2.UnitX)).X;

    /// <summary>Also tells the HUD who is highest, so that it can fade out of that duck's way.</summary>
    public static float GetHighestPlayerY()
    {
        int highest = FarthestDuck(Vector2.UnitY);
        if (highest != Nobody)
        {
            HudManager.instance.CheckBarsAgainstPlayer(highest);
        }

        return PositionOf(highest).Y;
    }

    public static float GetLowestPlayerY() => PositionOf(FarthestDuck(-Vector2.UnitY)).Y;

    public static int GetLeftestCoin() => FarthestPile(Dir.Left)?.x ?? NoPileYet;

    public static int GetRightestCoin() => FarthestPile(Dir.Right)?.x ?? 0;

    public static int GetHighestCoin() => FarthestPile(Dir.Up)?.y ?? NoPileYet;

    public static int GetLowestCoin() => FarthestPile(Dir.Down)?.y ?? 0;

    /// <summary>The list index of the living duck that stands farthest along an axis; the first of equals.</summary>
    private static int FarthestDuck(Vector2 axis)
    {
        (int farthest, float best) = (Nobody, float.MinValue);
        for (int i = 0; i < Actors.Count; i++)
        {
            if (Actors[i] is { isDead: false, isEnemy: false } && Vector2.Dot(PositionOf(i), axis) is var reach && reach > best)
            {
                (farthest, best) = (i, reach);
            }
        }

        return farthest;
    }

    private static Vector2 PositionOf(int index) => index == Nobody ? Vector2.Zero : Actors[index].Transform.LocalPosition;

    private static Vec2? FarthestPile(int dir)
    {
        (Vec2? farthest, int best) = (null, int.MinValue);
        for (int y = 0; y < Grid.levelHeight; y++)
        {
            for (int x = 0; x < Grid.levelWidth; x++)
            {
                if (Grid.GetCoinCollectionInArray(x, y) is { } pile
                    && (x * Dir.ColumnStep(dir)) + (y * Dir.RowStep(dir)) is var reach && reach > best)
                {
                    (farthest, best) = (pile.pos, reach);
                }
            }
        }

        return farthest;
    }
}
