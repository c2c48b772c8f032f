namespace game.screens
{
    /// <summary>
    /// What the object-gained notice shows, handed to it by <see cref="SubForm.Make_getObj_event"/>: the
    /// notice's kind (an ANIME_GETOBJEVENT_TYPE_ value), the prize's type and two values, and the giver's
    /// type (an ANIME_GETOBJEVENT_CHARATYPE_ value) and two values.
    /// </summary>
    public sealed record GetObjNotice(int Type, int PrizeType, int PrizeValue1, int PrizeValue2, int CharaType, int CharaValue1, int CharaValue2)
    {
        /// <summary>A notice of kind 0 with no prize and no giver.</summary>
        public static readonly GetObjNotice None = new GetObjNotice(0, 0, 0, 0, 0, 0, 0);
    }
}
