using game.rules.club;
using game.rules.core;
using game.rules.grounds;

namespace game.rules.data
{
    // The supporter terms of a visitor and its turning into a supporter of the club.
    public partial class GuestData
    {
        /// <summary>Term i as {kind, a, b}: a and b are 0 when the line is too short; the negate flag is not used.</summary>
        private bool Get_term(int index, out int kind, out int a, out int b)
        {
            kind = a = b = 0;
            if (index < 0 || index >= termsScript_.Length)
            {
                return false;
            }
            int[] line = termsScript_[index];
            if (line.Length < 2)
            {
                return false;
            }
            kind = line[1];
            a = line.Length >= 3 ? line[2] : 0;
            b = line.Length >= 4 ? line[3] : 0;
            return true;
        }

        private static T? Row<T>(T[] table, int id) where T : class
        {
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>Whether supporter term i holds (a term of another kind, or one naming a missing row, never does).</summary>
        public bool Is_boosterTermOk_one(int index)
        {
            if (!Get_term(index, out int kind, out int a, out int b))
            {
                return false;
            }
            AppData app = appData_;
            switch (kind)
            {
                case EventData.TERM_GUESTBOOSTER_FANLV:
                    return Get_lv() >= a;
                case EventData.TERM_GUESTBOOSTER_QUESTMATCH_WIN:
                    return Row(app.qmData_, a)?.Is_victory() == true;
                case EventData.TERM_GUESTBOOSTER_LEAGUE_WIN:
                    return Row(app.leagueData_, a)?.trophy_ == LeagueData.TROPHY_GOLD;
                case EventData.TERM_GUESTBOOSTER_TENANT_USE:
                    return Row(app.tenantData_, a) is TenantData t && Is_useTenant(t);
                case EventData.TERM_GUESTBOOSTER_FANACT_RANK:
                    return Row(app.fanActData_, a) is FanActData f && f.rank_ >= b;
                case EventData.TERM_GUESTBOOSTER_SPONSOR:
                    return Row(app.sponsorData_, a)?.state_ == SponsorData.STATE_CONTRACT;
                default:
                    return false;
            }
        }

        /// <summary>The text of supporter term i, translated; an empty text for another kind.</summary>
        public string Get_boosterTermStr(int index)
        {
            if (!Get_term(index, out int kind, out int a, out int b))
            {
                return "";
            }
            AppData app = appData_;
            switch (kind)
            {
                case EventData.TERM_GUESTBOOSTER_FANLV:
                    return Texts.LT("Lvが<0>以上", a);
                case EventData.TERM_GUESTBOOSTER_QUESTMATCH_WIN:
                    return Texts.LT("<pic=menu0><0>で優勝する", Row(app.qmData_, a)?.name_ ?? "");
                case EventData.TERM_GUESTBOOSTER_LEAGUE_WIN:
                    return Texts.LT("<pic=menu0><0>で優勝する", Row(app.leagueData_, a)?.name_ ?? "");
                case EventData.TERM_GUESTBOOSTER_TENANT_USE:
                    return Texts.LT("<pic=buildTab1><0>を利用する", Row(app.tenantData_, a)?.name_ ?? "");
                case EventData.TERM_GUESTBOOSTER_FANACT_RANK:
                {
                    string[] ranks = UserData.RANK_STR;
                    string rank = b >= 0 && b < ranks.Length ? ranks[b] : "";
                    return Texts.LT("<pic=subMenu2><0>のﾗﾝｸを<1>にする", (Row(app.fanActData_, a)?.name_ ?? "") + "\t" + rank);
                }
                case EventData.TERM_GUESTBOOSTER_SPONSOR:
                    return Texts.LT("<pic=subMenu0><0>と契約する", Row(app.sponsorData_, a)?.name_ ?? "");
                default:
                    return "";
            }
        }

        /// <summary>True when every supporter term holds (a visitor without terms qualifies).</summary>
        public bool Is_boosterTermOk()
        {
            for (int i = 0; i < termsScript_.Length; i++)
            {
                if (!Is_boosterTermOk_one(i))
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// When the visitor is neither a supporter nor waiting to become one and meets every term,
        /// the grounds queue its supporter bonus and it waits (game flag 2).
        /// </summary>
        public void Proc_boosterTermOk()
        {
            if (Check_gameFlag(GAMEFLAG_IS_BOOSTER) || Check_gameFlag(GAMEFLAG_IS_BOOSTER_REGIST))
            {
                return;
            }
            if (!Is_boosterTermOk())
            {
                return;
            }
            SchoolManager.GetInstance().Regist_guestBonus(SchoolManager.GUESTBONUSTYPE_REQUESTOK, id_, 0);
            On_gameFlag(GAMEFLAG_IS_BOOSTER_REGIST);
        }

        private void Run_eventScript(int eventId)
        {
            EventData?[] events = appData_.eventData_;
            if (eventId >= 0 && eventId < events.Length && events[eventId] is EventData e)
            {
                appData_.ExecuteScript(e.execsScript_, true, null, null, 0, TALKCHARA_GUEST, id_);
            }
        }

        /// <summary>The event whose script announces the visitor's supporter bonus: by element 2 of its first bonus line, or none.</summary>
        public int Get_bonusEventId()
        {
            foreach (int[] line in execsScript_)
            {
                if (line.Length > 0 && line[0] == EventData.SCR_BONUSGET_FROM_GUEST)
                {
                    int kind = line.Length > 2 ? line[2] : 0;
                    return kind == 2 ? EVENT_BONUS_2 : (kind == 22 ? EVENT_BONUS_22 : EVENT_BONUS_OTHER);
                }
            }
            return -1;
        }

        /// <summary>
        /// Turns the visitor into a supporter, when the grounds hand over its registered bonus: the
        /// supporter event, the supporter screens, the bonus announcement, the visitor's own script,
        /// the pop-up, and the first-supporter event once per game. The supporter flag itself is set
        /// by the supporter screen at the end of its animation.
        /// </summary>
        public void Proc_becomeBooster()
        {
            Run_eventScript(EVENT_BECOME_BOOSTER);
            appData_.eventScreens_.Open_becomeBooster(this);
            int bonusEvent = Get_bonusEventId();
            if (bonusEvent != -1)
            {
                Run_eventScript(bonusEvent);
            }
            appData_.ExecuteScript(execsScript_, true, null, null, 0, TALKCHARA_GUEST, id_);
            appData_.AddPopupMessage(POPUP_BOOSTER, name_, new[] { id_ });
            if (!appData_.CheckAlreadyEvent(EVENT_FIRST_BOOSTER))
            {
                appData_.ExecEvent(EVENT_FIRST_BOOSTER, name_, null);
            }
        }
    }
}
