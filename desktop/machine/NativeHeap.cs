using System.Runtime.InteropServices;

namespace HushPatrol.Desktop.Machine;

/// <summary>The C heap, from which the OpenGL driver, the picture library and the synthesiser take their memory.</summary>
internal static partial class NativeHeap
{
    private const int LargeBlockOption = -3;
    private const int LargeBlock = 1024 * 1024;

    /// <summary>
    /// Gives each block of a megabyte or more a mapping of its own, which goes back to the system as soon as it is freed. By
    /// default glibc raises that size to the largest block yet freed, up to 32 MB, and from then on serves such blocks from
    /// its heap, where what is freed amid what is kept is seldom given back. A software driver copies every mesh, texture and
    /// picture it is given, and a stage's first frame takes and frees megabytes, so the peak of a fight rose by some 20 MB
    /// that way. Smaller blocks, such as those the driver takes and frees for each draw, are still reused from the heap.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(LargeBlockOption, LargeBlock);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its heap its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);
}
