namespace Ravelin.Game.services;

/// <summary>The coin balance, as the shares and message actions that pay coins need it.</summary>
public interface ICoinRewards
{
    void AddCoins(int coins, bool shouldUpdateText);
}
