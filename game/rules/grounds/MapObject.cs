namespace game.rules.grounds
{
    /// <summary>A decoration of a map: a picture and its screen position. The grounds map makes none.</summary>
    public class MapObject
    {
        public int img_;
        public int[] spos_ = new int[2];

        public MapObject(int img)
        {
            img_ = img;
        }
    }
}
