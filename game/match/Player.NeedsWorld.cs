namespace game
{
    // Placeholder: what the award screens name of the character actor before the match is built.
    public partial class Player
    {
        // Missing: the actor's game flags; this one draws a figure with the glad face.
        public const int GAMEFLAG_FACE_GLAD = 0x40000;
    }
}
