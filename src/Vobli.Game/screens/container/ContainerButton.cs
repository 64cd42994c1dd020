namespace Vobli;

/// <summary>A button's link to the screen container.</summary>
public abstract class ContainerButton : Component
{
    protected LoadMultipleScenes MultipleScenes => field ??= Scenes.Find<LoadMultipleScenes>()!;
}
