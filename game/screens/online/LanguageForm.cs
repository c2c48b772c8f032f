using System;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens.online
{
    /// <summary>
    /// The language choice (form 908): it opens the library's language panel with the built-in packs and
    /// the player's custom pack, switches to the chosen pack (kept for the next start) and closes. A custom
    /// pack is downloaded only over https and only when a server is configured; a translation template of
    /// the game's texts is sent only to a configured common server, whose page for it then opens; without
    /// a server the player is told that the game could not connect. The title draws its button and passes
    /// it its touches.
    /// </summary>
    public class LanguageForm : MyFormBase
    {
        public const int FORMID_LANGUAGE = 908;
        /// <summary>The touch value of the language button.</summary>
        public const int BUTTON_VALUE = 20160614;
        public const string CUSTOM_PACK_FILE = "_custom_lang_pack.csv";
        public const string GUIDE_PAGE = "language_pack_en.html";
        /// <summary>The names of a template that comes as two files: the texts to translate, and the copy.</summary>
        public const string TEMPLATE_ORG_SUFFIX = "(org).csv", TEMPLATE_COPY_SUFFIX = "(cpy).csv";
        /// <summary>What the template upload leaves for its result: the file names sent.</summary>
        public const string RESULT_ORG_FILE = "orgFile", RESULT_COPY_FILE = "copyFile";

        public const int MODE_NORMAL = 0;
        public const int MODE_RETRY = 1;
        public const int MODE_NO_CREATE = 2;

        /// <summary>Run after the language pack was changed; set by every button drawing.</summary>
        public static ThreadStart? callback_;
        /// <summary>The address of the custom pack, first the saved one.</summary>
        public static string? langDownloadUrl_;

        public string[][] languages_ = Array.Empty<string[]>();
        public bool langPackJapanese_;
        public byte[]? langDownloadData_;
        public bool start_;
        public int mode_;

        /// <summary>Where the panel's answer comes from (tests answer it themselves): started, finished, result.</summary>
        internal static Func<bool> panelFinished_ = VenmarPlugin.IsLanguagePanelFinish;
        internal static Func<string?[]?> panelResult_ = VenmarPlugin.GetLanguagePanelResult;
        internal static Action<string[], int, string?, int> startPanel_ = VenmarPlugin.StartLanguagePanel;

        public LanguageForm() : base(FORMID_LANGUAGE)
        {
        }

        public LanguageForm(int mode) : this()
        {
            mode_ = mode;
        }

        public override bool Init()
        {
            base.Init();
            if (!Language.IsLanguageCreate() && mode_ == MODE_NORMAL)
            {
                mode_ = MODE_NO_CREATE;
            }
            return true;
        }

        public override bool Update()
        {
            base.Update();
            if (!start_)
            {
                start_ = true;
                Open();
                return true;
            }
            if (!panelFinished_())
            {
                return true;
            }
            string?[]? result = panelResult_();
            Pop();
            if (result != null && result.Length > 0 && result[0] != null)
            {
                Act(result[0]!, result.Length > 1 ? result[1] : null);
            }
            return true;
        }

        // Lists the built-in packs and the custom one, and opens the panel on the active one.
        private void Open()
        {
            string[][] packs = Language.GetSystemLanguagePackFiles() ?? Array.Empty<string[]>();
            var entries = new System.Collections.Generic.List<string[]>();
            foreach (string[] p in packs)
            {
                entries.Add(new[] { p.Length > 0 ? p[0] : "", p.Length > 1 ? p[1] : "" });
            }
            string? location = Language.GetCustomLanguagePackLocation();
            if (!string.IsNullOrEmpty(location))
            {
                try
                {
                    byte[]? data = Storage.Read(Storage.MEDIA_DATAFOLDER, false, CUSTOM_PACK_FILE);
                    if (data != null)
                    {
                        Language.LanguagePackInfo info = Language.GetLanguagePackInfo(data);
                        string title = info.Title ?? "";
                        if (!string.IsNullOrEmpty(info.Author))
                        {
                            title += "@" + info.Author;
                        }
                        entries.Add(new[] { title, location });
                    }
                }
                catch (Exception e) when (e is not ThreadAbortException)
                {
                    Log.Info("custom language pack", e);
                }
            }
            languages_ = entries.ToArray();
            string[] titles = new string[languages_.Length];
            int index = 0;
            for (int i = 0; i < languages_.Length; i++)
            {
                titles[i] = languages_[i][0];
                if (languages_[i][1] == Language.GetLanguagePackFile())
                {
                    index = i;
                }
            }
            langDownloadUrl_ ??= location;
            startPanel_(titles, index, langDownloadUrl_, mode_);
        }

        // Acts on the panel's answer: a pack chosen, a custom pack to download, a template, the guide.
        private void Act(string code, string? value)
        {
            if (!int.TryParse(code, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int c))
            {
                return;
            }
            if (c >= 0)
            {
                if (c < languages_.Length)
                {
                    string file = languages_[c][1];
                    if (file != Language.GetLanguagePackFile() && Language.SetLanguagePack(file, null, true))
                    {
                        callback_?.Invoke();
                    }
                }
                return;
            }
            FormManager fm = FormManager.GetInstance();
            switch (c)
            {
                case -1:
                    langDownloadUrl_ = value;
                    langDownloadData_ = null;
                    if (!IsDownloadAllowed(value))
                    {
                        fm.Push(new LanguageForm(MODE_RETRY));
                        fm.Push(SubForm.MakeDialog(Texts.LT(ConnectFailureTexts.NO_SERVER)));
                        return;
                    }
                    fm.Push(new HttpForm(Download, Downloaded) { ProcessError = false });
                    return;
                case -3:
                    string host = VenmarBase.GetInstance().GetHost();
                    if (host.Length == 0)
                    {
                        fm.Push(SubForm.MakeDialog(Texts.LT(ConnectFailureTexts.NO_SERVER)));
                        return;
                    }
                    Canvas.OpenBrowser(host + GUIDE_PAGE);
                    return;
                case -2:
                    langPackJapanese_ = value == "ja";
                    if (!IsTemplateUploadAllowed())
                    {
                        fm.Push(SubForm.MakeDialog(Texts.LT(ConnectFailureTexts.NO_SERVER)));
                        return;
                    }
                    fm.Push(new HttpForm(UploadTemplate, TemplateUploaded));
                    return;
                default:
                    return;
            }
        }

        /// <summary>Templates go to the common server, and only when one is configured.</summary>
        public static bool IsTemplateUploadAllowed() => VenmarBase.GetInstance().GetCommonServer().Length > 0;

        /// <summary>
        /// The translators' template of every text of the game, in the source language chosen: one file, or
        /// the texts to translate and, apart, a copy of those other products already translated. Each goes to
        /// the common server unless it already holds that very text.
        /// </summary>
        private void UploadTemplate(HttpForm form, HttpForm.ResultData data)
        {
            int version = AppData.APPLI_VERSION;
            Language.MakeLangPackTemplate(langPackJapanese_, version, out string file, out string orgData, out string? copyData, true);
            VenmarBase service = VenmarBase.GetInstance();
            if (copyData != null)
            {
                string stem = System.IO.Path.GetFileNameWithoutExtension(file);
                string orgFile = stem + TEMPLATE_ORG_SUFFIX, copyFile = stem + TEMPLATE_COPY_SUFFIX;
                SendTemplate(service, orgFile, version, orgData);
                SendTemplate(service, copyFile, version, copyData);
                data.Add(RESULT_ORG_FILE, orgFile);
                data.Add(RESULT_COPY_FILE, copyFile);
                return;
            }
            SendTemplate(service, file, version, orgData);
            data.Add(RESULT_ORG_FILE, file);
        }

        private static void SendTemplate(VenmarBase service, string name, int version, string text)
        {
            int hash = TemplateHash(text);
            if (service.ConnectLangPackCheck(name, version, hash))
            {
                service.ConnectLangPackSet(name, version, hash, text);
            }
        }

        /// <summary>The template's hash the server compares: the same for the same text in every run.</summary>
        public static int TemplateHash(string text)
        {
            int h = 0;
            foreach (char c in text)
            {
                h = unchecked(31 * h + c);
            }
            return h;
        }

        // The template's page on the common server, with both files when it came as two.
        private void TemplateUploaded(HttpForm form, HttpForm.ResultData data)
        {
            if (data.Get(RESULT_ORG_FILE) is string orgFile)
            {
                VenmarBase.GetInstance().ConnectLangPackWeb(orgFile, data.Get(RESULT_COPY_FILE) as string);
            }
        }

        /// <summary>A custom pack comes only over https, and only when a server is configured.</summary>
        public static bool IsDownloadAllowed(string? url)
        {
            return !string.IsNullOrEmpty(url) && url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
                && VenmarBase.GetInstance().GetHost().Length > 0;
        }

        /// <summary>The longest language pack taken: many times every text of the game in one language.</summary>
        public const int MAX_PACK_BYTES = 8 * 1024 * 1024;

        private void Download(HttpForm form, HttpForm.ResultData data)
        {
            langDownloadData_ = Http.Connect(langDownloadUrl_!, null, false, MAX_PACK_BYTES);
        }

        private void Downloaded(HttpForm form, HttpForm.ResultData data)
        {
            FormManager fm = FormManager.GetInstance();
            if (!data.Succeed)
            {
                fm.Push(new LanguageForm(MODE_RETRY));
                string text = string.IsNullOrEmpty(data.Error) ? Texts.LT(ConnectFailureTexts.CONNECT_FAILED) : data.Error;
                fm.Push(SubForm.MakeDialog(text));
                return;
            }
            if (Language.SetLanguagePack(langDownloadUrl_, langDownloadData_, true))
            {
                callback_?.Invoke();
            }
        }

        public override bool CheckMainWindow() => false;

        public override string ToString() => "LanguageForm";

        // ---- the title's button -------------------------------------------------------------------------

        /// <summary>The language button placed by anchor bits (2 centre, 4 right, 32 middle, 64 bottom), 20 from the edges.</summary>
        public static void DrawButton(Graphics g, ThreadStart? callback, int anchor)
        {
            if (!Language.IsLanguageSwitch())
            {
                return;
            }
            GameView? v = SurfaceManager.view_;
            int w = v?.GetGameWidth() ?? 240, h = v?.GetGameHeight() ?? 240;
            int[] p = ButtonPosition(w, h, anchor);
            g.PushOrigin(0, 0, false);
            try
            {
                DrawButton(g, p[0], p[1], callback);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        /// <summary>Where the button of <paramref name="anchor"/> sits on a game area of w x h.</summary>
        public static int[] ButtonPosition(int w, int h, int anchor)
        {
            int x = (anchor & Graphics.ANCHOR_CENTER) != 0 ? w / 2 : (anchor & Graphics.ANCHOR_RIGHT) != 0 ? w - 20 : 20;
            int y = (anchor & Graphics.ANCHOR_MIDDLE) != 0 ? h / 2 : (anchor & Graphics.ANCHOR_BOTTOM) != 0 ? h - 20 : 20;
            return new[] { x, y };
        }

        /// <summary>The button at (x, y), larger and lighter while pressed, with its touch area.</summary>
        public static void DrawButton(Graphics g, int x, int y, ThreadStart? callback)
        {
            if (!Language.IsLanguageSwitch())
            {
                return;
            }
            callback_ = callback;
            OnlineButtons.Draw(g, x, y, Venmarlib.BUTTON_LANGUAGE, BUTTON_VALUE);
            Language.DrawNewLanguage(g, x, y, -1, 8);
        }

        /// <summary>A release on the button opens the language choice; false when the touch was the button's.</summary>
        public static new bool OnTouchEvent(TouchEvent e)
        {
            if (e.component == null || e.component.id != GameView.ID_DLGSEL || e.component.value != BUTTON_VALUE)
            {
                return true;
            }
            if (e.type == TouchEvent.TYPE_UP)
            {
                FormManager.GetInstance().Push(new LanguageForm());
            }
            return false;
        }
    }
}
