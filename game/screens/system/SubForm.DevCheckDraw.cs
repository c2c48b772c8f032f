/*
 * Draws the two developer checks from state that the update methods leave in the form. The
 * character check turns the wrapped select_ into one player or guest row and lists the matching
 * animation sets in two columns, shifted up by the shared WORK_DEBUGCHECK_OY. The fan-activity
 * check takes its guest from Get_debugCheckGuest, which follows page_, and fills eight cells from
 * ary1_. Both depend on their Init and Update having run, but still draw a bare page or window
 * when the tables or lists are empty.
 */
using System;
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
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the developer checks: the character check on a grey page (every animation set of the
    // kind, each in its four facings), and the fan activities against one guest in a window.
    public partial class SubForm
    {
        /// <summary>
        /// The &lt;0&gt; mark is the slot that Get_debugCheckName replaces after translation, so a
        /// translated text has to keep it.
        /// </summary>
        public const string DEBUGCHECK_DATA = "データ：<0>";
        public const string DEBUGCHECK_FANACT_TITLE = "地域活動とお客の相性ﾁｪｯｸ";

        /// <summary>The rows of the first column: 11 for players, 8 for guests; the rows' step and the facings' step.</summary>
        public const int DEBUGCHECK_ROWS_PLAYER = 11, DEBUGCHECK_ROWS_GUEST = 8, DEBUGCHECK_STEP = 30;

        private static readonly int DEBUGCHECK_BACK = Graphics.GetColorOfRGB(127, 127, 127);

        /// <summary>The name line of the character check: the row's id, "_" and its name.</summary>
        public string Get_debugCheckName()
        {
            AppData hub = AppData.GetInstance();
            int n = Get_debugCheckCount();
            // An empty table has to leave before Mod and the indexing below, since there is no row
            // to wrap to.
            if (n == 0)
            {
                return "";
            }
            int i = Mod(select_, n);
            string id, name;
            if (value1_ == 1)
            {
                GuestData gd = hub.guestData_[i];
                id = gd.id_.ToString(CultureInfo.InvariantCulture);
                // Guest names go through LT here, while player names are used as Get_fullName
                // returns them.
                name = LT(gd.Get_name());
            }
            else
            {
                PlayerData p = hub.playerData_[i];
                id = p.id_.ToString(CultureInfo.InvariantCulture);
                name = p.Get_fullName();
            }
            return Texts.Replace(LT(DEBUGCHECK_DATA), "<0>", id + "_" + name);
        }

        /// <summary>
        /// Sets fill the first column from the top, then the second, with four facings side by side
        /// at 30 pixels. The finally block restores the origin even on the early return for an
        /// empty table.
        /// </summary>
        public void Draw_debugCheck_chara(Graphics g)
        {
            AppData hub = Hub;
            GameView v = SurfaceManager.view_ ?? GameView.GetInstance();
            g.PushOrigin(0, 0, false);
            try
            {
                Pictures.Fill(g, 0, 0, v.GetGameWidth(), v.GetGameHeight(), DEBUGCHECK_BACK);
                int oy = WORK_DEBUGCHECK_OY;
                // The name line subtracts the scroll as the rows do, so it moves off the top
                // together with them.
                StyledText.DrawString_colorAndFontSize(g, Get_debugCheckName(), 5, 5 - oy, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int n = Get_debugCheckCount();
                if (n == 0)
                {
                    return;
                }
                int i = Mod(select_, n);
                bool guests = value1_ == 1;
                int firstColumn = guests ? DEBUGCHECK_ROWS_GUEST : DEBUGCHECK_ROWS_PLAYER;
                int row = 0;
                for (int seb = 0; seb < hub.charaSebSetData_.Length; seb++)
                {
                    CharaSebSetData set = hub.charaSebSetData_[seb];
                    // Skips empty entries and sets of the other kind. Since row advances further
                    // down, past this test, skipped sets leave no gap in the grid, while seb stays
                    // the real table index that the draw calls need.
                    if (set == null || set.Check(CharaSebSetData.FLAG_GUEST_RESOURCE) != guests)
                    {
                        continue;
                    }
                    int x0 = row < firstColumn ? 15 : 135;
                    // Rows past the first column start again at the top. For guests, row 9 gives
                    // x0 = 135 and, unscrolled, y = 53 + (9 - 8) * 30 = 83.
                    int y = 5 - oy + 48 + (row < firstColumn ? row : row - firstColumn) * DEBUGCHECK_STEP;
                    int frames = Math.Max(1, set.animeFrame_.Length);
                    // An animation frame is held for 6 counts of frame_. With 3 frames, frame_ 20
                    // gives 20 / 6 % 3 = 0. The minimum of 1 above keeps a set without frames from
                    // dividing by zero.
                    int f = frame_ / 6 % frames;
                    for (int d = 0; d < 4; d++)
                    {
                        int x = x0 + d * DEBUGCHECK_STEP;
                        if (guests)
                        {
                            Player.Draw_subWindow_guest(g, x, y, hub.guestData_[i].id_, seb, f, d, 0, -1, -1);
                        }
                        else
                        {
                            PlayerData p = hub.playerData_[i];
                            Player.Draw_subWindow(g, x, y, p.id_, UserData.GetInstance().selectUniform_, p.Get_shoesImgId(), p.Get_handImgId(),
                                seb, f, d, 0, p.Get_faceImgDataId(), -1, -1);
                        }
                    }
                    row++;
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }

        public void Draw_debugCheck_fanActCombi(Graphics g)
        {
            AppData hub = Hub;
            int guests = ary2_?.Size() ?? 0;
            // The maximum of 1 keeps Mod valid without guests; the title then ends in 1/0.
            string title = LT(DEBUGCHECK_FANACT_TITLE) + " " + (Mod(page_, Math.Max(1, guests)) + 1).ToString(CultureInfo.InvariantCulture)
                + "/" + guests.ToString(CultureInfo.InvariantCulture);
            Windows.DrawWindow(this, g, HISTORY_W, HISTORY_H, title, 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 16 + 20, 232, 220 + 12);
            if (guests > 1 && AppData.IsTopForm(this))
            {
                Windows.Draw_titleBarArrow(this, g, HISTORY_W, HISTORY_H, 1);
            }
            GuestData? gd = Get_debugCheckGuest();
            // Without a guest there is no favour table to read, so just the window, its title and
            // the box remain.
            if (gd == null)
            {
                return;
            }
            Windows.Draw_shadow(g, 50, 65);
            Player.Draw_subWindow_guest(g, 50, 65, gd.id_, 0, 0, 1, 0, -1, -1);
            StyledText.DrawString_colorAndFontSize(g, "id=" + gd.id_.ToString(CultureInfo.InvariantCulture), 77, 40, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, "name=" + LT(gd.Get_name()), 77, 55, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int acts = ary1_?.Size() ?? 0;
            for (int k = 0; k < 8; k++)
            {
                // scrollValue_ counts rows of four activities, so a value of 1 would put activity
                // 4 in the first cell.
                int a = scrollValue_ * 4 + k;
                // A cell past the end of the list is left blank, and the others keep their places.
                if (a >= acts || ary1_!.Get(a) is not FanActData f)
                {
                    continue;
                }
                // Four cells to a row, 54 pixels apart, and two rows 71 apart: k = 5 lands at x =
                // 71, y = 154.
                int x = 17 + k % 4 * 54, y = 83 + k / 4 * 71;
                Draw_fanActBack(g, f.icon_, x, y);
                Icons.Draw_icon(g, x + 1, y + 1, Icons.ICON_RANK_SMALL, f.rank_, null);
                // At the top rank the meter is shown full whatever the points are; below it the
                // points are held between 0 and RANKUP_POINT.
                int meter = f.rank_ >= FanActData.RANK_MAX ? 100 : Math.Clamp(f.rankPoint_, 0, FanActData.RANKUP_POINT);
                UserData.Draw_meter(g, x + 2, y + 40, UserData.METERID_FANACT, new[] { meter });
                // The guest's favour table is indexed by the activity's id, not by its place in
                // the list. An id outside the table counts as normal favour.
                int favor = f.id_ >= 0 && f.id_ < gd.fanActFavor_.Length ? gd.fanActFavor_[f.id_] : FanActData.GUESTFAVORID_NORMAL;
                Icons.Draw_icon(g, x + 32, y + 1, Icons.ICON_COMBISIGN, favor, null);
                int[] appear = f.appearGuestDatas_ ?? Array.Empty<int>();
                // At most three appearing guests are drawn, 20 pixels apart, and a null list draws
                // none.
                for (int j = 0; j < appear.Length && j < 3; j++)
                {
                    Player.Draw_subWindow_guest(g, x + 8 + j * 20, y + 66, appear[j], 0, 0, 1, 0, -1, -1);
                }
            }
        }
    }
}
