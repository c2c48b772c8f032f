namespace zbt.fsm
{
    /// <summary>One state of an agent: entered, updated each step, exited.</summary>
    public interface IState<T>
    {
        void Enter(T owner);

        /// <summary>Returns the state to switch to, or null to stay.</summary>
        IState<T>? Update(T owner);

        void Exit(T owner);
    }

    /// <summary>Makes the state for a state number.</summary>
    public interface IStateFactory<T>
    {
        IState<T> Create(int state);
    }
}
