namespace Cubby.Dev;

/// <summary>Every protocol that the code requests or listens for has a row, since the game drops any other in silence.</summary>
sealed class ProtocolKeysCheck : ICheck
{
    public IEnumerable<string> Problems() =>
        Sources
            .Matches("(?:NetworkManager\\.Instance\\.Request|NoticeOf|ListenToReplies)\\(\\s*\"(\\w+)\"")
            .Concat(Sources.Matches("\"Notice_(\\w+)\""))
            .Where(use => !ProtocolConfig.Instance.Protocols.ContainsKey(use.Name))
            .Select(use => $"{use.File} names the missing protocol {use.Name}");
}
