namespace game
{
    // Placeholder: what the hub calls of the news window before it is built.
    public partial class SubForm
    {
        // Missing: the news text, title and layout of news item id with its placeholder argument; until the
        // news window is built the sub-screen has its type only, and pushing it shows the "not available" notice.
        public static SubForm MakeNews(int id, string? arg)
        {
            return new SubForm(TYPE_NEWS);
        }
    }
}
