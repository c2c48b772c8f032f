/*
 * Checks which player a tap selects by laying players at known screen points and tapping around
 * them. Show puts a form with a chosen id on the shared form stack, since the result depends on
 * the screen in front. Put places a court player and refreshes its screen point, and Tap runs the
 * camera's Collision and returns what it selected. The club test instead fills SchoolManager's
 * list with characters whose screen points are written directly, and calls Collision_player. xUnit
 * disposes the instance after each test, so Dispose takes the form and the characters off the
 * singletons again.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.match
{
    /// <summary>The camera's touch hit tests on the match screen and, for characters, on the club screen.</summary>
    [Collection("DataTables")]
    public sealed class HitTestTests : IDisposable
    {
        private sealed class Screen : MyFormBase
        {
            public Screen(int id) : base(id) { }
        }

        private readonly DrawCourt c_ = new DrawCourt();
        private readonly Camera camera_ = new Camera();
        private Screen? screen_;

        public void Dispose()
        {
            Show(null);
            SchoolManager.GetInstance().playerList_.RemoveAllElements();
            c_.Dispose();
        }

        // Puts a screen of that id on top of the form stack (none: the stack as it was).
        private void Show(int? id)
        {
            if (screen_ != null)
            {
                FormManager.GetInstance().Pop(screen_);
                IApplication.RunUiTasks();
                screen_ = null;
            }
            if (id is int formId)
            {
                screen_ = new Screen(formId);
                FormManager.GetInstance().Push(screen_);
                IApplication.RunUiTasks();
            }
        }

        /// <summary>
        /// The tests aim their taps by screen_pos_, so it has to be converted again after each
        /// move; with the old value a tap would go where the player no longer stands.
        /// </summary>
        private Player Put(int side, int slot, float x, float z)
        {
            Player p = c_.Teams[side].players_[slot]!;
            p.pos_.Set(x, 0, z);
            Camera.ConvertGlobalToScreen(p.pos_, p.screen_pos_);
            return p;
        }

        private Player? Tap(int sx, int sy)
        {
            // Cleared first, so that a miss returns null and not the player of an earlier tap.
            camera_.subPlayer_ = null;
            camera_.Collision(sx, sy, null);
            return camera_.subPlayer_;
        }

        [Fact]
        public void A_tap_meets_a_players_box_standing_on_its_screen_point_edges_included()
        {
            Show(AppData.FORMID_BASKET);
            // Parks both teams in rows far from the centre, 200 apart, so that only the player
            // moved to (0, 0) can meet the taps.
            for (int t = 0; t < 2; t++)
                for (int i = 0; i < 5; i++) Put(t, i, -400 + 200 * i, t == 0 ? -850 : 850);
            Player p = Put(0, 2, 0, 0);
            // The tap reaches 4 each way and the box 7 to each side of the point, so dx hits up to
            // 4 + 7 = 11 and misses at 12. In y the box runs from the point to 28 beyond it, so dy
            // hits from -4 to 28 + 4 = 32.
            int x = p.screen_pos_[0], y = p.screen_pos_[1];
            // (dx, dy) from the player's screen point: the 8 x 8 box round the tap touches the 14 x 28 one.
            (int dx, int dy, bool hit)[] cases =
            {
                (0, 14, true), (-11, 14, true), (-12, 14, false), (11, 14, true), (12, 14, false),
                (0, -4, true), (0, -5, false), (0, 32, true), (0, 33, false),
            };
            foreach (var (dx, dy, hit) in cases)
            {
                Assert.True((Tap(x + dx, y + dy) == p) == hit, "tap at " + dx + ", " + dy);
            }
        }

        [Fact]
        public void Of_overlapping_players_the_first_team_and_the_first_slot_win()
        {
            Show(AppData.FORMID_BASKET);
            for (int t = 0; t < 2; t++)
                for (int i = 0; i < 5; i++) Put(t, i, -400 + 200 * i, t == 0 ? -850 : 850);
            // The team counts before the slot: a has the lowest slot, 1, but is in team 1 and is
            // found only after d and then b have been moved away.
            Player a = Put(1, 1, 100, 100), b = Put(0, 4, 100, 100), d = Put(0, 3, 102, 100);
            Assert.Same(d, Tap(a.screen_pos_[0], a.screen_pos_[1] + 10));
            Put(0, 3, -400, -850);
            Assert.Same(b, Tap(a.screen_pos_[0], a.screen_pos_[1] + 10));
            Put(0, 4, -200, -850);
            Assert.Same(a, Tap(a.screen_pos_[0], a.screen_pos_[1] + 10));
        }

        [Fact]
        public void Off_the_match_and_club_screens_nothing_is_selected()
        {
            // The tap below is 10 from the point in y, a hit on the match screen, so only the form
            // id can make the result null.
            Show(AppData.FORMID_SUB);
            Player p = Put(0, 0, 0, 0);
            Assert.Null(Tap(p.screen_pos_[0], p.screen_pos_[1] + 10));
            Assert.Null(camera_.Collision_player(p.screen_pos_[0], p.screen_pos_[1] + 10, null));
        }

        [Fact]
        public void On_the_club_screen_a_hidden_character_is_never_picked_and_the_chased_one_goes_first()
        {
            Show(AppData.FORMID_GAME);
            UserData.isBasketForm_ = false;
            Vector<Player> list = SchoolManager.GetInstance().playerList_;
            Player[] chars = new Player[3];
            for (int i = 0; i < 3; i++)
            {
                chars[i] = new Player();
                chars[i].schoolParamI_[Player.SCHOOLPARAMI_ID] = 10 + i;
                chars[i].screen_pos_[0] = 100 + i;
                chars[i].screen_pos_[1] = 50;
                list.AddElement(chars[i]);
            }
            // This character is first in the list and its box also covers the taps at x 101, so
            // only the flag keeps it from being picked.
            chars[0].On_gameFlag(Player.GAMEFLAG_NOTDISP);
            Assert.Same(chars[1], camera_.Collision_player(101, 60, null));
            // The third argument is tried before the list order, but being hidden still rules it
            // out: chars[2] wins over chars[1], while the hidden chars[0] gives way to it.
            Assert.Same(chars[2], camera_.Collision_player(101, 60, chars[2]));
            Assert.Same(chars[1], camera_.Collision_player(101, 60, chars[0]));
            // The box: 10 left and 10 right of the point, from 30 above it down to it.
            Assert.Null(camera_.Collision_player(125, 60, null));
            // The box covers y 50 to 80 and the tap reaches 4 more, so 84 is the last hit and 85
            // the first miss.
            Assert.Null(camera_.Collision_player(101, 85, null));
            Assert.Same(chars[1], camera_.Collision_player(101, 84, null));
        }
    }
}
