using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// The few system calls .NET does not offer: opening a file without following a link or waiting on a pipe, asking
/// what kind of entry it is, and syncing a folder so a rename in it is on disk. Linux only, where the game's players
/// and its tests are; elsewhere <see cref="RegularFile"/> falls back to what .NET can tell.
/// </summary>
internal static class UnixFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeOnly = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;
    private const int FromWorkingFolder = -100;
    private const int DoNotFollow = 0x100;

    private const int NoSuchEntry = 2;
    private const int NoDevice = 6;
    private const int NotAFolder = 20;
    private const int AccessDenied = 13;
    private const int TooManyLinks = 40;
    private const int InvalidArgument = 22;

    /// <summary>The kernel's flag that makes open refuse a link: its value differs between processor families.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>
    /// Opens a regular file for reading; null when nothing is there. Never waits on a pipe or device. Throws
    /// <see cref="UnusableFileException"/> for a link (unless <paramref name="followLinks"/>) and for anything that
    /// is not a regular file.
    /// </summary>
    public static SafeFileHandle? OpenRegular(string path, bool followLinks)
    {
        var fd = Open(Encode(path), ReadOnly | NonBlocking | CloseOnExec | (followLinks ? 0 : NoFollow));
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                NoSuchEntry or NotAFolder => null,
                TooManyLinks => throw UnusableFileException.Link(),
                NoDevice => throw UnusableFileException.NotRegular(),
                AccessDenied => throw new UnauthorizedAccessException($"Access to \"{path}\" is denied."),
                _ => throw new IOException($"\"{path}\" could not be opened: {Marshal.GetPInvokeErrorMessage(error)}", error),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            // Asked of the open file itself, so what is read is what was examined.
            if (Statx(fd, [0], EmptyPath, TypeOnly, out var status) != 0)
                throw new IOException($"\"{path}\" could not be examined: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            if ((status.Mode & TypeMask) != RegularType)
                throw UnusableFileException.NotRegular();
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What is at the path itself, a link not followed.</summary>
    public static FileKind KindOf(string path)
    {
        if (Statx(FromWorkingFolder, Encode(path), DoNotFollow, TypeOnly, out var status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder
                ? FileKind.Absent
                : throw new IOException($"\"{path}\" could not be examined: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        return (status.Mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            LinkType => FileKind.Link,
            _ => FileKind.Other,
        };
    }

    /// <summary>Makes the folder's entries (a rename just made in it) durable. File systems that cannot sync a folder are let be.</summary>
    public static void SyncFolder(string folder)
    {
        var fd = Open(Encode(folder), ReadOnly | CloseOnExec);
        if (fd < 0)
            throw new IOException($"The folder \"{folder}\" could not be opened to sync it: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Fsync(fd) == 0)
            return;
        var error = Marshal.GetLastPInvokeError();
        if (error != InvalidArgument)
            throw new IOException($"The folder \"{folder}\" could not be synced: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    // Paths go to the kernel as NUL-terminated UTF-8 bytes, as .NET itself passes them.
    private static byte[] Encode(string path)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, out Status status);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    /// <summary>The fields of the kernel's <c>struct statx</c> that are read here; its layout is the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
