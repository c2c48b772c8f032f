using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The club screen's news and effects (--events-demo), run inside the game's own application: a patch
    /// of the grounds drawn through the hub's depth list, the grounds' screen effects playing over it, and
    /// the pop-up balloons sliding up from the bottom bar. The demonstration is a list of steps played in
    /// turn and then again from the first; each step starts with its own set-up and may draw over the
    /// grounds. Add a step to <see cref="Steps"/> to show more (the month-end report pages, the
    /// opening-league banner ...).
    /// </summary>
    internal sealed class EventsDemoForm : MyFormBase
    {
        /// <summary>
        /// One step: its caption, how many frames it runs, the frame of the step at which its set-up runs,
        /// the set-up, and what it draws over the grounds (or null).
        /// </summary>
        private sealed record Step(string Caption, int Frames, int StartAt, Action<EventsDemoForm> Start, Action<EventsDemoForm, Graphics, int>? Draw);

        private static readonly Step[] Steps =
        {
            // The news starts ten frames in, so that a pair of balloons shows at frame 80 and the next at 100.
            new Step("ニュースと建設の演出", 350, 10, d => d.QueueNews(), null),
        };

        /// <summary>Where the club screen's bottom bar starts; the balloons slide up from behind it.</summary>
        private const int BAR_TOP = 236;

        private static readonly int SKY = Graphics.GetColorOfRGB(150, 206, 240);
        private static readonly int BAR = Graphics.GetColorOfRGB(53, 58, 70);
        private static readonly int BAR_LINE = Graphics.GetColorOfRGB(92, 108, 132);

        // The grounds patch: a 4 x 4 diamond of grass, a path, two trees, a bench and a goal. Cell (i, j)
        // has its box's top-left at ((i + j) × 30, (i − j) × 15) from the origin.
        private const int ORIGIN_X = 0, ORIGIN_Y = 112;
        private static readonly (int i, int j, int chip)[] Things =
        {
            (0, 3, 6), (3, 0, 7), (1, 1, 17), (2, 3, 13),
        };

        private string? problem_;
        private int frame_;
        private int step_;
        private int stepFrame_;

        public EventsDemoForm() : base(AppData.FORMID_SUB) { }

        public override bool Init()
        {
            base.Init();
            AppData hub = apdat_!;
            problem_ = GameDemoApp.LoadWindowSets(hub);
            if (problem_ == null)
            {
                try
                {
                    hub.resMapChipMain_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPMAIN);
                }
                catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
                {
                    problem_ = GameDemoApp.Failed("events demo", e);
                }
            }
            // The grounds view: map point (x, y) shows at (x + 120, 140 − y).
            Camera.SetDrawCenter(0, 0, 240, 280);
            Camera.pos.x_ = 0;
            Camera.pos.y_ = 0;
            StartStep(0);
            return true;
        }

        private void StartStep(int step)
        {
            step_ = step;
            stepFrame_ = 0;
            apdat_!.ClearPopupMessages();
        }

        // ---- step: the news pop-ups -----------------------------------------------------------------------

        // The day's news: the talk character and the shop keeper take turns; the shop's news is queued
        // three times, and its limit keeps two; the secretary's greeting comes last.
        private void QueueNews()
        {
            AppData hub = apdat_!;
            News(32, LT("大会"));
            hub.AddPopupMessage(23, null, null);
            News(0, YEN(LT("Ｇ"), 1500));
            hub.AddPopupMessage(24, LT("スポーツドリンク"), null);
            News(28, null);
            hub.AddPopupMessage(23, null, null);
            hub.AddPopupMessage(23, null, null);
            // The new year's greeting from the secretary, the balloons' own character.
            hub.AddPopupMessage(17, null, null);
        }

        // A pop-up of a kind's text told by Ozzlet.
        private void News(int kind, string? args)
        {
            string text = Language.LT(UserData.POPUP_MEM[kind], args) ?? "";
            apdat_!.AddPopupMessage(kind, text, AppData.POPUP_START_COUNTER, AppData.POPUP_TIME, AppData.POPUPCHARA_OZZLET, null);
        }

        // ---- the grounds effects, over every step ---------------------------------------------------------

        // A grounds effect at a screen point of this view.
        private void Effect(int id, int x, int y, int wait)
        {
            apdat_!.AddEffectAnime(id, x - 120, 140 - y, wait, 0);
        }

        // Every 48 frames: a building finished by the goal, sparkles round it, puffs of smoke on the path and
        // a demolition cloud by the near tree.
        private void ScheduleEffects()
        {
            int t = frame_ % 48;
            if (t == 0)
            {
                Effect(AppData.EFID_MAIN_FINISH_BUILD, 150, 190, 0);
                Effect(AppData.EFID_MAIN_KIRAN, 132, 172, 2);
                Effect(AppData.EFID_MAIN_KIRAN, 170, 180, 5);
            }
            if (t == 12 || t == 36)
            {
                Effect(AppData.EFID_MAIN_SMOKE_MINI, 96, 150, 0);
                Effect(AppData.EFID_MAIN_SMOKE_MINI, 112, 158, 4);
            }
            if (t == 28)
            {
                Effect(AppData.EFID_MAIN_SMOKE, 64, 170, 0);
            }
            if (t == 20)
            {
                Effect(AppData.EFID_MAIN_KIRAN, 180, 110, 0);
                Effect(AppData.EFID_MAIN_KIRAN, 200, 124, 4);
            }
        }

        public override bool Update()
        {
            base.Update();
            frame_++;
            stepFrame_++;
            AppData hub = apdat_!;
            if (stepFrame_ >= Steps[step_].Frames)
            {
                StartStep((step_ + 1) % Steps.Length);
            }
            if (stepFrame_ == Steps[step_].StartAt)
            {
                Steps[step_].Start(this);
            }
            ScheduleEffects();
            try
            {
                hub.Update_effect();
            }
            catch (InvalidOperationException e)
            {
                // As the club screen does: a broken effect empties the list.
                Log.Error("events demo effects", e);
                hub.Remove_effect();
            }
            hub.UpdatePopupMessage();
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            // the sky and the bars across the whole game area, the patch of grounds in its middle (a wide window
            // gives the game area more than 240), as the balloons over the bottom bar take its width
            int width = Math.Max(240, GameView.GetInstance().GetGameWidth()), dx = (width - 240) / 2;
            g.SetColor(SKY);
            g.FillRect(0, 0, width, 280);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(problem_, width / 2, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            AppData hub = apdat_!;
            g.PushOrigin(dx, 0, true);
            try
            {
                DrawGrounds(g, hub);
                hub.Draw_effect(g);
                Steps[step_].Draw?.Invoke(this, g, stepFrame_);
            }
            finally
            {
                g.PopOrigin();
            }

            // The caption of the step on top, the bottom bar with the balloons above it.
            g.SetColor(BAR);
            g.FillRect(0, 0, width, 18);
            g.SetColor(AppData.COLOR_WHITE);
            g.PushFont(12);
            g.DrawString(LT(Steps[step_].Caption), width / 2, 3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.PopFont();
            hub.DrawPopupMessage(g, BAR_TOP);
            g.SetColor(BAR);
            g.FillRect(0, BAR_TOP, width, 280 - BAR_TOP);
            g.SetColor(BAR_LINE);
            g.FillRect(0, BAR_TOP, width, 2);
        }

        // The patch through the depth list: the ground a row back at a time, then the trees, bench and goal
        // by the front edge of their cells, inserted out of order for the sort to put right.
        private static void DrawGrounds(Graphics g, AppData hub)
        {
            hub.ClearZSortObjects();
            for (int n = (int)Things.Length - 1; n >= 0; n--)
            {
                (int i, int j, int chip) = Things[n];
                (int x, int y) = Cell(i, j);
                hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, 0, y + 30, chip, 0, x, y);
            }
            for (int i = 3; i >= 0; i--)
            {
                for (int j = 0; j < 4; j++)
                {
                    (int x, int y) = Cell(i, j);
                    // the path runs along row i = 1, the rest is grass
                    int chip = i == 1 ? 14 : 0;
                    hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, 0, y - 1000, chip, 0, x, y);
                }
            }
            hub.zsort(0);
            hub.DrawZSortObjects(g, 0);
        }

        private static (int x, int y) Cell(int i, int j) => (ORIGIN_X + (i + j) * 30, ORIGIN_Y + (i - j) * 15);
    }
}
