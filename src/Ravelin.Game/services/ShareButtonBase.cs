using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Widgets;
using Ravelin.Game.content;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.services;

/// <summary>
/// A button that shares the round or daily challenge just played: a link to the puzzle's page
/// with a short challenge text. Every completed share pays its coins.
/// </summary>
public abstract class ShareButtonBase : Component
{
    public const string STANDARD_TEXT = "Can you crack the Ravelin Grid?";
    public const string DAILY_CHALLENGE_TEXT = "Can you crack the Ravelin Daily Challenge Grid?";
    public const int STANDARD_REWARD = 15;
    public const int DAILY_CHALLENGE_REWARD = 25;

    public static string STANDARD_LINK => BuildSettings.current.shareStandardLink;

    public Button? button { get; private set; }

    /// <summary>The round to share; with none, the game's own link is shared.</summary>
    public SharedRound? round { get; private set; }

    /// <summary>Shows the coins a share pays ("+15", "+25"); scene data, optional.</summary>
    public TextLabel? rewardText { get; set; }

    protected override void Awake()
    {
        button = gameObject.GetComponent<Button>();
        if (button != null) button.onClick += OnShareButtonClicked;
    }

    protected override void OnEnable() => ShowReward();

    public void SetRound(SharedRound? value)
    {
        round = value;
        ShowReward();
    }

    private void ShowReward()
    {
        if (rewardText != null) rewardText.text = "+" + Reward.ToString(CultureInfo.InvariantCulture);
    }

    private void OnShareButtonClicked() => Share();

    public abstract void Share();

    public string GetLink()
    {
        if (round == null) return STANDARD_LINK;
        string root = ContentRegion.UsesPlainSet(Runtime.Platform.RegionCode) ? BuildSettings.current.screenshotBaseMain : BuildSettings.current.screenshotBaseUS;
        return root + (round.isDailyChallenge ? "DailyChallenges/DailyChallenge_" : "Rounds/Round_") + round.roundNumber.ToString(CultureInfo.InvariantCulture) + ".html";
    }

    /// <summary>
    /// The link when it is a secure web address; otherwise the share is reported failed (no reward),
    /// so a missing or damaged setting never reaches the share dialog or the browser.
    /// </summary>
    protected Uri? GetCheckedLink(string contentType)
    {
        string link = GetLink();
        if (UrlPolicy.IsAllowed(link) && Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps) return uri;
        Runtime.Log.Warning($"Share failed: the share link \"{link}\" is not a secure web address (see settings.json)");
        AnalyticsService.instance?.LogEvent(Sharing.ID_SHARE_FAILED, GetEventParameters(contentType));
        return null;
    }

    public string GetText() => IsDailyChallenge() ? DAILY_CHALLENGE_TEXT : STANDARD_TEXT;

    public bool IsDailyChallenge() => round is { isDailyChallenge: true };

    public string GetShareType() => IsDailyChallenge() ? Sharing.SHARE_TYPE_DAILY_CHALLENGE : Sharing.SHARE_TYPE_STANDARD;

    public AnalyticsParameter[] GetEventParameters(string contentType) =>
    [
        new(AnalyticsService.PARAMETER_CONTENT_TYPE, contentType),
        new(AnalyticsService.PARAMETER_ITEM_ID, GetShareType()),
        new(Sharing.PARAM_PLACE_USED, GetPlace()),
    ];

    private string GetPlace() => round?.place ?? "Unknown";

    private int Reward => IsDailyChallenge() ? DAILY_CHALLENGE_REWARD : STANDARD_REWARD;

    public void OnSuccessfulShare() => Runtime.Registry.Find<ICoinRewards>()?.AddCoins(Reward, true);
}
