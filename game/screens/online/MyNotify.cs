using venmar.util;

namespace game.screens.online
{
    /// <summary>The game's notifications: it schedules none and drops every value that push messages bring.</summary>
    public class MyNotify : NotifyManager
    {
        private static MyNotify? notify_;

        protected MyNotify()
        {
        }

        public static new MyNotify GetInstance() => notify_ ??= new MyNotify();

        protected override void OnNotify()
        {
        }

        /// <summary>Every received value is removed, the last first; nothing reacts to them.</summary>
        protected override void OnReceiveValue()
        {
            for (int i = GetValuesNum() - 1; i >= 0; i--)
            {
                GetValue(i);
                RemoveValues(new[] { i });
            }
        }

        internal void ReceiveForTest() => OnReceiveValue();

        /// <summary>A new manager over the stored values (tests).</summary>
        internal static MyNotify MakeForTest() => notify_ = new MyNotify();
    }
}
