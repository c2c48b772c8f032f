/*
 * Carries one touch, drag, pinch or button event from a surface to a handler, with the component
 * it concerns. Instances are reused, so Init wipes the old event while keeping its pinch arrays.
 * The type number drives both IsPositive, through a bit mask, and ToString, through a name table.
 */
using System.Globalization;

namespace venmar.surface
{
    /// <summary>A touch event for a registered component. Pooled per surface: valid until the next logic step.</summary>
    public class TouchEvent
    {
        /// <summary>
        /// The numbers matter: types 0 to 10 index NAMES, and 0 to 9 are bit positions in
        /// POSITIVE_MASK, so renumbering means changing both.
        /// </summary>
        public const int TYPE_DOWN = 0;
        public const int TYPE_UP = 1;
        public const int TYPE_ENTER = 2;
        public const int TYPE_LEAVE = 3;
        public const int TYPE_MOVE = 4;
        public const int TYPE_CLICK = 5;
        public const int TYPE_LOST = 6;
        public const int TYPE_DRAG = 7;
        public const int TYPE_GRID_DRAG = 8;
        public const int TYPE_CELL_DRAG = 9;
        public const int TYPE_CANCEL = 10;
        public const int TYPE_PINCH_START = 11;
        public const int TYPE_PINCH = 12;
        public const int TYPE_ON = 13;

        // DOWN, ENTER, MOVE, DRAG, GRID_DRAG, CELL_DRAG keep a component touched.
        private const int POSITIVE_MASK = 0x395;

        private static readonly string[] NAMES =
        {
            "TYPE_DOWN", "TYPE_UP", "TYPE_ENTER", "TYPE_LEAVE", "TYPE_MOVE", "TYPE_CLICK", "TYPE_LOST",
            "TYPE_DRAG", "TYPE_GRID_DRAG", "TYPE_CELL_DRAG", "TYPE_CANCEL",
        };

        public int type;
        public int x, y;
        public int dx, dy;
        public float speedX, speedY;
        public int pinch;
        /// <summary>Finger positions when the pinch began, screen pixels; only on pinch-pool events.</summary>
        public int[][]? pinchPointBegin_;
        /// <summary>Current finger positions, screen pixels; only on pinch-pool events.</summary>
        public int[][]? pinchPointNow_;
        public TouchComponent? component;

        public TouchEvent() => Init();

        /// <summary>
        /// Position and movement stay zero, as in the click DoEvents raises for a controller
        /// button.
        /// </summary>
        public TouchEvent(int type, TouchComponent? component)
        {
            Init();
            this.type = type;
            this.component = component;
        }

        public void Init()
        {
            type = x = y = dx = dy = pinch = 0;
            speedX = speedY = 0;
            component = null;
            Zero(pinchPointBegin_);
            Zero(pinchPointNow_);
        }

        private static void Zero(int[][]? points)
        {
            if (points == null) return;
            // Clears the rows in place so the event can be reused without allocating; a null row
            // would throw.
            foreach (int[] p in points) System.Array.Clear(p);
        }

        /// <summary>
        /// The range test comes first because C# takes an int shift count modulo 32, so type 32
        /// would pass as type 0. For type 7, 0x395 &gt;&gt; 7 is 7, whose low bit is set; for type
        /// 1 the shifted low bit is 0.
        /// </summary>
        public static bool IsPositive(int type) => type >= 0 && type <= 9 && ((POSITIVE_MASK >> type) & 1) != 0;

        public bool IsPositive() => IsPositive(type);

        /// <summary>
        /// Identity, not content: the hash stays the same while a pooled event is refilled.
        /// </summary>
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        public override string ToString()
        {
            string name = type >= 0 && type < NAMES.Length ? NAMES[type]
                : type == TYPE_ON ? "TYPE_ON" : "NONE[" + type.ToString(CultureInfo.InvariantCulture) + "]";
            if (component == null) return "TouchEvent:" + name;
            return "TouchEvent:" + name + " (" + component.id.ToString(CultureInfo.InvariantCulture) + ","
                   + component.value.ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
