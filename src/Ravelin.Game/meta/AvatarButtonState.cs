/*
 * Whether an avatar button is currently chosen; zero, the default, means not.
 */
namespace Ravelin.Game.meta;

public enum AvatarButtonState
{
    deselected = 0,
    selected = 1,
}
