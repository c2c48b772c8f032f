/*
 * Plays back the experience the main sponsors gained from a match whose results are already booked
 * in exp_ and lv_. Init sets the temp_ fields of each sponsor back to the state before the match,
 * Update raises them frame by frame and then sets them to the booked values, and Draw shows only
 * the temp_ fields. The temp_ fields sit on the shared SponsorData objects, not on this screen, so
 * Init must run before the other two. Form.frame_ drives the whole sequence, and key presses jump
 * ahead in it.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.m3d4.util3d;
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
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 54 the main sponsors' experience from the match, counting up to what the match's end booked (MatchRewards).
    public sealed class MainSponsorsScreen : SubScreen
    {
        public MainSponsorsScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        public const string SPONSORMAIN_TITLE = "試合ボーナス";
        public const string SPONSORMAIN_LABEL = "ﾒｲﾝｽﾎﾟﾝｻｰ";
        public const string SPONSORMAIN_UP = "支給額  <0>G UP!";

        /// <summary>
        /// Frame marks: the count runs from the first up to, but not including, the second, which
        /// sets the final values. From the third on, the cursor blinks and a press closes the
        /// screen.
        /// </summary>
        public static readonly int[] SPONSOR_ANIME = { 5, 25, 30 };
        public const int SPONSORSKILLROOT_MAINEXP = MatchRewards.SPONSORSKILLROOT_MAINEXP;

        /// <summary>
        /// Holds one entry per main sponsor slot, null for an empty one, so that an index here is
        /// also the banner position in Draw.
        /// </summary>
        private readonly List<SponsorData?> mainSponsors_ = new List<SponsorData?>();

        /// <summary>The set-up: each main sponsor counts up from where it stood before the match's end booked its experience.</summary>
        public override bool Init()
        {
            UserData u = Club;
            MatchRewards rewards = u.matchRewards_;
            SponsorData[] all = Hub.sponsorData_;
            mainSponsors_.Clear();
            bool any = false;
            foreach (int id in u.sponsorMain_)
            {
                // An id outside the table, such as a negative one, leaves the slot empty.
                SponsorData? s = id >= 0 && id < all.Length ? all[id] : null;
                mainSponsors_.Add(s);
                if (s == null)
                {
                    continue;
                }
                any = true;
                (int lv, int exp) = rewards.Get_sponsorBefore(s);
                // Each sponsor is credited with the same gain, while level and experience start
                // from its own values before the match.
                s.temp_addExp = rewards.sponsorExp_;
                s.temp_lv = lv;
                s.temp_exp = exp;
                s.temp_lvUp = false;
                s.temp_anime = 0;
                s.temp_upIncome = 0;
            }
            // With every slot empty there is nothing to count, so the screen closes itself.
            if (!any)
            {
                Form.Pop();
            }
            return true;
        }

        public override bool Update()
        {
            int f = Form.frame_;
            foreach (SponsorData? s in mainSponsors_)
            {
                if (s == null)
                {
                    continue;
                }
                // Counts down before the level check below, so a level gained in this frame
                // reaches Draw with its full 12 frames.
                if (s.temp_anime > 0)
                {
                    s.temp_anime--;
                }
                if (f >= SPONSOR_ANIME[0] && f < SPONSOR_ANIME[1])
                {
                    // Adds the total due by this frame less the total due by the previous one.
                    // Such differences sum to the overall gain without piling up rounding errors.
                    s.temp_exp += Rc(f, SPONSOR_ANIME[0], SPONSOR_ANIME[1], 0, s.temp_addExp) - Rc(f - 1, SPONSOR_ANIME[0], SPONSOR_ANIME[1], 0, s.temp_addExp);
                    int need = SponsorData.GetNextLvUpExp(s.temp_lv, s.lvUpDifficult_);
                    // The level rises only when the experience exceeds the need: with a need of
                    // 100, 100 stays put, while 105 becomes the next level with 5 left over. At
                    // most one level is gained per frame, and none at LV_MAX.
                    if (s.temp_lv < SponsorData.LV_MAX && s.temp_exp > need)
                    {
                        int old = s.temp_lv;
                        s.temp_exp -= need;
                        s.temp_lv = Math.Min(SponsorData.LV_MAX, s.temp_lv + 1);
                        s.temp_lvUp = true;
                        s.temp_upIncome = s.GetIncome(s.temp_lv) - s.GetIncome(old);
                        s.temp_anime = 12;
                    }
                }
                // Runs on exactly this frame. It makes up for counting steps that a key press
                // skipped, so the display ends on the booked values whatever was pressed.
                if (f == SPONSOR_ANIME[1])
                {
                    // the count reaches what the match's end booked
                    int held = s.temp_lv;
                    s.temp_exp = s.exp_;
                    // Levels not yet shown by the count are announced here, with the income rise
                    // taken from the level on display to the booked one.
                    if (s.lv_ != held)
                    {
                        s.temp_lvUp = true;
                        s.temp_upIncome = s.GetIncome(s.lv_) - s.GetIncome(held);
                    }
                    s.temp_lv = s.lv_;
                }
            }
            // Works in stages: a press at frame 10 jumps to 24, one at 27 jumps to 30, and one at
            // 30 or later closes the screen.
            if (SelectPulse())
            {
                if (f < SPONSOR_ANIME[0])
                {
                    Form.frame_ = SPONSOR_ANIME[0];
                }
                else if (f < SPONSOR_ANIME[1])
                {
                    // Stops one frame short of the mark, because the step that sets the booked
                    // values must still be reached as the frame advances.
                    Form.frame_ = SPONSOR_ANIME[1] - 1;
                }
                else if (f < SPONSOR_ANIME[2])
                {
                    Form.frame_ = SPONSOR_ANIME[2];
                }
                else
                {
                    Form.Pop();
                }
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            hub.Draw_window(g, 220, 203, 0, LT(SPONSORMAIN_TITLE), 0, true, 0);
            Icons.Draw_icon(g, 16, 43, Icons.ICON_SPONSORWINDOW, 0, null);
            StyledText.DrawString_colorAndFontSize(g, LT(SPONSORMAIN_LABEL), 37, 44, Windows.SC_WINDOW_HEADING, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 13, 61, 214, 128, AppData.COLOR_WHITE);
            // There is room for three banners, 42 pixels apart at y 63, 105 and 147. An empty slot
            // still gets its banner but no contents.
            for (int slot = 0; slot < mainSponsors_.Count && slot < 3; slot++)
            {
                int by = 63 + 42 * slot;
                Pictures.DrawImgPieceScaled(g, 13, by, 214, 40, hub.resBasketCom_, RESBASKETCOM_IMG_MD_BANNER, 0, 0, 40, 22);
                SponsorData? s = mainSponsors_[slot];
                if (s == null)
                {
                    continue;
                }
                int y = 66 + 42 * slot;
                Icons.Draw_icon(g, 15, y, Icons.ICON_SPONSOR, s.id_, null);
                CompetitionKit.Draw_fitText(g, LT(s.name_), 34, y + 2, AppData.COLOR_WHITE, 12, 7, 92, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Above level 9 the number gives way to MAX, the bar is drawn full and the LvUP!
                // label is left out.
                bool top = s.temp_lv > 9;
                if (top)
                {
                    DrawString_bold(g, "MAX", 141, y + 20, MD_YELLOW, MD_NAVY, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    // While temp_anime falls from 12 to 0 the offset goes from -12 to 0, so the
                    // new number slides down into place. The clip below hides the part still above
                    // its line.
                    int drop = s.temp_anime > 0 ? Rc(s.temp_anime, 12, 0, -12, 0) : 0;
                    StyledText.DrawString_colorAndFontSize(g, "Lv", 110, y + 22, MD_YELLOW, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    g.SetClip(111, y + 20, 30, 12);
                    hub.DrawNumImage(g, 8, s.temp_lv, 141, y + 22 + drop, 0, Graphics.ANCHOR_RIGHT);
                    g.ClearClip();
                }
                int need = SponsorData.GetNextLvUpExp(s.temp_lv, s.lvUpDifficult_);
                // Scales the experience within the level to a bar 50 pixels wide. Math.Max keeps
                // the range from being empty if the need is 0.
                int fill = top ? 50 : Rc(s.temp_exp, 0, Math.Max(1, need), 0, 50);
                Pictures.Fill(g, 169, y + 28, 52, 5, Graphics.GetColorOfRGB(60, 60, 80));
                Pictures.Fill(g, 170, y + 29, fill, 3, Graphics.GetColorOfRGB(120, 255, 120));
                Pictures.Fill(g, 169, y + 33, 52, 1, Graphics.GetColorOfRGB(0, 6, 37));
                StyledText.DrawString_colorAndFontSize(g, "EXP", 150, y + 25, MD_HEADING, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Shows the whole gain from the start; only the bar and the level count up.
                hub.Draw_plusValue(g, 221, y + 19, s.temp_addExp, 4, Graphics.ANCHOR_RIGHT);
                if (s.temp_lvUp && s.temp_upIncome > 0)
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(SPONSORMAIN_UP, s.temp_upIncome.ToString(System.Globalization.CultureInfo.InvariantCulture)), 220, y + 2, Graphics.GetColorOfRGB(255, 248, 132), 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                // Blinks in a cycle of 20 frames, shown for the first 10. The closing cursor below
                // uses 25 and 15.
                if (s.temp_lvUp && s.temp_lv <= 9 && Form.frame_ % 20 < 10)
                {
                    DrawString_bold(g, "LvUP!", 83, y + 24, Graphics.GetColorOfRGB(255, 248, 132), MD_NAVY, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            if (Form.frame_ >= SPONSOR_ANIME[2] && Form.frame_ % 25 < 15)
            {
                BottomMessages.Draw_cursorDown(g, 218, 211, 0);
            }
            BottomMessages.AddTouch_wholeScreen();
        }
    }
}
