using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: a stand-in surface shows the forms over the whole screen at one unit a pixel; the game
    // view, the soft-key pad, the banner and their layouts by window size come with the game view.
    public partial class SurfaceManager : SurfaceManagerBase
    {
        public static SurfaceManager? instance_;

        // Placeholder: the game view; none until it is built.
        public static GameView? view_;

        // Placeholder: the soft-key pad; none until it is built.
        public static GamePad? gpad_;

        private readonly FormsSurface forms_ = new FormsSurface();

        private SurfaceManager()
        {
            surfaceList_.Add(forms_);
        }

        /// <summary>Makes the surface manager once and hands it to the canvas.</summary>
        public static void Setup()
        {
            instance_ ??= new SurfaceManager();
            Canvas.GetInstance().SetSurfaceManager(instance_);
        }

        // Placeholder: the stand-in covers the screen; the layouts by window size come with the game view.
        public override void AdjustSurfaceLayout()
        {
            IEngine? engine = IApplication.instance_?.Engine;
            forms_.SetLocation(0, 0);
            forms_.SetSize(engine?.ScreenWidth ?? 240, engine?.ScreenHeight ?? 280);
            forms_.SetScaleRatio(100);
        }

        // The touch-area overlay belongs to the pad's developer switches, which the stand-in lacks.
        public override void DrawComponents(Graphics g)
        {
        }

        // The stand-in surface: drawing it draws the forms of the stack.
        private sealed class FormsSurface : SurfaceBase
        {
            public override void Draw(Graphics g) => FormManager.GetInstance().Draw(g);

            // The forms take their touches through their own handlers.
            public override void OnTouchEvent(TouchEvent evt)
            {
            }

            public override bool IsGameSurface() => true;

            public override void RotateClear()
            {
            }
        }
    }
}
