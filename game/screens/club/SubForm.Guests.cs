using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using static game.rules.core.Texts;

namespace game.screens
{
    // The club's known guests: one guest's card (153 from the club screen, 154 from the list with paging
    // through every found guest, 155 after the guest has become a booster, whose confirmation brings the
    // club its cheer bonus) and the guest list (156, from the information menu). The special-corner
    // dictionary's screens are in SubForm.SpecialConner.cs, the drawing in SubForm.GuestsDraw.cs.
    public partial class SubForm
    {
        /// <summary>The cheer a new booster brings the club when its card is confirmed.</summary>
        public const int BECOMEBOOSTER_CHEER_BONUS = 10;

        /// <summary>The card from the list: the page whose comment is shown.</summary>
        public const int WORKI_GUESTINFO_FROMLIST_OLDPAGE = 0;
        public const int WORKI_GUESTINFO_FROMLIST_MAX = 1;

        /// <summary>The rows of the guest list shown at once.</summary>
        public const int GUESTLIST_ROWS = 5;

        /// <summary>The event that runs once, the first time the list opens with a booster among the guests.</summary>
        public const int EVENT_GUESTLIST_BOOSTER = 1070;

        public const string GUESTLIST_NONE = "お客さんはまだいません。";
        public const string GUESTINFO_BOOSTER_COMMENT = "ブースターとなって<0>を支えていきます!";

        private static void AddTypes_Guests()
        {
            LegacyHandlers(TYPE_GUEST_INFO, s => s.Init_guestInfo(), s => s.Update_guestInfo(), (s, g) => s.Draw_guestInfo(g));
            LegacyHandlers(TYPE_GUEST_INFO_FROMLIST, s => s.Init_guestInfo(), s => s.Update_guestInfo(), (s, g) => s.Draw_guestInfo(g));
            LegacyHandlers(TYPE_GUEST_INFO_BOOSTERACHIVE, s => s.Init_guestInfo(), s => s.Update_guestInfo(), (s, g) => s.Draw_guestInfo(g));
            LegacyHandlers(TYPE_GUEST_LIST, s => s.Init_guestList(), s => s.Update_guestList(), (s, g) => s.Draw_guestList(g));
            LegacyHandlers(TYPE_SPECIALCONNER_DICTIONARY, s => s.Init_specialConnerDictionary(), s => s.Update_specialConnerDictionary(), (s, g) => s.Draw_specialConnerDictionary(g));
            LegacyHandlers(TYPE_SPECIALCONNER_DICTIONARY_DISCOVER, s => s.Init_specialConnerDictionary(), s => s.Update_specialConnerDictionary(), (s, g) => s.Draw_specialConnerDictionary(g));
            LegacyHandlers(TYPE_SPECIALCONNER_DICTIONARY_LIST, s => s.Init_specialConnerDictionaryList(), s => s.Update_specialConnerDictionaryList(), (s, g) => s.Draw_specialConnerDictionaryList(g));
        }

        // ---- a guest's card (153 to 155) ----------------------------------------------------------

        /// <summary>
        /// From the list (154): every found guest in table order, the page on the chosen one. Every card
        /// then picks its comment. A card with no guest to show closes at once.
        /// </summary>
        public bool Init_guestInfo()
        {
            if (type_ == TYPE_GUEST_INFO_FROMLIST)
            {
                Vector list = new Vector();
                foreach (GuestData gd in AppData.GetInstance().guestData_)
                {
                    if (gd.state_ == BaseData.STATE_FINDED)
                    {
                        list.Add(gd);
                    }
                }
                ary1_ = list;
                page_ = guestData != null ? Math.Max(0, list.IndexOf(guestData)) : 0;
                workI_ = new int[WORKI_GUESTINFO_FROMLIST_MAX];
                workI_[WORKI_GUESTINFO_FROMLIST_OLDPAGE] = page_;
            }
            if (Get_guestInfoShown() == null)
            {
                return Pop();
            }
            Proc_updateGuestComment();
            return true;
        }

        /// <summary>The guest the card shows: the page's guest from the list, else the one handed over; null when none.</summary>
        public GuestData? Get_guestInfoShown()
        {
            if (type_ != TYPE_GUEST_INFO_FROMLIST)
            {
                return guestData;
            }
            int n = ary1_?.Size() ?? 0;
            return n == 0 ? null : ary1_!.Get(Mod(page_, n)) as GuestData;
        }

