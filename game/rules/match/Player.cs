using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using Group = game.rules.grounds.Group;

namespace game.rules.match
{
    /// <summary>
    /// The one character class of the game: a match player on the court, a club member on the grounds or a
    /// visitor. This file holds what all three share: the values, the construction and the small flag and
    /// animation operations. The step is in Player.Update.cs, the command queue in Player.Commands.cs,
    /// movement in Player.Movement.cs, the match commands in Player.MatchCommands.cs and Player.PassShot.cs.
    /// </summary>
    public sealed partial class Player
    {
        // ---- kinds -------------------------------------------------------------------------------

        public const int CHARATYPE_PLAYER = 0;
        public const int CHARATYPE_SCHOOL_PLAYER = 1;
        public const int CHARATYPE_SCHOOL_GUEST = 2;

        // ---- int values (paramI_) ----------------------------------------------------------------

        public const int PARAMI_POSITION_ID = 0;
        public const int PARAMI_ANIME_ID = 1;
        public const int PARAMI_ANIME_CNT = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_SCRIPT_INSERTINDEX = 4;
        public const int PARAMI_DRAWDIRECT = 5;
        public const int PARAMI_DRAWDIRECT_CNT = 6;
        public const int PARAMI_DUNK_JUMPTIME = 7;
        public const int PARAMI_DUNK_RINGSTOPTIME = 8;
        public const int PARAMI_DECIDEACTION_EVA = 9;
        public const int PARAMI_DECIDEACTION_INDEX = 10;
        public const int PARAMI_MARK_PID = 11;
        public const int PARAMI_DRIBBLE_STOPCNT = 12;
        public const int PARAMI_DATA_FACEIMG = 13;
        public const int PARAMI_OFFENCE_ROLE = 14;
        public const int PARAMI_MARK_WAIT = 15;
        public const int PARAMI_NOTMOVE_DIRECTINDEX = 16;
        public const int PARAMI_OLD_COATEVAADDRESS_X = 17;
        public const int PARAMI_OLD_COATEVAADDRESS_Y = 18;
        public const int PARAMI_JUMPBALL_WAIT = 19;
        public const int PARAMI_OFFENCE_GOALNUM = 20;
        public const int PARAMI_HAVE_FOODICONID = 21;
        public const int PARAMI_HAVE_LASTUSE = 22;
        public const int PARAMI_PLAYERDATAID = 23;
        public const int PARAMI_GUESTDATAID = 24;
        public const int PARAMI_SCHOOLID = 25;
        public const int PARAMI_CHARATYPE = 26;
        public const int PARAMI_GAMEFLAG2 = 27;
        public const int PARAMI_RESERVE_GOTYPE = 28;
        public const int PARAMI_RESERVE_GOTYPEINDEX = 29;
        public const int PARAMI_UPDATECNT = 30;
        public const int PARAMI_DEPTH_ADD = 31;
        public const int PARAMI_HAVEMONEY = 32;
        public const int PARAMI_DRIBBLE_STOPTIME = 33;
        public const int PARAMI_DRIBBLE_CNT = 34;
        public const int PARAMI_SCRIPT0_STOPCNT = 35;
        public const int PARAMI_MAX = 36;

        public const int HAVEOBJ_LASTUSE_ID_NONE = 0;
        public const int HAVEOBJ_LASTUSE_ID_FOOD = 1;
        public const int HAVEOBJ_LASTUSE_ID_SHOPPINGBAG = 2;

        // ---- grounds values (schoolParamI_); their meaning belongs to the grounds ------------------

