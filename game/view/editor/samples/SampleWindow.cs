using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.resources;
using game.rules.core;

namespace game.view.editor.samples
{
    /// <summary>The argument of a window's custom-draw hooks: where and how large the element is.</summary>
    public class OnDrawData
    {
        private readonly Graphics g_;
        private readonly float x_, y_;
        private readonly int width_, height_;

        public OnDrawData(Graphics g, float x, float y, int width, int height)
        {
            g_ = g;
            x_ = x;
            y_ = y;
            width_ = width;
            height_ = height;
        }

        public Graphics G => g_;

        public float X => x_;

        public float Y => y_;

        public float Width => width_;

        public float Height => height_;
    }

    /// <summary>
    /// What the generated sample windows share: their soft keys, their update and touch hooks, their sound
    /// of a click, and the head and tail of their drawing (the frame of element 3 and the title).
    /// </summary>
    public abstract class SampleWindow : SubFormEx
    {
        /// <summary>The sound of the kit's paging, soft and back keys.</summary>
        public const int SE_KEY = 6;

        private static readonly int WHITE = unchecked((int)0xFFFFFFFF);
        private static readonly int BLACK = unchecked((int)0xFF000000);

        // element 3: the frame
        protected bool isVisible3_ = true;
        protected int dx3_, dy3_, width3_, height3_;
        protected string text3_ = "";
        protected bool isScreenTate_;

        public override bool Init()
        {
            bool result = base.Init();
            FormBase? current = FormManagerBase.GetInstance()?.GetCurrentForm();
            oldSoftLabelRight_ = current?.GetRightSoftLabel();
            oldSoftLabelLeft_ = current?.GetLeftSoftLabel();
            if (softId1_ == SoftLabel.SOFT.MAX) softId1_ = SoftLabel.SOFT.NONE;
            if (softId2_ == SoftLabel.SOFT.MAX) softId2_ = SoftLabel.SOFT.MODORU;
            if (softId3_ == SoftLabel.SOFT.MAX) softId3_ = SoftLabel.SOFT.NONE;
            Host.SetSoftLabel(SoftLabel.Of(softId1_), SoftLabel.Of(softId2_), null, null);
            return result;
        }

        public override bool Update()
        {
            bScrollListStay_ = true;
            base.Update();
            return true;
        }

        /// <summary>The form-editor window's update alone, for a window that sets its list's state itself.</summary>
        protected bool UpdateBase() => base.Update();

        public override bool OnTouchEvent(TouchEvent e)
        {
            base.OnTouchEvent(e);
            return true;
        }

        public override void OnTouchTextInput(Key.ID id)
        {
        }

        public override void PlaySe(Key.ID id)
        {
            switch (id)
            {
                case Key.ID.LEFT:
                case Key.ID.RIGHT:
                case Key.ID.SOFT1:
                case Key.ID.SOFT2:
                case Key.ID.SOFT3:
                case Key.ID.BACK:
                    AppData.GetInstance().PlaySe(SE_KEY);
                    break;
            }
        }

        /// <summary>The frame picture of element 3.</summary>
        protected abstract Image? FrameImage();

        /// <summary>The left of the title's 150-pixel box.</summary>
        protected abstract int TitleX { get; }

        /// <summary>The title over the frame.</summary>
        protected virtual string Title => text3_;

        /// <summary>True for the windows that follow the screen's shape and run their before-draw hook.</summary>
        protected virtual bool DrawsBefore => false;

        /// <summary>The window's elements, relative to the frame's corner.</summary>
        protected abstract void DrawElements(Graphics g, int addX, int addY);

        public override void Draw(Graphics g)
        {
            if (loopCounterEx_ < 0)
            {
                return;
            }
            if (DrawsBefore)
            {
                isScreenTate_ = IsScreenTate();
                DrawBefore(g);
            }
            if (isVisible3_)
            {
                int addX = dx3_, addY = dy3_;
                if (!DrawWindow(g, "", 0, FrameImage(), Res.GetImage(Res.RESFORMEDITOR_IMG.CANCEL_BUTTON), addX, addY, 100, buttonEffect_, width3_, height3_))
                {
                    return;
                }
                TagTextDrawing.SetFontSize(g, 12);
                g.SetColor(WHITE);
                // centred in the title's 150-pixel box, outlined in black
                g.DrawStringBold(Title, TitleX + 75, addY + 14, BLACK, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                DrawElements(g, addX, addY);
            }
            g.SetOrigin(0, 0);
            base.Draw(g);
        }

        public override void OnTimeLineEvent(int eventId) => OnTimeLineEventTyped(eventId);

        /// <summary>The window's own timeline events by their ids.</summary>
        protected virtual void OnTimeLineEventTyped(int eventId)
        {
        }
    }
}
