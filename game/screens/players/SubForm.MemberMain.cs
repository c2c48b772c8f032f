using System;
using venmar.ui;
using venmar.surface;
using venmar.util;
using game.kit;
using game.view;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using static game.rules.core.Texts;

namespace game.screens
{
    // A player's page (27 from the member list and the grounds, 28 from the team edit with its five players)
    // and the two windows of direct actions: from the page (29: use an item, see the skills, release him) and
    // from the team edit (30: cheer him during a match, his page, a bench swap). The drawing is in
    // SubForm.MemberMainDraw.cs.
    public partial class SubForm
    {
        public const string MEMBER_DISMISSAL_ASK = "<0>選手を解雇しますか";
        public const string MEMBER_CHEER_ASK = "<pic=research4>応援ﾎﾟｲﾝﾄを<0>使って<br>選手を応援します";

        /// <summary>The buttons of the direct-action windows.</summary>
        public const int DIRECT_ITEM = 0;
        public const int DIRECT_SKILL = 1;
        public const int DIRECT_DISMISSAL = 2;
        public const int DIRECT2_CHEER = 0;
        public const int DIRECT2_INFO = 1;
        public const int DIRECT2_BENCH = 2;
        public const int DIRECT_BUTTONS = 3;

        /// <summary>The release's talks (one of three, before the question and after the release) and its pop-up.</summary>
        public const int EVENT_DISMISSAL_ASK = 154;
        public const int EVENT_DISMISSAL_DONE = 111;
        public const int POPUPID_DISMISSAL = 22;

        /// <summary>The cheer: its price in cheer points, the event when they fall short, the units the animation applies.</summary>
        public const int CHEER_COST = 30;
        public const int EVENT_CHEER_SHORT = 1016;
        public const int CHEER_UNITS = 3;

        /// <summary>The talk shows the member as its speaker.</summary>
        private const int SPEAKER_PLAYER = 1;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>Type 27 pages through every member, 28 through the list its opener gave; the page opens on the shown player.</summary>
        public bool Init_memberMain()
        {
            if (type_ == TYPE_MEMBER_MAIN || ary1_ == null)
            {
                Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
                ary1_ = new Vector();
                for (int i = 0; i < members.Size(); i++)
                {
                    ary1_.Add(members.ElementAt(i));
                }
            }
            int n = ary1_.Size();
            if (n == 0)
            {
                return Pop();
            }
            page_ = playerData_ != null ? Math.Max(0, ary1_.IndexOf(playerData_)) : 0;
            playerData_ = (PlayerData)ary1_.Get(page_);
            return true;
        }

        public bool Init_memberMainDirect()
        {
            WindowCharacters.Set_cheerIds(this, true);
            return true;
        }

        /// <summary>The cursor starts on the cheer during a match, else on the information button.</summary>
        public bool Init_memberMainDirect2()
        {
            WindowCharacters.Set_cheerIds(this, true);
            select_ = Is_memberMainDirect2_fromBasketMatch() ? DIRECT2_CHEER : DIRECT2_INFO;
            return true;
        }

        /// <summary>The team edit's direct actions were opened on the match screen: the cheer is offered.</summary>
        public static bool Is_memberMainDirect2_fromBasketMatch() => UserData.isBasketForm_;

        // ---- the player page -------------------------------------------------------------------------

