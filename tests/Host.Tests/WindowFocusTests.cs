using System;
using System.Diagnostics;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The window's focus as the host hands it to the game: a game whose window has lost it waits, each frame
    /// updating no form; a run on its own clock (recorded play, --unpaced) plays on whatever window of its
    /// display has the focus.
    /// </summary>
    [Collection("Screen")]
    public sealed class WindowFocusTests
    {
        private sealed class CountingForm : FormBase
        {
            public int updates_;

            public CountingForm() : base(0) { }

            public override bool Update()
            {
                updates_++;
                return true;
            }

            public override void Draw(Graphics g) { }
        }

        // A frame's update; the form is then ready for the next one, as the frame's paint leaves it.
        private static void Frame(FormManagerBase forms, CountingForm form)
        {
            forms.Execute();
            if (form.formProcMode_ == FormBase.MODE_DRAW) form.formProcMode_ = FormBase.MODE_UPDATE;
        }

        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void AWindowThatLosesItsFocus_StopsTheFormsOnlyWhenTheFocusIsFollowed(bool followsFocus, bool formsGoOn)
        {
            // the face the screen tests share: the library keeps the first face it loads
            EngineFonts.Loader = path => path == "Fonts/default" ? ScreenScaleTests.Face : null;
            var engine = new RaylibEngine(System.IO.Path.GetTempPath());
            var app = new IApplication { Engine = engine, visible_ = true };
            IApplication.Init(app);
            VenmarPlugin.ResetResolution();
            using IDisposable use = DrawBackend.Use(new RecordingDrawBackend(240, 280));
            Graphics.InitGUIGroup();
            Canvas.SetGraphics(null);
            var forms = new FormManagerBase();
            app.formManager_ = forms;
            Canvas.GetInstance().SetSurfaceManager(new ScreenSurfaceManager(forms));
            var form = new CountingForm();
            forms.Push(form);
            var loop = new HostLoop(app, engine, followsFocus);
            loop.WindowState(true, false);
            Frame(forms, form);
            Frame(forms, form);
            int before = form.updates_;
            Assert.True(before > 0);

            // another window of the display takes the focus, for two frames
            loop.WindowState(false, false);
            long start = Stopwatch.GetTimestamp();
            Frame(forms, form);
            Frame(forms, form);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            Assert.Equal(formsGoOn, app.Visibe());
            Assert.Equal(formsGoOn, form.updates_ > before);
            // a game that waits sleeps a tenth of a second or more a frame
            if (!formsGoOn) Assert.True(ms >= 200, ms.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ms");

            // the focus back: the forms go on in both
            loop.WindowState(true, false);
            int back = form.updates_;
            Frame(forms, form);
            Assert.True(app.Visibe());
            Assert.True(form.updates_ > back);
        }
    }
}
