/*
 * Answers device questions through VenmarPlugin and the engine, and runs two flows that span
 * several calls. A permission request that has to go to the platform is stored in
 * requestPermissionTable_ first, and OnPermit or OnNotPermit later takes it out and calls its
 * callback. The fallback GUI is a state machine on shared fields: a StartGUI method fills them and
 * sets guiMode_, DrawGUI and IsEndGUI both run UpdateGUI for the keys, and an EndGUI method sets
 * the mode back to none. Once IsEndGUI is true, GetGUI_Result and GetGUI_InputText hold the
 * outcome. Tablet, bar height and launch arguments are kept after the first answer.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.engine;
using venmar.ui;
using venmar.type;

namespace venmar.util
{
    // Device questions the application object answers: orientation, battery, tablet, launch arguments,
    // runtime permissions, the development switches, the PC screen limit and mouse cursor, and the
    // fallback dialog and text-input panel drawn with the engine's immediate-mode GUI.
    public partial class IApplication
    {
        public enum Permissions
        {
            /// <summary>
            /// GetPermissionName must learn the platform name of a new member before that member
            /// can be requested.
            /// </summary>
            WRITE_EXTERNAL_STORAGE = 0,
        }

        /// <summary>Receives whether a permission was granted; true after a refusal shows the permission error.</summary>
        public delegate bool OnRequestPermissionResult(bool permited);

        /// <summary>One pending permission request.</summary>
        public sealed class RequestPermissionRecord
        {
            /// <summary>
            /// Full platform name; TakePending matches the platform's answer to the request by it.
            /// </summary>
            public string name_ = "";
            /// <summary>
            /// After a grant, OnPermit asks the user to restart and closes the program; a refusal
            /// ignores this flag.
            /// </summary>
            public bool reboot_;
            /// <summary>
            /// Closes the program after a grant or a refusal. RequestPermission leaves it false, so
            /// it acts only when set on the record by other means.
            /// </summary>
            public bool alwaysReboot_;
            /// <summary>
            /// May be null; the answer is then only recorded and the restart flags still apply.
            /// </summary>
            public OnRequestPermissionResult? method_;
        }

        // Answers of the message boxes.
        private const int BUTTON_OK = 1;
        /// <summary>
        /// Result of the third button of a yes/no/cancel dialog, and the same value that
        /// EndGUI_InputCancel stores for the input panel.
        /// </summary>
        private const int BUTTON_CANCEL = 2;

        /// <summary>
        /// Values of guiMode_. One field holds the state, so a dialog and an input panel cannot be
        /// open together: starting one replaces the other.
        /// </summary>
        public const int GUI_MODE_NONE = 0;
        public const int GUI_MODE_INPUT = 1;
        public const int GUI_MODE_DIALOG = 2;

        /// <summary>
        /// Layout sizes before scaling. DrawGUI multiplies the ones it uses by GuiScale, so a
        /// BUTTON_H of 32 becomes 128 at scale 4.
        /// </summary>
        public const int LABEL_H = 45;
        public const int BUTTON_W = 80;
        public const int BUTTON_MAX_W = 120;
        public const int BUTTON_H = 32;
        public const int BUTTON_S_H = 16;
        public const int BUTTON_S_FONTSIZE = 12;
        public const int INPUTFIELD_W = 200;
        public const int INPUTFIELD_H = 26;
        public const int OFFSET = 12;
        public const int OFFSET_FRAME = 4;
        public const int BOX_W = 240;
        public const int BOX_H = 127;
        public const int MESSAGE_BOX_H = 160;

        /// <summary>PC screen-width limit.</summary>
        public static bool screenLimit_;
        /// <summary>Last mouse cursor position.</summary>
        public static Point mouseCursor_ = Point.Null;
        /// <summary>While false the canvas does not update its ad view.</summary>
        public static bool readyAd_ = true;
        /// <summary>
        /// -1 until the preference has been read, then 0 for off or 1 for on.
        /// </summary>
        public static int IsPaintModeEnable_result = -1;

        /// <summary>
        /// Requests waiting for the platform's answer, oldest first. No lock guards the list.
        /// </summary>
        public readonly List<RequestPermissionRecord> requestPermissionTable_ = new List<RequestPermissionRecord>();
        /// <summary>
        /// Set by OnPermit for each answer, even when no pending record matches it.
        /// </summary>
        public string lastPermitPermissionName_ = "";
        public string lastNotPermitPermissionName_ = "";

        public int guiMode_;
        /// <summary>
        /// Focused control. In the input panel 0 is the text field, 1 the negative and 2 the
        /// positive button; in a dialog it is the button index from 0.
        /// </summary>
        public int guiSelect_;
        /// <summary>
        /// Set to 0 on opening. The input panel ends with 1 for OK or 2 for cancel, a dialog with
        /// its button's value. A dialog with custom captions also returns 0 for its first button,
        /// so test IsEndGUI, not this field, to learn whether it has closed.
        /// </summary>
        public int guiResult_;
        public string[]? guiResultTexts_;
        public string inputTitle_ = "Title";
        public string inputText_ = "Empty";
        public string inputPositive_ = "OK";
        public string inputNegative_ = "Cancel";
        public string[]? inputButtonsText_;
        /// <summary>
        /// Parallel to inputButtonsText_: entry i is the result of the button with caption i, so
        /// both must be replaced together.
        /// </summary>
        public int[]? inputButtonsResult_;
        /// <summary>
        /// One-shot request: DrawGUI moves the engine's focus to guiSelect_ and clears it. Code
        /// that changes guiSelect_ must set it, or the highlighted control and the key handling
        /// disagree.
        /// </summary>
        public bool guiResetFocus_;
        /// <summary>
        /// One-shot request for InitGUI to recompute the button and label sizes even though the
        /// scale is unchanged.
        /// </summary>
        public bool guiResetFontSize_;
        /// <summary>
        /// Unscaled font size; InitGUI multiplies it by the scale.
        /// </summary>
        public int guiFontSizeButton_ = 20;
        public int guiFontSizeLabel_ = 20;
        public float inputScale_ = 1f;

        /// <summary>Sizes of the fallback GUI's styles, made at the first draw.</summary>
        protected GuiStyles? guiStyles_;

        public string[]? launchArguments_;
        /// <summary>
        /// -1 until the plugin has been asked, then 0 or 1.
        /// </summary>
        public int isTabletResult_ = -1;
        public int getSystemBarHeightResult_ = -1;

        // ---- orientation --------------------------------------------------------------------

        /// <summary>True in the development environment, on the desktop, or in either landscape orientation.</summary>
        public bool IsSide()
        {
            // Tested first so that these environments get their answer without needing an engine.
            if (Config.HOSTREL_EDITOR || Config.APPLI_TYPE == Config.APPLITYPE_STEAM) return true;
            ScreenOrientation o = RequireEngine().Orientation;
            return o == ScreenOrientation.LandscapeLeft || o == ScreenOrientation.LandscapeRight;
        }

        /// <summary>0 portrait, 1 landscape right, 2 upside-down portrait, 3 landscape left; 1 on the desktop.</summary>
        public int GetOrientation()
        {
            if (Config.APPLI_TYPE == Config.APPLITYPE_STEAM) return 1;
            switch (RequireEngine().Orientation)
            {
                case ScreenOrientation.LandscapeRight: return 1;
                case ScreenOrientation.PortraitUpsideDown: return 2;
                case ScreenOrientation.LandscapeLeft: return 3;
                // Portrait and any value not listed above, such as auto rotation, both give 0, so
                // passing the answer back to SetOrientation can turn auto rotation into fixed
                // portrait.
                default: return 0;
            }
        }

        /// <summary>0 portrait, 1 or 90 landscape right, 2 or 180 upside down, 3 or 270 landscape left, else automatic.</summary>
        public void SetOrientation(int orientation)
        {
            RequireEngine().Orientation = OrientationOf(orientation);
        }

        /// <summary>
        /// Accepts a quarter-turn index or degrees, so 3 and 270 both give landscape left. The
        /// indexes match those GetOrientation returns; a value such as 4 or -1 selects auto
        /// rotation.
        /// </summary>
        internal static ScreenOrientation OrientationOf(int orientation)
        {
            switch (orientation)
            {
                case 0: return ScreenOrientation.Portrait;
                case 1: case 90: return ScreenOrientation.LandscapeRight;
                case 2: case 180: return ScreenOrientation.PortraitUpsideDown;
                case 3: case 270: return ScreenOrientation.LandscapeLeft;
                default: return ScreenOrientation.AutoRotation;
            }
        }

        /// <summary>
        /// Judged by whether the engine may rotate to portrait, not by the current value of
        /// Orientation.
        /// </summary>
        public bool IsAutoOrientation() => RequireEngine().AutoRotateToPortrait;

        /// <summary>
        /// Drops whatever SetOrientation chose and goes back to defaultOrientation_.
        /// </summary>
        public void ResetOrientation() => RequireEngine().Orientation = defaultOrientation_;

        public bool GetRotateCheck() => false;

        public void SetRotateCheck(bool check) { }

        // ---- device answers -----------------------------------------------------------------

        public int GetBattery() => VenmarPlugin.GetBatteryInfo() is { Length: > 1 } b ? b[1] : 0;

        /// <summary>
        /// Reads the first entry of the same array whose second entry GetBattery returns; a null or
        /// empty array counts as not charging.
        /// </summary>
        public bool IsBatteryCharging() => VenmarPlugin.GetBatteryInfo() is { Length: > 0 } b && b[0] == 2;

        public bool IsTablet()
        {
            // Asks the plugin once and stores the answer as 0 or 1, so that a "no" is remembered
            // as well and differs from not yet asked.
            if (isTabletResult_ == -1) isTabletResult_ = VenmarPlugin.IsTablet() ? 1 : 0;
            return isTabletResult_ == 1;
        }

        public int GetSystemBarHeight()
        {
            // Later calls return the first height, so a bar that changes size afterwards is not
            // noticed. An answer of -1 is not kept and the plugin is asked again.
            if (getSystemBarHeightResult_ == -1) getSystemBarHeightResult_ = VenmarPlugin.GetSystemBarHeight();
            return getSystemBarHeightResult_;
        }

        public string GetPackageName() => VenmarPlugin.GetPackageName() ?? "";

        /// <summary>The advertising id; "" until the fetch has finished.</summary>
        public string GetAdvertisingId() => advertisingId_;

        /// <summary>The launch arguments, parsed once.</summary>
        public string[] GetLaunchArguments()
        {
            // Each caller receives the same array, so writing to it changes what later callers
            // see. A null command line is stored as an empty array and not asked for again.
            return launchArguments_ ??= ParseLaunchArguments(VenmarPlugin.GetLaunchArguments());
        }

        /// <summary>
        /// Splits a command line at spaces and ideographic spaces outside double quotes; a quoted
        /// piece keeps its blanks and may be empty.
        /// </summary>
        public static string[] ParseLaunchArguments(string? text)
        {
            // Traced example: a "b c" d gives the three pieces a, b c and d, and x"y z" gives x
            // and y z, because an opening quote also ends the piece before it.
            var pieces = new List<string>();
            if (text == null) return pieces.ToArray();
            var piece = new StringBuilder();
            bool quoted = false;
            foreach (char c in text)
            {
                if (quoted)
                {
                    if (c == '"')
                    {
                        // Added without the blank test used elsewhere, which is how a pair of
                        // quotes with nothing between them yields an empty argument.
                        pieces.Add(piece.ToString());
                        piece.Clear();
                        quoted = false;
                    }
                    else
                    {
                        piece.Append(c);
                    }
                }
                else if (c == ' ' || c == '\u3000')
                {
                    // Skips the empty piece left by leading or repeated spaces, and by a space
                    // straight after a closing quote.
                    if (piece.ToString().Trim().Length > 0)
                    {
                        pieces.Add(piece.ToString());
                        piece.Clear();
                    }
                }
                else if (c == '"')
                {
                    // Text directly before the quote becomes a piece of its own; the buffer is
                    // then emptied so the quoted piece starts clean.
                    if (piece.ToString().Trim().Length > 0) pieces.Add(piece.ToString());
                    piece.Clear();
                    quoted = true;
                }
                else
                {
                    piece.Append(c);
                }
            }
            // Adds the last unquoted piece. It also catches a quote that is never closed: its text
            // becomes one piece with its inner spaces, unless it is blank.
            if (piece.ToString().Trim().Length > 0) pieces.Add(piece.ToString());
            return pieces.ToArray();
        }

        // ---- permissions --------------------------------------------------------------------

        public static string GetPermissionName(Permissions permission)
            => permission == Permissions.WRITE_EXTERNAL_STORAGE ? "android.permission.WRITE_EXTERNAL_STORAGE" : "";

        public void RequestPermission(Permissions permission, string? message, bool reboot, OnRequestPermissionResult? method)
            => RequestPermission(GetPermissionName(permission), message, reboot, method);

        /// <summary>Asks the platform for a permission, explaining first when asked to.</summary>
        public void RequestPermission(string permissionName, string? message, bool reboot, OnRequestPermissionResult? method)
        {
            // A permission already held skips the counter, the explanation and the pending table.
            if (VenmarPlugin.HasPermission(permissionName))
            {
                // The second argument makes the call wait, so the callback has finished before
                // RequestPermission returns.
                if (method != null) RunOnUiThread(() => { method(true); }, true);
                return;
            }

            // Number of this request, counted from 1 and kept across runs. The first request reads
            // the default 1 and stores 2, the second reads 2 and stores 3.
            int asked = 1;
            if (!string.IsNullOrEmpty(permissionName))
            {
                // Keeps the part after the last dot, so android.permission.WRITE_EXTERNAL_STORAGE
                // is counted under REQUEST_WRITE_EXTERNAL_STORAGE. A name without a dot gives -1
                // here and is used whole.
                int dot = permissionName.LastIndexOf('.');
                string key = "REQUEST_" + permissionName.Substring(dot + 1);
                // The engine's own store, without the library's key prefix.
                IPreferenceStore prefs = PlayerPrefs.Store;
                asked = prefs.GetInt(key, 1);
                prefs.SetInt(key, asked + 1);
                prefs.Save();
            }

            // From the second request on, the plugin may report that the platform should not be
            // asked again. The request then ends as refused without a pending record, and the
            // callback decides whether the error is shown.
            if (asked > 1 && VenmarPlugin.CheckPermissionConfirmAfter(permissionName))
            {
                if (method != null)
                {
                    // Has to wait, because the callback's return value is needed on the next line.
                    bool show = (bool)RunOnUiThread(() => (object)method(false), true)!;
                    if (show) ShowPermissionError(permissionName, message);
                }
                return;
            }

            // Explains before the platform asks. By now the counter has already gone up, so this
            // request counts whatever the user answers.
            if (message != null)
            {
                var dialog = new Dialog(Dialog.DIALOG_INFO, "確認");
                dialog.SetText(message);
                dialog.ShowSelection();
            }

            // Added before the platform is asked, so that an answer arriving during the call below
            // already finds its record.
            requestPermissionTable_.Add(new RequestPermissionRecord { name_ = permissionName, reboot_ = reboot, method_ = method });
            VenmarPlugin.RequestPermission2(permissionName);
        }

        /// <summary>
        /// Takes out the oldest record with this name, or returns null. Each answer uses up one
        /// record, so two requests for the same name need two answers. Removal comes before the
        /// callback runs, so a callback may request the same permission again without its new
        /// record being taken for the old one.
        /// </summary>
        private RequestPermissionRecord? TakePending(string permissionName)
        {
            int i = requestPermissionTable_.FindIndex(r => r.name_ == permissionName);
            if (i < 0) return null;
            RequestPermissionRecord record = requestPermissionTable_[i];
            requestPermissionTable_.RemoveAt(i);
            return record;
        }

        /// <summary>The platform's answer: the permission was granted.</summary>
        public void OnPermit(string permissionName)
        {
            lastPermitPermissionName_ = permissionName;
            RequestPermissionRecord? record = TakePending(permissionName);
            if (record == null) return;
            // The callback runs before the restart handling, so its work is done before any form
            // is closed.
            record.method_?.Invoke(true);
            if (!record.reboot_ && !record.alwaysReboot_) return;

            var dialog = new Dialog(Dialog.DIALOG_INFO, "確認");
            dialog.SetText("アプリを再起動してください。");
            if (Config.GUI_DIALOG)
            {
                // Here Show takes a callback, so closing waits for the dialog's result; the other
                // branch closes once ShowSelection returns.
                dialog.Show(result => CloseAllAndTerminate());
            }
            else
            {
                dialog.ShowSelection();
                CloseAllAndTerminate();
            }
        }

        /// <summary>The platform's answer: the permission was refused.</summary>
        public void OnNotPermit(string permissionName)
        {
            lastNotPermitPermissionName_ = permissionName;
            RequestPermissionRecord? record = TakePending(permissionName);
            if (record == null) return;
            // Without a callback no error is shown. The null message selects the general text and
            // leaves the settings screen closed.
            if (record.method_ != null && record.method_(false))
                ShowPermissionError(permissionName, null);
            if (record.alwaysReboot_) CloseAllAndTerminate();
        }

        // Closes every form and terminates when none is left; otherwise the frame's termination check
        // ends the program once the stack has emptied.
        private void CloseAllAndTerminate()
        {
            FormManagerBase? fm = GetFormManager();
            fm?.RemoveAllForms();
            // With no form manager there is no stack to wait for, so the program terminates
            // directly.
            if (fm == null || fm.GetFormsNum() == 0) Terminate();
        }

        public static void ShowPermissionError(string permissionName, string? message)
        {
            // A caller's own message is followed by the platform's settings screen; without one,
            // only a general hint on where to grant the permission appears.
            if (message != null)
            {
                var dialog = new Dialog(Dialog.DIALOG_INFO, "確認");
                dialog.SetText(message);
                dialog.ShowSelection();
                VenmarPlugin.ShowDetailsSettings();
            }
            else
            {
                var dialog = new Dialog(Dialog.DIALOG_INFO, "ｴﾗｰ");
                dialog.SetText("アプリ情報>権限から権限を許可して頂く必要があります。");
                dialog.ShowSelection();
            }
        }

        public string GetLastPermitPermissionName() => lastPermitPermissionName_;

        public string GetLastNotPermitPermissionName() => lastNotPermitPermissionName_;

        // ---- fallback input panel and dialog ------------------------------------------------

        private void ResetGuiSizes(string title)
        {
            // Forgets which update step was handled last, so the new element can take keys even in
            // the step in which another one closed.
            guiKeysFrame_ = -1;
            guiResetFocus_ = true;
            guiResetFontSize_ = true;
            guiFontSizeButton_ = 20;
            // A title with a line break gets the smaller size, 15 instead of 20, since its label
            // keeps the same height.
            guiFontSizeLabel_ = title.Contains('\n') || title.Contains("<br>", StringComparison.Ordinal) ? 15 : 20;
            // Drops keys buffered before the element opened, so they do not act on it.
            Canvas.GetInstance().ClearKeyBuffer();
        }

        /// <summary>Opens the fallback text-input panel.</summary>
        public void StartGUI_Input(string title, string text, int mode, string positive, string negative)
        {
            inputTitle_ = title ?? "";
            inputText_ = text ?? "";
            inputPositive_ = positive ?? "";
            inputNegative_ = negative ?? "";
            inputButtonsText_ = null;
            inputButtonsResult_ = null;
            guiMode_ = GUI_MODE_INPUT;
            guiSelect_ = 0;
            guiResult_ = 0;
            guiResultTexts_ = null;
            ResetGuiSizes(inputTitle_);
        }

        /// <summary>Opens the fallback dialog; <paramref name="cmds"/> are comma-separated button captions.</summary>
        public void StartGUI_Dialog(int type, string title, string msg, string? cmds)
        {
            inputTitle_ = title ?? "";
            inputText_ = msg ?? "";
            inputPositive_ = "OK";
            inputNegative_ = "";
            // Captions given by the caller replace the default ones of any type; null keeps the
            // defaults.
            string[]? split = cmds == null ? null : cmds.Split(',');
            int[] results;
            string[] captions;
            switch (type)
            {
                case Dialog.DIALOG_INFO:
                case Dialog.DIALOG_WARNING:
                case Dialog.DIALOG_ERROR:
                    results = new[] { BUTTON_OK };
                    captions = split ?? new[] { Language.LT("了解", "") ?? "了解" };
                    break;
                case Dialog.DIALOG_YESNO:
                    results = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO };
                    captions = split ?? new[] { Language.LT("はい", "") ?? "はい", Language.LT("いいえ", "") ?? "いいえ" };
                    break;
                case Dialog.DIALOG_YESNOCANCEL:
                    results = new[] { Dialog.BUTTON_YES, Dialog.BUTTON_NO, BUTTON_CANCEL };
                    captions = split ?? new[] { Language.LT("はい", "") ?? "はい", Language.LT("いいえ", "") ?? "いいえ", Language.LT("中止", "") ?? "中止" };
                    break;
                default:
                    // For other types the captions define the buttons and each result is its
                    // index: A,B,C returns 0, 1 or 2. Without captions there is a single OK button
                    // with result 1.
                    if (split != null)
                    {
                        results = new int[split.Length];
                        for (int i = 0; i < results.Length; i++) results[i] = i;
                        captions = split;
                    }
                    else
                    {
                        results = new[] { BUTTON_OK };
                        captions = new[] { Language.LT("了解", "") ?? "了解" };
                    }
                    break;
            }
            // Too few captions throw, for example one caption for a yes/no dialog. The mode is not
            // yet set at this point, so the dialog does not open, though title and text have
            // already been replaced.
            if (captions.Length < results.Length)
                throw new ArgumentException("The dialog needs " + results.Length + " button captions", nameof(cmds));
            inputButtonsResult_ = results;
            inputButtonsText_ = new string[results.Length];
            // Copies only as many captions as there are results; surplus ones are dropped so the
            // two arrays stay the same length.
            Array.Copy(captions, inputButtonsText_, results.Length);
            guiSelect_ = 0;
            guiResult_ = 0;
            guiResultTexts_ = null;
            guiMode_ = GUI_MODE_DIALOG;
            ResetGuiSizes(inputTitle_);
        }

        /// <summary>
        /// In the input panel this key cancels; in a dialog it picks the focused button, just as
        /// the select key does.
        /// </summary>
        private int BackKey() => Config.USE_FORMEDITOR ? Canvas.KEY_BACK : Canvas.KEY_B_BACK;

        // The update step whose key pulses the open element has taken.
        private int guiKeysFrame_ = -1;

        /// <summary>
        /// Key handling of the open element; true when it has just closed. Every GUI event of a frame
        /// asks, and the pulses last the whole frame, so the keys are taken once per update step: one
        /// press moves the focus by one.
        /// </summary>
        public bool UpdateGUI()
        {
            if (guiMode_ == GUI_MODE_NONE) return false;
            // DrawGUI and IsEndGUI can both get here in one update step. The first call takes the
            // keys; later ones return false until totalFrames_ changes.
            if (guiKeysFrame_ == totalFrames_) return false;
            Canvas canvas = Canvas.GetInstance();
            if (guiMode_ == GUI_MODE_INPUT)
            {
                // Keys belong to the input method while it composes text. The step is not marked
                // as handled, so a later call in the same step can still read the keys once
                // composition ends.
                if (ImeComposition) return false;
                guiKeysFrame_ = totalFrames_;
                // The step is already marked, so a typed letter cannot act as a key later in the
                // same step. This applies only while the field has the focus.
                if (guiSelect_ == 0 && TypingIntoField()) return false;
                int select = guiSelect_;
                // Up goes to the field and down to the negative button. Left and right switch
                // between the buttons only when the field is not focused.
                if (canvas.CheckKeyPulse(Canvas.KEY_UP)) select = 0;
                else if (canvas.CheckKeyPulse(Canvas.KEY_DOWN)) select = 1;
                else if (canvas.CheckKeyPulse(Canvas.KEY_RIGHT) && guiSelect_ != 0) select = 2;
                else if (canvas.CheckKeyPulse(Canvas.KEY_LEFT) && guiSelect_ != 0) select = 1;
                else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    // Only the focused negative button cancels; select on the field or on the
                    // positive button confirms.
                    if (guiSelect_ == 1) EndGUI_InputCancel(); else EndGUI_InputOK();
                    return true;
                }
                else if (canvas.CheckKeyPulse(BackKey()))
                {
                    EndGUI_InputCancel();
                    return true;
                }
                if (select != guiSelect_)
                {
                    guiSelect_ = select;
                    guiResetFocus_ = true;
                }
                return false;
            }

            guiKeysFrame_ = totalFrames_;
            // The focus stops at the first and last button and does not wrap round.
            int count = inputButtonsResult_?.Length ?? 0;
            if (canvas.CheckKeyPulse(Canvas.KEY_RIGHT))
            {
                if (guiSelect_ < count - 1) { guiSelect_++; guiResetFocus_ = true; }
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_LEFT))
            {
                if (guiSelect_ > 0) { guiSelect_--; guiResetFocus_ = true; }
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || canvas.CheckKeyPulse(BackKey()))
            {
                EndGUI_DialogButton(FocusedResult());
                return true;
            }
            return false;
        }

        // Letters, the space and Backspace typed into the focused text field are text, not the
        // keypad keys (W A S D, Z, Space, back) they also stand for.
        private static bool TypingIntoField()
        {
            IInput? input = KInput.Input();
            if (input == null) return false;
            // A held Backspace counts as well as a fresh press, so deleting several characters
            // does not trigger the back key and cancel the panel.
            return input.InputString.Length > 0 || input.GetKeyDown(KeyCode.Backspace) || input.GetKey(KeyCode.Backspace);
        }

        private int FocusedResult()
        {
            int[]? results = inputButtonsResult_;
            if (results == null || results.Length == 0) return 0;
            // Clamped because guiSelect_ is public and could lie outside the current buttons; with
            // no buttons at all the result is 0.
            return results[Math.Clamp(guiSelect_, 0, results.Length - 1)];
        }

        /// <summary>True when nothing is open, else whether the open element has just closed.</summary>
        public bool IsEndGUI() => guiMode_ == GUI_MODE_NONE || UpdateGUI();

        /// <summary>Closes an open dialog with its focused button's result, an open input panel as cancelled.</summary>
        public void CancelGUI_Dialog()
        {
            if (guiMode_ == GUI_MODE_DIALOG) EndGUI_DialogButton(FocusedResult());
            else if (guiMode_ == GUI_MODE_INPUT) EndGUI_InputCancel();
        }

        /// <summary>
        /// Reached by keys through UpdateGUI, by a click in DrawGUI and by CancelGUI_Dialog. It
        /// takes the result value, not the button index.
        /// </summary>
        public void EndGUI_DialogButton(int result)
        {
            guiMode_ = GUI_MODE_NONE;
            guiResult_ = result;
            Canvas.GetInstance().SetInputGuard(100);
        }

        public void EndGUI_InputOK()
        {
            guiMode_ = GUI_MODE_NONE;
            guiResult_ = 1;
            Canvas.GetInstance().SetInputGuard(100);
        }

        public void EndGUI_InputCancel()
        {
            guiMode_ = GUI_MODE_NONE;
            guiResult_ = 2;
            Canvas.GetInstance().SetInputGuard(100);
        }

        public string GetGUI_InputText() => inputText_;

        public int GetGUI_Result() => guiResult_;

        public string[]? GetGUI_ResultTexts() => guiResultTexts_;

        /// <summary>Font sizes of the fallback GUI for one scale.</summary>
        protected sealed class GuiStyles
        {
            public int inputFontSize, buttonFontSize, labelFontSize, messageFontSize;
        }

        /// <summary>Makes the styles once and sizes them for <paramref name="scale"/>.</summary>
        public virtual void InitGUI(float scale)
        {
            // Compared before the styles are created and the scale is stored; a missing style
            // object counts as a change, so the first call sizes everything even at scale 1.
            bool changed = guiStyles_ == null || scale != inputScale_;
            guiStyles_ ??= new GuiStyles();
            if (changed)
            {
                inputScale_ = scale;
                guiStyles_.inputFontSize = (int)(20 * scale);
                guiStyles_.buttonFontSize = (int)(20 * scale);
                guiStyles_.labelFontSize = (int)(20 * scale);
                guiStyles_.messageFontSize = (int)(12 * scale);
            }
            // Must follow the block above, whose button and label sizes are only defaults. At
            // scale 3 with a two-line title the label ends at 45 and the button at 60, while the
            // message font stays 36.
            if (guiResetFontSize_ || changed)
            {
                guiStyles_.buttonFontSize = (int)(scale * guiFontSizeButton_);
                guiStyles_.labelFontSize = (int)(scale * guiFontSizeLabel_);
                guiResetFontSize_ = false;
            }
        }

        /// <summary>The GUI scale: the smaller application side over 240, at least 1.</summary>
        public static int GuiScale(int width, int height) => Math.Max(1, Math.Min(width, height) / 240);

        /// <summary>Draws the open fallback dialog or input panel with the engine's immediate-mode GUI.</summary>
        public void DrawGUI()
        {
            // Keys come first, so an element closed by a key is not drawn again. They are handled
            // even if the engine has no GUI to draw with.
            if (guiMode_ == GUI_MODE_NONE || UpdateGUI()) return;
            IImmediateGui? gui = RequireEngine().Gui;
            if (gui == null) return;
            int width = GetWidth(), height = GetHeight();
            // Whole-number scale: 1080 by 1920 gives 1080 / 240 = 4, and a side under 240 still
            // gives 1.
            int scale = GuiScale(width, height);
            InitGUI(scale);
            GuiStyles styles = guiStyles_!;

            // Covers the whole screen first, so the panel drawn next lies on top. The unchecked
            // cast is needed because the constant is larger than int.MaxValue.
            gui.Box(0, 0, width, height, unchecked((int)0x80000000));
            if (guiMode_ == GUI_MODE_DIALOG)
            {
                int w = (BOX_W + OFFSET_FRAME) * scale, h = MESSAGE_BOX_H * scale;
                int x = (width - w) / 2, y = (height - h) / 2;
                DrawPanel(gui, x, y, w, h, scale);
                int cy = y + 4 * scale;
                gui.Label(x, cy, w, LABEL_H * scale, inputTitle_, styles.labelFontSize, true);
                cy += LABEL_H * scale;
                // Measured up from the panel's bottom edge, so the message area gets the height
                // left between title and buttons. At 1080 by 1920 and scale 4 the panel starts at
                // y 640, the buttons at 1136 and the message at 836, leaving it 284.
                int buttonsTop = y + h - BUTTON_H * scale - 4 * scale;
                int mw = Math.Min(INPUTFIELD_W * scale, w);
                gui.ScrollLabel(x + (w - mw) / 2, cy, mw, buttonsTop - 4 * scale - cy, inputText_, styles.messageFontSize);
                string[] captions = inputButtonsText_ ?? Array.Empty<string>();
                int bw = Math.Min(BUTTON_W * scale, BUTTON_MAX_W * scale);
                // Centres the row of buttons. Three of them take 240 of the panel's 244 units, so
                // at scale 4 they start 8 pixels inside its left edge.
                int bx = x + (w - bw * captions.Length) / 2;
                for (int i = 0; i < captions.Length; i++)
                {
                    // The control name is built from the index and must match the one given to
                    // FocusControl below.
                    if (gui.Button("DialogButton" + i, bx + i * bw, buttonsTop, bw, BUTTON_H * scale, captions[i], styles.buttonFontSize))
                        EndGUI_DialogButton(inputButtonsResult_![i]);
                }
                // The mode is tested again because a click in the loop may have closed the dialog.
                // The focus is set only after the named buttons have been issued.
                if (guiResetFocus_ && guiMode_ == GUI_MODE_DIALOG)
                {
                    gui.FocusControl("DialogButton" + guiSelect_);
                    guiResetFocus_ = false;
                }
            }
            else
            {
                int w = BOX_W * scale, h = BOX_H * scale;
                int x = (width - w) / 2, y = (height - h) / 2;
                DrawPanel(gui, x, y, w, h, scale);
                int cy = y + 5 * scale;
                gui.Label(x, cy, w, LABEL_H * scale, inputTitle_, styles.labelFontSize, true);
                // Together with the 5 units above, this puts the field 57 units below the panel's
                // top. It ends at 83, and the buttons start at 91 of the 127 units.
                cy += LABEL_H * scale + (OFFSET - 5) * scale;
                int fw = INPUTFIELD_W * scale;
                // The GUI returns the edited text on each pass; storing it is what keeps the
                // typing and what GetGUI_InputText later returns.
                inputText_ = gui.TextField("InputField", x + (w - fw) / 2, cy, fw, INPUTFIELD_H * scale, inputText_, styles.inputFontSize);
                int bw = BUTTON_W * scale, by = y + h - BUTTON_H * scale - 4 * scale;
                int bx = x + (w - 2 * bw) / 2;
                if (gui.Button("InputNegative", bx, by, bw, BUTTON_H * scale, inputNegative_, styles.buttonFontSize))
                    EndGUI_InputCancel();
                else if (gui.Button("InputPositive", bx + bw, by, bw, BUTTON_H * scale, inputPositive_, styles.buttonFontSize))
                    EndGUI_InputOK();
                if (guiResetFocus_ && guiMode_ == GUI_MODE_INPUT)
                {
                    // Same numbering as guiSelect_ in UpdateGUI; the names must equal those given
                    // to the controls above.
                    gui.FocusControl(guiSelect_ == 0 ? "InputField" : guiSelect_ == 1 ? "InputNegative" : "InputPositive");
                    guiResetFocus_ = false;
                }
            }
        }

        // A panel framed one scale unit wider on every side, filled dark.
        private static void DrawPanel(IImmediateGui gui, int x, int y, int w, int h, int scale)
        {
            // The larger box is drawn first, and the inner one covers all of it but a border one
            // scale unit wide.
            gui.Box(x - scale, y - scale, w + 2 * scale, h + 2 * scale, unchecked((int)0xFFFFFFFF));
            gui.Box(x, y, w, h, unchecked((int)0xFF1A1A1F));
        }

        // ---- development switches, screen limit, cursor, small accessors --------------------

        public static bool IsPaintModeEnable()
        {
            if (!Config.HOSTREL_EDITOR) return false;
            // Read from the store once, so a later change of the preference shows only after the
            // field is set back to -1.
            if (IsPaintModeEnable_result == -1)
                IsPaintModeEnable_result = EnginePreference("DEVCMD_PAINTMODE", "off") == "on" ? 1 : 0;
            return IsPaintModeEnable_result == 1;
        }

        /// <summary>
        /// On outside the development environment, where the preference is not read; inside it,
        /// read on each call and on unless set otherwise.
        /// </summary>
        public static bool IsMetaKeyEnable() => !Config.HOSTREL_EDITOR || EnginePreference("DEVCMD_METAKEY", "on") == "on";

        /// <summary>
        /// The reverse of IsMetaKeyEnable outside the development environment: off there, whatever
        /// the preference says.
        /// </summary>
        public static bool IsTimeSkipEnable() => Config.HOSTREL_EDITOR && EnginePreference("DEVCMD_TIMESKIP", "on") == "on";

        private static string EnginePreference(string key, string defaultValue)
            => PlayerPrefs.Store.GetString(key, defaultValue);

        public static void SetScreenLimit(bool enable)
        {
            // Stored before the layout runs again, so a layout that reads the limit sees the new
            // value. Without a surface manager only the flag changes.
            screenLimit_ = enable;
            Canvas.GetInstance().GetSurfaceManager()?.DoAdjustSurfaceLayout();
        }

        /// <summary>The stored cursor on the desktop while the mouse is the last input device; else none.</summary>
        public static Point GetMouseCursor()
        {
            if (Config.APPLI_TYPE == Config.APPLITYPE_STEAM && Canvas.GetInstance().IsMouseLastInput()) return mouseCursor_;
            return Point.Null;
        }

        public static void SetMouseCursor(Point cursor) => mouseCursor_ = cursor;

        public static void SetReadyAd(bool ready) => readyAd_ = ready;

        public static bool GetReadyAd() => readyAd_;

        /// <summary>The library's own resource set.</summary>
        public static ResourceManager? GetResource() => Venmarlib.resource;

        /// <summary>"Platform" (also "microedition.platform") gives the device model; other keys the system's answer.</summary>
        public static string? GetProperty(string key)
        {
            if (key == "microedition.platform") key = "Platform";
            if (key == "Platform") return platform_;
            return JSystem.GetProperty(key);
        }

        public static string? GetSourceURL() => Config.URL_PACKAGE;

        /// <summary>The whole content of a file.</summary>
        public static byte[] LoadBytes(string path) => File.ReadAllBytes(path);
    }
}
