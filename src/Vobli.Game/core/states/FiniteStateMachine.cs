namespace Vobli;

/// <summary>Switches between the states found on an object and its active descendants.</summary>
/// <typeparam name="T">The base class of the owner's states.</typeparam>
public sealed class FiniteStateMachine<T>
    where T : State
{
    public const ushort FLOAT_MULTIP = 1000;

    private const int KindBits = 4;
    private const int KindMask = (1 << KindBits) - 1;

    private readonly Dictionary<Type, T> states = [];
    private readonly Dictionary<T, ushort> stateToInt = [];
    private readonly Dictionary<ushort, T> intToState = [];

    public FiniteStateMachine(Entity gObj)
    {
        foreach (T state in gObj.FindAll<T>())
        {
            states.Add(state.GetType(), state);
            state.Enabled = false;
            stateToInt[state] = (ushort)intToState.Count;
            intToState[stateToInt[state]] = state;
        }
    }

    /// <summary>Which field of a record a packed parameter stands for.</summary>
    private enum ParameterKind : ushort
    {
        Int = 1,
        Bool = 3,
        Bool2 = 4,
        Float = 5,
        Action = 6,
        String = 7,
        String2 = 8,
        Object = 9,
        Other = 11,
    }

    public T? CurrentState { get; private set; }

    public T? PreviousState { get; private set; }

    public U GetState<U>()
        where U : State => (U)(State)states[typeof(U)];

    /// <summary>True also when the current state's class derives from <typeparamref name="U"/>.</summary>
    public bool IsCurrentState<U>()
        where U : State => CurrentState is U;

    /// <summary>Leaves the current state and enters the given one, even if that is the same.</summary>
    public void SetState<U>(FSMData? data = null)
        where U : State => SwitchTo(typeof(U), data);

    public void SetPreviousState(FSMData? data) => SwitchTo(PreviousState!.GetType(), data);

    /// <summary>Switches to a state by its number, with a record packed by <see cref="GetParameterFromFSMData"/>.</summary>
    public void SetRemoteState(ushort state, ushort param) => SwitchTo(intToState[state].GetType(), GetFSMDataFromParameter(param));

    public ushort Codificate(ushort type, ushort numberToCodificate) => (ushort)((numberToCodificate << KindBits) | (type & KindMask));

    public void Decode(ushort toUndecode, out ushort Number, out ushort Type) =>
        (Number, Type) = ((ushort)(toUndecode >> KindBits), (ushort)(toUndecode & KindMask));

    /// <summary>Packs the first telling field of a record into 16 bits.</summary>
    public ushort GetParameterFromFSMData(FSMData? data) => data switch
    {
        null => 0,
        { intData: not 0 } => Pack(ParameterKind.Int, data.intData),
        { floatData: not 0 } => Pack(ParameterKind.Float, (int)(data.floatData * FLOAT_MULTIP)),
        { actionData: not null } => Pack(ParameterKind.Action),
        { stringData.Length: > 0 } => Pack(ParameterKind.String),
        { stringData2.Length: > 0 } => Pack(ParameterKind.String2),
        _ => Pack(data.gObjData.IsAlive() ? ParameterKind.Object : ParameterKind.Other),
    };

    public FSMData GetFSMDataFromParameter(ushort param)
    {
        Decode(param, out ushort number, out ushort kind);
        return (ParameterKind)kind switch
        {
            ParameterKind.Int => new FSMData { intData = number },
            ParameterKind.Bool => new FSMData { boolData = number == 1 },
            ParameterKind.Bool2 => new FSMData { boolData2 = number == 1 },
            ParameterKind.Float => new FSMData { floatData = (float)number / FLOAT_MULTIP },
            _ => new FSMData(),
        };
    }

    private ushort Pack(ParameterKind kind, int number = 0) => Codificate((ushort)kind, (ushort)number);

    private void SwitchTo(Type stateClass, FSMData? data)
    {
        CurrentState.IfAlive()?.Leave();
        PreviousState = CurrentState;
        CurrentState = states[stateClass];
        CurrentState.Enter(data);
    }
}
