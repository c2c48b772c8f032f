using System.Collections.Generic;
using venmar.ui;

namespace game.view.editor
{
    /// <summary>A position; its record is x and y as two int32.</summary>
    public struct Pos
    {
        public int x;
        public int y;

        public Pos(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public void SaveOrLoad(object stream)
        {
            editor.SaveOrLoad.Set(stream, ref x);
            editor.SaveOrLoad.Set(stream, ref y);
        }

        public override string ToString() => "(" + x + ", " + y + ")";
    }

    /// <summary>
    /// One event on a window's timeline: the sound it plays (-1 none), the frame it stands at, whether it
    /// stops the timeline or closes the window, the event it reports and the event it jumps to (the window's
    /// maxTimeLineEventId meaning none for both).
    /// </summary>
    public class MyFrameEvent
    {
        private readonly int seId_;
        private readonly int frameId_;
        private readonly bool isStop_;
        private readonly int eventId_;
        private readonly int gotoEventId_;
        private bool isEnd_;

        public MyFrameEvent(int frameId, int eventId, int gotoEventId, bool isStop, bool isEnd, int seId)
        {
            frameId_ = frameId;
            eventId_ = eventId;
            gotoEventId_ = gotoEventId;
            isStop_ = isStop;
            isEnd_ = isEnd;
            seId_ = seId;
        }

        public int frameId => frameId_;

        public int eventId => eventId_;

        public int gotoEventId => gotoEventId_;

        public bool isStop => isStop_;

        public int seId => seId_;

        public bool IsEnd
        {
            get => isEnd_;
            set => isEnd_ = value;
        }
    }

    /// <summary>One key frame of one element on a window's timeline: from its first frame for its length.</summary>
    public class KeyFrame
    {
        private int startFrameId_;
        private readonly int frameNum_;
        private readonly bool isVisible_;
        private int x_;
        private int y_;
        private int width_;
        private int height_;
        private readonly int alpha_;
        private readonly bool isTween_;
        private readonly bool isConstSpeed_;
        private readonly int rotateRate_;
        private readonly bool isRotReverse_;
        private readonly bool isAutoAnimation_;
        private readonly int sebFrame_;
        private readonly int scale_;
        private readonly string? text_;
        private List<(float x, float y)>? listPosPlusByLayers_;
        private SoftLabel.SOFT[]? softLabel_;

        public KeyFrame(int frameId, int frameNum, bool isTween, int x, int y, int width, int height, bool isVisible, int alpha,
            bool isConstSpeed, int rotateRate, bool isRotReverse, bool isAutoAnimation, int sebFrame, int scale, string? text,
            List<(float x, float y)>? listPosPlusByLayers, SoftLabel.SOFT[]? softLabel)
        {
            startFrameId_ = frameId;
            frameNum_ = frameNum;
            isTween_ = isTween;
            x_ = x;
            y_ = y;
            width_ = width;
            height_ = height;
            isVisible_ = isVisible;
            alpha_ = alpha;
            isConstSpeed_ = isConstSpeed;
            rotateRate_ = rotateRate;
            isRotReverse_ = isRotReverse;
            isAutoAnimation_ = isAutoAnimation;
            sebFrame_ = sebFrame;
            scale_ = scale;
            text_ = text;
            listPosPlusByLayers_ = listPosPlusByLayers;
            softLabel_ = softLabel;
        }

        public int startFrameId { get => startFrameId_; set => startFrameId_ = value; }

        public int x { get => x_; set => x_ = value; }

        public int y { get => y_; set => y_ = value; }

        public int width { get => width_; set => width_ = value; }

        public int height { get => height_; set => height_ = value; }

        public List<(float x, float y)>? ListPosPlusByLayers { get => listPosPlusByLayers_; set => listPosPlusByLayers_ = value; }

        public SoftLabel.SOFT[]? SoftLabel { get => softLabel_; set => softLabel_ = value; }

