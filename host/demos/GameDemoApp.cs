using System;
using venmar.util;

namespace host
{
    /// <summary>The game's own application with a demonstration screen pushed over its first form.</summary>
    internal sealed class GameDemoApp : game.Main
    {
        private readonly Func<FormBase> make_;

        public GameDemoApp(Func<FormBase> make) => make_ = make;

        public override void OnCreate()
        {
            base.OnCreate();
            game.FormManager.GetInstance().Push(make_());
        }
    }
}
