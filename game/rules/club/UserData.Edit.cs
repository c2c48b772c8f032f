using System;
using System.Globalization;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;

namespace game.rules.club
{
    // The team edit: the sub-screen (type 24) on which the player arranges the line-up, opened from the
    // club menu, before the tip-off, at a time-out and at half time. Its logic lives here: the opening, the
    // cursor and its keys, the soft keys, the swap of two players in four phases. The line-up slots, the
    // deferred substitutions and the tip-off backup are in UserData.EditLineups.cs, the drawing in
    // UserData.EditDraw.cs; the sub-screen's hooks are in SubForm.Edit.cs.
    public partial class UserData
    {
        // ---- where the edit was opened from ----

        public const int EDIT_FROMID_MENU = 0;
        public const int EDIT_FROMID_MATCH_START = 1;
        public const int EDIT_FROMID_MATCH_TIME = 2;
        public const int EDIT_FROMID_MATCH_HALFTIME = 3;

        // ---- the cursor's items ----

        public const int MENUID_BASKET_TACTICS = 0;
        public const int MENUID_BASKET_MEMBERCHANGE = 1;
        public const int MENUID_BASKET_MEMBERINFO = 2;
        public const int MENUID_BASKET_BENCH = 3;
        public const int MENUID_BASKET_TEAMEDIT = 4;
        public const int MENUID_BASKET_PLAYER1 = 10;
        public const int MENUID_BASKET_PLAYER2 = 11;
        public const int MENUID_BASKET_PLAYER3 = 12;
        public const int MENUID_BASKET_PLAYER4 = 13;
        public const int MENUID_BASKET_PLAYER5 = 14;
        public const int MENUID_BASKET_START = 99;

        // ---- the swap's phases ----

        public const int EDIT_SELECTPHASE0_TOP = 0;
        public const int EDIT_SELECTPHASE1_FIRSTSELECT = 1;
        public const int EDIT_SELECTPHASE2_SECONDSELECT = 2;
        public const int EDIT_SELECTPHASE3_CHANGE = 3;

        // ---- editMenuAry_ ----

        public const int EDITMENU_TOP = 0;
        public const int EDITMENU_MEMBER_CHANGE = 1;
        public const int EDITMENU_MEMBER_CHANGE2 = 2;
        public const int EDITMENU_SAVEPLAYERINDEX = 3;
        public const int EDITMENU_SAVEMENUINDEX = 4;

        /// <summary>Frames a notice of the edit shows.</summary>
        public const int EDIT_EVENTMESSAGE_TIME = 30;

        /// <summary>Pixels between two player cards (and two places of the swap's walk).</summary>
        public const int EDIT_CARD_PITCH = 42;

        // The events the edit starts: a junior match that may not start, the bench while picking the first
        // player, the first slot switch, a substitution already being prepared.
        public const int EVENT_EDIT_JUNIOR_NOTSTART = 1038;
        public const int EVENT_EDIT_BENCH_FIRST = 1063;
        public const int EVENT_EDIT_TEAMCHANGE = 1069;
        public const int EVENT_EDIT_PRIPARE_CHANGE = 1071;

        public const string TEXT_EDIT_POSITION_CHANGED = "ﾎﾟｼﾞｼｮﾝを変更しました";
        public const string TEXT_EDIT_MEMBER_CHANGED = "メンバーを変更しました";
        public const string TEXT_EDIT_TEAMNAME_LABEL = "チーム<0>の名前(全角10文字)";
        public const int EDIT_TEAMNAME_MAX = TypedNames.LINEUP_NAME_MAX;

        /// <summary>Title (the button's caption) and description (the help line) of each item, by menu id up to 6.</summary>
        public static readonly string[][] MENU_STR =
        {
            new[] { "戦術", "試合の戦術を決めます" },
            new[] { "ﾒﾝﾊﾞｰ変更", "試合ﾒﾝﾊﾞｰを変更します" },
            new[] { "選手情報", "ﾒﾝﾊﾞｰを確認します" },
            new[] { "ﾍﾞﾝﾁﾒﾝﾊﾞｰと変更", "試合ﾒﾝﾊﾞｰを変更します" },
            new[] { "", "ﾁｰﾑ編成を変更します" },
            new[] { "試合ｽﾀｯﾂ", "" },
            new[] { "応援する", "選手情報を確認します" },
        };

