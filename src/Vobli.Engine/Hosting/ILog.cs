namespace Vobli.Engine;

/// <summary>Where the host puts log lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string line);
}
