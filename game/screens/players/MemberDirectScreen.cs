using System;
using venmar.ui;
using venmar.surface;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.view;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.screens;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the openers hand a member's direct actions (29 from his page, 30 from the team edit): the member.</summary>
    public sealed record MemberDirectArgs(PlayerData? Player) : ScreenArgs;

    // The two windows of a member's direct actions: from his page (29: use an item, see the skills, release
    // him) and from the team edit (30: cheer him during a match, his page, a bench swap).
    public sealed class MemberDirectScreen : SubScreen
    {
        private readonly MemberDirectArgs args_;

        /// <summary>The answers of the dismissal and the cheer questions, taken at the next update; none while none came.</summary>
        private int? dismiss_, cheer_;
        /// <summary>The bench list put a member in; the page closes at its next update.</summary>
        private bool swapped_;

        public MemberDirectScreen(SubForm form, MemberDirectArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The member the actions are for.</summary>
        public PlayerData? Player => args_.Player;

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

        public const string DIRECT_ITEM_CAPTION = "ｱｲﾃﾑを使う";
        public const string DIRECT_SKILL_CAPTION = "ｽｷﾙを見る";
        public const string DIRECT_DISMISSAL_CAPTION = "解雇する";
        public const string DIRECT2_CHEER_CAPTION = "応援する";
        public const string DIRECT2_INFO_CAPTION = "情報を見る";
        public const string DIRECT2_BENCH_CAPTION = "メンバー変更";

        private static readonly int MM_SHADE = unchecked((int)0x80000000);

        private bool FromEdit => Form.type_ == TYPE_MEMBER_MAIN_DIRECT2;

        public override bool Init() => FromEdit ? Init_memberMainDirect2() : Init_memberMainDirect();

        public override bool Update() => FromEdit ? Update_memberMainDirect2() : Update_memberMainDirect();

        public override void Draw(Graphics g) => Draw_memberDirectWindow(g, FromEdit);

        // ---- set-up ----------------------------------------------------------------------------------

        public bool Init_memberMainDirect()
        {
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            return true;
        }

        /// <summary>The cursor starts on the cheer during a match, else on the information button.</summary>
        public bool Init_memberMainDirect2()
        {
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            Form.select_ = Is_memberMainDirect2_fromBasketMatch() ? DIRECT2_CHEER : DIRECT2_INFO;
            return true;
        }

        /// <summary>The team edit's direct actions were opened on the match screen: the cheer is offered.</summary>
        public static bool Is_memberMainDirect2_fromBasketMatch() => UserData.isBasketForm_;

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
            PlayerData? p = args_.Player;
            FormManager.GetInstance().DrawAllForms();
            if (dismiss_ is int answer)
            {
                dismiss_ = null;
                if (answer == 0 && p != null)
                {
                    Dismiss_member(p);
                }
                return true;
            }
            if (p != null && !UserData.GetInstance().memberPlayerDataList_.Contains(p))
            {
                // released: nothing more can be done with him here
                return Form.Pop();
            }
            int choices = UserData.isBasketForm_ ? 2 : DIRECT_BUTTONS;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Mod(Form.select_ - 1, choices);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, choices);
            }
            Form.select_ = Mod(Form.select_, choices);
            if (p == null)
            {
                if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
                {
                    return Form.Pop();
                }
                return true;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (Form.select_)
                {
                    case DIRECT_ITEM:
                        Form.Push(new SubForm(TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(p)));
                        break;
                    case DIRECT_SKILL:
                        Form.Push(new SubForm(TYPE_MEMBER_SKIL_TOP, new SkillsArgs(p)));
                        break;
                    default:
                        Ask_dismissal(p);
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_CHANGENAME))
            {
                Form.Push(new SubForm(TYPE_MEMBER_CHANGE_NAME, new MemberRenameArgs(p)));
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
                Form.Push(talk);
            }
            Form.Push(MakeDialog(LT(MEMBER_DISMISSAL_ASK, p.GetDisplayName()), DIALOG_YESNO, 1, a => dismiss_ = a));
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
                Form.Push(talk);
            }
            Form.Push(new SubForm(TYPE_ITEMDROP, new ItemDropArgs(p, item)));
            hub.AddPopupMessage(POPUPID_DISMISSAL, p.GetDisplayName(), null);
            Camera.GetInstance().subPlayer_ = null;
            Form.Push(new SubForm(TYPE_CHANGE_GAMEFORM));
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
            PlayerData? p = args_.Player;
            FormManager.GetInstance().DrawAllForms();
            if (swapped_)
            {
                swapped_ = false;
                return Form.Pop();
            }
            if (cheer_ is int answer)
            {
                cheer_ = null;
                if (answer != 0 || p == null)
                {
                    return true;
                }
                if (club.Get_teamParam(UserData.FANPARAMID_ASSIST) < CHEER_COST)
                {
                    hub.ExecEvent(EVENT_CHEER_SHORT, null, null);
                    return true;
                }
                club.Add_fanParam(UserData.FANPARAMID_ASSIST, -CHEER_COST);
                Form.Push(new SubForm(TYPE_MEMBER_ITEM_ANIME, new PlayerItemUseArgs(ItemData.data_cheerItem, p, CHEER_UNITS, Cheer: true)));
                return true;
            }
            bool match = Is_memberMainDirect2_fromBasketMatch();
            if (match)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.select_ = Mod(Form.select_ - 1, DIRECT_BUTTONS);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = Mod(Form.select_ + 1, DIRECT_BUTTONS);
                }
                Form.select_ = Mod(Form.select_, DIRECT_BUTTONS);
            }
            else
            {
                if (Form.select_ != DIRECT2_INFO && Form.select_ != DIRECT2_BENCH)
                {
                    Form.select_ = DIRECT2_INFO;
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = 3 - Form.select_;
                }
            }
            if (p != null && canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (Form.select_)
                {
                    case DIRECT2_CHEER:
                        SubForm cheer = MakeDialog(LT(MEMBER_CHEER_ASK, CHEER_COST.ToString(System.Globalization.CultureInfo.InvariantCulture)), DIALOG_YESNO, 0, a => cheer_ = a);
                        ((game.screens.core.DialogScreen)cheer.Screen!).ShowsAssist = true;
                        AppData.Push(cheer);
                        break;
                    case DIRECT2_INFO:
                        Form.Push(new SubForm(TYPE_MEMBER_MAIN, new MemberMainArgs(p)));
                        break;
                    default:
                        AppData.Push(new SubForm(TYPE_MEMBER_BENCH, new MemberListArgs(p, Swapped: () => swapped_ = true)));
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            return true;
        }

        // ---- the drawing ------------------------------------------------------------------------------

        // The dimmed game area, the window of three big buttons, the new mark by the bench button and two cheer characters.
        private void Draw_memberDirectWindow(Graphics g, bool fromEdit)
        {
            AppData hub = AppData.GetInstance();
            GameView view = GameView.GetInstance();
            float ox = g.GetOriginFX(), oy = g.GetOriginFY();
            g.SetOrigin(0, 0);
            Pictures.Fill(g, 0, 0, view.GetGameWidth(), view.GetGameHeight(), MM_SHADE);
            g.SetOrigin(ox, oy);
            hub.Draw_window(g, 162, 164, 0, null, 0, false, 1);
            bool match = UserData.isBasketForm_;
            for (int i = 0; i < DIRECT_BUTTONS; i++)
            {
                string caption;
                bool active;
                int iconKind, iconIndex;
                if (fromEdit)
                {
                    caption = i == DIRECT2_CHEER ? DIRECT2_CHEER_CAPTION : i == DIRECT2_INFO ? DIRECT2_INFO_CAPTION : DIRECT2_BENCH_CAPTION;
                    active = i != DIRECT2_CHEER || match;
                    iconKind = 30;
                    iconIndex = i == DIRECT2_CHEER ? 5 : i == DIRECT2_INFO ? 2 : 4;
                }
                else
                {
                    caption = i == DIRECT_ITEM ? DIRECT_ITEM_CAPTION : i == DIRECT_SKILL ? DIRECT_SKILL_CAPTION : DIRECT_DISMISSAL_CAPTION;
                    active = i != DIRECT_DISMISSAL || !match;
                    iconKind = i == DIRECT_ITEM ? 63 : 30;
                    iconIndex = i == DIRECT_ITEM ? 0 : i == DIRECT_SKILL ? 3 : 4;
                }
                MemberButton.Draw(Form, g, 65, 69 + 37 * i, 108, LT(caption), i == Form.select_, active, i, iconKind, iconIndex, -1);
            }
            if (fromEdit && PlayerData.IsExistNew())
            {
                Icons.Draw_newMark(g, 70, 136, Form.frame_);
            }
            g.PushClip(37, 174, 200, 24);
            WindowCharacters.Draw_cheer(g, 57, 204, Form.cheerIds_[0], 1);
            WindowCharacters.Draw_cheer(g, 183, 204, Form.cheerIds_[1], 2);
            g.PopClip();
        }
    }
}
