namespace venmar.util
{
    /// <summary>The options of a touch rectangle; only the fields the forms read exist so far.</summary>
    public class TouchOption
    {
        /// <summary>The keys the component stands for; none when unset.</summary>
        public int[]? keys;

        /// <summary>Extra packed values stored when the component is touched; none when unset.</summary>
        public int[]? extendValues;
    }

    /// <summary>A touch rectangle registered on a surface for one frame.</summary>
    public class TouchComponent
    {
        public int id;
        public int x, y, width, height;
        public int value;
        public TouchOption? option;

        public TouchComponent(int id, int x, int y, int width, int height, int value, TouchOption? option)
        {
            this.id = id;
            this.x = x;
            this.y = y;
            this.width = width;
            this.height = height;
            this.value = value;
            this.option = option;
        }
    }

    /// <summary>A touch event on a surface and the component it hit.</summary>
    public class TouchEvent
    {
        public const int TYPE_DOWN = 0;
        public const int TYPE_UP = 1;
        public const int TYPE_ENTER = 2;
        public const int TYPE_LEAVE = 3;
        public const int TYPE_MOVE = 4;
        public const int TYPE_CLICK = 5;
        public const int TYPE_ON = 13;

        public int type;
        public int x, y;
        public TouchComponent? component;

        public TouchEvent(int type, int x, int y, TouchComponent? component)
        {
            this.type = type;
            this.x = x;
            this.y = y;
            this.component = component;
        }
    }
}
