namespace game
{
    // What the match needs of the hub before its core holds it.
    public partial class AppData
    {
        // The court of the current match; replaced by Map.CreateMap.
        public Map? map_;
    }
}
