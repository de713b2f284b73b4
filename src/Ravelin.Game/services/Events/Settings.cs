/*
 * Names the events for a changed audio setting and a pressed support button, with a parameter name
 * for the audio state.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Settings page events.</summary>
public static class Settings
{
    public const string ID_AUDIO_SETTING_CHANGED = "audio_setting_changed";
    public const string PARAM_AUDIO_SETTING_STATE = "audio_setting_state";
    public const string ID_SUPPORT_BUTTON_PRESSED = "support_button_pressed";
}
