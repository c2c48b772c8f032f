using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.grounds;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace host
{
    /// <summary>
    /// The game's own application (its hub, surfaces and form stack) with a demonstration screen in place
    /// of the boot, for the demonstrations of <see cref="DemoForms.OverGame"/>.
    /// </summary>
    internal sealed class GameDemoApp : game.screens.Main
    {
        private readonly Func<FormBase> startForm_;

        public GameDemoApp(Func<FormBase> startForm) => startForm_ = startForm;

        public override void OnCreate()
        {
            base.OnCreate();
            // the boot's drawing setting: outlined texts with the thin ring the game draws them with
            Graphics.SetOutlineWidth(0.5f);
            game.screens.FormManager.GetInstance().ChangeCurrentForm(startForm_(), false);
        }

        /// <summary>
        /// Loads the resource sets the windows and buttons draw from (the boot's job, which a demonstration
        /// skips), from the archives beside the program; the problem's text when they cannot be read.
        /// </summary>
        public static string? LoadWindowSets(AppData hub)
        {
            try
            {
                hub.resCom_ = LoadSet(AppData.RSRES_COM);
                hub.resCommon2_ = LoadSet(AppData.RSRES_COM2);
                hub.resCommonNumber_ = LoadSet(AppData.RSRES_COMMON_NUMBER);
                hub.resCommonEffect_ = LoadSet(AppData.RSRES_COMMON_EFFECT);
                hub.resBasketCom_ = LoadSet(AppData.RSRES_BASKET_COM);
                return null;
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
            {
                return Failed("demonstration sets", e);
            }
        }

        /// <summary>
        /// A demonstration that cannot run: logged, and said on the standard output as "[demo] failed: ..."
        /// (which CI looks for, since the screen that shows the problem is not blank); returns the problem's text.
        /// </summary>
        /// <summary>The grounds at a zoom in percent: the still layer, then the moving one, each depth-sorted;
        /// the drawing's world matrix scales positions and sizes alike.</summary>
        public static void DrawGrounds(Graphics g, AppData hub, SchoolManager school, int zoom)
        {
            Matrix saved = g.GetMatrix(null);
            g.SetMatrix(new Matrix(saved).PreScale(zoom / 100f, zoom / 100f));
            try
            {
                foreach (bool still in new[] { true, false })
                {
                    hub.ClearZSortObjects();
                    hub.mapMain_.Draw(g, still);
                    school.Draw_insert(g, still);
                    hub.zsort(0);
                    hub.DrawZSortObjects(g, 0);
                }
            }
            finally
            {
                g.SetMatrix(saved);
            }
        }

        public static string Failed(string what, Exception e)
        {
            Log.Error(what, e);
            Console.WriteLine("[demo] failed: " + what + ": " + e.Message);
            return e.Message;
        }

        /// <summary>One resource set from the archives beside the program, as the boot loads it.</summary>
        public static ResourceManager LoadSet(int record, int mode = 3)
        {
            var set = new ResourceManager();
            set.Load(AppData.RS_RESOURCE, record, mode);
            return set;
        }
    }
}
