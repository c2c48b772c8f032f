using venmar.component;

namespace venmar.util
{
    /// <summary>
    /// The latched key state of one input receiver (the canvas, or a modal UI component): what is held,
    /// what went down at the last latch, and the key bits of the last 60 latches for repeats and double presses.
    /// </summary>
    public class Keypad
    {
        public const int KEYBUFFER_SIZE = 60;

        // The soft keys 1 and 2 count as held for one latch only.
        private const int LATCH_KEEP_MASK = unchecked((int)0xFF9FFFFF);

        /// <summary>While set, the repeat test answers the plain held state (the wheel's arrow pulses).</summary>
        public static bool InvalidKeyRepeat { get; set; }

        internal FormBase? form_;
        internal UIComponent? component_;
        internal int keyBufIndex_;
        internal readonly int[] keyBuffer_ = new int[KEYBUFFER_SIZE];
        internal int keyStateWork_;
        internal int keyState_;
        internal int keyPulse_;
        internal int keyPulseInvalid_;
        internal int keyEventState_;
        internal bool keyBack_;
        internal bool keyBackWork_;
        internal bool physicalInputWork_;
        internal bool physicalInput_;

        public Keypad() { }

        public Keypad(FormBase form) => form_ = form;

        public Keypad(UIComponent component) => component_ = component;

        /// <summary>Latches the keys held and clicked since the last latch.</summary>
        public void DecideKeyState()
        {
            int work = keyStateWork_, events = keyEventState_, old = keyState_;
            keyBack_ = keyBackWork_;
            keyBackWork_ = false;
            keyState_ = work | events;
            keyPulse_ = (work | events) & ~old & ~keyPulseInvalid_;
            keyStateWork_ = work & LATCH_KEEP_MASK;
            keyPulseInvalid_ = 0;
            keyEventState_ = 0;
            keyBuffer_[keyBufIndex_] = keyState_;
            keyBufIndex_ = (keyBufIndex_ + 1) % KEYBUFFER_SIZE;
            physicalInput_ = physicalInputWork_;
            physicalInputWork_ = false;
        }

        public int GetKeyState() => keyState_;

        public int GetKeypadState() => keyStateWork_;

        /// <summary>Whether the latched input came from a physical device.</summary>
        public bool IsPhysicalInput() => physicalInput_;

        public bool CheckKeyState(int key) => (keyState_ & key) != 0;

        /// <summary>True when one of the keys went down at this latch; the bits are used up by the call.</summary>
        public bool CheckKeyPulse(int key)
        {
            if (key == Canvas.KEY_BACK) return TakeBack();
            bool hit = (keyPulse_ & key) != 0;
            keyPulse_ &= ~key;
            return hit;
        }

        /// <summary>The pulse test without using up the bits (the back flag is still taken).</summary>
        public bool GetKeyPulse(int key)
        {
            if (key == Canvas.KEY_BACK) return TakeBack();
            return (keyPulse_ & key) != 0;
        }

        private bool TakeBack()
        {
            bool back = keyBack_;
            keyBack_ = false;
            return back;
        }

        // The latched bits k latches back; 1 back is the latch just made.
        private int Back(int k)
        {
            int i = keyBufIndex_ - k;
            while (i < 0) i += KEYBUFFER_SIZE;
            return keyBuffer_[i];
        }

        /// <summary>
        /// Fires on the press latch, stays silent for the next <paramref name="interval"/> − 1 latches and
        /// then fires on every latch while the key alone stays held.
        /// </summary>
        public bool CheckKeyRepeat(int key, int interval)
        {
            if (InvalidKeyRepeat) return CheckKeyState(key);
            if ((Back(1) & key) == 0) return false;
            if ((Back(2) & key) == 0 || interval <= 1) return true;
            int last = System.Math.Min(interval + 1, KEYBUFFER_SIZE);
            for (int k = 3; k <= last; k++)
            {
                int e = Back(k);
                if (e == 0 || (e & ~key) != 0) return false;
            }
            return true;
        }

        /// <summary>
        /// A press edge that follows a gap of at most <paramref name="interval"/> latches since the key
        /// was last held, with no other key latched in between.
        /// </summary>
        public bool CheckKeyDouble(int key, int interval)
        {
            if ((Back(1) & key) == 0 || (Back(2) & key) != 0) return false;
            if (interval < 1) return false;
            int last = System.Math.Min(interval + 2, KEYBUFFER_SIZE);
            for (int k = 3; k <= last; k++)
            {
                int e = Back(k);
                if ((e & ~key) != 0) return false;
                if (e != 0) return true;
            }
            return false;
        }

        /// <summary>Forgets the history and every held, latched and clicked key.</summary>
        public void ClearKeyBuffer()
        {
            System.Array.Clear(keyBuffer_);
            keyBufIndex_ = 0;
            keyPulse_ = 0;
            keyEventState_ = 0;
            keyStateWork_ = 0;
            keyState_ = 0;
        }

        public bool GetJoystickPress(int index) => Canvas.GetInstance().GetJoystickPress(index);

        public bool GetJoystickDown(int index) => Canvas.GetInstance().GetJoystickDown(index);

        public override string ToString()
        {
            string owner = form_?.ToString() ?? component_?.ToString() ?? "default";
            return "[" + owner + "] " + keyPulse_.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A platform key going down or up, as handed to the surfaces.</summary>
    public class KeyEvent
    {
        public const int ACTION_DOWN = 0;
        public const int ACTION_UP = 1;

        public const int KEYCODE_BACK = 27;
        public const int KEYCODE_HOME = 278;
        public const int KEYCODE_FOCUS = 311;

        internal readonly int action_;
        internal readonly int keyCode_;

        public KeyEvent(int action, int keyCode)
        {
            action_ = action;
            keyCode_ = keyCode;
        }

        public int GetAction() => action_;

        public int GetKeyCode() => keyCode_;

        /// <summary>Platform auto-repeat is never reported.</summary>
        public int GetRepeatCount() => 0;
    }
}
