namespace game.screens.online
{
    /// <summary>The texts every online screen shows when it cannot reach a server.</summary>
    public static class ConnectFailureTexts
    {
        public const string CONNECT_FAILED = "通信に失敗しました";
        public const string NO_SERVER = "サーバーに接続できませんでした。<br>オフラインでプレイしています。";
    }
}
