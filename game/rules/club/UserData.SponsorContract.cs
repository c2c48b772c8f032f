using System;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // What a finished negotiation with a sponsor changes, and the three main-sponsor slots.
    //
    // The outcome of a negotiation is applied in one step (Apply_sponsorNegotiation): the sponsor's feeling,
    // on success its contract script, its contract and the pop-up, and the club's count of negotiations. A
    // negotiation paid in coins applies it before the game is saved, so that the save never holds a paid
    // negotiation without its outcome.
    public partial class UserData
    {
        /// <summary>The pop-up that names a sponsor just signed.</summary>
        public const int POPUPID_SPONSOR_CONTRACT = 12;

        /// <summary>The unit after an income in the contract script's argument.</summary>
        public const string SPONSOR_INCOME_UNIT = "Ｇ";

        /// <summary>The main-sponsor slots as the main-sponsor screen edits them before they are kept (not saved).</summary>
        public int[] temp_sponsorMain_ = { -1, -1, -1 };

        /// <summary>The cost kind of a sponsor paid in coins.</summary>
        public const int SPONSOR_COSTTYPE_COIN = 2;

        /// <summary>
        /// Pays what opening a negotiation with <paramref name="sponsor"/> costs: its cost (after the sponsor
        /// discount) in the points of its cost kind (the coins for kind 2), through the ledger. True when the
        /// points covered it and it was paid; false, with nothing taken, when they do not reach it.
        /// </summary>
        public bool Pay_sponsorNegotiation(SponsorData sponsor)
        {
            int cost = sponsor.GetCost();
            int kind = Math.Clamp(sponsor.costType_, 0, RESEARCHP_END - 1);
            if (!ChResearchPoint(kind, cost))
            {
                return false;
            }
            Ledger.Sub_researchPoint(kind, cost);
            return true;
        }

        /// <summary>True when the planned negotiation ends at the full feeling.</summary>
        public static bool Is_negotiateSuccess() => NEGOTIATE_RESULT_DISPVALUE[NEGOTIATE_TURN_NUM] > FEELPT_MAX - 1;

        /// <summary>
        /// Applies the planned outcome of the last negotiation to <paramref name="sponsor"/>, all of it at once:
        /// the feeling it reached; at 100 its contract script (with the club's name and its income), the
        /// contract and the pop-up with its name; and one more negotiation counted. True when it signed. A
        /// sponsor already under contract is not signed again.
        /// </summary>
        public bool Apply_sponsorNegotiation(SponsorData sponsor)
        {
            int final = NEGOTIATE_RESULT_DISPVALUE[NEGOTIATE_TURN_NUM];
            sponsor.feelPt_ = Math.Clamp(final, 0, FEELPT_MAX);
            paramI_[PARAMI_SPONSOR_NEGOTIATE_NUM] = (int)Math.Min(int.MaxValue, (long)paramI_[PARAMI_SPONSOR_NEGOTIATE_NUM] + 1);
            if (!Is_negotiateSuccess())
            {
                return false;
            }
            if (sponsor.state_ == SponsorData.STATE_CONTRACT)
            {
                return true;
            }
            AppData hub = AppData.GetInstance();
            string args = Get_sponsorClubName() + "\t" + Texts.Comma(sponsor.GetIncome()) + SPONSOR_INCOME_UNIT;
            hub.ExecuteScript(sponsor.execsScript_, true, args, null, 0);
            sponsor.ChangeState(SponsorData.STATE_CONTRACT, true);
            hub.AddPopupMessage(POPUPID_SPONSOR_CONTRACT, Texts.LT(sponsor.name_), null);
            return true;
        }

        private static string Get_sponsorClubName()
        {
            string?[]? strs = AppData.GetInstance().save_?.strs;
            return strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
        }

        // ---- the main sponsors ------------------------------------------------------------------------

        /// <summary>The first empty main slot; -1 when all three hold a sponsor.</summary>
        public int Get_sponsorMainFreeSlot() => Array.IndexOf(sponsorMain_, -1);

        /// <summary>
        /// Puts sponsor <paramref name="id"/> into the first empty main slot, which then may not change for 12
        /// weeks. The slot, or -1 when none is empty or the sponsor is a main sponsor already.
        /// </summary>
        public int Set_sponsorMainFree(int id)
        {
            int slot = Get_sponsorMainFreeSlot();
            if (slot < 0 || Array.IndexOf(sponsorMain_, id) >= 0)
            {
                return -1;
            }
            sponsorMain_[slot] = id;
            sponsorMainChangeWeek_[slot] = SponsorData.CHANGE_ABLE_WEEK;
            return slot;
        }

        /// <summary>The working copy of the main slots made anew from the kept ones.</summary>
        public void Begin_tempSponsorMain()
        {
            temp_sponsorMain_ = (int[])sponsorMain_.Clone();
        }

        /// <summary>True when the working copy holds nothing the kept slots do not (a swap of two slots changes nothing).</summary>
        public bool Is_tempSponsorMainSame()
        {
            foreach (int id in temp_sponsorMain_)
            {
                if (Array.IndexOf(sponsorMain_, id) < 0)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Keeps the working copy: a slot that now holds another sponsor and whose weeks had run out (0 or -1)
        /// may not change for 12 weeks.
        /// </summary>
        public void Commit_tempSponsorMain()
        {
            for (int i = 0; i < SPONSORMAIN_NUM && i < temp_sponsorMain_.Length; i++)
            {
                int id = temp_sponsorMain_[i];
                if (id >= 0 && id != sponsorMain_[i] && sponsorMainChangeWeek_[i] <= 0)
                {
                    sponsorMainChangeWeek_[i] = SponsorData.CHANGE_ABLE_WEEK;
                }
            }
            for (int i = 0; i < SPONSORMAIN_NUM && i < temp_sponsorMain_.Length; i++)
            {
                sponsorMain_[i] = temp_sponsorMain_[i];
            }
        }
    }
}
