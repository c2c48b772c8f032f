namespace game
{
    // The sub-screens' meters and parameter displays: animated meter rows, parameter labels and the
    // assist points.
    public partial class SubForm
    {
    }
}
