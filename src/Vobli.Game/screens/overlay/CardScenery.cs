namespace Vobli;

/// <summary>Pictures on a level's card the world being played, under whatever the card lays over its scenery.</summary>
public sealed class CardScenery : Component
{
    protected override void OnCreate()
    {
        if (Level.instance.IfAlive()?.levelConfig.cardScenery is { } scene)
        {
            scene.Instantiate(Transform).Transform.SiblingIndex = 0;
        }
    }
}