        public const int SCHOOLPARAMI_ID = 0;
        public const int SCHOOLPARAMI_GROUPORDER = 1;
        public const int SCHOOLPARAMI_ROUTESEARCH_FALSENUM = 3;
        public const int SCHOOLPARAMI_ROUTEINDEX = 4;
        public const int SCHOOLPARAMI_USETENANT_AX = 5;
        public const int SCHOOLPARAMI_USETENANT_AY = 6;
        public const int SCHOOLPARAMI_USETENANT_SCHOOLDISPID = 10;
        public const int SCHOOLPARAMI_TAREAGROUP_ID = 14;
        public const int SCHOOLPARAMI_TAREAGROUP_INDEX = 15;
        public const int SCHOOLPARAMI_TAREAGROUP_ORDERID = 16;
        public const int SCHOOLPARAMI_TAREAGROUP_BALLINDEX = 17;
        public const int SCHOOLPARAMI_GETEXP_STATE = 22;
        public const int SCHOOLPARAMI_GETEXP_STATECNT = 23;
        public const int SCHOOLPARAMI_GETEXP_ADDEXP = 24;
        public const int SCHOOLPARAMI_GETEXP_ADDEXP_REST = 25;
        public const int SCHOOLPARAMI_GETEXP_LVUP_CNT = 26;
        public const int SCHOOLPARAMI_GETEXP_LVPARAMINDEX = 27;
        public const int SCHOOLPARAMI_GETEXP_FIRST_WAIT = 28;
        public const int SCHOOLPARAMI_GETEXP_STOCKEXP = 29;
        public const int SCHOOLPARAMI_IMG_HAND = 30;
        public const int SCHOOLPARAMI_IMG_BOTTOMS = 31;
        public const int SCHOOLPARAMI_IMG_TOPS = 32;
        public const int SCHOOLPARAMI_IMG_FACE = 33;
        public const int SCHOOLPARAMI_WEAR_BOOSTERUNIFORM = 34;
        public const int SCHOOLPARAMI_TRAINING_PARAM1 = 35;
        public const int SCHOOLPARAMI_TRAINING_PARAM2 = 36;
        public const int SCHOOLPARAMI_GUESTSEAT_ID = 40;
        public const int SCHOOLPARAMI_GUESTSEAT_TAREAINDEX = 41;
        public const int SCHOOLPARAMI_GUESTSEAT_SEATINDEX = 42;
        public const int SCHOOLPARAMI_CHEER_GETEXP = 43;
        public const int SCHOOLPARAMI_MAX = 44;

        /// <summary>The grounds values of a fresh character: all 0 but the seat held (none).</summary>
        public static readonly int[] SCHOOLPARAMI_INITVALUE = NewSchoolParamInit();

        // Zeros, but for the seat in the stands, which a fresh character does not hold (-1: none; stands 0 and
        // seat 0 are real ones, and going home gives back the seat held).
        private static int[] NewSchoolParamInit()
        {
            int[] v = new int[SCHOOLPARAMI_MAX];
            v[SCHOOLPARAMI_GUESTSEAT_ID] = -1;
            v[SCHOOLPARAMI_GUESTSEAT_SEATINDEX] = -1;
            return v;
        }

        // ---- first flag word (paramI_[3]) ---------------------------------------------------------

        public const int GAMEFLAG_NOTDISP = 1;
        public const int GAMEFLAG_NOTDISP_HAVEITEM = 2;
        public const int GAMEFLAG_JUMP = 4;
        public const int GAMEFLAG_COLLISION_BALL = 8;
        public const int GAMEFLAG_ELSEWORK = 16;
        public const int GAMEFLAG_ANIME = 32;
        public const int GAMEFLAG_LAYUPSHOOT = 64;
        public const int GAMEFLAG_DOUBLECLUTCHSHOOT = 128;
        public const int GAMEFLAG_DRIVE = 256;
        public const int GAMEFLAG_DRIVE_DRIVEPRIORITY = 512;
        public const int GAMEFLAG_PASSPRESS = 1024;
        public const int GAMEFLAG_PRESS = 2048;
        public const int GAMEFLAG_JUMPBALL_JUMPER = 4096;
        public const int GAMEFLAG_REBOUND_POSITION = 8192;
        public const int GAMEFLAG_OFFENCERUN = 16384;
        public const int GAMEFLAG_ONETOUCH_PASS = 32768;
        public const int GAMEFLAG_ONETOUCH_SHOOT = 65536;
        public const int GAMEFLAG_FACE_SURPRISE = 131072;
        public const int GAMEFLAG_FACE_GLAD = 262144;
        public const int GAMEFLAG_FACE_GLAD_MOUTH = 524288;
        public const int GAMEFLAG_FACE_QUIET = 1048576;
        public const int GAMEFLAG_FACE_ONLY = 2097152;
        public const int GAMEFLAG_CATCH_MISS = 4194304;
        public const int GAMEFLAG_PLAYER_GREETING = 8388608;
        public const int GAMEFLAG_GUEST_HAVESHOPPINGBAG = 16777216;
        public const int GAMEFLAG_NOT_DRIBBLE = 33554432;
        public const int GAMEFLAG_FEINT = 67108864;
        public const int GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT = 134217728;
        public const int GAMEFLAG_USE_MOVEPOINTTENANT = 268435456;
        public const int GAMEFLAG_STOP_FOLLOW = 536870912;
        public const int GAMEFLAG_DRIBBLE_STOP = 1073741824;
        public const int GAMEFLAG_ALLEYOOP_PREPARE = int.MinValue;

