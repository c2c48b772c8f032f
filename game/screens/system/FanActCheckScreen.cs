/*
 * Shows one guest at a time with a grid of fan activities, each marked with that guest's liking
 * for it. Init copies the activity and guest tables into lists without their null entries, Update
 * moves Form.page_ through the guests, and Draw reads both lists through Form.page_ and
 * Form.scrollValue_. The lists stay null when Init closes the form early, so the other methods
 * count a null list as empty.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.ui;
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

namespace game.screens.system
{
    // The check of the fan activities against a guest (162): every fan activity with the chosen guest's
    // liking for it, in a window; left and right page round the guests. Without the developer option it
    // closes at once.
    public sealed class FanActCheckScreen : SubScreen
    {
        public const string DEBUGCHECK_FANACT_TITLE = "地域活動とお客の相性ﾁｪｯｸ";

        /// <summary>Every fan activity of the table, in table order.</summary>
        public List<FanActData>? acts_;
        /// <summary>Every guest of the table, in table order; the form's page_ is the one shown.</summary>
        public List<GuestData>? guests_;

        public FanActCheckScreen(SubForm form) : base(form)
        {
        }


        /// <summary>Every fan activity and every guest of the tables; without the developer option the screen closes at once.</summary>
        public override bool Init()
        {
            if (!DevChecks.Enabled)
            {
                return Form.Pop();
            }
            AppData hub = AppData.GetInstance();
            List<FanActData> acts = new List<FanActData>();
            foreach (FanActData f in hub.fanActData_)
            {
                // Null rows are left out, so a position in the list can differ from the position
                // in the table; Draw therefore looks up the liking by id_ and not by list index.
                if (f != null)
                {
                    acts.Add(f);
                }
            }
            List<GuestData> guests = new List<GuestData>();
            foreach (GuestData gd in hub.guestData_)
            {
                if (gd != null)
                {
                    guests.Add(gd);
                }
            }
            acts_ = acts;
            guests_ = guests;
            Form.page_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>The guest the fan-activity check shows; null when the table has none.</summary>
        public GuestData? Get_debugCheckGuest()
        {
            int n = guests_?.Count ?? 0;
            // The page is wrapped here as well, so a page_ outside the list still picks a guest.
            return n == 0 ? null : guests_![Mod(Form.page_, n)];
        }

        /// <summary>Left and right page round the guests; select or back closes.</summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = guests_?.Count ?? 0;
            // Without guests there is nothing to page through, and Mod would get a divisor of
            // zero.
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    // Stepping left from the first guest lands on the last: with 5 guests, page 0
                    // becomes Mod(-1, 5) = 4, where a plain % would give -1.
                    Form.page_ = Mod(Form.page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Mod(Form.page_ + 1, n);
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int guests = guests_?.Count ?? 0;
            // The divisor is kept at 1 or more so that an empty guest list still gets a title,
            // which then reads "1/0" on page 0.
            string title = LT(DEBUGCHECK_FANACT_TITLE) + " " + (Mod(Form.page_, Math.Max(1, guests)) + 1).ToString(CultureInfo.InvariantCulture)
                + "/" + guests.ToString(CultureInfo.InvariantCulture);
            Windows.DrawWindow(Form, g, ClubHistoryScreen.HISTORY_W, ClubHistoryScreen.HISTORY_H, title, 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 16 + 20, 232, 220 + 12);
            if (guests > 1 && AppData.IsTopForm(Form))
            {
                Windows.Draw_titleBarArrow(g, ClubHistoryScreen.HISTORY_W, ClubHistoryScreen.HISTORY_H, 1, Form.frame_);
            }
            GuestData? gd = Get_debugCheckGuest();
            if (gd == null)
            {
                return;
            }
            Windows.Draw_shadow(g, 50, 65);
            Player.Draw_subWindow_guest(g, 50, 65, gd.id_, 0, 0, 1, 0, -1, -1);
            StyledText.DrawString_colorAndFontSize(g, "id=" + gd.id_.ToString(CultureInfo.InvariantCulture), 77, 40, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, "name=" + LT(gd.Get_name()), 77, 55, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int acts = acts_?.Count ?? 0;
            for (int k = 0; k < 8; k++)
            {
                // The scroll value counts rows of four, and two rows are drawn: a value of 1 shows
                // activities 4 to 11. Cells past the end of the list stay blank.
                int a = Form.scrollValue_ * 4 + k;
                if (a >= acts)
                {
                    continue;
                }
                FanActData f = acts_![a];
                // Four columns 54 pixels apart and two rows 71 apart: k = 6 is column 2 of the
                // second row, at x = 17 + 108 = 125 and y = 83 + 71 = 154.
                int x = 17 + k % 4 * 54, y = 83 + k / 4 * 71;
                SubForm.Draw_fanActBack(g, f.icon_, x, y);
                Icons.Draw_icon(g, x + 1, y + 1, Icons.ICON_RANK_SMALL, f.rank_, null);
                // At the top rank the meter is full whatever the points are; below it the points
                // are held between 0 and RANKUP_POINT.
                int meter = f.rank_ >= FanActData.RANK_MAX ? 100 : Math.Clamp(f.rankPoint_, 0, FanActData.RANKUP_POINT);
                UserData.Draw_meter(g, x + 2, y + 40, UserData.METERID_FANACT, new[] { meter });
                // The guest's likings are indexed by activity id; an id outside the array counts
                // as a normal liking instead of throwing.
                int favor = f.id_ >= 0 && f.id_ < gd.fanActFavor_.Length ? gd.fanActFavor_[f.id_] : FanActData.GUESTFAVORID_NORMAL;
                Icons.Draw_icon(g, x + 32, y + 1, Icons.ICON_COMBISIGN, favor, null);
                // A null list of appearing guests draws none, and a longer one stops at three, set
                // 20 pixels apart along the cell's foot.
                int[] appear = f.appearGuestDatas_ ?? Array.Empty<int>();
                for (int j = 0; j < appear.Length && j < 3; j++)
                {
                    Player.Draw_subWindow_guest(g, x + 8 + j * 20, y + 66, appear[j], 0, 0, 1, 0, -1, -1);
                }
            }
        }
    }
}
