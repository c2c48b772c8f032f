using game.rules.club;
using game.rules.data;

namespace game.rules.match
{
    // What the drawing of a character asks of it: the pictures of the shared sets its figure and ball use,
    // its depth and the grandstand visitors' offsets.
    public partial class Player
    {
        // Pictures and animations of the match common set.
        public const int RESBASKETCOM_SHADOW = 26;
        public const int RESBASKETCOM_AURA = 3;
        public const int RESBASKETCOM_EXCLAMATION = 17;
        public const int RESBASKETCOM_KEYPLAYER = 35;
        public const int RESBASKETCOM_MEGAPHONE = 101;
        public const int RESBASKETCOM_BAG = 127;
        public const int RESBASKETCOM_FOOD = 209;

        // The ball of the common set: frames 0 to 3 turning, frame 4 its shadow.
        public const int RESCOM_BALL = 0;
        public const int RESCOM_IMG_BALL = 2;
        public const int RESCOM_BALL_SHADOW_FRAME = 4;

        // The sitting visitor sets of the grandstands.
        private static bool Is_sitSet(int seb) => (seb >= SEB_GUEST_SIT && seb <= SEB_GUEST_SIT_MEGAPHONE) || seb == SEB_GUEST_SIT_EAT_ONEHAND || seb == SEB_GUEST_SIT_EAT_TWOHAND;

        public int Get_addDepth() => paramI_[PARAMI_DEPTH_ADD];

        public int Get_foodIconId() => paramI_[PARAMI_HAVE_FOODICONID];

        /// <summary>A visitor standing on a grandstand of the club screen: not inside a facility, not jumping, above height 1.</summary>
        public bool Is_goUp_guestSeat()
        {
            return !UserData.isBasketForm_ && schoolParamI_[SCHOOLPARAMI_USETENANT_DISPINTENANT] != 1
                && !Check_gameFlag(GAMEFLAG_JUMP) && pos_.y_ > 1;
        }

        public int Get_addGuestSeatDepth() => (int)(pos_.y_ * -50 / 100 + 60);

        /// <summary>A sitting grandstand figure is drawn 3 pixels lower.</summary>
        public int Get_guestSeat_addPy() => Is_goUp_guestSeat() && Is_sitSet(seb_) ? 3 : 0;

        /// <summary>In play, over the ball holder, and over a player in rebound position whose stamina is not full.</summary>
        internal bool Is_staminaBarShown()
        {
            if (!Is_matchChara() || GameManager.GetInstance().state_ != GameManager.STATE_MAIN)
            {
                return false;
            }
            if (Is_haveBall())
            {
                return true;
            }
            return Check_gameFlag(GAMEFLAG_REBOUND_POSITION) && PlayerData.Get_physicalHp(this) < PlayerData.Get_physicalHpMax(this);
        }

        internal bool Is_matchChara() => paramI_[PARAMI_CHARATYPE] == CHARATYPE_PLAYER;
    }
}
