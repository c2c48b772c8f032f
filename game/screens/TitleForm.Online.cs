using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
using game.rules.core;
using game.screens.online;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The title's online part: the language button (top right), the data-transfer button below it, and while
    // a sent transfer waits the data-code panel in place of the menu, with the cancel key.
    public partial class TitleForm
    {
        /// <summary>The touch value of the data-transfer button.</summary>
        public const int MIGRATION_BUTTON_VALUE = 20180622;
        public const string STR_MIGRATION_CANCEL = "データ移行を中止します";
        public const string STR_MIGRATION_WAITING = "移行先の端末を起動して、\nﾃﾞｰﾀｺｰﾄﾞを入力してください。\n\nﾃﾞｰﾀｺｰﾄﾞ『<co=255,255,0><0></co>』";
        public const string STR_MIGRATION_DONE = "データの移行が完了しました。\nこちらのアプリは削除して下さい。\nﾃﾞｰﾀｺｰﾄﾞ『<0>』";

        private static readonly int MIGRATION_PANEL = Graphics.GetColorOfRGB(0, 60, 120);

        // The cancel question's answer, taken at the title's next update; none while none came.
        private int? migrationCancel_;

        /// <summary>
        /// While a sent transfer waits or has reached the other device (system-save int 39 is 0 or 1) the menu
        /// gives way to it: the soft keys of the transfer, none on the left and its cancel key on the right in
        /// both states, and the cancel key's question, whose "はい" opens the transfer in its cancel step (with
        /// the forced-cancel mark the key cancels at once); every ten seconds on the title the server is asked
        /// the transfer's state. True when the transfer took the frame.
        /// </summary>
        private bool Update_migration(AppData hub)
        {
            if (migrationCancel_ is int answer)
            {
                migrationCancel_ = null;
                labelsLent_ = false;
                if (answer == 0)
                {
                    MigrationScreen.Proc_cancelMigration();
                }
                return true;
            }
            if (!Migration.IsMigrationStarted())
            {
                return false;
            }
            MyMigration migration = MyMigration.GetInstance();
            SetSoftLabel(AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[migration.CANCEL_SOFT_KEY], null, null);
            if (hub.IsPushSoftLabel(migration.CANCEL_SOFT_KEY))
            {
                labelsLent_ = true;
                if (Migration.IsForceMigration())
                {
                    MigrationScreen.Proc_cancelMigration();
                    return true;
                }
                Push(SubForm.MakeDialog(LT(STR_MIGRATION_CANCEL), STR_YESNO, 1, a => migrationCancel_ = a));
                return true;
            }
            if (migration.CheckStatePoll(AppData.IsTopForm(this)))
            {
                labelsLent_ = true;
                MigrationScreen.Proc_stateMigration();
            }
            return true;
        }

        /// <summary>The buttons of the online features; the transfer's panel in place of the menu.</summary>
        private void Draw_online(Graphics g, int W, int H)
        {
            if (!AppData.IsTopForm(this))
            {
                return;
            }
            LanguageForm.DrawButton(g, OnLanguageChanged, Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT);
            if (state_ == STATE_MENU && !Migration.IsMigrationStarted())
            {
                // below the sky the title check reads beside the logo
                OnlineButtons.Draw(g, W - 20, 84, Venmarlib.BUTTON_MIGRATION, MIGRATION_BUTTON_VALUE);
            }
        }

        /// <summary>The data-code panel of a sent transfer, where the menu stands.</summary>
        private void Draw_migrationPanel(Graphics g, int W, int H)
        {
            int cx = W / 2, cy = (H - 160) / 2;
            g.SetColor(AppData.COLOR_WHITE);
            AppData.FillArcRect(g, cx - 105, cy + 120, 210, 80, 3);
            g.SetColor(MIGRATION_PANEL);
            AppData.FillArcRect(g, cx - 103, cy + 122, 206, 76, 2);
            string text = Migration.State == Migration.MIGRATION_START ? STR_MIGRATION_WAITING : STR_MIGRATION_DONE;
            TextLayout.Draw(g, LT(text, Migration.Code), cx - 100, cy + 125, 200, 70, AppData.COLOR_WHITE, 6,
                Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
        }

        /// <summary>A new language: the game starts again from the boot, so that every text is read in it.</summary>
        private static void OnLanguageChanged()
        {
            BootForm? boot = AppData.GetInstance().frmBoot_;
            if (boot != null)
            {
                FormManager.GetInstance().ChangeCurrentForm(boot, false);
            }
        }

        /// <summary>The language button first, then the account button, then the transfer button; true when none took the touch.</summary>
        public override bool OnTouchEvent(TouchEvent e)
        {
            if (!LanguageForm.OnTouchEvent(e) || !LoginForm.OnTouchEvent(e))
            {
                return false;
            }
            if (e.component != null && e.component.id == GameView.ID_DLGSEL && e.component.value == MIGRATION_BUTTON_VALUE)
            {
                if (e.type == TouchEvent.TYPE_UP)
                {
                    OpenMigration();
                }
                return false;
            }
            return true;
        }

        /// <summary>A tap on the "language" or the "transfer" button (the recorded play's); false when it is not on screen.</summary>
        public bool PressButton(string name)
        {
            if (name == "language" && Language.IsLanguageSwitch())
            {
                FormManager.GetInstance().Push(new LanguageForm());
                return true;
            }
            if (name == "transfer" && state_ == STATE_MENU && !Migration.IsMigrationStarted())
            {
                OpenMigration();
                return true;
            }
            return false;
        }

        /// <summary>Opens the data transfer in its choice step over the title; the transfer's sub-screen.</summary>
        public SubForm OpenMigration()
        {
            labelsLent_ = true;
            SubForm transfer = new SubForm(SubForm.TYPE_MIGRATION, MigrationArgs.None);
            Push(transfer);
            return transfer;
        }
    }
}
