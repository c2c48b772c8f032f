using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.view;

namespace game.screens.online
{
    /// <summary>
    /// The request screen (form 909): runs a caller's connect method on a worker thread under a turning
    /// wheel and the word "Transmission", closes itself when the method ends and hands the outcome to the
    /// caller's result method on the UI thread. With <see cref="ProcessError"/> on, a failure shows its
    /// error text instead of calling the result method.
    /// </summary>
    public class HttpForm : MyFormBase
    {
        public const int FORMID_HTTP = 909;
        public const int THSTATE_NONE = 0;
        public const int THSTATE_RUN = 1;
        public const int THSTATE_SUCCESS = 2;
        public const int THSTATE_FAILURE = 3;

        /// <summary>Work run on the worker thread, or the outcome handed to the UI thread.</summary>
        public delegate void HttpMethod(HttpForm form, ResultData data);

        /// <summary>The outcome shared by the connect and result methods.</summary>
        public sealed class ResultData : IEnumerable<KeyValuePair<string, object?>>
        {
            private readonly Dictionary<string, object?> data_ = new Dictionary<string, object?>();

            public void Add(string key, object? data) => data_[key] = data;

            public object? Get(string key) => data_.TryGetValue(key, out object? v) ? v : null;

            public bool HasKey(string key) => data_.ContainsKey(key);

            public bool Succeed { get; set; }

            public string Error { get; set; } = "";

            public Exception? Exception { get; set; }

            public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => data_.GetEnumerator();

            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }

        public HttpMethod? connectMethod_;
        public HttpMethod? resultMethod_;
        public volatile int threadState_ = THSTATE_NONE;
        public volatile Thread? thread_;
        public ResultData resultData_ = new ResultData();

        /// <summary>True: a failure shows its error text and the result method is not called.</summary>
        public bool ProcessError { get; set; } = true;

        public HttpForm(HttpMethod? connectMethod, HttpMethod? resultMethod) : base(FORMID_HTTP)
        {
            connectMethod_ = connectMethod;
            resultMethod_ = resultMethod;
        }

        public void SetConnectMethod(HttpMethod? method) => connectMethod_ = method;

        public void SetResultMethod(HttpMethod? method) => resultMethod_ = method;

        public override bool Init()
        {
            base.Init();
            threadState_ = THSTATE_RUN;
            resultData_ = new ResultData();
            Thread worker = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "HttpForm" };
            thread_ = worker;
            worker.Start();
            SetSoftLabel("", "", null, null);
            return true;
        }

        /// <summary>The worker: the connect method, then the outcome (the state last).</summary>
        public void Run()
        {
            try
            {
                connectMethod_?.Invoke(this, resultData_);
                resultData_.Succeed = true;
                thread_ = null;
                threadState_ = THSTATE_SUCCESS;
            }
            catch (Exception e)
            {
                Log.Info(e.ToString() ?? "");
                resultData_.Error = Http.PopErrorText();
                resultData_.Exception = e;
                resultData_.Succeed = false;
                thread_ = null;
                threadState_ = THSTATE_FAILURE;
            }
        }

        public override bool Update()
        {
            base.Update();
            switch (threadState_)
            {
                case THSTATE_SUCCESS:
                    threadState_ = THSTATE_NONE;
                    Pop();
                    resultMethod_?.Invoke(this, resultData_);
                    break;
                case THSTATE_FAILURE:
                    threadState_ = THSTATE_NONE;
                    if (Config.PRINT)
                    {
                        Log.Info(resultData_.Error);
                    }
                    Pop();
                    if (ProcessError)
                    {
                        string text = string.IsNullOrEmpty(resultData_.Error) ? Texts.LT(ConnectFailureTexts.CONNECT_FAILED) : resultData_.Error;
                        FormManager.GetInstance().Push(SubForm.MakeDialog(text));
                        break;
                    }
                    resultMethod_?.Invoke(this, resultData_);
                    break;
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            if (threadState_ != THSTATE_NONE)
            {
                DrawConnect(g);
            }
        }

        /// <summary>False: the forms below stay drawn.</summary>
        public override bool CheckMainWindow() => false;

        /// <summary>The turning wheel and "Transmission" with running dots, in the middle of the game area.</summary>
        public static void DrawConnect(Graphics g)
        {
            try
            {
                g.PushOrigin(0, 0, false);
                try
                {
                    GameView? v = SurfaceManager.view_;
                    int w = v?.GetGameWidth() ?? 240, h = v?.GetGameHeight() ?? 240;
                    int t = IApplication.instance_?.GetTotalFrames() ?? 0;
                    ResourceManager? res = IApplication.GetResource();
                    if (res != null)
                    {
                        g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
                        res.DrawSeb(g, w / 2, h / 2, 1);
                        g.PushMatrix(Matrix.RotateTemporary(t / 2 * 30 % 360, 0, 0));
                        res.DrawSeb(g, w / 2, h / 2, 2);
                        g.PopMatrix();
                        g.PopMatrix();
                    }
                    g.PushFont(10);
                    string word = Texts.LT(Windows.CONNECT_TEXT);
                    int x = w / 2 - g.StringWidth(word) / 2 - 7;
                    g.DrawString(null, word + new string('.', t / 4 % 4), x, h / 2 - 42, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, Graphics.GetColorOfRGB(255, 255, 255));
                    g.PopFont();
                }
                finally
                {
                    g.PopOrigin();
                }
            }
            catch (Exception e) when (e is not ThreadAbortException)
            {
            }
        }

        public override string ToString() => "HttpForm";
    }
}
