namespace tools.content
{
    public sealed partial class ContentCheck
    {
        // A court floor's outer and inner chips are court chips for a match court (placeId_ 0) and
        // grounds chips for a practice court on the club grounds (placeId_ 1), which lays them as tiles.
        private void CheckCourtFloorChips()
        {
            Table? t = GetTable(Tables.CoatGround);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                string chips = r.Int(4) == 1 ? Tables.MapchipMain : Tables.MapchipMatch;
                foreach (int column in new[] { 5, 6 }) CheckListRef(t, r, column, r.Int(column), chips);
            }
        }
    }
}
