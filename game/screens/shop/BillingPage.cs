using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.shop;
using game.screens.competition;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.shop
{
    /// <summary>
    /// The page of one coin shop type (or of types that share one behaviour): what the type does on top of
    /// what its <see cref="BillingForm"/> shares. The form makes it from the type's row of its page table as
    /// the form is made, so a page reads nothing of the form until its set-up: the openers hand the form its
    /// product or delivery after making it. The page keeps the state only its type uses; the cursor and the
    /// scroll the touch channel writes, the worker and its outcome are the form's.
    /// </summary>
    public abstract class BillingPage
    {
        protected BillingPage(BillingForm form)
        {
            Form = form;
        }

        /// <summary>The form this page serves.</summary>
        public BillingForm Form { get; }

        /// <summary>The set-up, after the form's; false when the page closed the form at once.</summary>
        public virtual bool Init() => true;

        /// <summary>One update while the worker is not running, with the select key's pulse and the back key.</summary>
        public virtual void Update(Canvas canvas, AppData hub, bool pulse, bool back)
        {
        }

        /// <summary>The drawing, in the 240 x 240 game area the form places.</summary>
        public virtual void Draw(Graphics g, AppData hub, bool top)
        {
        }

        /// <summary>The rows {top, bottom} of the page's window, which the form moves off the club screen's top bar; none to stay.</summary>
        public virtual int[]? WindowRows => null;

        /// <summary>True for a page on which a long hold of the left soft key opens the support code's entry.</summary>
        public virtual bool OpensSupportCode => false;

        /// <summary>True for a page whose product refresh also runs the deliveries waiting (on the worker's thread).</summary>
        public virtual bool DeliversAfterRefresh => false;

        /// <summary>A failed product refresh; true when the page took it up, false for the form's answer (it closes).</summary>
        public virtual bool OnListFailed() => false;

        /// <summary>A product refresh that succeeded.</summary>
        public virtual void OnListCame()
        {
        }

        // ---- what the pages share ---------------------------------------------------------------------

        protected static MyBilling Billing => MyBilling.GetInstance();

        protected static VenmarBase Service => VenmarBase.GetInstance();

        /// <summary>A talk of the shopkeeper Ozzlet above the shop.</summary>
        protected static void PushOzzlet(string text) => AppData.Push(SubForm.MakeTalkForm2(LT(text), "", SubForm.TALK_CHARATYPE_OZZLET, 0, 0));

        /// <summary>Counts a visit of the shop on the game server; a failure is only logged.</summary>
        protected static void CountShopAccess()
        {
            try
            {
                AppData.GetInstance().CgiAccessCounter("shop");
            }
            catch (Exception e)
            {
                Log.Info("■BillingForm: the shop count", e);
            }
        }

        /// <summary>Menu rows with the cursor on the form's select_, each row a touch that selects and then chooses.</summary>
        protected void Draw_menu(Graphics g, bool top, string[] rows, int y0)
        {
            int sel = Math.Clamp(Form.select_, 0, rows.Length - 1);
            for (int k = 0; k < rows.Length; k++)
            {
                int y = y0 + 30 * k;
                bool selected = k == sel;
                Windows.Draw_menuButton(g, 72, y, true, selected);
                CompetitionKit.Draw_fitText(g, LT(rows[k]), 126, y + 6, Windows.SC_WINDOW_BLACK, 12, 7, 100, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                GameView.AddTouch(g, GameView.ID_LIST, 72, y, 108, 24, GameView.VALUE_SELECT | k, RowTouches.RowTouch(selected));
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 64, y + 12, Form.loopCounter_);
                }
            }
        }
    }
}
