namespace Vobli.Engine;

/// <summary>Named files that outlive the process. A storage that cannot be written says so once and carries on.</summary>
public interface IStorage
{
    /// <summary>The file's bytes as they stand, or null when there is none.</summary>
    /// <exception cref="IOException">There is one, but it cannot be read.</exception>
    byte[]? Read(string name);

    /// <summary>Replaces a file whole or not at all.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Replaces a file with what <paramref name="change"/> makes of it as it stands, while no other copy of the game does the same.
    /// This plain form suits a storage that nothing else shares.
    /// </summary>
    /// <param name="change">Given what <see cref="Read"/> gives, returns the new bytes, or null to leave the file as it is.</param>
    /// <returns>Whether the file was replaced.</returns>
    /// <exception cref="IOException">There is a file, but it cannot be read; nothing is written.</exception>
    bool Update(string name, Func<byte[]?, byte[]?> change)
    {
        byte[]? bytes = change(Read(name));
        if (bytes is not null)
        {
            Write(name, bytes);
        }

        return bytes is not null;
    }

    /// <summary>Makes a file under a name that nothing has yet.</summary>
    /// <returns>False when something already has the name; it is then left alone.</returns>
    /// <exception cref="IOException">The file could not be made.</exception>
    bool TryCreate(string name, ReadOnlySpan<byte> bytes);
}
