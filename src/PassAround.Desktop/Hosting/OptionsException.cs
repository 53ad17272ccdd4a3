namespace PassAround.Desktop.Hosting;

/// <summary>A command line the game cannot run with; the message is shown to the user as it is.</summary>
public sealed class OptionsException(string message) : Exception(message);
