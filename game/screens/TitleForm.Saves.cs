using System;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;

namespace game.screens
{
    // The title's side of the game save: the slots as offered (read from the records themselves, so an
    // empty or stale slot is never offered as saved), deleting, a damaged save offered for a reset, and a
    // new game started with the default names while the new-game screens do not exist.
    public partial class TitleForm
    {
        public const int DIALOG_DAMAGED = 102;

        public const string STR_DAMAGED = "セーブデータが壊れています。<br>このデータを消しますか？";

        // By slot × 2 + (1 for the interrupted save): what the slot window shows.
        private readonly AppData.SaveSummary[] slotSummary_ =
        {
            AppData.SaveSummary.Empty, AppData.SaveSummary.Empty, AppData.SaveSummary.Empty, AppData.SaveSummary.Empty,
        };

        // The slot and kind of a save that failed to load, for the reset question.
        private int damagedSlot_ = -1;
        private bool damagedAuto_;

        /// <summary>Reads again what each of the four saves holds; a save that cannot be read shows as empty.</summary>
        public void Refresh_saveSummaries()
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            for (int slot = 0; slot < 2; slot++)
            {
                foreach (bool auto in new[] { false, true })
                {
                    AppData.SaveSummary summary;
                    try
                    {
                        summary = hub.Get_saveSummary(slot, auto);
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        Log.Info("save summary", e);
                        summary = AppData.SaveSummary.Empty;
                    }
                    slotSummary_[slot * 2 + (auto ? 1 : 0)] = summary;
                }
            }
        }

        /// <summary>A save as the slot window offers it (date -1: none).</summary>
        public AppData.SaveSummary Get_slotSummary(int slot, bool auto)
        {
            return slot < 0 || slot > 1 ? AppData.SaveSummary.Empty : slotSummary_[slot * 2 + (auto ? 1 : 0)];
        }

        /// <summary>The date of a save as offered (year × 10000 + month × 100 + week); -1 when the slot has none.</summary>
        public int SaveDate(AppData hub, int slot, bool auto) => Get_slotSummary(slot, auto).Date;

        /// <summary>
        /// Deletes a save (its summary is emptied and the system save written). A deletion that cannot be
        /// written is told to the player and the save stays.
        /// </summary>
        public void DeleteSave(AppData hub, int slot, bool auto)
        {
            if (slot >= 0 && slot <= 1)
            {
                hub.DeleteGameSave(slot, auto);
            }
            Refresh_saveSummaries();
            if (selectSaveType_ == 0 && SaveDate(hub, selectSave_, true) == -1)
            {
                selectSaveType_ = 1;
            }
        }

        // A save that does not read: asked whether to delete it, so that the slot can be started afresh.
        private void Offer_damagedReset(int slot, bool auto)
        {
            damagedSlot_ = slot;
            damagedAuto_ = auto;
            OpenDialog(TitleDialog.Question(STR_DAMAGED, STR_YESNO, 1, DIALOG_DAMAGED, Answered(DIALOG_DAMAGED)));
        }

        private void Answer_damagedReset(AppData hub, int answer)
        {
            if (answer == 0 && damagedSlot_ >= 0)
            {
                DeleteSave(hub, damagedSlot_, damagedAuto_);
            }
            damagedSlot_ = -1;
        }

        /// <summary>
        /// Starts a new game in the selected slot with the club name and choices the title holds (the team's
        /// own name by default) and opens the club screen; a start that fails says so and the title stays.
        /// </summary>
        public void Start_newGame()
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            try
            {
                hub.NewGame(selectSave_, newGameName_);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                hub.save_ = null;
                AppData.LogOut("new game: " + e);
                ChangeState(state_);
                Say(AppData.NEWGAME_FAILED);
                return;
            }
            Set_gameStartUniformId((udat_ ?? UserData.GetInstance()).selectUniform_);
            hub.SaveSystem();
            if (hub.frmGame_ is GameForm club)
            {
                FormManager.GetInstance().ChangeCurrentForm(club, false);
            }
        }
    }
}
