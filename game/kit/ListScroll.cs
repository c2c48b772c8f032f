using venmar.util;
using game.screens;
using static game.kit.Pictures;

namespace game.kit
{
    // List selection and scrolling shared by every list screen: the form's select_ is the selected row, its
    // scrollValue_ the first row shown.
    public static class ListScroll
    {
        // ---- list scrolling ---------------------------------------------------------------------

        /// <summary>
        /// Up and down (with repeat) move the selection over <paramref name="num"/> rows, wrapping at both ends
        /// (up wins when both repeat); then the shown window of <paramref name="showMax"/> rows follows it.
        /// </summary>
        public static void ScrollControl(SubForm form, int num, int showMax)
        {
            if (num <= 0)
            {
                return;
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                form.select_ = Mod(form.select_ + num - 1, num);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                form.select_ = Mod(form.select_ + 1, num);
            }
            ScrollUpdate(form, num, showMax, form.select_);
        }

        public static void ScrollUpdate(SubForm form, int num, int showMax) => ScrollUpdate(form, num, showMax, form.select_);

        /// <summary>
        /// Moves the shown window so that row <paramref name="value"/> is inside it, never past the list's end
        /// unless the whole list fits (then it starts at 0).
        /// </summary>
        public static void ScrollUpdate(SubForm form, int num, int showMax, int value)
        {
            if (num < 1)
            {
                return;
            }
            int m = form.scrollValue_;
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
            form.scrollValue_ = m;
        }
    }
}
