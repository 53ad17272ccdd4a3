namespace PassAround.Monkey;

/// <summary>What the fault server does to one request instead of (or on top of) passing it on.</summary>
public enum FaultKind
{
    None,
    Refused,
    Reset,
    ClientError,
    ServerError,
    TimeOut,
    InvalidJson,
    NullBody,
    NullData,
    WrongShape,
    EmptyList,
    Slow,
    NotAPicture,
}
