using System;
using venmar.ui;

namespace game
{
    // What the sub-screens' drawing kit needs of the club state before it is built.
    public partial class UserData
    {
        public const int FANPARAMID_FAN = 0;
        public const int FANPARAMID_ASSIST = 1;

        // Missing: the club's fan values (fans, the assist points 0..200, the name value).
        public int Get_fanParam(int id)
        {
            throw new NotImplementedException("club state: not built yet");
        }

        // Missing: the club's uniform icon of a uniform id.
        public static void Draw_uniformIcon(Graphics g, int ox, int oy, int uniformId)
        {
            throw new NotImplementedException("club state: not built yet");
        }

        /// <summary>
        /// The font size for a caption that must fit <paramref name="limitW"/>: <paramref name="initFontSize"/>
        /// in every language but English; in English the largest size from initFontSize down to
        /// minFontSize + 1 at which the text is narrower than limitW, else <paramref name="minFontSize"/>.
        /// </summary>
        public static int GetLimitFontSize(Graphics g, string str, int limitW, int initFontSize, int minFontSize)
        {
            if (!MyFormBase.En())
            {
                return initFontSize;
            }
            for (int size = initFontSize; size > minFontSize; size--)
            {
                if (SubForm.Get_strLen(g, str, size) < limitW)
                {
                    return size;
                }
            }
            return minFontSize;
        }
    }
}
