namespace surface
{
    // Placeholder: only the removal the forms call exists; the touch effects come with the game view.
    public partial class TouchEffectManager
    {
        private static TouchEffectManager? instance_;

        public static TouchEffectManager GetInstance()
        {
            return instance_ ??= new TouchEffectManager();
        }

        // Placeholder: no touch effect can run before the effects exist, so there is none to remove.
        public void RemoveSurface(object? surface)
        {
        }
    }
}
