using Ravelin.Engine.Core;
using Ravelin.Game.ui;

namespace Ravelin.Game.services;

/// <summary>
/// The popup that tells the player what the game keeps about them and where, with the parts that
/// only apply on iOS or only elsewhere shown as the platform calls for.
/// </summary>
public sealed class ManageMyDataPrompt : Component
{
    public PopupScreen? popupScreen { get; set; }
    public List<GameObject> iosObjects { get; set; } = new();
    public List<GameObject> androidObjects { get; set; } = new();

    protected override void Start() => RequireReferences((nameof(popupScreen), popupScreen));

    public void Show()
    {
        popupScreen?.Show();
        bool ios = Runtime.Platform.PlatformName == "iOS";
        foreach (GameObject o in iosObjects) o.SetActive(ios);
        foreach (GameObject o in androidObjects) o.SetActive(!ios);
    }

    public void Hide() => popupScreen?.Hide();
}
