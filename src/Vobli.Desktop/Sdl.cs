using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vobli.Desktop;

/// <summary>The few things that are needed of SDL, which lies under MonoGame, and that MonoGame does not pass on.</summary>
public static class Sdl
{
    private const uint Rgba32 = 0x16762004;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        typeof(Xna.Game).Assembly,
        searchPath: null);

    internal delegate int EventWatch(nint userData, nint sdlEvent);

    private delegate nint Query();

    private delegate void Release(nint memory);

    private delegate void Watch(EventWatch watch, nint userData);

    private delegate nint WrapPixels(nint pixels, int width, int height, int depth, int pitch, uint format);

    private delegate void SetSurface(nint window, nint surface);

    private delegate nint FindGraphicsFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    private delegate void Finish();

    /// <summary>Without a display SDL settles for a driver that shows nothing.</summary>
    internal static bool HasDisplay =>
        Marshal.PtrToStringUTF8(Function<Query>("SDL_GetCurrentVideoDriver")()) is not (null or "offscreen" or "dummy");

    public static T Function<T>(string name)
        where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(Library, name));

    /// <summary>The user's first language, as a tag such as "pt-BR".</summary>
    internal static string SystemLanguage()
    {
        nint locales = Function<Query>("SDL_GetPreferredLocales")();
        string? Part(int index) => locales == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales, index * nint.Size));
        var (language, country) = (Part(0) ?? Localisation.BaseLanguage, Part(1));
        Function<Release>("SDL_free")(locales);
        return country is null ? language : $"{language}-{country}";
    }

    internal static void AddEventWatch(EventWatch watch) => Function<Watch>("SDL_AddEventWatch")(watch, 0);

    internal static void RemoveEventWatch(EventWatch watch) => Function<Watch>("SDL_DelEventWatch")(watch, 0);

    /// <summary>
    /// Waits until the window's graphics have done all that they were given. A driver that draws on the processor hands each picture
    /// to threads of its own, and if the display is closed while some are still taking it up, they wait for one another for good.
    /// </summary>
    internal static void FinishDrawing()
    {
        nint finish = Function<FindGraphicsFunction>("SDL_GL_GetProcAddress")("glFinish");
        if (finish != 0)
        {
            Marshal.GetDelegateForFunctionPointer<Finish>(finish)();
        }
    }

    internal static void SetIcon(nint window, SKBitmap icon)
    {
        nint surface = Function<WrapPixels>("SDL_CreateRGBSurfaceWithFormatFrom")(
            icon.GetPixels(), icon.Width, icon.Height, 8 * icon.BytesPerPixel, icon.RowBytes, Rgba32);
        Function<SetSurface>("SDL_SetWindowIcon")(window, surface);
        Function<Release>("SDL_FreeSurface")(surface);
    }
}
