using game.rules.core;

namespace game.rules.match
{
    // The court's pictures and draw-entry kinds (the court's drawing uses them, and so do the practice goals
    // of the club grounds), and whether a dunk is in the air, which the goal's drawing asks.
    public partial class Map
    {
        public const int GOBJ_MAPCHIP = AppData.GOBJTYPE_MAPCHIP;
        public const int GOBJ_MAPOBJECT = AppData.GOBJTYPE_MAPOBJECT;
        public const int GOBJ_COM = AppData.GOBJTYPE_COM_SEB;
        public const int GOBJ_MATCH_IMG = AppData.GOBJTYPE_BASKET_MATCH_IMG;
        public const int GOBJ_MATCH_SEB = AppData.GOBJTYPE_BASKET_MATCH_SEB;
        public const int GOBJ_COATGROUND = AppData.GOBJTYPE_BASKET_COATGROUND;
        public const int GOBJ_TEST_RECT = AppData.GOBJTYPE_BASKET_TEST_RECT;

        // Pictures of the match set.
        public const int IMG_LINE_END0 = 1;
        public const int IMG_LINE_END1 = 2;
        public const int IMG_BOARD_END0 = 3;
        public const int IMG_BOARD_END1 = 4;
        public const int IMG_POLE_END0 = 5;
        public const int IMG_POLE_END1 = 6;
        public const int IMG_RING_BACK = 7;
        public const int IMG_RING_FRONT = 8;
        public const int IMG_RING_FRONT_DYNAMIC = 9;
        public const int IMG_NET = 10;
        public const int IMG_NET_SHAKE = 11;
        public const int IMG_BOARD_TIMEUP_END0 = 17;
        public const int IMG_BOARD_TIMEUP_END1 = 18;
        public const int IMG_PRACTICE_BOARD = 21;
        public const int IMG_PRACTICE_BOARD_FACING0 = 22;
        public const int IMG_PRACTICE_POLE = 23;
        public const int IMG_PRACTICE_POLE_FACING0 = 24;

        /// <summary>The court-ground set's sheet that cuts the two halves of each 3-point line.</summary>
        public const int SEB_COATGROUND_3POINT = 100;

        // The mini-map: its frame picture and the sheet of its dots over their picture (common set).
        public const int IMG_MINIMAP = 92;
        public const int IMG_MINIMAP_DOT = 93;
        public const int SEB_MINIMAP_DOT = 10;

        /// <summary>Some player of either team has a dunk queued; false when there are no teams.</summary>
        public bool Is_existDunkPlayer()
        {
            Team?[]? teams = GameManager.GetInstance().teams_;
            if (teams == null)
            {
                return false;
            }
            foreach (Team? t in teams)
            {
                if (t == null)
                {
                    continue;
                }
                foreach (Player? p in t.players_)
                {
                    if (p != null && p.Is_existScript(Player.SCR_BASKET_DUNK))
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }
}
