/*
 * Turns keyboard, mouse wheel, editor pad and controller input into key bits and answers queries
 * about held, pulsed, repeated and doubled keys. Once per form step DecideKeyState refreshes the
 * controller state and runs the latch body, in which ScanRows compares the key rows with their
 * last state and sends changes through OnKeyDown and OnKeyUp into the work fields of the focus
 * keypad. The body ends by latching CurrentKeypad, which the queries then read. KeyDown, KeyUp and
 * KeyClick inject keys into the same work fields, and beginPhysicalInput_ tells scanned keys from
 * injected ones. The shared instance comes from GetInstance, which holds a lock while building it.
 */
using venmar.component;
using venmar.surface;
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.engine;
using venmar.type;

namespace venmar.util
{
    /// <summary>
    /// The single screen and input object. It turns every physical input into key bits, latches them once
    /// per form step and answers the key queries of forms, dialogs and game screens.
    /// </summary>
    public partial class Canvas
    {
        // ---- key bits ---------------------------------------------------------------------------

        public const int KEY_0 = 1 << 0;
        public const int KEY_1 = 1 << 1;
        public const int KEY_2 = 1 << 2;
        public const int KEY_3 = 1 << 3;
        public const int KEY_4 = 1 << 4;
        public const int KEY_5 = 1 << 5;
        public const int KEY_6 = 1 << 6;
        public const int KEY_7 = 1 << 7;
        public const int KEY_8 = 1 << 8;
        public const int KEY_9 = 1 << 9;
        /// <summary>
        /// A key's bit is 1 &lt;&lt; its KEYID: KEYID_ASTERISK 10 gives 0x400, KEYID_SOFT1 21 gives
        /// 0x200000. OnKeyDown and OnKeyUp compute bits that way, so a constant changed in one set
        /// must be changed in the other too.
        /// </summary>
        public const int KEY_ASTERISK = 0x400;
        public const int KEY_POUND = 0x800;
        public const int KEY_GAMEPAD1 = 0x1000;
        public const int KEY_GAMEPAD2 = 0x2000;
        /// <summary>
        /// Both group flags together, used as a mask: a key with neither flag is not a controller
        /// key.
        /// </summary>
        public const int KEY_GAMEPAD = 0x3000;
        public const int KEY_BACK = 0x8001;
        public const int KEY_LEFT = 0x10000;
        public const int KEY_UP = 0x20000;
        public const int KEY_RIGHT = 0x40000;
        public const int KEY_DOWN = 0x80000;
        public const int KEY_SELECT = 0x100000;
        public const int KEY_SOFT1 = 0x200000;
        public const int KEY_SOFT2 = 0x400000;
        public const int KEY_SOFT3 = 0x800000;
        public const int KEY_SOFT4 = 0x1000000;
        public const int KEY_USER1 = 0x2000000;
        public const int KEY_USER2 = 0x4000000;
        public const int KEY_USER3 = 0x8000000;
        public const int KEY_USER4 = 0x10000000;
        public const int KEY_USER5 = 0x20000000;
        public const int KEY_USER6 = 0x40000000;
        public const int KEY_B_BACK = unchecked((int)0x80000000);

        /// <summary>
        /// Controller keys are a group flag plus a bit in the low byte, 0x1000 for buttons and
        /// 0x2000 for sticks. The low bits overlap the digit keys (KEY_A 0x1001 contains KEY_0), so
        /// such a key has to be compared as a whole value, as GetJoystickIndex does, and not by one
        /// shared bit.
        /// </summary>
        public const int KEY_A = 0x1001;
        public const int KEY_B = 0x1002;
        public const int KEY_X = 0x1004;
        public const int KEY_Y = 0x1008;
        public const int KEY_L = 0x1010;
        public const int KEY_R = 0x1020;
        public const int KEY_ZL = 0x1040;
        public const int KEY_ZR = 0x1080;
        public const int KEY_PLUS = 0x1100;
        public const int KEY_MINUS = 0x1200;
        public const int KEY_LSTICK_LEFT = 0x2001;
        public const int KEY_LSTICK_RIGHT = 0x2002;
        public const int KEY_LSTICK_UP = 0x2004;
        public const int KEY_LSTICK_DOWN = 0x2008;
        public const int KEY_RSTICK_LEFT = 0x2010;
        public const int KEY_RSTICK_RIGHT = 0x2020;
        public const int KEY_RSTICK_UP = 0x2040;
        public const int KEY_RSTICK_DOWN = 0x2080;

        public const int KEYID_0 = 0, KEYID_1 = 1, KEYID_2 = 2, KEYID_3 = 3, KEYID_4 = 4;
        public const int KEYID_5 = 5, KEYID_6 = 6, KEYID_7 = 7, KEYID_8 = 8, KEYID_9 = 9;
        public const int KEYID_ASTERISK = 10;
        public const int KEYID_POUND = 11;
        public const int KEYID_GAMEPAD1 = 12;
        public const int KEYID_GAMEPAD2 = 13;
        public const int KEYID_LEFT = 16;
        public const int KEYID_UP = 17;
        public const int KEYID_RIGHT = 18;
        public const int KEYID_DOWN = 19;
        public const int KEYID_SELECT = 20;
        public const int KEYID_SOFT1 = 21, KEYID_SOFT2 = 22, KEYID_SOFT3 = 23, KEYID_SOFT4 = 24;
        public const int KEYID_USER1 = 25, KEYID_USER2 = 26, KEYID_USER3 = 27;
        public const int KEYID_USER4 = 28, KEYID_USER5 = 29, KEYID_USER6 = 30;
        /// <summary>
        /// 1 &lt;&lt; 31 is the sign bit, which makes KEY_B_BACK negative as an int; a test for it
        /// must compare with 0 by != and not by &gt;.
        /// </summary>
        public const int KEYID_B_BACK = 31;

        /// <summary>
        /// Soft-key slots, the indexes into the caption arrays. Slot i belongs to the bit KEY_SOFT1
        /// &lt;&lt; i, so slot 3 gives 0x200000 &lt;&lt; 3 = 0x1000000, KEY_SOFT4.
        /// </summary>
        public const int SOFT_KEY_1 = 0;
        public const int SOFT_KEY_2 = 1;
        public const int SOFT_KEY_3 = 2;
        public const int SOFT_KEY_4 = 3;

        public const int OP_REPL = 0;
        public const int OP_ADD = 1;
        public const int OP_SUB = 2;

        public const int TIMER_EXPIRED_EVENT = 0;
        public const int RESUME_VM_EVENT = 1;
        public const int KEY_RELEASED_EVENT = 2;
        public const int KEY_PRESSED_EVENT = 3;

        /// <summary>The device the player used last.</summary>
        public enum InputDevices
        {
            Unknown = 0,
            Touch = 1,
            Keyboard = 2,
            Mouse = 3,
            Joystick = 4,
        }

        // ---- tables -----------------------------------------------------------------------------

