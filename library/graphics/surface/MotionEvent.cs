namespace venmar.surface
{
    /// <summary>One pointer change as the input side hands it to the surfaces: an action, the pointers, their positions and deltas.</summary>
    public class MotionEvent
    {
        public const int ACTION_DOWN = 0;
        public const int ACTION_UP = 1;
        public const int ACTION_MOVE = 2;
        public const int ACTION_CANCEL = 3;
        public const int ACTION_OUTSIDE = 4;
        public const int ACTION_POINTER_DOWN = 5;
        public const int ACTION_POINTER_1_DOWN = 5;
        public const int ACTION_POINTER_2_DOWN = 261;
        public const int ACTION_POINTER_3_DOWN = 517;
        public const int ACTION_POINTER_4_DOWN = 773;
        public const int ACTION_POINTER_5_DOWN = 1029;
        public const int ACTION_POINTER_UP = 6;
        public const int ACTION_POINTER_1_UP = 6;
        public const int ACTION_POINTER_2_UP = 262;
        public const int ACTION_POINTER_3_UP = 518;
        public const int ACTION_POINTER_4_UP = 774;
        public const int ACTION_POINTER_5_UP = 1030;

        public int action;
        /// <summary>One id per active pointer.</summary>
        public int[] pointerIds;
        /// <summary>x, y per pointer in screen pixels, origin top left.</summary>
        public float[] pointerPos;
        /// <summary>dx, dy and delta time per pointer; none for mouse events.</summary>
        public float[]? pointerDelta;
        public bool isMousePointer;
        /// <summary>A right-button mouse event over a component that takes right clicks.</summary>
        public bool isRightClick;

        public MotionEvent(int action, int[] pointerIds, float[] pointerPos, float[]? pointerDelta, bool isMousePointer)
        {
            this.action = action;
            this.pointerIds = pointerIds;
            this.pointerPos = pointerPos;
            this.pointerDelta = pointerDelta;
            this.isMousePointer = isMousePointer;
        }

        public int GetAction() => action;

        public float GetX() => GetX(0);

        public float GetY() => GetY(0);

        public float GetX(int index) => pointerPos[index * 2];

        public float GetY(int index) => pointerPos[index * 2 + 1];

        public float GetDeltaX() => GetDeltaX(0);

        public float GetDeltaY() => GetDeltaY(0);

        public float GetDeltaTime() => GetDeltaTime(0);

        public float GetDeltaX(int index) => pointerDelta == null ? 0 : pointerDelta[index * 3];

        public float GetDeltaY(int index) => pointerDelta == null ? 0 : pointerDelta[index * 3 + 1];

        public float GetDeltaTime(int index) => pointerDelta == null ? 0 : pointerDelta[index * 3 + 2];

        public bool IsMousePointer() => isMousePointer;

        public int GetPointerCount() => pointerIds.Length;

        public int GetPointerId(int index) => pointerIds[index];
    }
}
