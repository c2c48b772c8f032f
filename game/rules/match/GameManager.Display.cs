using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.match
{
    // What the match screen's overlays show of the flow of play: the pictures they use, the interface
    // effects' queue, the banner messages' slide, the score shown while points are in flight and the
    // camera's mode.
    public partial class GameManager
    {
        // Pictures and sheets of the match common set.
        public const int RESBASKETCOM_SLIDEMSG = 12;
        public const int RESBASKETCOM_POINTS = 1;
        public const int RESBASKETCOM_IMG_FIRSTHALF = 45;
        public const int RESBASKETCOM_IMG_SECONDHALF = 46;
        public const int RESBASKETCOM_IMG_THROWIN = 47;
        public const int RESBASKETCOM_IMG_END_FIRSTHALF = 48;
        public const int RESBASKETCOM_IMG_END_MATCH = 49;
        public const int RESBASKETCOM_IMG_CAMERA_CAPTION = 241;
        public const int RESBASKETCOM_IMG_COATIN = 81;
        public const int RESBASKETCOM_IMG_OVERTIME = 98;
        public const int RESBASKETCOM_CAMERA_BUTTON = 73;

        // The sparkle of the interface effects (second common set).
        public const int RESCOMMON2_KIRAN = 4;
        public const int RESCOMMON2_IMG_KIRAN = 8;

        public const int SCOREANIME_SCROLLTIME = 15;
        public const int SCOREANIME_SCROLL_MOVEH = 15;

        // Digit sheets of the scores: lit and unlit.
        public const int NUMSEB_SCORE = 2;
        public const int NUMSEB_SCORE_LIGHT = 3;

        private static AppData Hub => AppData.GetInstance();

        // ---- interface effects ----

        /// <summary>Queues an interface effect at (ox, oy) that starts after <paramref name="wait"/> steps and lasts 12.</summary>
        public void Add_uiEffect_anime(int effId, int ox, int oy, int wait, int[]? value)
        {
            uiEffectList_.AddElement(new[] { effId, -wait, 12, ox, oy });
        }

        // ---- period banners and fades ----

        // ---- banner messages ----

        /// <summary>A banner of that id is queued.</summary>
        public bool Is_existSlideMsg(int slideMsgId) => Is_slideMsg(slideMsgId);

        /// <summary>The slide offset of a banner at counter c: in over 0..5, and (ids 0 to 3) out again over 45..50.</summary>
        public static int Get_slideMsgOffset(int id, int c, int w)
        {
            int off = GameUtil.RateConvert(c, 0, SLIDEMSG_ANIME[0], -(w + 10), 0, true);
            if (id <= SLIDEMSG_ID_COATIN && c >= SLIDEMSG_ANIME[1])
            {
                off = GameUtil.RateConvert(c, SLIDEMSG_ANIME[1], SLIDEMSG_ANIME[1] + SLIDEMSG_ANIME_FADETIME, 0, -(w + 10), true);
            }
            return off;
        }

        /// <summary>The height a banner row takes: 20, shrinking to 0 over the last two steps of a leaving banner.</summary>
        public static int Get_slideMsgRowHeight(int id, int c)
        {
            if (id == SLIDEMSG_ID_IS_3PSHOOT || id == SLIDEMSG_ID_PRIPARE_CHANGE || c < SLIDEMSG_ANIME[1])
            {
                return 20;
            }
            int last = SLIDEMSG_ANIME[SLIDEMSG_ANIME.Length - 1];
            return GameUtil.RateConvert(c, last - SLIDEMSG_ANIME_UPDOWNMOVETIME, last, 20, 0, true);
        }

        // ---- the scores ----

        /// <summary>
        /// The score the bar shows for a club: the match's score less the baskets whose flying score over the
        /// ring has not landed yet, so that the bar moves when the flying score lands.
        /// </summary>
        public int Get_shownScore(int teamDataIndex) => score_[teamDataIndex] - Hub.Get_basketPointsInFlight(teamDataIndex);

        // ---- the camera mode ----

        public bool Is_cameraMoveAuto() => paramI_[PARAMI_MATCHINFO_MOVETYPE] == MATCHINFOTYPE_AUTO;

        /// <summary>Switches the match camera between following play (automatic) and the cursor (manual), with its caption for 20 steps.</summary>
        public void Change_cameraMoveType(int moveType)
        {
            paramI_[PARAMI_MATCHINFO_MOVETYPE] = moveType;
            paramI_[PARAMI_MATCHINFO_MOVETYPE_STEP] = 0;
            paramI_[PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT] = CAMERA_MOVETYPE_DISPINFO_TIME;
            if (!UserData.isBasketForm_)
            {
                return;
            }
            Camera camera = Camera.GetInstance();
            if (moveType == MATCHINFOTYPE_AUTO)
            {
                camera.mode_ = Camera.CAMERA_MODE_AUTO;
            }
            else
            {
                camera.mode_ = Camera.CAMERA_MODE_FREE;
                Camera.cursor_pos.Set(Camera.pos);
            }
        }

    }
}
