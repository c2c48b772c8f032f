using System;
using System.Globalization;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the club state's rules call of the hub's drawing kit before they are built.
    public partial class AppData
    {
        // Missing: the drawing kit's one-image sprite drawing at half size.
        public void DrawSeb_halfSize(Graphics g, int x, int y, Seb seb, Image img, int frame)
        {
            throw new NotImplementedException("the sprite drawing kit is not built yet");
        }

        // Missing: the drawing kit's value with a plus sign in a digit sheet of the number set.
        public void Draw_plusValue(Graphics g, int x, int y, long value, int seb, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }

        /// <summary>The value's digits grouped by three with ",".</summary>
        public static string CommaSeparate(long value)
        {
            return value.ToString("#,0", CultureInfo.InvariantCulture);
        }
    }
}
