/*
 * Runs a two-page help window: the first page gives each player parameter an icon, a caption and
 * an explanation, the second shows a sample row of position ranks above a longer text. Init passes
 * the form's cheer ids to WindowCharacters, and Draw later paints the first of them beside the
 * window. Update turns the page or closes the form, and Draw paints the page that Form.page_
 * selects. The page number is kept in the form, so both methods reduce it modulo 2 before relying
 * on it.
 */
using System;
using venmar.ui;
using venmar.surface;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The two pages that explain the six parameters and the position ranks (39).
    public sealed class MemberExplainScreen : SubScreen
    {
        public MemberExplainScreen(SubForm form) : base(form)
        {
        }

        public const string EXPLAIN_TITLE = "説明 <0>/2";

        private static readonly int EXPLAIN_DASH = Graphics.GetColorOfRGB(34, 54, 241);

        /// <summary>The sample position ranks of the second page.</summary>
        private static readonly int[] EXPLAIN_RANKS = { 2, 3, 5, 0, 1 };

        public override bool Init()
        {
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            return true;
        }

        /// <summary>Left and right turn between the two pages; select or back closes.</summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                // With two pages, a step to the left and a step to the right end on the same page,
                // so both keys add 1: page 0 goes to 1, and page 1 goes to 2, which wraps to 0.
                Form.page_ = Mod(Form.page_ + 1, 2);
            }
            // Applied without a key press too, so a form that starts with page_ at 3 is brought to
            // 1.
            Form.page_ = Mod(Form.page_, 2);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 200, 180, 0, LT(EXPLAIN_TITLE, Mod(Form.page_, 2) + 1), 0, false, 0);
            Windows.Draw_titleBarArrow(g, 200, 180, GameView.ID_DLGPAGE, Form.frame_);
            hub.Draw_box(g, 28, 56, 212, 196);
            if (Mod(Form.page_, 2) == 0)
            {
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    int y = 65 + 20 * k;
                    Icons.Draw_icon(g, 34, y, Icons.ICON_PLAYER_STATUS, k, null);
                    Meters.Draw_wndPhyStr(g, 51, y, k, Graphics.ANCHOR_LEFT);
                    Pictures.Fill(g, 88, y + 7, 12, 1, EXPLAIN_DASH);
                    string text = LT(PlayerData.PARAM_EXPLAIN[k]);
                    // The text shrinks from 12 to fit 106 pixels but stays at 7 or more; half of
                    // the lost height is added to y, so size 8 sits 2 pixels lower and stays
                    // centred on its row.
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 106, 7));
                    StyledText.DrawString_colorAndFontSize(g, text, 104, y + 2 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            else
            {
                Icons.Draw_positionBack(g, 66, 65);
                for (int j = 0; j < EXPLAIN_RANKS.Length; j++)
                {
                    Icons.Draw_icon(g, 77 + 21 * j, 66, Icons.ICON_RANK_SMALL, EXPLAIN_RANKS[j], null);
                }
                TextLayout.Draw(g, LT(PlayerData.PARAM_EXPLAIN2), 37, 88, 167, 100, AppData.COLOR_BLACK, 7, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            }
            WindowCharacters.Draw_cheer(g, 30, 200, Form.cheerIds_[0], 1);
        }
    }
}
