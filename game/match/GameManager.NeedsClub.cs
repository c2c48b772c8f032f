namespace game
{
    // Placeholder: what the club state uses of the match manager before the match is built.
    public partial class GameManager
    {
        // The club state the match books into; the club state registers itself.
        public static UserData? userData_;

        // The visitors of the match, entry 0 the club's stands; set by the match.
        public int[] customerNum_ = new int[2];
    }
}
