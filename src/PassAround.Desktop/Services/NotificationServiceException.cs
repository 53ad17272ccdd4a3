namespace PassAround.Desktop.Services;

/// <summary>No freedesktop notification service took a notification.</summary>
public sealed class NotificationServiceException(string message, Exception? inner = null) : Exception(message, inner);
