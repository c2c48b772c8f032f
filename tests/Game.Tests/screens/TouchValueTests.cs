/*
 * Checks how a touch on the screen becomes a stored setting, a key press or a pressed button. A
 * touch value carries its type in the high sixteen bits, and the form routes it by that type to
 * the system save, the game save, the team edit, the match form or the keypad. A touch command is
 * an int array that AddTouch turns into a registered component while drawing, and the button tests
 * build on this by drawing through DrawButton or the system button. Tests share a rig and a bottom
 * form made anew for each test, and read back both the recorded drawing calls and the registered
 * components.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using game.tests.kit;

namespace game.tests.screens
{
    /// <summary>The shared touch values, the touch commands, buttons with press feedback and the system button.</summary>
    [Collection("Core")]
    public sealed class TouchValueTests : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order they are written and before the constructor's body,
        /// so the rig stands when the form is made and pushed. xUnit creates a new instance for
        /// each test, which gives it a rig of its own.
        /// </summary>
        private readonly KitRig rig_ = new KitRig();
        private readonly KitForm form_ = new KitForm(AppData.FORMID_GAME);

        public TouchValueTests()
        {
            // A push is completed by the waiting UI tasks, so they are run here; the tests can
            // then count on the form being on top.
            FormManager.GetInstance().Push(form_);
            IApplication.RunUiTasks();
        }

        public void Dispose() => rig_.Dispose();

        /// <summary>
        /// The key state is a bit mask in which the key with id n is bit n, so a test masks out the
        /// bit it is interested in.
        /// </summary>
        private static int Keys => Canvas.GetInstance().GetFocusKeypad().keyEventState_;

        // ---- touch values -----------------------------------------------------------------------------

        [Fact]
        public void ATouchValueKeepsTheLowSixteenBitsOfItsValue()
        {
            // VALUE_SELECT is 0x20000, and 3 fills the low half. A value of -1 has all bits set;
            // cut to sixteen bits it becomes 0xFFFF and leaves the type untouched, where without
            // the cut it would overwrite the type.
            Assert.Equal(0x20003, MyFormBase.Tv(GameView.VALUE_SELECT, 3));
            Assert.Equal(GameView.VALUE_SELECT | 0xFFFF, MyFormBase.Tv(GameView.VALUE_SELECT, -1));
        }

        [Fact]
        public void AKeyValueReadsZeroAndClicksTheKeyOfItsBit()
        {
            Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_KEY, 7));
            // Bits left from earlier input are cleared first, so the bit found below comes from
            // the touch value.
            Canvas.GetInstance().GetFocusKeypad().keyEventState_ = 0;
            // C# uses the low five bits of an int's shift count, so an id raised by 32 gives the
            // same bit as the id itself.
            form_.SetTouchValue(GameView.VALUE_KEY, GameView.KEYID_SELECT + 32);
            Assert.Equal(1 << GameView.KEYID_SELECT, Keys & (1 << GameView.KEYID_SELECT));
        }

        [Fact]
        public void AMusicLevelIsStoredAppliedAndMutedAtZeroAndTheSameLevelChangesNothing()
        {
            rig_.hub.InitSystemSaveData();
            rig_.hub.sysSave_!.ints![AppData.SYSSAVEI_BGM_LEVEL] = 3;
            // The 7 in the low bits is no part of the type: the level is stored under the type
            // alone, and the later read with 3 in its place finds the same setting.
            form_.SetTouchValue(GameView.VALUE_BGM_VOLUME | 7, 0);
            Assert.Equal(0, rig_.hub.sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL]);
            Assert.Equal(0, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            Assert.True(SoundPlayer.IsMute(SoundPlayer.TYPE_BGM));
            Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_BGM_VOLUME | 3, 0));

            // The volume is changed behind the setting's back. Writing the level that is already
            // stored must not apply it again, so 77 stays; a renewed application would have put it
            // back to 0.
            SoundPlayer.SetVolume(SoundPlayer.TYPE_BGM, 77);
            form_.SetTouchValue(GameView.VALUE_BGM_VOLUME, 0);
            Assert.Equal(77, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));

            // A real change applies the level and lifts the mute: level 5 of 5 gives the full
            // volume of 255.
            form_.SetTouchValue(GameView.VALUE_BGM_VOLUME, 5);
            Assert.Equal(255, SoundPlayer.GetVolume(SoundPlayer.TYPE_BGM));
            Assert.False(SoundPlayer.IsMute(SoundPlayer.TYPE_BGM));
        }

        [Fact]
        public void AnEffectLevelPlaysTheSampleWhenItChanges()
        {
            rig_.hub.InitSystemSaveData();
            rig_.hub.sysSave_!.ints![AppData.SYSSAVEI_SE_LEVEL] = 1;
            // The sample goes into the slot from which the form fetches the decide sound; the
            // other slot stays null.
            ResourceManager sounds = new ResourceManager { sound = new SoundBase?[2] };
            SoundOGG sample = new SoundOGG(new FakeClip("decide"), SoundPlayer.TYPE_SE, SoundPlayer.LOOP_NONE);
            sounds.sound[AppData.RESSOUND_SND_06DECIDE] = sample;
            rig_.hub.resSound_ = sounds;

            form_.SetTouchValue(GameView.VALUE_SE_VOLUME, 3);
            Assert.Equal(3, rig_.hub.sysSave_.ints[AppData.SYSSAVEI_SE_LEVEL]);
            // The volume is the level's share of 255 in steps of a fifth: 255 * 3 / 5 = 153.
            Assert.Equal(153, SoundPlayer.GetVolume(SoundPlayer.TYPE_SE));
            FakeSource source = (FakeSource)SoundPlayer.GetAudioSource(sample)!;
            Assert.Equal(1, source.Plays);

            // The sample is played as an answer to a change, so the count stays at 1 when the same
            // level is written again.
            form_.SetTouchValue(GameView.VALUE_SE_VOLUME, 3);
            Assert.Equal(1, source.Plays);
        }

        [Fact]
        public void TheOrientationStaysAsItIsWhileAdsAreBuiltIn()
        {
            rig_.hub.InitSystemSaveData();
            int before = rig_.hub.sysSave_!.ints![AppData.SYSSAVEI_SCREEN_ORIENTATION];
            // The flag is static and read at the moment the value is written: with it set the
            // write is dropped, and after it is cleared the same write goes through.
            Config.ADMOB_ENABLE = true;
            form_.SetTouchValue(GameView.VALUE_ORIENTATION, 1);
            Assert.Equal(before, rig_.hub.sysSave_.ints[AppData.SYSSAVEI_SCREEN_ORIENTATION]);
            Config.ADMOB_ENABLE = false;
            form_.SetTouchValue(GameView.VALUE_ORIENTATION, 1);
            Assert.Equal(1, form_.GetTouchValue(GameView.VALUE_ORIENTATION, 0));
        }

        [Fact]
        public void TheGameSaveSettingsNeedAGameAndTheQualityIsHighWithoutOne()
        {
            // Quality and speed live in the game save. Without one the quality reads as high, a
            // written speed is dropped and its read gives 0.
            Assert.True(rig_.hub.Is_qualityDraw());
            form_.SetTouchValue(GameView.VALUE_GAMESPEED, 1);
            Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_GAMESPEED, 0));

            // A bare save is enough here: seventeen zeroed ints provide the fields for quality and
            // speed, and no game is started.
            rig_.hub.save_ = new Property(null, new int[17], new[] { 0L }, new[] { "" }, null);
            form_.SetTouchValue(GameView.VALUE_QUALITY, AppData.DRAWQUALITY_LOW);
            Assert.False(rig_.hub.Is_qualityDraw());
            form_.SetTouchValue(GameView.VALUE_QUALITY, AppData.DRAWQUALITY_HIGH);
            Assert.True(rig_.hub.Is_qualityDraw());
            form_.SetTouchValue(GameView.VALUE_GAMESPEED, 1);
            Assert.Equal(1, rig_.hub.save_.ints![AppData.SAVEI_GAME_SPEED]);
        }

        [Fact]
        public void TeamEditAndMatchValuesGoWhereTheyBelong()
        {
            form_.SetTouchValue(GameView.VALUE_EDIT_MENU, 4);
            form_.SetTouchValue(GameView.VALUE_EDIT_MEMCHA2, 12);
            // The edit values share one array: VALUE_EDIT_MENU goes to index 0 and
            // VALUE_EDIT_MEMCHA2 to index 2, while index 1 stays 0.
            Assert.Equal(new[] { 4, 0, 12 }, UserData.GetInstance().editMenuAry_.Take(3).ToArray());
            Assert.Equal(4, form_.GetTouchValue(GameView.VALUE_EDIT_MENU, 0));
            // A value outside the accepted ones is not kept as it is: 5 reads back as 0, whereas 1
            // reads back as 1.
            form_.SetTouchValue(GameView.VALUE_MATCHDISPNAME, 5);
            Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_MATCHDISPNAME, 0));
            form_.SetTouchValue(GameView.VALUE_MATCHDISPNAME, 1);
            Assert.Equal(1, form_.GetTouchValue(GameView.VALUE_MATCHDISPNAME, 0));
            // On this form selection and scroll belong to the match form, which the hub holds, so
            // they are checked on that object and not on the form that took the touch.
            BasketForm match = AppData.GetInstance().frmBasket_!;
            form_.SetTouchValue(GameView.VALUE_SELECT, 6);
            Assert.Equal(6, match.select_);
            Assert.Equal(6, form_.GetTouchValue(GameView.VALUE_SELECT, 0));
            form_.SetTouchValue(GameView.VALUE_SCROLL, 3);
            Assert.Equal((6, 3), (match.select_, match.scrollValue_));
            // The match form belongs to the shared hub, so its cursor and scroll are put back for
            // whoever uses it next.
            match.select_ = match.scrollValue_ = 0;
        }

        [Fact]
        public void AnUnknownTypeIsAnErrorOnlyWhilePrinting()
        {
            // With printing off an unknown type is harmless: reading gives 0 and writing does
            // nothing.
            Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_BUILDCATEGORY, 0));
            form_.SetTouchValue(GameView.VALUE_BUILDCATEGORY, 3);
            Config.PRINT = true;
            // The message names the type without the low bits: 327680 is 0x50000, and the 2 added
            // here does not show in it.
            var get = Assert.Throws<ArgumentException>(() => form_.GetTouchValue(GameView.VALUE_BUILDCATEGORY | 2, 0));
            Assert.Equal("getTouchValue() : not found value type (327680)", get.Message);
            var set = Assert.Throws<ArgumentException>(() => form_.SetTouchValue(GameView.VALUE_BUILDCATEGORY, 0));
            Assert.Equal("setTouchValue() : not found value type (327680)", set.Message);
        }

        // ---- touch commands ---------------------------------------------------------------------------

        [Fact]
        public void TheBuildersFillTheSharedCommand()
        {
            // Slot 0 is the kind, slot 1 the value and slot 6 the extend value, with -1 for none.
            // The four flags between them are not in argument order for a click: its second flag
            // lands in slot 2, while a selection's first flag does.
            Assert.Equal(new[] { 4, 20, 0, 1, 1, 0, -1 }, MyFormBase.GetTouchCommand_click(20, 1, 0, 1, 0, -1));
            // The builder hands out the shared array itself and no copy, so a command is valid
            // until the next builder call and has to be used or compared before that.
            Assert.Same(MyFormBase.touchCommand, MyFormBase.GetTouchCommand_select(7, 1, 0, 0, 1, 3));
            Assert.Equal(new[] { 3, 7, 1, 0, 0, 1, 3 }, MyFormBase.touchCommand);
            // Kind and value are new, while the remaining slots hold the same numbers as after the
            // selection before it.
            Assert.Equal(new[] { 11, 9, 1, 0, 0, 1, 3 }, MyFormBase.Slist(9));
            Assert.Equal(new[] { 5, 2, 1, 0, 0, 0, -1 }, MyFormBase.GetTouchCommand_keyPress(2, 0, 1, 0, 0, -1));
        }

        /// <summary>
        /// Registers one command during a drawing pass and returns the component made from it. The
        /// first callback draws, the second receives the open components and fails unless there is
        /// exactly one, so the result is set by the time Register returns.
        /// </summary>
        private TouchComponent RegisterOne(int[] command, int x = 50, int y = 60, int w = 30, int h = 20)
        {
            TouchComponent? made = null;
            rig_.Register(g =>
            {
                int[] area = form_.AddTouch(g, x, y, w, h, command);
                // AddTouch reports the area as it was passed in; a margin shows in the component
                // alone.
                Assert.Equal(new[] { x, y, w, h }, area);
            }, open => made = Assert.Single(open));
            return made!;
        }

        [Fact]
        public void AClickWithMaximumPriorityAndMarginGrowsItsArea()
        {
            TouchComponent c = RegisterOne(MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 1, 0, 1, 0, -1));
            Assert.Equal((GameView.ID_KEYCLICK, GameView.KEYID_SELECT), (c.id, c.value));
            Assert.True(c.option!.Check(TouchOption.FLAG_MAX_PRIORITY));
            // The margin adds 20 pixels on the left and right and 10 above and below: x 50 - 20 =
            // 30, y 60 - 10 = 50, width 30 + 40 = 70, height 20 + 20 = 40.
            Assert.Equal((30, 50, 70, 40), (c.x, c.y, c.width, c.height));
            // An extend value of -1 means none, so no array is made for it.
            Assert.Null(c.option.extendValues);

            // The same kind with other flags: the touch-through flag also sets the drag grid to a
            // width of 1, and the 8 arrives as the single extend value.
            c = RegisterOne(MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 1, 8));
            Assert.True(c.option!.Check(TouchOption.FLAG_THROUGH));
            Assert.Equal(1, c.option.dragGridW);
            Assert.Equal(new[] { 8 }, c.option.extendValues);
        }

        [Fact]
        public void ASelectionTakesItsFlagsAndExtendValue()
        {
            // The extend value is itself a touch value, a type joined with a number, so one touch
            // can set the page besides the selection.
            TouchComponent c = RegisterOne(MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | 2, 1, 0, 0, 1, GameView.VALUE_PAGE | 1));
            Assert.Equal(GameView.VALUE_SELECT | 2, c.value);
            Assert.True(c.option!.Check(TouchOption.FLAG_TOUCH_F_RECT));
            Assert.True(c.option.Check(TouchOption.FLAG_THROUGH));
            Assert.Equal(new[] { GameView.VALUE_PAGE | 1 }, c.option.extendValues);
            // The margin flag is not set in this command, so the area stays at the size that was
            // passed.
            Assert.Equal(new[] { 0, 0, 0, 0 }, c.option.margin);
        }

        [Fact]
        public void ACommandOfItsOwnArrayIsReadFromThatArray()
        {
            // The shared command is filled with another key on purpose. If AddTouch read it in
            // place of its argument, the component would carry SOFT1.
            MyFormBase.GetTouchCommand_click(GameView.KEYID_SOFT1, 0, 0, 0, 0, -1);
            TouchComponent c = RegisterOne(new[] { GameView.ID_KEYCLICK, GameView.KEYID_SOFT2, 0, 0, 1, 0, -1 });
            Assert.Equal(GameView.KEYID_SOFT2, c.value);
            Assert.True(c.option!.Check(TouchOption.FLAG_MAX_PRIORITY));
        }

        [Fact]
        public void UnknownKindsAndCancelledDragClicksRegisterNothing()
        {
            // Starting from -1 tells a callback that found no components from one that did not
            // run.
            int count = -1;
            rig_.Register(g => form_.AddTouch(g, 0, 0, 10, 10, new[] { 99, 1, 0, 0, 0, 0, -1 }), open => count = open.Length);
            Assert.Equal(0, count);
            // While this flag is set, drag clicks are left out of the registration; once it is
            // cleared, the same command registers again.
            form_.touchCommandCnacel_ = true;
            rig_.Register(g => form_.AddTouch(g, 0, 0, 10, 10, new[] { GameView.ID_DRUG_CLICK, 1, 1, 0, 0, 0, -1 }), open => count = open.Length);
            Assert.Equal(0, count);
            form_.touchCommandCnacel_ = false;
            TouchComponent c = RegisterOne(new[] { GameView.ID_DRUG_CLICK, 1, 1, 0, 0, 0, -1 });
            // A drag click lets touches through although its slot 5 is 0, so the flag comes from
            // the kind and not from the command. The mask keeps other flags out of the comparison.
            Assert.Equal(TouchOption.FLAG_THROUGH | TouchOption.FLAG_MARKER, c.option!.flag & (TouchOption.FLAG_THROUGH | TouchOption.FLAG_MARKER));
            // no command: only the area is filled
            rig_.Register(g => Assert.Equal(new[] { 1, 2, 3, 4 }, form_.AddTouch(g, 1, 2, 3, 4, null)), open => count = open.Length);
            Assert.Equal(0, count);
        }

        // ---- buttons ----------------------------------------------------------------------------------

        private sealed class Probe
        {
            /// <summary>
            /// Holds what the drawing callback saw, since matrix and blend mode are put back before
            /// DrawButton returns and could not be read afterwards.
            /// </summary>
            public bool LocalMatrix;
            public int Blend;
            public float X, Y;
        }

        /// <summary>
        /// Draws a button at (40, 50) whose three callbacks record the drawing state, give the
        /// touch area relative to that position and decide whether it is active. The third gets its
        /// flags by reference and writes them only to switch them off, so an active button keeps
        /// the values DrawButton starts with.
        /// </summary>
        private int[]? DrawProbe(Graphics g, int[]? command, bool active, Probe probe)
        {
            return form_.DrawButton(g, command, 40, 50,
                (gr, x, y, objs) =>
                {
                    probe.LocalMatrix = gr.CheckLocalMatrix();
                    probe.Blend = gr.GetBlendMode();
                    probe.X = x;
                    probe.Y = y;
                },
                objs => new[] { -2, -3, 40, 20 },
                (ref bool a, ref bool light, object?[]? objs) =>
                {
                    if (!active)
                    {
                        a = false;
                        light = false;
                    }
                },
                null, true);
        }

        [Fact]
        public void AnInactiveButtonIsDarkenedAndNotRegistered()
        {
            Probe p = new Probe();
            int count = -1;
            rig_.Register(g => DrawProbe(g, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), false, p), open => count = open.Length);
            Assert.Equal(0, count);
            // The darkening is set and then popped, so whatever is drawn after the button has its
            // normal colours.
            Assert.Equal(new[] { "mode 0 96 0", "mode pop" }, rig_.g.Of("mode"));
        }

        [Fact]
        public void AnActiveButtonRegistersItsAreaAtItsPosition()
        {
            Probe p = new Probe();
            TouchComponent? c = null;
            rig_.Register(g => DrawProbe(g, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), true, p), open => c = Assert.Single(open));
            // The area callback's offset is added to the button's position: 40 - 2 = 38 and 50 - 3
            // = 47, with the size unchanged.
            Assert.Equal((38, 47, 40, 20), (c!.x, c.y, c.width, c.height));
            // A button that is not pressed is drawn without a matrix of its own, so its callback
            // receives the screen position.
            Assert.False(p.LocalMatrix);
            Assert.Equal((40f, 50f), (p.X, p.Y));
        }

        [Fact]
        public void APressedButtonShrinksAndLightsUpUnlessItIsInactive()
        {
            // A button counts as pressed when the component under the finger has the same id and
            // value as its command, so both are chosen to match the click command below.
            rig_.View.touchDownComponent_ = new TouchComponent { id = GameView.ID_KEYCLICK, value = GameView.KEYID_SELECT };
            Probe p = new Probe();
            rig_.Register(g => DrawProbe(g, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), true, p));
            Assert.True(p.LocalMatrix);
            Assert.Equal(Graphics.BLEND_COLOR, p.Blend);
            // The pressed look is drawn through a local matrix that already holds the position, so
            // the callback draws at the origin; adding the position again would shift the button.
            Assert.Equal((0f, 0f), (p.X, p.Y));
            // Blend mode and matrix have to be back to normal after the button, or the press would
            // affect what is drawn next.
            Assert.Equal(Graphics.BLEND_NONE, rig_.g.GetBlendMode());
            Assert.False(rig_.g.CheckLocalMatrix());

            // The press is still in place, so it is the inactive state that keeps the button at
            // its normal size and position.
            Probe q = new Probe();
            rig_.Register(g => DrawProbe(g, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), false, q));
            Assert.False(q.LocalMatrix);
            Assert.Equal(Graphics.BLEND_NONE, q.Blend);
            Assert.Equal((40f, 50f), (q.X, q.Y));
            rig_.View.touchDownComponent_ = null;
        }

        // ---- the system button ------------------------------------------------------------------------

        private void CaptionButtons()
        {
            // Supplies the three looks the tests draw. A sprite frame starts with the image's id,
            // followed by x, y, width and height in it, so the 72 pixel wide build picture holds
            // two frames of 36 side by side.
            rig_.hub.resBasketCom_ = KitRig.Set(
                new Dictionary<int, Image> { [AppData.RESBASKETCOM_SEB_BUTTON00] = rig_.Picture("short", 60, 23), [4] = rig_.Picture("tall", 135, 33), [191] = rig_.Picture("build", 72, 32) },
                new Dictionary<int, Seb>
                {
                    [AppData.RESBASKETCOM_SEB_BUTTON00] = KitRig.Sprite(new[] { AppData.RESBASKETCOM_SEB_BUTTON00, 0, 0, 60, 23, 0, 0 }),
                    [4] = KitRig.Sprite(new[] { 4, 0, 0, 135, 33, 0, 0 }),
                    [191] = KitRig.Sprite(new[] { 191, 0, 0, 36, 32, 0, 0 }, new[] { 191, 36, 0, 36, 32, 0, 0 }),
                });
        }

        [Fact]
        public void AShortCaptionButtonStretchesItsShortStripAndRegistersItsWidenedSprite()
        {
            CaptionButtons();
            // The system button is created by this call and has to exist before Draw; the pictures
            // are set up ahead of it.
            form_.Init_systemButton();
            TouchComponent? c = null;
            rig_.Register(g => form_.systemButton_!.Draw(g, 10, 20, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1),
                new object?[] { MyFormBase.SYSTEMBUTTON_BASE_BUTTON, "OK", null, 100, AppData.RESBASKETCOM_SEB_BUTTON00, 0 }), open => c = Assert.Single(open));
            // The 60 pixel strip is split into ends of 10 and a middle of 40. A width of 100
            // leaves 100 - 20 = 80 for the middle, so its piece is drawn twice, at 20 and 60,
            // before the right end at 100.
            Assert.Equal(new[]
            {
                "image short 10 20 10 23 0 0 10 23", "image short 20 20 40 23 10 0 40 23", "image short 60 20 40 23 10 0 40 23",
                "image short 100 20 10 23 50 0 10 23",
            }, rig_.g.Of("image"));
            // The widened area is the button grown by 5 on every side, 100 + 10 = 110 by 23 + 10 =
            // 33, moved to the position: 10 - 5 = 5 and 20 - 5 = 15. The form keeps the same area
            // relative to the button.
            Assert.Equal((5, 15, 110, 33), (c!.x, c.y, c.width, c.height));
            Assert.Equal(new[] { -5, -5, 110, 33 }, form_.SetSystemButtonArea_);
        }

        [Fact]
        public void ATallCaptionButtonUsesTheTallStripAndAsksForItsSideIcons()
        {
            CaptionButtons();
            form_.Init_systemButton();
            // the side icons come from the sub-screens' icon kit (sprite 162 of the set, which this one lacks)
            form_.systemButton_!.Draw(rig_.g, 0, 0, null,
                new object?[] { MyFormBase.SYSTEMBUTTON_BASE_BUTTON, "OK", null, 135, AppData.RESBASKETCOM_SEB_BUTTON01, 0 });
            // At the strip's own width of 135 the middle fits in one piece, 10 + 115 + 10. The
            // missing icon sprite adds no image and does not stop the button from being drawn.
            Assert.Equal(new[] { "image tall 0 0 10 33 0 0 10 33", "image tall 10 0 115 33 10 0 115 33", "image tall 125 0 10 33 125 0 10 33" },
                rig_.g.Of("image"));
        }

        [Fact]
        public void ADisabledCaptionButtonIsDarkAndUntouchable()
        {
            CaptionButtons();
            form_.Init_systemButton();
            int count = -1;
            // The false at the end of the argument list disables the button, which both darkens it
            // and keeps it from being registered.
            rig_.Register(g => form_.systemButton_!.Draw(g, 10, 20, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1),
                new object?[] { 0, "OK", null, 100, 3, 0, -1, -1, false }), open => count = open.Length);
            Assert.Equal(0, count);
            Assert.Contains("mode 0 96 0", rig_.g.Of("mode"));
        }

        [Fact]
        public void ASubScreensButtonIsInactiveWhileAnotherSubScreenTypeIsOnTop()
        {
            CaptionButtons();
            // Two forms share type 10 and one has type 11, so the test can tell a comparison of
            // types from a comparison of objects.
            KitSubForm lower = new KitSubForm(10), same = new KitSubForm(10), other = new KitSubForm(11);
            lower.Init_systemButton();
            FormManager forms = FormManager.GetInstance();
            forms.Push(lower);
            forms.Push(other);
            // The pushes take effect when the UI tasks run, so the top form is settled before the
            // button is drawn.
            IApplication.RunUiTasks();
            object?[] objs = { 0, "OK", null, 100, 3, 0 };
            int count = -1;
            rig_.Register(g => lower.systemButton_!.Draw(g, 10, 20, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), objs),
                open => count = open.Length);
            Assert.Equal(0, count);

            // The top form is now another object of the button's own type. The button registers
            // again, so it is the type that counts and its form need not be on top itself.
            forms.Push(same);
            IApplication.RunUiTasks();
            rig_.Register(g => lower.systemButton_!.Draw(g, 10, 20, MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1), objs),
                open => count = open.Length);
            Assert.Equal(1, count);
        }

        [Fact]
        public void TheBuildButtonShowsItsFrameAndAWideArea()
        {
            CaptionButtons();
            form_.Init_systemButton();
            // Without a command nothing is registered, but the area is still recorded on the form.
            // It is 36 + 20 = 56 wide and 32 + 20 = 52 high, starting at -10.
            form_.systemButton_!.Draw(rig_.g, 30, 40, null, new object?[] { MyFormBase.SYSTEMBUTTON_BUILD_BUTTON, 0 });
            // The source x of 36 shows that the picture's second frame is the one drawn here.
            Assert.Equal(new[] { "image build 30 40 36 32 36 0 36 32" }, rig_.g.Of("image"));
            // the rectangle of all frames grown by 10 on every side
            Assert.Equal(new[] { -10, -10, 56, 52 }, form_.SetSystemButtonArea_);

            // kind 10 has no look and leaves the last area as it was
            rig_.g.Calls.Clear();
            form_.systemButton_.Draw(rig_.g, 0, 0, null, new object?[] { MyFormBase.SYSTEMBUTTON_PHOTO });
            Assert.Empty(rig_.g.Of("image"));
            Assert.Equal(new[] { -10, -10, 56, 52 }, form_.SetSystemButtonArea_);
        }

        [Fact]
        public void ASpriteButtonCentresItsCaptionInItsColour()
        {
            CaptionButtons();
            form_.Init_systemButton();
            // The colour with full alpha is larger than the largest int, so the constant cast
            // compiles only inside unchecked.
            int colour = unchecked((int)0xFF462918);
            form_.systemButton_!.Draw(rig_.g, 10, 20, null,
                new object?[] { MyFormBase.SYSTEMBUTTON_BASKETCOM_SEB_BUTTON, null, AppData.RESBASKETCOM_SEB_BUTTON00, AppData.RESBASKETCOM_SEB_BUTTON00, 0, "Start", colour, 200 });
            // The sprite is drawn in its own size of 60 by 23, not stretched from strips as the
            // caption buttons are.
            Assert.Equal(new[] { "image short 10 20 60 23 0 0 60 23" }, rig_.g.Of("image"));
            // size 12 fits: centred at (10 + 30, 20 + 11 + 0 - 6)
            Assert.Equal(new[] { "text Start 40 25 size 12 color FF462918" }, rig_.g.Of("text"));
        }
    }
}
