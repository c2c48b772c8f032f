using venmar.surface;
using venmar.ui;
using venmar.util;
using static game.rules.data.TutorialData;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.render
{
    // The tutorial hint on the club screen: the stretched bar (picture 128 of the match common set), the
    // message, and while it leaves the check mark (sprite 4 over picture 8 of the second common set).
    public static class TutorialView
    {
        /// <summary>The hint's bar: 240 x 22, cut into a 25-pixel left cap, a 209-pixel centre stretched and a 6-pixel right cap.</summary>
        public const int IMG_TUTORIAL_BAR = 128;

        // the bar's three pieces (x, y, width, height on the picture), only read by the strip
        private static readonly int[] BAR_LEFT = { 0, 0, 25, 22 };
        private static readonly int[] BAR_CENTRE = { 25, 0, 209, 22 };
        private static readonly int[] BAR_RIGHT = { 234, 0, 6, 22 };

        extension(TutorialData)
        {
            /// <summary>Draws the active hint, except in the club screen's build mode and while the game is paused (<paramref name="paused"/>).</summary>
            public static void Draw_tutorialAll(Graphics g, bool paused)
            {
                AppData app = AppData.GetInstance();
                if (app.clubScene_?.Is_building() == true)
                {
                    return;
                }
                Update_tutorial_posInfo();
                Get_activeTutorial(app.tutorialData_)?.Draw_tutorial(g, paused);
            }
        }

        extension(TutorialData t)
        {
            /// <summary>
            /// Draws this hint on its bar: the stretched bar, the message, and while leaving the check mark
            /// animation; nothing while the game is paused (<paramref name="paused"/>).
            /// </summary>
            public void Draw_tutorial(Graphics g, bool paused)
            {
                int c = t.paramI_[PARAMI_STATECNT];
                if (paused || c < 0)
                {
                    return;
                }
                AppData app = AppData.GetInstance();
                GameView view = GameView.GetInstance();
                int ox = t.paramI_[PARAMI_PX];
                int oy = t.paramI_[PARAMI_PY];
                int w = view.GetGameWidth() - 2 * view.GetSideSoftWidth();
                string plain = AppData.Get_removeTagStr(t.explain_);
                int f = StyledText.Get_strFitLen_fontSize(g, plain, 12, Get_textRoom(w, AppData.Get_picTagNum(t.explain_)), 7);
                Image? bar = app.resBasketCom_?.GetImage(IMG_TUTORIAL_BAR);
                if (bar != null)
                {
                    app.Draw_extendImg_yoko(g, bar, ox, oy, w, bar.GetHeight(), BAR_LEFT, BAR_CENTRE, BAR_RIGHT);
                }
                int b = oy + (10 - f) / 2;
                g.PushClip(ox + 29, b + 4, w, f + 14);
                // the message is centred on the bar's middle line (b + 12) in every language: the game's one face
                // draws Japanese and Latin in the same box, so a top-anchored Japanese line would sit half a line
                // lower than the English one and lose its bottom rows under a picked facility's bar
                StyledText.DrawString2_colorAndFontSize(g, t.explain_, ox + 31, b + 12, Graphics.GetColorOfRGB(81, 40, 18), f,
                    Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
                g.PopClip();
                if (t.paramI_[PARAMI_STATE] == STATE_DISAPPEAR && c <= 11)
                {
                    ResourceManager? res = app.resCommon2_;
                    Seb? seb = DataDraw.SebOf(res, 4);
                    Image? img = res?.GetImage(8);
                    if (seb != null && img != null)
                    {
                        app.DrawSeb(g, ox + 12, oy + 10, seb, img, c % 12 / 3);
                    }
                }
            }
        }
    }
}
