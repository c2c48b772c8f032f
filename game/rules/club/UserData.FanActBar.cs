using System.Globalization;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.club
{
    // The fan activity played out along the bottom of the club screen: a member walks along a line from
    // left to right, greets the people on the way (a handshake or a talk) and opens the chests; a rare
    // guest may wait at the end. When the walker reaches the end the bar slides out and the activity's
    // result screen opens. The walker and the objects are saved with the club, so a save made mid-walk
    // resumes it. Drawn by render/FanActBarView.cs.
    public partial class UserData
    {
        // ---- the walker (hfp_) ------------------------------------------------------------------------

        public const int HFP_STATECNT = 1;
        public const int HFP_POS = 2;
        public const int HFP_RECENT_RESULT = 3;
        public const int HFP_SCOUTEXP_POSITION = 5;
        public const int HFP_SCOUTEXP_EXP = 6;
        public const int HFP_FLAG = 7;

        /// <summary>A rare guest has been won and waits for its event.</summary>
        public const int HFPFLAG_GETAPPEARGUEST = 1;

        public const int HFPSTATE_START = 1;
        public const int HFPSTATE_NORMAL = 2;
        public const int HFPSTATE_ACTION_TOHUMAN = 3;
        public const int HFPSTATE_ACTION_TOTRESURE = 4;
        public const int HFPSTATE_RET_GLAD = 5;
        public const int HFPSTATE_RET_SAD = 6;
        public const int HFPSTATE_TO_END = 7;

        /// <summary>The frames of each walker state that ends by time (0: ends otherwise).</summary>
        public static readonly int[] HEPTIME = { 0, 10, 0, 0, 0, 23, 41, 30 };

        /// <summary>The walker's progress per step, and the length of the line.</summary>
        public const int HFPSPEED = 10;
        public const int HFPDIS_MAX = 8000;

        /// <summary>Where the walker starts: a little before the line.</summary>
        public const int HFP_POS_START = -200;

        // ---- the objects along the line (dungeonObjList_) ---------------------------------------------

        public const int FAOBJ_APPEARPOS = 0;
        public const int FAOBJ_TYPE = 1;
        public const int FAOBJ_STATE = 2;
        public const int FAOBJ_STATECNT = 3;
        public const int FAOBJ_DATA = 4;
        public const int FAOBJ_VALUE1 = 5;
        public const int FAOBJ_IMGTYPE = 6;
        public const int FAOBJ_IMGINDEX = 7;
        public const int FAOBJ_ACTRET = 8;
        public const int FAOBJ_ACTRET_RATE = 9;
        public const int FAOBJ_FLAG = 10;

        public const int FAOBJTYPE_TREASURE = 0;
        public const int FAOBJTYPE_HUMAN = 1;

        public const int FAOBJSTATE_NORMAL = 0;
        public const int FAOBJSTATE_ACT = 1;
        public const int FAOBJSTATE_ACT_FINISH = 2;

        public const int FAOBJDATA_HUMAN = 0;
        public const int FAOBJDATA_ITEM = 1;

        /// <summary>A person drawn as a guest figure.</summary>
        public const int FAOBJIMGTYPE_OPLCAHRA = 0;

        /// <summary>This person is the activity's rare guest.</summary>
        public const int FAOBJFLAG_APPEARGUEST = 1;

        /// <summary>A greeting's result: won over, or not.</summary>
        public const int FAOBJ_RESULT_OK = 0;
        public const int FAOBJ_RESULT_NG = 1;

        // ---- timing tables ----------------------------------------------------------------------------

        public const int FANACT_ACTANIMETYPE_HANDSHAKE = 0;
        public const int FANACT_ACTANIMETYPE_TALK = 1;

        /// <summary>A greeting: the balloon from the first frame to the second, the result 10 frames after it, the end.</summary>
        public static readonly int[] FANACT_ACTANIME_HANDSHAKE = { 25, 55, 85 };
        public static readonly int[] FANACT_ACTANIME_TALK = { 25, 55, 85 };

        /// <summary>Opening a chest: the balloon from the first frame to the second, the opening at the third, the end at the last.</summary>
        public static readonly int[] FANACT_OBJANIME_OPENTRESURE = { 25, 55, 65, 95, 105 };

        /// <summary>The joy (a jump from the first frame to the second) and the disappointment (a sad pose).</summary>
        public static readonly int[] HEP_RET_GLAD_TIME = { 1, 13, 23 };
        public static readonly int[] HEP_RET_SAD_TIME = { 1, 31, 41 };

        /// <summary>The range of the objects' places, in percent of the line.</summary>
        public static readonly int[] FANACT_POSDATA = { 15, 85 };

        /// <summary>The rare guest's chance: {at the easiest, at the hardest guest} at rank 0, then at rank 6.</summary>
        public static readonly int[][] APPEARGUEST_DIFFICULTDATA = { new[] { 70, 0 }, new[] { 100, 50 } };

        /// <summary>The rare guest's sparkles: {x offset, y offset, first frame}, repeating every 80 frames.</summary>
        public static readonly int[][] APPEARGUEST_EFFECT_DATA =
        {
            new[] { -11, -6, 10 }, new[] { 8, -21, 15 }, new[] { -10, -11, 50 }, new[] { 9, -5, 60 },
        };
        public const int APPEARGUEST_ONEEFFECT_TIME = 80;

        /// <summary>The line's ends on the screen, from the bar's left.</summary>
        public const int BACK_LEFT = -8;
        public const int BACK_RIGHT = 191;

        /// <summary>The height of the bar's strip (the strip picture is made this high).</summary>
        public const int FANACT_BAR_H = 40;

        /// <summary>The frames over which the bar slides in, and the frame of the slide-out from which it shrinks.</summary>
        public const int FANACT_BAR_SLIDE = 8;
        public const int FANACT_BAR_SLIDEOUT_FROM = 22;

        /// <summary>The pop-up of an item got.</summary>
        public const int PUPID_GET_ITEM = 20;

        /// <summary>The effect shown as a chest opens, on the bottom bar.</summary>
        public const int BTMEFF_ANIME_OPENTRESURE = 1;

        /// <summary>The icon kind of the item rising out of a chest.</summary>
        public const int FANACT_ITEMICON_MODE = 37;

        /// <summary>The rare guests' events: this number plus the activity's id.</summary>
        public const int EVENTID_APPEARGUEST_BASE = 1042;

        /// <summary>The talking character kind of a guest.</summary>
        public const int FANACT_HUMANCHARATYPE_GUEST = 5;

        /// <summary>The object-get notice of a won object, and its prize kind of a guest.</summary>
        public const int GETOBJ_EVENTTYPE_WON = 1;
        public const int GETOBJ_PRIZETYPE_GUEST = 2;

        // ---- small operations -------------------------------------------------------------------------

        /// <summary>Records the chosen activity.</summary>
        public void Set_fanActDataId(int id) => selectFanActDataId_ = id;

        /// <summary>The walker goes to a state with its frames from 0.</summary>
        public void Change_hfpState(int state)
        {
            hfp_[HFP_STATE] = state;
            hfp_[HFP_STATECNT] = 0;
        }

        /// <summary>An object goes to a state with its frames from 0.</summary>
        public void Change_faObjState(int state, int[] obj)
        {
            obj[FAOBJ_STATE] = state;
            obj[FAOBJ_STATECNT] = 0;
        }

        /// <summary>The chosen activity's row; none for an id that no row has (a damaged save).</summary>
        private static FanActData? FanActRow(int id)
        {
            FanActData[] table = AppData.GetInstance().fanActData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        private static GuestData? GuestRow(int id)
        {
            GuestData[] table = AppData.GetInstance().guestData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>How a guest likes an activity (dislikes, neutral, likes); neutral for no guest or an activity its row does not name.</summary>
        public static int Get_fanActFavor(GuestData? g, int fanActId)
        {
            int[]? favor = g?.fanActFavor_;
            return favor != null && fanActId >= 0 && fanActId < favor.Length ? favor[fanActId] : FanActData.GUESTFAVORID_NORMAL;
        }

        /// <summary>
        /// The greeting's frames for an animation type; a type that is neither a handshake nor a talk (a
        /// table written wrong, or an old save) is played as a talk, so the walker never stands for ever.
        /// </summary>
        public static int[] Get_fanActAnime(int actAnimeType) =>
            actAnimeType == FANACT_ACTANIMETYPE_HANDSHAKE ? FANACT_ACTANIME_HANDSHAKE : FANACT_ACTANIME_TALK;

        /// <summary>
        /// One of the activity's three target guests, the slot drawn at random; an empty slot gives the next
        /// filled one (in slot order, round), none when all three are empty.
        /// </summary>
        public GuestData? Get_fanActMainTarget_guestData()
        {
            int[] slots = { PARAMI_FANACT_TARGET_GUEST1, PARAMI_FANACT_TARGET_GUEST2, PARAMI_FANACT_TARGET_GUEST3 };
            int r = GameUtil.Random(slots.Length);
            for (int k = 0; k < slots.Length; k++)
            {
                GuestData? g = GuestRow(paramI_[slots[(r + k) % slots.Length]]);
                if (g != null)
                {
                    return g;
                }
            }
            return null;
        }

        /// <summary>The activity's next rare guest; none when all have come (or the row it names is missing).</summary>
        public GuestData? Get_appearGuestData(FanActData a)
        {
            int index = Get_appearGuestIndex(a);
            return index == -1 ? null : GuestRow(a.appearGuestDatas_[index]);
        }

        /// <summary>Whether the rare guest comes this time: more likely the easier the guest and the higher the activity's rank.</summary>
        public bool Is_appear_appearGuest(FanActData a)
        {
            int index = Get_appearGuestIndex(a);
            if (index == -1)
            {
                return false;
            }
            int e = Get_appearGuest_evaDifficult(a, index);
            int lo = GameUtil.RateConvert(e, 0, EVA_MAX, APPEARGUEST_DIFFICULTDATA[0][0], APPEARGUEST_DIFFICULTDATA[0][1], true);
            int hi = GameUtil.RateConvert(e, 0, EVA_MAX, APPEARGUEST_DIFFICULTDATA[1][0], APPEARGUEST_DIFFICULTDATA[1][1], true);
            int rate = GameUtil.RateConvert(a.rank_, 0, FanActData.RANK_MAX, lo, hi, true);
            bool ok = GameUtil.Random(100) < rate;
            Log.Info("appear guest rate " + rate.ToString(CultureInfo.InvariantCulture) + (ok ? " : appears" : " : not"));
            return ok;
        }

        /// <summary>The bar's visible height: 0 while no activity runs; it grows as the bar slides in and shrinks as it slides out.</summary>
        public int GetDrawOy_fanAct()
        {
            int cnt = hfp_[HFP_STATECNT];
            return hfp_[HFP_STATE] switch
            {
                HFPSTATE_NONE => 0,
                HFPSTATE_START => GameUtil.RateConvert(cnt, 0, FANACT_BAR_SLIDE, 0, FANACT_BAR_H, true),
                HFPSTATE_TO_END => GameUtil.RateConvert(cnt, FANACT_BAR_SLIDEOUT_FROM, HEPTIME[HFPSTATE_TO_END], FANACT_BAR_H, 0, true),
                _ => FANACT_BAR_H,
            };
        }

        /// <summary>The walker's progress in percent of the line (0 before it, 100 at its end).</summary>
        public int Get_fanActProgress() => GameUtil.RateConvert(hfp_[HFP_POS], 0, HFPDIS_MAX, 0, 100, true);

        /// <summary>The people won over on the walk last run: its people whose greeting did not fail, and its chests.</summary>
        public int Get_fanActWonNum()
        {
            int n = 0;
            for (int i = 0; i < dungeonObjList_.Size(); i++)
            {
                if (dungeonObjList_.Get(i)[FAOBJ_ACTRET] == FAOBJ_RESULT_OK)
                {
                    n++;
                }
            }
            return n;
        }

        // ---- the start --------------------------------------------------------------------------------

        /// <summary>
        /// Starts the walk of the chosen activity (<see cref="Set_fanActDataId"/> first): 3 to 6 objects spread
        /// over the line, each a person (seven in ten, and always the last, who may be the rare guest) or a
        /// chest with an item of the activity's next rank; the walker before the line with the captain.
        /// Nothing starts for an activity that no row has.
        /// </summary>
        public void Init_fanActBtmBar()
        {
            FanActData? a = FanActRow(selectFanActDataId_);
            if (a == null)
            {
                Log.Error("fan activity " + selectFanActDataId_.ToString(CultureInfo.InvariantCulture) + " has no row: not started");
                return;
            }
            dungeonObjList_.Clear();
            int n = GameUtil.Random(4) + 3;
            for (int i = 0; i < n; i++)
            {
                int[] obj = new int[FAOBJ_MAX];
                int pos = GameUtil.RateConvert(i, 0, n - 1, FANACT_POSDATA[0], FANACT_POSDATA[1], true) + GameUtil.Random(10) - 5;
                obj[FAOBJ_APPEARPOS] = AppData.Clamp(pos, FANACT_POSDATA[0], FANACT_POSDATA[1]);
                bool last = i == n - 1;
                if (GameUtil.Random(100) < 70 || last)
                {
                    obj[FAOBJ_TYPE] = FAOBJTYPE_HUMAN;
                    obj[FAOBJ_DATA] = FAOBJDATA_HUMAN;
                    obj[FAOBJ_IMGTYPE] = a.actImgType_;
                    obj[FAOBJ_IMGINDEX] = Get_fanActMainTarget_guestData()?.id_ ?? -1;
                    // Every person draws the rare-guest number, though only the last one's counts.
                    bool appear = Is_appear_appearGuest(a);
                    if (appear && last && Get_appearGuestData(a) is GuestData rare)
                    {
                        obj[FAOBJ_IMGINDEX] = rare.id_;
                        obj[FAOBJ_FLAG] |= FAOBJFLAG_APPEARGUEST;
                    }
                }
                else
                {
                    obj[FAOBJ_TYPE] = FAOBJTYPE_TREASURE;
                    obj[FAOBJ_DATA] = FAOBJDATA_ITEM;
                    obj[FAOBJ_VALUE1] = Get_itemFromRank(a.rank_ + 1)?.id_ ?? -1;
                }
                dungeonObjList_.Add(obj);
            }
            hfp_ = new int[HFP_MAX];
            hfp_[HFP_POS] = HFP_POS_START;
            hfp_[HFP_CAPTAIN_UID] = GetCaptainData()?.id_ ?? -1;
            hfp_[HFP_SCOUTEXP_POSITION] = a.discoverScoutPosition_;
            Change_hfpState(HFPSTATE_START);
        }

        // ---- the step ---------------------------------------------------------------------------------

        /// <summary>One step of the running activity; nothing while none runs.</summary>
        public void Update_fanActBtmBar()
        {
            if (hfp_[HFP_STATE] == HFPSTATE_NONE)
            {
                return;
            }
            FanActData? a = FanActRow(selectFanActDataId_);
            if (a == null)
            {
                // A save naming an activity no row has: the walk cannot go on.
                Change_hfpState(HFPSTATE_NONE);
                return;
            }
            UpdateBtmEffect();
            hfp_[HFP_STATECNT]++;
            for (int i = 0; i < dungeonObjList_.Size(); i++)
            {
                dungeonObjList_.Get(i)[FAOBJ_STATECNT]++;
            }
            int cnt = hfp_[HFP_STATECNT];
            switch (hfp_[HFP_STATE])
            {
                case HFPSTATE_NORMAL:
                    Step_fanActWalk(a);
                    break;
                case HFPSTATE_ACTION_TOHUMAN:
                    Step_fanActGreeting(a, cnt);
                    break;
                case HFPSTATE_ACTION_TOTRESURE:
                    Step_fanActChest(cnt);
                    break;
                case HFPSTATE_TO_END:
                    if (cnt >= HEPTIME[HFPSTATE_TO_END])
                    {
                        Change_hfpState(HFPSTATE_NONE);
                        AppData.GetInstance().eventScreens_.Open_fanActResult(a);
                    }
                    break;
                default:
                    int state = hfp_[HFP_STATE];
                    if (state >= 0 && state < HEPTIME.Length && cnt >= HEPTIME[state])
                    {
                        Change_hfpState(HFPSTATE_NORMAL);
                    }
                    break;
            }
        }

        // Walking: the objects are scanned from the last; a chest reached opens (the scan goes on), a person
        // reached is greeted (the scan stops). Past the end of the line the bar slides out.
        private void Step_fanActWalk(FanActData a)
        {
            hfp_[HFP_POS] += HFPSPEED;
            int p = GameUtil.RateConvert(hfp_[HFP_POS], 0, HFPDIS_MAX, 0, 100, true);
            for (int i = dungeonObjList_.Size() - 1; i >= 0; i--)
            {
                int[] obj = dungeonObjList_.Get(i);
                if (obj[FAOBJ_STATE] != FAOBJSTATE_NORMAL || obj[FAOBJ_APPEARPOS] > p)
                {
                    continue;
                }
                if (obj[FAOBJ_TYPE] == FAOBJTYPE_TREASURE)
                {
                    Change_faObjState(FAOBJSTATE_ACT, obj);
                    Change_hfpState(HFPSTATE_ACTION_TOTRESURE);
                    continue;
                }
                int favor = Get_fanActFavor(GuestRow(obj[FAOBJ_IMGINDEX]), a.id_);
                Change_faObjState(FAOBJSTATE_ACT, obj);
                obj[FAOBJ_ACTRET_RATE] = Get_fanActOkRate(0, favor, (obj[FAOBJ_FLAG] & FAOBJFLAG_APPEARGUEST) != 0);
                Change_hfpState(HFPSTATE_ACTION_TOHUMAN);
                break;
            }
            if (hfp_[HFP_POS] >= HFPDIS_MAX)
            {
                Change_hfpState(HFPSTATE_TO_END);
            }
        }

        // The greeting: its result 10 frames after the balloon, then joy or disappointment at its end.
        private void Step_fanActGreeting(FanActData a, int cnt)
        {
            int[] anime = Get_fanActAnime(a.actAnimeType_);
            if (cnt >= anime[anime.Length - 1])
            {
                if (hfp_[HFP_RECENT_RESULT] == FAOBJ_RESULT_NG)
                {
                    Change_hfpState(HFPSTATE_RET_SAD);
                }
                else
                {
                    Change_hfpState(HFPSTATE_RET_GLAD);
                    Proc_getAppearGuestEvent();
                }
                return;
            }
            if (cnt != anime[1] + 10)
            {
                return;
            }
            int[]? obj = Get_fanActObj_acting();
            if (obj == null)
            {
                return;
            }
            int result = GameUtil.Random(100) >= obj[FAOBJ_ACTRET_RATE] ? FAOBJ_RESULT_NG : FAOBJ_RESULT_OK;
            obj[FAOBJ_ACTRET] = result;
            Change_faObjState(FAOBJSTATE_ACT_FINISH, obj);
            hfp_[HFP_RECENT_RESULT] = result;
            int x = GameUtil.RateConvert(obj[FAOBJ_APPEARPOS], 0, 100, BACK_LEFT, BACK_RIGHT, true);
            int value = a.rank_ * 5 + GameUtil.Random(9) + 16;
            bool ok = result == FAOBJ_RESULT_OK;
            if (!ok)
            {
                value /= 3;
            }
            int guestId = obj[FAOBJ_IMGINDEX];
            AddEffect_getBasketExp(x + 14, 18, HEPTIME[ok ? HFPSTATE_RET_GLAD : HFPSTATE_RET_SAD] + 27, value, guestId);
            GuestRow(guestId)?.Add_basketInterest(GuestData.BASKETINTEREST_ID_FANACT);
            if (ok && (obj[FAOBJ_FLAG] & FAOBJFLAG_APPEARGUEST) != 0)
            {
                hfp_[HFP_FLAG] |= HFPFLAG_GETAPPEARGUEST;
            }
        }

        // The chest: it opens at its third frame (the item rises and is given), the joy follows at its end.
        private void Step_fanActChest(int cnt)
        {
            int[] anime = FANACT_OBJANIME_OPENTRESURE;
            if (cnt == anime[2] && Get_fanActObj_acting() is int[] obj)
            {
                Change_faObjState(FAOBJSTATE_ACT_FINISH, obj);
                int x = GameUtil.RateConvert(obj[FAOBJ_APPEARPOS], 0, 100, BACK_LEFT, BACK_RIGHT, true);
                ItemData[] items = AppData.GetInstance().itemData_;
                int id = obj[FAOBJ_VALUE1];
                if (obj[FAOBJ_DATA] == FAOBJDATA_ITEM && id >= 0 && id < items.Length)
                {
                    ItemData item = items[id];
                    AddEffectItemIconMove(x + 12, 22, 0, FANACT_ITEMICON_MODE, item.id_);
                    AddEffectAnime(BTMEFF_ANIME_OPENTRESURE, x + 12, 5, BTMEFF_TIME_ICONMOVE[0]);
                    AppData.GetInstance().AddPopupMessage(PUPID_GET_ITEM, item.icon_.ToString(CultureInfo.InvariantCulture) + "\t" + item.name_, null);
                    item.AddItem();
                }
            }
            if (cnt >= anime[anime.Length - 1])
            {
                Change_hfpState(HFPSTATE_RET_GLAD);
            }
        }

        /// <summary>The object being handled: the one in its action nearest the end of the list; none when none is.</summary>
        private int[]? Get_fanActObj_acting()
        {
            for (int i = dungeonObjList_.Size() - 1; i >= 0; i--)
            {
                int[] obj = dungeonObjList_.Get(i);
                if (obj[FAOBJ_STATE] == FAOBJSTATE_ACT)
                {
                    return obj;
                }
            }
            return null;
        }

        /// <summary>
        /// The rare guest won: its event runs with the guest talking and the notice of the guest won opens;
        /// the guest is marked met. Nothing while no rare guest waits, or when its row is missing (the flag stays).
        /// </summary>
        public void Proc_getAppearGuestEvent()
        {
            if ((hfp_[HFP_FLAG] & HFPFLAG_GETAPPEARGUEST) == 0)
            {
                return;
            }
            FanActData? a = FanActRow(selectFanActDataId_);
            if (a == null)
            {
                return;
            }
            int index = Get_appearGuestIndex(a);
            GuestData? g = Get_appearGuestData(a);
            if (index == -1 || g == null)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            IOpenedScreen? form = app.ExecEvent(a.id_ + EVENTID_APPEARGUEST_BASE, null, null);
            if (form != null)
            {
                form.SpeakerType = FANACT_HUMANCHARATYPE_GUEST;
                form.SpeakerIndex = g.id_;
            }
            app.eventScreens_.Open_prize(GETOBJ_EVENTTYPE_WON, new[] { GETOBJ_PRIZETYPE_GUEST, g.id_, 0, 0, 0, 0 });
            hfp_[HFP_FLAG] &= ~HFPFLAG_GETAPPEARGUEST;
            a.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] |= 1 << index;
        }
    }
}
