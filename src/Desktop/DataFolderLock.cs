using Pairfall.Engine.Storage;

namespace Pairfall.Desktop;

/// <summary>
/// One game per data folder: a lock file held open, unshared, for the whole run (an advisory lock the system
/// lets go of when the process ends, however it ends). Two games on one folder would overwrite each other's
/// progress and log; the second one is told and goes without writing anything.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pairfall.lock";

    public const string AlreadyRunningText = "Pairfall is already running with this data folder";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock; null with the reason when another game holds it (<paramref name="held"/> true)
    /// or the lock file cannot be made (held false: the game runs, unguarded).
    /// </summary>
    public static DataFolderLock? TryTake(string dataDir, out bool held, out string? problem)
    {
        held = false;
        string path = Path.Combine(dataDir, FileName);
        problem = DataFiles.LinkProblem(path);
        if (problem is not null) return null;
        try
        {
            // Unshared: a second open of the file, here or in another process, fails while this one lives.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (IOException e) when (File.Exists(path))
        {
            held = true;
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
