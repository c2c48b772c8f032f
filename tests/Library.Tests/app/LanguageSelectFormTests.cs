/*
 * Drives the language selection form through key presses, taps and frames, and checks its answer,
 * layout, sheet download and use through VenmarPlugin. Scope swaps in preferences held in memory,
 * opens a DialogScope and restores the static settings it saved. A typical test opens the form,
 * presses keys and reads GetResults, a pair whose first entry is the chosen row as text. Download
 * tests also start a worker thread, so they must wait for it and then run the UI methods it queued
 * before looking at the form.
 */
using System;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using venmar.surface;
using venmar.tests.Platform;
using venmar.ui;
using venmar.util;
using Xunit;
using DialogScope = venmar.tests.Forms.DialogTests.DialogScope;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class LanguageSelectFormTests
    {
        private static readonly string[] Three = { "日本語", "English", "Français" };
        private static readonly string[] Seven = { "日本語", "English", "Français", "Deutsch", "Español", "Italiano", "Português" };

        /// <summary>A dialog scope with preferences in memory and the development switches put back afterwards.</summary>
        private sealed class Scope : IDisposable
        {
            public readonly DialogScope s;
            public readonly MemoryPrefs prefs = new MemoryPrefs();
            /// <summary>
            /// Field initializers run before the constructor body, so the store and settings saved
            /// here are the ones in force before the scope changes anything.
            /// </summary>
            private readonly IPreferenceStore oldPrefs_ = PlayerPrefs.Store;
            private readonly string csvId_ = Config.CSV_ID, csvNames_ = Config.CSV_NAMES, host_ = LanguageSelectForm.spreadsheetHost_;
            private readonly bool formSelect_ = Config.FORM_LANGUAGESELECT;

            public Scope(int width = 240, int height = 280)
            {
                PlayerPrefs.Store = prefs;
                s = new DialogScope(width, height);
            }

            public LanguageSelectForm Open(string[] names, int index)
            {
                // The form can write into the array it is given, as the Hindi test shows, so the
                // shared static name lists are cloned first. One frame is then run, after which
                // the soft key labels and row areas can be read.
                var form = new LanguageSelectForm((string[])names.Clone(), index, null);
                s.m.Push(form);
                s.scope.Frame(s.m);
                return form;
            }

            public void Dispose()
            {
                Config.CSV_ID = csvId_;
                Config.CSV_NAMES = csvNames_;
                Config.FORM_LANGUAGESELECT = formSelect_;
                LanguageSelectForm.spreadsheetHost_ = host_;
                // The dialog scope is closed while the memory store is still installed, and only
                // then does the earlier store come back, so closing it cannot reach the real
                // preferences through PlayerPrefs.
                s.Dispose();
                PlayerPrefs.Store = oldPrefs_;
            }
        }

        /// <summary>
        /// Reads the cursor row from the touch value the form publishes, not from a private field
        /// of the form.
        /// </summary>
        private static int Selected(LanguageSelectForm form) => form.GetTouchValue(LibraryFormBase.VALUE_SELECT, 0);

        [Fact]
        public void Choosing_MovesWithWrapAround_AndAnswersTheRowAsText()
        {
            using var t = new Scope();
            LanguageSelectForm form = t.Open(Three, 1);
            Assert.Equal(1, Selected(form));
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());

            t.s.Press(Canvas.KEY_DOWN);
            t.s.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, Selected(form));          // past the last row back to the first
            t.s.Press(Canvas.KEY_UP);
            Assert.Equal(2, Selected(form));

            t.s.Press(Canvas.KEY_SELECT);
            Assert.False(form.IsAlive());
            // The answer is the row index as text, here "2" for the third name. The second entry
            // stays null for an ordinary language and is filled only for the template row.
            Assert.Equal(new string?[] { "2", null }, form.GetResults());
        }

        [Fact]
        public void Back_ClosesWithoutAnAnswer()
        {
            using var t = new Scope();
            LanguageSelectForm form = t.Open(Three, 0);
            // The cursor is moved first to show that leaving with SOFT2 does not report the row it
            // had reached.
            t.s.Press(Canvas.KEY_DOWN);
            t.s.Press(Canvas.KEY_SOFT2);
            Assert.False(form.IsAlive());
            Assert.Equal(new string?[] { null, null }, form.GetResults());
        }

        [Theory]
        // two columns of seven names: up and down step by two, left and right by one, all wrapping
        [InlineData(1, Canvas.KEY_UP, 6)]
        [InlineData(6, Canvas.KEY_RIGHT, 0)]
        [InlineData(0, Canvas.KEY_LEFT, 6)]
        [InlineData(5, Canvas.KEY_DOWN, 0)]
        [InlineData(2, Canvas.KEY_DOWN, 4)]
        public void TwoColumns_MoveByTwoVerticallyAndOneAcross(int from, int key, int to)
        {
            using var t = new Scope();
            LanguageSelectForm form = t.Open(Seven, from);
            Assert.True(form.draw2rows_);
            // The step wraps over the whole list, not within a column. With seven names, up from 1
            // gives -1 and so 6, and down from 5 gives 7 and so 0. From 1 to 6 the cursor even
            // changes column.
            t.s.Press(key);
            Assert.Equal(to, Selected(form));
        }

        [Fact]
        public void SixNamesUseOneColumn_SevenTwo_AndHindiIsShownInItsFullSpelling()
        {
            string[] names = { "a", "b", "c", "d", "e", "हिंदी" };
            var six = new LanguageSelectForm(names, 0, null);
            Assert.False(six.draw2rows_);
            Assert.Equal("हिन्दी", six.langs_[5]);
            // The constructor changes the spelling in place, so a caller that reuses its array
            // sees the new text.
            Assert.Equal("हिन्दी", names[5]);  // replaced in the caller's array

            var seven = new LanguageSelectForm((string[])Seven.Clone(), 0, null);
            seven.ListLayout(240, 280, out _, out _, out int rowH, out int listH, out float scale);
            // Seven names in two columns need four rows, the last one half filled, hence a list
            // height of 4 * 26 = 104. At 240 by 280 nothing has to shrink and the scale stays 1.
            Assert.Equal((26, 4 * 26, 1f), (rowH, listH, scale));
        }

        // The title counts the names listed and reads in the current language, from the library's own pack.
        [Theory]
        [InlineData(0, "ja-JP", 3, "言語選択(3)")]
        [InlineData(1, "en-US", 3, "Select Language(3)")]
        [InlineData(1, "en-US", 2, "Select Language(2)")]
        public void TheTitle_CountsTheNames_InTheCurrentLanguage(int language, string code, int count, string title)
        {
            using var scope = new venmar.tests.Text.LanguageScope(language, code);
            var pack = Language.GetBuiltInLanguagePack(code, true);
            // SetTextTable takes rows of cells, so each key and value of the pack becomes a
            // two-cell row. The cache is cleared after the table is replaced and before the title
            // is asked for, so that texts looked up earlier cannot answer.
            Language.SetTextTable(pack.Select(p => new[] { p.Key, p.Value }).ToArray());
            Language.ClearCache();
            Assert.Equal(title, LanguageSelectForm.Title(count));
        }

        /// <summary>The row areas the form registered in the last frame, by row index.</summary>
        private static TouchComponent[] RowAreas(Scope t)
            => t.s.surfaces.view_.TouchComponents
                .Where(c => c.id == LibraryFormBase.ID_DLGCMD && (c.value >> 16) == 2)
                .OrderBy(c => c.value & 0xFFFF).ToArray();

        [Fact]
        public void RowAreas_FollowTheColumns_AndATapChoosesItsRow()
        {
            using var t = new Scope();
            LanguageSelectForm form = t.Open(Three, 0);
            TouchComponent[] rows = RowAreas(t);
            Assert.Equal(3, rows.Length);
            // one column of 28-pixel rows, 150 wide, centred
            Assert.All(rows, r => Assert.Equal((150, 28), (r.width, r.height)));
            Assert.Equal(new[] { 28, 28 }, new[] { rows[1].y - rows[0].y, rows[2].y - rows[1].y });
            // The area starts at x = 44: 44 + 150 / 2 + 1 = 120, the middle of the 240-pixel
            // screen. The added 1 allows for the area lying one pixel to the left of exact
            // centring.
            Assert.Equal(120, rows[0].x + rows[0].width / 2 + 1);

            // A release on the third row's area plays the part of the tap. One frame is run before
            // the form is expected to be closed with that row's index.
            form.OnTouchEvent(new TouchEvent(TouchEvent.TYPE_UP, rows[2]));
            t.s.scope.Frame(t.s.m);
            Assert.False(form.IsAlive());
            Assert.Equal("2", form.GetResults()[0]);
        }

        [Fact]
        public void SmallLandscapeScreen_ScalesTheWindow_AndTheRowAreasWithIt()
        {
            using var t = new Scope(360, 240);
            LanguageSelectForm form = t.Open(Seven.Append("Русский").ToArray(), 0);
            form.ListLayout(360, 240, out int panel, out int column, out int rowH, out _, out float scale);
            // These sizes are before scaling: two columns of 150 and 2 pixels more make the panel
            // 302 wide. The scale is returned separately, and callers have to apply it themselves.
            Assert.Equal((302, 150, 0.75f), (panel, column, scale));

            TouchComponent[] rows = RowAreas(t);
            Assert.Equal(8, rows.Length);
            // The casts cut off the fraction as the registered areas do: 150 * 0.75 = 112.5
            // becomes 112, and 26 * 0.75 = 19.5 becomes 19.
            Assert.All(rows, r => Assert.Equal(((int)(150 * 0.75f), (int)(26 * 0.75f)), (r.width, r.height)));
            // the two columns sit half a scaled panel apart, the rows a scaled row apart
            Assert.InRange(rows[1].x - rows[0].x, 112, 114);
            // With two columns, row 2 lies directly below row 0. The scaled step is 19.5 pixels,
            // so after rounding neighbouring rows may be 19 or 20 apart.
            Assert.InRange(rows[2].y - rows[0].y, 19, 20);
            // scaled about the screen centre: the window stays centred
            int left = rows[0].x, right = rows[1].x + rows[1].width;
            // The screen is 360 wide, so its centre is 180; the range leaves two pixels either way
            // for rounding.
            Assert.InRange((left + right) / 2, 178, 182);
        }

        [Fact]
        public void CsvInput_WithoutSettings_ShowsThemAndStaysInTheList()
        {
            using var t = new Scope();
            // The settings are changed before the form opens, because its first frame already sets
            // the left soft key label checked below.
            Config.DEBUG = true;
            Config.CSV_ID = "";
            Config.CSV_NAMES = "";
            LanguageSelectForm form = t.Open(Three, 0);
            Assert.Equal("CSV出力", Canvas.GetInstance().GetSoftLabelL());

            t.s.Press(Canvas.KEY_SOFT3);
            DialogForm message = t.s.Top;
            Assert.Equal("下記の設定を見直してください。\nConfig.CSV_ID = \"\"\nConfig.CSV_NAMES = \"\"", message.GetMessage());
            // The message lies on top while the form beneath keeps its state, so closing the
            // message leads back to the language list and not into a sheet list.
            Assert.Equal(LanguageSelectForm.STATE_SELECT, form.state_);
            Assert.True(form.IsAlive());
        }

        private static void WaitForWorker(LanguageSelectForm form)
        {
            // The worker counts as finished once th_ is null. The time limit turns a stuck worker
            // into a failed assertion instead of a test run that hangs. The queued UI methods are
            // run only after that, since an earlier call could miss what the worker posts at its
            // end.
            var clock = Stopwatch.StartNew();
            while (form.th_ != null && clock.ElapsedMilliseconds < 5000) Thread.Sleep(1);
            Assert.Null(form.th_);
            IApplication.ExecuteUIMethods();   // what the worker left for the UI thread
        }

        private static LanguageSelectForm OpenSheets(Scope t, Func<string, byte[][]> fetch)
        {
            Config.DEBUG = true;
            Config.CSV_ID = "deploy1";
            // The names are separated by a slash, so this offers two sheets, main at 0 and extra
            // at 1.
            Config.CSV_NAMES = "main/extra";
            LanguageSelectForm.spreadsheetHost_ = "https://sheets.example";
            LanguageSelectForm form = t.Open(Three, 0);
            // The fetch function is replaced before SOFT3 opens the sheet list, so a download
            // started from there calls the test's function and not the network.
            form.fetch_ = fetch;
            t.s.Press(Canvas.KEY_SOFT3);
            Assert.Equal(LanguageSelectForm.STATE_SHEET_SELECT, form.state_);
            return form;
        }

        [Fact]
        public void SheetDownload_FetchesTheChosenSheet_AndBackReturnsToTheList()
        {
            using var t = new Scope();
            string? asked = null;
            LanguageSelectForm form = OpenSheets(t, url =>
            {
                // Runs on the worker thread; the test reads the captured address only after
                // WaitForWorker has seen the worker end.
                asked = url;
                return new[] { System.Text.Encoding.UTF8.GetBytes("\"@title\",\"Test\"") };
            });
            t.s.Press(Canvas.KEY_DOWN);
            Assert.Equal(1, form.sheetSelect_);
            t.s.Press(Canvas.KEY_SELECT);
            WaitForWorker(form);
            // The address is made from the host, the deployment id in Config.CSV_ID and the chosen
            // sheet. One step down from main selects extra, so that name ends the query.
            Assert.Equal("https://sheets.example/macros/s/deploy1/exec?sheetName=extra", asked);
            Assert.True(form.thSuccess_);
            t.s.scope.Frame(t.s.m);
            // A successful download does not leave the loading state by itself. The form stays
            // there with a back label until SOFT2 returns it to the language list, still alive.
            Assert.Equal(LanguageSelectForm.STATE_LOADING, form.state_);
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());

            t.s.Press(Canvas.KEY_SOFT2);
            Assert.Equal(LanguageSelectForm.STATE_SELECT, form.state_);
            Assert.True(form.IsAlive());
        }

        [Fact]
        public void SheetDownload_WithTheWrongNumberOfBlocks_ReportsAndReturnsToTheList()
        {
            using var t = new Scope();
            // One returned block is accepted in the test above; two make the worker report the
            // count and end with thSuccess_ false.
            LanguageSelectForm form = OpenSheets(t, url => new[] { new byte[1], new byte[1] });
            t.s.Press(Canvas.KEY_SELECT);
            WaitForWorker(form);
            Assert.False(form.thSuccess_);

            // the worker's error notice comes first
            DialogForm notice = t.s.Top;
            Assert.Contains("受信データの数が違います( receiveBytes_.Length=2 )", notice.GetMessage(), StringComparison.Ordinal);
            notice.Decide();
            // Closing a dialog may take some frames, so frames are run until the notice is no
            // longer on top. The limit of four keeps a dialog that refuses to close from looping
            // forever.
            for (int i = 0; i < 4 && t.s.m.GetTopForm() == notice; i++) t.s.scope.Frame(t.s.m);

            // then the failure message over the form; closing it goes back to the list
            DialogForm failed = t.s.Top;
            Assert.Equal("CSV読込に失敗しました。", failed.GetMessage());
            // The number identifies which dialog this is, independent of its text.
            Assert.Equal(LanguageSelectForm.TAG_CSV_ERROR, failed.number_);
            failed.Decide();
            for (int i = 0; i < 4 && t.s.m.GetTopForm() != form; i++) t.s.scope.Frame(t.s.m);
            // The loop stops as soon as the form is on top again. One more frame gives the form
            // its turn to react to the closed message and go back to the list.
            t.s.scope.Frame(t.s.m);
            Assert.Equal(LanguageSelectForm.STATE_SELECT, form.state_);
            Assert.True(form.IsAlive());
        }

        [Fact]
        public void Cancel_WhileDownloading_ClosesAtOnce()
        {
            using var t = new Scope();
            using var gate = new ManualResetEventSlim(false);
            LanguageSelectForm form = OpenSheets(t, url =>
            {
                // Holds the worker inside the download so that the cancel certainly comes while it
                // is running. The wait is limited, so the worker still ends if an assertion fails
                // before the gate is opened.
                gate.Wait(5000);
                return new[] { new byte[1] };
            });
            t.s.Press(Canvas.KEY_SELECT);
            Assert.NotNull(form.th_);
            Assert.Equal("ｷｬﾝｾﾙ", Canvas.GetInstance().GetSoftLabelR());
            // SOFT2 depends on the state: during a download it closes the whole form without an
            // answer, whereas after a finished one it only goes back to the list.
            t.s.Press(Canvas.KEY_SOFT2);
            Assert.False(form.IsAlive());
            Assert.Equal(new string?[] { null, null }, form.GetResults());
            // The form is already closed, but its worker is still waiting. It is released and
            // awaited here so that it does not run on into the next test after the settings have
            // been put back.
            gate.Set();
            WaitForWorker(form);
        }

        [Fact]
        public void PlatformPanel_OpensTheForm_MarksTheNewLanguagesSeen_AndHandsTheAnswerOnce()
        {
            using var t = new Scope();
            // Turns on the library's own form for the panel call; the frame after
            // StartLanguagePanel then has it on top.
            Config.FORM_LANGUAGESELECT = true;
            Assert.False(t.prefs.HasKey("_language_pack_new"));
            VenmarPlugin.StartLanguagePanel((string[])Three.Clone(), 0, null, 0);
            t.s.scope.Frame(t.s.m);
            LanguageSelectForm form = Assert.IsType<LanguageSelectForm>(t.s.m.GetTopForm());
            Assert.True(t.prefs.HasKey("_language_pack_new"));

            t.s.Press(Canvas.KEY_DOWN);
            t.s.Press(Canvas.KEY_SELECT);
            Assert.False(form.IsAlive());
            Assert.True(VenmarPlugin.IsLanguagePanelFinish());
            Assert.Equal(new string?[] { "1", null }, VenmarPlugin.GetLanguagePanelResult());
            // Reading the result also clears it: the first call returns row "1" and this second
            // one a pair of nulls, so a caller must keep what it got.
            Assert.Equal(new string?[] { null, null }, VenmarPlugin.GetLanguagePanelResult());
        }


        // While pack creation is allowed (the panel's modes 0 and 1) the list ends with the template row, whose
        // answer is the template's code and its source language: Japanese under a language translated from it,
        // English under the others. A player's build (mode 2) lists the languages alone.
        [Theory]
        [InlineData(LanguageSelectForm.MODE_NORMAL, 0, "ja")]
        [InlineData(LanguageSelectForm.MODE_RETRY, 1, "en")]
        [InlineData(LanguageSelectForm.MODE_NO_CREATE, 0, null)]
        public void PackCreation_AddsTheTemplateRowUnderTheLanguages(int mode, int current, string? source)
        {
            using var t = new Scope();
            Config.FORM_LANGUAGESELECT = true;
            VenmarPlugin.StartLanguagePanel((string[])Three.Clone(), current, null, mode);
            t.s.scope.Frame(t.s.m);
            LanguageSelectForm form = Assert.IsType<LanguageSelectForm>(t.s.m.GetTopForm());
            TouchComponent[] rows = RowAreas(t);
            Assert.Equal(source != null ? 4 : 3, rows.Length);
            Assert.Equal(source != null, form.HasTemplateRow);

            // up from the current language to the last row: the template row, or the last language
            for (int i = 0; i <= current; i++)
            {
                // Runs current + 1 times. From 0 a single step wraps to the last row; from 1 the
                // cursor goes to 0 and then wraps. With the template row that last row is 3,
                // without it 2.
                t.s.Press(Canvas.KEY_UP);
            }
            t.s.Press(Canvas.KEY_SELECT);
            Assert.False(form.IsAlive());
            // The template answer uses both entries, its code and the source language, while a
            // plain language gives its index and null. A null source in the test data marks the
            // mode without a template row.
            Assert.Equal(source != null ? new string?[] { LanguageSelectForm.RESULT_TEMPLATE, source } : new string?[] { "2", null },
                VenmarPlugin.GetLanguagePanelResult());
        }
    }
}
