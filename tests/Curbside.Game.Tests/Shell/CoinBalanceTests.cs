/*
 * Drives coin balances to the edge of the int range by each route that pays coins here: a direct
 * Add, a driving level's reward, a coin pickup and the puzzle reward. Each test seeds the store at
 * or near a limit and expects the limit itself afterwards. The driving side uses the PrizeMoney
 * key, the puzzle the separate Coins key.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Tests.TrafficJam;

namespace Curbside.Game.Tests.Shell;

/// <summary>Coin balances stop at the 32-bit limits: a rich save must not wrap round to a huge debt.</summary>
public class CoinBalanceTests
{
    /// <summary>
    /// Stored balance, amount, expected result. MaxValue - 499 plus 500 is one too many and clamps,
    /// while MaxValue - 500 plus 500 lands exactly on the limit.
    /// </summary>
    public static TheoryData<int, int, int> Sums => new()
    {
        { 100, 500, 600 },
        { int.MaxValue, 500, int.MaxValue },
        { int.MaxValue - 499, 500, int.MaxValue },
        { int.MaxValue - 500, 500, int.MaxValue },
        { -50, 500, 450 },
        { int.MinValue + 10, -500, int.MinValue },
    };

    [Theory, MemberData(nameof(Sums))]
    public void Add_SaturatesAtTheLimits(int stored, int amount, int expected)
    {
        // The harness must exist first, because SavedKeys works on the store it installs.
        using var h = new GameHarness();
        SavedKeys.PrizeMoney.Set(stored);
        Assert.Equal(expected, SavedKeys.PrizeMoney.Add(amount));
        Assert.Equal(expected, h.Prefs.GetInt("PrizeMoney"));
    }

    [Fact]
    public void LevelReward_OnTheLargestBalance_KeepsIt()
    {
        using var h = new GameHarness();
        h.Prefs.SetInt("PrizeMoney", int.MaxValue);
        h.Load("scene5").Step();
        GameManager.Triggered = true;
        h.StepSeconds(3.5f);
        Assert.True(GameManager.levelcomplete);
        Assert.Equal(int.MaxValue, DrivingHarness.Coins);
    }

    [Fact]
    public void CoinPickup_OnTheLargestBalance_KeepsIt()
    {
        using var h = new GameHarness();
        // Leaves room for only 10 coins, so the final balance also proves that the pickup paid at
        // least that much.
        h.Prefs.SetInt("PrizeMoney", int.MaxValue - 10);
        h.Play("classic", 1);
        var coin = FirstCoin();
        DrivingHarness.Teleport(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Z), 0f);
        h.StepUntil(() => !coin.ActiveSelf, 2, "the coin picked up");
        Assert.Equal(int.MaxValue, DrivingHarness.Coins);
    }

    [Fact]
    public void PuzzleReward_OnTheLargestBalance_KeepsIt()
    {
        var prefs = new MemoryPrefsStore();
        // One coin below the limit, so a reward of more than one has to clamp.
        prefs.SetInt("Coins", int.MaxValue - 1);
        using var p = new PuzzleFixture(1, prefs, autoplay: true);
        p.Game.StepUntil(() => p.Game.IsShown("NextButton"), 30, "the next button after the win");
        p.Game.Press("NextButton").Step();
        Assert.Equal(int.MaxValue, prefs.GetInt("Coins"));
    }

    private static GameObject FirstCoin()
    {
        foreach (var obj in GameEngine.Current!.Objects)
            if (obj.Tag == Tags.Coin && obj.ActiveInHierarchy) return obj;
        throw new Xunit.Sdk.XunitException("classic:1 has no coin to pick up");
    }
}
