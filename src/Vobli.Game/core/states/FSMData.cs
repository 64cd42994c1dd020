/*
 * Carries arguments into State.Enter: a caller sets the fields that its target state reads, and
 * FiniteStateMachine hands the record on as it is or packs a single field of it into 16 bits.
 */
namespace Vobli;

/// <summary>The parameters of a state switch. Each state reads the fields that it needs.</summary>
public sealed class FSMData
{
    public string stringData = "";
    public string stringData2 = "";
    public Entity? gObjData;
    public Component? componentData;
    /// <summary>
    /// Packed only when intData is 0, as whole thousandths in 12 bits: 1.5 travels as 1500, and
    /// values must stay below 4.096 to fit.
    /// </summary>
    public float floatData;
    public float floatData2;
    public float floatData3;
    public int intData;
    public int intData2;
    public Vec2? vec2Data;
    public Vector2 vector2Data;
    public Vector3 vector3Data;
    public Action? actionData;
    public bool boolData;
    public bool boolData2;
    public bool boolData3;
    public LiveThing? actorData;
    public Bomb? bombData;

    public FSMData()
    {
    }

    public FSMData(Entity gObjData) => this.gObjData = gObjData;

    public FSMData(string stringData) => this.stringData = stringData;

    public FSMData(Component componentData) => this.componentData = componentData;

    public FSMData(float floatData) => this.floatData = floatData;

    public FSMData(Vector3 vector3Data) => this.vector3Data = vector3Data;
}
