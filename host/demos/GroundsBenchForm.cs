using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The measuring screen of the host's --grounds-bench run: <see cref="GroundsScene"/> stepped and drawn
    /// every frame. Run it with --stats for the draws and the milliseconds a frame.
    /// </summary>
    internal sealed class GroundsBenchForm : FormBase
    {
        private readonly GroundsScene scene_ = new GroundsScene();

        /// <summary>Batched: the tiles and sprites through a GL render section; else one by one.</summary>
        public GroundsBenchForm(bool batched) : base(0) => scene_.Batched = batched;

        public override bool Update()
        {
            scene_.Step();
            return true;
        }

        public override void Draw(Graphics g) => scene_.Draw(g);
    }
}
