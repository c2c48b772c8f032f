using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The TV news flash (15): the screen, the breaking-news banner and the newscaster, in four parts; a
    // select skips to the next part.
    public sealed class NewsFlashScreen : SubScreen
    {
        public const string NEWSTV_TITLE = "ニュース";
        public const string NEWSTV_BANNER = "臨時速報が入ってきました";

        /// <summary>The frames at which the news flash's four parts begin.</summary>
        public static readonly int[] NEWSTV_ANIME = { 12, 22, 36, 56 };
        public const int NEWSTV_ANIMEIDX_00_START = 0;
        public const int NEWSTV_ANIMEIDX_01_TITLE = 1;
        public const int NEWSTV_ANIMEIDX_02_BOW = 2;
        public const int NEWSTV_ANIMEIDX_03_LAST = 3;

        private static readonly int NEWSTV_BANNER_EDGE = Graphics.GetColorOfRGB(255, 120, 84);
        private static readonly int NEWSTV_BANNER_FILL = Graphics.GetColorOfRGB(255, 253, 246);
        private static readonly int NEWSTV_CASE = Graphics.GetColorOfRGB(70, 74, 92);
        private static readonly int NEWSTV_SCREEN = Graphics.GetColorOfRGB(96, 160, 220);
        private static readonly int NEWSTV_DESK = Graphics.GetColorOfRGB(150, 96, 60);

        public NewsFlashScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The part of the flash reached at the form's frame_: how many of its marks have passed (at most 3).</summary>
        public int Get_newsTvPhase()
        {
            int p = 0;
            foreach (int mark in NEWSTV_ANIME)
            {
                if (Form.frame_ >= mark)
                {
                    p++;
                }
            }
            return System.Math.Min(p, NEWSTV_ANIMEIDX_03_LAST);
        }

        /// <summary>A select skips to the next part of the flash, and closes it once the last has begun; back closes it.</summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                foreach (int mark in NEWSTV_ANIME)
                {
                    if (mark > Form.frame_)
                    {
                        Form.frame_ = mark;
                        return true;
                    }
                }
                Form.Pop();
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }
    

        public override void Draw(Graphics g)
        {
            Windows.DrawWindow(Form, g, 190, 106, LT(NEWSTV_TITLE), 0, 0, 0, 0, 0, 0, -1);
            int phase = Get_newsTvPhase();
            Draw_newsTvPicture(g, 120, 127, phase == NEWSTV_ANIMEIDX_02_BOW ? 1 : 0);
            if (phase >= 1)
            {
                g.FillRect(31, 128, 178, 15, NEWSTV_BANNER_EDGE);
                Pictures.Fill(g, 32, 129, 176, 13, NEWSTV_BANNER_FILL);
                CompetitionKit.Draw_fitText(g, LT(NEWSTV_BANNER), 120, 130, AppData.COLOR_BLACK, 11, 7, 171, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (Form.frame_ >= NEWSTV_ANIME[NEWSTV_ANIMEIDX_03_LAST])
            {
                BottomMessages.Draw_btmCursor(g, 196, 160, Form.frame_ - NEWSTV_ANIME[NEWSTV_ANIMEIDX_03_LAST]);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // A television centred on (cx, cy) with the newscaster at the desk; frame 1 is the bow.
        private static void Draw_newsTvPicture(Graphics g, int cx, int cy, int frame)
        {
            g.FillRoundRect(cx - 44, cy - 40, 88, 60, 6, NEWSTV_CASE);
            g.FillRoundRect(cx - 39, cy - 35, 78, 50, 3, NEWSTV_SCREEN);
            int headY = cy - 24 + 4 * frame;
            g.FillArc(cx - 7, headY, 14, 14, 0, 360, Graphics.GetColorOfRGB(250, 214, 180));
            g.FillArc(cx - 8, headY - 2, 16, 9, 0, 360, Graphics.GetColorOfRGB(70, 50, 40));
            g.FillRoundRect(cx - 12, headY + 13, 24, 14, 4, Graphics.GetColorOfRGB(48, 70, 140));
            Pictures.Fill(g, cx - 30, cy + 2, 60, 12, NEWSTV_DESK);
            Pictures.Fill(g, cx - 16, cy + 20, 32, 4, NEWSTV_CASE);
        }
    }
}
