using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>The offers the trade screens list: those on show, every candidate, per position, and the pages.</summary>
    public sealed class TradeOffers
    {
        /// <summary>Every offer on show that passed the filter, in table order (friends' offers included).</summary>
        public Vector Shown { get; } = new Vector();

        /// <summary>[0] every candidate, [1 + p] the candidates of position p (empty ones included).</summary>
        public Vector[] All { get; } = new Vector[1 + TradeData.POSITION_COUNT];

        /// <summary>The pages: every candidate, then each position that has candidates, in position order.</summary>
        public Vector[] Pages { get; set; } = [];

        public TradeOffers()
        {
            for (int i = 0; i < All.Length; i++)
            {
                All[i] = new Vector();
            }
        }

        /// <summary>The page index of row <paramref name="row"/> of the index (0 all, 1 + p position p): the non-empty lists before it.</summary>
        public int PageOfRow(int row)
        {
            int page = 0;
            for (int i = 0; i < row && i < All.Length; i++)
            {
                page += All[i].Size() > 0 ? 1 : 0;
            }
            return page;
        }

        /// <summary>Whether the offer stands on one of the pages.</summary>
        public bool IsOnPages(TradeData t)
        {
            foreach (Vector page in Pages)
            {
                if (page.Contains(t))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public partial class TradeData
    {
        /// <summary>The five playing positions the offers are listed by.</summary>
        public const int POSITION_COUNT = 5;

        /// <summary>The trade's money record (other income and spending).</summary>
        public const int RECORD_ID_TRADE = UserData.RECORD_ID_ELSE;

        /// <summary>The fewest fans a repeated signing of the same offer still brings.</summary>
        public const int REPEAT_FAN_MIN = 10;

        /// <summary>
        /// The offers to list. An offer on show whose player has joined meanwhile becomes joined and loses its
        /// new mark; one whose player was released less than 12 months ago is left out; the others lose their
        /// player's dismissal month and are shown. Friends' offers are shown but never listed as candidates.
        /// </summary>
        public static TradeOffers Build_offers()
        {
            TradeOffers offers = new TradeOffers();
            foreach (TradeData t in AppData.GetInstance().tradeData_)
            {
                if (t == null || t.state_ != STATE_FINDED)
                {
                    continue;
                }
                PlayerData? p = t.Get_playerData();
                if (p == null)
                {
                    continue;
                }
                if (t.IsPlayerInMember())
                {
                    t.ChangeState(STATE_MEMBER);
                    t.new_ = false;
                    continue;
                }
                if (t.IsDispTradeDismissal())
                {
                    p.dismissalDay_ = -1;
                    offers.Shown.Add(t);
                }
            }
            for (int i = 0; i < offers.Shown.Size(); i++)
            {
                TradeData t = (TradeData)offers.Shown.Get(i)!;
                if (t.Check(FLAG_FRIEND))
                {
                    continue;
                }
                offers.All[0].Add(t);
                int pos = t.Get_playerData()!.suitablePosition_;
                if (pos >= 0 && pos < POSITION_COUNT)
                {
                    offers.All[1 + pos].Add(t);
                }
            }
            Vector pages = new Vector();
            pages.Add(offers.All[0]);
            for (int p = 1; p < offers.All.Length; p++)
            {
                if (offers.All[p].Size() > 0)
                {
                    pages.Add(offers.All[p]);
                }
            }
            offers.Pages = new Vector[pages.Size()];
            for (int i = 0; i < offers.Pages.Length; i++)
            {
                offers.Pages[i] = (Vector)pages.Get(i)!;
            }
            return offers;
        }

        /// <summary>
        /// The candidates a candidate's page turns through: every offer on show in table order whose player is
        /// no member, of the position (any for 99), that stands on one of the pages.
        /// </summary>
        public static Vector Get_checkList(TradeOffers offers, int position)
        {
            Vector list = new Vector();
            foreach (TradeData t in AppData.GetInstance().tradeData_)
            {
                if (t == null || t.state_ != STATE_FINDED || t.IsPlayerInMember())
                {
                    continue;
                }
                PlayerData? p = t.Get_playerData();
                if (p == null || (position != 99 && p.suitablePosition_ != position))
                {
                    continue;
                }
                if (offers.IsOnPages(t))
                {
                    list.Add(t);
                }
            }
            return list;
        }

        /// <summary>Whether the club's money covers the offer's cost (a negative cost is never paid).</summary>
        public bool CanPay() => GetCost() >= 0 && AppData.GetInstance().ChPayMoney(GetCost());

        /// <summary>Pays the negotiation's cost in money through the ledger; false, paying nothing, when the money is short.</summary>
        public bool Pay_cost() => UserData.GetInstance().Ledger.PayMoney(GetCost(), RECORD_ID_TRADE);

        /// <summary>
        /// The signing: the fans the offer brings, fewer the next time (a sixth, at least 10), and the player
        /// joins the club. A player who is a member already (or no player) brings nothing: false.
        /// </summary>
        public bool Sign()
        {
            PlayerData? p = Get_playerData();
            if (p == null || IsPlayerInMember())
            {
                return false;
            }
            UserData.GetInstance().Add_fanParam(UserData.FANPARAMID_FAN, getFanNum_);
            getFanNum_ = System.Math.Max(getFanNum_ / 6, REPEAT_FAN_MIN);
            PlayerData.Employ(p.id_);
            return true;
        }
    }
}
