using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    /// <summary>
    /// One side of a match: five players in slots 0..4 (PG, SG, SF, PF, C), the side's tactics, its court
    /// evaluation grids, marks and loose-ball receivers, its lines and a small array of counters and flags.
    /// Side t defends the ring at end t and attacks the ring at end 1 - t.
    /// </summary>
    public partial class Team
    {
        public const int ROLE_PG = 0;
        public const int ROLE_SG = 1;
        public const int ROLE_SF = 2;
        public const int ROLE_PF = 3;
        public const int ROLE_C = 4;
        public const int ROLE_END = 5;

        public static readonly string[] ROLE_NAME = { "PG", "SG", "SF", "PF", "C" };

        // ---- paramI_ ----

        public const int PARAMI_UPDATECNT = 0;
        public const int PARAMI_CHARGE_UPDATECNT = 1;
        public const int PARAMI_CHARGE_UPDATECNT_HALFCOAT = 2;
        public const int PARAMI_LOOSEBALLRECEIVER_PID = 3;
        public const int PARAMI_LOOSEBALLRECEIVER_PID2 = 4;
        public const int PARAMI_GAMEFLAG = 5;
        public const int PARAMI_OFFENCE_BACKLINE = 6;
        public const int PARAMI_OFFENCE_FRONTLINE = 7;
        public const int PARAMI_OFFENCE_SHOOTNUM = 8;
        public const int PARAMI_OFFENCE_SHOOTRANGE_INDEX = 9;
        public const int PARAMI_OFFENCE_SIDE_INDEX = 10;
        public const int PARAMI_OFFENCE_SIDE_RECEIVENUM1 = 11;
        public const int PARAMI_OFFENCE_SIDE_RECEIVENUM2 = 12;
        public const int PARAMI_OFFENCE_SIDE_RECEIVENUM3 = 13;
        public const int PARAMI_OFFENCE_SIDE_BALLTAKENNUM1 = 14;
        public const int PARAMI_OFFENCE_SIDE_BALLTAKENNUM2 = 15;
        public const int PARAMI_OFFENCE_SIDE_BALLTAKENNUM3 = 16;
        public const int PARAMI_OFFENCE_KICKOUTPASSNUM = 17;
        public const int PARAMI_OFFENCE_KICKOUTPASSOK = 18;
        public const int PARAMI_DEFFENCE_BACKLINE = 19;
        public const int PARAMI_DEFFENCE_FRONTLINE = 20;
        public const int PARAMI_JUMPER_PID = 21;
        public const int PARAMI_TACTICE_OFFENCE_SHOOTRANGE = 22;
        public const int PARAMI_TACTICE_OFFENCE_POSITIONING = 23;
        public const int PARAMI_TACTICE_OFFENCE_MOVEAMOUNT = 24;
        public const int PARAMI_TACTICE_OFFENCE_KEYPLAYER = 25;
        public const int PARAMI_TACTICE_DEFFENCE_POSITIONING = 26;
        public const int PARAMI_TACTICE_DEFFENCE_FORMATION = 27;
        public const int PARAMI_DRIBBLE_BALLTAKENNUM = 28;
        public const int PARAMI_DRIBBLE_BALLTAKENTIME = 29;
        public const int PARAMI_MAX = 30;

        /// <summary>The attack has reached the front half.</summary>
        public const int GAMEFLAG_HALFCOAT_ENTER = 1;

        /// <summary>The ball holder has been inside the 3-point line in this attack.</summary>
        public const int GAMEFLAG_2PSHOOTAREA_ENTER = 2;

        public const int TATICE_OFFENCE_SHOOTRANGE_MIN_2P = 0;
        public const int TATICE_OFFENCE_SHOOTRANGE_MAX_3P = 6;
        public const int TATICE_OFFENCE_POSITIONING_MIN_2P = 0;
        public const int TATICE_OFFENCE_POSITIONING_MAX_3P = 6;
        public const int TATICE_OFFENCE_MOVEAMOUNT_MIN_2P = 0;
        public const int TATICE_OFFENCE_MOVEAMOUNT_MAX_3P = 6;
        public const int TATICE_DEFFENCE_POSITIONING_MIN_ZONE = 0;
        public const int TATICE_DEFFENCE_POSITIONING_MAX_MARK = 6;

        public const int TEAMCOMBIPLAY_TYPE_PASS = 0;
        public const int TEAMCOMBIPLAY_TYPE_PASSSPACE = 1;

        public const int OFFENCE_ROLE_POSITION = 0;
        public const int OFFENCE_ROLE_SPACE = 1;
        public const int OFFENCE_ROLE_SURPORT = 2;

        public const int COATEVA_DIV_W = 14;
        public const int COATEVA_DIV_H = 24;

        public const int PLAYER_NUM = 5;

        /// <summary>A loss is forgotten per this many milliseconds of game time without a new one.</summary>
        public const int BALLTAKEN_FORGET_TIME = 600000;

        // ---- class-wide tables ----

        /// <summary>Where the players stand when a team is made, [side][slot] (x, 0, z).</summary>
        public static readonly Vector3D[][] TEST_INIT_POS =
        {
            new[] { new Vector3D(0, 0, 100), new Vector3D(200, 0, 300), new Vector3D(-200, 0, 300), new Vector3D(-400, 0, 500), new Vector3D(400, 0, 500) },
            new[] { new Vector3D(-100, 0, 600), new Vector3D(100, 0, 600), new Vector3D(-200, 0, 800), new Vector3D(200, 0, 800), new Vector3D(0, 0, 800) },
        };

        public const int JUMPBALL_LEN = 200;

        /// <summary>The jump-ball places, [side][rank by jump]; place 0 is the jumper's.</summary>
        public static readonly Vector3D[][] JUMPBALL_POS = Make_jumpBallPos();

        /// <summary>The six base parameters of a new player-made character by role (stamina, shoot, dribble, pass, defence, jump).</summary>
        public static readonly int[][] ROLE_INITPARAM =
        {
            new[] { 3, 4, 3, 5, 6, 9 },
            new[] { 6, 5, 2, 3, 8, 2 },
            new[] { 5, 4, 5, 8, 4, 1 },
            new[] { 5, 8, 6, 4, 4, 1 },
            new[] { 5, 8, 6, 4, 4, 1 },
        };

        // Shared work lists: a query that returns one hands out the same list, refilled by the next call.
        public static readonly Vector<Player> jumpBallPlayerList = new Vector<Player>();
        public static readonly Vector<Player> nearestGoalPlayerList = new Vector<Player>();
        public static readonly Vector<Player> nearestGoalPlayerList2 = new Vector<Player>();
        public static readonly Vector<Player> deffenceFormationList = new Vector<Player>();
        public static readonly Vector<Player> updateTactice_playerList = new Vector<Player>();

        private static readonly Vector3D COURT_CENTER = new Vector3D();

        public static AppData? apdat_;
        public static UserData? udat_;
        public static GameManager? gameManager_;

        // ---- instance ----

        /// <summary>0 or 1: the side, and the index in <c>GameManager.teams_</c>.</summary>
        public int teamId_;

        /// <summary>The team's row in <c>AppData.teamData_</c>.</summary>
        public int teamDataId_;

        /// <summary>The five players, slot = <c>pId_</c>.</summary>
        public Player?[] players_ = new Player?[PLAYER_NUM];

        /// <summary>Slot of this team's player who last released the ball (written by the ball).</summary>
        public int lastKickeer_ = -1;

        /// <summary>The factor of every running speed of the team; 1 from <see cref="Init"/>.</summary>
        public float speed_avilityRate_ = 1f;

        /// <summary>Registered combination plays: [type, player_from, player_to, goal position, start position].</summary>
        public Vector<object[]> teamCombiPlayList_ = new Vector<object[]>();

        /// <summary>Court evaluation grids, [row 0..23][column 0..13].</summary>
        public int[][] coatEva_basket_pos_ = NewGrid();
        public int[][] coatEva_basket_pos_notEnemy_ = NewGrid();

        /// <summary>
        /// The pass-into-space grid: the court grid of the last update with the own players' blocks as they
        /// stood then. Most updates are followed by another before anyone asks for it, so it is made when it
        /// is first read after an update.
        /// </summary>
        public int[][] coatEva_basket_pos_myMulti_
        {
            get
            {
                if (myMultiDue_)
                {
                    Make_coatEvaMyMulti();
                }
                return myMulti_;
            }
            set
            {
                myMulti_ = value;
                myMultiDue_ = false;
            }
        }

        /// <summary>Mark evaluations, [enemy slot][own slot].</summary>
        public int[][] mark_eva = NewSquare(PLAYER_NUM);

        /// <summary>Counters, flags, lines and tactics by <c>PARAMI_</c>.</summary>
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>Shot-range weights, 500 each after <see cref="Init"/>.</summary>
        public int[] shootRangeAry = NewShootRange();

        /// <summary>The defence rectangle: centre x, centre z, width, height.</summary>
        public float[] deffenceFormationPos_ = new float[4];

        /// <summary>Grid multipliers around a player.</summary>
        public float[] COATEVA_BASKET_POS_ENEMY;
        public float[] COATEVA_BASKET_POS_ENEMY25;

        /// <summary>Work list of the loose-ball receiver choice.</summary>
        public Vector<Player> ballNearPlayer_ = new Vector<Player>();

        /// <summary>Work array of the offence side choice.</summary>
        public int[] offenceSideAry = new int[3];

        public Team()
        {
            COATEVA_BASKET_POS_ENEMY = new[] { 0.7f, 0.4f, 0.7f, 0.4f, 0.2f, 0.4f, 0.7f, 0.4f, 0.7f };
            COATEVA_BASKET_POS_ENEMY25 = new float[25];
            for (int y = 0; y < 5; y++)
            {
                for (int x = 0; x < 5; x++)
                {
                    bool ring = x == 0 || y == 0 || x == 4 || y == 4;
                    COATEVA_BASKET_POS_ENEMY25[y * 5 + x] = ring ? 0.85f : COATEVA_BASKET_POS_ENEMY[(y - 1) * 3 + x - 1];
                }
            }
        }

        /// <summary>Binds the hub and the club state (once at boot).</summary>
        public static void Setting()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
        }

        private static UserData Udat => UserData.GetInstance();

        // The hub of the moment (tests and a soft restart may replace it); apdat_ keeps the one bound at start.
        private static AppData Apdat => AppData.GetInstance();

        private static GameManager Gm => GameManager.GetInstance();

        private static Vector3D[][] Make_jumpBallPos()
        {
            float l = JUMPBALL_LEN;
            float a = 1.1547344f;
            float b = 0.5773672f;
            return new[]
            {
                new[] { new Vector3D(0, 0, -40), new Vector3D(-l * a, 0, -l * b), new Vector3D(l * a, 0, l * b), new Vector3D(-l * b, 0, l * a), new Vector3D(l * b, 0, -l * a) },
                new[] { new Vector3D(0, 0, 40), new Vector3D(-l * a, 0, l * b), new Vector3D(l * a, 0, -l * b), new Vector3D(-l * b, 0, -l * a), new Vector3D(l * b, 0, l * a) },
            };
        }

        private static int[][] NewGrid()
        {
            int[][] g = new int[COATEVA_DIV_H][];
            for (int i = 0; i < g.Length; i++)
            {
                g[i] = new int[COATEVA_DIV_W];
            }
            return g;
        }

        private static int[][] NewSquare(int n)
        {
            int[][] g = new int[n][];
            for (int i = 0; i < n; i++)
            {
                g[i] = new int[n];
            }
            return g;
        }

        private static int[] NewShootRange()
        {
            int[] a = new int[10];
            Array.Fill(a, 500);
            return a;
        }

        // ---- set-up ----

        /// <summary>Builds the side for a match start: five new players from the lineup, the tactics, the start places.</summary>
        public void Init(bool isUserTeam, int team_id, int tDataId)
        {
            gameManager_ = GameManager.GetInstance();
            teamId_ = team_id;
            teamDataId_ = tDataId;
            teamCombiPlayList_ = new Vector<object[]>();
            coatEva_basket_pos_ = NewGrid();
            coatEva_basket_pos_myMulti_ = NewGrid();
            coatEva_basket_pos_notEnemy_ = NewGrid();
            mark_eva = NewSquare(PLAYER_NUM);
            paramI_ = new int[PARAMI_MAX];
            shootRangeAry = NewShootRange();
            deffenceFormationPos_ = new float[4];

            int[] memberDataId = MemberDataIds(isUserTeam, team_id);
            players_ = new Player?[PLAYER_NUM];
            for (int i = 0; i < PLAYER_NUM; i++)
            {
                Player p = new Player(0);
                p.Init_match(memberDataId[i], i, teamId_, tDataId);
                players_[i] = p;
                Log.Info("■Team.Init: slot " + i + " data " + memberDataId[i]);
            }
            paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION] = isUserTeam ? Udat.paramI_[5] : FormationIdOf(Get_teamData());
            Set_tactice(isUserTeam);
            for (int i = 0; i < PLAYER_NUM; i++)
            {
                Player p = players_[i]!;
                p.Change_direct(team_id == 1 ? 2 : 0);
                p.pos_.Set(TEST_INIT_POS[team_id][i]);
            }
            Set_deffenceFormationConner();
            speed_avilityRate_ = 1;
        }

        /// <summary>Re-forms the side after a team edit; the players, counters, grids and flags carry on.</summary>
        public void Init_halfTime(bool isUserTeam, int teamId, int teamDataId)
        {
            Log.Info("■Team.Init_halfTime: user " + isUserTeam + " side " + teamId + " data " + teamDataId);
            teamId_ = teamId;
            teamDataId_ = teamDataId;
            deffenceFormationPos_ = new float[4];
            int[] memberDataId = MemberDataIds(isUserTeam, 1);
            for (int i = 0; i < PLAYER_NUM; i++)
            {
                Player p = players_[i] ?? throw new InvalidOperationException("the team has no player in slot " + i);
                p.Init_halfTime(memberDataId[i], i, teamId_, teamDataId_);
                Log.Info("■Team.Init_halfTime: slot " + i + " " + p.Get_playerData().Get_fullName());
            }
            Set_tactice(isUserTeam);
            foreach (Player? p in players_)
            {
                p!.pos_.y_ = 0;
                p.v_.Set(0, 0, 0);
                p.a_.Set(0, 0, 0);
                p.Off_gameFlag(Player.GAMEFLAG_JUMP);
                p.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
            }
            Set_deffenceFormationConner();
        }

        /// <summary>The player rows of the five slots: the club's first five members, else the computer squad.</summary>
        private static int[] MemberDataIds(bool isUserTeam, int cpuSquad)
        {
            UserData u = Udat;
            int[] ids = new int[PLAYER_NUM];
            for (int i = 0; i < PLAYER_NUM; i++)
            {
                PlayerData? d;
                if (isUserTeam)
                {
                    d = i < u.memberPlayerDataList_.Size() ? u.memberPlayerDataList_.ElementAt(i) : null;
                }
                else
                {
                    PlayerData?[] squad = u.cpuPlayerDatas_[cpuSquad];
                    d = i < squad.Length ? squad[i] : null;
                }
                ids[i] = (d ?? throw new InvalidOperationException((isUserTeam ? "the club has no member " : "the computer squad has no player ") + i)).id_;
            }
            return ids;
        }

        private static int FormationIdOf(TeamData row) => row.Get_deffenceFormationData()?.id_ ?? 0;

        public TeamData Get_teamData() => Apdat.teamData_[teamDataId_];

        public DeffenceFormationData Get_deffenceFormationData() => Apdat.deffenceFormationData_[paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION]];

        /// <summary>The tactics into paramI_[22..27]: the user's from the club state, the computer's from its row.</summary>
        public void Set_tactice(bool isUserTeam)
        {
            if (isUserTeam)
            {
                Array.Copy(Udat.paramI_, 0, paramI_, PARAMI_TACTICE_OFFENCE_SHOOTRANGE, 6);
                return;
            }
            TeamData row = Get_teamData();
            paramI_[PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = At(row.tactice_offences_, 0);
            paramI_[PARAMI_TACTICE_OFFENCE_POSITIONING] = At(row.tactice_offences_, 1);
            paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT] = At(row.tactice_offences_, 2);
            paramI_[PARAMI_TACTICE_OFFENCE_KEYPLAYER] = -1;
            paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING] = row.tactice_deffence_;
            paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION] = FormationIdOf(row);
        }

        private static int At(int[] a, int i) => i < a.Length ? a[i] : 0;

        // ---- the step ----

        /// <summary>One match step of the side: counters, then in play the grids, marks, lines and the five players.</summary>
        public void Update()
        {
            paramI_[PARAMI_UPDATECNT]++;
            if (Is_chargeTern())
            {
                paramI_[PARAMI_CHARGE_UPDATECNT]++;
                if (Get_offenceProgressValue() > 49)
                {
                    paramI_[PARAMI_CHARGE_UPDATECNT_HALFCOAT]++;
                }
            }
            else
            {
                paramI_[PARAMI_CHARGE_UPDATECNT] = 0;
                paramI_[PARAMI_CHARGE_UPDATECNT_HALFCOAT] = 0;
            }
            GameManager gm = Gm;
            int state = gm.state_;
            if (state == GameManager.STATE_MAIN || state == GameManager.STATE_BASKET_GOALTHROWIN || state == GameManager.STATE_BASKET_THROWIN
                || state == GameManager.STATE_BASKET_JUMPBALL || state == GameManager.STATE_BASKET_FREETHROW)
            {
                Update_coatEva_basket();
                Set_playerMark();
                Set_receiver();
                if (gm.stateCnt_ == 1)
                {
                    Proc_updateTactice_offence();
                }
                Update_offenceLine();
                Update_deffenceLine();
                if (Is_chargeTern() && Get_offenceProgressValue() > 49)
                {
                    On_gameFlag(GAMEFLAG_HALFCOAT_ENTER);
                    Player? holder = Get_ballHolder();
                    if (holder != null && !Map.Is_point3InLine(holder.pos_, holder.Get_ringPos(), holder.Get_ringDirect()))
                    {
                        On_gameFlag(GAMEFLAG_2PSHOOTAREA_ENTER);
                    }
                    if (state == GameManager.STATE_MAIN)
                    {
                        Proc_check_alley_oop();
                    }
                }
                UpdatePlayers();
            }
            else if (state == GameManager.STATE_INITKICKOFF || state == GameManager.STATE_KICKOFF || state == GameManager.STATE_GOAL)
            {
                UpdatePlayers();
            }
        }

        private void UpdatePlayers()
        {
            for (int i = 0; i < PLAYER_NUM; i++)
            {
                players_[i]?.Update();
            }
        }

        // ---- the offence ----

        /// <summary>Whether this side is on offence (has the charge turn).</summary>
        public bool Is_chargeTern()
        {
            GameManager gm = Gm;
            if (gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN)
            {
                return gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] != teamId_;
            }
            if (gm.state_ == GameManager.STATE_BASKET_THROWIN)
            {
                Ball? ball = GameManager.GetInstance().ball_;
                if (ball?.owner_ != null)
                {
                    return ball.owner_.teamId_ == teamId_;
                }
                if (ball?.lastOwner_ != null)
                {
                    return ball.lastOwner_.teamId_ != teamId_;
                }
            }
            return gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] == teamId_;
        }

        /// <summary>Resets the attack state when this side takes the offence.</summary>
        public void Change_chargeTern()
        {
            Off_gameFlag(GAMEFLAG_HALFCOAT_ENTER | GAMEFLAG_2PSHOOTAREA_ENTER);
            foreach (Player? p in players_)
            {
                if (p != null)
                {
                    p.paramI_[Player.PARAMI_OFFENCE_GOALNUM] = 0;
                }
            }
            Proc_updateTactice_offence();
            paramI_[PARAMI_OFFENCE_KICKOUTPASSNUM] = 0;
            int r = GameUtil.RateConvert(Get_tacticeEva_shootRange(), 0, 1000, 20, 100, true);
            paramI_[PARAMI_OFFENCE_KICKOUTPASSOK] = GameUtil.Random(100) < r ? 1 : 0;
        }

        /// <summary>0..100: how far the ball is toward the attacked ring (50 the centre line).</summary>
        public int Get_offenceProgressValue()
        {
            Ball? ball = GameManager.GetInstance().ball_;
            float z = ball?.pos_.z_ ?? 0;
            return teamId_ == 0
                ? (int)GameUtil.RateConvert(z, -900f, 900f, 0f, 100f, true)
                : (int)GameUtil.RateConvert(z, 900f, -900f, 0f, 100f, true);
        }

        public int Get_deffenceProgressValue() => Get_enemyTeam().Get_offenceProgressValue();

        // ---- jump ball and kick-off ----

        /// <summary>Places the five for the jump ball by jump value; the best jumper takes place 0.</summary>
        public void Set_jumpBallParam()
        {
            Vector<Player> list = jumpBallPlayerList;
            list.RemoveAllElements();
            foreach (Player? p in players_)
            {
                list.AddElement(p!);
            }
            for (int p = 0; p < list.Size() - 1; p++)
            {
                for (int q = list.Size() - 1; q > p; q--)
                {
                    if (list.ElementAt(q).jump_data > list.ElementAt(p).jump_data)
                    {
                        Player a = list.ElementAt(p);
                        list.SetElementAt(list.ElementAt(q), p);
                        list.SetElementAt(a, q);
                    }
                }
            }
            for (int k = 0; k < list.Size(); k++)
            {
                Player p = list.ElementAt(k);
                p.pos_.Set(JUMPBALL_POS[teamId_][k]);
                p.Set_toDirect(COURT_CENTER, p.pos_);
            }
            Player jumper = list.ElementAt(0);
            paramI_[PARAMI_JUMPER_PID] = jumper.pId_;
            jumper.On_gameFlag(Player.GAMEFLAG_JUMPBALL_JUMPER);
        }

        /// <summary>The first player (slot order) that is the side's jumper, else null.</summary>
        public Player? Get_jumpBallPlayer()
        {
            foreach (Player? p in players_)
            {
                if (p != null && p.Is_jumper())
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The start of play: the defence corners, the ball still and shown at the centre, the camera over it.</summary>
        public void SetPositionKickOff()
        {
            Set_deffenceFormationConner();
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball != null)
            {
                ball.SetStop();
                ball.pos_.Set(0, 0, 0);
                ball.flag_ &= ~Ball.FLG_NOTDISP;
                int[] s = new int[2];
                Camera.ConvertGlobalToScreen(ball.pos_, s);
                Camera.pos.x_ = s[0];
                Camera.pos.y_ = s[1];
                Camera.old_pos.Set(Camera.pos);
            }
            Apdat.eventScreens_.Redraw_match();
        }

        // ---- ball losses ----

        /// <summary>Counts a ball lost by body contact at a court evaluation address.</summary>
        public void Regist_ballTakenNum(int[] address)
        {
            paramI_[PARAMI_DRIBBLE_BALLTAKENNUM]++;
            paramI_[PARAMI_DRIBBLE_BALLTAKENTIME] = 0;
            Proc_ballTaken(address[0], address[1]);
        }

        /// <summary>The per-side count, only in the own half (the centre row counts for both).</summary>
        public void Proc_ballTaken(int addressX, int addressY)
        {
            bool ownHalf = teamId_ == 0 ? addressY < 13 : addressY > 11;
            if (!ownHalf)
            {
                return;
            }
            if (addressX < 5)
            {
                paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM1]++;
            }
            else if (addressX < 9)
            {
                paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM2]++;
            }
            else if (addressX < 14)
            {
                paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM3]++;
            }
            else
            {
                paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM1]++;
            }
        }

        /// <summary>Ages the loss count: one loss is forgotten per 600 s of game time without a new one.</summary>
        public void Proc_ballTakenTime(int joinTime)
        {
            paramI_[PARAMI_DRIBBLE_BALLTAKENTIME] += joinTime;
            if (paramI_[PARAMI_DRIBBLE_BALLTAKENTIME] > BALLTAKEN_FORGET_TIME - 1)
            {
                paramI_[PARAMI_DRIBBLE_BALLTAKENTIME] -= BALLTAKEN_FORGET_TIME;
                paramI_[PARAMI_DRIBBLE_BALLTAKENNUM] = Math.Max(0, paramI_[PARAMI_DRIBBLE_BALLTAKENNUM] - 1);
            }
        }

        // ---- small queries ----

        /// <summary>Up to three players within 400 of the attacked ring, nearest first (a shared list).</summary>
        public Vector<Player> Get_nearestGoalPlayers()
        {
            nearestGoalPlayerList.RemoveAllElements();
            nearestGoalPlayerList2.RemoveAllElements();
            Player? first = players_[0];
            if (first == null)
            {
                return nearestGoalPlayerList2;
            }
            Vector3D ring = first.Get_ringPos();
            foreach (Player? p in players_)
            {
                if (p == null)
                {
                    continue;
                }
                p.temp_len = GameUtil.Get_posDis_xz(p.pos_, ring);
                if (p.temp_len < 400)
                {
                    nearestGoalPlayerList.AddElement(p);
                }
            }
            Vector<Player> list = nearestGoalPlayerList;
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int q = list.Size() - 1; q > i; q--)
                {
                    if (list.ElementAt(q).temp_len < list.ElementAt(i).temp_len)
                    {
                        Player a = list.ElementAt(i);
                        list.SetElementAt(list.ElementAt(q), i);
                        list.SetElementAt(a, q);
                    }
                }
            }
            for (int i = 0; i < list.Size() && i < 3; i++)
            {
                nearestGoalPlayerList2.AddElement(list.ElementAt(i));
            }
            return nearestGoalPlayerList2;
        }

        /// <summary>The first player (slot order) holding the ball, else null.</summary>
        public Player? Get_ballHolder()
        {
            foreach (Player? p in players_)
            {
                if (p != null && p.Is_haveBall())
                {
                    return p;
                }
            }
            return null;
        }

        public Player? GetPasser() => Get_ballHolder();

        /// <summary>This side's player who last released the ball, or null.</summary>
        public Player? GetLastKicker() => lastKickeer_ >= 0 && lastKickeer_ < PLAYER_NUM ? players_[lastKickeer_] : null;

        /// <summary>The other side.</summary>
        public Team Get_enemyTeam()
        {
            return GameManager.GetInstance().teams_[1 - teamId_] ?? throw new InvalidOperationException("no match team on side " + (1 - teamId_));
        }

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

    }
}
