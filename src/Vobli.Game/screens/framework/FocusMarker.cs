namespace Vobli;

/// <summary>The marker that shows a player with a pad or keys which option has the focus. By touch there is none.</summary>
internal static class FocusMarker
{
    public static void Place(Transform marker, Transform option, Vector2 position)
    {
        marker.SetParent(option, keepPlace: false);
        marker.Position = position;
        marker.Entity.SetActive(Services.MainPlayerHasController);
    }
}
