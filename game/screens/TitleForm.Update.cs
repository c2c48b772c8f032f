using System;
using venmar.util;
using game.screens.online;
using game.render;
using game.rules.club;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The title's step: the parade, the menu and the slot window's keys, the answers of its dialogs, and the
    // choices that leave the title (continue, new game, high scores, quit).
    public partial class TitleForm
    {
        // A form this title pushed has the soft keys until the title is on top again.
        private bool labelsLent_;

        public override bool Update()
        {
            base.Update();
            if (continued_ != null)
            {
                // the save loaded in the frame before: its screen opens now, its first frame one of its own
                FormBase opened = continued_;
                continued_ = null;
                SetSoftLabel(AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_NONE], null, null);
                FormManager.GetInstance().ChangeCurrentForm(opened, false);
                return true;
            }
            frame_ = Advance(frame_);
            titleFrame_ = Math.Min(titleFrame_ + 1, TITLEFRAME_MAX);
            Update_titleAnime();
            AppData hub = apdat_!;
            // a dialog that has closed leaves the soft keys to the title again
            if (labelsLent_)
            {
                labelsLent_ = false;
                ChangeState(state_);
            }
            StepSeb(hub.resCom_, AppData.RESCOM_SEB_COMMAND_CURSOR);
            StepSeb(hub.resCom_, AppData.RESCOM_SEB_CURSOR);
            if (state_ == STATE_SAVESLOT)
            {
                Update_saveSlot(hub);
            }
            else
            {
                Update_menu(hub);
            }
            return true;
        }

        private static void StepSeb(ResourceManager? set, int index)
        {
            if (set != null && index >= 0 && index < set.seb.Length)
            {
                set.seb[index]?.Frame();
            }
        }

        // ---- the menu (state 0) ---------------------------------------------------------------------

        private void Update_menu(AppData hub)
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                selMenu_ = (selMenu_ + 1) % 2;
                hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                selMenu_ = (selMenu_ + 3) % 2;
                hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
            }
            if (Update_migration(hub))
            {
                return;
            }
            if (TakeAnswer() is (int Tag, int Answer, int Slot) answered)
            {
                if (answered.Tag == DIALOG_END && answered.Answer == 0)
                {
                    FormManager.GetInstance().RemoveAllForms();
                }
                return;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_END))
            {
                AskQuit();
                return;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_SITE))
            {
                if (!string.IsNullOrEmpty(Config.URL_SITE))
                {
                    Canvas.OpenBrowser(Config.URL_SITE);
                }
                return;
            }
            if (Config.Platform == Config.Platforms.x86 && canvas.CheckKeyPulse(Canvas.KEY_ZL))
            {
                SteamInputManager.ShowBindingPanel();
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
                if (selMenu_ == MENU_START)
                {
                    ChangeState(STATE_SAVESLOT);
                }
                else
                {
                    labelsLent_ = true;
                    Push(new RankForm());
                }
            }
        }

        /// <summary>Asks whether to quit; "はい" removes every form, which ends the application.</summary>
        public void AskQuit()
        {
            OpenDialog(TitleDialog.Question(STR_QUIT, STR_YESNO, 0, DIALOG_END, Answered(DIALOG_END)));
        }

        // ---- the slot window (state 1) -----------------------------------------------------------

        private void Update_saveSlot(AppData hub)
        {
            Canvas canvas = Canvas.GetInstance();
            int slot = selectSave_, type = selectSaveType_;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_USER1))
            {
                selectSave_ = (selectSave_ + 1) % 2;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) || canvas.CheckKeyRepeat(Canvas.KEY_USER2))
            {
                selectSave_ = (selectSave_ + 3) % 2;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                selectSaveType_ = (selectSaveType_ + 1) % 2;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                selectSaveType_ = (selectSaveType_ + 3) % 2;
            }
            // an interrupted save the slot does not have falls back to the normal save at once
            if (selectSaveType_ == 0 && SaveDate(hub, selectSave_, true) == -1)
            {
                selectSaveType_ = 1;
            }
            if (slot != selectSave_ || type != selectSaveType_)
            {
                hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
            }

            if (TakeAnswer() is (int, int, int) answered)
            {
                AnswerSlotDialog(hub, answered);
                return;
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                hub.PlaySe(AppData.RESSOUND_SND_06DECIDE);
                bool auto = selectSaveType_ == 0;
                if (SaveDate(hub, selectSave_, auto) != -1)
                {
                    if (auto)
                    {
                        ContinueGame();
                    }
                    else
                    {
                        OpenSlotMenu();
                    }
                }
                else
                {
                    NewGame(true);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                hub.PlaySe(AppData.RESSOUND_SND_SE_BU);
                ChangeState(STATE_MENU);
            }
        }

        private void AnswerSlotDialog(AppData hub, (int Tag, int Answer, int Slot) answered)
        {
            int answer = answered.Answer;
            switch (answered.Tag)
            {
                case DIALOG_CHCONTINUE:
                    if (answer == 0)
                    {
                        Use_continueGameData();
                    }
                    else
                    {
                        Set_useContinueGameData(false);
                    }
                    NewGame(false);
                    break;
                case DIALOG_DAMAGED:
                    Answer_damagedReset(hub, answer);
                    break;
                case DIALOG_SAVEMENU:
                    if (answer == TitleDialog.SAVEMENU_DELETE)
                    {
                        DeleteSave(hub, answered.Slot, selectSaveType_ == 0);
                    }
                    else if (answer == TitleDialog.SAVEMENU_NEWGAME)
                    {
                        NewGame(true);
                    }
                    else if (answer == TitleDialog.SAVEMENU_CONTINUE)
                    {
                        ContinueGame();
                    }
                    break;
            }
        }

        // The slot menu (continue, start over, delete) beside the slot window.
        private void OpenSlotMenu()
        {
            int w = GameW(), h = GameH();
            int x = (w - 240) / 2 + 136;
            int y = Math.Min(156, h - (h - 240) / 2 - SafeBottom() - 74);
            TitleDialog menu = TitleDialog.SlotMenu(x, y, DIALOG_SAVEMENU, Answered(DIALOG_SAVEMENU, selectSave_));
            menu.value1 = selectSave_;
            OpenDialog(menu);
        }

        // ---- leaving the title -----------------------------------------------------------------

        /// <summary>
        /// Continues the selected save: loads it and opens the match screen for a save made there, else the club
        /// screen. A missing save or a failed load says so and the title stays.
        /// </summary>
        public void ContinueGame()
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            bool auto = selectSaveType_ == 0;
            if (SaveDate(hub, selectSave_, auto) == -1)
            {
                Say(STR_NO_SAVE);
                return;
            }
            try
            {
                hub.LoadGame(selectSave_, auto);
            }
            catch (GameSaveDamagedException e)
            {
                hub.save_ = null;
                AppData.LogOut("load: " + e);
                ChangeState(state_);
                Offer_damagedReset(selectSave_, auto);
                return;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                hub.save_ = null;
                AppData.LogOut("load: " + e);
                ChangeState(state_);
                Say(STR_LOAD_FAILED);
                return;
            }
            // the screen opens in the next frame, so that no frame carries both the load and that screen's first frame
            if ((udat_ ?? UserData.GetInstance()).savePlace_ != 0 && hub.frmBasket_ is BasketForm match)
            {
                match.isLoad_ = true;
                continued_ = match;
            }
            else if (hub.frmGame_ != null)
            {
                continued_ = hub.frmGame_;
            }
        }

        // The screen of the save loaded by ContinueGame, opened by the next frame's update.
        private FormBase? continued_;

        public void NewGame() => NewGame(true);

        /// <summary>
        /// Starts the new-game flow in the selected slot: after an ending it first asks about the carried-over
        /// data, then the new-game screen names the club and makes the first player.
        /// </summary>
        public void NewGame(bool chContinue)
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            if (chContinue && hub.sysSave_ != null && hub.Is_ending())
            {
                TitleDialog question = TitleDialog.Question(STR_USE_CONTINUE, STR_YESNO, 0, DIALOG_CHCONTINUE, Answered(DIALOG_CHCONTINUE));
                question.value1 = 2;
                OpenDialog(question);
                return;
            }
            if (!SubForm.IsBuilt(SubForm.TYPE_NEWGAME))
            {
                // Until the new-game screens exist the game starts with the default names.
                Start_newGame();
                return;
            }
            labelsLent_ = true;
            Push(new SubForm(SubForm.TYPE_NEWGAME));
        }

        // ---- dialogs ------------------------------------------------------------------------------

        // Pushes a dialog above the title; its answer comes through the callback of Answered.
        private void OpenDialog(TitleDialog dialog)
        {
            answered_ = null;
            labelsLent_ = true;
            Push(dialog);
        }

        // The callback of a dialog tagged tag (asked for slot): it keeps the answer for the title's next update.
        private Action<int> Answered(int tag, int slot = 0) => answer => answered_ = (tag, answer, slot);

        /// <summary>A notice over the title that the player closes; nothing waits for it.</summary>
        public void Say(string text)
        {
            labelsLent_ = true;
            Push(TitleDialog.Notice(text));
        }

        // The answer of the dialog this form opened, once it has closed; it is forgotten.
        private (int Tag, int Answer, int Slot)? TakeAnswer()
        {
            (int, int, int)? answered = answered_;
            answered_ = null;
            return answered;
        }
    }
}
