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
        /// <summary>The game under the title (a long play keeps only the last frame's draws).</summary>
        public readonly GameHarness Game;
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        public readonly Main main;
        public readonly AppData hub;

        /// <summary>The title over a fresh system save; with <paramref name="tables"/>, the content's tables loaded as a boot leaves them.</summary>
        public TitleRig(Action<AppData>? before = null, bool tables = false)
        {
            // the surfaces of an earlier test are not this game's
            Game = new GameHarness(new GameHarness.Options { LastFrameOnly = true, ResetsRules = tables, Seed = tables ? 5 : null });
            main = Game.Main;
            hub = AppData.GetInstance();
            hub.InitSystemSaveData();
            if (tables)
            {
                ContentTables.Load(hub);
            }
            before?.Invoke(hub);
            Forms.ChangeCurrentForm(Title, false);
            Frames(2);
        }

        public TextGraphics screen => Game.Screen;

        public string Root => Game.Scope.Root;

        /// <summary>The boxes of the texts the last paint drew: those drawn as one line, then the laid-out texts' pieces.</summary>
        public IEnumerable<TextBox> TextBoxes => Game.TextBoxes;

        /// <summary>What the last frame drew, as it reached the recording backend.</summary>
        public RecordingDrawBackend Backend => Game.Backend;

        public StringWriter Log => Game.Scope.LogText;

        public static FormManager Forms => GameHarness.Forms;

        public TitleForm Title => hub.frmTitle_!;

        public FormBase? Top => GameHarness.Top;

        public TitleForm.TitleDialog? Dialog => Top as TitleForm.TitleDialog;

        /// <summary>Runs frames as the engine does: update, late update, and the paint pass.</summary>
        public void Frames(int n) => Game.Frames(n);

        /// <summary>Clicks a key and runs the frames it takes to reach the top form.</summary>
        public void Press(int key)
        {
            GameHarness.Click(key);
            Frames(2);
        }

        /// <summary>A tap at (x, y) of the screen on the components the last paint registered, then two frames.</summary>
        public void Tap(float x, float y)
        {
            GameHarness.TapScreen(x, y);
            Frames(2);
        }

        /// <summary>Whether a text was drawn in the last frame.</summary>
        public bool Drew(string text) => Game.Drew(text);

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

        /// <summary>
        /// The title over a club of this name made new and saved in slot 1, as a player who saved it and went
        /// back to the title finds it.
        /// </summary>
        public static TitleRig WithClub(string name)
        {
            TitleRig rig = new TitleRig(tables: true);
            SaveRecords();
            rig.hub.NewGame(0, name);
            if (!rig.hub.SaveGameOrTell(false))
            {
                rig.Dispose();
                throw new InvalidOperationException("the club could not be saved in slot 1");
            }
            rig.hub.save_ = null;
            rig.Frames(2);
            return rig;
        }

        // The system store with its records up to the slots' interrupted saves.
        private static RecordStore SaveRecords()
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            while (store.GetNumRecords() <= AppData.RSSYS_AUTO2)
            {
                store.AddRecord(0);
            }
            return store;
        }

        private static void Save(AppData hub, int slot, bool auto, AppData.SaveSummary summary)
        {
            RecordStore store = SaveRecords();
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
            TitleForm.isUse_continueGameData_ = false;
            Game.Dispose();
        }
    }
}
