/*
 * Checks the order in which a FiniteStateMachine enters, leaves and steps its states. The
 * constructor runs anew for each test: it builds an owner with one state, an active child with a
 * second and a switched-off child with a third, and then makes the machine. The states write to
 * the Probe log, "+" on entry, "-" on leaving and the bare name for a frame, and the tests compare
 * that log as one string.
 */
namespace Vobli.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly FiniteStateMachine<Resting> machine;

    public StateMachineTests()
    {
        Entity owner = Entity.Create("owner");
        owner.Add<Resting>();
        Entity.Create("states", owner.Transform).Add<Dozing>();
        Entity off = Entity.Create("off", owner.Transform);
        off.Add<Hibernating>();
        off.SetActive(false);
        machine = new FiniteStateMachine<Resting>(owner);
    }

    [Fact]
    public void Only_the_current_state_runs_and_it_can_be_entered_again()
    {
        Assert.False(machine.IsCurrentState<Resting>());
        machine.SetState<Resting>();
        machine.SetState<Dozing>(new FSMData { intData = 4 });
        machine.SetState<Dozing>();
        engine.Step();

        Assert.Equal("+Resting -Resting +Dozing4 -Dozing +Dozing Dozing", Probe.Take());
        Assert.Same(machine.CurrentState, machine.PreviousState);
        // Dozing is current here, and it passes for Resting because it derives from it.
        Assert.True(machine.IsCurrentState<Resting>());
    }

    [Fact]
    public void A_state_on_an_inactive_object_is_no_part_of_the_machine()
    {
        machine.SetState<Resting>();

        Assert.Throws<KeyNotFoundException>(() => machine.SetState<Hibernating>());
        // The failed switch leaves the machine with a current state, but a disabled one.
        Assert.False(machine.CurrentState!.Enabled);
    }

    [Fact]
    public void A_packed_record_survives_a_switch_by_number()
    {
        machine.SetState<Resting>();
        machine.SetRemoteState(1, machine.GetParameterFromFSMData(new FSMData { intData = 4095 }));
        machine.SetPreviousState(null);

        Assert.Equal("+Resting -Resting +Dozing4095 -Dozing +Resting", Probe.Take());
        // 1.2509 comes back as exactly 1.25, so packing drops the finer digits of a fraction.
        Assert.Equal(1.25f, machine.GetFSMDataFromParameter(machine.GetParameterFromFSMData(new FSMData(1.2509f))).floatData);
    }

    public void Dispose() => engine.Dispose();

    private class Resting : State
    {
        public override void Enter(FSMData? data)
        {
            base.Enter(data);
            Probe.Calls.Add($"+{GetType().Name}{data?.intData}");
        }

        public override void Leave()
        {
            base.Leave();
            Probe.Calls.Add($"-{GetType().Name}");
        }

        protected override void OnFrame() => Probe.Calls.Add(GetType().Name);
    }

    private sealed class Dozing : Resting;

    private sealed class Hibernating : Resting;
}
