using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The sub-screen demonstration of the host's --subform-demo run, in the game's own application in place of its boot:
    /// a stand-in for the club screen that opens the sub-screens one after another by the result protocol
    /// and shows the last answer. The steps are a list: two windows of the drawing kit (text, icons, meters
    /// and position marks; characters with balloons and a scrolling list: <see cref="SubFormKitDemo"/>),
    /// each closing by itself after a while, a yes/no question whose keys (left, right, select, back) and
    /// clicks give their answers, a wait that holds the stack, and a small notice saying what was
    /// answered; then the steps start again. Add a step to show another part of the sub-screen kit.
    /// </summary>
    internal sealed class SubFormDemoForm : MyFormBase
    {
        public const string TITLE = "サブ画面のデモ";
        public const string QUESTION = "練習を始めますか？<br>左右で選んで決定してください";
        public const string ANSWER_NONE = "答え：なし（戻る）";
        public const string ANSWER_YES = "答え：はい";
        public const string ANSWER_NO = "答え：いいえ";
        public const string WAITING = "待っています…";
        public const string NOTICE_YES = "「はい」が選ばれました";
        public const string NOTICE_NO = "「いいえ」が選ばれました";
        public const string NOTICE_NONE = "戻るで閉じられました";
        public const string HINT = "クリックでも選べます";

        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        /// <summary>One step: the sub-screen it opens (made when the step starts), which hands an answer to the demo through its callback.</summary>
        private sealed record Step(Func<SubFormDemoForm, SubForm> Open);

        private static readonly List<Step> STEPS = new List<Step>
        {
            new Step(_ => new SubFormKitDemo(SubFormKitDemo.PAGE_KIT)),
            new Step(_ => new SubFormKitDemo(SubFormKitDemo.PAGE_CHEER)),
            new Step(f => SubForm.MakeDialog(QUESTION, SubForm.DIALOG_YESNO, answer => f.answer_ = answer)),
            new Step(_ => SubForm.MakeWait(30)),
            new Step(f => SubForm.MakeDialog(f.answer_ switch { 0 => NOTICE_YES, 1 => NOTICE_NO, _ => NOTICE_NONE })),
        };

        private int step_ = -1;
        private int answer_ = -2;

        public SubFormDemoForm() : base(AppData.FORMID_DEBUG)
        {
        }

        public override bool Init()
        {
            base.Init();
            GameDemoApp.LoadWindowSets(AppData.GetInstance());
            SubFormKitDemo.Register();
            return true;
        }

        public override bool Update()
        {
            base.Update();
            step_ = (step_ + 1) % STEPS.Count;
            Push(STEPS[step_].Open(this));
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            int w = view_?.GetGameWidth() ?? 240, h = view_?.GetGameHeight() ?? 280;
            g.SetColor(GRASS);
            g.FillRect(0, 0, w, h);
            g.SetColor(FRAME);
            g.FillRect(8, 6, w - 16, 26);
            g.SetColor(CREAM);
            g.FillRect(10, 8, w - 20, 22);
            StyledText.DrawString_colorAndFontSize(g, LT(TITLE), w / 2, 12, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);

            int y = h - 44;
            g.SetColor(FRAME);
            g.FillRect(8, y, w - 16, 38);
            g.SetColor(CREAM);
            g.FillRect(10, y + 2, w - 20, 34);
            string answer = answer_ switch { 0 => ANSWER_YES, 1 => ANSWER_NO, -1 => ANSWER_NONE, _ => "" };
            bool waiting = FormManager.GetInstance().GetTopForm() is SubForm top && top.type_ == SubForm.TYPE_WAIT;
            StyledText.DrawString_colorAndFontSize(g, LT(waiting ? WAITING : answer), 18, y + 6, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(HINT), 18, y + 20, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }
    }
}
