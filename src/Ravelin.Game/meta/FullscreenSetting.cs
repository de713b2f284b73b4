using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.meta;

/// <summary>The settings page's fullscreen switch: it sets the window's mode and follows it when F11 changes it.</summary>
public sealed class FullscreenSetting : Component
{
    public Toggle? toggle { get; set; }

    protected override void OnEnable() => Follow();

    protected override void Start() => RequireReferences((nameof(toggle), toggle));

    protected override void Update() => Follow();

    public void OnToggleValueChanged(bool fullscreen) => Runtime.Platform.SetFullscreen(fullscreen);

    private void Follow() => toggle?.SetIsOnWithoutNotify(Runtime.Platform.IsFullscreen);
}
