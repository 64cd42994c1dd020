namespace Vobli;

/// <summary>Lets a story level be played from a template of another number.</summary>
public sealed class WorldConfig : Component
{
    public static WorldConfig instance = null!;

    public List<LevelMap> worlds = [];

    /// <summary>The template number for a world and level, both counted from 0; -1 if the level uses its own.</summary>
    public int GetLevel(int world, int level)
    {
        Log.Info($"GetLevel for world: {world} - level: {level}");
        int number = worlds.ElementAtOrDefault(world)?.levels.ElementAtOrDefault(level) ?? 0;
        return number == 0 ? -1 : number;
    }

    protected override void OnCreate() => instance = this;

    /// <summary>One world's template numbers by level; 0 changes nothing.</summary>
    public sealed class LevelMap
    {
        public List<int> levels = [];
    }
}
