/*
 * Checks how a component draws into an off-screen target and when that cached picture is drawn
 * again. Enabling the binding on a component held by a form makes the target; Draw fills it, and
 * Offscreen.RenderFrame later redraws it according to the form's place in the manager and to
 * pending requests. A small panel logs its static and dynamic layers, so the log shows which of
 * them ran. The list of targets is static and shared, which is why the class sits in the AppState
 * collection, whose tests do not run in parallel.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.component;
using venmar.engine;
using venmar.tests.Forms;
using venmar.type;
using venmar.ui;
using venmar.util;
using Xunit;
using O = venmar.graphics.Offscreen;

namespace venmar.tests.Targets
{
    /// <summary>A component cached in an off-screen target: the binding's life and when the cache redraws.</summary>
    [Collection("AppState")]
    public class ComponentOffscreenTests
    {
        private const int GREEN = unchecked((int)0xFF00FF00);

        /// <summary>
        /// Fills a rectangle in each layer as well as logging it, so that both layers leave a mesh
        /// on the target.
        /// </summary>
        private sealed class Panel : UIComponent
        {
            public readonly List<string> log = new List<string>();

            public Panel() : base("panel") { }

            public override void OnStaticRender(Graphics g, O offscreen)
            {
                log.Add("static");
                g.FillRect(0, 0, 8, 8);
            }

            public override void OnDynamicRender(Graphics g, O offscreen)
            {
                log.Add("dynamic");
                g.FillRect(0, 0, 4, 4);
            }
        }

        /// <summary>
        /// The form scope is set up before the targets and taken down after them, so the targets
        /// are disposed while the scope is still there.
        /// </summary>
        private sealed class Both : System.IDisposable
        {
            public readonly FormScope Scope = new FormScope();
            public readonly OffscreenFixture Targets = new OffscreenFixture();

            public void Dispose()
            {
                Targets.Dispose();
                Scope.Dispose();
            }
        }

        [Fact]
        public void TheTargetLivesWhileTheBindingIsOnAndTheComponentIsHeld()
        {
            using var f = new Both();
            var form = new FormBase(1);
            var c = new Panel { Size = new SizeF(100, 40) };
            c.Offscreen.Order = 3;
            c.Offscreen.Density = 2;
            c.Offscreen.Enable = true;
            Assert.Null(c.Offscreen.Object); // not in a container yet

            form.AddComponent(c);
            O first = c.Offscreen.Object!;
            Assert.NotNull(first);
            // 100 x 40 at density 2 is 200 x 80, which goes up to the next powers of two, 256 x
            // 128. The camera depth of -97 fits -100 plus the Order of 3.
            Assert.Equal((256, 128, 2, -97), (first.Width, first.Height, first.Density, first.camera_.Depth));
            Assert.False(first.useLowDepthScaling_);
            Assert.Same(first.Image, c.Offscreen.Image);
            Assert.Contains(first, O.offscreenList_);

            c.Offscreen.Enable = false;
            Assert.Null(c.Offscreen.Object);
            Assert.Null(c.Offscreen.Image);
            // Switching off disposes the target and takes it out of the shared list; switching on
            // again makes a new one, so a reference kept from before is dead.
            Assert.True(first.dispose_);
            Assert.DoesNotContain(first, O.offscreenList_);

            c.Offscreen.Enable = true;
            O second = c.Offscreen.Object!;
            Assert.NotSame(first, second);
            // Removing the component disposes it, and its target goes with it although the binding
            // was never switched off.
            form.RemoveComponent(c);
            Assert.True(c.IsDispose);
            Assert.Null(c.Offscreen.Object);
            Assert.True(second.dispose_);
            Assert.Empty(O.offscreenList_);
        }

        [Fact]
        public void TheFirstDrawRendersTheCache_ClearedToTheBackColour_AndRefreshesChooseTheLayers()
        {
            using var f = new Both();
            FormBase m = new FormBase(1);
            var manager = f.Scope.Manager();
            manager.Push(m);
            var c = new Panel { BackColor = GREEN };
            c.Offscreen.Enable = true;
            m.AddComponent(c);
            ITexture texture = c.Offscreen.Image!.image_!;
            // Drops the records made while setting up, so the meshes found below come from Draw.
            f.Targets.Backend.ClearRecords();

            c.Draw(f.Scope.g, 0, 0, 20, 10);
            Assert.Equal(new[] { "static", "dynamic" }, c.log);
            List<RecordedDraw> onTarget = f.Targets.Meshes().Where(d => d.Target == texture).ToList();
            // the clear quad in the back colour, then the two layers
            Assert.Contains(onTarget, d => d.Vertices.Length == 4 && d.Vertices[0].Color.g == 1f && d.Vertices[0].Color.r == 0f);
            // At least one mesh for the clear and one for each of the two layers.
            Assert.True(onTarget.Count >= 3);

            // the top form's cache redraws its dynamic layer every frame; the static layer is kept
            c.log.Clear();
            O.RenderFrame();
            Assert.Equal(new[] { "dynamic" }, c.log);

            // under another form it redraws only on request: a dynamic-only one, then a full one
            manager.Push(new FormBase(2));
            c.log.Clear();
            O.RenderFrame();
            Assert.Empty(c.log);
            c.Refresh(true);
            O.RenderFrame();
            c.Refresh(false);
            O.RenderFrame();
            // The first entry comes from Refresh(true), the other two from Refresh(false), which
            // draws the static layer before the dynamic one.
            Assert.Equal(new[] { "dynamic", "static", "dynamic" }, c.log);
            // A request is used up by the frame that serves it: the flag drops, dynamicOnly_
            // returns to -1, and the next frame adds nothing to the log.
            Assert.Equal((false, -1), (c.refresh_, c.dynamicOnly_));
            O.RenderFrame();
            Assert.Equal(3, c.log.Count);
        }

        [Fact]
        public void TheBlurGoesThroughToTheTarget_AndSwitchingItOffRedrawsAtOnce()
        {
            using var f = new Both();
            var c = new Panel();
            // Without a target the setters have nowhere to keep a value, so the getters still give
            // the defaults, off and 2. Blur set before enabling is lost and has to be set again.
            c.Blur = true;
            c.BlurCount = 7;
            Assert.Equal((false, 2), (c.Blur, c.BlurCount)); // nothing to blur yet

            // Flags and log entries are what the test looks at, not blurred pixels, so a shader
            // with a default state is enough under this name.
            f.Targets.Backend.AddBuiltInShader(new venmar.engine.EngineShader(O.BLUR_SHADER, 0, null, new venmar.graphics.ShaderState()));
            var manager = f.Scope.Manager();
            manager.Push(new FormBase(1));
            var form = new FormBase(2);
            c.Offscreen.Enable = true;
            form.AddComponent(c); // a form below the top one: no redraw without a reason
            // Uses up the first rendering; otherwise the frame below would have a reason to
            // redraw, and the empty log would prove nothing.
            c.Draw(f.Scope.g, 0, 0, 20, 10);
            c.Blur = true;
            c.BlurCount = 7;
            Assert.Equal((true, 7), (c.Offscreen.Object!.Blur, c.Offscreen.Object.BlurCount));

            c.log.Clear();
            O.RenderFrame();
            Assert.Empty(c.log);
            c.Blur = false;
            // The setter just raises the flag. The redraw happens in the next RenderFrame, with
            // the dynamic layer alone, and that frame lowers the flag again.
            Assert.True(c.forceRender_);
            O.RenderFrame();
            Assert.Equal(new[] { "dynamic" }, c.log);
            Assert.False(c.forceRender_);
        }
    }
}
