using venmar.surface;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The application the host runs until the game's own main object exists: one form on the stack
    /// at the game's 20 frames per second, drawn as the game's surface would draw it.
    /// </summary>
    public sealed class PlaceholderApp : IApplication
    {
        private readonly System.Func<FormBase>? startForm_;
        private FormManagerBase? forms_;

        /// <summary>With a start form (a demonstration) that form is shown instead of the stand-in screen.</summary>
        public PlaceholderApp(System.Func<FormBase>? startForm = null)
        {
            startForm_ = startForm;
        }

        public override void OnCreate()
        {
            // The program's archives beside it are read as the game reads them: scrambled with its record key.
            game.rules.core.GameSettings.Load(dataPath_);
            Encrypter.SetEncryptionKey(game.rules.core.GameSettings.RecordKeyBytes());
            AssetReader.SetSecurity(null, game.rules.core.GameSettings.ScrambledResources);
            base.OnCreate();
            SetViewport(240, 280);
            forms_ = new FormManagerBase();
            forms_.SetTargetFps(20);
            formManager_ = forms_;
            var screen = new RaylibGraphics();
            screen.ResetRender();
            Canvas.SetGraphics(screen);
            // The demonstrations draw on one plain surface; the game's own screen draws on the game's surfaces.
            if (startForm_ != null) Canvas.GetInstance().SetSurfaceManager(new ScreenSurfaceManager(forms_));
            else game.view.SurfaceManager.Setup(game.screens.shop.GameBanner.GetInstance);
            FormBase first = startForm_?.Invoke() ?? new PlaceholderForm();
            // the language choice is a panel: it dims the grounds beneath it, which show no window of their own
            if (first is LanguageSelectForm) forms_.Push(new PlaceholderForm(withWindow: false));
            forms_.Push(first);
        }

        public override void OnUpdate()
        {
            if (forms_ == null) return;
            forms_.Execute();
            if (Engine != null)
            {
                Engine.TargetFrameRate = forms_.GetTargetFps();
                Engine.VSyncCount = 0;
            }
        }

        public override void OnDraw() => forms_?.OnDraw();
    }

    /// <summary>
    /// The whole screen as one surface of 240 x 280 units at the screen's scale; drawing it draws the forms
    /// at that scale, so that they lay out in logical pixels and are drawn at the pixels they are shown at.
    /// </summary>
    internal sealed class ScreenSurface : SurfaceBase
    {
        private readonly FormManagerBase forms_;

        public ScreenSurface(FormManagerBase forms) => forms_ = forms;

        public override void Draw(Graphics g)
        {
            g.Scale(scaleRatio_);
            forms_.Draw(g);
        }

        // The forms take their touches through their hooks and their components' handlers.
        public override void OnTouchEvent(TouchEvent evt) { }

        public override bool IsGameSurface() => true;

        public override void RotateClear() { }
    }

    /// <summary>
    /// The host's one surface, laid over the whole screen at the library's screen scale (screen pixels per
    /// 100 logical pixels: 300 on a screen of three pixels per logical pixel).
    /// </summary>
    internal sealed class ScreenSurfaceManager : SurfaceManagerBase
    {
        public readonly ScreenSurface screen_;

        public ScreenSurfaceManager(FormManagerBase forms)
        {
            screen_ = new ScreenSurface(forms);
            surfaceList_.Add(screen_);
        }

        public override void AdjustSurfaceLayout()
        {
            IEngine? engine = IApplication.instance_?.Engine;
            screen_.SetLocation(0, 0);
            screen_.SetSize(engine?.ScreenWidth ?? RaylibEngine.LOGICAL_WIDTH, engine?.ScreenHeight ?? RaylibEngine.LOGICAL_HEIGHT);
            screen_.SetScaleRatio(IApplication.GetScaleRatio());
        }

        // The touch-area overlay is a developer aid; the host does not show it.
        public override void DrawComponents(Graphics g) { }
    }

    /// <summary>A stand-in screen: a cream window with a dark blue-grey frame on the green grounds (or the grounds alone, under a panel).</summary>
    internal sealed class PlaceholderForm : FormBase
    {
        // Colours of the art direction: fresh grass, a cream window, a soft dark blue-grey frame.
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int GRASS_DARK = unchecked((int)0xFF4AA33B);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int SHADOW = unchecked((int)0xFF2F7D2A);

        private int frame_;
        private readonly bool withWindow_;

        public PlaceholderForm(bool withWindow = true) : base(0)
        {
            withWindow_ = withWindow;
        }

        public override bool Update()
        {
            frame_++;
            return true;
        }

        public override void Draw(Graphics g)
        {
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            // Mown stripes, drifting slowly so that a running frame loop shows.
            g.SetColor(GRASS_DARK);
            int shift = (frame_ / 4) % 40;
            for (int x = -40 + shift; x < 240; x += 40)
                g.FillRect(x, 0, 20, 280);
            if (!withWindow_) return;

            g.SetColor(SHADOW);
            g.FillRect(34, 74, 180, 140);
            g.SetColor(FRAME);
            g.FillRect(28, 68, 184, 144);
            g.SetColor(CREAM);
            g.FillRect(32, 72, 176, 136);
            g.SetColor(FRAME);
            g.FillRect(32, 92, 176, 2);
        }
    }
}
