/*
 * Pushes a RestoreForm onto the store rig's form stack, runs frames until it has left, then checks
 * its Result and which forms remain. One test has a store and a form to open next, the other has
 * neither.
 */
using System;
using System.Linq;
using Xunit;
using game.rules.core;
using game.rules.shop;
using game.screens;
using game.screens.shop;
using game.tests.screens;
using game.tests.shop;

namespace game.tests.screens.shop
{
    /// <summary>The restore screen over the store of the tests and over the store of this computer, which has none.</summary>
    [Collection("Core")]
    public sealed class RestoreScreenTests
    {
        /// <summary>
        /// Fails the test when the condition has not come true within the limit of 10000.
        /// </summary>
        private static void Until(StoreRig s, Func<bool> done) => Assert.True(s.Rig.Game.FramesUntil(done, 10000));

        [Fact]
        public void AFinishedRestoreOpensTheNextFormWithItsMessageBelowIt()
        {
            using StoreRig s = new StoreRig();
            Backdrop next = new Backdrop();
            RestoreForm restore = new RestoreForm(next);
            SubFormRig.Forms.Push(restore);
            Until(s, () => !SubFormRig.Alive().Contains(restore));
            Assert.Equal(1, restore.Result);
            Assert.Same(next, SubFormRig.Top);
            // The top form is last in Alive(), so ^2 is the one right below next.
            SubForm message = Assert.IsType<SubForm>(SubFormRig.Alive()[^2]);
            Assert.Equal(restore.message_, message.text_);
        }

        [Fact]
        public void WithoutAStoreItSaysThereIsNothingToRestoreAndOpensOnlyTheMessage()
        {
            using StoreRig s = new StoreRig();
            s.Store.Available = false;
            // With null there is no next form, so the message itself ends on top.
            RestoreForm restore = new RestoreForm(null);
            SubFormRig.Forms.Push(restore);
            Until(s, () => !SubFormRig.Alive().Contains(restore));
            Assert.Equal(0, restore.Result);
            SubForm message = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(Texts.LT(RestoreForm.NOTHING), message.text_);
        }
    }
}
