/*
 * Checks which keypad the canvas picks for held keys and which soft key it reports for a back or
 * menu caption. The tests work on the canvas of one InputScope, which xUnit creates afresh with
 * the class instance for each test and Dispose ends afterwards. The keypad tests stack two forms,
 * add Box components and compare the chosen keypad by identity; the caption tests set soft labels,
 * update them and read a key code. The Escape test joins both sides by stepping a frame with the
 * key held.
 */
using venmar.component;
using venmar.engine;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    /// <summary>Which keypad takes the keys, and which soft key the back and menu captions stand on.</summary>
    [Collection("AppState")]
    public sealed class FocusKeypadTests : System.IDisposable
    {
        private readonly InputScope s_ = new InputScope();

        public void Dispose() => s_.Dispose();

        private Canvas C => s_.canvas;

        /// <summary>
        /// The defaults describe a component that can take the keys: enabled, modal and bound to
        /// its form. A test then changes one property, so a lost focus can be put down to it.
        /// </summary>
        private sealed class Box : UIComponent
        {
            public Box(int layer, UIComponent.DisplayModes mode = UIComponent.DisplayModes.Form,
                       UIComponent.KeyInputModes input = UIComponent.KeyInputModes.Modal) : base(null)
            {
                Layer = layer;
                DisplayMode = mode;
                KeyInputMode = input;
                Enable = true;
            }
        }

        private (FormBase lower, FormBase top) TwoForms()
        {
            var lower = new FormBase(0);
            var top = new FormBase(0);
            BackKeyManager m = s_.Manager(lower);
            m.Push(top);
            m.Execute();
            return (lower, top);
        }

        [Fact]
        public void TheHighestModalComponentOfTheTopForm_TakesTheKeys_ALaterOneWinningATie()
        {
            (FormBase _, FormBase top) = TwoForms();
            Assert.Same(C.keypad_, C.GetFocusKeypad());

            var low = new Box(3);
            var first = new Box(5);
            var second = new Box(5);
            var hidden = new Box(9) { Visible = false };
            var disabled = new Box(9) { Enable = false };
            var notModal = new Box(9, input: UIComponent.KeyInputModes.Disable);
            // The three boxes on layer 9 would beat layer 5 if they counted; each is ruled out by
            // one property. The tie on layer 5 goes to second, which comes later in the list.
            top.Components.AddRange(new UIComponent[] { low, first, second, hidden, disabled, notModal });

            Assert.Same(second.keypad_, C.GetFocusKeypad());

            // A held key goes to that keypad and not to the canvas's own.
            s_.keys.held.Add(KeyCode.Alpha3);
            s_.Step();
            Assert.Equal(Canvas.KEY_3, second.keypad_.GetKeypadState());
            Assert.Equal(0, C.keypad_.GetKeypadState());
        }

        [Fact]
        public void BelowTheTopForm_OnlyFloatingComponentsCompete_AndFloatingOutranksAnyLayer()
        {
            (FormBase lower, FormBase top) = TwoForms();
            var below = new Box(900);
            lower.Components.Add(below);
            var onTop = new Box(999);
            top.Components.Add(onTop);
            Assert.Same(onTop.keypad_, C.GetFocusKeypad());

            // Layer 0 wins against 999: the display mode is compared before the layer and before
            // the order of the forms.
            var floating = new Box(0, UIComponent.DisplayModes.Float);
            lower.Components.Add(floating);
            Assert.Same(floating.keypad_, C.GetFocusKeypad());

            // A floating component of the top form, on a higher layer, wins over the lower form's.
            var topFloating = new Box(1, UIComponent.DisplayModes.Float);
            top.Components.Add(topFloating);
            Assert.Same(topFloating.keypad_, C.GetFocusKeypad());
        }

        /// <summary>
        /// A key code of -1 means that no shown caption matches. In the third row the menu caption,
        /// in half-width kana, is on the left, so the back key is the right one, KEY_SOFT2.
        /// </summary>
        [Theory]
        [InlineData("戻る", "メニュー", Canvas.KEY_SOFT1, Canvas.KEY_SOFT2)]
        [InlineData("", "BACK", Canvas.KEY_SOFT2, -1)]
        [InlineData("ﾒﾆｭｰ", "Cancel", Canvas.KEY_SOFT2, Canvas.KEY_SOFT1)]
        [InlineData("決定", "次へ", -1, -1)]
        public void ShownBackAndMenuSoftKeys_LeftFirst_CaseIgnored(string left, string right, int back, int menu)
        {
            C.SetSoftLabel(left, right, null, null);
            C.UpdateSoftLabel();
            Assert.Equal(back, C.GetShowBackSoftKey());
            Assert.Equal(menu, C.GetShowMenuSoftKey());
        }

        [Fact]
        public void RegisteredCaptions_AreLowerCasedAndUnregisteredOnesNoLongerCount()
        {
            C.SetSoftLabel("", "Close", null, null);
            C.UpdateSoftLabel();
            Assert.Equal(-1, C.GetShowBackSoftKey());

            C.RegistBackSoftLabel("CLOSE");
            // Registering the same caption in another case leaves no second entry: the single
            // removal below is enough to bring the answer back to -1.
            C.RegistBackSoftLabel("close");
            Assert.Equal(Canvas.KEY_SOFT2, C.GetShowBackSoftKey());
            C.UnregistBackSoftLabel("Close");
            Assert.Equal(-1, C.GetShowBackSoftKey());

            C.SetSoftLabel(Canvas.SOFT_KEY_1, "Menu");
            C.UnregistMenuSoftLabel("MENU");
            Assert.Equal(-1, C.GetShowMenuSoftKey());
        }

        [Fact]
        public void Escape_PressesABackCaptionOnTheThirdSlot_AndNeverAsksTheFormManager()
        {
            BackKeyManager m = s_.Manager();
            C.SetSoftLabel("", "", "Cancel", null);
            C.UpdateSoftLabel();

            s_.keys.held.Add(KeyCode.Escape);
            s_.Step();
            // The pulse on the third soft key shows that the caption took Escape; AskedToEnd
            // staying false shows that the form manager was left out.
            Assert.True(C.CheckKeyPulse(Canvas.KEY_SOFT3));
            Assert.False(m.AskedToEnd);
        }
    }
}