        /// <summary>{key bits, controller index}: which controller button stands for which key.</summary>
        public static readonly int[][] KEY_TO_JOYSTICK =
        {
            new[] { KEY_A, 0 }, new[] { KEY_B, 1 }, new[] { KEY_X, 2 }, new[] { KEY_Y, 3 },
            new[] { KEY_L, 6 }, new[] { KEY_R, 7 }, new[] { KEY_ZL, 8 }, new[] { KEY_ZR, 9 },
            new[] { KEY_PLUS, 10 }, new[] { KEY_MINUS, 11 },
            new[] { KEY_LEFT, 12 }, new[] { KEY_UP, 13 }, new[] { KEY_RIGHT, 14 }, new[] { KEY_DOWN, 15 },
            new[] { KEY_LSTICK_LEFT, 16 }, new[] { KEY_LSTICK_UP, 17 }, new[] { KEY_LSTICK_RIGHT, 18 }, new[] { KEY_LSTICK_DOWN, 19 },
            new[] { KEY_RSTICK_LEFT, 20 }, new[] { KEY_RSTICK_UP, 21 }, new[] { KEY_RSTICK_RIGHT, 22 }, new[] { KEY_RSTICK_DOWN, 23 },
        };

        /// <summary>The keyboard rows: the key codes of a row act as one key; the first code stands for the row.</summary>
        public static int[][] VALID_KEYS = Array.Empty<int[]>();

        /// <summary>
        /// Index of the enter row in VALID_KEYS: ten digit rows (0 to 9), fourteen single rows (10
        /// to 23) and two mode-dependent rows (24 and 25) come before it. Adding or removing a row
        /// ahead of it in BuildValidKeys means changing this number.
        /// </summary>
        private const int ROW_ENTER = 26;

        /// <summary>
        /// Guards the making and forgetting of instance_; reads of an instance that already exists
        /// go past it.
        /// </summary>
        private static readonly object lock_ = new object();
        private static Canvas? instance_;

        // ---- state ------------------------------------------------------------------------------

        protected SurfaceManagerBase? surfaceManager_;

        internal readonly Keypad keypad_ = new Keypad();
        /// <summary>
        /// Null means that the canvas's own keypad_ is the current one.
        /// </summary>
        internal Keypad? currentKeypad_;
        /// <summary>
        /// Whether each row of VALID_KEYS was held at the last scan, by the same index. ScanRows
        /// reports a key only when this changes, so the array must keep the length of VALID_KEYS.
        /// </summary>
        internal bool[] onValidKeys_ = Array.Empty<bool>();
        /// <summary>
        /// Bits of 1 &lt;&lt; key id that OnKeyDown and OnKeyUp leave out of the keypads. Injected
        /// keys do not pass this test.
        /// </summary>
        internal int disableKeyBits_;
        internal int defaultKeyRepeatInterval_ = 10;
        internal int defaultKeyDoubleInterval_ = 4;
        /// <summary>
        /// Grows by one for each row found held by a key or the wheel in a scan, so a key held for
        /// ten scans adds ten; HasKeyboard only asks whether it is above zero.
        /// </summary>
        internal int pressKeyboardCount_;
        /// <summary>
        /// Set when the enter row goes down in a scan. PreKeyEvent reads it on Android builds to
        /// decide whether E, Q, F11 and F12 are let through.
        /// </summary>
        internal bool hasKeyboard_;
        /// <summary>
        /// How often Up or Down was asked for since the last latch. WheelCounts takes a count above
        /// zero as a sign that the screen scrolls vertically.
        /// </summary>
        internal int checkUpDownKeyCount_;
        /// <summary>
        /// True while the latch scans the devices. It is copied into the keypad along with every
        /// key written, which marks the key as physical or injected.
        /// </summary>
        internal bool beginPhysicalInput_;

        /// <summary>
        /// Game time in milliseconds at which the timed guard ends; 0 means that no timed guard is
        /// set.
        /// </summary>
        internal long inputGuardTime_;
        internal bool inputGuardAnyKey_;
        internal readonly List<FormBase> inputGuardForms_ = new List<FormBase>();

        internal bool keyStateSelectToAButton_;
        internal bool joystickKeyReverse_;
        internal int assignedKeyCodeZL_ = KeyCode.Keypad0;
        internal int assignedKeyCodeZR_ = KeyCode.Keypad4;

        /// <summary>
        /// Captions are kept in lower case, because the shown captions are lowered before they are
        /// compared with these.
        /// </summary>
        internal readonly List<string> backSoftLabels_ = new List<string>();
        internal readonly List<string> menuSoftLabels_ = new List<string>();

        /// <summary>
        /// Keeps the wheel horizontal after it has scrolled sideways, until a key or controller
        /// input comes or the top form is no longer verticalWheelScrollDialog_.
        /// </summary>
        internal bool verticalWheelScrollLock_;
        internal FormBase? verticalWheelScrollDialog_;

        internal InputDevices lastInputDevice_;
        /// <summary>
        /// The device noted since the last latch. DecideKeyState copies it to lastInputDevice_, so
        /// queries see one unchanging device for the whole step.
        /// </summary>
        internal InputDevices lastInputDeviceWork_;
        internal bool isReplayInput_;
        internal int controllerIndex_;
        /// <summary>
        /// The debug setting as it was when the canvas was made. Config.DEBUG itself is flipped by
        /// the controller toggle, so it could not tell whether the toggle is allowed.
        /// </summary>
        private bool bootFirstDebug_;

        // The one-keypad target list of the latch.
        private readonly Keypad[] targets_ = new Keypad[1];

        protected Canvas()
        {
            // Code reached from Init must not call GetInstance: instance_ is assigned only after
            // this constructor returns, and the lock lets its own thread in again, so a second
            // Canvas would be built.
            Init();
        }

        public static Canvas GetInstance()
        {
            // asked for many times a frame: the lock only while there is none
            Canvas? canvas = Volatile.Read(ref instance_);
            if (canvas != null) return canvas;
            // The ??= tests again inside the lock, because another thread may have made the
            // instance between the read above and taking the lock.
            lock (lock_) return instance_ ??= new Canvas();
        }

        /// <summary>The one canvas, or none when <paramref name="make"/> is false and it does not exist yet.</summary>
        public static Canvas? GetInstance(bool make)
        {
            // once made, the instance is read without the lock: the screens ask for it many times a frame
            Canvas? made = Volatile.Read(ref instance_);
            if (made != null)
            {
                return made;
            }
            // With make false this still takes the lock, so a caller that arrives while another
            // thread is building the canvas waits and then gets the finished one instead of null.
            lock (lock_) return make ? instance_ ??= new Canvas() : instance_;
        }

        /// <summary>Forgets the one instance and its shared Graphics (tests).</summary>
        internal static void ResetInstance()
        {
            // The statics reset below outlive the instance, so dropping the instance alone would
            // carry the shared Graphics, the repeat flag and the editor pad's state over to the
            // next canvas.
            lock (lock_) instance_ = null;
            graphicsBuffer_ = null;
            Keypad.InvalidKeyRepeat = false;
            lastOpenBrowserFrame = -1;
            EditorPad.Clear();
        }

        /// <summary>Builds the keyboard rows and the soft-key captions and sets up controllers and pointers.</summary>
        protected void Init()
        {
            // Lets a KEY_SELECT query be answered by the controller's confirm button as well; see
            // CheckKeyState and CheckKeyPulse.
            keyStateSelectToAButton_ = Config.USE_FORMEDITOR || Config.FRAMEWORK;
            VALID_KEYS = BuildValidKeys();
            // Sized from the rows just built, so it has to follow BuildValidKeys. A new array is
            // all false: a key held during start-up is reported as a press at the first scan.
            onValidKeys_ = new bool[VALID_KEYS.Length];
            defaultFont_ = new venmar.ui.Font();
            // The order matters: FindSoftKey tries captions in the order they were registered, so
            // the first of these wins when two are shown at once.
            foreach (string s in new[] { "戻る", "Back", "中止", "Cancel", "ｷｬﾝｾﾙ" }) RegistBackSoftLabel(s);
            foreach (string s in new[] { "メニュー", "ﾒﾆｭｰ", "Menu" }) RegistMenuSoftLabel(s);
            InitJoystick();
            bootFirstDebug_ = Config.DEBUG;
            InitScreenCursor();
            InitTouchEffect();
            if (Config.HOSTREL_EDITOR) EditorPad.Load(EditorPad.FilePath());
            UpdateAdMobView();
            if (!depthProbed_) IApplication.RunOnUpdate(ProbeDepthBits);
        }

