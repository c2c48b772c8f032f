using game.rules.core;
using game.screens;
using game.screens.shop;
using venmar.util;

namespace host
{
    /// <summary>
    /// The shop's pages that this computer answers plainly, over the club screen of a new game: the offer
    /// wall (--offerwall-demo), the recommended apps without the lineup server (--lineup-demo) and the
    /// restore of purchases without a store (--restore-demo); and the banner strip with the game's own banners
    /// (--banner-demo), laid over the bottom of the window where a device's ad network would give it room.
    /// </summary>
    internal static class ShopPagesDemo
    {
        public const int OFFERWALL = 0, LINEUP = 1, RESTORE = 2;

        /// <summary>The club screen of a new game under the banner strip, its first banner (the friends') drawn faint.</summary>
        public static FormBase OpenBanner()
        {
            game.view.SurfaceManager.bannerShown_ = true;
            return ClubDemo.Open(false);
        }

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
