/*
 * Checks the text, counter, input and form-stack helpers of MyFormBase, partly through a
 * PlainForm, and the AppData tests that go with them. They read process-wide state: the current
 * language, the AppData hub, the form stack and the canvas keys. For that reason a CoreScope is
 * opened and the language remembered before a test, and Dispose puts both back. Tests whose text
 * depends on the language set it themselves before they build any string.
 */
using System;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using venmar.tests.support;
using game.render;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>
    /// Classes of one xUnit collection run one after another, which the shared singletons and the
    /// static language need.
    /// </summary>
    [Collection("Core")]
    public sealed class FormBaseTests : IDisposable
    {
        /// <summary>
        /// Field initializers run in the order written, so the scope is open before the language is
        /// read. xUnit makes a new instance for each case, so the values saved are those from just
        /// before that case.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();

        public void Dispose()
        {
            // Undone in reverse order: the language goes back while the scope is still open.
            Language.SetCurrent(language_, code_);
            scope_.Dispose();
        }

        [Theory]
        [InlineData(0, true, "0")]
        [InlineData(999, true, "999")]
        [InlineData(1000, true, "1,000")]
        [InlineData(-1000, true, "-1,000")]
        [InlineData(-1000000, true, "-1,000,000")]
        [InlineData(1000000, false, "1000000")]
        [InlineData(long.MinValue, true, "-9,223,372,036,854,775,808")]
        [InlineData(123456789012L, true, "123,456,789,012")]
        public void UnitGroupsTheDigitsByThree(long value, bool cs, string expected)
        {
            // The minus sign is not counted as a digit, so -1000 gives "-1,000" and not "-,1000".
            // long.MinValue is a case of its own because its negation does not fit in a long.
            Assert.Equal(expected, MyFormBase.Unit(value, cs));
        }

        [Fact]
        public void YenShowsTheGroupedDigitsAndTheUnit()
        {
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            Assert.Equal("1,200Ｇ", MyFormBase.YEN(Texts.LT("Ｇ"), 1200));
            Assert.Equal("1,200Ｇ", MyFormBase.YEN(Texts.LT("Ｇ"), 1200, true));
            // a unit of ten thousands becomes the money unit
            Assert.Equal(Texts.LT("<0>Ｇ", "1,200"), MyFormBase.YEN(Texts.LT("万"), 1200));
            Assert.Equal("12万", MyFormBase.UNI("万", 12));
        }

        [Fact]
        public void UniOutsideJapaneseTurnsTenThousandsIntoThousands()
        {
            Language.SetCurrent(Language.ENGLISH, "en-US");
            string tenThousands = Texts.LT("万");
            // 12 ten-thousands are 120 thousands, hence "120k". The text after the unit, here "x",
            // does not reach the result.
            Assert.Equal("120k", MyFormBase.UNI(tenThousands + "x", 12));
            // A unit without the ten-thousands sign is dropped and the number stays as it is. The
            // third argument switches the grouping on.
            Assert.Equal("12", MyFormBase.UNI("pcs", 12));
            Assert.Equal("1,234", MyFormBase.UNI("pcs", 1234, true));
            Assert.Equal("1234", MyFormBase.UNI("pcs", 1234, false));
            Assert.True(MyFormBase.En());
            Assert.False(MyFormBase.Jp());
        }

        [Fact]
        public void CountersWrapToZeroInsteadOfGoingNegative()
        {
            // One step from int.MaxValue - 1 would reach int.MaxValue, yet 0 is expected: the
            // counter wraps on reaching the maximum, before an addition could overflow.
            PlainForm form = new PlainForm(AppData.FORMID_SUB) { update_ = int.MaxValue - 1, draw_ = int.MaxValue - 1 };
            form.Update();
            form.Draw(new Graphics());
            Assert.Equal(0, form.update_);
            Assert.Equal(0, form.draw_);
            Assert.Equal(0, MyFormBase.Advance(int.MaxValue));
        }

        [Fact]
        public void InitBindsTheSingletons()
        {
            PlainForm form = new PlainForm(AppData.FORMID_SUB);
            Assert.True(form.Init());
            Assert.Same(AppData.GetInstance(), form.apdat_);
            Assert.Same(FormManager.GetInstance(), form.formMan_);
            Assert.Same(Canvas.GetInstance(), form.canvas_);
            Assert.Equal(4, form.SetSystemButtonArea_.Length);
        }

        [Fact]
        public void TopFormComparesIdsWhileActiveComparesTheFormItself()
        {
            FormManager forms = FormManager.GetInstance();
            // Two forms with the same id are stacked. Is_topForm goes by id, so the covered one
            // passes too; Active and AppData.IsTopForm tell the two apart.
            PlainForm lower = new PlainForm(AppData.FORMID_SUB), upper = new PlainForm(AppData.FORMID_SUB);
            PlainForm other = new PlainForm(AppData.FORMID_TITLE);
            forms.Push(other);
            forms.Push(lower);
            forms.Push(upper);
            Assert.True(lower.Is_topForm());
            Assert.True(upper.Is_topForm());
            Assert.False(other.Is_topForm());
            Assert.False(lower.Active());
            Assert.True(upper.Active());
            Assert.True(AppData.IsTopForm(upper));
            Assert.False(AppData.IsTopForm(lower));
            Assert.True(MyFormBase.Is_existForm(AppData.FORMID_TITLE));
            Assert.False(MyFormBase.Is_existForm(AppData.FORMID_GAME));
            Assert.Equal(AppData.FORMID_SUB, AppData.GetInstance().GetTopFormId());
        }

        [Theory]
        [InlineData(3, 3, Canvas.KEY_RIGHT, 1, true)]
        [InlineData(1, 3, Canvas.KEY_LEFT, 3, true)]
        [InlineData(0, 3, Canvas.KEY_RIGHT, 1, true)]
        [InlineData(2, 3, Canvas.KEY_RIGHT, 3, true)]
        [InlineData(2, 0, Canvas.KEY_RIGHT, 2, false)]
        [InlineData(2, 3, 0, 2, false)]
        [InlineData(1, 1, Canvas.KEY_RIGHT, 1, false)]
        public void LeftAndRightMoveTheSelectionRoundAndSoundOnAChange(int value, int max, int key, int expected, bool sounds)
        {
            AppData hub = AppData.GetInstance();
            // Slot 1 holds the sound the form plays on a change; its state afterwards shows
            // whether it was played.
            hub.resSound_ = new ResourceManager { sound = new SoundBase?[] { null, new SoundOGG(new FakeClip("cursor"), SoundPlayer.TYPE_SE, 0) } };
            Canvas canvas = Canvas.GetInstance();
            if (key != 0)
            {
                canvas.KeyClick(key);
            }
            // The click must come before DecideKeyState, and the form reads the keys after it.
            canvas.DecideKeyState();
            // Values run from 1 to max: right from 3 of 3 gives 1, left from 1 gives 3. With max 1
            // the value wraps onto itself, which is no change and makes no sound; max 0 leaves it
            // alone.
            new PlainForm(AppData.FORMID_SUB).LRLoopValue(ref value, max);
            Assert.Equal(expected, value);
            Assert.Equal(sounds, hub.resSound_.sound[1]!.GetState() == SoundBase.PLAYING);
        }

        [Fact]
        public void TheSavedFontSizeIsOneLevelDeep()
        {
            Graphics g = new Graphics();
            MyFormBase.PushFontSize(g, 20);
            int afterFirst = g.GetFont().GetSize();
            // The second push overwrites the size saved by the first, so going back once leads to
            // the size after the first push, not to the starting one.
            MyFormBase.PushFontSize(g, 30);
            MyFormBase.BackFontSize(g);
            Assert.Equal(afterFirst, g.GetFont().GetSize());
        }

        [Fact]
        public void LanguageTestsFollowTheLanguageCode()
        {
            // The language number stays ENGLISH through the first three settings, so only the code
            // can make the answers differ.
            Language.SetCurrent(Language.ENGLISH, "zh-CN");
            Assert.True(MyFormBase.Zh_CN());
            Assert.True(AppData.IsSC());
            Assert.True(AppData.IsJapaneseStyle());
            Language.SetCurrent(Language.ENGLISH, "ko");
            Assert.True(MyFormBase.Korea());
            Assert.True(AppData.IsKO());
            Language.SetCurrent(Language.ENGLISH, "en-US");
            Assert.False(AppData.IsJapaneseStyle());
            Language.SetCurrent(Language.JAPANESE, "JA");
            Assert.True(AppData.IsJapaneseStyle());
        }
    }
}
