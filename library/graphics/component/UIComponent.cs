/*
 * Keeps a tree of drawable boxes held by forms and runs their drawing, updating, touch access,
 * caching and disposal. Draw(Graphics) prepares the font, origin, blending and Enable, then calls
 * the overload that takes a box, which runs OnDraw and goes down into the children; Update walks
 * the same tree. Derived components put their behaviour in the virtual hooks. Adding a component
 * to a container also makes its off-screen target when that is enabled, and the target calls back
 * into DynamicRender and StaticRender. Leaving the last container disposes the component. The
 * static Current is saved and restored around Draw(Graphics) and OnUpdate.
 */
using System;
using System.Collections.Generic;
using venmar.graphics;
using venmar.surface;
using venmar.ui;
using venmar.type;
using venmar.util;

namespace venmar.component
{
    /// <summary>What holds UI components: a form or another component.</summary>
    public interface IComponentContainer
    {
        List<UIComponent> Components { get; }

        T AddComponent<T>(T component, UIComponent.DisplayModes mode, int layer) where T : UIComponent;

        T AddComponent<T>(T component) where T : UIComponent;

        void RemoveComponent(UIComponent component);

        T? GetComponent<T>() where T : UIComponent;

        T[] GetComponents<T>() where T : UIComponent;

        T? GetComponent<T>(string name) where T : UIComponent;

        UIComponent? GetComponent(Type type);

        UIComponent[] GetComponents(Type type);

        UIComponent? GetComponent(Type type, string name);

        UIComponent? GetComponent(string name);
    }

    /// <summary>
    /// A retained node that forms hold beside their immediate drawing: a named box with children, key
    /// input, touch values, alpha and an optional off-screen cache. While a component draws or updates it
    /// is <see cref="Current"/>, so touch rectangles registered meanwhile remember it.
    /// </summary>
    public abstract class UIComponent : IComponentContainer
    {
        public enum DisplayModes
        {
            /// <summary>Drawn and updated by its container.</summary>
            Form = 0,
            /// <summary>Held by the nearest form and drawn over every form.</summary>
            Float = 1,
            /// <summary>Updated by its container, drawn only by its owner.</summary>
            Manual = 2,
        }

        /// <summary>
        /// Only Modal changes what this class does: the component's own keypad is then advanced on
        /// each update and stands in for the canvas keypad during OnUpdate. Disable and Modeless
        /// take the same path here.
        /// </summary>
        public enum KeyInputModes
        {
            Disable = 0,
            Modeless = 1,
            Modal = 2,
        }

        public delegate void PreUpdateDelegate(UIComponent c);

        public delegate void PreDrawDelegate(UIComponent c, Graphics g, SurfaceBase? surface);

        /// <summary>The component being drawn or updated.</summary>
        public static UIComponent? Current;

        /// <summary>While set, refresh requests are ignored.</summary>
        public static bool RefreshLock;

        /// <summary>
        /// Holds a component from the first time Keep is set until RemoveKeepComponents; setting
        /// Keep back to false does not take it out.
        /// </summary>
        public static readonly List<UIComponent> keepComponents_ = new List<UIComponent>();

