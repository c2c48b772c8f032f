/*
 * Checks the connecting spinner and the touch ripple of Venmarlib through the quads that a
 * recording backend receives. Each test opens a ScreenContext and then an IndexScope, which
 * installs the loaded picture set and puts the static state back; the scope is disposed first,
 * being declared last. The spinner test also replaces the clock, so time moves only when the test
 * changes its own variable.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.tests.Forms;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>The shared drawing operations of the library's picture set, drawn with the shipped set.</summary>
    [Collection("AppState")]
    public class VenmarlibDrawingTests
    {
        /// <summary>Puts the index's shared state back after a test.</summary>
        private sealed class IndexScope : IDisposable
        {
            /// <summary>
            /// The field initialiser runs before the constructor body, so it holds the earlier
            /// resource, not the one installed below.
            /// </summary>
            private readonly ResourceManager? resource_ = Venmarlib.resource;

            public IndexScope()
            {
                Venmarlib.resource = VenmarlibContentTests.LoadedSet.Instance.Resource;
            }

            /// <summary>
            /// Only the resource is a saved value; the clock, spinner fields and joystick flag are
            /// set to fixed values.
            /// </summary>
            public void Dispose()
            {
                Venmarlib.resource = resource_;
                Venmarlib.clock_ = JSystem.CurrentTimeMillis;
                Venmarlib.lastConnectingTime_ = 0;
                Venmarlib.connectingFrame_ = 0;
                Venmarlib.AutoCancelJoystick = true;
            }
        }

        private static List<RecordedDraw> Quads(ScreenContext s) => DrawnBatch.Primitives(s.Backend).Where(d => d.Kind == DrawKind.Quad).ToList();

        // Angle in degrees of the first corner of a quad seen from (cx, cy) in screen pixels.
        private static double CornerAngle(RecordedDraw quad, float cx, float cy)
        {
            // The centre's height is mirrored on 280 before the subtraction; a cy of 140 mirrors
            // to itself.
            RecordedVertex v = quad.Vertices[0];
            return Math.Atan2(v.Y - (280 - cy), v.X - cx) * 180 / Math.PI;
        }

        [Fact]
        public void TheSpinnerStepsOncePer100MsKeepsTheRestAndStartsOverAfterTenQuietSeconds()
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            long now = 5_000_000;
            Venmarlib.clock_ = () => now;
            long start = now;

            DrawnBatch.Immediate(s);
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(0, Venmarlib.connectingFrame_);
            double first = CornerAngle(Assert.Single(Quads(s)), 120, 140);

            // 250 ms hold two whole steps of 100. The stored time moves by 200, not to now, which
            // leaves 50 ms for the next call. At 30 degrees a step the quad turns 60.
            now += 250;
            s.Backend.ClearRecords();
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(2, Venmarlib.connectingFrame_);
            Assert.Equal(start + 200, Venmarlib.lastConnectingTime_);
            double turned = CornerAngle(Assert.Single(Quads(s)), 120, 140) - first;
            // IEEERemainder folds the difference into -180 to 180, so a turn measured as -300
            // still counts as 60.
            Assert.Equal(60, Math.Abs(Math.IEEERemainder(turned, 360)), 1);

            // 50 ms were kept: 60 more make the next step.
            now += 60;
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, false);
            Assert.Equal(3, Venmarlib.connectingFrame_);

            // With the 10 ms left over, 10,011 ms have passed since the last step. The frame
            // returns to 0 instead of advancing 100 steps, and no rest is kept.
            now += 10_001;
            Venmarlib.DrawConnectingAnim(s.G, 120, 140, true);
            Assert.Equal(0, Venmarlib.connectingFrame_);
            Assert.Equal(now, Venmarlib.lastConnectingTime_);
        }

        /// <summary>
        /// Growth is 1 + 0.5 * frame / maxFrame: 5 of 10 gives 1.25. A negative frame draws like
        /// frame 0, and nothing is drawn once frame reaches a positive maxFrame. With maxFrame 0,
        /// frame 0 is still drawn.
        /// </summary>
        [Theory]
        [InlineData(0, 0, true, 1.0f)]
        [InlineData(1, 0, false, 0f)]
        [InlineData(0, 1, true, 1.0f)]
        [InlineData(1, 1, false, 0f)]
        [InlineData(-3, 10, true, 1.0f)]
        [InlineData(5, 10, true, 1.25f)]
        [InlineData(10, 10, false, 0f)]
        public void TheTouchRippleGrowsByHalfAndFadesOut(int frame, int maxFrame, bool drawn, float growth)
        {
            using ScreenContext s = new ScreenContext();
            using IndexScope scope = new IndexScope();
            DrawnBatch.Immediate(s);
            Venmarlib.DrawTouchEffect(s.G, 120, 140, frame, maxFrame);
            List<RecordedDraw> quads = Quads(s);
            if (!drawn)
            {
                Assert.Empty(quads);
                return;
            }
            RecordedDraw quad = Assert.Single(quads);
            // 80 is the picture's unscaled width; at ratio 100 and growth 1.25 the quad is 100
            // wide. The comparison rounds to whole pixels.
            float size = IApplication.GetScaleRatio(false) / 100f * growth * 80f;
            float w = quad.Vertices.Max(v => v.X) - quad.Vertices.Min(v => v.X);
            Assert.Equal(size, w, 0);
            Assert.Equal(120f, (quad.Vertices.Max(v => v.X) + quad.Vertices.Min(v => v.X)) / 2, 1);
            // The render mode is back to plain replacement afterwards.
            Assert.Equal(Graphics.OP_REPL, s.G.renderOperator_);
        }
    }
}
