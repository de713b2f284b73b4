/*
 * Checks that games running side by side keep separate service registries, and that removing a
 * service takes effect only for the object currently registered.
 */
using Ravelin.Engine.Testing;
using Ravelin.Game.assists;
using Ravelin.Tests.Game;

namespace Ravelin.Tests.Engine;

public class ServiceRegistryTests
{
    [Fact]
    public void Two_games_side_by_side_each_see_their_own_managers()
    {
        using var first = new GameFixture();
        using var second = new GameFixture();
        first.ReachMenu();
        CoinManager firstCoins = CoinManager.instance!;
        second.ReachMenu();
        CoinManager secondCoins = CoinManager.instance!;

        Assert.NotSame(firstCoins, secondCoins);
        // The second game was the last to run, so a frame of the first must switch the static
        // instance back to its own manager.
        first.Host.Frame();
        Assert.Same(firstCoins, CoinManager.instance);
        Assert.Same(firstCoins, first.Host.Runtime.Registry.Find<CoinManager>());
        Assert.Same(secondCoins, second.Host.Runtime.Registry.Find<CoinManager>());
    }

    [Fact]
    public void A_registration_is_removed_only_by_its_owner()
    {
        using var host = new TestHost();
        var a = new object();
        var b = new object();
        host.Runtime.Registry.Add(a);
        host.Runtime.Registry.Add(b);
        // Both are registered under the same type and b came later, so removing a must leave b
        // findable.
        host.Runtime.Registry.Remove(a);

        Assert.Same(b, host.Runtime.Registry.Find<object>());
        host.Runtime.Registry.Remove(b);
        Assert.Null(host.Runtime.Registry.Find<object>());
    }
}
