namespace Ravelin.Game.services;

/// <summary>
/// A message button: its label and the action it reports; or it asks for notification permission
/// itself; with neither it only closes the message.
/// </summary>
public sealed record InAppMessageButton
{
    public string label { get; set; } = "";
    public string? action { get; set; }
    public bool asksPushPermission { get; set; }
}
