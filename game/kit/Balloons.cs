using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using game.view;
using static game.kit.Meters;
using static game.kit.Pictures;
using static game.kit.StyledText;
using static game.kit.Windows;

namespace game.kit
{
    // The small speech balloons of the window characters, all cut from one picture of the common set: a
    // full balloon 72 x 18, its caps and middle, and a tail pointing down at the speaker.
    public static class Balloons
    {
        public const int RESCOM_IMG_FUKIDASHI = 130;
        public const int FUKIDASHI_H = 18;
        public const int FUKIDASHI_CAP = 6;
        public const int RESCOM_SEB_FEEL = 47, RESCOM_IMG_FEEL = 131;

        private static void Draw_fukidashiTail(Graphics g, int x, int y)
        {
            DrawImgPiece(g, x, y, Hub.resCom_, RESCOM_IMG_FUKIDASHI, 72, 0, 5, 5);
        }

        /// <summary>A balloon fitted to the text (its width in the current font, markup left out) in the window text colour.</summary>
        public static void Draw_fukidashi(Graphics g, string str, int dx, int dy)
        {
            DrawFukidashi(g, str, dx, dy, g.StringWidth(AppData.Get_removeTagStr(str)), SC_WINDOW_BLACK);
        }

        public static void DrawFukidashi(Graphics g, string str, int dx, int dy, int len) => DrawFukidashi(g, str, dx, dy, len, SC_WINDOW_BLACK);

