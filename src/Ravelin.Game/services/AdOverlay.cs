using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.services;

/// <summary>
/// The full-screen advertisement: one of our house adverts in turn, its countdown, what the reward
/// waits for, and the close button (an interstitial's appears once the countdown has run out). It
/// shows what the ad service tells it and reports the close button.
/// </summary>
public sealed class AdOverlay : Component
{
    public GameObject? holder { get; set; }
    public HouseAd[] ads { get; set; } = [];
    public TextLabel? titleText { get; set; }
    public TextLabel? bodyText { get; set; }
    public TextLabel? callText { get; set; }
    public TextLabel[] wordTexts { get; set; } = [];
    public TextLabel? countdownText { get; set; }
    public TextLabel? rewardText { get; set; }
    public Button? closeButton { get; set; }

    public int adIndex { get; private set; } = -1;
    public bool isShown => holder is { activeSelf: true };

    public event Action? onClose;

    protected override void Awake()
    {
        if (closeButton != null) closeButton.onClick += () => onClose?.Invoke();
    }

    /// <summary>Puts up the next house advert.</summary>
    public void Show(bool rewarded)
    {
        if (ads.Length > 0)
        {
            adIndex = (adIndex + 1) % ads.Length;
            HouseAd ad = ads[adIndex];
            Set(titleText, ad.title);
            Set(bodyText, ad.body);
            Set(callText, ad.call);
            for (int i = 0; i < wordTexts.Length; i++) Set(wordTexts[i], i < ad.words.Length ? ad.words[i] : "");
        }
        rewardText?.gameObject.SetActive(rewarded);
        closeButton?.gameObject.SetActive(rewarded);
        holder?.SetActive(true);
    }

    public void SetCountdown(int seconds, bool rewarded)
    {
        Set(countdownText, "Ad · " + seconds);
        Set(rewardText, rewarded ? $"Reward in {seconds} s · closing now forfeits it" : "");
    }

    public void SetFinished(bool rewarded)
    {
        Set(countdownText, "Ad");
        Set(rewardText, rewarded ? "Reward earned!" : "");
        closeButton?.gameObject.SetActive(true);
    }

    public void Hide() => holder?.SetActive(false);

    private static void Set(TextLabel? label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
