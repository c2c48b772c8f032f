using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the data records call of the sub-screens before they are built.
    public partial class SubForm
    {
        public const int TYPE_REPORT = 114;

        // Missing: the report sub-screen (type 114) about a row, with a player and a skill where it has them.
        public static FormBase Create_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId)
        {
            throw new NotImplementedException("the report sub-screen is not built yet");
        }

        // Missing: the large blinking new mark.
        public static void Draw_newMark_big(Graphics g, int dx, int dy, int frame)
        {
            throw new NotImplementedException("the new mark is not built yet");
        }

        // Missing: marked-up text at a colour and font size.
        public static void DrawString2_colorAndFontSize(Graphics g, string str, int ox, int oy, int color, int fontSize, int anchor)
        {
            throw new NotImplementedException("the sub-screen text kit is not built yet");
        }
    }
}