        /// <summary>
        /// A balloon centred on (dx, dy) with its tail below: with <paramref name="len"/> -1 the fixed balloon;
        /// otherwise a body <paramref name="len"/> wide between the caps, stretched when it is wider than the
        /// picture's middle (more than 59 pixels). The text is centred on (dx, dy), marked-up.
        /// </summary>
        public static void DrawFukidashi(Graphics g, string str, int dx, int dy, int len, int color)
        {
            AppData hub = Hub;
            ResourceManager? com = hub.resCom_;
            g.SetColor(color);
            if (len == -1)
            {
                DrawImgPiece(g, dx - 36, dy - 9, com, RESCOM_IMG_FUKIDASHI, 0, 0, 72, FUKIDASHI_H);
            }
            else
            {
                int w = len + 12;
                int bx = dx - w / 2 + 6;
                if (w > 71)
                {
                    hub.Draw_extendImg_yoko2(g, ImgOf(com, RESCOM_IMG_FUKIDASHI), bx, dy - 9, len, FUKIDASHI_H,
                        6, 0, 5, 18, 11, 0, 50, 18, 61, 0, 5, 18, 1f);
                }
                else
                {
                    DrawImgPiece(g, bx, dy - 9, com, RESCOM_IMG_FUKIDASHI, 6, 0, len, FUKIDASHI_H);
                }
                DrawImgPiece(g, dx - w / 2, dy - 9, com, RESCOM_IMG_FUKIDASHI, 0, 0, FUKIDASHI_CAP, FUKIDASHI_H);
                DrawImgPiece(g, dx + w / 2 - 6, dy - 9, com, RESCOM_IMG_FUKIDASHI, 66, 0, FUKIDASHI_CAP, FUKIDASHI_H);
            }
            Draw_fukidashiTail(g, dx - 1, dy + 7);
            g.SetColor(color);
            g.DrawString2(str, dx, dy, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }

        public static void Draw_fukidashi2(Graphics g, string str, int ox, int oy, int fontSize) => Draw_fukidashi2(g, str, ox, oy, fontSize, SC_WINDOW_BLACK);

        /// <summary>
        /// A balloon at <paramref name="fontSize"/> whose body is kept on the screen (moved right off the left
        /// edge, left off the right one) while its tail stays under the speaker at ox.
        /// </summary>
        public static void Draw_fukidashi2(Graphics g, string str, int ox, int oy, int fontSize, int color)
        {
            AppData hub = Hub;
            ResourceManager? com = hub.resCom_;
            int w = Get_strLen(g, AppData.Get_removeTagStr(str), fontSize) + 12;
            int cx = ox;
            if (cx - w / 2 < 0)
            {
                cx = w / 2;
            }
            int screenW = GameView.GetInstance().GetGameWidth();
            if (screenW > 0 && cx + w / 2 > screenW)
            {
                cx -= cx + w / 2 - screenW;
            }
            hub.Draw_extendImg_yoko2(g, ImgOf(com, RESCOM_IMG_FUKIDASHI), cx - w / 2, oy - 9, w, FUKIDASHI_H,
                0, 0, 6, 18, 6, 0, 60, 18, 66, 0, 6, 18, 1f);
            Draw_fukidashiTail(g, ox - 1, oy + 7);
            int saved = g.GetColor();
            g.SetColor(color);
            g.PushFont(fontSize);
            try
            {
                g.DrawString2(str, cx, oy, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>
        /// A balloon kept between <paramref name="left"/> and <paramref name="right"/>: its text at the largest size
        /// from 12 down to 7 at which the body fits there, the body as near the speaker at <paramref name="ox"/> as
        /// the room lets it be, the tail under the speaker.
        /// </summary>
        public static void Draw_fukidashiInRoom(Graphics g, string str, int ox, int oy, int left, int right)
        {
            string plain = AppData.Get_removeTagStr(str);
            int size = System.Math.Max(7, Get_strFitLen_fontSize(g, plain, 12, right - left - 12, 7));
            int w = Get_strLen(g, plain, size) + 12;
            int cx = System.Math.Max(left + w / 2, System.Math.Min(ox, right - (w - w / 2)));
            AppData hub = Hub;
            hub.Draw_extendImg_yoko2(g, ImgOf(hub.resCom_, RESCOM_IMG_FUKIDASHI), cx - w / 2, oy - 9, w, FUKIDASHI_H,
                0, 0, 6, 18, 6, 0, 60, 18, 66, 0, 6, 18, 1f);
            Draw_fukidashiTail(g, System.Math.Clamp(ox, cx - w / 2 + 3, cx + w / 2 - 8) - 1, oy + 7);
            int saved = g.GetColor();
            g.SetColor(SC_WINDOW_BLACK);
            g.PushFont(size);
            try
            {
                g.DrawString2(str, cx, oy, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>An empty balloon <paramref name="len"/> wide centred on dx, its tail moved by <paramref name="tipOx"/>.</summary>
        public static void Draw_fukidashiItemHave(Graphics g, int dx, int dy, int len, int tipOx)
        {
            ResourceManager? com = Hub.resCom_;
            Hub.Draw_extendImg_yoko2(g, ImgOf(com, RESCOM_IMG_FUKIDASHI), dx - len / 2, dy - 9, len, FUKIDASHI_H,
                0, 0, 6, 18, 6, 0, 60, 18, 66, 0, 6, 18, 1f);
            Draw_fukidashiTail(g, dx + tipOx - 1, dy + 7);
        }

        /// <summary>A feeling balloon: a face, the percentage and the per-cent mark.</summary>
        public static void Draw_feelFukidashi(Graphics g, int ox, int oy, int parcentValue)
        {
            DrawFukidashi(g, "", ox, oy, 68);
            ResourceManager? com = Hub.resCom_;
            DrawSebImg(g, ox - 34, oy - 5, com, RESCOM_SEB_FEEL, RESCOM_IMG_FEEL, 0);
            DrawSebImg(g, ox + 24, oy - 5, com, RESCOM_SEB_FEEL, RESCOM_IMG_FEEL, 1);
            Hub.DrawNumImage(g, NUMSEB_WINDOW, System.Math.Max(0, parcentValue), ox + 24, oy - 5, 0, Graphics.ANCHOR_RIGHT);
        }
    }
}
