using venmar.ui;

namespace venmar.util
{
    // Placeholder: the soft-key captions, the surface manager binding, key clicks with their per-step
    // latch and the hand-over of the shared Graphics exist; physical input, keypads, repeat and double
    // presses, controller hints and the mesh submission at the end of a paint come later.
    /// <summary>The single screen and input object.</summary>
    public class Canvas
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

        public void SetSurfaceManager(SurfaceManagerBase? manager) => surfaceManager_ = manager;

        public SurfaceManagerBase? GetSurfaceManager() => surfaceManager_;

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

        /// <summary>Forgets the one instance and its shared Graphics (tests).</summary>
        internal static void ResetInstance()
        {
            lock (lock_) instance_ = null;
            graphicsBuffer_ = null;
        }
    }
}
