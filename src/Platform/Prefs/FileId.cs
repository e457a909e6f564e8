namespace FarmCart.Platform.Prefs;

/// <summary>Which file a name leads to (device and inode): two names with the same id are one file.</summary>
internal readonly record struct FileId(ulong Device, ulong Inode);
