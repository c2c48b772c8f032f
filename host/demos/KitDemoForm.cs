using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The drawing kit's demonstration (--kit-demo), run inside the game's own application and surfaces:
    /// the standard window with its content box, numbers and money in the number sprites, stars, a light
    /// box with text commands, and system buttons that take touches and clicks. It loads the kit's
    /// resource sets itself, from the same archives the boot reads.
    /// </summary>
    internal sealed class KitDemoForm : MyFormBase
    {
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int GRASS_DARK = unchecked((int)0xFF4AA33B);

        private string? problem_;
        private int frame_;
        private int selected_;

        public KitDemoForm() : base(AppData.FORMID_SUB) { }

        public override bool Init()
        {
            base.Init();
            problem_ = GameDemoApp.LoadWindowSets(apdat_!);
            Init_systemButton();
            return true;
        }

        public override bool Update()
        {
            base.Update();
            frame_++;
            ResourceManager? com = apdat_?.resCom_;
            if (com != null && frame_ % 3 == 0)
            {
                com.seb[AppData.RESCOM_SEB_CURSOR]?.Frame();
                com.seb[AppData.RESCOM_SEB_COMMAND_CURSOR]?.Frame();
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_DOWN) || canvas.CheckKeyPulse(Canvas.KEY_UP)) selected_ = 1 - selected_;
            return true;
        }

        public override int GetTouchValue(int type, int index) => type == GameView.VALUE_SELECT ? selected_ : base.GetTouchValue(type, index);

        public override void SetTouchValue(int type, int value)
        {
            if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT) selected_ = value & 1;
            else base.SetTouchValue(type, value);
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(GRASS_DARK);
            for (int y = 0; y < 280; y += 20) g.FillRect(0, y, 240, 10);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(problem_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            AppData hub = apdat_!;

            // The standard window with its content box.
            int[] w = DrawWindow2(g, 224, 236, LT("メニュー"), 8, 8, 120, 0, WNDFLAG_BOX, 0);
            int left = w[WNDRET_BOX_LEFT] + 8, top = w[WNDRET_BOX_TOP] + 6;

            // Numbers, money and marks in the number sprites.
            hub.DrawNumImageComma(g, 7, 1234567, left, top, 0, 0, Graphics.ANCHOR_LEFT);
            hub.Draw_parsent(g, w[WNDRET_BOX_RIGHT] - 8, top, 75, 22, Graphics.ANCHOR_RIGHT);
            hub.Draw_money(g, left, top + 16, 98765, 4, Graphics.ANCHOR_LEFT);
            hub.Draw_money(g, w[WNDRET_BOX_RIGHT] - 8, top + 16, -1200, 11, Graphics.ANCHOR_RIGHT);
            hub.Draw_star(g, left, top + 34, 3, 5, Graphics.ANCHOR_LEFT);
            hub.Draw_time(g, w[WNDRET_BOX_RIGHT] - 30, top + 34, 125, 7, Graphics.ANCHOR_LEFT);
            hub.DrawNumImage(g, 8, 2024, left, top + 50, 1, Graphics.ANCHOR_LEFT);
            hub.Draw_medalValue(g, w[WNDRET_BOX_RIGHT] - 8, top + 52, 12, 7, Graphics.ANCHOR_RIGHT);

            // A light box with two text commands, the selected one lit with its cursor.
            int by = w[WNDRET_BOX_BOTTOM] + 2;
            hub.DrawBox(g, w[WNDRET_BOX_LEFT], by, w[WNDRET_BOX_RIGHT], by + 44, false);
            g.SetColor(AppData.COLOR_BLACK);
            string[] rows = { LT("決定"), LT("戻る") };
            for (int i = 0; i < rows.Length; i++)
            {
                int[] r = hub.DrawCommand(g, rows[i], left + 10, by + 8 + 18 * i, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, i == selected_, 4, i == selected_, this, frame_ / 3);
                AddTouch(g, r, GetTouchCommand_select(GameView.VALUE_SELECT | i, 0, 0, 0, 0, -1));
            }

            // System buttons: a caption button with the selection cursor, and the build mode's two buttons.
            int buttonsY = by + 58;
            systemButton_?.Draw(g, left + 6, buttonsY + 4, GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1),
                new object?[] { SYSTEMBUTTON_BASE_BUTTON, LT("決定"), null, 96, AppData.RESBASKETCOM_SEB_BUTTON00, 1 });
            systemButton_?.Draw(g, w[WNDRET_BOX_RIGHT] - 84, buttonsY, GetTouchCommand_click(GameView.KEYID_SOFT1, 0, 0, 0, 0, -1),
                new object?[] { SYSTEMBUTTON_BUILD_BUTTON, 0 });
            systemButton_?.Draw(g, w[WNDRET_BOX_RIGHT] - 44, buttonsY, GetTouchCommand_click(GameView.KEYID_SOFT2, 0, 0, 0, 0, -1),
                new object?[] { SYSTEMBUTTON_BUILD_BUTTON, 1 });
        }
    }
}
