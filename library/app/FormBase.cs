using venmar.component;
using venmar.surface;
using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// One screen on the form stack. The form manager drives its mode: it initialises, updates, draws and
    /// finishes the form on the UI thread; the form itself only marks stack edits.
    /// </summary>
    public class FormBase : TouchValueAccessor, IComponentContainer
    {
        public const int MODE_INIT = 0;
        public const int MODE_PREUPDATE = 1;
        public const int MODE_UPDATE = 2;
        public const int MODE_DRAW = 3;
        public const int MODE_FINISH = 4;

        public const int JOYIDX_A = 0;
        public const int JOYIDX_B = 1;
        public const int JOYIDX_X = 2;
        public const int JOYIDX_Y = 3;
        public const int JOYIDX_END = 4;

        /// <summary>Host key codes that the controller buttons A, B, X, Y stand for: keypad Enter, Backspace, M, keypad Enter.</summary>
        private static readonly int[] joystickKeycodeBase_ = { 271, 8, 109, 271 };

        protected int id_;
        protected string? leftSoftLabel_ = "";
        protected string? rightSoftLabel_ = "";
        protected string? softLabel3_;
        protected string? softLabel4_;
        /// <summary>What the form loop is doing with this form right now.</summary>
        public int formProcMode_ = MODE_INIT;
        public FormManagerBase? formManager_;
        public int frameRate_ = -1;
        public int updateFrameRate_ = -1;
        public bool frameSkip_;
        private readonly int[] joystickKeycode_ = (int[])joystickKeycodeBase_.Clone();
        private readonly int[] joystickCancelFrame_ = new int[JOYIDX_END];
        private readonly bool[] joystickAssigned_ = new bool[JOYIDX_END];
        private string? typeName_;

        public FormBase(int id)
        {
            id_ = id;
        }

        /// <summary>The form's UI components, in order of addition.</summary>
        public virtual List<UIComponent> Components { get; set; } = new List<UIComponent>();

        // ---- identity and mode ------------------------------------------------------------------

        public int GetId() => id_;

        public int GetProcessMode() => formProcMode_;

        public void SetProcessMode(int mode) => formProcMode_ = mode;

        /// <summary>True while the form is ready, updating or drawn.</summary>
        public bool IsAlive() => formProcMode_ >= MODE_PREUPDATE && formProcMode_ <= MODE_DRAW;

        /// <summary>True when the form has a manager and is not finishing.</summary>
        public bool CheckUsable() => formManager_ != null && formProcMode_ != MODE_FINISH;

        /// <summary>The class's short name.</summary>
        public string GetTypeName() => typeName_ ??= GetType().Name;

        // ---- operations the manager calls -------------------------------------------------------

        int TouchValueAccessor.GetTouchValue(int type, int index) => GetTouchValue(type, index);

        void TouchValueAccessor.SetTouchValue(int type, int value) => SetTouchValue(type, value);

        /// <summary>Sets the form up; false asks to be called again at the next pass.</summary>
        public virtual bool Init() => true;

        /// <summary>Draws the form and registers its touch rectangles as it draws.</summary>
        public virtual void Draw(Graphics g) { }

        /// <summary>One update; false asks to be updated again in the same frame.</summary>
        public virtual bool Update() => true;

        /// <summary>Takes a resume; false keeps it pending.</summary>
        public virtual bool Resume() => true;

        public virtual int DoGetTouchValue(int type, int index) => GetTouchValue(type, index);

        public virtual void DoSetTouchValue(int type, int value) => SetTouchValue(type, value);

        public virtual int GetTouchValue(int type, int index) => 0;

        public virtual void SetTouchValue(int type, int value) { }

        public virtual void Suspend() { }

        /// <summary>Closes the form; false asks to be called again at the next pass.</summary>
        public virtual bool Finish() => true;

        public virtual void RefreshSoftLabel() { }

        /// <summary>True when the form covers the screen as a main window.</summary>
        public virtual bool CheckMainWindow() => !Config.FRAMEWORK;

        /// <summary>True when the form consumed the application event (lower forms do not get it).</summary>
        public virtual bool ProcessEvent(AppEvent evt) => false;

        /// <summary>True when the form consumed the back key; a window that is not a main window does.</summary>
        public virtual bool ProcessBackKey() => !CheckMainWindow();

        public virtual bool IsFilledScreen => CheckMainWindow();

        /// <summary>True when the forms below stay visible.</summary>
        public virtual bool IsShowLowerForm => false;

        // ---- soft keys --------------------------------------------------------------------------

        /// <summary>Stores the four captions and requests them from the canvas; ignored without a manager or while finishing.</summary>
        public void SetSoftLabel(string? left, string? right, string? soft3, string? soft4)
        {
            if (formManager_ == null || formProcMode_ == MODE_FINISH) return;
            leftSoftLabel_ = left;
            rightSoftLabel_ = right;
            softLabel3_ = soft3;
            softLabel4_ = soft4;
            Canvas.GetInstance().SetSoftLabel(left, right, soft3, soft4);
        }

        public string? GetLeftSoftLabel() => leftSoftLabel_;

        public string? GetRightSoftLabel() => rightSoftLabel_;

        public string? GetSoftLabel3() => softLabel3_;

        public string? GetSoftLabel4() => softLabel4_;

        // ---- stack edits ------------------------------------------------------------------------

        /// <summary>Pushes a form directly above this one (on top while this one is starting or finishing).</summary>
        public bool Push(FormBase form)
        {
            formManager_?.Push(this, form, false);
            return true;
        }

        /// <summary>Marks this form to be finished.</summary>
        public bool Pop()
        {
            formManager_?.Pop(this);
            return true;
        }

        // ---- frame rate -------------------------------------------------------------------------

        /// <summary>The frame rate wanted while on top and the updates per second (-1: as many as frames).</summary>
        public void SetFrameRate(int frameRate, int updateFrameRate, bool frameSkip)
        {
            frameRate_ = frameRate;
            updateFrameRate_ = updateFrameRate == -1 ? frameRate : updateFrameRate;
            frameSkip_ = frameSkip;
        }

        public void SetFrameRate(bool frameSkip) => frameSkip_ = frameSkip;

        // ---- components -------------------------------------------------------------------------

        public virtual T AddComponent<T>(T component) where T : UIComponent
            => AddComponent(component, component.DefaultDisplayMode, component.DefaultLayer);

        public virtual T AddComponent<T>(T component, UIComponent.DisplayModes mode, int layer) where T : UIComponent
        {
            component.DisplayMode = mode;
            component.Layer = layer;
            Components.Add(component);
            component.Form = this;
            UIComponent.AddComponentHierarchy(component);
            component.InvokeAddComponent(this);
            return component;
        }

        /// <summary>The component's own removal; the list of components is left as it is.</summary>
        public virtual void RemoveComponent(UIComponent component) => component.InvokeRemoveComponent(this);

        public virtual T? GetComponent<T>() where T : UIComponent
            => FindComponent(c => c is T) as T;

        public virtual T[] GetComponents<T>() where T : UIComponent
            => FindComponents(c => c is T).ConvertAll(c => (T)c).ToArray();

        public virtual T? GetComponent<T>(string name) where T : UIComponent
            => FindComponent(c => c is T && c.Name == name) as T;

        public virtual UIComponent? GetComponent(Type type)
            => FindComponent(c => c.GetType() == type);

        public virtual UIComponent[] GetComponents(Type type)
            => FindComponents(c => c.GetType() == type).ToArray();

        public virtual UIComponent? GetComponent(Type type, string name)
            => FindComponent(c => c.GetType() == type && c.Name == name);

        public virtual UIComponent? GetComponent(string name)
            => FindComponent(c => c.Name == name);

        // This form's components in any mode, then the floating ones of the other forms from the bottom.
        private IEnumerable<UIComponent> SearchOrder()
        {
            foreach (UIComponent c in Components.ToArray()) yield return c;
            FormManagerBase? m = formManager_;
            if (m == null) yield break;
            for (int i = 0; i < m.GetFormsNum(); i++)
            {
                FormBase f = m.GetForm(i);
                if (f == this) continue;
                foreach (UIComponent c in f.Components.ToArray())
                    if (c.DisplayMode == UIComponent.DisplayModes.Float) yield return c;
            }
        }

        private UIComponent? FindComponent(Predicate<UIComponent> match)
        {
            foreach (UIComponent c in SearchOrder())
                if (match(c)) return c;
            return null;
        }

        private List<UIComponent> FindComponents(Predicate<UIComponent> match)
        {
            var found = new List<UIComponent>();
            foreach (UIComponent c in SearchOrder())
                if (match(c)) found.Add(c);
            return found;
        }

        /// <summary>Updates the components that the form owns, from the last to the first.</summary>
        public void UpdateComponents()
        {
            List<UIComponent> list = Components;
            for (int i = list.Count - 1; i >= 0; i--)
                if (i < list.Count && list[i].DisplayMode != UIComponent.DisplayModes.Float) list[i].Update();
        }

        public void DrawComponents(Graphics g)
        {
            foreach (UIComponent c in Components.ToArray())
                if (c.DisplayMode == UIComponent.DisplayModes.Form) c.Draw(g);
        }

        public void DrawComponents(Graphics g, int layer)
        {
            foreach (UIComponent c in Components.ToArray())
                if (c.DisplayMode == UIComponent.DisplayModes.Form && c.Layer == layer) c.Draw(g);
        }

        public void DrawComponents(Graphics g, int beginLayer, int lastLayer)
        {
            foreach (UIComponent c in Components.ToArray())
                if (c.DisplayMode == UIComponent.DisplayModes.Form && c.Layer >= beginLayer && c.Layer <= lastLayer) c.Draw(g);
        }

        // ---- controller keys --------------------------------------------------------------------

        public int JoystickAKeycode { get => GetJoystickKeycode(JOYIDX_A); set => AssignJoystick(JOYIDX_A, value); }
        public int JoystickBKeycode { get => GetJoystickKeycode(JOYIDX_B); set => AssignJoystick(JOYIDX_B, value); }
        public int JoystickXKeycode { get => GetJoystickKeycode(JOYIDX_X); set => AssignJoystick(JOYIDX_X, value); }
        public int JoystickYKeycode { get => GetJoystickKeycode(JOYIDX_Y); set => AssignJoystick(JOYIDX_Y, value); }

        private void AssignJoystick(int index, int keycode)
        {
            joystickKeycode_[index] = keycode;
            joystickAssigned_[index] = true;
        }

        /// <summary>The key the button stands for; none for 5 frames after an automatic cancel of an unassigned button.</summary>
        public int GetJoystickKeycode(int index)
        {
            if (Joystick.AutoDisplayAssign && !joystickAssigned_[index]
                && IApplication.TotalFrames - joystickCancelFrame_[index] < 5)
                return 0;
            return joystickKeycode_[index];
        }

        /// <summary>Marks an automatic cancel of an unassigned button (A, B, X or Y) in this frame.</summary>
        public void SetAutoCancelJoystick(int button)
        {
            if (!Joystick.AutoDisplayAssign) return;
            if (button < 0 || button >= JOYIDX_END) return;
            if (joystickAssigned_[button]) return;
            joystickCancelFrame_[button] = IApplication.TotalFrames;
        }

        // ---- form editor ------------------------------------------------------------------------

        /// <summary>True for the game's form-editor windows (a class named "SubFormEx" or derived from one).</summary>
        public bool IsSubFormEx()
        {
            if (!Config.USE_FORMEDITOR) return false;
            for (Type? t = GetType(); t != null; t = t.BaseType)
                if (t.Name == "SubFormEx") return true;
            return false;
        }
    }
}