        public int frameNum => frameNum_;

        public bool isTween => isTween_;

        public bool isVisible => isVisible_;

        public int alpha => alpha_;

        public bool isConstSpeed => isConstSpeed_;

        public int rotateRate => rotateRate_;

        public bool isRotReverse => isRotReverse_;

        public bool isAutoAnimation => isAutoAnimation_;

        public int sebFrame => sebFrame_;

        public string? Text => text_;

        /// <summary>The scale in percent; 100 when none was given.</summary>
        public int Scale => scale_ == 0 ? 100 : scale_;

        /// <summary>True when this key frame covers timeline frame <paramref name="frame"/>.</summary>
        public bool Covers(int frame) => startFrameId_ <= frame && frame < startFrameId_ + frameNum_;
    }

    /// <summary>What an element shows at one timeline frame: visibility, place, size, opacity, rotation and scale.</summary>
    public readonly record struct KeyFramePose(bool Visible, int X, int Y, int Width, int Height, int Alpha, int Rotate, int Scale);

    /// <summary>Plays an element's key frames: the element's values at a timeline frame.</summary>
    public static class KeyFramePlayer
    {
        /// <summary>The first key frame in list order that covers <paramref name="frame"/>; none when no key frame does.</summary>
        public static KeyFrame? At(IReadOnlyList<KeyFrame> frames, int frame)
        {
            foreach (KeyFrame k in frames)
            {
                if (k.Covers(frame))
                {
                    return k;
                }
            }
            return null;
        }

        /// <summary>
        /// The element at timeline frame <paramref name="frame"/>: its own values when no key frame is current;
        /// the current key frame's as they stand without tween; with tween, moved from the key frame before it
        /// (or the element's own values) along the eased or the constant-speed curve.
        /// </summary>
        public static KeyFramePose Pose(IReadOnlyList<KeyFrame> frames, int frame, bool visible, int x, int y, int width, int height, int alpha)
        {
            KeyFrame? k = At(frames, frame);
            if (k == null)
            {
                return new KeyFramePose(visible, x, y, width, height, alpha, -1, 100);
            }
            if (!k.isVisible)
            {
                return new KeyFramePose(false, k.x, k.y, k.width, k.height, k.alpha, k.rotateRate, k.Scale);
            }
            if (!k.isTween)
            {
                return new KeyFramePose(true, k.x, k.y, k.width, k.height, k.alpha, k.rotateRate, k.Scale);
            }
            KeyFrame p = At(frames, k.startFrameId - 1)
                ?? new KeyFrame(0, 0, true, x, y, width, height, true, alpha, false, 0, false, false, 0, 100, null, null, null);
            int counter = frame - k.startFrameId;
            int n = k.frameNum;
            int px, py;
            if (k.isConstSpeed)
            {
                px = MyMath.GetPosConstant(n, counter, p.x, k.x);
                py = MyMath.GetPosConstant(n, counter, p.y, k.y);
            }
            else
            {
                px = MyMath.GetPosByCos(n, counter, p.x, k.x);
                py = MyMath.GetPosByCos(n, counter, p.y, k.y);
            }
            int rotate = -1;
            if (k.rotateRate != -1)
            {
                int from = p.rotateRate == -1 ? 0 : p.rotateRate;
                int to = k.rotateRate;
                if (k.isRotReverse)
                {
                    to += from < to ? -360 : 360;
                }
                rotate = k.isConstSpeed ? MyMath.GetPosConstant(n, counter, from, to) : MyMath.GetPosByCos(n, counter, from, to);
            }
            return new KeyFramePose(true, px, py,
                MyMath.GetPosByCos(n, counter, p.width, k.width),
                MyMath.GetPosByCos(n, counter, p.height, k.height),
                MyMath.GetPosByCos(n, counter, p.alpha, k.alpha),
                rotate,
                MyMath.GetPosByCos(n, counter, p.Scale, k.Scale));
        }
    }
}
