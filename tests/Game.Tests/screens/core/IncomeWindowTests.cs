/*
 * Checks the income window in two ways: the sums that static SubForm methods draw from
 * UserData.records_, and the page that the arrow keys select on an open form. The first test fills
 * the records with computable figures and calls the sums directly, with no form at all. The second
 * pushes a form through SubFormRig and steps frames after each press, because a key acts when
 * frames run. UserData is one shared instance, so the first test puts the old records back.
 */
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.screens;

namespace game.tests.screens.core
{
    /// <summary>The income window: its sums and its page keys.</summary>
    [Collection("Core")]
    public class IncomeWindowTests
    {
        [Fact]
        public void TheYearsProfitIsEveryMonthsIncomeMinusExpenseOverAllSixRecords()
        {
            UserData u = UserData.GetInstance();
            int[][][] saved = u.records_;
            u.records_ = new int[12][][];
            for (int m = 0; m < 12; m++)
            {
                u.records_[m] = new int[6][];
                for (int j = 0; j < 6; j++) u.records_[m][j] = new int[2];
            }
            try
            {
            for (int m = 0; m < u.records_.Length; m++)
            {
                for (int j = 0; j < 6; j++)
                {
                    // Slot 0 is income and grows with the record, slot 1 is expense and grows with
                    // the month, so mixed-up indexes give wrong sums: month 3, record 5 holds 600
                    // and 40.
                    u.records_[m][j][0] = 100 * (j + 1);
                    u.records_[m][j][1] = 10 * (m + 1);
                }
            }
            // this month (3): 2100 in, 6 x 40 out
            Assert.Equal(2100 - 240, SubForm.Get_incomeProfit(u, 0, 3));
            Assert.Equal(new long[] { 600, 40 }, SubForm.Get_incomeRecord(u, 0, 3, 5));
            // the year: 12 x 2100 in, 6 x (10 + 20 + ... + 120) out
            Assert.Equal(12 * 2100 - 6 * 780, SubForm.Get_incomeProfit(u, 1, 3));
            // Record 0 earns 100 in each of 12 months, 1200 in all, and spends 10 + 20 + ... + 120
            // = 780.
            Assert.Equal(new long[] { 12 * 100, 780 }, SubForm.Get_incomeRecord(u, 1, 3, 0));
            }
            finally
            {
                u.records_ = saved;
            }
        }

        [Fact]
        public void LeftAndRightTurnThePageAndTogetherLeaveIt()
        {
            using var rig = new SubFormRig();
            var income = new SubForm(SubForm.TYPE_INCOME);
            SubFormRig.Forms.Push(income);
            rig.Frames(2);
            Assert.False(income.refused_);
            SubFormRig.Press(Canvas.KEY_RIGHT);
            rig.Frames(3);
            Assert.Equal(1, income.page_);
            SubFormRig.Press(Canvas.KEY_LEFT);
            rig.Frames(3);
            Assert.Equal(0, income.page_);
            SubFormRig.Press(Canvas.KEY_LEFT | Canvas.KEY_RIGHT);
            rig.Frames(3);
            Assert.Equal(0, income.page_);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig.Frames(2);
            Assert.DoesNotContain(income, SubFormRig.Alive());
        }
    }
}
