/*
 * Runs a form as a small state machine: the caller constructs it with the language names and reads
 * GetResults after the form has popped itself. Update dispatches on state_ to the handler of the
 * list, the sheets or the download, while Draw paints the same state and registers touch areas
 * whose packed values come back through SetTouchValue and a key click. The download worker shares
 * th_, thSuccess_ and receiveBytes_ with the loading state. Init must run before the first Update,
 * because it reads the sheet settings and enters the list state.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text;
using venmar.surface;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The drawn language panel: a dimmed screen with a window listing the language names, the current one
    /// marked. The answer is the chosen row as decimal text, or nothing when the player backs out. In
    /// development builds it also writes the translators' template as CSV and loads a pack from a sheet of
    /// the translators' online spreadsheet.
    /// </summary>
    public class LanguageSelectForm : LibraryFormBase
    {
        public const int FORMID_LANGUAGESELECT = 201;
        /// <summary>
        /// A multiple of 32, the length of the progress dots' cycle in DrawLoading, so the dots do
        /// not jump when frame_ wraps from 127 to 0.
        /// </summary>
        public const int FRAME_MAX = 128;
        /// <summary>
        /// The state values double as indexes into softLabels_, whose four rows cover 0 to 3;
        /// ChangeState clamps 4 to the last row.
        /// </summary>
        public const int STATE_SELECT = 0;
        public const int STATE_SHEET_SELECT = 1;
        public const int STATE_LOADING = 2;
        public const int STATE_TEST = 3;
        public const int STATE_END = 4;

        /// <summary>Tag of the message after a loaded sheet: closing it ends the application.</summary>
        public const int TAG_CSV_OK = 39;
        /// <summary>Tag of the message after a failed download: closing it returns to the list.</summary>
        public const int TAG_CSV_ERROR = 99;

        /// <summary>
        /// IsPushSoftLabel compares the caption on screen with the string it is given, so a handler
        /// must test the same constant that ChangeState or Run put on the key.
        /// </summary>
        private const string BACK = "戻る";
        private const string CANCEL = "ｷｬﾝｾﾙ";
        private const string CSV_OUT = "CSV出力";
        private const string CSV_IN = "CSV入力";
        /// <summary>
        /// Two spellings of one name: the constructor turns this one into the longer one, and
        /// DrawLanguageTitle accepts both.
        /// </summary>
        private const string HINDI_SHORT = "हिंदी";
        private const string HINDI = "हिन्दी";
        private const string THAI = "ไทย";
        private const string CUSTOM_PACK = "CustomCsv";

        /// <summary>The list's title, with the number of languages listed ("Select Language(2)" in English).</summary>
        public const string TITLE = "言語選択(<0>)";

        /// <summary>The row under the languages that asks for the translators' template of every text.</summary>
        public const string TEMPLATE_ROW = "翻訳テンプレート作成";

        /// <summary>The panel's modes as its caller gives them: normal, reopened after a failed download, pack creation not allowed.</summary>
        public const int MODE_NORMAL = 0, MODE_RETRY = 1, MODE_NO_CREATE = 2;

        /// <summary>The answer's code of the template row (element 0), followed by the source language's code.</summary>
        public const string RESULT_TEMPLATE = "-2";

        private static readonly int TitleColor = Graphics.GetColorOfRGB(250, 250, 225);
        private static readonly int RowColor = Graphics.GetColorOfRGB(44, 21, 10);
        // Our highlighted bar is orange: its text stays the dark row colour so that it reads well.
        private static readonly int SelectColor = Graphics.GetColorOfRGB(44, 21, 10);
        private static readonly int MessageColor = Graphics.GetColorOfRGB(0, 0, 0);

        /// <summary>Left and right captions per state.</summary>
        public static readonly string[][] softLabels_ =
        {
            new[] { "", BACK },
            new[] { "", BACK },
            new[] { "", CANCEL },
            new[] { "", BACK },
        };

        /// <summary>The web-app host of the translators' spreadsheet (a development setting; none by default).</summary>
        public static string spreadsheetHost_ = "";

        public int frame_;
        public int state_;
        public string[] langs_;
        /// <summary>
        /// The language in use when the form was built. It stays put while select_ moves with keys
        /// and touches, so it decides the marked row and the template's source language.
        /// </summary>
        public int index_;
        public string? location_;
        public bool draw2rows_;
        /// <summary>
        /// Element 0 holds the chosen row or RESULT_TEMPLATE, and element 1 the source code for the
        /// template row only. Two nulls mean that the player backed out.
        /// </summary>
        public string?[] results_ = new string?[2];
        public string accessID_ = "";
        public string[] sheets_ = Array.Empty<string>();
        public int sheetSelect_;
        public DialogForm? dialogForm_;
        /// <summary>
        /// Non-null while the download runs. The worker clears it last, so a reader that sees null
        /// can rely on thSuccess_ and receiveBytes_ being final; volatile keeps that order between
        /// the threads.
        /// </summary>
        public volatile JThread? th_;
        public volatile bool thSuccess_;
        public byte[][]? receiveBytes_;
        /// <summary>
        /// The caller's mode: while pack creation is allowed (a mode other than <see cref="MODE_NO_CREATE"/>) the
        /// list ends with the template row, whose answer is "-2" and the source language's code.
        /// </summary>
        public int mode_ = MODE_NO_CREATE;

        /// <summary>The longest sheet taken: many times every text of a game in one language.</summary>
        public const int MAX_SHEET_BYTES = 8 * 1024 * 1024;

        /// <summary>The download of one sheet (tests replace it); the reply comes back as blocks.</summary>
        internal Func<string, byte[][]> fetch_ = url => new[] { Http.Connect(url, null, false, MAX_SHEET_BYTES) };

        public LanguageSelectForm() : base(FORMID_LANGUAGESELECT)
        {
            langs_ = Array.Empty<string>();
        }

        /// <summary>
        /// The chained constructor runs first and leaves mode_ at its initial MODE_NO_CREATE, so
        /// the mode is stored afterwards.
        /// </summary>
        public LanguageSelectForm(string[] languages, int index, string? customPackLocation, int mode) : this(languages, index, customPackLocation)
        {
            mode_ = mode;
        }

        public LanguageSelectForm(string[] languages, int index, string? customPackLocation) : base(FORMID_LANGUAGESELECT)
        {
            langs_ = languages ?? Array.Empty<string>();
            // Rewrites the names in the caller's own array, not in a copy, so the caller sees the
            // longer spelling too.
            for (int i = 0; i < langs_.Length; i++)
            {
                if (langs_[i] == HINDI_SHORT) langs_[i] = HINDI;
            }
            // Counts the languages alone: six languages plus the template row make seven rows but
            // still use one column, while seven languages switch to two.
            draw2rows_ = langs_.Length > 6;
            select_ = index_ = index;
            location_ = customPackLocation;
            results_ = new string?[2];
            if (Config.PRINT)
            {
                Log.Info("langs_.Length = " + langs_.Length.ToString(CultureInfo.InvariantCulture));
                Log.Info("    draw2rows_[" + (draw2rows_ ? "True" : "False") + "]");
            }
        }

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            receiveBytes_ = null;
            dialogForm_ = null;
            th_ = null;
            thSuccess_ = false;
            // The settings are copied on each Init, so a changed configuration takes effect when
            // the form is initialised again.
            accessID_ = Config.CSV_ID ?? "";
            // Sheet names are separated by slashes: "a/b" gives two sheets, and a null or empty
            // setting gives none, which CheckSpreadsheetSetting then rejects.
            sheets_ = string.IsNullOrEmpty(Config.CSV_NAMES) ? Array.Empty<string>() : Config.CSV_NAMES.Split('/');
            sheetSelect_ = 0;
            ChangeState(STATE_SELECT);
            return true;
        }

        public void ChangeState(int state)
        {
            state_ = state;
            string[] labels = softLabels_[Math.Clamp(state, 0, softLabels_.Length - 1)];
            // Development builds put the export on the left key and the import on the third, in
            // the list state only; the other captions come from the table.
            if (state == STATE_SELECT && Config.DEBUG) SetSoftLabel(CSV_OUT, BACK, CSV_IN, null);
            else SetSoftLabel(labels[0], labels[1], null, null);
            // Restarting the counter makes the progress dots of a new download begin at none.
            frame_ = 0;
        }

        public string?[] GetResults() => results_;

        public override bool Resume() => true;

        public override bool Finish()
        {
            view_?.UnregistTouchEventHook(this);
            return true;
        }

        public override int GetTouchValue(int type, int index)
        {
            // The range test ignores the low 16 bits, so 0x20000 and 0x20005 both answer with the
            // selected language row.
            if (type >= 0x20000 && type < 0x30000) return select_;
            if (type >= 0x30000 && type < 0x40000) return sheetSelect_;
            return 0;
        }

        public override void SetTouchValue(int type, int value)
        {
            // The sheet family is kept here because the base class has no case for it. Other
            // families go on with their low bits cleared: type 0x20000 with value 3 makes the base
            // set select_ to 3.
            if (type >= 0x30000 && type < 0x40000)
            {
                sheetSelect_ = value;
                return;
            }
            base.SetTouchValue(type & ~0xFFFF, value);
        }

        public override bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            // Replaces the base handling, so arrow components do nothing here. Entering a row
            // selects it, and releasing it also clicks the select key, which the next Update can
            // take as a choice. False is returned in every case, which marks the touch as
            // consumed.
            if (c != null && c.id == ID_DLGCMD) OnTouchDlgCmd(e.type, c.value, e);
            return false;
        }

        // ---- update ---------------------------------------------------------------------------------

        public override bool Update()
        {
            base.Update();
            // Handled before the state's own input, and the method returns at once, so the key
            // that closed the message is not also read by the list or the preview in this update.
            if (dialogForm_ != null)
            {
                // only the top form updates, so the message has closed
                int tag = dialogForm_.number_;
                dialogForm_ = null;
                // The tag given to ShowMessage decides what follows. Tag 0, used by the settings
                // message, matches neither test and leaves the form in the list state.
                if (tag == TAG_CSV_OK) IApplication.instance_?.Gameover();
                else if (tag == TAG_CSV_ERROR) ChangeState(STATE_SELECT);
                return true;
            }
            frame_ = (frame_ + 1) % FRAME_MAX;
            Canvas c = Canvas.GetInstance();
            switch (state_)
            {
                case STATE_SELECT:
                    UpdateSelect(c);
                    break;
                case STATE_SHEET_SELECT:
                    UpdateSheetSelect(c);
                    break;
                case STATE_LOADING:
                    UpdateLoading(c);
                    break;
            }
            return true;
        }

        /// <summary>Whether the list ends with the template row: pack creation is allowed.</summary>
        public bool HasTemplateRow => mode_ != MODE_NO_CREATE;

        /// <summary>The rows of the list: the languages, then the template row when it shows.</summary>
        public int RowCount => langs_.Length + (HasTemplateRow ? 1 : 0);

        /// <summary>The template's source language: Japanese for the languages translated from it, English for the others.</summary>
        public string TemplateSourceCode()
        {
            // An index outside the list becomes an empty name, which matches no case below and so
            // gives "en".
            string current = index_ >= 0 && index_ < langs_.Length ? langs_[index_] : "";
            return current is "日本語" or "中文(简体)" or "中文(繁體)" or "한국어" ? "ja" : "en";
        }

        private void UpdateSelect(Canvas c)
        {
            int n = RowCount;
            if (n > 0)
            {
                if (draw2rows_)
                {
                    // Rows fill left to right, so up and down move by 2 and left and right by 1.
                    // Adding n first keeps the remainder from going negative: with n = 9, up from
                    // row 0 gives (0 + 9 - 2) % 9 = 7. The else chain allows one move per update.
                    if (c.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + n - 2) % n;
                    else if (c.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + n + 2) % n;
                    else if (c.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ + n - 1) % n;
                    else if (c.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + n + 1) % n;
                }
                else
                {
                    if (c.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + n - 1) % n;
                    if (c.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + n + 1) % n;
                }
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT) && n > 0)
            {
                // The template row comes right after the last language, so an index equal to
                // langs_.Length means that row and needs its own answer instead of a row number.
                if (select_ >= langs_.Length)
                {
                    results_ = new string?[] { RESULT_TEMPLATE, TemplateSourceCode() };
                }
                else
                {
                    results_[0] = select_.ToString(CultureInfo.InvariantCulture);
                }
                // The answer must be stored before the form pops, as the caller reads it from
                // GetResults afterwards.
                Pop();
                return;
            }
            if (Config.DEBUG && IsPushSoftLabel(CSV_OUT, 0))
            {
                // Runs on the update thread and finishes before returning; the form stays in the
                // list.
                CreateLangPack();
                return;
            }
            if (Config.DEBUG && IsPushSoftLabel(CSV_IN, 0))
            {
                if (CheckSpreadsheetSetting())
                {
                    ChangeState(STATE_SHEET_SELECT);
                }
                else
                {
                    // Shows both settings as they were read, so that the developer can see which
                    // one is empty.
                    string message = "下記の設定を見直してください。\n"
                        + "Config.CSV_ID = \"" + accessID_ + "\"\n"
                        + "Config.CSV_NAMES = \"" + (Config.CSV_NAMES ?? "") + "\"";
                    ShowMessage("CSV ERROR", message, 0);
                }
                return;
            }
            if (IsPushSoftLabel(BACK, 0))
            {
                // A new array drops any earlier answer, so backing out yields two nulls.
                results_ = new string?[2];
                Pop();
            }
        }

        private void UpdateSheetSelect(Canvas c)
        {
            int n = sheets_.Length;
            // With a single sheet there is nothing to move to, and with none the remainder would
            // divide by zero.
            if (n > 1)
            {
                if (c.CheckKeyRepeat(Canvas.KEY_UP)) sheetSelect_ = (sheetSelect_ + n - 1) % n;
                if (c.CheckKeyRepeat(Canvas.KEY_DOWN)) sheetSelect_ = (sheetSelect_ + n + 1) % n;
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // The state changes before the worker starts, so the cancel caption is set first.
                // In the other order a quick download could put up its back caption and have it
                // overwritten by cancel.
                ChangeState(STATE_LOADING);
                LoadLangPack();
                return;
            }
            if (IsPushSoftLabel(BACK, 0)) ChangeState(STATE_SELECT);
        }

        private void UpdateLoading(Canvas c)
        {
            // Three cases follow from the shared fields: a worker still running, a worker ended
            // without success, and a reply ready for preview. th_ has to be tested first, since
            // thSuccess_ is also false during the download.
            if (th_ != null)
            {
                if (IsPushSoftLabel(CANCEL, 0))
                {
                    // the worker finishes on its own
                    results_ = new string?[2];
                    Pop();
                }
                return;
            }
            if (!thSuccess_)
            {
                // ShowMessage sets dialogForm_, so the next update takes the message branch
                // instead of raising this error again; its tag then leads back to the list.
                ShowMessage("CSV ERROR", "CSV読込に失敗しました。", TAG_CSV_ERROR);
                return;
            }
            if (IsPushSoftLabel(BACK, 0))
            {
                ChangeState(STATE_SELECT);
                return;
            }
            if (c.CheckKeyPulse(Canvas.KEY_SELECT) && receiveBytes_ != null && receiveBytes_.Length > 0)
            {
                // The whole first block is handed over, not the shortened preview. If it is
                // refused, no message appears and the preview stays open for another try or for
                // going back.
                if (Language.SetLanguagePack(CUSTOM_PACK, receiveBytes_[0], true))
                    ShowMessage("CSV OK", "CSV読込が完了しました。", TAG_CSV_OK);
            }
        }

        /// <summary>Pushes an information message directly above this form and waits for it.</summary>
        private void ShowMessage(string title, string message, int tag)
        {
            DialogForm d = new DialogForm(Dialog.DIALOG_INFO, title, message, null, false);
            d.SetDrawBG(false);
            // The tag travels in the form's number_, where Update reads it once the message has
            // closed.
            d.number_ = tag;
            dialogForm_ = d;
            (formManager_ ?? FormManagerBase.GetInstance())?.Push(this, d);
        }

        // ---- spreadsheet ---------------------------------------------------------------------------

        public bool CheckSpreadsheetSetting() => !string.IsNullOrEmpty(accessID_) && sheets_.Length >= 1;

        public void LoadLangPack()
        {
            // Clearing both fields before the start keeps the result of an earlier download from
            // being taken for this one.
            receiveBytes_ = null;
            thSuccess_ = false;
            JThread t = new JThread(AwaitedWorkers.Counted(Run));
            // Assigned before Start because Run sets th_ to null when it ends. Assigned
            // afterwards, a fast worker could finish first and the field would stay non-null,
            // leaving the form in its loading view.
            th_ = t;
            t.Start();
        }

        public static string GetSpreadsheetURL(string deployId, string sheetName)
            => spreadsheetHost_ + "/macros/s/" + deployId + "/exec?sheetName=" + Uri.EscapeDataString(sheetName);

        /// <summary>The download worker: one reply block is a success; anything else is reported.</summary>
        public void Run()
        {
            try
            {
                if (sheets_.Length == 0) throw new InvalidOperationException("no spreadsheet sheet is configured");
                if (string.IsNullOrEmpty(spreadsheetHost_)) throw new InvalidOperationException("no spreadsheet host is configured");
                // The remainder keeps the index inside the array even when sheetSelect_ is past
                // its end: index 3 with two sheets picks sheet 1. The empty list was ruled out
                // above.
                string address = GetSpreadsheetURL(accessID_, sheets_[sheetSelect_ % sheets_.Length]);
                byte[][] blocks = fetch_(address);
                // The default fetch_ returns exactly one block, so this check matters for a
                // replaced one. Throwing sends a wrong count down the same path as a network
                // error.
                if (blocks.Length != 1)
                {
                    string text = "受信データの数が違います( receiveBytes_.Length=" + blocks.Length.ToString(CultureInfo.InvariantCulture) + " )";
                    Log.Info(text);
                    throw new InvalidDataException(text);
                }
                // The reply is stored before the success flag is raised, so whoever sees the flag
                // also finds the data.
                receiveBytes_ = blocks;
                thSuccess_ = true;
            }
            catch (Exception e)
            {
                thSuccess_ = false;
                // The exception's own text is added in development builds only; players get the
                // general sentence.
                string message = "エラーが発生しました。" + (Config.DEBUG ? "\n" + e.Message : "");
                // Building the dialog may itself fail, and an exception here would leave the
                // worker, so it is logged instead.
                try
                {
                    Dialog d = new Dialog(Dialog.DIALOG_INFO, "ｴﾗｰ");
                    d.SetText(message);
                    IApplication.RunOnUiThread(() => d.Show(null), false);
                }
                catch (Exception shown)
                {
                    Log.Info("LanguageSelectForm: " + shown.Message);
                }
            }
            finally
            {
                // Runs on success and failure alike. Without it UpdateLoading would go on waiting;
                // the caption then changes from cancel to back, as there is no download left to
                // cancel.
                th_ = null;
                IApplication.RunOnUiThread(() => SetSoftLabel("", BACK, null, null), false);
            }
        }

        // ---- template export ------------------------------------------------------------------------

        /// <summary>Writes the translators' template of every text as CSV files into the development folder "Localize".</summary>
        public void CreateLangPack()
        {
            // Uses the language in use, not the highlighted row. Japanese, both Chinese names and
            // Korean take the Japanese source, and any other name, or an index outside the list,
            // takes the English one.
            string current = index_ >= 0 && index_ < langs_.Length ? langs_[index_] : "";
            bool japanese = true;
            string? suffix = null;
            switch (current)
            {
                case "日本語": break;
                case "中文(简体)": suffix = "_SC"; break;
                case "中文(繁體)": suffix = "_TC"; break;
                case "한국어": suffix = "_ko"; break;
                default: japanese = false; break;
            }
            JCalendar cal = JCalendar.GetInstance();
            // Packs year and month into one number: a year value of 2000 and a month value of 5
            // give 200005.
            int version = cal.Get(JCalendar.YEAR) * 100 + cal.Get(JCalendar.MONTH);
            Language.MakeLangPackTemplate(japanese, version, out string file, out string orgData, out string? copyData, true);

            // Resolves to "Localize" two levels above the working directory, so the result depends
            // on where the program was started. The trailing separator is needed because the file
            // names below are joined by plain concatenation.
            string folder = Path.GetFullPath(Path.Combine(Directory.GetCurrentDirectory(), "..", "..", "Localize")) + Path.DirectorySeparatorChar;
            Directory.CreateDirectory(folder);
            Log.Info("outputCSV[" + folder + "]");
            // only a plain file name goes into the folder
            file = Path.GetFileName(file);
            // Names the file after the target language: "text_ja.csv" becomes "text_ko.csv" for
            // Korean. A name without "_ja" stays as it is.
            if (suffix != null) file = file.Replace("_ja", suffix, StringComparison.Ordinal);
            // Expects bare line feeds; text that already had carriage returns would get a second
            // one before each line feed.
            orgData = orgData.Replace("\n", "\r\n", StringComparison.Ordinal);
            // False leaves out the byte order mark at the start of the files.
            UTF8Encoding utf8 = new UTF8Encoding(false);
            // With copy data the template becomes a pair, so "text.csv" turns into "text(org).csv"
            // and "text(cpy).csv"; otherwise one file keeps the plain name. Existing files with
            // these names are overwritten.
            if (!string.IsNullOrEmpty(copyData))
            {
                string stem = Path.GetFileNameWithoutExtension(file);
                File.WriteAllText(folder + stem + "(org).csv", orgData, utf8);
                File.WriteAllText(folder + stem + "(cpy).csv", copyData.Replace("\n", "\r\n", StringComparison.Ordinal), utf8);
            }
            else
            {
                File.WriteAllText(folder + file, orgData, utf8);
            }
        }

        // ---- drawing --------------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.PushOrigin(0, 0, false);
            try
            {
                int w = LogicalWidth(), h = LogicalHeight();
                g.FillRect(0, 0, w, h, unchecked((int)0x80000000));
                int cx = w / 2, cy = h / 2;
                // The other states have no panel, so only the dimming is drawn for them. The
                // finally block restores the origin even if a panel throws.
                if (state_ == STATE_LOADING) DrawLoading(g, cx, cy);
                else if (state_ == STATE_SHEET_SELECT) DrawSheets(g, cx, cy);
                else if (state_ == STATE_SELECT) DrawLanguages(g, w, h, cx, cy);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        /// <summary>
        /// Takes the content rectangle and draws the frame 8 pixels beyond it on each side, so
        /// callers must leave that margin free on the screen.
        /// </summary>
        private static void DrawWindow(Graphics g, float x, float y, int width, int height)
        {
            Seb? frame = Venmarlib.Window;
            if (frame != null)
            {
                frame.DrawRectLayer(g, x - 8, y - 8, width + 16, height + 16, 0, 0);
                frame.DrawHorizontalLayer(g, x, y, width, 0, 9);
                return;
            }
            // without the library set: a cream box with a dark frame
            g.FillRect(x - 8, y - 8, width + 16, height + 16, unchecked((int)0xFF3C4A5E));
            // An inset of 3 pixels from the outer box leaves a dark border of that width. The
            // strip drawn next is 21 high, the space that the callers use for their title.
            g.FillRect(x - 5, y - 5, width + 10, height + 10, unchecked((int)0xFFFFF6DC));
            g.FillRect(x, y, width, 21, unchecked((int)0xFF3C4A5E));
        }

        /// <summary>
        /// Frame numbers choose the look: 1 for a plain row, 2 for the highlighted one, 3 for the
        /// current language. The set's own sprite is preferred, and the branches below cover a
        /// missing set or a set without that sprite.
        /// </summary>
        private static void DrawBar(Graphics g, float x, float y, int width, int frameNo)
        {
            Seb? frame = Venmarlib.Window;
            if (frame != null && frame.GetSpriteLocal(frameNo, 0) != null)
            {
                frame.DrawHorizontalLayer(g, x, y, width, frameNo, 0);
                return;
            }
            if (frame != null && frameNo == 3)
            {
                // the current language: a plain bar with a marker at its left end
                frame.DrawHorizontalLayer(g, x, y, width, 1, 0);
                DrawMarker(g, x + 10, y + 7);
                return;
            }
            int fill = frameNo == 1 ? unchecked((int)0xFFFFF6DC) : frameNo == 2 ? unchecked((int)0xFFFFB347) : unchecked((int)0xFFFF8C42);
            g.FillRect(x, y, width, 15, unchecked((int)0xFF3C4A5E));
            g.FillRect(x + 1, y + 1, width - 2, 13, fill);
        }

        // A small orange diamond with a dark outline, centred on (x, y).
        private static void DrawMarker(Graphics g, float x, float y)
        {
            // The outline reaches 4 pixels from the centre and the fill 2.5, so the dark colour
            // must be drawn first to remain visible as a rim.
            g.SetColor(unchecked((int)0xFF2C150A));
            g.FillTriangle(x - 4, y, x, y - 4, x + 4, y);
            g.FillTriangle(x - 4, y, x, y + 4, x + 4, y);
            g.SetColor(unchecked((int)0xFFFF9A3C));
            g.FillTriangle(x - 2.5f, y, x, y - 2.5f, x + 2.5f, y);
            g.FillTriangle(x - 2.5f, y, x, y + 2.5f, x + 2.5f, y);
        }

        private void DrawLoading(Graphics g, int cx, int cy)
        {
            if (th_ != null)
            {
                float x = cx - 100, y = cy - 55;
                DrawWindow(g, x, y, 200, 110);
                TextLayout.Draw(g, "メッセージ", x, y, 200, 21, TitleColor, 0, 34, false);
                // Equals (frame_ / 8) % 4, so the dots run from 0 to 3 and change every 8 frames:
                // frame 45 gives 5 - 1 * 4 = 1 dot.
                int dots = frame_ / 8 - (frame_ / 32) * 4;
                TextLayout.Draw(g, "通信中" + new string('.', dots), x, y + 21, 200, 89, RowColor, 6, 34, false);
                return;
            }
            // After a failure nothing is drawn, because the error message takes over the screen.
            if (!thSuccess_) return;
            int left = cx - 112, top = cy - 100;
            DrawWindow(g, left, top, 224, 200);
            TextLayout.Draw(g, "メッセージ", left, top, 224, 21, TitleColor, 0, 34, false);
            byte[]? reply = receiveBytes_ != null && receiveBytes_.Length > 0 ? receiveBytes_[0] : null;
            string text = reply == null ? "" : StringUtil.GetString(reply) ?? "";
            string[] lines = text.Split('\n');
            // Only the preview is cut to 12 lines; receiveBytes_ keeps the full reply for the
            // import.
            if (lines.Length > 12) text = string.Join("\n", lines, 0, 12);
            TextLayout.Draw(g, text, left, top + 25, 224, 147, MessageColor, 0, 17, false);
            DrawBar(g, left + 52, top + 178, 120, 2);
            TextLayout.Draw(g, "Load Start", left + 52, top + 178, 120, 16, SelectColor, 0, 34, false);
            // The area is 28 high around a bar of about 15, which makes it easier to hit. Its
            // value 0 belongs to no family, so a release stores nothing and only clicks the select
            // key.
            AddTouch(g, ID_DLGCMD, left + 52, top + 172, 120, 28, 0, null);
        }

        private void DrawSheets(Graphics g, int cx, int cy)
        {
            int n = sheets_.Length;
            // Each sheet takes 28 pixels below a 24-pixel heading: three sheets make a height of
            // 108, so the window begins 54 above the centre.
            float left = cx - 111, top = cy - (n * 28 + 24) / 2;
            DrawWindow(g, left, top, 222, n * 28 + 24);
            TextLayout.Draw(g, accessID_, left, top, 222, 21, TitleColor, 0, 34, false);
            for (int i = 0; i < n; i++)
            {
                float row = top + 24 + 28 * i;
                DrawBar(g, left + 16, row + 6, 188, i == sheetSelect_ ? 2 : 1);
                DrawLanguageTitle(g, sheets_[i], left, row, 220, 28, i == sheetSelect_ ? SelectColor : RowColor, 0);
                // The family in the high half sends the touch to sheetSelect_, and the low half
                // carries the sheet's index.
                AddTouch(g, ID_DLGCMD, (int)left, (int)row, 220, 28, 0x30000 | i, null);
            }
        }

        /// <summary>The panel geometry of the list for a screen of w x h: panel width, column width, row height, list height, scale.</summary>
        public void ListLayout(int w, int h, out int panel, out int column, out int rowH, out int listH, out float scale)
        {
            int n = RowCount;
            scale = 1f;
            if (draw2rows_)
            {
                rowH = 26;
                // Rounds an odd count up to a full line: 9 rows give 10 / 2 = 5 lines, or 130
                // pixels.
                listH = (n + 1) / 2 * rowH;
                // A small landscape screen keeps the full geometry and shrinks the drawing
                // instead. This test comes first, so a narrow screen that is also landscape is
                // scaled and not squeezed.
                if (w < 400 && h < w)
                {
                    panel = 302;
                    column = 150;
                    scale = 0.75f;
                }
                else if (w - 16 < 302)
                {
                    // Below a width of 318 the panel gives way and keeps 16 pixels free for the
                    // frame's margins: a width of 240 gives a panel of 224 and columns of 111.
                    panel = w - 16;
                    column = (panel - 2) / 2;
                }
                else
                {
                    panel = 302;
                    column = 150;
                }
            }
            else
            {
                panel = 152;
                column = 150;
                rowH = 28;
                listH = n * rowH;
            }
        }

        /// <summary>Row <paramref name="i"/>'s top-left relative to the content's top-left.</summary>
        public void RowOffset(int i, int panel, int rowH, out int x, out int y)
        {
            // In two columns, odd rows go to the right half: row 5 in a panel of 302 lands at x =
            // 151, y = 24 + 26 * 2 = 76. UpdateSelect relies on this order for its steps of 2.
            int row = draw2rows_ ? i / 2 : i;
            x = draw2rows_ && (i & 1) == 1 ? panel / 2 : 0;
            y = 24 + rowH * row;
        }

        private void DrawLanguages(Graphics g, int w, int h, int cx, int cy)
        {
            int n = RowCount;
            ListLayout(w, h, out int panel, out int column, out int rowH, out int listH, out float scale);
            int top = cy - (listH + 24) / 2;
            int left = cx - panel / 2;
            bool scaled = scale != 1f;
            // Scales about the screen's centre, so the panel stays centred. The matching pop is in
            // the finally block.
            if (scaled) g.PushMatrix(Matrix.ScaleTemporary(scale, scale, cx, cy));
            bool hindi = string.Equals(Language.GetLanguageCode(), "hi", StringComparison.OrdinalIgnoreCase);
            Font? oldFont = null;
            try
            {
                DrawWindow(g, left, top, panel, listH + 24);
                // The title counts the languages alone, without the template row.
                TextLayout.Draw(g, Title(langs_.Length), left, top + 5, panel, 16, TitleColor, 0, 34, false);
                if (hindi)
                {
                    // every name in a font that has its own script
                    oldFont = g.GetFont(null);
                    // The flag is static and outlives this call, so the finally block has to clear
                    // it even when drawing throws.
                    Font.FONT_CANCEL = true;
                    Font plain = new Font(oldFont);
                    plain.guiStyleId_ = Font.GetGUIStyleId(Font.GetDefaultGUIFont());
                    g.SetFont(plain);
                }
                for (int i = 0; i < n; i++)
                {
                    RowOffset(i, panel, rowH, out int rx, out int ry);
                    int x = left + rx, y = top + ry;
                    bool selected = i == select_;
                    // The current row's bar begins 2 pixels further left and higher and is 4
                    // wider, so its edge can still show when the highlight is drawn over it.
                    if (i == index_) DrawBar(g, x + 14, y + 4, column - 28, 3);
                    else DrawBar(g, x + 16, y + 6, column - 32, selected ? 2 : 1);
                    if (selected) DrawBar(g, x + 16, y + 6, column - 32, 2);
                    if (i < langs_.Length) DrawLanguageTitle(g, langs_[i], x, y, column, rowH, selected ? SelectColor : RowColor, 0);
                    else DrawTemplateTitle(g, x, y, column, rowH, selected ? SelectColor : RowColor);
                    if (scaled)
                    {
                        // Touch areas are registered in unscaled screen positions, so the matrix
                        // has to be applied by hand: with cx = 160, x = 9 and scale 0.75, sx is
                        // 46.75, cut to 46.
                        int sx = (int)(cx + (x - cx) * scale), sy = (int)(cy + (y - cy) * scale);
                        AddTouch(g, ID_DLGCMD, sx, sy, (int)(column * scale), (int)(rowH * scale), 0x20000 | i, null);
                    }
                    else
                    {
                        AddTouch(g, ID_DLGCMD, x, y, column, rowH, 0x20000 | i, null);
                    }
                }
            }
            finally
            {
                if (hindi)
                {
                    Font.FONT_CANCEL = false;
                    if (oldFont != null) g.SetFont(oldFont);
                }
                if (scaled) g.PopMatrix();
            }
        }

        /// <summary>The template row's caption, at the largest size from 12 down to 8 that fits the row's bar.</summary>
        private static void DrawTemplateTitle(Graphics g, float dx, float dy, int width, int height, int color)
        {
            string text = Language.LT(TEMPLATE_ROW, (string?)null) ?? TEMPLATE_ROW;
            int room = width - 40;
            int size = 12;
            // Sizes 12 to 9 are measured, each with its font pushed for the measurement only. Size
            // 8 is the floor and is used even if the text is still too wide.
            for (; size > 8; size--)
            {
                g.PushFont(size);
                int textW = g.StringWidth(text);
                g.PopFont();
                if (textW <= room) break;
            }
            g.PushFont(size);
            try
            {
                TextLayout.Draw(g, text, dx + 20, dy + 4, room, height - 8, color, 6, 34, false);
            }
            finally
            {
                g.PopFont();
            }
        }

        /// <summary>The title of a list of <paramref name="count"/> languages in the current language.</summary>
        public static string Title(int count) => Language.LT(TITLE, count) ?? TITLE;

        /// <summary>One row's title: Thai and Hindi from the library's picture of their names when it has them, else as text.</summary>
        public void DrawLanguageTitle(Graphics g, string title, float dx, float dy, int width, int height, int color, int fontOffset)
        {
            bool thai = title == THAI;
            bool hindi = title == HINDI_SHORT || title == HINDI;
            if (thai || hindi)
            {
                Image?[]? img = Venmarlib.img;
                Image? names = img != null && img.Length > 16 ? img[16] : null;
                // The size check guarantees that the source rectangle lies inside the picture: 104
                // + 152 = 256 across and 252 + 42 = 294 down.
                if (names != null && names.Width >= 256 && names.Height >= 294)
                {
                    // Draws the name at a third of its size, centred, since 25.33 is half of 152 /
                    // 3. The picture has its own colours, so color and fontOffset have no effect
                    // on this path.
                    g.DrawScaledImage(names, dx + width / 2f - 25.333334f, dy + 7, 152 / 3f, 42 / 3f, 104, thai ? 210 : 252, 152, 42);
                    return;
                }
            }
            TextLayout.Draw(g, title, dx + 20, dy + 4 + fontOffset, width - 40, height - 8, color, 6, 34, false);
        }
    }
}
