namespace Vobli;

/// <summary>The screens of a container. Each name is also that of the screen's list under <c>assets/IntegrationScene/</c>.</summary>
public enum ScreensUIID
{
    screen_map,
    screen_preloader,
    screen_singleplayer_mode,
    screen_splash,
    screen_template,
    screen_mode_select,
    screen_multiplayer_mode,
    scren_world_select,
    screen_results,
}
