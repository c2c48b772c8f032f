using System;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// A guest's information, the guest list and the special-corner dictionary over the club screen of a
    /// new game whose first guests have come (--guests-demo: the list; --guest-demo: a booster's card from
    /// the list; --corners-demo: the corner list with a few corners found; --corner-demo: a found corner's page over it).
    /// </summary>
    internal static class GuestsDemo
    {
        public const int LIST = 0, CARD = 1, CORNERS = 2, CORNER = 3;

        /// <summary>The visitors' part sets, which the game's boot loads and the club demo does not.</summary>
        internal static void LoadVisitorSets(AppData hub, string demo)
        {
            try
            {
                hub.resBasketGuestBottoms_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_BOTTOMS, 0);
                hub.resBasketGuestFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_FACE, 0);
                hub.resBasketGuestHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_HAND, 0);
                hub.resBasketGuestTops_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_TOPS, 0);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[" + demo + "] no visitors' sets: " + e.Message);
            }
        }

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            LoadVisitorSets(hub, "guests-demo");
            GuestData[] guests = hub.guestData_;
            for (int i = 0; i < guests.Length && i < 7; i++)
            {
                guests[i].ChangeState(BaseData.STATE_FINDED);
                guests[i].Set_lv(1 + 3 * i);
                guests[i].paramI_[GuestData.PARAMI_EXP] = GuestData.Get_nextLvUpExp(1 + 3 * i) * (i + 1) / 8;
            }
            if (guests.Length > 1)
            {
                guests[1].On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
            }
            UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            SpecialConnerData[] corners = hub.specialConnerData_;
            for (int i = 0; i < corners.Length; i += 3)
            {
                corners[i].ChangeState(BaseData.STATE_FINDED);
            }
            return new Launcher(form, what);
        }

        // Hands over to the club screen and opens the screens above it on its first update.
        private sealed class Launcher : MyFormBase
        {
            private readonly GameForm club_;
            private readonly int what_;

            public Launcher(GameForm club, int what) : base(AppData.FORMID_DEBUG)
            {
                club_ = club;
                what_ = what;
            }

            public override bool Update()
            {
                FormManager.GetInstance().ChangeCurrentForm(club_, false);
                AppData hub = AppData.GetInstance();
                if (what_ == CORNERS || what_ == CORNER)
                {
                    SubForm list = new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY_LIST);
                    club_.Push(list);
                    if (what_ == CORNER)
                    {
                        FormManager.GetInstance().Push(list, new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY, new SpecialConnerArgs(hub.specialConnerData_[3])));
                    }
                    return true;
                }
                SubForm guests = new SubForm(SubForm.TYPE_GUEST_LIST);
                club_.Push(guests);
                if (what_ == CARD && hub.guestData_.Length > 1)
                {
                    FormManager.GetInstance().Push(guests, new SubForm(SubForm.TYPE_GUEST_INFO_FROMLIST, new GuestArgs(hub.guestData_[1])));
                }
                return true;
            }
        }
    }
}
