using venmar.surface;
using venmar.ui;
using game.view;

namespace game.shop
{
    // What the surface manager needs of the banner strip before the shop layer is built: a surface that
    // shows nothing and takes no touches (the desktop has no ad network).
    public partial class GameBanner : SurfaceBase
    {
        private static GameBanner? instance_;

        public static GameBanner GetInstance() => instance_ ??= new GameBanner();

        // The banner's drawing comes with the shop layer.
        public override void Draw(Graphics g) { }

        public override void OnTouchEvent(TouchEvent evt) { }

        public override bool IsGameSurface() => false;

        public override void RotateClear() { }
    }
}
