using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.club
{
    // The team edit's line-ups: the three saved slots with their names and tactics, the line-up waiting for
    // the next dead ball after an edit during play, and the backup taken at the tip-off that puts the
    // slots back when the match ends.
    public partial class UserData
    {
        /// <summary>The line-up waiting for the next dead ball (not saved).</summary>
        public Vector<PlayerData> memberList_matchReflet_ = new Vector<PlayerData>();

        /// <summary>The members who came on court at the last substitution (not saved).</summary>
        public Vector<PlayerData> memberList_coatIn = new Vector<PlayerData>();

        // ---- slots ----

        /// <summary>
        /// Makes slot <paramref name="nextIndex"/> the active one: the present line-up goes into the old slot,
        /// the new slot's line-up and tactics come in (on court and into the match team as well), sound 1, the
        /// statistics counter, and the first switch ever explains itself (event 1069 with the slot's name).
        /// </summary>
        public void Change_teamEditIndex(int nextIndex)
        {
            if (nextIndex < 0 || nextIndex >= TEAMEDIT_NUM)
            {
                return;
            }
            int active = Clamp_teamEditIndex(paramI_[PARAMI_TEAMEDITINIDEX]);
            Copy_list(memberPlayerDataList_, memberPlayerDataList_save_[active][0]);
            paramI_[PARAMI_TEAMEDITINIDEX] = nextIndex;
            Vector<PlayerData> next = memberPlayerDataList_save_[nextIndex][0];
            if (Is_sameMembers(next, memberPlayerDataList_))
            {
                Copy_list(next, memberPlayerDataList_);
            }
            else
            {
                // A slot that lost track of the squad takes the present line-up rather than dropping members.
                Log.Info("■UserData.Change_teamEditIndex: slot " + nextIndex + " does not hold the squad; the present line-up is kept");
                Copy_list(memberPlayerDataList_, next);
            }
            bool match = Is_matchTeamReady();
            if (match)
            {
                Rebind_userTeam();
            }
            Load_tactics(nextIndex);
            if (match)
            {
                GameManager.GetInstance().Get_userTeam().Set_shootRangeInitValue();
            }
            AppData app = AppData.GetInstance();
            app.PlaySe(1);
            Count_testLogParam(TESTLOG_39_EDIT_TEAM, 1);
            if (!app.CheckAlreadyEvent(EVENT_EDIT_TEAMCHANGE))
            {
                app.ExecEvent(EVENT_EDIT_TEAMCHANGE, TypedNames.Plain_name(teamEditName_[nextIndex]), null);
            }
        }

        /// <summary>
        /// Makes slot <paramref name="teamIndex"/>'s five tactics the club's (the key player stays); on the match
        /// screen the user's match team takes them too.
        /// </summary>
        public void Load_tactics(int teamIndex)
        {
            int[] t = tacticsAry_[Clamp_teamEditIndex(teamIndex)];
            paramI_[PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = t[TACTICS_OFFENCE_SHOOTRANGE];
            paramI_[PARAMI_TACTICE_OFFENCE_POSITIONING] = t[TACTICS_OFFENCE_POSITIONING];
            paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT] = t[TACTICS_OFFENCE_MOVEAMOUNT];
            paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING] = t[TACTICS_DEFFENCE_POSITIONING];
            paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION] = t[TACTICS_DEFFENCE_FORMATION];
            if (Is_matchTeamReady())
            {
                int[] m = GameManager.GetInstance().Get_userTeam().paramI_;
                m[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = paramI_[PARAMI_TACTICE_OFFENCE_SHOOTRANGE];
                m[Team.PARAMI_TACTICE_OFFENCE_POSITIONING] = paramI_[PARAMI_TACTICE_OFFENCE_POSITIONING];
                m[Team.PARAMI_TACTICE_OFFENCE_MOVEAMOUNT] = paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT];
                m[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING] = paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING];
                m[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION];
            }
        }

        /// <summary>Every slot's line-up becomes a copy of the member list (a new game).</summary>
        public void Copy_memberPlayerData()
        {
            foreach (Vector<PlayerData>[] slot in memberPlayerDataList_save_)
            {
                Copy_list(memberPlayerDataList_, slot[0]);
            }
        }

        /// <summary>
        /// The answer of the slot-name panel: a usable name becomes the active slot's; one longer than the
        /// panel takes (20 half-width places, as the panel counts them) changes nothing.
        /// </summary>
        public void OnFinishMethod_teamName(string? ret)
        {
            int slot = Clamp_teamEditIndex(paramI_[PARAMI_TEAMEDITINIDEX]);
            string? name = TypedNames.Accept_typedName(ret, teamEditName_[slot], EDIT_TEAMNAME_MAX);
            if (name != null)
            {
                teamEditName_[slot] = name;
            }
        }

        // ---- the tip-off backup ----

        /// <summary>At the tip-off: the active slot keeps the line-up, every slot's order is backed up, and the active slot is noted.</summary>
        public void Create_teamEditBackUp()
        {
            int active = Clamp_teamEditIndex(paramI_[PARAMI_TEAMEDITINIDEX]);
            Copy_list(memberPlayerDataList_, memberPlayerDataList_save_[active][0]);
            foreach (Vector<PlayerData>[] slot in memberPlayerDataList_save_)
            {
                Copy_list(slot[0], slot[1]);
            }
            paramI_[PARAMI_TEAMEDITINIDEX_SAVE] = active;
        }

        /// <summary>
        /// At the match's end: every slot's order, the active slot and the line-up go back to the tip-off's, and
        /// the active slot's tactics are loaded. A slot whose backup does not hold the squad (none was taken) keeps
        /// its order, and the line-up stays when the restored slot does not hold it, so no member is ever lost.
        /// </summary>
        public void Back_teamEditBackUp()
        {
            foreach (Vector<PlayerData>[] slot in memberPlayerDataList_save_)
            {
                if (Is_sameMembers(slot[1], memberPlayerDataList_))
                {
                    Copy_list(slot[1], slot[0]);
                }
            }
            int saved = paramI_[PARAMI_TEAMEDITINIDEX_SAVE];
            int active = saved >= 0 && saved < TEAMEDIT_NUM ? saved : Clamp_teamEditIndex(paramI_[PARAMI_TEAMEDITINIDEX]);
            paramI_[PARAMI_TEAMEDITINIDEX] = active;
            Vector<PlayerData> lineup = memberPlayerDataList_save_[active][0];
            if (Is_sameMembers(lineup, memberPlayerDataList_))
            {
                Copy_list(lineup, memberPlayerDataList_);
            }
            Load_tactics(active);
        }

        // ---- the line-up waiting for the next dead ball ----

        public void Create_memberListEdit() => Copy_list(memberPlayerDataList_, memberList_edit_);

        public void Create_memberListMatchReflect() => Copy_list(memberPlayerDataList_, memberList_matchReflet_);

        /// <summary>
        /// Leaving an edit during play: the edited line-up waits for the next dead ball, the line-up the edit
        /// found is put back (and on court), and when someone new is among the five a banner says that a
        /// substitution is being prepared.
        /// </summary>
        public void Proc_saveMatchReflect_backEdit()
        {
            Create_memberListMatchReflect();
            bool changed = false;
            for (int i = 0; i < STARTMEMBER_NUM && i < memberList_matchReflet_.Size(); i++)
            {
                if (!Is_amongFirstFive(memberList_matchReflet_.ElementAt(i), memberList_edit_))
                {
                    changed = true;
                }
            }
            Copy_list(memberList_edit_, memberPlayerDataList_);
            if (Is_matchTeamReady())
            {
                Rebind_userTeam();
            }
            On_gameFlag(GAMEFLAG_MATCHMEMBER_REFLECT);
            if (changed)
            {
                GameManager.GetInstance().Regist_slideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE, Array.Empty<object>(), 0);
            }
        }

        /// <summary>
        /// At a dead ball: the waiting line-up goes on court. With <paramref name="regist_slideMessage"/> every
        /// member who comes on gets his banner and his button's light. Nothing without a waiting line-up.
        /// </summary>
        public void Reflect_matchMember(bool regist_slideMessage)
        {
            if (memberList_matchReflet_.Size() < STARTMEMBER_NUM || !Check_gameFlag(GAMEFLAG_MATCHMEMBER_REFLECT))
            {
                return;
            }
            Off_gameFlag(GAMEFLAG_MATCHMEMBER_REFLECT);
            memberList_coatIn.Clear();
            for (int i = 0; i < STARTMEMBER_NUM; i++)
            {
                PlayerData p = memberList_matchReflet_.ElementAt(i);
                if (!Is_amongFirstFive(p, memberPlayerDataList_))
                {
                    memberList_coatIn.Add(p);
                }
            }
            Copy_list(memberList_matchReflet_, memberPlayerDataList_);
            if (Is_matchTeamReady())
            {
                GameManager gm = GameManager.GetInstance();
                Team team = Rebind_userTeam();
                for (int i = 0; i < STARTMEMBER_NUM; i++)
                {
                    Player? p = team.players_[i];
                    if (p != null)
                    {
                        memberPlayerDataList_.ElementAt(i).Set_gameData(p);
                    }
                }
                if (regist_slideMessage && memberList_coatIn.Size() > 0)
                {
                    for (int k = 0; k < memberList_coatIn.Size(); k++)
                    {
                        PlayerData p = memberList_coatIn.ElementAt(k);
                        int position = memberList_matchReflet_.IndexOf(p);
                        gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_COATIN, new object[] { p.id_, position }, 0);
                        if (position >= 0 && position < STARTMEMBER_NUM)
                        {
                            gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + position] = 30;
                            gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + position] = GameManager.BTM_KEYPLAYER_EFFTYPE_COATIN;
                        }
                    }
                    gm.On_teamWorkUpdateFlag();
                }
            }
            Log.Info("■UserData.Reflect_matchMember: the waiting line-up is on court, " + memberList_coatIn.Size() + " came on");
        }

        /// <summary>True when <paramref name="player"/> was not among the first five when the edit opened (he is new on court).</summary>
        public bool Is_newCoatInPlayerData(PlayerData player) => !Is_amongFirstFive(player, memberList_edit_);

        // ---- helpers ----

        // The user's five match players bound to the member list's first five, in order.
        private Team Rebind_userTeam()
        {
            Team team = GameManager.GetInstance().Get_userTeam();
            for (int i = 0; i < STARTMEMBER_NUM && i < memberPlayerDataList_.Size(); i++)
            {
                team.players_[i]?.Init_halfTime(memberPlayerDataList_.ElementAt(i).id_, i, team.teamId_, team.teamDataId_);
            }
            return team;
        }

        // The match's two teams exist and the match screen is current.
        internal bool Is_matchTeamReady()
        {
            Team?[]? teams = GameManager.GetInstance().teams_;
            return Is_basketForm() && teams != null && teams.Length >= 2 && teams[0] != null && teams[1] != null;
        }

        private static bool Is_amongFirstFive(PlayerData player, Vector<PlayerData> list)
        {
            int i = list.IndexOf(player);
            return i >= 0 && i < STARTMEMBER_NUM;
        }

        // Both lists hold the same players (in any order).
        private static bool Is_sameMembers(Vector<PlayerData> a, Vector<PlayerData> b)
        {
            if (a.Size() != b.Size() || a.Size() == 0)
            {
                return false;
            }
            for (int i = 0; i < a.Size(); i++)
            {
                if (!b.Contains(a.ElementAt(i)))
                {
                    return false;
                }
            }
            return true;
        }

        private static void Copy_list(Vector<PlayerData> from, Vector<PlayerData> to)
        {
            if (ReferenceEquals(from, to))
            {
                return;
            }
            to.Clear();
            for (int i = 0; i < from.Size(); i++)
            {
                to.Add(from.ElementAt(i));
            }
        }

        private static int Clamp_teamEditIndex(int index) => index >= 0 && index < TEAMEDIT_NUM ? index : 0;
    }
}
