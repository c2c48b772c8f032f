using System.Globalization;
using venmar.util;

namespace game.screens
{
    /// <summary>
    /// Three counters a developer steps from the keypad while tuning a value on a screen (4 and 5 lower and raise
    /// the first, 7 and 8 the second, 1 and 2 the third, each once a key repeat), and the log line that shows
    /// them. Nothing in the game calls them.
    /// </summary>
    public static class TestValues
    {
        public static int TEST_VALUE1;
        public static int TEST_VALUE2;
        public static int TEST_VALUE3;

        public static void Test_update_45v1() => TEST_VALUE1 += Step(Canvas.KEY_4, Canvas.KEY_5);

        public static void Test_update_78v2() => TEST_VALUE2 += Step(Canvas.KEY_7, Canvas.KEY_8);

        public static void Test_update_12v3() => TEST_VALUE3 += Step(Canvas.KEY_1, Canvas.KEY_2);

        public static void Test_printOut()
        {
            Log.Info("VALUE1=" + N(TEST_VALUE1) + ", VALUE2=" + N(TEST_VALUE2) + ", VALUE3 = " + N(TEST_VALUE3));
        }

        // -1, 0 or +1: the key that raises the counter against the one that lowers it, as they repeat
        private static int Step(int down, int up)
        {
            Canvas canvas = Canvas.GetInstance();
            return (canvas.CheckKeyRepeat(up) ? 1 : 0) - (canvas.CheckKeyRepeat(down) ? 1 : 0);
        }

        private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
