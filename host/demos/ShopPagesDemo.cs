using game.rules.core;
using game.screens;
using game.screens.shop;
using venmar.util;

namespace host
{
    /// <summary>
    /// The shop's pages that this computer answers plainly, over the club screen of a new game: the offer
    /// wall (--offerwall-demo), the recommended apps without the lineup server (--lineup-demo) and the
    /// restore of purchases without a store (--restore-demo).
    /// </summary>
    internal static class ShopPagesDemo
    {
        public const int OFFERWALL = 0, LINEUP = 1, RESTORE = 2;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            return new OverClub(form, c =>
            {
                switch (what)
                {
                    case OFFERWALL:
                        SubForm.CreateTapjoy();
                        break;
                    case LINEUP:
                        c.Push(new LineupForm());
                        break;
                    default:
                        c.Push(new RestoreForm(null));
                        break;
                }
            });
        }
    }
}
