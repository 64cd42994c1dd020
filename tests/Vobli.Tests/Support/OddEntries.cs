using System.Net.Sockets;

namespace Vobli.Tests;

/// <summary>Puts at a file's name what is no regular file, a pipe or a socket, and tells what stands at a name.</summary>
public static class OddEntries
{
    public static void MakePipe(string path)
    {
        using var made = new Launched("mkfifo", [path]);
        made.Exits(0);
    }

    /// <summary>A socket that nobody listens on.</summary>
    public static void MakeSocket(string path)
    {
        // The runtime deletes the name that a socket was bound to when it closes, but not one that the name was since renamed to.
        string bound = $"{path}.bound";
        using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            socket.Bind(new UnixDomainSocketEndPoint(bound));
            File.Move(bound, path);
        }
    }

    /// <summary>What the system calls the thing at <paramref name="path"/>, such as "fifo" or "directory", not following a link.</summary>
    public static string KindOf(string path)
    {
        using var told = new Launched("stat", ["-c", "%F", path]);
        return told.Exits(0).Output.Trim();
    }
}
