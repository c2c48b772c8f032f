namespace venmar.util
{
    /// <summary>
    /// Splits a task's frame counter into consecutive phases of fixed lengths: each <see cref="Check"/> or
    /// <see cref="End"/> consumes one phase and tells whether the task's frame lies in it (or past it).
    /// </summary>
    public class TaskFrameChecker
    {
        public Task? task_;
        /// <summary>Frames left before the phase being tested.</summary>
        public int frame_;
        /// <summary>Frame within the phase last tested.</summary>
        public int Frame;
        /// <summary>Total length of the phases tested so far.</summary>
        public int Length;

        public void Init(Task task)
        {
            task_ = task;
            frame_ = task.Frame;
            Frame = 0;
            Length = 0;
        }

        /// <summary>Whether the task's frame lies inside the next phase of this length.</summary>
        public bool Check(int length)
        {
            int f = Consume(length);
            return length == 0 ? f == 0 : f >= 0 && f < length;
        }

        /// <summary>Whether the task's frame has reached the next phase of this length.</summary>
        public bool End(int length)
        {
            int f = Consume(length);
            return length == 0 ? f == 0 : f >= 0;
        }

        /// <summary>Whether the task's frame has passed every phase tested so far.</summary>
        public bool IsFinished() => task_ != null && task_.Frame >= Length;

        private int Consume(int length)
        {
            int f = frame_;
            Frame = f;
            frame_ -= length;
            Length += length;
            return f;
        }

        public static implicit operator int(TaskFrameChecker checker) => checker.Frame;
    }
}
