using System;

namespace game
{
    // What the facility records need of the club state before it is built: whether a cost can be paid.
    public partial class UserData
    {
        public const int COSTTYPE_RP_SATISFY = 0;
        public const int COSTTYPE_RP_TRAINING = 1;
        public const int COSTTYPE_RP_SHOPPING = 2;
        public const int COSTTYPE_MONEY = 3;

        /// <summary>The event run when the club cannot pay in money.</summary>
        public const int EVENTID_NOMONEY = 14;

        /// <summary>
        /// Whether a cost can be paid: a value of 0 always (cost types 0 to 3); money when the club has at least the value.
        /// Missing: the research points of the club state.
        /// </summary>
        public bool CheckPay_costType_value(int costType, int value, bool actEvent, bool pay, int recordId)
        {
            if (costType < COSTTYPE_RP_SATISFY || costType > COSTTYPE_MONEY)
            {
                return false;
            }
            if (value == 0)
            {
                return true;
            }
            if (costType != COSTTYPE_MONEY)
            {
                throw new NotImplementedException("the research points of the club state are not built yet");
            }
            if (AppData.GetInstance().ChPayMoney(value))
            {
                if (pay)
                {
                    AppData.GetInstance().SubMoney(value, recordId);
                }
                return true;
            }
            if (actEvent)
            {
                AppData.GetInstance().ExecEvent(EVENTID_NOMONEY, null, null);
            }
            return false;
        }
    }
}
