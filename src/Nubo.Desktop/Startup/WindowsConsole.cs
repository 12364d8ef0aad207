using System.Runtime.InteropServices;

namespace Nubo.Desktop;

/// <summary>
/// On Windows Nubo is a windowed program, so that starting it opens no console window. Started from a terminal, it writes its help,
/// its errors and its log there all the same.
/// </summary>
static partial class WindowsConsole
{
    const uint ParentProcess = uint.MaxValue;

    public static void UseParents()
    {
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
