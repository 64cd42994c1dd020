using System.Runtime.CompilerServices;

namespace Vobli.Engine;

/// <summary>The log. Debug lines cost nothing while it is off; warnings and errors are always written.</summary>
public static class Log
{
    public static bool Enabled { get; set; }

    public static void Info(string line)
    {
        if (Enabled)
        {
            Runtime.Host.Log.Write(LogLevel.Info, line);
        }
    }

    public static void Info(ref Line line)
    {
        if (Enabled)
        {
            Info(line.Finish());
        }
    }

    public static void Warning(string line) => Runtime.Host.Log.Write(LogLevel.Warning, line);

    public static void Error(string line) => Runtime.Host.Log.Write(LogLevel.Error, line);

    /// <summary>Reports an exception that ended a callback. Broken content is not survivable, so that one goes on up.</summary>
    internal static bool Caught(Exception error, Component? where)
    {
        if (error is ContentException)
        {
            return false;
        }

        Error(where is null ? error.ToString() : $"{where}: {error}");
        return true;
    }

    /// <summary>An interpolated line whose holes are not even evaluated while the log is off.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        private DefaultInterpolatedStringHandler text;

        public Line(int literalLength, int formattedCount, out bool wanted)
        {
            wanted = Enabled;
            text = wanted ? new(literalLength, formattedCount, System.Globalization.CultureInfo.InvariantCulture) : default;
        }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        internal string Finish() => text.ToStringAndClear();
    }
}
