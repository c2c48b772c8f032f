/*
 * Checks the player card piece by piece: what is drawn, where, in which order and with which touch
 * values. The constructor puts a recording backend in use, fills the app's picture sets with tiny
 * one-colour sheets and installs a MarkerKit, so figures, icons, meters and numbers become
 * one-pixel markers whose colour encodes their arguments. A test sets player or user state, calls
 * the drawing code and compares the result of Drawn(), which turns the recorded quads into Piece
 * values and empties the record. The backend is installed through static calls, so Dispose must
 * release it before another test installs its own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using game.tests.data;

namespace game.tests.render
{
    /// <summary>One piece drawn on the recording backend, in logical screen pixels: a picture region or a coloured quad.</summary>
    public readonly record struct Piece(bool Image, int X, int Y, int W, int H, int U, int V, int Rgb)
    {
        /// <summary>
        /// U and V stay 0 for a fill, so the record's value equality compares only place, size and
        /// colour.
        /// </summary>
        public static Piece Fill(int x, int y, int w, int h, int rgb) => new Piece(false, x, y, w, h, 0, 0, rgb);

        /// <summary>
        /// The colour is fixed to white, so a picture cannot match a search for one of the test
        /// colours such as YELLOW or CURSOR.
        /// </summary>
        public static Piece Picture(int x, int y, int w, int h, int u, int v) => new Piece(true, x, y, w, h, u, v, 0xFFFFFF);
    }

    /// <summary>
    /// The card's other pieces drawn as 1 x 1 markers through the real graphics, in a colour that names
    /// the piece and its arguments; the touch areas as filled rectangles, their values kept.
    /// </summary>
    public sealed class MarkerKit : PlayerCardKit
    {
        public const int SHADOW = 0x010101;
        /// <summary>
        /// Grows by one entry for each touch area and is not emptied by Drawn(), so a test that
        /// draws several cards sees the values of all of them.
        /// </summary>
        public readonly List<int> TouchValues = new List<int>();
        public readonly List<TouchOption> TouchOptions = new List<TouchOption>();
        /// <summary>
        /// Holds the complete argument list of each figure in parameter order, because the marker's
        /// colour has room only for uniform and face.
        /// </summary>
        public readonly List<int[]> Figures = new List<int[]>();

        /// <summary>
        /// The top byte names the kind of piece, the middle byte the mode and the low byte the
        /// index. Mode and index must each stay below 256, or they spill into the neighbouring byte
        /// and two different pieces could share a colour.
        /// </summary>
        public static int Icon(int mode, int index) => 0x040000 | (mode << 8) | index;

        public static int Meter(int meter, int value) => 0x030000 | (meter << 8) | value;

        public static int Aura(int kind) => 0x050000 | kind;

        public static int Figure(int uniform, int face) => 0x020000 | (uniform << 8) | face;

        /// <summary>
        /// The value is cut to int and shares the low byte, so only values from 0 to 255 keep the
        /// anchor readable; the tests use 12, 5 and 7.
        /// </summary>
        public static int Number(long value, int anchor) => 0x070000 | (anchor << 8) | (int)value;

        public const int TOUCH = 0x060606;

        /// <summary>
        /// The marker goes through the real FillRect, so any translation or flip that Graphics
        /// applies is tested too. The alpha byte is forced to opaque; unchecked is needed because
        /// 0xFF000000 does not fit a signed int.
        /// </summary>
        private static void Mark(Graphics g, int x, int y, int rgb) => g.FillRect(x, y, 1, 1, unchecked((int)0xFF000000) | rgb);

        public override void DrawIcon(Graphics g, int x, int y, int iconMode, int iconIndex) => Mark(g, x, y, Icon(iconMode, iconIndex));

        public override void DrawAura(Graphics g, int x, int y, int counter, int auraKind) => Mark(g, x, y, Aura(auraKind));

        public override void DrawShadow(Graphics g, int x, int y) => Mark(g, x, y, SHADOW);

        public override void DrawFigure(Graphics g, int x, int y, int playerId, int uniform, int shoes, int hand, int seb, int animeIndex,
            int direct, int gameFlag, int face)
        {
            Figures.Add(new[] { playerId, uniform, shoes, hand, seb, animeIndex, direct, gameFlag, face });
            Mark(g, x, y, Figure(uniform, face));
        }

        public override void DrawMeter(Graphics g, int x, int y, int meterId, int value) => Mark(g, x, y, Meter(meterId, value));

        public override void DrawNumber(Graphics g, Seb digits, long value, int x, int y, int anchor) => Mark(g, x, y, Number(value, anchor));

        /// <summary>
        /// Filling the area puts it in the same record as the other pieces, so a test can check its
        /// rectangle and its place in the drawing order. The id is asserted here because it is not
        /// kept anywhere.
        /// </summary>
        public override void AddTouch(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption option)
        {
            Assert.Equal(GameView.ID_SLIST, id);
            TouchValues.Add(value);
            TouchOptions.Add(option);
            g.FillRect(x, y, w, h, unchecked((int)0xFF000000) | TOUCH);
        }
    }

    /// <summary>
    /// Tests of one xUnit collection do not run in parallel, which matters here because the backend
    /// and the card's kit are held in static members. xUnit builds a new instance for each fact and
    /// each theory row, so the constructor's state is fresh every time.
    /// </summary>
    [Collection("DataTables")]
    public sealed class PlayerCardTests : IDisposable
    {
        /// <summary>
        /// The gauge picture is three panels of 36 x 36 side by side: the expected texture offsets
        /// are 0 for the plain panel, 36 for the selected one and 72 for the fill.
        /// </summary>
        private const int GAUGE_W = 108;
        private const int GAUGE_H = 36;
        private static readonly int LINE = 0xA6B9B9;
        private static readonly int YELLOW = 0xFFFF13;
        private const int NEWCOAT = 0x0A0B0C;
        private const int CONDITION_FACE = 0x0D0E00;
        private const int CURSOR = 0x112233;
        private const int POINT = 0x445566;

        private readonly PlayerScope scope_ = new PlayerScope();
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
        /// <summary>
        /// The handle returned by DrawBackend.Use; disposing it ends the use of this test's
        /// backend.
        /// </summary>
        private readonly IDisposable use_;
        private readonly Graphics g_;
        private readonly MarkerKit kit_ = new MarkerKit();
        private readonly PlayerData player_;

        public PlayerCardTests()
        {
            use_ = DrawBackend.Use(backend_);
            Graphics.InitGUIGroup();
            g_ = new Graphics();
            g_.ResetRender();
            g_.UpdateGLClip();
            AppData app = scope_.App;
            // the match common set: image 96 the aura gauge, sheet 77 the new-on-court mark, sheet 174 the faces
            ResourceManager basket = new ResourceManager();
            Image gauge = new Image(backend_.CreateTexture(GAUGE_W, GAUGE_H, TextureFormat.ARGB32, false));
            gauge.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            // The arrays are just long enough for the highest index used: 97 entries for image 96,
            // and below 175 entries for sheet 174. Every other slot stays null, so a card that
            // asks for another picture finds none.
            basket.img = new Image?[97];
            basket.img[PlayerCardView.IMG_BASKETCOM_AURAGAUGE] = gauge;
            basket.seb = new Seb?[175];
            // Only frame 1 has the NEWCOAT colour, so finding that colour in the record proves
            // that the right frame was chosen and not merely the right sheet.
            basket.seb[PlayerCardView.SEB_BASKETCOM_NEWCOAT] = Sheet(basket, 2, f => f == 1 ? NEWCOAT : 0x999999);
            // The frame number sits in the low byte of the colour, so the expected piece
            // CONDITION_FACE | 3 means frame 3 of this sheet.
            basket.seb[PlayerCardView.SEB_BASKETCOM_CONDITION] = Sheet(basket, 5, f => CONDITION_FACE | f);
            app.resBasketCom_ = basket;
            ResourceManager com = new ResourceManager { seb = new Seb?[2] };
            com.seb[PlayerCardView.SEB_COM_CURSOR] = Sheet(com, 1, _ => CURSOR);
            app.resCom_ = com;
            ResourceManager numbers = new ResourceManager { seb = new Seb?[5] };
            // Slot 4 matches the digit set number 4 that the average test passes. Only the decimal
            // point frame has its own colour; digits go to the kit's DrawNumber instead.
            numbers.seb[4] = Sheet(numbers, 26, f => f == PlayerCardView.NUMBER_FRAME_DECIMALPOINT ? POINT : 0x808080);
            app.resCommonNumber_ = numbers;
            PlayerCardView.kit_ = kit_;
            // Player 0 wears face 2, which is why the expected figures read Figure(uniform, 2).
            // The second row supplies the other player whom the member card test puts in the list
            // first.
            player_ = PlayerFixture.Load(new[] { PlayerFixture.Row(0, face: 2), PlayerFixture.Row(1) },
                new[] { PlayerFixture.SkillRow(0, 5), PlayerFixture.SkillRow(1, 6) })[0];
            // With a range of 0 the condition rests on the base value alone; the tests expect face
            // 3 for 700, both as an icon and as a sheet frame.
            player_.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE] = 700;
            player_.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = 0;
            // Half of the maximum gives the meter value 50 that the cards expect.
            player_.Set_townStamina(player_.Get_townStaminaMax() / 2);
            backend_.ClearRecords();
        }

        public void Dispose()
        {
            // The static drawing state is reset while the recording backend is still in use; only
            // then are the backend and the player scope released.
            Seb.ResetThisFrameRender();
            Graphics.InitGUIGroup();
            use_.Dispose();
            scope_.Dispose();
        }

        // A sheet of one 2 x 2 filled square per frame, in a colour by the frame.
        private static Seb Sheet(ResourceManager owner, int frames, Func<int, int> rgb)
        {
            // The squares are 2 x 2, so a sheet frame differs from a 1 x 1 marker in size as well
            // as colour. Frame f shows shape f alone, which ties each colour to exactly one frame.
            SebWriter w = new SebWriter { Frames = frames };
            w.AddLayer(Enumerable.Range(0, frames).Select(f => SebWriter.Shape(f, -2, 0, 0, 2, 2, unchecked((int)0xFF000000) | rgb(f))).ToArray());
            return new Seb(w.Write()) { Resource = owner };
        }

        private List<Piece> Drawn()
        {
            // Pieces come out in drawing order, one for each recorded quad. The record is cleared
            // at the end, so a second call returns only what was drawn since the first.
            List<Piece> pieces = new List<Piece>();
            foreach (RecordedDraw d in backend_.Draws.Where(d => d.Kind == DrawKind.Quad))
            {
                RecordedVertex[] v = d.Vertices;
                // The bounding box over the vertices makes the result independent of the order in
                // which a quad lists its corners.
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                if (d.Texture != null)
                {
                    float minU = v.Min(p => p.U), maxV = v.Max(p => p.V);
                    // The backend's y runs upwards on a screen 280 high, so the top edge is 280 -
                    // maxY: a quad reaching up to 215 starts at y = 65. The texture's v is turned
                    // over in the same way. Scaling by the gauge's size assumes that the gauge is
                    // the only textured picture.
                    pieces.Add(Piece.Picture(R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY), R(minU * GAUGE_W), R((1 - maxV) * GAUGE_H)));
                    continue;
                }
                EngineColor c = v[0].Color;
                // The first vertex gives the colour for the whole quad and alpha is left out, so
                // expected colours are plain RGB without the opaque byte.
                int rgb = (int)Math.Round(c.r * 255) << 16 | (int)Math.Round(c.g * 255) << 8 | (int)Math.Round(c.b * 255);
                pieces.Add(Piece.Fill(R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY), rgb));
            }
            backend_.ClearRecords();
            return pieces;
        }

        private static int R(float f) => (int)MathF.Round(f);

        private static Piece Mark(int x, int y, int rgb) => Piece.Fill(x, y, 1, 1, rgb);

        // A one-pixel outline covering w x h: its top, right, bottom and left sides.
        private static Piece[] Outline(int x, int y, int w, int h, int rgb)
        {
            // The order top, right, bottom, left matters because the expected list is compared in
            // sequence. Neighbouring sides share their corner pixel: each side has the full width
            // or height.
            return new[]
            {
                Piece.Fill(x, y, w, 1, rgb), Piece.Fill(x + w - 1, y, 1, h, rgb), Piece.Fill(x, y + h - 1, w, 1, rgb), Piece.Fill(x, y, 1, h, rgb),
            };
        }

        [Fact]
        public void TheTeamEditCardDrawsItsGaugeFigureMeterFaceAndFrame()
        {
            // 5000 fills half of the gauge: 18 of its 36 rows, so the fill starts at 65 + 18 = 83.
            player_.Set_auraPoint(5000);
            PlayerCardView.Draw_playerInfo(g_, 50, 60, player_, SubForm.TYPE_EDIT, true, 21, 3, 1);
            int uniform = scope_.App.teamData_[0].Get_uniformId();
            // Pins the fixture's uniform to a value other than 0, so a card that passed no uniform
            // could not produce the expected figure marker.
            Assert.Equal(7, uniform);
            List<Piece> expected = new List<Piece>
            {
                // the gauge at (u + 1, v) = (55, 65): lit when selected, half filled from its bottom, the line on the fill
                Piece.Picture(55, 65, 36, 36, 36, 0),
                Piece.Picture(55, 83, 36, 18, 72, 0),
                Piece.Fill(55, 83, 36, 1, LINE),
                // the figure at (73, 92): shadow and character
                Mark(73, 92, MarkerKit.SHADOW),
                Mark(73, 92, MarkerKit.Figure(uniform, 2)),
                Mark(55, 101, MarkerKit.Meter(0, 50)),
                Mark(82, 92, MarkerKit.Icon(Icons.ICON_BASKET_NICO00, 3)),
            };
            // the frame 38 x 43 at (54, 65): two outlines, the touch area and the cursor at its left middle
            expected.AddRange(Outline(54, 65, 38, 43, YELLOW));
            // The second outline lies one pixel inside the first, hence both sizes shrink by two.
            expected.AddRange(Outline(55, 66, 36, 41, YELLOW));
            expected.Add(Piece.Fill(54, 65, 38, 43, MarkerKit.TOUCH));
            // The cursor's y is the frame's middle, 65 + 43 / 2 = 86 in whole numbers, and its x
            // is one pixel left of the frame.
            expected.Add(Piece.Fill(53, 86, 2, 2, CURSOR));
            Assert.Equal(expected, Drawn());
            Assert.Equal(new[] { 3 | GameView.VALUE_EDIT_MENU }, kit_.TouchValues);
            TouchOption option = kit_.TouchOptions[0];
            Assert.Equal(TouchOption.FLAG_MARKER, option.flag);
            Assert.Equal(new[] { 48, 32, 0, 0 }, option.margin);
            // the short form walks in four steps of four frames
            Assert.Equal(new[] { 0, uniform, 3, 4, 0, 1, 1, 0, 2 }, kit_.Figures[0]);
        }

        [Fact]
        public void AnEmptyGaugeDrawsItsLineOnTheBottomRowAndNoFill()
        {
            player_.Set_auraPoint(0);
            PlayerCardView.Draw_playerInfo(g_, 0, 0, player_, SubForm.TYPE_EDIT, false, 0, 0, 0);
            List<Piece> pieces = Drawn();
            Assert.Equal(Piece.Picture(5, 5, 36, 36, 0, 0), pieces[0]);
            // The gauge covers rows 5 to 40, so at zero the line sits on row 5 + 36 - 1 = 40. Its
            // place directly after the panel shows that no fill was drawn between them.
            Assert.Equal(Piece.Fill(5, 40, 36, 1, LINE), pieces[1]);
            Assert.DoesNotContain(pieces, p => p.Rgb == YELLOW || p.Rgb == CURSOR);
            Assert.Contains(Piece.Fill(4, 5, 38, 43, MarkerKit.TOUCH), pieces);
        }

        [Fact]
        public void TheSwapPhaseSelectsTheFirstChoiceAndTakesNoTouches()
        {
            // The call below passes false for selected, so the yellow frame and the cursor can
            // only come from these edit values.
            scope_.User.paramI_[UserData.PARAMI_EDIT_SELECTPHASE] = 3;
            scope_.User.paramI_[UserData.PARAMI_EDIT_SELECT1] = 2;
            scope_.User.paramI_[UserData.PARAMI_EDIT_FROMID] = 2;
            PlayerCardView.Draw_playerInfo(g_, 0, 0, player_, SubForm.TYPE_EDIT, false, 0, 12, 0);
            List<Piece> pieces = Drawn();
            Assert.Contains(pieces, p => p.Rgb == YELLOW);
            Assert.Contains(Piece.Fill(3, 26, 2, 2, CURSOR), pieces);
            Assert.Empty(kit_.TouchValues);
            // opened from a time-out, a player who is not among the five on court carries the mark
            Assert.Contains(Piece.Fill(23 - 9, 32 - 45, 2, 2, NEWCOAT), pieces);
        }

        [Fact]
        public void TheMemberCardShowsThePlacesOfTheStartingFive()
        {
            PlayerData other = scope_.App.playerData_[1];
            // The order of the list decides the place: the other player takes index 0, so the
            // tested one gets position icon 1.
            scope_.User.memberPlayerDataList_.Add(other);
            scope_.User.memberPlayerDataList_.Add(player_);
            // The aura runs on the player, so the card draws the blue one although the call passes
            // AURAID_NONE.
            player_.Start_aura(null);
            // The -4 lifts only the figure: its shadow stays at y = 131 while the character is
            // drawn at 127.
            PlayerCardView.Draw_playerInfo(g_, 100, 100, player_, SubForm.TYPE_MEMBER, false, 5, 0, 2, 3, 1, -4, PlayerData.AURAID_NONE, 0);
            int uniform = scope_.App.teamData_[0].Get_uniformId();
            Assert.Equal(new[]
            {
                Mark(96, 97, MarkerKit.Icon(Icons.ICON_BASKET_POSITION_14_9, 1)),
                Mark(123, 136, MarkerKit.Aura(PlayerData.AURAID_BLUE)),
                Mark(123, 131, MarkerKit.SHADOW),
                Mark(123, 127, MarkerKit.Figure(uniform, 2)),
                Mark(105, 137, MarkerKit.Meter(1, 50)),
                Mark(133, 128, MarkerKit.Icon(Icons.ICON_BASKET_NICO00, 3)),
            }, Drawn());
            Assert.Empty(kit_.TouchValues);
        }

        [Fact]
        public void TheMainMemberCardDrawsTheConditionFaceSheet()
        {
            UserData.isBasketForm_ = true;
            Team[] teams = PlayerMatchTests.Teams(scope_.User);
            // Pointing the first team at team data 1 changes whose uniform is worn, so the
            // expected figure reads teamData_[1].
            teams[0].teamDataId_ = 1;
            // A quarter of the match stamina must show as 25; a card that read the town stamina
            // set in the constructor would show 50.
            player_.Set_matchStamina(player_.Get_matchStaminaMax() / 4);
            PlayerCardView.Draw_playerInfo(g_, 10, 20, player_, SubForm.TYPE_MEMBER_MAIN_EDIT, true, 0, 0, 0, 0, 0, 0, PlayerData.AURAID_RED, 0);
            int uniform = scope_.App.teamData_[1].Get_uniformId();
            Assert.Equal(new[]
            {
                Mark(33, 56, MarkerKit.Aura(PlayerData.AURAID_RED)),
                Mark(33, 51, MarkerKit.SHADOW),
                Mark(33, 51, MarkerKit.Figure(uniform, 2)),
                Mark(15, 55, MarkerKit.Meter(1, 25)),
                Piece.Fill(33, 23, 2, 2, CONDITION_FACE | 3),
            }, Drawn());
        }

        [Fact]
        public void TheTrainingCardsShowTheClassAndALargerFrame()
        {
            PlayerCardView.Draw_playerInfo(g_, 40, 40, player_, SubForm.TYPE_TRAINING_TOP, true, 0, 2, 0);
            List<Piece> top = Drawn();
            Assert.Equal(Mark(56, 31, MarkerKit.Icon(Icons.ICON_CATEGORY, 0)), top[0]);
            // The frame is 48 x 55 here against 38 x 43 on the team edit card, and the cursor
            // follows it: 29 + 55 / 2 = 56.
            Assert.Contains(Piece.Fill(39, 29, 48, 55, MarkerKit.TOUCH), top);
            Assert.Contains(Piece.Fill(38, 56, 2, 2, CURSOR), top);
            Assert.Equal(new[] { 2 | GameView.VALUE_SELECT }, kit_.TouchValues);

            // Drawn() has emptied the record, so the list below holds this second card alone:
            // shadow, figure and face, with no meter, frame or touch area.
            PlayerCardView.Draw_playerInfo(g_, 40, 40, player_, SubForm.TYPE_TRAINING_EF3, false, 0, 0, 0);
            Assert.Equal(new[]
            {
                Mark(63, 71, MarkerKit.SHADOW),
                Mark(63, 71, MarkerKit.Figure(scope_.App.teamData_[0].Get_uniformId(), 2)),
                Mark(72, 68, MarkerKit.Icon(Icons.ICON_BASKET_NICO00, 3)),
            }, Drawn());
        }

        // A screen hands its own type number as the card's layout, so each layout is numbered as its screen's type.
        [Theory]
        [InlineData(PlayerCardView.CARD_LAYOUT_EDIT, SubForm.TYPE_EDIT)]
        [InlineData(PlayerCardView.CARD_LAYOUT_MEMBER, SubForm.TYPE_MEMBER)]
        [InlineData(PlayerCardView.CARD_LAYOUT_MEMBER_MAIN, SubForm.TYPE_MEMBER_MAIN)]
        [InlineData(PlayerCardView.CARD_LAYOUT_MEMBER_MAIN_EDIT, SubForm.TYPE_MEMBER_MAIN_EDIT)]
        [InlineData(PlayerCardView.CARD_LAYOUT_TRAINING_TOP, SubForm.TYPE_TRAINING_TOP)]
        [InlineData(PlayerCardView.CARD_LAYOUT_TRAINING_EF3, SubForm.TYPE_TRAINING_EF3)]
        public void EachCardLayoutIsTheTypeOfTheScreenThatShowsIt(int layout, int screenType)
        {
            Assert.Equal(screenType, layout);
        }

        /// <summary>
        /// Five icons 9 pixels apart make a row 45 wide. Centring moves the start left by 45 / 2 =
        /// 22 and right alignment by the full 45.
        /// </summary>
        [Theory]
        [InlineData(0, 7)]
        [InlineData(Graphics.ANCHOR_CENTER, 7 - 22)]
        [InlineData(Graphics.ANCHOR_RIGHT, 7 - 45)]
        public void SkillSlotsShowSkillOpenAndLocked(int anchor, int x)
        {
            player_.Learn_skill(0, true);
            player_.Set_skillSlotId(3, SkillData.SKILL_NOTSELECT_KEY);
            player_.Set_skillSlotId(2, SkillData.SKILL_NONE);
            player_.Draw_skillSlot(g_, 7, 9, anchor);
            int[] frames = { 0, 1, 1, 2, 2 };
            Assert.Equal(frames.Select((f, k) => Mark(x + 9 * k, 9, MarkerKit.Icon(Icons.ICON_SKILL, f))), Drawn());
        }

        /// <summary>
        /// For these four faces the icon index is (face + 2) % 4, so the two pairs change places.
        /// </summary>
        [Theory]
        [InlineData(0, 2)]
        [InlineData(1, 3)]
        [InlineData(2, 0)]
        [InlineData(3, 1)]
        public void TheGenderIconByTheFace(int face, int index)
        {
            player_.faceImgDataId_ = face;
            player_.Draw_genderIcon(g_, 3, 4);
            Assert.Equal(new[] { Mark(3, 4, MarkerKit.Icon(Icons.ICON_GENDER, index)) }, Drawn());
        }

        [Fact]
        public void AverageWithOneDecimal()
        {
            // 12.5 needs 27 pixels and 0.3 needs 19: one digit fewer before the point saves 8.
            Assert.Equal(27, PlayerCardView.Get_decimalPointLen(12.5f));
            Assert.Equal(19, PlayerCardView.Get_decimalPointLen(0.3f));
            // Right alignment starts the number at 100 - 27 = 73. The point follows two digits of
            // 8 pixels, at 89, and the decimal is aligned to the right edge at 100.
            PlayerCardView.Draw_matchRecord_average(g_, 100, 50, 12.5f, 4, Graphics.ANCHOR_RIGHT);
            Assert.Equal(new[]
            {
                Mark(73, 50, MarkerKit.Number(12, Graphics.ANCHOR_LEFT)),
                Piece.Fill(89, 50, 2, 2, POINT),
                Mark(100, 50, MarkerKit.Number(5, Graphics.ANCHOR_RIGHT)),
            }, Drawn());
            // A length of 19 centred on 100 starts at 100 - 19 / 2 = 91.
            PlayerCardView.Draw_matchRecord_average(g_, 100, 50, 7.25f, 4, Graphics.ANCHOR_CENTER);
            Assert.Equal(Mark(91, 50, MarkerKit.Number(7, Graphics.ANCHOR_LEFT)), Drawn()[0]);
        }

        [Fact]
        public void PositionPlacesAndGaugeLengths()
        {
            PlayerData[] players = new PlayerData[7];
            for (int i = 0; i < players.Length; i++)
            {
                players[i] = new PlayerData();
                scope_.User.memberPlayerDataList_.Add(players[i]);
            }
            // The first five members have their own icons 0 to 4; everyone from the sixth on
            // shares index 5, as does a player who is not in the list at all.
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 5 }, players.Select(p => p.Get_positionIconIndex()));
            Assert.Equal(5, player_.Get_positionIconIndex());
            // The second argument is the full bar width. The length is not proportional to the
            // value: 1000 already fills 70 of 100, an empty value still shows 2 of 100, and from
            // 9999 on the bar stays at full width.
            Assert.Equal(2, PlayerData.GetPhyParamBarW(0, 100));
            Assert.Equal(1, PlayerData.GetPhyParamBarW(1, 10));
            Assert.Equal(0, PlayerData.GetPhyParamBarW(0, 10));
            Assert.Equal(70, PlayerData.GetPhyParamBarW(1000, 100));
            Assert.Equal(100, PlayerData.GetPhyParamBarW(9999, 100));
            Assert.Equal(100, PlayerData.GetPhyParamBarW(50000, 100));
        }
    }
}
