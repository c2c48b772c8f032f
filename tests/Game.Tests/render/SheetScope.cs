using System;
using game.rules.core;
using game.tests.club;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace game.tests.render
{
    /// <summary>
    /// What the tests of the game's sheets (atlases it makes of its sets) stand on: the club's rules, the
    /// recording backend, the atlas list emptied and atlases on; all put back afterwards. Plain pictures of
    /// one colour and sets of them.
    /// </summary>
    internal sealed class SheetScope : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope();
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
        private readonly IDisposable use_;
        private readonly bool enable_ = ImageAtlasManager.GetInstance().enable_;

        public SheetScope()
        {
            IApplication.SetUiThread();
            use_ = DrawBackend.Use(backend_);
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ImageAtlasManager.GetInstance().enable_ = true;
            game.render.MatchSheet.Forget();
            game.render.WorldMapSheet.Forget();
        }

        public AppData App => scope_.App;

        /// <summary>The atlases emptied and the sheet forgotten again, within the same scope.</summary>
        public void Reset()
        {
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            game.render.MatchSheet.Forget();
            game.render.WorldMapSheet.Forget();
        }

        public void Dispose()
        {
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            game.render.MatchSheet.Forget();
            game.render.WorldMapSheet.Forget();
            ImageAtlasManager.GetInstance().enable_ = enable_;
            ImageAtlasManager.GetInstance().LockApply = false;
            use_.Dispose();
            scope_.Dispose();
        }

        public static Image Pic(int w, int h, int argb)
        {
            Image image = Image.CreateImage(w, h, Image.Format.ARGB32, Image.Filter.Point);
            image.Clear(argb);
            return image;
        }

        public static ResourceManager Set(params Image?[] images) => new ResourceManager { img = images };
    }
}
