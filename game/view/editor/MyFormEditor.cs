using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;
using game.kit.resources;

namespace game.view.editor
{
    /// <summary>
    /// The form-editor widget kit's shared pieces: its rectangle, the state holder its widgets and windows
    /// run on, the boxes and gradations it draws, its random numbers and the ripple a window shows where the
    /// pointer goes down.
    /// </summary>
    public static class MyFormEditor
    {
        /// <summary>An int rectangle; its record is x, y, width, height as four int32.</summary>
        public class Rect : ISerializable
        {
            public int x;
            public int y;
            public int width;
            public int height;

            public Rect()
            {
            }

            public Rect(Rect other) : this(other.x, other.y, other.width, other.height)
            {
            }

            public Rect(int x, int y, int width, int height)
            {
                this.x = x;
                this.y = y;
                this.width = width;
                this.height = height;
            }

            /// <summary>True for a point on the rectangle, its left column and top row included.</summary>
            public bool Contains(int px, int py) => px >= x && px <= x + width - 1 && py >= y && py <= y + height - 1;

            /// <summary>True for a point strictly inside: the left column and the top row do not hit.</summary>
            public bool IsHit(int px, int py) => MyMath.IsHit(this, px, py, 0, 0);

            /// <summary>This rectangle with its x, y taken as its bottom-right pixel.</summary>
            public Rect ToUpLeftAnchor() => new Rect(x - width + 1, y - height + 1, width, height);

            /// <summary>This rectangle's bottom-right pixel as the new x, y.</summary>
            public Rect ToDownRightAnchor() => new Rect(x + width - 1, y + height - 1, width, height);

            public virtual void Serialize(OutputStream stream)
            {
                StreamUtil.WriteInt(stream, x);
                StreamUtil.WriteInt(stream, y);
                StreamUtil.WriteInt(stream, width);
                StreamUtil.WriteInt(stream, height);
            }

            public virtual void Deserialize(InputStream stream)
            {
                x = StreamUtil.ReadInt(stream);
                y = StreamUtil.ReadInt(stream);
                width = StreamUtil.ReadInt(stream);
                height = StreamUtil.ReadInt(stream);
            }

            public override string ToString() => "(" + x + ", " + y + ", " + width + ", " + height + ")";
        }

        /// <summary>
        /// The state of one widget or window: the current state, whether its entry is still to be taken,
        /// and the frames counted in it. Its record is the state's number, the entry flag as one byte and the
        /// two counters (13 bytes).
        /// </summary>
        public class State<T> where T : struct, Enum
        {
            public bool initFlag_ = true;
            public T id_;
            public int counter_;
            public int counterMax_;

            public State()
            {
            }

            public State(T id)
            {
                id_ = id;
            }

            /// <summary>Enters a state: its counter from 0, its entry pending.</summary>
            public void Set(T id)
            {
                id_ = id;
                Set();
            }

            /// <summary>Enters the current state again.</summary>
            public void Set()
            {
                counter_ = 0;
                initFlag_ = true;
            }

            public T Get() => id_;

            /// <summary>Counts a frame; true once <paramref name="waitFrame"/> frames are counted.</summary>
            public bool Wait(int waitFrame)
            {
                counter_++;
                return counter_ >= waitFrame;
            }

            /// <summary>True while the entry is pending; with <paramref name="changeFlag"/> the entry is taken.</summary>
            public bool IsInit(bool changeFlag)
            {
                bool init = initFlag_;
                if (changeFlag)
                {
                    initFlag_ = false;
                }
                return init;
            }

            public void SaveOrLoad(object stream)
            {
                editor.SaveOrLoad.Set(stream, ref id_);
                editor.SaveOrLoad.Set(stream, ref initFlag_);
                editor.SaveOrLoad.Set(stream, ref counter_);
                editor.SaveOrLoad.Set(stream, ref counterMax_);
            }
        }

        /// <summary>Nested outline boxes and colour gradations.</summary>
        public static class Shape
        {
            /// <summary>
            /// One-pixel outlines in all colours but the last, each one pixel further in; the last colour fills
            /// what is left inside unless its alpha byte is 0. A single colour fills the whole box.
            /// </summary>
            public static void DrawBox(Graphics g, float x, float y, float w, float h, int[]? colors)
            {
                if (colors == null || colors.Length < 1)
                {
                    return;
                }
                int n = colors.Length;
                for (int i = 0; i < n - 1; i++)
                {
                    g.SetColor(colors[i]);
                    g.DrawRect2(x + i, y + i, w - 2 * i, h - 2 * i);
                }
                int last = colors[n - 1];
                if (((last >> 24) & 0xFF) != 0)
                {
                    g.SetColor(last);
                    g.FillRect(x + n - 1, y + n - 1, w - 2 * (n - 1), h - 2 * (n - 1));
                }
            }

            /// <summary>An outline per colour, each inset by its index; no fill.</summary>
            public static void DrawRect(Graphics g, float x, float y, float w, float h, int[]? colors)
            {
                if (colors == null)
                {
                    return;
                }
                for (int i = 0; i < colors.Length; i++)
                {
                    g.SetColor(colors[i]);
                    g.DrawRect2(x + i, y + i, w - 2 * i, h - 2 * i);
                }
            }

            /// <summary>Bands of <paramref name="step"/> pixels from the top, from the start colour towards the end colour.</summary>
            public static void FillGradationRectV(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step)
            {
                FillGradation(g, x, y, w, h, startColor, endColor, step, true);
            }

            /// <summary>The same across the width, bands from the left.</summary>
            public static void FillGradationRectH(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step)
            {
                FillGradation(g, x, y, w, h, startColor, endColor, step, false);
            }

