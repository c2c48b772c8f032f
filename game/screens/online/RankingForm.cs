using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The maker's score ranking (form 912): registers the player's score and opens the ranking pages in
    /// the browser. Every action is a routine stepped once a frame on the UI thread, each request a form
    /// post to the key server or the ranking script, its reply read when it has finished; every request
    /// needs the key server's encrypted values, and a registration an account link. The ranking button
    /// that starts an action is <see cref="DrawButton"/>; the high-score screen forwards its touches here.
    /// </summary>
    public sealed class RankingForm : MyFormBase
    {
        public const int FORMID_RANKING = 912;

        public const int PROC_TYPE_OPEN = 10;
        public const int PROC_TYPE_OPEN_ALL = 11;
        public const int PROC_TYPE_SET = 20;
        public const int PROC_TYPE_SET_VIEW = 21;
        public const int PROC_TYPE_SET_OPEN = 22;
        public const int PROC_TYPE_SET_OPEN_ALL = 23;

        public const string ENC_PID_ERR_01 = "E201";
        public const string ENC_PID_ERR_02 = "E202";
        public const string ENC_USRID_ERR_01 = "E211";
        public const string ENC_USRID_ERR_02 = "E212";
        public const string ENC_USRID_ERR_03 = "E213";
        public const string ENC_RET_ERR_01 = "E221";
        public const string ENC_RET_ERR_02 = "E222";

        /// <summary>The key server's type codes: the product id for a page, for a registration, the link id, a receipt.</summary>
        public const string CODE_PID_PAGE = "1", CODE_PID_SET = "2", CODE_LINK = "3", CODE_RECEIPT = "4";

        /// <summary>The touch value of the ranking button.</summary>
        public const int BUTTON_VALUE = 20180209;

        public const string SERVER_ERROR = "サーバーエラーが発生しました。";
        public const string NEED_LINK = "ランキング登録にはVenmarアカウント連携が必要です。";
        public const string NOTHING_TO_SET = "登録するランキングデータがありません。";

        public static new IApplication? app_;
        public static Main? main_;
        public static new FormManager? formMan_;
        public static string value_ = "";
        public static string type_ = "";
        public static int proc_;
        public static string? msg_;
        public static string ret_ = "";

        /// <summary>Opens a page in the browser (tests put another way in).</summary>
        internal static Func<string, bool> openBrowser_ = Canvas.OpenBrowser;

        private static readonly List<IEnumerator> routines_ = new List<IEnumerator>();
        private static bool hooked_;

        public RankingForm() : base(FORMID_RANKING)
        {
            app_ = IApplication.instance_;
            main_ = IApplication.instance_ as Main;
            formMan_ = FormManager.GetInstance();
        }

        public override string ToString() => "RankingForm";

        // ---- the button ---------------------------------------------------------------------------------

        /// <summary>
        /// Remembers the score, the ranking type and the action, and draws the ranking mark at (x, y) at half
        /// size (a tenth larger and lighter while held), its touch, first among the touches, over the half-size mark.
        /// </summary>
        public static void DrawButton(Graphics g, int x, int y, int type, string value, int proc)
        {
            value_ = value ?? "";
            type_ = type.ToString(CultureInfo.InvariantCulture);
            proc_ = proc;
            OnlineButtons.Draw(g, x, y, Venmarlib.RANKING, BUTTON_VALUE, TouchOption.FLAG_MAX_PRIORITY, false);
        }

        /// <summary>The button's release starts its action; false for the button's events, true for any other.</summary>
        public static new bool OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            if (c == null || c.id != GameView.ID_DLGSEL || c.value != BUTTON_VALUE)
            {
                return true;
            }
            if (e.type == TouchEvent.TYPE_UP)
            {
                DoProcRanking(proc_, type_, value_);
            }
            return false;
        }

        public static void DoProcRanking(int proc, string type, string value)
        {
            _ = new RankingForm();
            string pid = MyConfig.PID.ToString(CultureInfo.InvariantCulture);
            switch (proc)
            {
                case PROC_TYPE_OPEN: Start(OpenRankPage(type, pid)); break;
                case PROC_TYPE_SET: Start(SetRankData(value, type, pid)); break;
                case PROC_TYPE_SET_VIEW: Start(SetAndViewRankData(value, type, pid)); break;
                case PROC_TYPE_SET_OPEN: SetAndOpenRankData(value, type, pid); break;
            }
        }

        // ---- routines -----------------------------------------------------------------------------------

        /// <summary>Steps the routine once a frame on the UI thread until it ends.</summary>
        public static void Start(IEnumerator routine)
        {
            IApplication.RunOnUiThread(() =>
            {
                lock (routines_)
                {
                    routines_.Add(routine);
                    if (!hooked_)
                    {
                        IApplication.AddUpdatedEvent(Step);
                        hooked_ = true;
                    }
                }
            }, true);
        }

        /// <summary>One step of every running routine (the frame's hook; tests call it).</summary>
        internal static void Step(object? sender, EventArgs e)
        {
            IEnumerator[] now;
            lock (routines_)
            {
                now = routines_.ToArray();
            }
            foreach (IEnumerator r in now)
            {
                bool more;
                try
                {
                    more = r.MoveNext();
                }
                catch (Exception ex) when (ex is not JThreadAbortException)
                {
                    Log.Info("ranking", ex);
                    more = false;
                }
                if (!more)
                {
                    lock (routines_)
                    {
                        routines_.Remove(r);
                    }
                }
            }
        }

        internal static int Running
        {
            get { lock (routines_) return routines_.Count; }
        }

        // A request to the key server for the encrypted form of value; the reply (empty on failure) in ret.
        private static IEnumerator Enc(string value, string code, string[] ret)
        {
            IEnumerator ask = IApplication.DoProcOnSrv(Config.NUMB_SERVER + "getEncKeyOpenSSL.php", new[] { value, code });
            while (ask.MoveNext())
            {
                yield return ask.Current;
            }
            ret[0] = IApplication.GetRetOfSrvProc();
        }

        private static void Fail(string code)
        {
            msg_ = LT(SERVER_ERROR) + "\n" + (StringUtil.Replace("(<0>)", "<0>", code) ?? "");
            formMan_?.Push(SubForm.MakeDialog(msg_));
        }

        private static string Enc(string v) => URLEncoder.Encode(v);

        public static IEnumerator SetRankData(string value, string type, string pid)
        {
            if (!LoginForm.IsLogined())
            {
                Log.Info(NEED_LINK);
                yield break;
            }
            if (string.IsNullOrEmpty(value) || value == "0")
            {
                Log.Info(NOTHING_TO_SET);
                yield break;
            }
            string score = value.Replace(",", "", StringComparison.Ordinal);
            string[] p = { "" }, u = { "" };
            IEnumerator a = Enc(pid, CODE_PID_SET, p);
            while (a.MoveNext()) yield return a.Current;
            if (p[0].Length == 0)
            {
                Fail(ENC_PID_ERR_01);
                yield break;
            }
            a = Enc(LoginForm.GetUsrObjId() ?? "", CODE_LINK, u);
            while (a.MoveNext()) yield return a.Current;
            if (u[0].Length == 0)
            {
                Fail(ENC_USRID_ERR_01);
                yield break;
            }
            a = IApplication.DoProcOnSrv(Config.NUMB_SERVER + "ranking/accessRankData.php", new[] { p[0], u[0], type, score });
            while (a.MoveNext()) yield return a.Current;
            ret_ = IApplication.GetRetOfSrvProc();
            Log.Info("ranking receipt " + ret_);
            if (ret_.Length == 0)
            {
                Fail(ENC_RET_ERR_01);
            }
        }

        public static IEnumerator SetAndViewRankData(string value, string type, string pid)
        {
            if (!LoginForm.IsLogined())
            {
                yield break;
            }
            if (!string.IsNullOrEmpty(value) && value != "0")
            {
                IEnumerator set = SetRankData(value, type, pid);
                while (set.MoveNext()) yield return set.Current;
            }
            if (ret_.Length == 0)
            {
                yield break;
            }
            ret_ = ret_ + "#" + value;
            string[] r = { "" };
            IEnumerator a = Enc(ret_, CODE_RECEIPT, r);
            while (a.MoveNext()) yield return a.Current;
            if (r[0].Length == 0)
            {
                Fail(ENC_RET_ERR_02);
                yield break;
            }
            ret_ = "";
            openBrowser_(Config.VENMAR_ACOUNT_SERVER + "retSetRanking.php?keyword=" + Enc(r[0]));
        }

        /// <summary>Starts the registration (when linked and there is a score) and the rank page side by side.</summary>
        public static void SetAndOpenRankData(string value, string type, string pid)
        {
            if (LoginForm.IsLogined() && !string.IsNullOrEmpty(value) && value != "0")
            {
                Start(SetRankData(value, type, pid));
            }
            Start(OpenRankPage(type, pid));
        }

        public static IEnumerator OpenRankPage(string type, string pid)
        {
            string[] p = { "" }, u = { "" };
            IEnumerator a = Enc(pid, CODE_PID_PAGE, p);
            while (a.MoveNext()) yield return a.Current;
            if (p[0].Length == 0)
            {
                Fail(ENC_PID_ERR_02);
                yield break;
            }
            if (LoginForm.IsLogined())
            {
                a = Enc(LoginForm.GetUsrObjId() ?? "", CODE_LINK, u);
                while (a.MoveNext()) yield return a.Current;
                if (u[0].Length == 0)
                {
                    Fail(ENC_USRID_ERR_02);
                    yield break;
                }
            }
            openBrowser_(Config.VENMAR_ACOUNT_SERVER + "ranking.php?keyword1=" + Enc(p[0]) + "&keyword2=" + Enc(u[0]) + "&keyword3=" + type);
        }

        public static IEnumerator OpenAllRankPage()
        {
            string[] u = { "" };
            if (LoginForm.IsLogined())
            {
                IEnumerator a = Enc(LoginForm.GetUsrObjId() ?? "", CODE_LINK, u);
                while (a.MoveNext()) yield return a.Current;
                if (u[0].Length == 0)
                {
                    Fail(ENC_USRID_ERR_03);
                    yield break;
                }
            }
            openBrowser_(Config.VENMAR_ACOUNT_SERVER + "scoreRanking.php?keyword=" + Enc(u[0]));
        }

        public static IEnumerator SetAndOpenAllRankData()
        {
            yield break;
        }
    }
}