        /// <summary>
        /// Counts the draws made while visible. At 0 the component has never been drawn, so an
        /// unforced Update leaves out OnUpdate, and DynamicRender refuses unless forceRender_ is
        /// set.
        /// </summary>
        public int drawCall_;
        public PointF position_;
        public SizeF size_;
        public bool refresh_;
        /// <summary>
        /// Scope of the pending refresh: -1 when none is pending, 1 when the requests so far want
        /// only the dynamic layer, 0 when at least one also wants the statics.
        /// </summary>
        public int dynamicOnly_ = -1;
        public bool visible_ = true;
        public readonly Keypad keypad_;
        public string? Name;
        public FormBase? Form;
        public UIComponent? Parent;
        /// <summary>
        /// Draw(Graphics) overwrites this for the length of the draw and then puts the earlier
        /// value back, so a value read inside OnDraw may differ from the one that was set.
        /// </summary>
        public bool Enable;
        public int Layer;
        public UIOffscreen Offscreen;
        public int BackColor, ForeColor;
        public KeyInputModes KeyInputMode = KeyInputModes.Disable;
        public object? Tag;
        public bool IsDispose;
        public int Alpha = 255;
        public DisplayModes DisplayMode = DisplayModes.Form;
        public List<UIComponent> Components { get; } = new List<UIComponent>();
        /// <summary>
        /// Works as a reference count: when the last entry goes the component is disposed, and
        /// while the list is empty no off-screen target is made.
        /// </summary>
        public readonly List<IComponentContainer> ParentContainers = new List<IComponentContainer>();
        public object? Option;
        public DisplayModes DefaultDisplayMode = DisplayModes.Form;
        public int DefaultLayer;
        public bool RenderEnable = true;
        /// <summary>
        /// One-shot flag that lets the next DynamicRender skip its form, draw count and refresh
        /// tests; that render clears it.
        /// </summary>
        public bool forceRender_;
        public bool Origin = true;
        /// <summary>
        /// Holds the caller's font during Draw(Graphics). Each component has its own buffer, so a
        /// child's draw does not overwrite the font its parent has saved.
        /// </summary>
        public Font fontBuf_ = new Font();
        public Font fontBuf2_ = new Font();
        public bool keep_;
        public PreUpdateDelegate? PreUpdate;
        public PreDrawDelegate? PreDraw;

        protected UIComponent(string? name)
        {
            Name = name;
            keypad_ = new Keypad(this);
            Offscreen = new UIOffscreen(this);
        }

        // ---- properties -------------------------------------------------------------------------

        public PointF Position
        {
            get => position_;
            // The hook runs on each assignment, even of an equal value, and drawing assigns both
            // Position and Size. PositionChanged and SizeChanged therefore run on every visible
            // draw and must not assign the same property without a stopping condition.
            set
            {
                position_ = value;
                PositionChanged();
            }
        }

        public SizeF Size
        {
            get => size_;
            set
            {
                size_ = value;
                SizeChanged();
            }
        }

        public bool Visible
        {
            get => visible_;
            set
            {
                visible_ = value;
                VisibleChanged();
            }
        }

        /// <summary>The component's own keypad, only in the modal key-input mode.</summary>
        public Keypad? Keypad => KeyInputMode == KeyInputModes.Modal ? keypad_ : null;

        public bool Keep
        {
            get => keep_;
            set
            {
                keep_ = value;
                // The test keeps the component listed once however often Keep is set.
                if (value && !keepComponents_.Contains(this)) keepComponents_.Add(this);
            }
        }

        /// <summary>The off-screen blur; false and unchangeable without an off-screen target.</summary>
        public bool Blur
        {
            get => Offscreen.Object?.Blur ?? false;
            set
            {
                venmar.graphics.Offscreen? target = Offscreen.Object;
                if (target == null) return;
                bool was = target.Blur;
                target.Blur = value;
                // without the blur the picture must be drawn sharp again at once
                if (was && !value) forceRender_ = true;
            }
        }

        /// <summary>Skipped renders after which the blur switches off; 2 without an off-screen target.</summary>
        public int BlurCount
        {
            get => Offscreen.Object?.BlurCount ?? 2;
            set
            {
                venmar.graphics.Offscreen? target = Offscreen.Object;
                if (target != null) target.BlurCount = value;
            }
        }

        // ---- drawing ----------------------------------------------------------------------------

