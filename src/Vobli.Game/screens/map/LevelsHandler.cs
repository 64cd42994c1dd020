namespace Vobli;

/// <summary>The path of an open world.</summary>
public sealed class LevelsHandler : Component
{
    /// <summary>The nodes in the order of their levels.</summary>
    public List<LevelOnMapHandler> levelsOnMap = [];

    /// <summary>Opens the nodes up to the one after the best level won.</summary>
    public void LoadLevelProgress(int bestLevel)
    {
        foreach (var (level, node) in levelsOnMap.Index())
        {
            node.locked = level > bestLevel + 1;
            node.SetImage(node.locked ? node.blocked_img : level > bestLevel ? node.nextToPlay_img : node.complete_img);
        }
    }

    public void AddLevelsListeners(Action<int> onClicked)
    {
        foreach (var (level, node) in levelsOnMap.Index())
        {
            node.Entity.Find<Button>()?.Clicked += () => onClicked(level);
        }
    }

    /// <summary>The open node to which a direction leads from another, if there is one.</summary>
    public int? NodeTowards(int from, int movementDir)
    {
        LevelOnMapHandler node = levelsOnMap[from];
        int target = from + (movementDir == node.nextLevel ? 1 : movementDir == node.prevLevel ? -1 : 0);
        return target != from && levelsOnMap.ElementAtOrDefault(target) is { locked: false } ? target : null;
    }
}
