using System;
using game.rules.club;

namespace game.rules.core
{
    // The association's money that an event notice books without a window of its own.
    public partial class AppData
    {
        /// <summary>The pop-up kind of the association's bonus ("協会から臨時ﾎﾞｰﾅｽ <0>ｹﾞｯﾄ！").</summary>
        public const int POPUPID_ASSOCIATION = 2;

        /// <summary>
        /// Books <paramref name="amount"/> under the club's other income or expenses: a negative amount is taken
        /// quietly, any other (0 included) is given and told in the association's bonus pop-up.
        /// </summary>
        public void Book_associationMoney(int amount)
        {
            if (amount < 0)
            {
                SubMoney(-(long)amount, UserData.RECORD_ID_ELSE);
                return;
            }
            AddMoney(amount, UserData.RECORD_ID_ELSE);
            AddPopupMessage(POPUPID_ASSOCIATION, Texts.YEN(Texts.LT("Ｇ"), amount), Array.Empty<int>());
        }
    }
}
