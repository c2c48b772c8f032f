using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;

namespace host
{
    /// <summary>
    /// The trade over the club screen of a new game with six offers of several positions on show and money to
    /// pay them: --trade-demo the offers' index, --trade-demo-list the page of all candidates, --trade-demo-check
    /// a candidate's page, --trade-demo-signed the signing; --itemdrop-demo the item a released member leaves.
    /// The screens are the game's own.
    /// </summary>
    internal static class TradeDemo
    {
        public const int TOP = 0, LIST = 1, CHECK = 2, SIGNED = 3, ITEMDROP = 4;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            TradeData[] offers = hub.tradeData_;
            for (int i = 0; i < offers.Length; i++)
            {
                offers[i].state_ = BaseData.STATE_UNFINDED;
            }
            foreach (int r in new[] { 0, 1, 4, 8, 12, 16 })
            {
                if (r < offers.Length)
                {
                    offers[r].ChangeState(BaseData.STATE_FINDED);
                }
            }
            if (hub.save_?.lngs != null)
            {
                // the club spent most of its money on something else this month
                UserData.GetInstance().Ledger.SubMoney(hub.GetMoney() - 3000, UserData.RECORD_ID_ELSE);
            }
            return new OverClub(form, f => Push(f, what));
        }

        private static void Push(GameForm club, int what)
        {
            AppData hub = AppData.GetInstance();
            TradeData? first = hub.tradeData_.Length > 0 ? hub.tradeData_[0] : null;
            switch (what)
            {
                case TOP:
                    club.Push(new SubForm(SubForm.TYPE_TRADE_TOP));
                    break;
                case LIST:
                    club.Push(new SubForm(SubForm.TYPE_TRADE, new TradeArgs(null, Row: 0)));
                    break;
                case CHECK:
                    club.Push(new SubForm(SubForm.TYPE_TRADE_CHECK, new TradeArgs(first, Position: TradeScreen.TRADE_ANY_POSITION)));
                    break;
                case SIGNED:
                    club.Push(new SubForm(SubForm.TYPE_TRADE_SUCCESS, new TradeArgs(first)));
                    break;
                default:
                    UserData u = UserData.GetInstance();
                    PlayerData? p = u.memberPlayerDataList_.Size() > 0 ? u.memberPlayerDataList_.ElementAt(u.memberPlayerDataList_.Size() - 1) : null;
                    club.Push(new SubForm(SubForm.TYPE_ITEMDROP, new ItemDropArgs(p, p != null ? u.GetPlayerDismissalItem(p) : null)));
                    break;
            }
        }
    }
}
