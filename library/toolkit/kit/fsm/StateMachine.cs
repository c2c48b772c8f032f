namespace zbt.fsm
{
    /// <summary>A numbered-state machine shell that only holds its owner.</summary>
    public class StateMachine<T>
    {
        protected T owner_;

        public StateMachine(T owner)
        {
            owner_ = owner;
        }

        public void Update()
        {
        }

        public void ChangeState(int state)
        {
        }
    }
}
