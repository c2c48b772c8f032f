using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 52 the income after a match: tickets, prize money, goods, sponsors and the players' salaries counted up
    // row by row with a running total to what the match's end booked into the club's money (MatchRewards);
    // the spectators and the research points the players won are shown above. Closing it arms the match
    // screen's finish.
    public sealed class MatchIncomeScreen : SubScreen
    {
        public MatchIncomeScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        public const string INCOME_TITLE = "収支情報";
        public const string INCOME_RESEARCH = "研究ﾎﾟｲﾝﾄ";
        public const string INCOME_SPONSORS_NUM = "(<0>社)";
        public const string INCOME_NEXT = "次へ";

        /// <summary>The lines of the panel, row 5 being the total.</summary>
        public static readonly string[] INCOME_LINES = { "チケット", "賞金", "ｸﾞｯｽﾞ販売", "ｽﾎﾟﾝｻｰ", "選手給料", "合計" };

        /// <summary>The money record each row is booked under.</summary>
        public static readonly int[] INCOME_RECORDS = MatchRewards.INCOME_RECORDS;

        /// <summary>The count frame at which each row's count-up ends; the last is the end of the whole count.</summary>
        public static readonly int[] BONUS_IN_CYCLE = { 22, 44, 66, 88, 110, 130 };

        /// <summary>Each row's income and expense, as the match's end booked them.</summary>
        public readonly long[][] bonus_in_param = { new long[2], new long[2], new long[2], new long[2], new long[2], new long[2] };

        public int bonus_in_cnt;
        public int bonus_sponsorNum;

        /// <summary>The research points of each kind the players won in the match.</summary>
        private int[]? researchTotals_;

        // ---- the amounts (the rules' formulas) ----

        /// <summary>The prize money of the match: the match prize after a win, plus the victory prize when the match clinched the league or the quest.</summary>
        public static int GetMatchPrice() => MatchRewards.GetMatchPrice();

        /// <summary>The goods the guests who came to the match bought (the cheer seats before the match fixed it).</summary>
        public static int GetGoodsPrice() => MatchRewards.GetGoodsPrice();

        /// <summary>The payments of every contracted sponsor at its level.</summary>
        public static int GetSponsorPrice() => MatchRewards.GetSponsorPrice();

        public static int GetSponsorNum() => MatchRewards.GetSponsorNum();

        /// <summary>The salaries of the members who took part in the match.</summary>
        public static int GetPlayersSalary() => MatchRewards.GetPlayersSalary();

        // ---- set-up, update ----

        /// <summary>The set-up: the rows, the sponsors and the research points as the match's end booked them.</summary>
        public override bool Init()
        {
            MatchRewards rewards = Club.matchRewards_;
            for (int k = 0; k < bonus_in_param.Length; k++)
            {
                bool row = k < rewards.income_.Length;
                bonus_in_param[k][0] = row ? rewards.income_[k][0] : 0;
                bonus_in_param[k][1] = row ? rewards.income_[k][1] : 0;
            }
            bonus_in_cnt = 0;
            bonus_sponsorNum = rewards.sponsorNum_;
            Form.page_ = 0;
            matchJoinList.Clear();
            matchJoinList.AddRange(rewards.joinList_);
            researchTotals_ = new int[10];
            int[] research = rewards.Get_researchTotals();
            Array.Copy(research, researchTotals_, research.Length);
            return true;
        }

        /// <summary>The sum of income less expense of every row.</summary>
        public long Get_incomeTotal()
        {
            long t = 0;
            foreach (long[] row in bonus_in_param)
            {
                t += row[0] - row[1];
            }
            return t;
        }

        public override bool Update()
        {
            bool select = SelectPulse();
            if (Form.page_ == 0)
            {
                if (select)
                {
                    bonus_in_cnt = BONUS_IN_CYCLE[^1];
                }
                for (int k = 0; k < BONUS_IN_CYCLE.Length; k++)
                {
                    if (bonus_in_cnt < BONUS_IN_CYCLE[k])
                    {
                        if (bonus_in_param[k][0] == 0 && bonus_in_param[k][1] == 0)
                        {
                            bonus_in_cnt = BONUS_IN_CYCLE[k];
                        }
                        break;
                    }
                }
                bonus_in_cnt++;
                if (bonus_in_cnt < BONUS_IN_CYCLE[^1])
                {
                    return true;
                }
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 195, 183, 0, 0);
                Form.page_ = 1;
                Form.select_ = 0;
                return true;
            }
            if (select || Canvas.GetInstance().CheckKeyRepeat(Canvas.KEY_SELECT))
            {
                BasketForm? match = Hub.frmBasket_;
                if (match != null && IsOnStack(match))
                {
                    match.ChangeState(BasketForm.STATE_MATCHFINISH);
                }
                RemoveEffect();
                Form.Pop();
            }
            return true;
        }

        /// <summary>The amount row <paramref name="k"/> shows at count <paramref name="c"/>.</summary>
        public long Get_incomeShown(int k, int c)
        {
            long amount = k == 4 ? bonus_in_param[4][1] : bonus_in_param[k][0];
            int start = k == 0 ? 0 : BONUS_IN_CYCLE[k - 1];
            int end = BONUS_IN_CYCLE[k];
            if (c < start)
            {
                return 0;
            }
            if (c >= end)
            {
                return amount;
            }
            return GameUtil.RateConvert((long)c, start, end, 0, amount, true);
        }

        /// <summary>The running total at count <paramref name="c"/>: the rows whose count has ended.</summary>
        public long Get_incomeShownTotal(int c)
        {
            long t = 0;
            for (int k = 0; k < 5; k++)
            {
                if (c < BONUS_IN_CYCLE[k])
                {
                    break;
                }
                t += bonus_in_param[k][0] - bonus_in_param[k][1];
            }
            return t;
        }

        // ---- drawing ----

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            GameManager gm = Gm;
            hub.Draw_window(g, 220, 203, 0, LT(INCOME_TITLE), 0, true, 0);
            hub.Draw_box(g, 15, 69, 225, 186);
            Pictures.Fill(g, 157, 81, 66, 89, Graphics.GetColorOfRGB(237, 240, 247));
            for (int i = 0; i < 4; i++)
            {
                Pictures.Fill(g, 17, 98 + 18 * i, 206, 1, Graphics.GetColorOfRGB(195, 219, 255));
            }
            Pictures.Fill(g, 17, 170, 206, 2, Graphics.GetColorOfRGB(71, 131, 245));

            // Spectators.
            Pictures.DrawImgWhole(g, 54, 38, hub.resBasketCom_, RESBASKETCOM_IMG_SPECTATORS);
            DrawString_bold(g, LT(INCOME_SPECTATORS), 74, 39, MD_YELLOW, MD_NAVY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_count4(g, 131, 41, gm.customerNum_[0], 7, Graphics.ANCHOR_LEFT);

            // Research points.
            Pictures.DrawImgPieceScaled(g, 13, 55, 214, 12, hub.resBasketCom_, RESBASKETCOM_IMG_MD_BANNER, 0, 0, 40, 12);
            CompetitionKit.Draw_fitText(g, LT(INCOME_RESEARCH), 20, 55, AppData.COLOR_WHITE, 10, 7, 58, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            CompetitionKit.Draw_roundEdgeBack(g, 80, 54, 142, 13);
            int[] w = researchTotals_ ?? new int[10];
            for (int k = 0; k < 3; k++)
            {
                int x = 88 + 40 * k;
                Icons.Draw_icon(g, x, 55, Icons.ICON_RESEARCH, UserData.RESEARCHP_ICON[k], null);
                hub.DrawNumImage(g, 7, w[k], x + 14, 57, 0, Graphics.ANCHOR_LEFT);
            }

            // The lines.
            int c = bonus_in_cnt;
            for (int k = 0; k < 6; k++)
            {
                int y = 83 + 18 * k + (k == 5 ? 4 : 0);
                string label = LT(INCOME_LINES[k]);
                CompetitionKit.Draw_fitText(g, label, 21, y, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int after = 21 + Math.Min(100, Get_strWidth(g, label, 12)) + 4;
                if (k == 2)
                {
                    int booster = gm.paramI_[GameManager.PARAMI_GUEST_BOOSTER], general = gm.paramI_[GameManager.PARAMI_GUEST_GENERAL];
                    if (booster >= 1)
                    {
                        Icons.Draw_icon(g, after, y, Icons.ICON_BOOSTERICON, 1, null);
                        hub.DrawNumImage(g, 7, booster, after + 13, y + 3, 0, Graphics.ANCHOR_LEFT);
                        after += 30;
                    }
                    if (general > 0)
                    {
                        Icons.Draw_icon(g, after, y, Icons.ICON_BOOSTERICON, 0, null);
                        hub.DrawNumImage(g, 7, general, after + 13, y + 3, 0, Graphics.ANCHOR_LEFT);
                    }
                }
                else if (k == 3)
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(INCOME_SPONSORS_NUM, bonus_sponsorNum.ToString(System.Globalization.CultureInfo.InvariantCulture)), after, y + 1, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                if (k < 5)
                {
                    hub.Draw_money(g, 220, y + 2, Get_incomeShown(k, c), k == 4 ? 11 : 7, Graphics.ANCHOR_RIGHT);
                }
                else
                {
                    // a loss of money in the red digits, the money's own minus sign before them with its gap
                    long total = c < BONUS_IN_CYCLE[0] ? 0 : Get_incomeShownTotal(c);
                    hub.Draw_money(g, 220, y + 2, total, total < 0 ? 11 : 4, Graphics.ANCHOR_RIGHT);
                }
            }
            BottomMessages.Draw_textButton(Form, g, LT(INCOME_NEXT), 91, 196, 58);
            BottomMessages.AddTouch_wholeScreen();
        }
    }
}
