/*
 * Builds a sample editor window whose white box stays put while a picture follows key frames. The
 * constructor fills the geometry, title, key-frame list and timeline settings that the base window
 * holds. When drawing, DrawElements paints the box, then asks Pose5 for the picture's place at the
 * current timeline frame and paints it on top. Timeline events arrive as integers and are passed
 * on as the window's own enum. The subclass draws squares around the window and changes what the
 * input handlers return.
 */
using System.Collections.Generic;
using venmar.ui;
using game.kit.resources;
using game.rules.core;

namespace game.view.editor.samples
{
    /// <summary>A sample window: a white box and a picture moved by key frames along a five-frame timeline that loops.</summary>
    public class TestForm2 : SampleWindow
    {
        public enum TimeLineEventId
        {
            MAX_ID = 0,
        }

        /// <summary>The shared set's picture element 5 shows.</summary>
        public const int IMAGE_ID5 = 35;

        // element 4: the white box
        protected bool isVisible4_ = true;
        /// <summary>
        /// Offsets count from the addX, addY origin given to DrawElements: the box spans x 14 to
        /// 222 and y 64 to 174, inside the 240 by 217 window.
        /// </summary>
        protected int dx4_ = 14, dy4_ = 64, width4_ = 209, height4_ = 111, alpha4_ = 255;

        // element 5: the picture with its key frames
        protected bool isVisible5_;
        protected int dx5_ = 134, dy5_ = 40, width5_ = 9, height5_ = 10, alpha5_ = 255;
        protected int u5_, v5_, imageId5_ = IMAGE_ID5;
        protected readonly List<KeyFrame> listKeyFrames5_ = new List<KeyFrame>();

        public TestForm2()
        {
            dx3_ = 0;
            dy3_ = -5;
            width3_ = 240;
            height3_ = 217;
            text3_ = "Window";
            // Entries are not in order of start frame (5, 0, 4, 1), so a list index says nothing
            // about time.
            listKeyFrames5_.Add(Frame(5, false, 134, 40, 9, 10, true, false));
            listKeyFrames5_.Add(Frame(0, false, 134, 40, 45, 44, true, false));
            listKeyFrames5_.Add(Frame(4, false, 23, 126, 56, 42, true, true));
            listKeyFrames5_.Add(Frame(1, true, 134, 40, 9, 10, false, false));
            maxTimeLineEventId = (int)TimeLineEventId.MAX_ID;
            isPlayTimeLine_ = true;
            maxTimeLineFrameNum_ = 5;
        }

        /// <summary>
        /// Fixes the arguments these key frames share, such as 255 before constSpeed, leaving
        /// start, tween, rectangle, visibility and constSpeed to vary.
        /// </summary>
        private static KeyFrame Frame(int start, bool tween, int x, int y, int w, int h, bool visible, bool constSpeed)
            => new KeyFrame(start, 1, tween, x, y, w, h, visible, 255, constSpeed, -1, false, false, 0, 100, null, null, null);

        public IReadOnlyList<KeyFrame> KeyFrames5 => listKeyFrames5_;

        /// <summary>Where element 5 shows at the current timeline frame.</summary>
        public KeyFramePose Pose5 => KeyFramePlayer.Pose(listKeyFrames5_, currentTimeLineFrameId_, isVisible5_, dx5_, dy5_, width5_, height5_, alpha5_);

        protected override Image? FrameImage() => Res.GetImage(Res.RESFORMEDITOR_IMG.WINDOW_BASE);

        protected override int TitleX => 45;

        // The white box of the key-frame window, read by the box's drawing every frame.
        private static readonly int[] BOX_COLORS = { unchecked((int)0xFFFFFFFF) };

        protected override void DrawElements(Graphics g, int addX, int addY)
        {
            if (isVisible4_)
            {
                g.SetRenderMode(Graphics.OP_ADD, alpha4_);
                MyFormEditor.Shape.DrawBox(g, addX + dx4_, addY + dy4_, width4_, height4_, BOX_COLORS);
                g.SetRenderMode();
            }
            // The pose is worked out anew on each read of Pose5, so one copy is kept for the test
            // and the drawing below.
            KeyFramePose p = Pose5;
            // Null when there is no common basket; the picture is then skipped and the box still
            // shows.
            Image? image = AppData.GetInstance().resBasketCom_?.GetImage(imageId5_);
            if (p.Visible && image != null)
            {
                g.SetRenderMode(Graphics.OP_REPL, p.Alpha);
                g.DrawScaledImage(image, addX + p.X, addY + p.Y, p.Width, p.Height, u5_, v5_, image.GetWidth(), image.GetHeight());
                g.SetRenderMode();
            }
        }

        public virtual void OnTimeLineEvent(TimeLineEventId id)
        {
        }

        protected override void OnTimeLineEventTyped(int eventId) => OnTimeLineEvent((TimeLineEventId)eventId);

        /// <summary>
        /// The cast selects the integer overload; without it the method would call itself
        /// endlessly.
        /// </summary>
        public void GotoTimeLineFrame(TimeLineEventId id) => GotoTimeLineFrame((int)id);

        public int GetTimeLineFrame(TimeLineEventId id) => GetTimeLineFrame((int)id);

        public bool IsOnTimeLineFrame(TimeLineEventId id) => IsOnTimeLineFrame((int)id);
    }

    /// <summary>The same window between a blue and a green square; no click or selection closes it.</summary>
    public class TestForm2Sub : TestForm2
    {
        public override void Draw(Graphics g)
        {
            // Blue covers x 100 to 199 and green x 50 to 149 on the same rows, so where they
            // overlap green, painted last, hides blue.
            g.FillRect(100, 50, 100, 100, Graphics.GetColorOfRGB(0, 0, 255));
            base.Draw(g);
            g.FillRect(50, 50, 100, 100, Graphics.GetColorOfRGB(0, 255, 0));
        }

        public override bool OnSelectedScrollList(int id)
        {
            // The base handler still runs for its effects; only its result is replaced by false.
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
