using System;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The boot form's update on the UI thread: the animations, and what each state the worker announced
    // leads to: the title, the store page, or the error box that ends the application.
    public partial class BootForm
    {
        /// <summary>The referrer the store link carries.</summary>
        public const string STORE_REFERRER = "&referrer=utm_source%3Dappli%26utm_medium%3Dversionup";

        public const string START_FAILED_TEXT = "起動できませんでした";

        public override bool Update()
        {
            base.Update();
            Seb? chara = SebOf(resLoad_, RESLOAD_SEB_BOOT_CHARA00);
            chara?.Frame();
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_1))
            {
                Config.SHOW_DEBUG = !Config.SHOW_DEBUG;
            }
            frame_wait = (frame_wait + 1) % 16;
            frame_main = Advance(frame_main);

            FormManager forms = FormManager.GetInstance();
            switch (state_)
            {
                case STATE_VERSIONUP:
                    Canvas.OpenBrowser(VersionUpPage());
                    forms.RemoveAllForms();
                    return true;
                case STATE_FINISH:
                    if (MyConfig.DEBUG_FORCE_VERUP || IsNewerVersion(regist_))
                    {
                        ShowVersionUp();
                        ChangeState(STATE_VERSIONUP);
                        if (MyConfig.DEBUG_FORCE_VERUP)
                        {
                            return true;
                        }
                        break;
                    }
                    frameRate_ = -1;
                    TitleForm? title = AppData.GetInstance().frmTitle_;
                    if (title != null)
                    {
                        forms.ChangeCurrentForm(title, false);
                    }
                    break;
                case STATE_ERROR:
                    if (!errorShown_)
                    {
                        ShowError();
                    }
                    return true;
            }
            int s = state_;
            if (s == STATE_BOOT || s == STATE_LOAD || s == STATE_REGIST || s == STATE_LOAD_FINISH || s == STATE_FINISH || s == STATE_VERSIONUP)
            {
                // the worker gets the processor while the screen waits for it
                if (LOADING_SLEEP_MS > 0)
                {
                    Thread.Sleep(LOADING_SLEEP_MS);
                }
                else
                {
                    Thread.Yield();
                }
            }
            return true;
        }

        /// <summary>The store page of this application; without a package name, the product's version page.</summary>
        public static string VersionUpPage()
        {
            string package = IApplication.instance_?.GetPackageName() ?? "";
            if (package.Length > 0)
            {
                return "market://details?id=" + package + STORE_REFERRER;
            }
            return (Language.Japanese() ? MyConfig.URL_REGIST_JA : MyConfig.URL_REGIST_EN) ?? MyConfig.PORTAL_PAGE;
        }

        private void ShowVersionUp()
        {
            Dialog dialog = new Dialog(Dialog.DIALOG_INFO, null);
            dialog.SetText(LT(VERSIONUP_TEXT));
            dialog.Show(null);
        }

        /// <summary>
        /// The error box: what failed (the worker names the file, table or index); closing it ends the
        /// application. An error without a text says "Error".
        /// </summary>
        private void ShowError()
        {
            errorShown_ = true;
            frameRate_ = -1;
            string? text = error_;
            if (string.IsNullOrEmpty(text))
            {
                text = LT(Main.ERROR_TITLE);
            }
            Exception? cause = e_;
            if (cause != null)
            {
                Log.Info("boot failed: " + cause);
            }
            Dialog dialog = new Dialog(Dialog.DIALOG_INFO, LT(Main.ERROR_TITLE));
            dialog.SetText(text);
            dialog.Show(result => FormManager.GetInstance().RemoveAllForms());
        }

        private static Seb? SebOf(ResourceManager? set, int id)
        {
            return set != null && id >= 0 && id < set.seb.Length ? set.seb[id] : null;
        }

        private static Image? ImageOf(ResourceManager? set, int id)
        {
            return set != null && id >= 0 && id < set.img.Length ? set.img[id] : null;
        }
    }
}
