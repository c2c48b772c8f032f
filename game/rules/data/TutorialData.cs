using System;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A tutorial hint of the club screen ("tutorialData.txt"): a one-line message that slides up from the bottom bar once
    /// its discovery condition holds, stays until its finish condition holds, then slides away. The rows form a queue:
    /// only the first row that is showing is active. The progress of every hint is saved.
    /// </summary>
    public partial class TutorialData : BaseData
    {
        public const int FLAG_NOTUSE = 1;

        public const int PARAMI_STATE = 0;
        public const int PARAMI_STATECNT = 1;
        public const int PARAMI_PX = 2;
        public const int PARAMI_PY = 3;
        public const int PARAMI_MAX = 4;

        public const int STATE_NONE = 0;
        public const int STATE_DISP = 1;
        public const int STATE_DISAPPEAR = 2;
        public const int STATE_FINISH = 3;

        public const int TUTORIAL_POPUP_WIDTH = 240;
        public const int TUTORIAL_POPUP_HEIGHT = 22;
        public const int TUTORIAL_POPUP_MOVETIME = 10;
        public static readonly int[] TUTORIAL_POPUP_DISAPPEAR_ANIME = { 30, 40 };

        /// <summary>The sound as a hint appears and as it leaves.</summary>
        public const int SE_APPEAR = 1;
        public const int SE_DISAPPEAR = 8;

        /// <summary>The club screen's bottom bar the hints sit on.</summary>
        public const int BTMBAR_TUTORIAL = 4;

        public string explain_ = "";
        public int[][] termsScript_discover_ = [];
        public int[][] termsScript_finish_ = [];
        /// <summary>Updates to wait after discovery before the hint is drawn.</summary>
        public int delayTime_;
        public int saveDataVer_;

        public int[] paramI_ = new int[PARAMI_MAX];

        public TutorialData(string src)
        {
            Init();
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            explain_ = r.Text(1);
            termsScript_discover_ = r.Script(2);
            termsScript_finish_ = r.Script(3);
            delayTime_ = r.Int(4);
            saveDataVer_ = r.Int(5);
            flag_ = r.Int(6);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>A new game starts every hint from the beginning.</summary>
        public override void NewGame()
        {
            Init();
        }

        public static void Setting()
        {
        }

        /// <summary>Sets the hint's live state and clears its counter.</summary>
        public void ChangeState(int state)
        {
            paramI_[PARAMI_STATE] = state;
            paramI_[PARAMI_STATECNT] = 0;
        }

        public int Get_state() => paramI_[PARAMI_STATE];

        public int Get_stateCnt() => paramI_[PARAMI_STATECNT];

        public string Get_explain() => explain_;

        private bool IsActive()
        {
            int s = paramI_[PARAMI_STATE];
            return s == STATE_DISP || s == STATE_DISAPPEAR;
        }

        /// <summary>Advances the hints once per grounds update, then places them.</summary>
        public static void Update_tutorial()
        {
            AppData app = AppData.GetInstance();
            Bind(app);
            Update_tutorial(app.tutorialData_, checkTerm_!, playSe_!);
            Update_tutorial_posInfo();
        }

        // The hub's condition test and sound as the hint steps take them, made once for each hub (the steps
        // run every frame of the club screen).
        private static AppData? boundApp_;
        private static Func<int[][], bool>? checkTerm_;
        private static Action<int>? playSe_;

        private static void Bind(AppData app)
        {
            if (ReferenceEquals(app, boundApp_))
            {
                return;
            }
            checkTerm_ = app.CheckTermScript;
            playSe_ = app.PlaySe;
            boundApp_ = app;
        }

        /// <summary>
        /// Advances the hints of a table: each row's counter counts on; a leaving row is done at count 40; a showing row
        /// plays its sound as it becomes visible and starts leaving when its finish condition holds; a waiting row starts
        /// showing (after its delay) when its discovery condition holds, or is done at once when it is already finished.
        /// Rows after the first showing or leaving one wait.
        /// </summary>
        public static void Update_tutorial(TutorialData[] table, Func<int[][], bool> checkTerm, Action<int> playSe)
        {
            foreach (TutorialData t in table)
            {
                if (t.Check(FLAG_NOTUSE))
                {
                    continue;
                }
                int s = t.paramI_[PARAMI_STATE];
                int c = t.paramI_[PARAMI_STATECNT];
                t.paramI_[PARAMI_STATECNT] = c + 1;
                switch (s)
                {
                    case STATE_DISAPPEAR:
                        if (c + 1 >= TUTORIAL_POPUP_DISAPPEAR_ANIME[1])
                        {
                            t.ChangeState(STATE_FINISH);
                        }
                        break;
                    case STATE_DISP:
                        if (c == 0)
                        {
                            playSe(SE_APPEAR);
                        }
                        if (checkTerm(t.termsScript_finish_))
                        {
                            t.ChangeState(STATE_DISAPPEAR);
                            playSe(SE_DISAPPEAR);
                        }
                        break;
                    case STATE_NONE:
                        if (checkTerm(t.termsScript_discover_))
                        {
                            t.ChangeState(STATE_DISP);
                            t.paramI_[PARAMI_STATECNT] = -t.delayTime_;
                            if (checkTerm(t.termsScript_finish_))
                            {
                                t.ChangeState(STATE_FINISH);
                            }
                        }
                        break;
                }
                if (t.IsActive())
                {
                    break;
                }
            }
        }

        /// <summary>Places the hints at the club screen's tutorial bar, beside the side pad.</summary>
        public static void Update_tutorial_posInfo()
        {
            AppData app = AppData.GetInstance();
            (int x0, int y0) = app.eventScreens_.Tutorial_bar(BTMBAR_TUTORIAL);
            Bind(app);
            Update_tutorial_posInfo(app.tutorialData_, x0, y0, checkTerm_!);
        }

        /// <summary>
        /// Places the hints of a table for a bar at (x0, y0): a showing hint slides up by 22 pixels over its first 10
        /// counts, a leaving one down by 22 over counts 30 to 40, a waiting one whose discovery condition holds sits at
        /// the bar. Stops after the first showing or leaving row.
        /// </summary>
        public static void Update_tutorial_posInfo(TutorialData[] table, int x0, int y0, Func<int[][], bool> checkTerm)
        {
            foreach (TutorialData t in table)
            {
                if (t.Check(FLAG_NOTUSE))
                {
                    continue;
                }
                int s = t.paramI_[PARAMI_STATE];
                int c = t.paramI_[PARAMI_STATECNT];
                if (s == STATE_DISAPPEAR)
                {
                    t.paramI_[PARAMI_PX] = x0;
                    t.paramI_[PARAMI_PY] = y0 - TUTORIAL_POPUP_HEIGHT
                        + GameUtil.RateConvert(c, TUTORIAL_POPUP_DISAPPEAR_ANIME[0], TUTORIAL_POPUP_DISAPPEAR_ANIME[1], 0, TUTORIAL_POPUP_HEIGHT, true);
                    break;
                }
                if (s == STATE_DISP)
                {
                    t.paramI_[PARAMI_PX] = x0;
                    t.paramI_[PARAMI_PY] = y0 - TUTORIAL_POPUP_HEIGHT
                        + GameUtil.RateConvert(c, 0, TUTORIAL_POPUP_MOVETIME, TUTORIAL_POPUP_HEIGHT, 0, true);
                    break;
                }
                if (s == STATE_NONE && checkTerm(t.termsScript_discover_))
                {
                    t.paramI_[PARAMI_PX] = x0;
                    t.paramI_[PARAMI_PY] = y0;
                }
            }
        }

        /// <summary>A hint is showing or leaving and past its discovery delay.</summary>
        public static bool IsExist_tutorial()
        {
            return IsExist_tutorial(AppData.GetInstance().tutorialData_);
        }

        public static bool IsExist_tutorial(TutorialData[] table)
        {
            foreach (TutorialData t in table)
            {
                if (t.IsActive() && t.paramI_[PARAMI_STATECNT] >= 0)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>The first showing or leaving row, or null.</summary>
        public static TutorialData? Get_activeTutorial(TutorialData[] table)
        {
            foreach (TutorialData t in table)
            {
                if (!t.Check(FLAG_NOTUSE) && t.IsActive())
                {
                    return t;
                }
            }
            return null;
        }

        public static int Get_tutorialHeight()
        {
            return Get_tutorialHeight(AppData.GetInstance().tutorialData_);
        }

        /// <summary>The height the active hint takes above the bottom bar: 0 to 22 as it slides in, 22 to 0 as it leaves; 0 without one.</summary>
        public static int Get_tutorialHeight(TutorialData[] table)
        {
            TutorialData? t = Get_activeTutorial(table);
            if (t == null)
            {
                return 0;
            }
            int c = t.paramI_[PARAMI_STATECNT];
            if (t.paramI_[PARAMI_STATE] == STATE_DISAPPEAR)
            {
                return GameUtil.RateConvert(c, TUTORIAL_POPUP_DISAPPEAR_ANIME[0], TUTORIAL_POPUP_DISAPPEAR_ANIME[1], TUTORIAL_POPUP_HEIGHT, 0, true);
            }
            return GameUtil.RateConvert(c, 0, TUTORIAL_POPUP_MOVETIME, 0, TUTORIAL_POPUP_HEIGHT, true);
        }

        /// <summary>The width the message may take on a bar of this width with this many inline pictures.</summary>
        public static int Get_textRoom(int width, int picTagNum)
        {
            return width - 18 * picTagNum - 46;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
