using System.Globalization;
using PassAround.Engine.Platform;

namespace PassAround.Game.Device;

/// <summary>
/// The game's notifications still waiting for their fire time. When more than <see cref="Shown"/> of them wait at
/// once (an operator's ten in a row, what was kept while the device was away), the older ones are taken back and
/// one summary stands in for them, right after the newest: a burst shows as a few cards, not a long queue.
/// </summary>
public sealed class NotificationBurst(INotifications notifications, Func<int, string> summaryTitle)
{
    /// <summary>The most notifications that wait at once; the summary comes on top.</summary>
    public const int Shown = 3;

    /// <summary>How much of the folded messages' titles the summary's text carries (a card shows less).</summary>
    public const int SummaryTextLength = 200;

    /// <summary>The same hair of slack the platform gives: a notification due at this time is already out.</summary>
    private const double Slack = 1e-6;

    /// <summary>The most folded messages kept for the summary's text: more would never fit in it.</summary>
    private const int FoldedKept = SummaryTextLength / 4;

    private readonly List<LocalNotification> waiting = [];
    private readonly Queue<LocalNotification> folded = new();
    private int foldedCount;
    private LocalNotification? summary;

    /// <summary>Schedules <paramref name="notification"/>; past <see cref="Shown"/> waiting, the oldest fold into the summary.</summary>
    /// <param name="notification">Due after every one scheduled before it.</param>
    /// <param name="now">The game time, which tells what has already been shown.</param>
    public void Add(LocalNotification notification, double now)
    {
        waiting.RemoveAll(n => n.FireTime <= now + Slack);
        if (summary is { } last && last.FireTime <= now + Slack)
        {
            summary = null;
            folded.Clear();
            foldedCount = 0;
        }
        notifications.Schedule(notification);
        waiting.Add(notification);
        if (waiting.Count <= Shown) return;
        while (waiting.Count > Shown)
        {
            notifications.Withdraw(waiting[0]);
            folded.Enqueue(waiting[0]);
            if (folded.Count > FoldedKept) folded.Dequeue();
            foldedCount++;
            waiting.RemoveAt(0);
        }
        if (summary is { } older) notifications.Withdraw(older);
        summary = notification with { Title = summaryTitle(foldedCount), Text = SummaryText([.. folded]) };
        notifications.Schedule(summary);
    }

    /// <summary>The folded messages' titles (their texts where they have none), newest first, cut to a card's worth.</summary>
    public static string SummaryText(IReadOnlyList<LocalNotification> folded)
    {
        var text = string.Join(" · ", folded.Reverse().Select(n => n.Title.Length > 0 ? n.Title : n.Text).Where(t => t.Length > 0));
        var elements = new StringInfo(text);
        return elements.LengthInTextElements <= SummaryTextLength ? text : elements.SubstringByTextElements(0, SummaryTextLength - 1).TrimEnd() + "…";
    }
}
