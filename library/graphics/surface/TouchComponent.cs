using venmar.component;
using venmar.util;

namespace venmar.surface
{
    /// <summary>
    /// A touch rectangle registered on a surface for one frame, in surface-local units. Across frames a
    /// component is known only by its key: the id in the high 32 bits and the value (unsigned) in the low.
    /// </summary>
    public class TouchComponent
    {
        public SurfaceBase? surface_;
        public int id = -1;
        public int x, y, width, height;
        /// <summary>For controls bound to a touch value: the value type in bits 16-30, the index below.</summary>
        public int value;
        public TouchOption? option;
        /// <summary>Where the registering surface draws the highlight; int maximum when not painted.</summary>
        public int paintX = int.MaxValue, paintY = int.MaxValue;
        public int paintFrame;
        /// <summary>In use this frame; a buffered component that is not locked may be reused.</summary>
        public bool isLock;
        /// <summary>Holds by off-screen image touch tasks.</summary>
        public int hasCount;
        /// <summary>The UI component that was being drawn when the rectangle was registered.</summary>
        public UIComponent? component;

        public TouchComponent() { }

        /// <summary>A locked copy outside every buffer; the option is copied too.</summary>
        public TouchComponent(TouchComponent copy)
        {
            surface_ = copy.surface_;
            id = copy.id;
            x = copy.x;
            y = copy.y;
            width = copy.width;
            height = copy.height;
            value = copy.value;
            paintX = copy.paintX;
            paintY = copy.paintY;
            paintFrame = copy.paintFrame;
            component = copy.component;
            option = copy.option == null ? null : new TouchOption(copy.option);
            isLock = true;
            hasCount = 0;
        }

        /// <summary>Back to the initial values, for reuse from a buffer.</summary>
        public void Init()
        {
            surface_ = null;
            id = -1;
            x = y = width = height = 0;
            value = 0;
            option = null;
            paintX = paintY = int.MaxValue;
            paintFrame = 0;
            isLock = false;
            hasCount = 0;
            component = null;
        }

        public void SetPaint(int x, int y)
        {
            paintX = x;
            paintY = y;
        }

        public void SetPaint(int x, int y, int frame)
        {
            SetPaint(x, y);
            paintFrame = frame;
        }

        public long GetKey() => GetKey(id, value);

        public static long GetKey(int id, int value) => BitUtil.Join(id, value);

        public static int GetId(long key) => (int)(key >> 32);

        public static int GetValue(long key) => unchecked((int)key);

        /// <summary>Whether the option has the bit set and not denied; false without an option.</summary>
        public bool Check(int bit) => option != null && option.Check(bit);

        /// <summary>
        /// Top 3, max 2, min 0, read from the flags directly (deny bits do not apply); otherwise 1, or -10
        /// while an off-screen task holds the component.
        /// </summary>
        public int GetPriority()
        {
            if (option != null)
            {
                int f = option.flag;
                if ((f & TouchOption.FLAG_TOP_PRIORITY) != 0) return 3;
                if ((f & TouchOption.FLAG_MAX_PRIORITY) != 0) return 2;
                if ((f & TouchOption.FLAG_MIN_PRIORITY) != 0) return 0;
            }
            return hasCount < 1 ? 1 : -10;
        }

        public override string ToString()
            => "TouchComponent(" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ","
               + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
    }
}
