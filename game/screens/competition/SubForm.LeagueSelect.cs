using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace game.screens
{
    // The league sheet (type 44) of a league chosen on the world map: its set-up and the entry itself. It is
    // drawn by the tournament and match page's drawing (SubForm.QuestMatchList.cs). While a league runs,
    // choosing a league spot shows the running league's standings instead.
    public partial class SubForm
    {
        /// <summary>The events of an entry: a league entered (its name and schedule), the very first league, the first quest match.</summary>
        public const int EVENT_LEAGUE_JOINED = LeagueData.EVENT_LEAGUE_JOINED;
        public const int EVENT_FIRST_LEAGUE = LeagueData.EVENT_FIRST_LEAGUE;
        public const int EVENT_QUEST_JOINED = 123;
        public const int EVENT_FIRST_QUEST = 1006;
        public const int EVENT_FIRST_TOURNAMENT = 1067;

        public bool Init_leagueSelect_new()
        {
            UserData u = UserData.GetInstance();
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                Push(new SubForm(TYPE_LEAGUEINFO, LEAGUE_FROM_MAIN));
                return Pop();
            }
            scrollValue_ = 0;
            textLay_ = new TextLayout();
            if (leagueData_ != null)
            {
                leagueData_.SetLeagueInfoExplain(textLay_);
                textLay_.SetText(LT(leagueData_.explain_));
                textLay_.Flush();
            }
            ary1_ = Choose_pictureMembers();
            return true;
        }

        /// <summary>
        /// The three members on the sheet's picture: the members shuffled (each position swapped with a drawn
        /// one), then the captain when there is one, else the first of the shuffled list, then the next two.
        /// </summary>
        public static Vector Choose_pictureMembers()
        {
            UserData u = UserData.GetInstance();
            Vector<PlayerData> list = new Vector<PlayerData>();
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                list.Add(u.memberPlayerDataList_.Get(i));
            }
            int n = list.Size();
            for (int p = 0; p < n; p++)
            {
                int q = GameUtil.Random(n);
                if (q != p)
                {
                    PlayerData t = list.Get(p);
                    list.Set(list.Get(q), p);
                    list.Set(t, q);
                }
            }
            Vector chosen = new Vector();
            PlayerData? captain = u.GetCaptainData();
            if (captain != null && list.Contains(captain))
            {
                chosen.Add(captain);
                list.Remove(captain);
            }
            while (chosen.Size() < 3 && list.Size() > 0)
            {
                chosen.Add(list.Get(0));
                list.Remove(0);
            }
            return chosen;
        }

        public bool Update_leagueSelect_new()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                scrollValue_ = (scrollValue_ + 1) % 2;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Try_entryLeague();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Clear_spotMarks(wmData_);
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_JOINTEAM))
            {
                Push(new SubForm(TYPE_LEAGUESELECT_ENEMYLIST) { leagueData_ = leagueData_ });
            }
            return true;
        }

        private static void Clear_spotMarks(WorldMapData? spot)
        {
            if (spot != null)
            {
                spot.new_ = false;
                spot.isRevenge_ = false;
            }
        }

        /// <summary>
        /// The refusals of an entry (the rule's, LeagueData.Get_entryRefusal), each told by its event: another
        /// league running (event 18, closes), a quest match running (event 19, closes), a junior league without
        /// three children (event 1039, stays), a fee above the club's money (event 14, stays). True when none
        /// refuses; nothing changes on a refusal.
        /// </summary>
        private bool Check_entry(bool junior, int fee)
        {
            AppData hub = AppData.GetInstance();
            switch (LeagueData.Get_entryRefusal(junior, fee))
            {
                case LeagueData.ENTRY_IN_LEAGUE:
                    hub.ExecEvent(EVENT_IN_LEAGUE, EnteredLeague()?.name_, null);
                    Pop();
                    return false;
                case LeagueData.ENTRY_IN_QUEST:
                    hub.ExecEvent(EVENT_IN_QUEST, EnteredQuest()?.name_, null);
                    Pop();
                    return false;
                case LeagueData.ENTRY_JUNIOR_SHORT:
                    hub.ExecEvent(EVENT_JUNIOR_REFUSED, null, null);
                    return false;
                case LeagueData.ENTRY_NO_MONEY:
                    hub.ExecEvent(EVENT_NOT_MONEY, null, null);
                    return false;
                default:
                    return true;
            }
        }

        // The entry by the league's rule, over the club screen (the entry's talks open there).
        private void Try_entryLeague()
        {
            LeagueData? league = leagueData_;
            if (league == null || !Check_entry(league.Is_juniorLeague(), league.joinCost_))
            {
                return;
            }
            Back_toClubScreen();
            if (!LeagueData.Entry_league(league.id_, wmData_))
            {
                return;
            }
            Camera camera = Camera.GetInstance();
            camera.mode_ = Camera.CAMERA_MODE_FREE;
            camera.Back_cameraPos();
            if (wmData_ != null)
            {
                worldMapSaveSelect_ = wmData_.id_;
            }
        }

        // The whole stack becomes the club screen.
        private static void Back_toClubScreen()
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            if (club != null)
            {
                FormManager.GetInstance().ChangeCurrentForm(club, false);
            }
        }

        // After an entry: the camera back on the club map, the league's spots without their marks, the spot kept for the next visit.
        private void After_entry(int leagueId)
        {
            Camera camera = Camera.GetInstance();
            camera.mode_ = Camera.CAMERA_MODE_FREE;
            camera.Back_cameraPos();
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.mapId_ == leagueId)
                {
                    spot.new_ = false;
                    spot.isRevenge_ = false;
                }
            }
            if (wmData_ != null)
            {
                worldMapSaveSelect_ = wmData_.id_;
                UserData.GetInstance().paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID] = wmData_.mapId_;
            }
        }

        /// <summary>The league sheet is drawn as the tournament and match page.</summary>
        public void Draw_leagueSelect_new(Graphics g) => Draw_questMatch_list_new(g);
    }
}
