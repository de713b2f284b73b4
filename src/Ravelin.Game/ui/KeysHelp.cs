using Ravelin.Engine.Core;
using Ravelin.Engine.Input;

namespace Ravelin.Game.ui;

/// <summary>
/// The card that lists the game's keys: F1 shows it over any screen and hides it again, and a
/// button can show it too. It is found through the runtime's registry.
/// </summary>
public sealed class KeysHelp : Component
{
    /// <summary>The card's root over every scene; hidden until asked for.</summary>
    public GameObject dialog { get; set; } = null!;

    public bool isShown => dialog.activeSelf;

    public void Show() => dialog.SetActive(true);

    public void Hide() => dialog.SetActive(false);

    protected override void Awake() => Runtime.Registry.Add(this);

    protected override void OnDestroy() => Runtime.Registry.Remove(this);

    protected override void Start() => RequireReferences((nameof(dialog), dialog));

    protected override void Update()
    {
        if (!Runtime.Input.State.KeysPressed.Remove(Key.F1)) return;
        if (isShown) Hide();
        else Show();
    }
}
