using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.players
{
    // The formation print (86): a black sheet, 60 x 192, in the middle of the window, with the club's defence
    // formation printed on it in white: its name at the top and, below, a mark for each place of the formation
    // with the position that guards it (across the court left to right, from the back line down). Select or
    // back closes it.
    public sealed class FormationPrintScreen : SubScreen
    {
        public const int PRINT_X = 90, PRINT_Y = 24, PRINT_W = 60, PRINT_H = 192;

        /// <summary>Where the marks go on the sheet: under the name, a margin kept for the position names.</summary>
        public const int PRINT_COURT_X = 96, PRINT_COURT_Y = 46, PRINT_COURT_W = 48, PRINT_COURT_H = 156;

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

        public override void Draw(Graphics g)
        {
            Pictures.Fill(g, PRINT_X, PRINT_Y, PRINT_W, PRINT_H, AppData.COLOR_BLACK);
            g.SetColor(AppData.COLOR_WHITE);
            DeffenceFormationData? formation = Get_printedFormation();
            if (formation == null)
            {
                return;
            }
            string name = LT(formation.name_);
            int size = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 10, PRINT_W - 4, 7));
            StyledText.DrawString_colorAndFontSize(g, name, PRINT_X + PRINT_W / 2, PRINT_Y + 5, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, PRINT_X + 4, PRINT_COURT_Y - 6, PRINT_W - 8, 1, AppData.COLOR_WHITE);
            int[][] places = formation.posInfo_;
            for (int k = 0; k < places.Length && k < PlayerData.POSITION_NAME.Length; k++)
            {
                int[] p = places[k];
                int mx = PRINT_COURT_X + GameUtil.RateConvert(p[1], 0, 100, 0, PRINT_COURT_W, true);
                int my = PRINT_COURT_Y + GameUtil.RateConvert(p[0], 0, 100, 0, PRINT_COURT_H, true);
                Pictures.Fill(g, mx - 2, my - 2, 4, 4, AppData.COLOR_WHITE);
                StyledText.DrawString_colorAndFontSize(g, PlayerData.POSITION_NAME[k], mx, my + 3, AppData.COLOR_WHITE, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }
    }
}