        /// <summary>True when the card is drawn as a booster's: after becoming one, or for a guest who is one.</summary>
        public bool Is_guestInfoBoosterStyle()
        {
            GuestData? gd = Get_guestInfoShown();
            return type_ == TYPE_GUEST_INFO_BOOSTERACHIVE || (gd != null && gd.Is_booster());
        }

        /// <summary>
        /// The card's comment: a comment row drawn by its weights and its text; after becoming a booster
        /// the booster's promise with the club's name.
        /// </summary>
        public void Proc_updateGuestComment()
        {
            guestCommentData_ = GuestCommentData.Get_guestCommentData();
            if (type_ == TYPE_GUEST_INFO_BOOSTERACHIVE)
            {
                str_ = LT(GUESTINFO_BOOSTER_COMMENT, Get_clubName());
            }
            else
            {
                str_ = guestCommentData_ != null ? LT(guestCommentData_.msg_) : "";
            }
        }

        private static string Get_clubName()
        {
            string?[]? strs = AppData.GetInstance().save_?.strs;
            return strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
        }

        /// <summary>
        /// From the list, left and right page round the found guests, a new page drawing a new comment.
        /// Select closes the card (after becoming a booster it first adds the cheer bonus); back closes
        /// it without the bonus.
        /// </summary>
        public bool Update_guestInfo()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (type_ == TYPE_GUEST_INFO_FROMLIST && workI_ != null)
            {
                int n = ary1_?.Size() ?? 0;
                if (n > 0)
                {
                    if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                    {
                        page_ = Mod(page_ - 1, n);
                    }
                    else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                    {
                        page_ = Mod(page_ + 1, n);
                    }
                    if (page_ != workI_[WORKI_GUESTINFO_FROMLIST_OLDPAGE])
                    {
                        Proc_updateGuestComment();
                        workI_[WORKI_GUESTINFO_FROMLIST_OLDPAGE] = page_;
                    }
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (type_ == TYPE_GUEST_INFO_BOOSTERACHIVE)
                {
                    UserData.GetInstance().Add_fanParam(UserData.FANPARAMID_ASSIST, BECOMEBOOSTER_CHEER_BONUS);
                }
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        // ---- the guest list (156) -----------------------------------------------------------------

        /// <summary>
        /// Before any guest has come a dialog says so and the list closes at once; otherwise every guest
        /// row that is not unknown, in table order.
        /// </summary>
        public bool Init_guestList()
        {
            select_ = 0;
            scrollValue_ = 0;
            if (!UserData.GetInstance().Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
            {
                ary1_ = new Vector();
                Push(MakeDialog(GUESTLIST_NONE));
                return Pop();
            }
            ary1_ = Get_guestListRows();
            return true;
        }

        /// <summary>Every guest whose state is not 0, in table order.</summary>
        public static Vector Get_guestListRows()
        {
            Vector list = new Vector();
            foreach (GuestData gd in AppData.GetInstance().guestData_)
            {
                if (gd.state_ != BaseData.STATE_UNFINDED)
                {
                    list.Add(gd);
                }
            }
            return list;
        }

        /// <summary>The guest under the list's cursor; null on an empty list.</summary>
        public GuestData? Get_guestListSelected() => ListSelected<GuestData>();

        /// <summary>
        /// The first update runs the first-booster event once when a booster is among the guests. Up and
        /// down move round the list, five rows shown; select opens the card of the guest above the list
        /// (nothing on an empty list); back clears the guests' new marks and closes.
        /// </summary>
        public bool Update_guestList()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (frame_ == 1 && GuestData.Is_existBooster() && !hub.CheckAlreadyEvent(EVENT_GUESTLIST_BOOSTER))
            {
                hub.ExecEvent(EVENT_GUESTLIST_BOOSTER, null, null);
            }
            int n = ary1_?.Size() ?? 0;
            ListScroll.ScrollControl(this, n, GUESTLIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                GuestData? gd = Get_guestListSelected();
                if (gd != null)
                {
                    Push(new SubForm(TYPE_GUEST_INFO_FROMLIST) { guestData = gd });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                GuestData.Remove_newMark();
                Pop();
            }
            return true;
        }
    }
}
