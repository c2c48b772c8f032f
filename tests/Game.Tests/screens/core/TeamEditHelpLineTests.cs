/*
 * Opens the team edit from the club's main menu by key press, records one frame, and checks the
 * layout from the recorded quads and texts. The digit quads are found by their texture and the
 * help box by its fill colour, so both are measured from what was drawn. Box puts the quads in
 * top-down coordinates, which the comparisons rely on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using game.tests.screens;
using venmar.engine;
using venmar.surface;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.screens.core;
using game.view;

namespace game.tests.screens.core
{
    /// <summary>
    /// The team edit's help line on the club screen, drawn on the recording backend with the game's own number
    /// set: on the shortest view (240 x 240 above the soft keys) it stays clear of the season leaders'
    /// averages and inside the view.
    /// </summary>
    [Collection("Core")]
    public sealed class TeamEditHelpLineTests : IDisposable
    {
        private readonly EditRig r_ = new EditRig();

        public void Dispose() => r_.Dispose();

        /// <summary>
        /// Recorded vertices have y growing upwards, so the top edge comes from the largest y and
        /// the bottom edge from the smallest. With a screen height of 320, vertices from y 80 to
        /// 100 give t = 220 and b = 240.
        /// </summary>
        private static (float l, float t, float r, float b) Box(RecordedDraw d, int screenH)
            => (d.Vertices.Min(v => v.X), screenH - d.Vertices.Max(v => v.Y), d.Vertices.Max(v => v.X), screenH - d.Vertices.Min(v => v.Y));

        [Fact]
        public void TheHelpLineLeavesTheLeadersFiguresInSight()
        {
            ResourceManager numbers = new ResourceManager();
            numbers.Load(JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", "common_number"))), 3);
            r_.Hub.resCommonNumber_ = numbers;
            SubForm menu = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);
            r_.Club.OnUpdate = () => AppData.Push(menu);
            r_.Rig.Frames(4);
            // The row is looked up by its menu id, so the test does not depend on the menu's
            // order; First throws if the row is absent.
            menu.select_ = Enumerable.Range(0, menu.Menu().MenuRows).First(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_TEAM);
            r_.Press(Canvas.KEY_SELECT, 3);
            Assert.Equal(SubForm.TYPE_EDIT, Assert.IsType<SubForm>(SubFormRig.Top).type_);
            Assert.Equal(240, SubFormRig.View.GetGameHeight());

            // Clearing first leaves only the next frame's draws, so quads from the menu or the
            // opening frames cannot be measured.
            r_.Rig.Backend.ClearRecords();
            r_.Rig.Frames(1);
            int screenH = r_.Rig.Backend.ScreenHeight;
            ITexture? digits = numbers.img[4]?.image_;
            Assert.NotNull(digits);
            List<(float l, float t, float r, float b)> averages = r_.Rig.Backend.Draws
                .Where(d => d.Kind == DrawKind.Quad && d.Texture == digits).Select(d => Box(d, screenH)).ToList();
            // Without this, an empty list would let the loop below pass without checking anything.
            Assert.NotEmpty(averages);
            // the help box: the lowest fill in the content boxes' frame colour
            (float l, float t, float r, float b) help = r_.Rig.Backend.Draws
                .Where(d => d.Kind == DrawKind.Quad && d.Texture == null && Math.Abs(d.Vertices[0].Color.r * 255 - 130) < 1 && Math.Abs(d.Vertices[0].Color.b * 255 - 206) < 1)
                .Select(d => Box(d, screenH)).OrderBy(b => b.t).Last();
            foreach ((float l, float t, float r, float b) a in averages)
            {
                Assert.True(a.b <= help.t, "an average ends at " + a.b + ", the help box starts at " + help.t);
            }
            Assert.True(help.b <= 240, "the help box ends at " + help.b);
            (string text, float x, float y) line = r_.Rig.Layouts.Texts.Single(t => t.Text == Texts.LT("試合の戦術を決めます"));
            // Single also fails the test if the text is missing or recorded twice.
            Assert.InRange(line.y, help.t, help.b - 12);
        }
    }
}
