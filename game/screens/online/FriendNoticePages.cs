using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The error window (type 12): the failure's message (the form's <c>text2_</c>) and sub-message (<c>text_</c>),
    /// which a failed connection's window leaves out; select or back closes it.
    /// </summary>
    public sealed class ErrorPage : FriendPage
    {
        public ErrorPage(FriendForm form) : base(form)
        {
        }

        /// <summary>Whether the window shows its sub-message: one that has some, unless it is a failed connection's.</summary>
        public bool ShowsSubMessage => Form.text_.Length > 0 && !FriendData.IsConnectionMessage(Form.text2_);

        public override bool Update()
        {
            if (Pulse(Canvas.KEY_SELECT))
            {
                Pop();
                return false;
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            int top = Window(g, 200, 140, FriendForm.TITLE_ERROR);
            Hub.DrawBox_friend(g, 26, top + 4, 214, top + 64);
            Lines(g, Form.text2_, 30, top + 8, 180, 52, 12);
            if (ShowsSubMessage)
            {
                Text(g, Form.text_, 120, top + 68, FriendForm.ROW_TEXT_SUB, 10, 180, FriendForm.ANCHOR_CT);
            }
            Buttons(g, FriendForm.BTN_OK, null, ShowsSubMessage ? top + 84 : top + 72);
        }
    }

    /// <summary>What friends are (type 13): select or back closes it.</summary>
    public sealed class AboutPage : FriendPage
    {
        public AboutPage(FriendForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (Hub.IsPushSoftLabel(AppData.SOFT_MODORU, Canvas.KEY_SELECT) || Pulse(Canvas.KEY_SELECT))
            {
                Pop();
            }
            return false;
        }

        public override void Draw(Graphics g)
        {
            int top = Window(g, 210, 170, FriendForm.TITLE_ABOUT);
            Hub.DrawBox_friend(g, 22, top + 4, 218, top + 104);
            Lines(g, LT(FriendForm.ABOUT_TEXT), 26, top + 8, 188, 92, 12);
            Buttons(g, FriendForm.BTN_OK, null, top + 114);
        }
    }
}
