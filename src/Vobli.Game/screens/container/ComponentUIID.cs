namespace Vobli;

/// <summary>The scenes that screens are made of.</summary>
public enum ComponentUIID
{
    map,
    mode_select,
    multiplayer_mode,
    preloader,
    results,
    singleplayer_mode,
    splash,
    template,
    world_select,
}
