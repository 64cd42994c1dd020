namespace Vobli;

/// <summary>Lets a button load a scene beside the open ones, with no curtain.</summary>
public sealed class LoadAsync : Component
{
    public string sceneName = "";

    public void OnClick() => Scenes.Load(sceneName, additive: true);
}
