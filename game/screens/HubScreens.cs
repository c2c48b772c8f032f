using System.Threading;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens
{
    /// <summary>
    /// The screens a hub has: its four long-lived forms, made when the hub starts, held here for each hub
    /// (so that <c>app.frmGame_</c> reads as it always did), what the screens remember between two of their
    /// visits (the spot last entered from a world map), and the form-stack services of the screens.
    /// </summary>
    public static class HubScreens
    {
        private sealed class Forms : IHubScenes
        {
            public BootForm? boot;
            public TitleForm? title;
            public BasketForm? basket;
            public GameForm? game;

            public int worldMapSaveSelect = -1;
            public readonly ShopHelpLine shopHelp = new ShopHelpLine();

            public IClubScene? Club => game;

            public IMatchScene? Match => basket;
        }

        // Kept on the hub itself: the club screen asks for its form every frame.
        private static Forms Of(AppData app) => app.screensState_ as Forms ?? Make(app);

        // One set of forms for a hub, also when two threads ask for the first time together.
        private static Forms Make(AppData app)
        {
            Interlocked.CompareExchange(ref app.screensState_, new Forms(), null);
            return (Forms)app.screensState_!;
        }

        /// <summary>The boot, title, match and club forms, in that order.</summary>
        internal static void CreateForms(AppData app)
        {
            Forms f = Of(app);
            f.boot = new BootForm();
            f.title = new TitleForm();
            f.basket = new BasketForm();
            f.game = new GameForm();
        }

        extension(AppData app)
        {
            public BootForm? frmBoot_ { get => Of(app).boot; set => Of(app).boot = value; }

            public TitleForm? frmTitle_ { get => Of(app).title; set => Of(app).title = value; }

            public BasketForm? frmBasket_ { get => Of(app).basket; set => Of(app).basket = value; }

            public GameForm? frmGame_ { get => Of(app).game; set => Of(app).game = value; }

            /// <summary>
            /// The spot (row of the spot table) last entered from a world map, -1 none: the league's sheet notes
            /// it at an entry, the region board opens on its region and the world map's camera starts on it; the
            /// world map forgets it while the club is entered in nothing.
            /// </summary>
            public int worldMapSaveSelect_ { get => Of(app).worldMapSaveSelect; set => Of(app).worldMapSaveSelect = value; }

            /// <summary>The shops' help line, which the shop's windows share as the shop is gone through.</summary>
            public ShopHelpLine shopHelp_ => Of(app).shopHelp;

            /// <summary>Announces a newsletter: a dialog, then the news screen above it.</summary>
            public bool ShowNews(int id, int arg)
            {
                FormManager forms = FormManager.GetInstance();
                forms.Push(SubForm.MakeDialog(Texts.LT(AppData.NEWS_PUBLISHED, Texts.LT(AppData.NEWS_TITLE))));
                forms.Push(SubForm.MakeNews(id, arg.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                return true;
            }

            /// <summary>Pops every menu sub-screen on the stack, from the top down.</summary>
            public bool RemoveAllMenuForms()
            {
                FormManager forms = FormManager.GetInstance();
                for (int i = forms.GetFormsNum() - 1; i >= 0; i--)
                {
                    if (forms.GetForm(i) is SubForm sub && sub.GetId() == AppData.FORMID_SUB && sub.IsMenu())
                    {
                        forms.Pop(sub);
                    }
                }
                return true;
            }

            /// <summary>True when <paramref name="form"/> itself is the top form.</summary>
            public static bool IsTopForm(FormBase? form) => form != null && ReferenceEquals(FormManager.GetInstance().GetTopForm(), form);

            /// <summary>Pushes <paramref name="form"/> directly above the form being processed now.</summary>
            public static bool Push(FormBase form)
            {
                FormManager forms = FormManager.GetInstance();
                return forms.Push(forms.GetCurrentForm(), form);
            }
        }
    }
}