        /// <summary>Draws the component at its stored position and size as the current component.</summary>
        public void Draw(Graphics g)
        {
            UIComponent? before = Current;
            Current = this;
            SurfaceBase? surface = SurfaceManagerBase.CurrentSurface;
            // Saved before the hooks run and restored in the finally block, so a change that a
            // hook makes to Enable lasts only for this draw.
            bool enable = Enable;
            bool pushed = false;
            bool fontSaved = false;
            try
            {
                g.GetFont(fontBuf_);
                fontSaved = true;
                if (!Origin)
                {
                    g.PushOrigin(0, 0, false);
                    pushed = true;
                }
                // Every component starts from the default font.
                g.SetFont(fontBuf2_);
                // The hooks run before visibility and alpha are tested, so they are called for
                // invisible components too, and a change they make to Visible, Alpha or the
                // position takes effect in this same draw.
                OnPreDraw(g, surface);
                PreDraw?.Invoke(this, g, surface);
                // A child takes its parent's Enable while drawn, and a component directly on a
                // form is disabled unless that form is on top. Children are drawn while the
                // parent's value is still replaced, so the state passes down: under a covered form
                // the root gets false, its children copy false, and none of them registers touch
                // rectangles in OnDraw. Float components keep their own value.
                if (DisplayMode != DisplayModes.Float)
                {
                    if (Parent != null) Enable = Parent.Enable;
                    else if (Form != null && FormManagerBase.GetInstance()?.GetTopForm() != Form) Enable = false;
                }
                if (Alpha != 255)
                {
                    // The two ratios add up to 255: Alpha 64 gives 64 and 191. Children are drawn
                    // inside this mode and push their own only when their Alpha is not 255.
                    g.PushRenderMode(Graphics.OP_ADD, Alpha, 255 - Alpha);
                    try
                    {
                        Draw(g, position_.X, position_.Y, size_.Width, size_.Height);
                    }
                    finally
                    {
                        g.PopRenderMode();
                    }
                }
                else
                {
                    Draw(g, position_.X, position_.Y, size_.Width, size_.Height);
                }
            }
            finally
            {
                // The flags record which steps were reached, so an exception thrown early neither
                // pops an origin that was not pushed nor sets a font that was not saved.
                if (pushed) g.PopOrigin();
                if (fontSaved) g.SetFont(fontBuf_);
                Enable = enable;
                Current = before;
            }
        }

        /// <summary>Draws the component in the given box, then its children shown with it.</summary>
        public void Draw(Graphics g, float x, float y, float width, float height)
        {
            // Returns before the draw is counted, so the first-draw work below waits until the
            // component is first visible.
            if (!visible_) return;
            Position = new PointF(x, y, 0);
            Size = new SizeF(width, height);
            if (drawCall_ == 0)
            {
                // The count is still 0 here, so this runs the pre-update hooks and updates the
                // children but leaves out this component's own OnUpdate.
                Update(false);
                // counted before the render, which draws only components that have been drawn
                drawCall_++;
                if (Offscreen.Enable) Offscreen.Render();
            }
            else
            {
                drawCall_++;
            }
            // Tested after the count, so a fully transparent component counts as drawn and goes on
            // receiving OnUpdate, though neither it nor its children are painted.
            if (Alpha < 1) return;
            SurfaceBase? surface = SurfaceManagerBase.CurrentSurface;
            if (surface != null && !Enable)
            {
                // A disabled component registers no touch rectangles.
                bool regist = surface.registTouch;
                surface.SetTouchRegistEnable(false);
                try
                {
                    OnDraw(g, x, y, width, height);
                }
                finally
                {
                    surface.SetTouchRegistEnable(regist);
                }
            }
            else
            {
                OnDraw(g, x, y, width, height);
            }
            // Loops over a copy because a child's hooks may add or remove components, which would
            // break enumeration of the live list. The touch registration flag is already restored
            // here; each child decides again from its own Enable.
            foreach (UIComponent c in Components.ToArray())
                if (c.DisplayMode == DisplayModes.Form) c.Draw(g);
        }

        public void SetPosition(float x, float y, float width, float height)
        {
            Position = new PointF(x, y, 0);
            Size = new SizeF(width, height);
        }

        // ---- update -----------------------------------------------------------------------------

        public void Update() => Update(false);

        /// <summary>
        /// Forcing skips the enabled, visible and drawn tests for this component only; the children
        /// are updated unforced.
        /// </summary>
        public void Update(bool forceUpdate)
        {
            // Comes before the hooks and outside the test below, so the keypad advances on each
            // update even while the component is disabled or hidden.
            if (KeyInputMode == KeyInputModes.Modal) keypad_.DecideKeyState();
            OnPreUpdate();
            PreUpdate?.Invoke(this);
            if (forceUpdate || (Enable && visible_ && drawCall_ > 0))
            {
                UIComponent? before = Current;
                Canvas canvas = Canvas.GetInstance();
                Keypad? keypadBefore = null;
                // Read once, so that the keypad is put back correctly even when OnUpdate changes
                // KeyInputMode.
                bool modal = KeyInputMode == KeyInputModes.Modal;
                if (modal) keypadBefore = canvas.CurrentKeypad;
                Current = this;
                try
                {
                    if (modal) canvas.CurrentKeypad = keypad_;
                    OnUpdate();
                }
                finally
                {
                    if (modal) canvas.CurrentKeypad = keypadBefore!;
                    Current = before;
                }
            }
            // Children are updated even when this component failed the test above; each applies
            // its own. The canvas keypad is already restored, so a modal parent's keys do not
            // reach them here. Manual children are included.
            foreach (UIComponent c in Components.ToArray())
                if (c.DisplayMode != DisplayModes.Float) c.Update(false);
        }

