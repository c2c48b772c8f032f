using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.data;
using game.view;

namespace game.render
{
    // A league's and a quest's trophy on its stand (the world map's spots, the match list), and the
    // league's explanation in the league selection's text layout.
    public static class LeagueView
    {
        extension(LeagueData league)
        {
            /// <summary>The club's trophy of this league on its stand: the empty stand below third place.</summary>
            public void Draw_standTrophy(Graphics g, int ox, int oy)
            {
                UserData u = UserData.GetInstance();
                if (league.trophy_ < LeagueData.TROPHY_COPPER)
                {
                    u.Draw_trophy(g, ox - 9, oy - 18, 0, 13);
                    return;
                }
                int t = league.trophy_ == LeagueData.TROPHY_GOLD ? league.victoryTrophy_ : (league.trophy_ == LeagueData.TROPHY_SILVER ? 1 : 0);
                u.Draw_trophy(g, ox, oy, 1, t);
            }

            /// <summary>Prepares a text layout with the explanation: 194 × 32, line space 5, window colour, shown at once (centred in English).</summary>
            public void SetLeagueInfoExplain(TextLayout layout)
            {
                if (Language.GetLanguageCode().StartsWith("en", StringComparison.Ordinal))
                {
                    layout.SetAnchor(2);
                }
                layout.SetSize(LeagueData.EXPLAIN_W, LeagueData.EXPLAIN_H);
                layout.SetLineSpace(LeagueData.EXPLAIN_LINESPACE);
                layout.SetColor(Windows.SC_WINDOW_BLACK);
                layout.SetText(league.explain_);
                layout.Flush();
            }
        }

        extension(QuestMatchData quest)
        {
            /// <summary>The quest's gold trophy on its stand once won; nothing before.</summary>
            public void Draw_standTrophy(Graphics g, int ox, int oy)
            {
                if (quest.trophy_ == QuestMatchData.TROPHY_GOLD)
                {
                    UserData.GetInstance().Draw_trophy(g, ox, oy, 1, quest.victoryTrophy_);
                }
            }
        }
    }
}
