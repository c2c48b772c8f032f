using System;
using venmar.m3d4.util3d;
using venmar.graph;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // The small values and tests of a character: the tap shot, the dribble stop time, team work, feints,
    // the aura tests of the match buttons; on the grounds the practice experience and its display, the
    // drill experience, the lay-up pass lead, money carried, the shopping bag, seats and the face.
    public partial class Player
    {
        public const int GETEXP_STATE_00_NONE = 0;
        public const int GETEXP_STATE_01_NOTDISPWAIT = 1;
        public const int GETEXP_STATE_015_WAIT = 2;
        public const int GETEXP_STATE_02_EFFAPPEAR = 3;
        public const int GETEXP_STATE_03_EFFWAIT = 4;
        public const int GETEXP_STATE_04_METER = 5;
        public const int GETEXP_STATE_05_WAIT = 6;

        /// <summary>The skill root of the tap shot.</summary>
        public const int SKILLROOT_TAPSHOOT = 11;

        /// <summary>Where a lay-up drill pass should meet the runner (shared; the next call overwrites it).</summary>
        public static readonly Vector3D layUpShoot_receivePos = new Vector3D();

        // ---- match ----

        /// <summary>
        /// Turns an airborne catch off a shot near the ring into a tap shot: with the tap-shot skill, holding the
        /// ball, rising and not dunking, within 150 of the attacked ring with the ball at most 10 below it, 61 %.
        /// </summary>
        public bool Proc_tapShoot()
        {
            if (!Get_playerData().Is_equipSkill_checkRoot(SKILLROOT_TAPSHOOT) || !Is_haveBall() || !Check_gameFlag(GAMEFLAG_JUMP)
                || v_.y_ <= 0 || Is_nowDunk())
            {
                return false;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null || !ball.Check_gameFlag(Ball.GAMEFLAG_SHOOT))
            {
                return false;
            }
            Vector3D ring = Get_ringPos();
            if (GameUtil.Get_posDis_xz(pos_, ring) > 150 || ball.pos_.y_ < ring.y_ - 10 || GameUtil.Random(100) > 60)
            {
                return false;
            }
            AddScript_basket_throwShoot();
            ball.On_gameFlag(Ball.GAMEFLAG_TAPSHOOT);
            return true;
        }

        /// <summary>A new dribble stop time of 3 to 20 steps, on a curve bent by the team work (good team work, shorter stops).</summary>
        public void Proc_udpateDribbleTime()
        {
            int edging = GameUtil.RateConvert(Get_teamWorkEva(), 0, 1000, 100, -100, true);
            paramI_[PARAMI_DRIBBLE_STOPTIME] = Graph.Easing(3, 20, 99, GameUtil.Random(100), edging);
        }

        public void Reset_dribbleCnt() => paramI_[PARAMI_DRIBBLE_CNT] = 0;

        /// <summary>The team work 0..1000: the club's shared playing time for the user's side, the war potential for a computer side.</summary>
        public int Get_teamWorkEva()
        {
            TeamData row = AppData.GetInstance().teamData_[teamDataId_];
            return row.Is_userTeamData() ? PlayerData.Get_teamWorkEva() : row.warPotential_;
        }

        /// <summary>The count of the first queued feint, 0 when none is queued.</summary>
        public int Get_feintCnt()
        {
            for (int i = 0; i < script_.Size(); i++)
            {
                int[] cmd = script_.ElementAt(i);
                if (cmd.Length > 1 && cmd[0] == SCR_BASKET_FEINT)
                {
                    return cmd[1];
                }
            }
            return 0;
        }

        /// <summary>A shot feint: a feint, then a drive.</summary>
        public void Proc_shootFeint()
        {
            AddScript_basket_feint();
            AddScript_basket_drive();
        }

        /// <summary>For a pass receiver in the pass situation: a bounce pass on its way up, any other pass on its way down.</summary>
        public bool Is_haveBall_sub()
        {
            if (!GameManager.GetInstance().Is_gameSituation(GameManager.GAMESITUATION_PASS) || !Is_receiver())
            {
                return false;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null)
            {
                return false;
            }
            return ball.Check_gameFlag(Ball.GAMEFLAG_BOUNDPASS) ? ball.v_.y_ > 0 : ball.v_.y_ < 0;
        }

        /// <summary>The player's aura is on.</summary>
        public bool Is_aura() => Get_playerData().Is_aura();

        /// <summary>The player's aura gauge is full.</summary>
        public bool Is_auraGageMax() => Get_playerData().Is_auraGageMax();

        /// <summary>The face image: a visitor's own, else its player row's.</summary>
        public int Get_faceImgDataId()
        {
            if (paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST)
            {
                return schoolParamI_[SCHOOLPARAMI_IMG_FACE];
            }
            return Get_playerData().Get_faceImgData().id_;
        }

        // ---- grounds: experience ----

        public void Stock_exp(int stockExp) => schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP] += stockExp;

        /// <summary>
        /// Starts the experience display of a drill's stock: a fifth of the stock times the rate (nothing when
        /// that is 0, the stock emptied all the same), shown after a delay staggered by the character's place.
        /// </summary>
        public void Start_addExp(float addExp_multiRate, int addExp_lvParamIndex, int charaIndex, int charaMax)
        {
            int stock = schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP];
            schoolParamI_[SCHOOLPARAMI_GETEXP_STOCKEXP] = 0;
            int add = (int)(stock * 20 / 100 * addExp_multiRate);
            if (add == 0)
            {
                return;
            }
            Change_addExpState(GETEXP_STATE_01_NOTDISPWAIT);
            schoolParamI_[SCHOOLPARAMI_GETEXP_ADDEXP] = add;
            schoolParamI_[SCHOOLPARAMI_GETEXP_ADDEXP_REST] = add;
            schoolParamI_[SCHOOLPARAMI_GETEXP_LVUP_CNT] = 0;
            schoolParamI_[SCHOOLPARAMI_GETEXP_LVPARAMINDEX] = addExp_lvParamIndex;
            schoolParamI_[SCHOOLPARAMI_GETEXP_FIRST_WAIT] = GameUtil.RateConvert(charaIndex, 0, charaMax - 1, 0, 35, true);
            // The gain is shown and handed out by the character's experience display (the effect), after the
            // staggered delay: nothing else runs the display states above, and without it the stock would be lost.
            Add_effectAnime(Is_charaType_schoolGuest() ? AppData.EFID_GUEST_GETEXP : AppData.EFID_PLAYER_GETEXP, 0, 0,
                schoolParamI_[SCHOOLPARAMI_GETEXP_FIRST_WAIT], add);
        }

        public void Change_addExpState(int nextState)
        {
            schoolParamI_[SCHOOLPARAMI_GETEXP_STATE] = nextState;
            schoolParamI_[SCHOOLPARAMI_GETEXP_STATECNT] = 0;
        }

        /// <summary>The training experience of one drill round: the facility's base (10 without one) times the drill's factor.</summary>
        public int Get_trainigExp()
        {
            TArea? area = tArea_;
            if (area == null)
            {
                return 0;
            }
            int b = 10;
            Tenant? tenant = area.tenant_;
            if (tenant != null)
            {
                Tenant? used = tenant.Get_practiceGround_areaIndex() != 0 ? tenant.Get_practiceGround_oppotuniteTenant() : tenant;
                if (used != null)
                {
                    b = GameUtil.RateConvert(used.Get_practiceEffValue(0), 50, 500, 8, 80, true);
                }
            }
            double p1 = schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM1];
            double p2 = schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM2];
            double exp;
            if (area.Is_practice(TArea.PRACTICE_00_CATCHBALL))
            {
                exp = b * (1 + p1 * 15 / 100);
            }
            else if (area.Is_practice(TArea.PRACTICE_01_3PSHOOT))
            {
                exp = b * (1 + p1 * 15 / 100 + p2 * 30 / 100);
            }
            else if (area.Is_practice(TArea.PRACTICE_02_DASH))
            {
                exp = b * (1 + p1 * 30 / 100);
            }
            else if (area.Is_practice(TArea.PRACTICE_03_DRIBBLE))
            {
                exp = b * (1 + p1 * 40 / 100);
            }
            else if (area.Is_practice(TArea.PRACTICE_04_LAYUPSHOOT))
            {
                exp = b * (1 + p1 * 15 / 100 + p2 * 20 / 100);
            }
            else
            {
                exp = b;
            }
            return (int)exp;
        }

        public void Init_trainigParam()
        {
            schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM1] = 0;
            schoolParamI_[SCHOOLPARAMI_TRAINING_PARAM2] = 0;
        }

        /// <summary>Where this passer's lay-up drill pass meets the runner on its way to <paramref name="shootPos"/>.</summary>
        public Vector3D Get_layUpShoot_shooterReceivePos(Player shooterPlayer, Vector3D shootPos)
        {
            float a = GameUtil.Get_posDis_xz(pos_, shooterPlayer.pos_);
            float b = GameUtil.Get_posDis_xz(shooterPlayer.pos_, shootPos);
            if (b < 1)
            {
                layUpShoot_receivePos.Set(shooterPlayer.pos_);
                return layUpShoot_receivePos;
            }
            float speed = PlayerData.GetPassSpeed(this);
            int t = speed > 0 ? (int)(a / speed) : 0;
            float run = Math.Min(PlayerData.GetSpeed(shooterPlayer, 60) * t * 0.95f, b);
            Vector3D s = shooterPlayer.pos_;
            layUpShoot_receivePos.Set(s.x_ + (shootPos.x_ - s.x_) * run / b, 0, s.z_ + (shootPos.z_ - s.z_) * run / b);
            return layUpShoot_receivePos;
        }

        /// <summary>The step direction between two neighbouring tiles: 0 or 2 along y, else 1 or 3 along x.</summary>
        public static int Get_addressDirect(int[] address_pri, int[] address_next)
        {
            if (address_pri[0] == address_next[0])
            {
                return address_next[1] > address_pri[1] ? 0 : 2;
            }
            return address_next[0] > address_pri[0] ? 1 : 3;
        }

        public TArea? Get_tArea() => tArea_;

        public void Set_tArea(TArea? tArea) => tArea_ = tArea;

        // ---- grounds: seats, bags, money ----

        public void Set_guestSeatId(int guestSeatId, int tAreaIndex, int seatIndex)
        {
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_ID] = guestSeatId;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_TAREAINDEX] = tAreaIndex;
            schoolParamI_[SCHOOLPARAMI_GUESTSEAT_SEATINDEX] = seatIndex;
        }

        public void Init_cheerExp() => schoolParamI_[SCHOOLPARAMI_CHEER_GETEXP] = 0;

        /// <summary>The current set is a sitting one.</summary>
        public bool Is_sitSeb()
        {
            return (seb_ >= SEB_GUEST_SIT && seb_ <= SEB_GUEST_SIT_MEGAPHONE) || seb_ == SEB_GUEST_SIT_EAT_ONEHAND || seb_ == SEB_GUEST_SIT_EAT_TWOHAND;
        }

        public void Set_haveShoppingBag()
        {
            On_gameFlag(GAMEFLAG_GUEST_HAVESHOPPINGBAG);
            paramI_[PARAMI_HAVE_LASTUSE] = HAVEOBJ_LASTUSE_ID_SHOPPINGBAG;
        }

        public bool Is_haveShoppingBag() => Check_gameFlag(GAMEFLAG_GUEST_HAVESHOPPINGBAG);

        public bool Is_wear_boosterUniform() => schoolParamI_[SCHOOLPARAMI_WEAR_BOOSTERUNIFORM] == 1;

        public void Set_haveMoney(int money) => paramI_[PARAMI_HAVEMONEY] = money;

        public void Add_haveMoney(int add) => paramI_[PARAMI_HAVEMONEY] += add;

        /// <summary>Pays from the money carried, never below 0.</summary>
        public void Sub_haveMoney(int sub) => paramI_[PARAMI_HAVEMONEY] = Math.Max(0, paramI_[PARAMI_HAVEMONEY] - sub);

        public bool IsPay_money(int money) => paramI_[PARAMI_HAVEMONEY] >= money;

    }
}