        // ---- tree -------------------------------------------------------------------------------

        public virtual T AddComponent<T>(T component) where T : UIComponent
            => AddComponent(component, component.DefaultDisplayMode, component.DefaultLayer);

        public virtual T AddComponent<T>(T component, DisplayModes mode, int layer) where T : UIComponent
        {
            // A floating component goes to the nearest form up the chain, starting with this
            // component's own, and that form's AddComponent does the rest. When no form is found
            // it is added here instead, where the draw and update loops of this class pass over
            // it.
            if (mode == DisplayModes.Float)
            {
                for (UIComponent? up = this; up != null; up = up.Parent)
                {
                    if (up.Form != null) return up.Form.AddComponent(component, DisplayModes.Float, layer);
                }
            }
            component.DisplayMode = mode;
            component.Layer = layer;
            // Appended whatever the layer, so children are drawn and updated in the order they
            // were added.
            Components.Add(component);
            component.Parent = this;
            // Looked up once, for the added component alone; children it already holds keep the
            // Form they had. Adding a parent to its form before filling it lets the children find
            // the form.
            component.Form = FindForm();
            AddComponentHierarchy(component);
            // Must come last: OnAddComponent can then rely on Parent, Form and Layer, and the
            // off-screen target is made only once a container is recorded.
            component.InvokeAddComponent(this);
            return component;
        }

        private FormBase? FindForm()
        {
            for (UIComponent? up = this; up != null; up = up.Parent)
                if (up.Form != null) return up.Form;
            return null;
        }

        /// <summary>
        /// The list is not changed here. The component leaves it inside Dispose, through its
        /// Parent, once no container holds it.
        /// </summary>
        public virtual void RemoveComponent(UIComponent component) => component.InvokeRemoveComponent(this);

        public void InvokeAddComponent(IComponentContainer parent)
        {
            ParentContainers.Add(parent);
            OnAddComponent(parent);
            Offscreen.ResetOffscreen();
        }

        /// <summary>Leaves one container; a component no container holds any more is disposed.</summary>
        public void InvokeRemoveComponent(IComponentContainer parent)
        {
            ParentContainers.Remove(parent);
            OnRemoveComponent(parent);
            if (ParentContainers.Count == 0) Dispose();
            // With no container left this drops the target; otherwise it makes a new one.
            Offscreen.ResetOffscreen();
        }

        /// <summary>
        /// The generic lookups search the direct children in order and accept derived types; null
        /// or an empty array means no match.
        /// </summary>
        public virtual T? GetComponent<T>() where T : UIComponent
        {
            foreach (UIComponent c in Components)
                if (c is T t) return t;
            return null;
        }

        public virtual T[] GetComponents<T>() where T : UIComponent
        {
            var found = new List<T>();
            foreach (UIComponent c in Components)
                if (c is T t) found.Add(t);
            return found.ToArray();
        }

        public virtual T? GetComponent<T>(string name) where T : UIComponent
        {
            foreach (UIComponent c in Components)
                if (c is T t && c.Name == name) return t;
            return null;
        }

        /// <summary>
        /// The lookups by Type need the exact runtime type, unlike the generic ones:
        /// GetComponent&lt;UIComponent&gt;() returns the first child, while passing
        /// typeof(UIComponent) finds nothing, because that class is abstract.
        /// </summary>
        public virtual UIComponent? GetComponent(Type type) => Components.Find(c => c.GetType() == type);

        public virtual UIComponent[] GetComponents(Type type) => Components.FindAll(c => c.GetType() == type).ToArray();

        public virtual UIComponent? GetComponent(Type type, string name)
            => Components.Find(c => c.GetType() == type && c.Name == name);

