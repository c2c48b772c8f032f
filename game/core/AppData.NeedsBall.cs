namespace game
{
    // What a basket needs of the hub's screen effects before they are built: the decelerating effect's
    // record and the effects' advance, which books a basket's points into the match score. Missing: the
    // effects' drawing; until it is built the records only advance here.
    public partial class AppData
    {
        /// <summary>Queues a rising effect that slows to a stop, starting after wait steps, with four values for its drawing.</summary>
        public void AddEffectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy * 100, GetEffectV0(id), GetEffectA(id), value1, value2, value3, value4 });
        }

        /// <summary>
        /// Advances every effect record one step, in list order: its counter (waiting while below 0), its move
        /// while it moves, what its kind does on its steps (the basket's effect books the points at counter 1),
        /// and its removal once its total time has passed.
        /// </summary>
        public void Update_effect()
        {
            int i = 0;
            while (i < effect_.Size())
            {
                int[] e = effect_.ElementAt(i);
                int id = e[0];
                int counter = ++e[1];
                if (counter < 0 || id < 0 || id >= EFFECT_DATA.Length)
                {
                    i++;
                    continue;
                }
                int[] row = EFFECT_DATA[id];
                if (counter < row[2] && e.Length > 5)
                {
                    if (row[0] == EFTYPE_VSTOP)
                    {
                        e[4] += e[5];
                        e[3] += e[4];
                    }
                    else if (row[0] == EFTYPE_VSTOP_YOKO)
                    {
                        e[4] += e[5];
                        e[2] += e[4];
                    }
                }
                if (id == EFID_GET_TRESURE && counter == 10)
                {
                    PlaySe(4);
                }
                else if (id == EFID_BASKET_GETSCORE)
                {
                    if (counter == 2)
                    {
                        PlaySe(19);
                    }
                    else if (counter == 1)
                    {
                        Book_basket(e[7], e[8]);
                    }
                }
                if (counter >= row[3])
                {
                    effect_.RemoveElementAt(i);
                    continue;
                }
                i++;
            }
        }

        // The basket's points go to the club that played on that side (the sides change at half time), then
        // the trailing flags: the user's club 4 or more behind, or 4 or more ahead.
        private static void Book_basket(int side, int points)
        {
            GameManager gm = GameManager.GetInstance();
            int club = (side == 0 && !gm.halfTime_) || (side == 1 && gm.halfTime_) ? 0 : 1;
            gm.score_[club] += points;
            int lead = gm.score_[0] - gm.score_[1];
            if (lead <= -4)
            {
                gm.On_gameFlag(GameManager.GAMEFLAG_BEHIND_POINT_USERTEAM);
            }
            if (lead >= 4)
            {
                gm.On_gameFlag(GameManager.GAMEFLAG_BEHIND_POINT_ENEMYTEAM);
            }
        }
    }
}
