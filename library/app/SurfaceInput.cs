namespace venmar.util
{
    // Placeholder: the surfaces' own input (pointer records, key forwarding, wheel modes, right-click
    // components) comes with the 2D graphics; until then surfaces take no input and answer "none".
    // Once a surface type declares one of these operations itself, its own operation is the one called.
    internal static class SurfaceInput
    {
        public static void OnReceiveTouchEvent(this SurfaceBase surface, MotionEvent e) { }

        public static void OnReceiveTrackballEvent(this SurfaceBase surface, MotionEvent e) { }

        /// <summary>Drops the current touches; nothing is kept yet.</summary>
        public static void ClearTouchEvent(this SurfaceBase surface) { }

        /// <summary>Gives the surface fresh, empty touch-point lists; none are kept yet.</summary>
        public static void ResetTouchPoints(this SurfaceBase surface) { }

        /// <summary>0: the surface leaves the wheel mode to the canvas.</summary>
        public static int GetMouseWheelMode(this SurfaceBase surface) => 0;

        /// <summary>0: the wheel orientation is undecided.</summary>
        public static int GetMouseWheelOrientation(this SurfaceBase surface) => 0;

        public static void OnKeyDown(this SurfaceManagerBase manager, int key) { }

        public static void OnKeyDown(this SurfaceManagerBase manager, int keyCode, KeyEvent e) { }

        public static void OnKeyUp(this SurfaceManagerBase manager, int key) { }

        /// <summary>No component takes right clicks yet.</summary>
        public static bool CheckTouchRightComponent(this SurfaceManagerBase manager, int x, int y) => false;

        /// <summary>A component's own keypad while it is visible, enabled and in the modal key-input mode; none yet.</summary>
        public static Keypad? GetModalKeypad(this UIComponent component) => null;
    }
}
