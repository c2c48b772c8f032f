using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.view
{
    [Collection("GameView")]
    public class SurfaceLayoutHubTests
    {
        [Fact]
        public void ALayoutThatResizesTheSurfacesNeverStartsTheHub()
        {
            AppData? before = AppData.CheckInstance() ? AppData.GetInstance() : null;
            AppData.SetInstance(null);
            try
            {
                using var rig = new ViewRig(240, 280);
                rig.Resize(240, 400);
                rig.Resize(480, 280);
                // starting the hub here would make the club state and the game's form manager behind the
                // back of whoever owns the forms being drawn
                Assert.False(AppData.CheckInstance());
            }
            finally
            {
                AppData.SetInstance(before);
            }
        }
    }
}
