using Ravelin.Engine.Input;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.meta;

/// <summary>
/// One avatar to choose on the profile page. Releasing a press on it (or Enter or Space with the
/// keyboard focus) chooses it unless it is already chosen: its frame shows, it pulses, and it tells
/// whoever listens. The keyboard focus changes nothing of its look but the focus ring.
/// </summary>
public sealed class AvatarButton : Selectable, IPointerDownHandler, IPointerUpHandler, IKeyboardFocusable, IDrawable
{
    private bool pressed;

    /// <summary>The frame that shows whether the avatar is chosen; may be absent.</summary>
    public Image? selectedGraphic { get; set; }

    public IPicture? selectedSprite { get; set; }
    public IPicture? unselectedSprite { get; set; }
    public int avatarID { get; set; }
    public AvatarNames avatarName { get; set; }
    public AvatarButtonState avatarButtonState { get; private set; } = AvatarButtonState.deselected;

    /// <summary>The button's own image, whose picture is the avatar.</summary>
    public Image? baseImage { get; set; }

    public TweenPulse? selectionPulse { get; private set; }

    public event AvatarButtonEvent? onSelectedEvent;

    protected override void Awake() => selectionPulse = new TweenPulse(transform, 1.1f, Ease.easeOutCubic, 0.25f, 0);

    protected override void Start() => RequireReferences((nameof(baseImage), baseImage));

    public void Select()
    {
        if (selectedGraphic != null) selectedGraphic.picture = selectedSprite;
        onSelectedEvent?.Invoke(this);
        avatarButtonState = AvatarButtonState.selected;
        selectionPulse?.Play();
        if (isActiveAndEnabled) Runtime.Input.SetFocus(this);
    }

    public void Deselect()
    {
        avatarButtonState = AvatarButtonState.deselected;
        if (selectedGraphic != null) selectedGraphic.picture = unselectedSprite;
    }

    public IPicture? GetBaseSprite() => (baseImage ??= gameObject.GetComponent<Image>())?.picture;

    public AvatarNames GetAvatarName() => avatarName;

    public int GetAvatarID() => avatarID;

    public void SetOnSelectedEvent(AvatarButtonEvent callback) => onSelectedEvent += callback;

    public void OnPointerDown(PointerEvent e) => pressed = IsInteractable();

    public void OnPointerUp(PointerEvent e)
    {
        if (!pressed) return;
        pressed = false;
        Choose();
    }

    public void OnFocusChanged(bool focused) { }

    public void OnKeys(InputState input)
    {
        if (TakeActivationKey(input) && IsInteractable()) Choose();
    }

    public void Draw(in DrawContext context) => DrawFocusRing(context, transform.rect.Width / 2);

    protected override void OnDisable() => pressed = false;

    private void Choose()
    {
        if (avatarButtonState == AvatarButtonState.selected) return;
        Sounds?.PlaySound("SELECT_AVATAR");
        Select();
    }
}
