namespace Cubby.Server;

/// <summary>Who may send a command.</summary>
enum Access
{
    BoundUser,
    Anyone,
    DebugUser,
}

/// <summary>
/// Makes a service's method the handler of a protocol key. It takes a <see cref="Call"/>, and returns the members of the
/// reply's "result" as a <see cref="JsonObject"/>, or nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class CommandAttribute(string key, Access access = Access.BoundUser) : Attribute
{
    public string Key => key;
    public Access Access => access;
}
