/*
 * Draws CardDemoForm with two recorders in place: backend_ keeps the quads that Graphics emits,
 * and kit_ keeps the figures, meters, icons and touch areas that the card view asks for. xUnit
 * builds a new instance for each test, so the constructor installs the recorders, loads the tables
 * and starts a new game each time, and Dispose puts the shared statics back. The drawing tests
 * change the selection if they need to, call Draw, and compare the records with positions counted
 * from CardOrigin or DetailCardOrigin; frames and gauges are found by colour through Fills.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using Xunit;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;

namespace host.tests
{
    /// <summary>
    /// The --card-demo page on the recording backend, with the game's own tables from content/: each listed
    /// member's team-edit card at its row (figure, meter, condition, touch area), the yellow frame on the
    /// selected one only, the selected member's detail card and six gauges, and the selection moved by the
    /// keys' steps and by a card's touch value.
    /// </summary>
    [Collection("Screen")]
    public sealed class CardDemoFormTests : IDisposable
    {
        /// <summary>
        /// The alpha bits of an opaque colour. The constant does not fit in an int, hence
        /// unchecked; Fills masks these bits off again.
        /// </summary>
        private const int OPAQUE = unchecked((int)0xFF000000);

        /// <summary>
        /// The height of 280 is also the one Fills uses to turn y round, so the two have to change
        /// together.
        /// </summary>
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
        private readonly IDisposable use_;
        private readonly Graphics g_;
        private readonly AppData hub_ = AppData.GetInstance();
        private readonly Kit kit_ = new Kit();
        private readonly CardDemoForm form_ = new CardDemoForm();

        /// <summary>
        /// The steps build on each other: the backend is in use before Graphics is created and
        /// reset, and the tables are loaded and set before the new game from which the form is set
        /// up.
        /// </summary>
        public CardDemoFormTests()
        {
            use_ = DrawBackend.Use(backend_);
            Graphics.InitGUIGroup();
            g_ = new Graphics();
            g_.ResetRender();
            g_.UpdateGLClip();
            // A table name is looked for in content/tables first and in content/text second; a
            // name found in neither gives null.
            hub_.LoadDataTables(name =>
            {
                foreach (string folder in new[] { "tables", "text" })
                {
                    string file = Path.Combine(RepoRoot(), "content", folder, name);
                    if (File.Exists(file)) return File.ReadAllBytes(file);
                }
                return null;
            });
            AppData.SettingDataTables();
            hub_.NewGame_dataTables();
            form_.Setup(hub_);
            PlayerCardView.kit_ = kit_;
        }

        /// <summary>
        /// The card kit, the member list and the backend are static or singleton state, so they
        /// would carry over into the next test in this process. The kit is replaced by a plain
        /// PlayerCardKit, not by whatever was there before.
        /// </summary>
        public void Dispose()
        {
            PlayerCardView.kit_ = new PlayerCardKit();
            UserData.GetInstance().memberPlayerDataList_.Clear();
            Graphics.InitGUIGroup();
            use_.Dispose();
        }

        /// <summary>
        /// Climbs from the folder of the test binaries until one holds the solution file, so the
        /// tests do not depend on the working directory. Past the drive's root dir is null, and the
        /// method throws.
        /// </summary>
        private static string RepoRoot()
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above " + AppContext.BaseDirectory);
        }

        /// <summary>Records what the card draws with, instead of drawing it.</summary>
        private sealed class Kit : PlayerCardKit
        {
            public readonly List<(int X, int Y, int Player, int Uniform, int Seb)> Figures = new();
            public readonly List<(int X, int Y, int Meter)> Meters = new();
            public readonly List<(int X, int Y, int Mode, int Index)> Icons = new();
            public readonly List<(int X, int Y, int W, int H, int Value)> Touches = new();

            public void Clear()
            {
                Figures.Clear();
                Meters.Clear();
                Icons.Clear();
                Touches.Clear();
            }

            public override void DrawIcon(Graphics g, int x, int y, int iconMode, int iconIndex) => Icons.Add((x, y, iconMode, iconIndex));

            /// <summary>
            /// Left empty so that shadows are neither drawn nor recorded.
            /// </summary>
            public override void DrawShadow(Graphics g, int x, int y) { }

            /// <summary>
            /// Keeps the position, player, uniform and seb only; a change in the other arguments
            /// goes unnoticed by these tests.
            /// </summary>
            public override void DrawFigure(Graphics g, int x, int y, int playerId, int uniform, int shoes, int hand, int seb, int animeIndex,
                int direct, int gameFlag, int face) => Figures.Add((x, y, playerId, uniform, seb));

            public override void DrawMeter(Graphics g, int x, int y, int meterId, int value) => Meters.Add((x, y, meterId));

            public override void AddTouch(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption option) => Touches.Add((x, y, w, h, value));
        }

        // The filled rectangles of one colour, in logical pixels.
        private List<(int X, int Y, int W, int H)> Fills(int argb)
        {
            var found = new List<(int, int, int, int)>();
            // Quads with a texture are skipped, as they are pictures and not plain fills.
            foreach (RecordedDraw d in backend_.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture == null))
            {
                RecordedVertex[] v = d.Vertices;
                // The first vertex speaks for the whole quad, which holds for fills of a single
                // colour.
                EngineColor c = v[0].Color;
                // Packs channels of 0 to 1 into 0xRRGGBB: (1, 1, 0) becomes 0xFFFF00. Alpha is
                // left out here and masked off argb below.
                int rgb = (int)Math.Round(c.r * 255) << 16 | (int)Math.Round(c.g * 255) << 8 | (int)Math.Round(c.b * 255);
                if (rgb != (argb & 0xFFFFFF)) continue;
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                // Recorded y grows upwards while the expected positions grow downwards, so the top
                // edge is 280 - maxY: a quad from y 274 to 275 comes out at Y 5 with height 1.
                found.Add((R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY)));
            }
            return found;
        }

        /// <summary>
        /// Rounds because a cast would cut a float just under a whole number, such as 4.9999, down
        /// to 4.
        /// </summary>
        private static int R(float f) => (int)MathF.Round(f);

        /// <summary>
        /// Both recorders are emptied first, so the records hold this one page and nothing from the
        /// set-up or an earlier Draw.
        /// </summary>
        private void Draw()
        {
            kit_.Clear();
            backend_.ClearRecords();
            form_.DrawPage(g_);
        }

        [Fact]
        public void EveryListedMemberHasHisTeamEditCardAtHisRow_TheSelectedOneFramed()
        {
            PlayerData[] shown = form_.Shown;
            Assert.Equal(CardDemoForm.SHOWN.Length, shown.Length);
            // Faces and conditions differ from member to member, so a row drawn with another
            // member's condition cannot pass the icon check below.
            Assert.Equal(shown.Length, shown.Select(p => p.Get_faceImgDataId()).Distinct().Count());
            Assert.Equal(shown.Length, shown.Select(p => p.Get_conditionIconIndex()).Distinct().Count());
            Assert.Contains(shown, p => p.Get_positionIconIndex() == PlayerData.POSITIONID_MAX);
            int uniform = UserData.GetInstance().Get_userTeamData().Get_uniformId();
            Draw();

            for (int i = 0; i < shown.Length; i++)
            {
                (int x, int y) = CardOrigin(i);
                // the figure at the team edit's place, the selected one cheering; the stamina meter and the condition face below and beside it
                Assert.Contains((x + 23, y + 32, shown[i].id_, uniform, i == 0 ? 13 : 0), kit_.Figures);
                Assert.Contains((x + 5, y + 41, PlayerCardView.METER_DEFAULT), kit_.Meters);
                Assert.Contains((x + 32, y + 32, Icons.ICON_BASKET_NICO00, shown[i].Get_conditionIconIndex()), kit_.Icons);
                // The row index sits in the low bits of the touch value. The area runs from x + 4
                // to x + 42 and from y + 5 to y + 48, the same bounds the frame is held to below.
                Assert.Contains((x + 4, y + 5, 38, 43, GameView.VALUE_EDIT_MENU | i), kit_.Touches);
            }
            // the yellow frame's outer outline only around the selected card
            (int sx, int sy) = CardOrigin(0);
            List<(int X, int Y, int W, int H)> frame = Fills(PlayerCardView.CARD_SELECT_COLOR);
            Assert.Contains((sx + 4, sy + 5, 38, 1), frame);
            // The second line of the frame lies one pixel further in on both sides: 38 - 2 = 36
            // wide.
            Assert.Contains((sx + 5, sy + 6, 36, 1), frame);
            // Covers the fills of this colour on the whole page, so a frame on a second card would
            // fail here.
            Assert.All(frame, f => Assert.True(f.X >= sx + 4 && f.X + f.W <= sx + 42 && f.Y >= sy + 5 && f.Y + f.H <= sy + 48, "a frame piece outside the selected card: " + f));
            // the detail panel's card of the selected member, facing right
            (int dx, int dy) = CardDemoForm.DetailCardOrigin;
            // The figure sits one pixel higher than in a row, and its seb is 0 although this
            // member is the selected one.
            Assert.Contains((dx + 23, dy + 31, shown[0].id_, uniform, 0), kit_.Figures);
            // One figure for each row and one in the detail panel, so a figure drawn twice or
            // elsewhere is noticed.
            Assert.Equal(shown.Length + 1, kit_.Figures.Count);
        }

        [Fact]
        public void TheSelectedMembersSixGaugesHaveTheCardsLengths()
        {
            // Selects the fourth member the way a touch on his card would.
            form_.SetTouchValue(GameView.VALUE_EDIT_MENU, 3);
            Draw();
            PlayerData p = form_.Shown[3];
            for (int k = 0; k < PlayerData.PARAM_NAME.Length; k++)
            {
                int w = PlayerData.GetPhyParamBarW(p.Get_physicalParam(k), 36);
                // Guards the check below: a width of 0 or 1 would say little about the gauge's
                // length.
                Assert.True(w > 1, "parameter " + k + " of a level-" + p.lv_ + " member shows a bar");
                // Exactly one fill of the parameter's own colour may have this width and height;
                // none or two both fail.
                Assert.Single(Fills(OPAQUE | PlayerData.PARAM_COLOR[k][PlayerData.PARAMCOLORINDEX_RECT2]), f => f.W == w && f.H == 7);
            }
        }

        [Fact]
        public void UpDownStepsAndACardsTouchMoveTheFrameAndTheDetail()
        {
            PlayerData[] shown = form_.Shown;
            (int dx, int dy) = CardDemoForm.DetailCardOrigin;
            // The steps share one form, so each starts from the selection the last one left: 0, 1,
            // 0, the last row, 0, 2. The final value, 9, leaves the selection on 2.
            foreach ((Action act, int expected) in new (Action, int)[]
            {
                (() => form_.Move(1), 1),
                (() => form_.Move(-1), 0),
                (() => form_.Move(-1), shown.Length - 1),
                (() => form_.Move(1), 0),
                (() => form_.SetTouchValue(GameView.VALUE_EDIT_MENU, 2), 2),
                (() => form_.SetTouchValue(GameView.VALUE_EDIT_MENU, 9), 2),
            })
            {
                act();
                Assert.Equal(expected, form_.Selected);
                Assert.Equal(expected, form_.GetTouchValue(GameView.VALUE_EDIT_MENU, 0));
                Draw();
                (int x, int y) = CardOrigin(expected);
                Assert.Contains((x + 4, y + 5, 38, 1), Fills(PlayerCardView.CARD_SELECT_COLOR));
                // Only y is checked, since the cards stand in one column and differ in nothing
                // else.
                Assert.All(Fills(PlayerCardView.CARD_SELECT_COLOR), f => Assert.True(f.Y >= y + 5 && f.Y + f.H <= y + 48, "a frame piece outside the selected card: " + f));
                Assert.Contains(kit_.Figures, f => f.X == dx + 23 && f.Y == dy + 31 && f.Player == shown[expected].id_);
            }
        }

        [Fact]
        public void TheCardDemonstration_RunsOverTheGame_AndIsListedInTheHelp()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--card-demo", "--size", "720x840", "--frames", "100" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Null(o!.StartForm);
            // GameForm is a factory, so it has to be called before the type of the form can be
            // checked.
            Assert.IsType<CardDemoForm>(o.GameForm!());
            Assert.Contains("--card-demo", DemoForms.Usage());
        }

        /// <summary>
        /// Rows share LIST_X and lie LIST_PITCH apart, with row 0 at LIST_Y.
        /// </summary>
        private static (int X, int Y) CardOrigin(int i) => (CardDemoForm.LIST_X, CardDemoForm.LIST_Y + CardDemoForm.LIST_PITCH * i);
    }
}
