using venmar.util;

namespace venmar.surface
{
    /// <summary>
    /// Options of a touch rectangle: priority and dispatch flags, grid and cell dragging, hit margins,
    /// key and controller-button bindings and a handler. Options come from one pool and live for one
    /// registration unless a component that still refers to them is registered or touched.
    /// </summary>
    public class TouchOption
    {
        public const int FLAG_THROUGH = 1;
        public const int FLAG_MIN_PRIORITY = 2;
        public const int FLAG_MAX_PRIORITY = 4;
        public const int FLAG_TOP_PRIORITY = 8;
        public const int FLAG_MARKER = 16;
        public const int FLAG_CANCEL_SCREEN_LIMIT = 32;
        public const int FLAG_CANCEL_COMPONENT = 64;
        public const int FLAG_TOUCH_RECT = 128;
        public const int FLAG_TOUCH_F_RECT = 256;
        public const int FLAG_SCROLL_BAR_ADD_MARGIN = 512;
        public const int FLAG_SAME_ID = 1024;
        public const int FLAG_TOUCH_LIGHT = 2048;
        public const int FLAG_RIGHT_CLICK = 4096;
        public const int FLAG_CANCEL_TOUCH = 8192;

        public delegate void OnTouchEventDelegate(TouchEvent e);

        /// <summary>The pool of options.</summary>
        public static readonly FastVector<TouchOption> buffer = new FastVector<TouchOption>();

        public int flag;
        public int denyFlag;
        public float dragGridW, dragGridH;
        public float dragTop = float.NaN, dragBottom = float.NaN, dragLeft = float.NaN, dragRight = float.NaN;
        /// <summary>x, y, w, h, columns, rows[, first merged cell, merged count].</summary>
        public int[]? dragCell;
        public int[]? args;
        /// <summary>Left, right, top, bottom.</summary>
        public int[]? margin;
        public int collisionBits;
        public int[]? extendValues;
        public int[]? keys;
        /// <summary>Button, x, y, anchor, scale.</summary>
        public int[]? button;
        public int[] keysBuf_ = new int[1];
        public bool Lock;
        public int hasCount;
        public OnTouchEventDelegate? onTouchEvent;

        public TouchOption() { }

        /// <summary>A locked copy outside the pool; the button binding is shared, the other arrays copied.</summary>
        public TouchOption(TouchOption copy)
        {
            flag = copy.flag;
            denyFlag = copy.denyFlag;
            dragGridW = copy.dragGridW;
            dragGridH = copy.dragGridH;
            dragTop = copy.dragTop;
            dragBottom = copy.dragBottom;
            dragLeft = copy.dragLeft;
            dragRight = copy.dragRight;
            collisionBits = copy.collisionBits;
            onTouchEvent = copy.onTouchEvent;
            button = copy.button;
            dragCell = (int[]?)copy.dragCell?.Clone();
            args = (int[]?)copy.args?.Clone();
            margin = (int[]?)copy.margin?.Clone();
            extendValues = (int[]?)copy.extendValues?.Clone();
            keys = (int[]?)copy.keys?.Clone();
            Lock = true;
            hasCount = 0;
        }

        private void Reset()
        {
            flag = denyFlag = 0;
            dragGridW = dragGridH = 0;
            dragTop = dragBottom = dragLeft = dragRight = float.NaN;
            dragCell = args = margin = extendValues = keys = button = null;
            onTouchEvent = null;
            collisionBits = 0;
            hasCount = 0;
        }

        /// <summary>The first free option of the pool, reset and locked; the pool grows when none is free.</summary>
        public static TouchOption Create()
        {
            for (int i = 0; i < buffer.Size(); i++)
            {
                TouchOption o = buffer.ElementAt(i);
                if (o.Lock) continue;
                o.Reset();
                o.Lock = true;
                return o;
            }
            var made = new TouchOption { Lock = true };
            buffer.AddElement(made);
            return made;
        }

        public static TouchOption Create(int[] args)
        {
            TouchOption o = Create();
            o.args = args;
            return o;
        }

        public static TouchOption Create(int[] args, int flag)
        {
            TouchOption o = Create(args);
            o.flag = flag;
            return o;
        }

        public static TouchOption Create(int flag)
        {
            TouchOption o = Create();
            o.flag = flag;
            return o;
        }

        public static TouchOption Drag(int gridX, int gridY) => Drag((float)gridX, gridY, 0);

        public static TouchOption Drag(int gridX, int gridY, int flag) => Drag((float)gridX, gridY, flag);

        public static TouchOption Drag(float gridX, float gridY) => Drag(gridX, gridY, 0);

        public static TouchOption Drag(float gridX, float gridY, int flag)
        {
            TouchOption o = Create();
            o.flag = flag;
            o.dragGridW = gridX;
            o.dragGridH = gridY;
            return o;
        }

        public static TouchOption Drag(int x, int y, int w, int h, int xcells, int ycells) => Drag(x, y, w, h, xcells, ycells, 0);

        public static TouchOption Drag(int x, int y, int w, int h, int xcells, int ycells, int flag)
        {
            TouchOption o = Create();
            o.dragCell = new[] { x, y, w, h, xcells, ycells };
            o.flag = flag;
            return o;
        }

        public TouchOption Arg(int[]? args)
        {
            this.args = args;
            return this;
        }

        public TouchOption ExtendValues(int[]? values)
        {
            extendValues = values;
            return this;
        }

        public TouchOption ExtendValues(int value)
        {
            extendValues = new[] { value };
            return this;
        }

        public TouchOption Keys(int[]? keys)
        {
            this.keys = keys;
            return this;
        }

        /// <summary>One key, kept in the option's own scratch array (a second call overwrites it).</summary>
        public TouchOption Keys(int key)
        {
            keysBuf_[0] = key;
            keys = keysBuf_;
            return this;
        }

        public TouchOption OnTouchEvent(OnTouchEventDelegate? handler)
        {
            onTouchEvent = handler;
            return this;
        }

        /// <summary>Replaces the whole flag set.</summary>
        public TouchOption Flag(int flag)
        {
            this.flag = flag;
            return this;
        }

        /// <summary>Replaces the whole deny set.</summary>
        public TouchOption DenyFlag(int flag)
        {
            denyFlag = flag;
            return this;
        }

        public TouchOption Collision(int bits)
        {
            collisionBits |= bits;
            return this;
        }

        public TouchOption Margin(int left, int right, int top, int bottom)
        {
            margin = new[] { left, right, top, bottom };
            return this;
        }

        /// <summary>Binds a controller button; button -1 removes the binding.</summary>
        public TouchOption Button(Joystick.Buttons btn, int x, int y, int anchor, int scale)
        {
            button = btn == Joystick.Buttons.None ? null : new[] { (int)btn, x, y, anchor, scale };
            return this;
        }

        public bool Check(int bit) => (bit & flag & ~denyFlag) != 0;

        /// <summary>Drops the handler and the arrays that refer to the caller's layout; flags, grid and keys stay.</summary>
        public void Dispose()
        {
            onTouchEvent = null;
            args = null;
            margin = null;
            dragCell = null;
            button = null;
            dragTop = dragBottom = dragLeft = dragRight = float.NaN;
        }

        /// <summary>Frees every pooled option that no off-screen task holds.</summary>
        public static void UnlockAll()
        {
            for (int i = 0; i < buffer.Size(); i++)
            {
                TouchOption o = buffer.ElementAt(i);
                if (o.hasCount < 1) o.Lock = false;
            }
        }
    }
}
