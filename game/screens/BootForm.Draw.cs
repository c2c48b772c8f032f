using System.Threading;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The loading screen: the background strip (painted once into an off-screen surface), the frame pieces,
    // the spinning ball, the status text with its dots, the progress bar, the phase count and the character.
    public partial class BootForm
    {
        public const string STATUS_STARTING = "ｱﾌﾟﾘ起動中";
        public const string STATUS_FIRST_START = "初回起動中";
        public const string STATUS_VERSION_CHECK = "ﾊﾞｰｼﾞｮﾝﾁｪｯｸ中";

        /// <summary>The background colour behind the strip.</summary>
        public static readonly int BACK_COLOR = Graphics.GetColorOfRGB(70, 28, 142);
        public static readonly int BAR_BACK_COLOR = Graphics.GetColorOfRGB(14, 15, 37);
        public static readonly int BAR_COLOR = Graphics.GetColorOfRGB(255, 243, 54);

        // The bar of the centred 240 x 240 layout.
        public const int BAR_X = 79;
        public const int BAR_Y = 170;
        public const int BAR_W = 82;
        public const int BAR_H = 2;

        public override void Draw(Graphics g)
        {
            if (!initialized_ || frame_main <= 1)
            {
                return;
            }
            base.Draw(g);
            SmartBeginPaint(g);
            switch (state_)
            {
                case STATE_LOAD:
                case STATE_LOAD_FINISH:
                {
                    bool first = (AppData.GetInstance().sysSave_?.bins?[AppData.SYSSAVEB_IMG_ATLAS]?.Length ?? 0) == 0;
                    LoadBox(g, LT(first ? STATUS_FIRST_START : STATUS_STARTING) + Dots(frame_wait),
                        Volatile.Read(ref loadCnt_), Volatile.Read(ref loadMax_), 0);
                    break;
                }
                case STATE_REGIST:
                    LoadBox(g, LT(STATUS_VERSION_CHECK) + Dots(frame_wait), 0, 0, -8);
                    break;
                case STATE_ERROR:
                    DrawShadowText(g, LT(START_FAILED_TEXT), 120 - TextWidth(g, LT(START_FAILED_TEXT)) / 2, 152);
                    break;
            }
            g.SetOrigin(0, 0);
        }

        /// <summary>One dot for each of 4, 8 and 12 that is below the wait counter.</summary>
        public static string Dots(int frameWait)
        {
            int n = (frameWait > 4 ? 1 : 0) + (frameWait > 8 ? 1 : 0) + (frameWait > 12 ? 1 : 0);
            return new string('.', n);
        }

        /// <summary>The filled width of the bar: count of total over its 82 pixels, clamped; empty for no total.</summary>
        public static int BarWidth(int count, int total)
        {
            return total <= 0 ? 0 : GameUtil.RateConvert(count, 0, total, 0, BAR_W, true);
        }

        private int GameWidth() => view_?.GetGameWidth() is int w && w > 0 ? w : 240;

        private int GameHeight() => view_?.GetGameHeight() is int h && h > 0 ? h : 280;

        /// <summary>The background, the frame pieces, and the origin of the centred 240 x 240 layout.</summary>
        public void SmartBeginPaint(Graphics g)
        {
            int gw = GameWidth();
            int gh = GameHeight();
            g.SetOrigin(0, 0);
            g.FillRect(0, 0, gw, gh, BACK_COLOR);
            Image? back = offscreen_?.image_;
            if (back != null && isStartOffscreenDraw)
            {
                g.DrawScaledImage(back, 0, 0, gw, gh, 0, 0, 240, 240);
            }
            Image? frame = ImageOf(resLoad_, RESLOAD_IMG_LOAD_BACK);
            if (frame != null)
            {
                int[] a = LOAD_BACK_DRAWDATA[0];
                int[] b = LOAD_BACK_DRAWDATA[1];
                g.DrawImage(frame, 0, 0, a[0], a[1], a[2], a[3]);
                g.DrawImage(frame, gw - 127, gh - 114 + 38, b[0], b[1], b[2], b[3]);
            }
            g.SetOrigin((gw - 240) / 2, (gh - 240) / 2);
        }

        /// <summary>The ball, the status text, the bar, the phase count and the character.</summary>
        public void LoadBox(Graphics g, string text, int count, int total, int textOffset)
        {
            if (loadNumber_ == 0 && Volatile.Read(ref loadMax_) >= 100)
            {
                loadNumber_ = 1;
            }
            if (SebOf(resLoad_, RESLOAD_SEB_LOAD_BALL) != null)
            {
                resLoad_!.DrawSeb(g, 94, 84, RESLOAD_SEB_LOAD_BALL, frame_main % 36 / 3);
            }
            int w = TextWidth(g, LT(STATUS_STARTING));
            DrawShadowText(g, text, 111 + textOffset - w / 2, 152);
            g.FillRect(BAR_X, BAR_Y, BAR_W, BAR_H, BAR_BACK_COLOR);
            int fill = BarWidth(count, total);
            if (fill > 0)
            {
                g.FillRect(BAR_X, BAR_Y, fill, BAR_H, BAR_COLOR);
            }
            string phase = Get_loadNumberStr();
            if (phase.Length > 0)
            {
                DrawShadowText(g, phase, 167, 164);
            }
            if (SebOf(resLoad_, RESLOAD_SEB_BOOT_CHARA00) != null)
            {
                float ox = g.GetOriginX();
                float oy = g.GetOriginY();
                g.SetOrigin(0, 0);
                int bottom = view_?.GetBezellessSafeArea().Bottom ?? 0;
                resLoad_!.DrawSeb(g, GameWidth() / 2, GameHeight() - bottom / 2 - 7, RESLOAD_SEB_BOOT_CHARA00, 5);
                g.SetOrigin(ox, oy);
            }
        }

        // White text with a black shadow, at font size 12.
        private static void DrawShadowText(Graphics g, string text, int x, int y)
        {
            PushFontSize(g, 12);
            g.SetColor(unchecked((int)0xFF000000));
            g.DrawString(text, x + 1, y + 1, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.SetColor(unchecked((int)0xFFFFFFFF));
            g.DrawString(text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            BackFontSize(g);
        }

        private static int TextWidth(Graphics g, string text)
        {
            PushFontSize(g, 12);
            int w = g.StringWidth(text);
            BackFontSize(g);
            return w;
        }

        // ---- the off-screen background ----------------------------------------------------------------

        /// <summary>The surface's size: the game area at 100/60 scale, RGB without filtering.</summary>
        public void GetLayoutMethod(out int width, out int height, out Image.Format format, out Image.Filter filterMode)
        {
            width = GameWidth() * 100 / 60 + 1;
            height = GameHeight() * 100 / 60 + 1;
            format = Image.Format.RGB24;
            filterMode = Image.Filter.Point;
        }

        /// <summary>Paints the background strip 48 times across; an existing picture is kept while the boot is not on top.</summary>
        public bool DynamicRender(Graphics g, Offscreen offscreen)
        {
            if (!offscreen.isEmpty_ && !Active())
            {
                return false;
            }
            Image? strip = ImageOf(resLoad_, RESLOAD_IMG_BOOT_BACK01);
            g.FillRect(0, 0, 240, 240, BACK_COLOR);
            if (strip != null)
            {
                for (int x = 0; x < 240; x += 5)
                {
                    g.DrawImage(strip, x, 0);
                }
            }
            isStartOffscreenDraw = true;
            return true;
        }
    }
}
