/*
 * Checks what the desktop buttons of SteamInputManager draw, which touch areas they register and
 * what their touch handlers do. The constructor swaps static hosts and settings for in-memory ones
 * and installs a sprite set of known sizes; Dispose puts the saved values back. A test draws a
 * button with AddTouch as the callback, then reads registered_ for the areas and Quads() or
 * Drawn() for the picture. Clicks and holds are played by calling the registered option's
 * onTouchEvent directly. xUnit makes a new instance for each case, so the lists start empty.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.surface;
using venmar.tests.Forms;
using venmar.tests.Platform;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>
    /// The desktop's drawn buttons (controller settings, keyboard map, store review) over a small picture
    /// set whose sprites have known sizes and offsets, so that drawn and registered rectangles can be read.
    /// </summary>
    [Collection("AppState")]
    public sealed class DesktopButtonsTests : IDisposable
    {
        /// <summary>One call of the caller's registration callback.</summary>
        private sealed record Registered(int Id, float X, float Y, float W, float H, int Kind, TouchOption Option);

        /// <summary>
        /// Records each address and reports success, so a test can see what would have been opened
        /// while no real browser starts.
        /// </summary>
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> opened = new List<string>();

            public bool Open(string url)
            {
                opened.Add(url);
                return true;
            }
        }

        private readonly FormScope forms_ = new FormScope();
        private readonly SebCanvas c_ = new SebCanvas();
        /// <summary>
        /// Field initialisers run before the constructor body, so this field and the other saved
        /// ones hold the values that stood before the constructor replaced them. Moving these reads
        /// below the assignments would make Dispose restore the fakes.
        /// </summary>
        private readonly IPreferenceStore store_ = PlayerPrefs.Store;
        private readonly MemoryPrefs prefs_ = new MemoryPrefs();
        private readonly ISystemBrowser? browser_ = SystemBrowser.Host;
        private readonly Browser fake_ = new Browser();
        private readonly Action<Graphics, int, int, int> glyph_ = Joystick.drawGlyph_;
        private readonly bool editor_ = Config.HOSTREL_EDITOR;
        private readonly int editorPlatform_ = Config.editorPlatform_;
        private readonly List<Registered> registered_ = new List<Registered>();
        private readonly Image rightClick_;

        public DesktopButtonsTests()
        {
            PlayerPrefs.Store = prefs_;
            SystemBrowser.Host = fake_;
            // -1 means the stored review flag has not been read yet. The first review button drawn
            // then reads it from the empty prefs_ and shows.
            SteamInputManager.steamThanksState_ = -1;
            SteamInputManager.ControllerMapHost = null;
            SteamInputManager.downButtonTime_ = 0;
            // Game pad 40 x 40 and keyboard 60 x 20, both centred on their point; the review button 61 x 31
            // (odd, so that half of it in whole pixels differs from the exact half); the right-click hint on image 1.
            rightClick_ = new Image(c_.Backend.CreateTexture(16, 16, TextureFormat.ARGB32, false));
            c_.Set.img = new Image?[] { c_.Picture, rightClick_ };
            // The array has to be long enough for the highest set index used below; the entries
            // not filled in stay null.
            c_.Set.seb = new Seb?[31];
            c_.Set.seb[Venmarlib.BUTTON_GAMEPAD] = c_.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 40, 40, -20, -20) });
            c_.Set.seb[Venmarlib.BUTTON_KEYBOARD] = c_.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 60, 20, -30, -10) });
            c_.Set.seb[Venmarlib.BUTTON_REVIEW] = c_.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 61, 31, -30, -15) });
            c_.Set.seb[Venmarlib.RIGHT_CLICK] = c_.Seb(1, new[] { SebWriter.Key(0, 1, 0, 0, 16, 16, 0, 0) });
            Venmarlib.resource = c_.Set;
        }

        /// <summary>
        /// The static state goes back first, then the canvas and the form scope are disposed in the
        /// reverse of the order they were made in. The state returns to -1 so that a later test
        /// reads its own preference store instead of this test's cached answer.
        /// </summary>
        public void Dispose()
        {
            SteamInputManager.steamThanksState_ = -1;
            SteamInputManager.ControllerMapHost = null;
            SteamInputManager.downButtonTime_ = 0;
            Joystick.drawGlyph_ = glyph_;
            Config.HOSTREL_EDITOR = editor_;
            Config.editorPlatform_ = editorPlatform_;
            SystemBrowser.Host = browser_;
            PlayerPrefs.Store = store_;
            c_.Dispose();
            forms_.Dispose();
        }

        /// <summary>
        /// Matches the callback the draw methods expect and keeps every argument but the graphics,
        /// unchanged and in call order.
        /// </summary>
        private void AddTouch(Graphics g, int id, float x, float y, float w, float h, int kind, TouchOption option)
            => registered_.Add(new Registered(id, x, y, w, h, kind, option));

        /// <summary>The player holds the drawn button of this id and kind down on the current surface.</summary>
        private static void Press(int id, int kind)
        {
            // A button looks pressed when both the id and the kind of the held component match its
            // own, so both are set here. The press has to be in place before the button is drawn,
            // since the look is chosen while drawing.
            TestGameView surface = new TestGameView();
            surface.touchDownComponent_ = new TouchComponent { id = id, value = kind };
            SurfaceManagerBase.currentSurface_ = surface;
        }

        /// <summary>Registered areas are exact; drawn quads sit within a fifth of a pixel (the quad's texel inset).</summary>
        private static void AssertRect((float, float, float, float) expected, (float X, float Y, float W, float H) actual, float tolerance = 0.001f)
        {
            // The last argument is an absolute tolerance: 0.001 absorbs float rounding in
            // registered areas, while callers comparing drawn quads pass 0.2.
            Assert.Equal(expected.Item1, actual.X, tolerance);
            Assert.Equal(expected.Item2, actual.Y, tolerance);
            Assert.Equal(expected.Item3, actual.W, tolerance);
            Assert.Equal(expected.Item4, actual.H, tolerance);
        }

        /// <summary>
        /// Reads the backend's records without clearing them, unlike Drawn(). A test that draws
        /// more than once therefore sees the earlier quads here too.
        /// </summary>
        private List<RecordedDraw> Quads() => c_.Backend.Draws.Where(d => d.Kind == DrawKind.Quad).ToList();

        /// <summary>A quad's left, top, width and height in logical pixels (the backend's rows count from the bottom).</summary>
        private static (float X, float Y, float W, float H) Bounds(RecordedDraw d)
        {
            // 280 is the logical picture's height. A quad whose rows run from 210 to 230 counted
            // from the bottom has its top at 280 - 230 = 50 and a height of 20.
            float l = d.Vertices.Min(v => v.X), r = d.Vertices.Max(v => v.X);
            float b = d.Vertices.Min(v => v.Y), t = d.Vertices.Max(v => v.Y);
            return (l, 280 - t, r - l, t - b);
        }

        /// <summary>
        /// Tinted means blended with white at an alpha of 128 / 255, about 0.502, within 0.001. A
        /// quad with no material, or whose material lacks either value, counts as untinted.
        /// </summary>
        private static bool Tinted(RecordedDraw d)
            => d.Material != null && d.Material.TryGetFloat(ShaderState.BlendAlphaName, out float a) && Math.Abs(a - 128 / 255f) < 1e-3f
               && d.Material.TryGetColor(ShaderState.BlendColorName, out EngineColor col) && col.r == 1f && col.g == 1f && col.b == 1f;

        private void Draw(bool keyboard, float x, float y, int id)
        {
            if (keyboard) SteamInputManager.DrawKeyboardButton(c_.G, x, y, id, AddTouch);
            else SteamInputManager.DrawButton(c_.G, x, y, id, AddTouch);
        }

        /// <summary>
        /// Half size with the origin ignored, 1.1 times that and tinted while pressed; the touch area is the
        /// half-size sprite with 15 pixels of margin, whatever the pressed look, and the origin comes back.
        /// </summary>
        [Theory]
        [InlineData(false, false, 20211130, 40, 40, -20, -20)]
        [InlineData(false, true, 20211130, 40, 40, -20, -20)]
        [InlineData(true, false, 20220329, 60, 20, -30, -10)]
        [InlineData(true, true, 20220329, 60, 20, -30, -10)]
        public void AHalfSizeButtonIsDrawnAndRegisteredAtItsPointWhateverTheOrigin(bool keyboard, bool pressed, int kind, int w, int h, int tx, int ty)
        {
            // The unpressed cases hold a component with the same id but the other button's kind,
            // which proves that a matching id alone does not give the pressed look.
            if (pressed) Press(9, kind);
            else Press(9, kind == 20211130 ? 20220329 : 20211130); // another button of the same id is held
            // An origin that leaked into the drawing would shift the quad by 5 and 7 pixels, far
            // beyond the 0.2 tolerance.
            c_.G.SetOrigin(5, 7);
            Draw(keyboard, 100, 60, 9);
            Assert.Equal((5, 7), (c_.G.GetOriginX(), c_.G.GetOriginY()));

            RecordedDraw quad = Assert.Single(Quads());
            Assert.Equal(pressed, Tinted(quad));
            // 0.55 is the half size times 1.1. The pressed game pad is thus drawn at 100 - 0.55 *
            // 20 = 89 and 60 - 11 = 49, 22 pixels wide and high.
            float s = pressed ? 0.55f : 0.5f;
            AssertRect((100 + s * tx, 60 + s * ty, s * w, s * h), Bounds(quad), 0.2f);

            Registered r = Assert.Single(registered_);
            Assert.Equal((9, kind), (r.Id, r.Kind));
            // The expected area uses plain halves even when pressed, so it does not grow under the
            // finger. The game pad gives (90, 50, 20, 20) and the keyboard (85, 55, 30, 10).
            AssertRect((100 + tx / 2f, 60 + ty / 2f, w / 2f, h / 2f), (r.X, r.Y, r.W, r.H));
            Assert.Equal(new[] { 15, 15, 15, 15 }, r.Option.margin);
            // No controller button is bound to these two, but a touch handler must be there, as
            // the click and hold tests call it.
            Assert.Null(r.Option.button);
            Assert.NotNull(r.Option.onTouchEvent);
        }

        [Fact]
        public void OnlyTheControllerButtonLeavesAZlHintUpAndLeftOfItInScreenPixels()
        {
            // The development environment targeting the PC keeps every hint, so the one left here can be read.
            Config.HOSTREL_EDITOR = true;
            Config.editorPlatform_ = (int)Config.Platforms.x86;
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            // A ratio of 200 draws each logical pixel as two screen pixels, which makes logical
            // and screen positions tell apart in the hint below.
            forms_.app.SetScaleRatio(200);
            Canvas canvas = Canvas.GetInstance();
            canvas.InitJoystick();

            SteamInputManager.DrawKeyboardButton(c_.G, 100, 60, 3, AddTouch);
            Assert.Empty(canvas.GetJoystickButtonDrawList()!);
            // Drawn twice on purpose: the hint carries a fixed register id, so the second draw
            // must not leave a second entry in the list.
            SteamInputManager.DrawButton(c_.G, 100, 60, 3, AddTouch);
            SteamInputManager.DrawButton(c_.G, 100, 60, 3, AddTouch);
            int[] hint = Assert.Single(canvas.GetJoystickButtonDrawList()!);
            Assert.Equal((int)Joystick.Buttons.ZL, hint[Canvas.JOYSTICK_BUTTONDRAW_BUTTON]);
            Assert.Equal(SteamInputManager.ZL_HINT_REGISTER_ID, hint[Canvas.JOYSTICK_BUTTONDRAW_REGISTER]);
            // At two screen pixels per logical one this is (86, 46), which is 14 pixels left of
            // and above the button's point (100, 60).
            Assert.Equal((172, 92), (hint[Canvas.JOYSTICK_BUTTONDRAW_X], hint[Canvas.JOYSTICK_BUTTONDRAW_Y]));
            Assert.Equal(100, hint[6]);
        }

        /// <summary>
        /// Anchor, scale (0 for the overload without one): the registered left and top. The point moves by
        /// half the sprite in whole pixels (30 of 61, 15 of 31) times the scale, so a left or top anchor puts
        /// the area's edge exactly on the point.
        /// </summary>
        [Theory]
        [InlineData(0, 0f, 100 - 0.15f * 30, 100 - 0.15f * 15)]
        [InlineData(Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 0f, 100f, 100f)]
        [InlineData(Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 2f, 100f, 100f)]
        [InlineData(Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM, 2f, 100 - 0.3f * 60, 100 - 0.3f * 30)]
        [InlineData(Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, 2f, 100 - 0.3f * 30, 100 - 0.3f * 15)]
        public void TheReviewButtonMovesByHalfItsScaledSizeAsTheAnchorAsks(int anchor, float scale, float left, float top)
        {
            // Scale 0 is just the test's mark for the overload that takes no scale. That overload
            // must behave like scale 1.
            if (scale == 0) SteamInputManager.DrawReviewButton(c_.G, 100, 100, anchor, 4, AddTouch);
            else SteamInputManager.DrawReviewButton(c_.G, 100, 100, scale, anchor, 4, AddTouch);
            // Scale 2 gives 0.3 and an area of 18.3 x 9.3. With the right-bottom anchor the point
            // moves by 0.3 * 30 = 9 to 91, and the sprite's own offset of -30 takes off 9 more, so
            // the left edge is 82. The right edge is then 100.3, slightly past the point, because
            // the halves are whole pixels of an odd size.
            float s = (scale == 0 ? 1f : scale) * 0.15f;
            Registered r = Assert.Single(registered_);
            Assert.Equal((4, 20220418), (r.Id, r.Kind));
            AssertRect((left, top, s * 61, s * 31), (r.X, r.Y, r.W, r.H));
            Assert.True(r.Option.Check(TouchOption.FLAG_MAX_PRIORITY));
            Assert.Equal(new[] { 5, 5, 5, 5 }, r.Option.margin);
            // The overloads used here name no controller button, so the option must not bind one.
            Assert.Null(r.Option.button);
            // The drawing lands where the area is.
            AssertRect((r.X, r.Y, r.W, r.H), Bounds(Assert.Single(Quads())), 0.2f);
        }

        [Fact]
        public void AReviewButtonWithAControllerButtonBindsItAndShowsItsGlyphAtTheRightUnlessInTheFramework()
        {
            var glyphs = new List<(int X, int Y, int Button)>();
            // Replacing the delegate records each glyph's position and button instead of drawing
            // it; Dispose puts the earlier delegate back.
            Joystick.drawGlyph_ = (g, x, y, b) => glyphs.Add((x, y, b));
            // The glyph's point works out as 100 + 0.15 * (61 - 30) = 104.65 and 100 - 0.15 * 15 =
            // 97.75, which truncate to 104 and 97.
            SteamInputManager.DrawReviewButton(c_.G, 100, 100, 0, 4, AddTouch, Joystick.Buttons.X);
            Assert.Equal(new[] { (int)Joystick.Buttons.X, 0, 0, 0, 67 }, registered_.Single().Option.button);
            // x + s (w + sprite x), y + s sprite y, truncated.
            Assert.Equal(new[] { (104, 97, (int)Joystick.Buttons.X) }, glyphs);

            // With this setting on the button still registers its area, giving two registrations
            // in total, but no second glyph is drawn.
            Config.FRAMEWORK = true;
            SteamInputManager.DrawReviewButton(c_.G, 100, 100, 0, 4, AddTouch, Joystick.Buttons.X);
            Assert.Equal(2, registered_.Count);
            Assert.Single(glyphs);
        }

        [Fact]
        public void TheReviewButtonGoesOnceThePlayerHasUsedIt_ReadOncePerRun()
        {
            // Id and kind are those of the review button drawn next, so its quad must carry the
            // pressed tint.
            Press(4, 20220418);
            SteamInputManager.DrawReviewButton(c_.G, 100, 100, 0, 4, AddTouch);
            Assert.True(Tinted(Assert.Single(Quads())));
            Registered r = Assert.Single(registered_);

            // The handler is called directly with a click. It must write the flag to the
            // preferences and save them, since the next run has nothing else to go by.
            r.Option.onTouchEvent!(new TouchEvent(TouchEvent.TYPE_CLICK, null));
            Assert.Equal(1, prefs_.GetInt(SteamInputManager.PREF_STEAM_REVIEW, 0));
            Assert.True(prefs_.Saves > 0);
            // The store link is no web address: nothing leaves the program.
            Assert.Empty(fake_.opened);

            // In the same run the button still registers after the click, because the cached state
            // is used and the stored flag is not read again.
            SteamInputManager.DrawReviewButton(c_.G, 100, 100, 0, 4, AddTouch);
            Assert.Equal(2, registered_.Count);
            SteamInputManager.steamThanksState_ = -1; // the next run
            // Empties the records of the two earlier draws, so that the check at the end sees just
            // what the last call drew.
            c_.Drawn();
            SteamInputManager.DrawReviewButton(c_.G, 100, 100, 0, 4, AddTouch);
            Assert.Equal(2, registered_.Count);
            Assert.Empty(c_.Drawn());
        }

        /// <summary>Controller-map host: what a click on the keyboard button opens (null: nothing).</summary>
        [Theory]
        [InlineData("https://pad.example/", "https://pad.example/xbox/?_lh={0}#controlmap")]
        [InlineData("http://pad.example", "http://pad.example/xbox/?_lh={0}#controlmap")]
        [InlineData("file:///etc", null)]
        [InlineData("javascript:alert(1)//", null)]
        [InlineData(null, null)]
        public void AClickOnTheKeyboardButtonOpensTheMapPageInTheLanguage_OnlyOnTheWeb(string? host, string? page)
        {
            // The host is read from static state when the handler runs or the button is drawn, so
            // it is set before both. A trailing slash on the host must not be doubled in the
            // page's address, and a host that is null or uses a scheme other than http or https
            // opens nothing.
            SteamInputManager.ControllerMapHost = host;
            SteamInputManager.DrawKeyboardButton(c_.G, 100, 60, 2, AddTouch);
            TouchOption.OnTouchEventDelegate touch = registered_.Single().Option.onTouchEvent!;
            // Pressing down must not open the page; the click that follows does. Without this step
            // a handler that reacted to every event would pass.
            touch(new TouchEvent(TouchEvent.TYPE_DOWN, null));
            Assert.Empty(fake_.opened);
            touch(new TouchEvent(TouchEvent.TYPE_CLICK, null));
            if (page == null) Assert.Empty(fake_.opened);
            else Assert.Equal(new[] { string.Format(page, Language.GetLanguageCode()) }, fake_.opened);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void InADebugBuildHoldingEitherButtonThreeSecondsOpensTheTrophyScreen(bool keyboard)
        {
            // Makes the form manager that the trophy screen is pushed onto; it starts with no
            // form, so the top form is null until the hold is long enough.
            FormManagerBase m = forms_.Manager();
            Config.DEBUG = true;
            Draw(keyboard, 100, 60, 1);
            TouchOption.OnTouchEventDelegate touch = registered_.Single().Option.onTouchEvent!;

            // The hold is timed from downButtonTime_, and the report right after entering comes
            // far too early to count as three seconds.
            touch(new TouchEvent(TouchEvent.TYPE_ENTER, null));
            touch(new TouchEvent(TouchEvent.TYPE_ON, null));
            Assert.Null(m.GetTopForm());

            // Moving the start time back by the hold length plays a three-second hold without
            // waiting for it. The next report then finds the time reached and opens the screen.
            SteamInputManager.downButtonTime_ -= SteamInputManager.TROPHY_HOLD_MS;
            touch(new TouchEvent(TouchEvent.TYPE_ON, null));
            Assert.IsType<TrophyManagementForm>(m.GetTopForm());
            // The time starts over: one more report right away opens no second screen.
            touch(new TouchEvent(TouchEvent.TYPE_ON, null));
            // Index 0 for the top form means that it is the lowest one as well, so exactly one
            // screen was opened.
            Assert.Equal(0, m.GetFormIndex(m.GetTopForm()));

            // Outside a debug build even ten times the hold length opens nothing, and the one form
            // from before stays on top.
            Config.DEBUG = false;
            SteamInputManager.downButtonTime_ -= 10 * SteamInputManager.TROPHY_HOLD_MS;
            touch(new TouchEvent(TouchEvent.TYPE_ON, null));
            Assert.Equal(0, m.GetFormIndex(m.GetTopForm()));
        }

        [Fact]
        public void TheRightClickHintIsThePictureOfTheFirstSpriteWhateverTheButton()
        {
            // The argument makes no difference to the result. The hint's key names image 1, so a
            // lookup that took the set's first image would return c_.Picture and fail here.
            Assert.Same(rightClick_, SteamInputManager.GetMouseButtonImage(0));
            Assert.Same(rightClick_, SteamInputManager.GetMouseButtonImage(1));
            Venmarlib.resource = null;
            Assert.Null(SteamInputManager.GetMouseButtonImage(0));
        }

        [Fact]
        public void OffTheDesktopAndWithoutTheLibrarySetNothingIsDrawnOrRegistered()
        {
            // The two conditions are tried one at a time: first the library set is loaded but the
            // application type is not the PC, then the type is the PC but the set is gone. The
            // checks at the end cover all six calls, so a single registration or quad from either
            // half fails the test.
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            SteamInputManager.DrawButton(c_.G, 100, 60, 1, AddTouch);
            SteamInputManager.DrawKeyboardButton(c_.G, 100, 60, 2, AddTouch);
            SteamInputManager.DrawReviewButton(c_.G, 100, 60, 0, 3, AddTouch);
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            Venmarlib.resource = null;
            SteamInputManager.DrawButton(c_.G, 100, 60, 1, AddTouch);
            SteamInputManager.DrawKeyboardButton(c_.G, 100, 60, 2, AddTouch);
            SteamInputManager.DrawReviewButton(c_.G, 100, 60, 0, 3, AddTouch);
            Assert.Empty(registered_);
            Assert.Empty(c_.Drawn());
        }
    }
}
