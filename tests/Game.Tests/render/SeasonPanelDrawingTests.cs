/*
 * Draws the month-end report, window characters and the opening-league banner with the real
 * picture sets and checks the recorded texts and quads. The constructor installs a recording
 * backend, swaps freshly loaded sets into the shared hub and fixes the view at 240 x 280; Dispose
 * puts the old sets and size back. Report() and Banner() prepare the user's state, force a page
 * and an animation step, clear both records and draw once. The tests then read the outcome through
 * Texts(), Fills(), LineDraws() and Quads(), with graph positions measured from the window corner
 * that Corner() computes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.kit;
using game.tests.content;
using game.tests.core;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using game.tests.club;
using static game.rules.core.Texts;

namespace game.tests.render
{
    /// <summary>
    /// The month-end report's pages and the opening-league banner drawn with the game's own sets (built
    /// from content/sets as the content build packs them) through the real graphics on the recording
    /// backend: the texts, the bars and points of the graphs, the banner's fields and its clip.
    /// </summary>
    [Collection("Club")]
    public sealed class SeasonPanelDrawingTests : IDisposable
    {
        private readonly ClubScope club_ = new ClubScope();
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
        private readonly IDisposable use_;
        private readonly TextGraphics g_ = new TextGraphics();
        /// <summary>
        /// The hub's sets from before the test, kept only so that Dispose can put them back.
        /// </summary>
        private readonly ResourceManager? com_, basket_, numbers_;
        private readonly (int w, int h) viewSize_;
        private UserData U => club_.User;

        /// <summary>A stand-in for the club screen whose system button the report draws.</summary>
        private sealed class Owner : MyFormBase
        {
            public Owner() : base(AppData.FORMID_GAME) { }
        }

        /// <summary>
        /// Static, because xUnit creates a new instance for each test: every set is packed once per
        /// run, and later tests reuse the bytes.
        /// </summary>
        private static readonly Dictionary<string, byte[]> Packs = new Dictionary<string, byte[]>();

        private static ResourceManager Set(string name)
        {
            byte[] pack;
            // Packing happens inside the lock, so two callers asking for the same name cannot both
            // build it or change the dictionary at once.
            lock (Packs)
            {
                if (!Packs.TryGetValue(name, out pack!))
                {
                    pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                    Packs[name] = pack;
                }
            }
            // Each call loads its own ResourceManager from the cached bytes, so tests share the
            // pack but not the loaded set.
            ResourceManager set = new ResourceManager();
            set.Load(pack, 3);
            return set;
        }

        public SeasonPanelDrawingTests()
        {
            use_ = DrawBackend.Use(backend_);
            Graphics.InitGUIGroup();
            g_.ResetRender();
            g_.UpdateGLClip();
            AppData hub = club_.Hub;
            (com_, basket_, numbers_) = (hub.resCom_, hub.resBasketCom_, hub.resCommonNumber_);
            // The old sets were saved just above; replacing them first would lose what Dispose has
            // to restore.
            hub.resCom_ = Set("com");
            hub.resBasketCom_ = Set("basket_com");
            hub.resCommonNumber_ = Set("common_number");
            GameView view = GameView.GetInstance();
            viewSize_ = (view.GetWidth(), view.GetHeight());
            // The view takes the same size as the backend, so the layout and the 280 used to turn
            // y over in Fills() agree.
            view.SetSize(240, 280);
            club_.Calendar(1, 5, 3);
            U.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            backend_.ClearRecords();
        }

        public void Dispose()
        {
            (club_.Hub.resCom_, club_.Hub.resBasketCom_, club_.Hub.resCommonNumber_) = (com_, basket_, numbers_);
            // The view is a single shared instance, so its size has to be given back for tests
            // outside this class.
            GameView.GetInstance().SetSize(viewSize_.w, viewSize_.h);
            Graphics.InitGUIGroup();
            use_.Dispose();
            club_.Dispose();
        }

        private static int R(float f) => (int)MathF.Round(f);

        /// <summary>The plain fills drawn, as (r, g, b, x, y, w, h) in y-down logical pixels.</summary>
        private List<(int r, int g, int b, int x, int y, int w, int h)> Fills()
        {
            // Unlike Quads(), this leaves the record in place, so it can be read repeatedly.
            // Textured quads are skipped, which keeps the window and its pictures out of the
            // result.
            var fills = new List<(int, int, int, int, int, int, int)>();
            foreach (RecordedDraw d in backend_.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == null))
            {
                RecordedVertex[] v = d.Vertices;
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                EngineColor c = v[0].Color;
                fills.Add((R(c.r * 255), R(c.g * 255), R(c.b * 255), R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY)));
            }
            return fills;
        }

        private List<string> Texts() => g_.Texts.Select(t => t.Text).ToList();

        // The draws in the lines' green.
        private int LineDraws() => backend_.Draws.Count(d => d.Vertices.Length > 0 && d.Texture == null
            && (R(d.Vertices[0].Color.r * 255), R(d.Vertices[0].Color.g * 255), R(d.Vertices[0].Color.b * 255)) == (0, 178, 0));

        private (int ox, int oy) Corner()
        {
            // The window is placed from the middle of the game area, 94 pixels to the left and 76
            // up. All offsets in the graph tests count from this corner.
            GameView view = GameView.GetInstance();
            return (view.GetGameWidth() / 2 - 94, view.GetGameHeight() / 2 - 76);
        }

        /// <summary>A report of six months (income, expense, fans) at the page and step given.</summary>
        private void Report(int state, int step)
        {
            // Each pair is income, then expense, for the five finished months. The sixth and
            // newest month is not in these lists: it comes from the running records and the fan
            // count set below.
            int[][] months = { new[] { 8000, 6000 }, new[] { 9000, 7000 }, new[] { 12000, 8000 }, new[] { 10000, 9000 }, new[] { 15000, 9500 } };
            int[] fans = { 100, 150, 200, 260, 330 };
            for (int i = 0; i < months.Length; i++)
            {
                // The lists are not emptied first, so a second Report() in the same test appends
                // five more months; the fan page test still counts six points then.
                U.endMonthIncomeRecordList_.Add(months[i]);
                U.endMonthCustomerNumRecordList_.Add(new[] { fans[i], 0 });
            }
            U.RecordAddMoney(UserData.RECORD_ID_MATCH, 16000);
            U.RecordSubMoney(UserData.RECORD_ID_SALLARY, 10000);
            U.fanParam_[UserData.FANPARAMID_FAN] = 390;
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            U.ChangeEndMonthState(state);
            // The step is written after the change of state, so it holds whatever that change does
            // to the counter.
            U.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] = step;
            // Both records are cleared immediately before the one drawing call, so the texts and
            // quads read afterwards belong to this step only.
            backend_.ClearRecords();
            g_.Clear();
            U.Draw_endMonth(g_, new Owner());
        }

        [Fact]
        public void AYoungClubsFewHundredGoldFillTheBalanceGraph_RatherThanLyingAsSliversAtItsFoot()
        {
            // a new game's first three months: sales of 46 to 362 gold
            U.endMonthIncomeRecordList_.Add(new[] { 46, 30 });
            U.endMonthIncomeRecordList_.Add(new[] { 180, 105 });
            U.RecordAddMoney(UserData.RECORD_ID_TENANT, 362);
            U.RecordSubMoney(UserData.RECORD_ID_SALLARY, 105);
            U.Start_endMonth(UserData.ENDMONTHSTATE_FADEIN);
            U.ChangeEndMonthState(UserData.ENDMONTHSTATE_INCOME);
            U.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] = 50;
            backend_.ClearRecords();
            g_.Clear();
            U.Draw_endMonth(g_, new Owner());
            (int ox, int oy) = Corner();
            var fills = Fills();
            // the axis is 400: the newest sales rise 39 of the graph's 44 pixels, the oldest 5
            Assert.Equal(400, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
            // Heights are value x 44 / 400, cut to whole pixels: 362 gives 39, the expense of 105
            // gives 11 and the oldest income of 46 gives 5. The bar's top is its height above the
            // base line at oy + 94.
            Assert.Contains((83, 91, 255, ox + 51 + 36, oy + 94 - 39, 5, 39), fills);
            Assert.Contains((210, 30, 30, ox + 56 + 36, oy + 94 - 11, 5, 11), fills);
            Assert.Contains((128, 183, 219, ox + 51, oy + 94 - 5, 5, 5), fills);
        }

        [Fact]
        public void TheBalancePageShowsItsTitleLegendAndABarPairForEachMonth_TheNewestInItsOwnColours()
        {
            Report(UserData.ENDMONTHSTATE_INCOME, 50);
            Assert.Contains(LT("収支"), Texts());
            Assert.Contains(LT("売り上げ"), Texts());
            Assert.Contains(LT("維持費"), Texts());
            Assert.Equal(20000, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
            (int ox, int oy) = Corner();
            var fills = Fills();
            // each bar rises from the base line to value x 44 / 20000 pixels
            int[] incomes = { 8000, 9000, 12000, 10000, 15000 };
            for (int k = 0; k < incomes.Length; k++)
            {
                // Whole-number division drops the fraction as the drawing must: 8000 x 44 / 20000
                // = 17.6 becomes 17.
                int h = incomes[k] * 44 / 20000;
                Assert.Contains((128, 183, 219, ox + 51 + 18 * k, oy + 94 - h, 5, h), fills);
            }
            // The sixth column starts at 51 + 18 x 5 = 141. Its income of 16000 gives 35 pixels
            // and its expense of 10000 gives 22, in colours that the older months do not use.
            Assert.Contains((83, 91, 255, ox + 141, oy + 94 - 35, 5, 35), fills);
            Assert.Contains((210, 30, 30, ox + 146, oy + 94 - 22, 5, 22), fills);
            // the legend's squares, and the axes
            Assert.Contains((83, 91, 255, ox + 41, oy + 112, 6, 6), fills);
            Assert.Contains((210, 30, 30, ox + 41, oy + 125, 6, 6), fills);
            // The vertical axis covers rows 50 to 94 and so meets the horizontal one on row 94,
            // directly below the bars.
            Assert.Contains((171, 173, 175, ox + 47, oy + 50, 1, 45), fills);
            Assert.Contains((171, 173, 175, ox + 47, oy + 94, 114, 1), fills);
            Assert.DoesNotContain(LT("ﾌｧﾝ数"), Texts());
        }

        /// <summary>
        /// Growth is linear over the twelve steps: at step 14 half the way is done, and half of 35
        /// is cut to 17.
        /// </summary>
        [Theory]
        // the newest bars are flat before step 8 and grow to their height by step 20
        [InlineData(7, 0)]
        [InlineData(8, 0)]
        [InlineData(14, 17)]
        [InlineData(20, 35)]
        [InlineData(90, 35)]
        public void TheNewestBarsGrowBetweenSteps8And20OfThePage(int step, int height)
        {
            Report(UserData.ENDMONTHSTATE_INCOME, step);
            (int ox, int oy) = Corner();
            // The x test is needed because the legend's square has the same blue and would
            // otherwise be taken for a bar 6 high.
            var newest = Fills().Where(f => (f.r, f.g, f.b) == (83, 91, 255) && f.x == ox + 141).ToList();
            // No bar at all counts as height 0, so a page that skips the flat bar and one that
            // draws it with no height both pass.
            Assert.Equal(height, newest.Count == 0 ? 0 : newest.Max(f => f.h));
        }

        [Fact]
        public void TheFanPageShowsAPointForEachMonth_JoinedByLines_TheLastLineFromStep20()
        {
            Report(UserData.ENDMONTHSTATE_CUSTOMERNUM, 60);
            Assert.Contains(LT("ﾌｧﾝの推移"), Texts());
            Assert.Contains(LT("ﾌｧﾝ数"), Texts());
            Assert.Contains(LT("応援"), Texts());
            Assert.Equal(400, U.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE_CUSTOMERNUM]);
            (int ox, int oy) = Corner();
            int[] fans = { 100, 150, 200, 260, 330, 390 };
            var fills = Fills();
            for (int k = 0; k < fans.Length; k++)
            {
                // The point's top lies 3 pixels higher than its scaled value: 100 fans give 3 + 10
                // = 13 and 390 give 3 + 39 = 42.
                int h = 3 + fans[k] * 41 / 400;
                Assert.Contains((0, 228, 0, ox + 55 + 18 * k, oy + 94 - h, 4, 4), fills);
            }
            // One line may be recorded as several draws, so the total is only required to divide
            // evenly by the five lines.
            int lines = LineDraws();
            Assert.True(lines > 0 && lines % 5 == 0, lines + " line draws for five lines");

            // before step 20 the line to the newest point is missing, before step 8 the point too
            Report(UserData.ENDMONTHSTATE_CUSTOMERNUM, 10);
            // At step 10 four of the five lines remain, so four fifths of the earlier count are
            // expected, while the newest point is already there.
            Assert.Equal(lines / 5 * 4, LineDraws());
            Assert.Equal(6, Fills().Count(f => (f.r, f.g, f.b, f.w, f.h) == (0, 228, 0, 4, 4)));
            Report(UserData.ENDMONTHSTATE_CUSTOMERNUM, 5);
            // The 4 x 4 size in the filter restricts the count to the graph's points.
            Assert.Equal(5, Fills().Count(f => (f.r, f.g, f.b, f.w, f.h) == (0, 228, 0, 4, 4)));
        }

        [Fact]
        public void TheFadeInDrawsTheGrowingWindowOnly()
        {
            Report(UserData.ENDMONTHSTATE_FADEIN, 2);
            Assert.Empty(Texts());
            // The window itself is textured, so it must appear here, while the missing axis grey
            // shows that no graph was drawn yet.
            Assert.Contains(backend_.Draws, d => d.Texture != null);
            Assert.DoesNotContain(Fills(), f => (f.r, f.g, f.b) == (171, 173, 175));
        }

        // ---- window characters -------------------------------------------------------------------------

        // The quads drawn, as their positions and texture coordinates.
        private List<string> Quads()
        {
            // Coordinates stay as the backend recorded them, without turning y over, since both
            // sides of the comparison come from the same backend. Clearing afterwards keeps the
            // second drawing apart from the first.
            List<string> q = backend_.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null)
                .Select(d => string.Join(";", d.Vertices.Select(v => v.X + "," + v.Y + "," + v.U + "," + v.V))).ToList();
            backend_.ClearRecords();
            return q;
        }

        /// <summary>
        /// The poses number their frames differently. In the TATI rows the drawn frame is facing x
        /// 2 + frame (1 x 2 + 1 = 3), and in the WALK row facing x 4 + frame (2 x 4 + 3 = 11). In
        /// the CHEER rows facing 1 starts at frame 2 and facing 2 at frame 0.
        /// </summary>
        [Theory]
        // (character, pose, facing, frame asked) → (animation, frame drawn)
        [InlineData(1, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 1, 79, 3)]
        [InlineData(0, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, 79, 4)]
        [InlineData(0, WindowCharacters.WINDOWCHARA_SEB_WALK, 2, 3, 80, 11)]
        [InlineData(1, WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, 1, 1, 81, 1)]
        [InlineData(1, WindowCharacters.WINDOWCHARA_SEB_CHEER, 1, 1, 83, 3)]
        [InlineData(0, WindowCharacters.WINDOWCHARA_SEB_CHEER, 2, 1, 83, 1)]
        [InlineData(0, WindowCharacters.WINDOWCHARA_SEB_CHEER2, 1, 0, 92, 2)]
        [InlineData(1, WindowCharacters.WINDOWCHARA_SEB_GOOD, 1, 0, 84, 2)]
        [InlineData(0, WindowCharacters.WINDOWCHARA_SEB_CRY, 0, 1, 85, 1)]
        public void AWindowCharacterIsItsPosesFrame_DrawnWithItsOwnPicture_FourPixelsLower(int id, int pose, int direct, int frame, int seb, int drawn)
        {
            AppData hub = club_.Hub;
            WindowCharacters.Draw_windowCharaFrame(g_, id, pose, direct, frame, 50, 60, 0);
            List<string> got = Quads();
            // The reference is the same sheet drawn directly at y = 60 + 4, with picture 79 for
            // character 0 and 97 for character 1.
            hub.DrawSeb(g_, 50, 64, hub.resBasketCom_!.seb[seb], hub.resBasketCom_.GetImage(id == 0 ? 79 : 97), drawn);
            List<string> expected = Quads();
            // Without this check two empty lists would compare as equal, and a frame that draws
            // nothing would pass.
            Assert.NotEmpty(expected);
            Assert.Equal(expected, got);
        }

        [Fact]
        public void OnlyTheFirstFourCharactersHaveFrames_TheRefereeAmongThem()
        {
            // An id beyond those with frames is ignored without an exception; the call simply
            // leaves no quads.
            WindowCharacters.Draw_windowCharaFrame(g_, 5, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, 50, 60, 0);
            Assert.Empty(Quads());
            WindowCharacters.Draw_windowCharaFrame(g_, WindowCharacters.WINDOWCHARAID_REFEREE, WindowCharacters.WINDOWCHARA_SEB_WALK, 1, 0, 50, 60, 0);
            Assert.NotEmpty(Quads());
        }

        // ---- the opening-league banner ----------------------------------------------------------------

        private void Banner(int state, int step)
        {
            // The fan count is set before the league starts, so it is in place whenever the banner
            // reads it. As in Report(), the state comes next and the step last.
            U.fanParam_[UserData.FANPARAMID_FAN] = 123;
            U.StartOpeningLeague();
            U.ChangeOpLState(state);
            U.opLeague_[UserData.OPLEAGUE_STATECNT] = step;
            backend_.ClearRecords();
            g_.Clear();
            U.Draw_opl(g_, 0, 30);
        }

        [Fact]
        public void TheBannerShowsItsFirstLine_ThenTheSecondWithTheFansAndTheirJumps_AllInsideItsClip()
        {
            // Each call of Banner() clears the texts, so the second comparison shows that the
            // first line is gone and not just that the second was added.
            Banner(UserData.OPLSTATE_STR1, 30);
            Assert.Equal(new[] { LT(UserData.TEXT_OPL_1) }, Texts());
            Banner(UserData.OPLSTATE_DISP, 20);
            Assert.Equal(new[] { LT(UserData.TEXT_OPL_2) }, Texts());
            GameView view = GameView.GetInstance();
            int s = view.GetSideSoftWidth(), w = view.GetGameWidth();
            // The width between the soft sides is split 131 to 109, out of 240: at a full 240 the
            // text part is 131 wide and the fan field 109. The field's dark inside is one pixel
            // smaller on each side.
            int e = (w - 2 * s) * 131 / 240, fw = (w - 2 * s) * 109 / 240;
            var fills = Fills();
            Assert.Contains((93, 108, 111, s + e + 1, 32, fw - 2, 15), fills);
            Assert.Contains((113, 113, 113, s, 30, w - 2 * s, 1), fills);
            // the gradient: a line a row from the top colour to the bottom one
            Assert.Contains((213, 249, 252, s, 31, e, 1), fills);
            // The gradient runs from row 31 to row 47, one fill for each row, below the grey edge
            // on row 30. Only its first and last colours are checked.
            Assert.Contains((242, 251, 252, s, 47, e, 1), fills);
        }

        [Fact]
        public void NothingIsDrawnWhileNoBuildUpRuns()
        {
            // Neither a league nor a month-end report has been started here, so both drawing calls
            // must return without leaving a quad or a text.
            U.ChangeOpLState(UserData.OPLSTATE_NONE);
            U.Draw_opl(g_, 0, 30);
            U.Draw_endMonth(g_, new Owner());
            Assert.DoesNotContain(backend_.Draws, d => d.Kind == DrawKind.Quad);
            Assert.Empty(Texts());
        }
    }
}
