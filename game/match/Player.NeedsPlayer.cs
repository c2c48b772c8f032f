using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the player records read and write of the character actor before the match is built.
    public partial class Player
    {
        public const int PARAMI_PLAYERDATAID = 23;
        public const int PARAMI_MAX = 36;

        // The actor's int values; the player row is paramI_[PARAMI_PLAYERDATAID]. Set by the match.
        public int[] paramI_ = new int[PARAMI_MAX];

        // Its side (the index in UserData.teams_) and its place 0..4 in the team.
        public int teamId_;
        public int pId_;

        // The physical values written from the match values.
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

        // Steps the ball has been held, and the dash counters; run by the match.
        public int ballHaveTime_;
        public int dashCnt_;
        public int dashFreeRunCnt_;
        public int dashPassGoCnt_;

        // The practice area of a grounds character, or null; set by the grounds.
        public TArea? tArea_;

        /// <summary>The actor's player row.</summary>
        public PlayerData Get_playerData() => AppData.GetInstance().playerData_[paramI_[PARAMI_PLAYERDATAID]];

        /// <summary>The actor's team: UserData.teams_[teamId_].</summary>
        public Team Get_team()
        {
            return UserData.GetInstance().teams_[teamId_] ?? throw new InvalidOperationException("no match team on side " + teamId_);
        }

        /// <summary>The actor's player has an active aura.</summary>
        public bool Is_aura() => Get_playerData().Is_aura();

        /// <summary>The actor plays for the club's side of this match.</summary>
        public bool Is_userTeamPlayer() => Get_team() == GameManager.GetInstance().Get_userTeam();

        // Missing: the character drawing in windows; the screens that show figures draw without them until
        // the actor is built.
        public static void Draw_subWindow(Graphics g, int x, int y, int playerDataId, int uniform, int shoes, int hand, int seb, int animeIndex,
            int direct, int gameFlag, int faceImgDataId, int p1, int p2)
        {
        }

        // Missing: the aura effect drawing.
        public static void Draw_aura(Graphics g, int x, int y, int cnt, int p1, int auraId, int p2)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }
    }
}
