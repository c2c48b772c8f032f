using venmar.util;
using static game.kit.Pictures;

namespace game.kit
{
    // List selection and scrolling shared by every list screen: the list's cursor is the selected row and
    // the first row shown, both handed in by the screen that keeps them.
    public static class ListScroll
    {
        // ---- list scrolling ---------------------------------------------------------------------

        /// <summary>
        /// Up and down (with repeat) move the selection <paramref name="select"/> over <paramref name="num"/> rows,
        /// wrapping at both ends (up wins when both repeat); then the shown window of <paramref name="showMax"/>
        /// rows, starting at <paramref name="scroll"/>, follows it.
        /// </summary>
        public static void ScrollControl(ref int select, ref int scroll, int num, int showMax)
        {
            if (num <= 0)
            {
                return;
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select = Mod(select + num - 1, num);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select = Mod(select + 1, num);
            }
            ScrollUpdate(ref scroll, num, showMax, select);
        }

        /// <summary>
        /// Moves the shown window (its first row <paramref name="scroll"/>) so that row <paramref name="value"/> is
        /// inside it, never past the list's end unless the whole list fits (then it starts at 0).
        /// </summary>
        public static void ScrollUpdate(ref int scroll, int num, int showMax, int value)
        {
            if (num < 1)
            {
                return;
            }
            int m = scroll;
            if (value < m)
            {
                m = value;
            }
            else if (value >= m + showMax)
            {
                m = value - showMax + 1;
            }
            if (m > 0 && m + showMax > num)
            {
                m = num < showMax ? 0 : num - showMax;
            }
            scroll = m;
        }
    }
}