        /// <summary>
        /// Rows are scanned by index and ROW_ENTER relies on their order, so each mode branch adds
        /// exactly three rows with the enter row last. A row reports its first code whichever of
        /// its codes is held: Alpha5 is reported as Keypad5, which GetKeyID turns into id 5 and so
        /// KEY_5. A code may stand in several rows, as Z does in the F11 row and in the enter row;
        /// each row then reports by itself.
        /// </summary>
        private static int[][] BuildValidKeys()
        {
            var rows = new List<int[]>();
            for (int n = 0; n <= 9; n++) rows.Add(new[] { KeyCode.Keypad0 + n, KeyCode.Alpha0 + n });
            rows.Add(new[] { KeyCode.Asterisk });
            rows.Add(new[] { KeyCode.Hash });
            rows.Add(new[] { KeyCode.KeypadMultiply });
            rows.Add(new[] { KeyCode.KeypadDivide });
            rows.Add(new[] { KeyCode.UpArrow, KeyCode.W });
            rows.Add(new[] { KeyCode.RightArrow, KeyCode.D });
            rows.Add(new[] { KeyCode.DownArrow, KeyCode.S });
            rows.Add(new[] { KeyCode.LeftArrow, KeyCode.A });
            rows.Add(new[] { KeyCode.Escape });
            rows.Add(new[] { KeyCode.Home });
            rows.Add(new[] { KeyCode.Backspace });
            rows.Add(new[] { KeyCode.M });
            rows.Add(new[] { KeyCode.F11, KeyCode.Z });
            rows.Add(new[] { KeyCode.F12, KeyCode.C });
            int[] enter = { KeyCode.KeypadEnter, KeyCode.Space, KeyCode.Z, KeyCode.Return };
            if (Config.JOYSTICK_ENABLE)
            {
                // The first codes of these two rows become soft keys 1 and 2 in GetKeyID, whose
                // conditions must agree with the mode chosen here.
                rows.Add(new[] { KeyCode.LeftShift });
                rows.Add(new[] { KeyCode.RightShift });
                rows.Add(enter);
            }
            else if (Config.HOSTREL_EDITOR && IApplication.IsPaintModeEnable() && IApplication.IsMetaKeyEnable())
            {
                rows.Add(new[] { KeyCode.LeftControl });
                rows.Add(new[] { KeyCode.RightControl });
                rows.Add(enter);
            }
            else if (IApplication.IsMetaKeyEnable())
            {
                rows.Add(new[] { KeyCode.LeftShift });
                rows.Add(new[] { KeyCode.RightShift });
                rows.Add(enter);
            }
            else
            {
                // Without a controller or meta key there are no Shift or Control rows; Z and X
                // fill the two places, which keeps the enter row at index 26. GetKeyID has no id
                // for X, so that row sets no key bit, though OnKeyDown still passes its code to
                // the surface manager.
                rows.Add(new[] { KeyCode.Z });
                rows.Add(new[] { KeyCode.X });
                rows.Add(new[] { KeyCode.KeypadEnter, KeyCode.Space, KeyCode.Return });
            }
            return rows.ToArray();
        }

        /// <summary>The key id of a platform key code, or -1.</summary>
        public static int GetKeyID(int keyCode)
        {
            // Relies on Keypad0 to Keypad9 being consecutive codes. The Alpha digits have no case
            // of their own and give -1, which suits the scan because digit rows report their
            // keypad code.
            if (keyCode >= KeyCode.Keypad0 && keyCode <= KeyCode.Keypad9) return keyCode - KeyCode.Keypad0;
            switch (keyCode)
            {
                case KeyCode.Asterisk:
                case KeyCode.KeypadMultiply:
                    return KEYID_ASTERISK;
                case KeyCode.Hash:
                case KeyCode.KeypadDivide:
                    return KEYID_POUND;
                case KeyCode.LeftArrow: return KEYID_LEFT;
                case KeyCode.UpArrow: return KEYID_UP;
                case KeyCode.RightArrow: return KEYID_RIGHT;
                case KeyCode.DownArrow: return KEYID_DOWN;
                case KeyCode.Return:
                case KeyCode.Space:
                case KeyCode.KeypadEnter:
                    return KEYID_SELECT;
                case KeyCode.LeftShift:
                    // Without a controller or meta key Shift gives -1 and sets no bit.
                    return Config.JOYSTICK_ENABLE || IApplication.IsMetaKeyEnable() ? KEYID_SOFT1 : -1;
                case KeyCode.RightShift:
                    return Config.JOYSTICK_ENABLE || IApplication.IsMetaKeyEnable() ? KEYID_SOFT2 : -1;
                case KeyCode.LeftControl:
                    return ControlSoftKeys() ? KEYID_SOFT1 : -1;
                case KeyCode.RightControl:
                    return ControlSoftKeys() ? KEYID_SOFT2 : -1;
                case KeyCode.Z:
                case KeyCode.F11:
                    return KEYID_SOFT3;
                case KeyCode.C:
                case KeyCode.F12:
                    return KEYID_SOFT4;
                case KeyCode.Backspace:
                    // Escape has no id at all, and Backspace has none in the form editor; their
                    // back action runs in OnKeyDown by key code and does not depend on this id.
                    return Config.USE_FORMEDITOR ? -1 : KEYID_B_BACK;
                default:
                    return -1;
            }
        }

        /// <summary>
        /// The paint-mode case of BuildValidKeys also asks for HOSTREL_EDITOR; this test does not,
        /// so Control codes coming from outside the scan are mapped under the wider condition.
        /// </summary>
        private static bool ControlSoftKeys()
            => IApplication.IsPaintModeEnable() && IApplication.IsMetaKeyEnable() && !Config.JOYSTICK_ENABLE;

        /// <summary>The controller index of a controller key, or -1 for a key without a group flag.</summary>
        public static int GetJoystickIndex(int key)
        {
            // The plain arrows are in the table too, so without this test KEY_LEFT would be
            // answered from controller button 12 alone and the keyboard arrow would be missed.
            if ((key & KEY_GAMEPAD) == 0) return -1;
            // A row matches when all its bits are in the key, and the first match wins: KEY_A |
            // KEY_B is 0x1003, matches the KEY_A row first and gives 0, so a combined key is
            // answered for one button only.
            foreach (int[] row in KEY_TO_JOYSTICK)
                if ((row[0] & key) == row[0]) return row[1];
            return -1;
        }

        // ---- keypads ----------------------------------------------------------------------------

        /// <summary>The keypad that is latched and asked: the one set, else the canvas's own.</summary>
        public Keypad CurrentKeypad
        {
            // The latch and the queries use this keypad, while scanned and injected keys are
            // written to GetFocusKeypad.
            get => currentKeypad_ ?? keypad_;
            set => currentKeypad_ = value;
        }

