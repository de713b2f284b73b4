namespace Ravelin.Game.content;

/// <summary>The advertising the game manager drives as scenes change and rounds start.</summary>
public interface IGameAdverts
{
    void TryShowBannerAd();

    void HideBannerAd();

    void TryShowInterstitialAd();

    /// <summary>The scene is changing: a rewarded request still waiting for the ad service is dropped with its callbacks.</summary>
    void DropPendingRewardedRequest();
}
