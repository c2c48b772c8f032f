using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>Speech balloons: their chance, their time on screen, the newest one shown, and a row with nothing to say; the experience hand-out.</summary>
    // On the recording backend, which is the process's one drawing backend: alone.
    [Collection("KitWorld")]
    public sealed class BalloonTests : IDisposable
    {
        private readonly DrawCourt c_ = new DrawCourt();
        private readonly GuestFukidashiData[] saved_;

        public BalloonTests()
        {
            saved_ = (GuestFukidashiData[])c_.S.App.guestFukidashiData_.Clone();
        }

        public void Dispose()
        {
            c_.S.App.guestFukidashiData_ = saved_;
            c_.Dispose();
        }

        // A balloon row of the table's form: chance out of 10000, time shown, delay and texts.
        private void Row(int id, int rate, int time, int wait, string texts)
        {
            c_.S.App.guestFukidashiData_[id] = new GuestFukidashiData(id + "\trow\t0\t" + rate + "\t" + time + "\t" + wait + "\t" + texts + "\t0");
        }

        private Player P => c_.Teams[0].players_[0]!;

        [Theory]
        [InlineData(10000, true)]
        [InlineData(0, false)]
        public void A_line_is_spoken_by_its_chance(int rate, bool spoken)
        {
            Row(0, rate, 30, 0, "A&B");
            for (int i = 0; i < 20; i++)
            {
                Assert.Equal(spoken, P.Regist_charaFukidashi(0, 0));
            }
            Assert.Equal(spoken ? 20 : 0, P.fukidashiList_.Size());
        }

        [Fact]
        public void A_row_with_no_texts_queues_nothing_and_nothing_breaks_when_drawn()
        {
            // The table gives an empty cell as one empty text.
            Row(1, 10000, 30, 0, "");
            Assert.All(c_.S.App.guestFukidashiData_[1].comment_, t => Assert.Empty(t));
            Assert.False(P.Regist_charaFukidashi(1));
            Assert.False(P.Regist_charaFukidashi(1, 5));
            Assert.Equal(0, P.fukidashiList_.Size());
            // Even a queued line naming a text the row lacks draws nothing.
            P.AddEffectFukidashi(30, 1, 3, 0, 0);
            Player.Draw_charaFukidasi_cpos(null!, 0, 0, 1, 3, P);
            P.Draw_fukidashi(null!, 0, 0);
        }

        [Fact]
        public void A_balloon_with_wait_10_and_duration_40_shows_from_the_10th_to_the_49th_frame()
        {
            Row(2, 10000, 40, 10, "Here!");
            Assert.True(P.Regist_charaFukidashi(2));
            bool[] showing = new bool[60];
            for (int f = 1; f < showing.Length; f++)
            {
                P.Update_fukidashi();
                showing[f] = P.fukidashiList_.Size() == 1 && P.fukidashiList_.ElementAt(0)[1] >= 0;
            }
            Assert.Equal(Enumerable.Range(10, 40), Enumerable.Range(0, 60).Where(f => showing[f]));
        }

        [Fact]
        public void Of_two_showing_balloons_only_the_newer_is_drawn()
        {
            using CharacterDrawRecorder rec = new CharacterDrawRecorder();
            Row(4, 10000, 40, 0, "Older&Newer");
            P.AddEffectFukidashi(40, 4, 0, 0, 0);
            P.AddEffectFukidashi(40, 4, 1, 0, 0);
            // The newest entry is still waiting: the newer of the two that show is drawn, through the shared balloon.
            P.AddEffectFukidashi(40, 4, 0, 5, 0);
            Player.balloon_.Text = "";
            P.Draw_fukidashi(rec.G, 100, 100);
            Assert.Equal("Newer", Player.balloon_.Text);
        }

        // A player near an edge of the court view, at the court's zoom: the match keeps his balloon on the
        // screen, below the top bar, inside the sides and above the player buttons, instead of cutting it off
        // at the edge; a balloon in the open stays where it is. The balloon frame is measured through its
        // render step (its own frame starts at the anchor, in the court's drawing coordinates).
        [Theory]
        [InlineData(3, 120, 100, true)]     // at the left edge
        [InlineData(236, 120, 100, true)]   // at the right edge
        [InlineData(120, 20, 100, true)]    // under the top bar
        [InlineData(120, 262, 100, true)]   // over the player buttons
        [InlineData(120, 120, 100, false)]  // in the open
        [InlineData(70, 120, 200, true)]    // zoomed in: 70 is 20 on the screen
        [InlineData(30, 120, 60, false)]    // zoomed out: 30 is 66 on the screen
        public void A_balloon_at_an_edge_of_the_court_view_stays_on_screen(int x, int y, int zoom, bool moved)
        {
            using CharacterDrawRecorder rec = new CharacterDrawRecorder();
            const int cx = 120, cy = 130;
            float s = zoom / 100f;
            (float left, float right, float top) Frame()
            {
                float l = 0, r = 0, t = 0;
                venmar.util.Balloon b = new venmar.util.Balloon("ABCDEFGHIJKL", AppData.COLOR_FUKIDASHI1);
                b.SetSpace(0, 0, 0, 0, (venmar.util.Balloon.BalloonRender)((g, ty, left, right) =>
                {
                    l = left.left;
                    r = right.right;
                    t = ty - 4;
                }));
                b.Draw(rec.G, x, y);
                return (cx + (x + l - cx) * s, cx + (x + r - cx) * s, cy + (y + t - cy) * s);
            }
            (float left, float right, float top) free = Frame();
            // A match screen whose view is 240 wide, as before its first draw.
            new BasketForm().Set_balloonBorder(s, cx, cy, 240, 280, true);
            (float left, float right, float top) kept;
            try
            {
                kept = Frame();
            }
            finally
            {
                venmar.util.Balloon.SetBorder(float.NaN, float.NaN, float.NaN, float.NaN);
            }
            // The text may stand out of the frame's inner width by 2 (zoomed) pixels, under the frame's sides.
            Assert.True(kept.left >= -2 * s && kept.right <= 240 + 2 * s, kept.ToString());
            Assert.InRange(kept.top, BasketForm.TOPBAR_H - 1, 280 - BasketForm.BTMPLAYERS_BACK_H);
            Assert.Equal(moved, free != kept);
        }

        [Theory]
        [InlineData(20)]
        [InlineData(7)]
        public void A_members_experience_comes_share_by_share_from_30_to_49_and_sums_up(int gain)
        {
            PlayerData d = P.Get_playerData();
            d.lv_ = 1;
            d.exp_ = 0;
            Assert.True(PlayerData.Get_nextLvUpExp(1) > gain);
            int[] shares = new int[60];
            for (int cnt = 0; cnt < 60; cnt++)
            {
                int e = d.exp_;
                P.Update_getExp_player(d, cnt, gain);
                shares[cnt] = d.exp_ - e;
            }
            Assert.All(shares.Take(30).Concat(shares.Skip(50)), s => Assert.Equal(0, s));
            if (gain == 20)
            {
                Assert.All(shares.Skip(30).Take(20), s => Assert.Equal(1, s));
            }
            Assert.Equal(gain, shares.Sum());
        }

        [Fact]
        public void The_phases_of_a_display_count_the_entries_the_counter_reached()
        {
            Assert.Equal(new[] { 0, 1, 1, 2, 3, 4, 5, 6 }, new[] { 0, 2, 9, 10, 25, 30, 50, 60 }.Select(c => Player.Get_reachedPhase(Player.GETEXP_PLAYER_ANIME, c)));
        }

        // A character's extras outside a match are passed over as blank, their point noted, only when drawing them
        // would draw nothing: no sweat frame while tired, no balloon or effect that has started.
        [Theory]
        [InlineData("none", true)]
        [InlineData("in a match", false)]
        [InlineData("tired, sweat frame", false)]
        [InlineData("tired, between sweat frames", true)]
        [InlineData("balloon showing", false)]
        [InlineData("balloon waiting", true)]
        [InlineData("effect started", false)]
        [InlineData("effect waiting", true)]
        public void Extras_are_blank_only_when_they_would_draw_nothing(string state, bool blank)
        {
            bool match = UserData.isBasketForm_;
            UserData.isBasketForm_ = state == "in a match";
            try
            {
                Row(3, 10000, 40, 0, "Hey");
                P.frame_ = state == "tired, between sweat frames" ? 7 : 0;
                P.Get_playerData().Set_townStamina(state.StartsWith("tired", StringComparison.Ordinal) ? 0 : P.Get_playerData().Get_townStaminaMax());
                if (state.StartsWith("balloon", StringComparison.Ordinal))
                {
                    P.AddEffectFukidashi(40, 3, 0, state == "balloon showing" ? 0 : 5, 0);
                }
                if (state.StartsWith("effect", StringComparison.Ordinal))
                {
                    P.effect_.AddElement(new[] { AppData.EFID_PLAYER_LVUP, state == "effect started" ? 0 : -3 });
                }
                P.effect_pos[0] = P.effect_pos[1] = -1;
                Assert.Equal(blank, P.Pass_elseBlank(30, 40));
                Assert.Equal(blank ? new[] { 30, 40 } : new[] { -1, -1 }, P.effect_pos);
            }
            finally
            {
                UserData.isBasketForm_ = match;
            }
        }
    }
}
