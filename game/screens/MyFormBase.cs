using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.screens.online;
using game.view;

namespace game.screens
{
    /// <summary>
    /// The base of every screen of the game on the form stack: it binds the application singletons when the
    /// form starts, counts updates and draws, and offers the texts, dialogs and form-stack queries every
    /// screen shares. The texts and money formats are in MyFormBase.Text.cs.
    /// </summary>
    public abstract partial class MyFormBase : FormBase, IKitScreen, IViewScreen
    {
        public IApplication? app_;
        public AppData? apdat_;
        public Canvas? canvas_;
        public FormManager? formMan_;
        /// <summary>The main game surface; none until the game view exists.</summary>
        public GameView? view_;
        /// <summary>The soft-key pad surface; none until the pad exists.</summary>
        public GamePad? pad_;
        public int update_;
        public int draw_;
        public int arwFrame_;
        /// <summary>A frame counter screens advance themselves (the animation phase of command cursors).</summary>
        public int loopCounter_;
        /// <summary>When true, this form's drag-click touch registrations are skipped.</summary>
        public bool touchCommandCnacel_;
        /// <summary>A form whose <see cref="touchCommandCnacel_"/> applies to this form too.</summary>
        public MyFormBase? parent_;
        /// <summary>The touch area last computed for the system button.</summary>
        public int[] SetSystemButtonArea_;

        protected MyFormBase(int id) : base(Allocate(out int[] area, id))
        {
            SetSystemButtonArea_ = area;
        }

        // The system-button area is made before the base constructor runs.
        private static int Allocate(out int[] area, int id)
        {
            area = new int[4];
            return id;
        }

        /// <summary>The value after <paramref name="counter"/>: 2147483646 is followed by 0.</summary>
        public static int Advance(int counter) => counter >= int.MaxValue - 1 ? 0 : counter + 1;

        // ---- lifecycle ----------------------------------------------------------------------------

        /// <summary>Binds the application singletons and the surfaces, latches the keys; subclasses call it first.</summary>
        public override bool Init()
        {
            app_ = IApplication.instance_;
            apdat_ = AppData.GetInstance();
            canvas_ = Canvas.GetInstance();
            formMan_ = FormManager.GetInstance();
            view_ = SurfaceManager.view_;
            pad_ = SurfaceManager.gpad_;
            canvas_.DecideKeyState();
            TouchEffectManager.GetInstance().RemoveSurface(view_);
            return true;
        }

        public override bool Update()
        {
            update_ = Advance(update_);
            return true;
        }

        public override void Draw(Graphics g)
        {
            draw_ = Advance(draw_);
        }

        public override bool Resume() => true;

        public override bool Finish()
        {
            TouchEffectManager.GetInstance().RemoveSurface(view_);
            return true;
        }

        /// <summary>True lets the view's own handlers run; screens that take raw touches override it.</summary>
        public virtual bool OnTouchEvent(TouchEvent e) => true;

        /// <summary>The form's class name, as the crash log lists the open forms.</summary>
        public override string ToString() => GetType().Name;

        // ---- form stack ---------------------------------------------------------------------------

        /// <summary>True when the top form has this form's id (two sub-screens count as the same).</summary>
        public bool Is_topForm()
        {
            FormBase? top = FormManager.GetInstance().GetTopForm();
            return top != null && top.GetId() == GetId();
        }

        // ---- what the drawing kit asks of the screen ----------------------------------------------------

        bool IKitScreen.Is_top() => AppData.IsTopForm(this);

        int IKitScreen.LoopCounter => loopCounter_;

        int[] IKitScreen.WindowGeometry => drawWindow_tmp;

        ISystemButton? IKitScreen.SystemButton => systemButton_;

        ISystemButton IKitScreen.Get_systemButton()
        {
            if (systemButton_ == null)
            {
                Init_systemButton();
            }
            return systemButton_!;
        }

        int[] IKitScreen.Get_centring(int width, int height) => Centring(width, height);

        /// <summary>What the window is moved by on a game area of that size; a form places nothing itself.</summary>
        protected virtual int[] Centring(int width, int height) => new[] { 0, 0 };

        // ---- what the game view and the pad ask of the screen ------------------------------------------

        bool IViewScreen.Holds(int padKeyId) => Holds_padKey(padKeyId);

        void IViewScreen.On_hold(int padKeyId) => On_padKeyHold(padKeyId);

        FormBase? IViewScreen.Random_friendForm()
        {
            FriendData friends = FriendData.GetInstance();
            return friends.randomFriend_ == null ? null : FriendData.GetCurrentForm(friends.randomFriend_);
        }

        /// <summary>Over the title, holding the web key opens the support screen.</summary>
        protected virtual bool Holds_padKey(int padKeyId) => padKeyId == GamePad.ID_WEB && GetId() == AppData.FORMID_TITLE;

        /// <summary>The support screen, over the title.</summary>
        protected virtual void On_padKeyHold(int padKeyId)
        {
            if (padKeyId == GamePad.ID_WEB)
            {
                FormManagerBase.GetInstance()?.Push(new SpForm());
            }
        }

        /// <summary>True when some form on the stack has <paramref name="formId"/>.</summary>
        public static bool Is_existForm(int formId)
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i).GetId() == formId)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>True when this form is the top form (and, off the desktop, the application has focus).</summary>
        public bool Active()
        {
            bool top = AppData.IsTopForm(this);
            if (Config.Platform == Config.Platforms.x86)
            {
                return top;
            }
            return top && IApplication.instance_ != null && IApplication.instance_.Focus();
        }

        /// <summary>A dialog with the single default button, above this form.</summary>
        public bool Push(string text)
        {
            return Push(SubForm.MakeDialog(text));
        }


        // ---- fonts and selection ------------------------------------------------------------------

        /// <summary>Saves the current font's size (one level) and continues in <paramref name="size"/>.</summary>
        public static void PushFontSize(Graphics g, int size) => StyledText.PushFontSize(g, size);

        /// <summary>Goes back to the size <see cref="PushFontSize"/> saved last.</summary>
        public static void BackFontSize(Graphics g) => StyledText.BackFontSize(g);

        /// <summary>
        /// Moves a selection over 1 … <paramref name="max"/> with the left and right keys (with repeat),
        /// wrapping at both ends; a change plays the cursor sound.
        /// </summary>
        public void LRLoopValue(ref int value, int max)
        {
            Canvas canvas = Canvas.GetInstance();
            int step = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0;
            if (max < 1 || step == 0)
            {
                return;
            }
            int next = value + step;
            if (next <= 0)
            {
                next = max;
            }
            else if (next > max)
            {
                next = 1;
            }
            if (next != value)
            {
                value = next;
                AppData.GetInstance().PlaySe(1);
            }
        }

        /// <summary>True when <paramref name="flag"/> has a bit of <paramref name="bit"/>.</summary>
        public static bool Check(int flag, int bit) => (flag & bit) != 0;
    }
}
