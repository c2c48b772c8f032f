using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The application to the window's player (type 4 asks first; type 5, which nothing in the game opens,
    /// applies at once). Sent, it gives way to the window that says so; a search that found nobody shows the
    /// not-found message instead.
    /// </summary>
    public sealed class ApplyPage : FriendPage
    {
        private readonly bool force_;

        public ApplyPage(FriendForm form, bool force) : base(form)
        {
            force_ = force;
        }

        public override void Init()
        {
            if (Form.friend_ == null)
            {
                // a search that found nobody: the not-found message instead of an empty question
                FriendData.ForceErrorCode(FriendData.ERROR_SEARCH_NOT_FOUND);
                string[] m = FriendData.GetErrorMsg();
                Pop();
                Push(FriendForm.MakeErrorMsgForm(m[0], m[1]));
            }
        }

        public override bool Update()
        {
            if (force_)
            {
                StartWorker(ApplyWorker);
                return false;
            }
            if (!Choose())
            {
                return true;
            }
            if (Form.select_ == 1)
            {
                Pop();
            }
            else
            {
                StartWorker(ApplyWorker);
            }
            return false;
        }

        private void ApplyWorker()
        {
            Friend f = Form.friend_!;
            try
            {
                Form.friendData_!.CgiApplyFriend(f.friendId_);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                if (force_)
                {
                    string[] m = FriendData.GetErrorMsg(f.name_);
                    Pop();
                    Push(FriendForm.MakeErrorMsgForm(m[0], m[1]));
                    throw;
                }
                Form.Fail(f.name_, e);
            }
            Pop();
            Push(new FriendForm(force_ ? FriendForm.TYPE_APPLY_CONFIRM2 : FriendForm.TYPE_APPLY_CONFIRM, f));
        }

        public override void Draw(Graphics g) => Question(g, FriendForm.TITLE_APPLY, FriendForm.Q_APPLY, FriendForm.BTN_YES, FriendForm.BTN_NO);
    }

    /// <summary>The application sent (type 6): the request mail may be sent from here, or the window closed.</summary>
    public sealed class AppliedMailPage : FriendPage
    {
        public AppliedMailPage(FriendForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (!Choose())
            {
                return true;
            }
            if (Form.select_ == 1)
            {
                Pop();
                return false;
            }
            try
            {
                FriendData.ActionSendMail(LT(FriendForm.INTRODUCTION_APPLY_SUBJECT), LT(FriendForm.INTRODUCTION_APPLY_TEXT).Replace("<br>", "\n", StringComparison.Ordinal));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("application mail", e);
            }
            return false;
        }

        public override void Draw(Graphics g) => Question(g, FriendForm.TITLE_APPLY, FriendForm.Q_APPLIED, FriendForm.BTN_MAIL_APPLY, FriendForm.BTN_CLOSE);
    }

    /// <summary>The application sent (type 7, after applying at once): select closes it.</summary>
    public sealed class AppliedPage : FriendPage
    {
        public AppliedPage(FriendForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (Pulse(Canvas.KEY_SELECT))
            {
                Pop();
                return false;
            }
            return true;
        }

        public override void Draw(Graphics g) => Question(g, FriendForm.TITLE_APPLY, FriendForm.Q_APPLIED, FriendForm.BTN_OK, null);
    }

    /// <summary>
    /// The approval of an applicant (type 8): approving opens the window that says so, refusing the refusal's
    /// question; back on top, it goes on to the next applicant or closes when none is left.
    /// </summary>
    public sealed class ApprovePage : FriendPage
    {
        /// <summary>The window this one opened (the approval done or the refusal), until this one is on top again.</summary>
        public FriendForm? next_;

        // The applicant asked about: the form's first, then each next one while applications are left.
        private Friend? applicant_;

        public ApprovePage(FriendForm form) : base(form)
        {
            applicant_ = form.friend_;
        }

        /// <summary>The applicant the window asks about now.</summary>
        public Friend? Applicant => applicant_;

        protected override Friend? Shown => applicant_;

        public override bool Update()
        {
            FriendData data = Form.friendData_!;
            if (next_ != null)
            {
                if (!Top)
                {
                    return false;
                }
                FriendForm done = next_;
                next_ = null;
                if (done.type_ == FriendForm.TYPE_REFUSE)
                {
                    Vector<Friend> applicants = data.applyList_;
                    if (applicants.Size() > 0)
                    {
                        applicant_ = applicants.ElementAt(0);
                    }
                    else
                    {
                        Pop();
                    }
                }
                else
                {
                    StartWorker(AfterApprovalWorker);
                }
                return false;
            }
            if (!Choose())
            {
                return true;
            }
            if (Form.select_ == 1)
            {
                next_ = new FriendForm(FriendForm.TYPE_REFUSE, applicant_);
                Push(next_);
            }
            else
            {
                StartWorker(ApproveWorker);
            }
            return false;
        }

        private void ApproveWorker()
        {
            Friend? f = applicant_;
            Form.Step(() => Form.friendData_!.CgiApproveFriend(f?.friendId_), f?.name_);
            next_ = new FriendForm(FriendForm.TYPE_APPROVE2, f);
            Push(next_);
        }

        private void AfterApprovalWorker()
        {
            FriendData data = Form.friendData_!;
            Form.Step(data.RefreshFriendList, null);
            Vector<Friend> applicants = data.applyList_;
            if (applicants.Size() > 0)
            {
                applicant_ = applicants.ElementAt(0);
            }
            else
            {
                Pop();
            }
        }

        public override void Draw(Graphics g) => Question(g, FriendForm.TITLE_APPROVE, FriendForm.Q_APPROVE, FriendForm.BTN_APPROVE, FriendForm.BTN_REFUSE);
    }

    /// <summary>The approval done (type 9): from its 24th update on, select or back closes it.</summary>
    public sealed class ApprovedPage : FriendPage
    {
        public ApprovedPage(FriendForm form) : base(form)
        {
        }

        public override void Init()
        {
            Form.UpdateMatchDispList_friend();
        }

        public override bool Update()
        {
            Form.frame_++;
            if (Form.frame_ >= FriendForm.PLAY_BONUS_END_FRAME && (Pulse(Canvas.KEY_SELECT) || Back()))
            {
                Pop();
            }
            return false;
        }

        public override void Draw(Graphics g)
            => Question(g, FriendForm.TITLE_APPROVE, FriendForm.Q_APPROVED, Form.frame_ >= FriendForm.PLAY_BONUS_END_FRAME ? FriendForm.BTN_OK : null, null);
    }

    /// <summary>The refusal of an application and the end of a friendship, which send the same request.</summary>
    public abstract class RefusingPage : FriendPage
    {
        protected RefusingPage(FriendForm form) : base(form)
        {
        }

        // The refusal, then the list again; each failure opens its error window, and the window closes.
        protected void RefuseWorker()
        {
            FriendData data = Form.friendData_!;
            try
            {
                data.CgiRefuseFriend(Form.friend_?.friendId_);
                Pop();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("refuse", e);
                string[] m = FriendData.GetErrorMsg(Form.friend_?.name_);
                Push(FriendForm.MakeErrorMsgForm(m[0], m[1]));
            }
            try
            {
                data.RefreshFriendList();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("refuse refresh", e);
                string[] m = FriendData.GetErrorMsg();
                Push(FriendForm.MakeErrorMsgForm(m[0], m[1]));
            }
            Pop();
        }
    }

    /// <summary>
    /// The refusal of an applicant, or the first question before ending a friendship (type 10): yes refuses the
    /// applicant at once, and for a friend gives way to the second question.
    /// </summary>
    public sealed class RefusePage : RefusingPage
    {
        public RefusePage(FriendForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (!Choose())
            {
                return true;
            }
            Friend? f = Form.friend_;
            if (Form.select_ == 1)
            {
                Pop();
            }
            else if (f != null && f.state_ != Friend.STATE_FRIEND)
            {
                StartWorker(RefuseWorker);
            }
            else
            {
                Pop();
                Push(new FriendForm(FriendForm.TYPE_REFUSE2, f));
            }
            return false;
        }

        public override void Draw(Graphics g)
        {
            Friend? f = Form.friend_;
            Question(g, FriendForm.TITLE_REFUSE, f != null && f.state_ == Friend.STATE_FRIEND ? FriendForm.Q_REFUSE_FRIEND : FriendForm.Q_REFUSE_APPLY,
                FriendForm.BTN_YES, FriendForm.BTN_NO);
        }
    }

    /// <summary>The second question before ending a friendship (type 11): yes ends it.</summary>
    public sealed class RefuseAgainPage : RefusingPage
    {
        public RefuseAgainPage(FriendForm form) : base(form)
        {
        }

        public override bool Update()
        {
            if (!Choose())
            {
                return true;
            }
            if (Form.select_ == 1)
            {
                Pop();
            }
            else
            {
                StartWorker(RefuseWorker);
            }
            return false;
        }

        public override void Draw(Graphics g) => Question(g, FriendForm.TITLE_REFUSE, FriendForm.Q_REFUSE_AGAIN, FriendForm.BTN_YES, FriendForm.BTN_NO);
    }
}
