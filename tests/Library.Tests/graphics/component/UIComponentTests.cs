/*
 * Checks how UIComponent draws, updates, refreshes, nests and disposes, mostly by reading the log
 * that Node writes from its overrides. Log order matters, since a parent's entries come before
 * those of its children. Some tests set static state, such as the refresh lock, the current
 * component, the current surface and the current Graphics, and reset it in a finally block so that
 * later tests start clean.
 */
using System.Collections.Generic;
using venmar.component;
using venmar.surface;
using venmar.tests.Forms;
using venmar.util;
using Xunit;

namespace venmar.tests.Surface
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel with each other, which the static
    /// state changed below depends on.
    /// </summary>
    [Collection("AppState")]
    public class UIComponentTests
    {
        /// <summary>
        /// Records its callbacks in a list shared by the whole tree, so one log shows the order
        /// across parent and children.
        /// </summary>
        private sealed class Node : UIComponent
        {
            public readonly List<string> log;
            public bool registered;

            public Node(string name, List<string> log) : base(name) => this.log = log;

            public override void OnDraw(venmar.ui.Graphics g, float x, float y, float width, float height)
            {
                log.Add("draw " + Name);
                // Stays false both when no surface is current and when the surface returns null
                // for the touch area.
                registered = SurfaceManagerBase.CurrentSurface?.AddTouchComponent(1, 0, 0, 10, 10, 0, null) != null;
            }

            public override void OnPreUpdate() => log.Add("pre " + Name);

            public override void OnUpdate() => log.Add("update " + Name);

            /// <summary>
            /// A fixed value that shows whether DoGetTouchValue passed the call on to the
            /// component.
            /// </summary>
            public override TouchValue GetTouchValue(int type, int index) => 42;
        }

        [Fact]
        public void ManualChild_IsUpdatedWithItsParent_ButNotDrawn()
        {
            using var scope = new FormScope();
            var log = new List<string>();
            var parent = new Node("p", log) { Enable = true };
            parent.AddComponent(new Node("form", log) { Enable = true }, UIComponent.DisplayModes.Form, 0);
            parent.AddComponent(new Node("manual", log) { Enable = true }, UIComponent.DisplayModes.Manual, 0);
            // This first draw comes before the update because a component that has not been drawn
            // gets only its pre-update. Its own log entries are then cleared away.
            parent.Draw(scope.g, 0, 0, 10, 10);
            log.Clear();
            parent.Update(true);
            // The manual child is never drawn, so only its pre-update runs.
            Assert.Equal(new[] { "pre p", "update p", "pre form", "update form", "pre manual" }, log);
            log.Clear();
            parent.Draw(scope.g, 0, 0, 10, 10);
            Assert.Equal(new[] { "draw p", "draw form" }, log);
        }

        [Fact]
        public void FloatAddedToANestedComponent_EndsUpInTheFormsList()
        {
            using var scope = new FormScope();
            var log = new List<string>();
            var form = new FormBase(1);
            // The chain is attached from the form downwards, so inner already has a form when the
            // float is added to it. The float then goes to the form's list, not to inner's, and
            // keeps layer 4.
            var outer = form.AddComponent(new Node("outer", log));
            var inner = outer.AddComponent(new Node("inner", log));
            var floating = inner.AddComponent(new Node("float", log), UIComponent.DisplayModes.Float, 4);
            Assert.Contains(floating, form.Components);
            Assert.DoesNotContain(floating, inner.Components);
            Assert.Equal(4, floating.Layer);
            Assert.Same(form, inner.Form);
        }

        [Fact]
        public void ComponentOfALowerForm_DrawsDisabled_RegistersNoTouch_AndKeepsItsEnable()
        {
            using var scope = new FormScope();
            var m = scope.Manager();
            var surfaces = scope.Surfaces();
            var lower = new FormBase(1);
            m.Push(lower);
            // The second push puts another form above the first, which makes the component's form
            // a lower one.
            m.Push(new FormBase(2));
            var log = new List<string>();
            var c = lower.AddComponent(new Node("c", log) { Enable = true });
            SurfaceManagerBase.currentSurface_ = surfaces.view_;
            // Registration is switched on beforehand, so a refused touch area comes from the form
            // being covered and not from the switch. The last assertion checks that drawing left
            // the switch on.
            surfaces.view_.SetTouchRegistEnable(true);
            venmar.ui.Graphics? current = venmar.ui.Graphics.GetCurrent();
            // Only the screen's own paint is current: drawing into images would register regardless.
            venmar.ui.Graphics.SetCurrent(null);
            try
            {
                c.Draw(scope.g);
            }
            finally
            {
                SurfaceManagerBase.currentSurface_ = null;
                venmar.ui.Graphics.SetCurrent(current);
            }
            Assert.Contains("draw c", log);
            Assert.False(c.registered);
            Assert.True(c.Enable);
            Assert.True(surfaces.view_.registTouch_);
        }

        [Fact]
        public void AlphaZero_StoresTheBoxAndUpdatesOnce_ButDrawsNothing()
        {
            using var scope = new FormScope();
            var log = new List<string>();
            var c = new Node("c", log) { Alpha = 0, Enable = true };
            c.AddComponent(new Node("child", log) { Enable = true });
            c.Draw(scope.g, 3, 4, 5, 6);
            // Position and size are stored even though nothing is painted. The log then holds one
            // pre-update for the component and one for its child, with no draw and no update
            // entry.
            Assert.Equal((3f, 4f, 5f, 6f), (c.Position.X, c.Position.Y, c.Size.Width, c.Size.Height));
            Assert.Equal(new[] { "pre c", "pre child" }, log);
        }

        [Fact]
        public void Refresh_KeepsAPendingFullRefresh_AndTheLockIgnoresRequests()
        {
            var c = new Node("c", new List<string>());
            c.Refresh(false);
            // The later request for dynamic parts only must not weaken the full one already
            // pending, so dynamicOnly_ stays 0. An untouched component has -1, as the locked case
            // below shows.
            c.Refresh(true);
            Assert.Equal(0, c.dynamicOnly_);
            var d = new Node("d", new List<string>());
            // The lock is static and affects every component, so it has to be released even if
            // Refresh throws.
            UIComponent.RefreshLock = true;
            try
            {
                d.Refresh(true);
            }
            finally
            {
                UIComponent.RefreshLock = false;
            }
            Assert.False(d.refresh_);
            Assert.Equal(-1, d.dynamicOnly_);
        }

        [Fact]
        public void ComponentInTwoContainers_LivesUntilTheLastRemoval()
        {
            using var scope = new FormScope();
            var log = new List<string>();
            var form = new FormBase(1);
            var parent = new Node("p", log);
            var c = parent.AddComponent(new Node("c", log));
            form.AddComponent(c);
            // The first removal neither disposes the component nor takes it off the parent's list,
            // because the form still holds it. Removing it from the form disposes it and clears it
            // from both lists.
            parent.RemoveComponent(c);
            Assert.False(c.IsDispose);
            Assert.Contains(c, parent.Components);
            form.RemoveComponent(c);
            Assert.True(c.IsDispose);
            Assert.DoesNotContain(c, parent.Components);
            Assert.DoesNotContain(c, form.Components);
        }

        [Fact]
        public void TouchValue_OfADisabledComponent_IsInactiveUnlessItIsCurrent()
        {
            var c = new Node("c", new List<string>());
            // While disabled, the component yields an inactive value. Making it Current lets the
            // call reach GetTouchValue, hence 42, although Enable is still false.
            Assert.False(c.DoGetTouchValue(0x10000, 0).Active);
            UIComponent.Current = c;
            try
            {
                Assert.Equal(42, c.DoGetTouchValue(0x10000, 0).Value);
            }
            finally
            {
                UIComponent.Current = null;
            }
            c.Enable = true;
            Assert.True(c.DoGetTouchValue(0x10000, 0).Active);
        }

        [Fact]
        public void KeptComponent_SurvivesDispose_UntilTheKeptAreRemoved()
        {
            var c = new Node("c", new List<string>()) { Keep = true };
            // Dispose has no effect on a kept component. RemoveKeepComponents is what ends it, and
            // it also resets Keep.
            c.Dispose();
            Assert.False(c.IsDispose);
            UIComponent.RemoveKeepComponents();
            Assert.True(c.IsDispose);
            Assert.False(c.Keep);
        }
    }
}
