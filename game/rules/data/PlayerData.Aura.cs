using System;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // The aura: a gauge (0..10000, kept in the save) that scoring and defensive plays fill; a full gauge
    // starts a boost of AURA_TIME game seconds. Also the game-flag word it lives in and the aura effect.
    public partial class PlayerData
    {
        public const int AURAID_SHOOT = 0;
        public const int AURAID_PASS = 1;
        public const int AURAID_SPEED = 2;
        public const int AURAID_PHY_OFFENCE = 3;
        public const int AURAID_PHY_OFFENCE_HITRATE = 4;
        public const int AURAID_PHY_DEFFENCE = 5;
        public const int AURAID_PHY_DEFFENCE_HITRATE = 6;
        public const int AURAID_DOWNTIME = 7;

        /// <summary>The factor of each act while the aura is active.</summary>
        public static readonly float[] AURA_RATE = { 1.2f, 1.2f, 1.2f, 1.3f, 1.5f, 0.7692308f, 0.6666667f, 0.77f };

        /// <summary>The factor of each act with a match-situation skill in force.</summary>
        public static readonly float[] SKILLPARAMUP_DATA = { 1.1f, 1.1f, 1.05f, 1.15f, 1.25f, 0.8695652f, 0.8f, 0.89f };

        public const int ADDAURA_FROMID_2PSHOOT = 0;
        public const int ADDAURA_FROMID_3PSHOOT = 1;
        public const int ADDAURA_FROMID_DUNK = 2;
        public const int ADDAURA_FROMID_PASSCUT = 3;
        public const int ADDAURA_FROMID_REBOUND = 4;
        public const int ADDAURA_FROMID_BALLTAKEN = 5;

        /// <summary>The gauge points of each reason.</summary>
        public static readonly int[] ADDAURA_FROM_VALUE = { 600, 1400, 2400, 1200, 1200, 1200 };

        public const int AURA_MAX = 10000;

        /// <summary>The aura's length in game seconds; the aura time counts thousandths.</summary>
        public const int AURA_TIME = 720;

        public const int AURAID_NONE = -1;
        public const int AURAID_BLUE = 0;
        public const int AURAID_RED = 1;

        public const int AURAEFFSTATE_NONE = 0;
        public const int AURAEFFSTATE_EFF = 1;
        public const int AURAEFF_FADETIME = 10;

        /// <summary>The flash counter of the gauge after points were added.</summary>
        public const int AURAEFFCNT_ADD = 12;

        /// <summary>Points with the hot-fighter skill, in percent.</summary>
        public const int HOTFIGHTER_RATE = 115;

        /// <summary>The match event of a full gauge, its wait and the sound of a starting aura.</summary>
        public const int EVENT_ID_AURA_FULL = 1004;
        public const int EVENT_WAIT_AURA_FULL = 30;
        public const int SE_AURA_START = 11;

        // The aura effect; not saved.
        public int auraEffCnt_;
        public int auraEffState_;
        public int auraEffStateCnt_;

        // ---- game flags (paramI_[PARAMI_GAMEFLAG]) ----

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        public bool Is_aura() => Check_gameFlag(GAMEFLAG_AURA);

        // ---- gauge ----

        public int Get_auraPoint() => paramI_[PARAMI_AURA_POINT];

        public void Set_auraPoint(int auraPoint) => paramI_[PARAMI_AURA_POINT] = auraPoint;

        /// <summary>The gauge in percent.</summary>
        public int Get_auraRate() => paramI_[PARAMI_AURA_POINT] * 100 / AURA_MAX;

        public bool Is_auraGageMax() => paramI_[PARAMI_AURA_POINT] == AURA_MAX;

        /// <summary>-1 without an active aura, else 1 (red) for a computer player and 0 (blue) for the club's.</summary>
        public int Get_auraId()
        {
            if (!Is_aura())
            {
                return AURAID_NONE;
            }
            return Is_cpuData() ? AURAID_RED : AURAID_BLUE;
        }

        /// <summary>
        /// Adds the points of a reason to the gauge (nothing before the club's first match, nor while the
        /// actor's aura is active). On the match screen a full gauge announces itself for the club's
        /// players and starts the aura of a computer player at once.
        /// </summary>
        public void Add_auraPoint(Player? player, int addPointId, bool isBasketForm)
        {
            if (userData_.Get_matchNum() < 1)
            {
                return;
            }
            if (player != null && Is_aura())
            {
                return;
            }
            int v = ADDAURA_FROM_VALUE[addPointId];
            if (Is_equipSkill_checkRoot(SkillData.ROOT_MATCH_HOTFIGHTER))
            {
                v = v * HOTFIGHTER_RATE / 100;
            }
            bool cpu = Is_cpuData();
            if (cpu && player != null)
            {
                int n = 0;
                foreach (Player? mate in player.Get_team().players_)
                {
                    if (mate != null && mate.Get_playerData().Is_aura())
                    {
                        n++;
                    }
                }
                if (n > 0)
                {
                    v /= n + 1;
                }
            }
            paramI_[PARAMI_AURA_POINT] = Math.Min(paramI_[PARAMI_AURA_POINT] + v, AURA_MAX);
            if (v > 0)
            {
                auraEffCnt_ = AURAEFFCNT_ADD;
            }
            if (!isBasketForm || !Is_auraGageMax())
            {
                return;
            }
            if (!cpu)
            {
                if (!GameManager.matchEvents_.Is_alreadyRun(EVENT_ID_AURA_FULL))
                {
                    GameManager.matchEvents_.RunDelayed(EVENT_ID_AURA_FULL, EVENT_WAIT_AURA_FULL, Get_fullName());
                }
                return;
            }
            if (player == null || Is_aura())
            {
                return;
            }
            Team team = player.Get_team();
            if (team.Get_teamData().IsSpProc(TeamData.SPPROCTYPE_NO_AURA))
            {
                paramI_[PARAMI_AURA_POINT] = 0;
                return;
            }
            Start_aura(player);
            appData_.PlaySe(SE_AURA_START);
            team.paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = player.pId_;
        }

        /// <summary>Starts the aura: the gauge empties, the aura time starts; with an actor the match shows its banner.</summary>
        public void Start_aura(Player? player)
        {
            On_gameFlag(GAMEFLAG_AURA);
            paramI_[PARAMI_AURA_POINT] = 0;
            paramI_[PARAMI_AURA_CNT] = 0;
            if (player == null)
            {
                return;
            }
            object[] args =
            {
                player.Get_playerData(), 0, player.teamId_, player.Get_team().Get_teamData().Get_uniformId(), player.pId_,
                player.Is_userTeamPlayer(),
            };
            GameManager.GetInstance().Regist_slideMsg(GameManager.SLIDEMSG_ID_AURA, args, 0);
        }

        /// <summary>
        /// Runs the aura time by joinTime (thousandths of a game second); at AURA_TIME game seconds the aura
        /// ends, and a computer player's team loses its key player.
        /// </summary>
        public void Update_aura(Player? player, int joinTime)
        {
            if (!Is_aura())
            {
                return;
            }
            paramI_[PARAMI_AURA_CNT] += joinTime;
            if (paramI_[PARAMI_AURA_CNT] < AURA_TIME * 1000)
            {
                return;
            }
            Off_gameFlag(GAMEFLAG_AURA);
            if (Is_cpuData() && player != null)
            {
                player.Get_team().paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = -1;
            }
        }

        /// <summary>Facility use on the grounds fills the gauge by amount × 50.</summary>
        public void AddAuraPointFromTenantUse(int amount)
        {
            paramI_[PARAMI_AURA_POINT] = Math.Min(paramI_[PARAMI_AURA_POINT] + amount * 100 / 2, AURA_MAX);
        }

        /// <summary>A computer player starts a match with a random gauge of 0..6000, or 70 % of the present one when more.</summary>
        public void Set_startAuraPoint()
        {
            if (!Is_cpuData())
            {
                return;
            }
            int drawn = venmar.graph.Graph.Easing(0, 6000, 99, GameUtil.Random(100), 0);
            paramI_[PARAMI_AURA_POINT] = Math.Max(drawn, paramI_[PARAMI_AURA_POINT] * 70 / 100);
        }

        /// <summary>The match's end: the match record is stored and the aura ends; the gauge stays.</summary>
        public void Proc_endMatch()
        {
            Add_matchRecord();
            Off_gameFlag(GAMEFLAG_AURA);
        }

        // ---- aura effect ----

        public void Change_auraEff(int auraEffState)
        {
            auraEffState_ = auraEffState;
            auraEffStateCnt_ = 0;
        }

        public void Update_auraEff()
        {
            if (auraEffState_ == AURAEFFSTATE_NONE)
            {
                return;
            }
            auraEffStateCnt_++;
            if (auraEffStateCnt_ > AURAEFF_FADETIME - 1)
            {
                Change_auraEff(AURAEFFSTATE_NONE);
            }
        }
    }
}
