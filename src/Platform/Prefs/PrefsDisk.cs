namespace FarmCart.Platform.Prefs;

/// <summary>
/// The operations a preferences save makes on the disk, one call each, so a test can record
/// them and play a power cut between any two (see <see cref="PrefsFile.Save"/> for the order and
/// why it is that order). <see cref="Real"/> is the disk itself.
/// </summary>
internal abstract class PrefsDisk
{
    public static PrefsDisk Real { get; } = new RealDisk();

    /// <summary>Anything at all under the name (a file, a folder, a device).</summary>
    public abstract EntryKind Kind(string path);
    public abstract void CreateFolder(string path);
    /// <summary>Make a new file under a name nothing has; fails when the name is taken.</summary>
    public abstract Stream CreateNew(string path);
    /// <summary>Bring the file's content to the disk (fsync).</summary>
    public abstract void FlushToDisk(Stream file);
    public abstract void Delete(string path);
    /// <summary>A second name for the file (a hard link), or where the disk has none, a copy.</summary>
    public abstract void Link(string existing, string newName);
    /// <summary>Rename over whatever is at <paramref name="to"/>, in one step.</summary>
    public abstract void Rename(string from, string to);
    /// <summary>Bring the folder's names to the disk, so a rename in it survives a power cut.</summary>
    public abstract void FlushFolder(string folder);

    sealed class RealDisk : PrefsDisk
    {
        public override EntryKind Kind(string path) => FileKind.Of(path);
        public override void CreateFolder(string path) => Directory.CreateDirectory(path);
        // create-new: never opened through a name or a link already there
        public override Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        public override void FlushToDisk(Stream file) => ((FileStream)file).Flush(flushToDisk: true);
        public override void Delete(string path) => File.Delete(path);
        public override void Link(string existing, string newName)
        {
            if (!PosixFiles.Link(existing, newName)) File.Copy(existing, newName, overwrite: false);
        }
        public override void Rename(string from, string to) => File.Move(from, to, overwrite: true);
        public override void FlushFolder(string folder) => PosixFiles.FlushFolder(folder);
    }
}
