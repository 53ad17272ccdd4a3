namespace PassAround.Game.Service;

// The push endpoints' answers and messages, field for field with the service's own keys.

public sealed class PushTokenAnswer
{
    public int status;
    public string message = "";
    public PushTokenData? data;
}

public sealed class PushTokenData
{
    public string push_token = "";
}

public sealed class PushPayload
{
    public PushPayloadNotification? notification;
}

public sealed class PushPayloadNotification
{
    public string title = "";
    public string body = "";
}
