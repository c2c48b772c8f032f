/*
 * Queues and draws what appears over a character's head: speech balloons, short effects and the
 * name plate. A Regist_charaFukidashi call picks a text from a balloon row and, if the row's
 * chance comes up, AddEffectFukidashi appends an int array to fukidashiList_. Draw_fukidashi later
 * reads that list from the end and shows a single started entry, while Draw_effect walks effect_
 * and draws each started entry of a kind it knows. Both lists use slot 1 as a frame counter that
 * is negative while the entry still waits. Drawing leaves the counters alone, so they have to be
 * advanced elsewhere. The two Balloon objects are static and shared by all characters, so each
 * draw sets them up again first.
 */
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace game
{
    // Speech balloons and small effects over a character's head, and the name plate of a user-side player.
    // The queue is advanced by Update_fukidashi; only the newest balloon that has started is shown.
    public partial class Player
    {
        /// <summary>
        /// An id is used directly as an index into guestFukidashiData_, so these numbers must stay
        /// in step with the order of that table's rows.
        /// </summary>
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT = 13;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_2P = 14;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_3P = 15;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_DUNK = 16;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_TURN_GAME = 17;
        public const int FUKIDASHI_MATCH_THROWIN_SCOREWIN = 19;
        public const int FUKIDASHI_MATCH_THROWIN_SCORELOSE = 20;
        public const int FUKIDASHI_SCHOOL_PRACTICE_START = 21;
        public const int FUKIDASHI_SCHOOL_PRACTICE_00_PASS = 22;
        public const int FUKIDASHI_SCHOOL_PRACTICE_01_SHOOT = 23;
        public const int FUKIDASHI_SCHOOL_PRACTICE_02_DASH = 24;
        public const int FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_START = 25;
        public const int FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_MIDDLE = 26;
        public const int FUKIDASHI_SCHOOL_PRACTICE_04_LAYUPSHOOT = 27;
        public const int FUKIDASHI_SCHOOL_PRACTICE_05_REST = 28;
        public const int FUKIDASHI_SCHOOL_GUEST_CHEER = 29;
        public const int FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT = 30;

        // Effect pictures of the shared sets.
        public const int RESCOM_LVUP = 53;
        /// <summary>
        /// RESCOM_EXP_PANEL, RESCOM_EXP_LABEL and RESCOM_DECRETIRED index sprite data through
        /// SebOf, and their RESCOM_IMG_ partners index pictures through ImageOf. Change both halves
        /// of a pair together.
        /// </summary>
        public const int RESCOM_EXP_PANEL = 11;
        public const int RESCOM_IMG_EXP_PANEL = 248;
        public const int RESCOM_EXP_LABEL = 45;
        public const int RESCOM_IMG_EXP_LABEL = 121;
        public const int RESCOM_DECRETIRED = 36;
        public const int RESCOM_IMG_DECRETIRED = 250;
        public const int RESBASKETCOM_GUEST_EXP_PANEL = 107;
        public const int RESBASKETCOM_GUEST_LVUP = 109;
        public const int RESBASKETCOM_NAMEPLATE = 260;

        private static Balloon? tmpBalloon_;
        private static Balloon? tmpBalloon2_;

        /// <summary>The shared speech balloon, reconfigured before every use.</summary>
        public static Balloon balloon_ => tmpBalloon_ ??= new Balloon("", AppData.COLOR_BLACK);

        /// <summary>The shared name-plate balloon.</summary>
        public static Balloon balloon2_ => tmpBalloon2_ ??= new Balloon("", AppData.COLOR_BLACK);

        /// <summary>
        /// Speaks one text of the balloon row, chosen at random, after <paramref name="wait"/> frames. A row with
        /// no texts (none, or only an empty cell) has nothing to say: nothing is queued and false is returned.
        /// </summary>
        public bool Regist_charaFukidashi(int charaFukidashiId, int wait)
        {
            GuestFukidashiData? row = Get_fukidashiRow(charaFukidashiId);
            if (row == null || !Has_texts(row))
            {
                return false;
            }
            // The draw covers empty cells too. If one is hit, the overload below rejects it, so a
            // row with texts in only some cells can still stay silent and return false.
            return Regist_charaFukidashi(charaFukidashiId, GameUtil.Random(row.comment_.Length), wait);
        }

        /// <summary>Speaks text <paramref name="charaFukidashiIndex"/> of the row when its chance out of 10000 comes up; whether it was queued.</summary>
        public bool Regist_charaFukidashi(int charaFukidashiId, int charaFukidashiIndex, int wait)
        {
            GuestFukidashiData? row = Get_fukidashiRow(charaFukidashiId);
            // The index is tested before the cell is read, so a bad index gives false instead of
            // an exception.
            if (row == null || charaFukidashiIndex < 0 || charaFukidashiIndex >= row.comment_.Length || row.comment_[charaFukidashiIndex].Length == 0)
            {
                return false;
            }
            // The roll is compared with the row's own rate: with a dispRate_ of 2500 out of 10000,
            // a roll of 2499 queues the text and 2500 does not, about one call in four.
            int r = GameUtil.Random(GuestFukidashiData.DISPRATE_MAX);
            if (r < row.dispRate_)
            {
                AddEffectFukidashi(row.dispTime_, charaFukidashiId, charaFukidashiIndex, wait, 0);
                return true;
            }
            return false;
        }

        /// <summary>
        /// One non-empty cell is enough; an empty array falls through to false.
        /// </summary>
        private static bool Has_texts(GuestFukidashiData row)
        {
            foreach (string t in row.comment_)
            {
                if (t.Length > 0)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Gives null for an id outside the table, so callers must test the result before using it.
        /// </summary>
        private static GuestFukidashiData? Get_fukidashiRow(int id)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            return id >= 0 && id < rows.Length ? rows[id] : null;
        }

        /// <summary>Queues a character line: it shows from <paramref name="wait"/> frames on for <paramref name="fukidashiTime"/> frames.</summary>
        public void AddEffectFukidashi(int fukidashiTime, int fukidashiId, int fukidashiIndex, int wait, int jampMode)
        {
            // Slots: 0 kind, 1 counter, 2 display time, 3 row id, 4 text index, 5 jampMode. The
            // counter starts at -wait, so a wait of 30 starts at -30 and the entry is skipped
            // until the counter reaches 0.
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI, -wait, fukidashiTime, fukidashiId, fukidashiIndex, jampMode });
        }

        /// <summary>The newest balloon that has started, 50 pixels above the extras point.</summary>
        public void Draw_fukidashi(Graphics g, int dx, int dy)
        {
            // New entries go to the end, so walking backwards meets the newest first. A newer
            // entry that is still waiting is passed over and does not hide an older one already
            // showing.
            for (int i = fukidashiList_.Size() - 1; i >= 0; i--)
            {
                int[] f = fukidashiList_.ElementAt(i);
                if (f[1] < 0)
                {
                    continue;
                }
                if (f[0] == AppData.EFID_H_FUKIDASHI)
                {
                    Draw_charaFukidasi_cpos(g, dx, dy - 50, f[3], f[4], this);
                }
                else if (f[0] == AppData.EFID_H_FUKIDASHI_TENANT)
                {
                    TenantData[] tenants = AppData.GetInstance().tenantData_;
                    // For a tenant line, slot 3 is the tenant's index and slot 4 the text within
                    // that tenant. Both are checked because they come from the queue as plain
                    // numbers.
                    if (f[3] >= 0 && f[3] < tenants.Length && f[4] >= 0 && f[4] < tenants[f[3]].tenantUseFukidashi_.Length)
                    {
                        Draw_charaFukidasi_cpos(g, dx, dy - 50, tenants[f[3]].tenantUseFukidashi_[f[4]]);
                    }
                }
                // Ends the search at the first started entry, even if its kind or indices made it
                // draw nothing.
                return;
            }
        }

        /// <summary>Text <paramref name="fukidashiIndex"/> of a balloon row as a balloon; nothing for a text the row lacks.</summary>
        public static void Draw_charaFukidasi_cpos(Graphics g, int dx, int dy, int fukidashiId, int fukidashiIndex, Player? player)
        {
            GuestFukidashiData? row = Get_fukidashiRow(fukidashiId);
            if (row == null || fukidashiIndex < 0 || fukidashiIndex >= row.comment_.Length)
            {
                return;
            }
            Draw_charaFukidasi_cpos(g, dx, dy, row.comment_[fukidashiIndex]);
        }

        /// <summary>One speech balloon with that text (translated), its tail 19 pixels below the point.</summary>
        public static void Draw_charaFukidasi_cpos(Graphics g, int dx, int dy, string str)
        {
            if (str.Length == 0)
            {
                return;
            }
            Balloon b = balloon_;
            b.Text = MyFormBase.LT(str);
            b.TextColor = AppData.COLOR_FUKIDASHI1;
            b.SetShadow(true, AppData.COLOR_FUKIDASHI2);
            // Zero space and an empty callback leave the balloon with nothing but its text.
            b.SetSpace(0, 0, 0, 0, (Balloon.BalloonRender)NoRender);
            b.Draw(g, dx, dy + 19);
        }

        private static void NoRender(Graphics g, float y, RectangleF left, RectangleF right)
        {
        }

        /// <summary>The character's effects that have started, over the extras point.</summary>
        public void Draw_effect(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            for (int i = 0; i < effect_.Size(); i++)
            {
                int[] e = effect_.ElementAt(i);
                int cnt = e[1];
                if (cnt < 0)
                {
                    continue;
                }
                switch (e[0])
                {
                    case AppData.EFID_PLAYER_EXCLAMATION:
                        AppData.DrawSetSeb(g, ox, oy - 27, hub.resBasketCom_, RESBASKETCOM_EXCLAMATION, 0);
                        break;
                    case AppData.EFID_PLAYER_GETEXP:
                    case AppData.EFID_GUEST_GETEXP:
                    case AppData.EFID_GUEST_GETEXP_LVUP:
                        // The gained amount sits in slot 4; a shorter entry counts as a gain of 0.
                        int value = e.Length > 4 ? e[4] : 0;
                        // The character's type, not the effect's kind, selects the club member's
                        // or the visitor's display. The kind only tells the visitor's display
                        // whether it is the level-up version.
                        if (paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_PLAYER)
                        {
                            Draw_getExp_player(g, ox, oy, Get_playerData(), cnt, value);
                        }
                        else if (Is_charaType_schoolGuest())
                        {
                            Draw_getExp_guest(g, ox, oy, Get_guestData(), cnt, value, e[0] == AppData.EFID_GUEST_GETEXP_LVUP);
                        }
                        break;
                    case AppData.EFID_PLAYER_LVUP:
                        // Alternates two frames, six counts each: counter 17 gives 5 / 6 = 0,
                        // counter 20 gives 8 / 6 = 1.
                        AppData.DrawSetSeb(g, ox, oy - 25, hub.resCom_, RESCOM_LVUP, (cnt % 12) / 6);
                        break;
                    case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                        // Slot 3 holds the rise in hundredths of a pixel, so 1250 lifts the icon
                        // by 12.
                        SubForm.Draw_icon(g, ox - 8, oy - e[3] / 100, 4, e[6], null);
                        break;
                    case AppData.EFID_MAIN_GET_ICON:
                        SubForm.Draw_icon(g, ox - 8, oy - e[3] / 100, e[6], e[7], null);
                        break;
                    case AppData.EFID_MAIN_GET_CHEER:
                        SubForm.Draw_icon(g, ox - 8, oy - e[3] / 100, 4, 4, null);
                        break;
                    case AppData.EFID_TRA_DECRETIRED:
                        Draw_staminaRefill(g, ox, oy, cnt);
                        break;
                }
            }
        }

        // The town stamina refill: the meter while it fills, the refill mark over its first frames.
        private void Draw_staminaRefill(Graphics g, int ox, int oy, int cnt)
        {
            int[] anime = AppData.DECRETIRED_ANIME;
            int f = 0;
            // Finds the first threshold above the counter. With thresholds 5, 10, 20, a counter of
            // 7 gives 1. Both a counter below the first threshold and one at or past the last
            // leave f at 0, which draws nothing.
            for (int i = 0; i < anime.Length; i++)
            {
                if (anime[i] > cnt)
                {
                    f = i;
                    break;
                }
            }
            if (f <= 0)
            {
                return;
            }
            UserData.Draw_meter(g, ox - 9, oy - 37, 2, new[] { Get_playerData().Get_townStaminaParcent() });
            if (f > 2)
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            hub.DrawSeb(g, ox, oy - 34, DataDraw.SebOf(hub.resCom_, RESCOM_DECRETIRED), ImageOf(hub.resCom_, RESCOM_IMG_DECRETIRED), f);
        }

        /// <summary>
        /// The name plate of a user-side player: its position mark and first name on a stretched plate, the
        /// name fitted from size 10 down to 7 into 31 pixels.
        /// </summary>
        public static void Draw_charaFukidasi_positionAndName(Graphics g, int dx, int dy, PlayerData playerData)
        {
            string text = playerData.GetName1();
            int size = SubForm.Get_strFitLen_fontSize(g, text, 10, 31, 7);
            // Text width plus 2 pixels of margin and 17 for the position mark: a 30-pixel name
            // gives a plate of 49.
            int width = SubForm.Get_strLen(g, text, size) + 2 + 17;
            int icon = playerData.Get_positionIconIndex();
            Balloon b = balloon2_;
            b.Text = "";
            b.Seb = null;
            b.TextColor = AppData.COLOR_FUKIDASHI1;
            b.SetShadow(true, AppData.COLOR_FUKIDASHI2);
            // The balloon's own text is empty, so this callback paints the whole plate. It
            // captures width, size, icon and text, which must therefore be computed before it is
            // set.
            b.SetSpace(0, 0, 0, 0, (Balloon.BalloonRender)((gg, t, left, right) =>
            {
                // Centre between the outer edges of the two rectangles the balloon passes in. For
                // a width of 49 the plate starts at c - 24, the mark at c - 22, and the name ends
                // at c + 22.
                int c = (int)((left.left + right.right) / 2);
                int top = (int)t;
                AppData hub = AppData.GetInstance();
                // The picture is cut into a 3-pixel left cap, a 34-pixel middle and a 3-pixel
                // right cap, each 13 high.
                hub.Draw_extendImg_yoko(gg, ImageOf(hub.resBasketCom_, RESBASKETCOM_NAMEPLATE), c - width / 2, top, width, 13,
                    new[] { 0, 0, 3, 13 }, new[] { 3, 0, 34, 13 }, new[] { 37, 0, 3, 13 });
                SubForm.Draw_icon(gg, c + 2 - width / 2, top + 2, 16, icon, null);
                SubForm.DrawString_colorAndFontSize(gg, text, c + width / 2 - 2, top + 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }));
            b.Draw(g, dx, dy - 8);
        }
    }
}