        /// <summary>The edit's cursor (EDITMENU_TOP, a menu id), the member-change touch values, the card and top button it last left. Not saved.</summary>
        public int[] editMenuAry_ = new int[5];

        /// <summary>The member list as it was when the edit opened.</summary>
        public Vector<PlayerData> memberList_edit_ = new Vector<PlayerData>();

        /// <summary>A notice of the edit and the frames it still shows.</summary>
        public string? edit_eventMessage_;
        public int edit_eventMessageCnt;

        /// <summary>The edit's frame counter (it wraps to 0 after 2147483646).</summary>
        public int phaseCnt_;

        /// <summary>Frames of the swap's walk.</summary>
        public int edit_changeAnimeTime;

        // ---- opening ----

        /// <summary>
        /// Opens the team edit from <paramref name="editFromId"/>. A substitution still being prepared blocks an
        /// edit during play (event 1071); at half time the playing times are rounded first. A headless match
        /// with a result-screen collector gets the edit there and closes it itself.
        /// </summary>
        public void Push_editForm(int editFromId)
        {
            GameManager gm = GameManager.GetInstance();
            if (Is_basketForm() && (editFromId == EDIT_FROMID_MENU || editFromId == EDIT_FROMID_MATCH_TIME)
                && gm.Is_existSlideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE))
            {
                AppData.GetInstance().ExecEvent(EVENT_EDIT_PRIPARE_CHANGE, null, null);
                return;
            }
            if (editFromId == EDIT_FROMID_MATCH_HALFTIME)
            {
                gm.Adjust_playintTime();
            }
            Action<int, int, int, int>? sink = GameManager.resultScreenSink_;
            if (sink != null)
            {
                Set_editFromId(editFromId);
                sink(IScreens.TYPE_EDIT, editFromId, 0, 0);
                return;
            }
            AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_EDIT);
            Set_editFromId(editFromId);
        }

        public void Set_editFromId(int editFromId) => paramI_[PARAMI_EDIT_FROMID] = editFromId;

        public int Get_editFromId() => paramI_[PARAMI_EDIT_FROMID];

        public bool Is_editFrom(int id) => paramI_[PARAMI_EDIT_FROMID] == id;

        /// <summary>True when the edit is the start gate of a match period (opened before the tip-off or at half time).</summary>
        public bool Is_editStartGate() => Is_editFrom(EDIT_FROMID_MATCH_START) || Is_editFrom(EDIT_FROMID_MATCH_HALFTIME);

        // ---- set-up ----

        /// <summary>The edit's set-up: the match's teams before the tip-off, the cursor, the line-up it found, the soft keys.</summary>
        public void Init_edit()
        {
            if (Is_editFrom(EDIT_FROMID_MATCH_START))
            {
                GameManager.GetInstance().Start_match();
            }
            editMenuAry_[EDITMENU_TOP] = Is_editFrom(EDIT_FROMID_MENU) ? MENUID_BASKET_TACTICS : MENUID_BASKET_START;
            editMenuAry_[EDITMENU_SAVEPLAYERINDEX] = MENUID_BASKET_PLAYER1;
            editMenuAry_[EDITMENU_SAVEMENUINDEX] = MENUID_BASKET_TACTICS;
            Create_memberListEdit();
            if (Is_editStartGate())
            {
                AppData.GetInstance().eventScreens_.Show_matchMain();
            }
            Proc_updateEditSoftKey();
        }

        // ---- soft keys ----

        /// <summary>
        /// The captions: none on the right at a start gate in phase 0 (it is left only by starting), else the
        /// type's pair (back on the right); on the match screen, unless before the tip-off, the match
        /// statistics on the left.
        /// </summary>
        public void Proc_updateEditSoftKey()
        {
            IScreens screens = AppData.GetInstance().eventScreens_;
            if (screens.Top_formId() != AppData.FORMID_SUB)
            {
                return;
            }
            int[] pair = screens.Soft_keysOf(IScreens.TYPE_EDIT);
            int left = pair[0];
            int right = pair[1];
            if (Is_editStartGate() && Is_editSelectPhase(EDIT_SELECTPHASE0_TOP))
            {
                right = AppData.SOFT_NONE;
            }
            if (Is_basketForm() && !Is_editFrom(EDIT_FROMID_MATCH_START))
            {
                left = AppData.SOFT_MATCHSTATS;
            }
            screens.Set_topSoftKeys(left, right);
        }

        // The club screen's rule of every step: the name caption on the left while the cursor is on the slot name.
        private void Proc_updateEditNameSoftKey()
        {
            if (Is_basketForm() || Is_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT) || Is_editSelectPhase(EDIT_SELECTPHASE2_SECONDSELECT))
            {
                return;
            }
            int left = editMenuAry_[EDITMENU_TOP] == MENUID_BASKET_TEAMEDIT ? AppData.SOFT_NAME : AppData.SOFT_NONE;
            AppData.GetInstance().eventScreens_.Set_topSoftKeys(left, -1);
        }

        // ---- the step ----

        /// <summary>One step of the edit; true when it closes.</summary>
        public bool Update_edit()
        {
            if (edit_eventMessageCnt > 0)
            {
                edit_eventMessageCnt--;
            }
            Proc_updateEditSoftKey();
            Proc_updateEditNameSoftKey();
            phaseCnt_ = (int)((phaseCnt_ + 1L) % int.MaxValue);
            if (Update_editSelectPhase())
            {
                return false;
            }
            Canvas canvas = Canvas.GetInstance();
            Move_editCursor(canvas);
            AppData app = AppData.GetInstance();
            int cursor = editMenuAry_[EDITMENU_TOP];
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return Select_editItem(cursor);
            }
            if (app.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Back_edit();
            }
            if (app.IsPushSoftLabel(AppData.SOFT_NAME))
            {
                int slot = paramI_[PARAMI_TEAMEDITINIDEX];
                app.eventScreens_.Open_namePanel(Texts.LT(TEXT_EDIT_TEAMNAME_LABEL, (slot + 1).ToString(CultureInfo.InvariantCulture)),
                    TypedNames.Plain_name(teamEditName_[slot]), EDIT_TEAMNAME_MAX, OnFinishMethod_teamName);
                return false;
            }
            if (app.IsPushSoftLabel(AppData.SOFT_INFO))
            {
                Push_editPlayerInfo(cursor);
                return false;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_1) || app.IsPushSoftLabel(AppData.SOFT_MATCHSTATS))
            {
                app.eventScreens_.Open_subForm(IScreens.TYPE_MATCH_STATS);
            }
            return false;
        }

        // The arrow keys, in the order up, down, left, right, each acting on the result of the one before.
        private void Move_editCursor(Canvas canvas)
        {
            int cursor = editMenuAry_[EDITMENU_TOP];
            int card = editMenuAry_[EDITMENU_SAVEPLAYERINDEX];
            int top = editMenuAry_[EDITMENU_SAVEMENUINDEX];
            bool fromMenu = Is_editFrom(EDIT_FROMID_MENU);
            int phase = paramI_[PARAMI_EDIT_SELECTPHASE];
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                if (Is_editTopButton(cursor))
                {
                    top = cursor;
                    cursor = fromMenu ? card : MENUID_BASKET_START;
                }
                else if (cursor == MENUID_BASKET_TEAMEDIT)
                {
                    cursor = phase == EDIT_SELECTPHASE1_FIRSTSELECT ? MENUID_BASKET_BENCH : top;
                }
                else if (Is_editCard(cursor))
                {
                    card = cursor;
                    cursor = phase == EDIT_SELECTPHASE2_SECONDSELECT ? MENUID_BASKET_BENCH : MENUID_BASKET_TEAMEDIT;
                }
                else if (cursor == MENUID_BASKET_BENCH || cursor == MENUID_BASKET_START)
                {
                    cursor = card;
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                if (Is_editTopButton(cursor))
                {
                    top = cursor;
                    cursor = MENUID_BASKET_TEAMEDIT;
                }
                else if (cursor == MENUID_BASKET_TEAMEDIT)
                {
                    cursor = card;
                }
                else if (cursor == MENUID_BASKET_BENCH)
                {
                    cursor = phase == EDIT_SELECTPHASE1_FIRSTSELECT ? MENUID_BASKET_TEAMEDIT : card;
                }
                else if (Is_editCard(cursor))
                {
                    card = cursor;
                    cursor = phase == EDIT_SELECTPHASE1_FIRSTSELECT || phase == EDIT_SELECTPHASE2_SECONDSELECT ? MENUID_BASKET_BENCH
                        : fromMenu ? top : MENUID_BASKET_START;
                }
                else if (cursor == MENUID_BASKET_START)
                {
                    cursor = top;
                }
            }
            for (int k = 0; k < 2; k++)
            {
                int step = k == 0 ? -1 : 1;
                if (!canvas.CheckKeyRepeat(k == 0 ? Canvas.KEY_LEFT : Canvas.KEY_RIGHT))
                {
                    continue;
                }
                if (Is_editTopButton(cursor))
                {
                    cursor = (cursor + step + 3) % 3;
                }
                else if (cursor == MENUID_BASKET_TEAMEDIT)
                {
                    Change_teamEditIndex((paramI_[PARAMI_TEAMEDITINIDEX] + step + TEAMEDIT_NUM) % TEAMEDIT_NUM);
                }
                else if (Is_editCard(cursor))
                {
                    cursor = MENUID_BASKET_PLAYER1 + (cursor - MENUID_BASKET_PLAYER1 + step + STARTMEMBER_NUM) % STARTMEMBER_NUM;
                }
            }
            editMenuAry_[EDITMENU_TOP] = cursor;
            editMenuAry_[EDITMENU_SAVEPLAYERINDEX] = card;
            editMenuAry_[EDITMENU_SAVEMENUINDEX] = top;
        }

        private static bool Is_editTopButton(int cursor) => cursor >= MENUID_BASKET_TACTICS && cursor <= MENUID_BASKET_MEMBERINFO;

        internal static bool Is_editCard(int cursor) => cursor >= MENUID_BASKET_PLAYER1 && cursor <= MENUID_BASKET_PLAYER5;

        // The select key on the cursor's item.
        private bool Select_editItem(int cursor)
        {
            switch (cursor)
            {
                case MENUID_BASKET_TACTICS:
                    AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_EDIT_TACTICS);
                    break;
                case MENUID_BASKET_MEMBERCHANGE:
                    Change_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT);
                    editMenuAry_[EDITMENU_TOP] = MENUID_BASKET_PLAYER1;
                    break;
                case MENUID_BASKET_MEMBERINFO:
                    AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_MEMBER);
                    break;
                case MENUID_BASKET_BENCH:
                    if (Is_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT))
                    {
                        AppData.GetInstance().ExecEvent(EVENT_EDIT_BENCH_FIRST, null, null);
                    }
                    else
                    {
                        Proc_editSelect(MENUID_BASKET_BENCH, false);
                    }
                    break;
                case MENUID_BASKET_START:
                    return Start_editMatch();
                default:
                    if (Is_editCard(cursor))
                    {
                        Proc_editSelect(cursor, false);
                    }
                    break;
            }
            return false;
        }

        // The back caption: a phase back, or out of the screen from phase 0 (a time-out edit's line-up then waits for the next dead ball).
        private bool Back_edit()
        {
            if (Is_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT))
            {
                Change_editSelectPhase(EDIT_SELECTPHASE0_TOP);
                return false;
            }
            if (Is_editSelectPhase(EDIT_SELECTPHASE2_SECONDSELECT))
            {
                Change_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT);
                return false;
            }
            if (Is_basketForm())
            {
                Proc_saveMatchReflect_backEdit();
            }
            PlayerData.RemoveNew();
            return true;
        }

        // The player information of the card under the cursor, of the first pick, or of the first player.
        private void Push_editPlayerInfo(int cursor)
        {
            int position = Is_editCard(cursor) ? cursor - MENUID_BASKET_PLAYER1
                : Is_editSelectPhase(EDIT_SELECTPHASE2_SECONDSELECT) ? paramI_[PARAMI_EDIT_SELECT1] : 0;
            Vector starters = new Vector();
            PlayerData? chosen = null;
            for (int i = 0; i < STARTMEMBER_NUM; i++)
            {
                PlayerData? p = Get_editCourtPlayerData(i);
                if (p != null)
                {
                    starters.AddElement(p);
                }
                if (i == position)
                {
                    chosen = p;
                }
            }
            AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_MEMBER_MAIN_EDIT, chosen, starters);
        }

        /// <summary>The player at court position <paramref name="position"/>: the member list's on the club screen, the match team's on the match screen.</summary>
        public PlayerData? Get_editCourtPlayerData(int position)
        {
            if (position < 0 || position >= STARTMEMBER_NUM)
            {
                return null;
            }
            if (Is_matchTeamReady())
            {
                return GameManager.GetInstance().Get_userTeam().players_[position]?.Get_playerData();
            }
            return position < memberPlayerDataList_.Size() ? memberPlayerDataList_.ElementAt(position) : null;
        }

        // The start or resume button: the period starts (or play goes on) and the screen closes.
        private bool Start_editMatch()
        {
            if (Is_juniorLeagueMatch() && !Is_juniorLeague_start())
            {
                AppData.GetInstance().ExecEvent(EVENT_EDIT_JUNIOR_NOTSTART, null, null);
                return false;
            }
            GameManager gm = GameManager.GetInstance();
            if (Is_editFrom(EDIT_FROMID_MENU) || Is_editFrom(EDIT_FROMID_MATCH_TIME))
            {
                Proc_saveMatchReflect_backEdit();
            }
            if (Is_editStartGate())
            {
                // The half (or overtime) is set up from the line-up, both sides' shot ranges are refilled and the
                // match music plays.
                gm.Proc_closeTeamEdit(Get_editFromId());
                IScreens screens = AppData.GetInstance().eventScreens_;
                if (screens.Has_matchScreen())
                {
                    // on the match screen the match's own music (a deciding match has its own) replaces the edit's
                    screens.Play_matchBgm();
                }
            }
            if (Is_editFrom(EDIT_FROMID_MATCH_START))
            {
                MyConfig.DEBUG_MATCH_NO_HALFTIME = false;
                Create_teamEditBackUp();
            }
            gm.On_teamWorkUpdateFlag();
            return true;
        }

        // ---- the swap ----

        public bool Is_editSelectPhase(int phase) => paramI_[PARAMI_EDIT_SELECTPHASE] == phase;

        /// <summary>Enters a phase: its frames from 0; back on the right in phase 2; the soft keys again in phase 0; the walk's length in phase 3.</summary>
        public void Change_editSelectPhase(int phase)
        {
            paramI_[PARAMI_EDIT_SELECTPHASE] = phase;
            paramI_[PARAMI_EDIT_SELECTPHASECNT] = 0;
            switch (phase)
            {
                case EDIT_SELECTPHASE2_SECONDSELECT:
                    AppData.GetInstance().eventScreens_.Set_topSoftKeys(-1, AppData.SOFT_MODORU, true);
                    break;
                case EDIT_SELECTPHASE0_TOP:
                    Proc_updateEditSoftKey();
                    break;
                case EDIT_SELECTPHASE3_CHANGE:
                {
                    int d = Math.Abs(paramI_[PARAMI_EDIT_SELECT1] - paramI_[PARAMI_EDIT_SELECT2]) * EDIT_CARD_PITCH;
                    edit_changeAnimeTime = d / GameUtil.RateConvert(d, 50, 200, 7, 13, true) + 1;
                    break;
                }
            }
        }

        /// <summary>
        /// The phase's step: in phase 3 the two players walk until the walk's frames are over, then they change
        /// places in the line-up (and on court), a notice says so and phase 1 returns. True when the phase took the step.
        /// </summary>
        public bool Update_editSelectPhase()
        {
            paramI_[PARAMI_EDIT_SELECTPHASECNT]++;
            if (!Is_editSelectPhase(EDIT_SELECTPHASE3_CHANGE))
            {
                return false;
            }
            int a = paramI_[PARAMI_EDIT_SELECT1];
            int b = paramI_[PARAMI_EDIT_SELECT2];
            if (paramI_[PARAMI_EDIT_SELECTPHASECNT] < edit_changeAnimeTime && a != b)
            {
                return true;
            }
            Vector<PlayerData> list = memberPlayerDataList_;
            if (a >= 0 && b >= 0 && a < list.Size() && b < list.Size())
            {
                PlayerData pa = list.ElementAt(a);
                list.Set(list.ElementAt(b), a);
                list.Set(pa, b);
            }
            if (Is_matchTeamReady())
            {
                Rebind_userTeam();
            }
            Set_editEventMessage(Texts.LT(TEXT_EDIT_POSITION_CHANGED));
            Change_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT);
            return true;
        }

        /// <summary>A card (10 to 14) or the bench button (3) chosen in the current phase.</summary>
        public void Proc_editSelect(int playerIndex, bool softKeyReturn)
        {
            int position = playerIndex - MENUID_BASKET_PLAYER1;
            bool card = position >= 0 && position < STARTMEMBER_NUM;
            switch (paramI_[PARAMI_EDIT_SELECTPHASE])
            {
                case EDIT_SELECTPHASE0_TOP:
                    if (position >= 0 && position < memberPlayerDataList_.Size())
                    {
                        AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_MEMBER_MAIN_DIRECT2, memberPlayerDataList_.ElementAt(position));
                    }
                    else
                    {
                        Log.Info("■UserData.Proc_editSelect: position " + position + " menu " + editMenuAry_[EDITMENU_TOP]);
                    }
                    break;
                case EDIT_SELECTPHASE1_FIRSTSELECT:
                    if (card)
                    {
                        paramI_[PARAMI_EDIT_SELECT1] = position;
                        Change_editSelectPhase(EDIT_SELECTPHASE2_SECONDSELECT);
                    }
                    break;
                case EDIT_SELECTPHASE2_SECONDSELECT:
                    if (card && position != paramI_[PARAMI_EDIT_SELECT1])
                    {
                        paramI_[PARAMI_EDIT_SELECT2] = position;
                        Change_editSelectPhase(EDIT_SELECTPHASE3_CHANGE);
                        Count_testLogParam(TESTLOG_41_EDIT_MEMBERCHANGE, 1);
                    }
                    else if (card)
                    {
                        Change_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT);
                    }
                    else if (playerIndex == MENUID_BASKET_BENCH)
                    {
                        int first = paramI_[PARAMI_EDIT_SELECT1];
                        if (first >= 0 && first < memberPlayerDataList_.Size())
                        {
                            AppData.GetInstance().eventScreens_.Open_subForm(IScreens.TYPE_MEMBER_BENCH, memberPlayerDataList_.ElementAt(first), oldType: IScreens.TYPE_EDIT);
                        }
                        else
                        {
                            Log.Info("■UserData.Proc_editSelect: no member at " + first);
                        }
                    }
                    break;
            }
        }

        // ---- the notice ----

        /// <summary>Shows <paramref name="message"/> on the help line for 30 frames.</summary>
        public void Set_editEventMessage(string message)
        {
            edit_eventMessage_ = message;
            edit_eventMessageCnt = EDIT_EVENTMESSAGE_TIME;
        }

        /// <summary>Counts the notice down.</summary>
        public void Update_editEventMessage()
        {
            if (edit_eventMessageCnt > 0)
            {
                edit_eventMessageCnt--;
            }
        }
    }
}
