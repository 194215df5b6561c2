/*
 * Runs each packer over one shared job, then deletes the target files that none of them claimed,
 * so the removal must stay last. Malformed content exits with 1, wrong arguments with 2.
 */
using Cubby.Pack;

if (args is not [var source, var target])
{
    Console.Error.WriteLine("Usage: Cubby.Pack CONTENT_FOLDER OUTPUT_FOLDER");
    return 2;
}

try
{
    var job = new PackJob(source, target);
    PlainFiles.Pack(job);
    WordTables.Pack(job);
    SkinColourways.Pack(job);
    ProtocolTable.Pack(job);
    LevelFiles.Pack(job);
    LevelTables.Pack(job);
    Typeface.Pack(job);
    BundlePacker.Pack(job, new GameSettings(), RoomPacker.Pack(job));
    job.RemoveStaleOutputs();
    return 0;
}
catch (InvalidDataException error)
{
    Console.Error.WriteLine($"error: {error.Message}");
    return 1;
}