            private static void FillGradation(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step, bool vertical)
            {
                if (w <= 0 || h <= 0)
                {
                    return;
                }
                if (step < 2)
                {
                    step = 1;
                }
                int length = vertical ? h : w;
                int s = 0;
                if (length - step >= 1)
                {
                    for (; s < length - step; s += step)
                    {
                        int p = s * 100 / length;
                        int color = Graphics.GetColorOfRGB(Mix(startColor >> 16, endColor >> 16, p), Mix(startColor >> 8, endColor >> 8, p), Mix(startColor, endColor, p));
                        if (vertical)
                        {
                            g.FillRect(x, y + s, w, step, color);
                        }
                        else
                        {
                            g.FillRect(x + s, y, step, h, color);
                        }
                    }
                }
                int end = unchecked((int)0xFF000000) | (endColor & 0xFFFFFF);
                if (vertical)
                {
                    g.FillRect(x, y + s, w, h - s, end);
                }
                else
                {
                    g.FillRect(x + s, y, w - s, h, end);
                }
            }

            private static int Mix(int start, int end, int percent)
            {
                int a = start & 0xFF, b = end & 0xFF;
                return a + percent * (b - a) / 100;
            }
        }

        /// <summary>The kit's random numbers: one generator, seeded from the clock on first use, never reseeded.</summary>
        public static class Random
        {
            private static JRandom? random_;

            private static JRandom Generator => random_ ??= new JRandom(JSystem.CurrentTimeMillis());

            /// <summary>The generator's next int.</summary>
            public static int Get() => Generator.NextInt();

            /// <summary>0 to n - 1 (0 when n is 0).</summary>
            public static int Get(int n)
            {
                if (n == 0)
                {
                    return 0;
                }
                return (int)(Math.Abs((long)Generator.NextInt()) % n);
            }

            /// <summary>min to max inclusive for min ≤ max; min when the range is empty.</summary>
            public static int Get(int min, int max)
            {
                int range = max - min + 1;
                if (range == 0)
                {
                    return min;
                }
                return min + Generator.NextInt() % range;
            }

            public static int Get(int[] range) => Get(range[0], range[1]);
        }

        /// <summary>One ripple where the pointer went down: it fades and grows over 16 steps.</summary>
        public class TouchEffect
        {
            public const int MAX_FRAME = 16;

            private readonly int touchX_;
            private readonly int touchY_;
            private int frame_;

            public TouchEffect(int touchX, int touchY)
            {
                touchX_ = touchX;
                touchY_ = touchY;
            }

            public int TouchX => touchX_;

            public int TouchY => touchY_;

            public int Frame => frame_;

            /// <summary>One step; true when the ripple is over.</summary>
            public bool Update()
            {
                frame_++;
                return frame_ > MAX_FRAME - 1;
            }

            public void Draw(Graphics g, Image image)
            {
                int a = MyMath.GetPosByCos(MAX_FRAME, frame_, 255, 0);
                float s = MyMath.GetPosByCos(MAX_FRAME, frame_, 1f, 1.5f);
                int w = (int)(s * image.GetWidth());
                int h = (int)(s * image.GetHeight());
                g.SetRenderMode(Graphics.OP_ADD, a, 255 - a);
                g.DrawScaledImage(image, touchX_ - w / 2, touchY_ - h / 2, w, h, 0, 0, image.GetWidth(), image.GetHeight());
                g.SetRenderMode();
            }
        }

        /// <summary>The ripples of one window, in the order the pointer went down.</summary>
        public class TouchEffectManager
        {
            /// <summary>
            /// Where the primary pointer went down in this frame, in screen pixels from the top left; none
            /// when it did not. The engine's mouse by default.
            /// </summary>
            public static Func<(int x, int y)?> PointerDown = EnginePointerDown;

            private readonly List<TouchEffect> listTouchEffects_ = new List<TouchEffect>();

            public IReadOnlyList<TouchEffect> Effects => listTouchEffects_;

            public void Update()
            {
                (int x, int y)? down = PointerDown();
                if (down is (int px, int py))
                {
                    // from the view's own corner, so that a view placed inside the window still has the ripple under the pointer
                    GameView view = GameView.GetInstance();
                    float scale = view.GetScaleRatio();
                    if (scale > 0)
                    {
                        listTouchEffects_.Add(new TouchEffect((int)((px - view.GetX()) * 100 / scale), (int)((py - view.GetY()) * 100 / scale)));
                    }
                }
                List<TouchEffect>? over = null;
                foreach (TouchEffect e in listTouchEffects_)
                {
                    if (e.Update())
                    {
                        (over ??= new List<TouchEffect>()).Add(e);
                    }
                }
                if (over != null)
                {
                    foreach (TouchEffect e in over)
                    {
                        listTouchEffects_.Remove(e);
                    }
                }
            }

            public void Draw(Graphics g)
            {
                Image? image = Res.GetImage(Res.RESFORMEDITOR_IMG.TOUCH_EFFECT);
                if (image == null)
                {
                    return;
                }
                foreach (TouchEffect e in listTouchEffects_)
                {
                    e.Draw(g, image);
                }
            }

            // The platform counts the pointer's y from the bottom of the screen.
            private static (int x, int y)? EnginePointerDown()
            {
                IMouseInput? mouse = EngineInput.Mouse;
                if (mouse == null || !mouse.GetButtonDown(0))
                {
                    return null;
                }
                int screenH = IApplication.instance_?.Engine?.ScreenHeight ?? 0;
                (float x, float y, float _) = mouse.Position;
                return ((int)x, (int)(screenH - y));
            }
        }
    }
}
