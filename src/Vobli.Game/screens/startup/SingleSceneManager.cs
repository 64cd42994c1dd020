/*
 * Loads the preloader scene beside the boot scene, makes it the active one if its screen is ready
 * while the load still runs, and unloads the boot scene once the load is done.
 */
namespace Vobli;

/// <summary>The boot scene's one task: it loads the first screen container beside itself, and leaves.</summary>
public sealed class SingleSceneManager : Component
{
    private PreloaderScreenManager? preloader;

    protected override void OnFirstFrame() => StartRoutine(LoadSceneAsync());

    private IEnumerator<Wait> LoadSceneAsync()
    {
        SceneLoad load = Scenes.Load(nameof(ScreensUIID.screen_preloader), additive: true);
        Scene boot = Scenes.Active = Entity.Scene!;
        while (!load.IsDone)
        {
            // The search waits until the load is far enough along, and its first find is kept for
            // later frames.
            if (load.Progress >= SceneLoad.ReadyProgress
                && (preloader ??= Scenes.Find<PreloaderScreenManager>()) is { screenReady: true })
            {
                Scenes.Active = load.Scene;
            }

            yield return Wait.NextFrame;
        }

        Scenes.Unload(boot);
    }
}
