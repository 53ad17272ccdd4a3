/*
 * Checks the plan that decides which fault a request meets and for how many frames it is held. A
 * plan is a function of seed, rate, operation name and request number, so the tests query
 * FaultPlan directly, with no server or game running.
 */
using PassAround.Monkey;

namespace PassAround.Game.Tests.Monkey;

public class FaultPlanTests
{
    /// <summary>
    /// A sample this large makes rare kinds turn up and keeps the share of faults near the rate: at
    /// 0.3 the standard deviation is about 0.003, so the band from 0.28 to 0.32 is wide.
    /// </summary>
    private const int Requests = 20_000;

    /// <summary>
    /// Only the picture operation can answer with NotAPicture, and only the data operation has the
    /// faults of a JSON body, such as NullData or EmptyList.
    /// </summary>
    public static TheoryData<string, FaultKind[]> KindsByOperation => new()
    {
        {
            "get_theme",
            [
                FaultKind.None, FaultKind.Refused, FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut,
                FaultKind.InvalidJson, FaultKind.NullBody, FaultKind.NullData, FaultKind.WrongShape, FaultKind.EmptyList, FaultKind.Slow,
            ]
        },
        {
            FaultServer.PictureOperation,
            [FaultKind.None, FaultKind.Refused, FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut, FaultKind.Slow, FaultKind.NotAPicture]
        },
    };

    [Theory]
    [MemberData(nameof(KindsByOperation))]
    public void Each_operation_meets_its_own_faults_at_the_rate_asked(string operation, FaultKind[] kinds)
    {
        var plan = new FaultPlan(seed: 5, rate: 0.3);

        var plans = Enumerable.Range(0, Requests).Select(n => plan.For(operation, n)).ToList();

        // Comparing the sorted distinct kinds fails both when a listed kind never occurs and when
        // an unlisted one does.
        Assert.Equal(kinds.Order(), plans.Select(p => p.Fault).Distinct().Order());
        Assert.InRange(plans.Count(p => p.Fault != FaultKind.None) / (double)Requests, 0.28, 0.32);
        Assert.All(plans, p => Assert.InRange(p.HoldFrames, 1, FaultPlan.TimeOutFrames));
        // A timed-out request is held for the full limit, which is also the upper bound for the
        // other kinds.
        Assert.All(plans.Where(p => p.Fault == FaultKind.TimeOut), p => Assert.Equal(FaultPlan.TimeOutFrames, p.HoldFrames));
    }

    /// <summary>Requests arrive in an order the network decides: a request's plan must not depend on it.</summary>
    [Fact]
    public void A_request_gets_the_same_plan_whatever_was_asked_before_it()
    {
        // Two plans with the same seed are asked in opposite orders. Had a plan drawn from one
        // running random sequence, the second would give different answers.
        var forwards = new FaultPlan(seed: 9, rate: 0.5);
        var backwards = new FaultPlan(seed: 9, rate: 0.5);
        string[] operations = ["get_rule", "get_information", FaultServer.PictureOperation];

        var inOrder = operations.SelectMany(o => Enumerable.Range(0, 200).Select(n => forwards.For(o, n))).ToList();
        var reversed = operations.Reverse().SelectMany(o => Enumerable.Range(0, 200).Reverse().Select(n => backwards.For(o, n))).ToList();
        var otherSeed = operations.SelectMany(o => Enumerable.Range(0, 200).Select(n => new FaultPlan(seed: 10, rate: 0.5).For(o, n))).ToList();

        // Sorting by operation and ordinal undoes the reversed asking order, so equal plans line
        // up in pairs.
        Assert.Equal(inOrder.OrderBy(p => p.Operation, StringComparer.Ordinal).ThenBy(p => p.Ordinal), reversed.OrderBy(p => p.Operation, StringComparer.Ordinal).ThenBy(p => p.Ordinal));
        Assert.NotEqual(inOrder, otherSeed);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    public void The_rate_bounds_hold_exactly(double rate)
    {
        var plan = new FaultPlan(seed: 3, rate: rate);

        // At the bounds no tolerance is allowed: a single stray request out of 2,000 fails the
        // test.
        var faulty = Enumerable.Range(0, 2000).Count(n => plan.For("get_bunch", n).Fault != FaultKind.None);

        Assert.Equal(rate == 0 ? 0 : 2000, faulty);
    }
}
