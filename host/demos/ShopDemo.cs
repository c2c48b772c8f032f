using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// The shop (--shop-demo) over the club screen of a new game with shopping points to spend and a few
    /// items held: the entrance, and with --shop-demo-items the buying list (--shop-demo-count with the first item's count choice over it), with --shop-demo-tenant the
    /// facilities for sale open above it. The screens are the game's own.
    /// </summary>
    internal static class ShopDemo
    {
        public const int PAGE_TOP = 0, PAGE_ITEMS = 1, PAGE_TENANT = 2, PAGE_COUNT = 3;

        public static FormBase Open(int page)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            u.Add_researchPoint(UserData.COSTTYPE_RP_SHOPPING, 800);
            u.Add_researchPoint(UserData.COSTTYPE_RP_SATISFY, 300);
            if (hub.itemData_.Length > 3)
            {
                hub.itemData_[3].AddItem(2);
            }
            return new Launcher(form, page);
        }

        // Hands over to the club screen and opens the shop above it on its first update.
        private sealed class Launcher : MyFormBase
        {
            private readonly GameForm club_;
            private readonly int page_;

            public Launcher(GameForm club, int page) : base(AppData.FORMID_DEBUG)
            {
                club_ = club;
                page_ = page;
            }

            public override bool Update()
            {
                FormManager.GetInstance().ChangeCurrentForm(club_, false);
                club_.Push(new SubForm(SubForm.TYPE_SHOP_TOP));
                if (page_ == PAGE_ITEMS || page_ == PAGE_COUNT)
                {
                    club_.Push(new SubForm(SubForm.TYPE_SHOP_ITEMSELECT, new ShopArgs(true, null)));
                }
                if (page_ == PAGE_COUNT && AppData.GetInstance().itemData_.Length > 0)
                {
                    club_.Push(new SubForm(SubForm.TYPE_SHOP_ITEMSELECT2, new ShopArgs(true, AppData.GetInstance().itemData_[0])));
                }
                else if (page_ == PAGE_TENANT)
                {
                    club_.Push(new SubForm(SubForm.TYPE_SHOP_TENANT));
                }
                return true;
            }
        }
    }
}
