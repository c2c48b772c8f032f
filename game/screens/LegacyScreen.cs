using venmar.surface;
using venmar.ui;

namespace game.screens
{
    /// <summary>
    /// The screen of a type whose code is still a SubForm partial: it runs the set-up, update and drawing
    /// handlers of the type's row (the family files' LegacyHandlers calls), and answers the core's hooks with
    /// the type checks the core made for those types (SubForm.Lifecycle.cs, "the types not moved yet"). A
    /// family that moves its types to screens of their own replaces their rows' Legacy by its factories.
    /// </summary>
    public sealed class LegacyScreen : SubScreen
    {
        private readonly SubForm.TypeRow row_;

        public LegacyScreen(SubForm form, SubForm.TypeRow row) : base(form)
        {
            row_ = row;
        }

        /// <summary>The row whose handlers this screen runs.</summary>
        public SubForm.TypeRow Row => row_;

        public override bool Init() => row_.init == null || row_.init(Form);

        public override bool Update() => row_.update == null || row_.update(Form);

        public override void Draw(Graphics g) => row_.draw?.Invoke(Form, g);

        public override void Finish() => Form.Finish_legacy();

        public override int GetTouchValue(int type, int index) => Form.GetTouchValue_legacy(type, index);

        public override void SetTouchValue(int type, int value) => Form.SetTouchValue_legacy(type, value);

        public override bool OnTouchEvent(TouchEvent e) => Form.OnTouchEvent_legacy(e);

        public override int[]? ScaledView => Form.ScaledView_legacy();

        public override bool IsCentred() => Form.IsCentred_legacy();

        public override bool DrawsImmediate => Form.Is_glRenderFast();

        public override bool DrawsUnderOthers => Form.IsDrawWindow();

        public override bool LeavesLowerInSight => Form.LeavesLowerInSight_legacy();

        public override int[]? EffectClip => Form.EffectClip_legacy();
    }
}