        /// <summary>
        /// Left and right page through the players (wrapping both ways); up and down switch the page's half;
        /// select opens the direct actions, the explanation key the parameter explanation; back closes.
        /// </summary>
        public bool Update_memberMain()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            Drop_formerMembers();
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                return Pop();
            }
            int old = page_;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                page_ = Mod(page_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = Mod(page_ + 1, n);
            }
            page_ = Math.Clamp(page_, 0, n - 1);
            if (page_ != old || playerData_ == null)
            {
                playerData_ = (PlayerData)ary1_!.Get(page_);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 1, 2);
            }
            select_ = Mod(select_, 2);
            scrollValue_ = select_;

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Push(new SubForm(TYPE_MEMBER_MAIN_DIRECT) { playerData_ = playerData_ });
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                Push(new SubForm(TYPE_MEMBER_EXPLAIN_P) { playerData_ = playerData_ });
            }
            return true;
        }

        // A member released while a list of every member was open leaves that list; a page shows its neighbour.
        private void Drop_formerMembers()
        {
            if (ary1_ == null || (type_ != TYPE_MEMBER_MAIN && type_ != TYPE_MEMBER && type_ != TYPE_MEMBERLIST_ITEM && type_ != TYPE_MEMBERLIST_SKILL))
            {
                return;
            }
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            bool dropped = false;
            for (int i = ary1_.Size() - 1; i >= 0; i--)
            {
                if (!members.Contains((PlayerData)ary1_.Get(i)))
                {
                    ary1_.Remove(i);
                    dropped = true;
                }
            }
            if (dropped && type_ == TYPE_MEMBER_MAIN)
            {
                int n = ary1_.Size();
                page_ = n > 0 ? Math.Clamp(page_, 0, n - 1) : 0;
                playerData_ = n > 0 ? (PlayerData)ary1_.Get(page_) : null;
            }
        }

        // ---- the page's direct actions -----------------------------------------------------------------

        /// <summary>
        /// Up and down wrap over the buttons (the release is not offered on the match screen); select opens the
        /// item choice, the skill slots, or asks before the release, which its refusals may stop; a yes releases
        /// him. The name key opens the renaming; back closes.
        /// </summary>
        public bool Update_memberMainDirect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            PlayerData? p = playerData_;
            FormManager.GetInstance().DrawAllForms();
            if (dialog_ != null)
            {
                int answer = dialog_.result_;
                dialog_ = null;
                if (answer == 0 && p != null)
                {
                    Dismiss_member(p);
                }
                return true;
            }
            if (p != null && !UserData.GetInstance().memberPlayerDataList_.Contains(p))
            {
                // released: nothing more can be done with him here
                return Pop();
            }
            int choices = UserData.isBasketForm_ ? 2 : DIRECT_BUTTONS;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Mod(select_ - 1, choices);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Mod(select_ + 1, choices);
            }
            select_ = Mod(select_, choices);
            if (p == null)
            {
                if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
                {
                    return Pop();
                }
                return true;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (select_)
                {
                    case DIRECT_ITEM:
                        Push(new SubForm(TYPE_MEMBER_ITEM_SELECT) { playerData_ = p });
                        break;
                    case DIRECT_SKILL:
                        Push(new SubForm(TYPE_MEMBER_SKIL_TOP) { playerData_ = p });
                        break;
                    default:
                        Ask_dismissal(p);
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_CHANGENAME))
            {
                Push(new SubForm(TYPE_MEMBER_CHANGE_NAME) { playerData_ = p });
            }
            return true;
        }

        // The release asked: a refusal's event, or his talk over the question "release him?" (cursor on no).
        private void Ask_dismissal(PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            int refusal = UserData.GetInstance().Get_dismissalRefusal(p);
            if (refusal != 0)
            {
                hub.ExecEvent(refusal, refusal == UserData.EVENT_DISMISSAL_FANACT ? p.GetDisplayName() : null, null);
                return;
            }
            FormBase? talk = Speak(hub.ExecEvent(EVENT_DISMISSAL_ASK + GameUtil.Random(3), null, null), p);
            if (talk != null)
            {
                Push(talk);
            }
            dialog_ = MakeDialog(LT(MEMBER_DISMISSAL_ASK, p.GetDisplayName()), DIALOG_YESNO, 1);
            Push(dialog_);
        }

        // The screen an event opened, with the member as its speaker.
        private static FormBase? Speak(IOpenedScreen? opened, PlayerData p)
        {
            if (opened == null)
            {
                return null;
            }
            opened.SpeakerType = SPEAKER_PLAYER;
            opened.SpeakerIndex = p.id_;
            return opened as FormBase;
        }

        /// <summary>
        /// The release: he leaves the club, his farewell talk shows over the item he leaves behind and the way
        /// back to the club screen (from the top: the talk, the item drop, the return, this window), the
        /// pop-up says so and the club camera stops following him.
        /// </summary>
        public void Dismiss_member(PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            UserData club = UserData.GetInstance();
            ItemData? item = club.GetPlayerDismissalItem(p);
            PlayerData.Dismissal(p.id_);
            FormBase? talk = Speak(hub.ExecEvent(EVENT_DISMISSAL_DONE + GameUtil.Random(3), null, null), p);
            if (talk != null)
            {
                Push(talk);
            }
            Push(new SubForm(TYPE_ITEMDROP) { playerData_ = p, itemData_ = item });
            hub.AddPopupMessage(POPUPID_DISMISSAL, p.GetDisplayName(), null);
            Camera.GetInstance().subPlayer_ = null;
            Push(new SubForm(TYPE_CHANGE_GAMEFORM));
        }

        // ---- the team edit's direct actions ------------------------------------------------------------

        /// <summary>
        /// On the match screen up and down wrap over the three buttons, elsewhere they switch between the
        /// information and the bench; select asks before the cheer, opens his page or the bench; a bench swap
        /// closes this window too; back closes.
        /// </summary>
        public bool Update_memberMainDirect2()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData club = UserData.GetInstance();
            PlayerData? p = playerData_;
            FormManager.GetInstance().DrawAllForms();
            if (subForm_ != null && !subForm_.IsAlive())
            {
                SubForm bench = subForm_;
                subForm_ = null;
                if (bench.result_ == 0 && bench.type_ == TYPE_MEMBER_BENCH)
                {
                    return Pop();
                }
            }
            if (dialog_ != null)
            {
                int answer = dialog_.result_;
                int id = dialogId_;
                dialog_ = null;
                if (answer != 0 || id != 0 || p == null)
                {
                    return true;
                }
                if (club.Get_teamParam(UserData.FANPARAMID_ASSIST) < CHEER_COST)
                {
                    hub.ExecEvent(EVENT_CHEER_SHORT, null, null);
                    return true;
                }
                club.Add_fanParam(UserData.FANPARAMID_ASSIST, -CHEER_COST);
                Push(new SubForm(TYPE_MEMBER_ITEM_ANIME) { playerData_ = p, value1_ = CHEER_UNITS, oldType_ = TYPE_MEMBER_MAIN_DIRECT2, itemData_ = ItemData.data_cheerItem });
                return true;
            }
            bool match = Is_memberMainDirect2_fromBasketMatch();
            if (match)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    select_ = Mod(select_ - 1, DIRECT_BUTTONS);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    select_ = Mod(select_ + 1, DIRECT_BUTTONS);
                }
                select_ = Mod(select_, DIRECT_BUTTONS);
            }
            else
            {
                if (select_ != DIRECT2_INFO && select_ != DIRECT2_BENCH)
                {
                    select_ = DIRECT2_INFO;
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    select_ = 3 - select_;
                }
            }
            if (p != null && canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (select_)
                {
                    case DIRECT2_CHEER:
                        dialog_ = MakeDialog(LT(MEMBER_CHEER_ASK, CHEER_COST.ToString(System.Globalization.CultureInfo.InvariantCulture)), DIALOG_YESNO, 0);
                        dialogId_ = 0;
                        dialog_.oldType_ = TYPE_MEMBER_MAIN_DIRECT2;
                        AppData.Push(dialog_);
                        break;
                    case DIRECT2_INFO:
                        Push(new SubForm(TYPE_MEMBER_MAIN) { playerData_ = p });
                        break;
                    default:
                        subForm_ = new SubForm(TYPE_MEMBER_BENCH) { playerData_ = p, oldType_ = TYPE_MEMBER_MAIN_DIRECT2 };
                        AppData.Push(subForm_);
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }
    }
}
