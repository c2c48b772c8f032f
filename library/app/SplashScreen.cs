namespace venmar.util
{
    // Placeholder: the start-up splash picture is not built yet, so Start answers none: no splash runs.
    /// <summary>The start-up splash of the desktop build.</summary>
    public class SplashScreen
    {
        /// <summary>Starts the splash; none while there is no splash to show.</summary>
        public static SplashScreen? Start() => null;

        public virtual void Draw() { }

        public virtual bool IsDisposed() => true;
    }
}
