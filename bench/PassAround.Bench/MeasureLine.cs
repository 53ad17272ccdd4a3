using System.Globalization;

namespace PassAround.Bench;

/// <summary>
/// One measure beside its baseline from the same run: "NAME: game X, baseline Y, ratio R (target T) ok|MISSED".
/// A measure without a target is only reported.
/// </summary>
public sealed record MeasureLine(string Name, double Game, double Baseline, string Unit, double? Target = null)
{
    public double Ratio => Game / Baseline;

    /// <summary>At most the target; a ratio that cannot be formed (a zero baseline) only passes when the game spent nothing too.</summary>
    public bool Missed => Target is { } most && !(double.IsFinite(Ratio) ? Ratio <= most : Game <= 0);

    public override string ToString()
    {
        var ratio = double.IsFinite(Ratio) ? Ratio.ToString("0.00", CultureInfo.InvariantCulture) : "n/a";
        var verdict = Target is { } most ? $"(target {most.ToString("0.0#", CultureInfo.InvariantCulture)}) {(Missed ? "MISSED" : "ok")}" : "(reported)";
        return $"{Name}: game {Amount(Game)}, baseline {Amount(Baseline)}, ratio {ratio} {verdict}";
    }

    private string Amount(double value) => value.ToString("0.00", CultureInfo.InvariantCulture) + " " + Unit;
}