        /// <summary>
        /// The keypad that receives input: the modal component with the highest rank (its layer, plus 1000
        /// when it floats over all forms; below the top form only floating components count), else the canvas's.
        /// </summary>
        public Keypad GetFocusKeypad()
        {
            // Forms are walked from the bottom to the top. A component of layer 5 on the top form
            // ranks 5, while a floating one of layer 0 on a lower form ranks 1000 and takes the
            // input.
            Keypad choice = keypad_;
            int best = int.MinValue;
            try
            {
                FormManagerBase? fm = FormManagerBase.GetInstance();
                if (fm == null) return choice;
                int n = fm.GetFormsNum();
                for (int i = 0; i < n; i++)
                {
                    FormBase form = fm.GetForm(i);
                    bool top = i == n - 1;
                    foreach (UIComponent c in form.Components)
                    {
                        // A hidden or disabled component, or one without a keypad, takes no part
                        // and leaves the input to the others.
                        Keypad? kp = c.Visible && c.Enable ? c.Keypad : null;
                        if (kp == null) continue;
                        bool floating = c.DisplayMode == UIComponent.DisplayModes.Float;
                        if (!top && !floating) continue;
                        int rank = c.Layer + (floating ? 1000 : 0);
                        // With >= the later component wins a tie, which is the one on the higher
                        // form, or the later one in the same form's list.
                        if (rank >= best)
                        {
                            best = rank;
                            choice = kp;
                        }
                    }
                }
            }
            catch (Exception)
            {
                // The forms changed under the walk: the choice so far stands.
            }
            return choice;
        }

        public void SetDisableKeyBits(int bits) => disableKeyBits_ = bits;

        public void SetKeyRepeatInterval(int frames) => defaultKeyRepeatInterval_ = frames;

        public int GetKeyRepeatInterval() => defaultKeyRepeatInterval_;

        public void SetKeyDoubleInterval(int frames) => defaultKeyDoubleInterval_ = frames;

        public int GetKeyDoubleInterval() => defaultKeyDoubleInterval_;

        /// <summary>Whether a keyboard row was ever seen held.</summary>
        public bool HasKeyboard => pressKeyboardCount_ > 0;

        public void BeginPhysicalInput() => beginPhysicalInput_ = true;

        public void EndPhysicalInput() => beginPhysicalInput_ = false;

        // ---- queries ----------------------------------------------------------------------------

        private void CountUpDown(int key)
        {
            // Runs before the guard test in the queries, so a list keeps the wheel vertical even
            // while its input is guarded. The overloads taking Keys count once themselves and
            // again through the int version; this does no harm because WheelCounts only compares
            // with zero.
            if ((key & (KEY_UP | KEY_DOWN)) != 0 && (key & KEY_GAMEPAD) == 0) checkUpDownKeyCount_++;
        }

        /// <summary>
        /// Compares the whole value, so a combination that merely contains KEY_ZL or KEY_ZR gives
        /// 0. The pairing matches the scan, where the release of ZL holds the F11 row (soft key 3)
        /// and that of ZR the F12 row (soft key 4).
        /// </summary>
        private static int SoftOfTrigger(int key) => key == KEY_ZR ? KEY_SOFT4 : key == KEY_ZL ? KEY_SOFT3 : 0;

        /// <summary>True when one of the keys is held in the latched step.</summary>
        public bool CheckKeyState(int key)
        {
            if (CheckInputGuard()) return false;
            Keypad kp = CurrentKeypad;
            int soft = SoftOfTrigger(key);
            // The triggers must be handled before GetJoystickIndex, which would find them at 8 and
            // 9 and answer from the controller, leaving out soft keys pressed on the keyboard.
            if (soft != 0) return kp.CheckKeyState(soft) || kp.CheckKeyState(key);
            int index = GetJoystickIndex(key);
            if (index >= 0) return GetJoystickPress(index);
            // Asks again for A, or for B when the buttons are reversed. The second call ends at
            // the index test above because both keys carry a group flag, so the recursion is one
            // level deep. When it is false the keypad is still asked for KEY_SELECT.
            if (key == KEY_SELECT && keyStateSelectToAButton_ && CheckKeyState(joystickKeyReverse_ ? KEY_B : KEY_A)) return true;
            return kp.CheckKeyState(key);
        }

        public bool CheckKeyState(Keys key) => !CheckInputGuard() && CheckKeyState((int)key);

        /// <summary>True when one of the keys went down in the latched step; the pulse is used up.</summary>
        public bool CheckKeyPulse(int key)
        {
            CountUpDown(key);
            if (CheckInputGuard()) return false;
            Keypad kp = CurrentKeypad;
            int soft = SoftOfTrigger(key);
            if (soft != 0) return kp.CheckKeyPulse(soft) || kp.CheckKeyPulse(key);
            int index = GetJoystickIndex(key);
            // A controller button pulses through GetJoystickUp, on its release, while a keyboard
            // key pulses on its press; the keypad is not touched in this case.
            if (index >= 0) return GetJoystickUp(index);
            if (key == KEY_SELECT && keyStateSelectToAButton_ && CheckKeyPulse(joystickKeyReverse_ ? KEY_B : KEY_A)) return true;
            return kp.CheckKeyPulse(key);
        }

        public bool CheckKeyPulse(Keys key)
        {
            CountUpDown((int)key);
            return !CheckInputGuard() && CheckKeyPulse((int)key);
        }

        /// <summary>The pulse test on the current keypad without using it up.</summary>
        public bool GetKeyPulse(int key)
        {
            CountUpDown(key);
            if (CheckInputGuard()) return false;
            // Asks the keypad alone: controller keys are not looked up in the table, the triggers
            // are not paired with soft keys, and the confirm button does not stand in for
            // KEY_SELECT as it does in CheckKeyPulse.
            return CurrentKeypad.GetKeyPulse(key);
        }

        public bool GetKeyPulse(Keys key)
        {
            CountUpDown((int)key);
            return !CheckInputGuard() && GetKeyPulse((int)key);
        }

        public bool CheckKeyRepeat(int key) => CheckKeyRepeat(key, defaultKeyRepeatInterval_);

        /// <summary>The press, then every step from <paramref name="interval"/> steps on while held.</summary>
        public bool CheckKeyRepeat(int key, int interval)
        {
            CountUpDown(key);
            if (CheckInputGuard()) return false;
            Keypad kp = CurrentKeypad;
            int soft = SoftOfTrigger(key);
            if (soft != 0) return kp.CheckKeyRepeat(soft, interval) || kp.CheckKeyRepeat(key, interval);
            int index = GetJoystickIndex(key);
            // The interval has no effect on a controller key; its answer is whatever
            // GetJoystickDown gives for the button.
            if (index >= 0) return GetJoystickDown(index);
            return kp.CheckKeyRepeat(key, interval);
        }

        public bool CheckKeyRepeat(Keys key) => CheckKeyRepeat(key, defaultKeyRepeatInterval_);

        public bool CheckKeyRepeat(Keys key, int interval)
        {
            CountUpDown((int)key);
            return !CheckInputGuard() && CheckKeyRepeat((int)key, interval);
        }

        public bool CheckKeyDouble(int key) => CheckKeyDouble(key, defaultKeyDoubleInterval_);

        /// <summary>A press that follows the last release of the key within <paramref name="interval"/> steps.</summary>
        public bool CheckKeyDouble(int key, int interval)
        {
            CountUpDown(key);
            if (CheckInputGuard()) return false;
            // Like GetKeyPulse, this asks the keypad alone and does not look at the controller
            // state.
            return CurrentKeypad.CheckKeyDouble(key, interval);
        }

