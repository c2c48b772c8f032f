using venmar.surface;
using venmar.util;

namespace game.view
{
    // The touch-value channel: a value is type << 16 | index (the index a signed 16-bit number); a value
    // whose type part is 0 carries a key id instead. The view writes values into the top form and reads
    // them back to draw scroll bars and highlights.
    public partial class GameView
    {
        public const int VALUE_KEY = 0x10000;
        public const int VALUE_SELECT = 0x20000;
        public const int VALUE_SELMENU = 0x30000;
        public const int VALUE_SCROLL = 0x40000;
        public const int VALUE_BUILDCATEGORY = 0x50000;
        public const int VALUE_QUALITY = 0x60000;
        public const int VALUE_GAMESPEED = 0x70000;
        public const int VALUE_BGM_VOLUME = 0x80000;
        public const int VALUE_SE_VOLUME = 0x90000;
        public const int VALUE_CURRENCY = 0xA0000;
        public const int VALUE_ORIENTATION = 0xB0000;
        public const int VALUE_UDARROWCNT = 0xC0000;
        public const int VALUE_VENMARAD = 0xD0000;
        public const int VALUE_EDIT_MENU = 0xE0000;
        public const int VALUE_EDIT_MEMCHA = 0x130000;
        public const int VALUE_EDIT_MEMCHA2 = 0x140000;
        public const int VALUE_EDIT_FORMENU_SCROLL = 0x150000;
        public const int VALUE_PAGE = 0x160000;
        public const int VALUE_VALUE1 = 0x170000;
        public const int VALUE_VALUE2 = 0x180000;
        public const int VALUE_VALUE3 = 0x190000;
        public const int VALUE_TITLE_AD_OFF = 0x1A0000;
        public const int VALUE_PRESS_FAQ = 0x1B0000;
        public const int VALUE_SELECT2 = 0x1C0000;
        public const int VALUE_TOP_MENU_SELECT = 0x1D0000;
        public const int VALUE_RANK_MENU_SELECT = 0x1E0000;
        public const int VALUE_FOR_RENT = 0x1F0000;
        public const int VALUE_PRESS_INSTALL_BONUS = 0x200000;
        public const int VALUE_KEY_SCROLL_LIST = 0x210000;
        public const int VALUE_KEY_CUSTOM = 0x220000;
        public const int VALUE_PAGE2 = 0x230000;
        public const int VALUE_PAGE3 = 0x240000;
        public const int VALUE_MATCHCAMERA = 0x250000;
        public const int VALUE_MATCHDISPNAME = 0x260000;

        public const int KEYID_0 = 0;
        public const int KEYID_1 = 1;
        public const int KEYID_2 = 2;
        public const int KEYID_3 = 3;
        public const int KEYID_4 = 4;
        public const int KEYID_5 = 5;
        public const int KEYID_6 = 6;
        public const int KEYID_7 = 7;
        public const int KEYID_8 = 8;
        public const int KEYID_9 = 9;
        public const int KEYID_ASTERISK = 10;
        public const int KEYID_POUND = 11;
        public const int KEYID_LEFT = 16;
        public const int KEYID_UP = 17;
        public const int KEYID_RIGHT = 18;
        public const int KEYID_DOWN = 19;
        public const int KEYID_SELECT = 20;
        public const int KEYID_SOFT1 = 21;
        public const int KEYID_SOFT2 = 22;
        public const int KEYID_SOFT3 = 23;
        public const int KEYID_SOFT4 = 24;
        public const int KEYID_USER1 = 25;
        public const int KEYID_USER2 = 26;
        public const int KEYID_USER3 = 27;
        public const int KEYID_USER4 = 28;
        public const int KEYID_USER5 = 29;
        public const int KEYID_USER6 = 30;
        public const int KEYID_USER7 = 31;
        public const int KEYID_USER8 = 32;
        public const int KEYID_USER9 = 33;

        /// <summary>The canvas's select key.</summary>
        public const int KEY_SELECT = 0x100000;

        private const int TYPE_MASK = unchecked((int)0xFFFF0000);

        /// <summary>The canvas key of a key id.</summary>
        public static int KeyOf(int keyId) => 1 << (keyId % 32);

        /// <summary>Writes a value into the top form.</summary>
        public static void Set(int value, TouchComponent? c) => Set(GetTouchValueAccessor(), value & TYPE_MASK, (short)(value & 0xFFFF), c);

        /// <summary>Writes a value into the accessor, then the extra values of the component's option.</summary>
        public static void Set(TouchValueAccessor va, int type, int value, TouchComponent? c)
        {
            if (type > 0xFFFF) va.SetTouchValue(type & TYPE_MASK, value);
            int[]? extra = c?.option?.extendValues;
            if (extra == null) return;
            foreach (int e in extra)
                if ((e & TYPE_MASK) > 0xFFFF) va.SetTouchValue(e & TYPE_MASK, (short)(e & 0xFFFF));
        }

        public static void Set(TouchValueAccessor va, int value, TouchComponent? c) => Set(va, value & TYPE_MASK, (short)(value & 0xFFFF), c);

        /// <summary>Writes an explicit index for the value's type into the top form.</summary>
        public static void Set(int type, int value, TouchComponent? c) => Set(GetTouchValueAccessor(), type & TYPE_MASK, value, c);

        /// <summary>The top form's value of the type (index 0).</summary>
        public static int Get(int type) => Get(GetTouchValueAccessor(), type);

        public static int Get(TouchValueAccessor va, int type) => va.GetTouchValue(type & TYPE_MASK, 0);

        /// <summary>type (the constant or its number) and an index as one value.</summary>
        public static int Join(int type, int v)
        {
            int t = type >= short.MinValue && type <= short.MaxValue ? type : type >> 16;
            return (t << 16) | (v & 0xFFFF);
        }

        /// <summary>The first key of the component's option, else the default.</summary>
        public static int GetKey(TouchComponent? c, int defaultKey)
        {
            int[]? keys = c?.option?.keys;
            return keys != null && keys.Length > 0 ? keys[0] : defaultKey;
        }

        /// <summary>The top form as a value accessor; a form that is none reads 0 and ignores writes.</summary>
        public static TouchValueAccessor GetTouchValueAccessor() => FormAccessor(FormManagerBase.GetInstance()?.GetTopForm());

        /// <summary>A form as a value accessor, through the form's own value channel.</summary>
        public static TouchValueAccessor FormAccessor(FormBase? form)
        {
            if (form is TouchValueAccessor va) return va;
            return form == null ? NoForm.Instance : new FormValues(form);
        }

        private sealed class FormValues : TouchValueAccessor
        {
            private readonly FormBase form_;

            public FormValues(FormBase form) => form_ = form;

            public int GetTouchValue(int type, int index) => form_.DoGetTouchValue(type, index);

            public void SetTouchValue(int type, int value) => form_.DoSetTouchValue(type, value);
        }

        private sealed class NoForm : TouchValueAccessor
        {
            public static readonly NoForm Instance = new NoForm();

            public int GetTouchValue(int type, int index) => 0;

            public void SetTouchValue(int type, int value) { }
        }
    }
}
