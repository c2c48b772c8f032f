using venmar.ui;
using game.render;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The stands round the court, drawn by the stands' view (game/render/StandsView.cs) over the match view,
    // shifted with the camera at the zoom, the cheering spectators taking turns every fourth frame of play.
    public partial class BasketForm
    {
        /// <summary>The side of a spectator's cell.</summary>
        public const int STANDS_STEP = StandsView.STEP;

        /// <summary>How far the stands' picture reaches past the view on each side.</summary>
        public const int STANDS_MARGIN = StandsView.MARGIN;

        /// <summary>The side of the pieces in which the stands' picture is laid down.</summary>
        public const int STANDS_TILE = StandsView.TILE;

        private readonly StandsView stands_ = new StandsView();

        /// <summary>How many blocks of the crowd the stands' picture was painted with since the screen was made (tests, the error report).</summary>
        public int Get_standsPainted() => stands_.Painted;

        // The crowd's offset from the view: the camera at the zoom, in whole pixels.
        private int StandsOffsetX() => (int)(Camera.pos.x_ * System.Math.Max(1, scale_) / 100);

        private int StandsOffsetY() => -(int)(Camera.pos.y_ * System.Math.Max(1, scale_) / 100);

        // Which of the two hops shows: during play the cheering spectators take turns every fourth frame.
        private int StandsBeat() => state_ == STATE_MAIN ? frame_ / 4 : 0;

        /// <summary>The stands over the view, through their picture (the cells one by one when there is none).</summary>
        internal void Draw_stands(Graphics g) => stands_.Draw(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, StandsOffsetX(), StandsOffsetY(), StandsBeat());

        /// <summary>The stands drawn cell by cell over the view (the picture's fallback, and what the picture must equal).</summary>
        internal void Draw_standsDirect(Graphics g) => StandsView.DrawDirect(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, StandsOffsetX(), StandsOffsetY(), StandsBeat());

        /// <summary>The stands' picture goes with the match (the next match paints its own).</summary>
        private void DropStands()
        {
            DropCourtPicture();
            stands_.Drop();
        }
    }
}
