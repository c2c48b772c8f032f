using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using game.rules.core;
using game.screens;
using game.screens.online;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The online screens over the club screen of a new game: the friend sign-up (--friend-demo), the friend
    /// list with a few friends and an applicant (--friend-demo-list), the new-friend bonus's offer and grant
    /// (--friend-demo-bonus, --friend-demo-grant), the panel that suggests a random player (--friend-demo-random),
    /// the install bonus offline (--install-demo), the high score's ranking list (--ranking-demo) and the
    /// high score with the ranking and account buttons (--ranking-demo-button). The list, the suggestion and
    /// the ranking are answered by a small server of the demonstration's own on 127.0.0.1, which stops
    /// with the process.
    /// </summary>
    internal static class OnlineDemo
    {
        public const int SIGNUP = 0, LIST = 1, BONUS = 2, GRANT = 3, INSTALL = 4, RANKING = 5, RANDOM = 6, BUTTONS = 7;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            FriendData friends = FriendData.GetInstance();
            return new OverClub(form, c =>
            {
                switch (what)
                {
                    case SIGNUP:
                        friends.friSave_!.strs![FriendData.FRISAVES_FRIEND_NAME] = "Aoi";
                        c.Push(FriendData.GetCurrentForm());
                        break;
                    case LIST:
                        Serve(r => r.Contains("friend_get.php", StringComparison.Ordinal)
                            ? "OK\n4\n1021|Ken|3|754|0,1022|Mio|3|3190|0,1023|Sae|3|95|0,1030|Rin|1|0|0" : "OK\n");
                        hub.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "5";
                        friends.friSave_!.strs![FriendData.FRISAVES_FRIEND_ID] = "4021";
                        friends.friSave_!.strs![FriendData.FRISAVES_FRIEND_NAME] = "Aoi";
                        friends.SetInt(FriendData.FRISAVEI_FLAG, FriendData.FRISAVE_FLAG_ABOUT_FRIEND);
                        friends.alreadyCheckNewFriendBonus_ = friends.alreadyCheckPlayTimeBonus_ = true;
                        c.Push(new FriendForm(FriendForm.TYPE_FRIEND_LIST));
                        break;
                    case BONUS:
                        friends.newFriendList_.AddElement(new Friend("1021", "Ken", Friend.STATE_FRIEND, 754, 0));
                        friends.SetInt(FriendData.FRISAVEI_FRIEND_SUM, 1);
                        c.Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
                        break;
                    case GRANT:
                        Friend ken = new Friend("1021", "Ken", Friend.STATE_FRIEND, 754, 0);
                        friends.newFriendList_.AddElement(ken);
                        friends.SetInt(FriendData.FRISAVEI_FRIEND_SUM, 1);
                        c.Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS2, ken));
                        break;
                    case INSTALL:
                        c.Push(new InstallForm(InstallForm.TYPE_INSTALL_BONUS));
                        break;
                    case RANDOM:
                        Serve(r => r.Contains("friend_random.php", StringComparison.Ordinal) ? "OK\n1044|Hana|3|754|0" : "OK\n");
                        hub.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "5";
                        friends.friSave_!.strs![FriendData.FRISAVES_FRIEND_ID] = "4021";
                        friends.resFriend_ = GameDemoApp.LoadSet(AppData.RSRES_FRIEND);
                        c.Push(new RandomFriendPanel());
                        break;
                    case BUTTONS:
                        hub.Record_finalScore(123456, 0, ClubDemo.CLUB_NAME, game.rules.club.UserData.GetInstance().selectUniform_);
                        c.Push(new RankButtons());
                        break;
                    default:
                        string name = Convert.ToBase64String(Encoding.UTF8.GetBytes(ClubDemo.CLUB_NAME));
                        string other = Convert.ToBase64String(Encoding.UTF8.GetBytes("Riverside FC"));
                        Serve(r => "OK\n0,1\n1|152300|" + other + ",2|123456|" + name + ",3|99870|" + other + ",4|45100|" + other);
                        hub.Record_finalScore(123456, 0, ClubDemo.CLUB_NAME, game.rules.club.UserData.GetInstance().selectUniform_);
                        c.Push(new RankingPage());
                        break;
                }
            });
        }

        // The high-score screen that asks for the all-time ranking as soon as it opens.
        private sealed class RankingPage : RankForm
        {
            public override bool Init()
            {
                base.Init();
                rankMenuSelect_ = 1;
                ChangeState(STATE_RANK_MENU);
                Connect(AppData.GetInstance().CgiRankingURL("0", "1", "0"));
                return true;
            }
        }

        // The suggestion of a random player over the club screen, asked for on a worker as the game's requests
        // are; a click of the panel opens the friend request to that player.
        private sealed class RandomFriendPanel : MyFormBase
        {
            private Thread? ask_;

            public RandomFriendPanel() : base(AppData.FORMID_DEBUG)
            {
            }

            public override bool Update()
            {
                base.Update();
                if (ask_ == null)
                {
                    FriendData friends = FriendData.GetInstance();
                    ask_ = new Thread(() => Console.WriteLine("[friend-demo-random] " + (friends.UpdateRandomFriend()
                        ? "the suggestion is " + friends.GetRandomFriend()!.name_ : "no suggestion came"))) { IsBackground = true };
                    ask_.Start();
                }
                return true;
            }

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                int[] r = FriendData.GetInstance().DrawRandomFriend(g);
                if (r[2] > 0)
                {
                    game.view.GameView.AddTouch(g, game.view.GameView.ID_RANDOM_FRIEND, r[0], r[1], r[2], r[3]);
                }
            }
        }

        // The high-score screen with the account mark and the ranking mark in the lower corners of its picture: the ranking
        // button opens the rank page, the account button the account's pages.
        private sealed class RankButtons : RankForm
        {
            public override void Draw(Graphics g)
            {
                base.Draw(g);
                RankingForm.DrawButton(g, 182, 121, 0, AppData.GetInstance().GetHighScore().ToString(System.Globalization.CultureInfo.InvariantCulture), RankingForm.PROC_TYPE_OPEN);
                LoginForm.DrawButton(g, 58, 121);
            }

            public override bool OnTouchEvent(venmar.surface.TouchEvent e) => LoginForm.OnTouchEvent(e) && base.OnTouchEvent(e);
        }

        // Points the game's own scripts at a server of ours on 127.0.0.1 that answers every request (its first
        // line, given to the handler) with the handler's text; the server's address.
        internal static string Serve(Func<string, string> answer)
        {
            TcpListener listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            string address = "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";
            ServiceSettings.AllowLoopbackHttp = true;
            GameSettings.ServerPub = address;
            GameSettings.ServerDev = address;
            MyConfig.Init(null);
            System.Threading.Tasks.Task.Run(() =>
            {
                // a demonstration asks a handful of times: the server stops after a few requests
                for (int n = 0; n < 50; n++)
                {
                    using TcpClient client = listener.AcceptTcpClient();
                    NetworkStream stream = client.GetStream();
                    List<byte> head = new List<byte>();
                    while (head.Count < 65536)
                    {
                        int b = stream.ReadByte();
                        if (b < 0)
                        {
                            break;
                        }
                        head.Add((byte)b);
                        int k = head.Count;
                        if (k >= 4 && head[k - 4] == '\r' && head[k - 3] == '\n' && head[k - 2] == '\r' && head[k - 1] == '\n')
                        {
                            break;
                        }
                    }
                    string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
                    foreach (string h in lines)
                    {
                        if (h.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)
                            && int.TryParse(h.Substring(15).Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int length))
                        {
                            byte[] sent = new byte[Math.Min(length, 1 << 16)];
                            for (int got = 0; got < sent.Length;)
                            {
                                int r = stream.Read(sent, got, sent.Length - got);
                                if (r <= 0)
                                {
                                    break;
                                }
                                got += r;
                            }
                        }
                    }
                    string line = lines[0];
                    byte[] body = Encoding.UTF8.GetBytes(answer(line));
                    byte[] reply = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: " + body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
                                                          + "\r\nConnection: close\r\n\r\n");
                    stream.Write(reply, 0, reply.Length);
                    stream.Write(body, 0, body.Length);
                }
                listener.Stop();
            });
            return address;
        }
    }
}
