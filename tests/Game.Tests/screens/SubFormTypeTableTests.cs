using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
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
        public static readonly List<string> Calls = new List<string>();

        public static void Serve(int type, bool init = true, bool update = true, bool draw = true, Func<SubForm, bool>? onUpdate = null)
        {
            ServeWith(type, f => new StepsProbe(f,
                init ? s => { Calls.Add("init " + s.type_ + " frame " + s.frame_); return true; } : null,
                update ? s => { Calls.Add("update " + s.type_ + " frame " + s.frame_); return onUpdate?.Invoke(s) ?? true; } : null,
                draw ? (s, g) => Calls.Add("draw " + s.type_) : null));
        }

        public static void Captions(int type, int left, int right) => SoftKeys(type, left, right);

        public static void ServeSetUp(int type, Func<SubForm, bool> init) => ServeWith(type, f => new StepsProbe(f, init, null, null));

        public static void ServeScreen(int type, ScreenFactory screen) => ServeWith(type, screen);
    }

    /// <summary>A screen made of given steps: its set-up, update and drawing, each of them may be none.</summary>
    internal sealed class StepsProbe : SubScreen
    {
        private readonly Func<SubForm, bool>? init_, update_;
        private readonly Action<SubForm, Graphics>? draw_;

        public StepsProbe(SubForm form, Func<SubForm, bool>? init, Func<SubForm, bool>? update, Action<SubForm, Graphics>? draw) : base(form)
        {
            init_ = init;
            update_ = update;
            draw_ = draw;
        }

        public override bool Init() => init_ == null || init_(Form);

        public override bool Update() => update_ == null || update_(Form);

        public override void Draw(Graphics g) => draw_?.Invoke(Form, g);
    }

    /// <summary>A screen class in miniature: it keeps its own state, records its steps and answers the core's hooks.</summary>
    internal sealed class ProbeScreen : SubScreen
    {
        public readonly List<string> Steps = new List<string>();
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

        public override bool IsCentred() => false;
    }

    /// <summary>The type table: its rows, captions and families, and the dispatch of set-up, update and drawing through it.</summary>
    [Collection("Core")]
    public sealed class SubFormTypeTableTests : IDisposable
    {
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
            Assert.Null(SubForm.RowOf(-1));
            Assert.Null(SubForm.RowOf(rows.Length));
        }

        /// <summary>The folders (namespaces) whose screen classes may serve a family's types.</summary>
        private static readonly Dictionary<int, string[]> FamilyNamespaces = new Dictionary<int, string[]>
        {
            [SubForm.FAMILY_NONE] = Array.Empty<string>(),
            [SubForm.FAMILY_CORE] = new[] { "game.screens", "game.screens.core" },
            [SubForm.FAMILY_PLAYERS] = new[] { "game.screens.players" },
            [SubForm.FAMILY_COMPETITION] = new[] { "game.screens.competition" },
            [SubForm.FAMILY_CLUB] = new[] { "game.screens.club", "game.screens.system", "game.screens.online" },
        };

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
                    SubScreen screen = row.screen(new SubForm(type));
                    Assert.Contains(screen.GetType().Namespace, FamilyNamespaces[row.family]);
                }
            }
            Assert.Equal(SubForm.TYPE_MIGRATION + 1, kinds.Values.Sum());
            // the types the game defines without any behaviour close at once; the rest are refused until built
            Assert.Equal(new[] { 17, 19, 102, 120, 121, 123, 164, 169, 171, 173 },
                SubForm.Types.Where(r => r.Kind == SubForm.ScreenKind.ClosesAtOnce).Select(r => r.type));
        }

        [Fact]
        public void AScreenClassIsMadeAtTheSetUp_RunsEachStepAfterTheCoresAndAnswersTheHooks()
        {
            using var rig = new SubFormRig(320, 480);
            ProbeScreen? made = null;
            ProbeFamily.ServeScreen(SubForm.TYPE_MEMBER, f => made = new ProbeScreen(f));
            var form = new SubForm(SubForm.TYPE_MEMBER);
            Assert.Null(form.Screen);
            SubFormRig.Forms.Push(form);
            rig.Frames(2);
            Assert.Same(made, form.Screen);
            Assert.Equal(new[] { "init frame 0", "update frame 1 select 0", "draw", "update frame 2 select 0", "draw" }, made!.Steps);

            // the touch channel writes the form's cursor, which the screen reads; the scroll is the screen's own
            form.SetTouchValue(GameView.VALUE_SELECT | 3, 3);
            Assert.Equal(3, form.select_);
            Assert.Equal(3, form.GetTouchValue(GameView.VALUE_SELECT, 0));
            Assert.Equal(7, form.GetTouchValue(GameView.VALUE_SCROLL, 0));
            Assert.False(form.OnTouchEvent(new TouchEvent()));
            Assert.Equal("touch", made.Steps[^1]);
            // a screen that keeps its place is not centred on the larger game area
            Assert.Equal(new[] { 0, 0 }, form.GetCentring(320, 480));

            made.Steps.Clear();
            form.Pop();
            rig.Frames(1);
            Assert.Equal(new[] { "finish" }, made.Steps);
        }

        [Fact]
        public void ATypeThatIsNotBuiltMakesNoScreenAndIsRefused()
        {
            using var rig = new SubFormRig();
            Assert.Equal(SubForm.ScreenKind.NotBuilt, SubForm.RowOf(SubForm.TYPE_ANNOUNCE_NETBATTLE_GETCOIN)!.Kind);
            var form = new SubForm(SubForm.TYPE_ANNOUNCE_NETBATTLE_GETCOIN);
            SubFormRig.Forms.Push(form);
            rig.Frames(2);
            Assert.True(form.refused_);
            Assert.Null(form.Screen);
            Assert.DoesNotContain(form, SubFormRig.Alive());
        }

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
            Assert.Equal(family, SubForm.RowOf(type)!.family);
        }

        [Fact]
        public void OnlyTheDialogsTheWaitAndTheTypesWithoutBehaviourHaveAScreenSoFar()
        {
            int[] built = SubForm.Types.Where(r => r.built).Select(r => r.type).ToArray();
            // the core's talk, event window and menus (0, 3 to 10, 21), the new game's two screens (105, 106) and the
            // world map's, league's and season awards' screens, the team edit and its tactics screens, the match day's
            // (47 to 55, 144, 158 to 160) have theirs; the fades and the training start (22, 23, 103, 104, 107, 110, 111),
            // the income window (108) and the injury notice (115); the shop (116 to 119); the facility information, its lists and the court dialog (2, 88, 91, 93 to 95);
            // the items used on a facility (98 to 100); the team information (101); the build menu and the site and stand extensions (145, 146, 157);
            // the object-get notice, the new guests and the booster (147 to 149); the club history and the report (112, 114), the developer checks (161, 162);
            // the member lists, the player page, its actions, explanation and renaming (25 to 30, 39 to 42); the skills,
            // the items for a player and the category change (32, 34 to 38, 109); the settings, the manual, the newspaper and the TV news (11, 12, 14, 15);
            // the final score (18), the review request (163) and the connection error notice (168)
            // the shop notes (165), the data transfer (174)
            // the sponsor screens (63 to 70)
            // the training top, its choices, its result and the combinations (71 to 78)
            // the fan activities (56 to 59, 61), the trade and the item drop (79 to 85)
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 32, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 57, 58, 59, 61, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75, 76, 77, 78, 79, 80, 81, 82, 83, 84, 85, 87, 88, 91, 93, 94, 95, 98, 99, 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 114, 115, 116, 117, 118, 119, 120, 121, 123, 124, 125, 126, 128, 129, 130, 131, 132, 133, 134, 135, 136, 137, 138, 139, 140, 141, 142, 143, 144, 145, 146, 147, 148, 149, 150, 151, 152, 153, 154, 155, 156, 157, 158, 159, 160, 161, 162, 163, 164, 165, 168, 169, 171, 173, 174 }, built);
            Assert.All(new[] { 1, 13, 16, 20 }, t => Assert.Equal(SubForm.ScreenKind.Factory, SubForm.RowOf(t)!.Kind));
        }

        [Fact]
        public void AFamilysRowsServeTheirTypesWithSharedHandlersInAllThreeSteps()
        {
            using var rig = new SubFormRig();
            // two types sharing one screen, as the item selection and the item list do
            ProbeFamily.Serve(SubForm.TYPE_MEMBER_ITEM_SELECT);
            ProbeFamily.Serve(SubForm.TYPE_INFO_ITEMALL);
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
            var next = new SubForm(SubForm.TYPE_MATCHNEXT);
            opener.Open(next);
            SubFormRig.Forms.Push(opener);
            ProbeFamily.ServeSetUp(SubForm.TYPE_MATCHNEXT, s => s.Pop());
            rig.Frames(3);
            Assert.DoesNotContain(next, SubFormRig.Alive());
            Assert.False(next.refused_);
            Assert.Equal(new[] { -1 }, opener.Answers);
        }
    }
}
