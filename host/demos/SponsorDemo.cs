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
    /// The sponsor screens over the club screen of a new game with a few sponsors found, one signed as a main
    /// sponsor and one signed besides, and points to pay a negotiation: --sponsor-demo the list over the
    /// sponsor menu, --sponsor-demo-page a found sponsor's page, --sponsor-demo-main the main sponsors' slots,
    /// --sponsor-demo-contract the contract made; --negotiation-demo a negotiation in progress with a found
    /// sponsor (a fixed seed, so the run is the same each time). The screens are the game's own.
    /// </summary>
    internal static class SponsorDemo
    {
        public const int LIST = 0, PAGE = 1, NEGOTIATION = 2, MAIN = 3, CONTRACT = 4;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            SponsorData[] sponsors = hub.sponsorData_;
            for (int i = 0; i < sponsors.Length && i < 5; i++)
            {
                sponsors[i].ChangeState(BaseData.STATE_FINDED, false);
            }
            if (sponsors.Length > 4)
            {
                sponsors[3].ChangeState(SponsorData.STATE_CONTRACT, false);
                sponsors[4].ChangeState(SponsorData.STATE_CONTRACT, false);
                sponsors[3].new_ = false;
                sponsors[4].new_ = false;
                u.sponsorMain_[0] = sponsors[3].id_;
            }
            if (sponsors.Length > 0)
            {
                sponsors[0].feelPt_ = 40;
            }
            for (int k = 0; k < UserData.RESEARCHP_END; k++)
            {
                u.Add_researchPoint(k, 500 - u.GetResearchPoint(k));
            }
            return new OverClub(form, f => Push(f, what));
        }

        private static void Push(GameForm club, int what)
        {
            AppData hub = AppData.GetInstance();
            SponsorData? first = hub.sponsorData_.Length > 0 ? hub.sponsorData_[0] : null;
            switch (what)
            {
                case LIST:
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR_TOP));
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR));
                    break;
                case PAGE:
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR2, new SponsorArgs(first)));
                    break;
                case NEGOTIATION:
                    GameUtil.SetRandom(new JRandom(7));
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR2, new SponsorArgs(first)));
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR_EF3, new NegotiationArgs(first, null)));
                    break;
                case MAIN:
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR_TOP));
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR_MAIN_TOP));
                    break;
                case CONTRACT:
                    club.Push(new SubForm(SubForm.TYPE_SPONSOR_CONTRACT, new SponsorArgs(hub.sponsorData_.Length > 3 ? hub.sponsorData_[3] : first)));
                    break;
            }
        }
    }
}
