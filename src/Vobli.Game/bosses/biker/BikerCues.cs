namespace Vobli;

/// <summary>The biker's clip events that shake the screen or the pad, each with the bus event that it raises.</summary>
public static class BikerCues
{
    public static readonly (string ClipEvent, EventManager.EventName BusEvent) Revving =
        ("vibrar", EventManager.EventName.bossBikerActiveEngine);

    public static readonly (string ClipEvent, EventManager.EventName BusEvent) Landing =
        ("land vibrar", EventManager.EventName.bossBikerLand);

    public static readonly (string ClipEvent, EventManager.EventName BusEvent) Bursting =
        ("vibrar on die", EventManager.EventName.bossBikerDieExplode);
}
