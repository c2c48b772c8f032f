using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>What the launcher of the outside chat-and-ranking app asks of the game: the score list and the region.</summary>
    public class MyLobi : LobiManager
    {
        public static bool GLOBAL = false;
        public static int CHAT_NUMBER_GENERAL = 0;
        public static int RANKING_NUMBER_PLAY_POINT = 0;

        private static MyLobi? lobi_;

        public AppData apdat_;

        protected MyLobi()
        {
            apdat_ = AppData.GetInstance();
            instance_ = this;
        }

        public static new MyLobi GetInstance() => lobi_ ??= new MyLobi();

        /// <summary>One list: the ranking number and the best score of the system save.</summary>
        public override long[][] GetScoreList() => new[] { new long[] { RANKING_NUMBER_PLAY_POINT, apdat_.GetHighScore() } };

        public override bool IsGlobal() => GLOBAL;
    }
}
