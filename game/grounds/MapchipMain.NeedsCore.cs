namespace game
{
    // Placeholder: only the type exists; the grounds tiles come with the tile map.
    public partial class MapchipMain
    {
    }
}
