namespace Cubby.Server;

/// <summary>What an operator can set. The defaults suit a server that strangers can reach.</summary>
sealed partial record ServerSettings
{
    /// <summary>Holds the database and the operator's own data files.</summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "CubbyServer"
        );

    /// <summary>The IP address to listen on.</summary>
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = 8460;

    /// <summary>Puts every user that has no segment of their own into this one.</summary>
    public string? Segment { get; init; }

    /// <summary>The accounts that may use the GM tools.</summary>
    public long[] DebugUsers { get; init; } = [];

    public bool EveryoneIsDebug { get; init; }
    public bool HasComputerPlayers { get; init; }
    public bool AcceptsTestPayments { get; init; }

    /// <summary>The level pack's password, which must be the game's.</summary>
    public string PackPassword { get; init; } = "hedgehouse";

    /// <summary>Waits for the disk at each commit. Without it a write survives a kill, but not a power cut.</summary>
    public bool FlushesToDisk { get; init; } = true;

    public int MaxFrameBytes { get; init; } = 512 * 1024;
    public int FramesPerSecond { get; init; } = 50;

    /// <summary>How many frames may come at once. Entering the lobby takes about fifty.</summary>
    public int FrameBurst { get; init; } = 400;

    /// <summary>A command counts as one frame more against the rate for each this many rows that it writes.</summary>
    public int RowsPerFrame { get; init; } = 4;

    /// <summary>
    /// The values of the frames that the sockets of one address may hold at once, the others waiting: as many as the
    /// widest frame has, or ordinary ones by the hundred.
    /// </summary>
    public int NodesPerAddress { get; init; } = Wire.MaxNodes;

    /// <summary>
    /// The least time in which a person can play a level or a master stage: progress is believed no faster, and only in
    /// order. 0 believes the game as it reports, at any speed and in any order, as the built-in server does, whose only
    /// player owns the machine.
    /// </summary>
    public int SecondsPerLevel { get; init; } = 20;

    public int LoginsPerMinute { get; init; } = 120;
    public int PasswordTriesPerMinute { get; init; } = 10;

    /// <summary>The open sockets that one address may have. A proxy must pass on the client's address.</summary>
    public int SocketsPerAddress { get; init; } = 100;

    /// <summary>How long a socket may stay open without a bound user, also after its user has bound another.</summary>
    public int SecondsToBind { get; init; } = 60;

    /// <summary>The settings of the server inside the game, whose only player owns the machine.</summary>
    public static ServerSettings BuiltIn(string dataFolder) =>
        new()
        {
            DataFolder = dataFolder,
            Port = 0,
            HasComputerPlayers = true,
            AcceptsTestPayments = true,
            FrameBurst = int.MaxValue,
            LoginsPerMinute = int.MaxValue,
            PasswordTriesPerMinute = int.MaxValue,
            SocketsPerAddress = int.MaxValue,
            SecondsPerLevel = 0,
            TeamsFoundedPerDay = int.MaxValue,
            TeamMovesPerHour = int.MaxValue,
            ChatMessagesPerMinute = int.MaxValue,
            TeamNewsSeconds = 0,
        };
}
