/*
 * Draws one frame of the prize notice and words its three lines, from state that the notice's
 * update advances and this code only reads. Draw_getObjEvent takes the step and its frame count
 * from anime_, and the kind, giver and prize from workI_ through GetObj; it then paints back to
 * front: window, scene, prize, figures, balloon, text, cursor. Steps decide what is visible, so
 * the thresholds here, and the lengths 29 and 47 of the text's scroll, must agree with the step
 * tables used by Update_getObjEvent. Clips are popped in finally blocks, so a failing draw does
 * not leave one active.
 */
using System;
using System.Globalization;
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
using P = game.rules.events.GetObjPrize;
using static game.rules.core.Texts;

namespace game.screens
{
    // The object-get notice's drawing: the scene with the prize in its small frame, the giver hopping in
    // and its balloon, the secretary and the president applauding once the notice waits, and the three
    // lines (the giver, the prize in blue, what happened) uncovered downward. The lines are built by
    // Get_getObjEventLines, which the tests read.
    public partial class SubForm
    {
        public const string GETOBJ_BALLOON_HERE = "どうぞ!";
        public const string GETOBJ_BALLOON_HELLO = "よろしく!";
        public const string GETOBJ_BALLOON_SPONSOR = "こんにちは!";

        /// <summary>
        /// The two forms differ in the closing particle, which has to suit the verb on the third
        /// line: を goes before wording such as 入手しました, が before wording such as 選択可能になりました.
        /// Changing a prize's verb can therefore require the other form here.
        /// </summary>
        private const string GETOBJ_BLUE = "<co=0000FF><0></co>を";
        private const string GETOBJ_BLUE_GA = "<co=0000FF><0></co>が";

        /// <summary>
        /// The notice's three lines, translated and filled: the giver (empty for a notice without one, except
        /// a contest's), the prize and what happened to it.
        /// </summary>
        public string[] Get_getObjEventLines()
        {
            // Missing work data does not fail: without workI_ the kind reads as -1 and the other
            // slots as 0, so the notice is worded as one without a giver and the first line stays
            // empty.
            AppData hub = AppData.GetInstance();
            int kind = Get_getObjEventType();
            bool fromChara = kind == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            int prize = GetObj(WORKI_GETOBJEVENT_PRIZE_TYPE);
            int v1 = GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE1);
            int v2 = GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE2);
            int chara = GetObj(WORKI_GETOBJEVENT_CHARA_TYPE);

            string line0 = "";
            if (fromChara || chara == ANIME_GETOBJEVENT_CHARATYPE_CONTEST)
            {
                // The giver's name is translated first and then placed in the translated sentence.
                // A giver type without its own arm gets the general お客さんから, while the cooking
                // teacher's line is deliberately empty.
                line0 = chara switch
                {
                    ANIME_GETOBJEVENT_CHARATYPE_GUEST => LT("<0>さんから", LT(NameOf(hub.guestData_, GetObj(WORKI_GETOBJEVENT_CHARA_VALUE1)))),
                    ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION => LT("<0>から", LT("ﾊﾞｽｹｯﾄ協会会長")),
                    ANIME_GETOBJEVENT_CHARATYPE_MARROWBY => LT("<0>から", LT("Marrowby商会")),
                    ANIME_GETOBJEVENT_CHARATYPE_TOVRIK => LT("<0>から", LT("Tovrik工務店")),
                    ANIME_GETOBJEVENT_CHARATYPE_CONTEST => LT(prize == P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY ? "満点合格の賞品として" : "合格賞品として"),
                    ANIME_GETOBJEVENT_CHARATYPE_COOKTEACHER => "",
                    _ => LT("お客さんから"),
                };
            }

