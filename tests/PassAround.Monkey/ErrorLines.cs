using System.Collections.Concurrent;
using System.Text;

namespace PassAround.Monkey;

/// <summary>The game's log output, keeping the error lines; background work may write at any time.</summary>
public sealed class ErrorLines : TextWriter
{
    private readonly StringBuilder line = new();
    private readonly Lock gate = new();

    public override Encoding Encoding => Encoding.UTF8;

    public ConcurrentQueue<string> Errors { get; } = new();

    public override void Write(char value)
    {
        lock (gate)
        {
            if (value != '\n')
            {
                line.Append(value);
                return;
            }
            var text = line.ToString();
            line.Clear();
            if (text.StartsWith("[ERROR]", StringComparison.Ordinal)) Errors.Enqueue(text);
        }
    }
}
