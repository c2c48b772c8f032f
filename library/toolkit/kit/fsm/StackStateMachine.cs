using System;
using System.Collections.Generic;

namespace zbt.fsm
{
    /// <summary>
    /// A state machine with a current state and a separate stack of states.
    /// Update never looks at the stack, and Push/Pop never change the current state.
    /// </summary>
    public class StackStateMachine<T>
    {
        protected IState<T>? state_;
        protected List<IState<T>> stack_ = new List<IState<T>>();

        public StackStateMachine()
        {
        }

        public void Update(T entity)
        {
            if (state_ == null)
            {
                throw new NullReferenceException("StackStateMachine has no current state.");
            }
            IState<T>? next = state_.Update(entity);
            if (next == null)
            {
                return;
            }
            state_.Exit(entity);
            state_ = next;
            next.Enter(entity);
        }

        public void Push(IState<T> state)
        {
            stack_.Add(state);
        }

        /// <summary>The most recently pushed state; it stays on the stack.</summary>
        public IState<T> Pop()
        {
            if (stack_.Count == 0)
            {
                throw new IndexOutOfRangeException("StackStateMachine stack is empty.");
            }
            return stack_[stack_.Count - 1];
        }
    }
}
