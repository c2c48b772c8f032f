using venmar.util;
using game.rules.core;

namespace game.screens
{
    /// <summary>
    /// The game's form stack: the library's manager at the game's 20 frames per second, with a frame
    /// counter the widgets animate by and a short pause when a talk passes from one speaker to another.
    /// </summary>
    public partial class FormManager : FormManagerBase
    {
        private static new FormManager? instance_;

        /// <summary>The id of the top form at the previous update; -1 before the first.</summary>
        public int lastTopFormId_ = -1;
        /// <summary>The sub-screen type of the previous top form when that was a sub-screen.</summary>
        public int lastTopFormType_ = -1;
        /// <summary>The talking character of the previous top sub-screen.</summary>
        public int lastTopFormChara_;

        /// <summary>A connection in progress; while it is set every sub-screen on the stack shows the waiting window.</summary>
        public System.Threading.Thread? connThread_;

        /// <summary>The effect list the sub-screens share (SubForm.Effects.cs), in the order of addition.</summary>
        public readonly Vector<int[]> subEffects_ = new Vector<int[]>();

        // The talking character of a sub-screen (a talk window's; 0 for the others).
        private static int SpeakerOf(SubForm sub) => ((game.rules.events.IOpenedScreen)sub).SpeakerIndex;
        /// <summary>Completed update steps, kept in 0 … 2147483646; widgets take it as their animation phase.</summary>
        public int loopCounter_;

        protected FormManager()
        {
            tagFps_ = AppData.BASE_FRAMERATE;
        }

        public static new FormManager GetInstance()
        {
            return instance_ ??= new FormManager();
        }

        /// <summary>
        /// Forgets the manager, so that the next <see cref="GetInstance"/> makes a new one (tests); the library's
        /// record of the manager goes too, so that no frame count of an earlier manager is read.
        /// </summary>
        internal static void ResetInstance()
        {
            instance_ = null;
            FormManagerBase.instance_ = null;
        }

        /// <summary>The base rate the target rate falls back to.</summary>
        public int GetBaseFps() => tagFps_;

        public override void PreUpdate()
        {
            base.PreUpdate();
            FormBase? top = GetTopForm();
            if (top == null)
            {
                return;
            }
            if (top.GetId() == AppData.FORMID_SUB && top is SubForm sub)
            {
                // A talk that passes from one speaker to another holds for a moment.
                if (lastTopFormId_ == AppData.FORMID_SUB && sub.type_ == SubForm.TYPE_TALK
                    && lastTopFormType_ == SubForm.TYPE_TALK && SpeakerOf(sub) != lastTopFormChara_)
                {
                    sub.wait_ = 5;
                }
                lastTopFormType_ = sub.type_;
                lastTopFormChara_ = SpeakerOf(sub);
            }
            lastTopFormId_ = top.GetId();
        }

        public override void Updated()
        {
            AppData.GetInstance();
            loopCounter_ = loopCounter_ >= int.MaxValue - 1 ? 0 : loopCounter_ + 1;
            base.Updated();
        }
    }
}
