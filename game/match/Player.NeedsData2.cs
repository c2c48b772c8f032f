using venmar.ui;

namespace game
{
    // Placeholder: what the data records call of the character actor before the match is built.
    public partial class Player
    {
        // Missing: a character's ground shadow; figures are drawn without it until the actor is built.
        public static void Draw_shadow(Graphics g, int ox, int oy, bool isJump, bool insert, int depth)
        {
        }
    }
}
