/*
 * Checks how the on-screen key pad lays itself out, which touch keys it registers, and what it
 * does with touches on them. A test builds a ViewRig of a given window size, draws the pad through
 * it and reads back the touch components or recorded image calls, or it hands the pad touch events
 * directly and reads the resulting canvas keys, forms and flags. The pad's layout depends on the
 * window size and on a static pad choice, which takes effect here through a Resize after it is
 * set. Soft key captions, the version number and the select flag are static or singleton state
 * that outlives a rig, so the tests that change them put them back.
 */
using System.Linq;
using venmar.surface;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.view
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another. That matters here because the
    /// canvas captions, the pad choice and the clock's cached calendar are shared by the whole
    /// process.
    /// </summary>
    [Collection("GameView")]
    public class GamePadTests
    {
        /// <summary>
        /// The captions go into the singleton Canvas, so they stay after the caller's rig is
        /// disposed. Callers therefore pass nulls in a finally block, or the next test would draw
        /// its pad with these captions. Call it before drawing, since the captions decide which
        /// keys get registered.
        /// </summary>
        private static void Captions(string? left, string? right, string? third = null, string? fourth = null)
        {
            Canvas canvas = Canvas.GetInstance();
            canvas.SetSoftLabel(left, right, third, fourth);
            canvas.UpdateSoftLabel();
        }

        /// <summary>
        /// Drawing is what registers the keys, so the result holds only those the pad offered in
        /// this one draw. A key drawn disabled is missing from it.
        /// </summary>
        private static TouchComponent[] DrawPad(ViewRig rig)
        {
            rig.Register(g => rig.pad.Draw(g));
            return rig.Components(rig.pad);
        }

        /// <summary>
        /// The first row traced: 235 - 5 = 230 over 4 divisions is 57.5 each, so division 1 runs
        /// from 62.5 to 120 and its start is cut to 62; the centre is (62 + 120) / 2 = 91. Padding
        /// lies between divisions: in the last row two gaps of 10 leave 80 / 3 = 26.67 each, so
        /// division 1 starts at 36.67, cut to 36, and ends at 63.33, cut to 63. With a single
        /// division there is no gap, so the padding of 5 changes nothing.
        /// </summary>
        [Theory]
        [InlineData(5, 235, 0, 1, 4, 62, 120, 91)]
        [InlineData(5, 235, 0, 9, 4, 177, 235, 206)] // the index is held to the last division
        [InlineData(3, 317, 0, 0, 7, 3, 47, 25)]
        [InlineData(10, 20, 5, 0, 1, 10, 20, 15)]   // one division is the whole range
        [InlineData(0, 100, 10, 1, 3, 36, 63, 49)]
        public void DivisionsSplitARangeEvenly(int left, int right, int padding, int index, int max, float start, float end, float centre)
        {
            using var rig = new ViewRig();
            float[] d = rig.pad.GetDivisionArea(left, right, padding, index, max);
            Assert.Equal((start, end, centre), (d[0], d[1], d[2]));
        }

        /// <summary>
        /// The caption alone turns the left key into the web key, in either letter case and in
        /// half-width katakana. Only the id changes: the value stays KEY_SOFT1, so a click still
        /// reaches the game as the left soft key.
        /// </summary>
        [Theory]
        [InlineData("Site")]
        [InlineData("SITE")]
        [InlineData("web")]
        [InlineData("ｻｲﾄ")]
        public void ASiteCaptionMakesTheLeftKeyTheWebKey(string caption)
        {
            using var rig = new ViewRig();
            try
            {
                Captions(caption, "");
                TouchComponent[] keys = DrawPad(rig);
                Assert.Contains(keys, c => c.id == GamePad.ID_WEB && c.value == Canvas.KEY_SOFT1);
                Assert.DoesNotContain(keys, c => c.id == GamePad.ID_SOFT1);
            }
            finally
            {
                Captions(null, null);
            }
        }

        /// <summary>
        /// An empty caption counts as none, as the right key shows. The extra caption sits in the
        /// fourth place with the third left null, and still becomes one middle key.
        /// </summary>
        [Fact]
        public void ThePlainStripRegistersTheCaptionedSoftKeysAndAMiddleKeyForASingleExtraCaption()
        {
            using var rig = new ViewRig();
            try
            {
                Captions("Menu", "", null, "Help");
                TouchComponent[] keys = DrawPad(rig);
                Assert.Contains(keys, c => c.id == GamePad.ID_SOFT1 && c.value == Canvas.KEY_SOFT1);
                Assert.DoesNotContain(keys, c => c.id == GamePad.ID_SOFT2); // no caption: drawn disabled, not registered
                TouchComponent middle = Assert.Single(keys, c => c.id == GamePad.ID_SOFTM);
                Assert.Equal(0x1000000, middle.value);
                Assert.Equal(0, middle.GetPriority()); // pad keys yield to the view outside the overlap layout
            }
            finally
            {
                Captions(null, null);
            }
        }

        // A soft key without a caption is drawn with its hidden cell: that cell must show nothing, or the pad
        // shows a blank button that does nothing when pressed (the match screen and its result pages).
        [Theory]
        [InlineData(GamePad.TEX_BUTTON, GamePad.TEX_BUTTON_H)]
        [InlineData(GamePad.TEX_SBUTTON, GamePad.TEX_SBUTTON_H)]
        public void TheHiddenCellOfASoftKeyIsClearWhereTheKeyIsDrawn(int key, int hidden)
        {
            // In a TEXTURES entry, elements 3 and 4 are the cell's left and top in the picture,
            // and 5 and 6 its width and height.
            SystemPictures.Pixels p = SystemPictures.Keypad01();
            int Opaque(int cell)
            {
                int[] c = GamePad.TEXTURES[cell];
                int n = 0;
                for (int y = c[4]; y < c[4] + c[6]; y++)
                {
                    for (int x = c[3]; x < c[3] + c[5]; x++)
                    {
                        // A pixel counts as soon as its alpha is not zero, so even a faint one in
                        // the hidden cell would fail the test.
                        n += (p.Get(x, y) >> 24) != 0 ? 1 : 0;
                    }
                }
                return n;
            }
            // The visible key must fill more than half of its cell. This shows that the rectangles
            // do point at drawn pixels; without it, an empty picture would pass the check of the
            // hidden cell.
            Assert.True(Opaque(key) > GamePad.TEXTURES[key][5] * GamePad.TEXTURES[key][6] / 2);
            Assert.Equal(0, Opaque(hidden));

            // And the pad's picture keeps the clear pixels clear: read as opaque RGB they drew black.
            using var rig = new ViewRig();
            venmar.ui.Image? picture = GamePad.images_[0];
            Assert.NotNull(picture);
            int[] h = GamePad.TEXTURES[hidden], k = GamePad.TEXTURES[key];
            // Shifting a signed int keeps its sign, so an alpha of 255 would come out as -1
            // without the mask.
            Assert.Equal(0, (picture!.GetARGBPixel(h[3] + h[5] / 2, h[4] + h[6] / 2) >> 24) & 0xFF);
            Assert.Equal(0, (picture.GetARGBPixel(k[3], k[4]) >> 24) & 0xFF);   // the key's rounded corner
            Assert.Equal(0xFF, (picture.GetARGBPixel(k[3] + k[5] / 2, k[4] + k[6] / 2) >> 24) & 0xFF);
        }

        // The pad's background below the view is opaque all over: the desktop background is not drawn under it.
        [Theory]
        [InlineData(240, 280, -1, GamePad.MODE_PLAIN)]
        [InlineData(240, 400, GamePad.MODE_FULL, GamePad.MODE_FULL)]
        [InlineData(284, 240, -1, GamePad.MODE_OVERLAP)]
        public void ThePadPaintsTheRowsBelowTheViewOpaqueInTheLayoutsThatHaveABackgroundThere(int w, int h, int choice, int mode)
        {
            using var rig = new ViewRig(w, h);
            // A choice of -1 leaves the override alone, so the layout follows from the window
            // size. Any other choice is set after the rig has been laid out, hence the second
            // Resize to the same size.
            if (choice >= 0)
            {
                SurfaceManager.padChoiceOverride_ = choice;
                rig.Resize(w, h);
            }
            Assert.Equal(mode, rig.pad.GetMode());
            bool paints = rig.pad.PaintsOpaque(out int x, out int y, out int width, out int height);
            Assert.Equal(mode != GamePad.MODE_OVERLAP, paints);
            // In the overlap layout the pad reports no opaque area, so the rectangle it hands out
            // is not looked at.
            if (!paints) return;
            // The painted area starts at the view's bottom edge and, by the last check, ends at
            // the pad's. A gap at either end would leave rows that nothing paints.
            Assert.Equal((rig.pad.x_, rig.view.GetY() + rig.view.GetHeight(), rig.pad.width_), (x, y, width));
            Assert.True(height >= 1);
            Assert.Equal(rig.pad.y_ + rig.pad.height_, y + height);
        }

        /// <summary>
        /// A 240 x 400 window gets the plain strip by itself, so the full keypad has to be chosen
        /// and the window laid out again before drawing.
        /// </summary>
        [Fact]
        public void TheFullKeypadRegistersItsCrossAndSelectKey()
        {
            using var rig = new ViewRig(240, 400);
            SurfaceManager.padChoiceOverride_ = GamePad.MODE_FULL;
            rig.Resize(240, 400);
            TouchComponent[] keys = DrawPad(rig);
            int[] ids = keys.Select(k => k.id).ToArray();
            foreach (int id in new[] { GamePad.ID_UP, GamePad.ID_DOWN, GamePad.ID_LEFT, GamePad.ID_RIGHT, GamePad.ID_SELECT, GamePad.ID_PAD_OFF })
                Assert.Contains(id, ids);
            TouchComponent up = keys.First(k => k.id == GamePad.ID_UP);
            Assert.Equal(Canvas.KEY_UP, up.value);
            Assert.True(up.Check(TouchOption.FLAG_THROUGH));
        }

        [Fact]
        public void WithSideViewRatioOneHalfTheSoftKeysAreHalfSize()
        {
            using var rig = new ViewRig(284, 240);
            Assert.Equal(GamePad.MODE_OVERLAP, rig.pad.GetMode());
            Assert.Equal(284, rig.view.GetGameWidth());
            Assert.Equal(0.5f, rig.pad.GetSideViewRatio());
            Assert.Equal(41, rig.pad.GetSideSize());
            // Three quarters of the side size: 41 * 75 / 100 = 30.75, plus 0.01, cut to 30. The
            // small addition keeps a product that falls just short of a whole number from losing
            // one in the cast.
            Assert.Equal((int)(41 * 75 / 100f + 0.01f), rig.view.GetSideSoftWidth());
        }

        /// <summary>
        /// Touch types act differently: a click leaves a key event and a touch effect, a press
        /// holds the key until the touch is lost, and TYPE_ON on the select key sets a flag in
        /// UserData. The events go straight to the pad, so nothing has to be drawn first.
        /// </summary>
        [Fact]
        public void KeysOfThePadBecomeCanvasKeys()
        {
            using var rig = new ViewRig();
            var right = new TouchComponent { id = GamePad.ID_SOFT2, value = Canvas.KEY_SOFT2, paintX = 243, paintY = 327 };
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_CLICK, right));
            Assert.Equal(Canvas.KEY_SOFT2, ViewRig.KeyEvents);
            TouchEffect fx = Assert.Single(TouchEffectManager.GetInstance().effects);
            Assert.Same(rig.pad, fx.surface_);
            Assert.Equal((238f, 320f), (fx.x_, fx.y_)); // the pressed cell's offset

            // Drops the right soft key's event, so that the checks below see only the up key.
            ViewRig.ClearKeys();
            var up = new TouchComponent { id = GamePad.ID_UP, value = Canvas.KEY_UP };
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_DOWN, up));
            Assert.Equal(Canvas.KEY_UP, ViewRig.KeysHeld);
            Assert.Equal(0, ViewRig.KeysWithoutPulse);
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_LOST, up));
            Assert.Equal(0, ViewRig.KeysHeld);

            // The flag is static; cleared first, it can only be true afterwards because of this
            // event.
            UserData.PAD_KEY_SELECT_ON = false;
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_ON, new TouchComponent { id = GamePad.ID_SELECT, value = Canvas.KEY_SELECT }));
            Assert.True(UserData.PAD_KEY_SELECT_ON);
            UserData.PAD_KEY_SELECT_ON = false;
        }

        /// <summary>
        /// Goes the whole way from a screen position: the draw registers the captioned keys, the
        /// tap finds the one under the point, and the pad turns it into a canvas key. The right key
        /// needs its caption, or it would not be registered there.
        /// </summary>
        [Fact]
        public void ATapOnTheStripsRightKeyClicksIt()
        {
            using var rig = new ViewRig();
            try
            {
                Captions("Menu", "Back");
                rig.Tap(210, 260, g => rig.pad.Draw(g));
                Assert.Equal(Canvas.KEY_SOFT2, ViewRig.KeyEvents);
            }
            finally
            {
                Captions(null, null);
            }
        }

        /// <summary>
        /// The counterpart of the title test below: the key is held for 6000 ms of the rig's clock,
        /// but the title is not on top. The form count stays at the one the rig starts with, and
        /// the release still counts as an ordinary left soft key click.
        /// </summary>
        [Fact]
        public void HoldingTheWebKeyOffTheTitleDoesNothingBeyondTheClick()
        {
            using var rig = new ViewRig();
            var web = new TouchComponent { id = GamePad.ID_WEB, value = Canvas.KEY_SOFT1 };
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_DOWN, web));
            rig.now += 6000;
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_ON, web));
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_CLICK, web));
            Assert.Equal(1, rig.forms.GetFormsNum());
            Assert.Equal(Canvas.KEY_SOFT1, ViewRig.KeyEvents);
        }

        [Fact]
        public void HoldingTheWebKeyFiveSecondsOverTheTitleOpensTheSupportScreen()
        {
            using var rig = new ViewRig();
            rig.forms.Push(new ValueForm(AppData.FORMID_TITLE));
            var web = new TouchComponent { id = GamePad.ID_WEB, value = Canvas.KEY_SOFT1 };
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_DOWN, web));
            // Time is moved by hand, just past the limit. The support screen opens on the next
            // TYPE_ON, while the key is still held, without waiting for a release.
            rig.now += GamePad.LONG_PRESS_SUPPORT + 100;
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_ON, web));
            Assert.IsType<game.screens.online.SpForm>(rig.forms.GetForm(rig.forms.GetFormsNum() - 1));
        }

        [Fact]
        public void ThePadSwitchChoosesTheFullKeypadForTheNextLayout()
        {
            using var rig = new ViewRig(240, 400);
            Assert.Equal(GamePad.MODE_PLAIN, rig.pad.GetMode());
            Assert.Contains(DrawPad(rig), c => c.id == GamePad.ID_PAD_ON);
            rig.pad.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_CLICK, new TouchComponent { id = GamePad.ID_PAD_ON }));
            // The mode changes with the click itself; the Resize then shows that a new layout
            // keeps the choice and leaves the view 280 of the 400 rows.
            Assert.Equal(GamePad.MODE_FULL, rig.pad.GetMode());
            rig.Resize(240, 400);
            Assert.Equal(GamePad.MODE_FULL, rig.pad.GetMode());
            Assert.Equal(280, rig.view.GetHeight());
        }

        /// <summary>
        /// The full layout at this width gives the view 280 rows, which is the whole height of this
        /// window, so no row would be left for the keys.
        /// </summary>
        [Fact]
        public void WithoutRoomForTheKeypadThereIsNoPadSwitch()
        {
            using var rig = new ViewRig(240, 280);
            Assert.DoesNotContain(DrawPad(rig), c => c.id == GamePad.ID_PAD_ON);
        }

        /// <summary>
        /// The point goes in after the first digit only when more digits follow: 147 becomes 1.47,
        /// while 7 stays as it is.
        /// </summary>
        [Theory]
        [InlineData(147, "ver 1.47")]
        [InlineData(100, "ver 1.00")]
        [InlineData(7, "ver 7")]
        public void TheVersionTextPutsAPointAfterTheFirstDigit(int version, string text)
        {
            int before = Config.APPLI_VERSION;
            try
            {
                Config.APPLI_VERSION = version;
                Assert.Equal(text, GamePad.VersionText());
            }
            finally
            {
                Config.APPLI_VERSION = before;
            }
        }

        /// <summary>A menu on top, as the main menu is while the overlap layout draws its status line.</summary>
        private sealed class MenuForm : MyFormBase, IViewSubScreen
        {
            public MenuForm() : base(AppData.FORMID_SUB) { }

            public bool IsMenu() => true;

            public bool Is_mainMenu() => true;

            public bool Zooms_byWheel() => false;
        }

        // The cells of battery.png the pad drew: the clock's digits and colon from its top row, the battery levels below.
        private static (int Clock, int Battery) StatusCells(ViewRig rig)
        {
            int clock = 0, battery = 0;
            foreach (string call in rig.g.Calls.Where(c => c.StartsWith("image")))
            {
                // A recorded call is text split at spaces, where fields 5 to 8 are the source x,
                // y, width and height. The numbers are parsed with the invariant culture, so a
                // machine that writes decimal commas reads them alike.
                string[] f = call.Split(' ');
                float sy = float.Parse(f[6], System.Globalization.CultureInfo.InvariantCulture);
                float sw = float.Parse(f[7], System.Globalization.CultureInfo.InvariantCulture), sh = float.Parse(f[8], System.Globalization.CultureInfo.InvariantCulture);
                // Cells are told apart by their source rectangle alone: digits are 8 wide and the
                // colon 3, both 10 high from row 1, while a battery level is 21 x 11.
                clock += sy == 1 && sh == 10 && sw <= 8 ? 1 : 0;
                battery += sw == 21 && sh == 11 ? 1 : 0;
            }
            return (clock, battery);
        }

        // The desktop has no battery (its reading stays at the off-device 0 %, an empty battery for ever) and shows
        // its own time beside the window: the overlap layout draws no status line over the game under a menu; the
        // full keypad keeps its clock on its own face, without the battery.
        [Fact]
        public void OnTheDesktopThePadDrawsNoBatteryAndNoClockOverTheGame()
        {
            using (var rig = new ViewRig(480, 240))
            {
                Assert.Equal(GamePad.MODE_OVERLAP, rig.pad.GetMode());
                rig.forms.Push(new MenuForm());
                // Clears what was recorded before, so that only this draw of the pad is counted.
                rig.g.Calls.Clear();
                DrawPad(rig);
                Assert.Equal((0, 0), StatusCells(rig));
            }
            using (var rig = new ViewRig(240, 400))
            {
                SurfaceManager.padChoiceOverride_ = GamePad.MODE_FULL;
                rig.Resize(240, 400);
                rig.g.Calls.Clear();
                DrawPad(rig);
                (int clock, int battery) = StatusCells(rig);
                // The shortest time, such as 9:05, takes four cells: one hour digit, the colon and
                // two minute digits. A two-digit hour takes five, so the check holds at whatever
                // time the test runs.
                Assert.True(clock >= 4, "the full keypad's clock: " + string.Join(" / ", rig.g.Calls));
                Assert.Equal(0, battery);
            }
        }

        [Fact]
        public void TheClockShowsTheHourWithoutALeadingZeroAndTwoMinuteDigits()
        {
            using var rig = new ViewRig();
            // The time is built as local and converted with the machine's own offset, so the clock
            // reads 9:05 in whatever time zone the test runs.
            System.DateTime local = new System.DateTime(2024, 5, 1, 9, 5, 30, System.DateTimeKind.Local);
            rig.now = new System.DateTimeOffset(local).ToUnixTimeMilliseconds();
            // The calendar is static and may be left from an earlier draw; it is dropped so that
            // the clock starts from this rig's time.
            GamePad.drawWatch_calendar = null;
            rig.g.Calls.Clear();
            rig.pad.DrawWatch(rig.g, 320, 143);
            // hour 9, colon, minute 0 then 5: sources of cells 34, 35, 25, 30 of battery.png
            string[] images = rig.g.Calls.Where(c => c.StartsWith("image")).ToArray();
            // A leading zero before the 9 would make five images.
            Assert.Equal(4, images.Length);
            // The spaces around the numbers are part of the match: without the leading one, the 2
            // expected for the last digit would also be found in 52 or 102.
            Assert.Contains(" 92 1 8 10 ", images[0]);
            Assert.Contains(" 102 1 3 10 ", images[1]);
            Assert.Contains(" 52 1 8 10 ", images[2]);
            Assert.Contains(" 2 1 8 10 ", images[3]);
        }
    }
}
