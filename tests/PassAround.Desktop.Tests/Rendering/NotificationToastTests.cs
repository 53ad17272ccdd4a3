/*
 * Drives a toast card through its life by handing Sync chosen clock times, so no real time passes.
 * Show only queues a message; the next Sync with the card free starts it, and that time becomes
 * the zero of its slide in, hold and slide out. Positions are read from the card with y up from
 * the canvas centre.
 */
using PassAround.Desktop.Rendering;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class NotificationToastTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so neither test sees the other's queue or clock.
    /// </summary>
    private readonly NotificationToast toast = new(1080, 2340, icon: null);

    private string Text(string node) => toast.Root.FindDeep(node)!.Label!.Text;

    [Fact]
    public void A_toast_slides_in_at_the_top_holds_and_slides_out_on_the_game_clock()
    {
        toast.Sync(10);
        Assert.False(toast.Shown);

        toast.Show("Game night", "New themes are in");
        toast.Sync(10);
        Assert.True(toast.Shown);
        Assert.Equal(toast.HiddenY, toast.Card.Y, 3);
        Assert.Equal(("Game night", "New themes are in"), (Text("ToastTitle"), Text("ToastBody")));
        // Above the middle, wholly inside the canvas's top edge once in.
        Assert.True(toast.ShownY > 0 && toast.ShownY + NotificationToast.CardHeight / 2 <= 2340 / 2);
        // At rest off screen, the card's lower edge is at or above the canvas top, 2340 / 2 =
        // 1170, so no part of it shows.
        Assert.True(toast.HiddenY - NotificationToast.CardHeight / 2 >= 2340 / 2);

        toast.Sync(10 + NotificationToast.SlideTime / 2);
        Assert.InRange(toast.Card.Y, toast.ShownY, toast.HiddenY);
        Assert.NotEqual(toast.ShownY, toast.Card.Y, 1);
        toast.Sync(10 + NotificationToast.SlideTime);
        Assert.Equal(toast.ShownY, toast.Card.Y, 3);
        toast.Sync(10 + NotificationToast.SlideTime + NotificationToast.HoldTime);
        Assert.Equal(toast.ShownY, toast.Card.Y, 3);
        // Halfway through the slide out, the card must already have left its resting place.
        toast.Sync(10 + NotificationToast.SlideTime * 1.5 + NotificationToast.HoldTime);
        Assert.True(toast.Card.Y > toast.ShownY);

        toast.Sync(10 + NotificationToast.SlideTime * 2 + NotificationToast.HoldTime);
        Assert.False(toast.Shown);
    }

    [Fact]
    public void Toasts_that_arrive_together_come_one_after_the_other()
    {
        toast.Show("One", "1");
        toast.Show("Two", "2");
        toast.Sync(0);
        // The first Sync takes "One" off the queue, so only "Two" still counts as waiting.
        Assert.Equal(("One", 1), (Text("ToastTitle"), toast.Waiting));

        toast.Sync(2);
        Assert.Equal("One", Text("ToastTitle"));

        var end = NotificationToast.SlideTime * 2 + NotificationToast.HoldTime;
        // The same Sync that ends the first toast starts the second, which therefore begins at its
        // hidden position and runs until twice this time.
        toast.Sync(end);
        Assert.True(toast.Shown);
        Assert.Equal(("Two", 0), (Text("ToastTitle"), toast.Waiting));
        Assert.Equal(toast.HiddenY, toast.Card.Y, 3);

        toast.Sync(end * 2);
        Assert.False(toast.Shown);
    }
}
