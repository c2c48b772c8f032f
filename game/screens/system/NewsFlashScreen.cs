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
    // The TV news flash (15): the studio with the newscaster at her desk (the year's breaking news's pictures),
    // the breaking-news banner over it and her bow, in four parts; a select skips to the next part.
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

        /// <summary>The studio's screen wall (event picture 20): its size.</summary>
        public const int NEWSTV_STUDIO_W = 100, NEWSTV_STUDIO_H = 75;
        /// <summary>Below the wall's top: the newscaster's chin and the foot of her desk, where they stand in it.</summary>
        public const int NEWSTV_CASTER_CHIN = 19, NEWSTV_DESK_FOOT = 63;
        /// <summary>The frames of the newscaster's animation (event picture 21): the newscaster, her desk, her bow.</summary>
        public const int NEWSTV_CASTER = 0, NEWSTV_DESK = 1, NEWSTV_CASTER_BOW = 2;

        private static readonly int NEWSTV_BANNER_EDGE = Graphics.GetColorOfRGB(255, 120, 84);
        private static readonly int NEWSTV_BANNER_FILL = Graphics.GetColorOfRGB(255, 253, 246);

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

        // The studio centred on (cx, cy), as the year's breaking news shows it: the screen wall, the newscaster
        // behind her desk; frame 1 is the bow.
        private static void Draw_newsTvPicture(Graphics g, int cx, int cy, int frame)
        {
            AppData hub = AppData.GetInstance();
            int top = cy - NEWSTV_STUDIO_H / 2;
            Pictures.DrawImgWhole(g, cx - NEWSTV_STUDIO_W / 2, top, hub.resEvent_, YearStudioScreen.RESEVENT_IMG_STUDIO_SET);
            Pictures.DrawSebImg(g, cx, top + NEWSTV_CASTER_CHIN, hub.resEvent_, YearStudioScreen.RESEVENT_SEB_CASTER, YearStudioScreen.RESEVENT_IMG_CASTER,
                frame == 1 ? NEWSTV_CASTER_BOW : NEWSTV_CASTER);
            Pictures.DrawSebImg(g, cx, top + NEWSTV_DESK_FOOT, hub.resEvent_, YearStudioScreen.RESEVENT_SEB_CASTER, YearStudioScreen.RESEVENT_IMG_CASTER, NEWSTV_DESK);
        }
    }
}
