namespace Vobli;

/// <summary>What a button does on the map with no pop-up open: one table for the carousel of worlds, one for an open world.</summary>
internal static class MapButtons
{
    public static void OnCarousel(MapScreenManager map, string actionName)
    {
        switch (actionName)
        {
            case Actions.Left:
                map.MoveWorlds(Carousel.TurnToLeft);
                break;
            case Actions.Right:
                map.MoveWorlds(Carousel.TurnToRight);
                break;
            case Actions.Accept:
                map.SelectWorld();
                break;
            case Actions.Cancel:
                map.GoToSelectModeScreen();
                break;
        }
    }

    public static void InWorld(MapScreenManager map, string actionName)
    {
        if (actionName == Actions.Accept)
        {
            map.EnterLevel();
        }
        else if (actionName == Actions.Cancel)
        {
            map.ZoomOutWorld();
        }
        else if (Dir.FromAction(actionName) is var dir and not Dir.None)
        {
            map.SolveCurrentLevelInput(dir);
        }
    }
}
