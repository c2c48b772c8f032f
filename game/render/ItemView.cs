using System.Globalization;
using venmar.ui;
using venmar.util;
using static game.rules.data.ItemData;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.render
{
    // The message drawn in the item window after an item has been used on a player.
    public static class ItemView
    {
        private static AppData appData_ => AppData.GetInstance();

        /// <summary>The centre of the message in the window.</summary>
        public const int USEMSG_CX = 120;

        public const int USEMSG_FONT = 12;
        public const int USEMSG_LINE = 18;

        /// <summary>Anchor: horizontal centre, top.</summary>
        private const int ANCHOR_CENTER_TOP = 2 | 16;

        /// <summary>Anchor: left, top.</summary>
        private const int ANCHOR_LEFT_TOP = 1 | 16;

        private const int ICON_W = 14;
        private const int DIGIT_W = 7;
        private const int GAP = 2;

        /// <summary>The digit sheets of the numbers in the message.</summary>
        public const int DIGITSET_PARAM = 4;
        public const int DIGITSET_EXP = 7;

        /// <summary>The experience mark: a frame of the shop pictograph sheet of the match common set.</summary>
        public const int EXPICON_SEB = 135;
        public const int EXPICON_FRAME = 3;

        private static int Digits(long v)
        {
            return v.ToString(CultureInfo.InvariantCulture).Length;
        }

        /// <summary>
        /// Draws what happened to the player after count items of this row were used on it, centred
        /// on x = 120 of the window from y = oy, in the window text colour.
        /// </summary>
        public static void Draw_useMsg(this ItemData item, Graphics g, int oy, PlayerData player, int count)
        {
            int k = item.Get_paramUpIndex();
            int up = count * (k < item.playerParamUp_.Length ? item.playerParamUp_[k] : 0);
            int v = count * item.valueElse_;
            int color = Windows.SC_WINDOW_BLACK;
            switch (item.type_)
            {
                case TYPE_PARAMUP:
                    Draw_paramLine(g, oy, k, up + item.work_randUp_, LT("UP!!"));
                    break;
                case TYPE_RECOVER_TRIED:
                    StyledText.DrawString2_colorAndFontSize(g, LT(v < 30 ? "疲れが少し回復しました" : "疲れが大幅に回復しました"),
                        USEMSG_CX, oy, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    break;
                case TYPE_SKILL:
                {
                    SkillData[] skills = appData_.skillData_;
                    string skillName = item.learnSkill_ >= 0 && item.learnSkill_ < skills.Length ? LT(skills[item.learnSkill_].name_) : "";
                    StyledText.DrawString2_colorAndFontSize(g, LT("ｽｷﾙ「<co=0000FF><0></co>」習得!!", skillName),
                        USEMSG_CX, oy, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    Draw_paramLine(g, oy + USEMSG_LINE, k, up, "UP!!");
                    break;
                }
                case TYPE_CHANGE_CATEGORY:
                {
                    CategoryData category = player.Get_categoryData();
                    string name = LT(category.name_);
                    int w = ICON_W + GAP + StyledText.Get_strLen(g, name, USEMSG_FONT);
                    int x = USEMSG_CX - w / 2;
                    Icons.Draw_icon(g, x, oy, Icons.ICON_CATEGORY, category.id_, null);
                    StyledText.DrawString2_colorAndFontSize(g, name, x + ICON_W + GAP, oy, color, USEMSG_FONT, ANCHOR_LEFT_TOP);
                    StyledText.DrawString2_colorAndFontSize(g, LT("にカテゴリー変更しました!"),
                        USEMSG_CX, oy + USEMSG_LINE, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    break;
                }
                case TYPE_EXP:
                {
                    string text = LT("獲得!!");
                    int w = ICON_W + GAP + Digits(v) * DIGIT_W + GAP + StyledText.Get_strLen(g, text, USEMSG_FONT);
                    int x = USEMSG_CX - w / 2;
                    appData_.DrawSeb_basketCom(g, x, oy, EXPICON_SEB, EXPICON_FRAME);
                    x += ICON_W + GAP;
                    Draw_number(g, DIGITSET_EXP, v, x, oy);
                    x += Digits(v) * DIGIT_W + GAP;
                    StyledText.DrawString2_colorAndFontSize(g, text, x, oy, color, USEMSG_FONT, ANCHOR_LEFT_TOP);
                    break;
                }
                case TYPE_POPULAR:
                    Draw_textNumberLine(g, oy, LT("人気"), v, "UP!!");
                    break;
                case TYPE_PARAMUP_ALL:
                    Draw_textNumberLine(g, oy, LT("全てのﾊﾟﾗﾒｰﾀ"), up, "UP!!");
                    break;
                case TYPE_TRAINING_AURA:
                    StyledText.DrawString2_colorAndFontSize(g, LT("練習オーラが発動しました!"), USEMSG_CX, oy, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    break;
                case TYPE_ASSISTAURA_UP:
                    StyledText.DrawString2_colorAndFontSize(g, LT("応援ｵｰﾗが上昇しました!"), USEMSG_CX, oy, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    break;
                case TYPE_ASSISTAURA_MAX:
                    StyledText.DrawString2_colorAndFontSize(g, LT("応援ｵｰﾗが最大になりました!"), USEMSG_CX, oy, color, USEMSG_FONT, ANCHOR_CENTER_TOP);
                    break;
            }
        }

        // A number in the digit sprites of a sheet of the number set, from its left; nothing when the set lacks the sheet.
        private static void Draw_number(Graphics g, int sheet, long value, int x, int y)
        {
            Seb? digits = DataDraw.SebOf(appData_.resCommonNumber_, sheet);
            if (digits != null)
            {
                appData_.DrawNumImage(g, digits, value, x, y, 0, 0);
            }
        }

        // The parameter icon, the parameter's short name, the number in digit sprites and a text, centred as a whole.
        private static void Draw_paramLine(Graphics g, int y, int k, int value, string text)
        {
            string name = k < PlayerData.PARAM_NAME.Length ? LT(PlayerData.PARAM_NAME[k]) : "";
            int nameW = StyledText.Get_strLen(g, name, USEMSG_FONT);
            int w = ICON_W + GAP + nameW + GAP + Digits(value) * DIGIT_W + GAP + StyledText.Get_strLen(g, text, USEMSG_FONT);
            int x = USEMSG_CX - w / 2;
            Icons.Draw_icon(g, x, y, Icons.ICON_PARAM, k, null);
            x += ICON_W + GAP;
            StyledText.DrawString2_colorAndFontSize(g, name, x, y, Windows.SC_WINDOW_BLACK, USEMSG_FONT, ANCHOR_LEFT_TOP);
            x += nameW + GAP;
            Draw_number(g, DIGITSET_PARAM, value, x, y);
            x += Digits(value) * DIGIT_W + GAP;
            StyledText.DrawString2_colorAndFontSize(g, text, x, y, Windows.SC_WINDOW_BLACK, USEMSG_FONT, ANCHOR_LEFT_TOP);
        }

        // A text, a number in digit sprites and a second text, centred as a whole.
        private static void Draw_textNumberLine(Graphics g, int y, string head, int value, string tail)
        {
            int headW = StyledText.Get_strLen(g, head, USEMSG_FONT);
            int w = headW + GAP + Digits(value) * DIGIT_W + GAP + StyledText.Get_strLen(g, tail, USEMSG_FONT);
            int x = USEMSG_CX - w / 2;
            StyledText.DrawString2_colorAndFontSize(g, head, x, y, Windows.SC_WINDOW_BLACK, USEMSG_FONT, ANCHOR_LEFT_TOP);
            x += headW + GAP;
            Draw_number(g, DIGITSET_PARAM, value, x, y);
            x += Digits(value) * DIGIT_W + GAP;
            StyledText.DrawString2_colorAndFontSize(g, tail, x, y, Windows.SC_WINDOW_BLACK, USEMSG_FONT, ANCHOR_LEFT_TOP);
        }
    }
}
