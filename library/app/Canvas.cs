using venmar.ui;

namespace venmar.util
{
    // Placeholder: the soft-key captions, the surface manager binding, key clicks with their per-step
    // latch and the hand-over of the shared Graphics exist; physical input, keypads, repeat and double
    // presses, controller hints and the mesh submission at the end of a paint come later.
    /// <summary>The single screen and input object.</summary>
    public partial class Canvas
    {
        public const int KEY_0 = 1 << 0;
        public const int KEY_ASTERISK = 0x400;
        public const int KEY_POUND = 0x800;
        public const int KEY_LEFT = 0x10000;
        public const int KEY_UP = 0x20000;
        public const int KEY_RIGHT = 0x40000;
        public const int KEY_DOWN = 0x80000;
        public const int KEY_SELECT = 0x100000;
        public const int KEY_SOFT1 = 0x200000;
        public const int KEY_SOFT2 = 0x400000;
        public const int KEY_SOFT3 = 0x800000;
        public const int KEY_SOFT4 = 0x1000000;

        public const int KEY_BACK = 0x8001;
        public const int KEY_B_BACK = unchecked((int)0x80000000);

        public const int SOFT_KEY_1 = 0;
        public const int SOFT_KEY_2 = 1;
        public const int SOFT_KEY_3 = 2;
        public const int SOFT_KEY_4 = 3;

        private static readonly object lock_ = new object();
        private static Canvas? instance_;

        /// <summary>The one shared screen Graphics, made on first use.</summary>
        internal static Graphics? graphicsBuffer_;

        /// <summary>The Graphics of the repaint in progress, or none.</summary>
        protected Graphics? graphics_;

        protected SurfaceManagerBase? surfaceManager_;

        protected readonly string?[] softLabel_ = { "", "", null, null };
        protected readonly string?[] showSoftLabel_ = { "", "", null, null };

        private int clickedKeys_;
        private int pulseKeys_;

        protected Canvas() { }

        public static Canvas GetInstance()
        {
            lock (lock_) return instance_ ??= new Canvas();
        }

        // ---- paint cycle ------------------------------------------------------------------------

        /// <summary>Hands the shared Graphics to a repaint; none while a paint is already under way.</summary>
        public Graphics? BeginPaint()
        {
            if (graphics_ != null) return null;
            graphics_ = graphicsBuffer_ ??= new Graphics();
            return graphics_;
        }

        /// <summary>Ends the repaint in progress.</summary>
        public void EndPaint()
        {
            graphics_ = null;
        }

        public Graphics? GetGraphicsInstance() => graphics_;

        /// <summary>The host's drawing context, handed to every repaint from now on.</summary>
        public static void SetGraphics(Graphics? g) => graphicsBuffer_ = g;

        // ---- input ------------------------------------------------------------------------------

        /// <summary>Set when touches are cancelled; cleared once no finger touches the screen.</summary>
        public bool touchCancel_;

        /// <summary>The update step in which a browser was last opened; -1 before.</summary>
        public int lastBrowserOpenFrame_ = -1;

        private long inputGuardUntil_;

        /// <summary>Per-frame input poll; the host's pointer and key state does not reach the canvas yet.</summary>
        public void Update() { }

        /// <summary>Takes the current pointer event; pointer handling is not built yet.</summary>
        public void OnInputUpdate() { }

        /// <summary>Whether a finger or the mouse button is down; no pointer reaches the canvas yet.</summary>
        public bool IsTouching() => false;

        /// <summary>Whether the screen runs full screen.</summary>
        public bool IsFullscreen() => VenmarPlugin.IsFullscreen();

        /// <summary>Whether the mouse was the last input device; no pointer reaches the canvas yet.</summary>
        public bool IsMouseLastInput() => false;

        /// <summary>Ignores input for the next <paramref name="ms"/> milliseconds.</summary>
        public void SetInputGuard(long ms) => inputGuardUntil_ = JSystem.CurrentTimeMillis() + ms;

        public bool CheckInputGuard() => JSystem.CurrentTimeMillis() < inputGuardUntil_;