            // Null and empty differ here: null means the prize has no wording and the giver's line
            // is repeated below, while a bad table row gives an empty name inside its sentence.
            // Two values travel as one string split by a tab, so an ITEM_MULTI prize with v2 = 3
            // passes the name, a tab and "3" to fill <0> and <1>. The research names are indexed
            // by distance from RP_SATISFY, so those three prize types must stay consecutive and in
            // the order of RESEARCHP_NAME.
            string? line1 = prize switch
            {
                P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM => LT(GETOBJ_BLUE, LT(NameOf(hub.itemData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_DEVELOP => LT(GETOBJ_BLUE_GA, LT(NameOf(hub.itemData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_TENANT or P.ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT => TenantLine(hub, v1),
                P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST => LT(!fromChara || chara == ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA ? "<co=0000FF><0></co>さんが" : "<co=0000FF><0></co>さんを",
                    LT(NameOf(hub.guestData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND => LT(GETOBJ_BLUE, LT(v1 != 0 ? "新しい練習場" : "敷地拡張")),
                P.ANIME_GETOBJEVENT_PRIZETYPE_TENANTMOVE => LT(GETOBJ_BLUE, LT(TenantData.TENANTMOVE_NAME)),
                P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY or P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY => LT(GETOBJ_BLUE, P.MoneyText(v1)),
                P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST_REQUESTOK => fromChara ? null : LT("<co=0000FF><0></co>さんの要望を", LT(NameOf(hub.guestData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI => LT("<co=0000FF><0></co>を<1>個", LT(NameOf(hub.itemData_, v1)) + "\t" + N(v2)),
                P.ANIME_GETOBJEVENT_PRIZETYPE_PLAYER => LT(fromChara ? GETOBJ_BLUE : GETOBJ_BLUE_GA,
                    v1 >= 0 && v1 < hub.playerData_.Length ? hub.playerData_[v1].Get_fullName() : ""),
                P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY or P.ANIME_GETOBJEVENT_PRIZETYPE_RP_TRAINING or P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING =>
                    LT("<co=0000FF><0></co>を<1>ﾎﾟｲﾝﾄ", LT(UserData.RESEARCHP_NAME[prize - P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY]) + "\t" + N(v1)),
                P.ANIME_GETOBJEVENT_PRIZETYPE_FANACT => LT(fromChara ? GETOBJ_BLUE : GETOBJ_BLUE_GA, LT(NameOf(hub.fanActData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_SPONSOR => LT(GETOBJ_BLUE, LT(NameOf(hub.sponsorData_, v1))),
                P.ANIME_GETOBJEVENT_PRIZETYPE_DF_FORMATION => LT(GETOBJ_BLUE, LT(NameOf(hub.deffenceFormationData_, v1))),
                _ => null,
            };

            // The ?? belongs to the second branch alone, since it binds tighter than the
            // conditional; Verb_fromChara returns text on all its paths. An empty verb makes the
            // third line repeat the second, or the first if the second is null.
            string line2 = LT(fromChara ? Verb_fromChara(prize, chara) : Verb_notChara(prize) ?? "");
            // A prize without wording of its own keeps the line above it.
            return new[] { line0, line1 ?? line0, line2.Length > 0 ? line2 : line1 ?? line0 };
        }

        /// <summary>
        /// Picks the closing sentence by literal prize numbers, not by the constants of
        /// GetObjPrize, so renumbering a prize type there also means changing the cases here and in
        /// Verb_notChara.
        /// </summary>
        private static string Verb_fromChara(int prize, int chara)
        {
            switch (prize)
            {
                case 0: case 1: case 4: case 5: case 18: case 19: case 20:
                    return "いただきました！";
                case >= 7 and <= 16:
                    return "いただきました！";
                // Applies when the surrounding area is the giver; with another giver, prize 2
                // fails the guard and drops to the default. The same giver test chooses さんが over
                // さんを for a guest in Get_getObjEventLines, so the two should change together.
                case 2 when chara == ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA:
                    return "訪れるようになりました！";
                default:
                    return "紹介してもらいました！";
            }
        }

        /// <summary>
        /// Numbers without an arm, such as 8 or 25, give null, which the caller turns into an empty
        /// verb and then into a repeat of the line above.
        /// </summary>
        private static string? Verb_notChara(int prize) => prize switch
        {
            0 or 1 or 4 or 5 or 7 or 16 or 18 or 19 or 20 => "入手しました！",
            2 => "訪れるようになりました！",
            3 or 22 => "紹介してもらいました！",
            6 => "達成しました！",
            17 => "仲間になりました！",
            21 => "実行可能になりました！",
            23 => "ｼｮｯﾌﾟで購入可能になりました！",
            24 => "選択可能になりました！",
            26 => "建設可能になりました！",
            _ => null,
        };

        private static string TenantLine(AppData hub, int row)
        {
            // A row outside the table gives an empty line, not null, so the caller keeps the
            // second line blank and does not repeat the giver's line there.
            if (row < 0 || row >= hub.tenantData_.Length)
            {
                return "";
            }
            TenantData t = hub.tenantData_[row];
            // The building's tab text fills <0> and its translated name fills <1>. A <0> still
            // present after filling is cut out, so the marker itself does not appear on screen.
            return LT("<0><co=0000FF><1></co>を", P.BuildTab(t) + "\t" + LT(t.name_)).Replace("<0>", "", StringComparison.Ordinal);
        }

        /// <summary>
        /// One overload per table type, chosen by the compiler from the array passed. The range
        /// test matters because the index comes straight from the notice's work slots: a negative
        /// or too large row yields an empty name where indexing would throw.
        /// </summary>
        private static string NameOf(GuestData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(ItemData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(FanActData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(SponsorData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(DeffenceFormationData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        /// <summary>
        /// The invariant culture keeps the number's text independent of the device's regional
        /// settings.
        /// </summary>
        private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>The notice: window, scene, prize, figures, the lines uncovered and the cursor once it waits; a tap anywhere is select.</summary>
        public void Draw_getObjEvent(Graphics g)
        {
            // A draw that comes before Init_getObjEvent sees a temporary array of zeros, which is
            // step 0 at frame 0; the array is not stored, so creating the real one is left to the
            // update.
            AppData hub = AppData.GetInstance();
            int[] a = anime_ ?? new int[ANIME_MAX];
            int[] t = Get_getObjEventTimes();
            // The two kinds have tables of different length, 9 and 5 steps, so the step is held
            // inside the current one.
            int s = Math.Clamp(a[ANIME_STATE], 0, t.Length - 1);
            int cnt = a[ANIME_STATECNT];
            bool waiting = Is_getObjEventWaiting();
            // Frames since the wait began. The count keeps rising in the last step: with a giver
            // that step lasts 10 frames, so a count of 10 gives 0 and 17 gives 7. It drives the
            // applause and the cursor.
            int w = waiting ? cnt - t[^1] : 0;
            bool fromChara = Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            int chara = GetObj(WORKI_GETOBJEVENT_CHARA_TYPE);
            int prize = GetObj(WORKI_GETOBJEVENT_PRIZE_TYPE);

            hub.Draw_window(g, 202, 164, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 32, 135, 208, 186);

            // the scene (the association's hall when it gives) and the prize's small frame
            ResourceManager? ev = hub.resEvent_;
            int sceneId = Get_getObjSceneImg();
            Image? scene = Pictures.ImgOf(ev, sceneId);
            // Half the scene's width, or 90 when the picture is missing. Since the scene starts at
            // 120 - h, subtracting h from the figures' x keeps them at a fixed distance from its
            // left edge: with h = 90 the edge is at 30 and the giver at 178, always 148 apart.
            int h = (scene?.GetWidth() ?? 180) / 2;
            Draw_eventBack(g, 120 - h, 62, sceneId, false);
            Draw_event_backMini(g, 120 - 33, 67 - 1);
            // The prize appears in the same step in which Update_getObjEvent starts the sparkle:
            // step 5 with a giver, step 1 without. Moving one means moving the other.
            if ((fromChara && s >= ANIME_GETOBJEVENT_05_EFF) || (!fromChara && s >= ANIME_GETOBJEVENT2_01_EFFECT))
            {
                Draw_getObjEvent_obj(g, 120, 96, prize, GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE1), GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE2), null, waiting);
            }

            // the figures
            int clubPose = waiting ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : 0;
            // Three frames of pose frame 1, then three of frame 0: w = 0 to 2 gives 1, w = 3 to 5
            // gives 0.
            int clubFrame = waiting && Mod(w, 6) < 3 ? 1 : 0;
            if (fromChara)
            {
                Draw_clubPair(g, 141 - h, 159 - h, 1, 1, clubPose, clubFrame);
                int gx = 268 - h;
                int hop = 0;
                if (s == ANIME_GETOBJEVENT_01_CHARAJUMP)
                {
                    // With marks 4, 6, 10, 12 the giver is in the air for counts 0 to 3 and 6 to
                    // 9, and on the ground for 4, 5, 10 and 11. Count 7 asks for frame 1 of a
                    // second hop 4 frames long. The cast drops fractions, so the height is in
                    // whole pixels.
                    int[] j = ANIME_GETOBJEVENT_CHARAJUMP_ANIME;
                    hop = cnt < j[0] ? (int)GameUtil.GetParabolaValue(ANIME_GETOBJEVENT_CHARAJUMP_DIS, j[0], cnt)
                        : cnt >= j[1] && cnt < j[2] ? (int)GameUtil.GetParabolaValue(ANIME_GETOBJEVENT_CHARAJUMP_DIS, j[2] - j[1], cnt - j[1]) : 0;
                }
                if (s >= ANIME_GETOBJEVENT_01_CHARAJUMP)
                {
                    Draw_getObjGiver(g, chara, gx, 132 - hop, waiting, w);
                }
                // The balloon stays through step 5, so it is still up when the prize appears, and
                // goes when step 6 begins.
                if (s >= ANIME_GETOBJEVENT_03_FUKIDASHI && s <= ANIME_GETOBJEVENT_05_EFF)
                {
                    Balloons.Draw_fukidashi(g, LT(GETOBJ_BALLOON_HERE), gx + (chara == ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA ? 2 : 0), 85);
                }
            }
            else
            {
                Draw_clubPair(g, 150 - h, 269 - h, 1, 2, clubPose, clubFrame);
            }

            // the lines
            string[] lines = Get_getObjEventLines();
            bool jp = Jp();
            if (fromChara)
            {
                DrawFitted(g, lines[0], 150, 170);
                int rmax = jp ? 29 : 47;
                // The height uncovered: nothing before the scroll, everything after it. The 29 is
                // the length of step 7 in ANIME_GETOBJEVENT_TIME; if they differ, the text jumps
                // or finishes early. A Japanese text needs 29 pixels, one per frame, while other
                // languages spread 47 over the same time.
                int r = s < ANIME_GETOBJEVENT_07_SCROLL ? 0 : s == ANIME_GETOBJEVENT_07_SCROLL ? GameUtil.RateConvert(cnt, 0, 29, 0, rmax, true) : rmax;
                if (r > 0)
                {
                    // The clip's top stays fixed and its height grows, which reveals the lines
                    // downward without moving them. The giver's line is drawn before it and so
                    // shows from the first step.
                    g.ClipRect(0, jp ? 162 : 150, 240, r, true);
                    try
                    {
                        DrawFitted(g, lines[1], 165, 170);
                        DrawFitted(g, lines[2], 180, 170);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            else
            {
                // Without a giver the scroll step lasts 47 frames and uncovers 47 pixels, from y
                // 148 down to 195, in both language cases.
                int r = s < ANIME_GETOBJEVENT2_03_SCROLL ? 0 : s == ANIME_GETOBJEVENT2_03_SCROLL ? GameUtil.RateConvert(cnt, 0, 47, 0, 47, true) : 47;
                if (r > 0)
                {
                    g.ClipRect(0, 148, 240, r, true);
                    try
                    {
                        // A contest has a first line even without a giver, so three lines share
                        // the space; otherwise that line is left out and the remaining two are set
                        // further apart.
                        if (chara == ANIME_GETOBJEVENT_CHARATYPE_CONTEST)
                        {
                            DrawFitted(g, lines[0], 150, 170);
                            DrawFitted(g, lines[1], 165, 170);
                            DrawFitted(g, lines[2], 180, 170);
                        }
                        else
                        {
                            DrawFitted(g, lines[1], 155, 172);
                            DrawFitted(g, lines[2], 174, 172);
                        }
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            if (waiting)
            {
                BottomMessages.Draw_btmCursor(g, 198, 188, w);
            }
            // Registered on frames before the wait too, because a press also ends a running step.
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The event picture behind the notice: the association's hall when the association gives, else the glad scene.</summary>
        public int Get_getObjSceneImg() => GetObj(WORKI_GETOBJEVENT_CHARA_TYPE) == ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION ? RESEVENT_IMG_ASSOCIATION : RESEVENT_IMG_GLAD;

        // A line centred on x 120 at the largest size from 11 down to 7 that fits the width, moved down by half what it lost.
        private static void DrawFitted(Graphics g, string text, int y, int width)
        {
            if (text.Length == 0)
            {
                return;
            }
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, text, 11, width, 7));
            // The shift is an integer division: size 11 stays at y, size 8 moves down 1 and size 7
            // moves down 2, so a shrunken line stays near the middle of its row.
            StyledText.DrawString2_colorAndFontSize(g, text, 120, y + (11 - size) / 2, Graphics.GetColorOfRGB(0, 0, 0), size, Graphics.ANCHOR_CENTER);
        }

        // The secretary and the president, each over its shadow.
        private static void Draw_clubPair(Graphics g, int hishoX, int presidentX, int hishoDir, int presidentDir, int pose, int frame)
        {
            Windows.Draw_shadow(g, hishoX, 132);
            WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, hishoDir, frame, hishoX, 132, 0);
            Windows.Draw_shadow(g, presidentX, 132);
            WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, presidentDir, frame, presidentX, 132, 0);
        }

        // The giver over its shadow: a guest, the association's official, the shop keeper or the builder.
        private void Draw_getObjGiver(Graphics g, int chara, int x, int y, bool waiting, int w)
        {
            switch (chara)
            {
                case ANIME_GETOBJEVENT_CHARATYPE_GUEST:
                    Windows.Draw_shadow(g, x, 132);
                    Player.Draw_subWindow_guest(g, x, y, GetObj(WORKI_GETOBJEVENT_CHARA_VALUE1), waiting ? 13 : 0, waiting && Mod(w, 12) < 6 ? 1 : 0, 2,
                        waiting ? 0x80000 : 0, -1, -1);
                    return;
                case ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION:
                    Windows.Draw_shadow(g, x, 132);
                    WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, waiting ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : 0, 2, waiting && Mod(w, 6) < 3 ? 1 : 0, x, y, 0);
                    return;
                case ANIME_GETOBJEVENT_CHARATYPE_MARROWBY:
                    Windows.Draw_shadow(g, x, 132);
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_MARROWBY, 0, 2, 0, x, y);
                    return;
                case ANIME_GETOBJEVENT_CHARATYPE_TOVRIK:
                    Windows.Draw_shadow(g, x, 132);
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_TOVRIK, 0, 2, 0, x, y);
                    return;
            }
        }

        /// <summary>The prize's picture centred on (ox, oy); <paramref name="paramAry"/> is not used.</summary>
        public void Draw_getObjEvent_obj(Graphics g, int ox, int oy, int prizeType, int prizeValue1, int prizeValue2, int[]? paramAry, bool waiting)
        {
            AppData hub = AppData.GetInstance();
            switch (prizeType)
            {
                case P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_DEVELOP:
                    Icons.Draw_icon(g, ox - 8, oy, Icons.ICON_ITEMDATA, prizeValue1, null);
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI:
                    Icons.Draw_icon(g, ox - 8, oy, Icons.ICON_ITEMDATA, prizeValue1, null);
                    hub.Draw_multiValue(g, ox + 2, oy + 12, prizeValue2, 4, Graphics.ANCHOR_LEFT);
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_TENANT:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT:
                {
                    if (prizeValue1 < 0 || prizeValue1 >= hub.tenantData_.Length)
                    {
                        return;
                    }
                    TenantData t = hub.tenantData_[prizeValue1];
                    // The offset array may hold fewer than two entries; a missing one counts as 0.
                    int[] off = t.buildWindow_offPos_;
                    // Buildings can be larger than the small frame, so drawing is cut to it. The
                    // origin (87, 66) is the one at which Draw_getObjEvent paints the frame, and
                    // the two must match.
                    ClipRect_eventBackMini(g, 120 - 33, 66);
                    try
                    {
                        FacilityRowView.DrawMapchip2(g, ox + (off.Length > 0 ? off[0] : 0), oy + 8 + t.eventWindowAy_ + (off.Length > 1 ? off[1] : 0), t.id_, t.Get_defaultDispDirect(), false);
                    }
                    finally
                    {
                        PopClip_eventBackMini(g);
                    }
                    return;
                }
                case P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST:
                    Windows.Draw_shadow(g, ox - 1, oy + 28);
                    // Steps through frames 0 to 3, four ticks apiece: frame_ = 21 leaves 5, and 5
                    // / 4 gives frame 1. Using the screen's own counter keeps the figure moving
                    // evenly when the notice changes step.
                    Player.Draw_subWindow_guest(g, ox - 1, oy + 28, prizeValue1, 0, Mod(frame_, 16) / 4, 2, 0, -1, -1);
                    if (waiting)
                    {
                        Balloons.Draw_fukidashi(g, LT(GETOBJ_BALLOON_HELLO), ox, oy - 19);
                    }
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_PLAYER:
                    if (prizeValue1 >= 0 && prizeValue1 < hub.playerData_.Length)
                    {
                        PlayerData p = hub.playerData_[prizeValue1];
                        Windows.Draw_shadow(g, ox - 1, oy + 28);
                        Draw_memberFigure(g, p, ox - 1, oy + 28, 0, Mod(frame_, 16) / 4, 2, 0);
                        if (waiting)
                        {
                            Balloons.Draw_fukidashi(g, LT(GETOBJ_BALLOON_HELLO), ox, oy - 19);
                        }
                    }
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_SPONSOR:
                    if (prizeValue1 >= 0 && prizeValue1 < hub.sponsorData_.Length)
                    {
                        Windows.Draw_shadow(g, ox - 1, oy + 26);
                        SponsorData.Draw_sponsorChara(g, hub.sponsorData_[prizeValue1].charaIndex_, ox - 1, oy + 28, 2);
                        if (waiting)
                        {
                            Balloons.Draw_fukidashi(g, LT(GETOBJ_BALLOON_SPONSOR), ox, oy - 19);
                        }
                    }
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_TENANTMOVE:
                    Draw_getObjPermit(g, ox, oy + (prizeType == P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND ? 8 : 6), prizeType == P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND);
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY:
                    hub.Draw_money(g, ox, oy + 5, prizeValue1, 4, Graphics.ANCHOR_CENTER);
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_RP_TRAINING:
                case P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING:
                    // The icon is the distance from RP_SATISFY, the same index that selects the
                    // name in Get_getObjEventLines, so picture and text stay paired.
                    Icons.Draw_icon(g, ox - 8, oy - 1, Icons.ICON_RESEARCH, prizeType - P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY, null);
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_FANACT:
                    if (prizeValue1 >= 0 && prizeValue1 < hub.fanActData_.Length)
                    {
                        Draw_fanActBack(g, hub.fanActData_[prizeValue1].icon_, ox - 22, oy - 23);
                    }
                    return;
                case P.ANIME_GETOBJEVENT_PRIZETYPE_DF_FORMATION:
                    if (prizeValue1 >= 0 && prizeValue1 < hub.deffenceFormationData_.Length)
                    {
                        Draw_dfFormation(g, ox - 32, oy + 11, hub.deffenceFormationData_[prizeValue1]);
                    }
                    return;
            }
        }

        // The permit (a rolled paper with a seal) or the relocation mark (two arrows), drawn in the prize frame.
        private static void Draw_getObjPermit(Graphics g, int cx, int cy, bool permit)
        {
            // The colour belongs to the shared Graphics, so it is remembered here and put back in
            // the finally block for whatever is drawn next.
            int saved = g.GetColor();
            ClipRect_eventBackMini(g, 120 - 33, 66);
            try
            {
                if (permit)
                {
                    g.SetColor(Graphics.GetColorOfRGB(92, 64, 40));
                    // This dark 30 by 24 block lies under a 28 by 22 sheet, which leaves a
                    // one-pixel border.
                    g.FillRect(cx - 15, cy - 12, 30, 24);
                    g.SetColor(Graphics.GetColorOfRGB(250, 244, 222));
                    g.FillRect(cx - 14, cy - 11, 28, 22);
                    g.SetColor(Graphics.GetColorOfRGB(120, 110, 96));
                    for (int i = 0; i < 3; i++)
                    {
                        // Lines of writing at cy - 7, cy - 2 and cy + 3. The last is half as long
                        // and ends at cx - 1, leaving room for the seal that starts at cx + 4.
                        g.FillRect(cx - 10, cy - 7 + 5 * i, i == 2 ? 10 : 20, 1);
                    }
                    g.SetColor(Graphics.GetColorOfRGB(206, 40, 40));
                    g.FillRect(cx + 4, cy + 3, 6, 6);
                }
                else
                {
                    g.SetColor(Graphics.GetColorOfRGB(40, 110, 200));
                    // Two shafts 18 wide, each with an upright bar of 9 centred on it: the upper
                    // has its bar at the right end, the lower at the left, so they point in
                    // opposite directions.
                    g.FillRect(cx - 12, cy - 5, 18, 3);
                    g.FillRect(cx + 3, cy - 8, 3, 9);
                    g.FillRect(cx - 6, cy + 3, 18, 3);
                    g.FillRect(cx - 6, cy, 3, 9);
                }
            }
            finally
            {
                PopClip_eventBackMini(g);
                g.SetColor(saved);
            }
        }
    }
}
