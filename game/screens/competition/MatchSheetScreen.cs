using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    /// <summary>
    /// What the world map hands the league sheet (44: the league and its spot) and the tournament and match
    /// page (87: the region, the quest match and its spot).
    /// </summary>
    public sealed record MatchSheetArgs(LeagueData? League, QuestMatchData? Quest, WorldMapData? Spot) : ScreenArgs;

    // The league sheet (type 44) of a league chosen on the world map, and the tournament and match page
    // (type 87) of a quest match chosen there, a single match or a tournament of several opponents: their
    // set-up, their entry (the refusals and the entry are the rules': LeagueData.Get_entryRefusal, told by
    // Check_entry, LeagueData.Entry_league and QuestMatchData.Entry_questMatch), and the drawing they share:
    // the picture page (the area's tiles and characters, or the league's line-up) and the details page
    // (prize, fee, difficulty, matches, schedule), the name band with its trophy and the enter button. While
    // a league runs, choosing a league spot shows the running league's standings instead.
    public sealed class MatchSheetScreen : SubScreen
    {
        /// <summary>The explanation under the picture page.</summary>
        private TextLayout? explain_;

        /// <summary>The three members on the league sheet's picture.</summary>
        private Vector<PlayerData> pictureMembers_ = new Vector<PlayerData>();
        // the league's opponents on its picture, filled again each frame
        private readonly Vector<TeamData> lineup_ = new Vector<TeamData>();

        private readonly MatchSheetArgs args_;

        public MatchSheetScreen(SubForm form, MatchSheetArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The spot of the world map the sheet was opened on; none without one.</summary>
        public WorldMapData? Spot => args_.Spot;

        /// <summary>The quest match of a tournament and match page; none on a league sheet.</summary>
        public QuestMatchData? Quest => args_.Quest;

        private static Map? WmMap => AppData.GetInstance().map_;

        public override bool Init() => Form.type_ == SubForm.TYPE_LEAGUESELECT_NEW ? Init_leagueSelect_new() : Init_questMatch_list_new();

        public override bool Update() => Form.type_ == SubForm.TYPE_LEAGUESELECT_NEW ? Update_leagueSelect_new() : Update_questMatch_list_new();

        // ---- the league sheet -----------------------------------------------------------------------

        /// <summary>The events of an entry: a league entered (its name and schedule), the very first league, the first quest match.</summary>
        public const int EVENT_LEAGUE_JOINED = LeagueData.EVENT_LEAGUE_JOINED;
        public const int EVENT_FIRST_LEAGUE = LeagueData.EVENT_FIRST_LEAGUE;
        public const int EVENT_QUEST_JOINED = 123;
        public const int EVENT_FIRST_QUEST = 1006;
        public const int EVENT_FIRST_TOURNAMENT = 1067;

        private bool Init_leagueSelect_new()
        {
            UserData u = UserData.GetInstance();
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                Form.Push(new SubForm(SubForm.TYPE_LEAGUEINFO));
                return Form.Pop();
            }
            Form.scrollValue_ = 0;
            explain_ = new TextLayout();
            if (args_.League != null)
            {
                args_.League.SetLeagueInfoExplain(explain_);
                explain_.SetText(LT(args_.League.explain_));
                explain_.Flush();
            }
            pictureMembers_ = Choose_pictureMembers();
            return true;
        }

        /// <summary>
        /// The three members on the sheet's picture: the members shuffled (each position swapped with a drawn
        /// one), then the captain when there is one, else the first of the shuffled list, then the next two.
        /// </summary>
        public static Vector<PlayerData> Choose_pictureMembers()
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
            Vector<PlayerData> chosen = new Vector<PlayerData>();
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

        private bool Update_leagueSelect_new()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.scrollValue_ = (Form.scrollValue_ + 1) % 2;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Try_entryLeague();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Clear_spotMarks(args_.Spot);
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_JOINTEAM))
            {
                Form.Push(new SubForm(SubForm.TYPE_LEAGUESELECT_ENEMYLIST, new EnemyListArgs(args_.League, null)));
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
                    hub.ExecEvent(LeagueInfoScreen.EVENT_IN_LEAGUE, LeagueInfoScreen.EnteredLeague()?.name_, null);
                    Form.Pop();
                    return false;
                case LeagueData.ENTRY_IN_QUEST:
                    hub.ExecEvent(LeagueInfoScreen.EVENT_IN_QUEST, LeagueInfoScreen.EnteredQuest()?.name_, null);
                    Form.Pop();
                    return false;
                case LeagueData.ENTRY_JUNIOR_SHORT:
                    hub.ExecEvent(LeagueInfoScreen.EVENT_JUNIOR_REFUSED, null, null);
                    return false;
                case LeagueData.ENTRY_NO_MONEY:
                    hub.ExecEvent(LeagueInfoScreen.EVENT_NOT_MONEY, null, null);
                    return false;
                default:
                    return true;
            }
        }

        // The entry by the league's rule, over the club screen (the entry's talks open there).
        private void Try_entryLeague()
        {
            LeagueData? league = args_.League;
            if (league == null || !Check_entry(league.Is_juniorLeague(), league.joinCost_))
            {
                return;
            }
            Back_toClubScreen();
            if (!LeagueData.Entry_league(league.id_, args_.Spot))
            {
                return;
            }
            Camera camera = Camera.GetInstance();
            camera.mode_ = Camera.CAMERA_MODE_FREE;
            camera.Back_cameraPos();
            if (args_.Spot != null)
            {
                AppData.GetInstance().worldMapSaveSelect_ = args_.Spot.id_;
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
            if (args_.Spot != null)
            {
                AppData.GetInstance().worldMapSaveSelect_ = args_.Spot.id_;
                UserData.GetInstance().paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID] = args_.Spot.mapId_;
            }
        }

        // ---- the tournament and match page ----------------------------------------------------------

        public const string QMLIST_TITLE_LEAGUE = "リーグ戦";
        public const string QMLIST_TITLE_QUEST = "ｽｰﾊﾟｰﾏｯﾁ";
        public const string QMLIST_PRIZE = "賞金";
        public const string QMLIST_FEE = "費用";
        public const string QMLIST_DIFFICULTY = "難易度";
        public const string QMLIST_MATCHES = "試合数";
        public const string QMLIST_SCHEDULE = "日程";
        public const string QMLIST_WEEKS_LATER = "週間後";
        public const string QMLIST_ENTER = "参戦する";
        public const string QMLIST_CHALLENGE = "かかってこい!";

        /// <summary>The centre picture of the league line-up: a picture of the match-common set.</summary>
        public const int RESBASKETCOM_IMG_VERSUS = 60;

        private static readonly int QM_BAR = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int QM_FIELD = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int QM_OUTLINE = Graphics.GetColorOfRGB(142, 166, 164);
        private static readonly int QM_BAND_EDGE = Graphics.GetColorOfRGB(191, 221, 221);
        private static readonly int QM_BUTTON = Graphics.GetColorOfRGB(255, 150, 40);
        private static readonly int QM_BUTTON_EDGE = Graphics.GetColorOfRGB(150, 70, 10);

        // ---- set-up and entry -----------------------------------------------------------------------

        private bool Init_questMatch_list_new()
        {
            QuestMatchData qm = args_.Quest ?? throw new InvalidOperationException("the match page opens with its quest match");
            Form.scrollValue_ = 0;
            string explain = LT(qm.explain_);
            if (qm.matchEnemy_.Length == 1 && TeamOf(qm.matchEnemy_[0]) is TeamData opponent)
            {
                explain = StringUtil.Replace(explain, LT(opponent.name_)) ?? explain;
            }
            explain_ = new TextLayout();
            explain_.SetAnchor(Jp() ? Graphics.ANCHOR_CENTER : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            explain_.SetSize(194, 32);
            explain_.SetColor(Windows.SC_WINDOW_BLACK);
            explain_.SetLineSpace(5);
            explain_.SetText(explain);
            explain_.Flush();
            Refresh_areaChips();
            if (qm.matchForm_ == QuestMatchData.MATCHFORM_TOURNAMENT)
            {
                Form.SetSoftLabel(AppData.softLabels_[AppData.SOFT_JOINTEAM], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            }
            return true;
        }

        // The drawing copy of the grid: the file's chips, with question chips over the spots of the league not found yet.
        private void Refresh_areaChips()
        {
            Map? map = WmMap;
            int[][] file = Map.MAPCHIP_IMG, drawn = Map.MAPCHIP_IMG_DRAW;
            if (map == null || args_.League == null || drawn.Length != file.Length)
            {
                return;
            }
            for (int y = 0; y < drawn.Length; y++)
            {
                for (int x = 0; x < drawn[y].Length && x < file[y].Length; x++)
                {
                    drawn[y][x] = file[y][x];
                    if (file[y][x] == -1)
                    {
                        continue;
                    }
                    WorldMapData? spot = map.GetWorldMapData(args_.League.id_, x, y);
                    if (spot == null || spot.IsDiscover())
                    {
                        continue;
                    }
                    int[]? area = map.GetWorldMapAreaData(args_.League.id_, x, y);
                    bool centre = area != null && x == area[Map.WMAIDX_CENTER_X] && y == area[Map.WMAIDX_CENTER_Y];
                    MapchipWMap? q = centre ? MapchipWMap.mapchipWMapData_question : MapchipWMap.mapchipWMapData_questionGround;
                    if (q != null)
                    {
                        drawn[y][x] = q.id_;
                    }
                }
            }
        }

        private bool Update_questMatch_list_new()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            QuestMatchData qm = args_.Quest!;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.scrollValue_ = (Form.scrollValue_ + 1) % 2;
            }
            if (Form.frame_ == 1 && qm.matchEnemy_.Length > 1 && !hub.CheckAlreadyEvent(EVENT_FIRST_TOURNAMENT))
            {
                hub.ExecEvent(EVENT_FIRST_TOURNAMENT, qm.name_, null);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Try_entryQuest(qm);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Clear_spotMarks(args_.Spot);
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_BONUS))
            {
                Form.Push(new SubForm(SubForm.TYPE_WORLDMAP_WINBONUS, new WinBonusArgs(args_.Spot)));
            }
            else if (qm.matchForm_ == QuestMatchData.MATCHFORM_TOURNAMENT && hub.IsPushSoftLabel(AppData.SOFT_JOINTEAM))
            {
                Form.Push(new SubForm(SubForm.TYPE_LEAGUESELECT_ENEMYLIST, new EnemyListArgs(null, qm)));
            }
            return true;
        }

        private void Try_entryQuest(QuestMatchData qm)
        {
            if (!Check_entry(qm.Is_juniorLeagueQuestMatchData(), qm.joinCost_))
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            if (!QuestMatchData.Entry_questMatch(qm.id_))
            {
                return;
            }
            Back_toClubScreen();
            hub.ExecEvent(EVENT_QUEST_JOINED, qm.name_ + "\t" + qm.schedule_.ToString(CultureInfo.InvariantCulture), null);
            if (!hub.CheckAlreadyEvent(EVENT_FIRST_QUEST))
            {
                hub.ExecEvent(EVENT_FIRST_QUEST, null, null);
            }
            After_entry(args_.League?.id_ ?? -1);
        }

        // ---- the shared drawing ---------------------------------------------------------------------

        /// <summary>The sheet of a league (type 44) or a quest match (type 87): its picture page or its details page, the explanation and the enter button.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool isLeague = Form.type_ == SubForm.TYPE_LEAGUESELECT_NEW;
            LeagueData? league = args_.League;
            QuestMatchData? qm = isLeague ? null : args_.Quest;
            TeamData? top = qm != null && qm.matchEnemy_.Length > 0 ? TeamOf(qm.matchEnemy_[0]) : null;
            hub.Draw_window(g, 220, 170, 0, LT(isLeague ? QMLIST_TITLE_LEAGUE : QMLIST_TITLE_QUEST), 0, true, 0);
            hub.Draw_box(g, 15, 46, 225, 165);
            if (Form.scrollValue_ == 0)
            {
                if (isLeague)
                {
                    Draw_leaguePicture(g);
                }
                else
                {
                    Draw_areaPicture(g);
                }
                g.SetColor(QM_OUTLINE);
                g.DrawRect(28, 60, 179, 79);
                Draw_matchNameAndTrophy(g, 29, 61, top, league, qm, isLeague, Form.page_);
                if (isLeague)
                {
                    Draw_leagueLineup(g);
                }
                else if (args_.Spot != null)
                {
                    args_.Spot.Draw_standChara(g, 98, 113, Form.frame_, true);
                }
                explain_?.Draw(g, 24, 141);
            }
            else
            {
                Draw_matchDetails(g, top, league, qm, isLeague);
            }
            hub.DrawVerticalScroll2(g, 217, 61, 3, 109, Form.scrollValue_, 1, 1);
            Pictures.Fill(g, 83, 177, 75, 18, QM_BUTTON_EDGE);
            Pictures.Fill(g, 84, 178, 73, 16, QM_BUTTON);
            Draw_fitText(g, LT(QMLIST_ENTER), 120, 180, AppData.COLOR_WHITE, 12, 7, 70, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 83, 177, 75, 18, GameView.KEYID_SELECT);
        }

        // The league's picture: a hall with a court, in the frame of the picture page.
        private static void Draw_leaguePicture(Graphics g)
        {
            Windows.Draw_gradationBack(g, 29, 206, 61, 110, 250, 214, 160, 255, 236, 200);
            Windows.Draw_gradationBack(g, 29, 206, 111, 138, 214, 150, 78, 186, 118, 52);
            Pictures.Fill(g, 29, 110, 178, 2, Graphics.GetColorOfRGB(255, 255, 255));
            Pictures.Fill(g, 117, 111, 2, 28, Graphics.GetColorOfRGB(255, 244, 220));
        }

        // The spot's area on a sky: its tiles from the drawn grid, around the area's centre at (98, 113).
        private void Draw_areaPicture(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            Windows.Draw_gradationBack(g, 29, 206, 61, 138, 67, 153, 254, 104, 193, 250);
            Map? map = WmMap;
            int[]? area = args_.Spot == null ? null : map?.GetWorldMapAreaData_fromWmData(args_.Spot);
            if (area == null)
            {
                return;
            }
            int cx = area[Map.WMAIDX_CENTER_X], cy = area[Map.WMAIDX_CENTER_Y];
            int x1 = Math.Min(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]), x2 = Math.Max(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]);
            int y1 = Math.Min(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]), y2 = Math.Max(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]);
            MapchipWMap[] chips = hub.mapchipWMap_;
            g.PushClip(29, 61, 178, 78);
            try
            {
                for (int y = y2; y >= y1; y--)
                {
                    for (int x = x1; x <= x2; x++)
                    {
                        if (!Map.IsInside(x, y))
                        {
                            continue;
                        }
                        int id = Map.MAPCHIP_IMG_DRAW[y][x];
                        if (id < 0 || id >= chips.Length)
                        {
                            continue;
                        }
                        MapchipWMap chip = chips[id];
                        if (ReferenceEquals(chip, MapchipWMap.mapchipWMapData_flag) && MapchipWMap.mapchipWMapData_grass != null)
                        {
                            chip = MapchipWMap.mapchipWMapData_grass;
                        }
                        int px = 98 + 20 * ((x - cx) + (y - cy)), py = 113 + 10 * ((x - cx) - (y - cy));
                        hub.DrawSeb(g, px, py, Pictures.SebOf(hub.resMapChipWMap_, chip.seb_), Pictures.ImgOf(hub.resMapChipWMap_, chip.img_), 0);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>
        /// Where opponent <paramref name="j"/> of <paramref name="d"/> stands on the league picture, s being the
        /// slide-in offset; layers draw from 0 (back) up. Up to 5 (or more than 11) in one row 15 apart (18 from
        /// 8 on), 6 or 7 in two rows 7 apart, 8 to 11 in three rows.
        /// </summary>
        public static (int X, int Y, int Layer) Get_lineupPlace(int d, int j, int s)
        {
            int x0 = 140 - s;
            int a = d <= 7 ? 15 : 18;
            if (d <= 5 || d > 11)
            {
                return (x0 + a * j, 126, 0);
            }
            if (d <= 7)
            {
                return j % 2 == 1 ? (x0 + 7 * j, 116, 0) : (x0 + 7 * j, 126, 1);
            }
            int x = x0 + 18 * (j / 3);
            switch (j % 3)
            {
                case 1:
                    return (x + 9, 120, 0);
                case 0:
                    return (x, 126, 1);
                default:
                    return (x + 9, 132, 2);
            }
        }

        // The league's line-up: the club's three members walking in from the left, the trophy and the
        // centre picture, the opponents walking in from the right; the first one calls out from frame 40.
        private void Draw_leagueLineup(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            LeagueData? league = args_.League;
            if (league == null)
            {
                return;
            }
            g.PushClip(29, 57, 178, 83);
            try
            {
                int s = GameUtil.RateConvert(Form.frame_, 0, 30, -80, 0, true);
                int walk = (Form.frame_ % 20) / 5;
                // the club's three members, 15 apart from s + 86 leftwards
                for (int k = 0; k < 3 && k < pictureMembers_.Size(); k++)
                {
                    int x = s + 86 - 15 * k;
                    Player.Draw_shadow(g, x, 126, false, false, 0);
                    Draw_memberFigure(g, pictureMembers_.Get(k), x, 126, 0, walk, 1, 0);
                }
                if (league.trophy_ > 1)
                {
                    league.Draw_standTrophy(g, 120, 114);
                }
                Image? vs = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_VERSUS);
                if (vs != null)
                {
                    AppData.DrawPiece(g, vs, 120 - vs.GetWidth() / 2, 103 - vs.GetHeight() / 2, 0, 0, vs.GetWidth(), vs.GetHeight());
                }
                Vector<TeamData> opponents = Get_leagueOpponents(league, lineup_);
                int d = opponents.Size();
                for (int layer = 0; layer < 3; layer++)
                {
                    for (int j = 0; j < d; j++)
                    {
                        (int x, int y, int at) = Get_lineupPlace(d, j, s);
                        if (at != layer)
                        {
                            continue;
                        }
                        Player.Draw_shadow(g, x + 14, y, false, false, 0);
                        Draw_teamFigure(g, opponents.Get(j), x + 14, y, 0, walk, 2, 0);
                    }
                }
                if (Form.frame_ >= 40 && d > 0)
                {
                    (int x, int y, _) = Get_lineupPlace(d, 0, s);
                    Balloons.Draw_fukidashi(g, LT(QMLIST_CHALLENGE), x + 13, y - 36);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        // The details page: the name band, the prize and the fee, the difficulty and the matches, the schedule.
        private void Draw_matchDetails(Graphics g, TeamData? top, LeagueData? league, QuestMatchData? qm, bool isLeague)
        {
            AppData hub = AppData.GetInstance();
            Draw_matchNameAndTrophy(g, 33, 61, top, league, qm, isLeague, Form.page_);
            long prize = isLeague ? league?.victoryPrize_ ?? 0 : qm?.victoryPrize_ ?? 0;
            long fee = isLeague ? league?.joinCost_ ?? 0 : qm?.joinCost_ ?? 0;
            int rank = isLeague ? league?.rank_ ?? 0 : qm?.rank_ ?? 0;
            int schedule = isLeague ? league?.schedule_ ?? 0 : qm?.schedule_ ?? 0;
            int matches = isLeague ? (league == null ? 0 : Get_leagueOpponentNum(league)) : qm?.matchEnemy_.Length ?? 0;
            Pictures.Fill(g, 19, 92, 196, 21, QM_BAR);
            StyledText.DrawString_colorAndFontSize(g, LT(QMLIST_PRIZE), 32, 97, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 202, 98, prize, 4, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, LT(QMLIST_FEE), 32, 116, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 202, 117, fee, 11, Graphics.ANCHOR_RIGHT);
            Draw_detailBox(g, 19, 97);
            Draw_detailBox(g, 116, 98);
            StyledText.DrawString_colorAndFontSize(g, LT(QMLIST_DIFFICULTY), 45, 135, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.Draw_starMini(g, 85, 137, rank + 1, Graphics.ANCHOR_LEFT);
            StyledText.DrawString_colorAndFontSize(g, LT(QMLIST_MATCHES), 141, 135, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, 7, matches, 190, 136, 0, Graphics.ANCHOR_CENTER);
            string unit = LT(QMLIST_WEEKS_LATER), label = LT(QMLIST_SCHEDULE);
            int unitW = StyledText.Get_strLen(g, unit, 11), digits = 8 * AppData.GetFig(schedule);
            StyledText.DrawString_colorAndFontSize(g, unit, 211, 156, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, 7, schedule, 211 - unitW - 2, 157, 0, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, label, 211 - unitW - 2 - digits - 13, 156, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }

        private static void Draw_detailBox(Graphics g, int x, int w)
        {
            Pictures.Fill(g, x, 132, w, 17, QM_BAR);
            Pictures.Fill(g, x + 48, 133, w - 49, 15, QM_FIELD);
            Pictures.Fill(g, x + 1, 133, 46, 15, Graphics.GetColorOfRGB(255, 255, 255));
        }

        /// <summary>
        /// The trophy icon of the name band: trophy 0 or 1 is its value; 2 or 3 its value for a league and its
        /// value + 5 for a quest match; 4 (won) the league's or quest's victory trophy + 2.
        /// </summary>
        public static int Get_matchTrophyIcon(int trophy, int victoryTrophy, bool isLeague)
        {
            if (trophy >= LeagueData.TROPHY_GOLD)
            {
                return victoryTrophy + 2;
            }
            if (trophy >= LeagueData.TROPHY_COPPER)
            {
                return isLeague ? trophy : trophy + 5;
            }
            return trophy;
        }

        /// <summary>The name band of a league or a quest match at (ox, oy) with its trophy icon; a league's band stands 3 pixels further right.</summary>
        public static void Draw_matchNameAndTrophy(Graphics g, int ox, int oy, TeamData? topTeamData, LeagueData? league_data, QuestMatchData? qm_data,
            bool isType_league, int page)
        {
            if (isType_league)
            {
                ox += 3;
            }
            g.SetColor(QM_BAND_EDGE);
            g.DrawRect(ox + 16, oy + 3, 144, 17);
            Windows.Draw_gradationBack(g, ox + 17, ox + 159, oy + 4, oy + 19, 36, 39, 59, 24, 39, 125);
            bool noTrophy = !isType_league && qm_data != null && qm_data.leagueDataId_ < 0 && topTeamData != null
                            && topTeamData.Check(TeamData.FLAG_FRIEND_AND_NET_DATA);
            int trophy = isType_league ? league_data?.trophy_ ?? 0 : qm_data?.trophy_ ?? 0;
            int victory = isType_league ? league_data?.victoryTrophy_ ?? 0 : qm_data?.victoryTrophy_ ?? 0;
            if (!noTrophy)
            {
                UserData.GetInstance().Draw_trophy(g, ox + 16, oy + 3, UserData.TROPHY_DRAWTYPE_ICON, Get_matchTrophyIcon(trophy, victory, isType_league));
            }
            string name = LT(isType_league ? league_data?.name2_ ?? "" : qm_data?.name_ ?? "");
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 124, 7));
            int width = StyledText.Get_strLen(g, name, size);
            int x = ox + 88 + (width > 103 ? (width - 104) / 2 : 0);
            StyledText.DrawString_colorAndFontSize(g, name, x, oy + 6 + (12 - size) / 2, Windows.SC_WINDOW_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
