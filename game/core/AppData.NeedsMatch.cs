namespace game
{
    // What the match needs of the hub before its core holds it.
    public partial class AppData
    {
        // The court of the current match; replaced by Map.CreateMap.
        public Map? map_;

        // Missing: the depth-sorted drawing list.
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            throw new System.NotImplementedException("the depth-sorted drawing list is not built yet");
        }

        // Missing: the screen effects (the treasure-found effect after a wait).
        public void AddEffectGetTresure(int playerDataId, int wait)
        {
            throw new System.NotImplementedException("the screen effects are not built yet");
        }
    }
}
