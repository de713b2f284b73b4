using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.board;

/// <summary>The tab beside a grid row that slides in with the name of the group solved into it.</summary>
public sealed class WordGroupTab : Component
{
    public GameObject? graphicsHolder { get; set; }
    public TextLabel? text { get; set; }
    public TweenMove moveInTween { get; set; } = new();
    public TweenMove moveOutTween { get; set; } = new();
    public TweenPulse pulseTween { get; set; } = new();

    public void SetText(string value)
    {
        if (text != null) text.text = value;
    }

    public void Show()
    {
        // A slide-out still under way would hide the tab this shows when it ends.
        moveOutTween.Cancel();
        graphicsHolder?.SetActive(true);
        moveInTween.Play();
    }

    public void Hide()
    {
        moveInTween.Cancel();
        GameObject? holder = graphicsHolder;
        moveOutTween.Play(() => holder?.SetActive(false));
    }

    public void Pulse() => pulseTween.Play();

    /// <summary>Every tab starts hidden; scene builders set the holder before the scene wakes.</summary>
    protected override void Awake() => graphicsHolder?.SetActive(false);

    protected override void Start() => RequireReferences((nameof(graphicsHolder), graphicsHolder), (nameof(text), text));
}
