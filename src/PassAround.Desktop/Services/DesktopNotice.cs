namespace PassAround.Desktop.Services;

/// <summary>
/// One notification as the freedesktop service takes it: the icons are file addresses (or empty), urgency
/// 0 low, 1 normal, 2 critical.
/// </summary>
public sealed record DesktopNotice(string Summary, string Body, string AppIcon, string Image, byte Urgency);
