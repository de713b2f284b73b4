namespace Ravelin.Game.meta;

/// <summary>An avatar button reporting itself (chosen).</summary>
public delegate void AvatarButtonEvent(AvatarButton button);
