using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // The visitor-bonus pop-up: when a visitor kind has met all its requests, a small window slides in
    // from the left with the kind's figure and name, chimes, and on leaving makes the kind a booster.
    // Only the first queued pop-up lives; the others wait their turn. GuestBonusView draws it.
    public partial class SchoolManager
    {
        public const int GUESTBONUS_IDX_TYPE = 0;
        public const int GUESTBONUS_IDX_CNT = 1;
        public const int GUESTBONUS_IDX_DATAID = 2;
        public const int GUESTBONUS_IDX_VALUE1 = 3;
        public const int GUESTBONUS_IDX_MAX = 4;

        public const int GUESTBONUSTYPE_REQUESTOK = 0;

        /// <summary>The label of each kind of pop-up.</summary>
        public static readonly string[] GUESTBONUSTYPE_STR = { "条件達成!" };

        /// <summary>End of the slide-in, the chime and sparkle, start of the slide-out, the end.</summary>
        public static readonly int[] GUESTBONUS_ANIMETIME = { 10, 20, 70, 80 };

        public const int GUESTBONUS_WINDOW_W = 95;
        public const int GUESTBONUS_WINDOW_H = 33;

        public const int SE_GUESTBONUS = 4;

        /// <summary>Queues a pop-up: [type, 0 steps shown, the visitor kind's guest data id, value1].</summary>
        public void Regist_guestBonus(int type, int dataId, int value1)
        {
            guestBonusList_.AddElement(new[] { type, 0, dataId, value1 });
        }

        /// <summary>
        /// One step of the first pop-up: the chime at step 20; at step 80 a request pop-up makes its visitor
        /// kind a booster and leaves the queue. A kind outside the visitor table only leaves the queue.
        /// </summary>
        public void Update_guestBonus()
        {
            if (guestBonusList_.Size() == 0)
            {
                return;
            }
            int[] bonus = guestBonusList_.ElementAt(0);
            int c = ++bonus[GUESTBONUS_IDX_CNT];
            if (c == GUESTBONUS_ANIMETIME[1])
            {
                AppData.GetInstance().PlaySe(SE_GUESTBONUS);
            }
            if (c >= GUESTBONUS_ANIMETIME[3])
            {
                guestBonusList_.RemoveElementAt(0);
                if (bonus[GUESTBONUS_IDX_TYPE] == GUESTBONUSTYPE_REQUESTOK)
                {
                    GuestData[] guests = AppData.GetInstance().guestData_;
                    int id = bonus[GUESTBONUS_IDX_DATAID];
                    if (id >= 0 && id < guests.Length)
                    {
                        guests[id].Proc_becomeBooster();
                    }
                }
            }
        }

        /// <summary>The horizontal offset of the pop-up at a step: sliding in over 10 steps, still, sliding out over the last 10.</summary>
        public static int Get_guestBonusOffset(int c)
        {
            if (c < GUESTBONUS_ANIMETIME[0])
            {
                return GameUtil.RateConvert(c, 0, GUESTBONUS_ANIMETIME[0], -GUESTBONUS_WINDOW_W, 0, false);
            }
            if (c < GUESTBONUS_ANIMETIME[2])
            {
                return 0;
            }
            return GameUtil.RateConvert(c, GUESTBONUS_ANIMETIME[2], GUESTBONUS_ANIMETIME[3], 0, -GUESTBONUS_WINDOW_W, false);
        }
    }
}
