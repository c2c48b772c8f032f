/*
 * Draws a small sample window with two texts placed from its centre and a red box placed from its
 * top left corner. The constructor sets the frame's geometry, which DrawElements reads again when
 * it places the texts. Timeline events come in as integers and reach an empty virtual method as
 * enum values. The subclass runs the base update and input handlers but returns fixed results in
 * their place.
 */
using venmar.ui;
using game.kit;
using game.kit.resources;
using static game.rules.core.Texts;

namespace game.view.editor.samples
{
    /// <summary>A small sample window: two texts and a red box.</summary>
    public class Window00 : SampleWindow
    {
        public enum TimeLineEventId
        {
            event2 = 0,
            eventId = 1,
            MAX_ID = 2,
        }

        // elements 32 and 38: texts placed from the frame's centre; element 48: the red box
        protected bool isVisible32_ = true, isVisible38_ = true, isVisible48_ = true;
        /// <summary>
        /// With the 212 by 118 frame, element 32 is anchored at x 106, y 59 + 37 = 96, and element
        /// 38 at y 59 - 11 = 48.
        /// </summary>
        protected int dx32_ = 0, dy32_ = 37, width32_ = 36, height32_ = 12, alpha32_ = 255;
        protected string text32_ = "<0>";
        protected int dx38_ = 0, dy38_ = -11, width38_ = 36, height38_ = 12, alpha38_ = 255;
        protected string text38_ = "<0>";
        protected int dx48_ = 19, dy48_ = 82, width48_ = 30, height48_ = 30, alpha48_ = 255;

        /// <summary>The two values are not used.</summary>
        public Window00(object? test, object? test2)
        {
            dx3_ = 0;
            dy3_ = 0;
            width3_ = 212;
            height3_ = 118;
            text3_ = "";
        }

        protected override Image? FrameImage() => Res.GetImage(Res.RESFORMEDITOR_IMG.WINDOW_BASE00);

        protected override int TitleX => 31;

        protected override bool DrawsBefore => true;

        protected override void DrawElements(Graphics g, int addX, int addY)
        {
            if (isVisible32_)
            {
                // Resizing the frame moves this text by half the change, while the red box keeps
                // its distance from the corner. The division is between integers, so an odd size
                // loses its half pixel.
                Text(g, text32_, alpha32_, addX + width3_ / 2 + dx32_, addY + height3_ / 2 + dy32_, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (isVisible48_)
            {
                g.SetRenderMode(Graphics.OP_ADD, alpha48_);
                g.FillRect(addX + dx48_, addY + dy48_, width48_, height48_, Graphics.GetColorOfRGB(255, 104, 104));
                g.SetRenderMode();
            }
            if (isVisible38_)
            {
                Text(g, text38_, alpha38_, addX + width3_ / 2 + dx38_, addY + height3_ / 2 + dy38_, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
        }

        /// <summary>
        /// The text goes through LT at draw time, so the fields keep the untranslated string.
        /// Colour and font size are set here on each call, so neither text depends on what was
        /// drawn before it.
        /// </summary>
        private static void Text(Graphics g, string text, int alpha, int x, int y, int anchor)
        {
            g.SetColor(0, 0, 0, alpha);
            TagTextDrawing.SetFontSize(g, 12);
            g.DrawString(LT(text, 0), x, y, anchor);
        }

        /// <summary>
        /// Does nothing here; a subclass overrides it to react to events, which arrive through
        /// OnTimeLineEventTyped.
        /// </summary>
        public virtual void OnTimeLineEvent(TimeLineEventId id)
        {
        }

        protected override void OnTimeLineEventTyped(int eventId) => OnTimeLineEvent((TimeLineEventId)eventId);

        /// <summary>
        /// The cast picks the integer overload; passing the enum on as it is would recurse without
        /// end.
        /// </summary>
        public void GotoTimeLineFrame(TimeLineEventId id) => GotoTimeLineFrame((int)id);

        public int GetTimeLineFrame(TimeLineEventId id) => GetTimeLineFrame((int)id);

        public bool IsOnTimeLineFrame(TimeLineEventId id) => IsOnTimeLineFrame((int)id);
    }

    /// <summary>The same window; no click or selection closes it.</summary>
    public class Window00Sub : Window00
    {
        public Window00Sub(object? test, object? test2) : base(test, test2)
        {
        }

        public override bool Update()
        {
            // Set again on each update and before the base call, so the base update runs with the
            // flag on.
            bScrollListStay_ = true;
            base.Update();
            // Returned whatever the base update answered.
            return true;
        }

        public override bool OnSelectedScrollList(int id)
        {
            base.OnSelectedScrollList(id);
            return false;
        }

        public override bool OnTouch(Key.ID id)
        {
            base.OnTouch(id);
            return false;
        }

        public override bool OnTouch(CUSTOM_KEY_ID id)
        {
            base.OnTouch(id);
            return false;
        }
    }
}