        public bool CheckKeyDouble(Keys key) => CheckKeyDouble(key, defaultKeyDoubleInterval_);

        public bool CheckKeyDouble(Keys key, int interval)
        {
            CountUpDown((int)key);
            return !CheckInputGuard() && CheckKeyDouble((int)key, interval);
        }

        /// <summary>
        /// This and the two queries after it read the keypad without CheckInputGuard, so they can
        /// report keys while a guard is blocking the Check queries.
        /// </summary>
        public int GetKeyState() => CurrentKeypad.GetKeyState();

        public int GetKeypadState() => CurrentKeypad.GetKeypadState();

        public bool CheckPhysicalKey() => CurrentKeypad.IsPhysicalInput();

        // ---- injection --------------------------------------------------------------------------

        /// <summary>Holds the key down on the focus keypad; with <paramref name="pulse"/> false its press gives no pulse.</summary>
        public void KeyDown(int key, bool pulse)
        {
            // -1 is the "no key" answer of the soft-key searches. As a mask it has all 32 bits
            // set, so letting it through would hold every key at once.
            if (key == -1) return;
            Keypad kp = GetFocusKeypad();
            kp.keyStateWork_ |= key;
            kp.keyEventState_ |= key;
            // Clears a mark left by an earlier silent press of the same key; without this, a later
            // press meant to pulse would stay silent.
            if (pulse) kp.keyPulseInvalid_ &= ~key;
            else kp.keyPulseInvalid_ |= key;
            // Assigned, not combined: the last key written before the latch decides whether the
            // keypad's input counts as physical.
            kp.physicalInputWork_ = beginPhysicalInput_;
            surfaceManager_?.OnKeyDown(key);
        }

        /// <summary>Keys held by enumeration are not taken.</summary>
        public void KeyDown(Keys key, bool pulse) { }

        public void KeyUp(int key)
        {
            if (key == -1) return;
            Keypad kp = GetFocusKeypad();
            // Clears only the held bits. keyEventState_ is left alone, so a press recorded since
            // the last latch is not undone by a release in the same step.
            kp.keyStateWork_ &= ~key;
            kp.physicalInputWork_ = beginPhysicalInput_;
            surfaceManager_?.OnKeyUp(key);
        }

        public void KeyUp(Keys key) => KeyUp((int)key);

        /// <summary>Clicks the keys: they count as held, and pulse, at the next latch.</summary>
        public void KeyClick(int key)
        {
            if (key == -1) return;
            Keypad kp = GetFocusKeypad();
            // Leaves keyStateWork_ untouched, so the key does not stay down and no KeyUp is
            // needed; the surface manager gets the press and the release at once.
            kp.keyEventState_ |= key;
            kp.physicalInputWork_ = beginPhysicalInput_;
            surfaceManager_?.OnKeyDown(key);
            surfaceManager_?.OnKeyUp(key);
        }

        public void KeyClick(Keys key) => KeyClick((int)key);

        /// <summary>Clicks the keys into the step under way: they pulse at once.</summary>
        public void KeyClickImmediate(int key)
        {
            if (key == -1) return;
            Keypad kp = GetFocusKeypad();
            // Writes the latched fields keyPulse_ and physicalInput_ instead of the work fields,
            // so queries later in the same step see the pulse. The keypad must be the current one
            // for that, because it is the focus keypad that is written.
            kp.keyPulse_ |= key;
            kp.physicalInput_ = beginPhysicalInput_;
            surfaceManager_?.OnKeyDown(key);
            surfaceManager_?.OnKeyUp(key);
        }

        public void KeyClickImmediate(Keys key) => KeyClickImmediate((int)key);

        // ---- platform key events ----------------------------------------------------------------

        private static bool IsFormEditorDigit(int code)
            => code == KeyCode.Hash || code == KeyCode.Asterisk || (code >= KeyCode.Alpha0 && code <= KeyCode.Alpha9)
               || (code >= KeyCode.Keypad0 && code <= KeyCode.Keypad9) || code == KeyCode.KeypadDivide
               || code == KeyCode.KeypadMultiply;

        private static bool IsFormEditorSymbol(int code)
            => (code >= KeyCode.Dollar && code <= KeyCode.RightParen) || (code >= KeyCode.Plus && code <= KeyCode.Slash);

        // Steps shared by key down and key up: null to go on, else the answer.
        private bool? PreKeyEvent(int keyCode)
        {
            bool skipAndroid = false;
            // While such a sub-form is on top, digit and sign keys are answered as handled and set
            // no key bits. The symbol keys carry on, but pass over the Android test below.
            if (Config.USE_FORMEDITOR && !Config.HOSTREL_EDITOR && FormManagerBase.GetInstance()?.GetTopForm()?.IsSubFormEx() == true)
            {
                if (IsFormEditorDigit(keyCode)) return true;
                skipAndroid = IsFormEditorSymbol(keyCode);
            }
            // On Android builds, E, Q, F11 and F12 are answered as not handled until a keyboard or
            // controller has been seen. OnKeyDown and OnKeyUp both ask this method, so the two
            // events follow the same rules.
            if (!skipAndroid && Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR
                && !hasKeyboard_ && !hasJoystick_
                && (keyCode == KeyCode.E || keyCode == KeyCode.Q || keyCode == KeyCode.F11 || keyCode == KeyCode.F12))
                return false;
            return null;
        }

        /// <summary>A platform key went down; true when handled.</summary>
        public bool OnKeyDown(int keyCode, KeyEvent e, Keypad[]? keypads)
        {
            bool? early = PreKeyEvent(keyCode);
            if (early.HasValue) return early.Value;
            // The raw key code goes to the surface manager before the repeat test, so it gets
            // auto-repeats too, while the key bits and the back action follow the first press
            // only.
            surfaceManager_?.OnKeyDown(keyCode, e);
            if (e.GetRepeatCount() > 0) return true;

            int id = GetKeyID(keyCode);
            // The -1 test must come before the shift: C# uses the low five bits of the count, so 1
            // << -1 equals 1 << 31, which is KEY_B_BACK.
            if (id != -1 && (disableKeyBits_ & (1 << id)) == 0)
            {
                int bit = 1 << id;
                // With no list given, the canvas's own keypad is used; the latch passes the focus
                // keypad instead.
                foreach (Keypad kp in keypads ?? new[] { keypad_ })
                {
                    kp.keyStateWork_ |= bit;
                    kp.physicalInputWork_ = beginPhysicalInput_;
                }
                surfaceManager_?.OnKeyDown(id);
            }

            bool back = keyCode == KeyCode.Backspace || keyCode == KeyCode.Escape;
            IApplication? app = IApplication.instance_;
            // A missing application counts as not terminating, so back and menu still work without
            // one.
            if ((back || keyCode == KeyCode.M) && app?.IsTermination() != true)
            {
                // Back and menu first look for a soft key whose caption says so and press that
                // key, so the form sees its own soft key. Only when no such caption is shown does
                // a back key go to the form manager, which is told whether it was Escape and is
                // not asked while input is guarded. A menu key without a matching caption does
                // nothing more.
                int soft = FindSoftKey(back ? backSoftLabels_ : menuSoftLabels_);
                if (back) GetFocusKeypad().keyBackWork_ = true;
                if (soft != -1) KeyDown(soft, true);
                else if (back && IApplication.GetFormManager() is FormManagerBase fm && !CheckInputGuard())
                    fm.ProcessBackKey(keyCode == KeyCode.Escape);
            }
            return true;
        }

