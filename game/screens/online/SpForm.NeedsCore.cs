using System;
using game.rules.core;
using game.screens;

namespace game.screens.online
{
    // Placeholder: only the crash-report constructor exists; the support form comes with the online features.
    public partial class SpForm : MyFormBase
    {
        /// <summary>The exception to report and the id the report is sent under.</summary>
        public readonly Exception? exception_;
        public readonly string reportId_;

        public SpForm(Exception exception, string id) : base(AppData.FORMID_RANK)
        {
            exception_ = exception;
            reportId_ = id;
        }

        // Placeholder: needs the support form's report upload.
        public override bool Init()
        {
            throw new NotImplementedException("the support form is not built yet");
        }
    }
}
