using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The talk and event windows and the menus for the --talk-window-demo and --menu-demo runs, in the game's own
    /// application in place of its boot: a stand-in for the club screen (a club called "ブルーウイングス"
    /// with its first menus open) that opens, one after another, the secretary's welcome of a new club from
    /// the talk table (three pages: select or a click turns them), a talk of the coach, the joy and the
    /// sorrow event windows of the event-message table, and the club's main menu with its information bar,
    /// which stays until it is closed with back; then the steps start again. --menu-demo starts at the menu.
    /// </summary>
    internal sealed class TalkWindowDemoForm : MyFormBase
    {
        public const string CLUB_NAME = "ブルーウイングス";
        public const string TITLE = "会話と出来事の窓";

        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        /// <summary>The windows in turn; the step of the main menu.</summary>
        private static readonly List<Func<SubForm>> STEPS = new List<Func<SubForm>>
        {
            () => SubForm.MakeTalkForm(100, CLUB_NAME),
            () => SubForm.MakeTalkForm2("試合の前は、しっかり準備運動をしておくんだぞ。\t作戦も忘れずにな!", null, SubForm.TALK_CHARATYPE_SVISOR, -1, 0),
            () => SubForm.MakeEvent(AppData.GetInstance().eventMsgs_.Length > 0 ? AppData.GetInstance().eventMsgs_[0] : "0&0&", CLUB_NAME),
            () => SubForm.MakeEvent(AppData.GetInstance().eventMsgs_.Length > 2 ? AppData.GetInstance().eventMsgs_[2] : "1&0&", CLUB_NAME),
            () => new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25),
        };
        public const int STEP_MENU = 4;

        private readonly int first_;
        private int step_ = -1;

        public TalkWindowDemoForm(bool menu) : base(AppData.FORMID_DEBUG)
        {
            first_ = menu ? STEP_MENU - 1 : -1;
        }

        public override bool Init()
        {
            base.Init();
            AppData hub = AppData.GetInstance();
            GameDemoApp.LoadWindowSets(hub);
            hub.resEvent_ = TitleDemo.Set(AppData.RSRES_EVENT);
            hub.resBasketPlayerBody_ = TitleDemo.Set(AppData.RSRES_BASKET_PLAYER_BODY);
            hub.resBasketPlayerFace_ = TitleDemo.Set(AppData.RSRES_BASKET_PLAYER_FACE);
            hub.resBasketPlayerHand_ = TitleDemo.Set(AppData.RSRES_BASKET_PLAYER_HAND);
            hub.resBasketPlayerShoes_ = TitleDemo.Set(AppData.RSRES_BASKET_PLAYER_SHOES);
            NewGameDemo.LoadTexts(hub, true);
            UserData u = UserData.GetInstance();
            foreach (int menu in new[] { UserData.MENUOPENID_00_BUILD, UserData.MENUOPENID_01_TRAINING, UserData.MENUOPENID_02_FANACTIVITY, UserData.MENUOPENID_06_MATCH })
            {
                u.On_menuOpenFlag(menu, false);
            }
            u.On_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
            if (hub.teamData_.Length > 0)
            {
                hub.teamData_[0].name_ = CLUB_NAME;
            }
            step_ = first_;
            return true;
        }

        public override bool Update()
        {
            base.Update();
            step_ = (step_ + 1) % STEPS.Count;
            Push(STEPS[step_]());
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            int w = view_?.GetGameWidth() ?? 240, h = view_?.GetGameHeight() ?? 280;
            g.SetColor(GRASS);
            g.FillRect(0, 0, w, h);
            g.SetColor(FRAME);
            g.FillRect(8, 2, w - 16, 20);
            g.SetColor(CREAM);
            g.FillRect(10, 4, w - 20, 16);
            StyledText.DrawString_colorAndFontSize(g, LT(TITLE), w / 2, 6, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
