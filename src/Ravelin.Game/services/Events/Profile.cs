/*
 * Names the events for saving a profile and for leaving it unsaved, with parameter names for the
 * avatar and username changes.
 */
namespace Ravelin.Game.services.Events;

/// <summary>Profile page events.</summary>
public static class Profile
{
    public const string ID_PROFILE_SAVED = "profile_saved";
    public const string PARAM_AVATAR_CHANGED = "has_avatar_changed";
    public const string PARAM_AVATAR_SELECTED = "avatar_selected";
    public const string PARAM_USERNAME_CHANGED = "has_username_changed";
    public const string ID_PROFILE_QUITE_WITHOUT_SAVING = "profile_quit_without_saving";
}
