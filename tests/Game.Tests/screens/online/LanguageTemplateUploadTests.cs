/*
 * Runs the language screen's template upload from the panel's answer to the opened web page. The
 * panel is replaced through LanguageForm's static hooks, the browser by one that records
 * addresses, and the common server by a local GameServer. A test first installs templates and sets
 * the server where it needs them, then calls AskForTemplate, which pushes the screen and runs
 * frames until the upload ends. Sent and Query turn the server's log into mode, file, hash and
 * text for the checks. Dispose puts the hooks, browser and resource root back, since later tests
 * share them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Text;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.core;
using game.tests.support;
using tools.content;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// The translators' template asked for from the language choice: made from the game's own texts, sent to
    /// a common server of ours on 127.0.0.1 and its page opened, refused plainly without a server, and an
    /// error of the server shown.
    /// </summary>
    [Collection("Core")]
    public sealed class LanguageTemplateUploadTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();
        /// <summary>
        /// Field initialisers run before the constructor's body, so these fields catch the hooks as
        /// they were before the constructor replaces them. Moving the captures into the body after
        /// the replacements would make Dispose restore the test's own hooks.
        /// </summary>
        private readonly Func<bool> finished_ = LanguageForm.panelFinished_;
        private readonly Func<string?[]?> result_ = LanguageForm.panelResult_;
        private readonly Action<string[], int, string?, int> start_ = LanguageForm.startPanel_;
        private readonly ISystemBrowser? browserHost_ = SystemBrowser.Host;
        private readonly Browser browser_ = new Browser();
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        /// <summary>
        /// xUnit makes a new instance for each test, so every test has its own directory and
        /// Dispose can delete it whole.
        /// </summary>
        private readonly string resources_ = Directory.CreateTempSubdirectory("bc-langtemplate-").FullName;

        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> Opened = new List<string>();

            public bool Open(string url)
            {
                // Keeps the address and reports success, so the screen carries on as if a page had
                // opened and no real browser starts.
                Opened.Add(url);
                return true;
            }
        }

        public LanguageTemplateUploadTests()
        {
            SystemBrowser.Host = browser_;
            // No panel appears and it counts as finished at once, so the screen goes straight on
            // to panelResult_, which AskForTemplate sets.
            LanguageForm.startPanel_ = (titles, index, url, mode) => { };
            LanguageForm.panelFinished_ = () => true;
        }

        public void Dispose()
        {
            LanguageForm.panelFinished_ = finished_;
            LanguageForm.panelResult_ = result_;
            LanguageForm.startPanel_ = start_;
            SystemBrowser.Host = browserHost_;
            SetCommonServer("");
            // The root goes back before the reader is reset, and the temporary directory is
            // deleted last, when the resources no longer point into it.
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            rig_.Dispose();
            Directory.Delete(resources_, true);
        }

        /// <summary>
        /// The game's two templates among the resources, as the content build writes them; with another of the
        /// maker's products in "language.dat" whose pack already has a translation of one of the game's texts.
        /// </summary>
        private void InstallTemplates(bool otherProduct)
        {
            string data = Path.Combine(resources_, "Data");
            Directory.CreateDirectory(data);
            // Without a byte order mark: its three bytes would otherwise stand in front of the
            // first field of each file.
            UTF8Encoding utf8 = new UTF8Encoding(false);
            // The pack is built from the repository's content on each call, so the tests follow
            // the game's present texts and not a stored sample.
            GamePack.Output pack = DataArchive.Make(Repo.Content).Pack;
            File.WriteAllText(Path.Combine(data, GamePack.TemplateJa), pack.TemplateJa, utf8);
            File.WriteAllText(Path.Combine(data, GamePack.TemplateEn), pack.TemplateEn, utf8);
            if (otherProduct)
            {
                // The other product's pack names the locale of the machine running the test, so
                // its translation fits the device's language wherever the test runs.
                string locale = Language.deviceLocale_().ToString().ToLowerInvariant();
                // The two entries are tied by number: row 1 of the template and "#00001" of the
                // pack carry the same text, CONNECT_FAILED. That marks this text as one already
                // translated elsewhere.
                byte[] archive = JarPacker.Pack(new List<KeyValuePair<string, byte[]>>
                {
                    new("other/" + GamePack.TemplateJa, utf8.GetBytes("1,text,4-1," + ConnectFailureTexts.CONNECT_FAILED)),
                    new("other/pack_ja.csv", utf8.GetBytes("\"@title\",\"日本語\"\n\"@language\",\"" + locale + "\"\n\"#00001\",\"" + ConnectFailureTexts.CONNECT_FAILED + "\"\n")),
                });
                File.WriteAllBytes(Path.Combine(data, "language.dat"), JarPacker.Scramble(archive, GameSettings.RecordKeyBytes()));
            }
            // The reset follows the change of root, so that the reader starts afresh on the new
            // directory.
            AssetReader.ResourceRoot = resources_;
            AssetReader.Reset();
        }

        private static void SetCommonServer(string host)
        {
            // Both hosts get the same address, so the test holds whichever of them the game picks.
            // COMMON_SERVER is emptied as well, because an address left there by an earlier test
            // could outlast the change.
            ServiceSettings.ComPub = ServiceSettings.ComDev = host;
            VenmarBase.GetInstance().COMMON_SERVER = "";
        }

        // The panel answers "make a template from this source language"; the screen acts on it and closes.
        private void AskForTemplate(string language)
        {
            LanguageForm.panelResult_ = () => new string?[] { "-2", language };
            SubFormRig.Forms.Push(new LanguageForm());
            // These frames give the screen time to start its upload. Without them the wait below
            // could succeed at once, as no HttpForm would be alive yet.
            rig_.Frames(3);
            Assert.True(rig_.Game.FramesUntil(() => !SubFormRig.Alive().OfType<HttpForm>().Any(), 20000), "the upload did not end");
            rig_.Frames(2);
        }

        // The requests the server saw, as (mode, file, body) in their order, with the standard parameters left out.
        private static List<(string Mode, string File, int Hash, string Body)> Sent(GameServer server) => server.Requests
            .Select(r => (Query: Query(VenmarBase.DecodeUrl(r.Target)), r.Body))
            .Where(r => r.Query.ContainsKey("mode"))
            .Select(r => (r.Query["mode"], r.Query["file"], int.Parse(r.Query["hash"], System.Globalization.CultureInfo.InvariantCulture), Text(r.Body)))
            .ToList();

        // A posted body's text, without the four bytes of the post mark that end every body sent.
        private static string Text(byte[] body) => Encoding.UTF8.GetString(body, 0, body.Length >= 4 && body[^4] == 0x49 && body[^3] == 0x96 ? body.Length - 4 : body.Length);

        /// <summary>
        /// Gives the parameters of a langpack.php request, and an empty dictionary for any other
        /// path; Sent drops requests without a "mode", and so those too. Callers pass the target
        /// through VenmarBase.DecodeUrl first.
        /// </summary>
        private static Dictionary<string, string> Query(string target)
        {
            Dictionary<string, string> q = new Dictionary<string, string>();
            if (!target.StartsWith("/com/cgi/langpack.php?", StringComparison.Ordinal))
            {
                return q;
            }
            foreach (string part in target.Substring(target.IndexOf('?') + 1).Split('&'))
            {
                // Splits at the first "=", so "mode=check" gives eq = 4, the name "mode" and the
                // value "check". A part with no "=" or no name is skipped, and a repeated name
                // keeps its last value.
                int eq = part.IndexOf('=');
                if (eq > 0)
                {
                    q[part.Substring(0, eq)] = WebUtility.UrlDecode(part.Substring(eq + 1));
                }
            }
            return q;
        }

        [Fact]
        public void WithoutACommonServerTheTemplateIsRefusedWithTheOfflineText_AndNothingIsMade()
        {
            // Neither a server nor templates are set up before this call, so the refusal has to
            // come from the missing server.
            AskForTemplate("ja");
            Assert.IsType<SubForm>(SubFormRig.Top);
            // IsType accepts SubForm itself and no derived form, so what is on top is the plain
            // message dialog.
            Assert.Equal(Texts.LT(ConnectFailureTexts.NO_SERVER), ((SubForm)SubFormRig.Top!).text_);
            Assert.DoesNotContain(SubFormRig.Alive(), f => f is LanguageForm);
            Assert.Empty(browser_.Opened);
        }

        /// <summary>
        /// The reply to "check" decides: after "1" the texts follow in a "set" request, after "0"
        /// nothing more is sent. The page opens in both cases.
        /// </summary>
        [Theory]
        [InlineData("1", true)]
        [InlineData("0", false)]
        public void TheGamesTextsGoToTheCommonServer_UnlessItHoldsThemAlready_AndTheTemplatesPageOpens(string check, bool sent)
        {
            InstallTemplates(false);
            using GameServer server = new GameServer(r => Query(VenmarBase.DecodeUrl(r.Target)).GetValueOrDefault("mode") == "check" ? "OK\n" + check : "OK\n");
            SetCommonServer(server.Base);
            AskForTemplate("ja");

            var requests = Sent(server);
            string file = MyConfig.OUTPUT_CSV_NAME + "_ja.csv";
            Assert.Equal(sent ? new[] { "check", "set" } : new[] { "check" }, requests.Select(r => r.Mode));
            Assert.All(requests, r => Assert.Equal(file, r.File));
            if (sent)
            {
                string template = requests[1].Body;
                // The hash sent with "check" must be that of the very text posted afterwards,
                // since the server decides by it before it has seen the text.
                Assert.Equal(LanguageForm.TemplateHash(template), requests[0].Hash);
                string[] lines = template.Split('\n');
                Assert.Equal(new[] { "\"@title\",\"日本語\"", "\"@language\",\"ja-JP\"", "\"@scale\",\"auto\"",
                    "\"@appli\",\"" + MyConfig.PID + " - Do not change\"", "\"@version\",\"1.47 - Do not change\"", "\"@author\",\"venmarworks\"" },
                    lines.Take(6));
                // then a record of each of the game's texts, in Japanese, the code's own among them
                Assert.True(lines.Length > 1000, "only " + lines.Length + " lines");
                // A record starts with a number such as "#00001" in quotes, or with nothing, then
                // a comma and a quoted text. An empty line would not match, so the template may
                // not end in a line break.
                Assert.All(lines.Skip(6), l => Assert.Matches("^(\"#[0-9]{5}\")?,\"", l));
                Assert.Contains("\"" + ConnectFailureTexts.CONNECT_FAILED + "\"", template);
            }
            // the server's page of the template, with its name as it was sent
            string page = Assert.Single(browser_.Opened);
            // The comparison stops after "&_lh=", as the value behind it is left unchecked.
            Assert.StartsWith(server.Base + "com/cgi/langpack.php?file=" + file + "&_lh=", page);
            Assert.DoesNotContain(SubFormRig.Alive(), f => f is LanguageForm || f is HttpForm);
        }

        [Fact]
        public void TextsAnotherProductHasTranslatedGoApartAsTheCopy_AndThePageOpensWithBothFiles()
        {
            InstallTemplates(true);
            using GameServer server = new GameServer(r => "OK\n1");
            SetCommonServer(server.Base);
            AskForTemplate("ja");

            // The server answers "1" to everything, so a "check" is followed by its upload. Those
            // checks are filtered out here, which leaves the two uploads in the order they were
            // sent.
            var sets = Sent(server).Where(r => r.Mode == "set").ToList();
            string stem = MyConfig.OUTPUT_CSV_NAME + "_ja";
            Assert.Equal(new[] { stem + "(org).csv", stem + "(cpy).csv" }, sets.Select(r => r.File));
            // The quotes around the text make this look for a whole field, so a longer text that
            // merely contains the words does not count. The shared text has to be missing from the
            // first file and present in the second.
            Assert.DoesNotContain("\"" + ConnectFailureTexts.CONNECT_FAILED + "\"", sets[0].Body);
            Assert.Contains("\"" + ConnectFailureTexts.CONNECT_FAILED + "\"", sets[1].Body);
            // The copy opens with the title record too, so it is a complete template and not a
            // bare list of records.
            Assert.StartsWith("\"@title\"", sets[1].Body);
            Assert.StartsWith(server.Base + "com/cgi/langpack.php?file=" + stem + "(org).csv&file2=" + stem + "(cpy).csv&_lh=", Assert.Single(browser_.Opened));
        }

        [Fact]
        public void AServerThatRefusesTheTemplateShowsItsErrorAndOpensNoPage()
        {
            InstallTemplates(false);
            using GameServer server = new GameServer(r => "NG\n3\nthe template was refused");
            SetCommonServer(server.Base);
            AskForTemplate("en");

            // Shows that the "check" did reach the server, so the dialog comes from its "NG" reply
            // and not from the offline refusal.
            Assert.Contains(server.Requests, r => Query(VenmarBase.DecodeUrl(r.Target)).GetValueOrDefault("mode") == "check");
            SubForm error = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Contains("the template was refused", error.text_);
            Assert.Empty(browser_.Opened);
        }
    }
}
