namespace Ravelin.Game.services;

/// <summary>The player's answer about notifications.</summary>
public enum NotificationPermission
{
    notDetermined = 0,
    denied = 1,
    authorised = 2,
}
