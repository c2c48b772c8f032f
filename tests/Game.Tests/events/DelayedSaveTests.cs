/*
 * Runs a paused script through a real save and load, using the shared AppData instance and its
 * loaded content tables. The constructor sets up a fresh system save and a fixed random seed, and
 * Dispose puts the shared state back for later tests.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.events
{
    /// <summary>A paused script of the game's tables goes on after the game is saved and loaded again.</summary>
    [Collection("Core")]
    public sealed class DelayedSaveTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the generator in use
        /// before the seeded one replaces it.
        /// </summary>
        private readonly JRandom random_ = GameUtil.GetRandom();

        public DelayedSaveTests()
        {
            hub_ = AppData.GetInstance();
            GameUtil.SetRandom(new JRandom(3));
            CoreScope.NewSystemSave(hub_);
            ContentTables.Load(hub_);
        }

        public void Dispose()
        {
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            scope_.Dispose();
        }

        [Fact]
        public void AScriptThatHadNoDelayIdIsFoundAgainAfterASaveAndALoad()
        {
            hub_.NewGame(0, "クラブ");
            // a league's second victory script with a delay line: before, such a pause lost its script
            LeagueData league = hub_.leagueData_[1];
            int[][] script = { new[] { 0, 100 }, new[] { 5, 40, 7 }, new[] { 0, 1000 } };
            // The script has to be in the table before the pause, because AddDelayEvent finds the
            // id by looking for this object. Row 1 gives the id base plus one.
            typeof(LeagueData).GetField("execsScript_victory2_")!.SetValue(league, script);
            hub_.save_!.ints![AppData.SAVEI_RIDE_TALK_CHARA] = 2;
            hub_.AddDelayEvent(script, 2, script[1], "勝利\t3", new[] { 9, 8 });
            hub_.delayEvents_.Add(new DelayEvent(-1, 1, 5, -1, -1, "", null));
            Assert.True(hub_.SaveGameOrTell(false));

            // Starting another game empties the list, so the records checked below can only have
            // come from the save.
            hub_.NewGame(1, "別のクラブ");
            Assert.True(hub_.delayEvents_.IsEmpty());
            hub_.LoadGame(0, false);

            DelayEvent[] back = hub_.delayEvents_.ToArray();
            Assert.Equal(2, back.Length);
            DelayEvent e = back[0];
            Assert.Equal((AppData.DELAYID_LEAGUE_VICTORY2 + 1, 2, 40, 7, 2, "勝利\t3"), (e.delayId_, e.line_, e.wait_, e.hour_, e.rideChara_, e.args_));
            Assert.Equal(new[] { 9, 8 }, e.argi_);
            // The load leaves the content tables in place, so the id leads to the same array.
            Assert.Same(script, hub_.GetDelayScript(e.delayId_));
            Assert.Empty(back[1].argi_!);
        }
    }
}
