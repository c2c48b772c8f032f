/*
 * Pins the arithmetic the editor kit's animation and input rest on: easing curves, hit tests,
 * rectangles, random ranges, state counters, key frames and key tables. Most cases sit on a
 * boundary, such as the last frame, a touching edge, an empty range or a zero length, because that
 * is where the helpers differ from one another. The key-frame test takes its expected tween
 * positions from the same MyMath curves that the table test fixes with literal numbers, so a
 * changed curve shows up in the table first. No rig is needed, as nothing here draws.
 */
using System.Collections.Generic;
using venmar.util;
using Xunit;
using game.view;
using game.view.editor;

namespace game.tests.view.editor
{
    public class MyMathTests
    {
        // curve, maxFrame, counter, start, end -> value
        [Theory]
        [InlineData("cos", 10, 0, 0, 100, 0)]
        [InlineData("cos", 10, 5, 0, 100, 50)]
        [InlineData("cos", 10, 8, 0, 100, 89)]      // 89.6 truncated
        [InlineData("cos", 10, 9, 0, 100, 100)]     // the end from the last frame on
        [InlineData("cos", 10, 5, 100, 0, 50)]
        [InlineData("cos", 10, 2, 100, 0, 89)]      // 100 - 10.4, toward zero
        [InlineData("constant", 10, 9, 0, 100, 90)]
        [InlineData("constant", 10, 10, 0, 100, 100)]
        [InlineData("constant", 3, 1, 0, 10, 3)]
        [InlineData("constSpeed", 10, 9, 0, 100, 100)]
        [InlineData("constSpeed", 3, 1, 0, 10, 3)]
        [InlineData("maxToMin", 4, 2, 0, 100, 70)]  // sin(π/4) · 100
        [InlineData("cos", 0, 0, 7, 3, 3)]
        [InlineData("constant", 0, 0, 7, 3, 3)]
        [InlineData("constSpeed", 0, 0, 7, 3, 3)]
        [InlineData("maxToMin", 0, 0, 7, 3, 3)]
        [InlineData("cos", 1, 0, 7, 3, 3)]
        [InlineData("constSpeed", 1, 0, 7, 3, 3)]
        [InlineData("maxToMin", 1, 0, 7, 3, 3)]
        [InlineData("constant", 1, 0, 7, 3, 7)]     // one frame later than the others
        public void Curves(string curve, int maxFrame, int counter, int start, int end, int value)
        {
            // The cos rows agree with t · t · (3 - 2t): at frame 8 of 10, 0.64 · 1.4 = 0.896. All
            // curves but "constant" give the end value at frame maxFrame - 1; "constant" gets
            // there at maxFrame, hence 90 against 100 at frame 9. A maxFrame of 0 gives the end
            // value. The default arm takes "maxToMin", and would also take a misspelt curve name.
            int got = curve switch
            {
                "cos" => MyMath.GetPosByCos(maxFrame, counter, start, end),
                "constant" => MyMath.GetPosConstant(maxFrame, counter, start, end),
                "constSpeed" => MyMath.GetPosConstSpeed(maxFrame, counter, start, end),
                _ => MyMath.GetPosByCosMaxToMinSpeed(maxFrame, counter, start, end),
            };
            Assert.Equal(value, got);
        }

        [Fact]
        public void The_value_forms_follow_the_int_curve_per_component()
        {
            Pos p = MyMath.GetPosByCos(10, 8, new Pos(0, 100), new Pos(100, 0));
            // Each component is eased and truncated by itself: x rises to 89.6 and becomes 89, y
            // falls to 10.4 and becomes 10, so the two need not add up to 100.
            Assert.Equal((89, 10), (p.x, p.y));
            Assert.Equal(1.25f, MyMath.GetPosByCos(16, 8, 1f, 1.5f));
            // Frame 15 is the last of 16, so the float form also lands exactly on its end value.
            Assert.Equal(1.5f, MyMath.GetPosByCos(16, 15, 1f, 1.5f));
        }

        [Theory]
        [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false)]   // touching edges
        [InlineData(0, 0, 10, 10, 9, 9, 1, 1, true)]
        [InlineData(0, 0, 10, 10, 5, 5, 0, 0, true)]       // a point strictly inside
        [InlineData(0, 0, 10, 10, 0, 5, 0, 0, false)]      // a point on the left column
        public void Hit_tests_are_strict(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, bool hit)
        {
            // Edges have to cross, not just meet: a box starting at x = 10 misses one that ends at
            // 0 + 10, while one starting at 9 overlaps it. Both overloads must give the same
            // answer.
            Assert.Equal(hit, MyMath.IsHit(x1, y1, w1, h1, x2, y2, w2, h2));
            Assert.Equal(hit, MyMath.IsHit(new MyFormEditor.Rect(x1, y1, w1, h1), new MyFormEditor.Rect(x2, y2, w2, h2)));
        }

        [Fact]
        public void A_rectangle_contains_its_left_column_and_top_row_but_is_hit_only_inside()
        {
            var r = new MyFormEditor.Rect(5, 5, 10, 10);
            // Contains is half-open, taking 5 to 14 and leaving out 15, whereas IsHit also refuses
            // the first column and row. Swapping one for the other moves the touch area by a
            // pixel.
            Assert.Equal((true, false), (r.Contains(5, 5), r.IsHit(5, 5)));
            Assert.Equal((true, true), (r.Contains(6, 6), r.IsHit(6, 6)));
            Assert.Equal((true, false), (r.Contains(14, 14), r.Contains(15, 15)));
            var a = new MyFormEditor.Rect(20, 30, 10, 5);
            // The given point becomes the rectangle's last pixel: 20 - 10 + 1 = 11 and 30 - 5 + 1
            // = 26. The opposite conversion below adds size - 1, giving 29 and 34.
            Assert.Equal("(11, 26, 10, 5)", a.ToUpLeftAnchor().ToString());
            Assert.Equal("(29, 34, 10, 5)", a.ToDownRightAnchor().ToString());
        }

