/*
 * Records every call a StateMachine makes on its states in one shared list, then compares the
 * whole order at the end.
 */
namespace Stonemile.Game.Tests;

public class StateMachineTests
{
    [Fact]
    public void ASwitchLeavesAndEntersInOneStepAndTheNewStateIsFirstUpdatedInTheNext()
    {
        List<string> heard = [];
        var machine = new StateMachine(new Heard(heard, "idle", () => new Heard(heard, "run", () => new Heard(heard, "run"))));
        // Neither call may reach a state before Start, so the list still begins with "idle start".
        machine.Update();
        machine.ExitCurrentState();
        machine.Start();
        machine.Update();
        machine.Update();
        machine.Update();
        machine.ExitCurrentState();

        Assert.Equal(
            ["idle start", "idle update", "idle exit", "run start", "run update", "run exit", "run start", "run update", "run exit"],
            heard);
    }

    sealed class Heard(List<string> heard, string name, Func<IState>? next = null) : IState
    {
        public void Start() => heard.Add(name + " start");

        public void Exit() => heard.Add(name + " exit");

        public IState? Update()
        {
            heard.Add(name + " update");
            // Null from the last state keeps the machine in it.
            return next?.Invoke();
        }
    }
}
