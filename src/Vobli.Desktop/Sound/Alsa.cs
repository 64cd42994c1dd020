using System.Runtime.InteropServices;

namespace Vobli.Desktop;

/// <summary>Linux's sound library, which would bury our one warning about a missing device under a page of its own.</summary>
internal static class Alsa
{
    private const string Library = "libasound.so.2";

    private static readonly ErrorHandler Ignore = () => { };

    private delegate void ErrorHandler();

    public static void KeepQuiet()
    {
        if (NativeLibrary.TryLoad(Library, out _))
        {
            _ = SetErrorHandler(Ignore);
        }
    }

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(ErrorHandler handler);
}
