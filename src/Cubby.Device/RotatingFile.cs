namespace Cubby.Device;

/// <summary>A text file that is moved aside, over the last such copy, when it reaches a size. Any thread may write.</summary>
sealed class RotatingFile(string path, long maxBytes)
{
    readonly Lock gate = new();

    public void AppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                file.Directory?.Create();
                if (file.Exists && file.Length >= maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game, and there is no other log to tell.
            }
        }
    }
}
