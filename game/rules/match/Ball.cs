using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;

namespace game.rules.match
{
    /// <summary>
    /// The ball of a match, and every practice ball of the club grounds. It follows its holder, or flies
    /// under a constant acceleration, bounces on the floor, meets the rims, boards and nets, leaves the court,
    /// and keeps a prediction of its flight for the characters to time their catches and jumps. Its state
    /// lives in a few vectors, the game values <see cref="paramI_"/> and two flag words; every vector is
    /// made once and overwritten in place.
    /// </summary>
    public partial class Ball
    {
        // ---- object kinds ----

        public const int OBJTYPE_MATCH = 0;
        public const int OBJTYPE_TAREA = 1;
        public const int OBJTYPE_TENANT = 2;
        public const int OBJTYPE_ELSE = 3;

        // ---- paramI_ ----

        public const int PARAMI_OBJTYPE = 0;
        public const int PARAMI_GAMEFLAG = 1;
        public const int PARAMI_GETSCORE_CHECKSTATE = 2;
        public const int PARAMI_HITSTATE = 3;
        public const int PARAMI_HITSTATECNT = 4;
        public const int PARAMI_GOAL_TIME = 5;
        public const int PARAMI_SHOOT_SCORE = 6;
        public const int PARAMI_IS_SHOOT = 7;
        public const int PARAMI_MOVE_CNT = 8;
        public const int PARAMI_BUZZERSHOOT_WAIT = 9;
        public const int PARAMI_PRACTICE_TAREAID = 10;
        public const int PARAMI_PRACTICE_TAREAGROUPID = 11;
        public const int PARAMI_PRACTICE_BALLINDEX = 12;
        public const int PARAMI_SHOOTPLAYER_PID = 13;
        public const int PARAMI_CATCHMISS_CNT = 14;
        public const int PARAMI_CATCHMISS_TEAMID = 15;
        public const int PARAMI_CATCHMISS_PID = 16;
        public const int PARAMI_MAX = 17;

        // ---- state flags (flag_) ----

        public const int FLG_NOTDISP = 1;
        public const int FLG_ANIME = 2;
        public const int FLG_HAVEBALL = 4;
        public const int FLG_RECEIVABLE = 8;
        public const int FLG_RECEIVABLE_MYTEAM = 16;
        public const int FLG_JAMP = 32;
        public const int FLG_SHOOT = 64;
        public const int FLG_CENTERING = 128;
        public const int FLG_SHORTPASS = 256;
        public const int FLG_CENTERINGPASS = 512;
        public const int FLG_PKSHOOT = 1024;

        /// <summary>The state flags a stop and a receive clear (FLG_PKSHOOT, FLG_CENTERING, FLG_SHOOT, FLG_JAMP).</summary>
        public const int FLG_STOP_CLEAR = FLG_PKSHOOT | FLG_CENTERING | FLG_SHOOT | FLG_JAMP;

        // ---- game flags (paramI_[PARAMI_GAMEFLAG]) ----

        public const int GAMEFLAG_GETSCORE = 1;
        public const int GAMEFLAG_HALF_NOTADD = 2;
        public const int GAMEFLAG_SHOOTSCORE_CHECK1 = 4;
        public const int GAMEFLAG_SHOOTSCORE_CHECK2 = 8;
        public const int GAMEFLAG_BOUNDPASS = 16;
        public const int GAMEFLAG_LAYUPSHOOT = 32;
        public const int GAMEFLAG_THROWIN_THROW = 64;
        public const int GAMEFLAG_FIXMOVE = 128;
        public const int GAMEFLAG_SHOOT = 256;
        public const int GAMEFLAG_SHOOT_REBOUND = 512;
        public const int GAMEFLAG_TAPSHOOT = 1024;
        public const int GAMEFLAG_JUMPBALL_TOUCH = 2048;
        public const int GAMEFLAG_COAT_OUT1_THROWIN = 4096;
        public const int GAMEFLAG_COAT_IN = 8192;
        public const int GAMEFLAG_COAT_OUT1 = 16384;
        public const int GAMEFLAG_KICKOUT = 32768;

        // ---- pass modes ----

        public const int PASSMODE_ALLY = 0;
        public const int PASSMODE_SPACE = 1;
        public const int PASSMODE_ALLYOOP = 2;
        public const int PASSMODE_NONE = 3;

        // ---- constants ----

        public static int RECEIVE_WAIT_MIN_SHOOT = 6;
        public static int RECEIVE_WAIT_MIN_NORMAL = 6;
        public const int SAVENUM_MAX = 300;
        public const int CATCHMISS_PASSCUTTIME = 30;
        public const int SPACEPASS_RATE = 50;
        public const int HEAD_HIT_LEN = 10;
        public const int HEAD_HIT_DIRECT_MIN = 5;
        public const int HEAD_NORMAL = 0;
        public const int HEAD_DIRECT = 1;

        /// <summary>The environment rows; the ball uses only the normal one.</summary>
        public const int ENVIMODE_NORMAL = 0;

        public const int ENVIIDX_B_X = 0;
        public const int ENVIIDX_B_Z = 1;
        public const int ENVIIDX_B_Y = 2;

        /// <summary>Per environment: the x and z speed a floor bounce keeps and the vertical speed it keeps, reversed.</summary>
        public static readonly float[][] ENVI_DATA = { new[] { 0.95f, 0.95f, 0.5f } };

        // ---- singletons bound at boot ----

        public static AppData? apdat_;
        public static Canvas? canvas_;
        public static UserData? udat_;
        public static GameManager? gameManager_;

        // ---- state ----

