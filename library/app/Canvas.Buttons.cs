using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;

namespace venmar.util
{
    /// <summary>The canvas's controller: button sampling with its repeat edges, axes, guards and button hints.</summary>
    public partial class Canvas
    {
        public const int JOYSTICK_INDEX_A = 0;
        public const int JOYSTICK_INDEX_B = 1;
        public const int JOYSTICK_INDEX_X = 2;
        public const int JOYSTICK_INDEX_Y = 3;
        public const int JOYSTICK_INDEX_StickL = 4;
        public const int JOYSTICK_INDEX_StickR = 5;
        public const int JOYSTICK_INDEX_L = 6;
        public const int JOYSTICK_INDEX_R = 7;
        public const int JOYSTICK_INDEX_ZL = 8;
        public const int JOYSTICK_INDEX_ZR = 9;
        public const int JOYSTICK_INDEX_Plus = 10;
        public const int JOYSTICK_INDEX_Minus = 11;
        public const int JOYSTICK_INDEX_Left = 12;
        public const int JOYSTICK_INDEX_Up = 13;
        public const int JOYSTICK_INDEX_Right = 14;
        public const int JOYSTICK_INDEX_Down = 15;
        public const int JOYSTICK_INDEX_StickLLeft = 16;
        public const int JOYSTICK_INDEX_StickLUp = 17;
        public const int JOYSTICK_INDEX_StickLRight = 18;
        public const int JOYSTICK_INDEX_StickLDown = 19;
        public const int JOYSTICK_INDEX_StickRLeft = 20;
        public const int JOYSTICK_INDEX_StickRUp = 21;
        public const int JOYSTICK_INDEX_StickRRight = 22;
        public const int JOYSTICK_INDEX_StickRDown = 23;
        public const int JOYSTICK_INDEX_MAX = 24;

        public const int JOYSTICK_BUTTONDRAW_BUTTON = 0;
        public const int JOYSTICK_BUTTONDRAW_REGISTER = 1;
        public const int JOYSTICK_BUTTONDRAW_DISP = 2;
        public const int JOYSTICK_BUTTONDRAW_X = 3;
        public const int JOYSTICK_BUTTONDRAW_Y = 4;
        public const int JOYSTICK_BUTTONDRAW_LIFE = 5;
        public const int JOYSTICK_BUTTONDRAW_SCALE = 6;
        public const int JOYSTICK_BUTTONDRAW_MAX = 7;
        public const int JOYSTICK_BUTTON_DRAWLIFE_MAX = 4;

        public const int JOYSTICK_BUTTON_OFF = 0;
        public const int JOYSTICK_BUTTON_SWITCH = 1;
        public const int JOYSTICK_BUTTON_PS4 = 2;
        public const int JOYSTICK_BUTTON_XBOX = 3;
        public const int JOYSTICK_BUTTON_MAX = 4;

        public const float JOYSTICK_AXIS_ASOBI = 0.5f;

        /// <summary>Platform joystick button of each controller index; -1 where the index has none.</summary>
        private static readonly int[] JOYSTICK_CODE =
        {
            0, 1, 3, 2, -1, -1, 4, 5, -1, -1, -1, -1,
            -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        };

        /// <summary>Named axis and sign of each controller index that reads one (editor names, device names).</summary>
        private static readonly (int index, string editor, float editorSign, string device, float deviceSign, bool logged)[] JOYSTICK_AXES =
        {
            (JOYSTICK_INDEX_ZL, "joystick1_right_trigger", -1, "axis13", 1, false),
            (JOYSTICK_INDEX_ZR, "joystick1_right_trigger", 1, "axis12", 1, false),
            (JOYSTICK_INDEX_Left, "dpad1_horizontal", -1, "rightstick1vertical", -1, false),
            (JOYSTICK_INDEX_Up, "dpad1_vertical", 1, "dpad1_horizontal", -1, true),
            (JOYSTICK_INDEX_Right, "dpad1_horizontal", 1, "rightstick1vertical", 1, false),
            (JOYSTICK_INDEX_Down, "dpad1_vertical", -1, "dpad1_horizontal", 1, true),
            (JOYSTICK_INDEX_StickLLeft, "leftstick1horizontal", 1, "leftstick1horizontal", 1, false),
            (JOYSTICK_INDEX_StickLUp, "leftstick1vertical", 1, "leftstick1vertical", 1, false),
            (JOYSTICK_INDEX_StickRLeft, "rightstick1horizontal", 1, "joystick1_right_trigger", 1, false),
            (JOYSTICK_INDEX_StickRUp, "rightstick1vertical", 1, "rightstick1horizontal", 1, false),
        };

