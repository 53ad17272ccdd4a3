using System.Globalization;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Storage;
using PassAround.PreferencesWriter;

// PassAround.PreferencesWriter <file> <writes already made>: checks that the file holds that state, then makes
// the writes after it, one line with its number on stdout after each is stored, until it is killed.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var made))
{
    Console.Error.WriteLine("usage: PassAround.PreferencesWriter <file> <writes already made>");
    return 2;
}
using var log = new Log(toStderr: true);
var preferences = new Preferences(args[0], log);
var found = PreferenceSteps.Read(preferences);
var expected = PreferenceSteps.State(made);
if (!found.SequenceEqual(expected))
{
    Console.Error.WriteLine($"found {PreferenceSteps.Describe(found)}; expected {PreferenceSteps.Describe(expected)}");
    return 3;
}
var stdout = Console.Out;
for (var write = made + 1; ; write++)
{
    PreferenceSteps.Apply(preferences, write);
    stdout.WriteLine(write.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
