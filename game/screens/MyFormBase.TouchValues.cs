/*
 * Connects touch value types with the places that hold the state: the hub's match screen, the game
 * save, the system save, the user's menu choices and the match parameters. GetTouchValue and
 * SetTouchValue both strip the low 16 bits of the type and switch on the rest, and their switches
 * cover the same types, so a new setting needs a case in each. Reading only looks a value up,
 * while writing may also update sound, canvas or orientation and redraw the forms. The small
 * helpers below them let a missing or short save read as 0 and drop writes to it.
 */
using System;
using System.Globalization;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The touch values every screen shares: a touched rectangle's value (type in the high 16 bits, an
    // index or value in the low 16) is written into the top form, and screens read the settings back; the
    // selection and the scroll of a form that keeps none are the hub's match screen's.
    // The saves change in memory only; the screens that change a setting write the save themselves.
    public abstract partial class MyFormBase
    {
        /// <summary>
        /// The literal is a uint too large for int, so the constant cast compiles only inside
        /// unchecked.
        /// </summary>
        private const int VALUE_TYPE_MASK = unchecked((int)0xFFFF0000);

        /// <summary>A touch value: the type ORed with the low 16 bits of <paramref name="value"/>.</summary>
        public static int Tv(int type, int value) => type | (value & 0xFFFF);

        /// <summary>The value of a shared setting; 0 for a key. <paramref name="index"/> is not used here.</summary>
        public override int GetTouchValue(int type, int index)
        {
            AppData hub = AppData.GetInstance();
            int t = type & VALUE_TYPE_MASK;
            switch (t)
            {
                case GameView.VALUE_KEY:
                    return 0;
                case GameView.VALUE_SELECT:
                    // With no match screen the selection reads as 0, the same as a real selection
                    // of 0.
                    return hub.frmBasket_?.select_ ?? 0;
                case GameView.VALUE_SCROLL:
                    return hub.frmBasket_?.scrollValue_ ?? 0;
                case GameView.VALUE_QUALITY:
                    return SaveInt(hub, AppData.SAVEI_QUALITY);
                case GameView.VALUE_GAMESPEED:
                    return SaveInt(hub, AppData.SAVEI_GAME_SPEED);
                case GameView.VALUE_BGM_VOLUME:
                    return hub.GetSysSaveInt(AppData.SYSSAVEI_BGM_LEVEL, 0);
                case GameView.VALUE_SE_VOLUME:
                    return hub.GetSysSaveInt(AppData.SYSSAVEI_SE_LEVEL, 0);
                case GameView.VALUE_CURRENCY:
                    return hub.GetSysSaveInt(AppData.SYSSAVEI_CURRENCY, 0);
                case GameView.VALUE_ORIENTATION:
                    return hub.GetSysSaveInt(AppData.SYSSAVEI_SCREEN_ORIENTATION, 0);
                case GameView.VALUE_EDIT_MENU:
                    // The menu choices are indexed directly, without the length check the saves
                    // get, so the array must already exist and reach this index.
                    return UserData.GetInstance().editMenuAry_[UserData.EDITMENU_TOP];
                case GameView.VALUE_EDIT_MEMCHA:
                    return UserData.GetInstance().editMenuAry_[UserData.EDITMENU_MEMBER_CHANGE];
                case GameView.VALUE_EDIT_MEMCHA2:
                    return UserData.GetInstance().editMenuAry_[UserData.EDITMENU_MEMBER_CHANGE2];
                case GameView.VALUE_MATCHCAMERA:
                    return GameManager.GetInstance().paramI_[GameManager.PARAMI_MATCHINFO_MOVETYPE];
                case GameView.VALUE_MATCHDISPNAME:
                    return GameManager.GetInstance().paramI_[GameManager.PARAMI_MATCHINFO_DISPNAME];
                default:
                    // An unknown type throws when Config.PRINT is on and otherwise reads as 0. A
                    // screen with types of its own has to handle them before falling back to this
                    // method.
                    if (Config.PRINT)
                    {
                        throw new ArgumentException("getTouchValue() : not found value type (" + t.ToString(CultureInfo.InvariantCulture) + ")");
                    }
                    return 0;
            }
        }

        /// <summary>Applies a touched value of a shared setting (the Algorithms of each type are in the switch).</summary>
        public override void SetTouchValue(int type, int value)
        {
            AppData hub = AppData.GetInstance();
            int t = type & VALUE_TYPE_MASK;
            switch (t)
            {
                case GameView.VALUE_KEY:
                    // The value is a key's bit number, and KeyClick receives the mask: 5 becomes 1
                    // << 5 = 32. Only the low five bits count, so 33 acts like 1.
                    Canvas.GetInstance().KeyClick(1 << (value & 31));
                    break;
                case GameView.VALUE_SELECT:
                    // The pattern also fails on null, so a selection made without a match screen
                    // is dropped.
                    if (hub.frmBasket_ is BasketForm match)
                    {
                        match.select_ = value;
                    }
                    break;
                case GameView.VALUE_SCROLL:
                    if (hub.frmBasket_ is BasketForm screen)
                    {
                        screen.scrollValue_ = value;
                    }
                    break;
                case GameView.VALUE_QUALITY:
                    hub.Set_qualityDraw(value);
                    // Linear filtering is on for the high quality alone; any other value turns it
                    // off. The redraw comes last so that it shows the new filter.
                    Canvas.GetInstance().SetLinearFilterEnable(value == AppData.DRAWQUALITY_HIGH);
                    FormManager.GetInstance().DrawAllForms();
                    break;
                case GameView.VALUE_GAMESPEED:
                    SetSaveInt(hub, AppData.SAVEI_GAME_SPEED, value);
                    break;
                case GameView.VALUE_BGM_VOLUME:
                    SetVolumeLevel(hub, AppData.SYSSAVEI_BGM_LEVEL, SoundPlayer.TYPE_BGM, value);
                    break;
                case GameView.VALUE_SE_VOLUME:
                    // The sample lets the player hear the new level, so it plays after the volume
                    // is applied and only if the level changed; touching the same level again is
                    // silent.
                    if (SetVolumeLevel(hub, AppData.SYSSAVEI_SE_LEVEL, SoundPlayer.TYPE_SE, value))
                    {
                        // Checks the length first, because the sound table may be absent or too
                        // short to hold this entry.
                        SoundBase? sample = hub.resSound_ != null && hub.resSound_.sound.Length > AppData.RESSOUND_SND_06DECIDE
                            ? hub.resSound_.sound[AppData.RESSOUND_SND_06DECIDE] : null;
                        if (sample != null)
                        {
                            SoundPlayer.Play(sample);
                        }
                    }
                    break;
                case GameView.VALUE_CURRENCY:
                    SetSysInt(hub, AppData.SYSSAVEI_CURRENCY, value);
                    // Redraws everything at once, forms and game form alike, so that nothing drawn
                    // with the previous currency setting stays on screen.
                    FormManager.GetInstance().DrawAllForms();
                    hub.frmGame_?.SetAllDraw();
                    break;
                case GameView.VALUE_ORIENTATION:
                    SetOrientation(hub, value);
                    break;
                case GameView.VALUE_EDIT_MENU:
                    UserData.GetInstance().editMenuAry_[UserData.EDITMENU_TOP] = value;
                    break;
                case GameView.VALUE_EDIT_MEMCHA:
                    UserData.GetInstance().editMenuAry_[UserData.EDITMENU_MEMBER_CHANGE] = value;
                    break;
                case GameView.VALUE_EDIT_MEMCHA2:
                    UserData.GetInstance().editMenuAry_[UserData.EDITMENU_MEMBER_CHANGE2] = value;
                    break;
                case GameView.VALUE_MATCHCAMERA:
                    // Any nonzero value means manual. The change goes through the manager's
                    // method, while GetTouchValue reads the stored parameter directly.
                    GameManager.GetInstance().Change_cameraMoveType(value != 0 ? GameManager.MATCHINFOTYPE_MANUAL : GameManager.MATCHINFOTYPE_AUTO);
                    break;
                case GameView.VALUE_MATCHDISPNAME:
                    // Stores strictly 0 or 1; a value of 2 is stored as 0.
                    GameManager.GetInstance().paramI_[GameManager.PARAMI_MATCHINFO_DISPNAME] = value == 1 ? 1 : 0;
                    break;
                default:
                    if (Config.PRINT)
                    {
                        throw new ArgumentException("setTouchValue() : not found value type (" + t.ToString(CultureInfo.InvariantCulture) + ")");
                    }
                    break;
            }
        }

        /// <summary>
        /// Reads the game save; the system save has its own accessor on the hub.
        /// </summary>
        private static int SaveInt(AppData hub, int index)
        {
            int[]? ints = hub.save_?.ints;
            return ints != null && index < ints.Length ? ints[index] : 0;
        }

        /// <summary>
        /// Silently does nothing when the save is missing or too short, so a caller can't tell
        /// whether the value was kept.
        /// </summary>
        private static void SetSaveInt(AppData hub, int index, int value)
        {
            int[]? ints = hub.save_?.ints;
            if (ints != null && index < ints.Length)
            {
                ints[index] = value;
            }
        }

        private static void SetSysInt(AppData hub, int index, int value)
        {
            int[]? ints = hub.sysSave_?.ints;
            if (ints != null && index < ints.Length)
            {
                ints[index] = value;
            }
        }

        // A new volume level of a channel: stored, the channel's volume set to level × 51 and muted at 0.
        // True when the level changed; the same level again changes nothing.
        private static bool SetVolumeLevel(AppData hub, int index, int channel, int level)
        {
            // Without a usable entry in the system save there is nothing to compare with, so the
            // volume is applied and true returned on every call.
            int[]? ints = hub.sysSave_?.ints;
            if (ints != null && index < ints.Length)
            {
                if (ints[index] == level)
                {
                    return false;
                }
                ints[index] = level;
            }
            // Level 3 gives 153 and level 5 gives 255. Volume and mute are both set before
            // ReflectVolumeAndMute, so one call puts the pair into effect.
            SoundPlayer.SetVolume(channel, level * 51);
            SoundPlayer.SetMute(channel, level == 0);
            SoundPlayer.ReflectVolumeAndMute();
            return true;
        }

        // The orientation lock; the setting stays as it is while ads are built in.
        private static void SetOrientation(AppData hub, int value)
        {
            // Returns before anything is stored, so neither the save nor the screen changes.
            if (Config.ADMOB_ENABLE)
            {
                return;
            }
            SetSysInt(hub, AppData.SYSSAVEI_SCREEN_ORIENTATION, value);
            IApplication? app = IApplication.instance_;
            if (app != null)
            {
                // The value itself is used only to recognise -1, which is passed on as it is; any
                // other value locks to the orientation the application reports. The -1 must arrive
                // as a full int, since Tv keeps only its low 16 bits.
                app.SetOrientation(value == -1 ? -1 : app.GetOrientation());
            }
            // Follows the orientation call so that the offscreen, the forms and the rotation check
            // work with the new setting; these steps run even without an application instance.
            hub.frmGame_?.ResetOffscreen();
            FormManager.GetInstance().DrawAllForms();
            Canvas.GetInstance().GetSurfaceManager()?.CheckScreenRotation(true);
        }
    }
}
