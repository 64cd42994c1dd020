namespace Vobli.Desktop;

/// <summary>The machine cannot show a window.</summary>
public sealed class NoDisplayException(string cause) : Exception($"Vobli needs a display with OpenGL, and cannot open its window: {cause}");
