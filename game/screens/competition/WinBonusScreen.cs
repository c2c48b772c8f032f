/*
 * Shows the bonus missions of one map spot as a scrolling list of up to five rows, each with a
 * check mark, the mission's condition and an achieved or open label. Init resets the scroll offset
 * kept on the form; Update moves it with the up and down keys and closes the form; Draw reads it
 * to pick the rows. A null spot counts as zero missions, so the window still draws, with an empty
 * list.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    /// <summary>What the match page hands the bonus missions: the spot whose missions they are.</summary>
    public sealed record WinBonusArgs(WorldMapData? Spot) : ScreenArgs;

    // The bonus missions of one spot (type 126), opened from the match page's bonus soft key.
    public sealed class WinBonusScreen : SubScreen
    {
        public const string WINBONUS_TITLE = "ﾎﾞｰﾅｽﾐｯｼｮﾝ";
        public const string WINBONUS_TERMS = "条件";
        public const string WINBONUS_DONE = "達成";
        public const string WINBONUS_OPEN = "未達成";
        public const string WINBONUS_FOOTER = "条件達成でﾎﾞｰﾅｽGET!";

        private static readonly int WB_DONE = Graphics.GetColorOfRGB(255, 66, 142);
        private static readonly int WB_FOOTER = Graphics.GetColorOfRGB(27, 17, 238);

        private readonly WinBonusArgs args_;

        public WinBonusScreen(SubForm form, WinBonusArgs args) : base(form)
        {
            args_ = args;
        }

        // ---- the bonus missions ---------------------------------------------------------------------

        public override bool Init()
        {
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            // The offset lives on the form, not on this object, and both Update and Draw rely on
            // it starting at the first mission.
            Form.scrollValue_ = 0;
            return true;
        }

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = args_.Spot?.Get_winBonusNum() ?? 0;
            // Five rows fit, so the offset has n - 4 positions, 0 to n - 5. With 7 missions these
            // are 0, 1 and 2, and offset 2 puts the seventh in the last row. With 5 the divisor is
            // 1 and the list stays put; the guard keeps the divisor above zero.
            if (n > 4)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.scrollValue_ = Mod(Form.scrollValue_ - 1, n - 4);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = Mod(Form.scrollValue_ + 1, n - 4);
                }
            }
            // Nothing here can be chosen, so select closes the page just as the back soft key
            // does.
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 220, 170, 0, LT(WINBONUS_TITLE), 0, true, 0);
            hub.Draw_box(g, 15, 61, 225, 165);
            StyledText.DrawString_colorAndFontSize(g, LT(WINBONUS_TERMS), 87, 64, Windows.SC_WINDOW_HEADING, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            WorldMapData? spot = args_.Spot;
            int n = spot?.Get_winBonusNum() ?? 0;
            // Row k shows mission scrollValue_ + k, and the second condition ends the loop early
            // when fewer than five remain.
            for (int k = 0; k < 5 && Form.scrollValue_ + k < n; k++)
            {
                int i = Form.scrollValue_ + k;
                int y = 78 + 19 * k;
                // A mission past the end of the achieved flags counts as open. The type and value
                // arrays have no such check and must cover all n missions. The spot cannot be null
                // here, since n would be 0.
                bool got = i < spot!.winBonus_isGet_.Length && spot.winBonus_isGet_[i];
                Pictures.DrawSebImg(g, 32, y, hub.resCommon2_, WorldMapScreen.RESCOM2_SEB_CHECK, WorldMapScreen.RESCOM2_IMG_CHECK, got ? 1 : 0);
                string term = WorldMapData.GetWBonusTermMsg(spot.winBonus_type_[i], spot.winBonus_typeValue_[i]);
                Draw_fitText(g, term, 43, y, got ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY, 12, 7, 124, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, LT(got ? WINBONUS_DONE : WINBONUS_OPEN), 191, y, got ? WB_DONE : Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            hub.DrawVerticalScroll2(g, 217, 76, 3, 93, Form.scrollValue_, Math.Max(0, n - 1), 5);
            for (int k = 0; k < 2; k++)
            {
                // Each figure is anchored at the middle of its 40-pixel clip (16 + 20 = 36, 184 +
                // 20 = 204) and at y 206, below the clip's bottom edge at 201, so only what falls
                // inside the strip shows.
                g.PushClip(k == 0 ? 16 : 184, 176, 40, 25);
                try
                {
                    WindowCharacters.Draw_cheer(g, k == 0 ? 36 : 204, 206, Form.cheerIds_[k], k == 0 ? 1 : 2);
                }
                finally
                {
                    // Popped even when drawing throws, so the clip cannot carry over to the footer
                    // or later drawing.
                    g.PopClip();
                }
            }
            Draw_fitText(g, LT(WINBONUS_FOOTER), 120, 184, WB_FOOTER, 12, 7, 145, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }
    }
}
