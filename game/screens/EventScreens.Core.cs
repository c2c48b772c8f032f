/*
 * Serves as the hub's doorway to dialogs, sub-screens, soft keys and the title, club and match
 * screens. A call that needs one of the long-lived forms looks it up at that moment through
 * AppData, so nothing here keeps a form that may since have been replaced. When the form is
 * absent, commands do nothing and queries answer a fallback such as null or false. Sub-screens go
 * through Push, which lets Holding keep them back; the yes/no and info dialogs are shown directly
 * and are not held.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens.online;
using game.rules.shop;
using game.screens.shop;
using game.view;

namespace game.screens
{
    // The hub's services and the club's team edit: the long-lived forms, the form stack, soft keys, the
    // text panel, the match screen and the jingles.
    public partial class EventScreens
    {
        public virtual void Setup_hub(AppData app)
        {
            // The two getters are handed over uncalled, so SurfaceManager decides when the banner
            // and the form manager are fetched.
            SurfaceManager.Setup(GameBanner.GetInstance, FormManager.GetInstance);
            HubScreens.CreateForms(app);
        }

        public void Show_info(string? title, string? text)
        {
            venmar.ui.Dialog dialog = new venmar.ui.Dialog(venmar.ui.Dialog.DIALOG_INFO, title);
            dialog.SetText(text);
            dialog.Show(null);
        }

        public void Ask_yesNo(string? title, string? text, System.Action<bool> answer)
        {
            venmar.ui.Dialog dialog = new venmar.ui.Dialog(venmar.ui.Dialog.DIALOG_YESNO, title);
            dialog.SetText(text);
            // Only the yes button answers true; every other result the dialog reports reaches the
            // caller as false.
            dialog.Show(result => answer(result == venmar.ui.Dialog.BUTTON_YES));
        }

        public void Set_friendId(string id) => FriendData.GetInstance().SetFriendId(id);

        public void Save_friendData() => FriendData.SaveFriendData();

        /// <summary>
        /// An empty stack answers -1.
        /// </summary>
        public virtual int Top_formId() => FormManager.GetInstance().GetTopForm()?.GetId() ?? -1;

        public void Open_subForm(int type, PlayerData? player = null, Vector? members = null, int oldType = 0)
        {
            // Null stays null, so the screen can tell "no line-up" from an empty one. Otherwise
            // the list is a copy: later additions to the vector do not reach the form, though the
            // players are the same objects. An element that is not a PlayerData makes the cast
            // throw.
            List<PlayerData>? lineUp = members == null ? null : [.. members.Cast<PlayerData>()];
            Push(SubForm.FromValues(type, new OpenValues(0, Player: player, Members: lineUp, Opener: oldType)));
        }

        public int[] Soft_keysOf(int type) => SubForm.SoftKeysOf(type);

        /// <summary>
        /// Touches the keys only while a sub-screen with the common sub-form id is on top. A
        /// negative index keeps that side's present label: with left -1 and right 3, the left label
        /// is read back from the form and the right becomes softLabels_[3].
        /// </summary>
        public void Set_topSoftKeys(int left, int right, bool always = false)
        {
            if (FormManager.GetInstance().GetTopForm() is not SubForm top || top.GetId() != AppData.FORMID_SUB)
            {
                return;
            }
            string? l = left < 0 ? top.GetLeftSoftLabel() : AppData.softLabels_[left];
            string? r = right < 0 ? top.GetRightSoftLabel() : AppData.softLabels_[right];
            // Equal labels are not set again unless the caller insists with always.
            if (always || top.GetLeftSoftLabel() != l || top.GetRightSoftLabel() != r)
            {
                top.SetSoftLabel(l, r, null, null);
            }
        }

        public void Open_namePanel(string label, string current, int maxLength, System.Action<string?> onFinish) =>
            players.NamePanel.Show_namePanel(label, current, maxLength, ret => onFinish(ret));

        public void Show_loadedClub(int scale)
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            club?.SetScale(scale);
            club?.SetAllDraw();
        }

        public void Change_clubState(int state) => AppData.GetInstance().frmGame_?.ChangeState(state);

        public void Redraw_club() => AppData.GetInstance().frmGame_?.SetAllDraw();

        public INewGameChoices? New_gameChoices()
        {
            TitleForm? title = AppData.GetInstance().frmTitle_;
            // The wrapper holds the form rather than a snapshot, so each choice is read when the
            // new game asks for it.
            return title == null ? null : new TitleChoices(title);
        }

        // The title screen's fields, read as the new game asks for them.
        private sealed class TitleChoices : INewGameChoices
        {
            private readonly TitleForm title_;

            public TitleChoices(TitleForm title) => title_ = title;

            public bool UseCarryOver => TitleForm.IsUse_continueGameData();

            public int Position => title_.createPlayerSuitablePosition_;

            public int[]? ParamBonus => title_.createPlayerUpParam;

            public int Mode => title_.setGameMode_;

            public void CarriedOver() => title_.Proc_addReflectContinueData();
        }

        /// <summary>
        /// Tells only that the form exists, whatever state it is in.
        /// </summary>
        public bool Has_matchScreen() => AppData.GetInstance().frmBasket_ != null;

        public void Show_matchMain() => AppData.GetInstance().frmBasket_?.ChangeState(BasketForm.STATE_MAIN);

        public void Play_matchBgm() => BasketForm.Set_matchBgm();

        public void Play_jingle(SoundBase sound, int resumeSteps, bool halfVolume)
        {
            if (halfVolume)
            {
                Main.SetJingle2(sound, resumeSteps);
            }
            else
            {
                Main.SetJingle(sound, resumeSteps);
            }
        }
    }
}
