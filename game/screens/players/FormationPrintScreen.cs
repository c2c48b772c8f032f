using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.screens;

namespace game.screens.players
{
    // The formation print (86): a black sheet, 60 x 192, in the middle of the window; select or back closes it.
    public sealed class FormationPrintScreen : SubScreen
    {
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

        public override void Draw(Graphics g)
        {
            Pictures.Fill(g, 90, 24, 60, 192, AppData.COLOR_BLACK);
            g.SetColor(AppData.COLOR_WHITE);
        }
    }
}
