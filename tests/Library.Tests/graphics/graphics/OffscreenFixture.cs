/*
 * Supplies the shared set-up for tests that draw into off-screen targets without a real graphics
 * device. Field initialisers run before the constructor body, so they save the static settings
 * before the constructor changes any of them. The constructor then installs the recording backend
 * and empties the target and atlas lists. Dispose empties those lists again and writes the saved
 * values back, so a test must hold the fixture in a using statement.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Targets
{
    /// <summary>
    /// A recording backend on the calling thread, which is the UI thread, with the class-wide state of
    /// off-screen targets and atlases put back afterwards.
    /// </summary>
    internal sealed class OffscreenFixture : IDisposable
    {
        public readonly RecordingDrawBackend Backend = new RecordingDrawBackend(240, 280);
        private readonly IDisposable use_;
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly int resolutionMax_ = venmar.graphics.Offscreen.RESOLUTION_MAX;
        private readonly bool warning_ = venmar.graphics.Offscreen.WARNING;
        private readonly int depthBits_ = venmar.graphics.Offscreen.DepthBits;
        private readonly int screenBits_ = Graphics.DepthBits;
        private readonly bool debug_ = Config.DEBUG;
        /// <summary>
        /// Read before the constructor forces atlases on, so Dispose can return the manager to the
        /// caller's setting.
        /// </summary>
        private readonly bool enable_ = ImageAtlasManager.GetInstance().enable_;

        public OffscreenFixture()
        {
            IApplication.SetUiThread();
            use_ = DrawBackend.Use(Backend);
            venmar.graphics.Offscreen.offscreenList_.Clear();
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ImageAtlasManager.GetInstance().enable_ = true;
        }

        public void Dispose()
        {
            venmar.graphics.Offscreen.offscreenList_.Clear();
            venmar.graphics.Offscreen.RESOLUTION_MAX = resolutionMax_;
            venmar.graphics.Offscreen.WARNING = warning_;
            venmar.graphics.Offscreen.DepthBits = depthBits_;
            Graphics.DepthBits = screenBits_;
            Config.DEBUG = debug_;
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ImageAtlasManager.GetInstance().enable_ = enable_;
            ImageAtlasManager.GetInstance().LockApply = false;
            // The scopes close in reverse order of creation: the backend was installed last and
            // leaves first.
            use_.Dispose();
            app_.Dispose();
        }

        /// <summary>
        /// The returned delegate reports the same size on each call, so a target built on it has no
        /// layout change to react to.
        /// </summary>
        public static venmar.graphics.Offscreen.GetLayoutMethod Layout(int width, int height, Image.Format format = Image.Format.ARGB32)
        {
            return (out int w, out int h, out Image.Format f, out Image.Filter filter) =>
            {
                w = width;
                h = height;
                f = format;
                filter = Image.Filter.Point;
            };
        }

        public List<RecordedDraw> Meshes() => Backend.OfKind(DrawKind.Mesh).ToList();
    }

    internal static class EnumerableExtensions
    {
        public static List<T> ToList<T>(this IEnumerable<T> items) => new List<T>(items);
    }
}
