using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // The starting club of a new game, and the open-all switch that unlocks the game's content for test
    // plays (off in the shipped configuration).
    public partial class UserData
    {
        public const int OPENGAMETYPE_NORMAL = 0;
        public const int OPENGAMETYPE_MAX = 1;

        /// <summary>The first league a new game prepares: league rows flagged so.</summary>
        public const int LEAGUE_FLAG_FIRST = 1;
        /// <summary>The default formation: defence-formation rows flagged so.</summary>
        public const int FORMATION_FLAG_DEFAULT = 4;
        /// <summary>Facility rows flagged so gain stock from the open-all switch.</summary>
        public const int TENANT_FLAG_STOCK = 64;
        /// <summary>The face bits that put members first, one per starting place (2 &lt;&lt; place).</summary>
        public const int STARTFACE_BIT = 2;

        public const int NEWGAME_RESEARCHP = 10;
        public const int NEWGAME_TEAMEVA = 5;
        public const int NEWGAME_VICTORY_AFTERWEEKNUM = 4800;
        public const int NEWGAME_CAMERASCALE = 100;

        /// <summary>The rows hired by the many-players test switch.</summary>
        public const int MANY_PLAYER_FIRST = 37;
        public const int MANY_PLAYER_LAST = 56;

        /// <summary>The event that the open-all switch counts as already run.</summary>
        public const int OPENGAME_EVENT_DONE = 145;

        /// <summary>
        /// Turns the reset club into a playable starting club: the starting players hired and ordered, the
        /// chosen uniform, the first league's tables (not joined), the first research points, the default
        /// formation, the line-up tactics and the start values of a new game.
        /// </summary>
        public void NewGame()
        {
            AppData app = AppData.GetInstance();

            // 1, 2: hire and order the starting players
            memberPlayerDataList_.Clear();
            foreach (PlayerData p in app.playerData_)
            {
                bool many = MyConfig.DEBUG_CHMODE_SCHOOL_MANY_PLAYER && p.id_ >= MANY_PLAYER_FIRST && p.id_ <= MANY_PLAYER_LAST;
                if (p.Check(PlayerData.FLG_INIT) || many)
                {
                    PlayerData.Employ(p.id_);
                    p.new_ = false;
                }
            }
            memberPlayerDataList_ = Order_startMembers(memberPlayerDataList_);

            // 3: the club's uniform; computer teams that would clash wear white
            TeamData club = Get_userTeamData();
            club.bodyImg_ = selectUniform_;
            club.Set_uniformId(selectUniform_);
            foreach (TeamData t in app.teamData_)
            {
                if (!t.Is_userTeamData() && t.Get_uniformId() == selectUniform_)
                {
                    t.bodyImg_ = UNIFORM_WHITE;
                    t.Set_uniformId(UNIFORM_WHITE);
                }
            }

            // 4: the first league's tables, without joining it
            matchInfoJoin_ = MATCHINFOJOIN_NOTHING;
            selectLeagueId_ = 0;
            foreach (LeagueData l in app.leagueData_)
            {
                if (l.Check(LEAGUE_FLAG_FIRST))
                {
                    selectLeagueId_ = l.id_;
                    break;
                }
            }
            League_init();

            // 5 to 10
            Add_researchPoint(RESEARCHP_SATISFY, NEWGAME_RESEARCHP);
            Add_researchPoint(RESEARCHP_TRAINING, NEWGAME_RESEARCHP);
            Add_researchPoint(RESEARCHP_SHOPPING, NEWGAME_RESEARCHP);
            selectQmId_ = -1;
            battleQmIndex_ = 0;
            app.eventScreens_.Redraw_club();
            Proc_commonMethod();
            LeagueData.Update_mapAchive();
            Set_userTeamRank(0);
            club.SetTeamEva(NEWGAME_TEAMEVA);

            // 11 to 18
            Reset_dispPlayer();
            foreach (DeffenceFormationData f in app.deffenceFormationData_)
            {
                if (f.Check(FORMATION_FLAG_DEFAULT))
                {
                    paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION] = f.id_;
                    break;
                }
            }
            ReSet_yearLeagueResult();
            paramI_[PARAMI_YEAREVA_OLDSCORE] = -1;
            PlayerData.Init_addPlayTime();
            for (int i = 0; i < TEAMEDIT_NUM; i++)
            {
                Save_tactics(i);
            }
            paramI_[PARAMI_VICTORY_AFTERWEEKNUM] = NEWGAME_VICTORY_AFTERWEEKNUM;
            for (int i = 0; i < TrainingData.TRA_PLAYER.Length; i++)
            {
                TrainingData.TRA_PLAYER[i] = TrainingData.TRA_NOTSET;
            }
            TrainingData.TRA_SELECT_TRA = 0;
            paramI_[PARAMI_CAMERASCALE_GAMEFORM] = NEWGAME_CAMERASCALE;
            paramI_[PARAMI_CAMERASCALE_BASKETFORM] = NEWGAME_CAMERASCALE;

            // 19, 20: test-play switches
            if (MyConfig.GAME_MODEOPEN || MyConfig.GAME_MODEOPEN_MAX)
            {
                Proc_openGameElement(MyConfig.GAME_MODEOPEN_MAX ? OPENGAMETYPE_MAX : OPENGAMETYPE_NORMAL);
            }
            if (MyConfig.DEBUG_CHMODE_SCHOOL_GUEST_APPEAROK)
            {
                On_gameFlag(GAMEFLAG_GUESTAPPEAR_OK);
            }
        }

        /// <summary>
        /// The starting order: for each starting place i, the first member not yet placed whose face carries
        /// bit 2 &lt;&lt; i; then every other member in member order. Every member appears once.
        /// </summary>
        public static Vector<PlayerData> Order_startMembers(Vector<PlayerData> members)
        {
            FaceImgData[] faces = AppData.GetInstance().faceImgData_;
            Vector<PlayerData> ordered = new Vector<PlayerData>();
            for (int i = 0; i < STARTMEMBER_NUM; i++)
            {
                int bit = STARTFACE_BIT << i;
                for (int pIndex = 0; pIndex < members.Size(); pIndex++)
                {
                    PlayerData p = members.ElementAt(pIndex);
                    int face = p.faceImgDataId_;
                    if (!ordered.Contains(p) && face >= 0 && face < faces.Length && faces[face].IsSpProc(bit))
                    {
                        ordered.Add(p);
                        break;
                    }
                }
            }
            for (int pIndex = 0; pIndex < members.Size(); pIndex++)
            {
                PlayerData p = members.ElementAt(pIndex);
                if (!ordered.Contains(p))
                {
                    ordered.Add(p);
                }
            }
            return ordered;
        }

        /// <summary>
        /// The open-all switch for test plays. Level 0 opens the menus and finds every row; level 1 also
        /// fills the research points and fans, raises sponsors, guests and facilities to their highest
        /// levels and teaches every player every skill.
        /// </summary>
        public void Proc_openGameElement(int openGameType)
        {
            AppData app = AppData.GetInstance();
            EventData? first = app.eventData_.Length > 0 ? app.eventData_[0] : null;
            if (first != null && first.termsScript_.Length == 0)
            {
                // the first event then never starts by itself
                first.termsScript_ = new[] { new[] { 0, 0 } };
            }
            On_gameFlag(GAMEFLAG_DEBUG_GAMEELEMENTOPEN | GAMEFLAG_EXTENDPERMISSION_0 | GAMEFLAG_EXTENDPERMISSION_1 | GAMEFLAG_GUESTAPPEAR_OK);
            for (int m = MENUOPENID_00_BUILD; m <= MENUOPENID_06_MATCH; m++)
            {
                paramI_[PARAMI_MENUOPENFLAG] |= 1 << (2 * m);
                paramI_[PARAMI_MENUOPENFLAG] &= ~(1 << (2 * m + 1));
            }

            app.AddMoney(1000000, RECORD_ID_ELSE);
            for (int k = 0; k < RESEARCHP_END; k++)
            {
                Add_researchPoint(k, 300);
            }
            Add_fanParam(FANPARAMID_ASSIST, 100);
            Add_fanParam(FANPARAMID_ASSIST, 100);
            if (OPENGAME_EVENT_DONE < app.eventNum_.Length)
            {
                app.eventNum_[OPENGAME_EVENT_DONE]++;
            }

            foreach (GuestData g in app.guestData_)
            {
                g.state_ = BaseData.STATE_FINDED;
                g.new_ = false;
            }
            foreach (TenantData t in app.tenantData_)
            {
                t.ChangeState(TenantData.STATE_HAVE);
                if (t.Check(TENANT_FLAG_STOCK))
                {
                    t.Add_haveNum(3);
                }
            }
            foreach (LeagueData l in app.leagueData_)
            {
                l.state_ = BaseData.STATE_FINDED;
            }
            foreach (QuestMatchData q in app.qmData_)
            {
                q.state_ = BaseData.STATE_FINDED;
            }
            foreach (TrainingData t in app.trainingData_)
            {
                t.state_ = BaseData.STATE_FINDED;
            }

            if (openGameType == OPENGAMETYPE_MAX)
            {
                for (int c = 0; c < TRACATEGORY_NUM; c++)
                {
                    int lv = 0;
                    foreach (TrainingData t in app.trainingData_)
                    {
                        if (t.categoryIndex_ == c && t.elementLv_ > lv)
                        {
                            lv = t.elementLv_;
                        }
                    }
                    trainingCategory_[c][TRACATEGORYIDX_LV] = lv;
                }
            }

            foreach (FanActData f in app.fanActData_)
            {
                f.state_ = BaseData.STATE_FINDED;
            }
            foreach (TradeData t in app.tradeData_)
            {
                t.state_ = BaseData.STATE_FINDED;
            }
            foreach (SponsorData s in app.sponsorData_)
            {
                s.ChangeState(BaseData.STATE_FINDED, false);
            }
            foreach (ItemData item in app.itemData_)
            {
                item.AddItem(10);
                if (item.rankShop_ != -1)
                {
                    item.restNum_ += 10;
                }
            }
            foreach (HistoryData h in app.historyData_)
            {
                h.state_ = BaseData.STATE_FINDED;
            }
            foreach (DeffenceFormationData f in app.deffenceFormationData_)
            {
                f.state_ = BaseData.STATE_FINDED;
            }
            foreach (SpecialConnerData s in app.specialConnerData_)
            {
                s.state_ = BaseData.STATE_FINDED;
            }
            foreach (TrainingCombiData t in app.trainingCombiData_)
            {
                t.state_ = BaseData.STATE_FINDED;
            }

            if (openGameType != OPENGAMETYPE_MAX)
            {
                return;
            }
            for (int k = 0; k < RESEARCHP_END; k++)
            {
                Add_researchPoint(k, 1000);
            }
            Add_fanParam(FANPARAMID_FAN, 30000);
            Add_fanParam(FANPARAMID_ASSIST, 30000);
            foreach (SponsorData s in app.sponsorData_)
            {
                s.ChangeState(SponsorData.STATE_CONTRACT, false);
                s.lv_ = 10;
            }
            for (int i = 0; i < SPONSORMAIN_NUM && i < app.sponsorData_.Length; i++)
            {
                sponsorMain_[i] = i;
            }
            foreach (GuestData g in app.guestData_)
            {
                g.state_ = BaseData.STATE_FINDED;
                g.Set_lv(99);
            }
            foreach (PlayerData p in app.playerData_)
            {
                foreach (SkillData s in app.skillData_)
                {
                    p.Learn_skill(s.id_, false);
                }
            }
            foreach (TenantData t in app.tenantData_)
            {
                t.SetLv(10);
            }
        }
    }
}
