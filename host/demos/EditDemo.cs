using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The team edit and its tactics screens inside the game (--edit-demo), until the club screen opens them:
    /// a new club on the game's own tables and resource sets, and a stand-in for the club screen that plays a
    /// recorded input. The team edit opens from the club menu; two players are picked, the swap's preview shows
    /// and they walk to each other's place; the line-up slot is switched to B and back; then the tactics
    /// summary, the offence screen (the shot range raised, its explanation) and the defence screen (the next
    /// formation) open in turn and are confirmed. The first-time explanations of these screens are taken as seen.
    /// </summary>
    internal static class EditDemo
    {
        public const string CLUB_NAME = "ブルーウイングス";

        /// <summary>Frames of the input at which the demonstration shows something worth a screenshot.</summary>
        public static readonly int[] SHOTS = { 25, 85, 94, 132, 185, 230, 305 };

        private sealed record Step(int Frame, Action<EditDemoForm> Act);

        private static Step Key(int frame, int key) => new Step(frame, _ => Canvas.GetInstance().KeyClick(key));

        private static List<Step> Input() => new List<Step>
        {
            new Step(10, f => f.Next(() => UserData.GetInstance().Push_editForm(UserData.EDIT_FROMID_MENU))),
            Key(30, Canvas.KEY_RIGHT),      // the member-change button
            Key(40, Canvas.KEY_SELECT),     // pick the first player: the cursor on the first card
            Key(50, Canvas.KEY_RIGHT),
            Key(60, Canvas.KEY_SELECT),     // the second card is the first pick
            Key(70, Canvas.KEY_RIGHT),      // the third card: the swap's preview
            Key(90, Canvas.KEY_SELECT),     // they walk to each other's place
            Key(110, Canvas.KEY_SOFT2),     // back to browsing
            Key(120, Canvas.KEY_UP),        // the slot name
            Key(125, Canvas.KEY_RIGHT),     // line-up B
            Key(140, Canvas.KEY_LEFT),      // back to A
            Key(150, Canvas.KEY_UP),        // the tactics button
            Key(160, Canvas.KEY_SELECT),    // the tactics summary
            Key(190, Canvas.KEY_DOWN),
            Key(200, Canvas.KEY_SELECT),    // the offence screen
            Key(215, Canvas.KEY_RIGHT),     // the shot range one step longer
            Key(240, Canvas.KEY_3),         // decided: back on the summary
            Key(255, Canvas.KEY_DOWN),
            Key(265, Canvas.KEY_SELECT),    // the defence screen
            Key(280, Canvas.KEY_DOWN),      // the formation row
            Key(290, Canvas.KEY_RIGHT),     // the next formation
            Key(320, Canvas.KEY_SELECT),    // decided
            Key(335, Canvas.KEY_SOFT2),     // the summary closes: the team edit again
        };

        public static FormBase Open() => Open(false);

        /// <summary>The team edit as the start gate of a match against team 1: the start button, a swap at the gate, the tip-off.</summary>
        public static FormBase OpenMatch() => Open(true);

        private static List<Step> MatchInput() => new List<Step>
        {
            new Step(10, f => f.Next(() => UserData.GetInstance().Push_editForm(UserData.EDIT_FROMID_MATCH_START))),
            Key(40, Canvas.KEY_UP),         // from the start button to the first card
            Key(50, Canvas.KEY_UP),         // the slot name
            Key(60, Canvas.KEY_UP),         // the top buttons
            Key(70, Canvas.KEY_RIGHT),
            Key(80, Canvas.KEY_SELECT),     // member change
            Key(95, Canvas.KEY_SOFT2),      // back to the gate
            Key(110, Canvas.KEY_DOWN),      // from the first card down to the start button
            Key(140, Canvas.KEY_SELECT),    // tip-off
        };

        private static FormBase Open(bool match)
        {
            AppData hub = AppData.GetInstance();
            string? problem = null;
            try
            {
                SetUp(hub);
                if (match)
                {
                    StartMatch(hub);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem = GameDemoApp.Failed("edit demo", e);
            }
            return new EditDemoForm(match ? MatchInput() : Input(), problem);
        }

        // A match of the club against team 1 as the match screen sets it up, the match screen current.
        private static void StartMatch(AppData hub)
        {
            UserData u = UserData.GetInstance();
            for (int i = 0; i < 5; i++)
            {
                u.cpuPlayerDatas_[1][i] = hub.playerData_[34 + i];
            }
            GameManager gm = GameManager.GetInstance();
            gm.Set_battleTeamDataId(0, 1, GameManager.GAME_HOME);
            gm.Start_match();
            UserData.isBasketForm_ = true;
        }

        // The sets, the tables, a new club with its members, and the first-time explanations taken as seen.
        private static void SetUp(AppData hub)
        {
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY, 0);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE, 0);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND, 0);
            hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES, 0);
            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
                hub.LoadEventTable(jar);
            }
            AppData.SettingDataTables();
            UserData.GetInstance().Setting();
            try
            {
                if (!hub.LoadSystem()) hub.InitSystemSaveData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[edit-demo] a fresh system save: " + e.Message);
                hub.InitSystemSaveData();
            }
            hub.NewGame(0, CLUB_NAME);
            int[] seen = new int[Math.Max(hub.eventNum_.Length, hub.eventData_.Length)];
            Array.Copy(hub.eventNum_, seen, hub.eventNum_.Length);
            foreach (int id in new[] { SubForm.EVENT_EDIT_OFFENCE_FIRST, SubForm.EVENT_EDIT_DEFFENCE_FIRST, UserData.EVENT_EDIT_TEAMCHANGE })
            {
                if (id < seen.Length) seen[id] = 1;
            }
            hub.eventNum_ = seen;
        }

        /// <summary>
        /// The stand-in for the club screen: grass, the club's name and its line-up, with the recorded input
        /// played from its drawing, which runs every frame whatever is on top.
        /// </summary>
        private sealed class EditDemoForm : MyFormBase
        {
            public const string TITLE = "クラブ画面（デモ）";

            private const int GRASS = unchecked((int)0xFF5DBB4A);
            private readonly List<Step> input_;
            private readonly string? problem_;
            private int played_;
            private int frames_;
            private Action? next_;

            public EditDemoForm(List<Step> input, string? problem) : base(AppData.FORMID_GAME)
            {
                input_ = input;
                problem_ = problem;
            }

            public void Next(Action act) => next_ = act;

            public override bool Update()
            {
                base.Update();
                Action? act = next_;
                next_ = null;
                act?.Invoke();
                return true;
            }

            private bool said_;

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                frames_++;
                while (problem_ == null && played_ < input_.Count && input_[played_].Frame <= frames_)
                {
                    input_[played_++].Act(this);
                }
                GameView? view = GameView.GetInstance();
                int w = view?.GetGameWidth() ?? 240, h = view?.GetGameHeight() ?? 280;
                g.SetColor(GRASS);
                g.FillRect(0, 0, w, h);
                StyledText.DrawString_colorAndFontSize(g, problem_ ?? LT(TITLE), w / 2, 8, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                UserData u = UserData.GetInstance();
                if (!said_ && played_ >= input_.Count && frames_ >= input_[input_.Count - 1].Frame + 10)
                {
                    said_ = true;
                    int[] p = u.paramI_;
                    Console.WriteLine((UserData.Is_basketForm() ? "[edit-demo] tip-off, match state " + GameManager.GetInstance().state_ + "; line-up " : "[edit-demo] line-up ") + string.Join(",", Ids(u)) + "; tactics " + string.Join(",", u.tacticsAry_[p[UserData.PARAMI_TEAMEDITINIDEX]]));
                }
            }

            private static IEnumerable<int> Ids(UserData u)
            {
                for (int i = 0; i < u.memberPlayerDataList_.Size() && i < UserData.STARTMEMBER_NUM; i++)
                {
                    yield return u.memberPlayerDataList_.ElementAt(i).id_;
                }
            }
        }
    }
}