        /// <summary>A platform key went up; true when handled.</summary>
        public bool OnKeyUp(int keyCode, KeyEvent e, Keypad[]? keypads)
        {
            bool? early = PreKeyEvent(keyCode);
            if (early.HasValue) return early.Value;
            // Release has no back or menu handling, because those act on the press.
            if (e.GetRepeatCount() > 0) return true;
            int id = GetKeyID(keyCode);
            if (id == -1) return true;
            if ((disableKeyBits_ & (1 << id)) != 0) return true;
            int bit = 1 << id;
            foreach (Keypad kp in keypads ?? new[] { keypad_ })
            {
                kp.keyStateWork_ &= ~bit;
                kp.physicalInputWork_ = beginPhysicalInput_;
            }
            surfaceManager_?.OnKeyUp(id);
            return true;
        }

        // The soft key whose shown caption is the first registered caption of the list, or -1.
        private int FindSoftKey(List<string> captions)
        {
            var shown = new string?[4];
            for (int i = 0; i < 4; i++) shown[i] = showSoftLabel_[i]?.ToLowerInvariant();
            // Captions form the outer loop, so registration order comes before slot order. With
            // "Cancel" in slot 0 and "Back" in slot 1, "back" was registered earlier and the
            // result is KEY_SOFT1 << 1 = 0x400000, KEY_SOFT2. ShownSoftKey looks at the left slot
            // first and gives KEY_SOFT1 for the same captions.
            foreach (string c in captions)
                for (int i = 0; i < 4; i++)
                    if (shown[i] == c) return KEY_SOFT1 << i;
            return -1;
        }

        // ---- back and menu captions -------------------------------------------------------------

        public void RegistBackSoftLabel(string caption) => Regist(backSoftLabels_, caption);

        /// <summary>
        /// Lowered in the same way as in Regist, since the list holds lower-case text; an unknown
        /// caption is ignored.
        /// </summary>
        public void UnregistBackSoftLabel(string caption) => backSoftLabels_.Remove(caption.ToLowerInvariant());

        public void RegistMenuSoftLabel(string caption) => Regist(menuSoftLabels_, caption);

        public void UnregistMenuSoftLabel(string caption) => menuSoftLabels_.Remove(caption.ToLowerInvariant());

        private static void Regist(List<string> list, string caption)
        {
            string c = caption.ToLowerInvariant();
            // A caption is held once, so one Unregist call removes it, and registering it again
            // keeps its first place in the order.
            if (!list.Contains(c)) list.Add(c);
        }

        /// <summary>The soft key showing a back caption (the left one first), or -1.</summary>
        public int GetShowBackSoftKey() => ShownSoftKey(backSoftLabels_);

        /// <summary>The soft key showing a menu caption (the left one first), or -1.</summary>
        public int GetShowMenuSoftKey() => ShownSoftKey(menuSoftLabels_);

        private int ShownSoftKey(List<string> captions)
        {
            // Only the left and right slots are looked at, unlike FindSoftKey, which searches all
            // four; a null caption matches nothing.
            string? l = GetSoftLabelL()?.ToLowerInvariant(), r = GetSoftLabelR()?.ToLowerInvariant();
            if (l != null && captions.Contains(l)) return KEY_SOFT1;
            if (r != null && captions.Contains(r)) return KEY_SOFT2;
            return -1;
        }

        // ---- input devices ----------------------------------------------------------------------

        public InputDevices GetCurrentInputDevice() => lastInputDevice_;

        /// <summary>
        /// Takes effect at the next DecideKeyState. That method copies the value before it scans,
        /// so a key found in one scan becomes the last device one latch later.
        /// </summary>
        public void SetCurrentInputDevice(InputDevices device) => lastInputDeviceWork_ = device;

        /// <summary>Whether the mouse was the last input device.</summary>
        public bool IsMouseLastInput() => lastInputDevice_ == InputDevices.Mouse;

        public bool IsPointingDevice()
            => lastInputDevice_ == InputDevices.Touch || lastInputDevice_ == InputDevices.Mouse || IsScreenCursor();

        /// <summary>Any key, controller input or touch, else a replayed press; during a replay's playback only the replayed press.</summary>
        public bool IsAnyInput()
        {
            // While a replay plays, the real devices are left out, so touching the screen does not
            // mix with the recorded input.
            if (ActionReplay.mode_ != ActionReplay.Modes.Play && (KInput.anyKey || KInput.anyJoystick || IsTouching())) return true;
            return isReplayInput_;
        }

        /// <summary>A finger is down, else a replayed press; during a replay's playback only the replayed press.</summary>
        public bool IsFingerTouch()
        {
            if (ActionReplay.mode_ != ActionReplay.Modes.Play && (KInput.Input()?.TouchCount ?? 0) > 0) return true;
            return isReplayInput_;
        }

        // ---- the latch --------------------------------------------------------------------------

        /// <summary>Latches the key state for the form step that follows.</summary>
        public void DecideKeyState()
        {
            if (Config.JOYSTICK_ENABLE)
            {
                // The controller state is brought up to date before the latch body, which reads
                // its button releases and stick axes.
                UpdateJoystickStateEnded();
                UpdateJoystickStateBegin();
            }
            lastInputDevice_ = lastInputDeviceWork_;
            IApplication.RunOnUiThread(decideKeyStateBody_ ??= DecideKeyStateBody, true);
            // Zeroed after the latch body is handed over, because WheelCounts reads the count of
            // the past step in there; the queries of the coming step then start from zero.
            checkUpDownKeyCount_ = 0;
        }

        // The latch's body as one delegate for the life of the canvas, not a new one a frame.
        private ThreadStart? decideKeyStateBody_;

        private void DecideKeyStateBody()
        {
            // Cleared before the scan, which sets it again when the wheel acts as an arrow key, so
            // the flag describes this latch alone.
            Keypad.InvalidKeyRepeat = false;
            isReplayInput_ = false;
            FormManagerBase? fm = FormManagerBase.GetInstance();
            FormBase? top = fm?.GetTopForm();
            if (verticalWheelScrollLock_ && (top != verticalWheelScrollDialog_ || KInput.anyKey || KInput.anyJoystick))
            {
                verticalWheelScrollLock_ = false;
                verticalWheelScrollDialog_ = null;
            }
            IInput? input = KInput.Input();
            // Touches made invalid by ClearKeyBuffer stay so until all fingers and the left mouse
            // button are up; a missing input or mouse counts as released.
            if ((input?.TouchCount ?? 0) == 0 && !(EngineInput.Mouse?.GetButton(0) ?? false)) invalidTouch_ = false;

            float stickX = 0, stickY = 0;
            bool zlUp = false, zrUp = false;
            if (Config.JOYSTICK_ENABLE)
            {
                stickX = GetJoystickAxis(16);
                stickY = GetJoystickAxis(17);
                if (IsJoystick()) SetJoystickPointer(stickX, stickY);
                zlUp = GetJoystickUp(8);
                zrUp = GetJoystickUp(9);
            }

            // Chosen once per latch, so all rows of one scan go to the same keypad.
            targets_[0] = GetFocusKeypad();
            int wheelMode = GetMouseWheelMode();
            int aCode = top?.JoystickAKeycode ?? 0, bCode = top?.JoystickBKeycode ?? 0;

            IApplication? app = IApplication.instance_;
            bool guiShown = app != null && app.guiMode_ != IApplication.GUI_MODE_NONE;
            // Escape closes the platform dialog. The any-key guard then blocks queries until the
            // keys are released, so the same press does not also act on the form behind it.
            if (guiShown && KInput.GetKey(KeyCode.Escape))
            {
                app!.CancelGUI_Dialog();
                inputGuardAnyKey_ = true;
            }

            // The flag must be up for the whole scan, since ScanRows and JoystickKeys send no key
            // events without it. The finally lowers it even after an error; otherwise keys
            // injected later would be marked as physical.
            BeginPhysicalInput();
            try
            {
                ScanRows(top, wheelMode, guiShown, stickX, stickY, zlUp, zrUp, aCode, bCode);
                if (Config.HOSTREL_EDITOR && KInput.GetKeyUp(KeyCode.F6)) joystickButtonType_ = (joystickButtonType_ + 1) % JOYSTICK_BUTTON_MAX;
                UpdateZoomAndMouse(wheelMode);
                if (Config.JOYSTICK_ENABLE) JoystickKeys();
            }
            finally
            {
                EndPhysicalInput();
            }

            // Latches after all key sources have written their work fields; a source added below
            // this line would take effect one step late.
            CurrentKeypad.DecideKeyState();
            if (KInput.anyKeyboard || KInput.anyJoystick || IsTouching()) IApplication.mouseCursor_ = Point.Null;
        }