        public virtual UIComponent? GetComponent(string name) => Components.Find(c => c.Name == name);

        /// <summary>Mirrors the component in the editor's scene tree; the desktop build has no editor scene.</summary>
        public static void AddComponentHierarchy(UIComponent c) { }

        /// <summary>Leaves the form and the parent; unless kept, disposes the children and the component.</summary>
        public virtual void Dispose()
        {
            if (Form != null)
            {
                Form.Components.Remove(this);
                Form = null;
            }
            if (Parent != null)
            {
                Parent.Components.Remove(this);
                Parent = null;
            }
            // A kept component is only detached: its children and state stay intact, so it can be
            // added to a container again.
            if (keep_) return;
            // Runs backwards because each child removes itself from this list as it is disposed.
            // With three children, indexes 2, 1 and 0 stay valid while the list shrinks. A child
            // that is kept is detached and survives.
            for (int i = Components.Count - 1; i >= 0; i--) Components[i].Dispose();
            OnDispose();
            IsDispose = true;
        }

        /// <summary>Disposes every component ever kept, last first.</summary>
        public static void RemoveKeepComponents()
        {
            for (int i = keepComponents_.Count - 1; i >= 0; i--)
            {
                UIComponent c = keepComponents_[i];
                // An entry may have been disposed already, after its Keep was cleared; skipping it
                // avoids a second OnDispose.
                if (c.IsDispose) continue;
                // Without this Dispose would stop after detaching and never reach OnDispose.
                c.keep_ = false;
                c.Dispose();
            }
            keepComponents_.Clear();
        }

        // ---- touch and refresh ------------------------------------------------------------------

        public bool DoTouchEvent(TouchEvent e) => !Enable || OnTouchEvent(e);

        /// <summary>The component's value when it is enabled or current; inactive otherwise, so the form answers.</summary>
        public TouchValue DoGetTouchValue(int type, int index)
            => Enable || Current == this ? GetTouchValue(type, index) : TouchValue.Empty;

        /// <summary>
        /// The Current test lets a component reach its own touch values from its draw or update
        /// even while it is disabled; otherwise false is returned and nothing is set.
        /// </summary>
        public bool DoSetTouchValue(int type, int value) => (Enable || Current == this) && SetTouchValue(type, value);

        public void Refresh() => Refresh(false);

        public void Refresh(bool dynamicOnly)
        {
            if (RefreshLock) return;
            refresh_ = true;
            // A request for the statics wins whatever the order: Refresh(true) then Refresh(false)
            // goes from -1 to 1 to 0, and Refresh(false) then Refresh(true) stays at 0.
            if (dynamicOnly_ != 0) dynamicOnly_ = dynamicOnly ? 1 : 0;
        }

        /// <summary>The off-screen target's size and format: the component's size, ARGB32, point filtering.</summary>
        public void OffscreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filter)
        {
            // The casts drop the fraction, so a width of 100.7 gives 100; the hook runs last and
            // can replace any of the four values.
            width = (int)size_.Width;
            height = (int)size_.Height;
            format = Image.Format.ARGB32;
            filter = Image.Filter.Point;
            OnOffscreenLayout(ref width, ref height, ref format, ref filter);
        }

        public bool StaticRender(Graphics g, venmar.graphics.Offscreen offscreen)
        {
            OnStaticRender(g, offscreen);
            return true;
        }

        /// <summary>Whether the dynamic layer of the off-screen target is rendered now.</summary>
        public bool DynamicRender(Graphics g, venmar.graphics.Offscreen offscreen)
        {
            // Runs before the tests, even when nothing is rendered, so a Refresh called in this
            // hook already counts for this pass.
            OnPreDynamicRender(g, offscreen);
            if (!forceRender_)
            {
                if (Form == null || drawCall_ == 0 || !RenderEnable) return false;
                bool top = FormManagerBase.GetInstance()?.GetTopForm() == Form;
                // Under the top form each call renders; under a covered form the picture is reused
                // until a refresh is requested or there is no picture.
                if (!refresh_ && Offscreen.Image != null && !top) return false;
            }
            forceRender_ = false;
            g.GLClear(true, true, true, BackColor);
            // The statics are redrawn only for a refresh that asked for them; a routine render of
            // the top form, with no refresh pending, draws just the dynamic layer.
            if (refresh_ && dynamicOnly_ != 1) offscreen.RenderStatics();
            OnDynamicRender(g, offscreen);
            // Cleared after the hook, so a Refresh called inside OnDynamicRender does not carry
            // over to the next pass.
            refresh_ = false;
            dynamicOnly_ = -1;
            return true;
        }

