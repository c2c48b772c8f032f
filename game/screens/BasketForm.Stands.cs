using venmar.ui;
using game.render;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The stands round the court, drawn by the stands' view (game/render/StandsView.cs) over the match view,
    // shifted with the camera at the zoom, the cheering spectators taking turns every fourth frame of play;
    // the stands' and the court's pictures are the screen's MatchCourtPicture.
    public partial class BasketForm
    {
        /// <summary>The side of a spectator's cell.</summary>
        public const int STANDS_STEP = StandsView.STEP;

        /// <summary>How far the stands' picture reaches past the view on each side.</summary>
        public const int STANDS_MARGIN = StandsView.MARGIN;

        /// <summary>The side of the pieces in which the stands' picture is laid down.</summary>
        public const int STANDS_TILE = StandsView.TILE;

        /// <summary>How far the court's block reaches past the view on each side, at most.</summary>
        public const int COURT_MARGIN = MatchCourtPicture.COURT_MARGIN;

        // the stands' and the court's pictures
        private readonly MatchCourtPicture court_ = new MatchCourtPicture();

        /// <summary>How many blocks of the crowd the stands' picture was painted with since the screen was made (tests, the error report).</summary>
        public int Get_standsPainted() => court_.StandsPainted;

        /// <summary>How many times the court's block was painted since the screen was made (tests, the error report).</summary>
        public int Get_courtPainted() => court_.Painted;

        // The crowd's offset from the view: the camera at the zoom, in whole pixels.
        private int StandsOffsetX() => (int)(Camera.pos.x_ * System.Math.Max(1, scale_) / 100);

        private int StandsOffsetY() => -(int)(Camera.pos.y_ * System.Math.Max(1, scale_) / 100);

        // Which of the two hops shows: during play the cheering spectators take turns every fourth frame.
        private int StandsBeat() => state_ == STATE_MAIN ? frame_ / 4 : 0;

        // Where the view lies over the stands this frame.
        private CourtSpot Spot() => new CourtSpot(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, StandsOffsetX(), StandsOffsetY(), StandsBeat());

        /// <summary>The stands over the view, through their picture (the cells one by one when there is none).</summary>
        internal void Draw_stands(Graphics g) => court_.DrawStands(g, Spot());

        /// <summary>The stands drawn cell by cell over the view (the picture's fallback, and what the picture must equal).</summary>
        internal void Draw_standsDirect(Graphics g) => StandsView.DrawDirect(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, StandsOffsetX(), StandsOffsetY(), StandsBeat());

        /// <summary>The stands' picture goes with the match (the next match paints its own).</summary>
        private void DropStands() => court_.Drop();
    }
}
