namespace Vobli;

/// <summary>What a raiser tells the listeners of an event.</summary>
public sealed class EventData
{
    public Player? gamePlayer;
    public Transform? transform;
    public int intData;
    public Vector3 vector3Data;
    public string stringData = "";
    public float floatData;
}
