using System;
using System.Globalization;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the club state's rules call of the hub's drawing kit and calendar before they are built.
    public partial class AppData
    {
        // Missing: the drawing kit's value with a plus sign in a digit sheet of the number set.
        public void Draw_plusValue(Graphics g, int x, int y, long value, int seb, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }

        /// <summary>The season of a calendar month (0 = January): 0 spring (2 to 4), 1 summer (5 to 7), 2 autumn (8 to 10), 3 winter.</summary>
        public static int Get_season(int month)
        {
            return month >= 2 && month <= 4 ? 0 : month >= 5 && month <= 7 ? 1 : month >= 8 && month <= 10 ? 2 : 3;
        }
    }
}
