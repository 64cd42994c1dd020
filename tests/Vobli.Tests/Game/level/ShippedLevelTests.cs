using static Vobli.TileElement;

namespace Vobli.Tests;

public sealed class ShippedLevelTests
{
    [Fact]
    public void Every_kind_of_tile_and_enemy_is_met_somewhere()
    {
        using var game = new Playthrough();
        List<TileElement> tiles =
        [
            .. new LevelFormat().Paths(Runtime.Content.Files)
                .SelectMany(path => Runtime.Content.Template(path).Build().FindAll<TileElement>()),
        ];

        // The game lays painted walls itself, and a secret's cover is no tile: the kind only names its record.
        Assert.Equal([TileType.PaintedWall, TileType.Secret], Enum.GetValues<TileType>().Except(tiles.Select(tile => tile.tileType)));
        Assert.Empty(Enum.GetValues<EnemyType>().Except(tiles.OfType<EnemyTileElement>().Select(mark => mark.enemyType)));
    }
}