        // ---- second flag word (paramI_[27]) --------------------------------------------------------

        public const int GAMEFLAG2_SCHOOL_DELETE = 1;
        public const int GAMEFLAG2_ALLEYOOP_STOP = 2;

        // ---- match animations (paramI_[1]) ----------------------------------------------------------

        public const int ANIMEID_BASKET_DRIBBLE = 0;
        public const int ANIMEID_BASKET_HAVE = 1;
        public const int ANIMEID_BASKET_HAVEWALK = 2;
        public const int ANIMEID_BASKET_HAVEWALK_UP = 3;
        public const int ANIMEID_BASKET_FEINT = 4;
        public const int ANIMEID_BASKET_THROW_SHOOT = 5;
        public const int ANIMEID_BASKET_THROW_PASS = 6;
        public const int ANIMEID_BASKET_RECEIVE = 7;
        public const int ANIMEID_BASKET_JUMP = 8;
        public const int ANIMEID_BASKET_SHOOTJUMP = 9;
        public const int ANIMEID_BASKET_BLOCKJUMP = 10;
        public const int ANIMEID_BASKET_JUMPBALL = 11;
        public const int ANIMEID_BASKET_JUMPPASS = 12;
        public const int ANIMEID_BASKET_SHOOT_LAYUP = 13;
        public const int ANIMEID_BASKET_SHOOT_DUNK = 14;
        public const int ANIMEID_BASKET_BALLTAKEN = 15;
        public const int ANIMEID_MAX = 16;

        /// <summary>Steps of each match animation that ends by itself (throws and the catch), 0 for the others.</summary>
        public static readonly int[] ANIME_TIME = { 0, 0, 0, 0, 0, 6, 6, 6, 0, 0, 0, 0, 0, 0, 0, 0 };

        // ---- sprite-animation sets (seb_) ------------------------------------------------------------

        public const int SEB_H_WALK = 0;
        public const int SEB_H_RUN = 1;
        public const int SEB_H_DRIBBLE = 2;
        public const int SEB_H_DRIBBLE_WALK = 3;
        public const int SEB_H_DRIBBLE_RUN = 4;
        public const int SEB_H_PASS = 5;
        public const int SEB_H_PASS_JUMP = 6;
        public const int SEB_H_HAVEWALK = 7;
        public const int SEB_H_HAVEWALK_UP = 8;
        public const int SEB_H_CATCH = 9;
        public const int SEB_H_SHOOT = 10;
        public const int SEB_H_SHOOT_JUMP = 11;
        public const int SEB_H_SHOOT_LAYUP = 12;
        public const int SEB_H_CHEER = 13;
        public const int SEB_H_DEFFENCE = 14;
        public const int SEB_H_SCREEN = 15;
        public const int SEB_H_BALLTAKEN = 16;
        public const int SEB_H_CRY1 = 17;
        public const int SEB_H_CRY2 = 18;
        public const int SEB_H_SHOOT_DUNK = 19;
        public const int SEB_H_GLAD_FRONT = 20;
        public const int SEB_H_APPLAUSE_FRONT = 21;
        public const int SEB_H_DOWN = 22;
        public const int SEB_GUEST_WALK = 23;
        public const int SEB_GUEST_HAVEWALK = 24;
        public const int SEB_GUEST_SIT = 25;
        public const int SEB_GUEST_SIT_VOCAL = 26;
        public const int SEB_GUEST_SIT_VOCAL_MEGAPHONE = 27;
        public const int SEB_GUEST_SIT_APPLAUSE = 28;
        public const int SEB_GUEST_SIT_CHEER = 29;
        public const int SEB_GUEST_SIT_MEGAPHONE = 30;
        public const int SEB_GUEST_DRIBBLE = 31;
        public const int SEB_GUEST_DRIBBLE_WALK = 32;
        public const int SEB_GUEST_SHOOT_JUMP = 33;
        public const int SEB_GUEST_WALK_ONEHAND = 34;
        public const int SEB_GUEST_WALK_TWOHAND = 35;
        public const int SEB_GUEST_WALK_SHOPPINGBAG = 36;
        public const int SEB_GUEST_SIT_EAT_ONEHAND = 37;
        public const int SEB_GUEST_SIT_EAT_TWOHAND = 38;
        public const int SEB_GUEST_CHEER = 39;

