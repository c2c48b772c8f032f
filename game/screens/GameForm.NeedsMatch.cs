namespace game
{
    // What the view conversions need of the club screen before it is built.
    public partial class GameForm
    {
        /// <summary>The game area's width at the zoom: the view's width x 100 / zoom.</summary>
        public int GetGameWidth() => scale_ > 0 ? GameView.GetInstance().GetGameWidth() * 100 / scale_ : 0;

        /// <summary>The game area's height at the zoom.</summary>
        public int GetGameHeight() => scale_ > 0 ? GameView.GetInstance().GetGameHeight() * 100 / scale_ : 0;
    }
}
