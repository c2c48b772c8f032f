using System;
using System.IO;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;

namespace game.tests.support
{
    /// <summary>
    /// The game's rules over the content with no screen and no drawing backend: the core scope (the record
    /// stores over a temporary folder, a fresh hub), the tables and the events as the boot loads them with
    /// the rules' set-up over them, and the grounds map archive among the resources. What the rules leave in
    /// their singletons is reset afterwards.
    /// </summary>
    public sealed class RulesRig : IDisposable
    {
        public readonly CoreScope Scope = new CoreScope();
        public readonly AppData Hub;
        private readonly string resources_;
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public RulesRig()
        {
            Hub = AppData.GetInstance();
            Hub.InitSystemSaveData();
            Hub.LoadDataTables(ContentTables.ReadTable);
            Hub.LoadEventTable(ContentTables.ReadTable);
            AppData.SettingDataTables();
            Team.Setting();
            Player.Setting();
            Ball.Setting();
            UserData.GetInstance().Setting();
            resources_ = Directory.CreateTempSubdirectory("bc-rules-").FullName;
            AssetReader.ResourceRoot = resources_;
            ContentTables.InstallMapArchive(resources_);
        }

        /// <summary>The folder of the record files (record store 0).</summary>
        public string Records => Scope.Records;

        public void Dispose()
        {
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            Scope.Dispose();
            Directory.Delete(resources_, true);
        }
    }
}
