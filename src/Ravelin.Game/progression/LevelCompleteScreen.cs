using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.ui;

namespace Ravelin.Game.progression;

/// <summary>
/// The end-of-round panel: the round's title, what it earned, and the way on. (The animated reward
/// sequence comes with the progression work.)
/// </summary>
public sealed class LevelCompleteScreen : Component
{
    public PopupScreen? popup { get; set; }
    public TextLabel? titleText { get; set; }
    public TextLabel? rewardText { get; set; }
    public GameObject? nextRoundButton { get; set; }
    public GameObject? homeButton { get; set; }

    public bool isDailyChallenge { get; private set; }
    public int roundNumber { get; private set; }

    public void SetAsDailyChallenge()
    {
        isDailyChallenge = true;
        if (titleText != null) titleText.text = "DAILY CHALLENGE COMPLETE";
    }

    public void SetAsLevel(int round)
    {
        isDailyChallenge = false;
        roundNumber = round;
        if (titleText != null) titleText.text = "ROUND " + round + " COMPLETE";
    }

    public void Show(int previousPoints, int currentPoints, int coinReward, int levelUpCoinReward, int roundsComplete)
    {
        if (rewardText != null) rewardText.text = $"+{currentPoints - previousPoints} points   +{coinReward + levelUpCoinReward} coins";
        popup?.Show();
    }
}