        /// <summary>The slip: steps of the slide, steps of the whole slip.</summary>
        public static readonly int[] SEB_H_SLIP_ANIME = { 16, 48 };
        /// <summary>The knock-back: steps of the push, steps of the whole knock-back.</summary>
        public static readonly int[] SEB_H_COLLI_NB_ANIME = { 4, 8 };

        // ---- dash timers ---------------------------------------------------------------------------------

        public const int DASH_SPEEDUP_TIME = 20;
        public const int DASHFR_SPEEDUP_TIME = 120;
        public const int DASHPASSGO_SPEEDUP_TIME = 60;

        // ---- sizes -----------------------------------------------------------------------------------------

        public const int FREERUNGOALPOS_SAVENUM = 3;
        public const int DIRECTBOX_MAX = 4;
        public const int MOVEDIRECTDATA_MAX = 15;

        /// <summary>The nine neighbour steps of a court-evaluation cell.</summary>
        public static readonly int[][] DIRECT_RECT_DATA =
        {
            new[] { -1, 1 }, new[] { 0, 1 }, new[] { 1, 1 },
            new[] { -1, 0 }, new[] { 0, 0 }, new[] { 1, 0 },
            new[] { -1, -1 }, new[] { 0, -1 }, new[] { 1, -1 },
        };

        // ---- shared references, bound by Setting ------------------------------------------------------

        public static AppData? apdat_;
        public static Canvas? canvas_;
        public static UserData? udat_;
        public static GameManager? gameManager_;
        public static SchoolManager? schoolManager_;

        // ---- identity --------------------------------------------------------------------------------------

        // Its place 0..4 in its team and its side (the index in GameManager.teams_); the team row of the side.
        public int pId_;
        public int teamId_;
        public int teamDataId_;

        // The int values (the player row is paramI_[PARAMI_PLAYERDATAID]) and the grounds values.
        public int[] paramI_ = new int[PARAMI_MAX];
        public int[] schoolParamI_ = new int[SCHOOLPARAMI_MAX];

        // ---- position and motion ---------------------------------------------------------------------------

        public Vector3D pos_ = new Vector3D();
        public Vector3D old_pos = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();
        public Vector3D posAdd_ = new Vector3D();
        public Vector3D shadowPos_ = new Vector3D();
        public Vector3D goalPos_ = new Vector3D();
        /// <summary>The move targets of the last three steps, newest first.</summary>
        public Vector3D[] oldFreeRunGoalPos = new Vector3D[FREERUNGOALPOS_SAVENUM];
        public Vector3D spacePos_ = new Vector3D();
        public Vector3D offence_positionPos_ = new Vector3D();
        public Vector3D offence_spacePos_ = new Vector3D();

        public int[] address_ = new int[2];
        public int[] coatEvaAddress_ = new int[2];
        public int[] screen_pos_ = new int[2];

        public int direct_;
        public int[] directBox_ = new int[DIRECTBOX_MAX];
        // The move sectors of the last 15 moves (-1 for a refused move), kept as a ring that is written twice,
        // at the head and 15 places on, so that the newest-first run is always moveDirectRing_[head ..
        // head + 15) without wrapping: a move writes two entries instead of shifting the fifteen.
        private readonly int[] moveDirectRing_ = new int[2 * MOVEDIRECTDATA_MAX];
        private int moveDirectHead_;
        // For each sector 0..7, what the turning rule looks for in that memory: the age (0 the newest) of the
        // newest entry that is neither that sector nor a refused move, MOVEDIRECTDATA_MAX when there is none,
        // and that entry's sector; kept up to date by every move, so that the rule reads it instead of walking
        // the memory. Before any move the memory holds sector 0 fifteen times.
        private readonly int[] moveDirectOtherAge_ = { MOVEDIRECTDATA_MAX, 0, 0, 0, 0, 0, 0, 0 };
        private readonly int[] moveDirectOther_ = new int[8];
        public int[] direct_dis_passer = new int[5];
        public int[] direct_dis_free = { 2, 10, 15, 20, 20 };

