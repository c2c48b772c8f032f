namespace game
{
    // What the title screen sets of the match screen before it is built.
    public partial class BasketForm
    {
        // Missing: the match screen resumes from a loaded save; set by the title before it opens the match screen.
        public bool isLoad_;
    }
}
