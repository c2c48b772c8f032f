/*
 * Runs two timed event windows whose progress is held in frame_ and, for the booster, page_. The
 * update methods turn a press into a jump of frame_ to a timing mark, a change of page or the
 * close of the window. The draw methods work out positions, poses and revealed text from frame_
 * and page_ without changing them, so moving frame_ is enough to skip a stretch of animation.
 * Init_event_guestAppear copies the new guests into ary1_, which its update and drawing then read;
 * the booster window works on guestData instead. Lasting changes to guests and user flags wait for
 * the closing press.
 */
using System;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // Two event windows about the club's guests. New guests (type 148): the guests handed over walk into
    // the picture; a first press puts them in their places, a second ends the wait, a third makes them
    // known guests of the club and opens the guest list. A guest becoming a booster (149): the
    // announcement, then the guest spins into the booster uniform; only the last press keeps the uniform
    // and marks the guest a booster. Neither reads a soft key; a tap anywhere is select.
    public partial class SubForm
    {
        /// <summary>New guests: the end of the walk-in, the start of the wait for confirmation.</summary>
        public static readonly int[] EVENT_GUESTAPPEAR_ANIME = { 65, 75 };

        /// <summary>The booster's page 0 waits from this frame.</summary>
        public const int BECOMEBOOSTER_ANIME_P0 = 10;

        /// <summary>The booster's page 1: spin starts, spin ends, a pause, the text's reveal, its end, the wait.</summary>
        public static readonly int[] BECOMEBOOSTER_ANIME_P1 = { 5, 13, 25, 35, 70, 75 };
        /// <summary>
        /// Indices into BECOMEBOOSTER_ANIME_P1. Draw_becomeBooster repeats the marks 5, 13, 35 and
        /// 70 as plain numbers, and its uniform change at 9 lies inside the spin, so a moved mark
        /// must be changed there too.
        /// </summary>
        public const int BECOMEBOOSTER_ANIMEIDX_P1_00_WAIT = 0;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_01_ROTATE = 1;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_02_WAIT = 2;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_03_TEXT = 3;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_04_TEXT = 4;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_05_WAIT = 5;
        /// <summary>
        /// Equals the distance between the first two marks of page 1, 13 - 5, and has to change
        /// with them.
        /// </summary>
        public const int BECOMEBOOSTER_ROTATE_ANIMETIME = 8;

        /// <summary>The glad jingle of both windows.</summary>
        public const int RESSOUND_SND_JINGLE_GLAD = 34;

        // ---- new guests (148) ---------------------------------------------------------------------

        /// <summary>The guests shown: a copy of the list handed over; without one a log line says so and none show.</summary>
        public bool Init_event_guestAppear()
        {
            // A Vector of the window's own, so entries later added to or removed from the handed
            // list don't alter the window; the guests in it are the same objects.
            Vector list = new Vector();
            if (work_event_guestAppearList == null)
            {
                // A missing list is not fatal: ary1_ becomes empty, and the window still takes its
                // presses and sets its flag at the end.
                Log.Info("■SubForm.Init_event_guestAppear: Set_event_guestAppearList must run before the new guests' window is pushed");
            }
            else
            {
                for (int i = 0; i < work_event_guestAppearList.Size(); i++)
                {
                    list.Add(work_event_guestAppearList.Get(i));
                }
            }
            ary1_ = list;
            return true;
        }

        /// <summary>The guests of the window, in order.</summary>
        public GuestData[] Get_guestAppearList()
        {
            // A null ary1_ counts as zero, which keeps the loop from running and is what permits
            // ary1_! inside it.
            int n = ary1_?.Size() ?? 0;
            var guests = new System.Collections.Generic.List<GuestData>(n);
            for (int i = 0; i < n; i++)
            {
                // Entries that are not guests are dropped, so places on screen follow the index in
                // the returned array and not the one in ary1_.
                if (ary1_!.Get(i) is GuestData guest)
                {
                    guests.Add(guest);
                }
            }
            return guests.ToArray();
        }

        public bool Update_event_guestAppear()
        {
            AppData hub = AppData.GetInstance();
            // Tested before the key, so a press on frame 1 still starts the jingle before frame_
            // jumps to 65.
            if (frame_ == 1)
            {
                hub.PlayJingle(RESSOUND_SND_JINGLE_GLAD);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            // For example, a press at frame 20 goes to 65, one at 70 goes to 75, and one at 75 or
            // later finishes the window.
            if (frame_ < EVENT_GUESTAPPEAR_ANIME[0])
            {
                frame_ = EVENT_GUESTAPPEAR_ANIME[0];
            }
            else if (frame_ < EVENT_GUESTAPPEAR_ANIME[1])
            {
                frame_ = EVENT_GUESTAPPEAR_ANIME[1];
            }
            else
            {
                foreach (GuestData guest in Get_guestAppearList())
                {
                    GetObjPrize.Discover(hub, guest);
                }
                // Init_guestList checks this flag and shows only a dialog while it is off. It is
                // set even when no guest was in the list.
                UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
                Pop();
            }
            return true;
        }

        /// <summary>Where guest <paramref name="i"/> of <paramref name="n"/> stands at <paramref name="frame"/>: from the right edge towards its place.</summary>
        public static int Get_guestAppearX(int i, int n, int frame)
        {
            // Guests start and end 17 apart, and i cancels out of the distance, so they all travel
            // 118 - a. The shift a depends on the group's size: a lone guest ends at 216 - 118 +
            // 22 = 120, three end at 109, 126 and 143, and four at 98, 115, 132 and 149.
            int start = 216 + 17 * i;
            int a = n <= 2 ? 22 : n == 3 ? 11 : 0;
            int end = start - 118 + a;
            return GameUtil.RateConvert(frame, 0, EVENT_GUESTAPPEAR_ANIME[0], start, end, true);
        }

        public void Draw_event_guestAppear(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 202, 160, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 32, 135, 208, 178);
            Image? scene = Pictures.ImgOf(hub.resEvent_, RESEVENT_IMG_GLAD);
            // Half the picture's width, with 180 assumed when the picture is missing. At 180 the
            // picture starts at x 30 and the clip below covers 31 to 209, one pixel inside each
            // side.
            int h = (scene?.GetWidth() ?? 180) / 2;
            Draw_eventBack(g, 120 - h, 61, RESEVENT_IMG_GLAD, false);

            GuestData[] guests = Get_guestAppearList();
            g.ClipRect(121 - h, 62, 178, 78, true);
            try
            {
                for (int i = 0; i < guests.Length; i++)
                {
                    int x = Get_guestAppearX(i, guests.Length, frame_);
                    // x grows with i, so once one guest is too far right the later ones are too,
                    // and the loop can stop.
                    if (x > 226)
                    {
                        break;
                    }
                    Windows.Draw_shadow(g, x, 133);
                    Player.Draw_subWindow_guest(g, x, 133, guests[i].id_, 0, Mod(frame_, 16) / 4, 2, 0x40000, -1, -1);
                }
            }
            finally
            {
                g.PopClip();
            }
            // Shares its mark with the update: the bubble and the cursor appear from the frame at
            // which a press closes the window. The length check avoids a bubble with nobody under
            // it.
            if (frame_ >= EVENT_GUESTAPPEAR_ANIME[1] && guests.Length > 0)
            {
                Balloons.Draw_fukidashi(g, LT("楽しみ!"), Get_guestAppearX(0, guests.Length, frame_), 95);
            }

            // Height of the text strip, from 0 at frame 5 to 34 at frame 35. The clip starts at y
            // 149, so the line at 152 is uncovered before the one at 168.
            int r = GameUtil.RateConvert(frame_, 5, 35, 0, 34, true);
            if (r > 0)
            {
                g.ClipRect(0, 149, 240, r, true);
                try
                {
                    int black = Graphics.GetColorOfRGB(0, 0, 0);
                    StyledText.DrawString2_colorAndFontSize(g, LT("新しいお客さんたちが"), 120, 152, black, 11, Graphics.ANCHOR_CENTER);
                    StyledText.DrawString2_colorAndFontSize(g, LT("訪れるようになりました。"), 120, 168, black, 11, Graphics.ANCHOR_CENTER);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (frame_ >= EVENT_GUESTAPPEAR_ANIME[1])
            {
                BottomMessages.Draw_btmCursor(g, 198, 180, frame_ - EVENT_GUESTAPPEAR_ANIME[1]);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // ---- becoming a booster (149) -------------------------------------------------------------

        public bool Update_becomeBooster()
        {
            int[] p1 = BECOMEBOOSTER_ANIME_P1;
            if (page_ == 1)
            {
                // Index 1 is the mark where the spin ends, so the sparkle comes at 14. A press on
                // 13 jumps to 25 and passes it by.
                if (frame_ == p1[BECOMEBOOSTER_ANIMEIDX_P1_01_ROTATE] + 1)
                {
                    AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 110, 0, 0);
                }
                // One past the mark, so a press that sets frame_ to exactly 35 does not step over
                // the jingle's frame.
                if (frame_ == p1[BECOMEBOOSTER_ANIMEIDX_P1_03_TEXT] + 1)
                {
                    AppData.GetInstance().PlayJingle(RESSOUND_SND_JINGLE_GLAD);
                }
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            // A press at frame 4 only moves to 10; the next one turns the page. frame_ returns to
            // 0 because the marks of page 1 count from the page's own start.
            if (page_ != 1)
            {
                if (frame_ >= BECOMEBOOSTER_ANIME_P0)
                {
                    page_ = 1;
                    frame_ = 0;
                }
                else
                {
                    frame_ = BECOMEBOOSTER_ANIME_P0;
                }
                return true;
            }
            if (frame_ >= p1[5])
            {
                GuestData? guest = guestData;
                if (guest != null)
                {
                    // Makes lasting the uniform that drawing only puts on for a moment. With no
                    // guest the window just closes.
                    guest.Change_boosterUniform();
                    guest.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
                }
                Pop();
                return true;
            }
            // Frames 0 to 4 jump to the start of the spin; 5 to 12 match neither branch, so the
            // press is ignored.
            if (frame_ < p1[0])
            {
                frame_ = p1[0];
            }
            else if (frame_ >= p1[1])
            {
                // the spin (5 to 12) cannot be skipped; after it a press jumps to the next mark
                for (int k = 2; k < p1.Length; k++)
                {
                    // The strict comparison makes a press exactly on a mark go to the next: 20
                    // goes to 25, 25 to 35, 40 to 70. Without the break, one press would run
                    // through every remaining mark to 75.
                    if (frame_ < p1[k])
                    {
                        frame_ = p1[k];
                        break;
                    }
                }
            }
            return true;
        }

        public void Draw_becomeBooster(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = frame_;
            bool p1 = page_ == 1;
            // The frame from which the current page waits for a press: 75 on page 1, otherwise 10.
            int e = p1 ? BECOMEBOOSTER_ANIME_P1[5] : BECOMEBOOSTER_ANIME_P0;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 132, 226, 195);
            Draw_eventBack(g, 30, 56, RESEVENT_IMG_GLAD, false);
            Draw_event_backMini(g, 120 - 33, 61 - 1);

            GuestData? guest = guestData;
            if (guest != null)
            {
                Windows.Draw_shadow(g, 119, 118);
                int seb = 0, frame = Mod(f, 16) / 4, dir = 2, flag = 0;
                if (p1 && f >= 5 && f < 13)
                {
                    seb = 13;
                    frame = 1;
                    // Two frames per direction: 5 and 6 give 2, 7 and 8 give 3, 9 and 10 give 0,
                    // 11 and 12 give 1. Frame 13 falls back to the default 2, which completes the
                    // turn.
                    dir = Mod((f - 5) / 2 + 2, 4);
                }
                else if (p1 && f >= 13 && f < 35)
                {
                    frame = 0;
                }
                else if (p1 && f >= 35)
                {
                    seb = 13;
                    // Alternates between 0 and 1 every six frames: 35 to 40 give 0, 41 to 46 give
                    // 1.
                    frame = Mod(f - 35, 12) / 6;
                    flag = 0x40000;
                }
                // The clothes change halfway through the turn, when dir becomes 0. The uniform is
                // put on just for this draw call, since the guest is not a booster until the last
                // press.
                bool uniform = p1 && f >= 9;
                if (uniform)
                {
                    guest.Push_boosterUniform();
                }
                try
                {
                    Player.Draw_subWindow_guest(g, 119, 118, guest.id_, seb, frame, dir, flag, -1, -1);
                }
                finally
                {
                    // Repeats the condition of the push so the two stay paired, and sits in
                    // finally so that a failed draw does not leave the guest in the uniform.
                    if (uniform)
                    {
                        guest.Back_boosterUniform();
                    }
                }
                if (p1 && f >= e)
                {
                    Balloons.Draw_fukidashi(g, LT("がんばります!"), 119, 76);
                }
            }

            bool cheer = p1 && f >= e;
            int pose = cheer ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : 0;
            Windows.Draw_shadow(g, 60, 126);
            // The applause is given frames counted from the wait mark, so it begins at its own
            // frame 0.
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, 1, cheer ? f - e : 0, 60, 126);
            Windows.Draw_shadow(g, 179, 126);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, 2, cheer ? f - e : 0, 179, 126);

            int black = Graphics.GetColorOfRGB(0, 0, 0);
            string[] lines = Get_becomeBoosterLines();
            // The full 38 pixels until frame 35 of page 1, then from 0 again up to 38 at frame 70.
            // Get_becomeBoosterLines swaps the text at that same frame 35, so the new lines are
            // uncovered from nothing.
            int r = !p1 || f < 35 ? 38 : GameUtil.RateConvert(f, 35, 70, 0, 38, true);
            if (r > 0)
            {
                g.ClipRect(0, 154, 240, r, true);
                try
                {
                    StyledText.DrawString2_colorAndFontSize(g, lines[0], 120, 156, black, 12, Graphics.ANCHOR_CENTER);
                    StyledText.DrawString2_colorAndFontSize(g, lines[1], 120, 178, black, 12, Graphics.ANCHOR_CENTER);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (f >= e)
            {
                BottomMessages.Draw_btmCursor(g, 216, 197, f - e);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The booster window's two lines: the guest's enthusiasm, then, from frame 35 of page 1, the club's new booster.</summary>
        public string[] Get_becomeBoosterLines()
        {
            if (page_ == 1 && frame_ >= BECOMEBOOSTER_ANIME_P1[3])
            {
                string?[]? strs = AppData.GetInstance().save_?.strs;
                // No save, a too short array or a null entry gives an empty club name, so the
                // window still draws its line.
                string club = strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
                return new[] { LT("<0>の", club), LT("<co=0000FF>ブースター</co>になりました!!") };
            }
            return new[] { LT("<0>さんの", LT(guestData?.name_ ?? "")), LT("応援熱が高まり…") };
        }
    }
}