        // Steps the ball has been held, and the dash counters.
        public int ballHaveTime_;
        public int dashCnt_;
        public int dashFreeRunCnt_;
        public int dashPassGoCnt_;

        /// <summary>This step may move even when the turning rule refuses; cleared at each step.</summary>
        public bool isForceMove_;

        // Start and per-step slide of the body reactions.
        public Vector3D seb_startPos = new Vector3D();
        public Vector3D seb_v = new Vector3D();

        // ---- animation and display -------------------------------------------------------------------------

        public int seb_;
        public int sebCnt_;
        public int frame_;
        public int state_;
        public int stateCnt_;
        /// <summary>Speech balloons: element 1 is the age, element 2 the lifetime.</summary>
        public Vector<int[]> fukidashiList_ = new Vector<int[]>();
        /// <summary>The character's own effects (5-int animations and 10-int rising effects).</summary>
        public Vector<int[]> effect_ = new Vector<int[]>();
        public Vector3D shadowPosAdd_ = new Vector3D();
        public float shadowDepthAdd_;
        public int[] draw_param = new int[11];
        public int[] camera_pos = new int[2];
        // Where the character's effects start, in view pixels.
        public int[] effect_pos = new int[2];
        public int[] ef_cpos = new int[2];

        // ---- match values, written by PlayerData.Set_gameData ---------------------------------------------

        public float speed_min_dribble;
        public float speed_max_dribble;
        public float speed_min_deffence;
        public float speed_max_deffence;
        public float pass_data;
        public float jump_data;
        public float jumptop_data;
        public int chargeDamage_deffence;
        public int chargeDamage_dribble;
        public int physicalHpMax_deffence;
        public int physicalHpMax_dribble;
        public int physicalHp_dribble_;
        public int physicalHp_deffence_;
        public int eva_param_stamina;
        public int eva_param_shoot;
        public int eva_param_dribble;
        public int eva_param_pass;
        public int eva_param_deffence;
        public int eva_param_jump;

        // ---- decision work data ----------------------------------------------------------------------------

        // Two decision values kept in the character record (as 16-bit numbers there).
        public int eva_pos_;
        public int eva_receivePos_;
        public Vector<int[]> decideAction_saveList_ = new Vector<int[]>();
        public Vector<int[]> dribbleDataList_ = new Vector<int[]>();
        public float[] eva_dribble = new float[9];
        public float[][] eva_pass = NewFloats(11, 2);
        public int[][] eva_pass_info = NewInts(11, 2);
        public int[][] eva_pass_info_onEnemy = NewInts(11, 2);
        public float eva_shoot;
        public int[][] DIRECT_RECT = CopyRect();
        public int[][] skill_fp_ = NewInts(5, 2);
        public int[]? changePassKeyPlayerAry;
        public int[] deffenceFormation_ = new int[2];
        public int[][] deffenceFormation_conner_ = NewInts(5, 2);
        public int[][] deffenceFormation_address_ = NewInts(5, 2);
        public int coliState_;
        public int coliBallState_;
        public float temp_len;

        // ---- grounds links -----------------------------------------------------------------------------------

        public Group? group_;
        public Tenant? tenant_;
        // The practice area of a grounds character, or null.
        public TArea? tArea_;
        public Vector<int[]> routeData_ = new Vector<int[]>();
        public Vector<int[]> useTenantParamList_ = new Vector<int[]>();
        public Vector3D savePos_dispInTenant_ = new Vector3D();
        public float[] moveSpeedAry_ = Array.Empty<float>();
        public Ball? haveBall_;
        public MapchipMain? go_mapchip;
        public int[][] go_address2 = NewInts(30, 2);

        // ---- work values ---------------------------------------------------------------------------------------

