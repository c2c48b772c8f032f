using System;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.surface
{
    // The editor's notch simulation and the developer's measuring rectangles on the first surface: with the paint mode on and a shift key
    // held, a left press drops a new rectangle (or grabs the nearest corner handle of one), dragging moves
    // that corner, a right press deletes a rectangle. Each one is drawn with its position and size.
    public abstract partial class SurfaceManagerBase
    {
        // Corner handles within this squared distance (units) of the pointer can be grabbed.
        private const int HANDLE_REACH_SQ = 36;

        private static bool ShiftHeld() => KInput.GetKey(KeyCode.LeftShift) || KInput.GetKey(KeyCode.RightShift);

        /// <summary>The rectangle {x, y, w, h} of two stored corner points: min and max corners, plus 0.1, truncated.</summary>
        public static int[] NormalizePaintRect(float[][] points)
        {
            int x = (int)(Math.Min(points[0][0], points[1][0]) + 0.1f);
            int y = (int)(Math.Min(points[0][1], points[1][1]) + 0.1f);
            int r = (int)(Math.Max(points[0][0], points[1][0]) + 0.1f);
            int b = (int)(Math.Max(points[0][1], points[1][1]) + 0.1f);
            return new[] { x, y, r - x, b - y };
        }

        // Handle k of a rectangle: top-left, top-right, bottom-right, bottom-left, one unit outside.
        private static (int x, int y) Handle(int[] r, int k) => k switch
        {
            0 => (r[0] - 1, r[1] - 1),
            1 => (r[0] + r[2], r[1] - 1),
            2 => (r[0] + r[2], r[1] + r[3]),
            _ => (r[0] - 1, r[1] + r[3]),
        };

        // The pointer in the first surface's units, clamped to it; false without a mouse or a surface.
        private bool PaintPointer(out float x, out float y)
        {
            x = y = 0;
            IMouseInput? mouse = EngineInput.Mouse;
            IEngine? engine = IApplication.instance_?.Engine;
            if (mouse == null || engine == null || surfaceList_.Count == 0) return false;
            SurfaceBase s = surfaceList_[0];
            float k = s.scaleRatio_ / 100;
            x = Math.Clamp((int)((mouse.Position.x - s.x_) / k), 0, s.GetGameWidth());
            y = Math.Clamp((int)((engine.ScreenHeight - mouse.Position.y - s.y_) / k), 0, s.GetGameHeight());
            return true;
        }

        /// <summary>The index of the nearest handle within reach as (rectangle, corner), later ones winning ties; (-1, -1) when none.</summary>
        public (int rect, int corner) FindPaintHandle(float x, float y)
        {
            (int, int) best = (-1, -1);
            float bestDist = float.MaxValue;
            for (int i = 0; i < paintRects_.Count; i++)
            {
                int[] r = NormalizePaintRect(paintRects_[i]);
                for (int k = 0; k < 4; k++)
                {
                    (int hx, int hy) = Handle(r, k);
                    float d = (hx - x) * (hx - x) + (hy - y) * (hy - y);
                    if (d > HANDLE_REACH_SQ || d > bestDist) continue;
                    bestDist = d;
                    best = (i, k);
                }
            }
            return best;
        }

        /// <summary>
        /// In the editor's simulated notched screen, a left click near the vertical middle of the screen
        /// and close to the side away from the housing moves the housing to that side.
        /// </summary>
        public static void UpdateNotchSimulation()
        {
            if (!Config.HOSTREL_EDITOR || !VenmarPlugin.IsBezelless()) return;
            IMouseInput? mouse = EngineInput.Mouse;
            IEngine? engine = IApplication.instance_?.Engine;
            if (mouse == null || engine == null || !mouse.GetButtonDown(0)) return;
            float x = mouse.Position.x, y = engine.ScreenHeight - mouse.Position.y;
            if (Math.Abs(y - engine.ScreenHeight / 2) > 310) return;
            if (VenmarPlugin.sensorHousingAlignment_ == type.Alignment.Left && x < 70)
                VenmarPlugin.sensorHousingAlignment_ = type.Alignment.Right;
            else if (VenmarPlugin.sensorHousingAlignment_ == type.Alignment.Right && x >= engine.ScreenWidth - 70)
                VenmarPlugin.sensorHousingAlignment_ = type.Alignment.Left;
        }

        /// <summary>One step of the measuring-rectangle input (developer paint mode, shift held).</summary>
        public void UpdatePaintRects()
        {
            if (!IApplication.IsPaintModeEnable() || Config.JOYSTICK_ENABLE || !ShiftHeld()) return;
            if (!PaintPointer(out float x, out float y)) return;
            IMouseInput mouse = EngineInput.Mouse!;
            if (mouse.GetButtonDown(0))
            {
                (int rect, int corner) = FindPaintHandle(x, y);
                if (rect >= 0)
                {
                    // The grabbed corner becomes the moving point, the opposite one stays.
                    int[] r = NormalizePaintRect(paintRects_[rect]);
                    int l = r[0], t = r[1], rt = r[0] + r[2], bm = r[1] + r[3];
                    (float mx, float my, float fx, float fy) = corner switch
                    {
                        0 => (l, t, rt, bm),
                        1 => (rt, t, l, bm),
                        2 => (rt, bm, l, t),
                        _ => (l, bm, rt, t),
                    };
                    paintRects_[rect] = new[] { new[] { fx, fy }, new[] { mx, my } };
                    currentPaintRect_ = rect;
                }
                else
                {
                    paintRects_.Add(new[] { new[] { x, y }, new[] { x, y } });
                    currentPaintRect_ = paintRects_.Count - 1;
                }
                currentPaintPoint_ = 1;
            }
            else if (mouse.GetButtonDown(1))
            {
                int index = currentPaintRect_ >= 0 ? currentPaintRect_ : paintRects_.Count - 1;
                if (index >= 0 && index < paintRects_.Count) paintRects_.RemoveAt(index);
                currentPaintRect_ = currentPaintPoint_ = -1;
                return;
            }

            if (mouse.GetButton(0) && currentPaintRect_ >= 0 && currentPaintRect_ < paintRects_.Count)
            {
                float[] moving = paintRects_[currentPaintRect_][currentPaintPoint_];
                moving[0] = x;
                moving[1] = y;
            }
            else if (!mouse.GetButton(0))
            {
                currentPaintRect_ = currentPaintPoint_ = -1;
            }
        }

        /// <summary>The measuring rectangles with their handles and labels, at the first surface's place and scale.</summary>
        public void DrawPaintRects(Graphics g)
        {
            if (!Config.DEBUG || !IApplication.IsPaintModeEnable() || paintRects_.Count == 0 || surfaceList_.Count == 0) return;
            SurfaceBase s = surfaceList_[0];
            g.Scale(s.scaleRatio_);
            g.SetRenderRect((int)(s.x_ * 100 / s.scaleRatio_), (int)(s.y_ * 100 / s.scaleRatio_), s.GetGameWidth(), s.GetGameHeight());
            try
            {
                bool shift = ShiftHeld();
                (int hoverRect, int hoverCorner) = shift && PaintPointer(out float px, out float py) ? FindPaintHandle(px, py) : (-1, -1);
                var font = new Font();
                font.SetSize(6, false);
                g.SetFont(font);
                int height = s.GetGameHeight();
                for (int i = 0; i < paintRects_.Count; i++)
                {
                    int[] r = NormalizePaintRect(paintRects_[i]);
                    g.SetColor(255, 0, 0);
                    g.DrawRect(r[0] - 1, r[1] - 1, r[2] + 1, r[3] + 1);
                    if (shift && i != currentPaintRect_)
                    {
                        for (int k = 0; k < 4; k++)
                        {
                            (int hx, int hy) = Handle(r, k);
                            if (i == hoverRect && k == hoverCorner) g.SetColor(255, 255, 255);
                            else g.SetColor(255, 150, 255);
                            g.FillRect(hx, hy, 2, 2);
                        }
                    }
                    string at = r[0].ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + r[1].ToString(System.Globalization.CultureInfo.InvariantCulture);
                    string size = r[2].ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + r[3].ToString(System.Globalization.CultureInfo.InvariantCulture);
                    int th = font.GetHeight();
                    float ay = r[1] - 1 - th >= 0 ? r[1] - 1 - th : 0;
                    DrawPaintLabel(g, font, at, r[0], ay, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    float by = Math.Min(r[1] + r[3] + 1, height - th);
                    DrawPaintLabel(g, font, size, r[0] + r[2], by, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            finally
            {
                g.Scale(100);
                g.ClearRenderRect();
            }
        }

        // White text on a black box of alpha 150; a right anchor ends the box at x.
        private static void DrawPaintLabel(Graphics g, Font font, string text, float x, float y, int anchor)
        {
            int w = font.StringWidth(text);
            float left = (anchor & Graphics.ANCHOR_RIGHT) != 0 ? x - w : x;
            g.SetColor(0, 0, 0, 150);
            g.FillRect(left, y, w, font.GetHeight());
            g.SetColor(255, 255, 255);
            g.DrawString(text, left, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }
    }
}
