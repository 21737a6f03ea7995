namespace Stonemile.Game.Frame;

public interface IState
{
    void Start();

    void Exit();

    /// <summary>The next state, or none to stay.</summary>
    IState? Update();
}

/// <summary>A state of one unit. Each entry into a state is a new object, so its timers start fresh.</summary>
public abstract class UnitState<TUnit>(TUnit unit) : IState where TUnit : Component
{
    protected TUnit Unit { get; } = unit;

    /// <summary>Seconds of game time in this step.</summary>
    protected float Delta => Unit.Engine.Time.Delta;

    public virtual void Start() { }

    public virtual void Exit() { }

    public virtual IState? Update() => null;
}

/// <summary>Holds a unit's one current state. A new state starts in the step of the switch and is first updated in the next.</summary>
public class StateMachine(IState idleState)
{
    public IState? state { get; private set; }

    public void Start() => (state = idleState).Start();

    public void Update()
    {
        if (state?.Update() is not { } next)
            return;

        state.Exit();
        state = next;
        next.Start();
    }

    public void ExitCurrentState() => state?.Exit();
}