        private void ScanRows(FormBase? top, int wheelMode, bool guiShown, float stickX, float stickY,
                              bool zlUp, bool zrUp, int aCode, int bCode)
        {
            bool lShift = KInput.GetKey(KeyCode.LeftShift), rShift = KInput.GetKey(KeyCode.RightShift);
            bool lCtrl = KInput.GetKey(KeyCode.LeftControl), rCtrl = KInput.GetKey(KeyCode.RightControl);
            // Shift and Control of the same side together turn the wheel horizontal for as long as
            // they are held.
            bool shiftControl = (lShift && lCtrl) || (rShift && rCtrl);
            float w = KInput.GetMouseWheel();
            bool cursorMode = IsScreenCursor();
            if (Config.HOSTREL_EDITOR) EditorPad.Sample();

            for (int r = 0; r < VALID_KEYS.Length; r++)
            {
                int[] row = VALID_KEYS[r];
                bool held = false;
                foreach (int code in row)
                {
                    // While a platform dialog is shown only the arrows and Return count as keys;
                    // the other codes are skipped, so rows made only of them are released.
                    if (guiShown && !IsArrowOrReturn(code)) continue;
                    // With the screen cursor on, the arrows, WASD, Return and keypad Enter give no
                    // key bits. The enter row can still be held by its other codes, such as Space.
                    if (cursorMode && IsCursorModeCode(code)) continue;
                    bool counts;
                    if (KInput.GetKey(code))
                    {
                        KInput.anyKeyboard = true;
                        SetCurrentInputDevice(InputDevices.Keyboard);
                        // Shift together with Control of its own side is the wheel modifier, so it
                        // must not press a soft key as well.
                        counts = code == KeyCode.LeftShift ? !lCtrl : code == KeyCode.RightShift ? !rCtrl : true;
                    }
                    else
                    {
                        // The wheel is asked only for a code that is not held, and only while it
                        // has moved.
                        counts = wheelMode != 2 && w != 0 && WheelCounts(code, w, shiftControl, top);
                    }
                    if (counts)
                    {
                        pressKeyboardCount_++;
                        held = true;
                        break;
                    }
                }

                // The sources are tried in turn: keyboard and wheel, then the editor pad, then the
                // controller. One of them is enough to hold the row.
                if (!held && Config.HOSTREL_EDITOR) held = EditorPad.GetKey(EditorPad.ForRow(row[0]));

                if (!held && Config.JOYSTICK_ENABLE)
                    held = ControllerHoldsRow(row[0], top, stickX, stickY, zlUp, zrUp, aCode, bCode);

                if (!beginPhysicalInput_) continue;
                // Only changes are reported: a row held for many scans gives one OnKeyDown, and
                // one OnKeyUp when it ends. A wheel notch holds its row for the scan that sees it
                // and lets go at the first scan without wheel movement.
                if (held && !onValidKeys_[r])
                {
                    onValidKeys_[r] = true;
                    if (r == ROW_ENTER) hasKeyboard_ = true;
                    OnKeyDown(row[0], new KeyEvent(KeyEvent.ACTION_DOWN, row[0]), targets_);
                }
                else if (!held && onValidKeys_[r])
                {
                    onValidKeys_[r] = false;
                    OnKeyUp(row[0], new KeyEvent(KeyEvent.ACTION_UP, row[0]), targets_);
                }
            }
        }

        private static bool IsArrowOrReturn(int code)
            => code == KeyCode.UpArrow || code == KeyCode.DownArrow || code == KeyCode.LeftArrow
               || code == KeyCode.RightArrow || code == KeyCode.Return;

        private static bool IsCursorModeCode(int code)
            => IsArrowOrReturn(code) || code == KeyCode.KeypadEnter || code == KeyCode.A || code == KeyCode.D
               || code == KeyCode.S || code == KeyCode.W;

        // The wheel as arrow keys: vertical where a list asks for Up and Down, else horizontal.
        private bool WheelCounts(int code, float w, bool shiftControl, FormBase? top)
        {
            // Without a surface the orientation is 0, which means automatic; 1 is vertical
            // whatever the lock says, and any other value is horizontal.
            SurfaceBase? first = FirstSurface();
            int orientation = first?.GetMouseWheelOrientation() ?? 0;
            // Example for orientation 0: w = -1 and the form asked for KEY_DOWN in the last step,
            // so the count is above zero and the Down row is held. With Shift and Control held, or
            // with no such query, the same notch holds the Right row.
            bool vertical = orientation == 1
                            || (orientation == 0 && checkUpDownKeyCount_ > 0 && !shiftControl && !verticalWheelScrollLock_);
            if (vertical)
            {
                if ((code == KeyCode.DownArrow && w < 0) || (code == KeyCode.UpArrow && w > 0))
                {
                    Keypad.InvalidKeyRepeat = true;
                    return true;
                }
                return false;
            }
            if ((code == KeyCode.RightArrow && w < 0) || (code == KeyCode.LeftArrow && w > 0))
            {
                Keypad.InvalidKeyRepeat = true;
                // A sideways notch without the modifier locks the direction for this form, so a
                // later query for Up or Down does not make the wheel switch direction in the
                // middle of a scroll. With the modifier the turn is temporary and sets no lock.
                if (!shiftControl)
                {
                    verticalWheelScrollLock_ = true;
                    verticalWheelScrollDialog_ = top;
                }
                return true;
            }
            return false;
        }

