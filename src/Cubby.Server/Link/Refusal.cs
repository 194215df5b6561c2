namespace Cubby.Server;

/// <summary>A reply's "code". The general ones double as HTTP statuses.</summary>
enum Code
{
    Success = 0,
    BadRequest = 400,
    Unauthorised = 401,
    Forbidden = 403,
    NotFound = 404,
    Conflict = 409,
    TooLarge = 413,
    TooFast = 429,
    ServerFault = 500,

    /// <summary>Makes the game log in again.</summary>
    SessionInvalid = 500001,
}

/// <summary>Thrown to turn a request down: its changes are undone, and the client gets the code and the reason.</summary>
sealed class Refusal(Code code, string reason) : Exception(reason)
{
    /// <summary>For a code that only one feature's client knows.</summary>
    public Refusal(int code, string reason)
        : this((Code)code, reason) { }

    public Code Code => code;
}
