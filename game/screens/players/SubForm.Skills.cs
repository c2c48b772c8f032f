using System;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // A member's five skill slots (type 32: open the offered slot for training points, change or take off
    // the skill of a slot, page through the members) and the choice among his learned skills (34), which
    // puts one into the slot chosen on 32. A player's page, its direct actions and the member list for
    // skills open 32 through Open_memberSkilTop with the member.
    public partial class SubForm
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

        private static void AddTypes_Skills()
        {
            LegacyHandlers(TYPE_MEMBER_SKIL_TOP, s => s.Init_memberSkilTop(), s => s.Update_memberSkilTop(), (s, g) => s.Draw_memberSkilTop(g));
            LegacyHandlers(TYPE_MEMBER_SKIL_SELECT, s => s.Init_memberSkilSelect(), s => s.Update_memberSkilSelect(), (s, g) => s.Draw_memberSkilSelect(g));
            AddTypes_PlayerItems();
            AddTypes_Category();
        }

        /// <summary>The skill slots of <paramref name="player"/>, pushed directly above <paramref name="opener"/> (or on top).</summary>
        public static SubForm Open_memberSkilTop(MyFormBase? opener, PlayerData player)
        {
            SubForm s = new SubForm(TYPE_MEMBER_SKIL_TOP) { playerData_ = player };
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
        private static Vector Get_allMemberList()
        {
            Vector list = new Vector();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                list.Add(members.ElementAt(i));
            }
            return list;
        }

        // The member's index in a list of members; 0 when he is not in it.
        private static int IndexOfMember(Vector? list, PlayerData? player)
        {
            if (list == null || player == null)
            {
                return 0;
            }
            for (int i = 0; i < list.Size(); i++)
            {
                if (ReferenceEquals(list.Get(i), player))
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>Pages through the members of <paramref name="list"/> with left and right, wrapping; true when the member changed.</summary>
        private bool PageMembers(Vector? list)
        {
            int n = list?.Size() ?? 0;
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
            page_ = Mod(page_ + step, n);
            if (list!.Get(page_) is PlayerData p && !ReferenceEquals(p, playerData_))
            {
                playerData_ = p;
                return true;
            }
            return false;
        }

        // ---- the skill slots (32) -----------------------------------------------------------------

        public bool Init_memberSkilTop()
        {
            if (playerData_ == null)
            {
                return Pop();
            }
            ary1_ = Get_allMemberList();
            page_ = IndexOfMember(ary1_, playerData_);
            select_ = 0;
            return true;
        }

        /// <summary>The slots shown (every slot but the closed ones), in slot order.</summary>
        public static int[] Get_shownSkillSlots(PlayerData player)
        {
            int n = 0;
            int[] shown = new int[PlayerData.SKILL_SLOT_NUM];
            for (int s = 0; s < PlayerData.SKILL_SLOT_NUM; s++)
            {
                if (player.Get_skillSlotId(s) != PlayerData.SKILL_NOTSELECT)
                {
                    shown[n++] = s;
                }
            }
            Array.Resize(ref shown, n);
            return shown;
        }

        /// <summary>The slot under the cursor (the select_-th shown slot); -1 when none is shown.</summary>
        public int Get_memberSkilTopSlot()
        {
            if (playerData_ == null)
            {
                return -1;
            }
            int[] shown = Get_shownSkillSlots(playerData_);
            return shown.Length == 0 ? -1 : shown[Mod(select_, shown.Length)];
        }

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
            PlayerData? p = playerData_;
            if (p == null)
            {
                Pop();
                return true;
            }
            if (dialog_ != null)
            {
                int answer = dialog_.result_;
                dialog_ = null;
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
            int shown = Get_shownSkillSlots(p).Length;
            if (shown > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    select_ = Mod(select_ + shown - 1, shown);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    select_ = Mod(select_ + 1, shown);
                }
            }
            if (PageMembers(ary1_))
            {
                int v = Get_shownSkillSlots(playerData_!).Length;
                select_ = Math.Clamp(select_, 0, Math.Max(v - 1, 0));
                return true;
            }
            int s = Get_memberSkilTopSlot();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && s >= 0)
            {
                int id = p.Get_skillSlotId(s);
                if (id == PlayerData.SKILL_NOTSELECT_KEY)
                {
                    dialog_ = MakeDialog(LT(SKILL_OPEN_QUESTION, UserData.Get_skillSlotCost(s)), DIALOG_YESNO);
                    Push(dialog_);
                }
                else if (id >= PlayerData.SKILL_NONE)
                {
                    Push(new SubForm(TYPE_MEMBER_SKIL_SELECT, s) { playerData_ = p });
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
                Pop();
            }
            return true;
        }

        // ---- the learned-skill choice (34) --------------------------------------------------------

        /// <summary>The ids of the member's learned skills: the ordinary ones in table order, then the base skills.</summary>
        public static Vector Get_learnedSkillList(PlayerData player)
        {
            Vector list = new Vector();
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
            if (playerData_ == null)
            {
                return Pop();
            }
            ary1_ = Get_learnedSkillList(playerData_);
            select_ = 0;
            scrollValue_ = 0;
            if (ary1_.Size() == 0)
            {
                Push(MakeDialog(SKILL_NONE_LEARNED));
                return Pop();
            }
            return true;
        }

        /// <summary>The skill row under the cursor; null on an empty list.</summary>
        public SkillData? Get_memberSkilSelected()
        {
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                return null;
            }
            SkillData[] skills = AppData.GetInstance().skillData_;
            return ary1_!.Get(Mod(select_, n)) is int id && id >= 0 && id < skills.Length ? skills[id] : null;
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
            int n = ary1_?.Size() ?? 0;
            PlayerData? p = playerData_;
            if (n == 0 || p == null)
            {
                Pop();
                return true;
            }
            ListScroll.ScrollControl(this, n, SKILLSELECT_ROWS);
            select_ = Math.Clamp(select_, 0, n - 1);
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
                        if (u.Equip_skill(p, value1_, k))
                        {
                            hub.PlaySe(1);
                            Pop();
                        }
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        // The digits of a number as drawn.
        private static int Digits(int v) => Math.Max(1, v.ToString(CultureInfo.InvariantCulture).Length);
    }
}
