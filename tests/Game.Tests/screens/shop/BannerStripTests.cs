/*
 * Shows the banner strip on the screen with a banner picture built for the test and checks the
 * quads recorded for it. The constructor packs the picture into an archive in a temporary
 * directory and points the asset reader there; Dispose restores the reader and the shared banner
 * state. BannerQuads draws one frame and returns the quads that use the banner's texture, once
 * untouched and once with a touch set.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.rules.core;
using game.screens.shop;
using game.tests.core;
using game.tests.screens;
using game.view;
using venmar.engine;
using venmar.graphics;
using venmar.surface;
using venmar.util;
using Xunit;

namespace game.tests.screens.shop
{
    /// <summary>The banner strip given room on the screen: its own banner drawn faint, added onto the black strip, and plain while it is touched.</summary>
    [Collection("Core")]
    public sealed class BannerStripTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        /// <summary>
        /// Field initialisers run before the constructor body, so this keeps the root as it was
        /// before the constructor replaces it.
        /// </summary>
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly string resources_ = Directory.CreateTempSubdirectory("bc-banner-").FullName;
        private readonly GameBanner banner_ = SurfaceManager.gban_ as GameBanner ?? GameBanner.GetInstance();

        public BannerStripTests()
        {
            string data = Path.Combine(resources_, "Data");
            Directory.CreateDirectory(data);
            byte[] archive = JarPacker.Pack(new List<KeyValuePair<string, byte[]>>
            {
                new("friend_banner.txt", Encoding.UTF8.GetBytes("friends")),
                new(GameBanner.FILENAMES[GameBanner.BANNER_FRIEND], BuiltContent.Png(64, 10)),
            });
            // The archive is scrambled with the game's record key, so the banner code can load it
            // by its usual way.
            File.WriteAllBytes(Path.Combine(data, GameBanner.ARCHIVE), JarPacker.Scramble(archive, GameSettings.RecordKeyBytes()));
            AssetReader.ResourceRoot = resources_;
            // Reset comes after the new root is set, here and in Dispose, so the reader starts
            // afresh on the directory now in force.
            AssetReader.Reset();
        }

        public void Dispose()
        {
            // Banner, touch and shown flag are shared with other tests and are put back first; the
            // directory is deleted last, when the reader no longer points to it.
            banner_.Unload();
            banner_.touchDownComponent_ = null;
            SurfaceManager.bannerShown_ = false;
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            rig_.Dispose();
            Directory.Delete(resources_, true);
        }

        // The quads of the banner picture in the last frame.
        private List<RecordedDraw> BannerQuads()
        {
            rig_.Backend.ClearRecords();
            rig_.Frames(1);
            // The null check matters: while no banner picture is loaded the right side is null
            // too, and quads without a texture would count as the banner.
            return rig_.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null && d.Texture == GameBanner.image_?.image_).ToList();
        }

        [Fact]
        public void TheOwnBannerIsAddedFaintlyOntoItsStrip_AndDrawnPlainWhileAFingerIsOnIt()
        {
            SurfaceManager.bannerShown_ = true;
            rig_.Frames(2);
            int top = banner_.GetY(), height = banner_.GetHeight(), screen = IApplication.GetHeight();
            // The strip ends at the screen's bottom edge: on a screen 480 high, a strip of 40
            // starts at 440.
            Assert.Equal(screen - height, top);

            RecordedDraw faint = Assert.Single(BannerQuads());
            Assert.NotEqual(0, faint.NameId & ShaderBuilder.NAMEBIT_ADD);
            Assert.True(faint.State!.Blend);
            Assert.Equal((BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha), (faint.State.ColorOp, faint.State.SrcColor, faint.State.DstColor));
            Assert.All(faint.Vertices, v => Assert.Equal(GameBanner.FAINT_SRC_RATIO / 255f, v.Color.a, 3));
            // scaled to the strip's height, centred on it (the backend's y runs up from the screen's bottom)
            Assert.Equal(screen - top, faint.Vertices.Max(v => v.Y), 1.5);
            // With y counted from the bottom, that strip runs from 480 - 440 = 40 down to 0.
            Assert.Equal(screen - top - height, faint.Vertices.Min(v => v.Y), 1.5);
            Assert.Equal(IApplication.GetWidth() / 2f, (faint.Vertices.Min(v => v.X) + faint.Vertices.Max(v => v.X)) / 2, 1.5);

            // Sets the touched component directly instead of sending a touch; the next frame then
            // draws without the add shader, without blending and at full alpha.
            banner_.touchDownComponent_ = new TouchComponent { id = 0, value = GameBanner.BANNER_FRIEND };
            RecordedDraw plain = Assert.Single(BannerQuads());
            Assert.Equal(0, plain.NameId & ShaderBuilder.NAMEBIT_ADD);
            Assert.False(plain.State!.Blend);
            Assert.All(plain.Vertices, v => Assert.Equal(1f, v.Color.a));
        }
    }
}
