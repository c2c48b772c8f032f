namespace game
{
    // What the sprite choice needs of the grounds share of the character before the grounds are built.
    public partial class Player
    {
        /// <summary>The character carries food (paramI_[21] is not -1).</summary>
        public bool Is_haveFood() => paramI_[PARAMI_HAVE_FOODICONID] != -1;
    }
}
