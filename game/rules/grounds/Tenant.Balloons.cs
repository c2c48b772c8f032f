namespace game.rules.grounds
{
    // The short balloons a facility shows after an event (opened, combination, practice up, parameter
    // up, level up): a queue shown one after another, each for its time.
    public partial class Tenant
    {
        public const int FUKIDASHITYPE_OPEN = 0;
        public const int FUKIDASHITYPE_SPECIALCONNER = 1;
        public const int FUKIDASHITYPE_PRACTICEUP = 2;
        public const int FUKIDASHITYPE_TENANTPARAMUP = 3;
        public const int FUKIDASHITYPE_LVUP = 4;

        /// <summary>How many updates each balloon type shows.</summary>
        public static readonly int[] TENANTFUKIDASHI_TIME = { 44, 44, 44, 44, 40 };

        // ---- entries of fukidashiList_ ----
        public const int FUKIDASHIIDX_TYPE = 0;
        public const int FUKIDASHIIDX_CNT = 1;
        public const int FUKIDASHIIDX_VALUE1 = 2;
        public const int FUKIDASHIIDX_MAX = 3;

        /// <summary>
        /// Queues a balloon unless one of the type is queued (for the parameter-up balloon: of the type and
        /// the same parameter).
        /// </summary>
        public void Regist_fukidashi(int type, int value)
        {
            for (int i = 0; i < fukidashiList_.Size(); i++)
            {
                int[] f = fukidashiList_.ElementAt(i);
                if (f[FUKIDASHIIDX_TYPE] == type && (type != FUKIDASHITYPE_TENANTPARAMUP || f[FUKIDASHIIDX_VALUE1] == value))
                {
                    return;
                }
            }
            fukidashiList_.AddElement(new[] { type, 0, value });
        }

        /// <summary>
        /// Advances the first balloon only; it leaves the queue when its time is reached, so the next one
        /// shows after it. A balloon of an unknown type (a damaged save) leaves on its first update.
        /// </summary>
        public void Update_fukidashi()
        {
            if (fukidashiList_.Size() == 0)
            {
                return;
            }
            int[] f = fukidashiList_.ElementAt(0);
            int type = f[FUKIDASHIIDX_TYPE];
            int time = type >= 0 && type < TENANTFUKIDASHI_TIME.Length ? TENANTFUKIDASHI_TIME[type] : 1;
            f[FUKIDASHIIDX_CNT]++;
            if (f[FUKIDASHIIDX_CNT] >= time)
            {
                fukidashiList_.RemoveElementAt(0);
            }
        }
    }
}
