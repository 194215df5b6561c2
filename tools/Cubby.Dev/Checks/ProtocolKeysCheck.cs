namespace Cubby.Dev;

/// <summary>Every protocol that the code listens for has a row, since no other reply is ever announced.</summary>
sealed class ProtocolKeysCheck : ICheck
{
    public IEnumerable<string> Problems() =>
        Sources
            .Matches("(?:NoticeOf|ListenToReplies)\\(\\s*\"(\\w+)\"")
            .Concat(Sources.Matches("\"Notice_(\\w+)\""))
            .Where(use => !ProtocolConfig.Instance.Protocols.ContainsKey(use.Name))
            .Select(use => $"{use.File} names the missing protocol {use.Name}");
}
