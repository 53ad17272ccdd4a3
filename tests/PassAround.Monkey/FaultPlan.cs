using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace PassAround.Monkey;

/// <summary>
/// Draws each request's fault and answer delay from the seed, the operation and the request's ordinal for that
/// operation: not from one shared source in the order requests happen to arrive, so a seed repeats its run.
/// </summary>
public sealed class FaultPlan(int seed, double rate)
{
    /// <summary>Frames a held answer waits before the game's client gives up: 2 s at 60 frames a second.</summary>
    public const int TimeOutFrames = 120;

    private static readonly FaultKind[] ApiFaults =
    [
        FaultKind.Refused, FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut, FaultKind.InvalidJson,
        FaultKind.NullBody, FaultKind.NullData, FaultKind.WrongShape, FaultKind.WrongShape, FaultKind.EmptyList, FaultKind.Slow,
    ];

    private static readonly FaultKind[] PictureFaults =
        [FaultKind.Refused, FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut, FaultKind.Slow, FaultKind.NotAPicture, FaultKind.NotAPicture];

    /// <summary>The share of requests that get a fault.</summary>
    public double Rate { get; } = rate;

    public RequestPlan For(string operation, int ordinal)
    {
        var random = new Random(Mix(seed, operation, ordinal));
        var fault = FaultKind.None;
        if (random.NextDouble() < Rate)
        {
            var kinds = operation == FaultServer.PictureOperation ? PictureFaults : ApiFaults;
            fault = kinds[random.Next(kinds.Length)];
        }
        var hold = fault switch
        {
            FaultKind.TimeOut => TimeOutFrames,
            FaultKind.Slow => 12 + random.Next(79),
            _ => NormalDelay(random),
        };
        return new RequestPlan(operation, ordinal, fault, hold, random.Next());
    }

    /// <summary>Mostly within a few frames, as on this machine; now and then as late as a far service answers.</summary>
    private static int NormalDelay(Random random) => random.Next(10) switch
    {
        < 6 => 1 + random.Next(3),
        < 9 => 4 + random.Next(27),
        _ => 31 + random.Next(60),
    };

    /// <summary>A seed for one request; string hash codes differ from process to process, so a digest is used.</summary>
    private static int Mix(int seed, string operation, int ordinal)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}/{operation}/{ordinal}"));
        return BinaryPrimitives.ReadInt32LittleEndian(digest);
    }
}
