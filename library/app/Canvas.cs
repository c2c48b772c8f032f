namespace venmar.util
{
    /// <summary>The single screen and input object (its drawing and input come with the frame).</summary>
    public class Canvas
    {
        private static readonly object lock_ = new object();
        private static Canvas? instance_;

        protected Canvas() { }

        public static Canvas GetInstance()
        {
            lock (lock_) return instance_ ??= new Canvas();
        }
    }
}
