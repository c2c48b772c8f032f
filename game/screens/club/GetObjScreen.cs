using System.Collections.Generic;
using System.Globalization;
using System;
using P = game.rules.events.GetObjPrize;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.view;
using game.screens.competition;
using game.screens.players;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>
    /// What the object-get notice's screen is handed: the notice's prize and giver (147, made by
    /// SubForm.Make_getObj_event), the new guests (148) or the guest who became a booster (149). Made by its
    /// number alone it shows <see cref="None"/>: no prize, no guest.
    /// </summary>
    public sealed record GetObjArgs(GetObjNotice Notice, IReadOnlyList<GuestData>? Guests, GuestData? Guest) : ScreenArgs
    {
        public static readonly GetObjArgs None = new GetObjArgs(GetObjNotice.None, null, null);

        /// <summary>The new guests' window of a copy of <paramref name="guests"/>, in order.</summary>
        public static GetObjArgs OfGuests(Vector<GuestData>? guests)
        {
            List<GuestData> list = new List<GuestData>();
            for (int i = 0; guests != null && i < guests.Size(); i++)
            {
                list.Add(guests.Get(i));
            }
            return new GetObjArgs(GetObjNotice.None, list, null);
        }
    }

    // The object-get notice (type 147): the club receives one prize, from a giver who hops in and hands it
    // over (kind 0) or set between the secretary and the president (kind 1). The animation runs step by
    // step, a press ending the running step; the last step is a wait that cannot be shortened, and only a
    // press after it grants the prize (game.rules.events.GetObjPrize) and closes the notice. No soft key is
    // read: confirming is the only way out. Two event windows about the club's guests share the screen:
    // new guests (type 148) walk into the picture; a first press puts them in their places, a second ends
    // the wait, a third makes them known guests of the club and opens the guest list. A guest becoming a
    // booster (149): the announcement, then the guest spins into the booster uniform; only the last press
    // keeps the uniform and marks the guest a booster. Neither reads a soft key; a tap anywhere is select.
    public sealed partial class GetObjScreen : SubScreen
    {
        private readonly GetObjArgs args_;

        public GetObjScreen(SubForm form, GetObjArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The guest who becomes a booster (149); none on the other types.</summary>
        public GuestData? Guest => args_.Guest;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The animation's step and its frame count, and the sparkle's flag (ANIME_STATE, ANIME_STATECNT, ANIME_EFFECT1).</summary>
        private int[]? anime_;

        /// <summary>The new guests the window shows, in order (148).</summary>
        private List<GuestData>? guests_;

        /// <summary>The animation's state; none before the set-up.</summary>
        public int[]? Anime => anime_;

        // ---- the givers ------------------------------------------------------------------------------

        public const int ANIME_GETOBJEVENT_CHARATYPE_GUEST = 0;
        public const int ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION = 1;
        public const int ANIME_GETOBJEVENT_CHARATYPE_MARROWBY = 2;
        public const int ANIME_GETOBJEVENT_CHARATYPE_TOVRIK = 3;
        public const int ANIME_GETOBJEVENT_CHARATYPE_HISHOKO_PRESIDENT = 4;
        public const int ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA = 5;
        public const int ANIME_GETOBJEVENT_CHARATYPE_CONTEST = 6;
        public const int ANIME_GETOBJEVENT_CHARATYPE_COOKTEACHER = 7;

        // ---- the steps -------------------------------------------------------------------------------

        public const int ANIME_GETOBJEVENT_00_WAIT = 0;
        public const int ANIME_GETOBJEVENT_01_CHARAJUMP = 1;
        public const int ANIME_GETOBJEVENT_02_WAIT = 2;
        public const int ANIME_GETOBJEVENT_03_FUKIDASHI = 3;
        public const int ANIME_GETOBJEVENT_04_WAIT = 4;
        public const int ANIME_GETOBJEVENT_05_EFF = 5;
        public const int ANIME_GETOBJEVENT_06_WAIT = 6;
        public const int ANIME_GETOBJEVENT_07_SCROLL = 7;
        public const int ANIME_GETOBJEVENT_08_WAIT = 8;

        public const int ANIME_GETOBJEVENT2_00_WAIT = 0;
        public const int ANIME_GETOBJEVENT2_01_EFFECT = 1;
        public const int ANIME_GETOBJEVENT2_02_WAIT = 2;
        public const int ANIME_GETOBJEVENT2_03_SCROLL = 3;
        public const int ANIME_GETOBJEVENT2_04_WAIT = 4;

        /// <summary>The giver's hop: cumulative frame marks of two hops; the last is the hop step's length.</summary>
        public static readonly int[] ANIME_GETOBJEVENT_CHARAJUMP_ANIME = { 4, 6, 10, 12 };
        public const int ANIME_GETOBJEVENT_CHARAJUMP_DIS = 3;

        /// <summary>Frames per step of a notice with a giver (kind 0); the last step is the wait for confirmation.</summary>
        public static readonly int[] ANIME_GETOBJEVENT_TIME = { 8, ANIME_GETOBJEVENT_CHARAJUMP_ANIME[^1], 8, 15, 5, 9, 8, 29, 10 };

        /// <summary>Frames per step of a notice without a giver (kind 1).</summary>
        public static readonly int[] ANIME_GETOBJEVENT2_TIME = { 8, 9, 4, 47, 8 };

        /// <summary>The small jingle of the text's scroll.</summary>
        public const int RESSOUND_SND_JINGLE_GLAD_MINI = 35;

        public const int ANIME_EFFECT1 = 4;

        public override bool Init() => Form.type_ switch
        {
            TYPE_GETOBJ_EVENT => Init_getObjEvent(),
            TYPE_EVENT_GUEST_APPEAR => Init_event_guestAppear(),
            TYPE_BECOME_BOOSTER => true,
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_GETOBJ_EVENT => Update_getObjEvent(),
            TYPE_EVENT_GUEST_APPEAR => Update_event_guestAppear(),
            TYPE_BECOME_BOOSTER => Update_becomeBooster(),
            _ => true,
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_GETOBJ_EVENT:
                    Draw_getObjEvent(g);
                    break;
                case TYPE_EVENT_GUEST_APPEAR:
                    Draw_event_guestAppear(g);
                    break;
                case TYPE_BECOME_BOOSTER:
                    Draw_becomeBooster(g);
                    break;
            }
        }

        /// <summary>The notice's kind (0 with a giver, 1 without; any other kind shows as 1 and grants nothing).</summary>
        public int Get_getObjEventType() => Notice.Type;

        /// <summary>What the notice shows (no prize and no giver when its opener gave none).</summary>
        public GetObjNotice Notice => args_.Notice;

        /// <summary>The step table of the notice's kind.</summary>
        public int[] Get_getObjEventTimes() => Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA ? ANIME_GETOBJEVENT_TIME : ANIME_GETOBJEVENT2_TIME;

        /// <summary>The animation from its first step; the prize was set by <see cref="Make_getObj_event"/>.</summary>
        public bool Init_getObjEvent()
        {
            anime_ = new int[TenantItemsScreen.ANIME_MAX];
            return true;
        }

        /// <summary>True once the last step has run: the notice waits for the press that grants the prize.</summary>
        public bool Is_getObjEventWaiting()
        {
            int[] t = Get_getObjEventTimes();
            int[]? a = anime_;
            return a != null && a[TenantItemsScreen.ANIME_STATE] == t.Length - 1 && a[TenantItemsScreen.ANIME_STATECNT] >= t[^1];
        }

        /// <summary>
        /// One frame of the notice: the jingle at the start of the scroll and the sparkle once; a press ends the
        /// running step (not the last); after the last step a press grants the prize and closes the notice.
        /// </summary>
        public bool Update_getObjEvent()
        {
            int[]? a = anime_;
            if (a == null)
            {
                Init_getObjEvent();
                a = anime_!;
            }
            AppData hub = AppData.GetInstance();
            int[] t = Get_getObjEventTimes();
            bool fromChara = Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            bool pressed = Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);
            int s = a[TenantItemsScreen.ANIME_STATE];
            int last = t.Length - 1;
            int c = a[TenantItemsScreen.ANIME_STATECNT];
            a[TenantItemsScreen.ANIME_STATECNT]++;

            int scrollStep = fromChara ? ANIME_GETOBJEVENT_07_SCROLL : ANIME_GETOBJEVENT2_03_SCROLL;
            int effectAfter = fromChara ? ANIME_GETOBJEVENT_04_WAIT : ANIME_GETOBJEVENT2_00_WAIT;
            if (c == 0 && s == scrollStep)
            {
                hub.PlayJingle(RESSOUND_SND_JINGLE_GLAD_MINI);
            }
            if (s > effectAfter && a[ANIME_EFFECT1] == 0)
            {
                AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 102, 0, 0);
                a[ANIME_EFFECT1] = 1;
            }

            if (pressed && s != last && a[TenantItemsScreen.ANIME_STATECNT] < t[s])
            {
                a[TenantItemsScreen.ANIME_STATECNT] = t[s];
            }
            if (a[TenantItemsScreen.ANIME_STATECNT] < t[s])
            {
                return true;
            }
            if (s != last)
            {
                a[TenantItemsScreen.ANIME_STATE] = s + 1;
                a[TenantItemsScreen.ANIME_STATECNT] = 0;
                return true;
            }
            if (pressed)
            {
                Apply_getObjEvent();
                Form.Pop();
            }
            return true;
        }

        /// <summary>Grants the notice's prize (kinds 0 and 1 only: another kind carries no prize).</summary>
        private void Apply_getObjEvent()
        {
            int kind = Get_getObjEventType();
            if (kind != ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA && kind != ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA)
            {
                return;
            }
            GetObjPrize.Grant(AppData.GetInstance(), Notice.PrizeType, Notice.PrizeValue1, Notice.PrizeValue2);
        }

        // ---- the drawing: the scene with the prize in its small frame, the giver hopping in and its
        // balloon, the secretary and the president applauding once the notice waits, and the three lines
        // (the giver, the prize in blue, what happened) uncovered downward --------------------------------

        public const string GETOBJ_BALLOON_HERE = "どうぞ!";
        public const string GETOBJ_BALLOON_HELLO = "よろしく!";
        public const string GETOBJ_BALLOON_SPONSOR = "こんにちは!";

        private const string GETOBJ_BLUE = "<co=0000FF><0></co>を";
        private const string GETOBJ_BLUE_GA = "<co=0000FF><0></co>が";

        /// <summary>
        /// The notice's three lines, translated and filled: the giver (empty for a notice without one, except
        /// a contest's), the prize and what happened to it.
        /// </summary>
        public string[] Get_getObjEventLines()
        {
            // the lines are drawn every frame and made again only when what they are made of changes: the
            // language (and with it the translations), the notice, and a prized member's name
            string language = Language.GetLanguageCode(), title = LT(EVENT_WINDOW_TITLE);
            GetObjNotice notice = Notice;
            string? first = null, second = null;
            if (notice.PrizeType == P.ANIME_GETOBJEVENT_PRIZETYPE_PLAYER)
            {
                PlayerData[] players = AppData.GetInstance().playerData_;
                if (notice.PrizeValue1 >= 0 && notice.PrizeValue1 < players.Length)
                {
                    (first, second) = (players[notice.PrizeValue1].GetName1(), players[notice.PrizeValue1].GetName2());
                }
            }
            if (lines_ == null || !ReferenceEquals(language, linesLanguage_) || !ReferenceEquals(title, linesTitle_)
                || !ReferenceEquals(notice, linesNotice_) || !ReferenceEquals(first, linesFirst_) || !ReferenceEquals(second, linesSecond_))
            {
                lines_ = MakeLines();
                Array.Fill(lineSizes_, 0);
                (linesLanguage_, linesTitle_, linesNotice_, linesFirst_, linesSecond_) = (language, title, notice, first, second);
            }
            return lines_;
        }

        private string[]? lines_;
        private string? linesLanguage_, linesTitle_, linesFirst_, linesSecond_;
        private GetObjNotice? linesNotice_;

        // the size each line was fitted at (0 before it is measured), measured again with new lines
        private readonly int[] lineSizes_ = new int[3], lineWidths_ = new int[3];

        private string[] MakeLines()
        {
            AppData hub = AppData.GetInstance();
            int kind = Get_getObjEventType();
            bool fromChara = kind == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            int prize = Notice.PrizeType;
            int v1 = Notice.PrizeValue1;
            int v2 = Notice.PrizeValue2;
            int chara = Notice.CharaType;

            string line0 = "";
            if (fromChara || chara == ANIME_GETOBJEVENT_CHARATYPE_CONTEST)
            {
                line0 = chara switch
                {
                    ANIME_GETOBJEVENT_CHARATYPE_GUEST => LT("<0>さんから", LT(NameOf(hub.guestData_, Notice.CharaValue1))),
                    ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION => LT("<0>から", LT("ﾊﾞｽｹｯﾄ協会会長")),
                    ANIME_GETOBJEVENT_CHARATYPE_MARROWBY => LT("<0>から", LT("マロウビー商会")),
                    ANIME_GETOBJEVENT_CHARATYPE_TOVRIK => LT("<0>から", LT("トヴリク工務店")),
                    ANIME_GETOBJEVENT_CHARATYPE_CONTEST => LT(prize == P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY ? "満点合格の賞品として" : "合格賞品として"),
                    ANIME_GETOBJEVENT_CHARATYPE_COOKTEACHER => "",
                    _ => LT("お客さんから"),
                };
            }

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

            string line2 = LT(fromChara ? Verb_fromChara(prize, chara) : Verb_notChara(prize) ?? "");
            // A prize without wording of its own keeps the line above it.
            return new[] { line0, line1 ?? line0, line2.Length > 0 ? line2 : line1 ?? line0 };
        }

        private static string Verb_fromChara(int prize, int chara)
        {
            switch (prize)
            {
                case 0: case 1: case 4: case 5: case 18: case 19: case 20:
                    return "いただきました！";
                case >= 7 and <= 16:
                    return "いただきました！";
                case 2 when chara == ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA:
                    return "訪れるようになりました！";
                default:
                    return "紹介してもらいました！";
            }
        }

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
            if (row < 0 || row >= hub.tenantData_.Length)
            {
                return "";
            }
            TenantData t = hub.tenantData_[row];
            return LT("<0><co=0000FF><1></co>を", P.BuildTab(t) + "\t" + LT(t.name_)).Replace("<0>", "", StringComparison.Ordinal);
        }

        private static string NameOf(GuestData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(ItemData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(FanActData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(SponsorData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string NameOf(DeffenceFormationData[] t, int i) => i >= 0 && i < t.Length ? t[i].name_ : "";

        private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>The notice: window, scene, prize, figures, the lines uncovered and the cursor once it waits; a tap anywhere is select.</summary>
        public void Draw_getObjEvent(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] a = anime_ ?? new int[TenantItemsScreen.ANIME_MAX];
            int[] t = Get_getObjEventTimes();
            int s = Math.Clamp(a[TenantItemsScreen.ANIME_STATE], 0, t.Length - 1);
            int cnt = a[TenantItemsScreen.ANIME_STATECNT];
            bool waiting = Is_getObjEventWaiting();
            int w = waiting ? cnt - t[^1] : 0;
            bool fromChara = Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            int chara = Notice.CharaType;
            int prize = Notice.PrizeType;

            hub.Draw_window(g, 202, 164, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 32, 135, 208, 186);

            // the scene (the association's hall when it gives) and the prize's small frame
            ResourceManager? ev = hub.resEvent_;
            int sceneId = Get_getObjSceneImg();
            Image? scene = Pictures.ImgOf(ev, sceneId);
            int h = (scene?.GetWidth() ?? 180) / 2;
            Pictures.Draw_eventBack(g, 120 - h, 62, sceneId, false);
            Pictures.Draw_event_backMini(g, 120 - 33, 67 - 1);
            if ((fromChara && s >= ANIME_GETOBJEVENT_05_EFF) || (!fromChara && s >= ANIME_GETOBJEVENT2_01_EFFECT))
            {
                Draw_getObjEvent_obj(g, 120, 96, prize, Notice.PrizeValue1, Notice.PrizeValue2, null, waiting);
            }

            // the figures
            int clubPose = waiting ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : 0;
            int clubFrame = waiting && Pictures.Mod(w, 6) < 3 ? 1 : 0;
            if (fromChara)
            {
                Draw_clubPair(g, 141 - h, 159 - h, 1, 1, clubPose, clubFrame);
                int gx = 268 - h;
                int hop = 0;
                if (s == ANIME_GETOBJEVENT_01_CHARAJUMP)
                {
                    int[] j = ANIME_GETOBJEVENT_CHARAJUMP_ANIME;
                    hop = cnt < j[0] ? (int)GameUtil.GetParabolaValue(ANIME_GETOBJEVENT_CHARAJUMP_DIS, j[0], cnt)
                        : cnt >= j[1] && cnt < j[2] ? (int)GameUtil.GetParabolaValue(ANIME_GETOBJEVENT_CHARAJUMP_DIS, j[2] - j[1], cnt - j[1]) : 0;
                }
                if (s >= ANIME_GETOBJEVENT_01_CHARAJUMP)
                {
                    Draw_getObjGiver(g, chara, gx, 132 - hop, waiting, w);
                }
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
            bool jp = Texts.Jp();
            if (fromChara)
            {
                DrawLine(g, lines, 0, 150, 170);
                int rmax = jp ? 29 : 47;
                int r = s < ANIME_GETOBJEVENT_07_SCROLL ? 0 : s == ANIME_GETOBJEVENT_07_SCROLL ? GameUtil.RateConvert(cnt, 0, 29, 0, rmax, true) : rmax;
                if (r > 0)
                {
                    g.ClipRect(0, jp ? 162 : 150, 240, r, true);
                    try
                    {
                        DrawLine(g, lines, 1, 165, 170);
                        DrawLine(g, lines, 2, 180, 170);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            else
            {
                int r = s < ANIME_GETOBJEVENT2_03_SCROLL ? 0 : s == ANIME_GETOBJEVENT2_03_SCROLL ? GameUtil.RateConvert(cnt, 0, 47, 0, 47, true) : 47;
                if (r > 0)
                {
                    g.ClipRect(0, 148, 240, r, true);
                    try
                    {
                        if (chara == ANIME_GETOBJEVENT_CHARATYPE_CONTEST)
                        {
                            DrawLine(g, lines, 0, 150, 170);
                            DrawLine(g, lines, 1, 165, 170);
                            DrawLine(g, lines, 2, 180, 170);
                        }
                        else
                        {
                            DrawLine(g, lines, 1, 155, 172);
                            DrawLine(g, lines, 2, 174, 172);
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
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The event picture behind the notice: the association's hall when the association gives, else the glad scene.</summary>
        public int Get_getObjSceneImg() => Notice.CharaType == ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION ? EventNoticeScreen.RESEVENT_IMG_ASSOCIATION : RESEVENT_IMG_GLAD;

        // A line centred on x 120 at the largest size from 11 down to 7 that fits the width, moved down by half what it lost.
        // A line is fitted to its width once, and again only with new lines or at another width.
        private void DrawLine(Graphics g, string[] lines, int i, int y, int width)
        {
            string text = lines[i];
            if (text.Length == 0)
            {
                return;
            }
            if (lineSizes_[i] == 0 || lineWidths_[i] != width || !ReferenceEquals(lines, lines_))
            {
                lineSizes_[i] = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, text, 11, width, 7));
                lineWidths_[i] = width;
            }
            int size = lineSizes_[i];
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
                    Player.Draw_subWindow_guest(g, x, y, Notice.CharaValue1, waiting ? 13 : 0, waiting && Pictures.Mod(w, 12) < 6 ? 1 : 0, 2,
                        waiting ? 0x80000 : 0, -1, -1);
                    return;
                case ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION:
                    Windows.Draw_shadow(g, x, 132);
                    WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, waiting ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : 0, 2, waiting && Pictures.Mod(w, 6) < 3 ? 1 : 0, x, y, 0);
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
                    int[] off = t.buildWindow_offPos_;
                    Pictures.ClipRect_eventBackMini(g, 120 - 33, 66);
                    try
                    {
                        FacilityRowView.DrawMapchip2(g, ox + (off.Length > 0 ? off[0] : 0), oy + 8 + t.eventWindowAy_ + (off.Length > 1 ? off[1] : 0), t.id_, t.Get_defaultDispDirect(), false);
                    }
                    finally
                    {
                        Pictures.PopClip_eventBackMini(g);
                    }
                    return;
                }
                case P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST:
                    Windows.Draw_shadow(g, ox - 1, oy + 28);
                    Player.Draw_subWindow_guest(g, ox - 1, oy + 28, prizeValue1, 0, Pictures.Mod(Form.frame_, 16) / 4, 2, 0, -1, -1);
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
                        CompetitionKit.Draw_memberFigure(g, p, ox - 1, oy + 28, 0, Pictures.Mod(Form.frame_, 16) / 4, 2, 0);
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
                        TacticsScreen.Draw_dfFormation(g, ox - 32, oy + 11, hub.deffenceFormationData_[prizeValue1], false, Form.frame_);
                    }
                    return;
            }
        }

        // The permit (a rolled paper with a seal) or the relocation mark (two arrows), drawn in the prize frame.
        private static void Draw_getObjPermit(Graphics g, int cx, int cy, bool permit)
        {
            int saved = g.GetColor();
            Pictures.ClipRect_eventBackMini(g, 120 - 33, 66);
            try
            {
                if (permit)
                {
                    g.SetColor(Graphics.GetColorOfRGB(92, 64, 40));
                    g.FillRect(cx - 15, cy - 12, 30, 24);
                    g.SetColor(Graphics.GetColorOfRGB(250, 244, 222));
                    g.FillRect(cx - 14, cy - 11, 28, 22);
                    g.SetColor(Graphics.GetColorOfRGB(120, 110, 96));
                    for (int i = 0; i < 3; i++)
                    {
                        g.FillRect(cx - 10, cy - 7 + 5 * i, i == 2 ? 10 : 20, 1);
                    }
                    g.SetColor(Graphics.GetColorOfRGB(206, 40, 40));
                    g.FillRect(cx + 4, cy + 3, 6, 6);
                }
                else
                {
                    g.SetColor(Graphics.GetColorOfRGB(40, 110, 200));
                    g.FillRect(cx - 12, cy - 5, 18, 3);
                    g.FillRect(cx + 3, cy - 8, 3, 9);
                    g.FillRect(cx - 6, cy + 3, 18, 3);
                    g.FillRect(cx - 6, cy, 3, 9);
                }
            }
            finally
            {
                Pictures.PopClip_eventBackMini(g);
                g.SetColor(saved);
            }
        }

        // ---- the timings of the new guests and of the booster -----------------------------------------

        /// <summary>New guests: the end of the walk-in, the start of the wait for confirmation.</summary>
        public static readonly int[] EVENT_GUESTAPPEAR_ANIME = { 65, 75 };

        /// <summary>The booster's page 0 waits from this frame.</summary>
        public const int BECOMEBOOSTER_ANIME_P0 = 10;

        /// <summary>The booster's page 1: spin starts, spin ends, a pause, the text's reveal, its end, the wait.</summary>
        public static readonly int[] BECOMEBOOSTER_ANIME_P1 = { 5, 13, 25, 35, 70, 75 };
        public const int BECOMEBOOSTER_ANIMEIDX_P1_00_WAIT = 0;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_01_ROTATE = 1;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_02_WAIT = 2;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_03_TEXT = 3;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_04_TEXT = 4;
        public const int BECOMEBOOSTER_ANIMEIDX_P1_05_WAIT = 5;
        public const int BECOMEBOOSTER_ROTATE_ANIMETIME = 8;

        /// <summary>The glad jingle of both windows.</summary>
        public const int RESSOUND_SND_JINGLE_GLAD = 34;

        // ---- new guests (148) ---------------------------------------------------------------------

        /// <summary>The guests shown: a copy of the list handed over; without one a log line says so and none show.</summary>
        public bool Init_event_guestAppear()
        {
            List<GuestData> list = new List<GuestData>();
            if (args_.Guests == null)
            {
                Log.Info("■SubForm.Init_event_guestAppear: the new guests' window was opened without its guests");
            }
            else
            {
                list.AddRange(args_.Guests);
            }
            guests_ = list;
            return true;
        }

        /// <summary>The guests of the window, in order.</summary>
        public GuestData[] Get_guestAppearList()
        {
            int n = guests_?.Count ?? 0;
            var guests = new System.Collections.Generic.List<GuestData>(n);
            for (int i = 0; i < n; i++)
            {
                if (guests_![i] is GuestData guest)
                {
                    guests.Add(guest);
                }
            }
            return guests.ToArray();
        }

        public bool Update_event_guestAppear()
        {
            AppData hub = AppData.GetInstance();
            if (Form.frame_ == 1)
            {
                hub.PlayJingle(RESSOUND_SND_JINGLE_GLAD);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.frame_ < EVENT_GUESTAPPEAR_ANIME[0])
            {
                Form.frame_ = EVENT_GUESTAPPEAR_ANIME[0];
            }
            else if (Form.frame_ < EVENT_GUESTAPPEAR_ANIME[1])
            {
                Form.frame_ = EVENT_GUESTAPPEAR_ANIME[1];
            }
            else
            {
                foreach (GuestData guest in Get_guestAppearList())
                {
                    GetObjPrize.Discover(hub, guest);
                }
                UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
                Form.Pop();
            }
            return true;
        }

        /// <summary>Where guest <paramref name="i"/> of <paramref name="n"/> stands at <paramref name="frame"/>: from the right edge towards its place.</summary>
        public static int Get_guestAppearX(int i, int n, int frame)
        {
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
            int h = (scene?.GetWidth() ?? 180) / 2;
            Pictures.Draw_eventBack(g, 120 - h, 61, RESEVENT_IMG_GLAD, false);

            GuestData[] guests = Get_guestAppearList();
            g.ClipRect(121 - h, 62, 178, 78, true);
            try
            {
                for (int i = 0; i < guests.Length; i++)
                {
                    int x = Get_guestAppearX(i, guests.Length, Form.frame_);
                    if (x > 226)
                    {
                        break;
                    }
                    Windows.Draw_shadow(g, x, 133);
                    Player.Draw_subWindow_guest(g, x, 133, guests[i].id_, 0, Pictures.Mod(Form.frame_, 16) / 4, 2, 0x40000, -1, -1);
                }
            }
            finally
            {
                g.PopClip();
            }
            if (Form.frame_ >= EVENT_GUESTAPPEAR_ANIME[1] && guests.Length > 0)
            {
                Balloons.Draw_fukidashi(g, LT("楽しみ!"), Get_guestAppearX(0, guests.Length, Form.frame_), 95);
            }

            int r = GameUtil.RateConvert(Form.frame_, 5, 35, 0, 34, true);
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
            if (Form.frame_ >= EVENT_GUESTAPPEAR_ANIME[1])
            {
                BottomMessages.Draw_btmCursor(g, 198, 180, Form.frame_ - EVENT_GUESTAPPEAR_ANIME[1]);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // ---- becoming a booster (149) -------------------------------------------------------------

        public bool Update_becomeBooster()
        {
            int[] p1 = BECOMEBOOSTER_ANIME_P1;
            if (Form.page_ == 1)
            {
                if (Form.frame_ == p1[BECOMEBOOSTER_ANIMEIDX_P1_01_ROTATE] + 1)
                {
                    AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 110, 0, 0);
                }
                if (Form.frame_ == p1[BECOMEBOOSTER_ANIMEIDX_P1_03_TEXT] + 1)
                {
                    AppData.GetInstance().PlayJingle(RESSOUND_SND_JINGLE_GLAD);
                }
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.page_ != 1)
            {
                if (Form.frame_ >= BECOMEBOOSTER_ANIME_P0)
                {
                    Form.page_ = 1;
                    Form.frame_ = 0;
                }
                else
                {
                    Form.frame_ = BECOMEBOOSTER_ANIME_P0;
                }
                return true;
            }
            if (Form.frame_ >= p1[5])
            {
                GuestData? guest = args_.Guest;
                if (guest != null)
                {
                    guest.Change_boosterUniform();
                    guest.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
                }
                Form.Pop();
                return true;
            }
            if (Form.frame_ < p1[0])
            {
                Form.frame_ = p1[0];
            }
            else if (Form.frame_ >= p1[1])
            {
                // the spin (5 to 12) cannot be skipped; after it a press jumps to the next mark
                for (int k = 2; k < p1.Length; k++)
                {
                    if (Form.frame_ < p1[k])
                    {
                        Form.frame_ = p1[k];
                        break;
                    }
                }
            }
            return true;
        }

        public void Draw_becomeBooster(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            bool p1 = Form.page_ == 1;
            int e = p1 ? BECOMEBOOSTER_ANIME_P1[5] : BECOMEBOOSTER_ANIME_P0;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 132, 226, 195);
            Pictures.Draw_eventBack(g, 30, 56, RESEVENT_IMG_GLAD, false);
            Pictures.Draw_event_backMini(g, 120 - 33, 61 - 1);

            GuestData? guest = args_.Guest;
            if (guest != null)
            {
                Windows.Draw_shadow(g, 119, 118);
                int seb = 0, frame = Pictures.Mod(f, 16) / 4, dir = 2, flag = 0;
                if (p1 && f >= 5 && f < 13)
                {
                    seb = 13;
                    frame = 1;
                    dir = Pictures.Mod((f - 5) / 2 + 2, 4);
                }
                else if (p1 && f >= 13 && f < 35)
                {
                    frame = 0;
                }
                else if (p1 && f >= 35)
                {
                    seb = 13;
                    frame = Pictures.Mod(f - 35, 12) / 6;
                    flag = 0x40000;
                }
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
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, 1, cheer ? f - e : 0, 60, 126);
            Windows.Draw_shadow(g, 179, 126);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, 2, cheer ? f - e : 0, 179, 126);

            int black = Graphics.GetColorOfRGB(0, 0, 0);
            string[] lines = Get_becomeBoosterLines();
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
            if (Form.page_ == 1 && Form.frame_ >= BECOMEBOOSTER_ANIME_P1[3])
            {
                string?[]? strs = AppData.GetInstance().save_?.strs;
                string club = strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
                return new[] { LT("<0>の", club), LT("<co=0000FF>ブースター</co>になりました!!") };
            }
            return new[] { LT("<0>さんの", LT(args_.Guest?.name_ ?? "")), LT("応援熱が高まり…") };
        }
    }
}