        public void SetSurfaceManager(SurfaceManagerBase? manager) => surfaceManager_ = manager;

        public SurfaceManagerBase? GetSurfaceManager() => surfaceManager_;

        /// <summary>Locks and unlocks the screen once; the desktop screen has no lock.</summary>
        public void LockAndUnlock() { }

        // ---- soft-key captions ------------------------------------------------------------------

        /// <summary>Stores the four requested captions; they are shown from the next <see cref="UpdateSoftLabel"/>.</summary>
        public void SetSoftLabel(string? sk1, string? sk2, string? sk3, string? sk4)
        {
            softLabel_[0] = sk1;
            softLabel_[1] = sk2;
            softLabel_[2] = sk3;
            softLabel_[3] = sk4;
        }

        /// <summary>Shows the requested captions.</summary>
        public void UpdateSoftLabel()
        {
            for (int i = 0; i < softLabel_.Length; i++)
                if (showSoftLabel_[i] != softLabel_[i]) showSoftLabel_[i] = softLabel_[i];
        }

        public string? GetSoftLabelL() => showSoftLabel_[SOFT_KEY_1];

        public string? GetSoftLabelR() => showSoftLabel_[SOFT_KEY_2];

        public string? GetSoftLabel(int id) => showSoftLabel_[id];

        // ---- keys -------------------------------------------------------------------------------

        /// <summary>Clicks the keys: they pulse once from the next latch.</summary>
        public void KeyClick(int keys) => clickedKeys_ |= keys;

        /// <summary>Latches the key state for the step that follows.</summary>
        public void DecideKeyState()
        {
            pulseKeys_ = clickedKeys_;
            clickedKeys_ = 0;
        }

        /// <summary>Drops every pending and latched key.</summary>
        public void ClearKeyBuffer()
        {
            clickedKeys_ = 0;
            pulseKeys_ = 0;
        }

        /// <summary>True when one of the keys went down in the latched step.</summary>
        public bool CheckKeyPulse(int keys) => (pulseKeys_ & keys) != 0;

        /// <summary>True when one of the keys is held in the latched step.</summary>
        public bool CheckKeyState(int keys) => (pulseKeys_ & keys) != 0;

        // ---- overlays and device ----------------------------------------------------------------

        /// <summary>Hides the controller-button hints (none are kept yet).</summary>
        public void ResetJoystickButtonDraw() { }

        /// <summary>Draws the controller-button hints (none are kept yet).</summary>
        public void DrawJoystickButtons(Graphics g) { }

        /// <summary>Draws the touch ripples; touch effects are off.</summary>
        public void DrawTouchEffect(Graphics g) { }

        /// <summary>Vibrates the device; the desktop has no vibrator.</summary>
        public void Vibrator(long ms) { }

        // ---- screen -----------------------------------------------------------------------------

        /// <summary>Percent height per width of a forced screen shape; NaN while unset.</summary>
        protected float aspectRatio_ = float.NaN;

        /// <summary>The platform screen width; comes with the host.</summary>
        public int GetWidth() => throw new System.NotImplementedException("Canvas.GetWidth");

        /// <summary>The screen height, or the width times the forced shape while one is set.</summary>
        public int GetHeight()
        {
            if (!float.IsNaN(aspectRatio_)) return (int)(GetWidth() * aspectRatio_ / 100 + 0.01f);
            throw new System.NotImplementedException("Canvas.GetHeight");
        }

        public void SetAspectRatio(int width, int height) => aspectRatio_ = height * 100f / width;

        public void SetAspectRatio() => aspectRatio_ = float.NaN;

        /// <summary>Switches full screen, except while the form manager captures the screen.</summary>
        public void Fullscreen(bool enable)
        {
            if (FormManagerBase.GetInstance()?.IsCapturing() == true) return;
            VenmarPlugin.Fullscreen(enable);
        }

        /// <summary>Forgets the one instance and its shared Graphics (tests).</summary>
        internal static void ResetInstance()
        {
            lock (lock_) instance_ = null;
            graphicsBuffer_ = null;
        }
    }
}
