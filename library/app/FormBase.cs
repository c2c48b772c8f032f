namespace venmar.util
{
    /// <summary>One screen on the form stack (the processing-mode part; the form lifecycle comes with the frame).</summary>
    public class FormBase
    {
        public const int MODE_INIT = 0;
        public const int MODE_PREUPDATE = 1;
        public const int MODE_UPDATE = 2;
        public const int MODE_DRAW = 3;
        public const int MODE_FINISH = 4;

        /// <summary>What the form loop is doing with this form right now.</summary>
        public int formProcMode_ = MODE_INIT;
    }
}
