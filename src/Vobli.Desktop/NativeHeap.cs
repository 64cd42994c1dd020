using System.Runtime.InteropServices;

namespace Vobli.Desktop;

/// <summary>The C library's heap on Linux, which left alone keeps each thread's freed bitmaps and sound buffers for good.</summary>
internal static class NativeHeap
{
    private const int OwnMappingThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;

    private delegate int SetOption(int option, int value);

    /// <summary>From now on a large block goes back to the system as soon as it is freed.</summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "mallopt", out nint function))
        {
            Marshal.GetDelegateForFunctionPointer<SetOption>(function)(OwnMappingThreshold, LargeBlockBytes);
        }
    }
}
