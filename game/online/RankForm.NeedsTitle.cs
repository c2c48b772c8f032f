using System;
using game.kit;
using game.rules.core;
using game.screens;

namespace game.online
{
    // Placeholder: the high-score form the title opens; the online screens come later.
    public partial class RankForm : MyFormBase
    {
        // Missing: the high-score screen (own best scores and the server's ranking).
        public RankForm() : base(AppData.FORMID_RANK)
        {
            throw new NotImplementedException("the high-score screen is not built yet");
        }
    }
}
