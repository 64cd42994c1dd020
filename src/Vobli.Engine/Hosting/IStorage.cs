namespace Vobli.Engine;

/// <summary>Named texts that outlive the process. A storage that cannot be written says so once and carries on.</summary>
public interface IStorage
{
    string? Read(string name);

    /// <summary>Replaces a text whole or not at all.</summary>
    void Write(string name, string text);
}
