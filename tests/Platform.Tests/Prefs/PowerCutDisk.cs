using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// A disk in memory that records every operation of a save and can lose power after any of
/// them. What a cut keeps: file contents only as far as they were flushed (a file never flushed
/// comes back empty), and the folder's names as they were at its last flush plus any first part
/// of the name changes made since, in the order they were made (a journal keeps them in order;
/// how many reached it is luck).
/// </summary>
internal sealed class PowerCutDisk : PrefsDisk
{
    internal sealed class Inode
    {
        public byte[] Flushed = [];
        public readonly MemoryStream Cache = new();
    }

    /// <summary>The moment after one operation: what a power cut then could leave.</summary>
    public sealed class Moment
    {
        public required string After { get; init; }
        public required int Acked { get; init; }
        public required bool InSave { get; init; }
        internal required Dictionary<string, Inode> Names { get; init; }
        internal required List<Action<Dictionary<string, Inode>>> Pending { get; init; }
        internal required Dictionary<Inode, byte[]> Contents { get; init; }

        /// <summary>How many different leftovers a cut here can give.</summary>
        public int Outcomes => Pending.Count + 1;

        /// <summary>The files a cut leaves when the first <paramref name="reached"/> name changes reached the disk: name -> bytes.</summary>
        public Dictionary<string, byte[]> Leftover(int reached)
        {
            var names = new Dictionary<string, Inode>(Names);
            for (int i = 0; i < reached; i++) Pending[i](names);
            return names.ToDictionary(kv => kv.Key, kv => Contents[kv.Value]);
        }
    }

    readonly Dictionary<string, Inode> live = new();      // the names as the program sees them
    Dictionary<string, Inode> onDisk = new();              // the names at the folder's last flush
    readonly List<Action<Dictionary<string, Inode>>> pending = new();
    readonly Dictionary<Stream, Inode> open = new();

    /// <summary>Every operation so far, in order, and the moment after each one (the first: before any).</summary>
    public List<Moment> Moments { get; } = new();
    /// <summary>Saves the store has returned from; set by the test around each save.</summary>
    public int Acked { get; set; }
    public bool InSave { get; set; }

    public PowerCutDisk() => Record("start");

    /// <summary>The store has returned from save <paramref name="n"/>: a cut from here on must find it.</summary>
    public void Acknowledge(int n)
    {
        Acked = n;
        InSave = false;
        Record($"save {n} returned");
    }

    public string Trace(int upTo) => string.Join(", ", Moments.Take(upTo + 1).Skip(1).Select(m => m.After));

    static string Name(string path) => Path.GetFileName(path);

    void Record(string op) => Moments.Add(new Moment
    {
        After = op,
        Acked = Acked,
        InSave = InSave,
        Names = new Dictionary<string, Inode>(onDisk),
        Pending = new List<Action<Dictionary<string, Inode>>>(pending),
        Contents = live.Values.Concat(onDisk.Values).Distinct().ToDictionary(i => i, i => i.Flushed),
    });

    void Change(Action<Dictionary<string, Inode>> change)
    {
        change(live);
        pending.Add(change);
    }

    public override EntryKind Kind(string path) => live.ContainsKey(Name(path)) ? EntryKind.File : EntryKind.Missing;
    public override void CreateFolder(string path) { }

    public override Stream CreateNew(string path)
    {
        var name = Name(path);
        if (live.ContainsKey(name)) throw new IOException($"{name} exists");
        var inode = new Inode();
        Change(names => names[name] = inode);
        var stream = new CacheStream(this, inode, name);
        open[stream] = inode;
        Record("create " + name);
        return stream;
    }

    public override void FlushToDisk(Stream file)
    {
        var inode = open[file];
        inode.Flushed = inode.Cache.ToArray();
        Record("flush " + ((CacheStream)file).FileName);
    }

    public override void Delete(string path)
    {
        var name = Name(path);
        if (!live.ContainsKey(name)) return;
        Change(names => names.Remove(name));
        Record("delete " + name);
    }

    public override void Link(string existing, string newName)
    {
        var (from, to) = (Name(existing), Name(newName));
        if (live.ContainsKey(to)) throw new IOException($"{to} exists");
        var inode = live[from];
        Change(names => names[to] = inode);
        Record($"link {from} as {to}");
    }

    public override void Rename(string from, string to)
    {
        var (a, b) = (Name(from), Name(to));
        var inode = live[a];
        Change(names => { names[b] = inode; names.Remove(a); });
        Record($"rename {a} to {b}");
    }

    public override void FlushFolder(string folder)
    {
        foreach (var change in pending) change(onDisk);
        pending.Clear();
        onDisk = new Dictionary<string, Inode>(live);
        Record("flush folder");
    }

    sealed class CacheStream(PowerCutDisk disk, Inode inode, string name) : Stream
    {
        public string FileName => name;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inode.Cache.Length;
        public override long Position { get => inode.Cache.Position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count)
        {
            inode.Cache.Write(buffer, offset, count);
            disk.Record("write " + name);
        }
        protected override void Dispose(bool disposing)
        {
            if (disposing && disk.open.Remove(this)) disk.Record("close " + name);
            base.Dispose(disposing);
        }
    }
}