        public Vector3D temp_vec = new Vector3D();
        public Vector3D temp_pos = new Vector3D();
        public Vector3D temp_pos2 = new Vector3D();
        public Vector3D temp_dis = new Vector3D();
        public Vector3D goalStatePos_ = new Vector3D();
        public Vector3D temp_vec1 = new Vector3D();
        public Vector3D temp_vec2 = new Vector3D();
        public int temp_value;

        // ---- construction ------------------------------------------------------------------------------------

        public Player()
        {
            Init();
        }

        /// <summary>The constructor the owners use; the object type is not used.</summary>
        public Player(int objType) : this()
        {
        }

        private static float[][] NewFloats(int n, int m)
        {
            float[][] a = new float[n][];
            for (int i = 0; i < n; i++)
            {
                a[i] = new float[m];
            }
            return a;
        }

        private static int[][] NewInts(int n, int m)
        {
            int[][] a = new int[n][];
            for (int i = 0; i < n; i++)
            {
                a[i] = new int[m];
            }
            return a;
        }

        private static int[][] CopyRect()
        {
            int[][] a = new int[DIRECT_RECT_DATA.Length][];
            for (int i = 0; i < a.Length; i++)
            {
                a[i] = (int[])DIRECT_RECT_DATA[i].Clone();
            }
            return a;
        }

        /// <summary>
        /// Puts the character back to a fresh state. The turning memory and the match values survive;
        /// the dash counters do not.
        /// </summary>
        public void Init()
        {
            script_ = new Vector<int[]>();
            pos_ = new Vector3D();
            shadowPos_ = new Vector3D();
            goalPos_ = new Vector3D();
            spacePos_ = new Vector3D();
            offence_positionPos_ = new Vector3D();
            offence_spacePos_ = new Vector3D();
            for (int i = 0; i < FREERUNGOALPOS_SAVENUM; i++)
            {
                oldFreeRunGoalPos[i] = new Vector3D();
            }
            posAdd_ = new Vector3D();
            v_ = new Vector3D();
            a_ = new Vector3D();
            deffenceFormation_ = new int[2];
            deffenceFormation_conner_ = NewInts(5, 2);
            deffenceFormation_address_ = NewInts(5, 2);
            address_ = new int[2];
            coatEvaAddress_ = new int[2];
            screen_pos_ = new int[2];
            teamDataId_ = 0;
            frame_ = 0;
            direct_ = 0;
            seb_ = 0;
            pId_ = 0;
            teamId_ = 0;
            state_ = 0;
            stateCnt_ = 0;
            coliState_ = 0;
            coliBallState_ = 0;
            decideAction_saveList_ = new Vector<int[]>();
            fukidashiList_ = new Vector<int[]>();
            effect_ = new Vector<int[]>();
            savePos_dispInTenant_ = new Vector3D();
            moveSpeedAry_ = Array.Empty<float>();
            haveBall_ = null;
            directBox_ = new int[DIRECTBOX_MAX];
            dribbleDataList_ = new Vector<int[]>();
            dashCnt_ = 0;
            dashFreeRunCnt_ = 0;
            dashPassGoCnt_ = 0;
            paramI_ = new int[PARAMI_MAX];
            paramI_[PARAMI_SCRIPT_INSERTINDEX] = -1;
            // Nothing carried: no food (icon 0 is a real food) and nothing used last.
            paramI_[PARAMI_HAVE_FOODICONID] = -1;
            paramI_[PARAMI_HAVE_LASTUSE] = -1;
            group_ = null;
            schoolParamI_ = (int[])SCHOOLPARAMI_INITVALUE.Clone();
            routeData_ = new Vector<int[]>();
            tenant_ = null;
            tArea_ = null;
            useTenantParamList_ = new Vector<int[]>();
        }

        /// <summary>Binds the shared references; run once at start-up.</summary>
        public static void Setting()
        {
            apdat_ = AppData.GetInstance();
            canvas_ = AppData.canvas_;
            udat_ = UserData.GetInstance();
            gameManager_ = GameManager.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
        }

