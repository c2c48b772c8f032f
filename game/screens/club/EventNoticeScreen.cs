using System.Collections.Generic;
using System.Globalization;
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>
    /// What the season's event notices are handed: the member selected for the all-star game (135) or the
    /// quest match won (137); the other notices get <see cref="None"/>.
    /// </summary>
    public sealed record EventNoticeArgs(PlayerData? Player, QuestMatchData? Quest) : ScreenArgs
    {
        public static readonly EventNoticeArgs None = new EventNoticeArgs(null, null);
    }

    // The season's event notices: the association's money (133, and 134 that books it without a window),
    // the all-star selection (135), the club's rank-up (136), a quest match or tournament won (137) and
    // experience for every member (138). Only 134, 135 and 138 change the club, each once and by the amount
    // the notice shows; the others only tell. Their drawing is further down.
    public sealed partial class EventNoticeScreen : SubScreen
    {
        private readonly EventNoticeArgs args_;

        public EventNoticeScreen(SubForm form, EventNoticeArgs args) : base(form)
        {
            args_ = args;
            member_ = args.Player;
        }

        /// <summary>The member shown: the all-star selected (135), the member whose level just rose (138).</summary>
        private PlayerData? member_;

        /// <summary>The member the notice shows; none before one is.</summary>
        public PlayerData? Member => member_;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The members the experience notice shows, in the club's order (138).</summary>
        private List<PlayerData>? members_;

        /// <summary>The rank-up's marks; its last is the frame from which a page may be turned.</summary>
        public static readonly int[] CLUBRANKUP_ANIME = { 5, 10, 15, 20 };

        /// <summary>The all-star notice's first page: the text unrolls from 5 to 35, the page waits from 40.</summary>
        public static readonly int[] EREP_PLAYER_P0_ANIME = { 5, 35, 40 };

        /// <summary>Its second page: the plus sign hops 10-18, the fans count 28-48, the page waits from 53.</summary>
        public static readonly int[] EREP_PLAYER_ANIME = { 10, 18, 28, 48, 53 };

        /// <summary>One member's turn in the experience notice: walks in 5-13, its experience counts 13-33.</summary>
        public static readonly int[] GEXP_ONE_TIME = { 5, 13, 33 };
        public const int GEOT_P0_WAIT = 0;
        public const int GEOT_P1_MOVE = 1;
        public const int GEOT_P2_EXP = 2;

        /// <summary>Where the member of the turn walks from and to.</summary>
        public static readonly int[] GETP_POS = { 85, 120, 220 };

        public static readonly string[] ALLEXPGET_SV_MSG = { "よくやった!", "がんばった!", "感動した!" };

        /// <summary>The fans the all-star notice starts from; the club receives a tenth of it.</summary>
        public const int EREP_PLAYER_FAN_BASE = 1000;

        public const int MONEY_NOTICE_END = 60;
        public const int SIMPLE_NOTICE_END = 20;
        public const int SE_LEVEL_UP = 7;

        public override bool Init() => Form.type_ switch
        {
            TYPE_REPRESENTAION_REPORT => true,
            TYPE_EVENT_GETMONEY => Init_eventGetMoney(),
            TYPE_EVENT_ONLY_GETMONEY => true,
            TYPE_EVENT_REPRESENTAION_PLAYER => Init_eventRepresentationPlayer(),
            TYPE_EVENT_RANKUP => Init_eventRankUp(),
            TYPE_EVENT_QUESTMATCH_VICTORY => Init_event_questMatchVictory(),
            TYPE_EVENT_GETEXP_ALL => Init_eventGetExpAll(),
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_REPRESENTAION_REPORT => Update_representationReport(),
            TYPE_EVENT_GETMONEY => Update_eventGetMoney(),
            TYPE_EVENT_ONLY_GETMONEY => Update_eventOnlyGetMoney(),
            TYPE_EVENT_REPRESENTAION_PLAYER => Update_eventRepresentationPlayer(),
            TYPE_EVENT_RANKUP => Update_eventRankUp(),
            TYPE_EVENT_QUESTMATCH_VICTORY => Update_event_questMatchVictory(),
            TYPE_EVENT_GETEXP_ALL => Update_eventGetExpAll(),
            _ => true,
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_REPRESENTAION_REPORT:
                    Draw_representationReport(g);
                    break;
                case TYPE_EVENT_GETMONEY:
                    Draw_eventGetMoney(g);
                    break;
                case TYPE_EVENT_REPRESENTAION_PLAYER:
                    Draw_eventRepresentationPlayer(g);
                    break;
                case TYPE_EVENT_RANKUP:
                    Draw_eventRankUp(g);
                    break;
                case TYPE_EVENT_QUESTMATCH_VICTORY:
                    Draw_event_questMatchVictory(g);
                    break;
                case TYPE_EVENT_GETEXP_ALL:
                    Draw_eventGetExpAll(g);
                    break;
            }
        }

        private static bool NoticeSelect() => Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);

        // ---- set-ups -----------------------------------------------------------------------------------

        public bool Init_eventGetMoney() => true;

        public bool Init_eventRankUp() => true;

        public bool Init_event_questMatchVictory() => true;

        public bool Init_eventRepresentationPlayer()
        {
            Form.value1_ = EREP_PLAYER_FAN_BASE;
            return true;
        }

        /// <summary>Every member in order, with its level and experience as shown and the experience it is to get.</summary>
        public bool Init_eventGetExpAll()
        {
            members_ = new List<PlayerData>();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.Get(i);
                p.temp_anime = 0;
                p.temp_lvUp = false;
                p.temp_lv = p.Get_lv();
                p.temp_exp = p.Get_exp();
                p.temp_addExp = Form.value2_;
                members_.Add(p);
            }
            Form.value1_ = 0;
            Form.value3_ = 0;
            return true;
        }

        // ---- the simple notices ------------------------------------------------------------------------

        // A select ends the animation at once, and closes the notice once it has ended.
        private void SkipOrClose(int end)
        {
            if (!NoticeSelect())
            {
                return;
            }
            if (Form.frame_ < end)
            {
                Form.frame_ = end;
            }
            else
            {
                Form.Pop();
            }
        }

        public bool Update_eventGetMoney()
        {
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            SkipOrClose(MONEY_NOTICE_END);
            return true;
        }

        /// <summary>The visitor's notice: select skips its opening, then closes it.</summary>
        public bool Update_representationReport()
        {
            SkipOrClose(SIMPLE_NOTICE_END);
            return true;
        }

        public bool Update_event_questMatchVictory()
        {
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            SkipOrClose(SIMPLE_NOTICE_END);
            return true;
        }

        /// <summary>Books the amount in the first update and closes in the same one.</summary>
        public bool Update_eventOnlyGetMoney()
        {
            AppData.GetInstance().Book_associationMoney(Form.value1_);
            Form.Pop();
            return true;
        }

        public bool Update_eventRankUp()
        {
            int end = CLUBRANKUP_ANIME[CLUBRANKUP_ANIME.Length - 1];
            if (Form.page_ == 1 && Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            if (!NoticeSelect())
            {
                return true;
            }
            if (Form.frame_ < end)
            {
                Form.frame_ = end;
            }
            else if (Form.page_ == 0)
            {
                Form.page_ = 1;
                Form.frame_ = 0;
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 120, 95, 0, 0);
            }
            else
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the all-star selection ----------------------------------------------------------------------

        /// <summary>The fans the all-star notice shows and the club receives: one amount for both.</summary>
        public int Get_allStarFanGain() => Form.value1_ / 10;

        public bool Update_eventRepresentationPlayer()
        {
            if (Form.page_ == 0 && Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            if (!NoticeSelect())
            {
                return true;
            }
            int end = Form.page_ == 0 ? EREP_PLAYER_P0_ANIME[EREP_PLAYER_P0_ANIME.Length - 1] : EREP_PLAYER_ANIME[EREP_PLAYER_ANIME.Length - 1];
            if (Form.frame_ < end)
            {
                Form.frame_ = end;
            }
            else if (Form.page_ == 0)
            {
                Form.page_ = 1;
                Form.frame_ = 0;
            }
            else
            {
                if (member_ != null)
                {
                    UserData.GetInstance().Award_allStar(member_, Get_allStarFanGain());
                }
                Form.Pop();
            }
            return true;
        }

        // ---- experience for all ------------------------------------------------------------------------

        private int ExpMemberCount() => members_?.Count ?? 0;

        private PlayerData ExpMember(int i) => members_![i];

        /// <summary>The member whose turn it is (the count when every turn is over).</summary>
        public int Get_expTurn() => Form.value1_ / GEXP_ONE_TIME[GEOT_P2_EXP];

        public bool Update_eventGetExpAll()
        {
            AppData hub = AppData.GetInstance();
            if (hub.IsPushSoftLabel(AppData.SOFT_SKIP))
            {
                Finish_eventGetExpAll();
                return true;
            }
            int n = ExpMemberCount();
            int slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            int steps = Canvas.GetInstance().CheckKeyState(Canvas.KEY_SELECT) || UserData.Is_padKeySelectOn() ? 4 : 1;
            for (int s = 0; s < steps; s++)
            {
                Step_eventGetExpAll(n, slot);
            }
            if (NoticeSelect())
            {
                int k = Get_expTurn();
                if (k >= n)
                {
                    Finish_eventGetExpAll();
                }
                else
                {
                    int b = Form.value1_ % slot;
                    if (b < GEXP_ONE_TIME[GEOT_P0_WAIT] || b >= GEXP_ONE_TIME[GEOT_P1_MOVE])
                    {
                        Jump_expTurn(slot);
                    }
                }
            }
            return true;
        }

        // One step of the count: the member whose turn the step ends shows this step's share of its
        // experience (its turn's last step shows the rest, so the count reaches what the rule applies).
        private void Step_eventGetExpAll(int n, int slot)
        {
            Form.value1_++;
            for (int i = 0; i < n; i++)
            {
                PlayerData m = ExpMember(i);
                if (m.temp_anime > 0)
                {
                    m.temp_anime--;
                }
            }
            int k = (Form.value1_ - 1) / slot;
            if (k < n)
            {
                int t = Form.value1_ - slot * k;
                Show_expShare(ExpMember(k), t - 1, t);
            }
        }

        /// <summary>Skips to the next member's turn; the member left shows the rest of its experience at once.</summary>
        private void Jump_expTurn(int slot)
        {
            int k = Get_expTurn();
            int t = Form.value1_ - slot * k;
            Show_expShare(ExpMember(k), t, slot);
            Form.value1_ += slot - t;
        }

        // Shows the share of a member's experience between two frames of its turn, and celebrates each level
        // it passes as the rule that applies it would (a level is reached at its full experience).
        private void Show_expShare(PlayerData p, int fromT, int toT)
        {
            int from = GEXP_ONE_TIME[GEOT_P1_MOVE], slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            p.temp_exp += GameUtil.RateConvert(toT, from, slot, 0, p.temp_addExp, true) - GameUtil.RateConvert(fromT, from, slot, 0, p.temp_addExp, true);
            while (p.temp_lv < PlayerData.LV_MAX && p.temp_exp >= PlayerData.Get_nextLvUpExp(p.temp_lv))
            {
                p.temp_exp -= PlayerData.Get_nextLvUpExp(p.temp_lv);
                p.temp_lv++;
                p.temp_lvUp = true;
                p.temp_anime = 60;
                member_ = p;
                Form.value3_ = GameUtil.Random(ALLEXPGET_SV_MSG.Length);
                AppData.GetInstance().PlaySe(SE_LEVEL_UP);
            }
        }

        /// <summary>Gives every member its experience for real, once, and closes.</summary>
        private void Finish_eventGetExpAll()
        {
            int n = ExpMemberCount();
            for (int i = 0; i < n; i++)
            {
                PlayerData p = ExpMember(i);
                p.Add_exp(p.temp_addExp, false);
                p.temp_addExp = 0;
            }
            Form.Pop();
        }
    

        /// <summary>The event set's pictures of the notices: the association's office, its envelope, the rank-up's light burst and the victory's trophy.</summary>
        public const int RESEVENT_IMG_ASSOCIATION = 7;
        public const int RESEVENT_IMG_ENVELOPE = 31;
        public const int RESEVENT_IMG_LIGHTBURST = 32;
        public const int RESEVENT_IMG_TROPHY = 33;

        public const int RESCOMMON2_SEB_GLITTER = 4;
        public const int ICON_MONEY_FRAME = 6;

        public const string GETMONEY_LINE1 = "ﾊﾞｽｹｯﾄ協会から見舞金";
        public const string GETMONEY_LINE2 = "<co=0000FF><0></co>Ｇを";
        public const string GETMONEY_LINE3 = "いただきました!!";
        public const string GETMONEY_ENVOY = "がんばってね";
        public const string RANKUP_PAGE0 = "<co=0000FF><0></co>の功績が認められ…";
        public const string RANKUP_LINE1 = "クラブ評価が";
        public const string RANKUP_LINE2 = "ランクアップ!!";
        public const string QMVICTORY_LINE1 = "<co=0000FF><0></co>で";
        public const string QMVICTORY_TOURNAMENT = "優勝しました!!";
        public const string QMVICTORY_MATCH = "勝利しました!!";
        public const string EREP_TITLE = "オールスター選出";
        public const string EREP_LINE1 = "<co=0000FF><0></co>選手が";
        public const string EREP_LINE2 = "<co=0000FF>ｵｰﾙｽﾀｰ</co>に選出されました!";
        public const string EREP_FANS = "ファン";
        public const string GEXP_ALL = "全選手";
        public const string GEXP_GET = "ゲット";
        public const string GEXP_LVUP = "<0>さん Lv<co=0000FF><1></co>になった！";

        private static readonly int NOTICE_FLASH = Graphics.GetColorOfRGB(255, 255, 255, 170);

        private static void Notice_touch() => GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));

        // A marked-up line centred on x 120 at y, black unless its markup says otherwise.
        private static void Notice_line(Graphics g, string text, int y)
        {
            TextLayout.Draw(g, text, 12, y, 216, 16, Windows.SC_WINDOW_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
        }

        private static string Club_name()
        {
            string?[]? strs = AppData.GetInstance().save_?.strs;
            string name = strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
            return name.Length > 0 ? name : UserData.GetInstance().Get_userTeamData().name_ ?? "";
        }

        // ---- money received (133) ----------------------------------------------------------------------

        public void Draw_eventGetMoney(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = Form.frame_;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 132, 226, 195);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_ASSOCIATION);
            WindowCharacters.Draw_miniPresidentAndHisho(g, 85, 63, 132, f < 60 ? 0 : f - 60, 1, 1, 0);
            Pictures.DrawImgWhole(g, 107, 77, ev, RESEVENT_IMG_ENVELOPE);
            Icons.Draw_icon(g, 114, 83, Icons.ICON_SPNEGO, ICON_MONEY_FRAME, null);
            if (f >= 68 && f < 80)
            {
                Pictures.DrawSebImg(g, 123, 92, hub.resCommon2_, RESCOMMON2_SEB_GLITTER, RESCOMMON2_SEB_GLITTER, Pictures.Mod(f - 68, 12) / 3);
            }
            Windows.Draw_shadow(g, 177, 127);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, f < 60 ? WindowCharacters.WINDOWCHARA_SEB_TATI : WindowCharacters.WINDOWCHARA_SEB_GOOD, 2, f < 60 ? 0 : f - 60, 177, 127);
            if (f >= 60)
            {
                Balloons.Draw_fukidashi(g, LT(GETMONEY_ENVOY), 177, 87);
            }

            int band = GameUtil.RateConvert(f, 5, 60, 0, 48, true);
            if (band > 0)
            {
                string amount = AppData.CommaSeparate(Form.value2_);
                g.ClipRect(0, 150, 240, band, true);
                try
                {
                    if (Texts.En())
                    {
                        string text = LT(GETMONEY_LINE1) + "<br>" + LT(GETMONEY_LINE2, amount) + " " + LT(GETMONEY_LINE3, amount);
                        TextLayout.Draw(g, text, 30, 150, 183, 44, AppData.COLOR_BLACK, 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                    }
                    else
                    {
                        Notice_line(g, LT(GETMONEY_LINE1), 151 - 7);
                        Notice_line(g, LT(GETMONEY_LINE2, amount), 167 - 7);
                        Notice_line(g, LT(GETMONEY_LINE3, amount), 183 - 7);
                    }
                }
                finally
                {
                    g.PopClip();
                }
            }
            Notice_touch();
            if (f >= MONEY_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 199, f - MONEY_NOTICE_END);
            }
        }

        // ---- the club's rank-up (136) --------------------------------------------------------------------

        /// <summary>The rank the rank-up notice shows: the one before on the first page (at least 0), the new one on the second.</summary>
        public int Get_rankUpShown()
        {
            UserData u = UserData.GetInstance();
            int r = u.Get_userTeamRankIndex(u.Get_userTeamData().warPotential_);
            return Form.page_ == 0 ? Math.Max(r - 1, 0) : r;
        }

        public void Draw_eventRankUp(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = Form.frame_;
            int end = CLUBRANKUP_ANIME[CLUBRANKUP_ANIME.Length - 1];
            hub.Draw_window(g, 222, 170, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 128, 224, 191);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);
            g.ClipRect(30, 56, 180, 80, true);
            try
            {
                Image? burst = Pictures.ImgOf(ev, RESEVENT_IMG_LIGHTBURST);
                if (Form.page_ == 1 && burst != null)
                {
                    float scale = GameUtil.RateConvert((float)f, 0f, 20f, 0.1f, 1.0f, true);
                    g.PushMatrix(new Matrix().PostScale(scale, scale).PostRotate(2 * f));
                    g.BeginLocalCoordination(120, 96);
                    try
                    {
                        AppData.DrawPiece(g, burst, -burst.GetWidth() / 2, -burst.GetHeight() / 2, 0, 0, burst.GetWidth(), burst.GetHeight());
                    }
                    finally
                    {
                        g.EndLocalCoordination();
                        g.PopMatrix();
                    }
                }
                Pictures.Draw_event_backMini(g, 85, 60);
                int r = Get_rankUpShown();
                int hop = Form.page_ == 1 ? (int)GameUtil.GetParabolaValue(6, 8, f) : 0;
                Meters.Draw_matchRank(g, 103, 76 - hop);
                hub.DrawNumImage(g, 4, r + 1, 131, 77 - hop, 0, Graphics.ANCHOR_CENTER);
                CompetitionKit.Draw_fitText(g, LT(UserData.GetInstance().GetTeamRankName(r)), 120, Texts.Jp() ? 97 : 98, Windows.SC_WINDOW_BLACK, Texts.Jp() ? 12 : 10, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            finally
            {
                g.PopClip();
            }
            for (int i = 0; i < 2; i++)
            {
                int x = i == 0 ? 59 : 180;
                int jump = Form.page_ == 1 ? WindowCharacters.GetJumpH(f, 5) : 0;
                Windows.Draw_shadow(g, x, 129);
                WindowCharacters.Draw_windowCharaFrame(g, i == 0 ? WindowCharacters.WINDOWCHARAID_PRESIDENT : WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, i == 0 ? 1 : 2, jump > 0 ? 1 : 0, x, 129 - jump, 0);
            }
            if (Form.page_ == 0)
            {
                Notice_line(g, LT(RANKUP_PAGE0, Club_name()), 163 - 7);
            }
            else
            {
                Notice_line(g, LT(RANKUP_LINE1), 155 - 7);
                Notice_line(g, LT(RANKUP_LINE2), 175 - 7);
            }
            Notice_touch();
            if (f >= end)
            {
                BottomMessages.Draw_btmCursor(g, 213, 193, f - end);
            }
        }

        // ---- a quest match or tournament won (137) -------------------------------------------------------

        /// <summary>The x of member <paramref name="i"/> of <paramref name="n"/> in the victory's row: 45 to 190, a single member at 45.</summary>
        public static int Get_victoryMemberX(int i, int n) => n <= 1 ? 45 : GameUtil.RateConvert(i, 0, n - 1, 45, 190, true);

        /// <summary>The members the victory notice shows: the first 14.</summary>
        public static int Get_victoryMemberCount() => Math.Min(14, UserData.GetInstance().memberPlayerDataList_.Size());

        public const string REPORT_WINDOW_TITLE = "来客";
        public const string REPORT_LINE = "お客さんがやってきました";

        /// <summary>
        /// The visitor's notice: a window titled "来客" over the glad scene, the club's president and secretary
        /// turning to the gate as a visitor walks in over the first frames, and the line under them.
        /// </summary>
        public void Draw_representationReport(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            hub.Draw_window(g, 222, 181, 0, LT(REPORT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);
            Pictures.DrawImgWhole(g, 30, 56, hub.resEvent_, RESEVENT_IMG_GLAD);
            WindowCharacters.Draw_miniPresidentAndHisho(g, 85, 63, 129, 0, 1, 1, 0);
            int x = GameUtil.RateConvert(f, 0, SIMPLE_NOTICE_END, 210, 170, true);
            Player.Draw_shadow(g, x, 129, false, false, 0);
            Player.Draw_subWindow_guest(g, x, 129, 0, 0, f < SIMPLE_NOTICE_END ? Pictures.Mod(f / 4, 2) : 0, 2, f >= SIMPLE_NOTICE_END ? Player.GAMEFLAG_FACE_GLAD_MOUTH : 0, -1, -1);
            Notice_line(g, LT(REPORT_LINE), 162 - 7);
            Notice_touch();
            if (f >= SIMPLE_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 195, f - SIMPLE_NOTICE_END);
            }
        }

        /// <summary>
        /// The victory scene of a notice window: the window and its text box, the glad backdrop, the trophy with
        /// its glint sweeping across (its strip at <paramref name="glintY"/>) and the members hopping in front.
        /// </summary>
        public static void Draw_victoryScene(Graphics g, int f, int glintY)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);

            Image? trophy = Pictures.ImgOf(ev, RESEVENT_IMG_TROPHY);
            if (trophy != null)
            {
                int tw = trophy.GetWidth();
                AppData.DrawPiece(g, trophy, 100, 56, 0, 0, tw, trophy.GetHeight());
                int a = (f + 25) % 56;
                int w = GameUtil.RateConvert(Math.Abs(53 - a), 3, 0, 2, 6, true);
                int left = GameUtil.RateConvert(a - 50, 0, 5, 1, tw - 1, true) - w / 2;
                left = Math.Clamp(left, 0, Math.Max(tw - w, 0));
                g.PushRenderMode();
                g.SetRenderMode(Graphics.OP_ADD, 128, 255);
                AppData.DrawPiece(g, trophy, 100 + left, glintY, left, 0, Math.Min(w, tw), trophy.GetHeight());
                g.PopRenderMode();
            }

            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            int n = Get_victoryMemberCount();
            int t = f % 32;
            int lift = t < 16 ? (int)GameUtil.GetParabolaValue(8, 16, t) : 0;
            for (int i = 0; i < n; i++)
            {
                int x = Get_victoryMemberX(i, n);
                Player.Draw_shadow(g, x, 129, false, false, 0);
                CompetitionKit.Draw_memberFigure(g, members.Get(i), x, 129 - lift, WorldMvpScreen.SEB_WINDOW_FIGURE, t < 16 ? 1 : 0, 1, Player.GAMEFLAG_FACE_GLAD);
            }
        }

        public void Draw_event_questMatchVictory(Graphics g)
        {
            int f = Form.frame_;
            Draw_victoryScene(g, f, 55);

            string name = args_.Quest?.name_ ?? "";
            // the name, then what was won, in every language: an English second line that named the cup again
            // would leave the win unsaid
            Notice_line(g, LT(QMVICTORY_LINE1, LT(name)), 155 - 7);
            Notice_line(g, LT(Get_victoryLine()), 175 - 7);
            Notice_touch();
            if (f >= SIMPLE_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 195, f - SIMPLE_NOTICE_END);
            }
        }

        /// <summary>"優勝しました!!" for a tournament, "勝利しました!!" for a plain quest match.</summary>
        public string Get_victoryLine() => args_.Quest != null && args_.Quest.Is_tournamentMatch() ? QMVICTORY_TOURNAMENT : QMVICTORY_MATCH;

        // ---- the all-star selection (135) ----------------------------------------------------------------

        /// <summary>The top of the all-star notice's stage picture: under the title's band, the member's feet at its floor.</summary>
        public const int EREP_PICTURE_Y = 53;

        public void Draw_eventRepresentationPlayer(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = Form.frame_;
            int py = EREP_PICTURE_Y;
            hub.Draw_window(g, 228, 176, 0, LT(EREP_TITLE), 0, false, 0);
            hub.Draw_box(g, 11, 125, 229, 192);
            Pictures.DrawImgWhole(g, 30, py, ev, RESEVENT_IMG_GLAD);
            if (Form.page_ == 1)
            {
                Image? scene = Pictures.ImgOf(ev, RESEVENT_IMG_GLAD);
                if (scene != null)
                {
                    Pictures.Draw_eventWindow_confetti(g, 31, py + 1, scene.GetWidth() - 2, scene.GetHeight() - 2, f);
                }
            }
            if (member_ != null)
            {
                int lift = Form.page_ == 1 ? WindowCharacters.GetJumpH(f, 6) : 0;
                Player.Draw_shadow(g, 120, py + 73, false, false, 0);
                CompetitionKit.Draw_memberFigure(g, member_, 120, py + 73 - lift, WorldMvpScreen.SEB_WINDOW_FIGURE, lift > 0 ? 1 : 0, 1, Form.page_ == 1 ? Player.GAMEFLAG_FACE_GLAD : 0);
            }
            if (Is_allStarFlash(f))
            {
                Pictures.Fill(g, 30, py, 180, 79, NOTICE_FLASH);
            }

            int end;
            if (Form.page_ == 0)
            {
                end = EREP_PLAYER_P0_ANIME[2];
                int h = GameUtil.RateConvert(f, EREP_PLAYER_P0_ANIME[0], EREP_PLAYER_P0_ANIME[1], 0, 36, true);
                if (h > 0)
                {
                    g.ClipRect(0, 151 - 7, 240, h, true);
                    try
                    {
                        Notice_line(g, LT(EREP_LINE1, member_?.Get_fullName() ?? ""), 151 - 7);
                        Notice_line(g, LT(EREP_LINE2), 169 - 7);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            else
            {
                end = EREP_PLAYER_ANIME[4];
                int gain = Get_allStarFanGain();
                int before = UserData.GetInstance().Get_fanParam(UserData.FANPARAMID_FAN);
                int shown = GameUtil.RateConvert(f, EREP_PLAYER_ANIME[2], EREP_PLAYER_ANIME[3], before, before + gain, true);
                Icons.Draw_icon(g, 50, 152, Icons.ICON_AUDIENCE01, 0, null);
                StyledText.DrawString_colorAndFontSize(g, LT(EREP_FANS), 72, 153, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.Draw_count4(g, 190, 156, shown, 7, Graphics.ANCHOR_RIGHT);
                if (f >= EREP_PLAYER_ANIME[0])
                {
                    int hop = f < EREP_PLAYER_ANIME[1] ? (int)GameUtil.GetParabolaValue(6, EREP_PLAYER_ANIME[1] - EREP_PLAYER_ANIME[0], f - EREP_PLAYER_ANIME[0]) : 0;
                    StyledText.DrawString_colorAndFontSize(g, "+" + gain.ToString(CultureInfo.InvariantCulture), 190, 136 - hop, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            Notice_touch();
            if (f >= end)
            {
                BottomMessages.Draw_btmCursor(g, 220, 194, f - end);
            }
        }

        // The white flash over the stage: two short flashes as the second page opens.
        private bool Is_allStarFlash(int f) => Form.page_ == 1 && (f == 1 || f == 2 || f == 5 || f == 6);

        // ---- experience for all (138) --------------------------------------------------------------------

        /// <summary>The x of member <paramref name="i"/> in the walk at the count's frame: waiting in line, walking in, done and walking off.</summary>
        public int Get_expMemberX(int i)
        {
            int slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            int k = Get_expTurn();
            int t = Form.value1_ - slot * k;
            int walk = GameUtil.RateConvert(t, GEXP_ONE_TIME[GEOT_P0_WAIT], GEXP_ONE_TIME[GEOT_P1_MOVE], 0, 16, true);
            if (i == k)
            {
                return GameUtil.RateConvert(t, GEXP_ONE_TIME[GEOT_P0_WAIT], GEXP_ONE_TIME[GEOT_P1_MOVE], GETP_POS[0], GETP_POS[1], true);
            }
            if (i < k)
            {
                int since = Form.value1_ - slot * (i + 1);
                return GETP_POS[1] + 4 * Math.Max(since, 0) + 4 * slot;
            }
            return GETP_POS[0] - 16 * (i - k) + walk;
        }

        public void Draw_eventGetExpAll(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            hub.Draw_window(g, 222, 170, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 128, 224, 191);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);
            int n = ExpMemberCount();
            int slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            int k = Get_expTurn();
            int t = Form.value1_ - slot * k;
            bool celebrating = member_ != null && member_.temp_anime > 0;

            g.ClipRect(31, 57, 178, 78, true);
            try
            {
                for (int i = n - 1; i >= 0; i--)
                {
                    PlayerData p = ExpMember(i);
                    int x = Get_expMemberX(i);
                    if (x < 10 || x > 230)
                    {
                        continue;
                    }
                    bool glad = p.temp_anime > 0;
                    int lift = glad ? WindowCharacters.GetJumpH(60 - p.temp_anime, 5) : 0;
                    Player.Draw_shadow(g, x, 129, false, false, 0);
                    CompetitionKit.Draw_memberFigure(g, p, x, 129 - lift, WorldMvpScreen.SEB_WINDOW_FIGURE, lift > 0 ? 1 : 0, 1, glad ? Player.GAMEFLAG_FACE_GLAD : 0);
                    if (i == k && t >= GEXP_ONE_TIME[GEOT_P1_MOVE])
                    {
                        bool max = p.temp_lv >= PlayerData.LV_MAX;
                        Meters.Draw_expMeter(g, x - 19, 129 - 42 - lift, p.temp_exp, PlayerData.Get_nextLvUpExp(p.temp_lv), max);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }
            Windows.Draw_shadow(g, 179, 114);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, celebrating ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, 2, celebrating ? Form.frame_ : 0, 179, 114);
            if (celebrating && member_!.temp_anime > 30)
            {
                Balloons.Draw_fukidashi(g, LT(ALLEXPGET_SV_MSG[Pictures.Mod(Form.value3_, ALLEXPGET_SV_MSG.Length)]), 179, 74);
            }

            if (celebrating)
            {
                Notice_line(g, LT(GEXP_LVUP, member_!.Get_fullName() + "\t" + member_.temp_lv.ToString(CultureInfo.InvariantCulture)), 160 - 7);
            }
            else
            {
                string all = LT(GEXP_ALL), get = LT(GEXP_GET);
                StyledText.DrawString_colorAndFontSize(g, all, 112, 153, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                Icons.Draw_icon(g, 116, 154, Icons.ICON_PLAYER_STATUS, 0, null);
                hub.DrawNumImage(g, 13, Form.value2_, 134, 155, 0, Graphics.ANCHOR_LEFT);
                StyledText.DrawString_colorAndFontSize(g, get, 134 + 8 * Form.value2_.ToString(CultureInfo.InvariantCulture).Length + 4, 153, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            Notice_touch();
            if (k >= n)
            {
                BottomMessages.Draw_btmCursor(g, 213, 193, Form.frame_);
            }
        }
    
    }
}
