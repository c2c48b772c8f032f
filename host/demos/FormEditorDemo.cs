using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.core;
using game.view;
using game.view.editor;
using game.view.editor.samples;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The form-editor kit's sample windows inside the game (--form-editor-demo), which nothing in the game
    /// opens: a scripted mouse and keys play over a stand-in screen. The player list window opens with its
    /// effect, its list is dragged and flung, scrolled by the wheel and the down key, a row is tapped, the
    /// right arrow turns the page (its press effect), and the back soft key closes it; then the key-frame
    /// window plays its timeline, the plain list window is dragged, and the small window opens; each closes
    /// by a click of the pad's back key. Every press of the mouse in a window leaves a ripple; the round
    /// starts again.
    /// </summary>
    internal static class FormEditorDemo
    {
        /// <summary>Frames of one round of the script.</summary>
        public const int ROUND = 340;

        public static FormBase Open()
        {
            string? problem = null;
            try
            {
                SetUp(AppData.GetInstance());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem = GameDemoApp.Failed("form-editor demo", e);
            }
            return new StandIn(problem);
        }

        // The sets the windows draw from and the tables the player list shows.
        private static void SetUp(AppData hub)
        {
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resFormEditor_ = GameDemoApp.LoadSet(AppData.RSRES_FORMEDITOR);
            hub.resFormEditor2_ = GameDemoApp.LoadSet(AppData.RSRES_FORMEDITOR2);
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY, 0);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE, 0);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND, 0);
            hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES, 0);
            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            UserData.GetInstance().Setting();
        }

        /// <summary>The engine's mouse with a scripted pointer laid over it while the script holds one.</summary>
        private sealed class ScriptedMouse : IMouseInput
        {
            private readonly IMouseInput? real_;
            private bool down_, wasDown_, scripted_;
            private float x_, y_, wheel_;

            public ScriptedMouse(IMouseInput? real) => real_ = real;

            /// <summary>The pointer's state for the next frame: where it is (screen pixels, from the top left), whether it is pressed, the wheel.</summary>
            public void Next(float x, float screenTopY, bool down, float wheel)
            {
                scripted_ = true;
                wasDown_ = down_;
                down_ = down;
                x_ = x;
                y_ = (IApplication.instance_?.Engine?.ScreenHeight ?? 0) - screenTopY;
                wheel_ = wheel;
            }

            /// <summary>The scripted pointer lets go; a frame later the real mouse has the pointer again.</summary>
            public void Release()
            {
                wheel_ = 0;
                if (down_ || wasDown_)
                {
                    wasDown_ = down_;
                    down_ = false;
                }
                else
                {
                    scripted_ = false;
                }
            }

            public bool GetButton(int button) => button == 0 && scripted_ ? down_ : real_?.GetButton(button) ?? false;

            public bool GetButtonDown(int button) => button == 0 && scripted_ ? down_ && !wasDown_ : real_?.GetButtonDown(button) ?? false;

            public bool GetButtonUp(int button) => button == 0 && scripted_ ? !down_ && wasDown_ : real_?.GetButtonUp(button) ?? false;

            public (float x, float y, float z) Position => scripted_ ? (x_, y_, 0) : real_?.Position ?? (0, 0, 0);

            public (float x, float y) ScrollDelta => scripted_ ? (0, wheel_) : real_?.ScrollDelta ?? (0, 0);

            public float Wheel => scripted_ && wheel_ != 0 ? wheel_ : real_?.Wheel ?? 0;
        }

        /// <summary>
        /// A stand-in screen under the windows; its drawing runs every frame whatever is on top and plays the
        /// script: the pointer's path (in game pixels, from the game area's corner), its presses, keys, the
        /// windows pushed.
        /// </summary>
        private sealed class StandIn : MyFormBase
        {
            public const string TITLE = "フォームエディタの見本";
            private const int SKY = unchecked((int)0xFF8FD3F5);

            private readonly string? problem_;
            private ScriptedMouse? mouse_;
            private int frames_;
            private SubFormEx? window_;
            private string said_ = "";
            private (float x, float y)? padBack_;

            public StandIn(string? problem) : base(AppData.FORMID_GAME)
            {
                problem_ = problem;
            }

            private GameView View => GameView.GetInstance();

            private int GameW => View.GetGameWidth() > 0 ? View.GetGameWidth() : 240;

            private int GameH => View.GetGameHeight() > 0 ? View.GetGameHeight() : 280;

            // The corner of a window of w x h, as the window centres itself, moved by its offset.
            private (int x, int y) Corner(int w, int h, int dy) => ((GameW - w) / 2, (GameH - h) / 2 + dy);

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                g.SetColor(SKY);
                g.FillRect(0, 0, GameW, GameH);
                StyledText.DrawString_colorAndFontSize(g, problem_ ?? LT(TITLE), GameW / 2, 6, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (problem_ != null)
                {
                    return;
                }
                if (mouse_ == null)
                {
                    mouse_ = new ScriptedMouse(EngineInput.Mouse);
                    EngineInput.Mouse = mouse_;
                    // the pad's keys are known between its paint and the next one: after each update
                    IApplication.Updated += (_, _) => padBack_ = PadBack();
                }
                Play(frames_ % ROUND);
                frames_++;
            }

            private void Pointer(int gx, int gy, bool down, float wheel = 0)
            {
                float s = View.GetScaleRatio() / 100f;
                mouse_!.Next(View.GetX() + gx * s, View.GetY() + gy * s, down, wheel);
            }

            private void PointerOnScreen(float sx, float sy, bool down) => mouse_!.Next(sx, sy, down, 0);

            // The soft-key pad's right key ("back"), in screen pixels; none while the pad shows no such key.
            private static (float x, float y)? PadBack()
            {
                GamePad? pad = SurfaceManager.gpad_;
                if (pad == null)
                {
                    return null;
                }
                float s = pad.GetScaleRatio() / 100f;
                for (int i = 0; i < pad.GetComponentLength(); i++)
                {
                    var c = pad.GetComponent(i);
                    if (c.id == GamePad.ID_SOFT2)
                    {
                        return (pad.GetX() + (c.x + c.width / 2f) * s, pad.GetY() + (c.y + c.height / 2f) * s);
                    }
                }
                return null;
            }

            // A click of the pad's back key with the mouse over frames from..from + 2.
            private void ClickBack(int f, int from, string what)
            {
                (float x, float y)? back = padBack_;
                if (back is (float bx, float by))
                {
                    PointerOnScreen(bx, by, f < from + 2);
                }
                if (f == from + 2) Say(what + (back == null ? " (the pad shows no back key)" : ""));
            }

            private string Scroll => window_ is TestForm t && t.List != null ? t.List.GetScroll().ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";

            private void Say(string what)
            {
                if (said_ != what)
                {
                    said_ = what;
                    Console.WriteLine("[form-editor-demo] " + what);
                }
            }

            private void Open(SubFormEx window, string what)
            {
                window_ = window;
                FormManager.GetInstance().Push(EditorWindowForm.Of(window));
                Say(what);
            }

            // One frame of the round: what the pointer and the keys do at frame f.
            private void Play(int f)
            {
                var (lx, ly) = Corner(240, 217, -4);
                int listX = lx + 64 + 50, listY = ly + 41;
                switch (f)
                {
                    case 5:
                        Open(new TestFormSub(null, null), "the player list window opens");
                        return;
                    case >= 25 and <= 33:
                        // a drag up the list, quicker at its end: the list flings on
                        Pointer(listX, listY + 75 - (f - 25) * (f - 25), f < 33);
                        return;
                    case 55:
                        Say("the list is dragged and flung to " + Scroll);
                        return;
                    case 60:
                    case 64:
                        Pointer(listX, listY + 40, false, -1);
                        if (f == 64) Say("the wheel scrolls the list");
                        return;
                    case 72:
                    case 76:
                        Canvas.GetInstance().KeyClick(Canvas.KEY_DOWN);
                        Say("the down key moves the selection");
                        return;
                    case >= 88 and <= 90:
                        Pointer(listX, listY + 45, f < 90);
                        return;
                    case 92:
                        Say("a row is tapped: element " + (window_ is TestForm t && t.List != null ? t.List.GetSelectId().ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));
                        return;
                    case >= 112 and <= 114:
                        Pointer(GameW / 2 + 70 + 6, ly + 10, f < 114);
                        return;
                    case 116:
                        Say("the right arrow turns the page: page " + (window_ is TestForm p ? (p.PageNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));
                        return;
                    case 140:
                        Canvas.GetInstance().KeyClick(Canvas.KEY_SOFT2);
                        Say("the back soft key closes the player list");
                        return;
                    case 160:
                        Open(new TestForm2(), "the key-frame window opens and plays its timeline");
                        return;
                    case >= 205 and <= 207:
                        ClickBack(f, 205, "the back key under it, clicked, closes it");
                        return;
                    case 225:
                        Open(new TestForm(null, null), "the list window opens");
                        return;
                    case >= 245 and <= 253:
                        Pointer(listX, listY + 80 - (f - 245) * 8, f < 253);
                        return;
                    case 258:
                        Say("the list is dragged to " + Scroll);
                        return;
                    case >= 270 and <= 272:
                        ClickBack(f, 270, "a click of the back key closes the list window");
                        return;
                    case 290:
                        Open(new Window00(null, null), "the small window opens");
                        return;
                    case >= 325 and <= 327:
                        ClickBack(f, 325, "a click of the back key closes the small window");
                        return;
                    default:
                        mouse_!.Release();
                        return;
                }
            }
        }
    }
}
