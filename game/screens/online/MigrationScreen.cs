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
    /// The data transfer (type 174): "send" puts this device's system save and first slot under a data
    /// code, "receive" takes the data kept under a code, checks it and writes it over this device's saves,
    /// and the title opens the screen in its cancel step while a sent transfer waits. With a server the
    /// data goes through the service's transfer script; without one it goes through a file in the data
    /// folder that the code names. The work runs on a worker thread that only records its outcome; each
    /// request carries a generation, so that a worker stopped by a newer request cannot write its result.
    /// </summary>
    public sealed partial class MigrationScreen : SubScreen
    {
        public const int MIGRATION_STEP_SELECT = 0;
        public const int MIGRATION_STEP_THREAD = 1;
        public const int MIGRATION_STEP_CANCEL = 2;
        /// <summary>The received saves are written; the completion notice is up and the restart follows its close.</summary>
        public const int MIGRATION_STEP_DONE = 3;

        public const int MIGRATION_THREAD_START = 0;
        public const int MIGRATION_THREAD_READ = 1;
        public const int MIGRATION_THREAD_CANCEL = 2;
        public const int MIGRATION_THREAD_STATE = 3;
        /// <summary>Tells the server that the received data was written (the last step of a receive).</summary>
        public const int MIGRATION_THREAD_COMPLETE = 4;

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
        public const string TEXT_NOTHING_TO_SEND = "送れるセーブデータがありません。<br>1つ目のスロットにセーブしてください。";
        public const string TEXT_SENT = "ﾃﾞｰﾀｺｰﾄﾞ『<co=0000FF><0></co>』<br>移行先の端末で入力してください。";
        /// <summary>The notice of a file sent: the code, the file's name and the full path of its folder in place of &lt;2&gt;.</summary>
        public const string TEXT_SENT_FILE = "ﾃﾞｰﾀｺｰﾄﾞ『<co=0000FF><0></co>』<br><2>の<1>を<br>移行先のデータフォルダへコピーして、<br>このｺｰﾄﾞを入力してください。";
        public const string TEXT_CANCELLED = "データの移行をキャンセルしました。";
        public const string TEXT_COMPLETE = "データの移行が完了しました。<br>アプリを再起動します";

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
        /// <summary>The send confirmation while it is open.</summary>
        public SubForm? dialog_;
        /// <summary>The completion notice of a receive while it is open.</summary>
        public SubForm? doneNotice_;
        /// <summary>The code of the data being received, for the confirmation after it was written.</summary>
        public string receivedCode_ = "";
        public int frame_;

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

        public MigrationScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The screen of a sub-screen of type 174, made when the form is set up.</summary>
        public static MigrationScreen? Of(SubForm form) => form.Screen as MigrationScreen;

        public override bool Init()
        {
            if (Form.value1_ == MIGRATION_STEP_CANCEL)
            {
                processStep_ = MIGRATION_STEP_CANCEL;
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
            SubForm form = new SubForm(SubForm.TYPE_MIGRATION, MIGRATION_STEP_CANCEL);
            AppData.Push(form);
            return form;
        }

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
            Thread worker = new Thread(() => Run(generation, thMode, arg)) { IsBackground = true, Name = "migration" };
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
                    MIGRATION_THREAD_START => MigrationTransfer.Send(),
                    MIGRATION_THREAD_READ => MigrationTransfer.Receive(code),
                    MIGRATION_THREAD_CANCEL => MigrationTransfer.Cancel(code),
                    MIGRATION_THREAD_STATE => MigrationTransfer.QueryState(code),
                    MIGRATION_THREAD_COMPLETE => Confirm(code),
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
                case MIGRATION_STEP_SELECT:
                    Update_select();
                    return true;
                case MIGRATION_STEP_THREAD:
                    Update_thread();
                    return true;
                case MIGRATION_STEP_DONE:
                    if (doneNotice_ != null && FormManager.GetInstance().GetFormIndex(doneNotice_) < 0)
                    {
                        doneNotice_ = null;
                        Restart();
                    }
                    return true;
            }
            return true;
        }

        private void Update_select()
        {
            if (dialog_ != null)
            {
                SubForm d = dialog_;
                dialog_ = null;
                if (d.result_ == 0)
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
                    SubForm d = SubForm.MakeDialog(LT(TEXT_START), OK);
                    dialog_ = d;
                    Form.Push(d);
                }
                else
                {
                    showCodeEntry_(LT(TEXT_ENTER_CODE), MigrationTransfer.CODE_LENGTH, OnCodeEntered);
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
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
                if (mode == MIGRATION_THREAD_COMPLETE)
                {
                    // the data is written; the server forgets the code when its week is over
                    ShowDone();
                    return;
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
                case MIGRATION_THREAD_STATE:
                    Form.Pop();
                    if (Migration.RecordState((int)result!))
                    {
                        AppData.Push(SubForm.MakeDialog(LT(TEXT_CANCELLED)));
                    }
                    break;
                case MIGRATION_THREAD_COMPLETE:
                    ShowDone();
                    break;
            }
        }

        /// <summary>The failure the player is told of: the connection's, or why the data was refused.</summary>
        public static string FailureText(Exception? failure)
        {
            if (!MigrationTransfer.IsServerConfigured())
            {
                return LT(failure is MigrationRefusedException { OtherApplication: true }
                    ? TEXT_REFUSED : TEXT_NO_FILE);
            }
            return LT(failure is MigrationRefusedException ? TEXT_REFUSED : TEXT_FAILED);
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
            string text = MigrationTransfer.IsServerConfigured()
                ? LT(TEXT_SENT, code)
                : LT(TEXT_SENT_FILE, code + "\t" + MigrationTransfer.FileName(code)).Replace("<2>", MigrationTransfer.FileFolderPath(), StringComparison.Ordinal);
            AppData.Push(SubForm.MakeDialog(text));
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
                AppData.Push(SubForm.MakeDialog(LT(TEXT_WRITE_FAILED)));
                return;
            }
            // the other device is told only now that the data is safely here
            receivedCode_ = code;
            ThreadStart(MIGRATION_THREAD_COMPLETE, code);
        }

        private void ShowDone()
        {
            processStep_ = MIGRATION_STEP_DONE;
            SubForm notice = SubForm.MakeDialog(LT(TEXT_COMPLETE));
            doneNotice_ = notice;
            Form.Push(notice);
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
            BootForm.migrationReboot_ = true;
            FormManager.GetInstance().ChangeCurrentForm(boot, false);
        }

        public override void Finish()
        {
            ThreadInterrupt();
        }
    }
}
