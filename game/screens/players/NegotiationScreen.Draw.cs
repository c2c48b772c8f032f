/*
 * Draws one frame of a negotiation from the counter count_, which nothing here advances.
 * Draw_sponsorEf3 splits the counter by the marks in SPALLANIME_TIME: equal stages between marks 0
 * and 1, the result line uncovered between marks 2 and 3, and the closing cursor from mark 4.
 * Within a stage the local time t picks what shows, and later drawing lies over earlier drawing,
 * so the order of calls matters. Draw_tradeEff runs that whole picture first and then puts the
 * candidate and his name over the partner's place.
 */
using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.render;
using game.rules.match;
using game.screens;
using game.view;
using game.screens.club;
using game.screens.competition;
using static game.screens.SubForm;
using static game.screens.players.SponsorScreen;
using static game.rules.core.Texts;

namespace game.screens.players
{
    // The drawing of a negotiation: the partner, the feeling meter, the approaches, sparkles and stamps.
    public partial class NegotiationScreen
    {
        // ---- the negotiation (67) -------------------------------------------------------------------

        public void Draw_sponsorEf3(Graphics g)
        {
            AppData hub = SpHub;
            UserData u = SpClub;
            int[] T = SPALLANIME_TIME;
            int c = count_;
            // The stages run from T[0] up to but not including T[1]. With c = T[0] + len + 12 the
            // stage r is 1 and its local time t is 12. Outside the stages both stay 0, which looks
            // like the start of stage 0, so whatever depends on r or t must also test active.
            bool active = c >= T[0] && c < T[1];
            int len = SpStageLen;
            int r = active ? (c - T[0]) / len : 0;
            int t = active ? (c - T[0]) % len : 0;
            SponsorData? s = args_.Sponsor;

            Windows.DrawWindow(Form, g, 222, 181, LT(Form.type_ == TYPE_SPONSOR_EF3 ? SPONSOREF_TITLE : SPONSOREF_TITLE_TRADE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 126, 226, 195);
            Pictures.DrawImgWhole(g, 30, 53, hub.resEvent_, EventNoticeScreen.RESEVENT_IMG_ASSOCIATION);
            Draw_sponsorNamePlate(g, 31, 54, 86, s != null ? LT(s.name_) : "");
            Draw_sponsorFeelHeading(g, 117, 54, 0, 163, 56);

            // the secretary and the president cheer at the start of each stage
            bool cheer = active && ((t >= 10 && t < 16) || (t >= 22 && t < 28));
            // Both cheer windows last six ticks, t 10 to 15 and 22 to 27, so the pair moves twice
            // in a stage and stands still otherwise.
            int pose = cheer ? WindowCharacters.WINDOWCHARA_SEB_CHEER2 : WindowCharacters.WINDOWCHARA_SEB_TATI;
            foreach ((int id, int x) in new[] { (WindowCharacters.WINDOWCHARAID_HISHOKO, 61), (WindowCharacters.WINDOWCHARAID_PRESIDENT, 83) })
            {
                Player.Draw_shadow(g, x, 125, false, false, 0);
                WindowCharacters.Draw_windowCharaFrame(g, id, pose, 1, cheer ? 1 : 0, x, 125, 0);
            }
            // Without a sponsor the plate stays blank and the partner's place empty; Draw_tradeEff
            // fills both for a candidate.
            if (s != null)
            {
                Player.Draw_shadow(g, 163, 125, false, false, 0);
                SponsorData.Draw_sponsorChara(g, s.charaIndex_, 163, 127, 2);
            }

            // The time handed over counts from the first stage, so it is negative before T[0]. The
            // meter and the percentage share this one value and cannot disagree.
            int v = u.GetFeelPtEf(c - T[0], SpStagesLen, 0);
            Draw_sponsorFeelMeter(g, 128, 83, v);
            hub.Draw_parsent(g, 163, 70, v, 7, Graphics.ANCHOR_CENTER);

            // The bound on r keeps a stage without a sparkle plan from reading past the array.
            if (active && t >= 50 && t < 75 && sparkles_ != null && r < sparkles_.Length)
            {
                List<int[]> plan = sparkles_[r];
                for (int k = 0; k < plan.Count; k++)
                {
                    int[] e = plan[k];
                    // Each entry holds its delay, its size choice and its place in SPEF_POS. With
                    // a delay of 4 the sparkle has m = 0 at t = 54; before that m is negative and
                    // nothing is drawn.
                    int m = t - 50 - e[0];
                    if (m >= 0 && m < SPEF_ONE_EFTIME[2])
                    {
                        // A sparkle begins and ends as a glint; only in the middle span does it
                        // grow to a star, or to the large star when its size choice is 1.
                        bool big = m >= SPEF_ONE_EFTIME[0] && m < SPEF_ONE_EFTIME[1];
                        int[] p = SPEF_POS[Math.Clamp(e[2], 0, SPEF_POS.Length - 1)];
                        Draw_sponsorSparkle(g, 163 + p[0], 127 + p[1], big ? (e[1] == 1 ? 3 : 2) : 1);
                    }
                }
            }
            if (active)
            {
                int[] gain = u.GetAddFeelPtEf(c - T[0], SpStagesLen);
                if (gain[0] != UserData.FEELPT_EF_NONE)
                {
                    bool great = gain[0] == UserData.FEELPT_EF_SUCCESS;
                    // A success makes the number hop: two pixels higher for the last four ticks of
                    // every eight.
                    int o = great && c % 8 >= 4 ? -2 : 0;
                    hub.Draw_plusValue(g, 207, 70 + o, gain[1], great ? 4 : 7, Graphics.ANCHOR_RIGHT);
                }
                if (t >= 10 && t <= 39)
                {
                    int[] cm = u.GetFeelPtEfCommentParam(c - T[0], SpStagesLen);
                    string[][] lists = UserData.EF_FEELPT_COMMENT;
                    // Both indexes are clamped to their lists, so an out-of-range one shows the
                    // nearest remark instead of throwing.
                    int li = Math.Clamp(cm[1], 0, lists.Length - 1);
                    string text = lists[li][Math.Clamp(cm[2], 0, lists[li].Length - 1)];
                    Balloons.Draw_fukidashi2(g, LT(text), 80, 87, Language.English() ? 11 : 12, Windows.SC_WINDOW_BLUE);
                }
                if (t >= 20 && t < 50)
                {
                    // The item travels from x 75 towards 164 in 30 ticks, lifted by h on the way;
                    // at q = 15 x is about 119. It disappears at t = 50, when the sparkles may
                    // start.
                    int q = t - 20;
                    int x = GameUtil.RateConvert(q, 0, 30, 75, 164, true);
                    int h = (int)GameUtil.GetParabolaValue(18, 30, q);
                    Icons.Draw_icon(g, x - 9, 104 - h, Icons.ICON_SPNEGO, u.GetSponsorItemIndex(r), null);
                }
            }

            Pictures.Fill(g, 16, 154, 208, 49, SP_PANEL);
            // The item's name appears as its icon sets off and stays to the end of the stage; in
            // the first 20 ticks the line is empty.
            if (active && t >= 20)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(UserData.SPONSOR_ITEM_STR[Math.Clamp(u.GetSponsorItemIndex(r), 0, UserData.SPONSOR_ITEM_STR.Length - 1)]), 120, 140, Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
            }
            else if (c >= T[1])
            {
                // The index is one past the last stage, so the table needs an entry more than
                // there are stages.
                int fin = UserData.NEGOTIATE_RESULT_DISPVALUE[UserData.NEGOTIATE_TURN_NUM];
                int hh = Language.Japanese() ? 12 : 16;
                // The clip height grows from 0 to hh, uncovering the text from the top down.
                // Between T[1] and T[2] it is held at 0 and the text stays hidden.
                int clip = GameUtil.RateConvert(c, T[2], T[3], 0, hh, true);
                g.PushClip(0, 140, 240, clip);
                try
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(u.GetFeelPtEfRetStr(fin)), 120, 140, fin >= UserData.FEELPT_MAX ? Windows.SC_WINDOW_BLUE : Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
                }
                finally
                {
                    // The clip must come off even when drawing throws, or it would cut whatever is
                    // drawn next.
                    g.PopClip();
                }
            }

