/*
 * Checks when a drill pays practice experience, how much it pays and what it costs in stamina,
 * along with parameter rises and recovery at rest. Payment timing is tested by playing a whole
 * drill: Run starts it on half 0, advances it one step at a time and records each member's two
 * training counters beside the payments. Amounts and chances are tested by calling the member's
 * methods directly, without stepping the grounds. Results are read from the member's effect_ list,
 * where slot 0 is the effect's kind, slot 1 its counter, and slots 4 and 7 an amount and a
 * parameter or icon index.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.grounds
{
    /// <summary>
    /// What the drills pay and when: each drill's repetitions counted on the member, the practice experience
    /// paid at the drill's count, the stamina it costs, the parameter rises, and the rest's recovery.
    /// </summary>
    [Collection("DataTables")]
    public class DrillPayTests : IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        /// <summary>
        /// The meaning of this counter depends on the drill: dashes, passes, shots or run-ins. The
        /// second counter, C2, holds the shots that scored.
        /// </summary>
        private static int C1(Player p) => p.schoolParamI_[Player.SCHOOLPARAMI_TRAINING_PARAM1];

        private static int C2(Player p) => p.schoolParamI_[Player.SCHOOLPARAMI_TRAINING_PARAM2];

        // A payment of this step: an experience effect queued during it (its counter still at its start).
        private static bool PaidNow(Player p) => p.effect_.ToArray().Any(e => e[0] == AppData.EFID_PLAYER_GETEXP && e[1] == 0);

        /// <summary>
        /// Counts and Scored hold the values seen after steps; the two BeforePay lists get one
        /// entry per payment, taken from the step before it. Both are needed because a payment sets
        /// the counters back to 0 within its own step.
        /// </summary>
        private sealed class Watch
        {
            public readonly Dictionary<Player, HashSet<int>> Counts = new Dictionary<Player, HashSet<int>>();
            public readonly Dictionary<Player, List<int>> CountBeforePay = new Dictionary<Player, List<int>>();
            public readonly Dictionary<Player, List<int>> ScoredBeforePay = new Dictionary<Player, List<int>>();
            public readonly Dictionary<Player, HashSet<int>> Scored = new Dictionary<Player, HashSet<int>>();
        }

        // The whole running drill of half 0, step by step: the counters seen between steps and the counter a
        // member had before each payment.
        private Watch Run(int drill, int members, int amountLv = -1)
        {
            // The setting is static and is written before the members join, so that it is in force
            // when the drill begins.
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = drill;
            TArea a = c.Half0;
            Player[] m = c.Join(a, members);
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            // A negative level leaves the area's own amount in place; the change is made only once
            // the main part has begun.
            if (amountLv >= 0)
            {
                a.paramI_[TArea.PARAMI_PRACTICEPOLICY_AMOUNTLV] = amountLv;
            }
            Watch w = new Watch();
            foreach (Player p in m)
            {
                w.Counts[p] = new HashSet<int>();
                w.CountBeforePay[p] = new List<int>();
                w.ScoredBeforePay[p] = new List<int>();
                w.Scored[p] = new HashSet<int>();
            }
            while (a.Is_state(TArea.STATE_P22_MAIN))
            {
                // Taken before the step, since after a paying step the counters already read 0 and
                // the count that earned the payment would be lost.
                Dictionary<Player, int> before = m.ToDictionary(p => p, C1);
                Dictionary<Player, int> scored = m.ToDictionary(p => p, C2);
                c.Steps(1);
                // The step that ends the main part is not recorded, so the sets hold only values
                // from the running drill.
                if (!a.Is_state(TArea.STATE_P22_MAIN))
                {
                    break;
                }
                foreach (Player p in m)
                {
                    w.Counts[p].Add(C1(p));
                    w.Scored[p].Add(C2(p));
                    if (PaidNow(p))
                    {
                        w.CountBeforePay[p].Add(before[p]);
                        w.ScoredBeforePay[p].Add(scored[p]);
                    }
                }
            }
            return w;
        }

        [Fact]
        public void The_dash_pays_on_every_fifth_dash()
        {
            Watch w = Run(TArea.PRACTICE_02_DASH, 4);
            // The fifth dash is counted, paid and cleared in one step, so 5 is not seen between
            // steps and the highest value is 4.
            Assert.All(w.Counts.Values, s => Assert.True(s.Max() <= 4, "counted " + string.Join(",", s)));
            // Without this check the next one would also pass on empty lists, that is, if nobody
            // had been paid.
            Assert.Contains(w.CountBeforePay.Values, l => l.Count > 0);
            Assert.All(w.CountBeforePay.Values.SelectMany(l => l), k => Assert.Equal(4, k));
        }

        [Fact]
        public void The_dribble_pays_every_lap()
        {
            Watch w = Run(TArea.PRACTICE_03_DRIBBLE, 3);
            // A lap is counted and paid in the same step, so 0 is the only value seen between
            // steps.
            Assert.All(w.Counts.Values, s => Assert.Equal(new[] { 0 }, s));
            Assert.All(w.CountBeforePay.Values, l => Assert.NotEmpty(l));
            Assert.All(w.CountBeforePay.Values.SelectMany(l => l), k => Assert.Equal(0, k));
        }

        [Fact]
        public void Three_point_shots_are_counted_and_pay_on_the_second_shot_that_scores()
        {
            Watch w = Run(TArea.PRACTICE_01_3PSHOOT, 4);
            Assert.All(w.Scored.Values, s => Assert.True(s.Max() <= 1));
            // Misses count too: a member can reach three shots or more while at most one has
            // scored, so the payment hangs on the second counter and not on this one.
            Assert.Contains(w.Counts.Values, s => s.Max() >= 3);
            Assert.Contains(w.CountBeforePay.Values, l => l.Count > 0);
            Assert.All(w.ScoredBeforePay.Values.SelectMany(l => l), k => Assert.Equal(1, k));
        }

        [Fact]
        public void The_lay_up_passer_pays_on_its_sixth_pass_and_the_shooters_on_their_second_basket()
        {
            // The longest practice, so that the passer passes six times even when runners miss and chase.
            Watch w = Run(TArea.PRACTICE_04_LAYUPSHOOT, 3, UserData.PRACTICE_AMOUNTLV_PRACTICETIME.Length - 1);
            // The member at index 0 is the passer; the others in the list are the shooters.
            Player passer = c.Half0.playerList_.ElementAt(0);
            Assert.True(w.Counts[passer].Max() <= 5);
            Assert.NotEmpty(w.CountBeforePay[passer]);
            // Five passes stand on the counter before the paying step and the sixth is added in
            // it.
            Assert.All(w.CountBeforePay[passer], k => Assert.Equal(5, k));
            // A shooter is paid only by its shots: the second that scores.
            foreach (Player shooter in c.Half0.playerList_.ToArray().Skip(1))
            {
                Assert.All(w.ScoredBeforePay[shooter], k => Assert.Equal(1, k));
                Assert.True(w.Counts[shooter].Max() >= 2, "a shooter counts its run-ins");
            }
        }

        [Fact]
        public void Catch_ball_pays_only_once_five_passes_are_counted()
        {
            Watch w = Run(TArea.PRACTICE_00_CATCHBALL, 4);
            Assert.Contains(w.CountBeforePay.Values, l => l.Count > 0);
            // Four before the step means the fifth pass came in the paying step itself. Higher
            // counts are accepted as well, because the payment may come later than the fifth pass,
            // unlike the dash, which must show exactly 4.
            Assert.All(w.CountBeforePay.Values.SelectMany(l => l), k => Assert.True(k >= 4, "paid after " + k));
        }

        [Fact]
        public void A_rest_counts_nothing_pays_nothing_and_brings_stamina_back()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = TArea.PRACTICE_05_REST;
            TArea a = c.Half0;
            Player[] m = c.Join(a, 2);
            c.StepsUntil(() => a.Is_state(TArea.STATE_P22_MAIN));
            int recovered = 0;
            while (a.Is_state(TArea.STATE_P22_MAIN))
            {
                c.Steps(1);
                foreach (Player p in m)
                {
                    Assert.Equal(0, C1(p));
                    Assert.False(PaidNow(p));
                    // An effect is counted only while its own counter is 0, so one recovery is not
                    // counted again in later steps.
                    recovered += p.effect_.ToArray().Count(e => e[0] == AppData.EFID_TRA_DECRETIRED && e[1] == 0);
                }
            }
            // Two members with two guaranteed recoveries each make 4; chance recoveries can only
            // add to that.
            Assert.True(recovered >= 2 * 2, "at least the rest's guaranteed recoveries: " + recovered);
        }

        // 6000 steps of rest: the guaranteed recovery at counters 269, 539, ... (22 times), the chances only at
        // multiples of 67; each restores 5 to 10 % of the town stamina's maximum; then the rest is over.
        [Fact]
        public void A_rest_lasts_6000_steps_with_its_recoveries_at_their_counts()
        {
            Player p = c.MemberOn(c.Half0);
            p.tArea_ = c.Half0;
            int max = p.Get_playerData().Get_townStaminaMax();
            // The script's state travels in this array: slot 0 is the command and slot 1 the step
            // counter, which the method advances and the test reads below.
            int[] rest = { Player.SCR_PRACTICE_05_REST_ACTION, 0, 0 };
            List<int> at = new List<int>();
            int calls = 0;
            // The method is called directly and returns true when the rest is over. That last call
            // does not enter the loop, so calls counts only the steps of rest.
            while (!p.ProcScript_practice_05_rest_action(rest))
            {
                calls++;
                int before = p.effect_.Size();
                int[] last = before > 0 ? p.effect_.ElementAt(before - 1) : Array.Empty<int>();
                for (int i = 0; i < p.effect_.Size(); i++)
                {
                    int[] e = p.effect_.ElementAt(i);
                    if (e[1] == 0 && e[0] == AppData.EFID_TRA_DECRETIRED)
                    {
                        at.Add(rest[1]);
                        Assert.InRange(e[4], 5 * max / 100, 10 * max / 100);
                        // Nothing advances the effects here, so a recovery is marked as seen by
                        // hand; otherwise it would be recorded again on the next call.
                        e[1] = 1;
                    }
                }
                Assert.Equal(Player.SEB_H_DOWN, p.seb_);
            }
            Assert.Equal(6000, calls);
            // The last of the 22 is 269 + 270 * 21 = 5939; the next would be 6209, past the end of
            // the rest.
            int[] guaranteed = Enumerable.Range(0, 22).Select(k => 269 + 270 * k).ToArray();
            Assert.All(guaranteed, g => Assert.Contains(g, at));
            Assert.All(at.Where(k => k % 270 != 269), k => Assert.Equal(0, k % 67));
        }

        // One payment: the tick's experience (the court's effect, times the drill's factor of the counts) and
        // the record's stock plus 4; stamina 20 a point, 40 under a training aura; the counters start again.
        [Theory]
        [InlineData(TArea.PRACTICE_02_DASH, 3, 0, 0)]
        [InlineData(TArea.PRACTICE_01_3PSHOOT, 2, 2, 0)]
        [InlineData(TArea.PRACTICE_03_DRIBBLE, 1, 0, 1)]
        public void A_payment_is_the_ticks_experience_and_costs_stamina_by_the_aura(int drill, int c1, int c2, int aura)
        {
            c.Half0.paramI_[TArea.PARAMI_PRACTICE_ID] = drill;
            Player p = c.MemberOn(c.Half0);
            p.tArea_ = c.Half0;
            p.schoolParamI_[Player.SCHOOLPARAMI_TRAINING_PARAM1] = c1;
            p.schoolParamI_[Player.SCHOOLPARAMI_TRAINING_PARAM2] = c2;
            PlayerData d = p.Get_playerData();
            d.trainingAuraCnt_ = aura;
            // Set far above any cost in these cases, so that the whole deduction shows.
            d.Set_townStamina(100000);
            // Each count adds a share to a base of 1: three dashes give 1.9, two shots that both
            // scored give 1 + 0.3 + 0.6 = 1.9, and one lap gives 1.4.
            float factor = drill switch
            {
                TArea.PRACTICE_02_DASH => 1 + c1 * 30 / 100f,
                TArea.PRACTICE_01_3PSHOOT => 1 + c1 * 15 / 100f + c2 * 30 / 100f,
                _ => 1 + c1 * 40 / 100f,
            };
            float b = GameUtil.RateConvert((float)c.Half0.tenant_!.Get_practiceEffValue(), 50f, 500f, 8f, 80f, true);
            // The fraction is cut off once, after multiplying. With a base of 8 and three dashes,
            // 15.2 becomes 15, the gain is 19 and the stamina cost 380; under an aura the same
            // gain would cost 760.
            int tick = (int)(b * factor);
            Assert.Equal(tick, p.Get_trainigExp());
            p.Proc_addTrainingExp();
            // Single also demands that one call queues exactly one experience effect.
            int gain = p.effect_.ToArray().Single(e => e[0] == AppData.EFID_PLAYER_GETEXP)[4];
            Assert.Equal(tick + 4, gain);
            Assert.Equal(100000 - (aura == 1 ? 40 : 20) * gain, d.Get_townStamina());
            Assert.Equal((0, 0), (C1(p), C2(p)));
        }

        [Fact]
        public void Without_a_court_a_tick_is_worth_nothing()
        {
            Player p = c.MemberOn(c.Half0);
            // No tArea_ is assigned here, unlike in the payment test, and the tick then comes out
            // as 0.
            Assert.Equal(0, p.Get_trainigExp());
        }

        // A rise happens with chance (rate + 1) in 100; policy 3 weighs nothing, so every parameter is alike.
        [Fact]
        public void Parameter_rises_come_with_the_drills_chance_and_by_the_policys_weights()
        {
            Player p = c.MemberOn(c.Half0);
            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_POLICY] = UserData.PRACTICEPOLICY_ENTRUST;
            const int n = 3000;
            for (int i = 0; i < n; i++)
            {
                p.Proc_practiceParamUp_rand(TArea.PRACTICE_03_DRIBBLE, 0);
            }
            int[] icons = p.effect_.ToArray().Where(e => e[0] == AppData.EFID_MAIN_GET_ICON).Select(e => e[7]).ToArray();
            // The band is centred on 0.51, the chance for a rate of 50. Over 3000 tries the usual
            // spread is about 0.009, so 0.04 either way leaves room for chance without hiding a
            // wrong rate.
            Assert.InRange(icons.Length / (double)n, 0.47, 0.55);
            for (int k = 0; k < 6; k++)
            {
                // About 1530 rises split six ways give each index a share near 0.167; the usual
                // spread is again about 0.01.
                Assert.InRange(icons.Count(i => i == k) / (double)icons.Length, 1 / 6.0 - 0.04, 1 / 6.0 + 0.04);
            }
            // The list must be emptied between the parts, as the checks count everything in it.
            p.effect_.RemoveAllElements();
            for (int i = 0; i < 200; i++)
            {
                p.Proc_practiceParamUp_rand(TArea.PRACTICE_04_LAYUPSHOOT, 0);
                p.Proc_practiceParamUp_rand(6, 0);
                p.Proc_practiceParamUp_rand(-1, 0);
            }
            // These 600 calls may bring only a handful of rises. Even a rate of 0 leaves 1 chance
            // in 100, about 2 rises in 200 calls, which is why the lower bound can be 1.
            Assert.InRange(p.effect_.Size(), 1, 10);

            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_POLICY] = UserData.PRACTICEPOLICY_DEFFENCE;
            p.effect_.RemoveAllElements();
            for (int i = 0; i < 500; i++)
            {
                p.Proc_practiceParamUp(0);
            }
            int[] defence = p.effect_.ToArray().Select(e => e[7]).ToArray();
            // The defence policy must leave shooting out altogether, while stamina may still rise,
            // only less often than defence.
            Assert.DoesNotContain(PlayerData.PARAM_SHOOT, defence);
            Assert.True(defence.Count(i => i == PlayerData.PARAM_DEFFENCE) > defence.Count(i => i == PlayerData.PARAM_STAMINA));
        }

        [Fact]
        public void A_visitor_never_gets_a_parameter_rise()
        {
            Player v = new Player();
            v.Set_charaType(Player.CHARATYPE_SCHOOL_GUEST);
            // The same direct call brings members their rises in the test above, so the empty list
            // here is due to the visitor's character type.
            v.Proc_practiceParamUp(0);
            Assert.Equal(0, v.effect_.Size());
        }
    }
}
