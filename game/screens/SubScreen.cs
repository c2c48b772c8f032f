using venmar.surface;
using venmar.ui;

namespace game.screens
{
    /// <summary>
    /// The screen of one sub-screen type (or of a group of types that share state and code): what the type
    /// does on top of the life cycle every <see cref="SubForm"/> shares. The form makes its screen from the
    /// type's row (SubForm.Types.cs) when it is set up and runs the screen's steps after its own; the
    /// screen reads its cursor, page and values from its form (<c>Form.select_</c>, <c>Form.page_</c> ...),
    /// which the touch channel writes. Every hook defaults to what the core does for a type that asks for
    /// nothing special.
    /// </summary>
    public abstract class SubScreen
    {
        protected SubScreen(SubForm form)
        {
            Form = form;
        }

        /// <summary>The sub-screen this screen runs in.</summary>
        public SubForm Form { get; }

        /// <summary><paramref name="a"/> modulo <paramref name="n"/>, never negative (a cursor wrapping round a list).</summary>
        protected static int Mod(int a, int n) => ((a % n) + n) % n;

        // ---- the steps ------------------------------------------------------------------------------

        /// <summary>The set-up, run once when the form is set up; answers what the form's Init answers.</summary>
        public virtual bool Init() => true;

        /// <summary>One update: true when the screen is done for this frame, false to be updated again at once.</summary>
        public virtual bool Update() => true;

        /// <summary>The drawing, in the 240 x 240 design area (the core places it and draws the effect list over it).</summary>
        public virtual void Draw(Graphics g)
        {
        }

        /// <summary>Run once when the form is finished, after the core has emptied the effect list.</summary>
        public virtual void Finish()
        {
        }

        // ---- touches ------------------------------------------------------------------------------

        /// <summary>The touch value of <paramref name="type"/>; the core answers the kinds every form shares.</summary>
        public virtual int GetTouchValue(int type, int index) => Form.GetTouchValue_core(type, index);

        /// <summary>Sets the touch value of <paramref name="type"/>; the core writes the kinds every form shares.</summary>
        public virtual void SetTouchValue(int type, int value) => Form.SetTouchValue_core(type, value);

        /// <summary>A touch event on the form; true lets the view's own handling run.</summary>
        public virtual bool OnTouchEvent(TouchEvent e) => Form.OnTouchEvent_core(e);

        // ---- how the core places and shows the screen --------------------------------------------------

        /// <summary>
        /// The view the screen is drawn in, scaled to fit the game area: {width, height, the drop of the
        /// window's origin}; none for the plain 240 x 240 window.
        /// </summary>
        public virtual int[]? ScaledView => null;

        /// <summary>
        /// The rows {top, bottom} of the design area that the screen's window (or page) takes, for a window that
        /// the core moves off the club screen's top bar when it would cut through its digits; none for a screen
        /// that stays where it is drawn.
        /// </summary>
        public virtual int[]? WindowRows => null;

        /// <summary>The rows of a standard window of <paramref name="height"/>, centred on the design area.</summary>
        protected static int[] CentredRows(int height) => game.kit.Windows.Get_centredRows(height);

        /// <summary>False for a window that keeps its own position on a game area larger than 240 x 240.</summary>
        public virtual bool IsCentred() => true;

        /// <summary>True for a screen that is drawn in an immediate-mode section.</summary>
        public virtual bool DrawsImmediate => false;

        /// <summary>True for a screen that draws while other forms are above it (a map or a fade under the windows).</summary>
        public virtual bool DrawsUnderOthers => false;

        /// <summary>True for a window that leaves the window beneath it in sight (a question asked over it).</summary>
        public virtual bool LeavesLowerInSight => false;

        /// <summary>The clip {x, y, w, h} the shared effect list is drawn in over this screen; none for the whole window.</summary>
        public virtual int[]? EffectClip => null;
    }

    /// <summary>The screen of a type that closes as soon as it opens: its set-up pops it and answers the pop.</summary>
    public sealed class ClosingScreen : SubScreen
    {
        public ClosingScreen(SubForm form) : base(form)
        {
        }

        public override bool Init() => Form.Pop();
    }
}