            // the progress bar
            Pictures.Fill(g, 60, 156, 114, 4, SP_BAR_EDGE);
            // Set one pixel in from the left and the top, this leaves the edge colour showing on
            // those two sides only.
            Pictures.Fill(g, 61, 157, 113, 3, SP_BAR_BACK);
            int bw = GameUtil.RateConvert(c, T[0], T[1], 0, 113, true);
            Pictures.Fill(g, 61, 157, bw, 2, SP_BAR_LIGHT);
            Pictures.Fill(g, 61, 159, bw, 1, SP_BAR_DARK);

            // the stamps drop in from t = 75 of their stage
            g.PushClip(0, 165, 240, 35);
            try
            {
                for (int j = 0; j < UserData.NEGOTIATE_TURN_NUM; j++)
                {
                    // The drop depends on c alone, not on active, so landed stamps remain after
                    // the stages end. At -35 the stamp has not started and is skipped; at -17 it
                    // covers y 148 to 177, and the clip from 165 shows only its lower 13 rows.
                    int d = Get_sponsorStampDrop(c, j);
                    if (d >= -34)
                    {
                        Draw_sponsorStamp(g, 60 + 40 * j, 165 + d, UserData.NEGOTIATE_RESULT_TH[j]);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }

            // Touches are registered only while this form is on top, so a form opened over it does
            // not share its taps.
            bool topForm = AppData.IsTopForm(Form);
            if (c >= T[4])
            {
                BottomMessages.Draw_btmCursor(g, 216, 197, c - T[4]);
                if (topForm)
                {
                    BottomMessages.AddTouch_wholeScreen();
                }
            }
            else if (topForm)
            {
                GameView.AddTouch(GameView.ID_KEYPRESS, GameView.KEYID_SELECT, null);
            }
        }

        /// <summary>How far stage <paramref name="j"/>'s stamp stands above its place at counter <paramref name="c"/>: -35 before it drops, 0 once in place.</summary>
        public static int Get_sponsorStampDrop(int c, int j) => GameUtil.RateConvert(c - SPALLANIME_TIME[0] - UserData.SPANIME_ONE[4] - SpStageLen * j, 0, 10, -35, 0, true);

        // A sparkle of size 1 to 3 (a glint, a star, a large star) centred on (x, y).
        private static void Draw_sponsorSparkle(Graphics g, int x, int y, int size)
        {
            // Sizes count from 1 and frames from 0, hence the step down.
            Pictures.DrawSebImg(g, x, y, SpHub.resCom_, RESCOM_SEB_SPARKLE, RESCOM_IMG_SPARKLE, Math.Clamp(size - 1, 0, 2));
        }

        // A result stamp at (x, y), 36 by 30: frame 0 a success, 1 a normal result, 2 a failure.
        private static void Draw_sponsorStamp(Graphics g, int x, int y, int kind)
        {
            Pictures.DrawSebImg(g, x, y, SpHub.resBasketCom_, RESBASKETCOM_SEB_STAMP, RESBASKETCOM_IMG_STAMP, Math.Clamp(kind, 0, 2));
        }

        // ---- the negotiation (82) ----------------------------------------------------------------------

        /// <summary>The sponsor negotiation's drawing with the candidate in the partner's place and his name on the plate.</summary>
        public void Draw_tradeEff(Graphics g)
        {
            // This has to come first, since its window and blank name plate would otherwise cover
            // the candidate. With no candidate the shared picture stands alone.
            Draw_sponsorEf3(g);
            if (args_.Trade?.Get_playerData() is PlayerData p)
            {
                Draw_sponsorNamePlate(g, 31, 54, 86, p.Get_fullName());
                Figures.Draw_figureShadow(g, 163, 125);
                CompetitionKit.Draw_memberFigure(g, p, 163, 125, 0, 0, 2, 0);
            }
        }
    }
}