        /// <summary>Steps each controller index has been held; 0 while up.</summary>
        protected readonly int[] joystickPress = new int[JOYSTICK_INDEX_MAX];
        /// <summary>Press edges of this step (the first step of a press and every step from the eleventh on).</summary>
        protected readonly bool[] joystickDown = new bool[JOYSTICK_INDEX_MAX];
        /// <summary>Release edges of this step.</summary>
        protected readonly bool[] joystickUp = new bool[JOYSTICK_INDEX_MAX];

        /// <summary>Left stick x, y and magnitude.</summary>
        protected float[] joystickPointer_ = new float[3];
        protected float joystickPointerAsobi_ = 0.1f;

        /// <summary>A controller button has been seen since start.</summary>
        public bool hasJoystick_;

        /// <summary>Glyph style of the button hints.</summary>
        protected int joystickButtonType_ = JOYSTICK_BUTTON_SWITCH;

        /// <summary>The button hints (int[7] each), or none when hints are off.</summary>
        protected List<int[]>? joystickButtonDraw_;

        protected bool steamOffsetEnable_ = true;

        private bool inputGuardJoystick_;
        private int inputGuardJoystickAppFrame_ = int.MinValue / 2;

        /// <summary>While set, every controller query answers false.</summary>
        public bool InvalidJoystick { get; set; }

        /// <summary>The form that was on top when X and Y last went down.</summary>
        public FormBase? pressedXButtonForm_;
        public FormBase? pressedYButtonForm_;

        /// <summary>Sets the controller up: no hints unless a console or the developer's emulation shows them.</summary>
        public void InitJoystick()
        {
            joystickPointerAsobi_ = 0.1f;
            joystickPointer_ = new float[3];
            joystickButtonDraw_ = Config.IsConsole() || Language.IsJoystickEmulation() ? new List<int[]>() : null;
            joystickButtonType_ = JOYSTICK_BUTTON_SWITCH;
            hasJoystick_ = false;
            ResetJoystickState();
        }

        public bool IsJoystickEnable() => Config.JOYSTICK_ENABLE;

        /// <summary>Forgets every held count and edge.</summary>
        public void ResetJoystickState()
        {
            Array.Clear(joystickPress);
            Array.Clear(joystickDown);
            Array.Clear(joystickUp);
        }

        /// <summary>Ends the edges of the last step.</summary>
        public void UpdateJoystickStateEnded()
        {
            Array.Clear(joystickDown);
            Array.Clear(joystickUp);
        }

        /// <summary>
        /// Samples every controller index once per step. A held button gives a press edge on its first
        /// step and on every step from the key repeat interval on (with 10: steps 1, 11, 12, ...); a release
        /// gives one up edge.
        /// </summary>
        public void UpdateJoystickStateBegin()
        {
            for (int i = 0; i < JOYSTICK_INDEX_MAX; i++)
            {
                bool held = GetJoystickButton(i, false);
                // The form editor's keyboard stands in for the triggers: C for ZR, Z for ZL.
                if (!held && Config.USE_FORMEDITOR)
                    held = i == JOYSTICK_INDEX_ZR ? KInput.GetKey(KeyCode.C) : i == JOYSTICK_INDEX_ZL && KInput.GetKey(KeyCode.Z);
                if (held)
                {
                    if (joystickPress[i] > 0 && joystickPress[i] < defaultKeyRepeatInterval_)
                    {
                        joystickPress[i]++;
                    }
                    else
                    {
                        joystickDown[i] = true;
                        if (joystickPress[i] == 0)
                        {
                            FormBase? top = FormManagerBase.GetInstance()?.GetTopForm();
                            if (i == JOYSTICK_INDEX_X) pressedXButtonForm_ = top;
                            else if (i == JOYSTICK_INDEX_Y) pressedYButtonForm_ = top;
                        }
                        joystickPress[i]++;
                    }
                    hasJoystick_ = true;
                }
                else
                {
                    if (joystickPress[i] > 0) joystickUp[i] = true;
                    joystickPress[i] = 0;
                }
            }
            if (inputGuardJoystick_ && !AnyJoystickInput())
            {
                inputGuardJoystick_ = false;
                inputGuardJoystickAppFrame_ = IApplication.TotalFrames;
            }
        }