        // ---- hooks ------------------------------------------------------------------------------

        public virtual void PositionChanged() { }
        public virtual void SizeChanged() { }
        public virtual void VisibleChanged() { }
        public virtual void OnDispose() { }
        public virtual void OnPreDraw(Graphics g, SurfaceBase? surface) { }
        public virtual void OnDraw(Graphics g, float x, float y, float width, float height) { }
        public virtual void OnPreUpdate() { }
        public virtual void OnUpdate() { }
        public virtual bool OnTouchEvent(TouchEvent e) => true;
        public virtual TouchValue GetTouchValue(int type, int index) => TouchValue.Empty;
        public virtual bool SetTouchValue(int type, int value) => false;
        public virtual void OnOffscreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filter) { }
        public virtual void OnStaticRender(Graphics g, venmar.graphics.Offscreen offscreen) { }
        public virtual void OnPreDynamicRender(Graphics g, venmar.graphics.Offscreen offscreen) { }
        public virtual void OnDynamicRender(Graphics g, venmar.graphics.Offscreen offscreen) { }
        public virtual void OnAddComponent(IComponentContainer parent) { }
        public virtual void OnRemoveComponent(IComponentContainer parent) { }
    }

    /// <summary>Binds a component to an off-screen render target.</summary>
    public class UIOffscreen
    {
        public readonly UIComponent com_;
        public int order_;
        public int density_ = 1;
        public bool enable_;
        /// <summary>
        /// Null while the cache is disabled or the component has no container, so users of the
        /// target must allow for null.
        /// </summary>
        public venmar.graphics.Offscreen? Object;

        public UIOffscreen(UIComponent component) => com_ = component;

        public bool Enable
        {
            get => enable_;
            set
            {
                // An unchanged value must not reach the reset, which would throw away the current
                // target and its picture.
                if (value == enable_) return;
                enable_ = value;
                ResetOffscreen();
            }
        }

        public int Density
        {
            get => density_;
            set
            {
                if (value == density_) return;
                density_ = value;
                ResetOffscreen();
            }
        }

        public int Order
        {
            get => order_;
            set
            {
                if (value == order_) return;
                order_ = value;
                ResetOffscreen();
            }
        }

        /// <summary>The target's picture; null without a target.</summary>
        public Image? Image => Object?.Image;

        public static implicit operator venmar.graphics.Offscreen?(UIOffscreen o) => o.Object;

        /// <summary>Makes the target anew for the component's current layout, or drops it.</summary>
        public void ResetOffscreen()
        {
            // The field is emptied before the disposal, so nothing reached from there finds the
            // old target. Blur and BlurCount are stored in the target and are not carried over to
            // the new one.
            venmar.graphics.Offscreen? old = Object;
            Object = null;
            old?.Dispose();
            // Enabling a component that has no container only records the flag; InvokeAddComponent
            // calls this method again once a container is listed, and the target is made then.
            if (!enable_ || com_.ParentContainers.Count == 0) return;
            UIComponent c = com_;
            venmar.graphics.Offscreen target = venmar.graphics.Offscreen.CreateOffscreen(c.DynamicRender, c.StaticRender, Layout, order_, density_);
            target.useLowDepthScaling_ = false;
            Object = target;
        }

        // The target asks the component for its size each frame; the component starts from its own box.
        private void Layout(out int width, out int height, out Image.Format format, out Image.Filter filter)
        {
            // Out parameters must be assigned before they can be passed on by ref; OffscreenLayout
            // then overwrites all four.
            width = 0;
            height = 0;
            format = Image.Format.ARGB32;
            filter = Image.Filter.Point;
            com_.OffscreenLayout(ref width, ref height, ref format, ref filter);
        }

        /// <summary>Renders the target now, when there is one.</summary>
        internal void Render() => Object?.Render();
    }
}
