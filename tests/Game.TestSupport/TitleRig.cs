using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.support
{
    /// <summary>
    /// The game on the recording backend with the title as its current screen: the real application object,
    /// form stack and surfaces, a fresh system save whose slot summaries a test fills, and keys and taps
    /// that go through the canvas and the game view as a player's do.
    /// </summary>
    public sealed class TitleRig : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend();
        private readonly IDisposable useBackend_;
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        public readonly TextGraphics screen = new TextGraphics();
        private readonly TextFontOps fontOps_ = TextLayout.fontOps_;
        /// <summary>The laid-out texts of the last paint (the sub-screens' dialogs lay theirs out).</summary>
        private readonly LayoutTexts layouts_ = new LayoutTexts();
        public readonly Main main;
        public readonly AppData hub;

        private readonly bool tables_;
        private readonly JRandom random_ = GameUtil.GetRandom();

        /// <summary>The title over a fresh system save; with <paramref name="tables"/>, the content's tables loaded as a boot leaves them.</summary>
        public TitleRig(Action<AppData>? before = null, bool tables = false)
        {
            tables_ = tables;
            useBackend_ = DrawBackend.Use(backend_);
            // the surfaces of an earlier test are not this game's
            GameView.Reset();
            GamePad.Reset();
            GameView.ClearMarker();
            Canvas.SetGraphics(screen);
            TextLayout.fontOps_ = layouts_;
            Config.SPLASH = 0;
            main = new Main { Engine = scope_.Engine };
            main.Awake();
            main.Start();
            hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            if (tables)
            {
                GameUtil.SetRandom(new JRandom(5));
                ContentTables.Load(hub);
            }
            before?.Invoke(hub);
            Forms.ChangeCurrentForm(Title, false);
            Frames(2);
        }

        public string Root => scope_.Root;

        /// <summary>The boxes of the texts the last paint drew: those drawn as one line, then the laid-out texts' pieces.</summary>
        public IEnumerable<TextBox> TextBoxes => screen.Boxes.Concat(layouts_.Boxes);

        /// <summary>What the last frame drew, as it reached the recording backend.</summary>
        public RecordingDrawBackend Backend => backend_;

        public StringWriter Log => scope_.LogText;

        public static FormManager Forms => FormManager.GetInstance();

        public TitleForm Title => hub.frmTitle_!;

        public FormBase? Top => Forms.GetTopForm();

        public TitleForm.TitleDialog? Dialog => Top as TitleForm.TitleDialog;

        /// <summary>Runs frames as the engine does: update, late update, and the paint pass.</summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // only the frame's own draws are kept: a long play would otherwise keep every draw it made
                backend_.ClearRecords();
                main.Update();
                main.LateUpdate();
                main.OnPreRender();
                screen.Clear();
                layouts_.Clear();
                main.OnGUI(new GuiEvent(GuiEventType.Repaint));
            }
        }

        /// <summary>Clicks a key and runs the frames it takes to reach the top form.</summary>
        public void Press(int key)
        {
            Canvas.GetInstance().KeyClick(key);
            Frames(2);
        }

        /// <summary>A tap at (x, y) of the screen on the components the last paint registered, then two frames.</summary>
        public void Tap(float x, float y)
        {
            List<SurfaceBase> surfaces = Canvas.GetInstance().GetSurfaceManager()!.GetSurfaceList();
            foreach (int action in new[] { MotionEvent.ACTION_DOWN, MotionEvent.ACTION_UP })
            {
                var e = new MotionEvent(action, new[] { 0 }, new[] { x, y }, null, true);
                foreach (SurfaceBase s in surfaces.ToArray()) s.OnReceiveTouchEvent(e);
            }
            Frames(2);
        }

        /// <summary>Whether a text was drawn in the last frame.</summary>
        public bool Drew(string text) => screen.Texts.Any(t => t.Text == text) || layouts_.Texts.Any(t => t.Text == text);

        /// <summary>The clip (x, y, width, height) a plain text was drawn in in the last frame; none when it was not drawn.</summary>
        public int[]? ClipOf(string text)
        {
            int i = screen.Texts.FindIndex(t => t.Text == text);
            return i < 0 ? null : screen.TextClips[i];
        }

        /// <summary>
        /// Puts a normal save (and, with <paramref name="withAuto"/>, an interrupted one) in a slot: a game-save
        /// record that holds the date, the club name and the money the slot window shows, and its summary.
        /// </summary>
        public static void FillSlot(AppData hub, int slot, bool withAuto, string name = "ブルーウイングス")
        {
            Save(hub, slot, false, new AppData.SaveSummary(10402, name, "1234567"));
            if (withAuto) Save(hub, slot, true, new AppData.SaveSummary(10403, name, "1250000"));
        }

        private static void Save(AppData hub, int slot, bool auto, AppData.SaveSummary summary)
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            while (store.GetNumRecords() <= AppData.RSSYS_AUTO2)
            {
                store.AddRecord(0);
            }
            Property game = new Property
            {
                ints = new int[AppData.SAVEI_WEEK + 1],
                strs = new string?[] { summary.Name },
                lngs = new long[] { long.Parse(summary.Money, System.Globalization.CultureInfo.InvariantCulture) },
            };
            game.ints[AppData.SAVEI_YEAR] = summary.Date / 10000;
            game.ints[AppData.SAVEI_MONTH] = summary.Date / 100 % 100;
            game.ints[AppData.SAVEI_WEEK] = summary.Date % 100;
            store.WriteRecord(AppData.SaveRecordOf(slot, auto), game.ToByteArray());
            AppData.SetSummary(hub.sysSave_!, slot, auto, summary);
        }

        /// <summary>A player record made from a row of the player table, with the given id and flags.</summary>
        public static PlayerData Member(int id, int flag = PlayerData.FLG_TITLEANIME)
        {
            string[] rows = File.ReadAllLines(Path.Combine(Repo.Content, "tables", "player.txt"));
            string[] cells = rows[id % rows.Length].Split('\t');
            cells[0] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cells[21] = flag.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return new PlayerData(string.Join("\t", cells));
        }

        public void Dispose()
        {
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            Canvas.SetGraphics(null);
            TextLayout.fontOps_ = fontOps_;
            GameView.Reset();
            GamePad.Reset();
            GameView.ClearMarker();
            useBackend_.Dispose();
            TitleForm.isUse_continueGameData_ = false;
            if (tables_)
            {
                RulesState.Reset();
                GameUtil.SetRandom(random_);
            }
            scope_.Dispose();
        }
    }
}
