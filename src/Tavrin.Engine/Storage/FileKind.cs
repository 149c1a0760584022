using System.Runtime.InteropServices;
using System.Text;

namespace Tavrin.Engine;

/// <summary>Tells a regular file from anything else without opening it, since opening a pipe waits for its writer.</summary>
public static class FileKind
{
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private static readonly int[] KnownTypes = [0x1000, 0x2000, 0x4000, 0x6000, RegularType, 0xA000, 0xC000];
    private const int FromWorkingFolder = -100;
    private const uint TypeWanted = 0x1;
    private const int LinuxStatusBytes = 256;
    private const int LinuxModeOffset = 28;
    private const int MacStatusBytes = 144;
    private const int MacModeOffset = 4;

    /// <summary>Whether the path, its links followed, names a regular file; null when that cannot be told.</summary>
    public static bool? IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path))
                return false;
            return File.Exists(path) ? !File.GetAttributes(path).HasFlag(FileAttributes.Device) : null;
        }

        return ReadMode(path) is { } mode && KnownTypes.Contains(mode & TypeBits) ? (mode & TypeBits) == RegularType : null;
    }

    private static int? ReadMode(string path)
    {
        var name = Encoding.UTF8.GetBytes(path + '\0');
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var status = new byte[LinuxStatusBytes];
                var isKnown = statx(FromWorkingFolder, name, 0, TypeWanted, status) == 0
                    && (BitConverter.ToUInt32(status, 0) & TypeWanted) != 0;
                return isKnown ? BitConverter.ToUInt16(status, LinuxModeOffset) : null;
            }

            if (OperatingSystem.IsMacOS())
            {
                var status = new byte[MacStatusBytes];
                var isArm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;
                var found = (isArm ? stat(name, status) : stat64(name, status)) == 0;
                return found ? BitConverter.ToUInt16(status, MacModeOffset) : null;
            }
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            // An older C library: the bounded read still keeps a device from filling the memory.
        }

        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint wanted, [In, Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat(byte[] path, [In, Out] byte[] status);

    // On Intel Macs the name "stat" keeps an older layout for old programs.
    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat64(byte[] path, [In, Out] byte[] status);
}
