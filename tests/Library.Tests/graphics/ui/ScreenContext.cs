/*
 * Puts a recording draw backend in use for the life of one test and offers a Graphics that draws
 * to it; disposing resets the GUI group, then releases the backend and the app state.
 */
using System;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.ui;

namespace venmar.tests.Drawing
{
    /// <summary>A screen context over a recording backend of 240 x 280 pixels, reset as for a paint.</summary>
    internal sealed class ScreenContext : IDisposable
    {
        public readonly RecordingDrawBackend Backend;
        public readonly Graphics G;
        private readonly IDisposable use_;
        /// <summary>
        /// Field initialisers run before the constructor body, so this scope opens before the
        /// backend is put in use, and Dispose closes it last.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();

        public ScreenContext(int width = 240, int height = 280)
        {
            Backend = new RecordingDrawBackend(width, height);
            use_ = DrawBackend.Use(Backend);
            Graphics.InitGUIGroup();
            G = new Graphics();
            G.ResetRender();
        }

        public (float X, float Y) Map(float x, float y)
        {
            float[] p = G.GetTransPoint(x, y, null);
            return (p[0], p[1]);
        }

        public void Dispose()
        {
            Graphics.InitGUIGroup();
            use_.Dispose();
            app_.Dispose();
        }
    }
}
