using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The page of one friend window type (or of types that share one behaviour): what the step does on top
    /// of what its <see cref="FriendForm"/> shares. The form makes it from the type's row of its page table
    /// as the form is made, from what the opener handed the form's constructor (<c>friend_</c>, <c>playBonus_</c>),
    /// which the page reads and never writes. The page keeps the state only its step uses; the cursors, texts
    /// and counters the touch channel writes are the form's. Here too are the window
    /// pieces every page draws with.
    /// </summary>
    public abstract class FriendPage
    {
        protected FriendPage(FriendForm form)
        {
            Form = form;
        }

        /// <summary>The form this page serves.</summary>
        public FriendForm Form { get; }

        /// <summary>The set-up, after the form has bound the friend data and shown the type's soft keys.</summary>
        public virtual void Init()
        {
        }

        /// <summary>
        /// One update while no request runs: true when it opened or closed no window, started no request and
        /// opened no panel, so that the back key closes the window; false otherwise, and always for a step
        /// that handles the back key itself.
        /// </summary>
        public abstract bool Update();

        /// <summary>The drawing, in the 240 x 240 game area the form centres.</summary>
        public abstract void Draw(Graphics g);

        // ---- what the pages share ---------------------------------------------------------------------

        protected FriendData Data => Form.friendData_ ?? FriendData.GetInstance();

        protected AppData Hub => Form.apdat_ ?? AppData.GetInstance();

        protected bool Top => Form.Is_topForm();

        /// <summary>The name of the player the window is about.</summary>
        protected string Name => Shown?.name_ ?? "";

        /// <summary>The player the window shows: the form's, or the one a page goes on to.</summary>
        protected virtual Friend? Shown => Form.friend_;

        protected bool Pulse(int key) => Form.Pulse(key);

        protected bool Repeat(int key) => Form.Repeat(key);

        protected void Toggle() => Form.Toggle();

        protected bool Back() => Form.Back();

        protected bool Choose() => Form.Choose();

        protected void Push(FormBase form) => Form.Push(form);

        protected void Pop() => Form.Pop();

        protected void StartWorker(Action body) => Form.StartWorker(body);

        // ---- the window pieces ------------------------------------------------------------------------

        /// <summary>A window of w x h centred in the game area with its title; the top of its inside.</summary>
        protected int Window(Graphics g, int w, int h, string title)
        {
            Hub.Draw_window(g, w, h, 0, LT(title), 0, true, 0);
            return 119 - h / 2 + 22;
        }

        /// <summary>The width of a button: one of two side by side, or one alone.</summary>
        public const int BUTTON_W_PAIR = SubForm.DIALOG_BUTTON_WIDTH, BUTTON_W_ONE = 110;

        /// <summary>The height of the button plate.</summary>
        public const int BUTTON_H = 23;

        /// <summary>A button of the window centred on x with its top at y; a touch selects it (select_ = index), a second one presses it.</summary>
        protected void Button(Graphics g, string caption, int x, int y, int index, bool twoButtons)
            => Button(g, caption, x, y, twoButtons ? BUTTON_W_PAIR : BUTTON_W_ONE, Form.select_ == index, GameView.VALUE_SELECT | index);

        /// <summary>
        /// A button plate w wide centred on x with its top at y, drawn as every window of the game draws its
        /// buttons: the form's system button with the caption (its cursor when selected on the top window), or
        /// the kit's plain plate while the button picture is missing. A touch writes <paramref name="value"/>.
        /// </summary>
        internal void Button(Graphics g, string caption, int x, int y, int w, bool selected, int value)
        {
            FriendForm form = Form;
            if (form.systemButton_ == null)
            {
                form.Init_systemButton();
            }
            int[] command = MyFormBase.GetTouchCommand_select(value, 0, 0, 0, 0, -1);
            int left = x - w / 2;
            if (BottomMessages.HasButtonPicture())
            {
                object?[] objs = BottomMessages.CaptionButtonObjs(LT(caption), w, AppData.RESBASKETCOM_SEB_BUTTON00, selected && Top);
                form.systemButton_!.Draw(g, left, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(form, g, left, y, w, LT(caption), selected, command);
            }
        }

        /// <summary>Two buttons side by side as a dialog places them, or one in the middle (which is then the choice).</summary>
        protected void Buttons(Graphics g, string? left, string? right, int y)
        {
            if (left != null && right != null)
            {
                Button(g, left, SubForm.GetDialogButtonX(0, 2) + BUTTON_W_PAIR / 2, y, 0, true);
                Button(g, right, SubForm.GetDialogButtonX(1, 2) + BUTTON_W_PAIR / 2, y, 1, true);
            }
            else if (left != null)
            {
                Form.select_ = 0;
                Button(g, left, 120, y, 0, false);
            }
        }

        /// <summary>A text fitted into <paramref name="width"/> from <paramref name="size"/> down to 7.</summary>
        internal static void Text(Graphics g, string text, int x, int y, int color, int size, int width, int anchor)
        {
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, size, width, 7));
            StyledText.DrawString_colorAndFontSize(g, text, x, y + (size - s) / 2, color, s, anchor);
        }

        /// <summary>Marked-up lines centred in a box.</summary>
        protected static void Lines(Graphics g, string text, int x, int y, int w, int h, int size)
        {
            TagTextDrawing.SetFontSize(g, size);
            TextLayout.Draw(g, text, x, y, w, h, Windows.SC_WINDOW_BLACK, 3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
        }

        /// <summary>A question about the player in a titled window, with its buttons.</summary>
        protected void Question(Graphics g, string title, string question, string? left, string? right)
        {
            int top = Window(g, 200, 130, title);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 60);
            Lines(g, StringUtil.Replace(LT(question), "<0>", Name) ?? "", 30, top + 8, 180, 48, 12);
            Buttons(g, left, right, top + 72);
        }
    }
}
