using System;
using System.Numerics;
using venmar.graphics;
using venmar.util;

namespace venmar.ui
{
    // Speech balloons drawn while something was drawn into the image: kept as copies and painted on top
    // whenever the image is shown, so that their text stays sharp at any zoom.
    public partial class Image
    {
        /// <summary>A copy of a balloon, the point it was drawn at and the off-screen it was drawn through.</summary>
        public sealed class BalloonRenderTask
        {
            public readonly Balloon Balloon;
            // Moved by an off-screen render into the target's coordinates.
            public float X;
            public float Y;
            public readonly Offscreen? Offscreen;

            public BalloonRenderTask(Balloon balloon, float x, float y, Offscreen? offscreen)
            {
                Balloon = new Balloon(balloon);
                X = x;
                Y = y;
                Offscreen = offscreen;
            }
        }

        public BalloonRenderTask?[] balloonRenderTasks_ = Array.Empty<BalloonRenderTask?>();
        public int balloonRenderTasksNum_;

        /// <summary>Appends a task; a full array grows by one slot.</summary>
        public void AddBalloonRenderTask(BalloonRenderTask task)
        {
            if (balloonRenderTasksNum_ >= balloonRenderTasks_.Length)
            {
                Array.Resize(ref balloonRenderTasks_, balloonRenderTasksNum_ + 1);
            }
            balloonRenderTasks_[balloonRenderTasksNum_++] = task;
        }

        /// <summary>Forgets every queued balloon.</summary>
        public void ClearBalloonRenderTasks()
        {
            Array.Clear(balloonRenderTasks_, 0, balloonRenderTasksNum_);
            balloonRenderTasksNum_ = 0;
        }

        /// <summary>Adds the rectangle as a mask to every queued balloon.</summary>
        public void MaskBalloons(int x, int y, int width, int height)
        {
            for (int i = 0; i < balloonRenderTasksNum_; i++)
            {
                balloonRenderTasks_[i]!.Balloon.AddMask(x, y, width, height);
            }
        }

        // Paints the queued balloons over the image drawn from its source region's top left (sx, sy) to
        // the destination (dx, dy, width, height), inside that destination.
        internal void DrawBalloonTasks(Graphics g, float dx, float dy, float width, float height, float sx, float sy, float scale)
        {
            g.ClipRect(dx, dy, width, height, true);
            Font.PushLocalizeSetting(false);
            try
            {
                for (int i = 0; i < balloonRenderTasksNum_; i++)
                {
                    BalloonRenderTask t = balloonRenderTasks_[i]!;
                    Balloon b = t.Balloon;
                    Matrix4x4 m = Matrix4x4.Identity;
                    if (t.Offscreen != null)
                    {
                        // the off-screen's transform is for a picture stored bottom-up
                        m = t.Offscreen.dynamicTransform_;
                        m.M42 = -m.M42;
                    }
                    float keep = b.scale2_;
                    b.scale2_ = keep * scale;
                    try
                    {
                        b.Draw(g, dx + (t.X - sx) * scale, dy + (t.Y - sy) * scale, m);
                    }
                    finally
                    {
                        b.scale2_ = keep;
                    }
                }
            }
            finally
            {
                Font.PopLocalizeSetting();
                g.PopClip();
            }
        }
    }
}