        /// <summary>A match player: player row, place in the team, side and team row.</summary>
        public void Init_match(int playerDataId, int formation_index, int teamId, int tDataId)
        {
            Init();
            paramI_[PARAMI_PLAYERDATAID] = playerDataId;
            pId_ = formation_index;
            teamId_ = teamId;
            teamDataId_ = tDataId;
            paramI_[PARAMI_POSITION_ID] = formation_index;
            Set_charaType(CHARATYPE_PLAYER);
        }

        /// <summary>Rebinds a match character to another player or place (half time, lineup changes); the rest survives.</summary>
        public void Init_halfTime(int playerDataId, int formationIndex, int teamId, int teamDataId)
        {
            paramI_[PARAMI_PLAYERDATAID] = playerDataId;
            pId_ = formationIndex;
            teamId_ = teamId;
            teamDataId_ = teamDataId;
            fukidashiList_.RemoveAllElements();
        }

        public void Set_charaType(int charaType) => paramI_[PARAMI_CHARATYPE] = charaType;

        public int Get_charaType() => paramI_[PARAMI_CHARATYPE];

        public bool Is_charaType_player() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_PLAYER;

        public bool Is_charaType_schoolPlayer() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_PLAYER;

        public bool Is_charaType_schoolGuest() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST;

        // ---- queries -----------------------------------------------------------------------------------------

        /// <summary>The actor's player row.</summary>
        public PlayerData Get_playerData() => AppData.GetInstance().playerData_[paramI_[PARAMI_PLAYERDATAID]];

        /// <summary>The actor's team: GameManager.teams_[teamId_]; only asked while a match's teams exist.</summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public Team Get_team()
        {
            UserData.GetInstance();
            Team?[]? teams = GameManager.GetInstance().teams_;
            if (teams != null && (uint)teamId_ < (uint)teams.Length && teams[teamId_] is Team team)
            {
                return team;
            }
            return No_team(teams);
        }

