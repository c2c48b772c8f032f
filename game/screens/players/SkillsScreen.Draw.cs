/*
 * Paints two screens from state that the set-up and update code leaves behind: the member's skill
 * slots, and the list of learned skills from which one is put into a slot. Both read the member in
 * player_ and the cursor and frame in Form, lay their rows out by a fixed pitch and register a
 * touch area with each row drawn, whose value carries the row's index. The member line, count bar
 * and explanation box are helpers that take their positions as arguments, so the equipped-skill
 * list draws with them too. Drawing changes no skill data, but the learned-skill screen does clamp
 * the cursor before using it.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the skill slots (32) and the learned-skill choice (34), with the member line they share.
    public partial class SkillsScreen
    {
        /// <summary>The rule under a list and the mark of a skill already learned (the member's item list draws them too).</summary>
        internal static readonly int SKILL_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        internal static readonly int SKILL_RED = Graphics.GetColorOfRGB(255, 49, 49);

        private static readonly int SKILL_COUNT_BAR = Graphics.GetColorOfRGB(255, 187, 76);
        private static readonly int SKILL_COUNT_EDGE = Graphics.GetColorOfRGB(167, 87, 28);
        private static readonly int SKILL_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int SKILL_BASE_FILL = Graphics.GetColorOfRGB(178, 178, 178);
        // A slot's top line, outline and fill: with a skill, open and empty, offered.
        private static readonly int[][] SKILL_SLOT_COLORS =
        {
            new[] { Graphics.GetColorOfRGB(103, 134, 182), Graphics.GetColorOfRGB(147, 179, 226), Graphics.GetColorOfRGB(195, 219, 255) },
            new[] { Graphics.GetColorOfRGB(70, 41, 26), Graphics.GetColorOfRGB(89, 81, 63), Graphics.GetColorOfRGB(125, 109, 73) },
            new[] { Graphics.GetColorOfRGB(191, 196, 217), Graphics.GetColorOfRGB(191, 196, 217), Graphics.GetColorOfRGB(237, 240, 247) },
        };

        /// <summary>The number sprites of the skill screens: the count of learned skills, a slot's cost.</summary>
        public const int NUMSEB_SKILL_COUNT = 7, NUMSEB_SKILL_COST = 3;

        // The face's argument (the club's uniform), written before each draw of the face, which reads it and
        // keeps nothing of it.
        private readonly int[] faceArgs_ = new int[1];

        // the member's name, drawn every frame, joined again only after a rename or another language
        private readonly FullNames fullNames_ = new FullNames();

        private string FullName(PlayerData p) => fullNames_.Of(p);

        /// <summary>The member line of the title area: face, position and the name (fitted under nameW, from size 12).</summary>
        private void Draw_skillMemberLine(Graphics g, PlayerData p, int faceX, int nameW)
        {
            faceArgs_[0] = UserData.GetInstance().Get_userTeamData().Get_uniformId();
            Icons.Draw_icon(g, faceX, 28, Icons.ICON_PLAYERDATA, p.id_, faceArgs_);
            Icons.Draw_icon(g, faceX + 16, 28, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            string name = FullName(p);
            // The fit starts at size 12, and Math.Max keeps the result from dropping below 7. Half
            // of the lost height is added to y so that a shrunken name stays level with the icons:
            // size 8 is drawn at 32 instead of 30. The other fitted texts here follow the same
            // pattern.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, nameW, 7));
            StyledText.DrawString_colorAndFontSize(g, name, 46, 30 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary>The learned-skill count bar: its caption, the skill icon and the count right-aligned at numX.</summary>
        private void Draw_skillCountBar(Graphics g, PlayerData p, int x, int y, int w, int h, int textX, int numX, int iconGap)
        {
            AppData hub = AppData.GetInstance();
            Pictures.Fill(g, x, y, w, h, SKILL_COUNT_BAR);
            string cap = LT(SKILL_LEARNED);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, cap, 12, 47, 7));
            // The caption's height is fixed at 30 and the count's at 31; only the fill and the
            // icon follow y. Moving the bar therefore means changing these two numbers as well.
            StyledText.DrawStringBold_colorAndFontSize(g, cap, textX, 30 + (12 - size) / 2, AppData.COLOR_WHITE, SKILL_COUNT_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int num = p.Get_skillNum();
            // The icon is pushed left by 8 for each digit so that it stays clear of the
            // right-aligned count. With numX 225 and iconGap 14, a count of 7 puts it at 203 and a
            // count of 12 at 195.
            Icons.Draw_icon(g, numX - iconGap - 8 * Digits(num), y + 2, Icons.ICON_SPONSORSKILL, 0, null);
            hub.DrawNumImage(g, NUMSEB_SKILL_COUNT, num, numX, 31, 0, Graphics.ANCHOR_RIGHT);
        }

        /// <summary>A skill's explanation in its box: top-anchored in Japanese, middle-anchored in other languages.</summary>
        private static void Draw_skillExplain(Graphics g, string text, int x, int w, int y, int yOther, bool centred)
        {
            bool ja = !En();
            // Japanese text hangs from y and other languages are centred vertically on yOther,
            // which is why callers pass two heights, such as 182 and 186. The centred flag affects
            // only the horizontal anchor.
            int anchor = centred
                ? (ja ? Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE)
                : (ja ? Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP : Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
            TextLayout.Draw(g, text, x, ja ? y : yOther, w, ja ? 33 : 24, Windows.SC_WINDOW_BLACK, 4, anchor, false);
        }

        // ---- the skill slots (32) -----------------------------------------------------------------

        public void Draw_memberSkilTop(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = player_;
            // Without a member nothing is painted; the update step closes the form in that case.
            if (p == null)
            {
                return;
            }
            // Form.page_ counts from zero and the title adds one, so page 0 of 5 members reads
            // 1/5. A missing member list counts as one page.
            hub.Draw_window(g, 234, 231, 0, TitleWithPage(LT(SKILLTOP_TITLE), Form.page_, members_?.Count ?? 1), 0, true, 0);
            hub.Draw_box(g, 8, 38, 232, 203);
            // The arrows need at least two members, the same condition under which PageMembers
            // reacts to left and right, and they disappear while another form lies on top.
            if (AppData.IsTopForm(Form) && (members_?.Count ?? 0) > 1)
            {
                Windows.Draw_titleBarArrow(g, 234, 231, GameView.ID_ARROW, Form.frame_);
            }
            Draw_skillMemberLine(g, p, 10, 84);
            Draw_skillCountBar(g, p, 144, 28, 86, 16, 149, 225, 14);
            SkillData[] skills = hub.skillData_;
            // This is a slot number, not a row count: the cursor counts shown slots only. If slots
            // 0 and 3 are the ones shown, select_ 1 gives slot 3; with none shown the result is -1
            // and no row is highlighted.
            int cursorSlot = Get_memberSkilTopSlot();
            int shownIndex = 0;
            for (int s = 0; s < PlayerData.SKILL_SLOT_NUM; s++)
            {
                int id = p.Get_skillSlotId(s);
                // A closed slot is skipped but its place stays blank, because y comes from the
                // slot number: slot 2 sits at 108 whether or not slot 1 is shown. The sparkle for
                // a newly opened slot uses the same pitch of 25, so change both together.
                if (id == PlayerData.SKILL_NOTSELECT)
                {
                    continue;
                }
                int y = 58 + 25 * s;
                // The result picks the row of SKILL_SLOT_COLORS: 0 holds a skill, 1 is open and
                // empty, 2 is still to be opened at a cost. Closed slots are already gone here, so
                // 2 takes whatever id remains.
                int kind = id >= 0 ? 0 : id == PlayerData.SKILL_NONE ? 1 : 2;
                int[] c = SKILL_SLOT_COLORS[kind];
                Pictures.Fill(g, 28, y, 184, 1, c[0]);
                g.SetColor(c[1]);
                AppData.Outline(g, 28, y + 1, 183, 16);
                Pictures.Fill(g, 29, y + 2, 182, 15, c[2]);
                // Drawn after the fill and the normal outline because the inner yellow frame uses
                // the same rectangle as that outline and has to cover it.
                if (s == cursorSlot)
                {
                    g.SetColor(SKILL_YELLOW);
                    AppData.Outline(g, 27, y, 185, 18);
                    AppData.Outline(g, 28, y + 1, 183, 16);
                }
                // The touch value carries the position among shown slots, not the slot number,
                // because Form.select_ counts in the same way.
                GameView.AddTouch(g, GameView.ID_SLIST, 28, y, 184, 18, GameView.VALUE_SELECT | shownIndex, RowTouches.RowTouch(s == cursorSlot));
                string text;
                int color;
                if (kind == 2)
                {
                    Icons.Draw_icon(g, 29, y + 1, Icons.ICON_SPONSORWINDOW, 2, null);
                    text = LT(SKILL_SLOT_ADD);
                    color = Windows.SC_WINDOW_BLACK;
                }
                else
                {
                    Icons.Draw_icon(g, 33, y + 2, Icons.ICON_SKILL, kind == 0 ? 0 : 1, null);
                    // An id beyond the skill table is drawn with the empty caption and, further
                    // down, without stars, so the table is never indexed out of range.
                    text = kind == 0 && id < skills.Length ? LT(skills[id].name_) : LT(SKILL_EMPTY);
                    color = kind == 0 ? Windows.SC_WINDOW_BLACK : AppData.COLOR_WHITE;
                }
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 92, 7));
                StyledText.DrawString_colorAndFontSize(g, text, 47, y + 4 + (12 - size) / 2, color, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (kind == 0 && id < skills.Length)
                {
                    hub.Draw_starMini(g, 185, y + 5, skills[id].rank_, Graphics.ANCHOR_CENTER);
                }
                else if (kind == 2)
                {
                    int cost = UserData.Get_skillSlotCost(s);
                    hub.DrawNumImage(g, NUMSEB_SKILL_COST, cost, 208, y + 4, 0, Graphics.ANCHOR_RIGHT);
                    // The cost icon moves left by 7 per digit to make room for the right-aligned
                    // number: a cost of 150 puts it at 208 - 17 - 21 = 170.
                    Icons.Draw_icon(g, 208 - 17 - Digits(cost) * 7, y + 1, Icons.ICON_RESEARCH, 1, null);
                }
                // Reached only for slots that were drawn, which keeps the index in step with the
                // cursor's count.
                shownIndex++;
            }
            Pictures.Fill(g, 10, 185, 220, 2, SKILL_RULE);
            if (cursorSlot >= 0)
            {
                int id = p.Get_skillSlotId(cursorSlot);
                // An empty or unopened slot has a negative id, so the area under the rule stays
                // blank for it.
                if (id >= 0 && id < skills.Length)
                {
                    Draw_skillExplain(g, LT(skills[id].Get_explain()), 20, 200, 182, 186, true);
                }
            }
            // The device is asked on each draw, so the prompt's wording follows a switch between
            // joystick and other input.
            bool pad = Canvas.GetInstance().GetCurrentInputDevice() == Canvas.InputDevices.Joystick;
            string prompt = LT(pad ? SKILL_CHANGE_PAD : SKILL_CHANGE_TOUCH);
            // The joystick wording contains a btn tag, so the prompt is measured and drawn with
            // the _pic and DrawString2 calls instead of the plain ones used for names.
            int ps = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, prompt, 12, 208, 7));
            StyledText.DrawString2_colorAndFontSize(g, prompt, 120, 216 + (12 - ps) / 2, AppData.COLOR_BLUE, ps, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // ---- the learned-skill choice (34) --------------------------------------------------------

        public void Draw_memberSkilSelect(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = player_;
            int n = learned_.Count;
            // The empty list has to leave here: the clamp below would throw with an upper bound of
            // -1.
            if (p == null || n == 0)
            {
                return;
            }
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            hub.Draw_window(g, 234, 231, 0, LT(SKILLLIST_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 38, 232, 220);
            Draw_skillMemberLine(g, p, 10, 170);
            SkillData[] skills = hub.skillData_;
            bool top = AppData.IsTopForm(Form);
            // Stops at seven rows or at the end of the list, whichever comes first: with 8 skills
            // and a scroll of 3, entries 3 to 7 fill five rows.
            for (int r = 0; r < SKILLSELECT_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                int id = learned_[i];
                if (id < 0 || id >= skills.Length)
                {
                    continue;
                }
                SkillData k = skills[id];
                int y = 53 + 21 * r;
                bool selected = i == Form.select_;
                // The grey of a base skill takes precedence over the selection fill. A selected
                // base skill is then recognised by its yellow frame alone, and choosing it is
                // refused by the update step.
                if (k.Is_baseSkill())
                {
                    Pictures.Fill(g, 12, y, 210, 18, SKILL_BASE_FILL);
                }
                else if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
                }
                if (selected)
                {
                    g.SetColor(SKILL_YELLOW);
                    AppData.Outline(g, 12, y, 209, 17);
                    AppData.Outline(g, 13, y + 1, 207, 15);
                }
                // The value is the index in the whole list, not the row on screen, so it matches
                // Form.select_ at any scroll position.
                GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                Icons.Draw_icon(g, 19, y + 1, Icons.ICON_SKILL, 0, null);
                string name = LT(k.name_);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 65, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 34, y + 3 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.Draw_starMini(g, 122, y + 5, k.rank_, Graphics.ANCHOR_CENTER);
                // The base mark wins over the equipped one, so a row carries one mark at most; an
                // ordinary skill that is not equipped gets none.
                string? mark = k.Is_baseSkill() ? SKILL_BASE : p.Is_equipSkill(k.id_) ? SKILL_EQUIPPED : null;
                if (mark != null)
                {
                    string m = LT(mark);
                    int ms = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, m, 12, 63, 7));
                    StyledText.DrawString_colorAndFontSize(g, m, 218, y + 3 + (12 - ms) / 2, SKILL_RED, ms, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, Form.frame_);
                }
            }
            // The scroll bar receives the last index rather than the count: 9 skills pass 8.
            hub.DrawVerticalScroll2(g, 224, 53, 3, 146, Form.scrollValue_, Math.Max(0, n - 1), SKILLSELECT_ROWS);
            Pictures.Fill(g, 10, 202, 220, 2, SKILL_RULE);
            // Uses the same cursor that was clamped above, and gives null when the id under it
            // lies outside the skill table, in which case no explanation is drawn.
            SkillData? chosen = Get_memberSkilSelected();
            if (chosen != null)
            {
                Draw_skillExplain(g, LT(chosen.Get_explain()), 18, 205, 199, 203, false);
            }
        }
    }
}
