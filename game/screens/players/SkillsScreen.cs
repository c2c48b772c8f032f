using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the openers hand a member's skill screens (31 to 34): the member, and to the choice (34) the slot it fills.</summary>
    public sealed record SkillsArgs(PlayerData? Player, int Slot = 0) : ScreenArgs;

    // The list of a member's equipped skills (31, 33: SkillsScreen.List.cs), a member's five skill slots (type 32: open the offered slot for training points, change or take off
    // the skill of a slot, page through the members) and the choice among his learned skills (34), which
    // puts one into the slot chosen on 32. A player's page, its direct actions and the member list for
    // skills open 32 through Open_memberSkilTop with the member.
    public partial class SkillsScreen : SubScreen
    {
        public const int EVENT_SKILL_BASE = 1052;
        public const int EVENT_SKILL_CAPTAIN = 163;

        public const string SKILLTOP_TITLE = "選手情報";
        public const string SKILLLIST_TITLE = "スキル一覧";
        public const string SKILL_LEARNED = "習得ｽｷﾙ";
        public const string SKILL_EMPTY = "未設定";
        public const string SKILL_SLOT_ADD = "ｽﾛｯﾄ追加";
        public const string SKILL_BASE = "基礎ｽｷﾙ";
        public const string SKILL_EQUIPPED = "装備中";
        public const string SKILL_OPEN_QUESTION = "ｽｷﾙｽﾛｯﾄを開放します<br>費用　<pic=research1><0>";
        public const string SKILL_NONE_LEARNED = "スキルを習得していません";
        public const string SKILL_CHANGE_PAD = "<btn=0>でスキルを変更";
        public const string SKILL_CHANGE_TOUCH = "タッチでスキルを変更";

        /// <summary>The rows the learned-skill list shows at once.</summary>
        public const int SKILLSELECT_ROWS = 7;

        /// <summary>The club's members in member order (type 32: paged with left and right); none before the set-up.</summary>
        private List<PlayerData>? members_;

        /// <summary>The ids of the member's learned skills (type 34), in list order.</summary>
        private List<int> learned_ = new List<int>();

        public SkillsScreen(SubForm form, SkillsArgs args) : base(form)
        {
            player_ = args.Player;
            slot_ = args.Slot;
        }

        /// <summary>The slot the learned skill chosen goes into (type 34).</summary>
        private readonly int slot_;

        /// <summary>The slot the choice fills.</summary>
        public int Slot => slot_;

        /// <summary>The member shown: the one handed over, then the one paged to.</summary>
        private PlayerData? player_;

        /// <summary>The member shown.</summary>
        public PlayerData? Player => player_;

        public override bool Init() => IsEquippedList(Form.type_) ? Init_memberSkilTop_basket()
            : Form.type_ == TYPE_MEMBER_SKIL_TOP ? Init_memberSkilTop() : Init_memberSkilSelect();

        public override bool Update() => IsEquippedList(Form.type_) ? Update_memberSkilTop_basket()
            : Form.type_ == TYPE_MEMBER_SKIL_TOP ? Update_memberSkilTop() : Update_memberSkilSelect();

        public override void Draw(Graphics g)
        {
            if (IsEquippedList(Form.type_))
            {
                Draw_memberSkilTop_basket(g);
            }
            else if (Form.type_ == TYPE_MEMBER_SKIL_TOP)
            {
                Draw_memberSkilTop(g);
            }
            else
            {
                Draw_memberSkilSelect(g);
            }
        }

        /// <summary>The skill slots of <paramref name="player"/>, pushed directly above <paramref name="opener"/> (or on top).</summary>
        public static SubForm Open_memberSkilTop(MyFormBase? opener, PlayerData player)
        {
            SubForm s = new SubForm(TYPE_MEMBER_SKIL_TOP, new SkillsArgs(player));
            if (opener != null)
            {
                opener.Push(s);
            }
            else
            {
                AppData.Push(s);
            }
            return s;
        }

        /// <summary>Every club member, in member order.</summary>
        private static List<PlayerData> Get_allMemberList()
        {
            List<PlayerData> list = new List<PlayerData>();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                list.Add(members.ElementAt(i));
            }
            return list;
        }

        // The member's index in a list of members; 0 when he is not in it.
        private static int IndexOfMember(List<PlayerData>? list, PlayerData? player)
        {
            if (list == null || player == null)
            {
                return 0;
            }
            for (int i = 0; i < list.Count; i++)
            {
                if (ReferenceEquals(list[i], player))
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>Pages through the members of <paramref name="list"/> with left and right, wrapping; true when the member changed.</summary>
        private bool PageMembers(List<PlayerData>? list)
        {
            int n = list?.Count ?? 0;
            if (n < 2)
            {
                return false;
            }
            Canvas canvas = Canvas.GetInstance();
            int step = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0;
            if (step == 0)
            {
                return false;
            }
            Form.page_ = Mod(Form.page_ + step, n);
            if (list![Form.page_] is PlayerData p && !ReferenceEquals(p, player_))
            {
                player_ = p;
                return true;
            }
            return false;
        }


        // ---- the skill slots (32) -----------------------------------------------------------------

        public bool Init_memberSkilTop()
        {
            if (player_ == null)
            {
                return Form.Pop();
            }
            members_ = Get_allMemberList();
            Form.page_ = IndexOfMember(members_, player_);
            Form.select_ = 0;
            return true;
        }

        /// <summary>The number of slots shown (every slot but the closed ones).</summary>
        public static int Get_shownSkillSlotCount(PlayerData player)
        {
            int n = 0;
            for (int s = 0; s < PlayerData.SKILL_SLOT_NUM; s++)
            {
                if (player.Get_skillSlotId(s) != PlayerData.SKILL_NOTSELECT)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The slot of the <paramref name="k"/>-th slot shown, in slot order; -1 past the last.</summary>
        public static int Get_shownSkillSlot(PlayerData player, int k)
        {
            for (int s = 0; s < PlayerData.SKILL_SLOT_NUM; s++)
            {
                if (player.Get_skillSlotId(s) != PlayerData.SKILL_NOTSELECT && k-- == 0)
                {
                    return s;
                }
            }
            return -1;
        }

        /// <summary>The slot under the cursor (the select_-th shown slot); -1 when none is shown.</summary>
        public int Get_memberSkilTopSlot()
        {
            if (player_ == null)
            {
                return -1;
            }
            int shown = Get_shownSkillSlotCount(player_);
            return shown == 0 ? -1 : Get_shownSkillSlot(player_, Mod(Form.select_, shown));
        }

        /// <summary>The answer of the open-slot question, taken at the next update; none while none came.</summary>
        private int? openSlot_;

        /// <summary>
        /// The open-slot question's answer first (yes pays and opens the slot, with its sparkle and sound);
        /// then up and down cycle over the shown slots, left and right page through the members, select
        /// asks to open an offered slot or opens the skill choice for the slot, the remove key takes the
        /// slot's skill off, back recomputes the member's parameters and closes.
        /// </summary>
        public bool Update_memberSkilTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            PlayerData? p = player_;
            if (p == null)
            {
                Form.Pop();
                return true;
            }
            if (openSlot_ is int answer)
            {
                openSlot_ = null;
                int slot = Get_memberSkilTopSlot();
                if (answer == 0 && slot >= 0)
                {
                    if (!UserData.GetInstance().Open_skillSlot(p, slot))
                    {
                        return true;
                    }
                    AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 121, 66 + 25 * slot, 0, 0);
                    hub.PlaySe(4);
                }
            }
            int shown = Get_shownSkillSlotCount(p);
            if (shown > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.select_ = Mod(Form.select_ + shown - 1, shown);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = Mod(Form.select_ + 1, shown);
                }
            }
            if (PageMembers(members_))
            {
                int v = Get_shownSkillSlotCount(player_!);
                Form.select_ = Math.Clamp(Form.select_, 0, Math.Max(v - 1, 0));
                return true;
            }
            int s = Get_memberSkilTopSlot();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && s >= 0)
            {
                int id = p.Get_skillSlotId(s);
                if (id == PlayerData.SKILL_NOTSELECT_KEY)
                {
                    Form.Push(MakeDialog(LT(SKILL_OPEN_QUESTION, UserData.Get_skillSlotCost(s)), DIALOG_YESNO, a => openSlot_ = a));
                }
                else if (id >= PlayerData.SKILL_NONE)
                {
                    Form.Push(new SubForm(TYPE_MEMBER_SKIL_SELECT, new SkillsArgs(p, s)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_REMOVE))
            {
                if (s >= 0 && UserData.Remove_skillSlot(p, s))
                {
                    hub.PlaySe(5);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                p.Update_physicalParam();
                Form.Pop();
            }
            return true;
        }

        // ---- the learned-skill choice (34) --------------------------------------------------------

        /// <summary>The ids of the member's learned skills: the ordinary ones in table order, then the base skills.</summary>
        public static List<int> Get_learnedSkillList(PlayerData player)
        {
            List<int> list = new List<int>();
            SkillData[] skills = AppData.GetInstance().skillData_;
            for (int pass = 0; pass < 2; pass++)
            {
                foreach (SkillData k in skills)
                {
                    if (player.Is_learnSkill(k.id_) && k.Is_baseSkill() == (pass == 1))
                    {
                        list.Add(k.id_);
                    }
                }
            }
            return list;
        }

        /// <summary>The learned skills; with none the dialog that says so takes this screen's place.</summary>
        public bool Init_memberSkilSelect()
        {
            if (player_ == null)
            {
                return Form.Pop();
            }
            learned_ = Get_learnedSkillList(player_);
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            if (learned_.Count == 0)
            {
                Form.Push(MakeDialog(SKILL_NONE_LEARNED));
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The ids of the learned skills the choice lists, in list order.</summary>
        public IReadOnlyList<int> Learned => learned_;

        /// <summary>The skill row under the cursor; null on an empty list.</summary>
        public SkillData? Get_memberSkilSelected()
        {
            int n = learned_.Count;
            if (n == 0)
            {
                return null;
            }
            SkillData[] skills = AppData.GetInstance().skillData_;
            return learned_[Mod(Form.select_, n)] is int id && id >= 0 && id < skills.Length ? skills[id] : null;
        }

        /// <summary>
        /// Up and down move round the list (seven rows shown); select refuses a base skill (event 1052), leaves
        /// a skill already equipped, refuses a second captain (event 163 with the holder's name), else puts the
        /// skill into the slot and closes. Back closes.
        /// </summary>
        public bool Update_memberSkilSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = learned_.Count;
            PlayerData? p = player_;
            if (n == 0 || p == null)
            {
                Form.Pop();
                return true;
            }
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, SKILLSELECT_ROWS);
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                SkillData? k = Get_memberSkilSelected();
                if (k == null)
                {
                    return true;
                }
                UserData u = UserData.GetInstance();
                switch (u.Check_equipSkill(p, k, out PlayerData? holder))
                {
                    case UserData.EQUIPSKILL_BASE:
                        hub.ExecEvent(EVENT_SKILL_BASE, null, null);
                        break;
                    case UserData.EQUIPSKILL_CAPTAIN:
                        hub.ExecEvent(EVENT_SKILL_CAPTAIN, holder!.GetDisplayName(), null);
                        break;
                    case UserData.EQUIPSKILL_OK:
                        if (u.Equip_skill(p, slot_, k))
                        {
                            hub.PlaySe(1);
                            Form.Pop();
                        }
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // The digits of a number as drawn (a minus sign counts as one), counted without writing it out.
        private static int Digits(int v)
        {
            int n = v < 0 ? 2 : 1;
            for (long rest = Math.Abs((long)v); rest >= 10; rest /= 10)
            {
                n++;
            }
            return n;
        }

        // The window's title with its page counter as last made, and what it was made from: the title is drawn
        // every frame and made again only when the page, the members or the language change.
        private string? title_, titleHead_;
        private int titlePage_ = -1, titleCount_ = -1;

        private string TitleWithPage(string head, int page, int count)
        {
            if (title_ == null || !ReferenceEquals(head, titleHead_) || page != titlePage_ || count != titleCount_)
            {
                Draw_titleText(page, count, out string suffix);
                title_ = head + suffix;
                (titleHead_, titlePage_, titleCount_) = (head, page, count);
            }
            return title_;
        }

        /// <summary>The page counter of a title paged through the members (" page/count"; the member's item list uses it too).</summary>
        internal static void Draw_titleText(int page, int count, out string suffix)
        {
            suffix = " " + (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
