using System;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// What opens the data transfer: the step it starts in, the title's cancel or state poll; any other
    /// starts at the choice (or the account lookup when one is due).
    /// </summary>
    public sealed record MigrationArgs(int Step) : ScreenArgs
    {
        /// <summary>The transfer from its choice step.</summary>
        public static readonly MigrationArgs None = new MigrationArgs(MigrationScreen.MIGRATION_STEP_SELECT);
    }

    /// <summary>
    /// The data transfer (type 174): "send" puts this device's system save and first slot under a data
    /// code, "receive" takes the data kept under a code, checks it and writes it over this device's saves,
    /// and the title opens the screen in its cancel step while a sent transfer waits, and in its state step
    /// every ten seconds (the state poll, which closes by itself and says nothing). With a server the data
    /// goes through the service's transfer script, and with an account linked a sent code is also kept under
    /// the account, so that "receive" on another device of that account offers the data without the code
    /// (the account route); without a server it goes through a file in the data folder that the code names,
    /// and the screen says that the account route needs a connection. The work runs on a worker thread that
    /// only records its outcome; each request carries a generation, so that a worker stopped by a newer
    /// request cannot write its result.
    /// </summary>
    public sealed partial class MigrationScreen : SubScreen
    {
        public const int MIGRATION_STEP_SELECT = 0;
        public const int MIGRATION_STEP_THREAD = 1;
        public const int MIGRATION_STEP_CANCEL = 2;
        /// <summary>The received saves are written; the completion notice is up and the restart follows its close.</summary>
        public const int MIGRATION_STEP_DONE = 3;
        /// <summary>Asks the server the state of the sent transfer on the next update, stores it and closes.</summary>
        public const int MIGRATION_STEP_STATE = 4;
        /// <summary>Looks for a transfer kept under the linked account on the next update, then the choice.</summary>
        public const int MIGRATION_STEP_ACCOUNT = 5;

        public const int MIGRATION_THREAD_START = 0;
        public const int MIGRATION_THREAD_READ = 1;
        public const int MIGRATION_THREAD_CANCEL = 2;
        public const int MIGRATION_THREAD_STATE = 3;
        /// <summary>Tells the server that the received data was written (the last step of a receive).</summary>
        public const int MIGRATION_THREAD_COMPLETE = 4;
        /// <summary>Reads the transfer kept under the linked account and has the server confirm it.</summary>
        public const int MIGRATION_THREAD_ACCOUNT = 5;

        /// <summary>Most seconds between the time stamp an account keeps and the server's own for the same transfer.</summary>
        public const long ACCOUNT_STAMP_SLACK = 59;
        /// <summary>The last second a time stamp may name (the end of the year 9999).</summary>
        public const long MAX_STAMP = 253402300799;

        public const int THSTATE_NONE = 0;
        public const int THSTATE_RUN = 1;
        public const int THSTATE_SUCCESS = 2;
        public const int THSTATE_FAILURE = 3;

        /// <summary>How long a stopped worker is waited for.</summary>
        public const int INTERRUPT_WAIT_MILLIS = 1000;

        public const string TEXT_START = "ゲームデータの移行を始めます";
        public const string TEXT_ENTER_CODE = "ﾃﾞｰﾀｺｰﾄﾞを入力して下さい";
        public const string TEXT_FAILED = ConnectFailureTexts.CONNECT_FAILED;
        public const string TEXT_NO_FILE = "このﾃﾞｰﾀｺｰﾄﾞのファイルが見つからないか、<br>ファイルが壊れています。";
        public const string TEXT_REFUSED = "このデータは受け取れません。<br>データが壊れているか、別のアプリのデータです。";
        public const string TEXT_WRITE_FAILED = "データを書き込めませんでした。<br>今のデータはそのままです。";
        /// <summary>A transfer file that was found but is damaged (cut short, changed, or a club that does not load).</summary>
        public const string TEXT_DAMAGED = "このﾃﾞｰﾀｺｰﾄﾞのファイルは壊れています。<br>今のデータはそのままです。";
        /// <summary>The received saves were written but did not load back: this device's saves are in place again.</summary>
        public const string TEXT_PUT_BACK = "受け取ったデータを読み込めませんでした。<br>元のデータに戻しました。";
        public const string TEXT_NOTHING_TO_SEND = "送れるセーブデータがありません。<br>1つ目のスロットにセーブしてください。";
        public const string TEXT_SENT = "ﾃﾞｰﾀｺｰﾄﾞ『<co=0000FF><0></co>』<br>移行先の端末で入力してください。";
        /// <summary>The notice of a file sent: the code, the file's name and the full path of its folder in place of &lt;2&gt;.</summary>
        public const string TEXT_SENT_FILE = "ﾃﾞｰﾀｺｰﾄﾞ『<co=0000FF><0></co>』<br><2>の<br><1>を<br>移行先のデータフォルダへコピーして、<br>このｺｰﾄﾞを入力してください。";
        /// <summary>
        /// The extra height of the file's notice: room for its five lines and a folder path that takes two, at the
        /// dialog's own text size (a plain notice holds two lines).
        /// </summary>
        public const int SENT_FILE_ROOM = 76;
        public const string TEXT_CANCELLED = "データの移行をキャンセルしました。";
        public const string TEXT_COMPLETE = "データの移行が完了しました。<br>アプリを再起動します";
        /// <summary>The caption of the quiet requests (the state poll, the account's lookup), with a dot a second.</summary>
        public const string TEXT_LOADING = "読込中";
        /// <summary>The question of a transfer found under the linked account: its time in place of &lt;0&gt;.</summary>
        public const string TEXT_ACCOUNT_TITLE = "データ受信";
        public const string TEXT_ACCOUNT_FOUND = "最終更新[<0>]<br>Venmarアカウントに紐づいたデータが見つかりました。<br>このデータで復元しますか?";
        public const string BUTTON_CODE = "ｺｰﾄﾞ入力";
        public const string BUTTON_NO = "いいえ";
        public const string BUTTON_YES = "はい";

        public const string OK = "はい\tいいえ";

        public int processStep_;
        public int thMode_;
        public volatile int threadState_;
        public object? thArguments_;
        public object? thResult_;
        public Exception? thException_;
        public volatile Thread? th_;
        public string networkErr_ = "";
        /// <summary>The generation of the running request; a result of an older one is dropped.</summary>
        public int generation_;
        /// <summary>The answer of the send confirmation, taken at the next update; none while none came.</summary>
        private int? startAnswer_;
        /// <summary>The completion notice of a receive has closed; the screen starts over at its next update.</summary>
        private bool doneClosed_;
        /// <summary>The code of the data being received, for the confirmation after it was written.</summary>
        public string receivedCode_ = "";
        public int frame_;
        /// <summary>The transfer found under the linked account: its back user id, data code and time stamp (seconds); none before a lookup found one.</summary>
        public string kaUserId_ = "";
        public string kaUserCode_ = "";
        public long kaTimeStamp_;
        /// <summary>The question of the transfer found under the account while it is open.</summary>
        public Dialog? accountDialog_;

        /// <summary>Opens the code entry (tests answer it themselves): label, maximum length, the answer's callback.</summary>
        internal static Action<string, int, zbt.panel.MainPanel.OnFinishMethod> showCodeEntry_ = (label, max, done) =>
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(label, "", max);
            p.SetEndMark(false);
            // the code is checked as typed: nothing is trimmed off it first
            p.SetTrim(false);
            p.Show(Canvas.GetInstance(), done);
        };

        /// <summary>Stands in for the transfer's requests (tests): mode and argument to the result.</summary>
        internal static Func<int, object?, object?>? work_;

        private readonly MigrationArgs args_;

        public MigrationScreen(SubForm form, MigrationArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The screen of a sub-screen of type 174, made when the form is set up.</summary>
        public static MigrationScreen? Of(SubForm form) => form.Screen as MigrationScreen;

        public override bool Init()
        {
            if (args_.Step == MIGRATION_STEP_CANCEL || args_.Step == MIGRATION_STEP_STATE)
            {
                processStep_ = args_.Step;
            }
            else if (WantsAccountLookup())
            {
                processStep_ = MIGRATION_STEP_ACCOUNT;
            }
            if (Config.PRINT)
            {
                Log.Info("migration: user id " + (AppData.GetInstance().sysSave_?.strs?[AppData.SYSSAVES_USER_ID] ?? ""));
            }
            return true;
        }

        /// <summary>Opens the transfer in its cancel step over the top form (the title's cancel).</summary>
        public static SubForm Proc_cancelMigration()
        {
            SubForm form = new SubForm(SubForm.TYPE_MIGRATION, new MigrationArgs(MIGRATION_STEP_CANCEL));
            AppData.Push(form);
            return form;
        }

        /// <summary>Opens the transfer in its state step over the top form (the title's state poll).</summary>
        public static SubForm Proc_stateMigration()
        {
            SubForm form = new SubForm(SubForm.TYPE_MIGRATION, new MigrationArgs(MIGRATION_STEP_STATE));
            AppData.Push(form);
            return form;
        }

        /// <summary>The account route is open: a server, an account linked, and nothing looked up yet.</summary>
        private bool WantsAccountLookup()
        {
            return kaUserId_.Length == 0 && MigrationTransfer.IsServerConfigured() && LoginForm.IsLogined();
        }

        /// <summary>A request of the quiet kind: it shows only a small caption while it runs.</summary>
        public static bool IsQuiet(int thMode) => thMode == MIGRATION_THREAD_STATE || thMode == MIGRATION_THREAD_ACCOUNT;

        // ---- the worker --------------------------------------------------------------------------------

        /// <summary>Starts a request, stopping the one before.</summary>
        public void ThreadStart(int thMode, object? arg)
        {
            Form.SetSoftLabel("", "", null, null);
            ThreadInterrupt();
            int generation = ++generation_;
            thException_ = null;
            thResult_ = null;
            networkErr_ = "";
            thMode_ = thMode;
            threadState_ = THSTATE_RUN;
            thArguments_ = arg;
            Thread worker = new Thread(AwaitedWorkers.Counted(() => Run(generation, thMode, arg))) { IsBackground = true, Name = "migration" };
            th_ = worker;
            worker.Start();
        }

        /// <summary>Stops a running worker, waiting for it a second at most.</summary>
        public void ThreadInterrupt()
        {
            Thread? t = th_;
            if (t == null)
            {
                return;
            }
            try
            {
                t.Interrupt();
            }
            catch (Exception e) when (e is not ThreadAbortException)
            {
            }
            try
            {
                t.Join(INTERRUPT_WAIT_MILLIS);
            }
            catch (ThreadInterruptedException)
            {
            }
            th_ = null;
        }

        // The worker's body: it calls the transfer and records the outcome, last the state.
        private void Run(int generation, int mode, object? arg)
        {
            object? result = null;
            Exception? failure = null;
            try
            {
                string code = arg as string ?? "";
                Func<int, object?, object?>? work = work_;
                result = work != null ? work(mode, arg) : mode switch
                {
                    MIGRATION_THREAD_START => Send(),
                    MIGRATION_THREAD_READ => MigrationTransfer.Receive(code),
                    MIGRATION_THREAD_CANCEL => MigrationTransfer.Cancel(code),
                    MIGRATION_THREAD_STATE => MigrationTransfer.QueryState(code),
                    MIGRATION_THREAD_COMPLETE => Confirm(code),
                    MIGRATION_THREAD_ACCOUNT => LookUpAccount(),
                    _ => null,
                };
            }
            catch (Exception e)
            {
                failure = e;
            }
            lock (this)
            {
                if (generation != generation_)
                {
                    // a newer request has started: this one's outcome is dropped
                    return;
                }
                if (failure == null)
                {
                    thResult_ = result;
                    threadState_ = THSTATE_SUCCESS;
                }
                else
                {
                    if (Config.PRINT)
                    {
                        Log.Info("migration", failure);
                    }
                    thException_ = failure;
                    networkErr_ = Http.PopErrorText();
                    threadState_ = THSTATE_FAILURE;
                }
                th_ = null;
            }
        }

        private static object Confirm(string code)
        {
            MigrationTransfer.Confirm(code);
            return code;
        }

        // The send; through a server the code is also kept under the linked account (what that answers
        // does not matter: the code is shown all the same).
        private static string Send()
        {
            string code = MigrationTransfer.Send();
            if (MigrationTransfer.IsServerConfigured())
            {
                VenmarAccountConnect.GetInstance().SendVenmarAccountMigData(code);
            }
            return code;
        }

        /// <summary>
        /// The transfer kept under the linked account, as the server confirms it: its back user id, data code
        /// and the server's time stamp, when the server keeps that code for that user with a time stamp
        /// within <see cref="ACCOUNT_STAMP_SLACK"/> seconds of the account's; null otherwise.
        /// </summary>
        public static string[]? LookUpAccount()
        {
            string[]? found = VenmarAccountConnect.GetInstance().GetVenmarAccountMigData();
            if (found == null)
            {
                return null;
            }
            int back = int.Parse(found[0], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
            long stamp = long.Parse(found[2], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
            long t = MigrationTransfer.Check(found[1], back);
            // both are counted from 1 on, so their difference cannot overflow
            if (t < 1 || stamp < 1 || t > MAX_STAMP || Math.Abs(stamp - t) > ACCOUNT_STAMP_SLACK)
            {
                return null;
            }
            return new[] { found[0], found[1], t.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        }

        // ---- the update --------------------------------------------------------------------------------

        public override bool Update()
        {
            frame_ = MyFormBase.Advance(frame_);
            switch (processStep_)
            {
                case MIGRATION_STEP_CANCEL:
                    processStep_ = MIGRATION_STEP_THREAD;
                    ThreadStart(MIGRATION_THREAD_CANCEL, Migration.Code);
                    return true;
                case MIGRATION_STEP_STATE:
                    processStep_ = MIGRATION_STEP_THREAD;
                    ThreadStart(MIGRATION_THREAD_STATE, Migration.Code);
                    return true;
                case MIGRATION_STEP_ACCOUNT:
                    processStep_ = MIGRATION_STEP_THREAD;
                    ThreadStart(MIGRATION_THREAD_ACCOUNT, null);
                    return true;
                case MIGRATION_STEP_SELECT:
                    Update_select();
                    return true;
                case MIGRATION_STEP_THREAD:
                    Update_thread();
                    return true;
                case MIGRATION_STEP_DONE:
                    if (doneClosed_)
                    {
                        doneClosed_ = false;
                        Restart();
                    }
                    return true;
            }
            return true;
        }

        private void Update_select()
        {
            if (startAnswer_ is int answer)
            {
                startAnswer_ = null;
                if (answer == 0)
                {
                    processStep_ = MIGRATION_STEP_THREAD;
                    ThreadStart(MIGRATION_THREAD_START, null);
                }
                return;
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Mod(Form.select_ + 1, 2);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 3, 2);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ == 0)
                {
                    Form.Push(SubForm.MakeDialog(LT(TEXT_START), OK, a => startAnswer_ = a));
                }
                else if (kaTimeStamp_ >= 1 && LoginForm.IsLogined())
                {
                    AskAccountData();
                }
                else
                {
                    OpenCodeEntry();
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
        }

        private void OpenCodeEntry() => showCodeEntry_(LT(TEXT_ENTER_CODE), MigrationTransfer.CODE_LENGTH, OnCodeEntered);

        /// <summary>
        /// The question of the transfer found under the linked account: its time in this computer's time zone;
        /// "はい" receives it, "ｺｰﾄﾞ入力" opens the code entry, "いいえ" and back change nothing.
        /// </summary>
        private void AskAccountData()
        {
            Dialog d = new Dialog(Dialog.DIALOG_YESNOCANCEL, LT(TEXT_ACCOUNT_TITLE));
            d.SetText(LT(TEXT_ACCOUNT_FOUND, StampText(kaTimeStamp_)));
            // the answers of the three captions: the code entry (4), no (8), yes (2)
            d.SetButtons(new[] { LT(BUTTON_CODE), LT(BUTTON_NO), LT(BUTTON_YES) });
            accountDialog_ = d;
            d.Show(OnAccountAnswer);
        }

        /// <summary>The account question's answer (<see cref="Dialog.BUTTON_CANCEL"/> is its "はい").</summary>
        public void OnAccountAnswer(int result)
        {
            accountDialog_ = null;
            if (processStep_ != MIGRATION_STEP_SELECT)
            {
                return;
            }
            if (result == Dialog.BUTTON_CANCEL)
            {
                processStep_ = MIGRATION_STEP_THREAD;
                ThreadStart(MIGRATION_THREAD_READ, kaUserCode_);
            }
            else if (result == Dialog.BUTTON_YES)
            {
                OpenCodeEntry();
            }
        }

        /// <summary>A time stamp in seconds as "year/MM/dd HH:mm:ss" in this computer's calendar.</summary>
        public static string StampText(long seconds)
        {
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(seconds * 1000);
            static string Two(int v) => v.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            return c.Get(JCalendar.YEAR).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Two(c.Get(JCalendar.MONTH) + 1) + "/"
                + Two(c.Get(JCalendar.DATE)) + " " + Two(c.Get(JCalendar.HOUR_OF_DAY)) + ":" + Two(c.Get(JCalendar.MINUTE)) + ":" + Two(c.Get(JCalendar.SECOND));
        }

        /// <summary>The code entry's answer: a text starts the receive; none (cancelled) changes nothing.</summary>
        public void OnCodeEntered(string? text)
        {
            if (text == null || processStep_ != MIGRATION_STEP_SELECT)
            {
                return;
            }
            processStep_ = MIGRATION_STEP_THREAD;
            ThreadStart(MIGRATION_THREAD_READ, text);
        }

        private void Update_thread()
        {
            int state = threadState_;
            if (state == THSTATE_RUN || state == THSTATE_NONE)
            {
                return;
            }
            object? result;
            Exception? failure;
            int mode;
            lock (this)
            {
                result = thResult_;
                failure = thException_;
                mode = thMode_;
                threadState_ = THSTATE_NONE;
            }
            if (state == THSTATE_FAILURE)
            {
                switch (mode)
                {
                    case MIGRATION_THREAD_COMPLETE:
                        // the data is written; the server forgets the code when its week is over
                        ShowDone();
                        return;
                    case MIGRATION_THREAD_STATE:
                        // the poll says nothing of a failure: it asks again in ten seconds
                        Form.Pop();
                        return;
                    case MIGRATION_THREAD_ACCOUNT:
                        // the choice stays: the code entry is still there
                        BackToSelect();
                        Form.Push(SubForm.MakeDialog(FailureText(failure)));
                        return;
                    case MIGRATION_THREAD_START:
                        if (Migration.ClearForceMigration())
                        {
                            AppData.GetInstance().SaveSystem();
                        }
                        break;
                }
                Form.Pop();
                AppData.Push(SubForm.MakeDialog(mode == MIGRATION_THREAD_START ? SendFailureText(failure) : FailureText(failure)));
                return;
            }
            switch (mode)
            {
                case MIGRATION_THREAD_START:
                    Sent((string)result!);
                    break;
                case MIGRATION_THREAD_READ:
                    Received((byte[][])result!, thArguments_ as string ?? "");
                    break;
                case MIGRATION_THREAD_CANCEL:
                    Form.Pop();
                    if (Migration.RecordState((int)result!))
                    {
                        AppData.Push(SubForm.MakeDialog(LT(TEXT_CANCELLED)));
                    }
                    break;
                case MIGRATION_THREAD_STATE:
                    // the title shows what the state now is: the code, the completion, or its menu again
                    Form.Pop();
                    Migration.RecordState((int)result!);
                    break;
                case MIGRATION_THREAD_COMPLETE:
                    ShowDone();
                    break;
                case MIGRATION_THREAD_ACCOUNT:
                    if (result is string[] found)
                    {
                        kaUserId_ = found[0];
                        kaUserCode_ = found[1];
                        kaTimeStamp_ = long.Parse(found[2], System.Globalization.CultureInfo.InvariantCulture);
                    }
                    BackToSelect();
                    break;
            }
        }

        private void BackToSelect()
        {
            processStep_ = MIGRATION_STEP_SELECT;
            Form.SetSoftlabel();
        }

        /// <summary>The failure the player is told of: the connection's, or why the data was refused.</summary>
        public static string FailureText(Exception? failure)
        {
            if (!MigrationTransfer.IsServerConfigured())
            {
                return LT(failure switch
                {
                    MigrationRefusedException { OtherApplication: true } => TEXT_REFUSED,
                    MigrationRefusedException { Damaged: true } => TEXT_DAMAGED,
                    _ => TEXT_NO_FILE,
                });
            }
            return LT(failure is MigrationRefusedException ? TEXT_REFUSED : TEXT_FAILED);
        }

        /// <summary>
        /// The failure of writing the received saves the player is told of: saves that did not load back and
        /// were put back, data refused as damaged, or a write that did not go through.
        /// </summary>
        public static string ApplyFailureText(Exception failure)
        {
            return failure switch
            {
                MigrationRefusedException { PutBack: true } => LT(TEXT_PUT_BACK),
                MigrationRefusedException => FailureText(failure),
                _ => LT(TEXT_WRITE_FAILED),
            };
        }

        /// <summary>
        /// The failure of a send the player is told of: no game saved in the first slot to send, else the
        /// file that could not be written, or the connection's failure.
        /// </summary>
        public static string SendFailureText(Exception? failure)
        {
            if (failure is MigrationRefusedException { NothingToSend: true })
            {
                return LT(TEXT_NOTHING_TO_SEND);
            }
            return LT(MigrationTransfer.IsServerConfigured() ? TEXT_FAILED : TEXT_WRITE_FAILED);
        }

        private void Sent(string code)
        {
            Migration.RecordSent(code);
            Form.Pop();
            if (MigrationTransfer.IsServerConfigured())
            {
                AppData.Push(SubForm.MakeDialog(LT(TEXT_SENT, code)));
                return;
            }
            // the only time the player is told which file to copy from where: the transfer's screen is gone and
            // the title shows the code alone, so the notice has the room for the whole path
            string text = LT(TEXT_SENT_FILE, code + "\t" + MigrationTransfer.FileName(code)).Replace("<2>", MigrationTransfer.FileFolderPath(), StringComparison.Ordinal);
            AppData.Push(SubForm.MakeTallDialog(text, SENT_FILE_ROOM));
        }

        private void Received(byte[][] blocks, string code)
        {
            try
            {
                MigrationTransfer.Apply(blocks, code);
            }
            catch (Exception e) when (e is not ThreadAbortException)
            {
                Log.Info("migration: the received saves were not written", e);
                Form.Pop();
                AppData.Push(SubForm.MakeDialog(ApplyFailureText(e)));
                return;
            }
            // the received club is this device's now: the transfer found under the account is spent, and the
            // account link, made for this device's own user, goes with the data it replaced
            Migration.ClearForceMigration();
            kaUserId_ = kaUserCode_ = "";
            kaTimeStamp_ = 0;
            LoginForm.ResetUsrObjId();
            // the other device is told only now that the data is safely here
            receivedCode_ = code;
            ThreadStart(MIGRATION_THREAD_COMPLETE, code);
        }

        private void ShowDone()
        {
            processStep_ = MIGRATION_STEP_DONE;
            doneClosed_ = false;
            Form.Push(SubForm.MakeDialog(LT(TEXT_COMPLETE), "", _ => doneClosed_ = true));
        }

        /// <summary>The game starts again from the boot on the received saves.</summary>
        private void Restart()
        {
            AppData hub = AppData.GetInstance();
            hub.PlayBgm(-1);
            SoundPlayer.StopAll();
            BootForm? boot = hub.frmBoot_;
            if (boot == null)
            {
                Form.Pop();
                return;
            }
            boot.migrationReboot_ = true;
            FormManager.GetInstance().ChangeCurrentForm(boot, false);
        }

        public override void Finish()
        {
            ThreadInterrupt();
            // an open question of the account route answers nothing once the screen is gone
            accountDialog_?.Close(-1);
        }
    }
}
