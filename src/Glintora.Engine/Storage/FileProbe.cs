using System.Runtime.InteropServices;

namespace Glintora.Engine.Storage;

/// <summary>What stands at a path, following links.</summary>
internal enum FileKind { Missing, Regular, Directory, Fifo, Device, Socket, Unknown, Unreadable }

/// <summary>
/// Looks at what a path is before anything opens it: opening a FIFO for reading blocks until a
/// writer comes (for ever, and past SIGTERM), and a device such as /dev/zero never ends. .NET has
/// no file-type query, so on Linux this asks the kernel (statx, whose layout is the same on every
/// architecture); elsewhere it tells folders, devices and files apart by their attributes.
/// </summary>
internal static class FileProbe
{
    internal readonly record struct Result(FileKind Kind, long Size, string? Error = null);

    internal static Result Inspect(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatx(path, out var result)) return result;
        return ByAttributes(path);
    }

    /// <summary>A short name for a kind, for log lines.</summary>
    internal static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Fifo => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Regular => "a file",
        _ => "not a plain file",
    };

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int StatxBufferSize = 256, ModeOffset = 28, SizeOffset = 40;
    private const int ENOENT = 2, EACCES = 13, ENOTDIR = 20, ENOSYS = 38, EPERM = 1;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    private static bool TryStatx(string path, out Result result)
    {
        result = default;
        var buffer = new byte[StatxBufferSize];
        int rc;
        try { rc = Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { return false; }
        if (rc != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is ENOSYS or EPERM) return false;   // an old kernel or a sandbox that forbids the call
            result = errno is ENOENT or ENOTDIR
                ? new Result(FileKind.Missing, 0)
                : new Result(FileKind.Unreadable, 0, errno == EACCES ? "permission denied" : $"error {errno}");
            return true;
        }
        int mode = BitConverter.ToUInt16(buffer, ModeOffset);
        long size = BitConverter.ToInt64(buffer, SizeOffset);
        result = new Result((mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.Fifo,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        }, size);
        return true;
    }

    private static Result ByAttributes(string path)
    {
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.Attributes.HasFlag(FileAttributes.ReparsePoint) && info.ResolveLinkTarget(returnFinalTarget: true) is { } target)
                info = target;
            if (!info.Exists && !Directory.Exists(info.FullName)) return new Result(FileKind.Missing, 0);
            var attributes = info.Attributes;
            if (attributes.HasFlag(FileAttributes.Directory)) return new Result(FileKind.Directory, 0);
            if (attributes.HasFlag(FileAttributes.Device)) return new Result(FileKind.Device, 0);
            return new Result(FileKind.Regular, ((FileInfo)info).Length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Result(FileKind.Unreadable, 0, ex.Message);
        }
    }
}
