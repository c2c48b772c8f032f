using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.core;
using game.tests.support;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>
    /// The game run on the recording backend for the sub-screens: the real application object on a fake
    /// engine and clock, its form stack and game view, keys pressed through the canvas and taps given to
    /// the game view as a finger would, frames stepped one by one, the drawn texts kept.
    /// </summary>
    internal sealed class SubFormRig : IDisposable
    {
        public readonly GameHarness Game;

        /// <summary>The game on a screen of the given size; with <paramref name="hub"/>, that hub instead of the game's own.</summary>
        public SubFormRig(int screenWidth = 240, int screenHeight = 280, AppData? hub = null)
        {
            Game = new GameHarness(new GameHarness.Options { Width = screenWidth, Height = screenHeight, Hub = hub });
            // The boot is not run (its worker and the online service would outlive the test): a plain
            // screen stands at the bottom of the stack in its place.
            Forms.ChangeCurrentForm(new Backdrop(), false);
            Frames(1);
        }

        public CoreScope Scope => Game.Scope;
        public RecordingDrawBackend Backend => Game.Backend;
        public TextGraphics Screen => Game.Screen;
        public Main Main => Game.Main;
        /// <summary>The laid-out texts (dialog texts, talk lines) of the last paint, with their positions.</summary>
        public LayoutTexts Layouts => Game.Layouts;

        public static FormManager Forms => GameHarness.Forms;

        public static GameView View => GameHarness.View;

        /// <summary>Runs <paramref name="n"/> whole frames (update, late update, paint); the texts are those of the last paint.</summary>
        public void Frames(int n) => Game.Frames(n);

        /// <summary>A key pressed and released before the next frame (it pulses in that frame's update).</summary>
        public static void Press(int key) => GameHarness.Click(key);

        /// <summary>The touch rectangles of the last paint.</summary>
        public static TouchComponent[] Touches() => GameHarness.Touches();

        /// <summary>The touch rectangle of the last paint with this kind and value; none when there is none.</summary>
        public static TouchComponent? Touch(int kind, int value) => GameHarness.Touch(kind, value);

        /// <summary>A finger down and up at the view point (x, y); the view takes it in the next frame.</summary>
        public static void Tap(int x, int y) => GameHarness.TapView(x, y);

        /// <summary>A tap in the middle of a touch rectangle.</summary>
        public static void Tap(TouchComponent c) => Tap(c.x + c.width / 2, c.y + c.height / 2);

        /// <summary>The forms on the stack that are not finishing, from the bottom.</summary>
        public static List<FormBase> Alive() => GameHarness.Alive();

        public static FormBase? Top => GameHarness.Top;

        /// <summary>True when a text equal to <paramref name="text"/> was drawn in the last paint.</summary>
        public bool Drew(string text) => Game.Drew(text);

        /// <summary>Every text of the last paint, for a failure message.</summary>
        public string AllTexts() => Game.AllTexts();

        public void Dispose() => Game.Dispose();
    }

    /// <summary>The plain screen at the bottom of the rig's stack: a green ground and one line of text.</summary>
    internal sealed class Backdrop : MyFormBase
    {
        public const string TEXT = "下の画面";

        public Backdrop() : base(AppData.FORMID_DEBUG)
        {
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(unchecked((int)0xFF5DBB4A));
            g.FillRect(0, 0, 240, 280);
            g.SetColor(AppData.COLOR_BLACK);
            g.DrawString(TEXT, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }

    /// <summary>
    /// A screen that opens sub-screens and takes their answers as an opener does: a child made with
    /// <see cref="Answer"/> as its callback hands it its answer as it closes; on each of its updates the
    /// opener first records the answer of the child it waits for (-1 when the child gave none), then opens
    /// the next one it was given.
    /// </summary>
    internal sealed class Opener : MyFormBase
    {
        public readonly List<int> Answers = new List<int>();
        public readonly Queue<Func<SubForm>> Next = new Queue<Func<SubForm>>();
        public int Updates;
        private bool waiting_;
        private int? answer_;

        /// <summary>The callback to hand a child: it keeps the child's answer for the opener's next update.</summary>
        public void Answer(int answer) => answer_ = answer;

        public Opener() : base(AppData.FORMID_DEBUG)
        {
        }

        public override bool Update()
        {
            base.Update();
            Updates++;
            if (waiting_)
            {
                Answers.Add(answer_ ?? -1);
                waiting_ = false;
                answer_ = null;
            }
            if (Next.Count > 0)
            {
                waiting_ = true;
                Push(Next.Dequeue()());
            }
            return true;
        }

        /// <summary>Opens <paramref name="child"/> at its next update and waits for it.</summary>
        public Opener Open(SubForm child)
        {
            Next.Enqueue(() => child);
            return this;
        }
    }
}
