using game.rules.core;

namespace game.view
{
    /// <summary>What the views read of the club screen while they draw its grounds and touches, and ask it to redraw.</summary>
    public interface IClubScene
    {
        /// <summary>True while the club screen places or moves a facility (its build mode).</summary>
        bool Is_building();

        /// <summary>The club screen's zoom, in percent.</summary>
        int Zoom { get; }

        /// <summary>True when the top form has the club screen's id.</summary>
        bool Is_topForm();

        /// <summary>The top of the fan activity's strip along the club screen's bottom.</summary>
        int Fanact_barY();

        /// <summary>
        /// The rectangle on the view of the panel of the weeks to the next match, which the club screen draws over
        /// its grounds; none while no match is due. A value, asked for by every facility balloon each frame.
        /// </summary>
        (int X, int Y, int W, int H)? NextMatch_rect();

        /// <summary>Redraws every layer of the club screen at its next draw.</summary>
        void Redraw_all();

        /// <summary>Redraws the club screen's still layer at its next draw.</summary>
        void Redraw_static();
    }

    /// <summary>What the views read of the match screen while they draw the court and its touches, and ask it to redraw.</summary>
    public interface IMatchScene
    {
        /// <summary>The match screen's zoom, in percent.</summary>
        int Zoom { get; }

        /// <summary>The match screen's court area at the current zoom, as its last still layer laid it out.</summary>
        int Game_viewWidth { get; }

        int Game_viewHeight { get; }

        /// <summary>Redraws every layer of the match screen at its next draw.</summary>
        void Redraw_all();

        /// <summary>Redraws the match screen's still court at its next draw.</summary>
        void Redraw_static();
    }

    /// <summary>The long-lived screens a hub keeps (what the screens hold for it), as the views see them.</summary>
    public interface IHubScenes
    {
        IClubScene? Club { get; }

        IMatchScene? Match { get; }
    }

    /// <summary>The club and the match screen of a hub, as the views see them: none before the screens made them.</summary>
    public static class Scenes
    {
        extension(AppData app)
        {
            /// <summary>The hub's club screen.</summary>
            public IClubScene? clubScene_ => (app.screensState_ as IHubScenes)?.Club;

            /// <summary>The hub's match screen.</summary>
            public IMatchScene? matchScene_ => (app.screensState_ as IHubScenes)?.Match;
        }
    }
}
