/*
 * Checks the static table that gives each sub-form type number its row (name, family, screen
 * factory) and its two captions, and checks that a pushed SubForm is driven through the screen its
 * row makes. Some tests only read the table; the others replace the screen of a row through
 * ProbeFamily, push a form of that type on a SubFormRig and compare the recorded steps after a
 * number of frames. The replacement must come before the frames that run the form's set-up. Rows
 * and the call log are static, so the constructor and Dispose restore the table around each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>A family file in miniature: it gives types their handlers the way a family's AddTypes_ method does.</summary>
    internal sealed class ProbeFamily : SubForm
    {
        /// <summary>
        /// Shared by every StepsProbe that Serve makes, so the order across forms is kept in one
        /// list. The test class empties it in its constructor, since a static list would otherwise
        /// carry entries into the next test.
        /// </summary>
        public static readonly List<string> Calls = new List<string>();

        /// <summary>
        /// A step switched off is handed on as null, which StepsProbe treats as done. With update
        /// off, onUpdate is not called either; with update on and no onUpdate, the step is logged
        /// and reports true.
        /// </summary>
        public static void Serve(int type, bool init = true, bool update = true, bool draw = true, Func<SubForm, bool>? onUpdate = null)
        {
            // The factory runs per form, so each form gets its own StepsProbe. The entries carry
            // the form's own type_, which tells apart two types served by the same handlers, as in
            // "init 109 frame 0".
            ServeWith(type, f => new StepsProbe(f,
                init ? s => { Calls.Add("init " + s.type_ + " frame " + s.frame_); return true; } : null,
                update ? s => { Calls.Add("update " + s.type_ + " frame " + s.frame_); return onUpdate?.Invoke(s) ?? true; } : null,
                draw ? (s, g) => Calls.Add("draw " + s.type_) : null));
        }

        public static void Captions(int type, int left, int right) => SoftKeys(type, left, right);

        /// <summary>
        /// Only the set-up is given, so nothing is logged and the result of init goes straight back
        /// to the form.
        /// </summary>
        public static void ServeSetUp(int type, Func<SubForm, bool> init) => ServeWith(type, f => new StepsProbe(f, init, null, null));

        public static void ServeScreen(int type, ScreenFactory screen) => ServeWith(type, screen);
    }

    /// <summary>A screen made of given steps: its set-up, update and drawing, each of them may be none.</summary>
    internal sealed class StepsProbe : SubScreen
    {
        /// <summary>
        /// Null stands for a step the screen does not have.
        /// </summary>
        private readonly Func<SubForm, bool>? init_, update_;
        private readonly Action<SubForm, Graphics>? draw_;

        public StepsProbe(SubForm form, Func<SubForm, bool>? init, Func<SubForm, bool>? update, Action<SubForm, Graphics>? draw) : base(form)
        {
            init_ = init;
            update_ = update;
            draw_ = draw;
        }

        public override bool Init() => init_ == null || init_(Form);

        /// <summary>
        /// A missing step returns true, because false asks for another run within the same frame
        /// and a screen without an update would keep asking.
        /// </summary>
        public override bool Update() => update_ == null || update_(Form);

        public override void Draw(Graphics g) => draw_?.Invoke(Form, g);
    }

    /// <summary>A screen class in miniature: it keeps its own state, records its steps and answers the core's hooks.</summary>
    internal sealed class ProbeScreen : SubScreen
    {
        public readonly List<string> Steps = new List<string>();
        /// <summary>
        /// Differs from the cursor value 3 used in the test, so an answer of 7 can only have come
        /// from this screen.
        /// </summary>
        public int Rows = 7;

        public ProbeScreen(SubForm form) : base(form)
        {
        }

        public override bool Init()
        {
            Steps.Add("init frame " + Form.frame_);
            return true;
        }

        public override bool Update()
        {
            // Records the form's frame and cursor as the screen sees them during its own step,
            // which shows what was already set before the screen was called.
            Steps.Add("update frame " + Form.frame_ + " select " + Form.select_);
            return true;
        }

        public override void Draw(Graphics g) => Steps.Add("draw");

        public override void Finish() => Steps.Add("finish");

        // the screen answers the scroll itself; every other kind is the core's
        public override int GetTouchValue(int type, int index) => (type & unchecked((int)0xFFFF0000)) == GameView.VALUE_SCROLL ? Rows : base.GetTouchValue(type, index);

        public override bool OnTouchEvent(TouchEvent e)
        {
            Steps.Add("touch");
            return false;
        }

        /// <summary>
        /// Makes the form's centring offset 0, 0 even on a game area larger than the default.
        /// </summary>
        public override bool IsCentred() => false;
    }

    /// <summary>The type table: its rows, captions and families, and the dispatch of set-up, update and drawing through it.</summary>
    [Collection("Core")]
    public sealed class SubFormTypeTableTests : IDisposable
    {
        /// <summary>
        /// Resets before the test as well as after it, so the rows read here do not depend on what
        /// ran earlier in the process.
        /// </summary>
        public SubFormTypeTableTests()
        {
            SubForm.ResetTypes();
            ProbeFamily.Calls.Clear();
        }

        public void Dispose() => SubForm.ResetTypes();

        [Fact]
        public void TheTableHasARowPerTypeNamedAfterItsConstant()
        {
            SubForm.TypeRow[] rows = SubForm.Types;
            Assert.Equal(SubForm.TYPE_MIGRATION + 1, rows.Length);
            // IsLiteral keeps the constants and drops static readonly fields. ToDictionary throws
            // on a repeated key, so two constants with one number fail here. TYPE_FORMEDITOR_FIRST
            // is left out because it would either repeat a number or leave more constants than
            // rows.
            Dictionary<int, string> constants = typeof(SubForm).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.Name.StartsWith("TYPE_", StringComparison.Ordinal) && f.Name != nameof(SubForm.TYPE_FORMEDITOR_FIRST))
                .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);
            // one row for each constant (no two constants share a number) and no row without its constant
            Assert.Equal(constants.Count, rows.Length);
            for (int i = 0; i < rows.Length; i++)
            {
                Assert.Equal(i, rows[i].type);
                Assert.Equal(constants[i], rows[i].name);
            }
            // The numbers just outside both ends give null rather than an exception.
            Assert.Null(SubForm.RowOf(-1));
            Assert.Null(SubForm.RowOf(rows.Length));
        }

        /// <summary>The folders (namespaces) whose screen classes may serve a family's types.</summary>
        internal static readonly Dictionary<int, string[]> FamilyNamespaces = new Dictionary<int, string[]>
        {
            [SubForm.FAMILY_NONE] = Array.Empty<string>(),
            [SubForm.FAMILY_CORE] = new[] { "game.screens", "game.screens.core" },
            [SubForm.FAMILY_PLAYERS] = new[] { "game.screens.players" },
            [SubForm.FAMILY_COMPETITION] = new[] { "game.screens.competition" },
            [SubForm.FAMILY_CLUB] = new[] { "game.screens.club", "game.screens.system", "game.screens.online" },
        };

        /// <summary>
        /// Walks every type number and builds the screen of each factory row without pushing a
        /// form, then compares the rows that close at once with a fixed list. Giving such a type a
        /// screen, or taking one away, means changing that list too.
        /// </summary>
        [Fact]
        public void EveryTypeHasItsScreen_AFactoryOfItsFamilyClosesAtOnceOrNotBuilt()
        {
            using var rig = new SubFormRig();
            var kinds = new Dictionary<SubForm.ScreenKind, int>();
            for (int type = 0; type <= SubForm.TYPE_MIGRATION; type++)
            {
                SubForm.TypeRow row = SubForm.RowOf(type)!;
                Assert.NotNull(row.screen);
                SubForm.ScreenKind kind = row.Kind;
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                if (kind == SubForm.ScreenKind.Factory)
                {
                    // a screen that takes its opener's argument is made with one (its fields unset: the
                    // screens keep their argument until their set-up)
                    SubScreen screen = row.args == null ? row.screen(new SubForm(type))
                        : new SubForm(type, (ScreenArgs)RuntimeHelpers.GetUninitializedObject(row.args)).Screen!;
                    // The family decides the namespace. FAMILY_NONE allows none, so a factory row
                    // left without a family fails here.
                    Assert.Contains(screen.GetType().Namespace, FamilyNamespaces[row.family]);
                }
            }
            Assert.Equal(SubForm.TYPE_MIGRATION + 1, kinds.Values.Sum());
            // the types the game defines without any behaviour close at once
            Assert.Equal(new[] { 17, 19, 89, 90, 92, 96, 97, 102, 120, 121, 123, 164, 166, 167, 169, 170, 171, 173 },
                SubForm.Types.Where(r => r.Kind == SubForm.ScreenKind.ClosesAtOnce).Select(r => r.type));
        }

        /// <summary>
        /// Follows one screen from creation to finish: the set-up makes it, two frames step it, the
        /// touch hooks reach it through the form, and a pop ends it.
        /// </summary>
        [Fact]
        public void AScreenClassIsMadeAtTheSetUp_RunsEachStepAfterTheCoresAndAnswersTheHooks()
        {
            // Larger than the default 240 by 280, so that a centred screen would have room to
            // move.
            using var rig = new SubFormRig(320, 480);
            ProbeScreen? made = null;
            ProbeFamily.ServeScreen(SubForm.TYPE_MEMBER, f => made = new ProbeScreen(f));
            var form = new SubForm(SubForm.TYPE_MEMBER);
            Assert.Null(form.Screen);
            SubFormRig.Forms.Push(form);
            // The first frame runs set-up at frame 0, then update and draw at frame 1; the second
            // runs update and draw at frame 2. That makes the five steps expected below.
            rig.Frames(2);
            Assert.Same(made, form.Screen);
            Assert.Equal(new[] { "init frame 0", "update frame 1 select 0", "draw", "update frame 2 select 0", "draw" }, made!.Steps);

            // the touch channel writes the form's cursor, which the screen reads; the scroll is the screen's own
            form.SetTouchValue(GameView.VALUE_SELECT | 3, 3);
            Assert.Equal(3, form.select_);
            // The screen's override masks off the low 16 bits to find the kind; select is not its
            // own kind, so the base answers with the form's cursor, 3.
            Assert.Equal(3, form.GetTouchValue(GameView.VALUE_SELECT, 0));
            Assert.Equal(7, form.GetTouchValue(GameView.VALUE_SCROLL, 0));
            Assert.False(form.OnTouchEvent(new TouchEvent()));
            Assert.Equal("touch", made.Steps[^1]);
            // a screen that keeps its place is not centred on the larger game area
            Assert.Equal(new[] { 0, 0 }, form.GetCentring(320, 480));

            // Emptied so that the list after the pop shows finish alone, with no further update or
            // draw.
            made.Steps.Clear();
            form.Pop();
            rig.Frames(1);
            Assert.Equal(new[] { "finish" }, made.Steps);
        }

        [Fact]
        public void ATypeOutsideTheTableMakesNoScreenAndIsRefused()
        {
            using var rig = new SubFormRig();
            Assert.Null(SubForm.RowOf(200));
            var form = new SubForm(200);
            // The push itself goes through; the form is found refused and off the living stack
            // after the frames.
            SubFormRig.Forms.Push(form);
            rig.Frames(2);
            Assert.True(form.refused_);
            Assert.Null(form.Screen);
            Assert.DoesNotContain(form, SubFormRig.Alive());
        }

        /// <summary>
        /// Neither 200 nor 201 has a row, yet 201 shows a right caption, so captions must not be
        /// looked up through the rows alone.
        /// </summary>
        [Theory]
        [InlineData(SubForm.TYPE_DIALOG, "", "戻る")]
        [InlineData(SubForm.TYPE_TALK, "", "")]
        [InlineData(SubForm.TYPE_MAIN_MENU, "ｻｲﾄ", "戻る")]
        [InlineData(SubForm.TYPE_MEMBER_MAIN, "説明", "戻る")]
        [InlineData(SubForm.TYPE_MATCHEND, "試合ｽﾀｯﾂ", "")]
        [InlineData(SubForm.TYPE_EVENT_GETEXP_ALL, "", "ｽｷｯﾌﾟ")]
        [InlineData(SubForm.TYPE_TICKET_PRICE, "決定", "戻る")]
        [InlineData(SubForm.TYPE_BUILD, "情報", "戻る")]
        [InlineData(SubForm.TYPE_MIGRATION, "", "戻る")]
        [InlineData(200, "", "")]
        [InlineData(201, "", "戻る")]
        public void EachTypeShowsItsTwoCaptions(int type, string left, string right)
        {
            // Two indexes into AppData.softLabels_, left first.
            int[] keys = SubForm.SoftKeysOf(type);
            Assert.Equal((left, right), (AppData.softLabels_[keys[0]], AppData.softLabels_[keys[1]]));
        }

        [Theory]
        [InlineData(SubForm.TYPE_TALK, SubForm.FAMILY_CORE)]
        [InlineData(SubForm.TYPE_DIALOG_PRACTICECOAT, SubForm.FAMILY_CLUB)]
        [InlineData(SubForm.TYPE_MEMBER, SubForm.FAMILY_PLAYERS)]
        [InlineData(SubForm.TYPE_WORLDMAP, SubForm.FAMILY_COMPETITION)]
        [InlineData(SubForm.TYPE_LINEUP, SubForm.FAMILY_NONE)]
        public void EachTypeBelongsToItsFamily(int type, int family)
        {
            // A row exists even for a type in FAMILY_NONE, so the lookup gives a row for each case
            // here.
            Assert.Equal(family, SubForm.RowOf(type)!.family);
        }

        [Fact]
        public void EveryTypeHasAScreenOrClosesAtOnce_AndNoneShowsTheNotAvailableNotice()
        {
            // no row shows the "not available" notice
            Assert.Empty(SubForm.Types.Where(r => !r.built).Select(r => r.type));
            Assert.All(new[] { 1, 13, 16, 20 }, t => Assert.Equal(SubForm.ScreenKind.Factory, SubForm.RowOf(t)!.Kind));
        }

        [Fact]
        public void AFamilysRowsServeTheirTypesWithSharedHandlersInAllThreeSteps()
        {
            using var rig = new SubFormRig();
            // two types sharing one screen, as the item selection and the item list do
            ProbeFamily.Serve(SubForm.TYPE_MEMBER_ITEM_SELECT);
            ProbeFamily.Serve(SubForm.TYPE_INFO_ITEMALL);
            // Set before the push, so the form shows the replaced captions; the left one is read
            // back from the canvas below.
            ProbeFamily.Captions(SubForm.TYPE_INFO_ITEMALL, AppData.SOFT_CHANGE, AppData.SOFT_MODORU);
            var list = new SubForm(SubForm.TYPE_INFO_ITEMALL);
            SubFormRig.Forms.Push(list);
            rig.Frames(2);
            // set-up sees frame 0, the first update frame 1; drawing starts once it has been updated
            Assert.Equal(new[] { "init 109 frame 0", "update 109 frame 1", "draw 109", "update 109 frame 2", "draw 109" }, ProbeFamily.Calls);
            Assert.Equal("切替", Canvas.GetInstance().GetSoftLabelL());
            Assert.False(list.refused_);
        }

        [Fact]
        public void AnUpdateThatAsksForMoreRunsAgainInTheSameFrame()
        {
            using var rig = new SubFormRig();
            int runs = 0;
            // Returns false on runs 1 and 2 and true on run 3, so a single frame must make three
            // runs. If false were ignored, runs would be 1.
            ProbeFamily.Serve(SubForm.TYPE_MEMBER, draw: false, onUpdate: s => ++runs % 3 == 0);
            SubFormRig.Forms.Push(new SubForm(SubForm.TYPE_MEMBER));
            rig.Frames(1);
            Assert.Equal(3, runs);
        }

        [Fact]
        public void ATypeMayCloseItselfInItsSetUp()
        {
            using var rig = new SubFormRig();
            var opener = new Opener();
            // Made without a callback, so the opener has no answer to keep and records -1.
            var next = new SubForm(SubForm.TYPE_MATCHNEXT);
            opener.Open(next);
            SubFormRig.Forms.Push(opener);
            // The pop happens inside Init, before any update. The form must count as closed, not
            // refused, and the opener must still be resumed.
            ProbeFamily.ServeSetUp(SubForm.TYPE_MATCHNEXT, s => s.Pop());
            rig.Frames(3);
            Assert.DoesNotContain(next, SubFormRig.Alive());
            Assert.False(next.refused_);
            Assert.Equal(new[] { -1 }, opener.Answers);
        }
    }
}
