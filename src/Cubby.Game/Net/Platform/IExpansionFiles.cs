namespace Cubby.Net;

/// <summary>The device's store of the game's packed content, which a phone fetches apart from the program.</summary>
interface IExpansionFiles
{
    /// <summary>Where the device keeps them; empty when it has no storage for them.</summary>
    string StorageLocation { get; }

    /// <summary>Where the main one lies; empty while it is missing.</summary>
    string MainFile { get; }

    /// <summary>Starts fetching the main one; <see cref="MainFile"/> names it once it has arrived.</summary>
    void FetchMainFile();
}
