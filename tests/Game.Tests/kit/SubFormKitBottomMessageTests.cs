/*
 * Pins down where bottom messages are drawn and which touch areas they register, and how list
 * scrolling, the blinking continue mark, the shop help line and the soft-key labels behave. The
 * constructor puts a small resource set on the rig's hub, pushes a sub-form and sets the language
 * to Japanese, since caption sizes depend on it. Touch tests draw inside rig_.Register, whose
 * callback copies out the registered components; drawing is read back from the text records of
 * rig_.g. Dispose puts the language and the help text back before it tears down the rig.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>Bottom messages and their touch areas, cursors, the continue mark, list scrolling and the shops' help line.</summary>
    [Collection("Core")]
    public sealed class SubFormKitBottomMessageTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        private readonly KitSubForm form_ = new KitSubForm(SubForm.TYPE_TEAM_INFO);
        /// <summary>
        /// Field initialisers run before the constructor body, so these two hold the language as it
        /// was before the switch to Japanese.
        /// </summary>
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();

        /// <summary>
        /// xUnit makes a new instance for each test case, so this set-up and Dispose enclose every
        /// case.
        /// </summary>
        public SubFormKitBottomMessageTests()
        {
            // cursor sprites 1 (right-pointing) and 2 (left-pointing) and the continue mark (sprite 5 with picture 72), each one
            // piece at the drawing point
            rig_.hub.resCom_ = KitRig.Set(
                new Dictionary<int, Image> { [0] = rig_.Picture("cursor", 32, 8), [72] = rig_.Picture("mark", 8, 8) },
                new Dictionary<int, Seb>
                {
                    [BottomMessages.RESCOM_SEB_CURSOR_RIGHT] = KitRig.Sprite(new[] { 0, 0, 0, 8, 8, 0, 0 }),
                    [BottomMessages.RESCOM_SEB_CURSOR_LEFT] = KitRig.Sprite(new[] { 0, 8, 0, 8, 8, 0, 0 }),
                    [BottomMessages.RESCOM_SEB_CONTINUE] = KitRig.Sprite(new[] { 0, 0, 0, 8, 8, 0, 0 }),
                });
            FormManager.GetInstance().Push(form_);
            IApplication.RunUiTasks();
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            // Tests read records by position, such as the first fill, so the list must be empty
            // when the test body starts.
            rig_.g.Calls.Clear();
        }

        public void Dispose()
        {
            Language.SetCurrent(language_, code_);
            // The help line is reached through AppData, so it is reset while the rig's scope still
            // stands.
            AppData.GetInstance().shopHelp_.SetHelpMsgInit();
            rig_.Dispose();
        }

        /// <summary>
        /// The expected bar is the text plus 16 pixels, measured with the font set at the moment of
        /// the call. At 12 points "abcd" is 4 x 12 / 2 = 24 wide, which makes a bar of 40.
        /// </summary>
        private int BarWidth(string text) => rig_.g.StringWidth(text) + 16;

        [Fact]
        public void AnUnselectedCentredMessageHasNoTouchAndTheTouchOneVariantAlwaysHasIts()
        {
            TouchComponent[] none = Array.Empty<TouchComponent>(), one = none;
            // The callback runs before touch registration closes, so the local keeps the
            // components as the message registered them.
            rig_.Register(g => BottomMessages.Draw_btmMsg(g, "abcd", 150, false, true), open => none = open);
            Assert.Empty(none);
            Assert.Empty(rig_.g.Of("fill"));
            rig_.Register(g => BottomMessages.Draw_btmMsg_touchOne(g, "abcd", 150, false, BottomMessages.BTMMSG_CURSOR_NONE, Windows.SC_WINDOW_BLACK, 3), open => one = open);
            TouchComponent c = Assert.Single(one);
            int w = BarWidth("abcd");
            // The touch value carries the select flag and the caller's index together, joined by a
            // bitwise or; here the index is 3.
            Assert.Equal((GameView.ID_RECT, GameView.VALUE_SELECT | 3), (c.id, c.value));
            Assert.True(c.option!.Check(TouchOption.FLAG_MIN_PRIORITY));
            // The area reaches 20 pixels past the bar on each side. With a bar of 40 at x 100, y
            // 150 and 16 high, that gives x 80, y 130, width 80 and height 16 + 40 = 56.
            Assert.Equal((120 - w / 2 - 20, 130, w + 40, 56), (c.x, c.y, c.width, c.height));
        }

        [Fact]
        public void ASelectedCentredMessageIsTheSelectKeyWithinTwentyPixelsOfItsBar()
        {
            TouchComponent[] list = Array.Empty<TouchComponent>();
            rig_.Register(g => BottomMessages.Draw_btmMsg(g, "abcd", 150), open => list = open);
            TouchComponent c = Assert.Single(list);
            int w = BarWidth("abcd");
            Assert.Equal((GameView.ID_KEYCLICK, GameView.KEYID_SELECT), (c.id, c.value));
            Assert.Equal((120 - w / 2 - 20, 130, w + 40, 56), (c.x, c.y, c.width, c.height));
            // For a bar of 40 this is a fill at x 100, and the cursor below stands at x 96, 9
            // pixels under the bar's top.
            Assert.Equal($"fill {120 - w / 2} 150 {w} 16", rig_.g.Of("fill")[0]);
            // the cursor left of the bar
            Assert.Equal($"image cursor {120 - w / 2 - 4} 159 8 8 0 0 8 8", Assert.Single(rig_.g.Of("image")));
        }

        [Fact]
        public void AMessageAtAGivenCentreRegistersNothingAndItsRightCursorSitsBesideTheBar()
        {
            TouchComponent[] list = Array.Empty<TouchComponent>();
            rig_.Register(g => BottomMessages.Draw_btmMsg(g, "ab", 80, 100, true, BottomMessages.BTMMSG_CURSOR_RIGHT, Windows.SC_WINDOW_BLACK), open => list = open);
            Assert.Empty(list);
            int w = BarWidth("ab");
            // The source x of 8 shows that the cursor on the right uses the left-pointing sprite,
            // so it points at the bar. For "ab" at 12 points the bar is 28 wide, so the cursor
            // stands at 80 + 14 + 5 = 99.
            Assert.Equal($"image cursor {80 + w / 2 + 5} 109 8 8 8 0 8 8", Assert.Single(rig_.g.Of("image")));
        }

        [Fact]
        public void TheTouchVariantGrowsItsBarOrWithAMarkerReachesFortyPixelsBelowIt()
        {
            TouchComponent[] list = Array.Empty<TouchComponent>();
            int w = BarWidth("abcd");
            rig_.Register(g => BottomMessages.Draw_btmMsg_touch(g, "abcd", 120, 150, 2), open => list = open);
            TouchComponent plain = Assert.Single(list);
            Assert.Equal((GameView.ID_DLGSEL, GameView.VALUE_SELECT | 2), (plain.id, plain.value));
            Assert.Equal((120 - w / 2 - 20, 130, w + 40, 56), (plain.x, plain.y, plain.width, plain.height));

            // With the marker option the component is an ID_LIST row instead of ID_DLGSEL. The
            // area still starts 20 above the bar but ends 40 below it, so its height is 76 where
            // the plain one has 56.
            TouchOption marker = TouchOption.Create(TouchOption.FLAG_MARKER);
            rig_.Register(g => BottomMessages.Draw_btmMsg_touch(g, "abcd", 120, 150, true, BottomMessages.BTMMSG_CURSOR_LEFT, Windows.SC_WINDOW_BLACK, 1, marker), open => list = open);
            TouchComponent row = Assert.Single(list);
            Assert.Equal((GameView.ID_LIST, GameView.VALUE_SELECT | 1), (row.id, row.value));
            Assert.Equal((120 - w / 2 - 20, 130, w + 40, 16 + 20 + 40), (row.x, row.y, row.width, row.height));
        }

        [Fact]
        public void ATouchIndexBeyondTheSixRowsGrowsLikeRowZeroAndKeepsItsValue()
        {
            TouchComponent[] list = Array.Empty<TouchComponent>();
            rig_.Register(g => BottomMessages.Draw_btmMsg_touch(g, "abcd", 120, 150, 9), open => list = open);
            TouchComponent c = Assert.Single(list);
            int w = BarWidth("abcd");
            // Only the growth falls back to that of row 0; the value still carries 9, so the
            // caller gets back the index it passed in.
            Assert.Equal((GameView.VALUE_SELECT | 9, 120 - w / 2 - 20, 130, w + 40, 56), (c.value, c.x, c.y, c.width, c.height));
        }

        [Fact]
        public void InEnglishALongCaptionShrinksUntilItFitsButNeverBelowEight()
        {
            // Shrinking happens in English only, so the language is switched before drawing. At
            // size 12 the sixteen letters are 96 wide, too much for the limit of 90.
            Language.SetCurrent(Language.ENGLISH, "en-US");
            // "abcdefghijklmnop" is 8 x size wide: size 11 (88) is below 90, the first to fit
            rig_.Register(g => BottomMessages.Draw_btmMsg_touch(g, "abcdefghijklmnop", 120, 150, 0));
            Assert.Contains(" size 11 ", rig_.g.Of("text")[0]);
            rig_.g.Calls.Clear();
            rig_.Register(g => BottomMessages.Draw_btmMsg_touch(g, new string('x', 40), 120, 150, 0));
            // Forty letters are still 160 wide at size 8, so the lower bound wins over the width
            // limit. The spaces around the number keep the match to the whole size.
            Assert.Contains(" size 8 ", rig_.g.Of("text")[0]);
            Assert.Equal(8, UserData.GetLimitFontSize(rig_.g, new string('x', 40), 90, 12, 8));
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            // The same text and limits in Japanese keep the starting size of 12, although the text
            // is then 240 wide.
            Assert.Equal(12, UserData.GetLimitFontSize(rig_.g, new string('x', 40), 90, 12, 8));
        }

        [Fact]
        public void TheContinueMarkShowsOnFifteenFramesOfEveryTwentyFive()
        {
            int[] shown = Enumerable.Range(0, 50).Where(f =>
            {
                // Clearing before each frame lets the record count tell whether this one frame
                // drew the mark.
                rig_.g.Calls.Clear();
                BottomMessages.Draw_btmCursor(rig_.g, 10, 20, f);
                return rig_.g.Of("image").Length == 1;
            }).ToArray();
            Assert.Equal(Enumerable.Range(0, 15).Concat(Enumerable.Range(25, 15)).ToArray(), shown);
        }

        /// <summary>
        /// The columns are row count, rows shown, selected row, scroll before and scroll after. Row
        /// 9 below a window of 4 gives 9 - 4 + 1 = 6, row 2 above the window becomes its top, and
        /// row 5 already lies in rows 3 to 6. Three rows in a window of 4 always start at 0.
        /// </summary>
        [Theory]
        [InlineData(10, 4, 9, 0, 6)]
        [InlineData(10, 4, 2, 6, 2)]
        [InlineData(3, 4, 2, 2, 0)]
        [InlineData(10, 4, 5, 3, 3)]
        [InlineData(10, 4, 9, 8, 6)]   // a window past the end is pulled back
        [InlineData(0, 4, 5, 3, 3)]    // an empty list leaves it
        public void TheShownWindowFollowsTheSelectedRow(int num, int showMax, int value, int from, int to)
        {
            form_.scrollValue_ = from;
            ListScroll.ScrollUpdate(ref form_.scrollValue_, num, showMax, value);
            Assert.Equal(to, form_.scrollValue_);
        }

        [Fact]
        public void UpAndDownWrapAroundTheList()
        {
            Canvas canvas = Canvas.GetInstance();
            form_.select_ = 0;
            // ScrollControl takes no key argument, so the press has to be fed through the canvas
            // and its key state settled before the call.
            canvas.KeyClick(Canvas.KEY_UP);
            canvas.DecideKeyState();
            IApplication.RunUiTasks();
            ListScroll.ScrollControl(ref form_.select_, ref form_.scrollValue_, 10, 4);
            // Up from row 0 of 10 lands on row 9, and the window of 4 follows to 9 - 4 + 1 = 6.
            Assert.Equal((9, 6), (form_.select_, form_.scrollValue_));
        }

        [Fact]
        public void AHelpTextShowsForTwentyUpdates()
        {
            ShopHelpLine help = AppData.GetInstance().shopHelp_;
            help.SetHelpMsg("ボール", 300, 3, 2);
            // The count falls by one per update: after 19 it is 1 and the text still stands. The
            // twentieth brings back the default text, and a further update leaves the count at 0
            // instead of going negative.
            for (int i = 0; i < 19; i++)
            {
                help.UpdateHelpMsg();
            }
            Assert.Equal(("ボール", 1), (help.Msg, help.Cnt));
            help.UpdateHelpMsg();
            Assert.Equal((ShopHelpLine.SHOP_HELP_DEFAULT, 0), (help.Msg, help.Cnt));
            help.UpdateHelpMsg();
            Assert.Equal(0, help.Cnt);
        }

        [Fact]
        public void ATypeBeyondTheTableGetsLabelZeroOnBothSoftKeys()
        {
            // Type 180 lies past the end of the soft-key table, so both keys fall back to label 0
            // instead of failing. The form of a known type takes its right label from entry 1 of
            // its table row.
            KitSubForm odd = new KitSubForm(180);
            odd.SetSoftlabel();
            Assert.Equal(AppData.softLabels_[0], odd.GetLeftSoftLabel());
            Assert.Equal(AppData.softLabels_[0], odd.GetRightSoftLabel());
            form_.SetSoftlabel();
            int[] keys = SubForm.SoftKeysOf(SubForm.TYPE_TEAM_INFO);
            Assert.Equal(AppData.softLabels_[keys[1]], form_.GetRightSoftLabel());
        }
    }
}
