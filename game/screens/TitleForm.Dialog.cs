using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    public partial class TitleForm
    {
        /// <summary>
        /// The title's own small sub-screens, pushed above it: the slot menu (continue, start over, delete, each
        /// of the last two confirmed by a question), a question with buttons and a notice. A menu or question
        /// hands its answer (the chosen row or button, -1 when dismissed) to the callback its opener gave it, as
        /// it closes; it carries its opener's tag in <see cref="dialogId_"/>.
        /// Keys: up and down (menu) or left and right (buttons), select, and back; the mouse picks a row or a
        /// button, and a click beside the slot menu closes it.
        /// </summary>
        public sealed class TitleDialog : MyFormBase
        {
            public const int KIND_NOTICE = 0;
            public const int KIND_QUESTION = 1;
            public const int KIND_SLOTMENU = 2;

            /// <summary>The slot menu's answers.</summary>
            public const int SAVEMENU_CONTINUE = 0;
            public const int SAVEMENU_NEWGAME = 1;
            public const int SAVEMENU_DELETE = 2;

            public static readonly string[] SLOTMENU_ROWS = { "続きから", "最初から", "削除する" };
            public const string STR_OVERWRITE = "今のセーブデータに<br>上書きされます";
            public const string STR_ERASE = "今のセーブデータは<br>消えてしまいます";
            public const string STR_CLOSE = "閉じる";

            /// <summary>A menu row is 25 pixels high and 85 wide.</summary>
            public const int ROW_H = 25;
            public const int ROW_W = 85;

            private static readonly int PLATE = Graphics.GetColorOfRGB(74, 144, 218);
            private static readonly int PLATE_SELECT = Graphics.GetColorOfRGB(255, 210, 63);
            private static readonly int PLATE_LIP = Graphics.GetColorOfRGB(46, 98, 166);
            private static readonly int PLATE_LIP_SELECT = Graphics.GetColorOfRGB(214, 162, 21);
            private static readonly int LINE = Graphics.GetColorOfRGB(52, 58, 78);
            private static readonly int CREAM = Graphics.GetColorOfRGB(255, 247, 222);
            private static readonly int CREAM_SHADE = Graphics.GetColorOfRGB(242, 228, 190);
            private static readonly int FRAME = Graphics.GetColorOfRGB(63, 74, 94);
            private static readonly int CAPTION_SELECT = Graphics.GetColorOfRGB(91, 51, 30);

            public readonly int kind_;
            /// <summary>The opener's tag of this dialog.</summary>
            public int dialogId_;
            /// <summary>An int handed to the dialog (the slot of the slot menu).</summary>
            public int value1;
            public readonly string text_;
            public readonly string[] buttons_;
            /// <summary>The selected row or button.</summary>
            public int select_;
            public int frame_;
            /// <summary>The slot menu's drawing origin.</summary>
            public int x_, y_;
            /// <summary>The row of the slot menu whose question (start over, delete) is open; -1 none.</summary>
            private int confirming_ = -1;
            /// <summary>The answer of that question, taken at the menu's next update.</summary>
            private int? confirmed_;
            private bool back_;
            private readonly int defaultSelect_;
            /// <summary>Takes the answer as this dialog closes; none for a notice.</summary>
            private readonly Action<int>? chosen_;

            private TitleDialog(int kind, string text, string[] buttons, int defaultSelect, int tag, Action<int>? chosen) : base(AppData.FORMID_SUB)
            {
                chosen_ = chosen;
                kind_ = kind;
                text_ = text;
                buttons_ = buttons;
                defaultSelect_ = Math.Clamp(defaultSelect, 0, Math.Max(0, buttons.Length - 1));
                select_ = defaultSelect_;
                dialogId_ = tag;
            }

            /// <summary>A notice with one button that closes it.</summary>
            public static TitleDialog Notice(string text) => new TitleDialog(KIND_NOTICE, text, new[] { STR_CLOSE }, 0, DIALOG_NOTICE, null);

            /// <summary>
            /// A question with the tab-separated button captions, the cursor on <paramref name="defaultSelect"/>;
            /// <paramref name="chosen"/> takes the chosen button (-1 when dismissed) as it closes.
            /// </summary>
            public static TitleDialog Question(string text, string buttons, int defaultSelect, int tag, Action<int>? chosen)
                => new TitleDialog(KIND_QUESTION, text, buttons.Split('\t'), defaultSelect, tag, chosen);

            /// <summary>The slot menu at origin (x, y); <paramref name="chosen"/> takes the row confirmed (-1 when dismissed) as it closes.</summary>
            public static TitleDialog SlotMenu(int x, int y, int tag, Action<int>? chosen)
            {
                TitleDialog menu = new TitleDialog(KIND_SLOTMENU, "", SLOTMENU_ROWS, 0, tag, chosen);
                menu.x_ = x;
                menu.y_ = y;
                return menu;
            }

            public override bool Init()
            {
                base.Init();
                frame_ = 0;
                back_ = false;
                select_ = defaultSelect_;
                ShowSoftLabels();
                return true;
            }

            // The slot menu goes back on the right soft key; a question or a notice has no soft keys.
            private void ShowSoftLabels()
            {
                string none = AppData.softLabels_[AppData.SOFT_NONE];
                SetSoftLabel(none, kind_ == KIND_SLOTMENU ? AppData.softLabels_[AppData.SOFT_MODORU] : none, null, null);
            }

            public override bool IsShowLowerForm => true;

            public override string ToString() => "TitleDialog:" + kind_ + ":" + dialogId_;

            public override int GetTouchValue(int type, int index)
                => (type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT ? select_ : base.GetTouchValue(type, index);

            public override void SetTouchValue(int type, int value)
            {
                if ((type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT)
                {
                    if (value >= 0 && value < buttons_.Length)
                    {
                        select_ = value;
                    }
                    return;
                }
                base.SetTouchValue(type, value);
            }

            /// <summary>Back closes this dialog (the escape and back keys).</summary>
            public override bool ProcessBackKey()
            {
                if (!AppData.IsTopForm(this))
                {
                    return false;
                }
                back_ = true;
                return true;
            }

            public override bool Update()
            {
                base.Update();
                frame_ = Advance(frame_);
                Canvas canvas = Canvas.GetInstance();
                AppData hub = AppData.GetInstance();
                if (kind_ == KIND_SLOTMENU && confirmed_ is int confirmed)
                {
                    // the question over the menu has been answered
                    confirmed_ = null;
                    if (confirmed == 0)
                    {
                        Answer(confirming_);
                    }
                    else
                    {
                        ShowSoftLabels();
                    }
                    return true;
                }
                int n = buttons_.Length;
                bool vertical = kind_ == KIND_SLOTMENU;
                int prev = select_;
                if (canvas.CheckKeyRepeat(vertical ? Canvas.KEY_UP : Canvas.KEY_LEFT))
                {
                    select_ = (select_ + n - 1) % n;
                }
                if (canvas.CheckKeyRepeat(vertical ? Canvas.KEY_DOWN : Canvas.KEY_RIGHT))
                {
                    select_ = (select_ + 1) % n;
                }
                if (select_ != prev)
                {
                    hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
                }
                if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
                    Choose(select_);
                    return true;
                }
                if (back_ || canvas.CheckKeyPulse(Canvas.KEY_SOFT2) || (kind_ == KIND_SLOTMENU && hub.IsPushSoftLabel(AppData.SOFT_MODORU)))
                {
                    back_ = false;
                    Answer(-1);
                }
                return true;
            }

            // A row or button is chosen.
            private void Choose(int index)
            {
                if (kind_ != KIND_SLOTMENU || index == SAVEMENU_CONTINUE)
                {
                    Answer(index);
                    return;
                }
                confirming_ = index;
                Push(Question(index == SAVEMENU_NEWGAME ? STR_OVERWRITE : STR_ERASE, STR_YESNO, 1, index, a => confirmed_ = a));
            }

            // Hands the answer to the opener's callback and closes.
            private void Answer(int answer)
            {
                chosen_?.Invoke(answer);
                Pop();
            }

            // ---- drawing ----------------------------------------------------------------------------

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                if (kind_ == KIND_SLOTMENU)
                {
                    DrawSlotMenu(g);
                }
                else
                {
                    DrawQuestion(g);
                }
            }

            private static int GameWidth() => SurfaceManager.view_?.GetGameWidth() is int w && w > 0 ? w : 240;

            private static int GameHeight() => SurfaceManager.view_?.GetGameHeight() is int h && h > 0 ? h : 280;

            // The menu rows beside the slot window, placed as the game's submenus are.
            private void DrawSlotMenu(Graphics g)
            {
                int W = GameWidth(), H = GameHeight();
                int rows = buttons_.Length;
                int left = 0;
                if (x_ + ROW_W > W)
                {
                    left = W - ROW_W - x_;
                }
                int top = 0;
                if (y_ + rows * ROW_H + 5 > H)
                {
                    top = H - rows * ROW_H - y_ - 5;
                }
                top += (H - 220) / 2;
                bool onTop = AppData.IsTopForm(this);
                g.PushOrigin(x_, y_, true);
                try
                {
                    // the plates first, then the captions, then the cursor: none of them overlaps another row's,
                    // and the shapes, the glyphs and the cursor's sprite each go to the backend together
                    for (int i = 0; i < rows; i++)
                    {
                        int y = top + ROW_H * i;
                        Plate(g, left + 1, y + 1, ROW_W + 1, ROW_H - 1, i == select_);
                        GameView.AddTouch(g, GameView.ID_SUBMENU, left, y, ROW_W, ROW_H, GameView.VALUE_SELECT | i);
                    }
                    for (int i = 0; i < rows; i++)
                    {
                        int y = top + ROW_H * i;
                        string caption = LT(buttons_[i]);
                        int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, 75, 7);
                        StyledText.DrawString_colorAndFontSize(g, caption, left + 44, y + (12 - size) / 2 + 7,
                            i == select_ ? CAPTION_SELECT : AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER);
                    }
                    if (onTop && select_ >= 0 && select_ < rows)
                    {
                        DrawPointer(g, left + ROW_W + 2, top + ROW_H * select_ + 13, frame_, false);
                    }
                }
                finally
                {
                    g.PopOrigin();
                }
                // a click beside the menu acts as the back key
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, W, H, GameView.KEYID_SOFT2, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            }

            // The question or notice: a cream window in the middle of the screen with its text and buttons.
            private void DrawQuestion(Graphics g)
            {
                int W = GameWidth(), H = GameHeight();
                g.SetColor(unchecked((int)0x60000000));
                g.FillRect(0, 0, W, H);
                string[] lines = Lines();
                int textH = lines.Length * 16;
                int w = 200, h = 30 + textH + 34;
                int x = (W - w) / 2, y = (H - h) / 2;
                g.SetColor(LINE);
                g.FillRoundRect(x - 1, y + 1, w + 2, h + 2, 8);
                g.SetColor(FRAME);
                g.FillRoundRect(x, y, w, h, 8);
                g.SetColor(CREAM_SHADE);
                g.FillRoundRect(x + 3, y + 3, w - 6, h - 6, 6);
                g.SetColor(CREAM);
                g.FillRoundRect(x + 3, y + 3, w - 6, h - 8, 6);
                int n = buttons_.Length;
                int bw = 70, gap = 12;
                int bx = x + (w - (n * bw + (n - 1) * gap)) / 2, by = y + h - 34;
                bool onTop = AppData.IsTopForm(this);
                // the plates first, then the text and the captions, then the cursor: the text stands above the
                // buttons and the cursor left of its button, so that nothing is drawn over anything it was not
                // drawn over before, and the shapes, the glyphs and the cursor's sprite each go to the backend together
                for (int i = 0; i < n; i++)
                {
                    int px = bx + i * (bw + gap);
                    Plate(g, px, by, bw, 24, i == select_);
                    GameView.AddTouch(g, GameView.ID_DLGSEL, px, by, bw, 24, GameView.VALUE_SELECT | i);
                }
                for (int i = 0; i < lines.Length; i++)
                {
                    int size = StyledText.Get_strFitLen_fontSize(g, lines[i], 12, w - 20, 7);
                    StyledText.DrawString_colorAndFontSize(g, lines[i], x + w / 2, y + 16 + i * 16 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_CENTER);
                }
                for (int i = 0; i < n; i++)
                {
                    int px = bx + i * (bw + gap);
                    string caption = LT(buttons_[i]);
                    int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, bw - 10, 7);
                    StyledText.DrawString_colorAndFontSize(g, caption, px + bw / 2, by + 6 + (12 - size) / 2,
                        i == select_ ? CAPTION_SELECT : AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER);
                }
                if (onTop && select_ >= 0 && select_ < n)
                {
                    DrawPointer(g, bx + select_ * (bw + gap) - 3, by + 12, frame_, true);
                }
                if (kind_ == KIND_NOTICE)
                {
                    // a notice closes with a click anywhere
                    GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, W, H, GameView.KEYID_SELECT, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
                }
            }

            private string? linesOf_;
            private string[] lines_ = Array.Empty<string>();

            // The lines of the text in the game's language, split once for as long as that text stays the same.
            private string[] Lines()
            {
                string text = LT(text_);
                if (!string.Equals(text, linesOf_, StringComparison.Ordinal))
                {
                    linesOf_ = text;
                    lines_ = text.Replace("\n", "<br>", StringComparison.Ordinal).Split("<br>");
                }
                return lines_;
            }

            // A rounded plate: blue, or yellow when selected, with a darker lip below.
            private static void Plate(Graphics g, int x, int y, int w, int h, bool selected)
            {
                g.SetColor(LINE);
                g.FillRoundRect(x, y, w, h, 6);
                g.SetColor(selected ? PLATE_LIP_SELECT : PLATE_LIP);
                g.FillRoundRect(x + 1, y + 1, w - 2, h - 2, 5);
                g.SetColor(selected ? PLATE_SELECT : PLATE);
                g.FillRoundRect(x + 1, y + 1, w - 2, h - 4, 5);
                g.SetColor(unchecked((int)0x50FFFFFF));
                g.FillRoundRect(x + 4, y + 3, w - 8, 5, 2);
            }
        }

        /// <summary>
        /// The pointing cursor at (x, y), bobbing with <paramref name="frame"/>: the common set's cursor sprite
        /// (1 pointing right, 2 pointing left) when the set has it, else a small arrow of the title's marks.
        /// </summary>
        public static void DrawPointer(Graphics g, int x, int y, int frame, bool pointRight)
        {
            AppData hub = AppData.GetInstance();
            int index = pointRight ? AppData.RESCOM_SEB_CURSOR : AppData.RESCOM_SEB_COMMAND_CURSOR;
            ResourceManager? com = hub.resCom_;
            if (com != null && index < com.seb.Length && com.seb[index] != null)
            {
                com.DrawSeb(g, x, y, index);
                return;
            }
            int bob = (frame % 10) < 5 ? 0 : 1;
            Image? marks = hub.frmTitle_?.resTitle_?.GetImage(RESTITLE_IMG_MARKS);
            if (marks != null && pointRight)
            {
                g.DrawImage(marks, x - 10 + bob, y - 5, 0, 0, 10, 10);
                return;
            }
            g.SetColor(Graphics.GetColorOfRGB(52, 58, 78));
            if (pointRight)
            {
                g.FillTriangle(x - 9 + bob, y - 5, x + bob, y, x - 9 + bob, y + 5);
                g.SetColor(Graphics.GetColorOfRGB(255, 210, 63));
                g.FillTriangle(x - 8 + bob, y - 3, x - 2 + bob, y, x - 8 + bob, y + 3);
            }
            else
            {
                g.FillTriangle(x + 9 - bob, y - 5, x - bob, y, x + 9 - bob, y + 5);
                g.SetColor(Graphics.GetColorOfRGB(255, 210, 63));
                g.FillTriangle(x + 8 - bob, y - 3, x + 2 - bob, y, x + 8 - bob, y + 3);
            }
        }
    }
}