        // Controller buttons and the stick standing for a keyboard row.
        private bool ControllerHoldsRow(int first, FormBase? top, float x, float y, bool zlUp, bool zrUp, int aCode, int bCode)
        {
            bool pad = IsJoystick();
            switch (first)
            {
                case KeyCode.Backspace:
                    // The key codes belong to the physical buttons, aCode to button 0 and bCode to
                    // button 1. Reversing swaps which button drives the row: the back row then
                    // follows button 0, provided that the form gives it KeypadEnter.
                    return joystickKeyReverse_
                        ? aCode == KeyCode.KeypadEnter && GetJoystickUp(0)
                        : bCode == KeyCode.Backspace && GetJoystickUp(1);
                case KeyCode.M:
                    // The release counts only when the top form is still pressedXButtonForm_, so a
                    // change of form while the button is down does not open the new form's menu.
                    // The enter row tests button 3 in the same way.
                    return !IsRemocon() && GetJoystickUp(2) && top?.JoystickXKeycode == KeyCode.M && top == pressedXButtonForm_;
                case KeyCode.KeypadEnter:
                    if (!pad) return false;
                    bool confirm = joystickKeyReverse_
                        ? bCode == KeyCode.Backspace && GetJoystickUp(1)
                        : aCode == KeyCode.KeypadEnter && GetJoystickUp(0);
                    return confirm || (GetJoystickUp(3) && top?.JoystickYKeycode == KeyCode.KeypadEnter && top == pressedYButtonForm_);
                // The stick has to pass half its range, and up is negative: y = -0.7 holds Up,
                // while exactly -0.5 does not. The d-pad button works as well as the stick.
                case KeyCode.UpArrow: return pad && (y < -0.5f || GetJoystickPress(13));
                case KeyCode.DownArrow: return pad && (y > 0.5f || GetJoystickPress(15));
                case KeyCode.RightArrow: return pad && (x > 0.5f || GetJoystickPress(14));
                case KeyCode.LeftArrow: return pad && (x < -0.5f || GetJoystickPress(12));
                case KeyCode.F11: return zlUp;
                case KeyCode.F12: return zrUp;
                // The shoulder buttons act through the Shift rows, which exist whenever the
                // controller is enabled: 7 becomes soft key 2 and 6 becomes soft key 1.
                case KeyCode.RightShift: return GetJoystickUp(7);
                case KeyCode.LeftShift: return GetJoystickUp(6);
                default: return false;
            }
        }

        // The controller's own key work of the latch: the debug toggle and the triggers' key codes.
        private void JoystickKeys()
        {
            // Button 11 flips the debug display, but only in a run that started with debug on.
            if (GetJoystickUp(11) && bootFirstDebug_)
            {
                Config.DEBUG = !Config.DEBUG;
                Config.SHOW_FPS = Config.DEBUG;
                if (Config.DEBUG) RaiseJoystickButtonDraw();
            }
            if (!beginPhysicalInput_) return;
            for (int i = 0; i < JOYSTICK_INDEX_MAX; i++)
            {
                // Only the triggers, 8 and 9, have a code, by default Keypad0 and Keypad4, which
                // become KEY_0 and KEY_4. The other indexes give 0 and send no key.
                int code = GetJoystick2Keycode(i);
                // A press count of 1 marks the first step of the press, so holding a trigger sends
                // one event. It goes to the canvas's own keypad, not to the focus keypad that the
                // scan uses.
                if (code != 0 && joystickDown[i] && joystickPress[i] == 1)
                    OnKeyDown(code, new KeyEvent(KeyEvent.ACTION_DOWN, code), new[] { keypad_ });
                if (joystickUp[i])
                {
                    if (code != 0) OnKeyUp(code, new KeyEvent(KeyEvent.ACTION_UP, code), new[] { keypad_ });
                    WearJoystickButtonDraw(i);
                }
            }
        }

        /// <summary>Drops every pending and latched key and ignores the touches held now.</summary>
        public void ClearKeyBuffer() => IApplication.RunOnUiThread(ClearKeyBufferBody, true);

        private void ClearKeyBufferBody()
        {
            CurrentKeypad.ClearKeyBuffer();
            if (surfaceManager_ != null)
                foreach (SurfaceBase s in surfaceManager_.surfaceList_)
                {
                    s.ClearTouchEvent();
                    s.touch_ = false;
                }
            // Stays set until the latch sees every finger and the left mouse button released, so a
            // touch that began before the clearing is not taken for a new one.
            invalidTouch_ = true;
            CancelTouches();
        }

        // ---- guards -----------------------------------------------------------------------------

        /// <summary>Ignores input for the next <paramref name="ms"/> milliseconds.</summary>
        public void SetInputGuard(long ms) => inputGuardTime_ = JSystem.GameTimeMillis() + ms;

        /// <summary>Ignores input while the form is on top (or stops doing so).</summary>
        public void SetInputGuard(FormBase form, bool guard)
        {
            if (guard)
            {
                // A form is listed once, so a single call with false lifts its guard however often
                // it was set.
                if (!inputGuardForms_.Contains(form)) inputGuardForms_.Add(form);
            }
            else
            {
                inputGuardForms_.Remove(form);
            }
        }

        /// <summary>Ignores input until every key is released.</summary>
        public void SetInputGuardKey() => inputGuardAnyKey_ = true;

        /// <summary>
        /// Not a pure query: it drops guards that have ended as it goes. The any-key guard is
        /// tested first, then the time, then the forms, and one that still holds is enough to block
        /// input.
        /// </summary>
        public bool CheckInputGuard()
        {
            if (inputGuardAnyKey_)
            {
                if (KInput.anyKey) return true;
                // Cleared at the first check that finds no key down; from then on a new key press
                // is accepted.
                inputGuardAnyKey_ = false;
            }
            if (inputGuardTime_ != 0)
            {
                // With a guard end of 50000, a time of 45000 blocks, while 50000 or 39999 clears
                // the guard. SetInputGuard therefore needs a duration of at most 10000 ms to be
                // sure of holding.
                long now = JSystem.GameTimeMillis();
                // A guard end more than 10 s ahead (the clock jumped back) is not trusted and is dropped.
                if (now < inputGuardTime_ && now >= inputGuardTime_ - 10000) return true;
                inputGuardTime_ = 0;
            }
            if (inputGuardForms_.Count > 0)
            {
                // Runs backwards because RemoveAt moves the later entries down. Finished forms are
                // dropped here, so the list does not keep them alive.
                for (int i = inputGuardForms_.Count - 1; i >= 0; i--)
                    if (inputGuardForms_[i].GetProcessMode() == FormBase.MODE_FINISH) inputGuardForms_.RemoveAt(i);
                FormBase? top = FormManagerBase.GetInstance()?.GetTopForm();
                // A guarded form blocks input only while it is on top; a form opened over it can
                // be used.
                if (top != null && inputGuardForms_.Contains(top)) return true;
            }
            return false;
        }

        // ---- controller key assignments ---------------------------------------------------------

        public void SetJoystickKeyReverse(bool reverse) => joystickKeyReverse_ = reverse;

        /// <summary>
        /// Controller index of the confirm button: 0 is A and 1 is B, as in KEY_TO_JOYSTICK.
        /// GetJoystickKeyCancel gives the other one of the two.
        /// </summary>
        public int GetJoystickKeyOK() => joystickKeyReverse_ ? 1 : 0;

        public int GetJoystickKeyCancel() => joystickKeyReverse_ ? 0 : 1;

        /// <summary>
        /// A code of 0 turns a trigger's key off, because JoystickKeys sends nothing for 0.
        /// </summary>
        public void SetJoystickKeyCode(int zl, int zr)
        {
            assignedKeyCodeZL_ = zl;
            assignedKeyCodeZR_ = zr;
        }

        public int GetJoystick2Keycode(int index) => index == 8 ? assignedKeyCodeZL_ : index == 9 ? assignedKeyCodeZR_ : 0;

        // ---- surfaces ---------------------------------------------------------------------------

        public void SetSurfaceManager(SurfaceManagerBase? manager) => surfaceManager_ = manager;

        public SurfaceManagerBase? GetSurfaceManager() => surfaceManager_;

        private SurfaceBase? FirstSurface()
            => surfaceManager_ != null && surfaceManager_.surfaceList_.Count > 0 ? surfaceManager_.surfaceList_[0] : null;
    }
}
