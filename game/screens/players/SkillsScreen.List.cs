using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The read-only list of a member's equipped skills with their explanations (31, and 33 opened from an
    // item), paging through all members.
    public partial class SkillsScreen
    {
        /// <summary>The rows the equipped-skill list shows at once; the cursor stays within the first five of them.</summary>
        public const int SKILLLIST_ROWS = 6;
        public const int SKILLLIST_CURSOR_ROWS = 5;

        /// <summary>The check box before an equipped skill: frame 0 (ticked) of the match-common set's sprite.</summary>
        public const int RESBASKETCOM_SEB_ICON_CHECKBOX = 214, RESBASKETCOM_IMG_ICON_CHECKBOX = 214;

        /// <summary>The equipped skills of the member shown (types 31 and 33), in slot order.</summary>
        private readonly List<SkillData> equipped_ = new List<SkillData>();

        /// <summary>The equipped skills the list shows, in slot order.</summary>
        public IReadOnlyList<SkillData> Equipped => equipped_;

        private static bool IsEquippedList(int type) => type == TYPE_MEMBER_SKIL_TOP_BASKET || type == TYPE_MEMBER_SKIL_TOP_FROMITEM;

        /// <summary>Empties the list and adds the skill of every slot of the member that holds one, in slot order.</summary>
        public void Proc_updateSkillList()
        {
            equipped_.Clear();
            PlayerData? p = player_;
            if (p == null)
            {
                return;
            }
            SkillData[] skills = AppData.GetInstance().skillData_;
            for (int s = 0; s < PlayerData.SKILL_SLOT_NUM; s++)
            {
                int id = p.Get_skillSlotId(s);
                if (id >= 0 && id < skills.Length)
                {
                    equipped_.Add(skills[id]);
                }
            }
        }

        public bool Init_memberSkilTop_basket()
        {
            if (player_ == null)
            {
                return Form.Pop();
            }
            Proc_updateSkillList();
            members_ = Get_allMemberList();
            Form.page_ = IndexOfMember(members_, player_);
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>
        /// Up and down move round the equipped skills, the cursor kept within the first five rows of the view;
        /// left and right page through the members (the list refilled, the cursor and the view back to the
        /// top); back recomputes the member's parameters and closes.
        /// </summary>
        public bool Update_memberSkilTop_basket()
        {
            Canvas canvas = Canvas.GetInstance();
            PlayerData? p = player_;
            if (p == null)
            {
                Form.Pop();
                return true;
            }
            int n = equipped_.Count;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.select_ = Mod(Form.select_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = Mod(Form.select_ + 1, n);
                }
                Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
                if (Form.select_ < Form.scrollValue_)
                {
                    Form.scrollValue_ = Form.select_;
                }
                else if (Form.select_ >= Form.scrollValue_ + SKILLLIST_CURSOR_ROWS)
                {
                    Form.scrollValue_ = Form.select_ - SKILLLIST_CURSOR_ROWS + 1;
                }
            }
            if (PageMembers(members_))
            {
                Proc_updateSkillList();
                Form.select_ = 0;
                Form.scrollValue_ = 0;
                return true;
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                player_!.Update_physicalParam();
                Form.Pop();
            }
            return true;
        }

        public void Draw_memberSkilTop_basket(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = player_;
            if (p == null)
            {
                return;
            }
            int n = equipped_.Count;
            Form.select_ = Math.Clamp(Form.select_, 0, Math.Max(n - 1, 0));
            hub.Draw_window(g, 234, 231, 0, TitleWithPage(LT(SKILLLIST_TITLE), Form.page_, members_?.Count ?? 1), 0, true, 0);
            hub.Draw_box(g, 8, 38, 232, 220);
            bool top = AppData.IsTopForm(Form);
            if (top && (members_?.Count ?? 0) > 1)
            {
                Windows.Draw_titleBarArrow(g, 234, 231, GameView.ID_ARROW, Form.frame_);
            }
            Draw_skillMemberLine(g, p, 8, 76);
            Draw_skillCountBar(g, p, 126, 26, 106, 20, 134, 226, 16);
            for (int r = 0; r < SKILLLIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                SkillData k = equipped_[i];
                int y = 55 + 22 * r;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
                }
                GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                Pictures.DrawSebImg(g, 16, y + 1, hub.resBasketCom_, RESBASKETCOM_SEB_ICON_CHECKBOX, RESBASKETCOM_IMG_ICON_CHECKBOX, 0);
                string name = LT(k.name_);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 110, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 37, y + 2 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.Draw_star(g, 194, y + 3, k.rank_, k.rank_, Graphics.ANCHOR_CENTER);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 53, 3, 136, Form.scrollValue_, Math.Max(0, n - 1), SKILLLIST_ROWS);
            Pictures.Fill(g, 10, 192, 220, 2, SKILL_RULE);
            if (Form.select_ >= 0 && Form.select_ < n)
            {
                Draw_skillExplain(g, LT(equipped_[Form.select_].Get_explain()), 18, 205, 195, 199, false);
            }
        }
    }
}
