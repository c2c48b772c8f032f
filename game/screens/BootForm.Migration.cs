namespace game.screens
{
    public partial class BootForm
    {
        /// <summary>Set when a received data transfer makes the boot current again: the game starts on the received saves.</summary>
        public bool migrationReboot_;
    }
}
