using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.players
{
    // The formation print (86): the club's defence formation printed large in a window titled with its name,
    // drawn as the tactics screens draw a formation (their half court with the basket at the left and a mark
    // for each place) at twice their size, each mark with the position that guards it beside it. Select or
    // back closes it.
    public sealed class FormationPrintScreen : SubScreen
    {
        /// <summary>The print's window: centred, clear of the top bar and its counters.</summary>
        public const int PRINT_WINDOW_W = 176, PRINT_WINDOW_H = 128;

        /// <summary>The printed court: the tactics' diagram at twice its size, its top-left corner.</summary>
        public const int PRINT_SCALE = 2;
        public const int PRINT_COURT_X = 120 - TacticsScreen.DFFORMATION_W * PRINT_SCALE / 2, PRINT_COURT_Y = 84;
        public const int PRINT_COURT_W = TacticsScreen.DFFORMATION_W * PRINT_SCALE, PRINT_COURT_H = TacticsScreen.DFFORMATION_H * PRINT_SCALE;

        /// <summary>The mark's cell of the tactics' mark picture: 12 x 8, the mark in its middle.</summary>
        private const int MARK_CELL_W = 12, MARK_CELL_H = 8;

        /// <summary>A position's label: its font and its tag's outline, the windows' frame colour.</summary>
        private const int LABEL_FONT = 10;
        private static readonly int LABEL_EDGE = Graphics.GetColorOfRGB(36, 39, 59);

        public FormationPrintScreen(SubForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>The club's defence formation, the one its tactics choose; none when the table lacks it.</summary>
        public static DeffenceFormationData? Get_printedFormation()
        {
            DeffenceFormationData[] table = AppData.GetInstance().deffenceFormationData_;
            int id = UserData.GetInstance().paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION];
            return id >= 0 && id < table.Length ? table[id] : table.Length > 0 ? table[0] : null;
        }

        /// <summary>
        /// Where the print puts the mark of a place (across the court, down it, each 0 to 100): as the tactics'
        /// diagram places it, at the print's scale.
        /// </summary>
        public static (int X, int Y) Get_markCentre(int[] place)
        {
            int x = GameUtil.RateConvert(place[1], 0, 100, 0, TacticsScreen.DFFORMATION_W * 70 / 100, true);
            int y = GameUtil.RateConvert(place[0], 0, 100, 0, TacticsScreen.DFFORMATION_H, true);
            return (PRINT_COURT_X + PRINT_SCALE * x, PRINT_COURT_Y + PRINT_SCALE * y);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            DeffenceFormationData? formation = Get_printedFormation();
            hub.Draw_window(g, PRINT_WINDOW_W, PRINT_WINDOW_H, 0, formation == null ? "" : LT(formation.name_), 0, false, 0);
            int drop = game.view.ScreenAreas.MATCH_VIEW_Y / 2;
            hub.Draw_box(g, PRINT_COURT_X - 8, PRINT_COURT_Y - 4 - drop, PRINT_COURT_X + PRINT_COURT_W + 8, PRINT_COURT_Y + PRINT_COURT_H + 4 - drop);
            ResourceManager? com = hub.resCom_;
            Pictures.DrawImgPieceScaled(g, PRINT_COURT_X, PRINT_COURT_Y, PRINT_COURT_W, PRINT_COURT_H, com, TacticsScreen.RESCOM_IMG_DFFORMATION_COURT,
                0, 0, TacticsScreen.DFFORMATION_W, TacticsScreen.DFFORMATION_H);
            if (formation == null)
            {
                return;
            }
            int[][] places = formation.posInfo_;
            for (int k = 0; k < places.Length && k < PlayerData.POSITION_NAME.Length; k++)
            {
                if (places[k] == null || places[k].Length < 2)
                {
                    continue;
                }
                (int mx, int my) = Get_markCentre(places[k]);
                Pictures.DrawImgPieceScaled(g, mx - MARK_CELL_W * PRINT_SCALE / 2, my - MARK_CELL_H * PRINT_SCALE / 2, MARK_CELL_W * PRINT_SCALE, MARK_CELL_H * PRINT_SCALE,
                    com, TacticsScreen.RESCOM_IMG_DFFORMATION_MARK, 0, 0, MARK_CELL_W, MARK_CELL_H);
                Draw_label(g, PlayerData.POSITION_NAME[k], mx + 8, my);
            }
        }

        // A position's label on a small white tag, its left edge at x and centred on y, so that it reads on the
        // court's wood and lines at every scale.
        private static void Draw_label(Graphics g, string name, int x, int y)
        {
            int w = StyledText.Get_strLen(g, name, LABEL_FONT);
            g.SetColor(LABEL_EDGE);
            AppData.Outline(g, x, y - 6, w + 3, 11);
            Pictures.Fill(g, x + 1, y - 5, w + 2, 10, AppData.COLOR_WHITE);
            StyledText.DrawString_colorAndFontSize(g, name, x + 2, y - 6, Windows.SC_WINDOW_BLACK, LABEL_FONT, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }
    }
}
