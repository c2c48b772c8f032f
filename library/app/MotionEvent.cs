namespace venmar.util
{
    // Kept beside the canvas until the 2D graphics' surfaces take it in: they consume it.
    /// <summary>One pointer event for the surfaces: an action, the pointers it concerns, their positions and deltas.</summary>
    public class MotionEvent
    {
        public const int ACTION_DOWN = 0;
        public const int ACTION_UP = 1;
        public const int ACTION_MOVE = 2;
        public const int ACTION_CANCEL = 3;
        public const int ACTION_POINTER_DOWN = 5;
        public const int ACTION_POINTER_UP = 6;
        /// <summary>The emulated pinch's second pointer going down and up.</summary>
        public const int ACTION_POINTER_2_DOWN = 261;
        public const int ACTION_POINTER_2_UP = 262;

        public readonly int action_;
        public readonly int[] pointerIds_;
        /// <summary>x, y per pointer in screen pixels, origin top left.</summary>
        public readonly float[] positions_;
        /// <summary>dx, dy, dt per pointer, or none.</summary>
        public readonly float[]? deltas_;
        public readonly bool mouse_;
        public bool RightClick { get; set; }

        public MotionEvent(int action, int[] pointerIds, float[] positions, float[]? deltas, bool mouse)
        {
            action_ = action;
            pointerIds_ = pointerIds;
            positions_ = positions;
            deltas_ = deltas;
            mouse_ = mouse;
        }

        public int GetAction() => action_;

        public int GetPointerCount() => pointerIds_.Length;

        public int GetPointerId(int index) => pointerIds_[index];

        public float GetX(int index) => positions_[index * 2];

        public float GetY(int index) => positions_[index * 2 + 1];

        public bool IsMouse() => mouse_;
    }
}
