/*
 * Checks how level files in YAML become entities: inheritance, legends, placed tiles, upper areas,
 * wall variety and the messages for mistakes. Each test writes its text to a temporary content
 * folder through Build, which opens the folder and builds the level named Test, with Base beside
 * it as a possible parent. The results are read from components, entity names and sprite names. A
 * tile without a name of its own is named after its cell, as in "5,1".
 */
namespace Vobli.Tests;

public sealed class LevelFormatTests
{
    private const string Terrace = """
        ########
        #@:K.(.#
        #.=H=..#
        #..i./.#
        ########
        """;

    [Fact]
    public void A_level_extends_another_and_its_settings_find_the_tiles_that_they_list()
    {
        const string Changes = """
            extends: Base
            kit: ice
            legend: { "(": { targetPosition: [3, 4] } }
            place: [{ at: [1, 3], tile: gate_up, name: second }]
            objects: { extra: { cell: [2, 1] } }
            """;
        Entity level = Build(Changes, TestGame.Room(Terrace, """legend: { "(": { targetLevel: Base } }"""));
        LevelConfig config = level.Require<LevelConfig>();

        Assert.Equal(["5,1", "second"], config.doorsToLockOnStart.Select(door => door.Entity.Name));
        DoorLockable gate = config.doorsToLockOnStart[0];
        // The gate joins both legends: the target level comes from the parent and the target
        // position from the child.
        Assert.Equal(("Base", 3, Dir.Left), (gate.targetLevel, gate.targetPosition.x, gate.vobliLook));
        Assert.Equal("3,3", config.stageSingleSpikes.Single().Entity.Name);
        // A cell is 64 units wide and rows go downwards, so cell (2, 1) lies at (128, -64).
        Assert.Equal(new Vector2(128, -64), level.Transform.Children.Single(child => child.Entity.Name == "extra").Position);
        Assert.Contains(SpritesOf(level), sprite => sprite.StartsWith("kits/ice/wall"));
        Assert.DoesNotContain(SpritesOf(level), sprite => sprite.StartsWith("kits/meadow"));
    }

    [Fact]
    public void Things_in_an_upper_area_stand_on_the_upper_floor_and_a_side_flight_has_two_ends()
    {
        Entity level = Build(TestGame.Room(Terrace, "upper: [[3, 1, 2, 1]]"));

        // The key at (3, 1) lies within the upper area, the spike at (3, 3) outside it.
        Assert.Equal((1, 0), (level.Require<Key>().floor, level.Require<SingleSpike>().floor));
        // The single '/' at (5, 3) yields two stairs, one on its own cell and one on the cell
        // above.
        Assert.Equal(
            [("3,2", StairsType.Front), ("5,3", StairsType.Upstairs), ("5,2", StairsType.Downstairs)],
            level.FindAll<Stairs>().Select(stairs => (stairs.Entity.Name, stairs.stairsType)));
    }

    [Fact]
    public void A_level_has_varied_walls_and_looks_the_same_at_every_reading()
    {
        List<string> looks = SpritesOf(Build(TestGame.Room(Terrace)));

        // Sprites are compared in order across two separate builds, so the variety may not depend
        // on chance.
        Assert.Equal(looks, SpritesOf(Build(TestGame.Room(Terrace))));
        Assert.True(looks.Distinct().Count(sprite => sprite.Contains("/wall_")) > 1);
    }

    [Theory]
    [InlineData('$', "", "levels/Test.yaml:4: the legend has no '$'")]
    [InlineData('a', "legend: { a: sofa }", "levels/Test.yaml:8: the kit has no tile 'sofa'")]
    [InlineData('>', "legend: { '>': { target: X } }", "levels/Test.yaml:8: Door has no 'target'")]
    [InlineData('.', "secrets: [[1, 1, 2, 2]]", "levels/Test.yaml:8: this secret has no entrance in it")]
    [InlineData('.', "extends: Test", "levels/Test.yaml:8: 'Test' extends itself")]
    [InlineData('y', "legend: { 'y ': sign }", "levels/Test.yaml:8: the legend's key 'y ' is not one character")]
    [InlineData('>', "legend: { '>': { targetLevel: Nowhere } }", "levels/Test.yaml:8: the way out leads to no room 'Nowhere'")]
    [InlineData('>', "legend: { '>': { targetLevel: Test, targetPosition: [8, 1] } }", "levels/Test.yaml:8: 'Test' has no cell (8, 1)")]
    [InlineData('S', "legend: { S: { textsToShow: [{ textToShow: sign_no }] } }", "levels/Test.yaml:8: no text has the key 'sign_no'")]
    [InlineData('.', "settings:\n  textsToShow: [{ textToShow: sign_nothing }]", "levels/Test.yaml:9: no text has the key 'sign_nothing'")]
    public void A_mistake_is_reported_with_its_line(char symbol, string more, string message)
    {
        string level = TestGame.Room(TestGame.Put(Terrace, (6, 1), symbol), more);

        Assert.Equal(message, Assert.Throws<ContentException>(() => Build(level)).Message);
    }

    [Fact]
    public void Every_world_can_draw_every_character()
    {
        var files = new ContentFiles(ContentFiles.ShippedFolder());
        // Joins every key of the shared legend into one map row, so a new character is covered
        // without a change here.
        string everything = string.Concat(files.ReadData("kits/shared.yaml")["legend"].Entries.Select(entry => entry.Key.Text));
        foreach (string kit in files.List("art/kits", ".svg"))
        {
            Entity level = Build(TestGame.Room($"#\n#{everything}\n#", "upper: [[0, 0, 1, 1]]", kit));

            // Sprites from outside the kits are left out; the others must come from the kit being
            // tried, with no fallback to another.
            Assert.All(SpritesOf(level).Where(sprite => sprite.StartsWith("kits/")), sprite => Assert.StartsWith($"kits/{kit}/", sprite));
        }
    }

    /// <summary>
    /// Base is written even when it is empty. The folder lasts only until the return, so the level
    /// must be built in full by then.
    /// </summary>
    private static Entity Build(string level, string parent = "")
    {
        using var folder = new TempFolder(("levels/Test.yaml", level), ("levels/Base.yaml", parent));
        return VobliGame.OpenContent(folder.Path).Template("Levels/Test").Build();
    }

    /// <summary>
    /// Images on switched-off objects count too, while those without a sprite are dropped.
    /// </summary>
    private static List<string> SpritesOf(Entity level) =>
        [.. level.FindAll<Image>(includeInactive: true).Select(image => image.Sprite?.Name).OfType<string>()];
}
