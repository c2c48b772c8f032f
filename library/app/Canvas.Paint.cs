using venmar.ui;

namespace venmar.util
{
    // Placeholder: the paint hand-over, the soft-key captions and the forced screen shape exist; the mesh
    // submission at the end of a paint, the screen metrics and the outside links come later.
    public partial class Canvas
    {
        /// <summary>The one shared screen Graphics, made on first use.</summary>
        internal static Graphics? graphicsBuffer_;

        /// <summary>The Graphics of the repaint in progress, or none.</summary>
        protected Graphics? graphics_;

        protected readonly string?[] softLabel_ = { "", "", null, null };
        protected readonly string?[] showSoftLabel_ = { "", "", null, null };

        /// <summary>The update step in which a browser was last opened; -1 before.</summary>
        public int lastBrowserOpenFrame_ = -1;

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

        // ---- device -----------------------------------------------------------------------------

        /// <summary>Vibrates the device; the desktop has no vibrator.</summary>
        public void Vibrator(long ms) { }

        // ---- screen -----------------------------------------------------------------------------

        /// <summary>Whether the screen runs full screen.</summary>
        public bool IsFullscreen() => VenmarPlugin.IsFullscreen();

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
    }
}
