namespace game
{
    // Placeholder: only the singleton exists; the game surface (drawing, touch, camera) comes with the game view.
    public partial class GameView
    {
        private static GameView? instance_;

        public static GameView GetInstance()
        {
            return instance_ ??= new GameView();
        }
    }
}
