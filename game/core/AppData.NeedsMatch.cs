namespace game
{
    // What the match needs of the hub before its core holds it.
    public partial class AppData
    {
        // The court of the current match; replaced by Map.CreateMap.
        public Map? map_;

        /// <summary>Queues the treasure-found effect after wait steps (its step and drawing are not built yet).</summary>
        public void AddEffectGetTresure(int playerDataId, int wait)
        {
            effect_.AddElement(new[] { EFID_GET_TRESURE, -wait, playerDataId });
        }
    }
}
