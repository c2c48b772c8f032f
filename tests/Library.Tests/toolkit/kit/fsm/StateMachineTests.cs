/*
 * Tests StackStateMachine by logging the calls it makes on its states. An Update call runs the
 * current state's Update; a null result keeps that state, and any other result makes the machine
 * exit the old state and enter the returned one. The recording states write to one log held by the
 * owner, so a test can compare the exact order of calls across states. The stack used by Push and
 * Pop is separate from the current state.
 */
using System;
using System.Collections.Generic;
using Xunit;
using zbt.fsm;

namespace venmar.tests.Kit
{
    public class StateMachineTests
    {
        private sealed class Owner
        {
            public readonly List<string> Log = new List<string>();
        }

        private sealed class Rec : IState<Owner>
        {
            private readonly string name_;
            /// <summary>
            /// Null means stay; a test sets it to make the next Update ask for a switch.
            /// </summary>
            public IState<Owner>? Next;

            public Rec(string name) { name_ = name; }

            public void Enter(Owner owner) { owner.Log.Add(name_ + ".Enter"); }
            public IState<Owner>? Update(Owner owner) { owner.Log.Add(name_ + ".Update"); return Next; }
            public void Exit(Owner owner) { owner.Log.Add(name_ + ".Exit"); }
        }

        // The machine offers no setter for its first state; a derived one sets it.
        private sealed class Machine : StackStateMachine<Owner>
        {
            /// <summary>
            /// Assigning the field directly does not call Enter, so the logs start with an Update
            /// entry.
            /// </summary>
            public Machine(IState<Owner>? first) { state_ = first; }
        }

        [Fact]
        public void StateReturningNullStaysAndOnlyUpdates()
        {
            var owner = new Owner();
            var m = new Machine(new Rec("A"));
            m.Update(owner);
            m.Update(owner);
            Assert.Equal(new[] { "A.Update", "A.Update" }, owner.Log);
        }

        [Fact]
        public void SwitchRunsUpdateExitEnterThenNewStateUpdates()
        {
            var owner = new Owner();
            var b = new Rec("B");
            var a = new Rec("A") { Next = b };
            var m = new Machine(a);
            // One call covers A's Update, its Exit and B's Enter; B is not updated until the
            // second call.
            m.Update(owner);
            m.Update(owner);
            Assert.Equal(new[] { "A.Update", "A.Exit", "B.Enter", "B.Update" }, owner.Log);
        }

        [Fact]
        public void StateReturningItselfIsReentered()
        {
            var owner = new Owner();
            var a = new Rec("A");
            // Set after construction because the state refers to itself. A non-null result counts
            // as a switch even when it is the same state.
            a.Next = a;
            new Machine(a).Update(owner);
            Assert.Equal(new[] { "A.Update", "A.Exit", "A.Enter" }, owner.Log);
        }

        [Fact]
        public void PopPeeksAndStackIsIndependentOfCurrentState()
        {
            var owner = new Owner();
            var current = new Rec("C");
            var m = new Machine(current);
            var a = new Rec("A");
            var b = new Rec("B");
            m.Push(a);
            m.Push(b);
            Assert.Same(b, m.Pop());
            // The second Pop returns the same state, so the first one left it on the stack.
            Assert.Same(b, m.Pop());
            m.Update(owner);
            Assert.Equal(new[] { "C.Update" }, owner.Log);
        }

        [Fact]
        public void Failures()
        {
            Assert.Throws<IndexOutOfRangeException>(() => new Machine(null).Pop());
            // With no current state, Update fails and is not skipped.
            Assert.Throws<NullReferenceException>(() => new Machine(null).Update(new Owner()));
        }
    }
}