        // Why the actor has no team, logged and thrown.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private Team No_team(Team?[]? teams)
        {
            if (teams == null)
            {
                Log.Info("Get_team: the club state has no team list");
                throw new InvalidOperationException("no match team list");
            }
            if (teamId_ < 0 || teamId_ >= teams.Length || teams[teamId_] == null)
            {
                Log.Info("Get_team: no team on side " + teamId_.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " (list size " + teams.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
                throw new InvalidOperationException("no match team on side " + teamId_);
            }
            return teams[teamId_]!;
        }

        /// <summary>The actor plays for the club's side of this match.</summary>
        public bool Is_userTeamPlayer() => Get_team() == GameManager.GetInstance().Get_userTeam();

        /// <summary>
        /// Holds the ball: on the match screen the match ball's holder has this side and place; on the grounds
        /// the practice ball of its facility or area has this character as its holder.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public bool Is_haveBall()
        {
            if (UserData.isBasketForm_)
            {
                Player? owner = GameManager.GetInstance().ball_?.owner_;
                return owner != null && owner.teamId_ == teamId_ && owner.pId_ == pId_;
            }
            return Is_haveGroundsBall();
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private bool Is_haveGroundsBall()
        {
            Ball? ball = Get_groundsBall();
            Player? holder = ball?.owner_;
            return holder != null && holder.schoolParamI_[SCHOOLPARAMI_ID] == schoolParamI_[SCHOOLPARAMI_ID];
        }

        // The practice ball a grounds character plays with: its facility's when it uses a practice facility, else its area's.
        private Ball? Get_groundsBall()
        {
            // neither a facility nor an area: no ball either way (and the queue need not be searched)
            if (tenant_ == null && tArea_ == null)
            {
                return null;
            }
            if (Is_usePracticeTenant())
            {
                return tenant_?.practice_ball_;
            }
            return tArea_?.Get_ball(this);
        }

        /// <summary>Uses a small practice facility, or has a practice shot queued.</summary>
        public bool Is_usePracticeTenant()
        {
            TenantData? data = tenant_?.Get_tenantData();
            return (data != null && data.Is_data_miniPracticeTenant()) || Is_existScript(SCR_PRACTICE_SHOOT);
        }

        public bool Is_jump() => Check_gameFlag(GAMEFLAG_JUMP);

        public bool IsActionable() => true;

        public int Get_animeId() => paramI_[PARAMI_ANIME_ID];

        /// <summary>In the ball-taken look: the head of the queue is the slip.</summary>
        public bool Is_anime_ballTaken()
        {
            int[]? head = GetFirstScript();
            return head != null && head[0] == SCR_SLIP;
        }

        /// <summary>May catch: not while holding the ball, nor in the airborne pose.</summary>
        public bool Is_ballCatchAble()
        {
            if (Is_haveBall())
            {
                return false;
            }
            Set_drawSebAndAnimeIndex(out int seb, out _, sebCnt_);
            return seb != SEB_H_HAVEWALK_UP;
        }

        // ---- flags and small setters ----------------------------------------------------------------------

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] |= flag;

        public void Off_gameFlag2(int flag) => paramI_[PARAMI_GAMEFLAG2] &= ~flag;

        public bool Check_gameFlag2(int flag) => (paramI_[PARAMI_GAMEFLAG2] & flag) != 0;

        public void Change_anime(int actionId)
        {
            paramI_[PARAMI_ANIME_ID] = actionId;
            paramI_[PARAMI_ANIME_CNT] = 0;
        }

        public void Change_direct(int direct) => direct_ = direct;

        /// <summary>The facing to draw: the drawing direction while its counter runs, else the facing.</summary>
        public int Get_direct() => paramI_[PARAMI_DRAWDIRECT_CNT] >= 1 ? paramI_[PARAMI_DRAWDIRECT] : direct_;

        /// <summary>The set changes; its frame counter runs on.</summary>
        public void Change_seb(int seb) => seb_ = seb;

        /// <summary>The set changes; its frame counter runs on (used by the grounds facilities).</summary>
        public void ChangeSeb(int seb) => seb_ = seb;

        public void ChangeState(int next_state)
        {
            state_ = next_state;
            stateCnt_ = 0;
            frame_ = 0;
        }

        public void Reset_addDepth() => paramI_[PARAMI_DEPTH_ADD] = 0;

        public void Add_addDepth(int addValue) => paramI_[PARAMI_DEPTH_ADD] += addValue;

        public void Set_guestDataId(int guestDataId) => paramI_[PARAMI_GUESTDATAID] = guestDataId;

        /// <summary>The grounds id.</summary>
        public int Get_schoolParamId() => schoolParamI_[SCHOOLPARAMI_ID];

        /// <summary>The display id on the grounds (PARAMI_SCHOOLID), the key the records keep for characters.</summary>
        public int Get_schoolId() => paramI_[PARAMI_SCHOOLID];

        /// <summary>The drawing faces direct for time steps.</summary>
        public void Set_drawDirect(int direct, int time)
        {
            paramI_[PARAMI_DRAWDIRECT] = direct;
            paramI_[PARAMI_DRAWDIRECT_CNT] = time;
        }

        // ---- dash timers (they count only in the match's main state; nothing counts them down) --------------

        public void Set_dash()
        {
            if (GameManager.GetInstance().Is_state(GameManager.STATE_MAIN))
            {
                dashCnt_ = DASH_SPEEDUP_TIME;
            }
        }

        public void Set_freeRunDash()
        {
            if (GameManager.GetInstance().Is_state(GameManager.STATE_MAIN))
            {
                dashFreeRunCnt_ = DASHFR_SPEEDUP_TIME;
            }
        }

        public void Set_passGoDash()
        {
            if (GameManager.GetInstance().Is_state(GameManager.STATE_MAIN))
            {
                dashPassGoCnt_ = DASHPASSGO_SPEEDUP_TIME;
            }
        }

        public void Finish_dash()
        {
            dashCnt_ = 0;
            dashFreeRunCnt_ = 0;
            dashPassGoCnt_ = 0;
        }

        public void Finish_freeRunDash() => dashFreeRunCnt_ = 0;

        public void Finish_passGoDash() => dashPassGoCnt_ = 0;

        public bool Is_dash() => dashCnt_ > 0 || dashFreeRunCnt_ > 0 || dashPassGoCnt_ > 0;

        // ---- effects ----------------------------------------------------------------------------------------

        /// <summary>Appends an animation effect [id, -wait, sx, sy, value] to the character's own effects.</summary>
        public void Add_effectAnime(int id, int sx, int sy, int wait, int value)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy, value });
        }
    }
}