        public Vector3D pos_ = new Vector3D();
        public Vector3D shadowPos_ = new Vector3D();
        public Vector3D fallPos_ = new Vector3D();
        public Vector3D lineOutPos_ = new Vector3D();
        public Vector3D moveGoalPos_ = new Vector3D();
        public Vector3D moveGoalPosSub_ = new Vector3D();
        public Vector3D v_ = new Vector3D();
        public Vector3D a_ = new Vector3D();

        /// <summary>The map cell of the ball: a court chip in a match, a club tile on the grounds.</summary>
        public int[] address_ = new int[2];

        /// <summary>The kind of the last throw; none again at every floor contact.</summary>
        public int pass_mode_ = PASSMODE_NONE;

        public int flag_;
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The holder, or null while the ball is free.</summary>
        public Player? owner_;

        /// <summary>The last holder, kept after the release.</summary>
        public Player? lastOwner_;

        /// <summary>The practice area group or the practice facility that owns a practice ball.</summary>
        public TAreaGroup? tAreaGroup_;
        public Tenant? practice_tenant_;

        /// <summary>Floor contacts since the last release or receive.</summary>
        public int boundNum_;

        /// <summary>Step counter of the drawn animation.</summary>
        public int frame_;

        /// <summary>The rim (kind 1) and board (kind 0) contacts of the current flight: [int kind, Vector3D point].</summary>
        public Vector<object[]> hitPosList_ = new Vector<object[]>();

        /// <summary>The court-evaluation cell of the ball (a match only).</summary>
        public int[] coatEvaAdderss_ = new int[2];

        public int[] screen_pos_ = new int[2];
        public int[] screen_shadowPos_ = new int[2];
        public int[] camera_pos_ = new int[2];
        public int[] camera_pos_shadow = new int[2];
        public int[] camera_pos_staticRender = new int[2];
        public int[] camera_pos_shadow_staticRender = new int[2];

        /// <summary>Steps until the ball may be received again; -1 while no wait runs.</summary>
        public int receive_wait;

        /// <summary>The length of the predicted path (its floor step), 0 when it stays up for all of it.</summary>
        public int frameNum_;

        /// <summary>The predicted path: entry i is where the ball is after i + 1 moves.</summary>
        public Vector3D[] savePos_ = new Vector3D[SAVENUM_MAX];
        public Vector3D saveV_ = new Vector3D();
        public Vector3D saveA_ = new Vector3D();

        /// <summary>The position before this step's move.</summary>
        public Vector3D old_pos = new Vector3D();

        /// <summary>The target of the pass being set up.</summary>
        public Vector3D temp_pos = new Vector3D();

        // Ids kept between reading a saved ball and binding it again.
        public int deserializeFinal_player_owner_id = -1;
        public int deserializeFinal_player_lastOwner_id = -1;
        public int deserializeFinal_tArea_id = -1;
        public int deserializeFinal_tAreaGroup_id = -1;
        public int deserializeFinal_tenant_practice_id = -1;

        public Ball(int objType)
        {
            for (int i = 0; i < SAVENUM_MAX; i++)
            {
                savePos_[i] = new Vector3D();
            }
            Init(objType);
        }

        /// <summary>A fresh ball of a kind: free, at the origin, open to every player.</summary>
        public virtual void Init(int objType)
        {
            frame_ = 0;
            pos_ = new Vector3D();
            shadowPos_ = new Vector3D();
            fallPos_ = new Vector3D();
            lineOutPos_ = new Vector3D();
            moveGoalPos_ = new Vector3D();
            moveGoalPosSub_ = new Vector3D();
            v_ = new Vector3D();
            a_ = new Vector3D();
            hitPosList_ = new Vector<object[]>();
            address_ = new int[2];
            coatEvaAdderss_ = new int[2];
            screen_pos_ = new int[2];
            screen_shadowPos_ = new int[2];
            camera_pos_ = new int[2];
            flag_ = FLG_ANIME | FLG_RECEIVABLE | FLG_RECEIVABLE_MYTEAM;
            paramI_ = new int[PARAMI_MAX];
            paramI_[PARAMI_OBJTYPE] = objType;
            owner_ = null;
            lastOwner_ = null;
            tAreaGroup_ = null;
            practice_tenant_ = null;
            boundNum_ = 0;
            for (int i = 0; i < SAVENUM_MAX; i++)
            {
                savePos_[i] = new Vector3D();
            }
            saveV_ = new Vector3D();
            saveA_ = new Vector3D();
            receive_wait = 0;
        }

        /// <summary>Binds the hub, input, club-state and match-manager singletons (once, at boot).</summary>
        public static void Setting()
        {
            apdat_ = AppData.GetInstance();
            canvas_ = AppData.canvas_;
            udat_ = UserData.GetInstance();
            gameManager_ = GameManager.GetInstance();
        }

        // The singletons of the moment (tests and a soft restart may replace them).
        private static GameManager Gm => GameManager.GetInstance();

        private static UserData Udat => UserData.GetInstance();

        private static AppData Apdat => AppData.GetInstance();

        public int Get_objType() => paramI_[PARAMI_OBJTYPE];

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Is_haveBall() => (flag_ & FLG_HAVEBALL) != 0;

        /// <summary>The ball lies still.</summary>
        public void SetStop()
        {
            v_.Set(0, 0, 0);
            a_.Set(0, 0, 0);
            flag_ &= ~FLG_STOP_CLEAR;
        }

        /// <summary>The deflected-pass record counts one step down.</summary>
        public void Update_catchMissCnt()
        {
            if (paramI_[PARAMI_CATCHMISS_CNT] > 0)
            {
                paramI_[PARAMI_CATCHMISS_CNT]--;
            }
        }
    }
}
