/*
 * Checks that coin sums and products stay between 0 and int.MaxValue, first on CoinBalance alone
 * and then through a level completion that stores the result.
 */
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.State;

public class CoinBalanceTests
{
    /// <summary>
    /// In the second row the balance has room for 500 more, so 1452 is cut to the maximum; in the
    /// fourth, -500 + 200 gives -300, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 1500)]
    [InlineData(2_147_483_147, 1452, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-500, 200, 0)]
    [InlineData(300, -1000, 0)]
    public void A_reward_saturates_at_the_largest_balance_and_never_leaves_it_negative(int balance, long reward, int after) =>
        Assert.Equal(after, CoinBalance.Add(balance, reward));

    /// <summary>
    /// The true product is 3,000,000,000; plain int arithmetic would wrap it to -1,294,967,296.
    /// </summary>
    [Fact]
    public void Tripling_a_huge_reward_saturates_instead_of_wrapping() =>
        Assert.Equal(int.MaxValue, CoinBalance.Times(1_000_000_000, 3));

    [Fact]
    public void Completing_a_level_on_a_nearly_full_balance_stores_the_largest_balance()
    {
        using var run = GameRun.StartIn("Level3", l => l.Level.LevelTime = 90);
        run.Profile.totalCoins = 2_147_483_147;
        run.Level.Train.dist = 2600f;

        run.Level.Level.OnLevelComplete();
        run.Level.Level.get3xCoins();
        run.Frames(1);

        Assert.Equal(int.MaxValue, run.Profile.totalCoins);
        Assert.Equal(int.MaxValue, run.Prefs.GetInt(GameEnums.TotalCoins));
    }
}
