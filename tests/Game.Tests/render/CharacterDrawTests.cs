/*
 * Checks drawing in two stages. First, characters, ball and goal queue records with a type,
 * picture, frame, position and depth, which the tests read through DrawCourt. Second, the hub
 * sorts the queue by depth and draws it, and a recording backend notes the pictures in the order
 * drawn. Depth is the floor row, with 800 added for figures and the ball, so that floor shadows
 * come first. The drawing tests lend the hub sets of named pictures and take them back in a
 * finally block, as the hub keeps them in fields.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.core;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using game.tests.kit;
using game.tests.match;
using Rec = game.tests.match.DrawCourt.Rec;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.render
{
    /// <summary>
    /// Characters and the ball in the depth-sorted list, and the list drawn on the recording backend: shadows
    /// under figures, the held ball, the layers and their pictures, and the net's frames after a basket.
    /// </summary>
    // On the recording backend, which is the process's one drawing backend: alone.
    [Collection("KitWorld")]
    public sealed class CharacterDrawTests : IDisposable
    {
        /// <summary>
        /// xUnit builds the class anew for each test, so queue, teams and ball start fresh.
        /// </summary>
        private readonly DrawCourt c_ = new DrawCourt();

        public void Dispose() => c_.Dispose();

        /// <summary>
        /// The slot has to be filled; the null check is only silenced here.
        /// </summary>
        private Player P(int side, int slot) => c_.Teams[side].players_[slot]!;

        /// <summary>
        /// Relies on the type numbers of the four body parts lying next to each other, with the
        /// extras' type outside that range.
        /// </summary>
        private static bool Is_part(Rec r) => r.Type >= AppData.GOBJTYPE_BASKET_HUMAN_FACE && r.Type <= AppData.GOBJTYPE_BASKET_HUMAN_BODY;

        /// <summary>
        /// pos_ and screen_pos_ are separate values, so moving a character through pos_ alone would
        /// leave its old screen point behind.
        /// </summary>
        private Player Place(Player p, float x, float z)
        {
            p.pos_.Set(x, 0, z);
            Camera.ConvertGlobalToScreen(p.pos_, p.screen_pos_);
            return p;
        }

        [Fact]
        public void A_hidden_character_queues_nothing_not_even_a_shadow()
        {
            Player p = Place(P(0, 0), 0, 0);
            // The character stands in the middle of the court, so the flag is what keeps the queue
            // empty, not its place.
            p.On_gameFlag(Player.GAMEFLAG_NOTDISP);
            p.Draw_basketPlayer(null!, false);
            Assert.Empty(c_.Records());
        }

        [Fact]
        public void The_shadow_lies_at_the_floor_row_and_the_parts_800_above_it_in_their_order()
        {
            Player p = Place(P(0, 1), 100, -200);
            p.Draw_basketPlayer(null!, false);
            var recs = c_.Records();
            Rec shadow = recs.Single(r => r.Type == AppData.GOBJTYPE_BASKET_COM_SEB && r.Img == Player.RESBASKETCOM_SHADOW);
            int[] s = new int[2];
            // This conversion leaves out the camera position, so depths do not change as the view
            // scrolls. At (100, -200) the projection gives y = 15 * (-7.33 - 4.28) = -174, which
            // makes the row 174 below the draw centre.
            Camera.ConvertGlobalToCamera_staticRender(p.pos_, s);
            Assert.Equal(s[1], shadow.Depth);
            Assert.Equal(0, shadow.Frame);
            Rec[] parts = recs.Where(Is_part).ToArray();
            Assert.Equal(4, parts.Length);
            // Each part 800 above the shadow's row plus its place in the set's drawing order.
            CharaSebData data = c_.S.App.charaSebData_[c_.S.App.charaSebSetData_[Player.SEB_H_WALK].sebDataId_[p.direct_]];
            // Turns a record's type into its part id and looks up where that id stands in the
            // set's drawing order. The set is the walking one for the direction the player faces.
            int[] places = parts.Select(r => Array.IndexOf(data.food_drawOreder_, r.Type switch
            {
                AppData.GOBJTYPE_BASKET_HUMAN_HAND => CharaSebData.CHARADRAWPARTSID_00_HAND,
                AppData.GOBJTYPE_BASKET_HUMAN_FACE => CharaSebData.CHARADRAWPARTSID_01_FACE,
                AppData.GOBJTYPE_BASKET_HUMAN_BODY => CharaSebData.CHARADRAWPARTSID_03_BODY,
                _ => CharaSebData.CHARADRAWPARTSID_04_SHOES,
            })).ToArray();
            // A part in place 0 sits at the shadow's row + 801, one in place 1 at + 802. A lower
            // depth is drawn earlier, so the place is also the order of painting.
            Assert.Equal(places.Select(i => s[1] + 800 + i + 1), parts.Select(r => r.Depth));
            // The body wears the team's uniform; the extras come 11 above the figure's depth.
            int uniform = c_.Teams[0].Get_teamData().Get_uniformId();
            FaceImgData face = p.Get_playerData().Get_faceImgData();
            // Child pictures lie 100 slots above the adult ones, so uniform 5 becomes 105. This
            // shift applies to uniform numbers below 20.
            Assert.Equal(face.Is_ageAdult() ? uniform : uniform + 100, parts.Single(r => r.Type == AppData.GOBJTYPE_BASKET_HUMAN_BODY).Img);
            Assert.Equal(s[1] + 800 + 11, recs.Single(r => r.Type == AppData.GOBJTYPE_BASKET_HUMAN_ELSE).Depth);
        }

        [Fact]
        public void A_jumping_character_keeps_its_shadow_on_the_floor_with_the_jump_frame()
        {
            Player p = Place(P(1, 2), -100, 300);
            // Set after Place, so screen_pos_ still holds the point on the floor.
            p.pos_.y_ = 30;
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.Draw_basketPlayer(null!, false);
            Rec shadow = c_.Records().Single(r => r.Img == Player.RESBASKETCOM_SHADOW);
            int[] v = new int[2];
            Camera.ConvertGlobalToCamera(new venmar.m3d4.util3d.Vector3D(-100, 0, 300), v);
            // The shadow is placed from the floor point, height left out, and 2 pixels lower.
            // Frame 1 replaces the standing frame 0.
            Assert.Equal((1, v[0], v[1] + 2), (shadow.Frame, shadow.X, shadow.Y));
            Rec body = c_.Records().Single(r => r.Type == AppData.GOBJTYPE_BASKET_HUMAN_BODY);
            // One unit of height is one pixel on the screen, so a jump of 30 clears the bound of
            // 25.
            Assert.True(body.Y < shadow.Y - 25, "the figure rises with the jump");
        }

        [Theory]
        [InlineData(5, true, 105)]
        [InlineData(5, false, 5)]
        [InlineData(25, true, 25)]
        public void A_childs_figure_takes_the_child_uniform_and_hands_below_uniform_20(int uniform, bool child, int body)
        {
            AppData hub = c_.S.App;
            // Takes the first ordinary face of the wanted age. Special characters are passed over,
            // and First throws if the table has no match.
            int face = Enumerable.Range(0, hub.faceImgData_.Length).First(i => hub.faceImgData_[i].Is_ageAdult() != child && !hub.faceImgData_[i].Is_specialChara());
            int set = hub.charaSebSetData_[Player.SEB_H_WALK].sebDataId_[1];
            // The parameters are kept statically for the Draw_human_basket call that follows, so
            // the two calls belong together in this order.
            Player.Set_drawParam_subWindow(10, 20, 0, true, set, 0, 0, -1, 0, face, uniform, 2, 1, 1, false, -1, 0);
            Player.Draw_human_basket(null!, null);
            var recs = c_.Records();
            Assert.Equal(body, recs.Single(r => r.Type == AppData.GOBJTYPE_BASKET_HUMAN_BODY).Img);
            // The hands change with the body: 1 becomes 101 only where the uniform moved up by
            // 100. A child in uniform 25 keeps the plain hands.
            Assert.Equal(body == 105 ? 101 : 1, recs.Single(r => r.Type == AppData.GOBJTYPE_BASKET_HUMAN_HAND).Img);
        }

        [Fact]
        public void The_expression_and_the_aura_follow_the_flags_and_the_counter()
        {
            AppData hub = c_.S.App;
            CharaSebData walk = hub.charaSebData_[hub.charaSebSetData_[Player.SEB_H_WALK].sebDataId_[1]];
            // A set whose default expression is 5 (eyes closed) keeps the eyes shut when glad or surprised.
            string[] row = System.Text.Encoding.UTF8.GetString(MatchScope.ReadContent("charaSebData.txt")!).Split('\n')[0].Split('\t');
            // Borrows the first real row of the table and changes only the cell that holds the
            // default expression, so the remaining columns stay valid for the parser.
            row[4] = "0&5&0&0&0";
            CharaSebData eyesShut = new CharaSebData(string.Join("\t", row));
            // The same flag gives 2 or 7 depending on the default expression of the set, so the
            // result needs both the flags and the sprite data.
            Assert.Equal(2, Player.Get_faceExpression(false, Player.GAMEFLAG_FACE_GLAD, walk, null, 0));
            Assert.Equal(7, Player.Get_faceExpression(false, Player.GAMEFLAG_FACE_GLAD, eyesShut, null, 0));
            Assert.Equal(6, Player.Get_faceExpression(false, Player.GAMEFLAG_FACE_SURPRISE, eyesShut, null, 0));
            Assert.Equal(3, Player.Get_faceExpression(true, Player.GAMEFLAG_FACE_GLAD_MOUTH, walk, null, 0));
            for (int cnt = 0; cnt < 8; cnt++)
            {
                // Empties the queue on each round, as Single would fail on records of the round
                // before.
                c_.Clear();
                Player.Draw_aura(null!, 0, 0, cnt, true, 1, 100);
                Rec a = c_.Records().Single();
                // The counter shows frame 2 for 0 to 3 and frame 3 for 4 to 7. The aura is queued
                // 2 below the depth given, 98 for 100, and so comes before whatever is drawn at
                // 100.
                Assert.Equal((cnt < 4 ? 2 : 3, 98), (a.Frame, a.Depth));
            }
            c_.Clear();
            // With -1 in place of 1 the aura is not queued at all.
            Player.Draw_aura(null!, 0, 0, 0, true, -1, 100);
            Assert.Empty(c_.Records());
        }

        [Fact]
        public void A_ball_in_the_holders_hands_is_left_to_the_holders_pose_and_a_loose_one_turns_as_it_flies()
        {
            Ball ball = GameManager.GetInstance().ball_!;
            Player holder = Place(P(0, 0), 0, 0);
            c_.S.GiveBall(holder);
            // The test sets up owner, flag and a dribbling pose together, and then the ball leaves
            // its picture to the holder's sprite.
            ball.flag_ |= Ball.FLG_HAVEBALL;
            holder.paramI_[Player.PARAMI_ANIME_ID] = Player.ANIMEID_BASKET_DRIBBLE;
            Assert.True(Ball.Is_shownByHolder(holder));
            ball.Draw(null!);
            Assert.Empty(c_.Records());

            // A loose ball: its darkened shadow and the ball at the shadow's floor row + 800.
            ball.owner_ = null;
            ball.pos_.Set(50, 40, 50);
            ball.v_.Set(0, 0, 0);
            // In flight 13 would give frame 13 / 6 = 2, so the 0 expected below shows that a ball
            // at rest does not turn.
            ball.frame_ = 13;
            ball.Draw(null!);
            var recs = c_.Records();
            Assert.Equal(2, recs.Count);
            int[] s = new int[2];
            Camera.ConvertGlobalToCamera_staticRender(new venmar.m3d4.util3d.Vector3D(50, 0, 50), s);
            // Shadow and ball share one depth, so depth cannot part them; the shadow is queued
            // first.
            Assert.All(recs, r => Assert.Equal(s[1] + 800, r.Depth));
            Assert.Equal((true, Player.RESCOM_BALL_SHADOW_FRAME), (recs[0].Dark, recs[0].Frame));
            Assert.Equal((false, 0), (recs[1].Dark, recs[1].Frame));
            // Flying, it cycles 0, 1, 2, 3 every 24 steps.
            c_.S.Match.state_ = GameManager.STATE_MAIN;
            ball.v_.Set(3, 0, 0);
            // A frame lasts 6 steps: 5 / 6 = 0, 6 / 6 = 1, 23 / 6 = 3, and at 24 the cycle is back
            // at 0. The lambda sets frame_ just before each reading.
            Assert.Equal(new[] { 0, 0, 1, 2, 3, 0 }, new[] { 0, 5, 6, 12, 23, 24 }.Select(f => { ball.frame_ = f; return ball.Get_drawFrame(true); }));
            c_.S.Match.state_ = GameManager.STATE_KICKOFF;
            Assert.Equal(0, ball.Get_drawFrame(true));
        }

        // ---- drawn on the recording backend ----

        // A screen large enough for the whole court around the view's origin (moved to its middle), so that no
        // piece is left out as lying outside the view.
        private sealed class Recorder : IDisposable
        {
            /// <summary>
            /// Kept so that Dispose can end the use of the recording backend, which would otherwise
            /// stay in place for later tests.
            /// </summary>
            private readonly IDisposable backend_;
            public readonly RecordingDrawBackend Backend = new RecordingDrawBackend(4096, 4096);
            public readonly KitGraphics G;

            public Recorder()
            {
                backend_ = DrawBackend.Use(Backend);
                G = new KitGraphics();
                G.ResetRender();
                G.SetOrigin(2048, 2048);
            }

            public void Dispose() => backend_.Dispose();

            public Image Picture(string name)
            {
                Image img = new Image(Backend.CreateTexture(8, 8, TextureFormat.ARGB32, false));
                // The name registered here is what the recorded image calls show as their second
                // word, and the tests split it out to tell pictures apart.
                G.Names[img] = name;
                return img;
            }

            // A set whose every picture slot is a named picture and every sprite a one-key sprite per frame.
            public ResourceManager Set(string name, int images, int sprites, int frames = 8)
            {
                Dictionary<int, Image> imgs = new Dictionary<int, Image>();
                // The name carries the slot number, so "com26" is slot 26 of the set "com".
                for (int i = 0; i < images; i++) imgs[i] = Picture(name + i);
                Dictionary<int, Seb> sebs = new Dictionary<int, Seb>();
                for (int i = 0; i < sprites; i++) sebs[i] = KitRig.Sprite(Enumerable.Range(0, frames).Select(f => new[] { 0, 0, 0, 8, 8, 0, 0 }).ToArray());
                return KitRig.Set(imgs, sebs);
            }
        }

        [Fact]
        public void Drawn_in_order_every_shadow_lies_under_the_figures_and_the_ball_over_the_floor()
        {
            using Recorder rec = new Recorder();
            AppData hub = c_.S.App;
            hub.resBasketCom_ = rec.Set("com", 40, 40);
            hub.resCom_ = rec.Set("ball", 4, 2, 5);
            // Body and hand sets go past 100 slots because child figures use the adult slot + 100.
            hub.resBasketPlayerBody_ = rec.Set("body", 112, 160);
            hub.resBasketPlayerFace_ = rec.Set("face", 40, 8, 4);
            hub.resBasketPlayerHand_ = rec.Set("hand", 104, 160);
            hub.resBasketPlayerShoes_ = rec.Set("shoes", 8, 160);
            try
            {
                // Two players a row apart (the nearer one lower on the screen) and a loose ball between them.
                Place(P(0, 0), 0, 0);
                Place(P(1, 0), 0, -150);
                P(0, 0).Draw_basketPlayer(null!, false);
                P(1, 0).Draw_basketPlayer(null!, false);
                Ball ball = GameManager.GetInstance().ball_!;
                ball.owner_ = null;
                // The ball lies half a chip nearer than the far player and half a chip behind the
                // near one, about 7 rows of depth either way. That puts it between the two
                // figures, although it floats 10 above the floor.
                ball.pos_.Set(0, 10, -75);
                ball.Draw(null!);
                // Sorting has to come before drawing, since the records are queued in the order of
                // the Draw calls.
                hub.zsort(0);
                hub.DrawZSortObjects(rec.G, 0);
                List<string> order = rec.G.Of("image").Select(s => s.Split(' ')[1]).ToList();
                int lastShadow = order.FindLastIndex(n => n == "com26");
                // Either a body or a face may come first, depending on the drawing order of the
                // pose.
                int firstFigure = order.FindIndex(n => n.StartsWith("body", StringComparison.Ordinal) || n.StartsWith("face", StringComparison.Ordinal));
                Assert.Equal(2, order.Count(n => n == "com26"));
                Assert.True(lastShadow < firstFigure, string.Join(" ", order));
                // The ball and its shadow are drawn between the far figure and the near one.
                int ballAt = order.IndexOf("ball2");
                // The bounds leave out both ends, so the ball comes strictly after the far
                // figure's first part and before the near figure's last body.
                Assert.InRange(ballAt, firstFigure + 1, order.FindLastIndex(n => n.StartsWith("body", StringComparison.Ordinal)) - 1);
            }
            finally
            {
                // The pictures belong to this recorder, so the hub must not hold on to them once
                // it is disposed.
                hub.resBasketCom_ = hub.resCom_ = hub.resBasketPlayerBody_ = hub.resBasketPlayerFace_ = hub.resBasketPlayerHand_ = hub.resBasketPlayerShoes_ = null;
            }
        }

        [Fact]
        public void A_character_outside_the_view_is_left_out_shadow_and_all()
        {
            using Recorder rec = new Recorder();
            AppData hub = c_.S.App;
            hub.resBasketCom_ = rec.Set("com", 40, 40);
            hub.resBasketPlayerBody_ = rec.Set("body", 112, 160);
            hub.resBasketPlayerFace_ = rec.Set("face", 40, 8, 4);
            hub.resBasketPlayerHand_ = rec.Set("hand", 104, 160);
            hub.resBasketPlayerShoes_ = rec.Set("shoes", 8, 160);
            try
            {
                // Queued while in view, once for both drawings below. Whether a piece is left out
                // is therefore decided when it is drawn.
                Place(P(0, 0), 0, 0).Draw_basketPlayer(null!, false);
                hub.zsort(0);
                // the view's origin moved past the screen's right edge: the figure and its shadow fall outside
                rec.G.SetOrigin(2048 + 6000, 2048);
                hub.DrawZSortObjects(rec.G, 0);
                Assert.Empty(rec.G.Of("image"));
                // in view, the same records draw the shadow and the figure
                rec.G.SetOrigin(2048, 2048);
                // Drawing does not empty the queue, so the same records can be drawn again with
                // another origin. The first pass recorded nothing, so the images read next come
                // from this one.
                hub.DrawZSortObjects(rec.G, 0);
                List<string> drawn = rec.G.Of("image").Select(s => s.Split(' ')[1]).ToList();
                Assert.Contains("com26", drawn);
                Assert.Contains(drawn, n => n.StartsWith("body", StringComparison.Ordinal));
            }
            finally
            {
                // Clears the borrowed sets even when an assertion fails.
                hub.resBasketCom_ = hub.resBasketPlayerBody_ = hub.resBasketPlayerFace_ = hub.resBasketPlayerHand_ = hub.resBasketPlayerShoes_ = null;
            }
        }

        [Fact]
        public void Drawn_in_order_the_net_shows_its_shaking_frames_after_a_basket()
        {
            using Recorder rec = new Recorder();
            AppData hub = c_.S.App;
            hub.resBasketMatch_ = rec.Set("match", 20, 20);
            GameManager gm = c_.S.Match;
            List<string> nets = new List<string>();
            try
            {
                // The ball scores on goal 0: the net counter runs 5 .. 0 with the match's step.
                gm.paramI_[GameManager.PARAMI_GOAL_EFFCNT1] = 5;
                for (int step = 0; step < 7; step++)
                {
                    // Drawing leaves the records in the queue, so without this the goals of
                    // earlier steps would be drawn again.
                    hub.ClearZSortObjects();
                    c_.Map.Draw_goal(rec.G, false);
                    hub.zsort(0);
                    // The recorded calls pile up as well. Cleared here, they hold only what the
                    // sorted list draws in this step.
                    rec.G.Calls.Clear();
                    hub.DrawZSortObjects(rec.G, 0);
                    // Goal 0 lies nearer the viewer: its net is the last one drawn.
                    nets.Add(rec.G.Of("image").Select(s => s.Split(' ')[1]).Last(n => n == "match10" || n == "match11"));
                    // The test counts down itself, as no match step runs here, and stops at 0.
                    if (gm.paramI_[GameManager.PARAMI_GOAL_EFFCNT1] > 0) gm.paramI_[GameManager.PARAMI_GOAL_EFFCNT1]--;
                }
                // The net swings to picture 11 at counter 5 and at 3 to 1, with picture 10 between
                // at 4. At 0 it rests on 10.
                Assert.Equal(new[] { "match11", "match10", "match11", "match11", "match11", "match10", "match10" }, nets);
            }
            finally
            {
                hub.resBasketMatch_ = null;
            }
        }
    }
}
