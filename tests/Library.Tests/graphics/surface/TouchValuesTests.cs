/*
 * Pins down how touch options, component keys, event text and touch values behave, with small
 * objects built directly and no dispatch loop. Most tests make a component or option, set its
 * flags and read one result back. The pool tests work on the static `TouchOption.buffer`, so they
 * call `UnlockAll` to start from free entries or to hand back what they took. An option made with
 * `new` stays outside that pool, while `Create` takes one from it.
 */
using venmar.surface;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    /// <summary>
    /// xUnit runs classes of one collection one after another, which matters here because a
    /// parallel test calling `Create` or `UnlockAll` would disturb the pool counts and identities
    /// checked below.
    /// </summary>
    [Collection("AppState")]
    public class TouchValuesTests
    {
        [Theory]
        [InlineData(0, 0, 1)]
        [InlineData(TouchOption.FLAG_MIN_PRIORITY, 0, 0)]
        [InlineData(TouchOption.FLAG_MAX_PRIORITY, 0, 2)]
        [InlineData(TouchOption.FLAG_MIN_PRIORITY | TouchOption.FLAG_TOP_PRIORITY, 0, 3)]
        [InlineData(TouchOption.FLAG_MIN_PRIORITY | TouchOption.FLAG_MAX_PRIORITY, 0, 2)]
        // Deny bits do not lower the priority.
        [InlineData(TouchOption.FLAG_TOP_PRIORITY, TouchOption.FLAG_TOP_PRIORITY, 3)]
        public void Priority_TopThenMaxThenMin(int flag, int deny, int expected)
        {
            // The highest flag present wins: top gives 3, max gives 2, min gives 0, and no flag
            // gives 1. Min together with top therefore yields 3.
            var c = new TouchComponent { option = new TouchOption { flag = flag, denyFlag = deny } };
            Assert.Equal(expected, c.GetPriority());
        }

        [Fact]
        public void WithoutAnOption_NothingIsChecked_AndAHeldComponentGoesLast()
        {
            var c = new TouchComponent();
            Assert.False(c.Check(-1));
            Assert.Equal(1, c.GetPriority());
            // A held component drops from 1 to -10, below even the 0 that the min flag gives.
            c.hasCount = 1;
            Assert.Equal(-10, c.GetPriority());
            // A deny bit cancels the same flag in `Check`, although `GetPriority` still counts it.
            var denied = new TouchOption { flag = TouchOption.FLAG_TOP_PRIORITY, denyFlag = TouchOption.FLAG_TOP_PRIORITY };
            Assert.False(denied.Check(TouchOption.FLAG_TOP_PRIORITY));
        }

        [Theory]
        [InlineData(1, 0)]
        [InlineData(0, 1)]
        [InlineData(5, -1)]
        [InlineData(-1, int.MinValue)]
        public void Key_SplitsBackIntoIdAndValue(int id, int value)
        {
            // Negative numbers are the risky input: if -1 were sign-extended while being packed
            // into the long, it would overwrite the half that holds the other number.
            long key = TouchComponent.GetKey(id, value);
            Assert.Equal(id, TouchComponent.GetId(key));
            Assert.Equal(value, TouchComponent.GetValue(key));
        }

        [Fact]
        public void Keys_OfSwappedIdAndValue_Differ()
            => Assert.NotEqual(TouchComponent.GetKey(1, 0), TouchComponent.GetKey(0, 1));

        [Fact]
        public void OptionBuilders_ReplaceFlags_AndAButtonOfMinusOneUnbinds()
        {
            // `Flag` assigns instead of adding bits, so 5 followed by 2 leaves 2 and not 7. `Keys`
            // replaces in the same way, whereas `Collision` accumulates: 1 and 2 give 3.
            TouchOption o = TouchOption.Create(5).Flag(2);
            Assert.Equal(2, o.flag);
            o.Button(Joystick.Buttons.A, 1, 2, 3, 4);
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, o.button);
            o.Button(Joystick.Buttons.None, 0, 0, 0, 0);
            Assert.Null(o.button);
            o.Keys(7).Keys(8);
            Assert.Equal(new[] { 8 }, o.keys);
            Assert.Equal(3, o.Collision(1).Collision(2).collisionBits);
            TouchOption.UnlockAll();
        }

        [Fact]
        public void Pool_GrowsWhenAllAreTaken_AndReusesInPoolOrderAfterRelease()
        {
            TouchOption.UnlockAll();
            // Earlier tests may have grown the pool, so its size is read first. Taking three more
            // than that uses up the existing entries and forces exactly three new ones.
            int before = TouchOption.buffer.Size();
            var taken = new TouchOption[before + 3];
            for (int i = 0; i < taken.Length; i++) taken[i] = TouchOption.Create(i);
            Assert.Equal(before + 3, TouchOption.buffer.Size());

            // A non-zero `hasCount` keeps this option taken through `UnlockAll`, so the next two
            // `Create` calls return entries 0 and 2.
            taken[1].hasCount = 1;
            TouchOption.UnlockAll();
            TouchOption again = TouchOption.Create();
            Assert.Same(taken[0], again);
            Assert.Equal(0, again.flag);
            Assert.True(float.IsNaN(again.dragTop));
            // The one an off-screen task holds is skipped.
            Assert.Same(taken[2], TouchOption.Create());
            // The hold must be dropped before unlocking, or this option would stay taken in the
            // static pool for later tests.
            taken[1].hasCount = 0;
            TouchOption.UnlockAll();
        }

        [Fact]
        public void OptionCopy_SharesTheButton_CopiesTheArrays_AndIsLockedOutsideThePool()
        {
            var o = new TouchOption { args = new[] { 1 }, button = new[] { 0, 0, 0, 0, 0 } };
            var copy = new TouchOption(o);
            // The copy points at the same button array, so a write through one option shows in the
            // other; `args` is duplicated and can change independently.
            Assert.Same(o.button, copy.button);
            Assert.NotSame(o.args, copy.args);
            Assert.Equal(o.args, copy.args);
            Assert.True(copy.Lock);
            Assert.DoesNotContain(copy, PoolItems());
        }

        private static System.Collections.Generic.List<TouchOption> PoolItems()
        {
            var list = new System.Collections.Generic.List<TouchOption>();
            for (int i = 0; i < TouchOption.buffer.Size(); i++) list.Add(TouchOption.buffer.ElementAt(i));
            return list;
        }

        [Theory]
        [InlineData(TouchEvent.TYPE_CELL_DRAG, true)]
        [InlineData(TouchEvent.TYPE_DOWN, true)]
        [InlineData(TouchEvent.TYPE_UP, false)]
        [InlineData(TouchEvent.TYPE_PINCH_START, false)]
        [InlineData(TouchEvent.TYPE_ON, false)]
        [InlineData(-1, false)]
        public void Positive_AreTheTypesThatKeepATouch(int type, bool positive)
            => Assert.Equal(positive, TouchEvent.IsPositive(type));

        /// <summary>
        /// `TYPE_PINCH` gets no name in the text and appears as NONE with its raw number, 12. The
        /// pair in parentheses is the component's id and value.
        /// </summary>
        [Theory]
        [InlineData(TouchEvent.TYPE_CANCEL, "TouchEvent:TYPE_CANCEL (3,-2)")]
        [InlineData(TouchEvent.TYPE_ON, "TouchEvent:TYPE_ON (3,-2)")]
        [InlineData(TouchEvent.TYPE_PINCH, "TouchEvent:NONE[12] (3,-2)")]
        public void EventText_NamesTheTypeAndTheComponent(int type, string text)
            => Assert.Equal(text, new TouchEvent(type, new TouchComponent { id = 3, value = -2 }).ToString());

        [Fact]
        public void TouchValue_IsActiveFromAnInt_AndTestsAsItsActiveFlag()
        {
            TouchValue v = 5;
            Assert.True(v.Active);
            Assert.Equal(5, (int)v);
            Assert.Equal("5", v.ToString());
            TouchValue off = false;
            Assert.False(off.Active);
            // The conditional expression makes the compiler apply the truth test of `TouchValue`
            // itself, instead of reading `Active`.
            Assert.False(TouchValue.Empty ? true : false);
            Assert.True(v ? true : false);
        }
    }
}
