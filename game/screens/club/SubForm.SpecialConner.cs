using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The special-corner dictionary: the list of every corner of the table, those not found hidden (152,
    // from the information menu), a found corner's page paging through the found corners (150, from the
    // list), and the notice of a corner just formed on the grounds (151, pushed by the grounds). The pages
    // clear every corner's new mark when they close. Drawing in SubForm.SpecialConnerDraw.cs.
    public partial class SubForm
    {
        /// <summary>The rows of the corner list shown at once.</summary>
        public const int SPECIALCONNER_LIST_ROWS = 9;

        /// <summary>The frames the discovery notice ignores the keys for.</summary>
        public const int SPECIALCONNER_DISCOVER_WAIT = 10;

        /// <summary>The short jingle of the discovery notice.</summary>
        public const int SPECIALCONNER_DISCOVER_JINGLE = 35;

        public const string SPECIALCONNER_NONE = "専門ｺｰﾅｰがまだありません";

        // ---- the page (150) and the discovery notice (151) ----------------------------------------

        /// <summary>
        /// The page: every found corner in table order, the page on the one handed over; with none found
        /// a dialog says so and the page closes at once. The notice keeps only its corner.
        /// </summary>
        public bool Init_specialConnerDictionary()
        {
            if (type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                return specialConnerData_ != null || Pop();
            }
            Vector list = new Vector();
            foreach (SpecialConnerData sc in AppData.GetInstance().specialConnerData_)
            {
                if (sc.state_ == BaseData.STATE_FINDED)
                {
                    list.Add(sc);
                }
            }
            ary1_ = list;
            page_ = specialConnerData_ != null ? Math.Max(0, list.IndexOf(specialConnerData_)) : 0;
            if (list.Size() == 0)
            {
                Push(MakeDialog(SPECIALCONNER_NONE));
                return Pop();
            }
            return true;
        }

        /// <summary>The corner the page shows: the page's corner on 150, the handed-over one on 151.</summary>
        public SpecialConnerData? Get_specialConnerShown()
        {
            if (type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                return specialConnerData_;
            }
            int n = ary1_?.Size() ?? 0;
            return n == 0 ? null : ary1_!.Get(Mod(page_, n)) as SpecialConnerData;
        }

        /// <summary>
        /// The notice plays its jingle at once and takes no key for its first frames. The page turns with
        /// left and right round the found corners. Select or back clears every corner's new mark and closes.
        /// </summary>
        public bool Update_specialConnerDictionary()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                if (frame_ == 1)
                {
                    hub.PlayJingle(SPECIALCONNER_DISCOVER_JINGLE);
                }
                if (frame_ < SPECIALCONNER_DISCOVER_WAIT)
                {
                    return true;
                }
            }
            else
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
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpecialConnerData.RemoveNew();
                Pop();
            }
            return true;
        }

        // ---- the list (152) -----------------------------------------------------------------------

        /// <summary>Every corner row of the table, in table order.</summary>
        public bool Init_specialConnerDictionaryList()
        {
            Vector list = new Vector();
            foreach (SpecialConnerData sc in AppData.GetInstance().specialConnerData_)
            {
                list.Add(sc);
            }
            ary1_ = list;
            select_ = 0;
            scrollValue_ = 0;
            return true;
        }

        /// <summary>The corner under the list's cursor; null on an empty list.</summary>
        public SpecialConnerData? Get_specialConnerListSelected() => ListSelected<SpecialConnerData>();

        /// <summary>
        /// Up and down move round the list, nine rows shown; select on a found corner opens its page above
        /// the list (a corner not found does nothing); back closes.
        /// </summary>
        public bool Update_specialConnerDictionaryList()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ListScroll.ScrollControl(this, ary1_?.Size() ?? 0, SPECIALCONNER_LIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                SpecialConnerData? sc = Get_specialConnerListSelected();
                if (sc != null && sc.state_ == BaseData.STATE_FINDED)
                {
                    Push(new SubForm(TYPE_SPECIALCONNER_DICTIONARY) { specialConnerData_ = sc });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
