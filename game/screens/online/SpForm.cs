using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The support screen: a small menu (send all data; enter an inquiry code), a progress line while a
    /// transfer runs, and the questions around it. Sending writes the report and the save package to files in
    /// the data folder and shows where they are; they are uploaded to the support server only when one is
    /// set. Receiving downloads the package prepared under an inquiry code, checks it whole and only then
    /// writes it over the saves. Opened after a crash (with the exception and a report id) it first writes
    /// the crash report's file and shows its path; it is then the only form, so closing it ends the game.
    /// The transfer runs on a worker (<see cref="Run"/>) that only records its outcome.
    /// </summary>
    public class SpForm : MyFormBase
    {
        /// <summary>The support screen's own form id.</summary>
        public const int FORMID_SUPPORT = 40;

        public const int STATE_MAIN = 0;
        public const int STATE_SEND = 1;
        public const int STATE_RECV = 2;

        public const string TITLE = "セーブデータの送信";
        public const string ROW_ALL_LABEL = "全てのﾃﾞｰﾀを送信";
        public const string ROW_CODE_LABEL = "お問合せコードを入力";
        public const string ROW_ERROR_LABEL = "エラー内容を表示する";
        public const string ROW_PADS_LABEL = "まるごと送信";
        public const string ROW_SAVE_LABEL = "ｾｰﾌﾞﾃﾞｰﾀ<0>";
        public const string ROW_AUTO_LABEL = "中断ﾃﾞｰﾀ<0>";
        public const string CHOOSE = "送る内容を選んでください";
        public const string ASK_ALL = "全てのデータを送信します";
        public const string ASK_PADS = "まるごと送信します";
        public const string ASK_SAVE = "セーブデータ<0> を送信します";
        public const string ASK_AUTO = "中断データ<0> を送信します";
        public const string YES_NO = "はい\tいいえ";
        public const string RETRY = "エラーが発生しました<br>リトライしますか？";
        public const string SENDING = "データの送信中";
        public const string RECEIVING = "データの受信中";
        public const string POWER_WARNING = "電源キーを押さないでください。";
        public const string DONE_TITLE = "完了";
        public const string SENT = "送信を完了しました。<br>ご協力ありがとうございます。<br>今後もVenmarパークを宜しくお願い致します。";
        public const string SAVED = "送信するデータをファイルに保存しました。<br><0>";
        public const string REPORT_SAVED = "エラー情報をファイルに保存しました。<br><0>";
        public const string NO_SERVER = "サポートのサーバーが設定されていないため<br>データを受信できません。";
        public const string CODE_LABEL = "サポート専用\nお問合せｺｰﾄﾞを入力して下さい";
        public const string CODE_ITEM = "お問合せｺｰﾄﾞ";
        public const string RECEIVED = "受信完了しました。<0>";
        public const string WILL_END = "\nｱﾌﾟﾘを終了します";
        public const string OVERWRITE_TITLE = "ﾒｯｾｰｼﾞ";
        public const string OVERWRITE = "システムデータも上書きしますか？";
        public const string ERROR_TITLE = "エラー";
        public const string INCOMPATIBLE = "データに互換性がありません";
        public const string DAMAGED = "受信したデータが壊れているため<br>書き込みませんでした。";
        public const string FAILED_TITLE = "失敗";
        public const string NOT_FOUND = "ファイルが見つかりません。";
        public const string MESSAGE_TITLE = "メッセージ";
        public const string WRITE_FAILED = "受信したデータを書き込めませんでした。";

        /// <summary>The longest inquiry code.</summary>
        public const int CODE_MAX = 12;

        private const int ROW_H = 16;
        private const int ROW_GAP = 3;
        private static readonly int SELECT_BAR = Graphics.GetColorOfRGB(200, 200, 255);
        private static readonly int SEPARATOR = Graphics.GetColorOfRGB(206, 187, 153);
        private static readonly int NOTE = Graphics.GetColorOfRGB(60, 100, 200);
        private static readonly int TEXT = Graphics.GetColorOfRGB(30, 30, 30);

        /// <summary>The soft labels per state: back in the menu, none during a transfer.</summary>
        private static readonly int[][] softLabels_ =
        {
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE }, new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
        };

        // ---- transfer fields ----------------------------------------------------------------------
        public string date_ = "";
        public int send_;
        public string recvDataId_ = "";
        public readonly string? str_uid_;
        public volatile Thread? th_;
        /// <summary>Requests still to be made: upload parts, or [pos, len] pairs of a download; null before planning.</summary>
        public List<VenmarBase.SpTask>? task_;
        public List<int[]>? recvTask_;
        public byte[]? recv_;
        public volatile int taskMax_;
        public volatile bool succeed_;

        // ---- screen fields ------------------------------------------------------------------------
        public int frame_;
        public string? text_;
        public int state_;
        public readonly List<string[]> commands_ = new List<string[]>();
        public int select_;
        public readonly bool is_forceStopError_;
        public readonly Exception? exception_;

        /// <summary>Where the crash report was written; none when the screen was not opened by a crash.</summary>
        public string? reportPath_;
        /// <summary>Where the last send left its package; none before a send.</summary>
        public volatile string? savedPath_;
        private bool reportShown_;
        private bool endApplication_;

        public SpForm() : this(null, null)
        {
        }

        public SpForm(Exception? exception, string? uid) : base(FORMID_SUPPORT)
        {
            str_uid_ = uid;
            is_forceStopError_ = !string.IsNullOrEmpty(uid);
            exception_ = exception;
            if (exception != null)
            {
                text_ = Describe(exception);
            }
        }

        /// <summary>
        /// The error description of a crash: the failed script and its code when this thread's last request
        /// failed, then the exception from its type's short name on, with the status of a connection or UI error.
        /// </summary>
        public static string Describe(Exception e)
        {
            StringBuilder sb = new StringBuilder();
            string? url = Http.GetErrorUrl();
            if (url != null)
            {
                string last = url.Substring(url.LastIndexOf('/') + 1);
                int dot = last.LastIndexOf('.');
                sb.Append(dot >= 0 ? last.Substring(0, dot) : last).Append(',').Append(Http.GetErrorCode().ToString(CultureInfo.InvariantCulture)).Append("<br>");
            }
            string text = e.ToString();
            int at = text.IndexOf(e.GetType().Name, StringComparison.Ordinal);
            sb.Append(at >= 0 ? text.Substring(at) : text);
            if (e is ConnectionException ce) sb.Append(',').Append(ce.GetStatus().ToString(CultureInfo.InvariantCulture));
            if (e is UIException ue) sb.Append(',').Append(ue.GetStatus().ToString(CultureInfo.InvariantCulture));
            return sb.ToString();
        }

        public override string ToString() => "SpForm:" + state_.ToString(CultureInfo.InvariantCulture);

        public override bool Init()
        {
            base.Init();
            ChangeState(STATE_MAIN);
            commands_.Clear();
            AddCommand(SupportPackage.ROW_ALL, LT(ROW_ALL_LABEL));
            AddCommand(SupportPackage.ROW_CODE, LT(ROW_CODE_LABEL));
            date_ = SupportPackage.Stamp(DateTimeOffset.FromUnixTimeMilliseconds(JSystem.GameTimeMillis()).ToLocalTime().DateTime);
            if (exception_ != null)
            {
                WriteCrashReport();
            }
            return true;
        }

        // The crash report goes to a file at once, whatever the player decides about the save data.
        private void WriteCrashReport()
        {
            try
            {
                string info = SupportPackage.InfoText(apdat_ ?? AppData.GetInstance(), SupportPackage.ROW_ALL, null, false);
                string body = info + "\nuid=" + (str_uid_ ?? "") + "\n\n" + (text_ ?? "") + "\n";
                reportPath_ = SupportPackage.WriteFile(FileName(".txt"), Encoding.UTF8.GetBytes(body));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("support: the crash report could not be written", e);
            }
        }

        // "support_20261231_234000.txt": one pair of files per transfer, named by its start.
        private string FileName(string extension) => "support_" + date_.Replace(".", "", StringComparison.Ordinal) + extension;

        /// <summary>Appends a menu row as the row table gives it.</summary>
        public void AddCommand(int id, string label)
        {
            string ids = id.ToString(CultureInfo.InvariantCulture);
            if (id == SupportPackage.ROW_ALL)
            {
                int size = Config.APPLI_TYPE != Config.APPLITYPE_DOCOMO ? SupportPackage.StoreSize() : 0;
                commands_.Add(new[] { ids, label, size.ToString(CultureInfo.InvariantCulture) });
            }
            else if (id == SupportPackage.ROW_PADS)
            {
                commands_.Add(new[] { ids, label, "0" });
            }
            else if (id < 0)
            {
                commands_.Add(new[] { ids, label, "-1" });
            }
            else
            {
                AppData hub = apdat_ ?? AppData.GetInstance();
                int slot = id % 10;
                bool auto = id >= 10;
                Property? sys = hub.sysSave_;
                AppData.SaveSummary s = sys != null ? AppData.GetSummary(sys, slot, auto) : AppData.SaveSummary.Empty;
                if (s.Date == -1)
                {
                    commands_.Add(new[] { ids, label });
                    return;
                }
                int size = 0;
                try
                {
                    size = RecordStore.ReadRecord(AppData.RS_SYSTEM, SupportPackage.RecordOfRow(id))?.Length ?? 0;
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    size = 0;
                }
                commands_.Add(new[] { ids, label, size.ToString(CultureInfo.InvariantCulture), s.Name, s.Date.ToString(CultureInfo.InvariantCulture), s.Money });
            }
        }

        public void ChangeState(int state)
        {
            state_ = state;
            SetSoftLabel();
        }

        public void SetSoftLabel()
        {
            int[] l = softLabels_[Math.Clamp(state_, 0, softLabels_.Length - 1)];
            SetSoftLabel(AppData.softLabels_[l[0]], AppData.softLabels_[l[1]], null, null);
        }

        // ---- questions ----------------------------------------------------------------------------

        /// <summary>The answer of the question asked last, taken at the next update; none while none came.</summary>
        private int? answer_;

        /// <summary>
        /// Asks a question whose answer <see cref="Update"/> acts on later: the game's message sub-screen when
        /// the common pictures are loaded, else the library's dialog (its yes answers 0, anything else 1).
        /// </summary>
        public void ShowDialog(string text, string buttons)
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            if (hub.resCommon2_ != null)
            {
                Push(SubForm.MakeDialog(text, buttons, a => answer_ = a));
                return;
            }
            bool yesNo = buttons.Contains('\t', StringComparison.Ordinal);
            Dialog d = new Dialog(yesNo ? Dialog.DIALOG_YESNO : Dialog.DIALOG_INFO, LT(MESSAGE_TITLE));
            d.SetText(text);
            d.Show(result =>
            {
                if (yesNo)
                {
                    answer_ = result == Dialog.BUTTON_YES ? 0 : 1;
                }
            });
        }

        // A message with one button: the game's dialog when its pictures are there (as tall as its lines need),
        // else the library's.
        private void Notice(string text)
        {
            if ((apdat_ ?? AppData.GetInstance()).resCommon2_ != null)
            {
                Push(MakeNotice(text));
            }
            else
            {
                Tell(Dialog.DIALOG_INFO, MESSAGE_TITLE, text, null);
            }
        }

        /// <summary>The game's notice of <paramref name="text"/>: a dialog, taller by a line's height for each line past two.</summary>
        public static SubForm MakeNotice(string text)
        {
            int lines = text.Split("<br>").Length;
            return SubForm.MakeTallDialog(text, Math.Max(0, lines - 2) * NOTICE_LINE_H);
        }

        /// <summary>The height a line of a notice takes at the dialog's text size, its spacing included.</summary>
        public const int NOTICE_LINE_H = 16;

        private static void Tell(int kind, string title, string text, Dialog.OnFinishMethod? then)
        {
            Dialog d = new Dialog(kind, LT(title));
            d.SetText(text);
            d.Show(then);
        }

        // ---- touch values -------------------------------------------------------------------------

        public override int GetTouchValue(int type, int index)
        {
            if (type >= GameView.VALUE_SELECT && type <= GameView.VALUE_SELECT + 0xFFFF)
            {
                return select_;
            }
            return base.GetTouchValue(type & unchecked((int)0xFFFF0000), index);
        }

        public override void SetTouchValue(int type, int value)
        {
            if (type >= GameView.VALUE_SELECT && type <= GameView.VALUE_SELECT + 0xFFFF)
            {
                select_ = value;
                return;
            }
            base.SetTouchValue(type & unchecked((int)0xFFFF0000), value);
        }

        // ---- update -------------------------------------------------------------------------------

        public override bool Update()
        {
            base.Update();
            AppData hub = apdat_ ?? AppData.GetInstance();
            if (answer_ is int answer)
            {
                answer_ = null;
                Answer(answer);
            }
            frame_ = Advance(frame_);
            if (reportPath_ != null && !reportShown_)
            {
                reportShown_ = true;
                Notice(LT(REPORT_SAVED, BreakPath(reportPath_)));
                return true;
            }
            switch (state_)
            {
                case STATE_MAIN:
                    return Update_main(hub);
                case STATE_SEND:
                    if (th_ == null)
                    {
                        if (!succeed_)
                        {
                            ShowDialog(LT(RETRY), LT(YES_NO));
                        }
                        else
                        {
                            Sent(hub);
                            return false;
                        }
                    }
                    break;
                case STATE_RECV:
                    if (th_ == null && !received_)
                    {
                        if (!succeed_)
                        {
                            ShowDialog(LT(RETRY), LT(YES_NO));
                        }
                        else
                        {
                            received_ = true;
                            Apply(hub);
                        }
                    }
                    break;
            }
            return true;
        }

        private bool received_;

        // A question's answer: during a transfer the retry question, in the menu a send question.
        private void Answer(int answer)
        {
            if (state_ == STATE_SEND || state_ == STATE_RECV)
            {
                if (answer == 0)
                {
                    StartWorker();
                }
                else
                {
                    task_ = null;
                    recvTask_ = null;
                    taskMax_ = 0;
                    ChangeState(STATE_MAIN);
                }
                return;
            }
            if (answer == 0)
            {
                send_ = select_;
                StartTransfer(Id(send_) == SupportPackage.ROW_CODE ? STATE_RECV : STATE_SEND);
            }
        }

        private int Id(int row) => int.Parse(commands_[row][0], CultureInfo.InvariantCulture);

        private void StartTransfer(int state)
        {
            task_ = null;
            recvTask_ = null;
            recv_ = null;
            taskMax_ = 0;
            received_ = false;
            ChangeState(state);
            StartWorker();
        }

        private void StartWorker()
        {
            if (th_ != null) return;
            received_ = false;
            Thread t = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "SpForm" };
            th_ = t;
            t.Start();
        }

        private bool Update_main(AppData hub)
        {
            Canvas canvas = canvas_ ?? Canvas.GetInstance();
            int rows = commands_.Count;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = (select_ + rows - 1) % rows;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = (select_ + 1) % rows;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && select_ >= 0 && select_ < rows && commands_[select_].Length >= 3)
            {
                int id = Id(select_);
                switch (id)
                {
                    case SupportPackage.ROW_CODE:
                        AskCode();
                        break;
                    case SupportPackage.ROW_ERROR_TEXT:
                        Notice(text_ ?? "");
                        break;
                    case SupportPackage.ROW_PADS:
                        ShowDialog(LT(ASK_PADS), LT(YES_NO));
                        break;
                    case SupportPackage.ROW_ALL:
                        ShowDialog(LT(ASK_ALL), LT(YES_NO));
                        break;
                    default:
                        if (id >= 0)
                        {
                            ShowDialog(LT(id < 10 ? ASK_SAVE : ASK_AUTO, id % 10 + 1), LT(YES_NO));
                        }
                        break;
                }
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
                return false;
            }
            return true;
        }

        // The inquiry code entry; without a support server there is nothing to receive from, and the player is told so.
        private void AskCode()
        {
            if (VenmarBase.URL_SP.Length == 0)
            {
                Notice(LT(NO_SERVER));
                return;
            }
            game.view.panel.MainPanel panel = new game.view.panel.MainPanel(LT(CODE_LABEL), recvDataId_, CODE_MAX);
            panel.SetItemName(LT(CODE_ITEM));
            panel.Show(canvas_ ?? Canvas.GetInstance(), code =>
            {
                if (code != null)
                {
                    StartDownload(code);
                }
            });
        }

        /// <summary>Downloads the package support prepared under <paramref name="code"/> (the empty code: the default file).</summary>
        public void StartDownload(string code)
        {
            send_ = select_;
            recvDataId_ = code;
            StartTransfer(STATE_RECV);
        }

        // After a send: the error log stays empty, and the player learns where the data is.
        private void Sent(AppData hub)
        {
            string?[]? strs = hub.sysSave_?.strs;
            if (strs != null && strs.Length > AppData.SYSSAVES_ERROR)
            {
                strs[AppData.SYSSAVES_ERROR] = "";
            }
            try
            {
                hub.SaveSystem(false);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("support: system save", e);
            }
            string saved = LT(SAVED, BreakPath(savedPath_ ?? ""));
            string text = uploaded_ ? LT(SENT) + "<br>" + saved : saved;
            // where the files went, in the game's own notice over the screen the support screen leaves for
            if (hub.resCommon2_ != null)
            {
                Pop();
                FormManager.GetInstance().Push(MakeNotice(text));
                return;
            }
            Tell(Dialog.DIALOG_INFO, DONE_TITLE, text, null);
            Pop();
        }

        private volatile bool uploaded_;

        // ---- applying a download ------------------------------------------------------------------

        private void Apply(AppData hub)
        {
            byte[] body = recv_ ?? Array.Empty<byte>();
            int local = RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords();
            SupportPackage.Received r = SupportPackage.Read(body, local, MyConfig.DEBUG_WORK);
            switch (r.Outcome)
            {
                case SupportPackage.Outcome.Empty:
                    Tell(Dialog.DIALOG_INFO, FAILED_TITLE, LT(NOT_FOUND), _ => ChangeState(STATE_MAIN));
                    break;
                case SupportPackage.Outcome.Incompatible:
                    Tell(Dialog.DIALOG_ERROR, ERROR_TITLE, LT(INCOMPATIBLE), _ => ChangeState(STATE_MAIN));
                    break;
                case SupportPackage.Outcome.Damaged:
                    Log.Info("support: received package refused: " + r.Problem);
                    Tell(Dialog.DIALOG_ERROR, ERROR_TITLE, LT(DAMAGED), _ => ChangeState(STATE_MAIN));
                    break;
                case SupportPackage.Outcome.GameSave:
                    Write(() => SupportPackage.ApplyGameSave(hub, r));
                    Completed();
                    break;
                case SupportPackage.Outcome.Pads:
                    Completed();
                    break;
                case SupportPackage.Outcome.AllRecords:
                    Tell(Dialog.DIALOG_YESNOCANCEL, OVERWRITE_TITLE, LT(OVERWRITE), answer =>
                    {
                        if (answer != Dialog.BUTTON_YES && answer != Dialog.BUTTON_NO)
                        {
                            ChangeState(STATE_MAIN);
                            return;
                        }
                        bool withSystem = answer == Dialog.BUTTON_YES;
                        Write(() => SupportPackage.ApplyAll(hub, r, withSystem));
                        endApplication_ = withSystem && failedWrite_ == null;
                        Completed();
                    });
                    break;
            }
        }

        private Exception? failedWrite_;

        // A write that fails part-way is a failure of the transfer: the player is told, the game goes on.
        private void Write(Action write)
        {
            failedWrite_ = null;
            try
            {
                write();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                failedWrite_ = e;
                Log.Info("support: writing the received data", e);
            }
        }

        private void Completed()
        {
            if (failedWrite_ != null)
            {
                Tell(Dialog.DIALOG_ERROR, ERROR_TITLE, LT(WRITE_FAILED), _ => ChangeState(STATE_MAIN));
                return;
            }
            string text = LT(RECEIVED, endApplication_ ? LT(WILL_END) : "").Replace("<0>", "", StringComparison.Ordinal);
            Tell(Dialog.DIALOG_INFO, DONE_TITLE, text, _ =>
            {
                if (endApplication_)
                {
                    IApplication.instance_?.Gameover();
                }
                else
                {
                    Pop();
                }
            });
        }

        // ---- the worker ---------------------------------------------------------------------------

        /// <summary>
        /// The transfer on the worker thread. Sending plans the parts once (and writes them to files), then
        /// uploads what remains when a support server is set; receiving asks the size once, then the slices
        /// that remain. A retried run goes on with the request that failed. The outcome is <see cref="succeed_"/>;
        /// <see cref="th_"/> is cleared last.
        /// </summary>
        public void Run()
        {
            try
            {
                try
                {
                    Thread.Sleep(100);
                }
                catch (ThreadInterruptedException)
                {
                }
                if (state_ == STATE_RECV)
                {
                    Receive();
                }
                else
                {
                    Send();
                }
                succeed_ = true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                succeed_ = false;
                if (Config.PRINT)
                {
                    Log.Info("support transfer", e);
                }
            }
            finally
            {
                th_ = null;
            }
        }

        private void Send()
        {
            if (task_ == null)
            {
                MakeSendDataTask();
            }
            List<VenmarBase.SpTask> tasks = task_!;
            string address = VenmarBase.URL_SP;
            if (address.Length == 0)
            {
                tasks.Clear();
                return;
            }
            address += "&ver=" + AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture);
            while (tasks.Count > 0)
            {
                VenmarBase.SpTask t = tasks[0];
                Http.Connect(address + "&file=" + t.File + "&index=" + t.Position.ToString(CultureInfo.InvariantCulture)
                    + "&date=(" + date_ + ")&uid=" + URLEncoder.Encode(str_uid_ ?? "", "UTF-8"), t.Data, true);
                tasks.RemoveAt(0);
            }
            uploaded_ = true;
        }

        /// <summary>
        /// Plans the upload of row <see cref="send_"/>: the information text and the package, both kept as
        /// files in the data folder, then the upload parts: "info" and the package cut by the library's
        /// slicing helper.
        /// </summary>
        public void MakeSendDataTask()
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            SupportPackage.Upload up = SupportPackage.MakeUpload(hub, Id(send_));
            byte[] info = Encoding.UTF8.GetBytes(up.Info);
            SupportPackage.WriteFile(FileName(".txt"), info);
            savedPath_ = SupportPackage.WriteFile(FileName(".bin"), up.Package);
            List<VenmarBase.SpTask> tasks = new List<VenmarBase.SpTask> { new VenmarBase.SpTask("info", info, 0) };
            tasks.AddRange(VenmarBase.SliceSaveData(up.Package));
            task_ = tasks;
            taskMax_ = tasks.Count;
        }

        private void Receive()
        {
            string address = VenmarBase.URL_SP;
            if (address.Length == 0)
            {
                throw new IOException("no support server is set");
            }
            address += "&ver=" + AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture)
                + "&load=" + (recvDataId_.Length > 0 ? URLEncoder.Encode(recvDataId_ + ".bin", "UTF-8") : "save.bin");
            if (recvTask_ == null)
            {
                byte[] reply = Http.Connect(address + "&size=1", null, false);
                CheckNg(reply);
                string text = Encoding.UTF8.GetString(reply).Trim();
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size > VenmarBase.SP_MAX_SIZE)
                {
                    throw new IOException("support download: the announced size is not accepted");
                }
                recvTask_ = PlanDownload(size);
                taskMax_ = recvTask_.Count;
                recv_ = new byte[size];
            }
            List<int[]> tasks = recvTask_;
            while (tasks.Count > 0)
            {
                int pos = tasks[0][0], len = tasks[0][1];
                byte[] part = Http.Connect(address + "&pos=" + pos.ToString(CultureInfo.InvariantCulture) + "&len=" + len.ToString(CultureInfo.InvariantCulture), null, false);
                CheckNg(part);
                if (part.Length != len)
                {
                    throw new IOException("support download: a slice of " + part.Length.ToString(CultureInfo.InvariantCulture) + " bytes, " + len.ToString(CultureInfo.InvariantCulture) + " asked");
                }
                Buffer.BlockCopy(part, 0, recv_!, pos, len);
                tasks.RemoveAt(0);
            }
        }

        /// <summary>The download's requests: [pos, len] slices of the library's slice size, in order.</summary>
        public static List<int[]> PlanDownload(int size)
        {
            List<int[]> plan = new List<int[]>();
            for (int pos = 0; pos < size; pos += VenmarBase.SP_SLICE)
            {
                plan.Add(new[] { pos, Math.Min(VenmarBase.SP_SLICE, size - pos) });
            }
            return plan;
        }

        private static void CheckNg(byte[] reply)
        {
            if (reply.Length >= 2 && reply[0] == (byte)'N' && reply[1] == (byte)'G')
            {
                throw new IOException("the support server refused the request");
            }
        }

        /// <summary>The part of the planned requests done, in percent; 0 while nothing is planned.</summary>
        public int Percent()
        {
            int max = taskMax_;
            if (max <= 0) return 0;
            int left = state_ == STATE_RECV ? recvTask_?.Count ?? max : task_?.Count ?? max;
            return (max - left) * 100 / max;
        }

        /// <summary>
        /// A long path cut into lines of at most 30 characters, joined by "&lt;br&gt;": each line ends on a "/", so
        /// that the next reads as its continuation and no line starts like a path of its own; a name longer than a
        /// line is cut where the line is full.
        /// </summary>
        public static string BreakPath(string path)
        {
            const int LINE = 30;
            StringBuilder sb = new StringBuilder();
            int lineLength = 0;
            int start = 0;
            while (start < path.Length)
            {
                int slash = path.IndexOf('/', start);
                string piece = slash < 0 ? path.Substring(start) : path.Substring(start, slash - start + 1);
                start += piece.Length;
                if (lineLength > 0 && lineLength + piece.Length > LINE)
                {
                    sb.Append("<br>");
                    lineLength = 0;
                }
                while (piece.Length > LINE)
                {
                    sb.Append(piece, 0, LINE - lineLength).Append("<br>");
                    piece = piece.Substring(LINE - lineLength);
                    lineLength = 0;
                }
                sb.Append(piece);
                lineLength += piece.Length;
            }
            return sb.ToString();
        }

        // ---- drawing ------------------------------------------------------------------------------

        // what the window draws centred, made into its delegate once instead of every frame
        private System.Action<Graphics>? drawCentred_;

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            DrawCentred(g, drawCentred_ ??= _draw, true);
        }

        private void _draw(Graphics g)
        {
            if (!AppData.IsTopForm(this))
            {
                return;
            }
            int negatives = 0, slots = 0;
            foreach (string[] row in commands_)
            {
                if (row[0].StartsWith("-", StringComparison.Ordinal)) negatives++;
                else slots++;
            }
            int height = 48 + 19 * negatives + 35 * slots;
            int top, left, right, bottom, boxTop, boxLeft, boxRight, boxBottom;
            try
            {
                int[] w = DrawWindow(g, 220, height, LT(TITLE), 6, 6, 21, 80, WNDFLAG_BOX);
                top = w[WNDRET_TOP];
                left = w[WNDRET_LEFT];
                right = w[WNDRET_RIGHT];
                bottom = w[WNDRET_BOTTOM];
                boxTop = w[WNDRET_BOX_TOP];
                boxLeft = w[WNDRET_BOX_LEFT];
                boxRight = w[WNDRET_BOX_RIGHT];
                boxBottom = w[WNDRET_BOX_BOTTOM];
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("support: window", e);
                top = 135 - height / 2;
                left = 10;
                right = left + 220;
                bottom = top + height - 15;
                boxTop = top + 6;
                boxLeft = left + 6;
                boxRight = right - 6;
                boxBottom = bottom - 21;
            }
            if (state_ == STATE_MAIN)
            {
                Draw_menu(g, boxTop, boxLeft, boxRight, boxBottom);
            }
            else
            {
                Draw_progress(g, boxTop, boxBottom);
            }
        }

        private void Draw_menu(Graphics g, int boxTop, int boxLeft, int boxRight, int boxBottom)
        {
            bool jp = Jp();
            int y = boxTop + 6;
            for (int i = 0; i < commands_.Count; i++)
            {
                string[] row = commands_[i];
                bool slot = !row[0].StartsWith("-", StringComparison.Ordinal);
                int rowH = slot ? 35 - ROW_GAP : ROW_H;
                if (i == select_)
                {
                    g.SetColor(SELECT_BAR);
                    g.FillRect(boxLeft + 4, y - 2, boxRight - boxLeft - 8, rowH);
                }
                TouchOption margin = TouchOption.Create();
                margin.margin = new[] { 0, 0, 10, 10 };
                GameView.AddTouch(g, GameView.ID_DLGSEL, boxLeft + 4, y - 2, boxRight - boxLeft - 8, rowH, Tv(GameView.VALUE_SELECT, i), margin);
                int color = row.Length < 3 ? Graphics.GetColorOfRGB(128, 128, 128) : TEXT;
                if (jp)
                {
                    StyledText.DrawString_colorAndFontSize(g, row[1], boxLeft + 30, y, color, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    StyledText.DrawString_colorAndFontSize(g, row[1], boxLeft + 13, y + 1, color, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                if (row.Length >= 3 && row[2] != "-1")
                {
                    long size = long.Parse(row[2], CultureInfo.InvariantCulture);
                    string kb = LT("<0>k", (size + 1023) / 1024);
                    StyledText.DrawString_colorAndFontSize(g, kb, boxRight - 10, jp ? y : y + 1, color, jp ? 12 : 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                if (slot && row.Length >= 4)
                {
                    int from = boxLeft + (jp ? 90 : 92), to = boxRight - 34;
                    int size = jp ? Math.Max(7, StyledText.Get_strFitLen_fontSize(g, row[3], 12, 88, 7)) : 10;
                    StyledText.DrawString_colorAndFontSize(g, row[3], (from + to) / 2, y + 16 + (12 - size) / 2, color, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                y += rowH + ROW_GAP;
                if (i < commands_.Count - 1)
                {
                    g.SetColor(SEPARATOR);
                    g.DrawLine(boxLeft + 2, y - ROW_GAP + 1, boxRight - 3, y - ROW_GAP + 1, 1);
                }
            }
            StyledText.DrawString_colorAndFontSize(g, LT(CHOOSE), 120, GetBoxFooterY(boxBottom), NOTE, jp ? 12 : 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        private void Draw_progress(Graphics g, int boxTop, int boxBottom)
        {
            int y = boxTop + (boxBottom - boxTop - 28) / 2;
            string head = LT(state_ == STATE_RECV ? RECEIVING : SENDING);
            string dots = new string('.', frame_ % 16 / 4);
            int saved = g.GetColor();
            g.SetColor(TEXT);
            int w = g.StringWidth(head);
            g.DrawString(head + dots, 105 - w / 2, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.DrawString(Percent().ToString(CultureInfo.InvariantCulture) + "%", 124 + w / 2, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.DrawString(LT(POWER_WARNING), 120, y + 16, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.SetColor(saved);
        }

        /// <summary>
        /// Runs the support screen as a loop of its own: every form goes, the screen (with the exception) is
        /// pushed, and the form stack runs until nothing is left. A UI error in a frame is skipped.
        /// </summary>
        public static bool Show(Exception? e)
        {
            FormManager forms = FormManager.GetInstance();
            forms.RemoveAllForms();
            forms.Push(new SpForm(e, ""));
            while (forms.GetFormsNum() > 0)
            {
                try
                {
                    forms.Execute();
                }
                catch (UIException)
                {
                }
                catch (Exception ex) when (ex is not JThreadAbortException)
                {
                    Log.Info("support screen loop", ex);
                    break;
                }
                IApplication.Sleep(50);
            }
            return true;
        }
    }
}