        [Fact]
        public void Random_numbers_keep_to_their_ranges()
        {
            Assert.Equal(0, MyFormEditor.Random.Get(0));
            // The draws are random, so they are repeated to make a value outside the range likely
            // to show. The two-argument form may return its upper bound, the one-argument form
            // stays below it.
            for (int i = 0; i < 50; i++)
            {
                Assert.Equal(5, MyFormEditor.Random.Get(5, 5));
                Assert.Equal(4, MyFormEditor.Random.Get(4, 3));     // an empty range gives its start
                Assert.InRange(MyFormEditor.Random.Get(-2, 2), -2, 2);
                Assert.InRange(MyFormEditor.Random.Get(7), 0, 6);
            }
        }

        [Fact]
        public void A_state_counts_its_frames_and_reports_its_entry_once()
        {
            var s = new MyFormEditor.State<ScrollList.STATE>();
            s.Set(ScrollList.STATE.PUSH);
            // Each Wait call counts one frame, so a wait of 3 is over on the third call.
            Assert.Equal(new[] { false, false, true }, new[] { s.Wait(3), s.Wait(3), s.Wait(3) });
            // IsInit(false) only looks at the entry flag, IsInit(true) also clears it; the order
            // of the three calls therefore matters.
            Assert.Equal((true, true, false), (s.IsInit(false), s.IsInit(true), s.IsInit(true)));
        }

        [Fact]
        public void Key_frames_cover_their_frames_and_play_with_or_without_tween()
        {
            KeyFrame Frame(int start, int n, bool tween, int x, bool visible, bool constant = false, int scale = 100)
                => new KeyFrame(start, n, tween, x, 0, 10, 10, visible, 255, constant, -1, false, false, 0, scale, null, null, null);
            // A scale of 0 is read as 100.
            Assert.Equal(100, Frame(0, 1, false, 0, true, scale: 0).Scale);
            // A key frame covers start up to start + length - 1, so a length of 0 covers nothing,
            // not even its own start.
            Assert.Equal((false, true, false), (Frame(5, 1, false, 0, true).Covers(4), Frame(5, 1, false, 0, true).Covers(5), Frame(5, 0, false, 0, true).Covers(5)));

            // The frames cover 0-1, 2-11, 12-15 and 16 without a gap; a tween runs from the
            // previous key frame's position to its own.
            var frames = new List<KeyFrame> { Frame(0, 2, false, 100, true), Frame(2, 10, true, 200, true), Frame(12, 4, true, 300, true, constant: true), Frame(16, 1, false, 0, false) };
            Assert.Equal(100, KeyFramePlayer.Pose(frames, 1, true, 0, 0, 1, 1, 255).X);
            // Frame 7 is step 7 - 2 = 5 of 10, moving from 100 to 200.
            Assert.Equal(MyMath.GetPosByCos(10, 5, 100, 200), KeyFramePlayer.Pose(frames, 7, true, 0, 0, 1, 1, 255).X);
            // Frame 13 is step 1 of 4 on the constant curve: 200 + 100 / 4 = 225.
            Assert.Equal(MyMath.GetPosConstant(4, 1, 200, 300), KeyFramePlayer.Pose(frames, 13, true, 0, 0, 1, 1, 255).X);
            Assert.False(KeyFramePlayer.Pose(frames, 16, true, 0, 0, 1, 1, 255).Visible);
            KeyFramePose own = KeyFramePlayer.Pose(frames, 40, false, 7, 8, 9, 10, 11);   // no key frame: the element's own values
            Assert.Equal((false, 7, 8, 9, 10, 11), (own.Visible, own.X, own.Y, own.Width, own.Height, own.Alpha));
        }

        [Fact]
        public void The_kit_s_keys_and_kinds_map_to_the_canvas_and_the_game_view_by_their_tables()
        {
            Assert.Equal(1 << 9, Key.CanvasKey(Key.ID._9));
            Assert.Equal(Canvas.KEY_SELECT, Key.CanvasKey(Key.ID.SELECT));
            Assert.Equal(Canvas.KEY_USER4, Key.CanvasKey(Key.ID.BACK));       // not the canvas's back code
            Assert.Equal(0, Key.CanvasKey(Key.ID.SCROLL_LIST));
            // Over this span the kit's numbers equal the game view's, so the kind passes through
            // unchanged; the bounds are inclusive.
            for (Key.STATE s = Key.STATE.TITLEMENU; s <= Key.STATE.VSCROLLBAR3; s++)
            {
                Assert.Equal((int)s, Key.ToGameViewKind(s));
            }
            // from 16 on the same numbers are other kinds of the game view
            Assert.Equal(GameView.ID_KEYCLICK, Key.ToGameViewKind(Key.STATE.BUTTON));
            Assert.Equal(GameView.ID_ARROWPRESS_L, Key.ToGameViewKind(Key.STATE.ARROWPRESS_L));
            Assert.Equal(GameView.ID_ENTER, Key.ToGameViewKind(Key.STATE.KEYENTER));
            Assert.Equal(GameView.ID_UNMARKER, Key.ToGameViewKind(Key.STATE.UNMARKER));
            // MAX has no counterpart and gives -1.
            Assert.Equal(-1, Key.ToGameViewKind(Key.STATE.MAX));
            Assert.Equal(new[] { 80, -10, 3, 3, 0, 1 }, Key.TOUCHPARAMS[Key.STATE.SLIST]);
            Assert.Equal(39, Key.TOUCHPARAMS.Count);
        }
    }
}
