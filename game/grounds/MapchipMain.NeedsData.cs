namespace game
{
    // Placeholder: the grounds cells are not built yet; only what the data records call exists.
    public partial class MapchipMain
    {
        // The cell's own address {x, y}.
        public int[] address_ = new int[2];
    }
}
