using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The season's event notices: the association's money (133, and 134 that books it without a window),
    // the all-star selection (135), the club's rank-up (136), a quest match or tournament won (137) and
    // experience for every member (138). Only 134, 135 and 138 change the club, each once and by the amount
    // the notice shows; the others only tell. Their drawing is in SubForm.EventNoticeDraw.cs.
    public partial class SubForm
    {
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

        private static void AddTypes_EventNotices()
        {
            LegacyHandlers(TYPE_REPRESENTAION_REPORT, null, s => s.Update_representationReport(), (s, g) => s.Draw_representationReport(g));
            LegacyHandlers(TYPE_EVENT_GETMONEY, s => s.Init_eventGetMoney(), s => s.Update_eventGetMoney(), (s, g) => s.Draw_eventGetMoney(g));
            LegacyHandlers(TYPE_EVENT_ONLY_GETMONEY, null, s => s.Update_eventOnlyGetMoney(), null);
            LegacyHandlers(TYPE_EVENT_REPRESENTAION_PLAYER, s => s.Init_eventRepresentationPlayer(), s => s.Update_eventRepresentationPlayer(), (s, g) => s.Draw_eventRepresentationPlayer(g));
            LegacyHandlers(TYPE_EVENT_RANKUP, s => s.Init_eventRankUp(), s => s.Update_eventRankUp(), (s, g) => s.Draw_eventRankUp(g));
            LegacyHandlers(TYPE_EVENT_QUESTMATCH_VICTORY, s => s.Init_event_questMatchVictory(), s => s.Update_event_questMatchVictory(), (s, g) => s.Draw_event_questMatchVictory(g));
            LegacyHandlers(TYPE_EVENT_GETEXP_ALL, s => s.Init_eventGetExpAll(), s => s.Update_eventGetExpAll(), (s, g) => s.Draw_eventGetExpAll(g));
        }

        private static bool NoticeSelect() => Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);

        // ---- set-ups -----------------------------------------------------------------------------------

        public bool Init_eventGetMoney() => true;

        public bool Init_eventRankUp() => true;

        public bool Init_event_questMatchVictory() => true;

        public bool Init_eventRepresentationPlayer()
        {
            value1_ = EREP_PLAYER_FAN_BASE;
            return true;
        }

        /// <summary>Every member in order, with its level and experience as shown and the experience it is to get.</summary>
        public bool Init_eventGetExpAll()
        {
            ary1_ = new Vector();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.Get(i);
                p.temp_anime = 0;
                p.temp_lvUp = false;
                p.temp_lv = p.Get_lv();
                p.temp_exp = p.Get_exp();
                p.temp_addExp = value2_;
                ary1_.Add(p);
            }
            value1_ = 0;
            value3_ = 0;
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
            if (frame_ < end)
            {
                frame_ = end;
            }
            else
            {
                Pop();
            }
        }

        public bool Update_eventGetMoney()
        {
            if (frame_ == 1)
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
            if (frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            SkipOrClose(SIMPLE_NOTICE_END);
            return true;
        }

        /// <summary>Books the amount in the first update and closes in the same one.</summary>
        public bool Update_eventOnlyGetMoney()
        {
            AppData.GetInstance().Book_associationMoney(value1_);
            Pop();
            return true;
        }

        public bool Update_eventRankUp()
        {
            int end = CLUBRANKUP_ANIME[CLUBRANKUP_ANIME.Length - 1];
            if (page_ == 1 && frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            if (!NoticeSelect())
            {
                return true;
            }
            if (frame_ < end)
            {
                frame_ = end;
            }
            else if (page_ == 0)
            {
                page_ = 1;
                frame_ = 0;
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 120, 95, 0, 0);
            }
            else
            {
                Pop();
            }
            return true;
        }

        // ---- the all-star selection ----------------------------------------------------------------------

        /// <summary>The fans the all-star notice shows and the club receives: one amount for both.</summary>
        public int Get_allStarFanGain() => value1_ / 10;

        public bool Update_eventRepresentationPlayer()
        {
            if (page_ == 0 && frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(JINGLE_EVENT_GLAD);
            }
            if (!NoticeSelect())
            {
                return true;
            }
            int end = page_ == 0 ? EREP_PLAYER_P0_ANIME[EREP_PLAYER_P0_ANIME.Length - 1] : EREP_PLAYER_ANIME[EREP_PLAYER_ANIME.Length - 1];
            if (frame_ < end)
            {
                frame_ = end;
            }
            else if (page_ == 0)
            {
                page_ = 1;
                frame_ = 0;
            }
            else
            {
                if (playerData_ != null)
                {
                    UserData.GetInstance().Award_allStar(playerData_, Get_allStarFanGain());
                }
                Pop();
            }
            return true;
        }

        // ---- experience for all ------------------------------------------------------------------------

        private int ExpMemberCount() => ary1_?.Size() ?? 0;

        private PlayerData ExpMember(int i) => (PlayerData)ary1_!.Get(i);

        /// <summary>The member whose turn it is (the count when every turn is over).</summary>
        public int Get_expTurn() => value1_ / GEXP_ONE_TIME[GEOT_P2_EXP];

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
                    int b = value1_ % slot;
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
            value1_++;
            for (int i = 0; i < n; i++)
            {
                PlayerData m = ExpMember(i);
                if (m.temp_anime > 0)
                {
                    m.temp_anime--;
                }
            }
            int k = (value1_ - 1) / slot;
            if (k < n)
            {
                int t = value1_ - slot * k;
                Show_expShare(ExpMember(k), t - 1, t);
            }
        }

        /// <summary>Skips to the next member's turn; the member left shows the rest of its experience at once.</summary>
        private void Jump_expTurn(int slot)
        {
            int k = Get_expTurn();
            int t = value1_ - slot * k;
            Show_expShare(ExpMember(k), t, slot);
            value1_ += slot - t;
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
                playerData_ = p;
                value3_ = GameUtil.Random(ALLEXPGET_SV_MSG.Length);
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
            Pop();
        }
    }
}
