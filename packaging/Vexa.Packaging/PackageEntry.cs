namespace Vexa.Packaging;

/// <summary>One file of a package: where it goes, its permissions, and its bytes (from a file, from memory, or a
/// symbolic link to a target).</summary>
public sealed record PackageEntry(string path, UnixFileMode mode, string? sourceFile = null, byte[]? content = null, string? linkTarget = null)
{
    public const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    public const UnixFileMode Runnable = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static PackageEntry File(string path, string sourceFile, UnixFileMode mode = Plain) => new(path, mode, sourceFile: sourceFile);
    public static PackageEntry Text(string path, string text, UnixFileMode mode = Plain) => new(path, mode, content: System.Text.Encoding.UTF8.GetBytes(text));
    public static PackageEntry Link(string path, string target) => new(path, Runnable, linkTarget: target);

    public long Length => content?.Length ?? (sourceFile != null ? new FileInfo(sourceFile).Length : 0);

    public Stream Open() => content != null ? new MemoryStream(content, writable: false) : System.IO.File.OpenRead(sourceFile!);
}
