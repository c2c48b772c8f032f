using System;
using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.screens.core
{
    /// <summary>
    /// What the opener of a dialog hands it: <paramref name="Chosen"/>, called once as the dialog closes with
    /// the chosen button's index (0 the first), -1 when the back soft key closed it; none for a notice whose
    /// closing nobody waits for.
    /// </summary>
    public sealed record DialogArgs(Action<int>? Chosen) : ScreenArgs
    {
        /// <summary>A dialog whose answer nobody waits for.</summary>
        public static readonly DialogArgs None = new DialogArgs((Action<int>?)null);
    }

    /// <summary>
    /// The message dialog with one or more buttons (1) and its variant whose "はい" may open the site (20).
    /// The factories (SubForm.MakeDialog ...) set its text and buttons on the form, which draws it
    /// (SubForm.Draw_dialog); the answer goes to its argument's callback as it closes: the chosen button,
    /// -1 when the back soft key closed it.
    /// </summary>
    public sealed class DialogScreen : SubScreen
    {
        private readonly DialogArgs args_;

        public DialogScreen(SubForm form, DialogArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The extra height of a notice made by <see cref="SubForm.MakeTallDialog"/> (0 for any other dialog).</summary>
        public int Room;

        /// <summary>The dialog's first button opens the coin shop (<see cref="SubForm.MakeCoinShopDialog"/>).</summary>
        public bool OpensCoinShop;

        /// <summary>The dialog shows the assist points over the match screen (the cheer's question of the member's menu there).</summary>
        public bool ShowsAssist;

        /// <summary>A dialog asked over a window leaves that window in sight; the site's question does not.</summary>
        public override bool LeavesLowerInSight => Form.type_ == SubForm.TYPE_DIALOG;

        /// <summary>
        /// Right and left move the cursor round the buttons; select answers the highlighted button and closes
        /// the dialog; the back soft key closes it with no answer. The back step runs only when select did
        /// not, so pressing both in one frame closes the dialog once, with the select's answer.
        /// </summary>
        public override bool Update()
        {
            SubForm f = Form;
            Canvas canvas = Canvas.GetInstance();
            bool s = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int n = f.GetDialogButtonNum();
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                f.select_ = (f.select_ + 1) % n;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                f.select_ = (f.select_ + n - 1) % n;
            }
            if (n == 1 && s)
            {
                f.select_ = 0;
            }
            // A cursor set outside the buttons (a default or a touch value) answers the nearest button.
            f.select_ = Math.Clamp(f.select_, 0, n - 1);
            if (s)
            {
                int answer = f.select_;
                args_.Chosen?.Invoke(answer);
                f.Pop();
                if (f.type_ == SubForm.TYPE_NO_MYMENU && answer == 0 && !string.IsNullOrEmpty(AppData.SITE_URL))
                {
                    Canvas.OpenBrowser(AppData.SITE_URL);
                }
                if (OpensCoinShop && answer == 0)
                {
                    AppData.Push(new game.screens.shop.BillingForm(game.screens.shop.BillingForm.TYPE_SHOP));
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                args_.Chosen?.Invoke(-1);
                f.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g) => Form.Draw_dialog(g);
    }

    /// <summary>The save notice (13): it writes the game save and says how it went. It gives no answer.</summary>
    public sealed class SaveNoticeScreen : SubScreen
    {
        /// <summary>The notice's state: 0 not started, 1 saving, 2 done.</summary>
        public int State;

        public SaveNoticeScreen(SubForm form) : base(form)
        {
        }

        public override bool Init()
        {
            Form.InitDialog(SubForm.SAVE_RUNNING, "");
            State = 0;
            return true;
        }

        /// <summary>
        /// One frame says "please wait", the next writes the game save and says how it went (a failure with
        /// the save's line and the exception, also kept in the system save's error log); select or back then
        /// closes the notice.
        /// </summary>
        public override bool Update()
        {
            switch (State)
            {
                case 0:
                    State = 1;
                    break;
                case 1:
                    Save();
                    State = 2;
                    break;
                default:
                    if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
                    {
                        Form.Pop();
                    }
                    break;
            }
            return true;
        }

        public override void Draw(Graphics g) => Form.Draw_dialog(g, State);

        private void Save()
        {
            AppData hub = AppData.GetInstance();
            try
            {
                hub.SetSavePlace();
                hub.SaveGame(false, true);
                Form.text_ = SubForm.SAVE_DONE;
            }
            catch (Exception e)
            {
                // The player reads why the game was not saved; the log keeps the marker and the error.
                Form.text_ = hub.SaveFailedText(e);
                string detail = hub.SaveFailedDetail(e);
                // The log keeps as much as the crash log does, so that a long trace does not push out the rest.
                hub.AppendSystemErrorLog(e.GetType().FullName + ": " + e.Message + ":" + detail, Main.ERROR_LOG_MAX);
                try
                {
                    // its failure is not told again over the notice that the game was not saved
                    hub.SaveSystem(false);
                }
                catch (Exception again)
                {
                    Log.Info("■SubForm.Save: the system save after a failed game save failed too", again);
                }
            }
        }
    }

    /// <summary>
    /// What opens a wait: the updates it lasts after its waiting frames (0 or 1, the first update).
    /// </summary>
    public sealed record WaitArgs(int Updates) : ScreenArgs
    {
        /// <summary>A wait that closes in its first update, once its waiting frames have run out.</summary>
        public static readonly WaitArgs None = new WaitArgs(0);
    }

    /// <summary>
    /// The wait (16), which holds the stack still: after its waiting frames it counts its updates down and
    /// closes in the update in which they were below 2, so a MakeWait closes when its frames run out, a wait
    /// of n updates in its n-th update.
    /// </summary>
    public sealed class WaitScreen : SubScreen
    {
        // The updates left.
        private int left_;

        public WaitScreen(SubForm form, WaitArgs args) : base(form)
        {
            left_ = args.Updates;
        }

        public override bool Update()
        {
            int v = left_;
            left_ = v - 1;
            if (v < 2)
            {
                Form.Pop();
            }
            return true;
        }
    }
}
