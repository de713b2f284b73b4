using Ravelin.Game.assists;
using Ravelin.Game.services;
using Ravelin.Game.services.Events;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>The game-over screen's coin offer; its cost is the price of a life.</summary>
    public PaidButton buyLifeButton { get; set; } = null!;

    /// <summary>The game-over screen's coin button: one life for coins, and the round goes on.</summary>
    public void BuyLifeAndTryAgain()
    {
        // Only a lost round takes a life: a second press while the screen closes must not charge again.
        if (round is not { IsGameOver: true }) return;
        if (!coins.TryUseCoins(buyLifeButton.coinCost, VirtualCurrency.ITEM_BUY_LIFE, GetRoundEventString())) return;
        GrantLife();
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        Sounds?.PlaySoundAfterDelay("BUY_LIFE_COIN", 0.05f);
        Sounds?.PlaySoundAfterDelay("BUY_LIFE", 0.25f);
        ResumeAfterLife();
    }

    /// <summary>The game-over screen's advertisement button.</summary>
    public void OnWatchAdButtonPressed()
    {
        Sounds?.PlaySound("GENERIC_BUTTON_CLICK");
        // Watched or failed to show, the advertisement gives the life; closed early, it gives nothing.
        if (Runtime.Registry.Find<AdManager>() is { } ads) ads.TryShowRewardAd(OnRewardAdFinished, OnRewardAdFinished);
        else OnRewardAdFinished();
    }

    private void OnRewardAdFinished()
    {
        if (round is not { IsGameOver: true }) return;
        AnalyticsService.instance?.LogEvent(Gameplay.ID_GET_LIFE_FROM_AD, GetLevelParameters(currLevel!));
        GrantLife();
        ResumeAfterLife();
    }

    /// <summary>One life, the board uncovered and the hints back.</summary>
    private void GrantLife()
    {
        round!.AddLives(1);
        lives.AddLives(1);
        gameoverScreen.Hide();
        gridCoverAnimator.gameObject.SetActive(false);
        hintsPopup.Show();
        if (!outOfLivesButtonsHolder.IsPlaying()) outOfLivesButtonsHolder.Play();
    }

    private void ResumeAfterLife()
    {
        ResetSelectedWords(true);
        if (!isSkipping) InhibitTiles(false);
    }
}
