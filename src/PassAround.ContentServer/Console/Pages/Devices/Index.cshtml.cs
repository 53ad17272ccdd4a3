using Microsoft.AspNetCore.Mvc.RazorPages;

namespace PassAround.ContentServer.Console.Pages.Devices;

/// <summary>Who plays: devices by language and platform, new ones per day, streams open now.</summary>
internal sealed class DevicesModel(DeviceFigures figures) : PageModel
{
    public DeviceSummary Summary { get; private set; } = null!;

    public async Task OnGetAsync(CancellationToken ct) => Summary = await figures.ReadAsync(ct);
}
