using venmar.surface;
using System;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// Base of the library's own forms: the game surface's touch hook, frame counters, one selection
    /// value, translation shortcuts, touch registration and packed touch values.
    /// </summary>
    public class LibraryFormBase : FormBase
    {
        /// <summary>Width of the screen in the library forms' logical pixels (device pixels x 100 / scale ratio).</summary>
        public static int LogicalWidth() => (int)(IApplication.GetWidth() * 100 / LogicalRatio());

        /// <summary>Height of the screen in the library forms' logical pixels.</summary>
        public static int LogicalHeight() => (int)(IApplication.GetHeight() * 100 / LogicalRatio());

        private static float LogicalRatio()
        {
            float r = IApplication.GetScaleRatio();
            return r > 0 ? r : 100f;
        }

        public const int FORMID_CONTROLLER = 200;
        public const int FORMID_GAMEOVER = 202;
        public const int FORMID_DIALOG = 203;
        public const int FORMID_SPLASH = 204;
        public const int FORMID_SOCIAL = 206;
        public const int FORMID_TROPHY = 207;
        public const int FORMID_ACCOUNTDELETE = 209;
        public const int FORMID_REVIEW = 210;

        /// <summary>Touch component of a dialog command button.</summary>
        public const int ID_DLGCMD = 2;
        public const int ID_ARROW = 18;
        public const int ID_SWITCH = 31;

        /// <summary>Packed value families (high 16 bits); the low 16 bits are a signed argument.</summary>
        public const int VALUE_KEY = 0x10000;
        public const int VALUE_SELECT = 0x20000;
        public const int VALUE_SELMENU = 0x30000;
        public const int VALUE_BOOL = 0x50000;

        protected IApplication? app_;
        protected Canvas? canvas_;
        protected SurfaceBase? view_;
        protected int update_;
        protected int draw_;
        protected int select_;

        public LibraryFormBase(int id) : base(id)
        {
            select_ = 0;
        }

        public override bool Init()
        {
            app_ = IApplication.instance_;
            canvas_ = Canvas.GetInstance();
            formManager_ = FormManagerBase.GetInstance();
            update_ = 0;
            draw_ = 0;
            canvas_.DecideKeyState();
            SurfaceManagerBase? surfaces = canvas_.GetSurfaceManager();
            if (surfaces != null)
            {
                foreach (SurfaceBase s in surfaces.surfaceList_)
                {
                    if (s.GetType().Name.Contains("GameView", StringComparison.Ordinal))
                    {
                        view_ = s;
                        break;
                    }
                }
            }
            view_?.RegistTouchEventHook(this, OnTouchEvent);
            return true;
        }

        public override void Draw(Graphics g) => draw_ = Step(draw_);

        public override bool Update()
        {
            update_ = Step(update_);
            return true;
        }

        private static int Step(int counter) => (int)((counter + 1L) % int.MaxValue);

        public override int GetTouchValue(int type, int index)
            => (type >> 16) == (VALUE_SELECT >> 16) ? select_ : 0;

        public override void SetTouchValue(int type, int value)
        {
            switch (type >> 16)
            {
                case VALUE_SELECT >> 16:
                    select_ = value;
                    break;
                case VALUE_KEY >> 16:
                    Canvas.GetInstance().KeyClick(1 << (value & 31));
                    break;
            }
        }

        public override bool Finish()
        {
            view_?.UnregistTouchEventHook(this);
            return true;
        }

        /// <summary>Touches of arrow and dialog-command buttons are handled here (false: consumed); others go on.</summary>
        public virtual bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            int id = c?.id ?? -1;
            if (id == ID_ARROW)
            {
                OnTouchArrow(e.type, c!.value, e);
                return false;
            }
            if (id == ID_DLGCMD)
            {
                OnTouchDlgCmd(e.type, c!.value, e);
                return false;
            }
            return true;
        }

        // ---- texts ------------------------------------------------------------------------------

        public static string? LT(string? text) => Language.TranslateText(text, true);

        public static string? LT(string? text, string? arg) => StringUtil.Replace(LT(text), arg);

        public static string? LT(string? text, long arg)
            => LT(text, arg.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public static string? Replace(string? text, string? arg) => StringUtil.Replace(text, arg);

        public string? Replace(string? text, string? oldStr, string? newStr) => StringUtil.Replace(text, oldStr, newStr);

        // ---- keys -------------------------------------------------------------------------------

        /// <summary>True when the caption's soft key or the key pulses (the first three captions, in order).</summary>
        public bool IsPushSoftLabel(string? softlabel, int key)
        {
            Canvas c = Canvas.GetInstance();
            if (Matches(c.GetSoftLabelL(), softlabel) && c.CheckKeyPulse(Canvas.KEY_SOFT1)) return true;
            if (c.CheckKeyPulse(key)) return true;
            if (Matches(c.GetSoftLabelR(), softlabel) && c.CheckKeyPulse(Canvas.KEY_SOFT2)) return true;
            if (c.CheckKeyPulse(key)) return true;
            if (Matches(c.GetSoftLabel(Canvas.SOFT_KEY_3), softlabel) && c.CheckKeyPulse(Canvas.KEY_SOFT3)) return true;
            return c.CheckKeyPulse(key);
        }

        private static bool Matches(string? shown, string? softlabel) => shown != null && shown == softlabel;

        // ---- touch registration -----------------------------------------------------------------

        /// <summary>Registers a touch rectangle on the current surface, only while the form being processed is the top form.</summary>
        public static void AddTouch(int ID, int x, int y, int w, int h, int value, TouchOption? option)
        {
            FormManagerBase? m = FormManagerBase.GetInstance();
            if (m == null) return;
            FormBase? top = m.GetTopForm();
            if (top == null || m.GetCurrentForm() != top) return;
            SurfaceManagerBase.currentSurface_?.AddTouchComponent(ID, x, y, w, h, value, option);
        }

        public static void AddTouch(int ID, int x, int y, int w, int h, TouchOption? option)
            => AddTouch(ID, x, y, w, h, 0, option);

        public static void AddTouch(Graphics g, int ID, int x, int y, int w, int h, TouchOption? option)
            => AddTouch(ID, x + g.GetOriginX(), y + g.GetOriginY(), w, h, 0, option);

        public static void AddTouch(Graphics g, int ID, int x, int y, int w, int h, int value, TouchOption? option)
            => AddTouch(ID, x + g.GetOriginX(), y + g.GetOriginY(), w, h, value, option);

        /// <summary>A rectangle of one hundred times the logical screen at (0, 0): it catches every touch.</summary>
        public static void AddTouch(int ID, TouchOption? option)
        {
            float ratio = IApplication.GetScaleRatio(false);
            AddTouch(ID, 0, 0, (int)(IApplication.GetWidth() / ratio * 100), (int)(IApplication.GetHeight() / ratio * 100), 0, option);
        }

        // ---- packed values ----------------------------------------------------------------------

        public int Tv(int type, int value) => type | (value & 0xFFFF);

        /// <summary>A family (as a value or as its high half) joined with a signed 16-bit argument.</summary>
        public int Join(int type, int v)
        {
            int f = type >= short.MinValue && type <= short.MaxValue ? type : type >> 16;
            return BitUtil.Join(unchecked((short)f), unchecked((short)v));
        }

        /// <summary>The component's first option key, else the default key.</summary>
        public int GetKey(TouchComponent? c, int defaultKey)
        {
            int[]? keys = c?.option?.keys;
            return keys != null && keys.Length > 0 ? keys[0] : defaultKey;
        }

        /// <summary>The top form of the manager.</summary>
        public TouchValueAccessor? GetTouchValueAccessor() => FormManagerBase.GetInstance()?.GetTopForm();

        public void Set(TouchValueAccessor? va, int type, int value, TouchComponent? c)
        {
            if (va == null) return;
            if ((uint)type > 65535) va.SetTouchValue(type & ~0xFFFF, value);
            int[]? extra = c?.option?.extendValues;
            if (extra == null) return;
            foreach (int e in extra) va.SetTouchValue(e & ~0xFFFF, (short)(e & 0xFFFF));
        }

        public void Set(TouchValueAccessor? va, int value, TouchComponent? c)
        {
            short[] halves = BitUtil.Split(value);
            Set(va, halves[0] << 16, halves[1], c);
        }

        public void Set(int value, TouchComponent? c) => Set(GetTouchValueAccessor(), value, c);

        public void Set(int type, int value, TouchComponent? c) => Set(GetTouchValueAccessor(), type, value, c);

        public int Get(TouchValueAccessor? va, int type) => va == null ? 0 : va.GetTouchValue(type & ~0xFFFF, 0);

        public int Get(int type) => Get(GetTouchValueAccessor(), type);

        /// <summary>On release or entry of a dialog command: stores its value; on release also clicks its key.</summary>
        public void OnTouchDlgCmd(int type, int v, TouchEvent e)
        {
            if (type != TouchEvent.TYPE_UP && type != TouchEvent.TYPE_ENTER) return;
            Set(v, e.component);
            if (type == TouchEvent.TYPE_UP) Canvas.GetInstance().KeyClick(GetKey(e.component, Canvas.KEY_SELECT));
        }

        /// <summary>On a click of an arrow button: stores its value.</summary>
        public void OnTouchArrow(int type, int v, TouchEvent e)
        {
            if (type != TouchEvent.TYPE_CLICK) return;
            Set(v, e.component);
        }
    }
}
