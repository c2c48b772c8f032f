using venmar.ui;

namespace game
{
    // What the touch effects need of the character before the match subsystem builds its drawing.
    public partial class Player
    {
        // The character's figure at frame 0 facing its direction (a visitor through its guest figure, anyone else
        // through the club's display character); the figures come with the match subsystem.
        public void Draw_dispFigure(Graphics g, int x, int y) => throw new System.NotImplementedException("character figures come with the match subsystem");
    }
}
