using game.screens;

namespace game.screens.online
{
    // What the soft-key pad needs of the support data-transfer form before the online features are built.
    public partial class SpForm : MyFormBase
    {
        // The support data-transfer form comes with the online features.
        public SpForm() : base(4) => throw new System.NotImplementedException("the support data-transfer form comes with the online features");
    }
}
