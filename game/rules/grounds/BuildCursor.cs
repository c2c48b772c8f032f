using game.rules.data;

namespace game.rules.grounds
{
    /// <summary>
    /// What the club screen's build mode is placing and where it stands: the row, the mode and the
    /// rotation, the first cell of a line or of a facility to move, the help line and the last build
    /// effect's cell. Held by the grounds manager for the whole run; not saved.
    /// </summary>
    public sealed class BuildCursor
    {
        /// <summary>The row being placed; DESTRUCT_TENANTID for removal, TENANTMOVE_TENANTID for moving.</summary>
        public int tenantBuildId;
        public int tenantBuildMode;
        public int tenantBuildRotate;

        /// <summary>The first cell {x, y} of a road or removal line, or the cell of the facility to move.</summary>
        public int[] firstSelectAddress = new int[2];

        /// <summary>The help line (a source text, translated when drawn) and the updates before the mode's own returns.</summary>
        public string tbmode_helpMsg = TenantData.TBMODE_HELPMSGS[TenantData.TBMODE_B_TENANT];
        public int tbmode_helpMsgCnt;

        /// <summary>{x, y} of the last build effect; written by the club screen.</summary>
        public int[] effect_pos = new int[2];
    }
}
