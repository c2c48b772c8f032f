namespace game
{
    // What the grounds manager and the route search need of a grounds character's parameters that the
    // character actor does not name yet: the slots of its route search and of the facility it uses.
    public partial class Player
    {
        // Missing: the grounds parameters of the route search and the facility in use, named by the actor.
        public const int SCHOOLPARAMI_ROUTESEARCH_FALSENUM = 3;
        public const int SCHOOLPARAMI_ROUTEINDEX = 4;
        public const int SCHOOLPARAMI_USETENANT_SCHOOLDISPID = 10;
    }
}
