using System;
using venmar.m3d4.util3d;
using venmar.ui;

namespace game.view.editor
{
    /// <summary>
    /// The kit's rectangle overlap tests, centring on the game view, a filled circle, and the motion curves
    /// that move a value from a start to an end over a number of frames (the first three arguments of every
    /// curve: the motion's frames, the current frame from 0, then start and end).
    /// </summary>
    public static class MyMath
    {
        // ---- hit tests (strict: rectangles that only touch do not overlap) ---------------------------

        public static bool IsHit(int x1, int y1, int width1, int height1, int x2, int y2, int width2, int height2)
            => x1 < x2 + width2 && x2 < x1 + width1 && y1 < y2 + height2 && y2 < y1 + height1;

        public static bool IsHit(MyFormEditor.Rect rect1, MyFormEditor.Rect rect2)
            => IsHit(rect1.x, rect1.y, rect1.width, rect1.height, rect2.x, rect2.y, rect2.width, rect2.height);

        public static bool IsHit(MyFormEditor.Rect rect1, int x2, int y2, int width2, int height2)
            => IsHit(rect1.x, rect1.y, rect1.width, rect1.height, x2, y2, width2, height2);

        public static bool IsHit(int value1, int size1, int value2, int size2) => value1 < value2 + size2 && value2 < value1 + size1;

        // ---- centring ----------------------------------------------------------------------------

        private static readonly int[] offset_ = new int[2];

        /// <summary>
        /// Sets g's origin to the top-left that centres an object across the game view and in an area of
        /// <paramref name="drawArea_h"/>, moved down by <paramref name="offSet_y"/>; the returned pair is shared
        /// and overwritten by the next call.
        /// </summary>
        public static int[] SetOffsetPosCenter(Graphics g, int object_w, int object_h, int offSet_y, int drawArea_h)
        {
            offset_[0] = (GameView.GetInstance().GetGameWidth() - object_w) / 2;
            offset_[1] = (drawArea_h - object_h) / 2 + offSet_y;
            g.SetOrigin(offset_[0], offset_[1]);
            return offset_;
        }

        public static int[] SetOffsetPosCenter(Graphics g, int object_w, int object_h, int offSet_y)
            => SetOffsetPosCenter(g, object_w, object_h, offSet_y, GameView.GetInstance().GetGameHeight());

        public static int[] SetOffsetPosCenter(Graphics g, int object_w, int object_h) => SetOffsetPosCenter(g, object_w, object_h, 0);

        // ---- circle ------------------------------------------------------------------------------

        /// <summary>A regular polygon of <paramref name="vertexNum"/> corners filled in the current colour; <paramref name="rot"/> in radians.</summary>
        public static void DrawCircle(Graphics g, float centerX, float centerY, float radius, int vertexNum, double rot)
        {
            if (vertexNum < 1)
            {
                return;
            }
            double step = 2 * Math.PI / vertexNum;
            float px = (float)(centerX + radius * Math.Sin(rot - step));
            float py = (float)(centerY + radius * Math.Cos(rot - step));
            for (int i = 0; i < vertexNum; i++)
            {
                double a = i * step + rot;
                float x = (float)(centerX + radius * Math.Sin(a));
                float y = (float)(centerY + radius * Math.Cos(a));
                g.FillTriangle(x, y, px, py, centerX, centerY);
                px = x;
                py = y;
            }
        }

        // ---- eased in and out -----------------------------------------------------------------------

        private static double Eased(double start, float d, int maxFrame, int counter)
        {
            float t = (float)counter / maxFrame;
            float twice = -2 * d, thrice = 3 * d;
            return start + (double)t * t * t * twice + (double)t * t * thrice;
        }

        /// <summary>start + (end - start) · (3t² - 2t³) with t = counter / maxFrame; the end from counter maxFrame - 1 on.</summary>
        public static int GetPosByCos(int maxFrame, int counter, int start, int end)
        {
            if (counter + 1 >= maxFrame)
            {
                return end;
            }
            return (int)Eased(start, end - start, maxFrame, counter);
        }

        public static long GetPosByCos(int maxFrame, int counter, long start, long end)
        {
            if (counter + 1 >= maxFrame)
            {
                return end;
            }
            return (long)Eased(start, end - start, maxFrame, counter);
        }

        public static float GetPosByCos(int maxFrame, int counter, float start, float end)
        {
            if (counter + 1 >= maxFrame)
            {
                return end - start + start;
            }
            return (float)Eased(start, end - start, maxFrame, counter);
        }

        public static Pos GetPosByCos(int maxFrame, int counter, Pos start, Pos end)
            => new Pos(GetPosByCos(maxFrame, counter, start.x, end.x), GetPosByCos(maxFrame, counter, start.y, end.y));

        public static Vector3D GetPosByCos(int maxFrame, int counter, Vector3D start, Vector3D end)
            => new Vector3D(GetPosByCos(maxFrame, counter, start.x_, end.x_), GetPosByCos(maxFrame, counter, start.y_, end.y_),
                GetPosByCos(maxFrame, counter, start.z_, end.z_));

        // ---- fast first, slowing to the end ----------------------------------------------------------

        /// <summary>start + sin(π/2 · counter / maxFrame) · (end - start), truncated; the end from counter maxFrame - 1 on.</summary>
        public static int GetPosByCosMaxToMinSpeed(int maxFrame, int counter, float start, float end)
        {
            float d = end - start;
            if (counter + 1 >= maxFrame)
            {
                return (int)(d + start);
            }
            return (int)(start + Math.Sin(Math.PI / 2 / maxFrame * counter) * d);
        }

        // ---- linear ----------------------------------------------------------------------------

        /// <summary>start + (end - start) · counter / maxFrame in integers; the end only from counter maxFrame on.</summary>
        public static int GetPosConstant(int maxFrame, int counter, int start, int end)
        {
            if (counter >= maxFrame)
            {
                return end;
            }
            return start + (end - start) * counter / maxFrame;
        }

        public static float GetPosConstant(int maxFrame, int counter, float start, float end)
        {
            if (counter >= maxFrame)
            {
                return end - start + start;
            }
            return start + (end - start) * counter / maxFrame;
        }

        /// <summary>start + ((end - start) / maxFrame) · counter, the division first; the end from counter maxFrame - 1 on.</summary>
        public static int GetPosConstSpeed(int maxFrame, int counter, int start, int end)
        {
            if (counter + 1 >= maxFrame)
            {
                return end;
            }
            return (int)(start + (float)(end - start) / maxFrame * counter);
        }

        public static float GetPosConstSpeed(int maxFrame, int counter, float start, float end)
        {
            if (counter + 1 >= maxFrame)
            {
                return end;
            }
            return start + (end - start) / maxFrame * counter;
        }
    }
}
