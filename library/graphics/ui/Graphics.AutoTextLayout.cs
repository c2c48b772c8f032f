using System;
using System.Collections.Generic;

namespace venmar.ui
{
    // Whether drawn strings with markup go to text layout, per thread, and the global line spacing.
    public partial class Graphics
    {
        [ThreadStatic]
        private static Stack<bool>? autoTextLayout_;

        /// <summary>Line spacing for texts drawn without their own (0 = none).</summary>
        public static int lineSpacing_;

        public static void PushAutoTextLayout(bool enable)
        {
            (autoTextLayout_ ??= new Stack<bool>()).Push(enable);
        }

        public static void PopAutoTextLayout()
        {
            if (autoTextLayout_ != null && autoTextLayout_.Count > 0) autoTextLayout_.Pop();
        }

        /// <summary>Whether strings with markup are laid out (on unless pushed off).</summary>
        public static bool IsAutoTextLayout() => autoTextLayout_ == null || autoTextLayout_.Count == 0 || autoTextLayout_.Peek();
    }
}