        /// <summary>Whether the controller index is held on the platform: its button, or its axis past half way.</summary>
        public bool GetJoystickButton(int index, bool ignoreKeyCode)
        {
            IGamepadInput? pad = EngineInput.Gamepad;
            if (pad == null || index < 0 || index >= JOYSTICK_INDEX_MAX) return false;
            int code = JOYSTICK_CODE[index];
            if (code >= 0) return pad.GetButton(code);
            if (index == JOYSTICK_INDEX_ZL || index == JOYSTICK_INDEX_ZR || (index >= JOYSTICK_INDEX_Left && index <= JOYSTICK_INDEX_Down))
                return GetJoystickAxis(index) > 0.5f;
            return false;
        }

        /// <summary>The signed axis value of the controller index; 0 for an index without an axis.</summary>
        public float GetJoystickAxis(int index)
        {
            IGamepadInput? pad = EngineInput.Gamepad;
            if (pad == null) return 0;
            foreach (var a in JOYSTICK_AXES)
            {
                if (a.index != index) continue;
                if (Config.HOSTREL_EDITOR) return a.editorSign * pad.GetAxis(a.editor);
                float v = pad.GetAxis(a.device);
                if (a.logged && v != 0) Log.DebugLog(a.device + " " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return a.deviceSign * v;
            }
            return 0;
        }

        private bool JoystickBlocked() => InvalidJoystick || !Config.JOYSTICK_ENABLE || CheckInputGuard() || CheckJoystickGuard();

        private static bool InRange(int index) => index >= 0 && index < JOYSTICK_INDEX_MAX;

        public bool GetJoystickPress(int index) => InRange(index) && !JoystickBlocked() && joystickPress[index] > 0;

        public bool GetJoystickDown(int index) => InRange(index) && !JoystickBlocked() && joystickDown[index];

        public bool GetJoystickUp(int index) => InRange(index) && !JoystickBlocked() && joystickUp[index];

        /// <summary>The raw held count (0 without controller support).</summary>
        public int GetJoystickPressCount(int index) => Config.JOYSTICK_ENABLE && InRange(index) ? joystickPress[index] : 0;

        /// <summary>True once the index has been held for at least <paramref name="frames"/> steps.</summary>
        public bool GetJoystickHoldDown(int index, int frames)
        {
            if (!InRange(index) || JoystickBlocked()) return false;
            int count = joystickPress[index];
            if (Config.PRINT && count >= 1)
                Log.DebugLog("GetJoystickHoldDown(" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")    "
                    + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return count >= frames;
        }

        /// <summary>The axis value; 0 without controller support, and 0 inside the dead zone when <paramref name="asobi"/> is set.</summary>
        public float GetJoystickAnalog(int index, bool asobi)
        {
            if (!Config.JOYSTICK_ENABLE) return 0;
            float v = GetJoystickAxis(index);
            if (asobi && Math.Abs(v) < JOYSTICK_AXIS_ASOBI) return 0;
            return v;
        }

        public bool GetJoystickAnalogPress(int index, bool asobi) => !JoystickBlocked() && Math.Abs(GetJoystickAnalog(index, asobi)) > 0;

        /// <summary>Stores the left stick for the pointer queries (the latch calls it with the joystick type).</summary>
        public void SetJoystickPointer(float x, float y)
        {
            joystickPointer_[0] = x;
            joystickPointer_[1] = y;
            joystickPointer_[2] = MathF.Sqrt(x * x + y * y);
        }

        /// <summary>The left stick {x, y, magnitude}; none inside the dead zone when <paramref name="enableAsobi"/> is set.</summary>
        public float[]? GetJoystickPointer(bool enableAsobi)
        {
            if (enableAsobi && joystickPointer_[2] < joystickPointerAsobi_) return null;
            return joystickPointer_;
        }

        public void SetJoystickAsobi(float asobi) => joystickPointerAsobi_ = asobi;

        /// <summary>Any controller index held.</summary>
        public bool AnyJoystickInput()
        {
            foreach (int c in joystickPress) if (c > 0) return true;
            return false;
        }

        /// <summary>Blocks the controller until it has been released and two more frames have passed.</summary>
        public void SetInputGuardJoystick() => inputGuardJoystick_ = true;

        public bool CheckJoystickGuard()
        {
            if (inputGuardJoystick_)
            {
                if (AnyJoystickInput()) return true;
                inputGuardJoystick_ = false;
                inputGuardJoystickAppFrame_ = IApplication.TotalFrames;
            }
            return IApplication.TotalFrames - inputGuardJoystickAppFrame_ < 2;
        }

        // ---- button hints -----------------------------------------------------------------------

        /// <summary>
        /// Shows a hint of the controller button at (x, y) this frame. An entry of the same button and
        /// register id moves and keeps its life; a new one starts at full life and tells the top form
        /// that the button cancels automatically.
        /// </summary>
        public void SetJoystickButtonDraw(int button, int x, int y, int registerID, int scale)
        {
            List<int[]>? list = joystickButtonDraw_;
            if (list == null) return;
            if (Config.APPLI_TYPE == Config.APPLITYPE_STEAM && !SteamInputManager.HasController())
            {
                string? right = GetSoftLabelR();
                bool keep = button == JOYSTICK_INDEX_X || button == JOYSTICK_INDEX_Y
                    || (button == JOYSTICK_INDEX_R && (right == "戻る" || right == "メニュー" || right == "ﾒﾆｭｰ"));
                if (!keep) return;
                if (steamOffsetEnable_)
                {
                    (int dx, int dy) = DesktopOffset();
                    x += dx;
                    y += dy;
                }
            }
            foreach (int[] e in list)
            {
                if (e[JOYSTICK_BUTTONDRAW_BUTTON] != button || e[JOYSTICK_BUTTONDRAW_REGISTER] != registerID) continue;
                e[JOYSTICK_BUTTONDRAW_DISP] = 1;
                e[JOYSTICK_BUTTONDRAW_X] = x;
                e[JOYSTICK_BUTTONDRAW_Y] = y;
                return;
            }
            list.Add(new[] { button, registerID, 1, x, y, JOYSTICK_BUTTON_DRAWLIFE_MAX, scale });
            FormManagerBase.GetInstance()?.GetTopForm()?.SetAutoCancelJoystick(button);
        }

        /// <summary>Half the difference between the screen and the application size: where the application sits on the screen.</summary>
        private static (int dx, int dy) DesktopOffset()
        {
            IApplication? app = IApplication.GetCurrentApp();
            if (app?.Engine == null) return (0, 0);
            return ((app.Engine.ScreenWidth - IApplication.GetWidth()) / 2, (app.Engine.ScreenHeight - IApplication.GetHeight()) / 2);
        }

        // Hints and the screen cursor move with the application on the desktop-store build without a pad.
        private bool UsesDesktopOffset()
            => Config.APPLI_TYPE == Config.APPLITYPE_STEAM && !SteamInputManager.HasController() && steamOffsetEnable_;

        /// <summary>The hints as they stand (tests and the drawing pass).</summary>
        public IReadOnlyList<int[]>? GetJoystickButtonDrawList() => joystickButtonDraw_;

        /// <summary>Hides every hint until it is set again.</summary>
        protected void HideJoystickButtonDraw()
        {
            if (joystickButtonDraw_ == null) return;
            foreach (int[] e in joystickButtonDraw_) e[JOYSTICK_BUTTONDRAW_DISP] = 0;
        }

        /// <summary>Gives every hint its full life again.</summary>
        public void RaiseJoystickButtonDraw()
        {
            if (joystickButtonDraw_ == null) return;
            foreach (int[] e in joystickButtonDraw_) e[JOYSTICK_BUTTONDRAW_LIFE] = JOYSTICK_BUTTON_DRAWLIFE_MAX;
        }

        /// <summary>A release of the button takes one unit of life from each of its shown hints.</summary>
        public void WearJoystickButtonDraw(int button)
        {
            if (joystickButtonDraw_ == null) return;
            foreach (int[] e in joystickButtonDraw_)
                if (e[JOYSTICK_BUTTONDRAW_BUTTON] == button && e[JOYSTICK_BUTTONDRAW_DISP] != 0 && e[JOYSTICK_BUTTONDRAW_LIFE] > 0)
                    e[JOYSTICK_BUTTONDRAW_LIFE]--;
        }

        public void ChangeJoystickButtonType() => joystickButtonType_ = (joystickButtonType_ + 1) % JOYSTICK_BUTTON_MAX;

        public int GetJoystickButtonType() => joystickButtonType_;

        public void SetSteamOffsetEnable(bool enable) => steamOffsetEnable_ = enable;

        public bool IsSteamOffsetEnable() => steamOffsetEnable_;
    }
}
